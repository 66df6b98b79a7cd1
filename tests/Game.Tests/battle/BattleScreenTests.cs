/*
 * Tests the fight screen by sending it the messages a battle would send and reading its labels,
 * bars and arrow. The constructor clones the real screen prefab under the theme root and disables
 * its presenter, which goes on listening without a battle behind it. Later tests leave the screen
 * aside and cover battle sounds, which need a SoundManager first, and the camera flight at the end
 * of a fight.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Tests.UI;
using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.Battle;

public sealed class BattleScreenTests : EmptyScene
{
    private readonly Node _screen;
    private readonly Camera _camera;

    public BattleScreenTests()
    {
        // The scale is static and one test sets it to zero, so each test begins by putting it back
        // to 1.
        FightTime.timeScale = 1;
        _camera = new Node { Tag = Camera.MainTag, Position = new Vector3(0, 0, -500) }.Add<Camera>();
        _screen = Resources.Load<Node>("prefabs/ui/ui1007p_Fight")!.Clone(Resources.Load<Node>("prefabs/theme/root")!.Clone());

        // Disabled before it starts, the presenter listens but loads no battle.
        _screen.Get<MainViewPresenter>()!.Enabled = false;
    }

    /// <summary>
    /// The window depends on the kind: normal hits still add up after 1.5 seconds and critical ones
    /// after 0.5, while multiple hits are already apart at 0.3. Shield hits stay apart even with no
    /// gap, and so do hits of different kinds.
    /// </summary>
    [Theory]
    [InlineData(UIDamageType.Normal, UIDamageType.Normal, 1.5f, "25")]
    [InlineData(UIDamageType.CRI, UIDamageType.CRI, 0.5f, "25")]
    [InlineData(UIDamageType.CRI, UIDamageType.Normal, 0.5f, "10 15")]
    [InlineData(UIDamageType.Multiple, UIDamageType.Multiple, 0.3f, "10 15")]
    [InlineData(UIDamageType.Shield, UIDamageType.Shield, 0, "10 15")]
    public void Hits_of_one_kind_add_up_within_their_window(UIDamageType first, UIDamageType second, float gap, string shown)
    {
        Hit(10, first);
        Run(gap);
        Hit(15, second);
        Assert.Equal(shown, Numbers());
        // Long enough for the number of the last hit to run out, after which no text may be left
        // behind.
        Run(2.1f);
        Assert.Equal("", Numbers());
    }

    /// <summary>
    /// Arrival times in seconds from the start. They cover lines that come together and lines that
    /// come while older ones are fading.
    /// </summary>
    [Theory]
    [InlineData("0 1 2 2")]
    [InlineData("0 5.9 6.05")]
    [InlineData("0 0.2 6.1 6.25 6.3 12.4")]
    public void Each_line_of_the_log_keeps_a_row_of_its_own(string arrivals)
    {
        var log = _screen.FindDescendant("UI_Battlelog")!;
        var ran = 0f;
        var number = 0;
        foreach (var at in arrivals.Split(' ').Select(float.Parse))
        {
            // Waits only for the difference from the line before: "0 5.9 6.05" waits 0, 5.9 and
            // then 0.15 seconds.
            Run(at - ran);
            ran = at;
            GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_BATTLE_LOG, $"line {number++}", true);
        }

        // Most of the way into place, the lines that can still be seen, fading ones too, stand on rows of their own.
        Run(0.3f);
        var rows = log.GetAllInChildren<Label>().Where(label => label.Node.Active && label.Text != "" && label.Alpha > 0.05f)
            .Select(label => (label.Text, Y: EventCamera.ScreenAreaOf(label.Node)!.Value.Min.Y)).OrderBy(row => row.Y).ToList();
        // With the rows sorted by height it is enough to compare neighbours; a gap of 15 pixels or
        // less counts as an overlap.
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].Y - rows[i - 1].Y > 15, string.Join(", ", rows));
        }
    }

    [Fact]
    public void Damage_numbers_stand_still_with_the_battle_clock()
    {
        Hit(10, UIDamageType.Normal);
        FightTime.timeScale = 0;
        // Three seconds would outlast a number's life if the battle clock were running.
        Run(3);
        FightTime.timeScale = 1;
        Assert.Equal("10", Numbers());
    }

    [Fact]
    public void A_screen_that_lacks_a_panel_logs_it_and_shows_the_rest()
    {
        // Under an inactive holder the clone does not start, so the panel can be taken out before
        // the presenter looks for it.
        var holder = new Node { Active = false };
        holder.SetParent(Resources.Load<Node>("prefabs/theme/root")!.Clone());
        var screen = Resources.Load<Node>("prefabs/ui/ui1007p_Fight")!.Clone(holder);
        screen.FindDescendant("UI_Battlelog")!.SetParent(null);
        holder.Active = true;
        screen.Get<MainViewPresenter>()!.Enabled = false;

        // This message is meant for the missing panel. The next one must still reach the player
        // line.
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_BATTLE_LOG, "Lost: Vega", true);
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_UPDATE_PLAYERMESSAGE, "Vega", "7", "Hold", false);

        Assert.Equal("Lv.7", screen.FindDescendant("Label_PlayerGrade")!.Get<Label>()!.Text);
        // The screen from the constructor listens as well but has its log panel, so a single error
        // is expected.
        Assert.Contains("UI_Battlelog", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_number_that_takes_a_further_hit_fades_out_over_a_fresh_life()
    {
        Hit(10, UIDamageType.Normal);
        Run(1.5f);
        Hit(15, UIDamageType.Normal);
        Run(1);

        var number = _screen.FindDescendant("UI_DamageAmount")!.GetAllInChildren<Label>().Single(label => label.Node.Active);
        // One second after the second hit the number is half faded, as it would be in a fresh life
        // of two seconds. Counted from the first hit it would be 2.5 seconds old and gone.
        Assert.Equal(0.5f, number.Alpha, 0.05f);
    }

    /// <summary>
    /// A cost of 0.3 leaves 0.2 of an energy of 0.5. With exactly 0.3 nothing is left, and the
    /// overlay is already the one for too little.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, "UI_Fg_Enough")]
    [InlineData(0.3f, 0, "UI_Fg_NotEnough")]
    public void The_energy_bar_previews_a_cost(float energy, float left, string overlay)
    {
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_UPDATE_PREVIEW_ENERGY, true, 0.3f);
        GameProxy.Instance.LogicRequestPreviewData(new PreviewData { previewing = true, life = 0.756f, energy = energy });
        var bar = _screen.FindDescendant("UI_Bg_Energy")!;
        Assert.Equal(left, bar.Get<ProgressBar>()!.Value, 0.001f);
        // The overlay shows the energy before the cost, and that value is what picks it out among
        // the bar's children.
        Assert.Equal(overlay, bar.Children.Single(child => child.Active && child.Get<ProgressBar>()?.Value == energy).Name);
        // The life of 0.756 reads 75%, so it is cut and not rounded.
        Assert.Equal("75%", _screen.FindDescendant("Icon_Life")!.GetInChildren<Label>()!.Text);
        Assert.Equal($"{energy * 100:0}%", bar.FindDescendant("Label_Amount")?.Get<Label>()?.Text);
    }

    /// <summary>
    /// An empty mission or level gives an empty label, without the "Objective:" or "Lv." in front.
    /// </summary>
    [Theory]
    [InlineData(true, "Hold", "7", "Objective:Hold", "Lv.7")]
    [InlineData(true, "", "", "", "")]
    [InlineData(false, "Hold", "7", "", "Lv.7")]
    public void The_player_line_names_the_objective_only_while_it_is_announced(
        bool animate, string mission, string level, string objective, string grade)
    {
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_UPDATE_PLAYERMESSAGE, "Vega", level, mission, animate);

        var line = _screen.FindDescendant("UI_Player")!;
        string Text(string name) => line.FindDescendant(name)!.Get<Label>()!.Text;
        Assert.Equal((objective, grade, "[ Vega ]"), (Text("Label_Mission"), Text("Label_PlayerGrade"), Text("Label_PlayerName")));
        Assert.Equal(animate, line.FindDescendant("Label_Mission")!.Active);
        // The separate mission panel shows the plain text whether or not the line announces it.
        Assert.Equal(mission, _screen.FindDescendant("UI_Mission")!.FindDescendant("Label_Mission")!.Get<Label>()!.Text);
    }

    [Fact]
    public void An_arrow_points_from_the_edge_of_the_screen_as_it_is_now()
    {
        var target = new Node { Position = new Vector3(600, 0, 0) };
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_OBJECT_ARROW_POINT, target);
        var arrow = _screen.GetInChildren<MaskPlane>()!.Node;
        Run(0.5f);
        // The target lies beyond the right side of a screen 1280 wide, so the arrow's right edge
        // touches that side.
        Assert.Equal(1280, EventCamera.ScreenAreaOf(arrow)!.Value.Max.X, 0.5f);
        Assert.Equal(270, arrow.LocalEulerAngles.Z, 0.5f);

        // Doubling only the width brings the target into view, and the arrow then has nothing to
        // point at and must have no area on screen.
        Screen.Resize(2560, 720);
        FrameLoop.Run();
        Assert.InRange(_camera.WorldToScreen(target.Position).X, 1280, 2560);
        Assert.Null(EventCamera.ScreenAreaOf(arrow));
    }

    [Fact]
    public void At_most_six_copies_of_a_clip_sound_and_a_loop_ends_with_its_effect()
    {
        new Node("UI").Add<SoundManager>();
        var (effect, clip) = (new Node(), Resources.Load<AudioClip>("Sound/UI/confirm")!);
        // Looping copies are still playing after the clip's length has passed, so the count below
        // shows the limit and not sounds that have run out.
        effect.Add<AudioSource>().Loop = true;
        effect.Add<SkillSounder>().audioClips = [clip];
        var sounds = FightSoundManager.Instance;
        for (var i = 0; i < 7; i++)
        {
            sounds.TryPlay(effect);
        }

        Run(clip.Length + 1);
        Assert.Equal(6, sounds.GetBusyPlayCount(clip.Name));
        // Switching the effect off must stop its loops; they would never end by themselves.
        effect.Active = false;
        FrameLoop.Run();
        Assert.Equal(0, sounds.GetBusyPlayCount(clip.Name));
    }

    [Fact]
    public void Sounds_that_end_together_all_give_their_sources_back_to_the_next_burst()
    {
        new Node("UI").Add<SoundManager>();
        var (effect, clip) = (new Node(), Resources.Load<AudioClip>("Sound/UI/confirm")!);
        effect.Add<AudioSource>();
        effect.Add<SkillSounder>().audioClips = [clip];
        var sounds = FightSoundManager.Instance;
        const int Burst = 3;
        // The second round has to reuse the sources of the first. If even one were not returned,
        // the pool would have to grow and the count of children at the end would be above 4.
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < Burst; i++)
            {
                sounds.TryPlay(effect);
            }

            Run(clip.Length + 0.1f);
            Assert.Equal(0, sounds.GetBusyPlayCount(clip.Name));
        }

        // The pool's template and one burst's worth of copies.
        Assert.Equal(1 + Burst, sounds.Node.Children.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_sound_faces_its_effect_as_it_turns_and_keeps_the_effect_channel_mute(bool muted)
    {
        // Muted before the sound starts, so the new source must take over the channel's present
        // state.
        new Node("UI").Add<SoundManager>().SetSEMute(muted);
        var effect = new Node { Position = new Vector3(40, 0, 0), Forward = Vector3.UnitX };
        // The loop keeps the source playing while the effect turns.
        effect.Add<AudioSource>().Loop = true;
        effect.Add<SkillSounder>().audioClips = [Resources.Load<AudioClip>("Sound/UI/confirm")!];
        var sounds = FightSoundManager.Instance;
        sounds.TryPlay(effect);
        var source = sounds.Node.GetAllInChildren<AudioSource>().Single(playing => playing.Node.ActiveInTree);
        Assert.Equal(muted, source.Mute);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, source.Node.Forward), 0.001f);

        effect.Forward = -Vector3.UnitZ;
        FrameLoop.Run();
        Assert.Equal(0, Vector3.Distance(-Vector3.UnitZ, source.Node.Forward), 0.001f);
    }

    [Fact]
    public void A_flight_without_a_time_circles_for_the_fallback_and_then_rests()
    {
        var follow = new Node { Position = new Vector3(0, 50, -100) }.Add<FightCameraFollow>();
        follow.Action(2, Vector3.Zero, 0);
        // The flight was given a time of 0, so FightOverDelay stands in for it; the extra three
        // seconds let the camera settle.
        Run(FightDefines.FightOverDelay + 3);
        var resting = follow.Node.Position;
        // Only the distance from the centre is compared, about 14.86, because the circle may end
        // at any angle.
        Assert.Equal(Vector3.Distance(new Vector3(0, 8, -12.52f), Vector3.Zero), Vector3.Distance(resting, Vector3.Zero), 0.05f);
        Run(1);
        Assert.Equal(resting, follow.Node.Position);
    }

    /// <summary>
    /// Target name and position are the same for each hit, so only kind and time decide whether two
    /// hits are added up.
    /// </summary>
    private static void Hit(int damage, UIDamageType type) =>
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_GAME_DAMAGE, damage, type, "ship", Vector3.Zero);

    /// <summary>
    /// "10 15" means two separate labels, "25" one label that took both hits.
    /// </summary>
    private string Numbers() => string.Join(' ', _screen.FindDescendant("UI_DamageAmount")!.GetAllInChildren<Label>().Select(label => label.Text));
}
