/*
 * Stocks a saved game with devices, enters it, presses the warehouse button and adds up the time
 * of a fixed number of frames. The final check proves that the list was filled within them.
 */
using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Data;
using Velkaris.Game.Net;

namespace Velkaris.Bench;

/// <summary>All the work of the frames from the click until a warehouse of 300 devices stands, the first time that it is opened.</summary>
public sealed class WarehouseBenchmark : Benchmark
{
    private const int Devices = 300;
    private const int FramesToOpen = 15;

    public override IEnumerable<Row> Measure(Session game)
    {
        game.SaveGraduate(server =>
        {
            List<Device> kinds = [.. DeviceLibrary.Instance.All.Where(device => device.recoveryBoxId != 0)];
            for (var i = 0; i < Devices; i++)
            {
                // Cycles through the kinds, so the stock is mixed and reaches 300 however few
                // kinds there are, as long as there is one.
                server.CheatItem(kinds[i % kinds.Count].templateId, 1);
            }
        });
        Launcher.Boot();
        game.EnterGame();
        game.DismissPopups();
        game.Press(game.PointOf("BTN_Warehouse"));
        // The release is set before timing starts, so the frames that respond to it are all
        // measured.
        Input.Mouse.SetButton(MouseButton.Left, false);
        var total = Timings(FramesToOpen, () => game.Frames()).Sum();
        game.Check(game.Widget("Stock/UI_Grid").Children.Count >= Devices && PlayerPackageLibrary.Instance.luaDevicesCount >= Devices);
        yield return new("warehouse.open_ms", total, "ms", 100);
    }
}
