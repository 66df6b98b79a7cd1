namespace Velkaris.Game.Battle;

/// <summary>The battle clock: engine time with the battle's own speed factor on top.</summary>
public static class FightTime
{
    public static float timeScale = 1;

    public static float time => Time.UnscaledNow * timeScale;

    public static float deltaTime => Time.Delta * timeScale;

    public static float unscaledDeltaTime => Time.UnscaledDelta;
}
