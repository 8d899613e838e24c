using Game.Tests.Levels;
using Morvane;
using Xunit;

namespace Game.Tests.Minigames.GemFormula;

/// <summary>Level 60, the jeweller's vault, in the real level scene.</summary>
public class Level60Tests
{
    [Fact]
    public void Every_sum_the_lock_may_ask_is_read_off_a_sample_and_its_answers_open_the_vault()
    {
        using var g = new GameLevel(60);
        g.Tap(g.PointOf("/Level_id60/World/Lock"));
        g.Seconds(1.3f);
        var game = g.Get<MathGemGame>();
        var (samples, pool) = g.Host.With(() => (game.sampleDatas.ToList(), game.datas.ToList()));
        // A difference is known without knowing the numbers when a sample shows its first stone as the sum of
        // its second and another stone: the answer is that other stone.
        foreach (var d in pool)
        {
            Assert.False(d.isPlus);
            Assert.Contains(samples, s => s.isPlus && s.Answer == d.a && (s.a == d.b || s.b == d.b));
        }
        foreach (var i in new[] { 0, 1 })
        {
            Assert.False(g.Level.IsFinished);
            g.Host.With(() =>
            {
                var f = game.formulas[i];
                var gem = game.gems.First(x => x.num == f.data!.Answer && game.formulas.All(o => o.gem != x));
                gem.StartDrag(gem.Transform.Position, Platform.Vector3.Zero);
                gem.Transform.Position = f.slot!.Transform.Position;
                game.OnUpdateDrag(gem);
                gem.EndDrag();
            });
        }
        Assert.True(g.Host.With(() => game.IsSuccess));
        g.Seconds(3.5f);
        Assert.True(g.Level.IsComplete);
    }
}
