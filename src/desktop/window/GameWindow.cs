using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kavo.Desktop;

/// <summary>The window and its OpenGL context. SDL lives as long as it does.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Kavo";
    private const int StartWidth = 1280, StartHeight = 720;
    private const int LeastWidth = 640, LeastHeight = 360;
    private const int DepthBits = 24, StencilBits = 8;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    public GameWindow()
    {
        StartVideo();
        AskForOpenGl();
        window = SDL_CreateWindow(Title, StartWidth, StartHeight, Flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new StartUpException($"the graphics driver doesn't offer OpenGL 3.3 ({SDL_GetError()}).");

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, LeastWidth, LeastHeight);
        SDL_ShowWindow(window);
        Measure();
    }

    public GL Gl { get; }

    /// <summary>The size of the picture in pixels, as last measured.</summary>
    public Vector2 Size { get; private set; }

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Size = Vector2.Max(new Vector2(width, height), Vector2.One);
    }

    /// <summary>From the window's own coordinates, which start at the top left and may be coarser than pixels.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Size.Y - y * density);
    }

    /// <summary>Switches the system's text entry, with its input methods and on-screen keyboard, on or off.</summary>
    public void AcceptText(bool accept)
    {
        if (accept == SDL_TextInputActive(window))
            return;

        if (accept)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // Left to itself SDL would fall back on a driver that shows nothing.
        bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");

        // A touch must not arrive a second time as the mouse, nor the mouse as a touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartUpException($"there is no display to open a window on ({SDL_GetError()}).");
    }

    private static void AskForOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        // With an alpha channel some desktops would let the windows behind shine through.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }
}
