/*
 * Dresses the engine nodes and drives what hangs on them. FindEngineNodes has to run first, since
 * the setup methods loop over the array it fills and add nothing while it is empty. SetupTrail and
 * SetupDamaged then hang clones on the nodes and note them in lists, which the switches and the
 * per-frame updateAnimator work through later.
 */
namespace Velkaris.Game.Battle;

// What shows at the engine nodes: exhaust, trails and the fire of a destroyed stern.
public sealed partial class EngineController
{
    private readonly List<Animator> engineAnimator = [];
    private readonly List<Renderer> engineRender = [];
    private readonly List<TrailRenderer> trailRenderers = [];

    /// <summary>Each trail's lifetime as set up, index for index with <see cref="trailRenderers"/>.</summary>
    private readonly List<float> trialDefaultTimes = [];
    private readonly List<Node> engineDamageds = [];
    private Node[] engineTrans = [];

    /// <summary>The model's engine nodes.</summary>
    public Node[] Target_Engine => engineTrans;

    public void SetupTrail(Node template, Colour color)
    {
        // Marks where this call's renderers begin, so the tinting loop skips the entries of
        // earlier calls.
        var first = engineRender.Count;
        foreach (var engineNode in engineTrans)
        {
            Attach(template, engineNode).Active = true;
            engineAnimator.AddRange(engineNode.GetAllInChildren<Animator>(includeInactive: true));
            engineRender.AddRange(engineNode.GetAllInChildren<Renderer>(includeInactive: true));
        }

        for (var i = first; i < engineRender.Count; i++)
        {
            var renderer = engineRender[i];
            renderer.Material?.SetColour(ShipMaterials.TintColor, color);
            if (renderer is TrailRenderer trail)
            {
                trailRenderers.Add(trail);
                // Both lists grow together, and the duration is read here so that ToggleTrail can
                // restore it after setting it to 0.
                trialDefaultTimes.Add(trail.Duration);
            }
        }
    }

    public void SetupDamaged(Node template)
    {
        engineDamageds.Clear();
        foreach (var engineNode in engineTrans)
        {
            var effect = Attach(template, engineNode);
            // Stays hidden until ActiveDamaged switches it on.
            effect.Active = false;
            engineDamageds.Add(effect);
        }
    }

    public void ActiveDamaged()
    {
        foreach (var effect in engineDamageds)
        {
            effect.OrNull()?.Active = true;
        }
    }

    public void Launch() => SetEnginesActive(true);

    public void ShutDown() => SetEnginesActive(false);

    /// <summary>Trails are off during deployment, where a dragged ship would smear them over the field.</summary>
    public void ToggleTrail(bool toggle)
    {
        for (var i = 0; i < trailRenderers.Count; i++)
        {
            trailRenderers[i].Duration = toggle ? trialDefaultTimes[i] : 0;
        }
    }

    private void FindEngineNodes() => engineTrans = [.. EngineNodesBelow(Node)];

    private void SetEnginesActive(bool active)
    {
        foreach (var engineNode in engineTrans)
        {
            engineNode.OrNull()?.Active = active;
        }
    }

    private void updateAnimator()
    {
        // A top speed of 0 would make this a division by zero, hence the test; otherwise 30 of 120
        // gives 0.25.
        var power = m_maxSpeed > 0 ? Maths.Clamp01(m_currSpeed / m_maxSpeed) : 0;
        foreach (var animator in engineAnimator)
        {
            animator.OrNull()?.SetFloat(FightDefines.EngineAniamtionParameter, power);
        }
    }

    /// <summary>
    /// Walks the tree depth first and lists a parent before its children. It goes on below a match
    /// too, so engine nodes nested in others are found.
    /// </summary>
    internal static IEnumerable<Node> EngineNodesBelow(Node model) => model.Children.SelectMany(child =>
        child.Name == FightDefines.ShipEngineNode ? EngineNodesBelow(child).Prepend(child) : EngineNodesBelow(child));

    private static Node Attach(Node template, Node engineNode)
    {
        var copy = template.Clone(engineNode);
        // Zeroing the local pose puts the clone exactly on the engine node, whatever pose the
        // template had.
        copy.LocalPosition = Vector3.Zero;
        copy.LocalRotation = Quaternion.Identity;
        return copy;
    }
}
