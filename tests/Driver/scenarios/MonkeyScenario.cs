/*
 * Drives the game with seeded random input and checks its state along the way. Play repeats Act, a
 * pause of up to three frames and usually a wait for the screen switch, and calls Inspect after
 * every 25th action. One Random is shared by Play and Act, so adding or reordering a draw changes
 * the later actions of that launch. Each launch but the last ends in a restart.
 */
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Random clicks, drags and Escapes through menus and battles, in four launches with a seed each.</summary>
public sealed class MonkeyScenario : Scenario
{
    private const int Launches = 4;
    private const int ActionsPerLaunch = 5000;
    private const float LongestSwitch = 30;
    private const int ActionsBetweenChecks = 25;

    /// <summary>Controls that would end the run.</summary>
    private static readonly string[] Avoided = ["QuitPanel/Frame/Btn_Confirm", "Btn_Reset"];

    /// <summary>Controls that get a little more than their share, so that battles are begun and left.</summary>
    private static readonly string[] Onward = ["BTN_Next", "Btn_Start", "BTN_Start", "BTN_Continue"];

    public override IReadOnlyCollection<string> Switches => ["--dev-store"];

    public override void Prepare(Session game) => game.SaveRich(server => server.playerData.gameMoney /= 50);

    public override void Play(Session game)
    {
        // Each seed has a block of four numbers, one for each launch: seed 2 gives 8 to 11, and
        // seed 3 starts at 12.
        var random = new Random(game.Options.Seed * Launches + game.Launch);
        HashSet<string?> visited = [];
        game.EnterGame();
        for (var action = 1; action <= ActionsPerLaunch; action++)
        {
            Act(game, random);
            game.Frames(random.Next(4));
            visited.Add(game.TopScreen);

            // Usually the next action waits for the screen; now and then it comes in the middle of a switch.
            if (random.Next(4) > 0)
            {
                game.WaitUntil(() => !SceneManager.instance.IsSwitching, LongestSwitch, $"the switch from {game.TopScreen} to end");
            }

            if (action % ActionsBetweenChecks == 0)
            {
                Inspect(game);
            }
        }

        game.Check(visited.Count > 10 && visited.Contains("ui1007p_Fight"),
            $"the monkey got around, not only to {string.Join(", ", visited)}");
        if (game.Launch < Launches - 1)
        {
            game.Restart(TimeSpan.FromHours(random.Next(12)));
        }
    }

    private static bool IsAvoided(Node? node) =>
        node is not null && Array.Exists(Avoided, path => node.Path.EndsWith(path, StringComparison.Ordinal));

    private static void Act(Session game, Random random)
    {
        var controls = WidgetActions.Reachable().Where(target => target.Node.Get<Control>() is not null).ToArray();
        var onward = Array.FindAll(controls, target => Onward.Contains(target.Node.Name));
        // One time in eight the choice narrows to the onward controls, if any can be reached;
        // otherwise they compete with the rest.
        var targets = Array.ConvertAll(onward.Length > 0 && random.Next(8) == 0 ? onward : controls, target => target.Point);
        // Four times in five a control's point, else any pixel; with no control in reach, always a
        // pixel.
        Vector2 AnyPoint() => targets.Length > 0 && random.Next(5) > 0
            ? targets[random.Next(targets.Length)]
            : new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));

        var point = AnyPoint();
        // Tests what lies under the point, since a random pixel can hit an avoided control too.
        // The dropped action still counts towards the launch's total.
        if (IsAvoided(EventCamera.Pick(point)))
        {
            return;
        }

        // The bounds are cumulative: 0 to 3 press Escape, 4 to 6 turn the wheel, 7 and 8 type, 9
        // skips time, 10 to 27 drag, and the other 72 values click.
        switch (random.Next(100))
        {
            case < 4: game.PressKey(Key.Escape); break;
            case < 7: game.Wheel(point, random.Next(-3, 4)); break;
            case < 9: game.Type(" [x]{0}%é"); break;
            case < 10: game.Skip(TimeSpan.FromMinutes(random.Next(30))); break;
            case < 28: game.Drag(point, AnyPoint(), frames: 3); break;
            default: game.Click(point); break;
        }
    }

    private static void Inspect(Session game)
    {
        // Play may leave a switch running, so the checks below wait for it and for the loading box
        // to go.
        game.WaitUntil(() => !SceneManager.instance.IsSwitching && !game.IsShown("LoadingBox"), LongestSwitch, "the game to come to rest");
        game.Check(PlayerData.Instance is { gameMoney: >= 0, khorium: >= 0, energy: >= 0, ore: >= 0 }, "no balance is negative");
        if (Scene.Name == Game.Launcher.BootScene)
        {
            game.CheckModel();
            game.WaitUntil(() => WidgetActions.Reachable().Any(target => target.Node.Get<Button>() is not null),
                what: $"a button on {game.TopScreen}");
        }
    }
}
