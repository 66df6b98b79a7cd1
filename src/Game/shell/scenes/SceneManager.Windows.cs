namespace Velkaris.Game.Shell;

/// <summary>Windows over the current screen.</summary>
public sealed partial class SceneManager
{
    /// <param name="preViewActive">Whether the root below stays visible.</param>
    /// <param name="exitAnim">Whether the root below plays its exit animation first.</param>
    public void PushWindows(string value, bool preViewActive, bool exitAnim)
    {
        if (Accept(value) is { } row)
        {
            StartRoutine(OpenWindow(row, preViewActive, exitAnim));
        }
    }

    /// <summary>Closes windows down to the named root, or only the top one when the name is empty.</summary>
    public void PopWindows(string value, bool enterAnim)
    {
        if (WindowsStack.Count <= 1)
        {
            return;
        }

        var index = string.IsNullOrEmpty(value) ? WindowsStack.Count - 2 : SearchSceneController(value);
        var target = WindowsStack[index];
        target.Node.Active = true;
        if (enterAnim)
        {
            target.StartRoutine(target.OnEnterAnimation());
        }

        PlayMusicOf(target.Statues);
        for (var i = WindowsStack.Count - 1; i > index; i--)
        {
            var window = WindowsStack[i].Node;
            WindowsStack.RemoveAt(i);
            window.Destroy();
        }
    }

    public void SetActiveWindow(bool value) => WindowsStack.ForEach(root => root.Node.Active = value);

    /// <summary>The index of the named root on the window stack, or else of the root below the top.</summary>
    public int SearchSceneController(string value)
    {
        var index = WindowsStack.FindIndex(root => root.Node.Name == value);
        return index >= 0 ? index : Math.Max(0, WindowsStack.Count - 2);
    }

    private IEnumerable<Wait> OpenWindow(UIName row, bool preViewActive, bool exitAnim)
    {
        _switchesRunning++;
        yield return Wait.For(loadingController.MaskOpen(false));
        var load = ResourceManager.instance.LoadUIAsy(row.uiname);
        var previous = WindowsStack.LastOrDefault();
        if (exitAnim)
        {
            yield return Wait.For(Leave(previous));
        }

        PlayMusicOf(row.uiname);
        yield return Wait.For(load);
        var window = BuildRoot(load.Asset!, row);
        yield return Wait.For(window.OnEnterAnimation());

        previous.OrNull()?.Node.Active = preViewActive;
        loadingController.MaskClose();
        yield return Wait.NextFrame;

        // Read first: the created-callback may open the next window and set its own.
        var opened = windowsCallBack;
        FinishSwitch(window.Node);
        try
        {
            opened?.Invoke(window.Node);
        }
        finally
        {
            Veil.Lift(window.Node);
        }
    }
}
