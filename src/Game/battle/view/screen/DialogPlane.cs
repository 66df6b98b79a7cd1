namespace Velkaris.Game.Battle;

/// <summary>The box in which a stage tells its story. A click closes it.</summary>
public sealed class DialogPlane : Behaviour
{
    private Label? uiLabel;

    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public void SetContent(string msg) => uiLabel?.Text = msg;

    protected override void OnCreate()
    {
        uiLabel = Node.FindChild<Label>("Label", true);
        EventListener.Get(Node).Click = _ => Active = false;
    }
}
