namespace Velkaris.Game.Battle;

/// <summary>Drives a ship's behaviour tree.</summary>
public sealed class AIController : Behaviour
{
    public const string AI_NAME_ALERT = "stay";
    public const string AI_NAME_MOVE = "move";

    private SpaceshipAi[] choices = [];

    [Transient]
    public string? AiName { get; private set; }

    public void Initialize(Core core, bool initAiList)
    {
        var ship = core.Properties.spaceship;
        choices = initAiList ? ship.AIList : [];
        AiName = ship.AIList.FirstOrDefault(ai => ai.id == ship.AIId)?.name;
    }

    public void ChangeAi(string aiName) => AiName = choices.FirstOrDefault(ai => ai.name == aiName)?.name ?? AiName;
}
