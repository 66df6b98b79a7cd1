/*
 * Checks the node tree of each template against what its kind must contain. Check picks the list
 * by the component on the root: Core leads to ShipNeeds, UAVCore to DroneNeeds, and a root with
 * neither is passed over. Each list pairs a test result with a phrase, and Check turns the unmet
 * ones into messages.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

/// <summary>Every ship and drone template has the parts that the battle looks for.</summary>
public sealed class ShipAnatomyRule : ILintRule
{
    /// <summary>
    /// In degrees, compared with the narrowest muzzle of a drone.
    /// </summary>
    private const int NarrowestDroneCone = 240;

    /// <summary>
    /// Each mount must have a muzzle for all four, though one muzzle may serve several.
    /// </summary>
    private static readonly SkillType[] Batteries = [SkillType.Projectile, SkillType.Rocket, SkillType.Beam, SkillType.GuideBeam];

    public IEnumerable<string> Check() =>
        from tree in Content.Trees
        from need in tree.Root.Get<Core>() is { } core ? ShipNeeds(tree.Path, core) : tree.Root.Get<UAVCore>() is null ? [] : DroneNeeds(tree.Root)
        where !need.IsMet
        select $"{tree.Path} needs {need.What}";

    /// <summary>
    /// All the tests are worked out before any is reported, so each must cope with parts that are
    /// null or missing.
    /// </summary>
    private static IEnumerable<(bool IsMet, string What)> ShipNeeds(string path, Core core)
    {
        var root = core.Node;
        var tree = root.SelfAndDescendants().ToList();
        // Nulls drop out and a node used for two parts counts once, so either leaves fewer than
        // the five boxes demanded below.
        var parts = new[] { core.coreObj, core.frontObj, core.backObj, core.leftObj, core.rightObj }.OfType<Node>().Distinct().ToList();
        // A hull point may lie in any of these boxes, not just in that of the part that draws it.
        var boxes = parts.Select(part => part.Get<Volume>()?.Bounds).OfType<Bounds>().ToList();
        // The last characters of the names, sorted and joined, must read "01234". Endings 0, 1, 2,
        // 2, 4 give "01224" and fail, as does a sixth mount.
        var mounts = tree.Where(node => node.Get<WeaponController>() is not null).ToList();
        return
        [
            RootNeed(root, "spaceship"),
            (boxes.Count == 5 && parts.All(part => part.Layer == Layers.Named("device")), "five parts on layer \"device\", each with a volume"),
            (core.coreObj?.Get<MeshRenderer>() is not null, "a core that draws the hull"),
            (core.coreObj?.Get<Volume>()?.Bounds.Contains(root.Position) == true, "a core that covers its pivot"),
            (parts.SelectMany(part => part.Get<MeshRenderer>()?.Mesh?.Positions ?? []).All(point => boxes.Exists(box => Touches(box, point))),
                "part volumes that cover the whole hull"),
            (string.Concat(mounts.Select(mount => mount.Name[^1]).Order()) == "01234", "five mounts with names ending in 0 to 4"),
            (mounts.All(mount => Batteries.All(kind => Below<Muzzle>(mount).Any(muzzle => muzzle.batterTypeList.Contains(kind)))),
                "a muzzle for every kind of gun on each mount"),
            (mounts.All(mount => Below<Tactical>(mount).Any()), "a launch marker on each mount"),
            (tree.Exists(node => node.Name == "Target_Engine"), "a \"Target_Engine\""),
            (root.Find("Highlight") is { Active: false } shell && !Below<Volume>(shell).Any(), "an inactive \"Highlight\" without a volume"),
            (Below<Decal>(root).Any(), "decals"),
            (Resources.Exists<Node>(PathTools.GetEffectPath(core.bigBang.name) ?? ""), "an explosion"),
            (Resources.Exists<Node>($"{path}_Highlight") && Resources.Exists<Node>($"{path}_UI"), "its \"_Highlight\" and \"_UI\" twins"),
        ];
    }

    /// <summary>
    /// The smallest angle decides: muzzles of 200 and 300 fail. Without muzzles the minimum falls
    /// back to 0, so an unarmed drone fails too.
    /// </summary>
    private static IEnumerable<(bool IsMet, string What)> DroneNeeds(Node root) =>
    [
        RootNeed(root, "uav"),
        (Below<UAVMuzzle>(root).Select(muzzle => muzzle.angle).DefaultIfEmpty().Min() >= NarrowestDroneCone,
            $"guns with a cone of {NarrowestDroneCone} degrees or more"),
    ];

    /// <summary>
    /// Only volumes on the root itself are counted; those on child nodes do not matter.
    /// </summary>
    private static (bool, string) RootNeed(Node root, string layer) => (
        root.Layer == Layers.Named(layer) && root.Components.OfType<Volume>().Count() == 1 && root.Get<Body>() is not null,
        $"a root on layer \"{layer}\" with one volume and a body");

    /// <summary>
    /// For a point inside, the closest point is the point itself, at distance 0. The margin lets
    /// hull points on a face pass despite rounding: 0.005 outside passes, 0.02 does not.
    /// </summary>
    private static bool Touches(Bounds box, Vector3 point) => Vector3.Distance(box.ClosestPoint(point), point) < 0.01f;

    /// <summary>
    /// The node itself is searched along with its descendants.
    /// </summary>
    private static IEnumerable<T> Below<T>(Node node) where T : Component => node.SelfAndDescendants().SelectMany(each => each.GetAll<T>());
}
