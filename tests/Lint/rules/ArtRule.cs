/*
 * Compares the art names in the XML tables with the resources that exist. Cells reads the filled
 * cells of one column, Missing turns those whose art is absent into problems, and Icons is Missing
 * with a path that depends on the item type. CheckBullet goes further and loads each bullet effect
 * to see whether its parts suit the skill that fires it.
 */
using System.Xml.Linq;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

/// <summary>Every model, icon, effect, scene and picture that the data names exists, and each effect suits its skill.</summary>
public sealed class ArtRule : ILintRule
{
    private static readonly string[] EffectColumns =
    [
        "str_MuzzleEffect", "str_BulletMaterial", "str_TrailMaterial", "str_HitEffect", "str_DestroyEffect", "str_AirExplosion",
        "str_HaloEffect", "str_BuffEffect",
    ];

    public IEnumerable<string> Check() =>
    [
        .. Icons("Spaceship", "str_Model", ItemType.Spaceship),
        .. Icons("Device", "str_Model", ItemType.Device),
        .. Icons("Sundries", "str_Model", null),
        .. Icons("DifferentBoxSundries", "str_Model", ItemType.Box),
        .. Icons("Formula", "str_Icon", ItemType.Formula),
        .. Icons("Modification", "str_Icon", ItemType.Skill),
        .. Missing("Spaceship", "str_Model", (name, _) => Resources.Exists<Node>(PathTools.GetShipPath(name)!)),
        .. Missing("Battle", "MapName", (name, _) => Resources.ListScenes().Contains(name)),
        .. Missing("LoadingPicture", "PictureId", (number, _) => Resources.Exists<Texture>($"Textures/UI/Loading{number}")),
        .. EffectColumns.SelectMany(column => Missing("Device", column, (name, _) => Twins(name).All(Resources.Exists<Node>))),
        .. Cells("Device", "str_BulletMaterial").SelectMany(cell => CheckBullet(cell.Value, Kind<SkillType>(cell.Parent!, "SkillType"))),
    ];

    /// <summary>
    /// An empty cell or a 0 names no art and is skipped. The parent of each cell is its row, which
    /// callers use to read other columns.
    /// </summary>
    private static IEnumerable<XElement> Cells(string table, string column) =>
        XElement.Load(Path.Combine(App.StreamingFolder, "XMLData", $"{table}.xml")).Descendants(column).Where(cell => cell.Value is not ("" or "0"));

    /// <summary>
    /// The row must have the column, and text that names no member throws; a number parses even
    /// when no member has that value.
    /// </summary>
    private static T Kind<T>(XElement row, string column) where T : struct, Enum => Enum.Parse<T>(row.Element(column)!.Value);

    /// <summary>
    /// An effect called Spark needs both Spark and Spark_Foe, and the checks go through the two
    /// alike.
    /// </summary>
    private static string[] Twins(string effect) => [PathTools.GetEffectPath(effect)!, PathTools.GetEffectPath($"{effect}_Foe")!];

    private static IEnumerable<string> Missing(string table, string column, Func<string, XElement, bool> exists) =>
        from cell in Cells(table, column)
        where !exists(cell.Value, cell.Parent!)
        select $"{table}.xml: {column} is \"{cell.Value}\", but there is no such art";

    /// <summary>
    /// Without a fixed kind, the icon's type comes from the MainType of the same row, as for tables
    /// that mix several types.
    /// </summary>
    private static IEnumerable<string> Icons(string table, string column, ItemType? kind) => Missing(table, column, (name, row) =>
        Resources.Exists<Texture>(ResourceManager.FindIconPath(name, kind ?? Kind<ItemType>(row, "MainType"))));

    private static IEnumerable<string> CheckBullet(string effect, SkillType kind) =>
        from path in Twins(effect)
        let root = Resources.Load<Node>(path)
        where root is not null && !Suits(root, kind)
        select $"{path} lacks the volume, line or animation that a {kind} needs";

    private static bool Suits(Node root, SkillType kind)
    {
        // With several volumes in the tree, the last one in the order of the walk is the one
        // judged.
        var volume = root.SelfAndDescendants().SelectMany(node => node.Components).OfType<Volume>().LastOrDefault();
        var isLine = root.Get<LineLengthController>() is not null;
        // A beam's box must reach from 0 to 1 along Z (centre 0.5, size 1) and sit on a node below
        // the root, while a guide beam's box must be longer than 1. Kinds not listed need only
        // some volume.
        return kind switch
        {
            SkillType.Beam or SkillType.TacticalBeam => isLine && volume is BoxVolume { Centre.Z: 0.5f, Size.Z: 1 } && volume.Node != root,
            SkillType.GuideBeam => isLine && volume is BoxVolume { Size.Z: > 1 },
            SkillType.Shield => volume is SphereVolume { Radius: 0.5f },
            SkillType.EMP => volume is not null && root.Get<Animator>() is not null,
            _ => volume is not null,
        };
    }
}
