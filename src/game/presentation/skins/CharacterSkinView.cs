namespace CharacterSkin;

/// <summary>The renderer of one slot.</summary>
public sealed record SkinPartView(SkinType SkinType, SkinnedMeshRenderer? Smr);

/// <summary>Marks a bone of the skin that follows the drive bone of the same name.</summary>
public sealed class SnappedBone : Component;

/// <summary>
/// Draws a rider. It has a skeleton of its own, which <see cref="CharacterSkinSnapping"/> lays over an animated one.
/// </summary>
public sealed class CharacterSkinView : Component
{
    private readonly Dictionary<string, SnappedBone> _snappedBones = [];
    private readonly CompositeDisposable _subscriptions = [];

    public required SnappedBone HipsConstraint { get; init; }

    public required IReadOnlyList<SkinPartView> SkinParts { get; init; }

    /// <summary>By name, parents before their children.</summary>
    public IReadOnlyDictionary<string, SnappedBone> SnappedBones => _snappedBones;

    public void Init(CharacterSkinViewModel viewModel)
    {
        _snappedBones.Clear();
        foreach (var bone in HipsConstraint.FindAllInChildren<SnappedBone>())
            _snappedBones.Add(bone.Name, bone);

        _subscriptions.Clear();
        foreach (var type in SkinSlots.All)
            viewModel.Current(type).Subscribe(part => Show(type, part)).AddTo(_subscriptions);
    }

    /// <summary>
    /// Dresses the view in a look that it then owns: the look stops following its source when the view is destroyed.
    /// </summary>
    public void Wear(CharacterSkinModel model)
    {
        var viewModel = new CharacterSkinViewModel(model);
        Init(viewModel);
        _subscriptions.Add(viewModel);
        _subscriptions.Add(model);
    }

    protected override void OnDestroy()
    {
        _snappedBones.Clear();
        _subscriptions.Dispose();
    }

    private void Show(SkinType type, SkinPart part)
    {
        if (FindRenderer(type) is { } renderer)
        {
            renderer.Mesh = part.Mesh;
            renderer.Materials = part.Materials ?? [];
        }
        else
        {
            Log.Error($"SkinPartView not found for skin type: {type}");
        }

        if (SkinSlots.CoveredBy(type) is { } covered)
            FindRenderer(covered)?.Enabled = false;
    }

    private SkinnedMeshRenderer? FindRenderer(SkinType type) => SkinParts.FirstOrDefault(part => part.SkinType == type)?.Smr;
}
