namespace Velkaris.Game.Battle;

/// <summary>
/// The bars and the line of text above a ship, which keep their size on the screen. Any of them may be absent. They go
/// under the battle screen's panels: the bars and the markers pinned beside them as one, since a ship that showed one bar
/// without the other would read as having lost it, and the title on its own.
/// </summary>
public sealed class SpaceshipHUD : Behaviour
{
    private const string AmountName = "_Amount";
    private const float FadeSeconds = 0.5f;
    private const float ShownSeconds = 3;
    private const float PauseSeconds = 1;
    private const int BoxCorners = 8;

    public Node? hpSlider;
    public Node? energySlider;
    public WorldText? textMesh;

    /// <summary>The share of the screen's height that one unit of the HUD takes.</summary>
    public float factor = 0.03f;

    private readonly Queue<string> textQueue = [];
    private Vector3 orign;
    private bool isUpdate = true;
    private Node? textMeshBg;
    private Material? hpSliderMaterial;
    private Material? energySliderMaterial;
    private float hpSliderX;
    private float energySliderX;

    public void SetHpValue(float value) => hpSliderMaterial?.SetFloat(AmountName, hpSliderX * value);

    public void SetEnergyValue(float value) => energySliderMaterial?.SetFloat(AmountName, energySliderX * value);

    public void SetText(string? str1, string? str2)
    {
        foreach (var title in (ReadOnlySpan<string?>)[str1, str2])
        {
            if (textMesh is not null && !string.IsNullOrEmpty(title))
            {
                textQueue.Enqueue(title);
            }
        }
    }

    public void SetActive(bool active)
    {
        hpSlider?.Active = active;
        energySlider?.Active = active;
        textMesh?.Node.Active = active;
    }

    protected override void OnCreate()
    {
        orign = Node.LocalScale;
        (hpSliderMaterial, energySliderMaterial) = (hpSlider?.Get<Renderer>()?.Material, energySlider?.Get<Renderer>()?.Material);
        (hpSliderX, energySliderX) = (hpSliderMaterial?.GetFloat(AmountName) ?? 0, energySliderMaterial?.GetFloat(AmountName) ?? 0);
        textMesh?.Text = "";
        textMeshBg = textMesh?.Node.Children is [var backdrop, ..] ? backdrop : null;
        Fade(0, 0);
    }

    protected override void OnEnable() => StartRoutine(ShowTitles());

    protected override void OnLateUpdate()
    {
        if (!isUpdate || Camera.Main is not { } camera)
        {
            return;
        }

        var fieldOfViewValue = 2 * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
        Node.LocalScale = orign * Vector3.Distance(camera.Node.Position, Node.Position) * fieldOfViewValue * factor;
        Node.Rotation = Quaternion.LookRotation(-camera.Node.Forward, camera.Node.Up);
        var title = textMesh?.Node;
        var barsCovered = false;
        foreach (var part in Node.Children)
        {
            barsCovered |= part != title && part.ActiveInTree && IsCovered(part, camera);
        }

        foreach (var part in Node.Children)
        {
            Show(part, part == title ? !IsCovered(part, camera) : !barsCovered);
        }
    }

    private static bool IsCovered(Node part, Camera camera) => ScreenAreaOf(part, camera) is { } area && HudCover.Covers(area);

    /// <summary>Where a bar, the title or a pinned marker stands on the screen, or nothing when it has no size or is behind the camera.</summary>
    public static Area? ScreenAreaOf(Node part, Camera camera)
    {
        if (part.Get<WorldText>() is { } text)
        {
            var half = text.PrintedSize / 2;
            return half == Vector2.Zero ? null : ScreenAreaOf(part.WorldMatrix, new Bounds(-half.WithZ(), half.WithZ()), camera);
        }

        if (part.Get<MeshRenderer>() is { Mesh: { } mesh })
        {
            return ScreenAreaOf(part.WorldMatrix, mesh.Bounds, camera);
        }

        return WorldBoundsOf(part) is { } bounds ? ScreenAreaOf(Matrix4x4.Identity, bounds, camera) : null;
    }

    private static Bounds? WorldBoundsOf(Node node)
    {
        var bounds = (Bounds?)null;
        foreach (var component in node.Components)
        {
            if (component is Renderer { Bounds: { } own })
            {
                bounds = bounds?.Including(own) ?? own;
            }
        }

        foreach (var child in node.Children)
        {
            if (WorldBoundsOf(child) is { } inner)
            {
                bounds = bounds?.Including(inner) ?? inner;
            }
        }

        return bounds;
    }

    /// <summary>The screen's box round the corners of a box, placed in the world by a matrix.</summary>
    private static Area? ScreenAreaOf(in Matrix4x4 toWorld, in Bounds box, Camera camera)
    {
        var area = Area.Nowhere;
        for (var corner = 0; corner < BoxCorners; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            if (camera.WorldToScreen(Vector3.Transform(local, toWorld)) is not { Z: > 0 } onScreen)
            {
                return null;
            }

            area = area.Union(new Area(onScreen.XY, onScreen.XY));
        }

        return area;
    }

    private static void Show(Node part, bool shown)
    {
        foreach (var component in part.Components)
        {
            if (component is Renderer renderer)
            {
                renderer.Enabled = shown;
            }
        }

        foreach (var child in part.Children)
        {
            Show(child, shown);
        }
    }

    protected override void OnBecameVisible()
    {
        isUpdate = true;
        OnLateUpdate();
    }

    // The HUD stands at the top of its ship, so the ship and the title below it may still be in view: left as it was, the
    // title would turn with the ship and show over the panels. It is hidden until the HUD comes back into view.
    protected override void OnBecameInvisible()
    {
        isUpdate = false;
        foreach (var part in Node.Children)
        {
            Show(part, false);
        }
    }

    private IEnumerable<Wait> ShowTitles()
    {
        while (textMesh is not null)
        {
            if (textQueue.TryDequeue(out var title))
            {
                textMesh.Text = title;
                Fade(0, 1);
                yield return Wait.Seconds(ShownSeconds);
                Fade(1, 0);
                yield return Wait.Seconds(PauseSeconds);
                textMesh.Text = "";
            }

            yield return Wait.NextFrame;
        }
    }

    private void Fade(float from, float to)
    {
        foreach (var part in (ReadOnlySpan<Node?>)[textMesh?.Node, textMeshBg])
        {
            if (part is not null)
            {
                TweenAlpha.Begin(part, FadeSeconds, from, to);
            }
        }
    }
}
