using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

public sealed partial class Util
{
    public static Node? Child(Node? node, string path) => node?.Find(path);

    public static Node? Peer(Node? node, string path) => node?.Parent?.Find(path);

    public static void ClearChild(Node? node)
    {
        for (var i = (node?.Children.Count ?? 0) - 1; i >= 0; i--)
        {
            node!.Children[i].Destroy();
        }
    }

    /// <summary>Replaces every component of the kind with one fresh one.</summary>
    public static T? Add<T>(Node? node)
        where T : Component, new()
    {
        node?.GetAll<T>().ForEach(old => old.Destroy());
        return node?.Add<T>();
    }

    public static T? Get<T>(Node? node, string path)
        where T : Component => node.FindChild<T>(path);

    public static T? Get<T>(Component? component, string path)
        where T : Component => Get<T>(component?.Node, path);

    public static Component? AddComponent(Node node, string assembly, string className)
    {
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .FirstOrDefault(loaded => loaded.GetName().Name == assembly)?
            .GetTypes()
            .FirstOrDefault(type => type.Name == className && type.IsSubclassOf(typeof(Component)));
        return type is null ? null : node.Add(type);
    }

    public static Node? LoadAsset(AssetBundle bundle, string name) => bundle.LoadAsset(name);

    public static Node? LoadTemplate(string name) => Resources.Load<Node>(name);

    public static void AddClick(Node node, LuaFunction function) => EventListener.Get(node).Click += _ => function.Call();
}
