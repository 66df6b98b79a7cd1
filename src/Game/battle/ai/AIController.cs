using Velkaris.Game.Battle.Trees;

namespace Velkaris.Game.Battle;

/// <summary>Holds a ship's behaviour trees and runs the current one.</summary>
public sealed class AIController : Behaviour
{
    public const string AI_NAME_ALERT = "stay";
    public const string AI_NAME_MOVE = "move";

    private SpaceshipAIList aiList = new();
    private int aiId;

    public int AiId => aiId;

    public string AiName { get; private set; } = "";

    public AINode? AiNode { get; set; }

    /// <param name="initAiList">Reads all the ship's trees now, so that a switch in battle reads no file.</param>
    public void Initialize(Core core, bool initAiList)
    {
        var ship = core.Properties.spaceship;
        aiList = SpaceshipAIList.Convert(ship.AIList);
        if (initAiList)
        {
            aiList.LoadAll();
        }

        aiId = ship.AIId;
        Choose(aiId > 0 ? aiList.GetAi(aiId) : null);
    }

    /// <summary>An unknown name changes nothing. The tree that is left keeps its state.</summary>
    public void ChangeAi(string aiName) => Choose(aiList.GetAi(aiName));

    public void NextAi() => Choose(aiList.Next(aiId));

    /// <summary>One tick: the root acts whether or not its condition was met.</summary>
    public void Check() => AiNode?.OnAction(Node, AiNode.OnCalculate(Node));

    private void Choose(SpaceshipAI? entry)
    {
        if (entry is not null)
        {
            (aiId, AiName, AiNode) = (entry.Id, entry.Name, entry.LoadAI());
        }
    }
}
