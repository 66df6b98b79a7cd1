namespace Velkaris.Game.Battle;

/// <summary>A rise in evasion, which also reports itself to the log.</summary>
public sealed class EvasiveRise_percent() : AttributeEffect(static (ref m, amount) => m.evasivePercent += amount, 1)
{
    protected override void onEnableContent()
    {
        base.onEnableContent();
        Log.Info("回避率百分比增加：" + Amount.ToText());
    }

    protected override void onDisableContent()
    {
        base.onDisableContent();
        Log.Info("回避率百分比增加还原：" + Amount.ToText());
    }
}
