/*
 * Records apply, reapply and rollback calls as text in one list, so a test can compare both their
 * content and their order.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>A reward that writes down what it is asked to do, as "apply offer {parameters}".</summary>
public sealed class SpyOfferReward : IOfferReward
{
    public List<string> Calls { get; } = [];

    public void ApplyReward(JToken? parameters, string sourceOfferId, bool fromSessionStart) =>
        Calls.Add($"{(fromSessionStart ? "reapply" : "apply")} {sourceOfferId} {Text(parameters)}");

    public void RollbackReward(JToken? parameters, string sourceOfferId) => Calls.Add($"rollback {sourceOfferId} {Text(parameters)}");

    /// <summary>
    /// {"amount":3} gives spy = 3; without a readable amount the count is 1.
    /// </summary>
    public IReadOnlyDictionary<string, int>? GetContentList(JToken? parameters) =>
        new Dictionary<string, int> { ["spy"] = parameters.TryGetInt("amount", out var amount) ? amount : 1 };

    /// <summary>
    /// Compact JSON keeps each call on one line, and absent parameters show as "-".
    /// </summary>
    private static string Text(JToken? parameters) => parameters?.ToString(Formatting.None) ?? "-";
}
