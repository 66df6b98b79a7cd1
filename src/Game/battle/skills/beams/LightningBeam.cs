/*
 * Spreads the joints of a line evenly over its length. SetLength moves them along z at once, and
 * OnUpdate gives them new sideways offsets at intervals while jitter is positive.
 */
namespace Velkaris.Game.Battle;

/// <summary>Lays its object's line along z, straight or crackling.</summary>
public sealed class LightningBeam : Behaviour
{
    private const float CrackleInterval = 0.05f;

    public int segments = 1;

    /// <summary>How far the joints between segments stray from the axis.</summary>
    public float jitter;

    private float _length;
    private float _nextCrackle;

    public void SetLength(float length)
    {
        _length = length;
        Lay(crackle: false);
    }

    protected override void OnUpdate()
    {
        if (jitter > 0 && Time.Now >= _nextCrackle)
        {
            _nextCrackle = Time.Now + CrackleInterval;
            Lay(crackle: true);
        }
    }

    private void Lay(bool crackle)
    {
        var points = Node.Get<LineRenderer>()!.Points;
        // The start is a point too, so n segments need n + 1 points.
        while (points.Count <= segments)
        {
            points.Add(Vector3.Zero);
        }

        for (var joint = 1; joint <= segments; joint++)
        {
            // The last joint never strays. A length of 10 in 4 segments puts joints at 2.5, 5, 7.5
            // and 10.
            var stray = crackle && joint < segments ? Dice.Cosmetic.InsideUnitCircle * jitter : points[joint].XY;
            points[joint] = new Vector3(stray, _length * joint / segments);
        }
    }
}
