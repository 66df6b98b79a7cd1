namespace Velkaris.Game.Screens;

/// <summary>The workshop: the formulas of one kind, owned ones first, and the product of the selected one.</summary>
public sealed class WorkShopController : Behaviour
{
    private const string HomeScreen = "HomePanel";

    // A nudge of the list after it is rebuilt, so that the scroll view takes in its new content without moving it.
    private const float ScrollNudge = 0.001f;

    public Node formulaButtonTemplateGo = null!;
    public Node emptyButtonTemplateGo = null!;
    public Label workshopTitleLabel = null!;
    public Grid formulaGrid = null!;
    public ScrollView formulaScrollView = null!;
    public WorkShopSortView sortViewGo = null!;
    public WorkShopMaterialController materialController = null!;
    public Label sortButtonLabel = null!;

    /// <summary>Where the showcase shows the ship.</summary>
    public Node spaceshipTexture = null!;
    public Picture deviceTexture = null!;
    public SpaceshipController spaceshipController = null!;

    /// <summary>Stands where the production panel does while nothing is selected.</summary>
    public Label? hintLabel;

    /// <summary>For each kind, the sub-kind of product that is listed first.</summary>
    private readonly Dictionary<FormulaMainType, int> curSortButton = [];
    private WorkShopFormulaButton? curFormulaButton;
    private WorkShopFormulaButton? firstFromulaButton;
    private bool isStarted;

    /// <summary>The owned formulas that are listed, in their order.</summary>
    public List<Formula> formulaList { get; private set; } = [];

    private static FormulaMainType Kind => GlobleData.formulaMainType;

    private static (string Title, string NothingOwned)? Keys => KeysOf(Kind);

    private static (string Title, string NothingOwned)? KeysOf(FormulaMainType kind) => kind switch
    {
        FormulaMainType.Spaceship => ("C0081", "C0118"),
        FormulaMainType.Device => ("C0082", "C0119"),
        FormulaMainType.Material => ("C0084", "C0120"),
        FormulaMainType.Chip => ("C0083", "C0121"),
        _ => null,
    };

    public static bool isContainFormula(List<Formula> list, Formula formula) => list.Exists(other => other.templateId == formula.templateId);

    /// <summary>The name of a sub-kind of product, such as a ship class.</summary>
    public static string NameOf(FormulaMainType kind, int subKind) => kind switch
    {
        FormulaMainType.Spaceship => HelpTools.SpaceshipTypeToString(subKind),
        FormulaMainType.Device => HelpTools.DeviceTypeToString(subKind),
        FormulaMainType.Material => HelpTools.MaterialTypeToString(subKind),
        _ => HelpTools.ChipTypeToString(subKind),
    };

    /// <summary>Lists the formulas of the kind that the screen was opened for. Any other kind lists nothing.</summary>
    public void Init()
    {
        if (Keys is { } keys)
        {
            workshopTitleLabel.Text = $"[ {Localisation.Get(keys.Title)} ]";
            SortFormula(Kind, curSortButton[Kind]);
        }

        materialController.Node.Active = false;
        hintLabel?.Node.Active = true;
        spaceshipTexture.Active = deviceTexture.Node.Active = false;
    }

    public void OnSortSpaceshipFormula(WorkShopSortButton button) => SortFormula(FormulaMainType.Spaceship, (int)button.spaceshipType);

    public void OnSortDeviceFormula(WorkShopSortButton button) => SortFormula(FormulaMainType.Device, (int)button.deviceType);

    public void OnSortMaterialFormul(WorkShopSortButton button) => SortFormula(FormulaMainType.Material, (int)button.materialType);

    public void OnSortChipFormul(WorkShopSortButton button) => SortFormula(FormulaMainType.Chip, (int)button.chipType);

    public void OnFiltrateSpaceshipFormula(WorkShopSortButton button) => SortFormula(FormulaMainType.Spaceship, (int)button.spaceshipType);

    public void OnFiltrateDeviceFormul(WorkShopSortButton button) => SortFormula(FormulaMainType.Device, (int)button.deviceType);

    public void OnFiltrateMaterialFormul(WorkShopSortButton button) => SortFormula(FormulaMainType.Material, (int)button.materialType);

    public void OnFiltrateChipFormul(WorkShopSortButton button) => SortFormula(FormulaMainType.Chip, (int)button.chipType);

    public void OnLoadFormula(FormulaMainType kind)
    {
        formulaGrid.Clear();
        firstFromulaButton = null;
        for (var i = 0; i < formulaList.Count; i++)
        {
            var button = AddButton(formulaButtonTemplateGo, formulaList[i], i.ToText());
            firstFromulaButton ??= button;
        }

        var templates = DataManager.Instance.OnGetFormula(kind);
        Util.Log("标准模板数据： " + templates.Count);
        foreach (var template in templates.Where(template => !isContainFormula(formulaList, template)))
        {
            AddButton(emptyButtonTemplateGo, template, emptyButtonTemplateGo.Name);
        }

        hintLabel?.Key = firstFromulaButton is not null ? "workshop.choose" : KeysOf(kind)?.NothingOwned ?? "";
        formulaGrid.RequestReposition();
    }

    /// <summary>A click on the selected formula lets it go.</summary>
    public void OnFormulaButton(WorkShopFormulaButton button)
    {
        var isLettingGo = button == curFormulaButton;
        curFormulaButton.OrNull()?.ShowSelected(false);
        curFormulaButton = isLettingGo ? null : button;
        materialController.Node.Active = !isLettingGo;
        hintLabel?.Node.Active = isLettingGo;
        spaceshipTexture.Active = !isLettingGo && Kind == FormulaMainType.Spaceship;
        deviceTexture.Node.Active = !isLettingGo && Kind != FormulaMainType.Spaceship;
        if (isLettingGo)
        {
            spaceshipController.OnDestroySpaceship();
            return;
        }

        button.ShowSelected(true);
        OnLoadFormulaModel(button.formula);
        materialController.Init(button.formula);
    }

    public void OnTemplateFormulaButton() => MessageManager.Instance?.ShowWarning(Localisation.Get("C0116"));

    public void OnShowSortView() => sortViewGo.Show(Kind, curSortButton.GetValueOrDefault(Kind));

    public void OnCloseSortView() => sortViewGo.Node.Active = false;

    public void OnBackHome() => SceneManager.instance.ReplaceLuaScene(HomeScreen, true);

    // Coming back from the ship information hidden under it counts as a new showing, which starts from the default order.
    protected override void OnEnable()
    {
        if (isStarted)
        {
            ResetCriteria();
            Init();
            Watch();
        }
    }

    protected override void OnStart()
    {
        isStarted = true;
        ResetCriteria();
        Init();
        Watch();
    }

    /// <summary>Every rearrangement of the list ends, a frame later, with the first owned formula chosen.</summary>
    private void Watch()
    {
        formulaGrid.Repositioned.Remove(OnRepositioned);
        formulaGrid.Repositioned.Add(OnRepositioned);
    }

    private void OnRepositioned() => StartRoutine(SelectFirst());

    private IEnumerable<Wait> SelectFirst()
    {
        yield return Wait.EndOfFrame;
        var nudge = formulaScrollView.Movement == ScrollMovement.Vertical ? new Vector2(0, ScrollNudge) : new Vector2(ScrollNudge, 0);
        formulaScrollView.ScrollTo(formulaScrollView.Scroll + nudge, instant: false);
        formulaScrollView.RestrictWithinBounds(instant: false);
        if (firstFromulaButton.IsAlive())
        {
            OnFormulaButton(firstFromulaButton);
        }
        else if (Keys is { } keys)
        {
            MessageManager.Instance?.ShowInfo(Localisation.Get(keys.NothingOwned));
        }
    }

    /// <summary>Lists the owned formulas of a kind whose product has the criterion first, then the others of the kind.</summary>
    private void SortFormula(FormulaMainType kind, int criterion)
    {
        curSortButton[kind] = criterion;
        var ofKind = PlayerPackageLibrary.Instance.GetAllFormula().Where(formula => formula.subType == (int)kind).ToList();
        formulaList = [.. ofKind.Where(formula => SortKindOf(kind, formula) == criterion), .. ofKind.Where(formula => SortKindOf(kind, formula) != criterion)];
        OnLoadFormula(kind);
        sortButtonLabel.Text = NameOf(kind, criterion);
        OnCloseSortView();
    }

    // A device's own sub-kind is its skill, finer than the families that the sort buttons offer.
    private static int? SortKindOf(FormulaMainType kind, Formula formula) => formula.Product switch
    {
        Device device when kind == FormulaMainType.Device => (int)DeviceFamilies.Of((SkillType)device.subType),
        { } product => product.subType,
        _ => null,
    };

    private void ResetCriteria()
    {
        curSortButton[FormulaMainType.Spaceship] = (int)SpaceshipType.titan;
        curSortButton[FormulaMainType.Device] = (int)DeviceType2.Beam;
        curSortButton[FormulaMainType.Material] = (int)MaterialType.rawMaterials;
        curSortButton[FormulaMainType.Chip] = (int)ChipType.gradeOne;
    }

    private WorkShopFormulaButton AddButton(Node template, Formula formula, string name)
    {
        var button = formulaGrid.Add(template).Get<WorkShopFormulaButton>()!;
        button.Node.Name = name;
        button.Init(formula);
        return button;
    }

    private void OnLoadFormulaModel(Formula formula)
    {
        switch (formula.Product)
        {
            case Spaceship ship:
                spaceshipController.OnLoadSpaceshipModel(ship);
                break;
            case { } product:
                deviceTexture.ShowIcon(product);
                break;
        }
    }
}
