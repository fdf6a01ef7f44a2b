namespace Tamo.TamoToolKit.Runtime;

/// <summary>The consent screen and the legal links.</summary>
public sealed class UserConcentSettings
{
    public Template<UserConsentUI>? UserConsentUIPrefab { get; init; }

    public string PrivacyPolicyLink { get; init; } = "";

    public string TermsOfServiceLink { get; init; } = "";
}
