/*
 * Plays level 195 and checks when a tilt counts, what the bomb's blast reaches and how the level
 * ends. The first test tilts the device before the bomb is out and expects no movement. The theory
 * sets up the blast by hand, placing bomb, Zizo's marker and rock at chosen distances and calling
 * OnExplosion. The last test takes the player's way instead: a drag on the bow, a tilt to roll the
 * active bomb, and a wait for the blast.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 195, the bomb bug's bomb rolled against the rock, played in the real level scene.</summary>
public class Level195Tests
{
    private static LevelID195BombBugBomb Bomb(GameLevel g) => g.Get<LevelID195BombBugBomb>();

    /// <summary>
    /// The sideways part is taken from the downward part, so a tilt of 0.8 or -0.8 leaves z at
    /// -0.2, and no tilt leaves it at -1.
    /// </summary>
    private static void Tilt(GameLevel g, float x) => g.Host.Input.SetAcceleration(new Vector3(x, 0, -1f + MathF.Abs(x)));

    private static float Opacity(GameLevel g, SceneObject o) => g.Host.With(() =>
    {
        // The object must carry a NoiseDead. Its material list is empty until a dissolve starts,
        // and that reads as full opacity, so any value below 1 means the dissolve is under way.
        var dead = o.GetComponent<NoiseDead>()!;
        return dead.mats.Count == 0 ? 1f : dead.mats[0].GetFloat(Shaders.MixOpacity);
    });

    [Fact]
    public void While_the_bug_flies_a_tilt_moves_nothing()
    {
        using var g = new GameLevel(Level195Content.Id);
        var bomb = Bomb(g);
        var at = g.Host.With(() => bomb.Transform.Position);
        var zizo = g.Host.With(() => bomb.zizo!.Transform.Position);
        Tilt(g, 0.8f);
        g.Seconds(1.5f);
        Tilt(g, -0.8f);
        g.Seconds(1.5f);
        Assert.False(g.Host.With(() => bomb.SceneObject.ActiveSelf));
        Assert.Equal(at, g.Host.With(() => bomb.Transform.Position));
        Assert.Equal(zizo.X, g.Host.With(() => bomb.zizo!.Transform.Position.X), 3);
        Assert.False(g.Level.IsFinished);
    }

    // The blast at (2.5, -3); Zizo's marker and the rock put on the same line, both reaches 2, every distance exact.
    [Theory]
    [InlineData(0.5f, 4.5f, true, true, false)]   // both exactly in reach: Zizo dies and the level fails though the rock breaks
    [InlineData(0.4f, 4.5f, false, true, true)]   // Zizo just out of reach, the rock exactly in it: won
    [InlineData(-2f, 4.6f, false, false, false)]  // the rock just out of reach: lost, Zizo unharmed
    public void The_blast_reaches_Zizo_and_the_rock_inclusively_and_wins_only_with_the_rock_and_without_Zizo(
        float zizoX, float rockX, bool zizoDies, bool rockBreaks, bool won)
    {
        using var g = new GameLevel(Level195Content.Id);
        var bomb = Bomb(g);
        g.Host.With(() =>
        {
            bomb.zizoDetectLen = 2f;
            bomb.rockDetectLen = 2f;
            bomb.SceneObject.SetActive(true);
            // A kinematic body is not moved by gravity or contacts, so the bomb stays where the
            // next line puts it. Placing and blast share one Host.With call, so the distances are
            // those of the row: 2.5 - 0.5 = 2 is in reach, 2.5 - 0.4 = 2.1 is not.
            bomb.rb!.BodyType = RigidbodyType2D.Kinematic;
            bomb.Transform.Position = new Vector3(2.5f, -3f, 0);
            bomb.zizoPos!.Position = new Vector3(zizoX, -3f, 0);
            bomb.rock!.Transform.Position = new Vector3(rockX, -3f, 0);
            bomb.OnExplosion();
        });
        var level = g.Level;
        // Ten frames are enough for a dissolve to lower the opacity, yet the level must not have
        // ended.
        g.Frames(10);
        Assert.Equal(zizoDies, g.Host.With(() => bomb.zizo!.IsDisableInput));
        Assert.Equal(zizoDies, Opacity(g, bomb.zizo!.SceneObject) < 1f);
        Assert.Equal(rockBreaks, Opacity(g, bomb.rock!) < 1f);
        Assert.False(level.IsFinished);
        g.Host.RunUntil(() => level.IsFinished, 300, "the end of the level");
        Assert.Equal(won, level.IsComplete);
        if (won) Assert.False(g.Host.With(() => bomb.rock!.ActiveSelf));
    }

    [Fact]
    public void A_blast_by_the_cracked_wall_takes_the_coin_even_though_it_misses_the_rock()
    {
        using var g = new GameLevel(Level195Content.Id);
        g.Seconds(0.5f);
        var bow = g.PointOf("/Level_id195/World/PepeBow");
        // The drag on the bow brings the bomb into play. The tilt has to wait until the bomb is
        // active, as tilting does nothing before that.
        g.Drag(bow, bow + new Vector3(-0.92f, -2.32f, 0), 18);
        g.Seconds(0.8f);
        Assert.True(g.Host.With(() => Bomb(g).SceneObject.ActiveSelf));
        Tilt(g, -0.7f);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 600, "the blast");
        Assert.True(level.IsFailed);
        // The coin is looked up in the User record, so it is kept although the level itself was
        // failed.
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level195Content.Id)));
        var crack = g.Find("/Level_id195/World/CoinCrack/Crack2");
        Assert.True(g.Host.With(() => crack.ActiveSelf));
    }
}
