namespace Velkaris.Game.Net;

/// <summary>The client's copy of what the player owns. A formula's finish time is -1 when idle and 0 when ready.</summary>
public sealed class PlayerPackageLibrary : Inventory
{
    private static PlayerPackageLibrary? instance;

    public static PlayerPackageLibrary Instance => instance ??= new PlayerPackageLibrary();

    public static void SetInstance(PlayerPackageLibrary? value) => instance = value;

    protected override void ApplyMoney(Money money) => (_playerData as PlayerData)?.ResetCurrency(money);

    protected override long StoppedTime(long state) => state;
}
