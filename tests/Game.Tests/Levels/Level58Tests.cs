using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 58, the dice battle with Rivur, played in the real level scene (ring "PEPEDPED", three hearts each).</summary>
public class Level58Tests
{
    private const string Battle = "/Level_id58/World/Battle/";

    private static void Throw(GameLevel g, int num)
    {
        var b = g.Get<LevelID58DiceBattle>();
        g.Tap(g.PointOf(Battle + "Die" + num));
        g.Host.RunUntil(() => !b.isActing || g.Level.IsFinished, 600, "the turn");
    }

    private static (int rivur, int vozu) Hearts(GameLevel g)
    {
        var b = g.Get<LevelID58DiceBattle>();
        return g.Host.With(() => (b.enemy!.life!.Hp, b.player!.life!.Hp));
    }

    [Theory]
    // Rivur at two hearts or more: a hit on him is an ordinary turn, even the one that leaves him at one.
    [InlineData(new[] { 2, 3 }, 1, 3)]
    // Rivur at one heart: a throw that stops on his own cell is an ordinary turn, and he strikes.
    [InlineData(new[] { 2, 3, 1 }, 1, 2)]
    [InlineData(new[] { 4 }, 3, 1)]
    [InlineData(new[] { 1 }, 3, 2)]
    public void Ordinary_turns_strike_as_the_ring_says(int[] throws, int rivur, int vozu)
    {
        using var g = new GameLevel(58);
        foreach (var n in throws) Throw(g, n);
        Assert.Equal((rivur, vozu), Hearts(g));
        var b = g.Get<LevelID58DiceBattle>();
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => b.isActing));
        Assert.Equal(Quaternion.Identity, g.Host.With(() => b.board!.Transform.LocalRotation));
        Assert.False(g.Find(Battle + "Vozu/Stoned").ActiveSelf);
    }

    [Theory]
    [InlineData(4, 5f, 2)]
    [InlineData(1, 3f, 1)]
    public void Rivur_warns_with_a_circle_of_his_blow_and_sends_a_trail_per_heart(int die, float circle, int trails)
    {
        using var g = new GameLevel(58);
        var b = g.Get<LevelID58DiceBattle>();
        var rivur = g.Get<LevelID58Rivur>();
        var seen = new HashSet<LevelID58RivurAttackTrail>();
        float outline = 0f, grown = 0f;
        g.Tap(g.PointOf(Battle + "Die" + die));
        for (int f = 0; f < 600 && g.Host.With(() => b.isActing); f++)
        {
            g.Host.With(() =>
            {
                foreach (var t in EngineObject.FindAll<LevelID58RivurAttackTrail>())
                    if (!ReferenceEquals(t, rivur.attackTrailPrefab)) seen.Add(t);
                var e = rivur.attackEffect!;
                if (e.SceneObject.ActiveSelf)
                {
                    outline = Math.Max(outline, e.outline!.Transform.LocalScale.X);
                    grown = Math.Max(grown, e.effectCircle!.Transform.LocalScale.X);
                }
            });
            g.Frames();
        }
        Assert.Equal(circle, outline, 3);
        Assert.Equal(circle, grown, 3);
        Assert.Equal(trails, seen.Count);
        Assert.Equal(3 - trails, Hearts(g).vozu);
        // The copies are gone, the template stays hidden, and so does the circle.
        Assert.Empty(g.Host.With(() => EngineObject.FindAll<LevelID58RivurAttackTrail>().Where(t => !ReferenceEquals(t, rivur.attackTrailPrefab)).ToList()));
        Assert.False(g.Host.With(() => rivur.attackEffect!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void On_his_last_heart_Rivur_spins_the_board_back_a_cell_across_the_start_and_turns_Vozu_to_stone()
    {
        using var g = new GameLevel(58);
        var b = g.Get<LevelID58DiceBattle>();
        // The marker on the last cell and Rivur down to one heart: the 1 would stop on Vozu's cell 0.
        g.Host.With(() =>
        {
            b.currentIndex = 7;
            b.enemy!.life!.Damage(2);
        });
        g.Tap(g.PointOf(Battle + "Die1"));
        g.Seconds(0.5f);
        // Nothing else may be thrown while Rivur rages.
        g.Tap(g.PointOf(Battle + "Die2"));
        Assert.False(g.Host.With(() => b.dices.Single(d => d.Num == 2).IsInactive));
        g.Seconds(2.5f);
        Assert.Equal(7, g.Host.With(() => b.currentIndex));
        Assert.Equal(-45f, g.Host.With(() => b.board!.Transform.EulerAngles.Z > 180 ? b.board.Transform.EulerAngles.Z - 360 : b.board.Transform.EulerAngles.Z), 2);
        g.Seconds(3.5f);
        Assert.Equal(0, Hearts(g).vozu);
        Assert.True(g.Find(Battle + "Vozu/Stoned").ActiveSelf);
        Assert.True(g.Find(Battle + "FinalEffect").ActiveSelf);
        Assert.Equal(1, Hearts(g).rivur);
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.True(g.Find("/Level_id58/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id58/World").ActiveSelf);
    }

    [Fact]
    public void The_unused_ending_where_Vozu_fells_Rivur_still_plays_to_the_closing_picture()
    {
        using var g = new GameLevel(58);
        var b = g.Get<LevelID58DiceBattle>();
        g.Host.With(() => { b.StartSequence(b.CoFinalAttack(2)); });
        g.Seconds(2f);
        Assert.Equal(2, g.Host.With(() => b.currentIndex));
        Assert.Equal(2, Hearts(g).rivur);
        Assert.True(g.Find(Battle + "FinalParticle").ActiveSelf);
        g.Seconds(5.5f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(3, Hearts(g).vozu);
    }
}
