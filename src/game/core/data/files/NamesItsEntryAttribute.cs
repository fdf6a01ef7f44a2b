namespace Core.Services.Data;

/// <summary>
/// Marks the field of a table's entry that says what the entry is, in a table keyed by an enumeration. An entry whose key
/// names no member is filed again by the reader under the member this field names, when no sound entry holds that key
/// already. A table keyed by text has no key that names nothing to the reader; its model knows which keys are real.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesItsEntryAttribute : Attribute;
