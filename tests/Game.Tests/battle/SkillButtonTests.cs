/*
 * Drives the skill bar with mouse input and checks both what it shows and what it broadcasts.
 * Select announces a ship, which fills the bar, and Tap or Press then works a button. The messages
 * reach Ear, which records them and can carry out a firing through OnFire. Since the bar answers
 * over frames, the helpers run a frame after each input.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Battle;

/// <summary>The battle screen's skill bar for a ship of the proving ground, worked with the mouse.</summary>
public sealed class SkillButtonTests : ProvingGround
{
    private readonly Node _screen;
    private readonly Ear _ear;

    public SkillButtonTests()
    {
        new Node("Loader").Add<ResourceManager>();
        new Node { Tag = Camera.MainTag, Position = new Vector3(0, 0, -500) }.Add<Camera>();
        _screen = Resources.Load<Node>("prefabs/ui/ui1007p_Fight")!.Clone(Resources.Load<Node>("prefabs/theme/root")!.Clone());

        // Disabled before it starts, the presenter listens but loads no battle.
        _screen.Get<MainViewPresenter>()!.Enabled = false;
        _ear = new Node("Ear").Add<Ear>();
    }

    /// <summary>
    /// Looked up at each use, because selecting a ship fills the bar anew.
    /// </summary>
    private ListView<Node> Buttons => _screen.FindDescendant("UI_Grid")!.Children;

    /// <summary>
    /// A release sends one firing and the click that follows sends another. When the first firing
    /// starts the cool-down, the device is no longer ready by the time of the click, so the second
    /// is not sent.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "preview", "end preview", "fire", "fire" })]
    [InlineData(true, new[] { "preview", "end preview", "fire" })]
    public void A_tap_fires_on_release_and_its_click_fires_again_only_while_the_device_is_still_ready(bool firingCools, string[] heard)
    {
        var shield = Fit(SkillType.Shield, tactical: true);
        Select(Ship(devices: shield));
        _ear.OnFire = firingCools ? tactic => tactic.resetCoolDown(tactic.coolDown) : null;

        Tap(Buttons[0]);

        Assert.Equal(heard, _ear.Heard);
    }

    [Fact]
    public void Letting_go_ends_the_preview_even_when_the_device_stopped_being_ready_meanwhile()
    {
        var shield = Fit(SkillType.Shield, tactical: true);
        Select(Ship(devices: shield));

        Press(Buttons[0], true);
        // The cool-down begins while the button is held, so the release must end the preview
        // without firing.
        shield.resetCoolDown(shield.coolDown);
        Press(Buttons[0], false);

        Assert.Equal(["preview", "end preview"], _ear.Heard);
    }

    [Fact]
    public void Twin_devices_show_the_uses_that_one_tap_spent_on_both()
    {
        var twins = Enumerable.Range(0, 2).Select(_ => Fit(SkillType.Shield, tactical: true, Twin)).ToArray();
        var ship = Ship(devices: twins);
        Select(ship);
        // The release goes by template id and skill type, which the twins share, so one firing
        // spends a use of both. It also starts their cool-down, which keeps the click from
        // spending another.
        _ear.OnFire = tactic => ship.Device.OnReleaseTacticSkill(
            tactic.device.templateId, tactic.device.skill.type, ship.Node, null, ship.Properties.bufferProperties);
        Assert.Equal(["2", "2"], Buttons.Select(Uses));

        Tap(Buttons[0]);
        Assert.Equal(["1", "1"], Buttons.Select(Uses));

        // Waits out the cool-down, or the second tap would find the twins not ready.
        Run(twins[0].coolDown);
        Tap(Buttons[0]);
        Assert.Equal(["", ""], Buttons.Select(Uses));
        Assert.All(Buttons, button => Assert.True(button.FindDescendant("UI_Unavailable")!.Active));

        static void Twin(Device device) => (device.templateId, device.skillNumb, device.skill.life, device.skill.lifeTime) = (7, 2, 50, 1);
    }

    /// <summary>
    /// Losses are counted for the whole ship and compared with each bay's size. After two losses
    /// the bay of two shows its cool-down, while the bay of three still waits for one more.
    /// </summary>
    [Fact]
    public void A_drone_bay_waits_until_the_ship_has_lost_as_many_drones_as_the_bay_holds()
    {
        var (pair, trio) = (Bay(drones: 2, lifeTime: 60), Bay(drones: 3, lifeTime: 60));
        var carrier = Carrier(pair, trio);
        var deck = carrier.Device;
        Select(carrier);
        deck.OnReleaseTacticSkill(SkillType.Uav);
        Lose(deck, 0);

        // With one drone down the deck has room, and the second bay launches too.
        deck.OnReleaseTacticSkill(SkillType.Uav);
        Assert.Equal(5, deck.OnGetUAVCount());
        FrameLoop.Run();
        var waiting = Localisation.Get("Waiting");
        Assert.Equal([waiting, waiting], Buttons.Select(Cover));

        Lose(deck, 2);
        // The remaining time is shown in whole seconds, rounded up.
        Assert.Equal([Maths.CeilToInt(pair.currentCoolDownTimer).ToText(), waiting], Buttons.Select(Cover));
    }

    private static void Lose(DeviceController deck, int drone)
    {
        // The target is taken before the damage, as the loss is counted some frames later. The
        // extra frame at the end lets the bar show the new state.
        var lost = deck.OnGetUAVDestroyCount() + 1;
        deck.GetUAVs()[drone].Get<UAVCore>()!.ApplyDamage(null, FullLife);
        RunUntil(() => deck.OnGetUAVDestroyCount() == lost, seconds: 1);
        FrameLoop.Run();
    }

    /// <summary>
    /// A hidden label reads as empty, which is how a device without uses left appears.
    /// </summary>
    private static string Uses(Node button) => button.FindDescendant("Label_Amount") is { Active: true } amount ? amount.Get<Label>()!.Text : "";

    private static string Cover(Node button) =>
        button.FindDescendant("UI_OnCooling") is { Active: true } cover ? cover.FindDescendant("Label_Time")!.Get<Label>()!.Text : "none";

    private static void Select(Core ship)
    {
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.CORE_SKILL_ACTIVE_PLANE, ship);
        FrameLoop.Run();
    }

    private static void Tap(Node button)
    {
        Press(button, true);
        Press(button, false);
        FrameLoop.Run();
    }

    private static void Press(Node button, bool down)
    {
        // The button must be visible on screen, since its screen area gives the point to press.
        Input.Mouse.MoveTo(EventCamera.ScreenAreaOf(button)!.Value.Centre);
        Input.Mouse.SetButton(MouseButton.Left, down);
        FrameLoop.Run();
    }

    /// <summary>Hears what the skill bar tells the battle, and stands in for the fleet that carries out a firing.</summary>
    private sealed class Ear : Behaviour
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// While this is null, a firing is heard but changes nothing, so the device stays ready.
        /// </summary>
        public Action<DeviceCore>? OnFire { get; set; }

        protected override void OnCreate()
        {
            GameProxy.Instance.RegisterListener<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, Fire);
            GameProxy.Instance.RegisterListener<Core, DeviceCore, bool>(FIGHT_MESSAGE.CORE_SKILL_HINT, Hint);
        }

        protected override void OnDestroy()
        {
            // GameProxy is shared beyond this node's life, so the listeners have to be taken off
            // again.
            GameProxy.Instance.UnRegisterListener<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, Fire);
            GameProxy.Instance.UnRegisterListener<Core, DeviceCore, bool>(FIGHT_MESSAGE.CORE_SKILL_HINT, Hint);
        }

        private void Fire(Core ship, DeviceCore tactic)
        {
            // Noted before the action runs, so the list keeps the order in which messages arrived.
            Heard.Add("fire");
            OnFire?.Invoke(tactic);
        }

        private void Hint(Core ship, DeviceCore tactic, bool show) => Heard.Add(show ? "preview" : "end preview");
    }
}
