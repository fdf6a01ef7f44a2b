namespace Tutorials;

/// <summary>The lesson of the first race that is on screen.</summary>
public enum FirstRaceTutorialSubStepId
{
    None = 0,
    DriftZoneSwipe1 = 1,
    DriftZoneSwipe2 = 2,
    JumpDriftNitroHint = 3,
    PressNitro = 4,
}

/// <summary>The hint of the garage tutorial that is on screen.</summary>
public enum GarageTutorialSubStepId
{
    None = 0,
    OpenGarage = 1,
    UpgradeEngine = 2,
}

/// <summary>The prompt of the spinning race that is on screen.</summary>
public enum SpinningTutorialSubStepId
{
    None = 0,
    Jump1Swipe = 1,
    Jump2Swipe = 2,
    MoreHint = 3,
    MoreMoreHint = 4,
}
