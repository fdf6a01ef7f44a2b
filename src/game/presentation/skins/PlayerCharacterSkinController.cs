/*
 * Builds the player's look from saved progress when the component starts, and has RiderDisplay
 * show it on the menu skeleton. Construct must run before OnStart, which reads the progress model.
 */
namespace CharacterSkin;

/// <summary>Stands the player's rider in the menu scene, in the saved look.</summary>
public sealed class PlayerCharacterSkinController : RiderDisplay
{
    private PlayerSkinProgressModel _playerSkinProgressModel = null!;

    public required DriveBonesContainer DriveBonesContainer { get; init; }

    public required Transform TargetTransform { get; init; }

    public required Node SkinViewParent { get; init; }

    public PlayerSkinFade? PlayerSkinFade { get; init; }

    public void Construct(IDataService data) => _playerSkinProgressModel = data.Models.Resolve<PlayerSkinProgressModel>();

    protected override void OnStart()
    {
        // The model dresses itself while it is constructed, and keeps following later changes to
        // the saved choices.
        var look = new PlayerCharacterSkinModel(Catalogue, _playerSkinProgressModel);
        var view = ShowRider(look, SkinViewParent, TargetTransform, DriveBonesContainer);
        PlayerSkinFade?.Init(view);
    }
}
