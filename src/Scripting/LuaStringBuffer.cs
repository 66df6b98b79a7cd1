using System.Diagnostics.CodeAnalysis;

namespace Velkaris.Scripting;

/// <summary>Bytes that scripts see as one string, zeros and all.</summary>
public sealed class LuaStringBuffer(byte[] bytes)
{
    [SuppressMessage("Style", "IDE1006", Justification = "The game's byte buffers read it by this name.")]
    public readonly byte[] buffer = bytes;
}
