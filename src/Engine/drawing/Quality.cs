namespace Velkaris.Engine;

/// <summary>How much detail is drawn. It never changes what happens in the game.</summary>
public static class Quality
{
    private static readonly float[] ParticleShares = [1, 0.6f, 0.3f];

    /// <summary>0 is the fullest; each further level draws less.</summary>
    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, ParticleShares.Length - 1);
    }

    /// <summary>The share of their particles that emitters let out.</summary>
    public static float ParticleShare => ParticleShares[Level];
}
