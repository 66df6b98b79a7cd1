namespace Velkaris.Scripting;

/// <summary>Bytes that scripts see as one string, zeros and all.</summary>
public sealed class LuaStringBuffer(byte[] bytes)
{
    public readonly byte[] buffer = bytes;
}
