/*
 * OnPreviewCore swaps the pooled copy on show and notes the ship's name and type. OnUpdate then
 * checks each frame that the ship still lives, switches the camera to match, has Measure tint the
 * copy and work out the shares, and passes the figures to GameProxy. The figures are kept in one
 * field between frames, so the name set at the swap goes out with each later measurement.
 */
namespace Velkaris.Game.Battle;

/// <summary>Shows a copy of the ship in focus to a camera of its own, tinted by its damage, and tells the screen its figures.</summary>
public sealed class PreviewManager : MonoSingleton<PreviewManager>
{
    private const string PreviewLayer = "UI3D";
    private const int ViewSide = 256;

    public Colour normal = Colour.White;
    public Colour destroy = Colour.Red;
    public Colour s100Color;
    public Colour s75Color;
    public Colour s50Color;
    public Colour s25Color;
    public Colour s0Color;

    private Camera? previewCamera;
    private PreviewSet? currentPreviewSet;
    private PreviewData currentPreviewData;

    /// <summary>What the camera sees.</summary>
    public RenderTexture View { get; } = new(ViewSide, ViewSide);

    public void OnPreviewCore(Core? core)
    {
        if (currentPreviewSet is { } shown)
        {
            // The old copy goes back under the key it was spawned with, before the new ship is
            // checked, so a call with null or a dead ship clears the preview.
            PoolManager.Instance.UnSpawn(shown.previewKey, shown.allObject);
        }

        currentPreviewSet = null;
        if (!core.IsLiving())
        {
            return;
        }

        var ship = core.Properties.spaceship;
        var key = ship.model + FightDefines.ResHightlightSuffix;
        var copy = PoolManager.Instance.Spawn(key, true);
        // The set is kept even when the pool gives no copy: the figures still reach the screen,
        // and only the picture is missing.
        currentPreviewSet = new PreviewSet(core, key, copy);
        (currentPreviewData.name, currentPreviewData.type) = (Localisation.GetOrKeep(core.Node.Name), HelpTools.SpaceshipTypeToString(ship.subType));
        if (copy is null)
        {
            Util.Log(key);
            return;
        }

        copy.SetParent(Node);
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        HelpTools.SetTagAndLayer(copy, Node.Untagged, Layers.Named(PreviewLayer));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        previewCamera = Node.GetInChildren<Camera>();
        previewCamera?.Target = View;
    }

    protected override void OnUpdate()
    {
        // A ship that dies while shown stops the preview here, but its copy stays spawned until
        // the next OnPreviewCore.
        var set = currentPreviewSet is { } shown && shown.previewCore.IsLiving() ? shown : null;
        previewCamera?.Enabled = currentPreviewData.previewing = set is not null;
        if (set is not null)
        {
            Measure(set);
        }

        // With no ship to show, the figures go back to their defaults except energy, which keeps
        // its last share.
        GameProxy.Instance.LogicRequestPreviewData(set is null ? new PreviewData { energy = currentPreviewData.energy } : currentPreviewData);
    }

    private static void Tint(Renderer? part, Colour colour) => part?.Block.SetColour(Material.MainColourName, colour);

    private void Measure(PreviewSet set)
    {
        var ship = set.previewCore.Properties.spaceship;
        // No shield object, or one of another skill type, counts as an empty shield.
        var shield = set.previewCore.OnGetLastShieldObject() is { Data.type: SkillType.Shield } skill
            ? BattleTexts.Share(skill.Life, skill.Data.life)
            : 0;
        Tint(set.coreRender, ship.currentCoreLife > 0 ? normal : destroy);
        Tint(set.bowRender, ship.currentBowLife > 0 ? normal : destroy);
        Tint(set.poopRender, ship.currentPoopLife > 0 ? normal : destroy);
        Tint(set.leftWingRender, ship.currentLeftWingLife > 0 ? normal : destroy);
        Tint(set.rightWingRender, ship.currentRightWingLife > 0 ? normal : destroy);
        // The bounds are exclusive: a share of exactly 0.75 takes s75Color, 0.25 takes s25Color,
        // and 0 takes s0Color.
        Tint(set.highlightRender, shield switch { > 0.75f => s100Color, > 0.5f => s75Color, > 0.25f => s50Color, > 0 => s25Color, _ => s0Color });
        currentPreviewData.shield = shield;
        currentPreviewData.life = BattleTexts.Share(ship.currentCoreLife, ship.CoreLife);
        currentPreviewData.energy = BattleTexts.Share(ship.currentEnergy, ship.Energy);
    }
}
