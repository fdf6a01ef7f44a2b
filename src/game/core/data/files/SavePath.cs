using Newtonsoft.Json.Linq;

namespace Core.Services.Data;

/// <summary>
/// Where a value sits in a model's JSON, as the keys and indexes that lead to it. A key may hold any character, so the
/// way back to the value is by these and never by a path written as text.
/// </summary>
internal sealed class SavePath : IEquatable<SavePath>
{
    public static readonly SavePath Root = new(null, "", index: null);

    private readonly SavePath? _parent;
    private readonly string _key;
    private readonly int? _index;
    private string? _field;
    private int? _hash;

    private SavePath(SavePath? parent, string key, int? index) => (_parent, _key, _index) = (parent, key, index);

    /// <summary>The field as the models name it: keys joined by dots, indexes in brackets.</summary>
    public string Field => _field ??= _parent is null ? ""
        : _index is { } index ? $"{_parent.Field}[{index}]"
        : _parent._parent is null ? _key
        : $"{_parent.Field}.{_key}";

    /// <summary>The model's field that holds this path.</summary>
    public string Top => _parent is null ? "" : _parent._parent is null ? _key : _parent.Top;

    public SavePath Key(string key) => new(this, key, index: null);

    public SavePath Index(int index) => new(this, "", index);

    /// <summary>This path, as it reads below <paramref name="container"/>: "[3]" or ".Engine".</summary>
    public string Below(SavePath container) => Field[container.Field.Length..];

    /// <summary>
    /// The value at this path in the model's JSON, or null when nothing is there. A reactive property stands for its
    /// value, so a wrapper on the way is passed through.
    /// </summary>
    public JToken? In(JToken root)
    {
        if (_parent is null)
            return root;

        var token = _parent.In(root);
        if (token is JObject wrapper && !wrapper.ContainsKey(_key)
            && wrapper[ReactivePropertyConverter.ValueKey] is { } inner)
            token = inner;

        return (token, _index) switch
        {
            (JArray items, { } index) => index < items.Count ? items[index] : null,
            (JObject record, null) => record[_key],
            _ => null,
        };
    }

    /// <summary>Two paths are one when they lead by the same keys and indexes, whatever the keys hold.</summary>
    public bool Equals(SavePath? other) =>
        ReferenceEquals(this, other)
        || (other is not null && _index == other._index && _key == other._key && Equals(_parent, other._parent));

    public override bool Equals(object? other) => other is SavePath path && Equals(path);

    public override int GetHashCode() => _hash ??= HashCode.Combine(_parent, _key, _index);

    public override string ToString() => Field;
}
