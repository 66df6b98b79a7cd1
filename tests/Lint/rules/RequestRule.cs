/*
 * Compares the requests declared in the Lua module with the CmdCode enum and the script catalog. A
 * short Lua script lists each request as a line of text, and Check splits the lines and yields a
 * problem for each mismatch in name, id or record.
 */
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

/// <summary>Each request that the scripts send or await has the program's id for its name, and records that exist.</summary>
public sealed class RequestRule : ILintRule
{
    /// <summary>
    /// The name that Lua requires the module by; Source is only the label in messages.
    /// </summary>
    private const string Module = "Lib.Requests";
    private const string Source = "Lib/Requests.lua";

    // One line a request: its name, id, record and reply, with "-" for none.
    private const string Listing = $$"""
        local lines = {}
        for name, kind in pairs(require "{{Module}}") do
            if type(kind) == "table" and kind.id then
                lines[#lines + 1] = ("%s %s %s %s"):format(name, kind.id, kind.record or "-", kind.reply or "-")
            end
        end
        return table.concat(lines, "\n")
        """;

    public IEnumerable<string> Check()
    {
        // Check is an iterator, so the Lua state lives until the caller finishes or drops the
        // enumeration.
        using var scripts = new LuaScriptMgr();
        var catalog = LuaScriptMgr.BuildCatalog();
        foreach (var line in ((string)scripts.State.DoString(Listing, "listing")[0]!).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split(' ');
            var (name, id) = (fields[0], fields[1]);
            // TryParse also accepts a bare number such as "99", so IsDefined is needed to refuse
            // values without a name.
            if (!Enum.TryParse<CmdCode>(name, out var code) || !Enum.IsDefined(code))
            {
                yield return $"{Source}: {name} is no message of the program";
            }
            else if (((int)code).ToText() != id)
            {
                yield return $"{Source}: {name} has id {id}, but the program's is {(int)code}";
            }

            // Fields 2 and 3 are the record and the reply. They are tested even when the name or
            // id has already failed.
            foreach (var record in fields[2..].Where(record => record != "-" && !catalog.HasRecord(record)))
            {
                yield return $"{Source}: {name} names the record {record}, which the program lacks";
            }
        }
    }
}
