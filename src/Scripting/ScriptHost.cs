namespace Velkaris.Scripting;

/// <summary>What a <see cref="LuaState"/> needs from the program around it.</summary>
public sealed class ScriptHost
{
    public ScriptCatalog Catalog { get; init; } = new();

    /// <summary>The source of a script by its file or module name, or null when there is none.</summary>
    public Func<string, byte[]?> FindScript { get; init; } = _ => null;

    public Action<string> LogInfo { get; init; } = Console.WriteLine;

    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// A script file that was found but does not compile, with its name and the compiler's message. It is told before
    /// the error reaches whoever asked for the file.
    /// </summary>
    public Action<string, string> ReportDamaged { get; init; } = (_, _) => { };

    /// <summary>
    /// A script file that was asked for, by its name, and is not there. It is told before the error reaches whoever
    /// asked for the file.
    /// </summary>
    public Action<string> ReportMissing { get; init; } = _ => { };

    /// <summary>Whether an object has been destroyed. Scripts receive such an object as nil.</summary>
    public Func<object, bool> IsGone { get; init; } = _ => false;
}
