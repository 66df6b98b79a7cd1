/*
 * Settles the language preference, then lets a repeating tick drive the screen. The first tick
 * starts the movie, ticks during playback are ignored, and the first one after it has ended enters
 * the game, so skipping the movie moves on just as its end does.
 */
namespace Velkaris.Game.Screens;

/// <summary>The logo screen: it stores a default language, plays the opening movie, and goes on to the first screen.</summary>
public sealed class LogoController : Behaviour
{
    public const string Movie = "Opening.mp4";
    private const string LanguageKey = "Language";
    private const float FirstTickSeconds = 1.5f;
    private const float TickSeconds = 1;

    private int index;
    private bool isPlayed;

    /// <summary>Does nothing before the first tick.</summary>
    public void EnterGame()
    {
        Util.Log("EnterGame");
        // Cancelling the tick also makes this condition fail afterwards, so a second call cannot
        // replace the scene again.
        if (index > 0 && IsCallPending(nameof(OnTickLogo)))
        {
            CancelCalls(nameof(OnTickLogo));
            SceneManager.instance.ReplaceScene(HomePagePanel.UiName, true);
        }
    }

    protected override void OnStart()
    {
        if (Preferences.GetString(LanguageKey).Length == 0)
        {
            var language = Languages.TableOf(Languages.OfSystem);
            // A system language without a table in the game falls back to English. A stored choice
            // is left alone.
            Preferences.SetString(LanguageKey, Localisation.KnownLanguages.Contains(language) ? language : Localisation.English);
        }

        CallRepeating(nameof(OnTickLogo), FirstTickSeconds, TickSeconds);
    }

    private void OnTickLogo()
    {
        if (!MoviePlayer.IsPlaying)
        {
            Util.Log("OnTickLogo");
            index++;
            PlayVedio();
        }
    }

    private void PlayVedio()
    {
        Util.Log($"PlayVedio {isPlayed}");
        if (isPlayed)
        {
            EnterGame();
        }
        else
        {
            isPlayed = true;
            MoviePlayer.Play(Movie, canSkip: true);
        }
    }
}
