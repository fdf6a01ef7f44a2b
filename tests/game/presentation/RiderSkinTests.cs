/*
 * Checks the way from a rider's chosen items to the bones on screen. Skin models turn item and
 * material indices into a SkinPart for each slot, a CharacterSkinView wears such a model, and
 * CharacterSkinSnapping makes the view's bones follow a skeleton. The catalogue is shared by all
 * tests, while each test case has its own game, which supplies the saved progress, the frames that
 * move the bones and the list of errors.
 */
namespace Veldrun.Game.Tests.Presentation;

public sealed class RiderSkinTests : IDisposable
{
    private static readonly SkinsContainer Catalogue = SkinCatalogues.Riders;

    private readonly TestGame _game = new();

    private PlayerSkinProgressModel Saved => _game.Model<PlayerSkinProgressModel>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Takes the parts as they are now, in the order of SkinSlots.All, so that two looks can be
    /// compared slot by slot.
    /// </summary>
    private static SkinPart[] Parts(ICharacterSkinModel look) => [.. SkinSlots.All.Select(slot => look[slot].CurrentValue)];

    [Fact]
    public void ThePlayerWearsTheSavedItemsAndKeepsTheDrawnPartsUntilTheBodyChanges()
    {
        using var look = new PlayerCharacterSkinModel(Catalogue, Saved);
        var (first, maleParts) = (look.SkinSet, Parts(look));
        // Each pair is an item and its material. These are the values of a save in which nothing
        // has been changed yet.
        Assert.Equal(((0, 1), (1, 2), (1, 1), (1, 1), true), (first.Helmet, first.Body, first.Legs, first.Shoes, first.IsPlayer));
        Assert.All(SkinSlots.Worn, slot => Assert.True(
            first[slot].Material < Catalogue.Items[slot][first[slot].Item].MaleData.GetMaterialDataCount()));

        // Nothing tells the look of the change: it has to be watching the saved model.
        Saved.CurrentSkinSet[SkinType.Helmet].Value = (2, 3);
        Assert.Equal(first with { Helmet = (2, 3) }, look.SkinSet);

        Saved.SetBodyType(BodyType.Female);
        Assert.Equal(BodyType.Female, look.SkinSet.BodyType);
        Assert.All(Parts(look).Zip(maleParts), pair => Assert.NotSame(pair.Second.Mesh, pair.First.Mesh));

        // After this the look must have let go of the saved model, so the change back to male does
        // not reach it. The using disposes it once more, so a second call must do no harm.
        look.Dispose();
        Saved.SetBodyType(BodyType.Male);
        Assert.Equal(BodyType.Female, look.SkinSet.BodyType);
    }

    [Fact]
    public void RivalsAreCompleteAndVariedAndCanBeShownAgain()
    {
        var rivals = Enumerable.Range(0, 12).Select(_ => new BotCharacterSkinModel(Catalogue, isRandom: true)).ToList();

        Assert.All(rivals, rival =>
        {
            Assert.All(Parts(rival), part => Assert.True(part is { Mesh.TriangleCount: > 0, Materials.Length: 1 }));
            // Rebuilding the look from its SkinSet gives equal parts, so the indices alone are
            // enough to show the same rival again.
            Assert.Equal(Parts(rival), Parts(new SkinSetCharacterSkinModel(Catalogue, rival.SkinSet)));
        });
        Assert.Equal(2, rivals.DistinctBy(rival => rival.SkinSet.BodyType).Count());
        Assert.Equal(rivals.Count, rivals.DistinctBy(rival => (rival.SkinSet.Helmet, rival.SkinSet.Body)).Count());
    }

    [Fact]
    public void RivalsDressedTogetherWearWhatEachWouldAloneAndNothingBefore()
    {
        // An undressed rival has its SkinSet already but default parts. Dress has to fill them in
        // from that set, giving what a model built alone from the same set has.
        var rivals = Enumerable.Range(0, 4).Select(_ => BotCharacterSkinModel.Undressed(Catalogue)).ToList();
        Assert.All(rivals, rival => Assert.All(Parts(rival), part => Assert.Equal(default, part)));

        CharacterSkinModel.Dress(rivals);

        Assert.All(rivals, rival => Assert.Equal(Parts(new SkinSetCharacterSkinModel(Catalogue, rival.SkinSet)), Parts(rival)));
    }

    [Fact]
    public void IndicesFromADamagedSaveDoNotThrow()
    {
        // An index below zero, or a slot with nothing to give for it, yields the default part.
        Assert.Equal(default, Catalogue.GetSkinData(BodyType.Male, SkinType.Helmet, -1, 0));
        Assert.Equal(default, Catalogue.GetSkinData(BodyType.Male, SkinType.FullBody, 0, 0));
        // Two fallbacks in one comparison: a body type of None is read as female, and a material
        // index past the end becomes 0.
        Assert.Equal(
            Catalogue.GetSkinData(BodyType.Female, SkinType.Body, 1, 0),
            Catalogue.GetSkinData(BodyType.None, SkinType.Body, 1, 999));
    }

    [Fact]
    public void WornItemsHideWhatIsUnderThemAndAMissingPartIsReported()
    {
        // Built from the template's own parts but without the default arms, so that Wear meets a
        // slot it has no part for.
        var whole = RiderTemplates.SkinView.Build();
        var view = whole.Node.Add(new CharacterSkinView
        {
            HipsConstraint = whole.HipsConstraint,
            SkinParts = [.. whole.SkinParts.Where(part => part.SkinType != SkinType.Arms_Default)],
        });

        view.Wear(new BotCharacterSkinModel(Catalogue, isRandom: true));

        // The default parts under the clothes must be off and the default head still on. The
        // comparison keeps to the order of SkinParts, worn slots first.
        Assert.Equal(
            [.. SkinSlots.Worn, SkinType.Head_Default],
            view.SkinParts.Where(part => part.Smr is { Enabled: true, Mesh: not null }).Select(part => part.SkinType));
        // One error for the one missing part; the check above shows that the remaining parts were
        // dressed all the same.
        Assert.Contains("SkinPartView not found for skin type: Arms_Default", Assert.Single(_game.Host.Errors).ToString());
    }

    [Fact]
    public void ASkinFollowsOneSkeletonAtATime()
    {
        var snapping = new CharacterSkinSnapping();
        var view = RiderTemplates.SkinView.Instantiate();
        view.Wear(new BotCharacterSkinModel(Catalogue, isRandom: false));
        var (first, second) = (Node.Create("First").Transform, Node.Create("Second").Transform);
        (first.Position, second.Position) = (Vector3.Left, Vector3.Right);
        var (hips, head) = (view.SnappedBones["Hips"].Transform, view.SnappedBones["Head"].Transform);
        var headRest = head.LocalPosition;

        // The first skeleton drives the head and the second the hips. After the second snap the
        // head must be back at its rest position, not still held by the first.
        snapping.SnapToSkin(new Dictionary<string, Transform> { ["Head"] = first }, view);
        snapping.SnapToSkin(new Dictionary<string, Transform> { ["Hips"] = second }, view);
        _game.Host.Frame();
        Assert.Equal((Vector3.Right, headRest), (hips.Position, head.LocalPosition));

        snapping.DisposeSkin(view);
        // The hips staying at the right, where they last were, shows that DisposeSkin ended the
        // following.
        second.Position = Vector3.Up;
        _game.Host.Frame();
        Assert.Equal(Vector3.Right, hips.Position);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    [InlineData(1f, true)]
    public void EveryBoneOfASkinLiesOnTheBoneItCopies(float driveScale, bool withPivots)
    {
        // The second skin is never drawn from here: it serves as the skeleton to copy, which gives
        // it the same bone names.
        var (skin, drive) = (RiderTemplates.SkinView.Instantiate(), RiderTemplates.SkinView.Instantiate());
        skin.Wear(new BotCharacterSkinModel(Catalogue, isRandom: false));
        drive.Wear(new BotCharacterSkinModel(Catalogue, isRandom: false));
        (drive.Transform.Position, drive.Transform.Rotation) = (new Vector3(3f, 1f, -2f), Quaternion.Euler(10f, 40f, -5f));
        drive.Transform.LocalScale = new Vector3(driveScale);
        var bones = drive.SnappedBones.ToDictionary(bone => bone.Key, bone => bone.Value.Transform);
        // Gives each bone a turn from its own index, so that mixed-up bones show: number 5 gets 35
        // % 30 = 5 and 55 % 40 = 15 degrees.
        foreach (var (bone, turn) in bones.Values.Select((bone, i) => (bone, i)))
            bone.LocalRotation = Quaternion.Euler(turn * 7f % 30f, turn * 11f % 40f, 0f) * bone.LocalRotation;
        // Moves the head off its rest position, so that copying rotations alone would not pass.
        bones["Head"].LocalPosition += new Vector3(0f, 0.02f, 0.01f);
        if (withPivots)
        {
            // As the rig has them: a turned and moved node between a bone and its parent, and one of them scaled.
            foreach (var (name, scale) in new[] { ("Chest", 1f), ("Head", 1f), ("LeftForearm", 1.2f) })
            {
                var bone = bones[name].Node;
                var pivot = bone.Parent!.AddChild($"{name} rig", bone.Transform.LocalPosition + new Vector3(0.01f, 0.03f, 0f));
                (pivot.Transform.LocalRotation, pivot.Transform.LocalScale) = (Quaternion.Euler(8f, -12f, 5f), new Vector3(scale));
                bone.SetParent(pivot);
            }
        }

        new CharacterSkinSnapping().SnapToSkin(bones, skin);
        _game.Host.Frame();

        // Compared in world space, because the copy has neither the pivots nor the scale of the
        // skeleton and equal local values would put its bones elsewhere.
        Assert.All(skin.SnappedBones, bone =>
        {
            var (copy, original) = (bone.Value.Transform, bones[bone.Key]);
            Assert.True(Vector3.Distance(copy.Position, original.Position) < 1e-4f, $"{bone.Key} at {copy.Position}, not {original.Position}");
            Assert.True(Quaternion.Angle(copy.Rotation, original.Rotation) < 0.01f, $"{bone.Key} turned {copy.Rotation}, not {original.Rotation}");
        });
    }
}
