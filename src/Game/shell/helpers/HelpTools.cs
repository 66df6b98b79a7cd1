/*
 * Stateless helpers that other game code calls one at a time. PathHelper samples Interp at even
 * steps to smooth a path, and the four type-name methods share TypeName, which turns a one-based
 * index into a localised text. The tag and single-node searches pass on to the node extensions
 * with recursion switched on.
 */
using System.Globalization;

namespace Velkaris.Game.Shell;

/// <summary>List parsing, the millisecond clock, time and type names, tree searches and splines.</summary>
public static partial class HelpTools
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int FewestSplinePoints = 3;

    private static readonly string[] SpaceshipTypeKeys =
        ["C0065", "C0066", "C0067", "C0068", "C0069", "C0070", "C0071", "C0100", "C0101"];

    private static readonly string[] DeviceTypeKeys = ["C0051", "C0052", "C0053", "C0054", "C0073", "C0073", "C0074"];
    private static readonly string[] MaterialTypeKeys = ["C0076", "C0077"];
    private static readonly string[] ChipTypeKeys = ["C0078", "C0079", "C0080"];

    /// <summary>
    /// Only null gives an empty array. An empty piece, as in "1,2,", makes the parse throw, and so
    /// does a number too large for the type.
    /// </summary>
    public static int[] ToIntList(string? value) =>
        value is null ? [] : Array.ConvertAll(value.Split(','), piece => int.Parse(piece, CultureInfo.InvariantCulture));

    public static long[] ToLongList(string? value) =>
        value is null ? [] : Array.ConvertAll(value.Split(','), piece => long.Parse(piece, CultureInfo.InvariantCulture));

    /// <summary>Milliseconds since 1970, to the nearest. The flag changes nothing.</summary>
    public static long GetTimeVal(bool flag = false) => (long)Math.Round((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>Seconds as "mm:ss", or as "hh:mm:ss" from one hour.</summary>
    public static string OnTimeFormat(float time)
    {
        // The cast drops the fraction, so 3725.9 becomes 3725: 1 hour with 125 left, then 2
        // minutes and 5 seconds, shown as "01:02:05".
        var (hours, rest) = Math.DivRem((long)time, SecondsPerHour);
        var (minutes, seconds) = Math.DivRem(rest, SecondsPerMinute);
        return hours > 0 ? $"{hours:00}:{minutes:00}:{seconds:00}" : $"{minutes:00}:{seconds:00}";
    }

    public static void SetTag(Node node, string tag) => node.SetTag(tag, children: true);

    public static void SetTagAndLayer(Node node, string tag, int layer) => node.SetTagAndLayer(tag, layer, children: true);

    public static Node? FindTransform(Node node, string name) => node.FindChild(name, recursion: true);

    /// <summary>Every descendant of that name, depth first.</summary>
    public static List<Node> FindTransforms(Node node, string name)
    {
        List<Node> found = [];
        foreach (var child in node.Children)
        {
            if (child.Name == name)
            {
                found.Add(child);
            }

            // The search goes on below a node that matched, so nested matches are found as well.
            // The starting node itself is not tested.
            found.AddRange(FindTransforms(child, name));
        }

        return found;
    }

    /// <summary>Refills <paramref name="receList"/> with a smooth line through the path.</summary>
    public static List<Vector3> PathHelper(IReadOnlyList<Vector3> path, List<Vector3> receList, int SmoothSens)
    {
        // The path must be a different list from this one, or its points would be lost here.
        receList.Clear();
        if (path.Count < FewestSplinePoints)
        {
            receList.AddRange(path);
            return receList;
        }

        // Four points with a SmoothSens of 5 give 20 steps and 21 points. SmoothSens must be at
        // least 1, since steps is also the divisor.
        var steps = SmoothSens * path.Count;
        for (var i = 0; i <= steps; i++)
        {
            receList.Add(Interp(path, (float)i / steps));
        }

        return receList;
    }

    /// <summary>The point at <paramref name="t"/>, from 0 to 1, on a Catmull-Rom spline through the points.</summary>
    public static Vector3 Interp(IReadOnlyList<Vector3> points, float t)
    {
        // With four points, t = 0.375 gives along 1.5, so segment 1 and u 0.5. The halved weights
        // are then -0.0625, 0.5625, 0.5625 and -0.0625, which add up to 1.
        var along = t * points.Count;
        var segment = (int)along;
        var u = along - segment;
        var (u2, u3) = (u * u, u * u * u);
        return (At(-1) * (2 * u2 - u3 - u)
            + At(0) * (3 * u3 - 5 * u2 + 2)
            + At(1) * (4 * u2 - 3 * u3 + u)
            + At(2) * (u3 - u2)) / 2;

        // Clamping repeats the end points where a neighbour is lacking, which also makes t = 1
        // land on the last point. The list must not be empty.
        Vector3 At(int offset) => points[Math.Clamp(segment + offset, 0, points.Count - 1)];
    }

    public static string SpaceshipTypeToString(int index) => TypeName(SpaceshipTypeKeys, index);

    public static string DeviceTypeToString(int index) => TypeName(DeviceTypeKeys, index);

    public static string MaterialTypeToString(int index) => TypeName(MaterialTypeKeys, index);

    public static string ChipTypeToString(int index) => TypeName(ChipTypeKeys, index);

    /// <summary>A point that trails a finger by <paramref name="radius"/>, so that the finger does not hide it.</summary>
    public static Vector2 FingerPoint(Vector2 startPoint, Vector2 point, float radius)
    {
        var offset = point - startPoint;
        if (offset.Length() <= radius)
        {
            return startPoint;
        }

        // The lag has the length of the radius and points along the drag. The result takes its X
        // off but adds the size of its Y: from (0, 0) to (6, 8) with radius 5 the lag is (3, 4)
        // and the result (3, 12).
        var lag = offset * (radius / offset.Length());
        return point - lag with { Y = -MathF.Abs(lag.Y) };
    }

    private static string TypeName(string[] keys, int index) =>
        index >= 1 && index <= keys.Length ? Localisation.Get(keys[index - 1]) : "";
}
