/*
 * Drives the gem lock of level 181 in the running scene and checks how right, wrong and unfinished
 * answers play out. OpenLock comes before any filling, since it returns the MathGemGame that
 * Answer and Fill work on. Answer reads the number a formula wants, Fill drags a loose gem onto a
 * slot, and the tests then let time run until a sound plays or the level ends. Scene state is read
 * inside g.Host.With, while taps, drags and waits are made outside it.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 181, the gem formula door and the Ifrit, played in the real level scene.</summary>
public class Level181Tests
{
    private static LevelID181Controller Controller(GameLevel g) => g.Get<LevelID181Controller>();

    /// <summary>
    /// Waits before the tap and again after it, then asserts that the puzzle is showing, so a lock
    /// that failed to open is reported here and not as a missed gem later.
    /// </summary>
    private static MathGemGame OpenLock(GameLevel g)
    {
        g.Seconds(0.5f);
        g.Tap(g.PointOf("/Level_id181/World/Lock"));
        g.Seconds(1.3f);
        var game = g.Get<MathGemGame>();
        Assert.True(g.Host.With(() => game.SceneObject.ActiveInHierarchy));
        return game;
    }

    /// <summary>Drags a loose gem of <paramref name="number"/> onto the slot of formula <paramref name="formula"/>.</summary>
    private static void Fill(GameLevel g, MathGemGame game, int formula, int number)
    {
        var (from, to) = g.Host.With(() =>
        {
            // A gem already held by a formula is passed over, so two formulas with the same answer
            // would get two different gems. First throws if no loose gem has the number.
            var gem = game.gems.First(x => x.num == number && game.formulas.All(f => f.gem != x));
            return (gem.Transform.Position, game.formulas[formula].slot!.Transform.Position);
        });
        g.Drag(from, to, 15);
        g.Frames(2);
    }

    /// <summary>
    /// The answer is read from the running game, so the tests hold whatever formulas it has set.
    /// </summary>
    private static int Answer(GameLevel g, MathGemGame game, int formula) => g.Host.With(() => game.formulas[formula].data!.Answer);

    [Fact]
    public void Zave_frets_before_the_door()
    {
        using var g = new GameLevel(Level181Content.Id);
        g.Frames(2);
        var zave = g.Host.With(() => Controller(g).zave!);
        Assert.True(g.Host.With(() => zave.face!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_partly_filled_lock_is_not_judged()
    {
        using var g = new GameLevel(Level181Content.Id);
        var game = OpenLock(g);
        Fill(g, game, 0, Answer(g, game, 0));
        // Four seconds give a judgement time to show itself if one slot were enough to start it.
        g.Seconds(4f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Host.With(() => game.SceneObject.ActiveInHierarchy));
        Assert.False(g.Host.With(() => Controller(g).world!.ActiveSelf));
    }

    [Theory]
    [InlineData(true, "Surprise")]
    [InlineData(false, "Laugh2")]
    public void Either_result_returns_to_the_hall_before_the_Ifrit_answers(bool right, string answerSound)
    {
        using var g = new GameLevel(Level181Content.Id);
        var game = OpenLock(g);
        int a0 = Answer(g, game, 0), a1 = Answer(g, game, 1);
        // Wrong: each slot takes the other's answer (the two answers differ).
        Assert.NotEqual(a0, a1);
        Fill(g, game, 0, right ? a0 : a1);
        Fill(g, game, 1, right ? a1 : a0);
        Assert.Equal(right, g.Host.With(() => game.IsSuccess));
        // The sound marks the moment of the answer; by then the hall must be showing again and the
        // puzzle be off, with the level still undecided.
        g.Host.RunUntil(() => g.Playing(answerSound), 300, "the Ifrit's answer");
        var c = Controller(g);
        Assert.True(g.Host.With(() => c.world!.ActiveSelf));
        Assert.False(g.Host.With(() => c.puzzle!.SceneObject.ActiveSelf));
        var level = g.Level;
        Assert.False(level.IsFinished);
        g.Host.RunUntil(() => level.IsFinished, 300, "the end of the level");
        Assert.Equal(right, level.IsComplete);
    }

    [Fact]
    public void A_wrong_lock_burns_both_heroes_where_they_stand()
    {
        using var g = new GameLevel(Level181Content.Id);
        var game = OpenLock(g);
        int a0 = Answer(g, game, 0), a1 = Answer(g, game, 1);
        Fill(g, game, 0, a1);
        Fill(g, game, 1, a0);
        g.Host.RunUntil(() => g.Playing("Fire2"), 300, "the fire");
        var c = Controller(g);
        // The flames are found by the name prefix Burn under the parent of fireParticle, and
        // inactive ones are dropped.
        var fires = g.Host.With(() => c.fireParticle!.Transform.Parent!.SceneObject.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.SceneObject.Name.StartsWith("Burn", StringComparison.Ordinal) && r.SceneObject.ActiveInHierarchy)
            .Select(r => r.Transform.Position).ToList());
        var heroes = g.Host.With(() => new[] { c.zave!.Transform.Position, c.zizo!.Transform.Position });
        Assert.Equal(2, fires.Count);
        // Each hero needs a flame at his own X and FireRise above his Y, within 0.001. The order
        // of the list does not matter.
        foreach (var h in heroes)
            Assert.Contains(fires, f => MathF.Abs(f.X - h.X) < 1e-3f && MathF.Abs(f.Y - (h.Y + LevelID181Controller.FireRise)) < 1e-3f);
    }
}
