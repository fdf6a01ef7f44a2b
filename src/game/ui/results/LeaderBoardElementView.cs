/*
 * Fills a row's labels, checkmark and rank badges from one ParticipantResultData.
 */
namespace UI.RaceResultScreen;

/// <summary>One row of the standings.</summary>
public sealed class LeaderBoardElementView : Component
{
    public required Node IsPlayerCheckmark { get; init; }

    public required Label PositionText { get; init; }

    public required Label NameText { get; init; }

    public required Label TimeText { get; init; }

    /// <summary>The badges of the first places, in order.</summary>
    public IReadOnlyList<Node> RankElements { get; init; } = [];

    public void Setup(ParticipantResultData result)
    {
        PositionText.SetNumber(result.Position);
        NameText.Text = result.Name;
        // The format cuts off digits past the milliseconds, so the time is rounded first: 83.4567
        // seconds reads 01:23.457.
        TimeText.Text = TimeSpan.FromMilliseconds(Math.Round(result.Time * 1000.0)).ToString(@"mm\:ss\.fff");
        IsPlayerCheckmark.Active = result.IsPlayer;
        // Badge i stands for place i + 1, so position 0 lights none.
        for (var i = 0; i < RankElements.Count; i++)
            RankElements[i].Active = result.Position == i + 1;
    }
}
