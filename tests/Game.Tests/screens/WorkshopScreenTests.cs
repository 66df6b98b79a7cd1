/*
 * Checks the workshop screen as loaded from its prefab, in its device section. The constructor
 * picks the section in GlobleData before cloning the screen and runs two frames, so formulaList is
 * filled when a test begins. Tests set finish times directly on formulas, pass one to the panel
 * through Init and check which buttons or questions appear. Collecting also goes through the
 * server, so it needs a Pump before its result can be seen.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;
using Velkaris.Game.Screens;
using Velkaris.Game.Tests.Server;

namespace Velkaris.Game.Tests.Screens;

public sealed class WorkshopScreenTests : ServerFixture
{
    private const long Minute = 60_000;

    private readonly Node _screen;

    public WorkshopScreenTests()
    {
        new Node("Boot").Add<ResourceManager>();
        GlobleData.formulaMainType = FormulaMainType.Device;
        _screen = Resources.Load<Node>("prefabs/ui/ui1012p_Produce")!.Clone(Resources.Load<Node>("prefabs/theme/root")!.Clone());
        FrameLoop.Run(2);
    }

    private WorkShopController Workshop => _screen.GetInChildren<WorkShopController>()!;

    private WorkShopMaterialController Panel => _screen.GetInChildren<WorkShopMaterialController>(includeInactive: true)!;

    private WorkShopAccelerateProduceView SpeedUp => _screen.GetInChildren<WorkShopAccelerateProduceView>(includeInactive: true)!;

    [Fact]
    public void A_production_out_of_time_offers_its_product_and_collecting_it_frees_the_line()
    {
        var formula = Workshop.formulaList[0];
        // Client and server hold separate formulas, so both get the same time, a minute in the
        // past. With only the client changed, the server would have no finished product to hand
        // over.
        formula.BuildFinishTime = Server.PlayerPackage.GetFormulaById(formula.templateId)!.BuildFinishTime = Now - Minute;
        Panel.Init(formula);
        Assert.True(Panel.getButtonGo.Active);
        Assert.False(Panel.accelerateButtonGo.Active);

        Panel.OnGetProduction();
        Pump();

        Assert.Equal(Production.Idle, formula.BuildFinishTime);
        Assert.True(Panel.produceButtonGo.Active);
        Assert.False(Panel.getButtonGo.Active);
    }

    /// <summary>
    /// The finished production stands first in the list, so taking the first busy one would pick
    /// the wrong formula. With no money, a check of the production's cost would open the panel for
    /// missing resources instead of the speed-up question.
    /// </summary>
    [Fact]
    public void Speeding_up_asks_about_the_selected_production_even_behind_one_that_ran_out_and_whatever_it_would_lack_now()
    {
        var (ranOut, running) = (Workshop.formulaList[0], Workshop.formulaList[1]);
        (ranOut.BuildFinishTime, running.BuildFinishTime) = (Now - Minute, Now + Minute);
        Client.gameMoney = 0;
        Panel.Init(running);

        Panel.OnBuilt();

        Assert.True(SpeedUp.Node.Active && SpeedUp.tipsGo1.Active && !SpeedUp.tipsGo2.Active);
        Assert.False(Panel.noResourceView.Node.Active);
    }

    // Autocannon I, Particle Lance I, Missile Rack I, Siege Cannon II and Laser I, owned in that order: the lance fires a beam,
    // the siege cannon shells, so each goes with its family and not after every plain device.
    [Theory]
    [InlineData(DeviceType2.Beam, new[] { 50301101, 50300801, 50300101, 50300601, 50301202 })]
    [InlineData(DeviceType2.Projectile, new[] { 50300101, 50301202, 50301101, 50300601, 50300801 })]
    [InlineData(DeviceType2.GuidedMissile, new[] { 50300601, 50300101, 50301101, 50301202, 50300801 })]
    public void A_device_sort_lists_the_guided_and_tactical_kin_of_its_family_first(DeviceType2 family, int[] expected)
    {
        ClientOwned.GetAllFormula().Clear();
        // Clones keep the test's formulas apart from those held by the data manager. The order
        // given here matters, because formulas of equal rank keep it.
        ClientOwned.GetAllFormula().AddRange(
            ((int[])[50300101, 50301101, 50300601, 50301202, 50300801]).Select(id => (Formula)DataManager.Instance.OnGetFormula(id).Clone()));
        var button = new Node("Sort").Add<WorkShopSortButton>();
        button.deviceType = family;

        // For Beam, the lance 50301101 and the laser 50300801 come first in owned order, then
        // 50300101, 50300601 and 50301202, also in owned order.
        Workshop.OnSortDeviceFormula(button);

        Assert.Equal(expected, Workshop.formulaList.Select(formula => formula.templateId));
    }
}
