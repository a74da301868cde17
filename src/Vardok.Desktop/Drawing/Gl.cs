/*
 * Binds OpenGL functions to typed function pointers, each looked up by name through Find when the
 * class is initialised. The lookups run together, so the first use of a pointer must come when a
 * window's context is current. The constants are compiled into their callers and trigger no
 * lookup. Nothing checks the hand-written signatures against the library, so each must match the C
 * declaration in order and size of arguments.
 */
using System.Runtime.InteropServices;

namespace Vardok.Desktop;

/// <summary>The few OpenGL calls that the window library does not pass on; usable once a window is open.</summary>
internal static unsafe class Gl
{
    public const uint Triangles = 0x0004;
    /// <summary>
    /// The two bits can be combined into one mask for Clear or BlitFramebuffer.
    /// </summary>
    public const uint DepthBit = 0x0100;
    public const uint ColorBit = 0x4000;
    private const uint Clockwise = 0x0900;
    private const uint CounterClockwise = 0x0901;
    public const uint UnsignedInt = 0x1405;
    public const uint UnsignedByte = 0x1401;
    public const uint Rgba = 0x1908;
    public const uint Rgba8 = 0x8058;
    public const uint Nearest = 0x2600;
    public const uint Depth24 = 0x81A6;
    public const uint RendererName = 0x1F01;
    public const uint ArrayBuffer = 0x8892;
    public const uint StreamDraw = 0x88E0;
    /// <summary>
    /// Reading and drawing have separate binding points, which lets a blit copy from one
    /// framebuffer to another; binding to Framebuffer sets both.
    /// </summary>
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Framebuffer = 0x8D40;
    public const uint Renderbuffer = 0x8D41;

    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");

    private static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find(
        "glFrontFace"
    );

    /// <summary>
    /// Returns the address of zero-terminated text that belongs to the driver; the caller copies it
    /// and must not free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint> GetString = (delegate* unmanaged<uint, nint>)Find(
        "glGetString"
    );

    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData = (delegate* unmanaged<
        uint,
        nint,
        void*,
        uint,
        void>)Find("glBufferData");

    /// <summary>
    /// Takes mode, index count, index type, offset and number of copies. With an index buffer
    /// bound, the offset is in bytes from its start, not a memory address.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find("glDrawElementsInstanced");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteFramebuffers");

    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindRenderbuffer");

    /// <summary>
    /// The second argument is the number of samples; the format comes next, then width and height.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");

    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");

    /// <summary>
    /// Writes through the pointer without knowing the buffer's size. Rgba with UnsignedByte needs
    /// room for width * height * 4 bytes.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");

    /// <summary>
    /// Takes two corners of the source, two of the destination, a mask and a filter. A copy that
    /// includes depth must use Nearest, and one from a multisampled source needs rectangles of
    /// equal size.
    /// </summary>
    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
        "glBlitFramebuffer"
    );

    /// <summary>Says which way round the corners of a front face appear.</summary>
    public static void SetFront(bool clockwise) => FrontFace(clockwise ? Clockwise : CounterClockwise);

    /// <summary>
    /// Tries the library's own exports first, then asks the platform's lookup function. On Windows
    /// the order matters: opengl32.dll exports the oldest functions, such as glClear, and
    /// wglGetProcAddress does not return those, while newer ones such as glBufferData come only
    /// from it.
    /// </summary>
    private static nint Find(string name)
    {
        var (library, lookup) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", "")
            : ("libGL.so.1", "glXGetProcAddressARB");
        // The handle is not released, because the pointers found lead into the loaded library.
        var handle = NativeLibrary.Load(library);
        if (NativeLibrary.TryGetExport(handle, name, out var exported))
            return exported;
        // The lookup expects a C string, hence the added zero; fixed keeps the array in place
        // during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(handle, lookup))(text);
    }
}
