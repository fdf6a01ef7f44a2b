namespace Signals;

/// <summary>The player skipped the camera intro after so many real seconds of its planned length.</summary>
[Signal]
public readonly record struct CinematicIntroSkippedSignal(float ElapsedSec, float TotalSec);

/// <summary>The player's bike began a drift in a zone that has an id.</summary>
[Signal]
public readonly record struct DriftStartedInZoneSignal(string ZoneId);

/// <summary>The player passed a drift zone without drifting.</summary>
[Signal]
public readonly record struct DriftZoneSkippedSignal(string ZoneId);

/// <summary>The player's preparation turned into a drift, after so many real seconds.</summary>
[Signal]
public readonly record struct DriftZoneSucceededSignal(string ZoneId, float PrepareDurationSec);

/// <summary>The player's nitro started, with this share of a full tank.</summary>
[Signal]
public readonly record struct NitroActivatedSignal(float FuelNormalizedOnActivate);

public enum NitroDeactivateReason
{
    FuelEmpty = 0,
    UserCancel = 1,
    ForcedSystem = 2,
}

/// <summary>The player's nitro stopped after burning for so many seconds.</summary>
[Signal]
public readonly record struct NitroDeactivatedSignal(
    NitroDeactivateReason Reason, float DurationActive, float FuelRemainingNormalized);

/// <summary>The race was paused or resumed.</summary>
[Signal]
public readonly record struct PauseGameSignal(bool IsPaused);

/// <summary>The player's bike entered the crash state.</summary>
[Signal]
public readonly record struct PlayerCrashStartedSignal;

/// <summary>The player's bike left the crash state.</summary>
[Signal]
public readonly record struct PlayerCrashEndedSignal;
