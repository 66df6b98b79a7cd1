namespace Velkaris.Game.Shell;

/// <summary>Gives a plain class one instance for the whole run, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();

    /// <summary>Replaces the instance. After null, the next use makes a fresh one.</summary>
    public static void SetInstance(T? value) => instance = value;
}
