/*
 * Checks how popups open and close, and what the gem and bonus popups do to the level and the
 * profile. The animation tests build a bare QzPopup with one panel and sample its transform frame
 * by frame, so they depend on exact step counts. The gem and bonus tests go through the fixture's
 * HUD instead, and compare gems, pause state and visible texts before and after the button calls.
 * Engine objects are mostly touched inside Host.With, with frames run between those calls.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Popups;

public class PopupStyleTests
{
    /// <summary>
    /// The object stays inactive while the panel and both style flags are filled in, so Show runs
    /// with the finished setup. The panel's offset (5, 40, 0) is deliberately not zero: it is the
    /// rest position that the slide has to end on and that the unanimated popup must not move from.
    /// </summary>
    private static QzPopup NewPopup(PopupsFixture f, bool isAnim, bool sliding) => f.Host.With(() =>
    {
        var go = new SceneObject("Qz");
        go.SetActive(false);
        var p = go.AddComponent<QzPopup>();
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(go.Transform, false);
        panel.Transform.LocalPosition = new Vector3(5, 40, 0);
        p.popup = panel.Transform;
        p.isAnim = isAnim;
        p.IsSlidingAnim = sliding;
        return p;
    });

    /// <summary>
    /// A running total of recorded vibrations, so a test compares it before and after an action
    /// instead of expecting an absolute number.
    /// </summary>
    private static int Pulses(PopupsFixture f) => ((VibrationRecorder)f.Host.Engine.Services.Vibrator).Records.Count;

    [Fact]
    public void The_scale_in_takes_its_first_step_inside_show_and_reaches_the_scale_on_the_eighth_frame()
    {
        using var f = new PopupsFixture();
        var p = NewPopup(f, isAnim: true, sliding: false);
        // The first sample is taken in the same call as Show, before a frame runs, which is what
        // catches a first step delayed to the next frame.
        var seen = new List<float> { f.Host.With(() => { p.Show(null); return p.popup!.LocalScale.X; }) };
        for (int i = 0; i < 8; i++)
        {
            f.Host.RunFrames(1);
            seen.Add(f.Host.With(() => p.popup!.LocalScale.X));
        }
        // Each step adds 0.0125 to a start of 0.9. Show itself gives 0.9 + 0.0125 = 0.9125, and
        // the seventh frame after it makes the eighth step, 0.9 + 8 × 0.0125 = 1. The last entry
        // shows that the scale then stays at 1 and does not overshoot.
        var expected = new[] { 0.9125f, 0.925f, 0.9375f, 0.95f, 0.9625f, 0.975f, 0.9875f, 1f, 1f };
        Assert.Equal(expected, seen, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void The_slide_in_rises_from_below_over_twenty_frames()
    {
        using var f = new PopupsFixture();
        var p = NewPopup(f, isAnim: true, sliding: true);
        float first = f.Host.With(() => { p.Show(null); return p.popup!.LocalPosition.Y; });
        // The way from -1000 to the rest height 40 is 1040, covered in 20 steps of 52, so the step
        // made inside Show leaves the panel at -948.
        Assert.Equal(-1000f + 1040f / 20f, first, 3);
        Assert.True(f.Host.With(() => p.IsAnimPlaying));
        f.Host.RunFrames(19);
        Assert.Equal(new Vector3(5, 40, 0), f.Host.With(() => p.popup!.LocalPosition));
        // With the step from Show, 19 frames complete the 20 steps, yet the popup still counts as
        // animating: the flag drops one frame after the panel has arrived.
        Assert.True(f.Host.With(() => p.IsAnimPlaying));
        f.Host.RunFrames(1);
        Assert.False(f.Host.With(() => p.IsAnimPlaying));
    }

    [Fact]
    public void Without_the_animation_the_popup_opens_in_place_with_its_sound_and_haptic()
    {
        using var f = new PopupsFixture();
        var p = NewPopup(f, isAnim: false, sliding: false);
        int pulses = Pulses(f);
        f.Host.With(() => p.Show(null));
        Assert.Equal((Vector3.One, new Vector3(5, 40, 0)), f.Host.With(() => (p.popup!.LocalScale, p.popup.LocalPosition)));
        Assert.Equal(pulses + 1, Pulses(f));
        // The newest record is read with ^1 because earlier pulses may already be in the list; the
        // count check above proves that this one came from Show.
        Assert.Equal([50L], ((VibrationRecorder)f.Host.Engine.Services.Vibrator).Records[^1].Pattern);
        Assert.Contains(f.Host.With(() => SoundManager.Instance!.seSources), s => s.IsPlaying && s.Clip?.Name == "Select");
    }

    [Fact]
    public void The_gem_header_opens_the_gem_popup_over_the_paused_level_and_its_close_resumes_it()
    {
        using var f = new PopupsFixture();
        // Puts input into a known state before the popup opens, so the disableInput check at the
        // end tells whether closing gave it back.
        f.Host.With(() => f.Level.SetInputState(true));
        f.Host.With(() => f.Hud.OnPressGemButton());
        var popup = f.Host.With(() => EngineObject.FindFirst<GemPopup>());
        Assert.NotNull(popup);
        Assert.True(f.Host.With(() => f.Level.IsPausing));
        // Pausing is checked twice, as the level's own flag and as a zero time scale, because the
        // level could report a pause while engine time ran on.
        Assert.Equal(0f, f.Host.With(() => Time.TimeScale));
        Assert.Equal("Your gems are unlimited!", f.Text(popup!.textMessage));
        Assert.Equal("Watch video", f.Text(popup.textVideoButtonLabel));
        Assert.Equal("-", f.Text(popup.textPrice));
        Assert.False(f.Interactable(popup.videoButton));
        int gems = f.User.Gem;
        f.Host.With(popup.Hide);
        // The popup is looked for only after a further frame, which gives its removal time to take
        // effect.
        f.Host.RunFrames(1);
        Assert.False(f.Exists(popup));
        Assert.False(f.Host.With(() => f.Level.IsPausing));
        Assert.False(f.Host.With(() => f.Level.disableInput));
        Assert.Equal(gems, f.User.Gem);
    }

    [Fact]
    public void The_video_button_of_the_hud_opens_the_gem_popup_too()
    {
        using var f = new PopupsFixture();
        f.Host.With(() => f.Hud.OnPressPlayVideoButton());
        Assert.NotNull(f.Host.With(() => EngineObject.FindFirst<GemPopup>()));
        Assert.True(f.Host.With(() => f.Level.IsPausing));
    }

    /// <summary>
    /// Prefers a bonus level from the real data and adds one only if there is none, so the tests
    /// don't depend on the content. The added level goes into the database too, not just to the
    /// caller, so code that looks the stage up there finds it. The returned object is the
    /// database's own entry, not a copy.
    /// </summary>
    private static LevelData Bonus(PopupsFixture f) => f.Host.With(() =>
    {
        var db = LevelMaster.Instance!.db;
        var data = db.datas.FirstOrDefault(d => d.IsBonusLevel);
        if (data == null)
        {
            data = new LevelData { level = 9001, stage = 1999, bonusLevelRewardGem = 7 };
            db.datas.Add(data);
        }
        return data;
    });

    [Fact]
    public void The_bonus_panel_hands_out_the_gems_once_and_records_the_clear()
    {
        using var f = new PopupsFixture();
        var data = Bonus(f);
        var b = f.Hud.bonusPopup!;
        // Init comes before Show because it hands the panel the level whose reward the texts and
        // the payout are built from.
        f.Host.With(() => { b.Init(data); b.Show(); });
        Assert.Equal("+" + data.bonusLevelRewardGem, f.Text(b.textBonus));
        Assert.Equal("Receive", f.Text(b.textButtonLabel));
        Assert.Equal("Watch a video: ×5", f.Text(b.textVideoButtonLabel));
        Assert.False(f.Interactable(b.videoButton));
        int gems = f.User.Gem;
        f.Host.With(b.OnPressReceiveButton);
        Assert.Equal(gems + data.bonusLevelRewardGem, f.User.Gem);
        Assert.True(f.Host.With(() => f.User.IsCleared(data.stage)));
        Assert.False(f.Host.With(() => b.SceneObject.ActiveSelf));
        // A HUD without a check button passes as well; only a button that exists has to be visible
        // again after the panel closes.
        Assert.True(f.Host.With(() => f.Hud.checkButton == null || f.Hud.checkButton.ActiveSelf));

        // Again for the cleared stage: nothing more is paid, and the panel still closes.
        f.Host.With(() => { b.Init(data); b.Show(); b.OnPressReceiveButton(); });
        Assert.Equal(gems + data.bonusLevelRewardGem, f.User.Gem);
        Assert.False(f.Host.With(() => b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_won_bonus_stage_not_yet_cleared_shows_the_bonus_panel_instead_of_the_check_button()
    {
        using var f = new PopupsFixture();
        var data = Bonus(f);
        f.Host.With(() =>
        {
            // InitLevel gives the HUD the bonus stage before ShowCompleteButton has to choose
            // between the panel and the check button. Nothing in this test clears the stage, which
            // is the condition for the panel.
            f.Hud.InitLevel(data, true);
            f.Hud.ShowCompleteButton();
        });
        Assert.True(f.Host.With(() => f.Hud.bonusPopup!.SceneObject.ActiveSelf));
    }
}
