namespace Tamo.TamoToolKit.Runtime;

/// <summary>The rule under which consent is asked.</summary>
public enum ConsentType
{
    Gdpr,
    Att,
    Ccpa,
}

/// <summary>What happened to a request for consent.</summary>
public enum ConsentActionsEnum
{
    None,
    Shown,
    Agreed,
    Declined,
    Closed,
    Revoked,
}
