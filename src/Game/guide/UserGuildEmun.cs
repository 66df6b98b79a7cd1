namespace Velkaris.Game.Guide;

/// <summary>The blocks of the tutorial. The odd ones are guided battles, the even ones lessons on the menu screens.</summary>
public enum UserGuildEmun
{
    None,
    Level1,
    EnterBattle1,
    Level2,
    Shipyard1,
    Level3,
    Team,
    Level4,
    Repair,
    Level5,
    Shipyard2,
    Level6,
    END,
}
