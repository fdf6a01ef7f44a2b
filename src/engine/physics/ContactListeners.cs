namespace Veldrun.Engine;

/// <summary>Hears of overlaps with a trigger, on the trigger's node or on the visitor's, in the step in which they happen.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>In every later step of the overlap.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Not called when the overlap ends because a collider was disabled.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}

/// <summary>On the node of a solid collider: hears when a body's solid collider touches it.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);
}
