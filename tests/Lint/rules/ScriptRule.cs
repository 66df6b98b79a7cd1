/*
 * Checks the Lua scripts without running them. Check first lists catalog members that are missing,
 * then compiles each script and searches its raw text for quoted text keys and screen names to
 * look up.
 */
using System.Text;
using System.Text.RegularExpressions;
using Velkaris.Game.Shell;
using Velkaris.Scripting;

namespace Velkaris.Lint;

/// <summary>Scripts compile, the members offered to them exist, and the texts and screens that they name are there.</summary>
public sealed partial class ScriptRule : ILintRule
{
    public IEnumerable<string> Check()
    {
        var catalog = LuaScriptMgr.BuildCatalog();
        List<string> problems =
            [.. from listed in catalog.Classes from name in listed.MissingMembers select $"{listed.Name} has no public {name}"];

        var screens = UIList.Parse(File.ReadAllText(Path.Combine(App.StreamingFolder, UIList.FileName))).list.ConvertAll(row => row.uiname);
        using var lua = new LuaState(new ScriptHost { Catalog = catalog });
        // The ordinal order keeps the report the same from one machine to the next.
        foreach (var file in Directory.EnumerateFiles(AppConst.LuaBasePath, "*.txt", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal))
        {
            var (name, source) = (Path.GetRelativePath(AppConst.LuaBasePath, file), File.ReadAllText(file));
            try
            {
                // The chunk is only compiled, then released at once. A syntax error adds its
                // message, and the text searches below still run on that file.
                lua.Compile(Encoding.UTF8.GetBytes(source), name).Dispose();
            }
            catch (ScriptException error)
            {
                problems.Add(error.Message);
            }

            problems.AddRange(Named(TextKey(), source).Where(key => !Localisation.Has(key)).Select(key => $"{name}: there is no text {key}"));
            // Except works on sets, so a missing screen is reported once per file, while a missing
            // text key above is reported at each use.
            problems.AddRange(Named(ScreenName(), source).Except(screens).Select(screen => $"{name}: {UIList.FileName} lacks {screen}"));
        }

        return problems;
    }

    private static IEnumerable<string> Named(Regex pattern, string source) => pattern.Matches(source).Select(match => match.Groups[1].Value);

    // Any literal that looks like "area.key" or "C0123".
    [GeneratedRegex("""
        "([a-z]+(?:\.[a-z_0-9]+)+|C\d{4})"
        """)]
    private static partial Regex TextKey();

    /// <summary>
    /// Finds the first argument of any Screen call, as "Shop" in Screen.Open("Shop"). A name held
    /// in a variable is not seen.
    /// </summary>
    [GeneratedRegex("""
        Screen\.\w+\("(\w+)"
        """)]
    private static partial Regex ScreenName();
}
