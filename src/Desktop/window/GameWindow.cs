using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velkaris.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // GLFW's codes for an unavailable API, version and pixel format.
    private static readonly string[] NoContextErrors = ["Error: 65542 ", "Error: 65543 ", "Error: 65545 ", "Failed to initialize Window"];

    private readonly SceneRenderer _renderer;
    private readonly DebugPanelPainter _debugPanel = new();

    /// <exception cref="LaunchException">The native library is missing.</exception>
    public GameWindow(WindowOptions options)
    {
        LargeBlocks.MapOnTheirOwn();
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (DllNotFoundException)
        {
            throw new LaunchException("The native library raylib could not be loaded; reinstall the game.");
        }

        Raylib.SetTraceLogCallback(&OnNativeLog);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow |
            (options.Antialias ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(options.Width, options.Height, "Velkaris");
        HasOpened = true;
        Raylib.SetWindowMinSize(WindowOptions.MinWidth, WindowOptions.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.FullScreen)
        {
            ToggleFullScreen();
        }

        _renderer = new SceneRenderer(keepsBackdrops: !options.Antialias, handsOverEarly: WindowOptions.IsSoftwareRenderer);
        ReportSize();
    }

    /// <summary>Whether a window has been opened in this process, which proves that there is a display.</summary>
    internal static bool HasOpened { get; private set; }

    /// <summary>Of the last frame drawn.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>How many are in video memory.</summary>
    public int TextureCount => _renderer.TextureCount;

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Asks for a size; it arrives with a later <see cref="PollEvents"/>.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void PollEvents()
    {
        Raylib.PollInputEvents();
        ReportSize();
    }

    /// <summary>Draws all cameras into the back buffer.</summary>
    public void Draw()
    {
        if (!Raylib.IsWindowMinimized())
        {
            _renderer.Draw();
            _debugPanel.Draw(_renderer);
        }
    }

    public void Present() => Raylib.SwapScreenBuffer();

    /// <summary>Draws and reads back the picture: RGBA bytes, top row first.</summary>
    public byte[] Capture()
    {
        Draw();
        var pixels = Rlgl.ReadScreenPixels(Screen.Width, Screen.Height);
        var copy = new ReadOnlySpan<byte>(pixels, Screen.Width * Screen.Height * 4).ToArray();
        Raylib.MemFree(pixels);
        return copy;
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void ReportSize()
    {
        if (!Raylib.IsWindowMinimized())
        {
            Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }

    /// <summary>What to tell the player when the native library says that it cannot open a window.</summary>
    internal static string? RefusalOf(string message) => message switch
    {
        _ when message.Contains("Failed to initialize GLFW", StringComparison.Ordinal) =>
            "Velkaris needs a display, and none could be opened.",
        _ when Array.Exists(NoContextErrors, message.Contains) =>
            "Velkaris needs OpenGL 3.3, which this display's driver does not offer.",
        _ => null,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnNativeLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        var refusal = RefusalOf(message);
        Log.Warning(message);

        // The library would carry on without a context and crash, and no exception can pass through it.
        if (refusal is not null)
        {
            Console.Error.WriteLine(refusal);
            Environment.Exit(1);
        }
    }
}
