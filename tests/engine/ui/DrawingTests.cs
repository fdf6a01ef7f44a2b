/*
 * Checks what the interface really draws: filled images, distance fields in the shared atlas,
 * particles and text. The tests build nodes under the root supplied by UiTest, then sample drawn
 * points, read vertices and atlas pixels, or run the host and count. Fields reach the atlas when
 * they are added to a draw list, so pixels are read only after that.
 */
namespace Veldrun.Engine.Tests;

public sealed class DrawingTests : UiTest
{
    /// <summary>
    /// Each probe stands inside one quarter of the box, with the greater y at the top. For example,
    /// a clockwise Radial360 fill of 0.25 from origin 2 covers the top right alone.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, 0.5f, "TL BL")]
    [InlineData(FillMethod.Vertical, 1, true, 0.5f, "TL TR")]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, "TR")]
    [InlineData(FillMethod.Radial360, 0, false, 0.75f, "TL TR BR")]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, "TL BL")]
    [InlineData(FillMethod.Radial360, 0, true, 0f, "")]
    public void AFillUncoversTheRightQuarters(FillMethod method, int origin, bool clockwise, float amount, string quarters)
    {
        Box(Root, 400f, 400f)
            .Add(new Image { FillMethod = method, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount });
        (string Name, float X, float Y)[] probes =
            [("TL", 221f, 547f), ("TR", 323f, 547f), ("BL", 221f, 417f), ("BR", 323f, 417f)];

        // Names are joined in the order of the probes, so an expected string must list its
        // quarters as TL, TR, BL, BR.
        Assert.Equal(
            quarters, string.Join(' ', probes.Where(probe => DrawnAt(probe.X, probe.Y) is not null).Select(probe => probe.Name)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShapesBakeToDistancesWithoutSeamsWhereContoursOverlap(bool measuredAheadOnAnotherThread)
    {
        // The rectangles overlap between x = 40 and x = 60, and the circle cuts a hole of radius 6
        // out of the second one.
        var overlapping = Shape.Fill("M0 0H60V40H0ZM40 0H100V40H40Z") - Shape.Circle(80f, 20f, 6f);
        var field = new DistanceField(overlapping, texelsPerUnit: 1f);
        if (measuredAheadOnAnotherThread)
        {
            var worker = new Thread(field.Prepare);
            worker.Start();
            worker.Join();
        }

        var list = new DrawList();
        list.AddField(field, Matrix3x2.Identity, Color.White);
        var corner = list.Vertices[0];

        float DepthAt(float x, float y)
        {
            // Offsets in units are added straight to texels, which holds only because the field
            // has one texel per unit and is drawn with the identity matrix.
            var texel = corner.Uv * FieldAtlas.Size + new Vector2(x, y) - corner.Position;
            return FieldAtlas.Pixels[(int)texel.Y * FieldAtlas.Size + (int)texel.X] / 255f * corner.Edge.X + corner.Edge.Y - 0.5f;
        }

        // The point lies on the left edge of the second rectangle but 10 inside the union, so a
        // seam would read about 0. Outside is negative: 4 beyond the left side, and 6 at the
        // middle of the hole.
        Assert.Equal(10f, DepthAt(40f, 10f), 0.1f);
        Assert.Equal(-4f, DepthAt(-4f, 20f), 0.1f);
        Assert.Equal(-6f, DepthAt(80f, 20f), 0.1f);
    }

    [Fact]
    public void AnAtlasThatFillsUpInMidFrameStillDrawsThatFrameRight()
    {
        // Each call makes a field of its own, about 600 texels across, so the discs take separate
        // room in the atlas and soon use it up.
        static Sprite Disc() => new VectorSprite(
            new Vector2(100f), new VectorLayer(new DistanceField(Shape.Circle(50f, 50f, 50f), texelsPerUnit: 6f), Color.White));

        Box(Root, 100f, 100f).Add(new Image { Sprite = Disc() });
        var changing = Box(Root, 100f, 100f).Add(new Image());
        for (var frame = 0; frame < 20; frame++)
        {
            changing.Sprite = Disc();
            var drawn = Canvases.Draw().Vertices.ToArray();
            // The second draw finds the frame's fields already placed. If making room during the
            // first had moved a field after its vertices were written, the two would differ.
            Assert.Equal(Canvases.Draw().Vertices.ToArray(), drawn);
        }
    }

    [Fact]
    public void ALoopingEmitterReportsEveryParticleEvenAfterItIsStopped()
    {
        var emitter = Box(Root, 10f, 10f).Add(new UiParticles { Sprite = new BoxSprite(), Burst = 5, Rate = 30f, Loop = true });
        var finished = 0;
        emitter.ParticleFinished += () => finished++;

        emitter.Play();
        Host.Run(2.02f);
        emitter.Stop();
        Host.Run(1f);

        // The burst gives 5 and 30 a second over 2.02 seconds gives 60 more. The extra 0.02 keeps
        // the count off the edge of a whole particle, and the second after Stop lets the last ones
        // finish.
        Assert.Equal((65, 0), (finished, emitter.Count));
    }

    [Fact]
    public void ARunningNumberIsLaidOutAndDrawnWithoutAllocating()
    {
        var row = Box(Root, 600f, 100f).Add(new StackLayout { Expand = true, FillAcross = true }).Node;
        row.AddRect("Box").Add(new Image { Sprite = new BoxSprite(new BoxLayer(Color.White, 10f)) });
        var label = row.AddRect("Number").Add(new Label { RichText = true, Style = new TextStyle { Outline = 0.1f } });

        long AllocatedByCounting()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Each number has three digits, so the length of the text stays the same throughout.
            for (var number = 100; number < 200; number++)
            {
                label.SetNumber(number);
                Canvases.Layout();
                Canvases.Draw();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first pass fills caches and grows buffers; only the second, over the same numbers,
        // must allocate nothing.
        AllocatedByCounting();
        Assert.Equal(0, AllocatedByCounting());
    }
}
