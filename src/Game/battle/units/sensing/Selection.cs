namespace Velkaris.Game.Battle;

/// <summary>Turns a screen point into a ship, an interface hit or a point on the battle plane.</summary>
public static class Selection
{
    /// <summary>How far beyond a ship's outline, as a share of the screen's shorter side, a pointer that hits no hull still means it.</summary>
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

    /// <summary>
    /// The ship whose outline on the screen lies nearest to the point, if it is close. A far frigate is only a few pixels
    /// wide, and a moving ship has left the spot that the player aimed at by the time the click lands.
    /// </summary>
    private static Node? NearMiss(Vector3 point)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        var (nearest, least) = ((Node?)null, PickSlack * Screen.ShorterSide);
        var battle = GameProxy.Instance;
        foreach (var army in (ReadOnlySpan<List<Core>?>)
            [battle.LogicRequestPlayerArmyInGame(), battle.LogicRequestEnemyArmyInGame(), battle.LogicRequestNeutralArmyInGame()])
        {
            for (var i = 0; i < army?.Count; i++)
            {
                if (army[i].IsLiving() && DistanceToOutline(camera, army[i], point.XY) is var distance && distance < least)
                {
                    (nearest, least) = (army[i].Node, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>
    /// Screen pixels from the point to the ship's hull as the screen shows it, taken as a bar from stern to bow; 0 on it.
    /// A ship whose centre is off the screen is never near: beside or behind the camera its outline spreads without bound.
    /// </summary>
    private static float DistanceToOutline(Camera camera, Core ship, Vector2 point)
    {
        var (centre, half) = (ship.Node.Position, ship.GetBulk() / 2);
        var shown = camera.WorldToScreen(centre);
        var bowShown = camera.WorldToScreen(centre + ship.Node.Forward * half.Z);
        var sternShown = camera.WorldToScreen(centre - ship.Node.Forward * half.Z);
        if (shown.Z <= 0 || bowShown.Z <= 0 || sternShown.Z <= 0 || shown.XY != Vector2.Clamp(shown.XY, Vector2.Zero, Screen.Size))
        {
            return float.PositiveInfinity;
        }

        var (bow, stern) = (bowShown.XY, sternShown.XY);
        var beam = Vector2.Distance(shown.XY, camera.WorldToScreen(centre + camera.Node.Right * half.X).XY);
        var keel = bow - stern;
        var along = keel == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(point - stern, keel) / keel.LengthSquared());
        return MathF.Max(0, Vector2.Distance(point, stern + keel * along) - beam);
    }

    private static bool Cast(Vector3 point, int mask, out RayHit hit)
    {
        hit = default;
        return Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenToRay(point), out hit, mask: mask);
    }
}
