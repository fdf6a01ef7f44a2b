using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.RemoteSubTool;

/// <summary>A template taken from a <see cref="ContentBundle"/>. It owns a copy of its data, so it outlives the bundle.</summary>
public sealed class BundleTemplate : Template
{
    private readonly BundleAssetKinds.Kind _kind;
    private readonly JObject _data;

    internal BundleTemplate(BundleAssetKinds.Kind kind, JObject data)
        : base(() => kind.Build(data).Node.Root)
    {
        _kind = kind;
        _data = data;
    }

    /// <summary>The component that the kind's builder puts on the copy it returns.</summary>
    public Type ComponentType => _kind.ComponentType;

    /// <summary>The same template, known by its component; null when its kind builds another component.</summary>
    public Template<T>? As<T>() where T : Component =>
        typeof(T).IsAssignableFrom(ComponentType) ? new Template<T>(() => (T)_kind.Build(_data)) : null;
}
