namespace Tamo.TamoToolKit.Runtime.CustomAttributes;

// Hints for a settings editor. None of them does anything at run time.

/// <summary>Greys the value out while another has the given state.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DisableIfAttribute(string conditionalPropertyName, bool disableValue) : Attribute
{
    public string ConditionalPropertyName { get; } = conditionalPropertyName;

    public bool DisableValue { get; } = disableValue;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FirstElementReadOnlyAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyCustomAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyIfCustomAttribute(string conditionField) : Attribute
{
    public string ConditionField { get; } = conditionField;
}

/// <summary>Shows a warning while the named method rejects the value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ValidateAttribute(string validationMethodName, string warningMessage = "Invalid field value") : Attribute
{
    public string ValidationMethodName { get; } = validationMethodName;

    public string WarningMessage { get; } = warningMessage;
}

/// <summary>Puts a button that calls the named method beside the value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ButtonAttribute(string buttonText, string methodName) : Attribute
{
    public string ButtonText { get; } = buttonText;

    public string MethodName { get; } = methodName;
}
