using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>
/// An OpenGL 3.3 context for drawing on another thread, with no window, on a display of its own: it shares no objects
/// with the window's context, and the driver keeps the two apart altogether.
/// </summary>
/// <remarks>
/// Software OpenGL checks, whenever a context binds a texture, whether any context of the same display still draws
/// with it, and in doing so reads the other contexts' lists of pending work while their own threads change them; two
/// contexts of one display that draw at the same time sooner or later crash the process.
/// </remarks>
internal sealed partial class HelperContext : IDisposable
{
    private const string Library = "libEGL.so.1";
    private const int SurfacelessPlatform = 0x31DD, OpenGlApi = 0x30A2;
    private const int MajorVersion = 0x3098, MinorVersion = 0x30FB, ProfileMask = 0x30FD, CoreProfile = 1, End = 0x3038;

    private readonly nint display, context;

    private HelperContext(nint display, nint context)
    {
        (this.display, this.context) = (display, context);
        Gl = GL.GetApi(name => GetProcAddress(name));
    }

    /// <summary>The context's entry points, for the thread that it is current on.</summary>
    public GL Gl { get; }

    /// <summary>Makes a context on the calling thread, which it is then current on; none where the system has no such displays.</summary>
    public static HelperContext? Open()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            if (!BindApi(OpenGlApi) || GetProcAddress("eglGetPlatformDisplayEXT") is not (> 0 and var getDisplay))
                return null;

            nint display = GetPlatformDisplay(getDisplay, SurfacelessPlatform);
            if (display == 0 || !Initialize(display, out _, out _))
                return null;

            ReadOnlySpan<int> wanted = [MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, End];
            nint context = CreateContext(display, 0, 0, wanted);
            if (context == 0)
                return null;

            if (MakeCurrent(display, 0, 0, context))
                return new HelperContext(display, context);

            DestroyContext(display, context);
            return null;
        }
        catch (Exception thrown) when (thrown is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Leaves the calling thread with no context.</summary>
    public void Release() => MakeCurrent(display, 0, 0, 0);

    /// <summary>
    /// Once no thread has the context current. The display stays open: another helper may be using it, and it holds
    /// nothing once its contexts are gone.
    /// </summary>
    public void Dispose() => DestroyContext(display, context);

    private static unsafe nint GetPlatformDisplay(nint function, int platform) =>
        ((delegate* unmanaged<int, nint, nint*, nint>)function)(platform, 0, null);

    [LibraryImport(Library, EntryPoint = "eglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "eglBindAPI")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool BindApi(int api);

    [LibraryImport(Library, EntryPoint = "eglInitialize")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool Initialize(nint display, out int major, out int minor);

    [LibraryImport(Library, EntryPoint = "eglCreateContext")]
    private static partial nint CreateContext(nint display, nint config, nint shareWith, ReadOnlySpan<int> attributes);

    [LibraryImport(Library, EntryPoint = "eglMakeCurrent")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool MakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Library, EntryPoint = "eglDestroyContext")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool DestroyContext(nint display, nint context);
}
