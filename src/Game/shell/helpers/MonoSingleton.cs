using System.Globalization;
using System.Text;

namespace Velkaris.Game.Shell;

/// <summary>Gives a behaviour one instance in the current scene, on a holder of its own unless the scene placed one.</summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>, new()
{
    /// <summary>The holder object's name, from the service's type name.</summary>
    private static readonly CompositeFormat sNameFormat = CompositeFormat.Parse("_{0}");

    private static T? sInstance;

    public static T Instance
    {
        get
        {
            if (sInstance is null)
            {
                var made = new Node(string.Format(CultureInfo.InvariantCulture, sNameFormat, typeof(T).Name)).Add<T>();
                sInstance ??= made;
            }

            return sInstance;
        }
    }

    /// <summary>The instance if there is one. For teardown code, which must not raise a holder in a dying scene.</summary>
    public static T? Existing => sInstance;

    public Node Root => Node;

    protected override void OnCreate() => sInstance ??= (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sInstance, this))
        {
            sInstance = null;
        }
    }
}
