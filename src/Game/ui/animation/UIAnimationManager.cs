/*
 * A registry shared through Instance, which maps a group's name to the group. Groups with isRegist
 * set add themselves in Init and leave in OnDestroy, so a name can be played only between the two.
 * Unusable names are logged rather than thrown, and playing an unknown name does nothing more.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velkaris.Game.UI;

/// <summary>The animation groups that can be played by name.</summary>
public sealed class UIAnimationManager
{
    private readonly Dictionary<string, UIAnimationGroup> mGroupList = [];

    public static UIAnimationManager Instance { get; } = new();

    public void AddUIAnimationGroup(UIAnimationGroup? group)
    {
        // The first group to claim a name keeps it; a later one is logged and stays out.
        if (IsNamed(group) && !mGroupList.TryAdd(group.groupName, group))
        {
            Log.Error("發現重複的群組名稱 : " + group.groupName);
        }
    }

    public void RemoveUIAnimationGroup(UIAnimationGroup? group)
    {
        // Compares the group as well as the name, so destroying a refused duplicate does not
        // remove the registered holder.
        if (IsNamed(group) && mGroupList.GetValueOrDefault(group.groupName) == group)
        {
            mGroupList.Remove(group.groupName);
        }
    }

    public UIAnimationGroup? GetUIAnimationGroup(string? iName)
    {
        if (string.IsNullOrEmpty(iName))
        {
            Log.Error("群組名稱不可以是空的");
            return null;
        }

        if (!mGroupList.TryGetValue(iName, out var group))
        {
            Log.Error("不存在的群組名稱:" + iName);
        }

        return group;
    }

    public void PlayAnimationGroup(string? iName, bool iForward) => GetUIAnimationGroup(iName)?.Play(iForward);

    private static bool IsNamed([NotNullWhen(true)] UIAnimationGroup? group)
    {
        if (string.IsNullOrEmpty(group?.groupName))
        {
            Log.Error(group is null ? "UIAnimationGroup 不能是空的" : "UIAnimationGroup的群組名稱不可以是空的");
            return false;
        }

        return true;
    }
}
