namespace Velkaris.Desktop;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool FullScreen = false)
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    private const int MaxSide = 16384;

    /// <summary>Without a graphics device, Mesa draws on the processor, where each sample of a pixel costs dearly.</summary>
    public static bool IsSoftwareRenderer { get; } = OperatingSystem.IsLinux() &&
        (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true" ||
            !(Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl")));

    public bool Antialias { get; init; } = !IsSoftwareRenderer;

    /// <exception cref="FormatException">The text is not a usable "WxH".</exception>
    public WindowOptions WithSize(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) &&
        width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide
            ? this with { Width = width, Height = height }
            : throw new FormatException($"--size needs a size such as 1280x720, at least {MinWidth}x{MinHeight}, not \"{text}\".");
}
