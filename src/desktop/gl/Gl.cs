/*
 * Binds OpenGL functions to static function pointers, so that a call goes straight into the driver
 * without a marshalling stub. The first touch of a member runs the type initialiser: it loads the
 * system's GL library, then passes each function's name to Find, in the order the fields are
 * written. An exception there leaves the whole class unusable for the rest of the process. The
 * small methods at the end wrap common sequences, and Create and Delete take one of the pointers
 * above them as an argument. The state they change belongs to the context current on the calling
 * thread.
 */
using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>
/// The OpenGL 3.3 entry points that the renderer calls. Raylib's own wrapper has no 32-bit indices, shadow samplers, uniform
/// blocks or multisampled targets. They are looked up on first use, which must come after the window has opened.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Must stay above the pointers: static initialisers run in textual order, and Find reads this
    /// handle for each of them. It is not freed, because the addresses found through it have to
    /// stay valid.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// The casts are unchecked, so a signature must match the C one exactly: a wrong one still
    /// compiles and passes garbage. Enums are int here, object names uint, byte sizes and offsets
    /// nint, and GLboolean a byte.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<int, void> DepthFunc = (delegate* unmanaged<int, void>)Find("glDepthFunc");
    /// <summary>
    /// Also governs clearing: while the mask is 0, Clear leaves the depth buffer as it was.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<int, int, int, int, void> BlendFuncSeparate =
        (delegate* unmanaged<int, int, int, int, void>)Find("glBlendFuncSeparate");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<int, sbyte*> GetString = (delegate* unmanaged<int, sbyte*>)Find("glGetString");
    /// <summary>
    /// Writes as many integers as the parameter has, four for the viewport for instance, so the
    /// buffer must have room for them.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv =
        (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");

    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    /// <summary>
    /// An index buffer's binding is recorded in the bound vertex array, so binding one changes
    /// whichever array is current.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint, void> BindBuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindBuffer");
    public static readonly delegate* unmanaged<int, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<int, uint, uint, void>)Find("glBindBufferBase");
    /// <summary>
    /// Allocates a new store of the given size in bytes, and a null pointer leaves its contents
    /// undefined. BufferSubData writes within the existing store.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, nint, nint, void*, void> BufferSubData =
        (delegate* unmanaged<int, nint, nint, void*, void>)Find("glBufferSubData");
    public static readonly delegate* unmanaged<int, nint, nint, void*, void> GetBufferSubData =
        (delegate* unmanaged<int, nint, nint, void*, void>)Find("glGetBufferSubData");

    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    /// <summary>
    /// Captures the buffer bound as the array buffer at the time of the call, so bind that first.
    /// The last argument is a byte offset into it: with stride 32 and offset 12, vertex 2 is read
    /// from byte 76.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, int, byte, int, nint, void>)Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor =
        (delegate* unmanaged<uint, uint, void>)Find("glVertexAttribDivisor");
    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays =
        (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");
    /// <summary>
    /// The fourth argument is a byte offset into the index buffer, not an index count: with 32-bit
    /// indices, starting at index 300 means 1200.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<int, uint, void> BindTexture =
        (delegate* unmanaged<int, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");
    /// <summary>
    /// Takes no buffer size: the caller must provide room for the whole mip level, including any
    /// row padding.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void*, void> GetTexImage =
        (delegate* unmanaged<int, int, int, int, void*, void>)Find("glGetTexImage");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, void> GenerateMipmap =
        (delegate* unmanaged<int, void>)Find("glGenerateMipmap");

    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindFramebuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");
    /// <summary>
    /// Source corners come first, then destination corners, mask and filter. Resolving a
    /// multisampled source needs both rectangles to be the same size.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find("glReadBuffer");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");

    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
    /// <summary>
    /// Sets a uniform of the program in use. A sampler takes the texture unit's number, not the
    /// texture's name.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    /// <summary>
    /// The count is in vectors, not floats: 3 reads 12 floats.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv =
        (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<uint, byte*, uint> GetUniformBlockIndex =
        (delegate* unmanaged<uint, byte*, uint>)Find("glGetUniformBlockIndex");
    /// <summary>
    /// Ties a program's block to a binding point, the same number that BindBufferBase takes as its
    /// index.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> UniformBlockBinding =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glUniformBlockBinding");

    // An explicit constructor stops the runtime from looking the entry points up early, before there is a context.
    static Gl()
    {
    }

    /// <summary>
    /// Takes any of the Gen pointers. The name lives on the stack, so nothing needs pinning.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The parameter is itself a stack copy, so its address can be passed directly. GL ignores the
    /// name 0.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Only for parameters with a single value, since a longer answer would overrun the local. GL
    /// writes nothing for a parameter it rejects, and the result is then 0.
    /// </summary>
    public static int GetInteger(int parameter)
    {
        var value = 0;
        GetIntegerv(parameter, &value);
        return value;
    }

    /// <summary>
    /// Leaves the unit active, so later texture calls act on it too.
    /// </summary>
    public static void BindTextureUnit(TextureUnit unit, uint texture)
    {
        // Must come before the bind, which affects only the active unit. GL numbers its units
        // consecutively, so unit 2 is Texture0 + 2.
        ActiveTexture(GlEnum.Texture0 + (int)unit);
        BindTexture(GlEnum.Texture2D, texture);
    }

    /// <summary>
    /// Tries the library's export table first, then asks the platform's own lookup function.
    /// </summary>
    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;

        // On Windows, opengl32.dll exports only the oldest functions, and wglGetProcAddress finds
        // the rest only while a context is current. GetExport throws where the lookup function
        // itself is missing.
        var lookUp = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The lookup expects a C string, hence the added terminator. The bytes need pinning only
        // during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
