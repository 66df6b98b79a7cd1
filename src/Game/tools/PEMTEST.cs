namespace Velkaris.Game.Tools;

/// <summary>Wanders between random points around the world's origin, to show off a trail or an emitter.</summary>
public sealed class PEMTEST : Behaviour
{
    private const float SecondsPerTarget = 2;

    /// <summary>Half the size of the cube that the points are drawn from.</summary>
    public float range = 5;

    private float timer;
    private Vector3 targetPos;

    protected override void OnCreate() => DrawTarget();

    protected override void OnUpdate()
    {
        if ((timer += Time.Delta) > SecondsPerTarget)
        {
            DrawTarget();
        }

        Node.Position = Maths.Lerp(Node.Position, targetPos, Time.Delta);
    }

    private void DrawTarget()
    {
        timer = 0;
        targetPos = new Vector3(Dice.Cosmetic.Range(-range, range), Dice.Cosmetic.Range(-range, range), Dice.Cosmetic.Range(-range, range));
    }
}
