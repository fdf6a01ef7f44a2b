namespace Tutorials;

/// <summary>While active, the player's steering is ignored and held at zero.</summary>
public static class FirstRaceTutorialInputSuppression
{
    static FirstRaceTutorialInputSuppression() => ProcessState.OnReset(() => IsActive = false);

    public static bool IsActive { get; set; }

    public static void SetActive(bool active) => IsActive = active;
}
