namespace Veldrun.SplineTriggers;

/// <summary>The side to which a drift zone asks the racer to swipe.</summary>
public enum DriftSide
{
    Left = 0,
    Right = 1,
}

public static class DriftSideExtensions
{
    extension(DriftSide side)
    {
        /// <summary>The side as a steer value: -1 or 1.</summary>
        public float Sign => side == DriftSide.Right ? 1f : -1f;
    }
}
