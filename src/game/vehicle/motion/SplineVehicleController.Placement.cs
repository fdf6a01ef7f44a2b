namespace Veldrun.SplineVehicle;

// The ways of putting a racer somewhere on the track without driving there.
public sealed partial class SplineVehicleController
{
    private const float SnapSearchMeters = 200f;

    public void SetSplineContainer(SplineContainer? container) => SplineTracker.SetSplineContainer(container);

    public void SetSplineProgress(float t) => SplineProgress = Maths.Clamp01(t);

    /// <summary>Stands the racer on the grid. The body follows with the next step.</summary>
    public void SetInitialSplinePosition(float t, float lateralOffset)
    {
        SetSplineProgress(t);
        _lateral.Place(lateralOffset, Handling);
        SpeedController?.ResetSpeed(0f);
        CurrentSpeed = 0f;
        ResetEffectiveSpeedTracking();
    }

    public void SetInitialSplinePositionMeters(float meters, float lateralOffset)
    {
        if (SplineTracker.SplineContainer is { IsDrivable: true } track)
            SetInitialSplinePosition(meters / track.Length, lateralOffset);
    }

    /// <summary>Moves the body onto the centre line at once.</summary>
    public void TeleportToSplineT(float targetSplineT, bool resetSpeed)
    {
        if (SplineTracker.SplineContainer is not { } track)
        {
            Log.Warning("[SplineVehicleController] TeleportToSplineT skipped — no spline tracker.");
            return;
        }

        SetSplineProgress(targetSplineT);
        _lateral.Place(0f, Handling);
        TeleportBody(track.PoseAt(SplineProgress));

        // This seeds the search with which the tracker follows the body until the racer drives again.
        SplineTracker.SetExternalT(SplineProgress);
        SplineTracker.DisableExternalT();

        if (resetSpeed)
            SpeedController?.ResetSpeed(0f);

        ResetEffectiveSpeedTracking();
    }

    /// <summary>Brings a thrown body back to its place at once. Moved there, it would set off every trigger on the way.</summary>
    public void RecallBody()
    {
        Rb.IsKinematic = true;
        if (HasSpline)
            TeleportBody(CalculateTargetTransform());

        ResetEffectiveSpeedTracking();
    }

    /// <summary>Takes up the track again from wherever the body has got to, pointing straight ahead.</summary>
    public void SnapToSpline() =>
        SnapToSplineAt(SplineTracker.FindNearestTInRange(Transform.Position, SplineProgress, SnapSearchMeters), Transform.Position);

    public void SnapToSplineAt(float targetT, Vector3 worldPosition)
    {
        if (!HasSpline)
            return;

        SetSplineProgress(targetT);
        SplineTracker.SetExternalT(SplineProgress);
        _lateral.Place(SplineTracker.Frame.LateralOffsetOf(worldPosition), Handling);
        _lateral.Velocity = 0f;
        _yaw.Stop();
        _spin.Clear();
        ClearTrickYaw();
        ResetEffectiveSpeedTracking();
    }

    /// <summary>A rough parameter for a position; 0 without a track.</summary>
    public float FindNearestT(Vector3 worldPosition)
    {
        if (SplineTracker.SplineContainer is not { } track)
            return 0f;

        var search = new NearestPointSearch(track, worldPosition, wraps: false);
        search.Scan(0f, 1f, Handling.NearestSearchSteps);
        return search.BestT;
    }

    public void ResetEffectiveSpeedTracking() => _speedMeter.Reset(Transform.Position);

    private void TeleportBody(Pose pose)
    {
        if (!Rb.IsKinematic)
            (Rb.Velocity, Rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);

        (Rb.Position, Rb.Rotation) = (pose.Position, pose.Rotation);
    }
}
