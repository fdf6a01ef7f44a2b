using Interacts;

namespace Veldrun.Playtest;

/// <summary>Where across the road a bike should be: in the middle, except to pass a prop that would throw the rider.</summary>
internal sealed class RacingLine(SplineVehicleController bike)
{
    private const float LookAheadMetres = 80f;
    private const float LookBehindMetres = 3f;
    private const float ClearanceMetres = 2.4f;

    private static readonly float[] OffsetsByPreference = [0f, 1f, -1f, 2f, -2f, 3f, -3f, 4f, -4f];

    private readonly (float T, float LateralOffset)[] _hazards =
        [.. Scenes.FindAll<CrashProp>().Select(prop => bike.SplineTracker.SplineContainer!.Locate(prop.Transform.Position))];

    public SplineVehicleController Bike => bike;

    /// <summary>Metres to the right of the centre line.</summary>
    public float Offset
    {
        get
        {
            foreach (var offset in OffsetsByPreference)
            {
                if (IsClear(offset))
                    return offset;
            }

            return bike.LateralOffset;
        }
    }

    private bool IsClear(float offset)
    {
        foreach (var hazard in _hazards)
        {
            var ahead = (hazard.T - bike.SplineProgress) * bike.SplineLength;
            if (ahead is > -LookBehindMetres and < LookAheadMetres && MathF.Abs(hazard.LateralOffset - offset) < ClearanceMetres)
                return false;
        }

        return true;
    }
}
