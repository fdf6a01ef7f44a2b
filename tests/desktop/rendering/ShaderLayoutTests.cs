/*
 * Compares the memory layout of C# structs, read by reflection, with the declarations that regular
 * expressions pull out of the embedded GLSL. Both sides are reduced to the same shape, a Slot or a
 * tuple of name, place and type, so a plain equality check finds a field that moved, changed type
 * or was renamed. Uncommented loads the source, the patterns at the end pick out declarations, and
 * GlslType and Std140 translate types and sizes. GLSL names are compared without their one-letter
 * prefix.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Veldrun.Desktop.Tests;

/// <summary>
/// The shaders read bytes that the C# side lays out, and a field out of step with them draws a wrong picture without any
/// error. These read the embedded GLSL and hold each uniform and attribute to the field of its name.
/// </summary>
public sealed partial class ShaderLayoutTests
{
    /// <summary>
    /// The stride of uParameters, and the multiple to which the size of a std140 block is rounded.
    /// </summary>
    private const int Vec4Bytes = 16;

    /// <summary>A field as the shaders see it: where it starts, and its GLSL type.</summary>
    private readonly record struct Slot(string Name, int Offset, string Type);

    [Fact]
    public void The_frame_block_is_frame_uniforms_field_for_field()
    {
        // If the pattern finds no block, the group's value is empty and no slot is collected, so
        // the comparison below has nothing to match the C# fields with.
        var body = FrameBlock().Match(Uncommented("common.glsl")).Groups["body"].Value;
        var glsl = new List<Slot>();
        var end = 0;
        foreach (Match member in BlockMember().Matches(body))
        {
            var (type, name) = (member.Groups["type"].Value, member.Groups["name"].Value);
            var (size, alignment) = Std140(type);
            // A std140 member starts at a multiple of its alignment: a float after a vec3 at 0
            // lands on 12, but a vec3 after a float at 0 skips to 16.
            var offset = RoundUp(end, alignment);
            glsl.Add(new Slot(Unprefixed(name, 'u'), offset, type));
            end = offset + size;
        }

        var csharp = PublicFields(typeof(FrameUniforms));
        Assert.Equal(csharp, glsl);
        // The block's size is rounded up as well, so members that end at byte 76 need a struct of
        // 80 bytes.
        Assert.Equal(Marshal.SizeOf<FrameUniforms>(), RoundUp(end, Vec4Bytes));
    }

    [Fact]
    public void Each_surface_parameter_is_read_at_the_place_of_its_field()
    {
        var fields = PublicFields(typeof(SurfaceParameters)).ToDictionary(field => field.Name);
        // Collects names over both shaders, because a parameter may be read in just one of them.
        var read = new HashSet<string>();
        foreach (var file in (string[])["surface.vert", "surface.frag"])
        {
            var source = Uncommented(file);
            Assert.Equal(SurfaceParameters.Vectors, int.Parse(ParameterArray().Match(source).Groups["length"].Value));
            foreach (Match define in ParameterDefine().Matches(source))
            {
                var name = define.Groups["name"].Value;
                // A define without a swizzle takes the whole vector. Colour letters become
                // position letters, so rgb is handled as xyz.
                var swizzle = define.Groups["swizzle"].Success ? string.Concat(define.Groups["swizzle"].Value.Select(Xyzw)) : "xyzw";
                // The swizzle must be a piece of xyzw, since a field is one unbroken run of bytes:
                // yz passes, while xz or zy fails.
                Assert.Contains(swizzle, "xyzw");
                // Index 3 with the swizzle zw gives 3 * 16 + 2 * 4 = 56 bytes.
                var offset = int.Parse(define.Groups["index"].Value) * Vec4Bytes + "xyzw".IndexOf(swizzle[0]) * sizeof(float);
                Assert.True(fields.TryGetValue(name, out var field), $"{file} reads p{name}, which SurfaceParameters does not have.");
                Assert.Equal(field, new Slot(name, offset, swizzle.Length == 1 ? "float" : $"vec{swizzle.Length}"));
                read.Add(name);
            }
        }

        // A field that neither shader reads fails here, as a new one does until it has a define.
        Assert.Equal(fields.Keys.Order(), read.Order());
        Assert.Equal(SurfaceParameters.Vectors * Vec4Bytes, Marshal.SizeOf<SurfaceParameters>());
    }

    /// <summary>
    /// surface.vert must declare all that is fed, while shadow.vert may leave attributes out, but
    /// those it declares must still match in name, location and type.
    /// </summary>
    [Theory]
    [InlineData("surface.vert", true)]
    [InlineData("shadow.vert", false)]
    public void Each_surface_attribute_is_fed_by_the_field_of_its_name(string file, bool readsAll)
    {
        var fed = new List<(string Name, uint Location, string Type)>();
        // A vertex field's location is the VertexLayout constant of the same name. It has to be a
        // uint, because unboxing does not convert.
        foreach (var field in PublicFields(typeof(GpuMesh.Vertex)))
            fed.Add((field.Name, (uint)typeof(VertexLayout).GetField(field.Name)!.GetRawConstantValue()!, field.Type));
        // Instance members take consecutive locations from FirstOfInstance on, so their order in
        // the record decides where each one arrives.
        foreach (var (field, i) in Positional(typeof(GpuInstance)).Select((field, i) => (field, i)))
            fed.Add((field.Name, VertexLayout.FirstOfInstance + (uint)i, field.Type));

        var attributes = Attributes(file);
        Assert.All(attributes, attribute => Assert.Contains(attribute, fed));
        if (readsAll)
            Assert.Equal(fed.Order(), attributes.Order());
    }

    [Fact]
    public void The_interface_attributes_are_ui_vertex_in_order()
    {
        // The location is the member's place in the constructor, from 0 on. The sequences are
        // compared unsorted, so the shader must also declare its attributes in that order.
        var fed = Positional(typeof(UiVertex)).Select((field, i) => (field.Name, (uint)i, field.Type));
        Assert.Equal(fed, Attributes("ui.vert"));
    }

    /// <summary>A struct's public fields, in the order of their offsets.</summary>
    private static List<Slot> PublicFields(Type type) =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => new Slot(field.Name, (int)Marshal.OffsetOf(type, field.Name), GlslType(field.FieldType)))
            .OrderBy(slot => slot.Offset),
    ];

    /// <summary>
    /// A positional record's members, in the order of its primary constructor, which is the order of its fields. Their sizes
    /// must fill the struct, which shows that nothing else lies between them.
    /// </summary>
    private static List<Slot> Positional(Type type)
    {
        // The primary constructor is taken to be the longest one whose parameters all have a
        // property of the same name and type.
        var primary = type.GetConstructors()
            .Where(constructor => constructor.GetParameters().All(parameter => type.GetProperty(parameter.Name!)?.PropertyType == parameter.ParameterType))
            .MaxBy(constructor => constructor.GetParameters().Length)!;
        var slots = new List<Slot>();
        var offset = 0;
        foreach (var parameter in primary.GetParameters())
        {
            slots.Add(new Slot(parameter.Name!, offset, GlslType(parameter.ParameterType)));
            offset += Marshal.SizeOf(parameter.ParameterType);
        }

        Assert.Equal(Marshal.SizeOf(type), offset);
        return slots;
    }

    /// <summary>
    /// Finds inputs with an explicit location, in the order in which the shader declares them.
    /// </summary>
    private static List<(string Name, uint Location, string Type)> Attributes(string file) =>
    [
        .. Attribute().Matches(Uncommented(file))
            .Select(match => (Unprefixed(match.Groups["name"].Value, 'a'), uint.Parse(match.Groups["location"].Value), match.Groups["type"].Value)),
    ];

    /// <summary>Colours go up as four bytes and arrive as a normalised vector.</summary>
    private static string GlslType(Type type) =>
        type == typeof(float) ? "float"
        : type == typeof(Vector2) ? "vec2"
        : type == typeof(Vector3) ? "vec3"
        : type == typeof(Vector4) || type == typeof(Color32) ? "vec4"
        : type == typeof(Matrix4x4) ? "mat4"
        : $"no GLSL type for {type.Name}";

    /// <summary>
    /// Bytes taken and alignment under std140. A mat4 counts as four vec4 columns, and an unlisted
    /// type throws instead of giving the members after it a wrong offset.
    /// </summary>
    private static (int Size, int Alignment) Std140(string type) => type switch
    {
        "float" => (4, 4),
        "vec2" => (8, 8),
        "vec3" => (12, 16),
        "vec4" => (16, 16),
        "mat4" => (64, 16),
        _ => throw new ArgumentException($"The frame block holds a {type}, which this test cannot place."),
    };

    /// <summary>
    /// Integer division drops the remainder, so 12 goes up to 16 for an alignment of 16, and 16
    /// stays where it is: (16 + 15) / 16 * 16 = 16.
    /// </summary>
    private static int RoundUp(int offset, int alignment) => (offset + alignment - 1) / alignment * alignment;

    /// <summary>
    /// Both alphabets stand four letters apart, so the index modulo 4 pairs them: g is at 5, and 5
    /// % 4 = 1 gives y. ParameterDefine lets no other letters through, so IndexOf finds each one.
    /// </summary>
    private static char Xyzw(char component) => "xyzwrgba"[("xyzwrgba".IndexOf(component) % 4)];

    /// <summary>
    /// Fails the test on a name without its prefix, rather than cutting off a letter that belongs
    /// to the name.
    /// </summary>
    private static string Unprefixed(string name, char prefix)
    {
        Assert.StartsWith(prefix.ToString(), name);
        return name[1..];
    }

    /// <summary>
    /// The resource's name is the bare file name. Line comments are cut out so that a declaration
    /// which is commented out does not count as a real one.
    /// </summary>
    private static string Uncommented(string file)
    {
        using var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(file);
        Assert.NotNull(stream);
        using var reader = new StreamReader(stream);
        return LineComment().Replace(reader.ReadToEnd(), "");
    }

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"layout\(std140\)\s+uniform\s+Frame\s*\{(?<body>[^}]*)\}")]
    private static partial Regex FrameBlock();

    [GeneratedRegex(@"(?<type>\w+)\s+(?<name>\w+)\s*;")]
    private static partial Regex BlockMember();

    [GeneratedRegex(@"uniform\s+vec4\s+uParameters\[(?<length>\d+)\]\s*;")]
    private static partial Regex ParameterArray();

    [GeneratedRegex(@"#define\s+p(?<name>\w+)\s+uParameters\[(?<index>\d+)\](?:\.(?<swizzle>[xyzwrgba]+))?")]
    private static partial Regex ParameterDefine();

    [GeneratedRegex(@"layout\(location\s*=\s*(?<location>\d+)\)\s+in\s+(?<type>\w+)\s+(?<name>\w+)\s*;")]
    private static partial Regex Attribute();
}
