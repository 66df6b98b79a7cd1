using System.Runtime.InteropServices;

namespace Velkaris.Engine;

/// <summary>What one camera draws, culled and sorted: by queue, then order, then distance.</summary>
public sealed class DrawList
{
    private readonly List<Item> _items = [];
    private readonly Dictionary<BatchKey, Mesh> _batches = new(new BatchKey.ByLook());
    private readonly List<Mesh> _batchMeshes = [];
    private Vector3 _eye;

    public ListView<Item> Items => new(_items);

    /// <summary>The camera's axes, for things that face it.</summary>
    public (Vector3 Right, Vector3 Up, Vector3 Forward) ViewAxes { get; private set; }

    /// <summary>Replaces the list with what the camera sees now.</summary>
    public void Collect(Camera camera)
    {
        _items.Clear();
        _batches.Clear();
        _eye = camera.Node.Position;
        ViewAxes = (camera.Node.Right, camera.Node.Up, camera.Node.Forward);
        Renderer.DrawAll(this, camera);
        CollectionsMarshal.AsSpan(_items).Sort(static (a, b) =>
            (a.Material.Queue, a.Order, a.Distance, a.Sequence).CompareTo((b.Material.Queue, b.Order, b.Distance, b.Sequence)));
    }

    public void Add(Mesh mesh, Material material, in Matrix4x4 world, PropertyBlock? block = null, int order = 0) =>
        Add(mesh, material, world, block, order, world.Translation);

    /// <summary>
    /// A mesh that stays centred on the camera and shows the same whatever else moves, so that a renderer may keep its
    /// picture for as long as the camera keeps its orientation and the mesh, material and block their versions.
    /// </summary>
    public void AddBackdrop(Mesh mesh, Material material, in Matrix4x4 world, PropertyBlock? block = null, int order = 0) =>
        Add(mesh, material, world, block, order, world.Translation, isBackdrop: true);

    /// <summary>
    /// A mesh to append world-space triangles to, shared by all that use this order and a material and block that draw
    /// alike (copies of one material, say), and drawn in one call at the distance of the first of them.
    /// </summary>
    public Mesh Batch(Material material, Vector3 position, PropertyBlock? block = null, int order = 0)
    {
        var key = new BatchKey(material, block is { IsEmpty: false } ? block : null, order);
        if (!_batches.TryGetValue(key, out var mesh))
        {
            if (_batchMeshes.Count == _batches.Count)
            {
                _batchMeshes.Add(new Mesh());
            }

            mesh = _batchMeshes[_batches.Count];
            mesh.Clear();
            _batches[key] = mesh;
            Add(mesh, material, Matrix4x4.Identity, key.Block, order, position);
        }

        return mesh;
    }

    private void Add(Mesh mesh, Material material, in Matrix4x4 world, PropertyBlock? block, int order, Vector3 position, bool isBackdrop = false)
    {
        var ahead = Vector3.Dot(position - _eye, ViewAxes.Forward);
        var distance = material.Queue > Material.LastOpaqueQueue ? -ahead : ahead;
        _items.Add(new Item(mesh, material, world, block, order, distance, _items.Count, isBackdrop));
    }

    private readonly record struct BatchKey(Material Material, PropertyBlock? Block, int Order)
    {
        public sealed class ByLook : IEqualityComparer<BatchKey>
        {
            public bool Equals(BatchKey a, BatchKey b) => a.Order == b.Order && a.Material.DrawsLike(b.Material) &&
                (a.Block == b.Block || (a.Block is not null && b.Block is not null && a.Block.HasSameValues(b.Block)));

            public int GetHashCode(BatchKey key) => HashCode.Combine(key.Order, key.Material.LookHash(), key.Block?.ValuesHash());
        }
    }

    /// <summary>One draw call.</summary>
    public readonly record struct Item(
        Mesh Mesh, Material Material, Matrix4x4 World, PropertyBlock? Block, int Order, float Distance, int Sequence, bool IsBackdrop = false);
}
