namespace Velkaris.Game.Battle;

/// <summary>Shakes its object along the world's x and y until a set time after the last request.</summary>
public sealed class ShakeObject : Behaviour
{
    public Vector2 shakeXRange;
    public Vector2 shakeYRange;
    public float shakeTime = 1;

    /// <summary>Seconds between two offsets; below 0, one frame.</summary>
    public float shakeRate;

    private float nowTime;
    private Vector3 tempObjectPosition;
    private bool isShake;

    public void CallShake()
    {
        nowTime = Time.Now;
        if (!isShake && IsLive)
        {
            (isShake, tempObjectPosition) = (true, Node.Position);
            StartRoutine(Shake());
        }
    }

    protected override void OnDisable() => Settle();

    private IEnumerable<Wait> Shake()
    {
        while (isShake && Time.Now - nowTime <= shakeTime)
        {
            var dice = Dice.Cosmetic;
            Node.Position = tempObjectPosition + new Vector3(dice.Range(shakeXRange.X, shakeXRange.Y), dice.Range(shakeYRange.X, shakeYRange.Y), 0);
            yield return shakeRate < 0 ? Wait.NextFrame : Wait.Seconds(shakeRate);
        }

        Settle();
    }

    private void Settle()
    {
        if (isShake)
        {
            (isShake, Node.Position) = (false, tempObjectPosition);
        }
    }
}
