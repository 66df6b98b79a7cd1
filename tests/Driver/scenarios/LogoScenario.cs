/*
 * Checks that the splash reports its end exactly once, between 1.5 and 3.5 seconds in. It then
 * loads the Intro scene and clicks during its movie, after which the title's controller must
 * appear within four seconds and a language be stored.
 */
using Velkaris.Game.Screens;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>The publisher's splash, then the logo screen and its movie, which lead on to the title.</summary>
public sealed class LogoScenario : Scenario
{
    public override string StartScene => "Logo";

    public override void Play(Session game)
    {
        var reports = 0;
        // Assigned, not added, so it replaces any handler already set; the scenario loads Intro
        // itself below.
        LogoManager.LogoPlayOver = () => reports++;
        game.Seconds(1.5f);
        game.Shot("splash");
        game.CheckEqual(0, reports);
        game.Seconds(2);
        game.CheckEqual(1, reports);

        Scene.Load("Intro");
        game.WaitUntil(() => Scene.FindFirst<LogoController>() is not null);
        game.Seconds(1);
        game.Shot("logo");
        game.WaitUntil(() => MoviePlayer.IsPlaying);
        game.Click(new Vector2(Screen.Width, Screen.Height) / 2);
        game.WaitUntil(() => LoadDataController.Instance is not null, seconds: 4);
        game.Check(Preferences.GetString("Language").Length > 0, "a language is stored");
    }
}
