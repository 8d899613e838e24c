/*
 * Plays the two things that decide this level: Zave standing in the goal area and Duzor being
 * asleep. Neither is enough alone, and the ending begins on the first frame on which both hold.
 * Duzor falls asleep after drinking the barrel, which he takes when a touch ends while the barrel
 * is against him. Input is off while he drinks and comes back once he sleeps.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 59, getting past Duzor, played in the real level scene.</summary>
public class Level59Tests
{
    /// <summary>
    /// Two drags with a pause after each. The second start is looked up again after the pause,
    /// since she need not be where the first drag let her go.
    /// </summary>
    private static void CarryZaveToTheGoal(GameLevel g)
    {
        var area = "/Level_id59/Zave/ZaveArea";
        g.Drag(g.PointOf(area), g.PointOf(area) + new Vector3(2.4f, 1.2f, 0), 40);
        g.Seconds(1f);
        g.Drag(g.PointOf(area), g.PointOf(area) + new Vector3(2.6f, 0.5f, 0), 40);
        g.Seconds(1f);
    }

    private static void GiveTheBarrel(GameLevel g)
    {
        var at = g.PointOf("/Level_id59/Barrel");
        g.Drag(at, at + new Vector3(1.6f, 0.3f, 0), 40);
    }

    [Fact]
    public void Zave_waits_in_the_goal_while_Duzor_is_awake_and_gets_by_as_soon_as_he_sleeps()
    {
        using var g = new GameLevel(59);
        var zave = g.Get<LevelID59Zave>();
        var duzor = g.Get<LevelID59Duzor>();
        CarryZaveToTheGoal(g);
        // Bounds also test depth, so her z is set to 0 and only her place in the picture counts.
        Assert.True(g.Host.With(() => zave.goalArea!.Bounds.Contains(new Vector3(zave.Transform.Position.X, zave.Transform.Position.Y, 0))));
        // A full second in the goal with Duzor awake must change nothing; this shows that the
        // sleep, and not her arrival, triggers the ending.
        g.Seconds(1f);
        Assert.False(g.Host.With(() => zave.isComplete));
        Assert.False(g.Level.IsFinished);
        GiveTheBarrel(g);
        g.Host.RunUntil(() => duzor.IsSleeping, 300, "Duzor's sleep");
        // The first frame after he falls asleep, she is not carried and stands in the goal: the ending begins.
        g.Frames(1);
        Assert.True(g.Host.With(() => zave.isComplete));
        g.Seconds(2.2f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(g.Host.With(() => zave.finalPos!.Position), g.Host.With(() => zave.Transform.Position));
        Assert.False(g.Find("/Level_id59/Duzor/Standing").ActiveSelf);
        Assert.Equal(g.Host.With(() => Level059Content.DuzorX + LevelID59Duzor.EscapeMove.X), g.Host.With(() => duzor.Transform.Position.X), 3);
    }

    [Fact]
    public void A_barrel_left_touching_Duzor_is_drunk_at_the_end_of_any_touch_and_a_second_one_is_refused()
    {
        using var g = new GameLevel(59);
        var barrel = g.Get<LevelID59Barrel>();
        var duzor = g.Get<LevelID59Duzor>();
        // Pushed against him by nothing the barrel's own release decides.
        g.Host.With(() => barrel.rb!.Position = new Vector2(Level059Content.DuzorX - 0.3f, Level059Content.GroundTop + 0.05f));
        // Contact alone must not start the drinking. The tap that follows does not drag the
        // barrel, yet its end is what makes Duzor take it.
        g.Frames(3);
        Assert.False(g.Find("/Level_id59/Duzor/Drinking").ActiveSelf);
        g.Tap(new Vector3(0.5f, 1.5f, 0));
        Assert.True(g.Find("/Level_id59/Duzor/Drinking").ActiveSelf);
        Assert.False(g.Find("/Level_id59/Barrel").ActiveSelf);
        Assert.True(g.Level.disableInput);
        g.Seconds(2.2f);
        Assert.True(g.Host.With(() => duzor.IsSleeping));
        Assert.False(g.Level.disableInput);
        // Called directly, since the barrel is already gone. A second drink would show the
        // Drinking figure and switch input off again, so both are checked along with Sleeping.
        g.Host.With(() => duzor.StartDrink());
        g.Frames(2);
        Assert.False(g.Find("/Level_id59/Duzor/Drinking").ActiveSelf);
        Assert.True(g.Find("/Level_id59/Duzor/Sleeping").ActiveSelf);
        Assert.False(g.Level.disableInput);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_sleepy_marks_dropped_on_Duzor_leave_a_mark_at_each_picture(bool onDuzor, int marks)
    {
        using var g = new GameLevel(59);
        var source = g.PointOf("/Level_id59/SleepyMarks");
        var to = onDuzor ? g.PointOf("/Level_id59/Duzor") : new Vector3(-2.2f, 0.5f, 0);
        g.Drag(source, to);
        // Counts only active objects directly under the level root whose names begin with ZMark,
        // so neither SleepyMarks nor its copy is included.
        int left = g.Host.With(() => g.Find("/Level_id59").Transform.Cast<Transform>().Count(t => t.SceneObject.Name.StartsWith("ZMark") && t.SceneObject.ActiveSelf));
        Assert.Equal(marks, left);
        // Wherever the drop lands, the source is visible again and the dragged copy hidden, so the
        // marks can be dragged again.
        Assert.True(g.Find("/Level_id59/SleepyMarks").ActiveSelf);
        Assert.False(g.Find("/Level_id59/SleepyMarksCopy").ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }
}
