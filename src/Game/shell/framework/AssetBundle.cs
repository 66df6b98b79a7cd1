namespace Velkaris.Game.Shell;

/// <summary>One template file outside the resources. Each child of its root is a template of the bundle.</summary>
public sealed class AssetBundle
{
    private readonly string _name;
    private Node? _contents;

    private AssetBundle(string name, Node? contents) => (_name, _contents) = (name, contents);

    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static AssetBundle LoadFromFile(string path) => File.Exists(path)
        ? new AssetBundle(Path.GetFileName(path), Resources.ReadTemplate(path))
        : throw new FileNotFoundException("There is no such asset bundle.", path);

    public Node? LoadAsset(string name) => _contents?.Find(name);

    public void Unload() => _contents = null;

    public override string ToString() => _name;
}
