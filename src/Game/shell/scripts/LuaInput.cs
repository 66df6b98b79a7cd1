namespace Velkaris.Game.Shell;

/// <summary>A script behaviour that calls its script every frame without being asked.</summary>
public sealed class LuaInput : LuaBehaviour
{
    protected override void OnUpdate() => CallMethod(UPDATE);
}
