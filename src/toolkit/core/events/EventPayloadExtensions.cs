namespace Tamo.TamoToolKit.Runtime;

/// <summary>How a handler reads the payload of an event that may have been raised with none.</summary>
public static class EventPayloadExtensions
{
    extension(EventPayload? payload)
    {
        /// <summary>The payload, or a fresh empty one when there is none, so that a handler reads both alike.</summary>
        public EventPayload OrEmpty() => payload ?? [];
    }
}
