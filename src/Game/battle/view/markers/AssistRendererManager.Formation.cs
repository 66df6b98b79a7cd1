/*
 * Carries the fleet's placing from one battle to the next through a text in the preferences.
 * SaveArmyPosition writes the living ships' ids and poses, and SetArmyPosition reads them back
 * through ReadFormation, falling back on Spread when the text does not fit the present ships. Both
 * need the deployment box and do nothing without it. Ids and poses are matched by their order in
 * the list, so both halves of the text must keep the same order.
 */
namespace Velkaris.Game.Battle;

// The fleet's formation. It is stored as "id,id#x,y,z*pitch,yaw,roll|…", with positions in the deployment box's space.
public sealed partial class AssistRendererManager
{
    private const float AngleReadTolerance = 1e-3f;

    /// <summary>Restores the last formation if it was of these same ships, and else spreads them along the box.</summary>
    /// <param name="maxLength">The sum of the ships' diameters.</param>
    public void SetArmyPosition(float maxLength, List<Core> list)
    {
        if (emBattleObject is not { } box)
        {
            return;
        }

        if (ReadFormation(list) is not { } poses)
        {
            Spread(box, maxLength, list);
            return;
        }

        foreach (var (ship, (position, angles)) in list.Zip(poses))
        {
            ship.Node.Position = box.TransformPoint(position);
            // The angles are world angles, unlike the position, so they do not turn with the box.
            ship.Node.EulerAngles = angles;
        }
    }

    public void SaveArmyPosition(List<Core> list)
    {
        if (emBattleObject is not { } box || GameProxy.Instance.GameData is { isGuide: true })
        {
            return;
        }

        var ships = list.FindAll(ship => ship.IsLiving());
        var entries = ships.Select(ship =>
            $"{Write(box.InverseTransformPoint(ship.Node.Position))}*{Write(WholeDegrees(ship.Node.EulerAngles))}");
        Preferences.SetString(FightDefines.Prefs_SAVE_POS_ROT, $"{IdsOf(ships)}#{string.Join('|', entries)}");
    }

    private static void Spread(Node box, float maxLength, List<Core> ships)
    {
        var depth = box.LocalScale.Z * (box.Get<BoxVolume>()?.Size.Z ?? 1);
        // One gap goes before, between and after the ships. With a depth of 90 and radii 10 and
        // 20, the gap is (90 - 60) / 3 = 10 and the centres fall at -25 and 15. Ships longer than
        // the box in total give a negative gap and overlap.
        var gap = (depth - maxLength) / (ships.Count + 1);
        var edge = gap - depth / 2;
        foreach (var ship in ships)
        {
            // The sums above are in scaled units; dividing by the scale gives the box's own units,
            // which TransformPoint expects.
            ship.Node.Position = box.TransformPoint(new Vector3(0, 0, (edge + ship.GetMaxRadius()) / box.LocalScale.Z));
            edge += ship.GetMaxRadius() * 2 + gap;
        }
    }

    private static List<(Vector3 Position, Vector3 Angles)>? ReadFormation(List<Core> ships)
    {
        // The ids are compared as one text, so the same ships in another order count as a
        // different fleet.
        if (Preferences.GetString(FightDefines.Prefs_SAVE_POS_ROT).Split('#') is not [var ids, var entries] || ids != IdsOf(ships))
        {
            return null;
        }

        List<(Vector3, Vector3)> poses = [];
        foreach (var entry in entries.Split('|'))
        {
            if (entry.Split('*') is not [var place, var turn] || Read(place) is not { } position || Read(turn) is not { } angles)
            {
                return null;
            }

            poses.Add((position, angles));
        }

        // Zip in SetArmyPosition stops at the shorter list, so too few poses would leave ships
        // unplaced.
        return poses.Count == ships.Count ? poses : null;
    }

    private static string IdsOf(List<Core> ships) => string.Join(',', ships.Select(ship => ship.Properties.spaceship.uniqueId.ToText()));

    // Whole degrees, cut toward zero. The tolerance keeps an angle that reads back as 89.99999 from losing a degree
    // with every battle.
    private static Vector3 WholeDegrees(Vector3 angles) => new(Truncate(angles.X), Truncate(angles.Y), Truncate(angles.Z));

    /// <summary>
    /// The tolerance points away from zero: 89.9995 becomes 90, -89.9995 becomes -90, and 45.7 is
    /// still cut to 45.
    /// </summary>
    private static float Truncate(float degrees) => MathF.Truncate(degrees + (MathF.Sign(degrees) * AngleReadTolerance));

    private static string Write(Vector3 v) => $"{v.X.ToText()},{v.Y.ToText()},{v.Z.ToText()}";

    /// <summary>
    /// One NaN or infinite part makes the sum non-finite, so a single check rejects all three.
    /// </summary>
    private static Vector3? Read(string text) =>
        text.Split(',') is [var first, var second, var third]
        && Numbers.TryParseFloat(first, out var x) && Numbers.TryParseFloat(second, out var y) && Numbers.TryParseFloat(third, out var z)
        && float.IsFinite(x + y + z)
            ? new Vector3(x, y, z)
            : null;
}
