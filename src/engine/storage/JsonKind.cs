using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Whether a stored JSON value is of the kind that our writer gives it. The reader alone would take a text "12" for a
/// number, a fraction for a whole number and a number for a text, so a damaged value would pass for a sound one.
/// </summary>
internal static class JsonKind
{
    /// <param name="written">The kind that the writer gives the value; Null where any kind may come (an unset field).</param>
    public static bool Matches([NotNullWhen(true)] JToken? value, JTokenType written) => value?.Type switch
    {
        null or JTokenType.Null or JTokenType.Undefined => false,
        _ when written is JTokenType.Null => true,
        JTokenType.Integer => written is JTokenType.Integer or JTokenType.Float,
        JTokenType.String when written is JTokenType.Float => StoredNumbers.IsNonFiniteWord((string?)value),
        var kind => kind == written,
    };
}
