using Velkaris.Game.Battle;

namespace Velkaris.Driver;

/// <summary>
/// Each first-chapter stage opens its deployment with the fleet and the first enemies on the screen and clear of its panels,
/// and zoomed all the way out over the middle of the field, every place that a ship of the stage starts from is in view.
/// </summary>
public sealed class FramingScenario : Scenario
{
    private const int FirstChapter = 6;

    // The ships that a player brings to the first chapter.
    private const int Halberd = 2000031, Kestrel = 2000021, Lancet = 2000022;
    private const int NotchesOut = 60;
    private const float Settle = 2;

    // A ship counts as in view when its centre stands this far inside the screen's edges, in screen heights.
    private const float Inset = 0.04f;

    private static readonly string[] Panels = ["UI_Mission", "UI_TimePos_Fight", "BTN_Exit", "UI_Player/Label_Mission"];

    public override void Prepare(Session game) => game.SaveRich(server => server.SetFleet(Halberd, Kestrel, Lancet));

    public override void Play(Session game)
    {
        game.WaitForTitle();
        for (var stage = 1; stage <= FirstChapter; stage++)
        {
            game.EnterBattle(stage);
            game.Seconds(1);
            game.Shot($"{stage}-deployment");
            foreach (var ship in game.Fleet.Concat(game.Enemies))
            {
                CheckInView(game, $"stage {stage} opens with {ship.Node.Name}", ship.Node.Position);
            }

            ZoomOutOverMiddle(game);
            game.Shot($"{stage}-overview");
            var record = GameProxy.Instance.Record;
            foreach (var start in record.pveDatas.SelectMany(wave => wave.spDatas).Select(ship => ship.position).Append(record.playerBeginPoint))
            {
                CheckInView(game, $"stage {stage} zoomed out shows {start}", start);
            }

            game.LeaveBattle();
        }
    }

    private static void ZoomOutOverMiddle(Session game)
    {
        var middle = Screen.Size / 2;
        game.Wheel(middle, -NotchesOut);
        game.Seconds(Settle);
        var grip = Screen.Size * new Vector2(0.5f, 0.3f);
        game.Drag(grip, grip + middle - game.ScreenPoint(Vector3.Zero));
        game.Seconds(Settle);
    }

    private static void CheckInView(Session game, string what, Vector3 world)
    {
        var point = game.ScreenPoint(world);
        var inset = new Vector2(Screen.Height * Inset);
        var cover = Panels.FirstOrDefault(panel =>
            game.IsShown(panel) && EventCamera.ScreenAreaOf(game.Widget(panel)) is { } area && area.Contains(point));
        game.Check(point == Vector2.Clamp(point, inset, Screen.Size - inset) && cover is null,
            $"{what}: at {point} on a screen of {Screen.Size}{(cover is null ? "" : $", under {cover}")}");
    }
}
