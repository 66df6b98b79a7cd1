/*
 * Turns button clicks into screens pushed by name and toggles the research sub-menu. While the
 * sub-menu is open, a click on one of the other buttons only closes it, and it takes another click
 * to open that screen. OnUpdate also closes it on a click or move reported by the input manager.
 * The flag markOpened changes only in ShowResearch, which sets the nodes along with it.
 */
namespace Velkaris.Game.Screens;

/// <summary>The buttons of the built-in home screen, and its research sub-menu.</summary>
public sealed class HomeController : Behaviour
{
    /// <summary>Dims the buttons while the sub-menu is open.</summary>
    public Node allMark = null!;

    /// <summary>Shown while the sub-menu is closed.</summary>
    public Node close = null!;

    public Node? OpenResearch;

    private bool markOpened;

    public static HomeController? Instance { get; private set; }

    public void OnShipyardClick() => Open("ui1004p_Shipyard");

    public void OnWarehouseClick() => Open("ui1013p_Warehouse");

    public void OnTeamMateClick() => Open("ui1014p_TeamMate");

    public void OnResourchClick()
    {
        Util.Log(markOpened);
        ShowResearch(!markOpened);
    }

    public void TwiceClick(bool flag) => Util.Log(flag);

    protected override void OnStart() => Instance = this;

    protected override void OnUpdate()
    {
        if (InputManager.Instance is { Click: true } or { Move: true })
        {
            ShowResearch(false);
        }
    }

    /// <summary>
    /// Clears the shared reference only while it still points here, so a newer instance that has
    /// already started stays registered.
    /// </summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    private void Open(string uiName)
    {
        if (markOpened)
        {
            ShowResearch(false);
        }
        else
        {
            SceneManager.instance.PushScene(uiName, true);
        }
    }

    private void ShowResearch(bool isOpen)
    {
        OpenResearch?.Active = isOpen;
        allMark.Active = markOpened = isOpen;
        close.Active = !isOpen;
    }
}
