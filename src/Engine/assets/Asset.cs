namespace Velkaris.Engine;

/// <summary>Data that scene objects share: loaded from the resources, or made at run time.</summary>
public abstract class Asset
{
    /// <summary>For a loaded asset, its file's name without the extension.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
