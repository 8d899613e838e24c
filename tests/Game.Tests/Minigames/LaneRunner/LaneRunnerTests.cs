using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.LaneRunner;

/// <summary>The lane runner on short courses built in code: the gates' arithmetic and its limits, the best power,
/// enemies, the speed limits, swipes, and course data the rows cannot use.</summary>
public class LaneRunnerTests
{
    /// <summary>A course whose rows are made one unit above the hero and meet him half a second later.</summary>
    private sealed class Run : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public MathGameController C = null!;

        public Run(float[] lanes, int power, int lane, params string[] rows) : this(new LaneRunnerBoard.Stage(lanes, rows, power, lane,
            Speed: 2f, Interval: 3f, MakeY: 1f, MeetY: 0f)) { }

        public Run(LaneRunnerBoard.Stage stage, Action<MathGameController>? set = null)
        {
            C = F.Kit(b => LaneRunnerBoard.Build(b, stage), b => set?.Invoke(b.SceneObject.GetComponent<MathGameController>()!))
                .SceneObject.GetComponent<MathGameController>()!;
            F.Host.RunFrames(1);
        }

        public int Power => F.Host.With(() => C.player!.Power);
        public int Best => F.Host.With(() => C.CurrentBestPower);
        public void Seconds(float s) => F.Host.RunSeconds(s);
        public void Dispose() => F.Dispose();
    }

    public enum End { None, Complete, Failed }

    [Theory]
    [InlineData("+5", 7, 12, End.Complete)]
    [InlineData("-5", 7, 2, End.Complete)]
    [InlineData("x3", 7, 21, End.Complete)]      // a x3 gate on 7
    [InlineData("/2", 7, 3, End.Complete)]       // division truncates
    [InlineData("/2", -7, 0, End.Failed)]        // toward zero, and nothing left kills
    [InlineData("/0", 9, 0, End.Failed)]         // a division by zero leaves nothing: the hero dies
    [InlineData("-9", 7, 0, End.Failed)]         // never below 0
    [InlineData("s10", 7, 7, End.Complete)]      // a speed gate leaves the power
    [InlineData("e5", 7, 2, End.Complete)]       // an enemy takes its number off him
    [InlineData("e7", 7, 0, End.Failed)]         // an enemy as strong as he is beats him
    public void A_gate_in_the_heros_lane_works_on_his_power(string gate, int power, int after, End end)
    {
        using var r = new Run(new[] { 0f }, power, 0, gate);
        r.Seconds(0.8f);
        Assert.Equal(after, r.Power);
        r.Seconds(1.5f);
        Assert.Equal(end == End.Complete, r.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, r.F.Level.IsFailed);
    }

    [Theory]
    // Two lanes; the hero stays in lane 0 of the one gate, or in the empty lane 1.
    [InlineData(0, 10, 10, End.Complete)]  // the best gate taken
    [InlineData(1, 5, 10, End.None)]       // the lane without a gate takes nothing, the best still rises: the run waits
    public void The_best_power_follows_the_rows_best_gate_whichever_lane_the_hero_took(int lane, int power, int best, End end)
    {
        using var r = new Run(new[] { 0f, 2f }, 5, lane, "+5");
        r.Seconds(2f);
        Assert.Equal(power, r.Power);
        Assert.Equal(best, r.Best);
        Assert.Equal(end == End.Complete, r.F.Level.IsComplete);
        Assert.False(r.F.Level.IsFailed);
    }

    [Fact]
    public void An_enemy_that_beats_the_hero_stays_and_one_he_survives_falls_and_goes()
    {
        using (var r = new Run(new[] { 0f }, 3, 0, "e9"))
        {
            r.Seconds(0.8f);
            Assert.True(r.F.Host.With(() => r.C.GetComponentsInChildren<MathGameEnemy>().Any(e => e.SceneObject.ActiveInHierarchy && e.SceneObject.Name == "Enemy9")));
            r.Seconds(1.5f);
            Assert.True(r.F.Level.IsFailed);
        }
        using (var r = new Run(new[] { 0f }, 30, 0, "e9", "+1"))
        {
            // Before the second row: the beaten enemy has played its fall and is gone.
            r.Seconds(1.7f);
            Assert.Equal(21, r.Power);
            Assert.False(r.F.Host.With(() => r.C.GetComponentsInChildren<MathGameEnemy>().Any(e => e.SceneObject.Name == "Enemy9")));
        }
    }

    [Theory]
    [InlineData(-1, -1, 5f, 5f, 5f)]
    [InlineData(3, -1, 5f, 3f, 5f)]    // rows at the limit, the road at the asked speed
    [InlineData(-1, 2, 1f, 2f, 1f)]
    [InlineData(3, 2, -4f, 2f, 4f)]    // the limits look at the argument; the road moves at its size
    public void SetSpeed_limits_the_rows_and_not_the_road(int max, int min, float speed, float rows, float road)
    {
        using var r = new Run(new[] { 0f }, 5, 0, "+1");
        r.F.Host.With(() =>
        {
            r.C.MaxSpeed = max;
            r.C.MinSpeed = min;
            r.C.scrollSpeedAdjustmentValue = 1f;
            r.C.SetSpeed(speed);
        });
        Assert.Equal(rows, r.F.Host.With(() => r.C.scrollSpeed), 3);
        Assert.All(r.F.Host.With(() => r.C.bgs.Select(b => b.speed).ToList()), s => Assert.Equal(road, s, 3));
    }

    [Fact]
    public void A_row_with_more_gates_than_lanes_is_reported_and_keeps_one_gate_per_lane()
    {
        using var r = new Run(new[] { -1f, 1f }, 5, 0, "+1 +2 +3", "+4");
        Assert.Contains(r.F.Host.With(() => Platform.Engine.Current.Warnings.ToList()), w => w.Contains("row 0 holds 3 nodes for 2 lanes"));
        r.Seconds(0.3f);
        Assert.Equal(2, r.F.Host.With(() => r.C.GetComponentsInChildren<MathGameItem>().Count(i => i.SceneObject.ActiveInHierarchy)));
        r.Seconds(3f);
        Assert.False(r.F.Level.IsFailed);
    }

    [Theory]
    [InlineData(false, 2)]   // a long swipe crosses a lane per swipe length
    [InlineData(true, 1)]    // or only one
    public void A_swipe_changes_lane_per_swipe_length_or_once(bool oneLane, int lane)
    {
        using var r = new Run(new LaneRunnerBoard.Stage(new[] { -2f, 0f, 2f, 4f }, new[] { "+1" }, 5, 0, MakeY: 9f, MeetY: 0f, SwipeLength: 1.5f, OneLanePerSwipe: oneLane));
        r.F.Drag(new Vector3(-2, 0, 0), new Vector3(1.2f, 0, 0), 16);
        Assert.Equal(lane, r.F.Host.With(() => r.C.player!.Line));
        Assert.Equal(new[] { -2f, 0f, 2f }[lane], r.F.Host.With(() => r.C.player!.Transform.Position.X), 3);
    }

    [Fact]
    public void The_chaser_strikes_a_hero_behind_the_best_and_the_run_fails_once()
    {
        using var r = new Run(new LaneRunnerBoard.Stage(new[] { 0f, 2f }, new[] { "+5", "+1" }, 5, 1, Speed: 2f, Interval: 3f, MakeY: 1f, MeetY: 0f, Chaser: "DarkMage"));
        r.Seconds(4f);
        Assert.True(r.F.Level.IsFailed);
        Assert.True(r.F.Host.With(() => r.C.IsFinished));
    }

    [Fact]
    public void A_yeti_as_strong_as_the_hero_is_beaten_and_the_run_still_fails()
    {
        using var r = new Run(new[] { 0f }, 8, 0, "+1");
        // A yeti standing in the one lane of a row made by hand.
        r.F.Host.With(() =>
        {
            var go = new SceneObject("Yeti");
            var yeti = go.AddComponent<MathGameYeti>();
            yeti.Init(new MathGameNode(0, MathGameItem.Type.Sub, 8, isEnemy: true));
            yeti.GetItem(r.C.player!, r.C);
            Assert.True(yeti.IsDead);
        });
        r.Seconds(0.5f);
        Assert.True(r.F.Level.IsFailed);
    }
}
