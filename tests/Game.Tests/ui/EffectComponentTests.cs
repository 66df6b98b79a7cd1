/*
 * Checks four visual components on small node trees built in code: a material fade, emitters
 * driven by animation events, a trail that follows its target's scale, and a placeholder at the
 * end of a grid. Each test sets fields, lets frames run so that the component can act, and reads
 * the result from the renderer, emitter or node.
 */
using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.UI;

public sealed class EffectComponentTests : EmptyScene
{
    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0.5f)]
    public void An_alpha_fade_scales_or_replaces_each_alpha_and_gives_it_back(bool isScaling, float halfway)
    {
        // The root stays inactive until its children and IsScaling are set, so the fade begins
        // with both in place.
        var root = new Node("Faded") { Active = false };
        var tinted = Painted(root, Material.MainColourName, new Colour(1, 0.5f, 0.25f, 0.8f));
        var bare = Painted(root, "_Glow", Colour.White);
        var fade = root.Add<MaterialAlpha>();
        fade.IsScaling = isScaling;
        root.Active = true;

        fade.Alpha = 0.5f;
        Run(0.1f);
        // Scaling gives 0.8 × 0.5 = 0.4, while replacing gives 0.5 whatever the material held.
        // Red, green and blue must stay as they were.
        Assert.Equal(new Colour(1, 0.5f, 0.25f, halfway), tinted.Material!.GetColour(Material.MainColourName));
        // A material without the main colour must not gain one from the fade.
        Assert.False(bare.Material!.Has(Material.MainColourName));

        fade.Alpha = 1;
        Run(0.1f);
        // The scaled fade has to work from the first alpha, 0.8 × 1 = 0.8. Working from the faded
        // value would leave it at 0.4.
        Assert.Equal(isScaling ? 0.8f : 1, tinted.Material.GetColour(Material.MainColourName).A, 5);
    }

    /// <summary>The last digit is the mode (0 play, 1 pause, 2 stop) and the rest the group; other digits do nothing.</summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(12, true, false)]
    [InlineData(5, true, true)]
    [InlineData(-1, true, true)]
    public void An_animation_event_plays_pauses_or_stops_the_emitters_of_one_group(int call, bool firstPlays, bool secondPlays)
    {
        var root = new Node("Bursts") { Active = false };
        var first = new Node("First", root).Add<ParticleEmitter>();
        var second = new Node("Second", root).Add<ParticleEmitter>();
        var events = root.Add<AnimationEvent_Particle>();
        events.ParticleMembers =
        [
            new ParticleMember { Index = 0, ParticleObjecs = [first.Node] },
            new ParticleMember { Index = 1, ParticleObjecs = [second.Node] },
        ];
        root.Active = true;
        // Both emitters are stopped first, so that whatever plays afterwards was started by an
        // event.
        first.Stop();
        second.Stop();
        events.Play(0);
        Assert.Equal((true, false), (first.IsPlaying, second.IsPlaying));
        events.Play(10);

        // Both groups play by now. A call of 12 splits into group 1 and mode 2, so only the second
        // emitter stops; 5 has no known mode and changes nothing.
        events.Play(call);
        Assert.Equal((firstPlays, secondPlays), (first.IsPlaying, second.IsPlaying));
    }

    [Fact]
    public void A_trail_keeps_its_widths_in_step_with_its_targets_scale()
    {
        var target = new Node("Target") { LocalScale = new Vector3(2) };
        var trail = new Node("Trail").Add<TrailRenderer>();
        var scaler = trail.Node.Add<TrailWidthScaler>();
        (scaler.Target, scaler.StartWidth, scaler.EndWidth) = (target, 1.5f, 0.5f);
        Run(0.1f);
        Assert.Equal((3f, 1f), (trail.StartWidth, trail.EndWidth));

        // Back at scale 1 the widths must be 1.5 and 0.5 again, which holds only if they are
        // worked out from the scaler's own fields and not from the trail's doubled widths.
        target.LocalScale = Vector3.One;
        Run(0.1f);
        Assert.Equal((1.5f, 0.5f), (trail.StartWidth, trail.EndWidth));
    }

    [Theory]
    [InlineData(GridArrangement.Horizontal, Pivot.Center, 3, 150)]
    [InlineData(GridArrangement.Horizontal, Pivot.TopLeft, 3, 300)]
    [InlineData(GridArrangement.Vertical, Pivot.TopLeft, 5, 300)]
    public void A_placeholder_stands_after_the_last_cell_of_its_grid(GridArrangement arrangement, Pivot pivot, int cells, float x)
    {
        var grid = new Node("Grid") { LocalPosition = new Vector3(10, 20, 0) }.Add<Grid>();
        (grid.Arrangement, grid.Pivot, grid.MaxPerLine, grid.CellWidth) = (arrangement, pivot, 2, 100);
        for (var i = 0; i < cells; i++)
        {
            _ = new Node($"Cell{i}", grid.Node);
        }

        var placeholder = new Node("More").Add<PlaceholderAdjust>();
        (placeholder.uiGrid, placeholder.direction, placeholder.offset) = (grid, PlaceholderAdjust.Direction.Right, new Vector3(1, 2, 3));
        Run(0.1f);
        // The grid's position and the offset add up to 10 + 1 = 11 across and 20 + 2 = 22 up. In
        // the vertical case five cells at two a line fill three columns of 100, hence an x of 300.
        Assert.Equal(new Vector3(x + 11, 22, 3), placeholder.Node.LocalPosition);
    }

    /// <summary>
    /// Each renderer gets a new material with just the one property set, so a test can choose
    /// whether the main colour exists on it.
    /// </summary>
    private static MeshRenderer Painted(Node parent, string property, Colour colour)
    {
        var renderer = new Node(property, parent).Add<MeshRenderer>();
        renderer.SharedMaterial = new Material("lit");
        renderer.SharedMaterial.SetColour(property, colour);
        return renderer;
    }
}
