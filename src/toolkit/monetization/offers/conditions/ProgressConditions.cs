/*
 * Compares the level and session figures in context.GameStatistic with a whole number from the
 * entry's parameters. Each condition reads its own key, and a number that can't be read makes it
 * false. The minimum checks include the limit itself.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The stored level number has reached "MinLevel".</summary>
public sealed class MinLevelOfferCondition : BaseOfferCondition
{
    /// <summary>
    /// With "MinLevel" 5, level 4 fails while levels 5 and 6 pass.
    /// </summary>
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) =>
        parameters.TryGetInt("MinLevel", out var minLevel) && context.GameStatistic.LevelNumber >= minLevel;
}

/// <summary>Levels played this session have reached "MinSessionLevel".</summary>
public sealed class MinSessionLevelOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) =>
        parameters.TryGetInt("MinSessionLevel", out var minLevel) && context.GameStatistic.SessionLevel >= minLevel;
}

/// <summary>The session has lasted "MinSeconds".</summary>
public sealed class SessionPlaytimeOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) =>
        parameters.TryGetInt("MinSeconds", out var seconds) && context.GameStatistic.CurrentSessionTime >= seconds;
}

/// <summary>Every "EveryNLevel"-th level of the session.</summary>
public sealed class ShowEveryNLevelOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement)
    {
        // Zero must be refused before the remainder below, since an integer remainder by zero
        // throws.
        if (!parameters.TryGetInt("EveryNLevel", out var every) || every <= 0)
            return false;

        var level = context.GameStatistic.SessionLevel;
        // With "EveryNLevel" 3 this holds at levels 3, 6 and 9. The test for a positive level is
        // needed because 0 % 3 is also 0, which would let the offer show before any level was
        // counted.
        return level > 0 && level % every == 0;
    }
}
