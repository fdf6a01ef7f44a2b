namespace Veldrun.Engine;

/// <summary>
/// What reading one stored value found amiss, gathered by kind so that the one warning that mends the value tells it
/// all, and stays short however much is amiss.
/// </summary>
internal sealed class StoredFaults
{
    private readonly List<(string Kind, List<string> Items)> _kinds = [];

    public bool Any => _kinds.Count > 0;

    /// <param name="kind">What is amiss, as in "the value {kind}": "has fields that cannot be read".</param>
    /// <param name="item">Where, or with what; none for a fault of the whole value.</param>
    public void Add(string kind, string? item = null)
    {
        var index = _kinds.FindIndex(entry => entry.Kind == kind);
        if (index < 0)
        {
            index = _kinds.Count;
            _kinds.Add((kind, []));
        }

        if (item is not null)
            _kinds[index].Items.Add(item);
    }

    /// <summary>Tells of a number written with leading zeros, which reads as the decimal number it spells.</summary>
    public void Padded(string number) => Add("has numbers written with leading zeros", number);

    /// <summary>"has fields that cannot be read (High: null) and names fields twice (Low)".</summary>
    public override string ToString()
    {
        var clauses = _kinds.Select(entry => entry.Items.Count == 0 ? entry.Kind : $"{entry.Kind} ({Shown.Few(entry.Items)})")
            .ToList();
        return clauses.Count < 2 ? string.Concat(clauses) : $"{string.Join(", ", clauses[..^1])} and {clauses[^1]}";
    }
}
