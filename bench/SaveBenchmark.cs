using Velkaris.Driver;
using Velkaris.Game.Data;
using Velkaris.Game.Server;

namespace Velkaris.Bench;

/// <summary>How long the timed save holds up its frame, for a player with a large fleet and a full warehouse.</summary>
public sealed class SaveBenchmark : Benchmark
{
    private const int Ships = 40;
    private const int Devices = 300;

    public override IEnumerable<Row> Measure(Session game)
    {
        game.SaveRich(server =>
        {
            Fill(server, server.PlayerPackage.GetAllSpaceships(), Ships);
            Fill(server, server.PlayerPackage.GetAllDevice(), Devices);
        });
        StaticTables.LoadAll();
        var server = new Node().Add<ServerData>();
        server.LoadNow();

        // Making the bytes is all that the frame does; another thread writes them.
        WarmUp(() => server.Snapshot());
        yield return new Row("save.frame_ms", MedianMilliseconds(101, () => server.Snapshot()), "ms", 5);
    }

    private static void Fill<T>(ServerData server, List<T> owned, int count)
        where T : Item
    {
        for (var i = 0; owned.Count < count; i++)
        {
            server.CheatItem(owned[i].templateId, 1);
        }
    }
}
