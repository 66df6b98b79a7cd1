/*
 * Runs production from formulas, whose whole state is BuildFinishTime: 0 is idle, a time after Now
 * is running, and any other is ready to collect. ProduceFormula starts an idle formula,
 * SpeedUpFormula makes it ready, and GetProduceFinishItem or CancelProduceFormula returns it to
 * idle.
 */
namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    private const long NotProducing = 0;

    public S2CFormulas getAllFormulas()
    {
        var list = new S2CFormulas();
        list.formulas.AddRange(PlayerPackage.GetAllFormula().Select(formula => formula.ToRecord()));
        return list;
    }

    /// <summary>
    /// Starts an idle formula. Khorium buys the currencies that it lacks, and first finishes the production <paramref name="fid"/>.
    /// </summary>
    public S2CMadeItem? ProduceFormula(int formulaId, int fid)
    {
        var running = PlayerPackage.GetFormulaById(fid);
        // A fid of 0 asks for no other production to be finished. Any other fid must name one that
        // has started, so it cannot be the idle formula itself.
        if (PlayerPackage.GetFormulaById(formulaId) is not { BuildFinishTime: NotProducing } formula
            || (fid != 0 && running is null or { BuildFinishTime: NotProducing }))
        {
            return null;
        }

        var lacking = PlayerPackage.Lacking(formula.ItemIds, formula.ItemNumber);
        // Khorium pays for what is lacking, so a lack of khorium itself cannot be covered.
        if (!WorkshopPrices.CanBuy(lacking) || lacking.ContainsKey(GlobleDefines.KHORIUMID))
        {
            return null;
        }

        var money = MoneyOf(0, -WorkshopPrices.Start(lacking, running));
        foreach (var (id, count) in formula.ItemIds.Zip(formula.ItemNumber))
        {
            money.Add(id, -count);
        }

        // Adding back what khorium buys leaves only what the player really gives. If 100 are
        // needed and 60 held, -100 + 40 takes 60.
        foreach (var (id, bought) in lacking)
        {
            money.Add(id, bought);
        }

        // The lines above only calculate, so a refusal here leaves stock and formulas untouched.
        // The amounts in money are negative, hence the signs.
        if (!RemoveCurrency(-Wire.Number(money.starCoin), -Wire.Number(money.kryptonCoin)))
        {
            return null;
        }

        var reply = new S2CMadeItem { money = money, time = formula.BuildTime.ToText() };
        foreach (var (id, count) in formula.ItemIds.Zip(formula.ItemNumber).Where(need => IsStacked(need.First)))
        {
            PlayerPackage.UsedTempleteId(id, count);
            // Read after the use, because the reply carries the stock that remains and not the
            // amount taken.
            reply.items.Add(RecordWriter.Stack(id, (int)PlayerPackage.Stock(id)));
        }

        // Math.Min keeps the time of a production that had already ended. When running is null,
        // the assignment is skipped.
        running?.BuildFinishTime = Math.Min(running.BuildFinishTime, Now);
        formula.BuildFinishTime = Now + formula.BuildTime;
        return reply;
    }

    public bool GetProduceFinishItem(int formulaId)
    {
        if (Started(formulaId) is not { } formula || formula.BuildFinishTime > Now)
        {
            return false;
        }

        // Cleared before the grant, so a second call finds nothing started and gives no second
        // item.
        formula.BuildFinishTime = NotProducing;
        Grant(GainItem(formula.TargetID, 1));
        return true;
    }

    /// <summary>Makes a production ready. One that already is costs nothing.</summary>
    public bool SpeedUpFormula(int formulaId)
    {
        if (Started(formulaId) is not { } formula || !Charge(0, WorkshopPrices.Finish(formula)))
        {
            return false;
        }

        formula.BuildFinishTime = Math.Min(formula.BuildFinishTime, Now);
        return true;
    }

    /// <summary>Gives back what starting took, which never includes a ship or a device.</summary>
    public bool CancelProduceFormula(int formulaId)
    {
        if (Started(formulaId) is not { } formula)
        {
            return false;
        }

        formula.BuildFinishTime = NotProducing;
        Grant(formula.ItemIds.Zip(formula.ItemNumber, Grants.GainItem).SelectMany(items => items)
            .Where(item => item is MaterialItem or Chip));
        return true;
    }

    private static bool IsStacked(int templateId) => NumberToTable.ItemIdToType(templateId) is ItemType.Material or ItemType.Chip;

    /// <summary>
    /// A finished production still counts as started until it is collected or cancelled.
    /// </summary>
    private Formula? Started(int formulaId) =>
        PlayerPackage.GetFormulaById(formulaId) is { BuildFinishTime: not NotProducing } formula ? formula : null;
}
