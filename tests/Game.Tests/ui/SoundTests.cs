/*
 * Checks music fades and sound effects by running frames and reading the audio sources. A new
 * track first waits out a fade-out of the given length, even from silence, and then fades in for
 * as long again, so 2.2 seconds cover a whole change of one second each way. Further calls are
 * made partway through these phases to see which clip, volume and callback win.
 */
using Velkaris.Game.Shell;
using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.UI;

public sealed class SoundTests : EmptyScene
{
    private const float OneSecond = 1;

    private readonly SoundManager _sound;
    private readonly AudioClip _menu;
    private readonly AudioClip _battle;

    public SoundTests()
    {
        _sound = new Node("UI").Add<SoundManager>();
        (_menu, _battle) = (Resources.Load<AudioClip>("Sound/Bgm/Menu")!, Resources.Load<AudioClip>("Sound/Bgm/Battle")!);
    }

    private AudioSource Music => _sound.Node.Get<AudioSource>()!;

    [Fact]
    public void A_track_that_was_stopped_while_it_waited_can_be_played_again()
    {
        _sound.PlayBGM(_menu, OneSecond);
        _sound.StopBGM(OneSecond);
        // The stop comes before the track is heard; after 1.1 seconds the wait is over and the
        // track must not count as still playing or pending, or the next request would be ignored.
        Run(1.1f);
        _sound.PlayBGM(_menu, OneSecond);
        Run(2.2f);
        Assert.Equal((_menu, 1f, true), (Music.Clip, Music.Volume, Music.IsPlaying));
    }

    [Fact]
    public void A_track_asked_for_again_while_a_stop_fades_it_out_plays_on()
    {
        _sound.PlayBGM(_menu, OneSecond);
        Run(2.2f);
        _sound.StopBGM(OneSecond);
        Run(0.5f);
        _sound.PlayBGM(_menu, OneSecond);
        Run(2.2f);
        Assert.Equal((_menu, 1f, true), (Music.Clip, Music.Volume, Music.IsPlaying));
    }

    [Fact]
    public void Silence_asked_for_again_during_its_fade_starts_the_fade_over_and_reports_to_the_second_caller()
    {
        var (first, second) = (0, 0);
        _sound.PlayBGM(_menu, OneSecond);
        Run(2.2f);
        _sound.PlayBGM(null, OneSecond, () => first++);
        Run(0.5f);
        _sound.PlayBGM(null, OneSecond, () => second++);

        // The first fade would have ended by now; the second goes down from one half.
        Run(0.6f);
        // Half a second brings the volume from 1 to 0.5. The second fade takes a full second from
        // there, so after 0.6 seconds it stands at 0.5 × 0.4 = 0.2.
        Assert.Equal(0.2f, Music.Volume, 0.03f);
        Run(2);
        // The replaced request never reports; only the second caller hears of the end, and once.
        Assert.Equal((0, 1, null), (first, second, Music.Clip));
    }

    [Fact]
    public void A_fade_in_runs_to_its_end_and_reports_though_the_music_is_stopped_during_it()
    {
        var finished = 0;
        _sound.PlayBGM(_menu, OneSecond, () => finished++);
        Run(1.5f);
        _sound.StopBGM(OneSecond);
        Run(0.3f);
        Assert.Equal(0, finished);

        // The stop still sets the volume, from where the fade-in stood.
        Run(0.4f);
        Assert.Equal(1, finished);
        // The stop began at 0.5, halfway through the fade-in, and 0.7 seconds of it have passed:
        // 0.5 × 0.3 = 0.15.
        Assert.Equal(0.15f, Music.Volume, 0.03f);
        Run(0.5f);
        Assert.Equal((0f, false), (Music.Volume, Music.IsPlaying));
    }

    [Fact]
    public void The_interface_table_that_woke_first_stays_for_the_whole_start()
    {
        var loader = new Node();
        loader.Add<ResourceManager>();
        var first = loader.Add<UISoundManager>();
        // Even destroyed, the first table remains the instance, and one added later does not take
        // its place.
        first.DestroyNow();
        loader.Add<UISoundManager>();
        Assert.Same(first, UISoundManager.Instance);
        // A new start lets go of the kept table, so the next one to wake becomes the instance.
        App.Start(new LaunchSettings(App.DataFolder));
        loader = new Node();
        loader.Add<ResourceManager>();
        var next = loader.Add<UISoundManager>();
        Assert.Same(next, UISoundManager.Instance);
    }

    [Fact]
    public void A_change_during_a_fade_in_fades_out_from_there_undisturbed()
    {
        _sound.PlayBGM(_menu, OneSecond);
        Run(1.5f);
        _sound.PlayBGM(_battle, OneSecond);
        Run(0.5f);
        // The change starts from 0.5 and is half done, so 0.25 is left; a fade-in still running
        // would push the volume up.
        Assert.Equal(0.25f, Music.Volume, 0.03f);
        Run(2);
        Assert.Same(_battle, _sound.getBGMClip());
    }

    [Fact]
    public void Effects_start_one_a_frame_at_the_channels_volume()
    {
        _sound.SetSEVolume(0.8f);
        _sound.SetSEVolumeScale(0.5f);
        Node[] speakers = [new(), new()];
        Array.ForEach(speakers, speaker => _sound.PlaySE(_menu, 0.5f, speaker));
        FrameLoop.Run();
        // The channel's 0.8 × 0.5 times the effect's own 0.5 makes 0.2. The second speaker has no
        // source yet, because its effect waits for the next frame.
        Assert.Equal([0.2f, null], speakers.Select(speaker => speaker.Get<AudioSource>()?.Volume));
        FrameLoop.Run();
        Assert.True(speakers[1].Get<AudioSource>()!.IsPlaying);
    }
}
