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
        Assert.Equal([.. path, path[^1]], line.Where((_, index) => index % 2 == 0));
    }

    [Fact]
    public void Destroying_a_duplicate_leaves_the_singleton_registered()
    {
        var first = Lonely.Instance;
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
        assets.LoadPNG("no/such/picture", pictures.Add);
        FrameLoop.Run(2);
        Assert.Equal([true, false], pictures.Select(picture => picture is not null));
    }

    [Fact]
    public void Events_run_past_a_failing_handler_and_refuse_another_signature()
    {
        var events = new EventDispatcher();
        var heard = 0;
        events.AddEventListener<int>("hit", _ => throw new InvalidOperationException());
        events.AddEventListener<int>("hit", amount => heard += amount);
        events.TriggerEvent("hit", 3);
        Assert.Throws<EventException>(() => events.TriggerEvent("hit"));
        events.Cleanup();
        events.TriggerEvent("hit", 3);
        Assert.Equal(3, heard);
    }

    private sealed class Lonely : MonoSingleton<Lonely>;
}
