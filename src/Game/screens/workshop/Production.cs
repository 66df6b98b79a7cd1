namespace Velkaris.Game.Screens;

/// <summary>The state of a formula in the client's inventory, which its finish time holds.</summary>
public static class Production
{
    public const long Idle = -1;
    public const long Ready = 0;

    extension(Formula formula)
    {
        /// <summary>Started, with time still to run.</summary>
        public bool IsProducing => formula.BuildFinishTime > HelpTools.GetTimeVal();

        /// <summary>Finished, by a reply or by its time running out: the product waits to be collected.</summary>
        public bool IsReady => formula.BuildFinishTime >= Ready && !formula.IsProducing;

        /// <summary>A second that has begun counts as a whole one.</summary>
        public int SecondsLeft =>
            (int)Math.Ceiling(Math.Max(0, formula.BuildFinishTime - HelpTools.GetTimeVal()) / (double)TimeSpan.MillisecondsPerSecond);

        /// <summary>The template of what it makes.</summary>
        public Item? Product => DataManager.Instance.OnGetItemTemp(formula.TargetID);

        public string ProductName => Localisation.GetOrKeep(formula.Product?.name);
    }
}
