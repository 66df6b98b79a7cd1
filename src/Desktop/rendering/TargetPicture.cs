using Material = Velkaris.Engine.Material;
using Mesh = Velkaris.Engine.Mesh;

namespace Velkaris.Desktop;

/// <summary>
/// What a camera last drew into its texture. A texture keeps its pixels between frames, so while the camera, its light
/// and everything it draws stay as they were, the texture already shows this frame and drawing it again can be skipped.
/// </summary>
internal sealed class TargetPicture
{
    private readonly List<Entry> _shown = [];
    private View _view;
    private bool _isDrawn;

    /// <summary>Whether the texture holds these items as this camera sees them; if not, it takes them as its new key.</summary>
    /// <param name="isSteady">Whether every item's shader draws the same from the same view, material and mesh.</param>
    public bool Shows(Camera camera, Light light, ListView<DrawList.Item> items, Func<Material, bool> isSteady)
    {
        var view = View.Of(camera, light);
        var isSame = _isDrawn && view == _view && items.Count == _shown.Count;
        for (var i = 0; i < items.Count && isSame; i++)
        {
            isSame = _shown[i] == Entry.Of(items[i]);
        }

        if (isSame)
        {
            return true;
        }

        _view = view;
        _shown.Clear();
        _isDrawn = true;
        for (var i = 0; i < items.Count; i++)
        {
            _shown.Add(Entry.Of(items[i]));

            // A shader that reads the clock changes the picture on its own, so it is drawn every frame.
            _isDrawn &= isSteady(items[i].Material);
        }

        return false;
    }

    private readonly record struct View(
        RenderTexture Target, Matrix4x4 Pose, Matrix4x4 Projection, Rect Area, Colour Background, CameraClear Clear, int Width, int Height,
        Light Light, Vector3 Direction, Colour Key, Colour Fill, Colour Rim, Colour Ambient)
    {
        public static View Of(Camera camera, Light light)
        {
            var target = camera.Target!;
            return new(
                target, camera.View, camera.Projection, camera.PixelRect, camera.Background, camera.Clear, target.Width, target.Height,
                light, light.Direction, light.Key, light.Fill, light.Rim, light.Ambient);
        }
    }

    private readonly record struct Entry(
        Mesh Mesh, int MeshVersion, Material Material, int Values, PropertyBlock? Block, int BlockValues, Matrix4x4 World)
    {
        public static Entry Of(in DrawList.Item item) => new(
            item.Mesh, item.Mesh.Version, item.Material, item.Material.Values.Version, item.Block, item.Block?.Version ?? 0, item.World);
    }
}
