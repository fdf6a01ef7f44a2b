/*
 * Checks that rivals' name tags can be read: not mirrored, not shrunk too far, and not on top of
 * each other. Some tests run a race and measure the quads a label draws, through Draw, Ink and
 * ShownOnScreen; others pass bare plates to NameTagStacking.Arrange and check the lifts it writes.
 * Hold sets up two rivals side by side and must run before their tags are measured, as tags take
 * some frames to settle.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class NameTagTests
{
    private const float Gap = 4f;

    /// <summary>A long name's letters keep at least this share of their full height.</summary>
    private const float LegibleShare = 0.8f;

    private const float PlayerMetres = 10f;
    private const float RivalMetres = 30f;

    [Fact]
    public void ARivalsTagReadsLeftToRightFromEverySide()
    {
        using var race = RingRace.Started(new() { Bots = 1 });
        race.Host.Frame();
        var (bike, name) = (Rivals(race)[0].Transform, Rivals(race)[0].RacerInfoCanvas!.NameText);
        name.Text = "TurboLegend";

        // The last direction is oblique and from above, so a label that turns about one axis alone
        // is tested too.
        Vector3[] sides = [Vector3.Back, Vector3.Forward, Vector3.Left, Vector3.Right, new(0.4f, 0.8f, 1f)];
        foreach (var side in sides)
        {
            // The side is taken relative to the bike, so the directions hold wherever the track
            // happens to point.
            var position = name.Transform.Position + bike.Rotation * side.Normalized * 15f;
            var eye = new Pose(position, Quaternion.LookRotation(name.Transform.Position - position));
            // Each glyph is a quad of four vertices, so chunks of four are letters in reading
            // order.
            var glyphs = Draw(name, eye).Chunk(4).ToList();

            // Across the picture, the atlas is read the way the letters run: mirrored, it is read backwards.
            foreach (var glyph in glyphs)
            {
                var (first, last) = (glyph.MinBy(corner => corner.Uv.X), glyph.MaxBy(corner => corner.Uv.X));
                Assert.True(Across(eye, last) > Across(eye, first), $"a letter is mirrored seen from {side}");
            }

            // Comparing the same corner of the first and last letters gives the direction of the
            // whole name.
            Assert.True(Across(eye, glyphs[^1][0]) > Across(eye, glyphs[0][0]), $"the name runs backwards seen from {side}");
        }
    }

    [Fact]
    public void EveryNicknameKeepsLegibleLettersAndOnlyALongerNameIsCutShort()
    {
        using var race = RingRace.Started(new() { Bots = 1 });
        var name = Rivals(race)[0].RacerInfoCanvas!.NameText;
        // Shares size and style with the real label but is given no MaxWidth, so its ink serves as
        // the full-size yardstick.
        var roomy = Node.Create("Roomy").Add(new WorldLabel { Size = name.Size, Style = name.Style });
        var layout = new TextLayout();
        // Measures 100,000 generated nicknames by laid-out width, as the widest need not be the
        // one with the most characters.
        var widest = Enumerable.Range(0, 100_000).Select(BotNicknameGenerator.Generate).MaxBy(nickname =>
        {
            layout.Build(nickname, new TextFormat(name.Style, 1f), Vector2.Zero);
            return layout.Size.X;
        })!;

        foreach (var (text, isCut) in new[] { ("TurboLegend", false), (widest, false), ("Avalanche_Gladiator_Thunder", true) })
        {
            (name.Text, roomy.Text) = (text, text);
            var (shown, full) = (Ink(name), Ink(roomy));
            // Shrinking lowers both shares alike, while cutting letters lowers the width further.
            // Shares of 0.85 and 0.85 mean a shrunken name; a height of 0.8 with a width of 0.6
            // means a cut one.
            var (heightShare, widthShare) = (shown.Size.Y / full.Size.Y, shown.Size.X / full.Size.X);

            Assert.True(heightShare >= LegibleShare, $"{text} is shrunk to {heightShare:P0}");
            Assert.True(shown.Size.X <= name.MaxWidth + name.Size / 2f, $"{text} spills off its plate");
            Assert.Equal(isCut, widthShare < heightShare - 0.01f);
        }
    }

    [Fact]
    public void TagsOfRivalsSideBySideShowApartAndSettleBackOnceTheyPart()
    {
        using var race = RingRace.Started(new() { Bots = 2 });
        var tags = Rivals(race).Select(rival => rival.RacerInfoCanvas!).ToList();

        Hold(race, lateral: 0.6f);
        var (one, other) = (ShownOnScreen(tags[0]), ShownOnScreen(tags[1]));
        Assert.False(one.Intersects(other), $"the tags meet: {one} and {other}");

        // Seven metres to the side leaves the tags room, so both must sink back to their normal
        // height of 2.65.
        Hold(race, lateral: 7f);
        foreach (var tag in tags)
            Assert.Equal(2.65f, tag.Transform.LocalPosition.Y, 0.02f);
    }

    public static TheoryData<TagPlate[]> Crowds => new()
    {
        // Side by side at one distance, one a little higher.
        new TagPlate[] { new(new(500f, 600f), new(120f, 40f), 15f), new(new(530f, 605f), new(120f, 40f), 15.5f) },

        // One riding in the other's wheel tracks, so that the farther tag starts below the nearer.
        new TagPlate[] { new(new(500f, 600f), new(160f, 50f), 12f), new(new(505f, 590f), new(80f, 25f), 24f) },

        // A pile of four, given farthest first.
        new TagPlate[]
        {
            new(new(470f, 640f), new(70f, 24f), 30f), new(new(480f, 620f), new(90f, 30f), 22f),
            new(new(500f, 600f), new(110f, 36f), 18f), new(new(520f, 610f), new(130f, 42f), 14f),
        },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void TagsThatWouldMeetRiseApartAndTheNearestKeepsItsPlace(TagPlate[] plates)
    {
        // Arrange writes one lift per plate, at the same index. In the first crowd the centres are
        // 5 apart in height but need 44, half of both heights plus the gap, so the farther plate
        // must rise by about 39.
        var lifts = new float[plates.Length];
        NameTagStacking.Arrange(plates, lifts, Gap);

        var moved = plates.Select((plate, i) => new Rect(plate.Center + new Vector2(0f, lifts[i]), plate.Size)).ToList();
        for (var i = 0; i < moved.Count; i++)
        {
            Assert.True(lifts[i] >= 0f);
            // Starting at i + 1 checks each pair once. The 0.01 taken off the gap allows for
            // rounding.
            for (var j = i + 1; j < moved.Count; j++)
                Assert.False(moved[i].Overlaps(moved[j], Gap - 0.01f), $"tags {i} and {j} still meet");
        }

        // The smallest depth is the nearest plate, which must not move whatever its index.
        var nearest = Array.IndexOf(plates, plates.MinBy(plate => plate.Depth));
        Assert.Equal(0f, lifts[nearest]);
    }

    [Fact]
    public void TagsWithRoomBetweenThemStayWhereTheyAre()
    {
        // Sideways the centres are 130 apart and need 120 plus the gap, 124. Upwards they are 50
        // apart and need 44. Both just fit, so nothing may be lifted.
        TagPlate[] plates = [new(new(300f, 600f), new(120f, 40f), 15f), new(new(430f, 600f), new(120f, 40f), 16f), new(new(300f, 650f), new(120f, 40f), 20f)];
        var lifts = new float[plates.Length];

        NameTagStacking.Arrange(plates, lifts, Gap);

        Assert.Equal([0f, 0f, 0f], lifts);
    }

    private static List<RacerTelemetrySource> Rivals(RingRace race) =>
        [.. race.Hub.Racers.Select(entry => entry.Value).OfType<RacerTelemetrySource>().Where(racer => !racer.IsPlayer)];

    /// <summary>Stands the player behind two rivals, one so far to the side of the other, for long enough that their tags settle.</summary>
    private static void Hold(RingRace race, float lateral)
    {
        var rivals = Rivals(race);
        // The bikes are put back before each frame, or they would ride out of position while the
        // tags settle.
        for (var frame = 0; frame < 60; frame++)
        {
            RingRace.Move(race.Player.VehicleController, PlayerMetres);
            RingRace.Move(rivals[0].VehicleController, RivalMetres);
            RingRace.Move(rivals[1].VehicleController, RivalMetres + 0.5f, lateral);
            race.Host.Frame();
        }
    }

    private static QuadVertex[] Draw(WorldLabel label, Pose eye)
    {
        var quads = new QuadBatch();
        label.Build(quads, eye);
        return quads.Vertices.ToArray();
    }

    /// <summary>
    /// In the eye's own space X grows to the right of the picture, so a larger result is farther
    /// right.
    /// </summary>
    private static float Across(Pose eye, QuadVertex corner) => eye.InverseTransformPoint(corner.Position).X;

    /// <summary>The text's ink in its own plane, seen from straight in front.</summary>
    private static Bounds Ink(WorldLabel label)
    {
        var eye = new Pose(label.Transform.Position + Vector3.Back * 10f, Quaternion.Identity);
        return Bounds.Around([.. Draw(label, eye).Select(corner => eye.InverseTransformPoint(corner.Position))]);
    }

    /// <summary>Both lines of a tag as the camera draws them, in pixels.</summary>
    private static Bounds ShownOnScreen(RacerInfoCanvas tag)
    {
        var camera = Camera.Main!;
        var eye = new Pose(camera.Transform.Position, camera.Transform.Rotation);
        // Depth is set to zero so that the bounds compare as flat areas. With depth kept, tags at
        // different distances could cover each other without intersecting.
        var ink = Draw(tag.NameText, eye).Concat(Draw(tag.PositionText, eye)).Select(corner => camera.WorldToScreen(corner.Position) with { Z = 0f });
        return Bounds.Around([.. ink]);
    }

    private readonly record struct Rect(Vector2 Center, Vector2 Size)
    {
        /// <summary>
        /// Plates overlap only if they are too close on both axes. A distance of exactly the gap
        /// does not count.
        /// </summary>
        public bool Overlaps(Rect other, float gap) =>
            MathF.Abs(Center.X - other.Center.X) < (Size.X + other.Size.X) / 2f + gap
            && MathF.Abs(Center.Y - other.Center.Y) < (Size.Y + other.Size.Y) / 2f + gap;
    }
}
