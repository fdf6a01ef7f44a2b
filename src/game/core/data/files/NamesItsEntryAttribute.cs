namespace Core.Services.Data;

/// <summary>
/// Marks the field of a table's entry that says what the entry is. An entry whose key names nothing is filed again under
/// the key this field names, when no sound entry holds that key already.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesItsEntryAttribute : Attribute;
