using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A kind of thing an offer grants, found by its class name. One instance serves every offer.</summary>
public interface IOfferReward
{
    /// <param name="fromSessionStart">True when an owned offer's reward is granted again as the game starts.</param>
    void ApplyReward(JToken? parameters, string sourceOfferId, bool fromSessionStart);

    void RollbackReward(JToken? parameters, string sourceOfferId);

    /// <summary>What the reward gives, by content key, for the offer's analytics.</summary>
    IReadOnlyDictionary<string, int>? GetContentList(JToken? parameters);
}
