namespace UI.RaceResultScreen;

/// <summary>One row of the standings. Position 0 is a racer who was never placed; the time is in seconds.</summary>
public sealed record ParticipantResultData(int Position, string Name, float Time, bool IsPlayer);
