using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// The one rule for several keys of a stored object that name one member: a field of a save or of a record, a section or a
/// key of the preferences, an entry of a table. Of every key that names the member, repeated word for word or in another
/// case, in file order, the first whose value reads is kept. Each reader tells of the others once, counted past a few, and
/// writes the file again with one. An object given under several keys is read field by field, each from the first in
/// which it reads, which is this same rule over the keys of all of them.
/// </summary>
public static class StoredMembers
{
    /// <summary>
    /// The keys of the objects, in file order and the objects in the order given, by the member that each names; the
    /// members come in the order of their first keys.
    /// </summary>
    /// <param name="memberOf">The member that a key names, or null when it names none.</param>
    /// <param name="unnamed">Given, in file order, the keys that name no member.</param>
    public static List<(TMember Member, List<JProperty> Keys)> ByMember<TMember>(
        IEnumerable<JObject> objects, Func<string, TMember?> memberOf, IEqualityComparer<TMember>? same = null,
        List<JProperty>? unnamed = null)
        where TMember : notnull
    {
        var members = new List<(TMember Member, List<JProperty> Keys)>();
        var index = new Dictionary<TMember, int>(same);
        foreach (var stored in objects)
        {
            foreach (var key in StoredJson.Entries(stored))
            {
                if (memberOf(key.Name) is not { } member)
                {
                    unnamed?.Add(key);
                    continue;
                }

                if (!index.TryGetValue(member, out var at))
                {
                    index[member] = at = members.Count;
                    members.Add((member, []));
                }

                members[at].Keys.Add(key);
            }
        }

        return members;
    }

    /// <summary>The first of the keys whose value reads, and where it stands among them; -1 when none reads.</summary>
    /// <param name="read">The value as the member takes it, or null when it cannot be read.</param>
    public static (T? Value, int At) FirstThatReads<T>(IReadOnlyList<JProperty> keys, Func<JToken, T?> read)
        where T : class
    {
        for (var at = 0; at < keys.Count; at++)
        {
            if (read(keys[at].Value) is { } value)
                return (value, at);
        }

        return (null, -1);
    }

    /// <summary>
    /// The keys other than the one kept, as a warning names them: a few of them, each with its value, and how many more.
    /// </summary>
    public static string Others(IReadOnlyList<JProperty> keys, int kept, int named = 3)
    {
        var others = keys.Where((_, at) => at != kept);
        var shown = others.Take(named).Select(key => $"{Shown.Of(key.Value)} under {Shown.Of(key.Name)}").ToList();
        var more = keys.Count - (kept >= 0 ? 1 : 0) - shown.Count;
        return more > 0 ? $"{string.Join(", ", shown)} and {more} more" : string.Join(", ", shown);
    }
}
