/*
 * Uploads an asset when it is first looked up and frees the copy once it goes unused. The indexer
 * marks what it hands out; EndFrame, called once a frame, sweeps out the unmarked copies on every
 * 300th call and clears the marks.
 */
namespace Velkaris.Desktop;

/// <summary>The video memory's copies of assets. One that has not been drawn for a while is freed.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload)
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 300;

    private readonly Dictionary<TAsset, TCopy> _copies = [];
    private readonly HashSet<TAsset> _used = [];
    private int _frames;

    public int Count => _copies.Count;

    public TCopy this[TAsset asset]
    {
        get
        {
            _used.Add(asset);
            return _copies.TryGetValue(asset, out var copy) ? copy : _copies[asset] = upload(asset);
        }
    }

    public void EndFrame()
    {
        // A copy thus outlives its last use by roughly 300 to 600 frames.
        if (++_frames % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach (var (asset, copy) in _copies)
        {
            if (!_used.Contains(asset))
            {
                copy.Dispose();
                _copies.Remove(asset);
            }
        }

        _used.Clear();
    }
}
