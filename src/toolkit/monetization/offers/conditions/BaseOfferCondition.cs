using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>One rule of when an offer may show. One instance serves every evaluation, so it keeps no state.</summary>
public abstract class BaseOfferCondition
{
    protected BaseConditionEvaluator? _evaluator;

    public void SetEvaluator(BaseConditionEvaluator evaluator) => _evaluator = evaluator;

    public abstract bool IsMet(JToken? parameters, OffersContext context, string placement);

    /// <summary>The nested entries under "Conditions", spelt exactly so; an empty list counts as none.</summary>
    public bool TryGetNestedConditions(JToken? parameters, [NotNullWhen(true)] out JArray? conditions)
    {
        conditions = parameters is JObject json ? json["Conditions"] as JArray : null;
        return conditions is { Count: > 0 };
    }
}

/// <summary>The base of conditions that a game adds through the custom list of <see cref="OffersTypesRegistry"/>.</summary>
public abstract class CustomBaseOfferCondition : BaseOfferCondition;
