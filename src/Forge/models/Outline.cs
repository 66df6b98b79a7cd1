namespace Velkaris.Forge;

/// <summary>The edges of a face, for measuring and moving in from them.</summary>
internal sealed class Outline(Face face)
{
    // Keeps a needle-sharp corner from shooting across the face when it is inset.
    private const float BluntestMitre = 0.12f;

    private readonly Vector3[] _inward = [.. face.Corners.Select((corner, index) =>
        Unit(Vector3.Cross(face.Normal, face.Corners[(index + 1) % face.Corners.Length] - corner)))];

    /// <summary>How far a point lies within the nearest edge; negative outside.</summary>
    public float DistanceInside(Vector3 point)
    {
        var distance = float.MaxValue;
        for (var edge = 0; edge < _inward.Length; edge++)
        {
            distance = Min(distance, Vector3.Dot(point - face.Corners[edge], _inward[edge]));
        }

        return distance;
    }

    public Vector3[] Inset(float distance) => [.. face.Corners.Select((corner, index) =>
    {
        var (before, after) = (_inward[(index + _inward.Length - 1) % _inward.Length], _inward[index]);
        return corner + (before + after) * distance / Max(BluntestMitre, 1 + Vector3.Dot(before, after));
    })];
}
