/*
 * Gives names to values that OpenGL itself fixes, for calls that take plain integers, such as
 * GpuMesh's vertex attributes and GpuTexture's filters.
 */
namespace Velkaris.Desktop;

/// <summary>The OpenGL constants that the window library doesn't name.</summary>
internal static class Gl
{
    public const int Zero = 0;
    public const int One = 1;
    public const int SourceAlpha = 0x0302;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Add = 0x8006;
    public const int Float = 0x1406;
    public const int MagnifyFilter = 0x2800;
    public const int MinifyFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Linear = 0x2601;
    /// <summary>
    /// Reads one mipmap level, where the next constant blends two.
    /// </summary>
    public const int LinearNearestMipmap = 0x2701;
    public const int LinearBetweenMipmaps = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
}
