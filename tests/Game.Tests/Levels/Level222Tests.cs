/*
 * Plays level 222 through scripted touches on a headless engine and checks what the scene shows
 * afterwards. Each test owns its GameLevel, lets it settle for half a second, runs gestures
 * through Play and reads state inside g.Host.With. The winning path has a fixed order: scroll to
 * the cottage, knock the window until it breaks and the rubble appears, drag the heap onto Zizo,
 * scroll back to the bug, then pull on ZizoBow to throw. The tests join the script pieces in that
 * order and branch off it for misses and repeats.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 222, the rubble thrown at the bomb bug, played with fingers in the real level scene.</summary>
public class Level222Tests
{
    private const string World = "/Level_id222/World/";

    /// <summary>
    /// Runs the script on a fresh PlayRunner, so each call here is made of whole gestures; a step
    /// that fails turns up as the assertion message.
    /// </summary>
    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out _)!);
        Assert.True(result.Ok, result.Summary);
    }

    private const string ToCottage = "drag 0,1.5 +3,0 0.5\nwait 0.3";
    /// <summary>
    /// What follows + is relative to the starting point, so +-3,0 means three units left and undoes
    /// the scroll that +3,0 made.
    /// </summary>
    private const string ToBug = "drag -3,1.5 +-3,0 0.5\nwait 0.3";
    /// <summary>
    /// Each knock ends in its own newline, so the caller appends the next step directly; the other
    /// script pieces end without one and must be joined with a newline.
    /// </summary>
    private static string KnockWindow(int taps) => string.Concat(Enumerable.Repeat("tap /Level_id222/World/Window\nwait 0.2\n", taps));
    private const string CarryRubble = "drag /Level_id222/World/Rubble/Heap /Level_id222/World/Zizo 0.6\nwait 0.3";

    private static LevelID222Zizo Zizo(GameLevel g) => g.Get<LevelID222Zizo>();

    /// <summary>
    /// Both conditions count, since a sprite can vanish because its object or a parent is switched
    /// off, or because its renderer alone is disabled.
    /// </summary>
    private static bool SwordShows(GameLevel g) => g.Host.With(() =>
    {
        var item = g.Find(World + "Zizo/Figure/Rig/ArmFront/Item");
        return item.ActiveInHierarchy && item.GetComponent<SpriteRenderer>()!.Enabled;
    });

    private static bool CameraAtStart(GameLevel g) => g.Host.With(() => MathF.Abs(Camera.Main!.Transform.Position.X) < 0.05f);

    [Fact]
    public void The_sword_bounces_off_the_bug_and_Zizo_is_back_on_his_feet_where_he_was()
    {
        using var g = new GameLevel(222);
        g.Seconds(0.5f);
        var start = g.Host.With(() => Zizo(g).Transform.Position);
        Play(g, "drag /Level_id222/World/Zizo /Level_id222/World/BombBug 0.5\nwait 2.5");
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => g.Get<LevelID222BombBug>().IsDead));
        Assert.Equal(start, g.Host.With(() => Zizo(g).Transform.Position));
        Assert.False(g.Level.disableInput);
        Assert.True(g.Find(World + "BombBug").ActiveSelf);
    }

    /// <summary>
    /// Four knocks leave the window whole, the fifth breaks it, and with eight the count stays at
    /// five because the last three are no longer taken.
    /// </summary>
    [Theory]
    [InlineData(4, false, 4)]
    [InlineData(5, true, 5)]
    [InlineData(8, true, 5)]
    public void The_window_breaks_on_its_fifth_knock_and_takes_no_more(int taps, bool broken, int counted)
    {
        using var g = new GameLevel(222);
        g.Seconds(0.5f);
        Play(g, ToCottage + "\n" + KnockWindow(taps) + "wait 0.6");
        var window = g.Get<LevelID222Window>();
        Assert.Equal(counted, g.Host.With(() => window.touchCount));
        Assert.Equal(broken, g.Find(World + "Rubble").ActiveSelf);
        Assert.Equal(broken, g.Host.With(() => window.IsInactive));
        if (broken) Assert.True(g.Host.With(() => window.dead!.sprites[0].SharedMaterial!.GetFloat("_MixOpacity")) < 0.05f);
    }

    [Fact]
    public void A_second_piece_of_rubble_dropped_on_Zizo_while_he_holds_one_changes_nothing()
    {
        using var g = new GameLevel(222);
        g.Seconds(0.5f);
        Play(g, ToCottage + "\n" + KnockWindow(Level222Content.WindowTaps) + "wait 0.6\n" + CarryRubble);
        Assert.True(g.Host.With(() => Zizo(g).HasRubble));
        Assert.False(SwordShows(g));
        Assert.True(g.Find(World + "Zizo/Figure/Rig/ArmFront/Rubble").ActiveSelf);
        Play(g, CarryRubble);
        Assert.True(g.Host.With(() => Zizo(g).HasRubble));
        // Control has changed hands: while Zizo holds rubble he is inactive and the bow takes the
        // pull. After a throw the bow goes inactive again.
        Assert.True(g.Host.With(() => Zizo(g).IsInactive));
        Assert.False(g.Host.With(() => g.Get<BowController>().IsInactive));
        // The heap is there for the next piece; the one carried over is gone.
        Assert.True(g.Find(World + "Rubble/Heap").ActiveSelf);
        Assert.False(g.Find(World + "CarriedRubble").ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_throw_that_misses_gives_Zizo_his_sword_back_and_the_next_piece_can_still_win()
    {
        using var g = new GameLevel(222);
        g.Seconds(0.5f);
        Play(g, ToCottage + "\n" + KnockWindow(Level222Content.WindowTaps) + "wait 0.6\n" + CarryRubble + "\n" + ToBug);
        // Pulled down, the rubble flies up over the bug.
        Play(g, "drag /Level_id222/World/ZizoBow +0,-2 0.4\nwait 1.5");
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => Zizo(g).HasRubble));
        Assert.True(SwordShows(g));
        Assert.True(g.Host.With(() => g.Get<BowController>().IsInactive));
        // Without rubble a pull on Zizo throws nothing: it drags him, and he goes home.
        Play(g, "drag /Level_id222/World/ZizoBow +-2,0 0.4\nwait 1.5");
        Assert.False(g.Level.IsFinished);
        // The window is not knocked again, as it is already broken and the heap still gives
        // pieces. Pulling left sends this piece into the bug.
        Play(g, ToCottage + "\n" + CarryRubble + "\n" + ToBug + "\ndrag /Level_id222/World/ZizoBow +-2,0 0.4\nwait 0.5");
        Assert.True(g.Host.With(() => g.Get<LevelID222Controller>().IsFinishing));
        // Outlasts the whole ending, which the next test finds complete by about 6.25 seconds
        // after the hit (1.05 + 1 + 1 + 3.2).
        g.Seconds(6.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void The_hit_rolls_the_bomb_to_Zizo_in_the_first_view_and_the_ending_runs_once()
    {
        using var g = new GameLevel(222);
        g.Seconds(0.5f);
        var controller = g.Get<LevelID222Controller>();
        Play(g, ToCottage + "\n" + KnockWindow(Level222Content.WindowTaps) + "wait 0.6\n" + CarryRubble);
        // No wait follows the throw, so the timed checks below count from the moment the
        // controller reports the hit.
        Play(g, ToBug + "\ndrag /Level_id222/World/ZizoBow +-2,0 0.4");
        g.Host.RunUntil(() => controller.IsFinishing, 60, "the rubble hitting the bug");
        Assert.True(g.Level.disableInput);
        g.Seconds(1.05f);
        Assert.True(CameraAtStart(g));
        Assert.False(g.Find(World + "BombBug").ActiveSelf);
        Assert.True(g.Find(World + "Bomb").ActiveSelf);
        // Asked again half way, nothing starts over.
        g.Host.With(() => controller.Finish());
        // An ending restarted by the second call would upset the checks that follow, at about
        // 2.05, 3.05 and 6.25 seconds after the hit.
        g.Seconds(1.0f);
        var bomb = g.Host.With(() => g.Find(World + "Bomb").Transform.Position);
        var zizo = g.Host.With(() => Zizo(g).Transform.Position);
        Assert.Equal(zizo.X + 1f, bomb.X, 2);
        g.Seconds(1.0f);
        Assert.True(g.Host.With(() => g.Find(World + "Zizo/Figure").GetComponent<ClipPlayer>()!.IsStatePlaying("BlownUp")));
        Assert.False(g.Find(World + "Zizo/Figure/Shadow").ActiveSelf);
        Assert.False(g.Level.IsComplete);
        g.Seconds(3.2f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id222/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id222/World").ActiveSelf);
        Assert.True(CameraAtStart(g));
        // Scrolling stays off under the closing picture.
        Play(g, "drag 0,1.5 +3,0 0.5");
        Assert.True(CameraAtStart(g));
    }

    [Fact]
    public void Left_while_scrolled_to_the_cottage_the_camera_is_back_at_the_start_for_the_next_level()
    {
        using var g = new GameLevel(222);
        g.Seconds(0.5f);
        Play(g, ToCottage);
        // Proves that the scroll took effect, without which the last check would pass for nothing.
        Assert.False(CameraAtStart(g));
        Play(g, "level 12\nwait 0.5");
        Assert.True(CameraAtStart(g));
    }
}
