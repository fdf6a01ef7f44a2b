/*
 * Creates rider views for its subclasses, dresses them and lays them over an animated skeleton.
 * InjectDependencies has to come before ShowRider, and the views shown are remembered so that
 * their bone copying ends with this component.
 */
namespace CharacterSkin;

/// <summary>Base of the components that put riders on show outside a race.</summary>
public abstract class RiderDisplay : Component
{
    private readonly List<CharacterSkinView> _characterSkinViews = [];
    private Template<CharacterSkinView> _characterSkinViewPrefab = null!;
    private CharacterSkinSnapping _characterSkinSnapping = null!;

    protected SkinsContainer Catalogue { get; private set; } = null!;

    public void InjectDependencies(Template<CharacterSkinView> template, SkinsContainer catalogue, CharacterSkinSnapping snapping)
    {
        _characterSkinViewPrefab = template;
        _characterSkinSnapping = snapping;
        Catalogue = catalogue;
    }

    protected CharacterSkinView ShowRider(CharacterSkinModel look, Node parent, Transform spot, DriveBonesContainer skeleton)
    {
        var view = _characterSkinViewPrefab.Instantiate(parent, new Pose(spot.Position, spot.Rotation));
        // The pose carries only position and rotation, so the spot's scale is copied separately.
        view.Transform.LocalScale = spot.LocalScale;
        // Wear must precede SnapToSkin: it gathers the view's snapped bones, and without them
        // there would be no pairs to copy.
        view.Wear(look);
        _characterSkinSnapping.SnapToSkin(skeleton.DriveBones, view);
        _characterSkinViews.Add(view);
        return view;
    }

    protected override void OnDestroy()
    {
        foreach (var view in _characterSkinViews)
            _characterSkinSnapping.DisposeSkin(view);
    }
}
