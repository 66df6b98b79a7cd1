using Velkaris.Scripting;

namespace Velkaris.Game.Net;

/// <summary>A numbered packet with a body for the scripts.</summary>
public sealed class MsgPacket
{
    public ushort id;
    public int seq;
    public ushort errno;
    public LuaStringBuffer? data;
}
