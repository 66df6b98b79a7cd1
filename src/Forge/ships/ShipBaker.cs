/*
 * Writes a ship's files: the hull's mesh, texture and material, an icon, the meshes of its parts
 * and effects, and three XML templates that refer to them by path. Bake runs the whole job, and
 * BakeHull can also be called alone for a hull that needs no templates. Anatomy supplies the
 * derived meshes, while gun positions come from the sculpture's marks. Bake chooses between Drone
 * and Ship for the battle template; Ship also saves the scorches and the distant mesh, which only
 * its own template uses. Paths inside the templates leave out the "resources/" folder and the
 * extension, so a name must change in both places.
 */
using System.Xml.Linq;
using static Velkaris.Forge.Markup;

namespace Velkaris.Forge;

/// <summary>Makes everything the game needs of one ship: meshes, material, icon, and the templates for battle, preview and menu.</summary>
internal sealed class ShipBaker(Recipe recipe, Hull hull, Output output)
{
    private const int IconSize = 256;
    private const string Batteries = "Projectile,Rocket,Beam,GuideBeam";
    private const int DroneCone = 270;

    // The preview and the showcase frame every ship with one camera.
    private const float DisplayLength = 10;

    // Hit volumes reach at least this share of the length above and below the plane that shots fly in.
    private const float LeastHalfHeight = 0.1f;

    // Details grow with about the root of a ship's length; this many pixels to that root and they are worth drawing.
    private const float FarPixels = 19;

    /// <summary>
    /// Indexed in step with Anatomy.PartNames: core, front, back, left, right. The two wings share
    /// a mount name and are told apart by the sign of their yaw.
    /// </summary>
    private static readonly (string Mount, int Arc, float Yaw)[] Mounts =
        [("core", 360, 0), ("bow", 140, 0), ("stern", 120, 180), ("wing", 150, -90), ("wing", 150, 90)];

    private readonly Anatomy _anatomy = new(hull);
    private readonly Box _bounds = hull.Model.Bounds;
    private readonly string _assets = $"models/{recipe.Name}";

    /// <summary>
    /// Measured along Z from the finished mesh, not read from the recipe, so it follows the shape
    /// that was really built.
    /// </summary>
    private float Length => _bounds.Size.Z;

    private string Skin => $"{_assets}/hull";

    /// <summary>Writes a hull's mesh, texture and material, all as "models/NAME/hull".</summary>
    public static void BakeHull(Recipe recipe, Hull hull, Output output)
    {
        // Skin builds this same path for the templates, so the two must change together.
        var path = $"models/{recipe.Name}/hull";
        var material = Element("Material", new
        {
            shader = "hull",
            _MainTex = path,
            _Length = hull.Model.Bounds.Size.Z,
            _EdgeColor = $"#{recipe.Text("light")}",
            _DamageAmount = 1,
            _DisintegrateAmount = 0,
        });
        output.Write($"resources/{path}.glb", hull.Model.ToGlb());
        output.Write($"resources/{path}.png", hull.Texture.ToPng());
        output.Write($"resources/{path}.material", material.ToString());
    }

    public void Bake()
    {
        BakeHull(recipe, hull, output);
        output.Write($"resources/Textures/Icon/SpaceshipIcon/{recipe.Name}.png", ShipIcon.Render(hull, IconSize).ToPng());
        // Engines makes the same test before it refers to this mesh, so no template names flames
        // that were not written.
        if (_anatomy.Exhausts.Count > 0)
        {
            Save("flames", _anatomy.Flames());
        }

        var parts = _anatomy.Parts();
        // Pairs by position, so Parts must return its models in the order of PartNames.
        foreach (var (name, part) in Anatomy.PartNames.Zip(parts))
        {
            Save(name, part);
        }

        // The preview below shows the parts as separate holograms, while the menu shows the whole
        // hull in its own skin.
        SaveTemplate("", recipe.Flag("drone") ? Drone() : Ship(parts));
        SaveTemplate("_Highlight", Display(Anatomy.PartNames.Select(name => Drawn(name, name, "materials/hologram")), ShieldOutline()));
        SaveTemplate("_UI", Display(Drawn("Hull", "hull", Skin), Engines("Default")));
    }

    private void Save(string name, Model model) => output.Write($"resources/{_assets}/{name}.glb", model.ToGlb());

    private void SaveTemplate(string suffix, object[] content) =>
        output.Write($"resources/prefabs/ships/{recipe.Name}{suffix}.xml", Node(recipe.Name + suffix, content).ToString());

    private object[] Ship(Model[] parts)
    {
        var names = Anatomy.PartNames;
        Save("scorches", _anatomy.Scorches());
        Save("far", _anatomy.Far());
        // The limits belong to the larger class: a length of exactly 35 gets the medium blast and
        // 70 the large one.
        var (blast, delay) = Length switch
        {
            < 35 => ("blast_small", 0.25f),
            < 70 => ("blast_medium", 0.55f),
            _ => ("blast_large", 0.95f),
        };
        return
        [
            With(new { layer = "spaceship" }),
            Element(
                "Core",
                new { coreObj = names[0], frontObj = names[1], backObj = names[2], leftObj = names[3], rightObj = names[4] },
                With(new { offset = Vector3.UnitY * Length * 0.12f }),
                Element("bigBang", new { name = blast, delayTime = delay })),
            Volume(_bounds),
            Element("Body"),
            names.Zip(parts, Part),
            Enumerable.Range(0, Mounts.Length).Select(Mount),
            Engines("device"),
            Drawn("Highlight", "far", "materials/highlight", With(new { active = false })),
            Node("Scorches", Element("Decal", new { Mesh = $"{_assets}/scorches", SharedMaterial = "materials/scorch" })),
            Node("RedEmbers", Element("Decal", new { Mesh = $"{_assets}/scorches", SharedMaterial = "materials/embers" })),
        ];
    }

    /// <summary>
    /// A drone has one sphere to hit in place of boxes, and a trail in place of flames. Only its
    /// "bow" guns become muzzles, and having none raises no error, unlike Mount.
    /// </summary>
    private object[] Drone() =>
    [
        With(new { layer = "uav" }),
        Element("UAVCore", null, Element("bigBang", new { name = "blast_drone", delayTime = 0 })),
        Element("UAVEngine"),
        Element("UAVRadar"),
        Element("SphereVolume", new { Radius = Length * 0.7f }),
        Element("Body"),
        Drawn("Hull", "hull", Skin),
        Guns("bow").Select(at => Node("Muzzle", With(new { position = at }), Element("UAVMuzzle", new { angle = DroneCone, batterTypeList = Batteries }))),
        Node("Target_Engine", With(new { position = _anatomy.EngineRoom, use = "prefabs/fight/DroneTrail" })),
    ];

    // The core draws the whole ship in one call, and from afar only its most prominent faces; the other parts only
    // take hits. Each call costs a software renderer's calling thread about as much as a few hundred vertices.
    private XElement Part(string name, Model part) => name != Anatomy.PartNames[0]
        ? Node(name, With(new { layer = "device" }), Volume(part.Bounds))
        : Node(
            name,
            With(new { layer = "device" }),
            Volume(part.Bounds),
            Element(
                "MeshRenderer",
                new { Mesh = $"{_assets}/hull", SharedMaterial = Skin, FarPixelsPerUnit = FarPixels / Sqrt(Length) },
                With(new { FarMesh = $"{_assets}/far" })));

    private XElement Mount(int part)
    {
        var (mount, arc, yaw) = Mounts[part];
        // For wings, X and yaw must share a sign: yaw -90 takes guns with negative X and yaw 90
        // those with positive X. A wing gun at X = 0 belongs to neither.
        var guns = Guns(mount).Where(at => mount != "wing" || at.X * yaw > 0).ToList();
        // Each of the five mounts needs a gun, or the bake stops here. The average below also
        // relies on the list not being empty.
        if (guns.Count == 0)
        {
            throw recipe.Error($"{recipe.Name} has no gun on its {mount}");
        }

        var rotation = Vector3.UnitY * yaw;
        // The launcher sits at the guns' average, dropped to the plane of Y = 0: guns at (2, 1, 4)
        // and (4, 3, 4) put it at (3, 0, 4).
        var middle = guns.Aggregate(Vector3.Add) / guns.Count;
        return Node(
            $"Mount{part}",
            Element("WeaponController", new { angle = arc }),
            guns.Select(at => Node("Muzzle", With(new { position = at, rotation }), Element("Muzzle", new { batterTypeList = Batteries }))),
            Node("Launcher", With(new { position = middle with { Y = 0 }, rotation }), Element("Tactical")));
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, which is why Mount keeps its result in a list.
    /// </summary>
    private IEnumerable<Vector3> Guns(string mount) => hull.Sculpture.Marks
        .Where(mark => mark.Recipe.Kind == "Gun" && mark.Recipe.Text("mount") == mount).Select(mark => mark.Pose.Translation);

    // In battle the flames share the parts' layer, so that a warp puts them out.
    private XElement Engines(string layer) => Node(
        "Target_Engine",
        With(new { position = _anatomy.EngineRoom }),
        _anatomy.Exhausts.Count == 0 ? null : Node(
            "Flames",
            With(new { layer, use = "prefabs/fight/Flames", mesh = $"{_assets}/flames", tint = $"#{recipe.Text("light")}" })));

    /// <summary>
    /// The added share of the length rounds out a flat ship: one 4 wide, 2 high and 10 long gets a
    /// scale of (7, 5.5, 11.5).
    /// </summary>
    private XElement ShieldOutline() => Node(
        "Hightlight",
        With(new { scale = _bounds.Size * 0.75f + new Vector3(Length * 0.4f) }),
        Element("MeshRenderer", new { Mesh = "sphere", SharedMaterial = "materials/hologram_shield" }));

    /// <summary>
    /// Scales by the greater of length and width, so a ship 40 long and 60 wide shrinks by 10 / 60
    /// and its wings stay in the frame.
    /// </summary>
    private object[] Display(params object[] content) =>
        [Node("Model", With(new { scale = DisplayLength / Max(Length, _bounds.Size.X) }), content)];

    private XElement Drawn(string name, string mesh, string material, params object[] content) =>
        Node(name, content, Element("MeshRenderer", new { Mesh = $"{_assets}/{mesh}", SharedMaterial = material }));

    /// <summary>
    /// Uses the whole ship's length even for a single part. On a ship 50 long, a box from Y 1 to 3
    /// grows to reach from -5 to 5, so shots in the plane can meet it.
    /// </summary>
    private XElement Volume(Box box)
    {
        var reach = Length * LeastHalfHeight;
        box = new Box(box.Low with { Y = Min(box.Low.Y, -reach) }, box.High with { Y = Max(box.High.Y, reach) });
        return Element("BoxVolume", new { box.Centre, box.Size });
    }
}
