/*
 * Points the player at one of two map cells, "2" or "3", and ends the block when it is clicked.
 * PlayMap covers the screen at step 0 and points at the cell at step 1; ClickMap then undoes both
 * and moves to the next block.
 */
namespace Velkaris.Game.Guide;

// A two-step map lesson on the screen "BigMapTest". No block leads to it.
public sealed partial class UserGuildManager
{
    private const float SecondsBeforeMapHint = 0.2f;

    public void OnPlayMapOne() => PlayMap("2");

    public void OnPlayMapTwo() => PlayMap("3");

    public void ClickMapOne() => ClickMap("2");

    public void ClickMapTwo() => ClickMap("3");

    private static Node? MapCell(string name) => Scene.Find($"BigMapTest/UI_Game/Scroll View/UI_Grid/{name}/Panel");

    private void PlayMap(string name)
    {
        if (_guildController is null)
        {
            return;
        }

        if (_currentGuildIndex == 0)
        {
            Cover(block: true, mask: true);
            // Both routines wait 0.2 seconds and go to step 1, so the name changes nothing until
            // that step.
            StartRoutine(name == "2" ? MapOneWait() : MapTwoWait());
        }
        else if (_currentGuildIndex == 1 && MapCell(name) is { } cell)
        {
            cell.Layer = LayerManager.guildLayer;
            View.PointAt(() => (cell.Find($"{name}/UI_Bg") ?? cell).Position);
        }
    }

    private IEnumerable<Wait> MapOneWait()
    {
        yield return Wait.Seconds(SecondsBeforeMapHint);
        GoTo(1);
    }

    private IEnumerable<Wait> MapTwoWait()
    {
        yield return Wait.Seconds(SecondsBeforeMapHint);
        GoTo(1);
    }

    private void ClickMap(string name)
    {
        MapCell(name)?.Layer = LayerManager.uiLayer;
        if (_guildController is not null)
        {
            (View.Block.Active, View.Mask.Active) = (false, false);
            View.SetClickVisible(false);
        }

        (_currentBlockIndex, _currentGuildIndex) = (_currentBlockIndex + 1, 0);
        // The new block is recorded at step 0, after both counters have moved, and this happens
        // with or without a controller.
        SetUserGuideRecorde(_currentBlockIndex, 0);
        _needGuild = false;
    }
}
