/*
 * Copies the player's balances from PlayerData into labels, once at start and again on each
 * currency message that carries true.
 */
namespace Velkaris.Game.Screens;

/// <summary>The currency bar of the built-in screens. The name and level labels are optional.</summary>
public sealed class CurrencyController : Behaviour
{
    public Label? playerName;
    public Label? playerLevel;
    /// <summary>
    /// This label and the next three must be assigned before OnStart, which writes to them without
    /// a check.
    /// </summary>
    public Label gameMoney = null!;
    public Label energy = null!;
    public Label ore = null!;
    public Label khorium = null!;

    public void OnUpdateCurrency()
    {
        var player = PlayerData.Instance;
        gameMoney.Text = player.gameMoney.ToText();
        energy.Text = player.energy.ToText();
        ore.Text = player.ore.ToText();
        khorium.Text = player.khorium.ToText();
        // With no label assigned, the assignment is skipped and its text is not built.
        playerLevel?.Text = $"{player.Level}";
        playerName?.Text = player.name;
    }

    public void OnCurrencyChange(bool value)
    {
        // A message carrying false leaves the labels as they are.
        if (value)
        {
            OnUpdateCurrency();
        }
    }

    public void OnAddKhorium() => MessageManager.Instance?.ShowWarning(Localisation.Get("C0085"));

    protected override void OnStart()
    {
        MessageHub.AddListener<bool>(GlobleDefines.CURRENCY_CHANGE, OnCurrencyChange);
        OnUpdateCurrency();
    }

    /// <summary>
    /// Must name the same message and method as OnStart to undo that registration.
    /// </summary>
    protected override void OnDestroy() => MessageHub.RemoveListener<bool>(GlobleDefines.CURRENCY_CHANGE, OnCurrencyChange);
}
