namespace Velkaris.Game.UI;

/// <summary>The currencies in which the confirmation window can show a price.</summary>
public enum CurrencyType
{
    GameMoney,
    Ore,
    Energy,
    Khorium,
}
