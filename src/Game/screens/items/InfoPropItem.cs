/*
 * Formats one figure and decides which parts of its row are visible. The value setters go through
 * Show, which hides the bar and the change and leaves only the value on; SetPercent and
 * SetHEKValue then switch the bar back on. The addition setters touch only the change label, so
 * they must be called after a value setter, which would hide it again. A missing widget ignores
 * writes and reads as an empty, zero or false default.
 */
namespace Velkaris.Game.Screens;

/// <summary>One row of figures: a title, a value, a bar and a change. Any of the four may be absent.</summary>
public sealed class InfoPropItem : Behaviour
{
    public Label? ui_title;
    public Label? ui_current;
    public ProgressBar? ui_percent;
    public Label? ui_addition;

    /// <summary>Hides the row when its value is zero or empty.</summary>
    public bool isZeroHide;

    public string title { get => ui_title?.Text ?? ""; set => ui_title?.Text = value; }

    public string current { get => ui_current?.Text ?? ""; set => ui_current?.Text = value; }

    public string addition { get => ui_addition?.Text ?? ""; set => ui_addition?.Text = value; }

    public Colour additionColor { get => ui_addition?.Colour ?? Colour.Clear; set => ui_addition?.Colour = value; }

    public float percent { get => ui_percent?.Value ?? 0; set => ui_percent?.Value = value; }

    public bool titleActive { get => ui_title?.Node.Active ?? false; set => ui_title?.Node.Active = value; }

    public bool currentActive { get => ui_current?.Node.Active ?? false; set => ui_current?.Node.Active = value; }

    public bool percentActive { get => ui_percent?.Node.Active ?? false; set => ui_percent?.Node.Active = value; }

    public bool additionActive { get => ui_addition?.Node.Active ?? false; set => ui_addition?.Node.Active = value; }

    public void ShowItem(bool state) => Node.Active = state;

    /// <summary>
    /// Leaves the title out, so a row with its figures hidden still names its property.
    /// </summary>
    public void HideProps(bool hide) => percentActive = currentActive = additionActive = !hide;

    public void SetValue(int value) => Show(value == 0, value.ToText());

    public void SetValue(float value) => Show(value == 0, value.ToText());

    public void SetValue(string? str) => Show(string.IsNullOrEmpty(str), str ?? "");

    /// <summary>
    /// Equal ends collapse into one number: 5 and 5 give "5", 5 and 9 give "5~9".
    /// </summary>
    public void SetRange(int min, int max) => Show(min == 0 && max == 0, min == max ? min.ToText() : $"{min}~{max}");

    /// <summary>Shows one element's damage as its roll mode deals it.</summary>
    public void SetHEKValue(int minValue, int maxValue, DaDcoefficientType ddType)
    {
        // Fixed damage prints the minimum alone, so 10 and 20 read "10". A roll mode not listed
        // keeps the text that the row already holds.
        Show(minValue == 0 && maxValue == 0, ddType switch
        {
            DaDcoefficientType.Line or DaDcoefficientType.Random => $"{minValue}~{maxValue}",
            DaDcoefficientType.Fixed => minValue.ToText(),
            _ => current,
        });
        // Show has just hidden the bar, so this must come last. The bar's fill is not changed
        // here.
        percentActive = true;
    }

    public void SetPercent(float p)
    {
        // Must run before the bar is switched on, because Show hides it.
        SetPercentText(p);
        (percentActive, percent) = (true, p);
    }

    /// <summary>
    /// The zero test looks at the raw share, not the text: 0.004 reads "0%" but doesn't count as
    /// zero.
    /// </summary>
    public void SetPercentText(float p) => Show(p == 0, Percent(p));

    public void SetTime(float time) => Show(time == 0, Seconds(time));

    public void SetAddition(string text) => (additionActive, addition) = (true, text);

    public void SetAdditionTime(string sign, float time) => SetAddition(sign + Seconds(time));

    public void SetAdditionPercent(string sign, float p) => SetAddition(sign + Percent(p));

    private static string Percent(float share) => share.ToText("0%");

    private static string Seconds(float time) => time.ToText("0.00") + "s";

    private void Show(bool isZero, string text)
    {
        // Also turns the row back on when an earlier zero had hidden it.
        ShowItem(!(isZero && isZeroHide));
        HideProps(true);
        (currentActive, current) = (true, text);
    }
}
