namespace Velkaris.Game.UI;

/// <summary>The base of the battle screens' presenters.</summary>
public class ViewPresenter : Behaviour;
