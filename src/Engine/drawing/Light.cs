namespace Velkaris.Engine;

/// <summary>A three-point rig: a key light along the object's +z, a fill from the other side, and a rim.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> LiveLights = [];
    private static readonly Light Fallback = new();

    public Colour Key = new(1, 0.93f, 0.82f);
    public Colour Fill = new(0.22f, 0.3f, 0.45f);
    public Colour Rim = new(0.35f, 0.55f, 0.8f);
    public Colour Ambient = new(0.13f, 0.15f, 0.2f);

    /// <summary>It lights the view of every camera that draws one of these layers.</summary>
    public LayerMask Mask = Layers.All;

    /// <summary>The way that the key light travels.</summary>
    public Vector3 Direction => this == Fallback ? new Vector3(0.45f, -0.75f, 0.48f).Normalized : Node.Forward;

    /// <summary>The newest live light for a camera, or a default one.</summary>
    public static Light For(Camera camera)
    {
        var index = LiveLights.Count - 1;
        while (index >= 0 && (LiveLights[index].Mask & camera.Mask) == 0)
        {
            index--;
        }

        return index >= 0 ? LiveLights[index] : Fallback;
    }

    internal override void Enlist(bool live)
    {
        LiveLights.Remove(this);
        if (live)
        {
            LiveLights.Add(this);
        }
    }
}
