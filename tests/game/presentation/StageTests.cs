/*
 * Runs the game without a window and checks what its scenes put on show: camera moves, fades,
 * podium tags, the landscape's memory and a dented ground. The menu tests ask the state machine
 * for a state without awaiting it, then advance the host until the state or the animation has
 * arrived. The podium tests race to the finish and read the views of the result scene. Scene
 * lookups go through the static Scenes, so each test owns its game, race or host and disposes it
 * at its end.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Presentation;

public sealed class StageTests
{
    [Fact]
    public void AnInterruptedCameraMoveTurnsBackFromWhereItWas()
    {
        using var game = TestGame.InMenu();
        var camera = Scenes.FindFirst<MainMenuCameraController>()!;
        var (home, garage) = (camera.Settings[0].CameraTarget.Position, camera.Settings[1].CameraTarget.Position);

        game.Machine.GoToAsync(GameStateId.Garage).Forget();
        // Waits until the camera has covered a third of the way to the garage, so that the next
        // request meets it in mid-flight.
        game.Host.RunUntil(() => Vector3.Distance(camera.CameraTransform.Position, home) > Vector3.Distance(garage, home) / 3f);
        game.Machine.GoToAsync(GameStateId.MainMenu).Forget();
        game.RunUntil(GameStateId.MainMenu);
        // The menu state is reached while the camera is still on its way. A camera that jumped
        // home at the change of state would fail here; the settling below then has to bring it all
        // the way.
        Assert.True(Vector3.Distance(camera.CameraTransform.Position, home) > 0.5f);

        game.Settle();
        Assert.InRange(Vector3.Distance(camera.CameraTransform.Position, home), 0f, 0.001f);
    }

    [Fact]
    public void TheRiderFadesOutForTheGarageEvenAfterAChangeOfBody()
    {
        using var game = TestGame.InMenu();
        var parts = Scenes.FindFirst<CharacterSkinView>()!.SkinParts;
        // The parts are looked up once, before the body changes, but each call reads the renderer
        // and material a part holds at that moment.
        void AssertOpacity(float alpha) => Assert.All(parts, part =>
            Assert.Equal((ShaderKind.Fade, alpha),
                (part.Smr!.Material!.Shader, part.Smr.Material.GetFloat(ShaderProperty.Alpha))));

        // The body changes before the fade begins, so the fade has to act on what the parts hold
        // after the change.
        game.Model<PlayerSkinProgressModel>().SetBodyType(BodyType.Female);
        game.Machine.GoToAsync(GameStateId.Garage).Forget();
        game.Settle();
        AssertOpacity(0f);

        game.Machine.GoToAsync(GameStateId.MainMenu).Forget();
        game.Settle();
        AssertOpacity(1f);
    }

    /// <summary>
    /// The tags hold the places in the order found, with a star at a white background. Four bots
    /// and a losing player make five racers, so "1 2 3 5*" shows the first three and adds the
    /// player, while a winning player is already among them and adds no fourth tag.
    /// </summary>
    [Theory]
    [InlineData(0, true, "1*")]
    [InlineData(1, false, "1 2*")]
    [InlineData(4, true, "1* 2 3")]
    [InlineData(4, false, "1 2 3 5*")]
    public void ThePodiumShowsTheFirstThreeAndThePlayer(int bots, bool playerWins, string tags)
    {
        using var race = RingRace.Started(new() { Bots = bots });
        race.FinishAll(playerFirst: playerWins);
        // The result scene may not be loaded yet; a missing scene gives null here and the wait
        // goes on.
        race.Host.RunUntil(() => Scenes.Find(SceneNames.RaceResult)?.FindFirst<CharacterSkinView>() is not null);

        var shown = Scenes.FindAll<NameElementViewResultScreen>();
        Assert.Equal(tags,
            string.Join(' ', shown.Select(tag => tag.PlaceText.Text + (tag.Background.Color == Color.White ? "*" : ""))));
        Assert.Equal(shown.Count, Scenes.Find(SceneNames.RaceResult)!.FindAll<CharacterSkinView>().Count);
        Assert.Empty(race.Host.Errors);
    }

    [Fact]
    public void APodiumTagKeepsALongNamesLettersLegibleAndCutsOnlyALongerOne()
    {
        using var race = RingRace.Started(new() { Bots = 2 });
        race.FinishAll(playerFirst: true);
        race.Host.RunUntil(() => Scenes.FindAll<NameElementViewResultScreen>().Count > 0);
        var name = Scenes.FindFirst<NameElementViewResultScreen>()!.NameText;
        // A plain label of the same size and style gives the full extent of the text, against
        // which the tag's own is measured.
        var roomy = Node.Create("Roomy").Add(new WorldLabel { Size = name.Size, Style = name.Style });

        foreach (var (text, isCut) in new[] { ("TurboLegend", false), ("Avalanche_Gladiator_Thunder", true) })
        {
            (name.Text, roomy.Text) = (text, text);
            // Shrinking lowers both shares alike, while cutting lowers only the width. Shares of
            // 0.6 and 0.6 mean smaller letters, but 0.6 in height and 0.5 in width mean that
            // letters are missing too.
            var (heightShare, widthShare) = (name.Extent.Y / roomy.Extent.Y, name.Extent.X / roomy.Extent.X);

            Assert.True(heightShare >= 0.6f - 0.01f, $"{text} is shrunk to {heightShare:P0}");
            Assert.Equal(isCut, widthShare < heightShare - 0.01f);
        }
    }

    [Fact]
    public void TheMenusLandscapeIsLetGoForARaceAndComesBackTheSame()
    {
        using var game = TestGame.InMenu();
        var (shape, mesh) = Landscape();

        game.StartRace();
        game.Host.Frames(3);
        // The second collection takes what the first could only queue for its finalizer. A mesh
        // still reachable from anywhere survives both and fails the check.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(mesh.TryGetTarget(out _));

        game.Machine.GoToAsync(GameStateId.Loading).Forget();
        game.RunUntil(GameStateId.MainMenu);
        game.Settle();
        // Only the counts are compared, since the landscape that comes back is made of new meshes.
        Assert.Equal(shape, Landscape().Shape);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The home scene's backdrop as counts of renderers, vertices and indices, and a weak hold on one of its meshes.</summary>
    private static ((int Renderers, int Vertices, int Indices) Shape, WeakReference<Mesh> Mesh) Landscape()
    {
        var home = Scenes.Find(SceneNames.Home)!;
        // The search for the showground starts at a renderer's parent, so a mesh on the showground
        // node itself does not count by that name alone.
        var backdrop = home.FindAll<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Node.Parent is { } parent && IsInShowground(parent) && renderer.Mesh is not null)
            .ToList();
        Assert.NotEmpty(backdrop);
        var shape = (backdrop.Count, backdrop.Sum(renderer => renderer.Mesh!.VertexCount), backdrop.Sum(renderer => renderer.Mesh!.IndexCount));
        // Only a weak reference leaves this method; returning the list or a mesh would keep the
        // landscape alive and spoil the caller's check.
        return (shape, new WeakReference<Mesh>(backdrop.MaxBy(renderer => renderer.Mesh!.VertexCount)!.Mesh!));
    }

    private static bool IsInShowground(Node node) => node.Name == "Showground" || (node.Parent is { } parent && IsInShowground(parent));

    [Fact]
    public void GroundKeepsItsDeepestDent()
    {
        using var host = new HeadlessHost();
        var sheet = new MeshBuilder().Add(Shapes.Quad(Vector3.Zero, new(0f, 0f, 0.25f), new(2f, 0f, 2f), new(2f, 0f, 0f)))
            .Build();
        var ground = Node.Create("Ground");
        var renderer = ground.Add(new MeshRenderer { Mesh = sheet });
        ground.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(4f) });
        ground.Add(new InteractiveGround { DeformLayers = LayerMask.Of(Layer.Default) });
        var foot = Node.Create("Foot");
        foot.Add(new SphereCollider { Radius = 0.1f });
        var body = foot.Add(new Rigidbody { IsKinematic = true });

        host.Run(0.2f);
        // The foot leaves the first corner for a point at least 1.25 from every corner of the
        // sheet, so dents found afterwards were made earlier and kept.
        body.Position = new Vector3(1f, 0f, 1f);
        host.Run(0.2f);

        Assert.Equal([-0.2f, -0.15f, 0f, 0f], renderer.Mesh!.Positions.Select(point => MathF.Round(point.Y, 3)));
        // The shared sheet stays flat, which shows that the ground dents a mesh of its own.
        Assert.All(sheet.Positions, point => Assert.Equal(0f, point.Y));
    }
}
