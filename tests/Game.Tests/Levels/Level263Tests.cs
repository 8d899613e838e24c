using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 263, the crystal and the symbol game, played in the real level scene with fingers: the crystal's tap,
/// pinches, twists and drags of the signs onto the orb, then the ending.</summary>
public class Level263Tests
{
    private const string Root = "/Level_id263";

    private static void OpenGame(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "/World/Crystal"));
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/Game").ActiveSelf && !level.disableInput), 200, "the symbol game");
    }

    private static Vector3 Orb => new(Level096Content.OrbAt.X, Level096Content.OrbAt.Y, 0);

    private static Vector3 At(GameLevel g, string sign) => g.Host.With(() => g.Find($"{Root}/Game/{sign}").Transform.Position);

    /// <summary>Two fingers about <paramref name="at"/>, moved apart (or together, or turned) over some frames, then lifted.</summary>
    private static void TwoFingers(GameLevel g, Vector3 at, float startHalf, float endHalf, float turnDegrees)
    {
        Vector3 Offset(float half, float deg) => new(half * MathF.Cos(deg * Maths.Deg2Rad), half * MathF.Sin(deg * Maths.Deg2Rad), 0);
        g.Host.Input.PressWorld(0, at - Offset(startHalf, 0));
        g.Host.Input.PressWorld(1, at + Offset(startHalf, 0));
        g.Frames(2);
        for (int i = 1; i <= 20; i++)
        {
            float t = i / 20f, half = startHalf + (endHalf - startHalf) * t, deg = turnDegrees * t;
            g.Host.Input.MoveToWorld(0, at - Offset(half, deg));
            g.Host.Input.MoveToWorld(1, at + Offset(half, deg));
            g.Frames();
        }
        g.Host.Input.Release(1);
        g.Frames();
        g.Host.Input.Release(0);
        g.Frames(2);
    }

    /// <summary>Shapes the signs with fingers (the ring pinched to <paramref name="ring"/> of its span, the square and the
    /// L turned) and carries all three onto the orb.</summary>
    private static void Cast(GameLevel g, float ring, float square, float l)
    {
        TwoFingers(g, At(g, "Circle"), 0.55f, 0.55f * ring, 0f);
        TwoFingers(g, At(g, "Square"), 0.5f, 0.5f, square);
        TwoFingers(g, At(g, "L"), 0.5f, 0.5f, l);
        foreach (var sign in new[] { "Circle", "Square", "L" }) g.Drag(At(g, sign), Orb);
        g.Frames(2);
    }

    // The tablet's spell, and near misses: level 96's large ring, an upright square, the L a quarter or half turn round.
    [Theory]
    [InlineData(0.15f, 45f, 135f, true)]
    [InlineData(3f, 45f, 135f, false)]
    [InlineData(0.15f, 0f, 135f, false)]
    [InlineData(0.15f, 45f, 90f, false)]
    [InlineData(0.15f, 45f, 180f, false)]
    public void Only_the_tablet_s_signs_on_the_orb_wake_the_spell(float ring, float square, float l, bool wakes)
    {
        using var g = new GameLevel(Level263Content.Id);
        OpenGame(g);
        Cast(g, ring, square, l);
        Assert.Equal(wakes, g.Host.With(() => g.Level.disableInput));
        g.Seconds(5f);
        Assert.Equal(wakes, g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void The_spell_fades_Zave_sees_her_vision_the_cave_swells_and_only_the_dark_fanfare_sounds()
    {
        using var g = new GameLevel(Level263Content.Id);
        OpenGame(g);
        var game = g.Find(Root + "/Game");
        float gameScale = g.Host.With(() => game.Transform.LocalScale.X);
        Cast(g, 0.15f, 45f, 135f);
        var vision = g.Find(Root + "/World/Vision");
        Assert.False(g.Host.With(() => vision.ActiveSelf));
        g.Seconds(0.6f);
        Assert.True(g.Host.With(() => vision.ActiveSelf));
        var answer = g.Find(Root + "/Game/Answers/AnswerL/Drawing").GetComponent<SpriteRenderer>()!;
        Assert.InRange(g.Host.With(() => answer.Color.A), 0.3f, 0.6f);
        var level = g.Level;
        bool fanfare = false;
        g.Host.RunUntil(() =>
        {
            fanfare |= g.Playing("Fanfare");
            return level.IsFinished;
        }, 300, "the end");
        Assert.True(level.IsComplete);
        Assert.True(g.Playing("FanfareDark"));
        Assert.False(fanfare || g.Playing("Fanfare"), "the usual fanfare sounded");
        Assert.Equal(0f, g.Host.With(() => answer.Color.A), 3);
        Assert.Equal(0f, g.Host.With(() => g.Find(Root + "/GameBg").GetComponent<SpriteRenderer>()!.Color.A), 3);
        Assert.Equal(Level263Content.WorldFinalSize, g.Host.With(() => g.Find(Root + "/World").Transform.LocalScale.X), 3);
        // The game swells with the world from its own scale.
        Assert.Equal(gameScale * Level263Content.WorldFinalSize, g.Host.With(() => game.Transform.LocalScale.X), 3);
    }

    [Fact]
    public void The_crystal_answers_one_tap_only()
    {
        using var g = new GameLevel(Level263Content.Id);
        var bg = g.Find(Root + "/GameBg").GetComponent<SpriteRenderer>()!;
        g.Tap(g.PointOf(Root + "/World/Crystal"));
        g.Seconds(0.5f);
        float a = g.Host.With(() => bg.Color.A);
        Assert.InRange(a, 0.3f, 0.55f);
        g.Seconds(0.7f);
        Assert.True(g.Host.With(() => g.Get<LevelID263Crystal>().IsInactive));
        Assert.Equal(0.82f, g.Host.With(() => bg.Color.A), 2);
        // A second tap on the crystal's spot neither restarts the backdrop's fade nor the game.
        g.Tap(g.PointOf(Root + "/World/Crystal"));
        g.Frames(3);
        Assert.Equal(0.82f, g.Host.With(() => bg.Color.A), 2);
        Assert.True(g.Host.With(() => g.Find(Root + "/Game").ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }
}
