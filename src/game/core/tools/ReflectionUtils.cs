using System.Reflection;

namespace Core.Tools;

public static class ReflectionUtils
{
    /// <summary>The attribute on this member of an enumeration, if it has one. Several are an error.</summary>
    public static T? GetAttribute<T>(this Enum value) where T : Attribute =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<T>();
}
