using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>
/// Every device that gets a tactical button is fitted and its button held down, in every language: the hint tells the
/// device's own description, the one that the shop and the sheets give, and its energy cost: devices of one kind can do
/// quite different things.
/// </summary>
public sealed class TacticalHintsScenario : Scenario
{
    private const int FirstStage = 1;
    private const int Cruiser = 2000041;
    private const int Hulk = 2150051;
    private const int ShipsInBattle = 4;
    private const int DevicesOnShip = 4;
    private const string SkillGrid = "UI_Skill/UI_Grid";
    private const string Hint = "UI_Skill/UI_Label_Tooltip";

    private static readonly Vector3 FarAhead = new(600, 0, 0);

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        var devices = DeviceLibrary.Instance.All.Where(device => device.tacticalMarking).ToList();
        Languages.Each(language =>
        {
            foreach (var batch in devices.Chunk(ShipsInBattle * DevicesOnShip))
            {
                Fit(game, batch);
                foreach (var ship in game.Fleet.ToList())
                {
                    ReadHints(game, ship, language);
                }

                game.LeaveBattle();
            }
        });
    }

    /// <summary>A battle against a far, harmless hulk, with the devices spread over the fleet and nothing else fitted.</summary>
    private static void Fit(Session game, Device[] devices)
    {
        game.EnterBattle(FirstStage, data =>
        {
            data.playerDatas = [.. devices.Chunk(DevicesOnShip).Select(fitted =>
                StagedShips.Ship(Cruiser, data.playerBeginPoint, heading: 90).ArmedWith([.. fitted.Select(device => device.templateId)]))];
            data.Oppose([StagedShips.Ship(Hulk, data.playerBeginPoint + FarAhead, heading: 0).Moored()]);
        });
        game.Click("BTN_Start");
        game.Seconds(0.5f);
    }

    /// <summary>Selects the ship, and holds each of its buttons down, sliding off it before letting go so that nothing fires.</summary>
    private static void ReadHints(Session game, Core ship, string language)
    {
        game.Click(game.PointOf(ship));
        game.WaitUntil(() => game.IsShown(SkillGrid) && game.Widget(SkillGrid).Children.Count(button => button.Active) ==
            ship.Device.TacticDeviceCores.Count, what: "the buttons of the selected ship");
        foreach (var tactic in ship.Device.TacticDeviceCores)
        {
            var device = tactic.device;
            var button = game.Widget($"{SkillGrid}/tp{device.skill.type}-{device.templateId}-{device.name}");
            var point = game.PointOf(button);
            game.Press(point);
            game.Frames(2);
            var hint = game.TextOf(Hint);
            if (tactic == ship.Device.TacticDeviceCores[0])
            {
                game.Seconds(0.3f);
                game.Shot($"{language}-{device.templateId}");
            }

            game.Glide(point + new Vector2(0, -Screen.Height / 4f));
            game.Release();

            var name = Localisation.Get(device.name);
            var description = Localisation.Get(device.describe);
            game.Check(hint.StartsWith(description, StringComparison.Ordinal) && hint.Contains(device.energyCost.ToText(), StringComparison.Ordinal),
                $"{language}: the button of the {name} tells its description \"{description}\" and its energy cost {device.energyCost}, not \"{hint}\"");
        }
    }
}
