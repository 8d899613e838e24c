/*
 * Plays level 118 by handing the carried flower to the horse and rider pair at chosen spots and
 * checking which reaction follows. DropAt repeats the steps of a release without any finger input
 * and ends in the pair's OnItemDropped, which judges the flower by its position relative to the
 * pair. The tests then let the reaction run and look at the flower on the ground, the coin, the
 * input lock and the level's result. Waiting times matter, because the reactions play out over
 * seconds.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 118, a flower for the horse and not for the rider, played in the real level scene.</summary>
public class Level118Tests
{
    /// <summary>
    /// Charge keeps the flower and wins the level, Annoyed returns it and grants the coin, PutBack
    /// returns it and grants nothing. The enum is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum Outcome { Charge, Annoyed, PutBack }

    private static DragAndDropItem Carried(GameLevel g) => g.Host.With(() => g.Find("/Level_id118/FlowerCarried").GetComponent<DragAndDropItem>()!);

    /// <summary>Hands the flower over as a release at <paramref name="at"/> (relative to the pair) would.</summary>
    private static void DropAt(GameLevel g, LevelID118Zizo pair, Vector2 at) => g.Host.With(() =>
    {
        var flower = Carried(g);
        var source = g.Find("/Level_id118/Flower").GetComponent<DragAndDropItem>()!;
        // The flower on the ground is hidden first, as while it is being carried. The tests later
        // read whether it is active again to tell if it was returned.
        source.Hide();
        flower.other = source;
        flower.Show();
        // The position must be set before OnItemDropped, which decides by it. It is an offset from
        // the pair, so the same value hits the same part wherever the pair stands.
        flower.Transform.Position = pair.Transform.Position + new Vector3(at.X, at.Y, 0);
        flower.Hide();
        pair.OnItemDropped(flower);
    });

    [Theory]
    // Where the two parts overlap (Zizo sits in the saddle) the horse wins.
    [InlineData(-0.1f, 1.45f, Outcome.Charge)]
    [InlineData(0.9f, 0.6f, Outcome.Charge)]
    [InlineData(-0.1f, 2.6f, Outcome.Annoyed)]
    [InlineData(1.15f, 2.8f, Outcome.PutBack)]
    public void The_flower_is_judged_by_where_on_the_pair_it_lands_the_horse_first(float x, float y, Outcome outcome)
    {
        using var g = new GameLevel(118);
        var pair = g.Get<LevelID118Zizo>();
        var centre = new Vector2(x, y);
        // Checks the test's own data: the two Charge rows must lie inside HorseArea and the other
        // two outside, so a changed area shows up here and not as a puzzling outcome.
        Assert.Equal(outcome == Outcome.Charge, Inside(Level118Content.HorseArea, centre));
        DropAt(g, pair, centre);
        // By now an annoyed or put-back reaction must be over and input returned, while a charge
        // still needs the further 2.5 seconds given to it below.
        g.Seconds(1.5f);
        bool flowerBack = g.Host.With(() => g.Find("/Level_id118/Flower").ActiveSelf);
        switch (outcome)
        {
            case Outcome.Charge:
                Assert.False(flowerBack);
                g.Seconds(2.5f);
                Assert.True(g.Level.IsComplete);
                break;
            case Outcome.Annoyed:
                Assert.True(flowerBack);
                Assert.True(g.Host.With(() => pair.coin!.IsAquired));
                Assert.False(g.Level.disableInput);
                break;
            default:
                Assert.True(flowerBack);
                Assert.False(g.Host.With(() => pair.coin!.IsAquired));
                Assert.False(g.Level.disableInput);
                break;
        }
        Assert.False(g.Level.IsFailed);
    }

    /// <summary>
    /// True when p is within half the size of the centre on both axes, edges included. With a
    /// centre of 0 and a width of 2, x = 1 is inside and 1.01 is not.
    /// </summary>
    private static bool Inside((Vector2 Centre, Vector2 Size) area, Vector2 p)
        => MathF.Abs(p.X - area.Centre.X) <= area.Size.X / 2 && MathF.Abs(p.Y - area.Centre.Y) <= area.Size.Y / 2;

    [Fact]
    public void Only_the_first_annoyed_reaction_acquires_the_coin()
    {
        using var g = new GameLevel(118);
        var pair = g.Get<LevelID118Zizo>();
        var onZizo = Level118Content.ZizoArea.Centre;
        DropAt(g, pair, onZizo);
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => pair.coin!.IsAquired));
        // The count is taken after the first reward, so an equal count after the second drop shows
        // that the repeat paid nothing.
        int after = g.Coins;
        DropAt(g, pair, onZizo);
        g.Seconds(1.5f);
        Assert.Equal(after, g.Coins);
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level118Content.Id)));
        Assert.False(g.Level.IsFinished);
    }

    /// <summary>
    /// The gallop ends at X = 15 from either start, a run of 17.5 units from -2.5 and 14.6 from
    /// 0.4. The target is therefore an absolute place and not a distance from the start.
    /// </summary>
    [Theory]
    [InlineData(-2.5f)]
    [InlineData(0.4f)]
    public void The_pair_gallops_to_the_same_place_wherever_it_started(float startX)
    {
        using var g = new GameLevel(118);
        var pair = g.Get<LevelID118Zizo>();
        g.Host.With(() =>
        {
            var p = pair.Transform.Position;
            pair.Transform.Position = new Vector3(startX, p.Y, p.Z);
        });
        DropAt(g, pair, Level118Content.HorseArea.Centre);
        g.Seconds(1.9f);
        // Checked partway, so that a pair that merely jumped to its end place after the wait would
        // not pass.
        Assert.True(g.Host.With(() => pair.Transform.Position.X) > startX + 1f);
        g.Seconds(2f);
        Assert.Equal(15f, g.Host.With(() => pair.Transform.Position.X), 3);
        Assert.False(g.Host.With(() => pair.SceneObject.ActiveSelf));
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Host.With(() => g.Find("/Level_id118/Lizardman").ActiveSelf));
    }

    [Fact]
    public void The_flower_for_the_lizardman_while_the_charge_runs_changes_nothing()
    {
        using var g = new GameLevel(118);
        var pair = g.Get<LevelID118Zizo>();
        DropAt(g, pair, Level118Content.HorseArea.Centre);
        // Two frames put the charge under way before the lizardman gets the flower. His handler is
        // then called directly, so the input lock plays no part in the result.
        g.Frames(2);
        g.Host.With(() => pair.lizardman!.OnItemDropped(Carried(g)));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
