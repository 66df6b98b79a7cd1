namespace Velkaris.Game.Battle;

/// <summary>Orders weapon mounts by their distance from a target. One instance is shared and aimed before each sort.</summary>
public sealed class WeaponComparer : IComparer<WeaponController>
{
    public static readonly WeaponComparer Default = new();

    private Node? trans;
    private bool invert;

    public void Set(Node? trans, bool invert) => (this.trans, this.invert) = (trans, invert);

    public int Compare(WeaponController? x, WeaponController? y) => DistanceComparer.Compare(trans, x?.Node, y?.Node, invert);
}
