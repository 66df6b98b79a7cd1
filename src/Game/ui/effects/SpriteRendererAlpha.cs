namespace Velkaris.Game.UI;

/// <summary>Fades the scene sprites on and below its object.</summary>
public sealed class SpriteRendererAlpha : Behaviour
{
    public float Alpha = 1;

    /// <summary>Whether <see cref="Alpha"/> scales each sprite's own alpha instead of replacing it.</summary>
    public bool IsScaling;

    private SpriteRenderer[] mRenderers = [];
    private float[] mOriginAlpha = [];
    private float mLastAlpha = 1;

    public void CatchRenderer()
    {
        mRenderers = Node.GetAllInChildren<SpriteRenderer>();
        mOriginAlpha = Array.ConvertAll(mRenderers, renderer => renderer.Colour.A);
    }

    protected override void OnCreate() => CatchRenderer();

    protected override void OnUpdate()
    {
        if (Alpha == mLastAlpha)
        {
            return;
        }

        mLastAlpha = Alpha;
        for (var i = 0; i < mRenderers.Length; i++)
        {
            if (mRenderers[i].IsAlive())
            {
                mRenderers[i].Colour.A = IsScaling ? mOriginAlpha[i] * Alpha : Alpha;
            }
        }
    }
}
