using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 243, the dark crow's knives, played in the real level scene through its two buttons.</summary>
public class Level243Tests
{
    private const string Up = "/Level_id243/World/UpButton", Down = "/Level_id243/World/DownButton";

    private static LevelID243DarkCrow Crow(GameLevel g) => g.Get<LevelID243DarkCrow>();

    private static float Turn(GameLevel g, SceneObject o) => g.Host.With(() =>
    {
        float z = o.Transform.LocalRotation.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    });

    /// <summary>Runs to the moment just before throw <paramref name="k"/> leaves the wing: the wing has swung most
    /// of its way, up or down.</summary>
    private static void ToEndOfWindUp(GameLevel g, int k)
    {
        var crow = Crow(g);
        var r = crow.armRotRange;
        g.Host.RunUntil(() =>
        {
            if (crow.turn != k || !crow.crowThrow!.ActiveSelf) return false;
            float z = crow.arm!.Transform.LocalRotation.EulerAngles.Z;
            if (z > 180f) z -= 360f;
            return z <= r.Y + 0.85f * (r.X - r.Y) || z >= r.Y + 0.85f * (r.Z - r.Y);
        }, 400, $"the wind-up of throw {k}");
    }

    /// <summary>What a player reads from the wing at the end of the wind-up: raised high, duck; swung low, jump.</summary>
    private static string ButtonFromArm(GameLevel g)
    {
        var crow = Crow(g);
        float arm = Turn(g, crow.arm!);
        return MathF.Abs(arm - crow.armRotRange.Z) < MathF.Abs(arm - crow.armRotRange.X) ? Down : Up;
    }

    private static string ButtonFromHead(GameLevel g)
    {
        var crow = Crow(g);
        // Nodding forward (to the x end) "says" low, tilting back "says" high.
        float head = Turn(g, crow.head!);
        return MathF.Abs(head - crow.headRotRange.X) < MathF.Abs(head - crow.headRotRange.Z) ? Up : Down;
    }

    private static void Dodge(GameLevel g, int k)
    {
        ToEndOfWindUp(g, k);
        g.Tap(g.PointOf(ButtonFromArm(g)));
    }

    private static bool Hit(GameLevel g) => g.Host.With(() => g.Get<JumpAndBendGame>().IsFailed);

    // The scene's first throws are 0, 3, 1 and 2: every pairing of wing and head, the head nodding the wrong way at
    // the first two.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(3, false, false)]
    public void The_wing_tells_where_the_knife_flies_the_head_does_not(int k, bool followWing, bool hit)
    {
        using var g = new GameLevel(Level243Content.Id);
        for (int i = 0; i < k; i++) Dodge(g, i);
        Assert.False(Hit(g));
        ToEndOfWindUp(g, k);
        g.Tap(g.PointOf(followWing ? ButtonFromArm(g) : ButtonFromHead(g)));
        g.Seconds(0.9f);
        Assert.Equal(hit, Hit(g));
        if (!hit)
        {
            g.Seconds(1.2f);
            Assert.False(g.Level.IsFinished);
            return;
        }
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 200, "the failure");
        Assert.True(level.IsFailed);
        // The crow throws no more once Zizo is hit.
        Assert.Equal(k, g.Host.With(() => Crow(g).turn));
    }

    [Fact]
    public void A_knife_dodged_flies_on_past_the_screen_and_is_removed_at_x_15()
    {
        using var g = new GameLevel(Level243Content.Id);
        Dodge(g, 0);
        LevelID243Knife? flying = null;
        g.Host.RunUntil(() => (flying = g.Host.With(() => EngineObject.FindAll<LevelID243Knife>().FirstOrDefault())) != null, 60, "the thrown knife");
        float lastX = float.MinValue;
        bool hitWhilePassing = false;
        for (int i = 0; i < 240 && !g.Host.With(() => flying!.SceneObject.IsDestroyed); i++)
        {
            lastX = g.Host.With(() => flying!.Transform.Position.X);
            if (lastX < 4f) hitWhilePassing |= Hit(g);
            g.Frames();
        }
        Assert.False(hitWhilePassing);
        Assert.True(g.Host.With(() => flying!.SceneObject.IsDestroyed), "the knife is still there");
        // Gone on the frame after it reached 15, not before and not long after.
        Assert.InRange(lastX, LevelID243Knife.RemoveX - 0.2f, LevelID243Knife.RemoveX + 0.2f);
    }

    [Fact]
    public void After_the_scene_s_four_throws_the_other_four_come_from_a_shuffled_pool_of_every_id()
    {
        var tails = new HashSet<string>();
        foreach (int seed in new[] { 1, 2, 3, 5, 7 })
        {
            using var g = new GameLevel(Level243Content.Id, seed: seed);
            var throws = g.Host.With(() => Crow(g).throws.ToList());
            Assert.Equal(8, throws.Count);
            Assert.Equal(Level243Content.ActionIds, throws.Take(4));
            var tail = throws.Skip(4).ToList();
            Assert.All(tail, id => Assert.InRange(id, 0, 3));
            // The pool holds every id twice, so none is drawn more often.
            Assert.All(tail.GroupBy(id => id), grp => Assert.True(grp.Count() <= 2));
            tails.Add(string.Join(",", tail));
        }
        Assert.True(tails.Count > 1, "every seed drew the same throws");
    }

    [Fact]
    public void Every_knife_dodged_brings_the_crow_down_and_Echidna_slides_into_the_closing_picture()
    {
        using var g = new GameLevel(Level243Content.Id);
        for (int k = 0; k < 8; k++) Dodge(g, k);
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => Crow(g).crowDown!.ActiveSelf), 200, "the crow's fall");
        Assert.False(level.IsFinished);
        g.Host.RunUntil(() => level.IsFinished, 600, "the end of the level");
        Assert.True(level.IsComplete);
        var echidna = g.Find("/Level_id243/CompleteScene/Echidna");
        Assert.True(g.Host.With(() => echidna.ActiveInHierarchy));
        Assert.Equal(-1.3f, g.Host.With(() => echidna.Transform.LocalPosition.X), 3);
        Assert.False(g.Host.With(() => g.Find("/Level_id243/World").ActiveSelf));
    }
}
