using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Equality and containment of reward parameters, in their canonical form.</summary>
public sealed class RewardParameterComparer(RewardParameterNormalizer normalizer)
{
    public bool AreEqual(JToken? a, JToken? b) => JToken.DeepEquals(normalizer.Normalize(a), normalizer.Normalize(b));

    /// <summary>Whether the active parameters grant at least everything the rolled-back ones do.</summary>
    public bool ContainsAll(JToken? active, JToken? rollback)
    {
        if (rollback is null)
            return true;
        if (active is null)
            return false;

        return (active, rollback) switch
        {
            (JArray activeArray, JArray rollbackArray) => ArrayContainsAll(activeArray, rollbackArray),
            (JObject activeObject, JObject rollbackObject) => rollbackObject.Properties().All(property =>
                activeObject.TryGetValue(property.Name, out var activeValue) && ContainsAll(activeValue, property.Value)),
            _ => AreEqual(active, rollback),
        };
    }

    /// <summary>Each active element answers for one rolled-back element only.</summary>
    private bool ArrayContainsAll(JArray active, JArray rollback)
    {
        var used = new bool[active.Count];
        foreach (var wanted in rollback)
        {
            var match = Enumerable.Range(0, active.Count).FirstOrDefault(i => !used[i] && AreEqual(active[i], wanted), -1);
            if (match < 0)
                return false;
            used[match] = true;
        }

        return true;
    }
}
