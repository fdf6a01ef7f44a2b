namespace RaceSession;

/// <summary>Where a name tag shows on the screen: its middle and size in pixels, and its distance from the eye in metres.</summary>
public readonly record struct TagPlate(Vector2 Center, Vector2 Size, float Depth);

/// <summary>Moves name tags up the screen until none covers another. Nearer tags keep their places; farther ones climb over them.</summary>
public static class NameTagStacking
{
    /// <summary>Fills <paramref name="lifts"/> with how many pixels each plate rises, to leave <paramref name="gap"/> pixels between any two.</summary>
    public static void Arrange(ReadOnlySpan<TagPlate> plates, Span<float> lifts, float gap)
    {
        Span<bool> placed = plates.Length <= 64 ? stackalloc bool[plates.Length] : new bool[plates.Length];
        for (var count = 0; count < plates.Length; count++)
        {
            var next = Nearest(plates, placed);
            lifts[next] = LiftClear(plates, lifts, placed, next, gap);
            placed[next] = true;
        }
    }

    private static int Nearest(ReadOnlySpan<TagPlate> plates, ReadOnlySpan<bool> placed)
    {
        var nearest = -1;
        for (var i = 0; i < plates.Length; i++)
        {
            if (!placed[i] && (nearest < 0 || plates[i].Depth < plates[nearest].Depth))
                nearest = i;
        }

        return nearest;
    }

    /// <summary>Each plate in the way puts this one just above it, so it rises at most once for each plate already placed.</summary>
    private static float LiftClear(ReadOnlySpan<TagPlate> plates, ReadOnlySpan<float> lifts, ReadOnlySpan<bool> placed, int index, float gap)
    {
        var plate = plates[index];
        var y = plate.Center.Y;
        for (var (moved, moves) = (true, 0); moved && moves < plates.Length; moves++)
        {
            moved = false;
            for (var i = 0; i < plates.Length; i++)
            {
                var other = plates[i];
                var otherY = other.Center.Y + lifts[i];
                var reach = (plate.Size + other.Size) / 2f + new Vector2(gap);
                var clear = otherY + reach.Y;
                if (!placed[i] || MathF.Abs(plate.Center.X - other.Center.X) >= reach.X || y >= clear || y <= otherY - reach.Y)
                    continue;

                // The same sum as the test above, so that it finds the plate cleared whatever the rounding.
                y = clear;
                moved = true;
            }
        }

        return y - plate.Center.Y;
    }
}
