/*
 * Takes a rich player through the workshop, the refit screen, the warehouse and the shipyard in
 * three launches. The first starts a ship and closes the game halfway through its build; the
 * second collects it and does the remaining work; the third just compares states. Restart stores
 * the lines from StateOf, and Play compares them with the reopened game before touching anything.
 * Clicks that pay go through Pay, which works out the stocks to expect before it clicks. The steps
 * share one player, so order counts: BuyShortage comes last because it takes away the credits that
 * the refits need.
 */
using System.Globalization;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Screens;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Builds, refits and recycles by mouse, across restarts, and checks that everything costs what its dialog showed.</summary>
public sealed class WorkshopScenario : Scenario
{
    private const string Workshop = "ui1012p_Produce";
    private const string Warehouse = "ui1013p_Warehouse";
    /// <summary>
    /// The currencies are given as item ids, so that Pay can look up their stock just as it does
    /// for materials.
    /// </summary>
    private const int Credits = GlobleDefines.GAMEMONEYID;
    private const int Khorium = GlobleDefines.KHORIUMID;

    /// <summary>
    /// Holds the kinds that the research menu offers. OpenWorkshop throws for a kind without an
    /// entry, which is why OtherKinds opens the skill kind by another way.
    /// </summary>
    private static readonly Dictionary<FormulaMainType, string> ResearchButtons = new()
    {
        [FormulaMainType.Spaceship] = "BTN_Ships",
        [FormulaMainType.Device] = "BTN_Devices",
        [FormulaMainType.Material] = "BTN_Materials",
        [FormulaMainType.Chip] = "BTN_Chips",
    };

    private static PlayerPackageLibrary Package => PlayerPackageLibrary.Instance;

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.EnterGame();
        game.DismissPopups();
        if (game.Launch > 0)
        {
            game.Check(StateOf(game).SequenceEqual(game.Recall<string[]>("state")), "a restart finds everything as it was");
        }

        // Launch 2 matches no case: it ends after the comparison above, which is the test of
        // everything that launch 1 did.
        switch (game.Launch)
        {
            case 0:
                LookAtShipAfterSorting(game);
                SortDevicesByFamily(game);
                var formula = OpenWorkshop(game, FormulaMainType.Spaceship, 0);
                game.Click("Slot2");
                game.Shot("workshop");
                Build(game, formula);
                // The game stays closed for half of the build time, which is in milliseconds: a
                // build of 600,000 is left alone for five minutes. CollectAfterWaiting relies on
                // this same half.
                Restart(game, TimeSpan.FromMilliseconds(formula.BuildTime / 2));
                break;
            case 1:
                CollectAfterWaiting(game);
                CancelAndSpeedUp(game);
                OtherKinds(game);
                Leave(game, MenuActions.Home, "HomePanel");
                RefitAndRecycleDevice(game);
                RefitAndRecycleShip(game);
                BuyShortage(game);
                Restart(game, TimeSpan.Zero);
                break;
        }
    }

    /// <summary>
    /// The lines are compared in order and must come out equal after a restart. Stamina is
    /// therefore left out, and a formula gives just whether it is idle, not how much time it has
    /// left.
    /// </summary>
    private static string[] StateOf(Session game) =>
    [
        .. game.PlayerState.Where(line => !line.Contains("stamina")),
        .. Describe(Package),
        .. Package.GetAllFormula().Select(formula => $"{formula.templateId} idle {formula.BuildFinishTime == Production.Idle}"),
    ];

    /// <summary>
    /// Takes as many choices as there are opened modifications, so what the later places hold does
    /// not matter: with one opened, choices 5, 0, 0 give "chose 5". It serves the player's package
    /// and the server's alike, which lets Restart compare the two.
    /// </summary>
    private static IEnumerable<string> Describe(Inventory inventory) =>
        from equipment in (Equipment[])[.. inventory.GetAllSpaceships(), .. inventory.GetAllDevice()]
        select $"{equipment.uniqueId} chose {string.Join(',', equipment.SelectModificationProgram.Take(equipment.OpenModification))}";

    private static void Restart(Session game, TimeSpan closedFor)
    {
        game.CheckModel();
        game.Check(Describe(Package).SequenceEqual(Describe(ServerData.instance.PlayerPackage)), "both sides hold the same modifications");
        // Must come after the last change of the launch, since the next launch holds the game to
        // exactly this state.
        game.Remember("state", StateOf(game));
        game.Restart(closedFor);
    }

    /// <summary>
    /// Goes one screen back and accepts any of the given arrivals, for places where more than one
    /// screen may turn out to be on top.
    /// </summary>
    private static void Leave(Session game, params string[] arrivals)
    {
        game.Escape();
        game.WaitUntil(() => arrivals.Contains(game.TopScreen));
        game.WaitForScreen(game.TopScreen!);
    }

    /// <summary>Clicks, and checks that exactly this was paid, on both sides. A negative amount is a gain.</summary>
    private static void Pay(Session game, string button, IEnumerable<(int Id, int Amount)> price)
    {
        // ToList fixes the expected stocks before the click; a lazy query would read them
        // afterwards and subtract the price twice. From a stock of 500, an amount of 120 must
        // leave 380 and an amount of -120 must leave 620. Parts are checked one by one, so a price
        // must not split one id over several parts.
        var expected = price.Select(part => (part.Id, Left: Package.Stock(part.Id) - part.Amount)).ToList();
        game.Click(button);
        game.CheckModel();
        expected.ForEach(part => game.CheckEqual(part.Left, Package.Stock(part.Id), $"the stock of {part.Id} after {button}"));
    }

    /// <summary>
    /// Reads the price as the dialog shows it, so the dialog must be open. As an argument to Pay it
    /// is read before the click that closes the dialog.
    /// </summary>
    private static int PriceIn(Session game, string dialog) => Cell.Int(game.TextOf($"{dialog}/Price"));

    /// <summary>Opens the workshop on a kind of formula from the home screen's research menu, unless it shows that kind.</summary>
    private static Formula OpenWorkshop(Session game, FormulaMainType kind, int place)
    {
        // The kind on show is taken from the game's global state. If the workshop is already open
        // on the right kind, it is left as it is, with its order and its choice.
        if (game.TopScreen != Workshop || Game.Battle.GlobleData.formulaMainType != kind)
        {
            // The research menu belongs to the home screen, so a workshop open on another kind has
            // to be left first.
            if (game.TopScreen == Workshop)
            {
                Leave(game, "HomePanel");
            }

            game.Click("BTN_Workshop");
            game.Open($"UI_Research/Kinds/{ResearchButtons[kind]}", Workshop);
            game.Seconds(0.2f);
        }

        var button = game.Widget($"Formulas/{place}");
        // Place 0 is not clicked, because a freshly opened workshop has its first formula chosen.
        // A caller that passes 0 while this kind is already open gets the first formula back, but
        // the choice on screen stays what it was.
        if (place > 0)
        {
            game.Click(button);
        }

        return button.Get<WorkShopFormulaButton>()!.formula;
    }

    /// <summary>The ship information hides the workshop, which starts again from its default order when it is shown again.</summary>
    private static void LookAtShipAfterSorting(Session game)
    {
        // Both sides are put into capitals, so the check does not depend on how the label writes
        // the name.
        void CheckOrder(SpaceshipType first) => game.CheckEqual(
            HelpTools.SpaceshipTypeToString((int)first).ToUpperInvariant(), game.TextOf("Btn_Sort/Label").ToUpperInvariant(), "the sort");

        OpenWorkshop(game, FormulaMainType.Spaceship, 0);
        CheckOrder(SpaceshipType.titan);
        var list = game.Widget("Formulas/Scroll View").Get<ScrollView>()!;
        game.Wheel(game.CentreOf("Formulas/Scroll View"), -2);
        game.Seconds(0.5f);
        // The list is scrolled away from its start before sorting; at the start, a list that
        // jumped back would look the same as one that stayed.
        var scrolled = list.Scroll;
        game.Check(scrolled.X != 0, "the formulas scroll");
        game.Click("Btn_Sort");
        game.Click("Sorting/Spaceship2");
        CheckOrder(SpaceshipType.frigate);
        game.Seconds(0.5f);
        game.Check(Vector2.Distance(scrolled, list.Scroll) < 1, "a new order keeps the list where it was");
        // Scrolls back, so that the first formula's information button can be clicked.
        game.Wheel(game.CentreOf("Formulas/Scroll View"), 2);
        game.Seconds(0.5f);
        game.Open("Formulas/0/Btn_Info", "ui1025p_ShipInformation");
        game.Shot("ship-information");
        game.Check(game.FindWidget(Workshop) is null, "the ship information hides the workshop");
        game.Open("Btn_Close", Workshop);
        CheckOrder(SpaceshipType.titan);
        // Which of the three shows depends on whether the first formula is idle, in production or
        // done; any of them proves that a formula is chosen.
        game.Check(game.IsShown("Btn_Produce") || game.IsShown("Running") || game.IsShown("Finished"), "the first formula is chosen again");
    }

    /// <summary>Each sort button lists the owned devices of its family first, the guided and tactical ones among them.</summary>
    private static void SortDevicesByFamily(Session game)
    {
        OpenWorkshop(game, FormulaMainType.Device, 0);
        foreach (var family in (DeviceType2[])[DeviceType2.Projectile, DeviceType2.GuidedMissile, DeviceType2.Beam, DeviceType2.UAV, DeviceType2.Shield])
        {
            game.Click("Btn_Sort");
            game.Click($"Sorting/Device{(int)family}");
            game.Seconds(0.5f);
            game.CheckEqual(HelpTools.DeviceTypeToString((int)family).ToUpperInvariant(), game.TextOf("Btn_Sort/Label").ToUpperInvariant(), "the sort");
            // Takes the owned formulas at the head of the list, and stops at the first cell that
            // has no formula or one that the player does not own.
            var owned = game.Widget("Formulas/Scroll View/UI_Grid").Children.Where(cell => cell.Active)
                .Select(cell => cell.Get<WorkShopFormulaButton>()?.formula)
                .TakeWhile(formula => formula is not null && Package.GetFormulaById(formula.templateId) is not null);
            var isOfFamily = owned.Select(formula => formula!.Product is Device device && DeviceFamilies.Of((SkillType)device.subType) == family).ToList();
            // Skips the leading run of the family and demands that none follows: true, true, false
            // passes, while true, false, true fails, and so does false, true. An empty list fails
            // as well.
            game.Check(isOfFamily.Count > 0 && isOfFamily.SkipWhile(isOf => isOf).All(isOf => !isOf),
                $"an owned {family} device is listed after one of another family");
            game.Shot($"sort-{family}");
        }
    }

    private static void Build(Session game, Formula formula)
    {
        // The khorium part with amount 0 checks that an ordinary build leaves the khorium
        // untouched.
        Pay(game, "Btn_Produce", [.. formula.ItemIds.Zip(formula.ItemNumber), (Khorium, 0)]);
        game.Check(game.IsShown("Running"));
    }

    private static void Collect(Session game, Formula formula)
    {
        // Counts afresh at each call, once before and once after collecting. It looks through
        // ships and devices, so Collect suits formulas that make one of these and not materials.
        int Owned() => Package.GetAllSpaceships().Concat<Item>(Package.GetAllDevice()).Count(item => item.templateId == formula.TargetID);
        var before = Owned();
        var button = game.PointOf("Btn_Collect");
        game.Click(button);
        game.CheckModel();
        game.Check(Owned() == before + 1 && game.IsShown("Btn_Produce"), "collecting gives one product and frees the line");
        game.Check(!game.IsShown("MessageManager/Information"), "the new product in the list is all that collecting shows");
    }

    private static void CollectAfterWaiting(Session game)
    {
        var left = new List<string>();
        void Note(LogLevel level, string line)
        {
            if (line.StartsWith("produceTime: ", StringComparison.Ordinal))
            {
                left.Add(line);
            }
        }

        // Listens just while the workshop opens, since choosing the formula is what logs its time
        // left. The last such line counts, and a difference of one second is allowed because the
        // clock may tick between the log and the check.
        Log.Written += Note;
        var formula = OpenWorkshop(game, FormulaMainType.Spaceship, 0);
        Log.Written -= Note;
        game.Check(left.Count > 0 && Math.Abs(long.Parse(left[^1]["produceTime: ".Length..], CultureInfo.InvariantCulture) - formula.SecondsLeft) <= 1,
            "the selected formula's time left is logged in whole seconds");
        var half = TimeSpan.FromMilliseconds(formula.BuildTime / 2);
        // With a build of 600 seconds, half is 300, and the time left must be above 285 and at
        // most 300. The margin covers the time that starting, leaving and reopening the game take,
        // which also counts towards the build.
        game.Check(half.TotalSeconds - formula.SecondsLeft is >= 0 and < 15, "about half of the time is left");
        game.CheckText("Running/Label_Time", HelpTools.OnTimeFormat(formula.SecondsLeft));
        game.Shot("running");
        // At most half was left, so skipping a half is certain to bring the production to its end.
        game.Skip(half);

        // A production whose time has run out is finished: the panel turns to collecting in place, with nothing to pay.
        game.Seconds(0.2f);
        game.Check(game.IsShown("Btn_Collect") && !game.IsShown("Btn_SpeedUp"), "a production out of time offers its product");
        game.Shot("finished");
        Collect(game, formula);
    }

    private static void CancelAndSpeedUp(Session game)
    {
        var first = OpenWorkshop(game, FormulaMainType.Device, 0);
        game.Click("Btn_Sort");
        game.Shot("sorting");
        game.Click("Sorting/Device3");
        // Expects the price of the formula chosen before sorting, so it also relies on a new order
        // leaving the choice alone.
        Build(game, first);
        // Cancelling must give back all the materials, hence the negative amounts.
        Pay(game, "Btn_CancelBuild", first.ItemIds.Zip(first.ItemNumber, (id, count) => (id, -count)));

        // A question about finishing another first that is turned down must leave no trace.
        Build(game, first);
        // The first device is still in production, so asking for the second brings up the question
        // instead of starting it.
        var second = OpenWorkshop(game, FormulaMainType.Device, 1);
        game.Click("Btn_Produce");
        game.Click("SpeedUp/Btn_Cancel");
        game.Check(first.IsProducing && !second.IsProducing);
        game.Click("Btn_Produce");
        game.Check(game.IsShown("SpeedUp/Tips2") && !game.IsShown("SpeedUp/Tips1"), "the finish-first form shows its own price");
        game.Shot("finish-first");
        // One confirmation pays for two things: the second formula's materials, and the khorium
        // that finishes the first at once. That is why the first is ready afterwards and the
        // second running.
        Pay(game, "SpeedUp/Btn_Confirm", [.. second.ItemIds.Zip(second.ItemNumber), (Khorium, PriceIn(game, "SpeedUp"))]);
        game.Check(first.IsReady && second.IsProducing);

        // Read before the dialog opens, to be compared with its price. The price may differ by
        // one, as time goes on between the two readings.
        var onButton = Cell.Int(game.TextOf("Btn_SpeedUp/Cost"));
        var timed = 0;
        void Note(LogLevel level, string line) => timed += line.StartsWith("Time: ", StringComparison.Ordinal) ? 1 : 0;
        Log.Written += Note;
        game.Click("Btn_SpeedUp");
        // Stops listening right after the click, so that the count covers the opening of the
        // question and not what follows.
        Log.Written -= Note;
        game.Check(game.IsShown("SpeedUp/Tips1") && !game.IsShown("SpeedUp/Tips2"), "the speed-up form shows its own price");
        game.Shot("speed-up");
        game.CheckEqual(1, timed, "the speed-up question logs the time left once");
        game.Check(PriceIn(game, "SpeedUp") > 0);
        game.Check(Math.Abs(PriceIn(game, "SpeedUp") - onButton) <= 1, "the speed-up costs what its button said");
        Pay(game, "SpeedUp/Btn_Confirm", [(Khorium, PriceIn(game, "SpeedUp"))]);
        game.Shot("ready");
        // The first formula's product is left uncollected, so the state that the restart compares
        // includes a formula that is not idle.
        Collect(game, second);
    }

    /// <summary>Materials name each product in the log; a kind that the workshop does not make lists nothing.</summary>
    private static void OtherKinds(Session game)
    {
        var named = 0;
        Log.Written += (_, line) => named += line.StartsWith("材料名称", StringComparison.Ordinal) ? 1 : 0;
        OpenWorkshop(game, FormulaMainType.Material, 0);
        game.Shot("materials-workshop");
        game.CheckEqual(DataManager.Instance.OnGetFormula(FormulaMainType.Material).Count, named, "the materials named in the log");

        Leave(game, "HomePanel");
        // The research menu has no button for this kind, so the kind is set by hand and the
        // workshop pushed directly. The kind must be set first, because the workshop reads it to
        // choose what to list.
        Game.Battle.GlobleData.formulaMainType = FormulaMainType.Skill;
        LuaSceneManager.Instance!.PushSceneCSharpScene(Workshop);
        game.WaitForScreen(Workshop);
        game.Seconds(0.5f);
        game.CheckEqual(0, game.Widget("Formulas/Scroll View/UI_Grid").Children.Count, "the formulas of another kind");
        game.Check(!game.TextOf("Header/Label_Title").StartsWith('['), "another kind has no title");
    }

    private static void BuyShortage(Session game)
    {
        // The player is made poor from outside; a rich one would take hours to spend it all.
        ServerData.instance.playerData.gameMoney = PlayerData.Instance.gameMoney = 100;
        // Both sides were given the same 100 credits, as the model check inside Pay compares them.
        var formula = OpenWorkshop(game, FormulaMainType.Spaceship, 1);
        game.Click("Btn_Produce");
        game.Shot("shortage");
        game.Check(PriceIn(game, "Shortage") > 0);
        // All 100 credits go, leaving none, and khorium makes up for what is missing.
        Pay(game, "Shortage/Btn_Confirm", [(Credits, 100), (Khorium, PriceIn(game, "Shortage"))]);
        game.Check(formula.IsProducing);
    }

    /// <summary>
    /// Expects the refit screen to be opening, on equipment that still has a modification to
    /// unlock. Tries a locked choice, unlocks the stage, and then changes the choice.
    /// </summary>
    private static void Refit(Session game, string picture)
    {
        game.WaitForScreen(RefitController.UiName);
        var equipment = RefitController.Equipment!;
        // The number of opened modifications is also the index of the next one to open: with none
        // open it is 0, the first program.
        var stage = equipment.OpenModification;
        var program = DataManager.Instance.GetModificationProgramById(equipment.ModificationProgramId[stage])!;
        // Unlocking selects the group's first choice by itself, so the second is wanted here:
        // clicking it is a real change.
        var wanted = program.ModificationIdGroup[1];
        game.Shot($"refit-{picture}");
        game.Click($"Groups/{wanted}");
        game.Check(game.IsShown("Details/Modification") && equipment.SelectModificationProgram[stage] == 0, "a locked choice is only described");

        // Adds up the credits among the needed items, and gives 0 if there are none; then no
        // shortage can be staged, and that try is skipped.
        var credits = program.NeedItems.Zip(program.ItemNumber).Where(need => need.First == Credits).Sum(need => need.Second);
        game.CheckEqual(credits, Cell.Int(game.TextOf("Btn_Unlock/Cost")));
        if (credits > 0)
        {
            TryUnlockShort(game, equipment, stage);
        }

        game.Click("Btn_Unlock");
        game.Check(!game.IsShown("Unlock/Frame/Lacking"), "an earlier shortage is not listed again");
        game.Shot($"unlock-{picture}");
        Pay(game, "Unlock/Btn_Confirm", program.NeedItems.Zip(program.ItemNumber));
        game.CheckEqual(program.ModificationIdGroup[0], equipment.SelectModificationProgram[stage]);
        game.Click($"Groups/{wanted}");
        game.CheckModel();
        game.Check(equipment.SelectModificationProgram[stage] == wanted && equipment.OpenModification == stage + 1);
        // One cell is lit for each opened stage: after the first unlock there is 1, after the
        // second 2.
        game.CheckEqual(stage + 1, game.Widget("Groups").GetAllInChildren<ModificationItem>().Count(cell => cell.IsSelect));
        game.Shot($"chosen-{picture}");
    }

    /// <summary>Without the credits, the dialog lists what is missing only once it is asked, and asks the server nothing.</summary>
    private static void TryUnlockShort(Session game, Equipment equipment, int stage)
    {
        var credits = PlayerData.Instance.gameMoney;
        // Takes the credits from the player's side alone, while the server keeps its own count.
        // They must be given back before the next model check, or the two sides would differ.
        PlayerData.Instance.gameMoney = 0;
        game.Click("Btn_Unlock");
        game.Check(!game.IsShown("Unlock/Frame/Lacking"), "the missing items wait for a try");
        game.Click("Unlock/Btn_Confirm");
        game.Seconds(0.3f);
        game.Check(game.IsShown("Unlock/Frame/Lacking") && equipment.OpenModification == stage, "a shortage is listed and nothing opens");
        game.Check(!game.IsShown("MessageManager/Warning"), "the list alone tells of the shortage");
        game.Shot("unlock-short");
        game.Click("Unlock/Btn_Cancel");
        PlayerData.Instance.gameMoney = credits;
    }

    /// <summary>
    /// Finds the server's own entry for a device, so that a caller can make the two sides disagree
    /// on purpose. It searches devices, so a ship's id is of no use here.
    /// </summary>
    private static Device OnServer(Item device) => ServerData.instance.PlayerPackage.GetDeviceByUId(device.uniqueId)!;

    /// <summary>
    /// Needs the refit screen still open on a device with an opened modification, so it runs
    /// straight after Refit.
    /// </summary>
    private static void RefuseChoice(Session game)
    {
        var cells = game.Widget("Groups").GetAllInChildren<ModificationItem>().ToList();
        var (lit, device) = (cells.FindAll(cell => cell.IsSelect), OnServer(RefitController.Equipment!));
        var open = device.OpenModification;
        // The server now holds that nothing is open and turns the choice down, while the screen
        // still offers it. The half second after the click leaves time for the answer, and the old
        // value is put back at the end.
        device.OpenModification = 0;
        game.Click(cells[0].Node);
        game.Seconds(0.5f);
        game.Check(lit.SequenceEqual(cells.FindAll(cell => cell.IsSelect)), "a refused choice does not stay lit");
        device.OpenModification = open;
    }

    private static void RefuseRecycling(Session game)
    {
        var cell = game.Widget("Stock/UI_Grid").Children[2];
        var device = OnServer(cell.Get<WarehouseItem>()!.Item!);
        // Marked as fitted on the server alone: the warehouse still lets the player ask, and the
        // refusal comes from the server. The mark is taken off again at the end, so that both
        // sides agree for later checks.
        device.isEquip = true;
        game.Click(cell);
        game.Click("Btn_Recycle");
        game.Click("Question/Btn_Confirm");
        game.Seconds(0.5f);
        game.Check(!game.IsShown("Result") && Package.GetDeviceByUId(device.uniqueId) is not null, "a refusal gives and takes nothing");
        device.isEquip = false;
    }

    private static void RefitAndRecycleDevice(Session game)
    {
        game.Open("BTN_Warehouse", Warehouse);
        game.Click("Tab_Materials");
        game.Click(game.Widget("Stock/UI_Grid").Children[0]);
        game.Shot("materials");
        game.Click("Tab_Devices");
        game.Click(game.Widget("Stock/UI_Grid").Children[1]);
        game.Shot("warehouse");
        game.Click("Btn_Refit");
        Refit(game, "device");
        RefuseChoice(game);
        Leave(game, Warehouse);

        // Another cell than the one refitted above, so the refitted device is still there for the
        // comparison after the restart.
        var cell = game.Widget("Stock/UI_Grid").Children[2];
        // The item and the count are noted before recycling, because the list changes with it.
        var (device, listed) = (cell.Get<WarehouseItem>()!.Item!, Cell.Int(game.TextOf("Label_Count")));
        game.Click(cell);
        game.Click("Btn_Recycle");
        game.Shot("recycle");
        game.Click("Question/Btn_Confirm");
        game.CheckModel();
        game.Check(Package.GetDeviceByUId(device.uniqueId) is null && game.Widget("Result/Items").Children.Count > 0);
        game.Shot("recycled");
        game.Click("Result/Btn_Ok");
        game.CheckText("Label_Count", $"{listed - 1}");
        RefuseRecycling(game);
        Leave(game, MenuActions.Home, "HomePanel");
    }

    private static void RefitAndRecycleShip(Session game)
    {
        game.Open("BTN_Shipyard", "ShipyardPanel");
        game.Click("BTN_Refit");
        Refit(game, "ship");
        Leave(game, "ShipyardPanel");

        // Counted before recycling; the ship in row 7 must be the one ship that goes.
        var ships = Package.GetSpaceshipCount();
        game.Click("UI_Scroll_Ship/UI_Grid/7");
        game.Open("BTN_Recycle", "ConfirmPanel");
        game.Click("ConfirmPanel/Btn_Yes");
        game.DismissPopups();
        game.CheckEqual(ships - 1, Package.GetSpaceshipCount());
        Leave(game, MenuActions.Home, "HomePanel");
    }
}
