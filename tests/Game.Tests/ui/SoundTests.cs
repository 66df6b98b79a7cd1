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
        Run(1.1f);
        _sound.PlayBGM(_menu, OneSecond);
        Run(2.2f);
        Assert.Equal((_menu, 1f, true), (Music.Clip, Music.Volume, Music.IsPlaying));
    }

    [Fact]
    public void A_change_during_a_fade_in_fades_out_from_there_undisturbed()
    {
        _sound.PlayBGM(_menu, OneSecond);
        Run(1.5f);
        _sound.PlayBGM(_battle, OneSecond);
        Run(0.5f);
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
        Assert.Equal([0.2f, null], speakers.Select(speaker => speaker.Get<AudioSource>()?.Volume));
        FrameLoop.Run();
        Assert.True(speakers[1].Get<AudioSource>()!.IsPlaying);
    }
}
