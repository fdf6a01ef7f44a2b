namespace Veldrun.Content.Tracks;

/// <summary>The straight that opens every track: the finish line, the grid just after it, and room to get up to speed.</summary>
public sealed record StartPiece() : TrackPiece(LastSlot + RunUp)
{
    /// <summary>Far enough from the spline's seam for the coarse search that finds markers.</summary>
    public const float FinishLine = 60f;

    public const float PlayerSlot = FinishLine + 24f;
    public const int BotSlots = 7;
    public const float LastSlot = PlayerSlot + FirstBotLead + (BotSlots - 1) * SlotSpacing;

    private const float FirstBotLead = 7f;
    private const float SlotSpacing = 4f;
    private const float SlotOffset = 2.6f;

    /// <summary>Triggers are ignored during the burnout, which ends within this distance.</summary>
    private const float RunUp = 120f;

    public override string Kind => "start";

    /// <summary>A bot's place on the staggered grid; slot 0 is nearest the player.</summary>
    public static (float Distance, float Offset) BotSlot(int slot) =>
        (PlayerSlot + FirstBotLead + slot * SlotSpacing, slot % 2 == 0 ? -SlotOffset : SlotOffset);
}
