using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 266, the stones that take turns and Vadar who carries Zizo off them, played with the finger.</summary>
public class Level266Tests
{
    private const string Root = "/Level_id266/";

    private static LevelID266StepGamePoint Stone(GameLevel g, int x, int y)
        => g.Find($"{Root}Stones/Stone{x}_{y}").GetComponent<LevelID266StepGamePoint>()!;

    private static IEnumerable<LevelID266StepGamePoint> Stones(GameLevel g)
        => g.Host.With(() => g.Find(Root + "Stones").GetComponentsInChildren<LevelID266StepGamePoint>().ToList());

    private static bool IsUp(GameLevel g, LevelID266StepGamePoint s) => g.Host.With(() => !s.IsDead);

    /// <summary>Carries Vadar from where he is towards a point a frame at a time, and holds him there.</summary>
    private static void CarryVadarTo(GameLevel g, Func<Vector3> target, int frames)
    {
        var from = g.PointOf(Root + "Vadar");
        g.Press(from);
        for (int i = 1; i <= frames; i++) g.MoveTo(Vector3.Lerp(from, target(), i / (float)frames));
    }

    [Fact]
    public void The_even_set_starts_up_without_a_sound_and_after_each_jump_the_other_set_rises_while_Zizo_s_stone_stays()
    {
        using var g = new GameLevel(Level266Content.Id);
        var zizo = g.Get<LevelID266Zizo>();
        Assert.False(g.Playing("Water"));
        foreach (var s in Stones(g))
        {
            bool under = g.Host.With(() => s.pos == zizo.pos);
            // The start stone is of the odd set, and stays up under him.
            Assert.Equal(under || g.Host.With(() => s.rotation) == 0, IsUp(g, s));
        }
        // Up one stone (an even one); now the odd set rises, and the even stone he stands on stays up.
        g.Tap(g.PointOf(Root + "Stones/Stone1_1"));
        g.Seconds(1f);
        Assert.Equal(new Vector2Int(1, 1), g.Host.With(() => zizo.pos));
        Assert.True(g.Playing("Water"));
        foreach (var s in Stones(g))
        {
            bool under = g.Host.With(() => s.pos == zizo.pos);
            Assert.Equal(under || g.Host.With(() => s.rotation) == 1, IsUp(g, s));
        }
        Assert.Equal(2, g.Host.With(() => g.Get<LevelID266StepGame>().turn));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Let_go_below_the_cliff_with_Zizo_aboard_they_stay_in_the_air_and_the_next_release_above_it_lands_them()
    {
        using var g = new GameLevel(Level266Content.Id);
        var vadar = g.Get<LevelID266Vadar>();
        CarryVadarTo(g, () => g.PointOf(Root + "Stones/Hero"), 20);
        Assert.True(g.Host.With(() => vadar.isZizoOn && vadar.isFlying));
        Assert.False(g.Find(Root + "Stones/Hero").ActiveSelf);
        Assert.True(g.Find(Root + "Vadar/ZizoOnBack").ActiveSelf);
        Assert.True(g.Playing("Solved"));
        // Up to just under the cliff's height: let go there, nothing lands.
        var below = new Vector3(0.3f, Level266Content.GoalY - 0.3f + 0.6f, 0);
        for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(g.PointOf(Root + "Vadar"), below, i / 20f));
        g.Release();
        g.Seconds(0.5f);
        var at = g.Host.With(() => vadar.Transform.Position);
        Assert.True(at.Y < Level266Content.GoalY);
        Assert.InRange(at.Y, Level266Content.GoalY - 0.6f, Level266Content.GoalY);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(Root + "Vadar/ZizoOnBack").ActiveSelf);
        // A tap on a stone does nothing now: the stone game has stopped.
        g.Tap(g.PointOf(Root + "Stones/Stone1_1"));
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
        CarryVadarTo(g, () => g.PointOf(Root + "Vadar") + new Vector3(0, 1f, 0), 10);
        g.Release();
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find(Root + "Stones/Hero").ActiveSelf);
        Assert.False(g.Find(Root + "Vadar/ZizoOnBack").ActiveSelf);
        Assert.Equal(g.Host.With(() => g.Find(Root + "FinalPos").Transform.Position), g.Host.With(() => vadar.Transform.Position));
        Assert.Equal(g.Host.With(() => g.Find(Root + "ZizoFinalPos").Transform.Position), g.Host.With(() => g.Find(Root + "Stones/Hero").Transform.Position));
    }

    [Fact]
    public void Picked_up_in_mid_jump_Zizo_leaves_the_stone_game_and_its_failure_never_comes()
    {
        using var g = new GameLevel(Level266Content.Id);
        // Two hops towards the golden stone, the third one under way when Vadar reaches him.
        g.Tap(g.PointOf(Root + "Stones/Stone1_1"));
        g.Seconds(1f);
        g.Tap(g.PointOf(Root + "Stones/Stone1_2"));
        g.Seconds(1f);
        g.Tap(g.PointOf(Root + "Stones/Stone1_3"));
        CarryVadarTo(g, () => g.PointOf(Root + "Stones/Hero"), 12);
        Assert.True(g.Host.With(() => g.Get<LevelID266Vadar>().isZizoOn));
        g.Release();
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
        CarryVadarTo(g, () => new Vector3(0.3f, Level266Content.GoalY + 1f, 0), 20);
        g.Release();
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
