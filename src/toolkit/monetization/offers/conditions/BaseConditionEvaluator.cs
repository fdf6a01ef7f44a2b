/*
 * Decides whether an offer's conditions allow it to show, by turning JSON entries into calls on
 * registered condition objects. IsConditionsMet reads the list and passes each entry to Evaluate,
 * which takes its type and parameters and calls ExecuteCondition to find the object and run IsMet.
 * Logical conditions call Evaluate again for their nested entries, so control loops between
 * evaluator and conditions, and Nested bounds that loop. The registry is filled in the base
 * constructor, before a lookup can happen.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Looks conditions up by class name and walks a placement's condition list.</summary>
public abstract class BaseConditionEvaluator
{
    /// <summary>Deeper entries are false, which also ends a condition tree that refers to itself.</summary>
    public const int MAX_RECURSION_DEPTH = 100;

    /// <summary>Per thread and not per evaluator, so that nested evaluators share the bound.</summary>
    [ThreadStatic]
    private static int _currentRecursionDepth;

    /// <summary>
    /// Keyed by the class name without its namespace and compared case-sensitively, so an entry's
    /// type must spell the class name exactly.
    /// </summary>
    protected readonly Dictionary<string, BaseOfferCondition> _singletons = [];

    protected BaseConditionEvaluator()
    {
        // Order matters: both lists write to the same dictionary, so a default condition replaces
        // a custom one with the same class name.
        Register(OffersTypesRegistry.CustomConditions, "custom");
        Register(OffersTypesRegistry.DefaultConditions, "default");
    }

    protected string Name => GetType().Name;

    public abstract bool IsConditionsMet(JToken? conditions, OffersContext context, string placement);

    public abstract bool Evaluate(JToken? condition, OffersContext context, string placement);

    public bool TryGetCondition(string typeName, [NotNullWhen(true)] out BaseOfferCondition? condition) =>
        _singletons.TryGetValue(typeName, out condition);

    public bool ExecuteCondition(string typeName, JToken? parameters, OffersContext context, string placement)
    {
        // An unknown type counts as not met, so a misspelt entry in a placement's list keeps the
        // offer from showing.
        if (TryGetCondition(typeName, out var condition))
            return condition.IsMet(parameters, context, placement);

        TamoGamesLoger.DebugError($"[{Name}] Unknown condition type: '{typeName}'");
        return false;
    }

    /// <summary>Runs one level deeper; false beyond <see cref="MAX_RECURSION_DEPTH"/>.</summary>
    protected bool Nested(Func<bool> evaluate)
    {
        try
        {
            // The count goes up before the test, so the 100th nested level still runs and the
            // 101st is refused. A logical condition with one leaf inside reaches 2 and returns to
            // 0 afterwards.
            if (++_currentRecursionDepth <= MAX_RECURSION_DEPTH)
                return evaluate();

            TamoGamesLoger.DebugError(
                $"[{Name}] Max recursion depth ({MAX_RECURSION_DEPTH}) exceeded! Check for circular references in conditions.");
            return false;
        }
        finally
        {
            // Undoes the increment on every way out, including a refused level or an exception.
            // Without it the thread's count would creep up until valid conditions were refused.
            _currentRecursionDepth--;
        }
    }

    private void Register(IReadOnlyList<BaseOfferCondition>? conditions, string kind)
    {
        if (conditions is null)
            return;

        foreach (var condition in conditions)
        {
            _singletons[condition.GetType().Name] = condition;
            // Logical conditions evaluate their nested entries through this reference, so it must
            // be set before their IsMet runs.
            condition.SetEvaluator(this);
        }

        TamoGamesLoger.DebugLog($"[{Name}] Registered {conditions.Count} {kind} conditions");
    }
}

/// <summary>The toolkit's condition evaluator.</summary>
public sealed class ConditionEvaluatorImplementation : BaseConditionEvaluator
{
    public override bool IsConditionsMet(JToken? conditions, OffersContext context, string placement)
    {
        // Both a missing value and an explicit JSON null mean no restrictions. An empty array
        // gives true as well, as the loop below finds nothing to refuse.
        if (conditions is null || conditions.Type == JTokenType.Null)
            return true;
        if (!OffersJson.TryReadArray(conditions, out var entries, out var error))
        {
            TamoGamesLoger.DebugError($"[{Name}] Failed to parse conditions array: {error}");
            return false;
        }

        foreach (var entry in entries)
        {
            // Entries are joined by "and", and the first failure ends the walk, so later entries
            // are not evaluated.
            if (!Evaluate(entry, context, placement))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Only a missing token passes here. A JSON null inside an array arrives as a token, has no
    /// type, and is therefore not met.
    /// </summary>
    public override bool Evaluate(JToken? condition, OffersContext context, string placement) =>
        condition is null || Nested(() =>
        {
            if (!OffersJson.TryGetEntryType(condition, out var type))
            {
                TamoGamesLoger.DebugError($"[{Name}] Missing 'type' field in condition data");
                return false;
            }

            return ExecuteCondition(type, OffersJson.GetEntryParameters(condition), context, placement);
        });
}
