using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Cuts from a rolled-back reward's parameters whatever the still-active offers grant as well.</summary>
public sealed class RewardParameterFilter(RewardParameterComparer comparer)
{
    public const string IgnoreParametersKey = "IgnoreParametersOnRollback";

    /// <summary>What to roll back, or null to keep the whole reward.</summary>
    /// <param name="activeList">The parameters of this reward type in active offers; a JSON null for an entry without.</param>
    public JToken? FilterParameters(JToken? rollbackParameters, IReadOnlyList<JToken> activeList, bool ignoreParameters)
    {
        if (ignoreParameters)
            return activeList.Count == 0 ? rollbackParameters : null;

        return rollbackParameters switch
        {
            JArray array => FilterArray(array, activeList),
            JObject json => FilterObject(json, activeList),
            null => activeList.Any(active => active.Type == JTokenType.Null) ? null : new JObject(),
            _ => activeList.Any(active => comparer.AreEqual(active, rollbackParameters)) ? null : rollbackParameters,
        };
    }

    public bool ExtractIgnoreParametersFlag(JToken? parameters) =>
        parameters is JObject json && json[IgnoreParametersKey] is { Type: JTokenType.Boolean } flag && (bool)flag;

    private JArray? FilterArray(JArray rollback, IEnumerable<JToken> activeList)
    {
        var pool = activeList.OfType<JArray>().SelectMany(array => array).ToList();
        var left = new JArray();
        foreach (var element in rollback)
        {
            var match = pool.FindIndex(candidate => comparer.AreEqual(candidate, element));
            if (match >= 0)
                pool.RemoveAt(match);
            else
                left.Add(element.DeepClone());
        }

        return left.Count > 0 ? left : null;
    }

    private JObject? FilterObject(JObject rollback, IReadOnlyList<JToken> activeList) =>
        activeList.Any(active => comparer.ContainsAll(active, rollback)) ? null : FilterArraysInObject(rollback, activeList);

    /// <summary>Rebuilds the object, leaving out array elements that active offers grant; nested objects too.</summary>
    private JObject? FilterArraysInObject(JObject rollback, IReadOnlyList<JToken> activeList)
    {
        var rebuilt = new JObject();
        foreach (var property in rollback.Properties())
        {
            JToken? value = property.Value switch
            {
                { Type: JTokenType.Null } => JValue.CreateNull(),
                JArray array => FilterArray(array, activeList.OfType<JObject>().Select(active => active[property.Name]).OfType<JToken>()),
                JObject nested => FilterArraysInObject(nested, activeList),
                var other => other.DeepClone(),
            };
            if (value is not null)
                rebuilt[property.Name] = value;
        }

        return rebuilt.HasValues ? rebuilt : null;
    }
}
