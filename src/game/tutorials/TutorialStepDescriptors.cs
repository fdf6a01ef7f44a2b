namespace Tutorials;

/// <summary>The keys of the active tutorials.</summary>
public static class TutorialStepIds
{
    public const string FirstRace = "FirstRace";
    public const string Garage = "Garage";
    public const string SpinningRace = "SpinningRace";
}

/// <summary>What an active tutorial needs to remember.</summary>
public interface ITutorialStepDescriptor;

/// <summary>A tutorial that is completed by finishing a race on its level.</summary>
public abstract record RaceTutorialStepDescriptor(LevelConfig Level) : ITutorialStepDescriptor;

public sealed record FirstRaceTutorialStepDescriptor(LevelConfig Level) : RaceTutorialStepDescriptor(Level);

public sealed record SpinningTutorialStepDescriptor(LevelConfig Level) : RaceTutorialStepDescriptor(Level);

public sealed record GarageTutorialStepDescriptor : ITutorialStepDescriptor;
