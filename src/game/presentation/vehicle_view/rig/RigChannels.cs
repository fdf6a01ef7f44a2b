/*
 * Turns the vehicle's motion and its suspension's shaking into one array of numbers that the rig
 * reads by channel. ReadMotion fills steering, speed, yaw, pitch, drift and acceleration;
 * ReadTurbulence fills the sway. Acceleration and sway are smoothed from their previous values, so
 * both methods are meant to run once a frame with a dt above zero, and Reset clears that memory
 * when the rig starts over.
 */
namespace Veldrun.SplineVehicle;

/// <summary>What the rider feels of the ride, each as a number of about -1..1.</summary>
internal sealed class RigChannels
{
    private const float Negligible = 0.01f;
    private const float YawMarginDegrees = 15f;
    private const float FullYawWithoutDriftDegrees = 40f;
    private const float FullPitchDegrees = 45f;
    private const float FullTurbulenceDegrees = 3f;

    private readonly float[] _values = new float[(int)RigInputChannel.Constant + 1];
    private readonly TurbulenceDelayLine _turbulence = new();
    private float? _previousSpeed;
    private float _smoothedAcceleration;

    public float this[RigInputChannel channel]
    {
        get => channel == RigInputChannel.Constant ? 1f : _values[(int)channel];
        private set => _values[(int)channel] = value;
    }

    public void Reset()
    {
        Array.Clear(_values);
        // Null makes the next ReadMotion only record the speed, so a jump from an old ride's speed
        // doesn't show as acceleration.
        _previousSpeed = null;
        _smoothedAcceleration = 0f;
        _turbulence.Reset(Time.Now);
    }

    public void ReadMotion(SplineVehicleController vehicle, float accelerationSmoothing, float dt)
    {
        var driftYaw = vehicle.DriftYawOffset;
        // A drift offset of 30° makes 45° the full yaw, so a yaw of 30° reads 0.67.
        var fullYaw = driftYaw > Negligible ? driftYaw + YawMarginDegrees : FullYawWithoutDriftDegrees;
        // Brings the angle to within half a turn of zero: 350° becomes -10°, which reads -0.22.
        var pitch = Maths.DeltaAngle(0f, vehicle.Transform.EulerAngles.X);
        this[RigInputChannel.SteerInput] = vehicle.CurrentInput;
        this[RigInputChannel.NormalizedSpeed] = Maths.Clamp01(Share(vehicle.CurrentSpeed, vehicle.MaxSpeed));
        this[RigInputChannel.NormalizedYaw] = Signed(vehicle.CurrentYawAngle / fullYaw);
        this[RigInputChannel.NormalizedPitch] = Signed(pitch / FullPitchDegrees);
        this[RigInputChannel.DriftFactor] = Maths.Clamp01(Share(MathF.Abs(vehicle.CurrentDriftYawCenter), driftYaw));

        if (_previousSpeed is { } previous)
        {
            var acceleration = (vehicle.CurrentSpeed - previous) / dt;
            _smoothedAcceleration = Smooth.Value(_smoothedAcceleration, acceleration, accelerationSmoothing, dt);
            this[RigInputChannel.NormalizedAcceleration] = Share(_smoothedAcceleration, vehicle.MaxSpeed);
        }
        _previousSpeed = vehicle.CurrentSpeed;
    }

    /// <summary>The rider moves against the bike's shaking, a little late.</summary>
    public void ReadTurbulence(WheelSuspension? suspension, float delay, float inertia, float smoothing, float dt)
    {
        var sway = Vector2.Zero;
        if (suspension is not null)
        {
            var shake = new Vector2(suspension.TurbulencePitch, suspension.TurbulenceRoll) / FullTurbulenceDegrees;
            _turbulence.Write(Time.Now, Vector2.Clamp(shake, -Vector2.One, Vector2.One));
            sway = new Vector2(this[RigInputChannel.TurbulencePitch], this[RigInputChannel.TurbulenceRoll]);
            // The channels hold last frame's sway, from which this eases. A pitch shake of 1.5° is
            // stored as 0.5 and, with an inertia of 0.7, gives a target of -0.35.
            sway = Smooth.Value(sway, -_turbulence.Read(Time.Now - delay) * inertia, smoothing, dt);
        }

        this[RigInputChannel.TurbulencePitch] = sway.X;
        this[RigInputChannel.TurbulenceRoll] = sway.Y;
        this[RigInputChannel.TurbulenceIntensity] = suspension?.TurbulenceIntensity ?? 0f;
    }

    /// <summary>
    /// A whole of 0.01 or less gives 0, which spares a division by zero.
    /// </summary>
    private static float Share(float value, float whole) => whole > Negligible ? value / whole : 0f;

    private static float Signed(float value) => Maths.Clamp(value, -1f, 1f);
}
