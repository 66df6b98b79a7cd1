using System.Globalization;
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>A ray query, a clock text and a position tween for the scripts.</summary>
public static class SceneTool
{
    private const int FlaggedClockFactor = 100;

    public static Action? tweenPositionFinished;

    public static void RaycastAll(Ray ray, LuaFunction function)
    {
        var hits = Physics.RaycastAll(ray, float.PositiveInfinity);
        function.Call(hits, hits.Length);
    }

    /// <summary>Milliseconds since 1970, with their fraction; a hundred times that when the flag is set.</summary>
    public static string GetTimeVal(bool flag) =>
        ((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds * (flag ? FlaggedClockFactor : 1)).ToString(CultureInfo.InvariantCulture);

    public static void ItweenPosition(Node node, float duration, Vector3 position, bool worldSpace, bool isDelegatge)
    {
        var local = worldSpace && node.Parent is { } parent ? parent.InverseTransformPoint(position) : position;
        var tween = TweenPosition.Begin(node, duration, local);
        if (isDelegatge)
        {
            tween.Finished.AddOnce(() => tweenPositionFinished?.Invoke());
        }
    }
}
