/*
 * Copies the widget's place in the drawing order onto the shared materials of the renderers on and
 * below its node. Enabling runs the same pass as each update, so the queue is set before the first
 * update.
 */
namespace Velkaris.Game.UI;

/// <summary>Gives the model on and below its object a place in the widgets' drawing order.</summary>
public sealed class UI3DModel : Widget
{
    private int mCurrentRenderQueue = Material.TransparentQueue;
    private Renderer? mModelRenderer;
    private int _childCount;

    public Renderer? modelRenderer => mModelRenderer = mModelRenderer.OrNull() ?? Node.GetInChildren<Renderer>();

    public Material? material => modelRenderer?.SharedMaterial;

    public string? shader => material?.Shader;

    protected override bool StandsAlone => true;

    public void UpdateRenderQueue(int iRenderQueue, bool iForce)
    {
        if (iForce || iRenderQueue != mCurrentRenderQueue)
        {
            mCurrentRenderQueue = iRenderQueue;
            foreach (var renderer in Node.GetAllInChildren<Renderer>())
            {
                renderer.SharedMaterial?.Queue = iRenderQueue;
            }
        }
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        // A null RenderQueue keeps the last number applied. A changed child count forces a rewrite
        // even at an unchanged queue, so that a model attached later gets the number too.
        UpdateRenderQueue(RenderQueue ?? mCurrentRenderQueue, iForce: Node.Children.Count != _childCount);
        _childCount = Node.Children.Count;
    }
}
