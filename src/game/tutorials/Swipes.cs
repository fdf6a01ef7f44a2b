namespace Tutorials;

/// <summary>How lessons and tips read a swipe from the player's steering.</summary>
internal static class Swipes
{
    private const float MinSpinThreshold = 0.001f;
    private const float NeutralShareOfThreshold = 0.35f;
    private const float MinNeutralBand = 0.04f;

    extension(SplineVehicleController controller)
    {
        public bool IsSwiping => MathF.Abs(controller.CurrentInput) > controller.DriftSwipeThreshold;

        /// <summary>-1 or 1 while the steering is far enough over for a spin.</summary>
        public float? SpinSwipeSign =>
            MathF.Abs(controller.SpinSteer) > controller.SpinThreshold ? Maths.Sign(controller.SpinSteer) : null;

        public bool IsSteeringNeutral =>
            MathF.Abs(controller.SpinSteer) <= MathF.Max(controller.SpinThreshold * NeutralShareOfThreshold, MinNeutralBand);

        private float SpinThreshold => MathF.Max(controller.DriftSwipeThreshold, MinSpinThreshold);

        private float SpinSteer =>
            controller.Input is VehicleInput input ? MathF.Max(input.RawInput, input.SmoothInput) : controller.CurrentInput;

        public bool IsSwipingTo(DriftSide side) => controller.CurrentInput * side.Sign > controller.DriftSwipeThreshold;
    }
}
