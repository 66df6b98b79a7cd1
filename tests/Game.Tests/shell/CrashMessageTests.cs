/*
 * Checks that the crash text uses the saved language, by saving a setting, asking Launcher for the
 * text and comparing it with that language's table.
 */
using Velkaris.Game.Shell;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Shell;

public sealed class CrashMessageTests : EmptyScene
{
    [Theory]
    [InlineData(SystemLanguage.German, "German")]
    [InlineData(SystemLanguage.Russian, "Russia")]
    public void A_crash_is_told_in_the_language_that_the_player_saved(SystemLanguage saved, string table)
    {
        new SettingManager { CurrentLanguage = saved }.Save();
        // These are static, so they are put back before the assertion, which may throw.
        var (source, shipped) = (Localisation.DefaultLanguageSource, Localisation.ShippedLanguages);

        var told = Launcher.ExplainCrash("logs");

        (Localisation.DefaultLanguageSource, Localisation.ShippedLanguages) = (source, shipped);
        Localisation.Reset();
        Assert.Equal(Localisation.TableOf(table)["crash.stopped"].Replace("{0}", "logs", StringComparison.Ordinal), told);
    }
}
