namespace Velkaris.Game.Data;

/// <summary>The loading tips for a range of player levels.</summary>
public sealed class TipGroup(TipData first) : WeightedGroup<TipData>(first)
{
    public void addTipData(TipData row) => Add(row);

    public TipData? getTipDataById(int tipId) =>
        Rows.FirstOrDefault(row => row.tipId == tipId);

    public TipData? getTipDataRandom() => Draw();
}
