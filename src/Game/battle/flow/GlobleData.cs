namespace Velkaris.Game.Battle;

/// <summary>What the screens hand to each other and to the battle. It lives for the whole run.</summary>
public static partial class GlobleData
{
    public static bool isInitReplay;
    public static bool sdkADState = true;
    public static bool ktPlayHasNewActivity;
    public static MessageEnemy enemies = new();
    public static string MapName = "";
}
