using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>Where one drawn copy of a mesh stands (the columns of its matrix), and its sRGB tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct GpuInstance(Vector4 ModelX, Vector4 ModelY, Vector4 ModelZ, Vector4 Tint)
{
    public GpuInstance(in Matrix4x4 m, Vector4 tint)
        : this(new(m.M11, m.M21, m.M31, m.M41), new(m.M12, m.M22, m.M32, m.M42), new(m.M13, m.M23, m.M33, m.M43), tint)
    {
    }

    /// <summary>The same copy, scaled about its own origin.</summary>
    public GpuInstance Scaled(float scale)
    {
        var factor = new Vector4(scale, scale, scale, 1f);
        return new GpuInstance(ModelX * factor, ModelY * factor, ModelZ * factor, Tint);
    }
}

/// <summary>
/// The attributes of the surface shaders, and how to point them at the bound array buffer. Each is at the location of the
/// constant of its name; an instance's vectors follow from <see cref="FirstOfInstance"/>, in the order of its fields.
/// </summary>
internal static unsafe class VertexLayout
{
    public const uint Position = 0, Normal = 1, Color = 2, Uv = 3;

    public const uint FirstOfInstance = 4;

    private const uint VectorsPerInstance = 4;

    /// <summary>Makes and binds a vertex array with every attribute switched on.</summary>
    public static uint CreateArray()
    {
        var array = Gl.Create(Gl.GenVertexArrays);
        Gl.BindVertexArray(array);
        for (var attribute = 0u; attribute < FirstOfInstance + VectorsPerInstance; attribute++)
        {
            Gl.EnableVertexAttribArray(attribute);
            Gl.VertexAttribDivisor(attribute, attribute >= FirstOfInstance ? 1u : 0u);
        }

        return array;
    }

    public static void PointFloats(uint attribute, int size, nint offset, int stride = 0) =>
        Gl.VertexAttribPointer(attribute, size, GlEnum.Float, 0, stride, offset);

    public static void PointColor(nint offset, int stride = 0) =>
        Gl.VertexAttribPointer(Color, 4, GlEnum.UnsignedByte, 1, stride, offset);

    public static void PointInstances(uint buffer, int first)
    {
        Gl.BindBuffer(GlEnum.ArrayBuffer, buffer);
        for (var i = 0; i < VectorsPerInstance; i++)
            PointFloats(FirstOfInstance + (uint)i, 4, first * sizeof(GpuInstance) + i * sizeof(Vector4), sizeof(GpuInstance));
    }
}
