namespace Velkaris.Game.Battle;

/// <summary>Ties an objective to a label. It shows nothing by itself.</summary>
public sealed class FightMissionView : Behaviour
{
    public Label? ui_mission;
    public FightMission? mission;

    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }
}
