/*
 * Checks shared helpers: time texts, path smoothing, singletons, the asset queue, events and the
 * gains listed from a server notice. xUnit builds a new instance for each test, so each one starts
 * the app on a temporary folder of its own, and Dispose stops the app before deleting that folder.
 * Asset callbacks are awaited by letting FrameLoop pass frames.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Data;

public sealed class HelperTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velkaris-helpers-");

    public HelperTests() => App.Start(new LaunchSettings(_folder.FullName));

    public void Dispose()
    {
        App.Stop();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded, so 59.9 stays 00:59. Hours are not folded
    /// into days: 360,000 seconds are 100 hours.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(360_000, "100:00:00")]
    public void Times_show_hours_only_when_there_are_some(float seconds, string text) =>
        Assert.Equal(text, HelpTools.OnTimeFormat(seconds));

    [Fact]
    public void A_smoothed_path_passes_through_its_points()
    {
        Vector3[] path = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(9, 0, 4)];
        var line = HelpTools.PathHelper(path, [], 2);
        // With 2 steps to a segment, the even indices hold the given points and the odd ones the
        // smoothed points between; the last point comes once more at the end.
        Assert.Equal([.. path, path[^1]], line.Where((_, index) => index % 2 == 0));
    }

    [Fact]
    public void Destroying_a_duplicate_leaves_the_singleton_registered()
    {
        var first = Lonely.Instance;
        // A second instance comes and goes while the first is registered, and its removal must not
        // clear that registration. Only losing the registered one makes Instance build another.
        new Node().Add<Lonely>().DestroyNow();
        Assert.Same(first, Lonely.Instance);
        first.Root.DestroyNow();
        Assert.NotSame(first, Lonely.Instance);
    }

    [Fact]
    public void A_throwing_callback_does_not_end_the_asset_queue()
    {
        var assets = new Node().Add<ResourceManager>();
        List<Texture?> pictures = [];
        assets.LoadPNG("Textures/UI/Logo", _ => throw new InvalidOperationException());
        assets.LoadPNG("Textures/UI/Logo", pictures.Add);
        FrameLoop.Run(2);
        // A missing picture still calls back, with null, which gives the false in the expected
        // list.
        assets.LoadPNG("no/such/picture", pictures.Add);
        FrameLoop.Run(2);
        Assert.Equal([true, false], pictures.Select(picture => picture is not null));
    }

    [Fact]
    public void Events_run_past_a_failing_handler_and_refuse_another_signature()
    {
        var events = new EventDispatcher();
        var heard = 0;
        // The failing handler is registered first, so the second is heard only if the dispatcher
        // carries on after the exception.
        events.AddEventListener<int>("hit", _ => throw new InvalidOperationException());
        events.AddEventListener<int>("hit", amount => heard += amount);
        events.TriggerEvent("hit", 3);
        Assert.Throws<EventException>(() => events.TriggerEvent("hit"));
        events.Cleanup();
        events.TriggerEvent("hit", 3);
        // The sum is 3 and not 6 because after Cleanup the last trigger reaches no handler.
        Assert.Equal(3, heard);
    }

    [Fact]
    public void A_notice_lists_each_gain_as_its_own_copy()
    {
        StaticTables.LoadAll();
        try
        {
            var material = SundriesLibrary.Instance.All.First(product => product.mainType == ItemType.Material);
            var notice = new S2CItem { money = new Money { starCoin = "250", kryptonCoin = "0", energyCoin = "" } };
            notice.items.Add(new Velkaris.Game.Net.Records.Item { itemId = material.templateId, number = 3 });
            notice.items.Add(new Velkaris.Game.Net.Records.Item { itemId = material.templateId, number = 5 });
            notice.items.Add(new Velkaris.Game.Net.Records.Item { itemId = 4_999_999, number = 1 });
            var countBefore = material.count;

            var gains = HelpTools.OnGetItem(notice);

            // Two entries of one product stay 3 and 5 instead of merging into 8, and the id
            // 4,999,999 is left out. Star coins become an entry of their own, while a krypton
            // amount of 0 gives none.
            Assert.Equal([(material.templateId, 3), (material.templateId, 5), (GlobleDefines.GAMEMONEYID, 250)],
                gains.Select(item => (item.templateId, item.count)));
            // The library hands out its own record, so writing a gain's count into it would change
            // the shared tables.
            Assert.DoesNotContain(material, gains);
            Assert.Equal(countBefore, material.count);
        }
        finally
        {
            StaticTables.Clear();
        }
    }

    private sealed class Lonely : MonoSingleton<Lonely>;
}
