namespace Velkaris.Game.UI;

/// <summary>Keeps its object's line as wide as the object's world scale along x.</summary>
public sealed class ScalableLine : Behaviour
{
    private LineRenderer? lr;
    private float? prevScale;

    protected override void OnCreate()
    {
        lr = Node.Get<LineRenderer>();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var scale = Node.WorldScale.X;
        if (lr is not null && scale != prevScale)
        {
            prevScale = lr.StartWidth = lr.EndWidth = scale;
        }
    }
}
