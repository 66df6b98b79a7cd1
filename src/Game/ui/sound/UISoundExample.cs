/*
 * Passes a click on to the UISoundManager method chosen by type, and does nothing while there is
 * no manager; click and confirm sound alike, because PlayClick forwards to PlayConfirm.
 */
namespace Velkaris.Game.UI;

/// <summary>Plays one of four interface sounds when its object is clicked.</summary>
public sealed class UISoundExample : Control
{
    public soundType type;

    public enum soundType
    {
        click,
        confirm,
        cancel,
        drop,
    }

    protected override void HandleClick()
    {
        var sounds = UISoundManager.Instance;
        switch (type)
        {
            case soundType.click: sounds?.PlayClick(); break;
            case soundType.confirm: sounds?.PlayConfirm(); break;
            case soundType.cancel: sounds?.PlayCancel(); break;
            case soundType.drop: sounds?.PlayDrop(); break;
        }
    }
}
