namespace Signals;

/// <summary>Adds an amount to the player's balance.</summary>
[Signal]
public readonly record struct ApplyCurrencySignal(InGameCurrencyType CurrencyType, int Amount);

/// <summary>Experience points to add.</summary>
[Signal]
public readonly record struct ApplyXpSignal(int XP);

/// <summary>Asks for an interface sound: a random clip of the effect, or the one at <paramref name="AudioIndex"/>.</summary>
[Signal]
public readonly record struct PlaySfxSignal(
    SFXType SFXType, Vector3 Position = default, bool IgnoreCooldown = false, bool IsRandom = false, int AudioIndex = 0);

/// <summary>The garage asked for the current vehicle's next rank.</summary>
[Signal]
public readonly record struct RankUpVehicleSignal;

/// <summary>The garage asked for an upgrade of this part.</summary>
[Signal]
public readonly record struct UpgradeVehiclePartSignal(VehiclePartType PartType);

/// <summary>The dimmed backdrop of a tutorial was pressed. Both vectors are in pixels.</summary>
[Signal]
public readonly record struct TutorialBlackoutClickedSignal(Vector2 ScreenPosition, Vector2 ScreenSize);
