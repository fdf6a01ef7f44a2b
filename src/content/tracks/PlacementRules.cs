namespace Veldrun.Content.Tracks;

/// <summary>What a laid-out track must satisfy for every racer, slow or fast, to get round it.</summary>
internal static class PlacementRules
{
    /// <summary>A climb of ten degrees already costs a sixth of the speed.</summary>
    private const float MaxClimbDegrees = 12f;

    /// <summary>Bots never steer round props, and a crashed racer is put back on the centre line.</summary>
    private const float MinBoulderOffset = 3.5f;

    private const float MaxPropOffset = 5.5f;

    /// <summary>A racer who has just been put back ignores triggers.</summary>
    private const float RespawnClearance = 30f;

    /// <summary>Markers are found by a coarse search that nearer road would mislead, and each road needs its own verges.</summary>
    private const float MinRoadSeparation = 70f;

    private const float SurveySpacing = 10f;

    public static void Enforce(TrackLayout layout)
    {
        foreach (var stretch in layout.Stretches)
        {
            var faults = stretch.Piece.Faults().Concat(ClimbFaults(stretch)).Concat(PropFaults(layout, stretch));
            if (faults.FirstOrDefault() is { } fault)
                throw new TrackException(layout.Track, stretch.Index, fault);
        }

        EnforceSeparation(layout);
    }

    private static IEnumerable<string> ClimbFaults(Stretch stretch)
    {
        if (stretch.Piece is LaunchPiece)
            yield break;

        var steepest = Enumerable.Range(0, (int)stretch.Piece.Length).Max(metres => stretch.FrameAt(metres).Climb);
        if (steepest > MaxClimbDegrees)
            yield return $"it climbs at {steepest:0} degrees, and {MaxClimbDegrees} is the most";
    }

    private static IEnumerable<string> PropFaults(TrackLayout layout, Stretch stretch)
    {
        foreach (var (prop, distance) in stretch.Props)
        {
            if (stretch.Piece is StartPiece or LaunchPiece)
                yield return "props may not stand on the grid, a take-off or a landing";
            if (MathF.Abs(prop.Offset) > MaxPropOffset)
                yield return $"a prop {MathF.Abs(prop.Offset)} m from the centre line is off the road";
            if (prop.Kind != PropKind.Boulder)
                continue;

            if (MathF.Abs(prop.Offset) < MinBoulderOffset)
                yield return $"a boulder must stand {MinBoulderOffset} m or more from the centre line";
            if (stretch.Piece.StartsWithTrigger || layout.StretchAt(distance + Prop.RespawnDistance + RespawnClearance).Piece.StartsWithTrigger)
                yield return $"a racer who hits its boulder would be put back within {RespawnClearance} m of a trigger";
        }
    }

    private static void EnforceSeparation(TrackLayout layout)
    {
        var points = layout.Every(SurveySpacing).Select(distance => (Distance: distance, layout.At(distance).Position)).ToArray();
        foreach (var here in points)
        {
            foreach (var earlier in points)
            {
                var along = here.Distance - earlier.Distance;
                var apart = (here.Position - earlier.Position).Flat.Length();
                if (MathF.Min(along, layout.Length - along) > 2f * MinRoadSeparation && apart < MinRoadSeparation)
                {
                    throw new TrackException(layout.Track, layout.StretchAt(here.Distance).Index,
                        $"it comes within {MinRoadSeparation} m of piece {layout.StretchAt(earlier.Distance).Index}");
                }
            }
        }
    }
}
