namespace Velkaris.Game.Screens;

/// <summary>The shade that hangs over the rows of the locked groups.</summary>
[Designer]
public sealed class UIUnlockMask
{
    public Node ui_root = null!;
    public Widget ui_mask = null!;

    /// <summary>The height of one row.</summary>
    public int groupSpacing;
    public Vector3 offset;

    public void SetMask(int level, int maxLevel)
    {
        ui_root.Active = level < maxLevel;
        ui_mask.Node.LocalPosition = Vector3.Down * groupSpacing * level - (level == 0 ? Vector3.Zero : offset);
        ui_mask.Height = (maxLevel - level) * groupSpacing;
    }
}
