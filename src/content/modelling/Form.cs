namespace Veldrun.Content.Modelling;

/// <summary>One corner of a <see cref="Face"/>.</summary>
public readonly record struct Corner(Vector3 Position, Color Color, Vector2 Uv)
{
    public Corner(Vector3 position, Vector2 uv = default) : this(position, Color.White, uv) { }

    public static Corner Lerp(Corner a, Corner b, float t) =>
        new(Vector3.LerpUnclamped(a.Position, b.Position, t), Color.Lerp(a.Color, b.Color, t), Vector2.LerpUnclamped(a.Uv, b.Uv, t));
}

/// <summary>A triangle whose front is where <see cref="Normal"/> points.</summary>
public readonly record struct Face(Corner A, Corner B, Corner C)
{
    public Vector3 Centre => (A.Position + B.Position + C.Position) / 3f;

    /// <summary>The normal, as long as twice the face's area.</summary>
    public Vector3 AreaNormal => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    // Small faces have a cross product far below the length that normalises safely.
    public Vector3 Normal => (AreaNormal * 1e6f).Normalized;

    public Face Flipped => new(A, C, B);

    public Corner this[int index] => index switch { 0 => A, 1 => B, _ => C };

    public Face Select(Func<Corner, Corner> change) => new(change(A), change(B), change(C));
}

/// <summary>
/// A piece of a model while it is being shaped: made by <see cref="Shapes"/>, changed in place by chained calls,
/// and finally added to a <see cref="MeshBuilder"/>, which works out its normals.
/// </summary>
public sealed class Form
{
    private const float SmallestArea = 1e-10f;

    private List<Face> _faces = [];

    public IReadOnlyList<Face> Faces => _faces;

    /// <summary>Edges sharper than this many degrees stay hard; the rest are shaded smoothly.</summary>
    public float CreaseAngle { get; private set; } = 50f;

    /// <summary>Adds a face, unless it has no area (as at the pole of a sphere).</summary>
    public Form Triangle(Corner a, Corner b, Corner c)
    {
        var face = new Face(a, b, c);
        if (face.AreaNormal.Length() > SmallestArea)
            _faces.Add(face);
        return this;
    }

    public Form Quad(Corner a, Corner b, Corner c, Corner d) => Triangle(a, b, c).Triangle(a, c, d);

    /// <summary>Takes in another form's faces; where the two touch they are shaded as one surface.</summary>
    public Form Append(Form other)
    {
        _faces.AddRange(other._faces);
        return this;
    }

    public Form Clone() => new Form { CreaseAngle = CreaseAngle }.Append(this);

    public Form Smooth(float creaseAngle = 180f)
    {
        CreaseAngle = creaseAngle;
        return this;
    }

    public Form Flat() => Smooth(0f);

    public Form Move(Vector3 offset) => Deform(point => point + offset);

    public Form Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Form Rotate(Quaternion rotation) => Deform(point => rotation * point);

    public Form Rotate(float pitch, float yaw, float roll) => Rotate(Quaternion.Euler(pitch, yaw, roll));

    public Form Scale(float factor) => Scale(factor, factor, factor);

    public Form Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public Form Transform(Matrix4x4 matrix)
    {
        Deform(point => Vector3.Transform(point, matrix));
        return matrix.GetDeterminant() < 0f ? Flip() : this;
    }

    /// <summary>Reflects the form from left to right.</summary>
    public Form Mirror() => Scale(-1f, 1f, 1f);

    /// <summary>Completes one half of a form with its reflection.</summary>
    public Form Symmetric() => Append(Clone().Mirror());

    public Form Flip() => Change(face => face.Flipped);

    public Form Deform(Func<Vector3, Vector3> move) => Change(corner => corner with { Position = move(corner.Position) });

    /// <summary>
    /// Pushes every point about by noise: up to <paramref name="amount"/> metres, in lumps of the given frequency.
    /// </summary>
    public Form Displace(float amount, float frequency, int seed = 0) =>
        Deform(point => point + Noise.Vector(point * frequency, seed) * amount);

    public Form Paint(Color color) => Paint(_ => color);

    /// <summary>Colours each point by its position, blending across faces.</summary>
    public Form Paint(Func<Vector3, Color> colorAt) => Change(corner => corner with { Color = colorAt(corner.Position) });

    /// <summary>Gives each face one colour, with hard borders between faces.</summary>
    public Form PaintFaces(Func<Face, Color> colorOf) => Change(face =>
    {
        var color = colorOf(face);
        return face.Select(corner => corner with { Color = color });
    });

    /// <summary>Multiplies the colours by a brightness, for baked shading and mottling.</summary>
    public Form Shade(Func<Vector3, float> brightnessAt) => Change(corner =>
        corner with { Color = corner.Color * brightnessAt(corner.Position) });

    public Form MapUv(Func<Vector3, Vector2> uvAt) => Change(corner => corner with { Uv = uvAt(corner.Position) });

    /// <summary>Squeezes the form's own 0..1 texture coordinates into one area of an atlas.</summary>
    public Form MapUv(Rect area) => Change(corner =>
        corner with { Uv = new Vector2(area.X + corner.Uv.X * area.Width, area.Y + corner.Uv.Y * area.Height) });

    public Form Change(Func<Corner, Corner> change) => Change(face => face.Select(change));

    public Form Change(Func<Face, Face> change)
    {
        for (var i = 0; i < _faces.Count; i++)
            _faces[i] = change(_faces[i]);
        return this;
    }

    public Form Remove(Predicate<Face> unwanted)
    {
        _faces.RemoveAll(unwanted);
        return this;
    }

    /// <summary>
    /// Splits the faces along a plane, so that <see cref="PaintFaces"/> or <see cref="Remove"/> get a clean edge.
    /// </summary>
    public Form Cut(Vector3 point, Vector3 normal)
    {
        var whole = _faces;
        _faces = [];
        foreach (var face in whole)
        {
            AddPartInFront(face, point, normal, keepLevel: true);
            AddPartInFront(face, point, -normal, keepLevel: false);
        }
        return this;
    }

    private void AddPartInFront(Face face, Vector3 point, Vector3 normal, bool keepLevel)
    {
        Span<Corner> kept = stackalloc Corner[4];
        var count = 0;
        var level = true;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (face[i], face[(i + 1) % 3]);
            var (fromHeight, toHeight) = (Vector3.Dot(from.Position - point, normal), Vector3.Dot(to.Position - point, normal));
            level &= fromHeight == 0f;
            if (fromHeight >= 0f)
                kept[count++] = from;
            if (fromHeight * toHeight < 0f)
                kept[count++] = Corner.Lerp(from, to, fromHeight / (fromHeight - toHeight));
        }

        for (var i = 2; i < count && (keepLevel || !level); i++)
            Triangle(kept[0], kept[i - 1], kept[i]);
    }
}
