namespace CharacterSkin;

/// <summary>The tag with place and name that floats over a rider on the podium.</summary>
public sealed class NameElementViewResultScreen : Component
{
    public required WorldLabel PlaceText { get; init; }

    public required WorldLabel NameText { get; init; }

    public required SpriteRenderer Background { get; init; }

    public void Setup(RacerResultData row)
    {
        Node.Active = true;
        PlaceText.Text = row.Position.ToString();
        NameText.Text = row.RacerId;
        Background.Color = row.IsPlayer ? Color.White : Color.Black;
        NameText.Color = row.IsPlayer ? Color.Black : Color.White;
    }
}
