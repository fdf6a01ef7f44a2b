using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Every nested condition holds; true with nothing nested.</summary>
public sealed class AndOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) => Safely.Test(() =>
        !TryGetNestedConditions(parameters, out var nested) || nested.All(entry => _evaluator!.Evaluate(entry, context, placement)));
}

/// <summary>Some nested condition holds; false with nothing nested.</summary>
public sealed class OrOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) => Safely.Test(() =>
        TryGetNestedConditions(parameters, out var nested) && nested.Any(entry => _evaluator!.Evaluate(entry, context, placement)));
}

/// <summary>Not every nested condition holds; false with nothing nested.</summary>
public sealed class NotOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) => Safely.Test(() =>
        TryGetNestedConditions(parameters, out var nested) && !nested.All(entry => _evaluator!.Evaluate(entry, context, placement)));
}
