namespace Tutorials;

/// <summary>How the guided first race starts: its intro, its sound and its countdown.</summary>
public sealed record FirstRaceTutorialRaceConfig(
    bool SkipPreRaceCinematicIntroOnFirstTutorialLevel,
    bool EaseAudioOnFirstTutorialLevelStart,
    float FirstTutorialAudioFadeInSeconds,
    float FirstTutorialPreCountdownDelaySeconds);
