namespace Velkaris.Game.Battle;

/// <summary>The phases of a battle. Finish is the retreat; Cancel is the end, however it came.</summary>
public enum GameState
{
    Initialize,
    Prepare,
    Playing,
    Finish,
    Cancel,
}
