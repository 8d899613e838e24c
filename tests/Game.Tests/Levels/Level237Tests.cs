using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 237, Beelzebub's threads, played in the real scene with the finger and the phone's tilt.</summary>
public class Level237Tests
{
    private const string World = "/Level_id237/World/";

    /// <summary>The heroes' knots are touched where they hang; the heroes and Beelzebub by their touch boxes.</summary>
    private static void DragInto(GameLevel g, string who, Vector3 to, int steps = 30) => g.Drag(g.PointOf(World + who), to, steps);

    private static Vector3 BeelzebubBody => new(Level237Content.BeelzebubAt.X, Level237Content.BeelzebubAt.Y - 0.2f, 0);

    private static void CatchZizo(GameLevel g)
    {
        DragInto(g, "Zizo", BeelzebubBody);
        g.Seconds(5f);
        Assert.True(g.Host.With(() => g.Get<LevelID237Zizo>().IsHanging));
        Assert.False(g.Level.disableInput);
    }

    /// <summary>Vadar flown onto Zizo's knot, where he takes the thread over.</summary>
    private static void TakeOver(GameLevel g)
    {
        var knot = Level237Content.ZizoHangAt;
        DragInto(g, "Vadar", new Vector3(knot.X, knot.Y - 0.1f, 0), 60);
        g.Seconds(0.5f);
        Assert.True(g.Host.With(() => g.Get<LevelID237Zizo>().IsHangingByVadar));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void The_third_tap_on_the_knot_frees_the_hero_and_the_count_starts_again_at_each_hanging(int taps, bool stillHanging)
    {
        using var g = new GameLevel(237);
        var zizo = g.Get<LevelID237Zizo>();
        var knot = World + "ZizoHang";
        // Nothing hangs there yet: the knot takes no tap.
        g.Tap(g.PointOf(knot));
        Assert.Equal(0, g.Host.With(() => g.Get<LevelID237HangPos>().hitCount));
        for (int round = 0; round < 2; round++)
        {
            CatchZizo(g);
            for (int i = 0; i < Math.Min(taps, 3); i++) { g.Tap(g.PointOf(knot)); g.Frames(3); }
            Assert.Equal(stillHanging, g.Host.With(() => zizo.IsHanging));
            if (stillHanging) return;
            g.Seconds(0.5f);
            Assert.False(g.Host.With(() => zizo.IsInactive));
            Assert.Equal(Level237Content.ZizoAt.Y, g.Host.With(() => zizo.Transform.Position.Y), 2);
            Assert.True(g.Host.With(() => g.Find(knot + "/Knot").ActiveSelf) == false);
        }
    }

    [Fact]
    public void Vadar_flying_Zizo_into_the_upper_body_drops_Zizo_back_down_and_only_Vadar_is_hung()
    {
        using var g = new GameLevel(237);
        var zizo = g.Get<LevelID237Zizo>();
        var vadar = g.Get<LevelID237Vadar>();
        var at = g.PointOf(World + "Vadar");
        g.Press(at);
        foreach (var to in new[] { g.PointOf(World + "Zizo"), new Vector3(-1.5f, 0.4f, 0), new Vector3(Level237Content.BeelzebubAt.X, Level237Content.BeelzebubAt.Y + 0.5f, 0) })
        {
            for (int i = 1; i <= 30; i++) g.MoveTo(Vector3.Lerp(at, to, i / 30f));
            at = to;
        }
        Assert.True(g.Host.With(() => vadar.IsHanging || g.Level.disableInput));
        g.Release();
        g.Seconds(5f);
        Assert.True(g.Host.With(() => vadar.IsHanging));
        Assert.False(g.Host.With(() => vadar.IsZizoOnBack));
        Assert.True(g.Find(World + "Zizo").ActiveSelf);
        Assert.False(g.Host.With(() => zizo.IsHanging));
        Assert.Equal(Level237Content.ZizoAt.X, g.Host.With(() => zizo.Transform.Position.X), 2);
        Assert.True(g.Host.With(() => g.Find(World + "VadarHang/Knot").ActiveSelf));
    }

    [Fact]
    public void Vadar_picks_up_a_standing_Zizo_but_not_a_dangling_one()
    {
        using var g = new GameLevel(237);
        var vadar = g.Get<LevelID237Vadar>();
        CatchZizo(g);
        // Through the dangling Zizo's body, and away again: no ride.
        DragInto(g, "Vadar", g.PointOf(World + "Zizo"), 40);
        g.Seconds(0.2f);
        Assert.False(g.Host.With(() => vadar.IsZizoOnBack));
        Assert.True(g.Find(World + "Zizo").ActiveSelf);
    }

    [Theory]
    [InlineData(1f, -1f, true)]   // swung out to the right, then down to the left: the blow lands
    [InlineData(-1f, 1f, false)]  // out to the left, then down to the right: the sword passes the core going right
    [InlineData(0f, 0f, false)]   // no tilt: Zizo hangs with his sword at rest by the core
    public void Only_a_fast_leftward_swing_through_the_core_is_the_final_blow(float first, float then, bool wins)
    {
        using var g = new GameLevel(237);
        CatchZizo(g);
        TakeOver(g);
        var core = g.Host.With(() => g.Get<LevelID237Beelzebub>().coreCol!.Bounds.Center);
        // Vadar flown through Beelzebub's upper body (with Zizo hanging beneath him it does him no harm), then held
        // just above its back, so the bottom of Zizo's swing runs through the core.
        var vadar = g.Get<LevelID237Vadar>();
        var at = g.PointOf(World + "Vadar");
        g.Press(at);
        foreach (var to in new[] { new Vector3(Level237Content.BeelzebubAt.X, Level237Content.BeelzebubAt.Y + 0.5f, 0), new Vector3(core.X - 0.3f, 2.1f, 0) })
        {
            for (int i = 1; i <= 150; i++) g.MoveTo(Vector3.Lerp(at, to, i / 150f));
            at = to;
            Assert.True(g.Host.With(() => vadar.IsDragging));
        }
        g.Release();
        Assert.False(g.Host.With(() => vadar.IsHanging));
        Assert.False(g.Level.disableInput);
        // Carried slowly and left to settle, the sword rests by the core: no blow.
        g.Seconds(3f);
        Assert.False(g.Host.With(() => g.Get<LevelId237Controller>().IsFinished));
        g.Host.With(() => g.Host.Input.Tilt(first, 0f));
        g.Seconds(3f);
        g.Host.With(() => g.Host.Input.Tilt(then, 0f));
        g.Seconds(1.5f);
        Assert.Equal(wins, g.Host.With(() => g.Get<LevelId237Controller>().IsFinished));
        if (!wins)
        {
            Assert.False(g.Level.IsFinished);
            return;
        }
        g.Seconds(4.5f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id237/CompleteScene").ActiveSelf);
        // The jingle is one the table holds, and nothing asked the sound table for a name it lacks.
        Assert.True(SoundEffectsHave(LevelId237Controller.CompleteSound));
        Assert.DoesNotContain(g.Host.Warnings, w => w.Contains("no sound effect"));
    }

    private static bool SoundEffectsHave(string name) => Morvane.Content.Sound.SoundEffects.Has(name);
}
