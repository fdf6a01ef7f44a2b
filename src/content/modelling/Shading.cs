namespace Veldrun.Content.Modelling;

/// <summary>Works out a form's normals.</summary>
internal static class Shading
{
    /// <summary>Corners closer than about this many metres are one point of the surface.</summary>
    private const float WeldDistance = 0.0002f;

    /// <summary>
    /// Three normals for each face. Large faces count for more, which keeps the flats of a bevelled solid flat.
    /// </summary>
    public static Vector3[] CornerNormals(Form form)
    {
        var faces = form.Faces;
        var faceNormals = faces.Select(face => face.Normal).ToArray();
        var normals = new Vector3[faces.Count * 3];
        for (var corner = 0; corner < normals.Length; corner++)
            normals[corner] = faceNormals[corner / 3];
        if (form.CreaseAngle <= 0f)
            return normals;

        var sharpest = MathF.Cos(form.CreaseAngle * Maths.DegToRad) - 1e-4f;
        foreach (var meeting in Enumerable.Range(0, normals.Length)
            .GroupBy(corner => Cell(faces[corner / 3][corner % 3].Position)))
        {
            var pulls = meeting.Select(corner => (Normal: faceNormals[corner / 3], Weight: Weight(faces[corner / 3], corner % 3)))
                .ToArray();
            foreach (var corner in meeting)
            {
                var sum = Vector3.Zero;
                foreach (var (normal, weight) in pulls)
                    if (Vector3.Dot(normal, faceNormals[corner / 3]) >= sharpest)
                        sum += normal * weight;
                if (sum.LengthSquared() > 1e-20f)
                    normals[corner] = sum / sum.Length();
            }
        }
        return normals;
    }

    // By the angle too, so that it does not matter which way a quad was split.
    private static float Weight(Face face, int corner)
    {
        var position = face[corner].Position;
        var angle = Vector3.Angle((face[(corner + 1) % 3].Position - position) * 100f,
            (face[(corner + 2) % 3].Position - position) * 100f);
        return angle * face.AreaNormal.Length();
    }

    private static (int, int, int) Cell(Vector3 position)
    {
        // Round numbers, which models are full of, fall well inside a cell.
        var cell = position / WeldDistance + new Vector3(0.37f);
        return ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
    }
}
