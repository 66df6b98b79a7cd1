namespace Velkaris.Game.Battle;

/// <summary>The physics queries of skills.</summary>
public sealed class SkillChecker
{
    private const float RayLength = 3;

    private readonly Stack<List<Volume>> _spareLists = [];

    public static SkillChecker Shared { get; } = new();

    public RayHit rayHit { get; private set; }

    /// <summary>The volumes within range, nearest first. Dispose of the result after use; one blast can set off another meanwhile.</summary>
    public Found OnColliderCheck(Vector3 position, float range, int mask)
    {
        var volumes = _spareLists.TryPop(out var spare) ? spare : [];
        Physics.OverlapSphere(position, range, volumes, mask);
        return new Found(volumes, _spareLists);
    }

    /// <summary>What lies just ahead.</summary>
    public Node? OnRayCheck(Vector3 position, Vector3 forward, int mask)
    {
        var isHit = Physics.Raycast(new Ray(position, forward), out var hit, RayLength, mask);
        rayHit = hit;
        return isHit ? hit.Node : null;
    }

    /// <summary>A borrowed list of volumes.</summary>
    public readonly struct Found(List<Volume> volumes, Stack<List<Volume>> home) : IDisposable
    {
        public List<Volume>.Enumerator GetEnumerator() => volumes.GetEnumerator();

        public void Dispose()
        {
            volumes.Clear();
            home.Push(volumes);
        }
    }
}
