namespace Veldrun.Engine;

/// <summary>
/// A particle as it was born. Its flight has a closed form, so nothing is stepped: it is only worked out when drawn.
/// </summary>
internal struct Particle
{
    public Vector3 Origin;
    public Vector3 Velocity;
    public Color Color;
    public float Birth;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;
    public int Tile;

    public readonly (Vector3 Position, Vector3 Velocity) Fly(float age, float drag, Vector3 gravity)
    {
        if (drag < 0.01f)
            return (Origin + Velocity * age + gravity * (age * age / 2f), Velocity + gravity * age);

        var terminal = gravity / drag;
        var remaining = MathF.Exp(-drag * age);
        var excess = Velocity - terminal;
        return (Origin + terminal * age + excess * ((1f - remaining) / drag), terminal + excess * remaining);
    }
}
