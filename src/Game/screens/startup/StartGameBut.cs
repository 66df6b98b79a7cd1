namespace Velkaris.Game.Screens;

/// <summary>A start button that templates may carry. The scripts start every battle, so it has nothing to do.</summary>
public sealed class StartGameBut : Behaviour
{
    public void StartGame()
    {
    }

    public void AcceptEnemyData(List<Spaceship> ships)
    {
    }
}
