namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    /// <summary>
    /// Like <see cref="Grants.GainItem"/>, but a box item is opened, as the box that suits the player's progress.
    /// </summary>
    public List<Item> GainItem(int itemId, int itemNum) =>
        [.. Grants.GainItem(itemId, itemNum).SelectMany(item => item is BoxItem crate ? Open(crate) : [item])];

    public void CheatItem(int itemid, int num)
    {
        if (num >= 1)
        {
            Grant(GainItem(itemid, num));
        }
    }

    /// <summary>Spends from the balances, free khorium first, and tells nobody.</summary>
    public bool RemoveCurrency(long gameMoney, long khorium, string[]? costMoney = null) =>
        gameMoney >= 0 && khorium >= 0 && playerData.Settle(-gameMoney, -khorium, costMoney);

    /// <summary>Spends a price of all four currencies. The server keeps no ore or energy, so those two cost nothing.</summary>
    public bool CurrencyChange(long gameMoney, long ore, long energy, long khorium) => RemoveCurrency(gameMoney, khorium);

    private static Money MoneyOf(long gameMoney, long khorium) =>
        new() { starCoin = gameMoney.ToText(), kryptonCoin = khorium.ToText() };

    private static void Notify(S2CItem notice) => LocalServer.Instance.ReceiveMessage(CmdCode.GET_ITEM, notice);

    /// <summary>
    /// Adds the items to a notice. Energy and ore are reported like the other currencies, though no balance follows.
    /// </summary>
    private static S2CItem ConvertItemToSC(IEnumerable<Item> items, S2CItem notice)
    {
        foreach (var item in items)
        {
            switch (item)
            {
                case Spaceship ship:
                    ship.isNew = true;
                    notice.spaceships.Add(ship.ToRecord());
                    break;
                case Device device:
                    device.isNew = !device.isEquip;
                    notice.devices.Add(device.ToRecord());
                    break;
                case Formula formula:
                    notice.formulas.Add(formula.ToRecord());
                    break;
                default:
                    AddAmount(notice, item.templateId, item.count);
                    break;
            }
        }

        return notice;
    }

    private static void AddAmount(S2CItem notice, int templateId, int amount)
    {
        if (NumberToTable.ItemIdToType(templateId) == ItemType.Currency)
        {
            (notice.money ??= new Money()).Add(templateId, amount);
        }
        else if (notice.items.Find(stack => stack.itemId == templateId) is { } stack)
        {
            stack.number += amount;
        }
        else
        {
            notice.items.Add(RecordWriter.Stack(templateId, amount));
        }
    }

    private IEnumerable<Item> Open(BoxItem crate) => Enumerable.Range(0, crate.count)
        .SelectMany(_ => BoxGroupLibrary.Instance.GetBoxByOpen(crate.OpenBoxid(playerData.BattleIndex - 1)));

    /// <summary>Gives the player the items and experience, here and, by the same notice, on the client.</summary>
    private void Grant(IEnumerable<Item> items, string? reason = null, int playerExp = 0) =>
        Notify(Apply(ConvertItemToSC(items, new S2CItem { playerExp = playerExp }), null, reason));

    /// <summary>Applies a notice to the server's own state. Whatever it spends must have been checked.</summary>
    private S2CItem Apply(S2CItem notice, string[]? costMoney = null, string? getMoney = null)
    {
        if (notice.money is { } money)
        {
            playerData.Settle(Wire.Number(money.starCoin), Wire.Number(money.kryptonCoin), costMoney, getMoney);
        }

        PlayerPackage.AddS2CItem(notice);
        return notice;
    }

    /// <summary>Spends from the balances and tells the client by a notice.</summary>
    private bool Charge(long gameMoney, long khorium, string[]? costMoney = null)
    {
        if (!RemoveCurrency(gameMoney, khorium, costMoney))
        {
            return false;
        }

        Notify(new S2CItem { money = MoneyOf(-gameMoney, -khorium) });
        return true;
    }

    /// <summary>Splits a price in game money into what the player has and the khorium that covers the rest.</summary>
    private (long GameMoney, long Khorium) WithTopUp(long price)
    {
        var paid = Math.Min(price, playerData.gameMoney);
        return (paid, KhoriumFor(price - paid));
    }

    private static long KhoriumFor(long gameMoney) =>
        gameMoney == 0 ? 0 : (long)Math.Ceiling(gameMoney / (double)Constants.GetFloat("KRYPTON_TO_GAMEMONEY"));
}
