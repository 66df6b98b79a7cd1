namespace Velkaris.Game.Battle;

/// <summary>Turns a screen point into a ship, an interface hit or a point on the battle plane.</summary>
public static class Selection
{
    /// <summary>How far from a ship's middle, as a share of the screen's shorter side, a pointer that hits no hull still means it.</summary>
    private const float PickSlack = 0.035f;

    public static float fingerRadius = 1;

    /// <summary>The ship that the player has selected, of any camp.</summary>
    public static Core? selectedCore;

    private static readonly List<RayHit> Hits = [];

    public static bool IsMouseInUI(Vector3 point) => EventCamera.IsOverWidget(point.XY);

    public static bool IsMouseInDefault(Vector3 point, out RayHit hit) => Cast(point, LayerManager.deviceLayerMask, out hit);

    public static bool IsMouseInArea(Vector3 point, out RayHit hit) => Cast(point, LayerManager.areaLayerMask, out hit);

    public static bool IsMouseInBackground(Vector3 point, out RayHit hit) => Cast(point, LayerManager.backgroundLayerMask, out hit);

    public static bool IsMouseInSpaceShip(Vector3 point, out RayHit hit) => Cast(point, LayerManager.spaceShipLayerMask, out hit);

    /// <summary>Every hull and highlight shell under the point, the nearest first. The next pick reuses the list.</summary>
    public static List<RayHit> PickShip(Vector3 point)
    {
        Hits.Clear();
        if (Camera.Main is { } camera)
        {
            var mask = LayerManager.spaceShipLayerMask | LayerManager.hightlightLayerMask;
            Physics.RaycastAll(camera.ScreenToRay(point), Hits, mask: mask);
        }

        return Hits;
    }

    /// <summary>The nearest ship of a camp under the point. A hit on its highlight shell counts as the ship.</summary>
    public static Node? PickShip(Vector3 point, string tag)
    {
        foreach (var hit in PickShip(point))
        {
            var node = hit.Node;
            if (node.Tag == tag)
            {
                return node.GetInParent<Core>()?.Node ?? node;
            }
        }

        return Hits.Count == 0 && NearMiss(point) is { } near && near.Tag == tag ? near : null;
    }

    public static Node? PickPlayerShip(Vector3 point) => PickShip(point, TagUtility.Player);

    public static Node? PickEnemyShip(Vector3 point) => PickShip(point, TagUtility.Enemy);

    public static Node? PickNeutralShip(Vector3 point) => PickShip(point, TagUtility.Neutral);

    public static Core? PickPlayerShipCore(Vector3 point) => PickPlayerShip(point)?.Get<Core>();

    public static Core? PickEnemyShipCore(Vector3 point) => PickEnemyShip(point)?.Get<Core>();

    public static Core? PickNeutralShipCore(Vector3 point) => PickNeutralShip(point)?.Get<Core>();

    /// <summary>Where the ray's line crosses the level plane at a height; its origin if it runs parallel.</summary>
    public static Vector3 CalculateRayY(Ray ray, float y) =>
        ray.Direction.Y == 0 ? ray.Origin : ray.Origin + ray.Direction * ((y - ray.Origin.Y) / ray.Direction.Y);

    public static Vector3 ClampGameRange(Vector3 point) =>
        GameProxy.Instance.GameData is { } data ? Vector3.Clamp(point, -data.warRange / 2, data.warRange / 2) : point;

    public static Vector3 ClampGameRange(Ray ray) => ClampGameRange(CalculateRayY(ray, 0));

    public static Vector3 PickGameRangePoint(Vector3 point) =>
        Camera.Main is { } camera ? ClampGameRange(camera.ScreenToRay(point)) : Vector3.Zero;

    /// <summary>The ship nearest to the point on the screen, if it is close. A far frigate is only a few pixels wide.</summary>
    private static Node? NearMiss(Vector3 point)
    {
        var (nearest, least) = ((Node?)null, PickSlack * Screen.ShorterSide);
        var battle = GameProxy.Instance;
        foreach (var army in (ReadOnlySpan<List<Core>?>)
            [battle.LogicRequestPlayerArmyInGame(), battle.LogicRequestEnemyArmyInGame(), battle.LogicRequestNeutralArmyInGame()])
        {
            for (var i = 0; i < army?.Count; i++)
            {
                if (army[i].IsLiving() && Camera.Main?.WorldToScreen(army[i].Node.Position) is { Z: > 0 } shown
                    && Vector2.Distance(shown.XY, point.XY) is var distance && distance < least)
                {
                    (nearest, least) = (army[i].Node, distance);
                }
            }
        }

        return nearest;
    }

    private static bool Cast(Vector3 point, int mask, out RayHit hit)
    {
        hit = default;
        return Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenToRay(point), out hit, mask: mask);
    }
}
