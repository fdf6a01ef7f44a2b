/*
 * Gives names to numbers that the OpenGL standard fixes, as plain ints that go straight into calls
 * on Gl, so a changed value would ask the driver for something else.
 */
namespace Veldrun.Desktop;

/// <summary>The OpenGL constants that the renderer uses.</summary>
internal static class GlEnum
{
    public const int DepthTest = 0x0B71;
    public const int CullFace = 0x0B44;
    public const int Blend = 0x0BE2;
    public const int PolygonOffsetFill = 0x8037;
    public const int DepthClamp = 0x864F;
    public const int Multisample = 0x809D;

    /// <summary>
    /// The two buffer bits are flags that combine with |: depth and color together are 0x4100.
    /// </summary>
    public const int DepthBufferBit = 0x0100;
    public const int ColorBufferBit = 0x4000;
    public const int LessOrEqual = 0x0203;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;
    public const int Triangles = 0x0004;

    public const int None = 0;
    public const int One = 1;
    public const int SourceAlpha = 0x0302;
    public const int OneMinusSourceAlpha = 0x0303;

    public const int RendererName = 0x1F01;
    public const int MaxSamples = 0x8D57;

    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    /// <summary>
    /// Fits the int indices that GpuMesh uploads, since an int that is not negative has the same
    /// bits unsigned.
    /// </summary>
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;

    public const int ArrayBuffer = 0x8892;
    public const int ElementArrayBuffer = 0x8893;
    public const int UniformBuffer = 0x8A11;
    public const int StreamDraw = 0x88E0;
    public const int StaticDraw = 0x88E4;

    public const int Texture2D = 0x0DE1;
    /// <summary>
    /// Texture units count up from here, so unit 3 is 0x84C3.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int MaxAnisotropy = 0x84FE;
    public const int CompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    /// <summary>
    /// Reads one mipmap level where LinearMipmapLinear blends two, which halves the texels fetched,
    /// from eight to four.
    /// </summary>
    public const int LinearMipmapNearest = 0x2701;
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;

    public const int Red = 0x1903;
    /// <summary>
    /// A sized format for storage on the GPU, while Red describes the channels of the pixels handed
    /// over.
    /// </summary>
    public const int Red8 = 0x8229;
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int DepthComponent = 0x1902;
    public const int DepthComponent16 = 0x81A5;
    public const int DepthComponent24 = 0x81A6;

    /// <summary>
    /// Binding to this target sets both the read and the draw framebuffer.
    /// </summary>
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
}
