using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 257, the key behind the hedge, played in the real scene with the phone's sideways tilt and taps,
/// while Echidna walks her round on the wall.</summary>
public class Level257Tests
{
    private const string Root = "/Level_id257/";

    private static Vector3 At(GameLevel g, string path) => g.Host.With(() => g.Find(Root + path).Transform.Position);

    private static void Tilt(GameLevel g, float x, float seconds, float y = 0f, float z = -1f)
    {
        g.Host.Input.SetAcceleration(new Vector3(x, y, z));
        g.Seconds(seconds);
    }

    private static bool KeyTaken(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "Wall/Key"));
        g.Seconds(0.3f);
        return !g.Host.With(() => g.Find(Root + "Wall/Key").ActiveSelf);
    }

    // Each layer slides against the sideways tilt by its own ratio and stops at its own limits; tilting the top or
    // the face moves nothing.
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0.8f, 1f, 0f, 0f, 0f)]
    [InlineData(-0.5f, 0f, 0.5f, 0.1f, 0.25f, 0.75f)]
    [InlineData(0.5f, 0f, 0.5f, -0.1f, -0.25f, -0.75f)]
    [InlineData(-1f, 0f, 3f, 0.4f, 1f, 3f)]
    [InlineData(1f, 0f, 3f, -0.4f, -1f, -3f)]
    public void Each_layer_slides_by_its_own_ratio_within_its_own_limits(float ax, float ay, float seconds, float far, float wall, float hedge)
    {
        using var g = new GameLevel(Level257Content.Id);
        float y = At(g, "Hedge").Y;
        Tilt(g, ax, seconds, ay);
        Assert.Equal(far, At(g, "Far").X, 0.03f);
        Assert.Equal(wall, At(g, "Wall").X, 0.03f);
        Assert.Equal(hedge, At(g, "Hedge").X, 0.03f);
        Assert.Equal(y, At(g, "Hedge").Y, 4);
        Assert.False(g.Level.IsFinished);
    }

    // The hedge swallows every tap on the key until its gap rests over it: only tipped to the left all the way.
    // A miss never locks the level: tipped fully left afterwards, the key can still be taken.
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 3f, false)]
    [InlineData(-1f, 0.5f, false)]
    [InlineData(-1f, 0.6f, false)]
    [InlineData(-0.4f, 6f, true)]
    [InlineData(-1f, 3f, true)]
    public void The_key_is_taken_only_through_the_gap(float ax, float seconds, bool taken)
    {
        using var g = new GameLevel(Level257Content.Id);
        Tilt(g, ax, seconds);
        Assert.Equal(taken, KeyTaken(g));
        var level = g.Level;
        if (!taken)
        {
            Assert.False(level.IsFinished);
            Tilt(g, -1f, 3f);
            Assert.True(KeyTaken(g));
        }
        g.Host.RunUntil(() => level.IsFinished, 300, "the end");
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Laid_flat_after_the_tilt_the_gap_stays_over_the_key_and_a_second_tap_changes_nothing()
    {
        using var g = new GameLevel(Level257Content.Id);
        Tilt(g, -1f, 3f);
        Tilt(g, 0f, 2f);
        Assert.Equal(3f, At(g, "Hedge").X, 3);
        var key = g.PointOf(Root + "Wall/Key");
        Assert.True(KeyTaken(g));
        var level = g.Level;
        g.Tap(key);
        g.Host.RunUntil(() => level.IsFinished, 300, "the end");
        Assert.True(level.IsComplete);
        Assert.False(level.IsFailed);
    }

    [Fact]
    public void A_layer_out_of_its_limits_is_pulled_back_on_the_first_step_even_with_no_tilt()
    {
        using var g = new GameLevel(Level257Content.Id);
        Tilt(g, 0f, 0.1f);
        g.Host.With(() => g.Find(Root + "Hedge").Transform.Position = new Vector3(7f, 2f, 0f));
        g.Host.With(() => g.Find(Root + "Far").Transform.Position = new Vector3(-5f, -1f, 0f));
        g.Frames(2);
        Assert.Equal(new Vector3(3f, 0f, 0f), At(g, "Hedge"));
        Assert.Equal(new Vector3(-0.4f, 0f, 0f), At(g, "Far"));
    }

    [Fact]
    public void Under_the_pause_popup_the_tilted_garden_stands_still()
    {
        using var g = new GameLevel(Level257Content.Id);
        Tilt(g, -1f, 0.3f);
        float x = At(g, "Hedge").X;
        g.Host.With(() => g.Level.Pause());
        Tilt(g, -1f, 1f);
        Assert.Equal(x, At(g, "Hedge").X, 4);
        g.Host.With(() => g.Level.Resume());
        Tilt(g, -1f, 0.3f);
        Assert.True(At(g, "Hedge").X > x + 0.5f);
    }

    // Echidna walks every stop in order, casts at the attack stops only, and stays at the last; her round is on the
    // wall, so the tilt carries her with it without bending her route.
    [Fact]
    public void Echidna_walks_her_round_in_order_casting_at_the_attack_stops_and_stays_at_the_last()
    {
        using var g = new GameLevel(Level257Content.Id);
        var route = Level257Content.Route;
        var echidna = g.Find(Root + "Wall/Echidna");
        float LocalX() => g.Host.With(() => echidna.Transform.LocalPosition.X);
        bool Casting() => g.Host.With(() =>
        {
            var clip = GameController.Instance!.level!.soundList.First(n => n.key == "Magic").audioClip;
            return SoundManager.Instance!.IsSEPlaying(clip);
        });
        var reached = new List<int>();
        var casts = new List<float>();
        bool wasCasting = false;
        g.Host.Input.SetAcceleration(new Vector3(-0.3f, 0, -1));
        float total = route.Sum(r => r.Move + r.Wait + (r.Attack ? 1f : 0f)) + 2f;
        for (int f = 0; f < total * 60; f++)
        {
            g.Frames(1);
            float x = LocalX();
            int next = reached.Count;
            if (next < route.Length && MathF.Abs(x - route[next].X) < 0.02f) reached.Add(next);
            bool casting = Casting();
            if (casting && !wasCasting) casts.Add(x);
            wasCasting = casting;
        }
        Assert.Equal(Enumerable.Range(0, route.Length), reached);
        Assert.Equal(route.Where(r => r.Attack).Select(r => r.X), casts, (a, b) => MathF.Abs(a - b) < 0.02f);
        float last = route[^1].X;
        Assert.Equal(last, LocalX(), 3);
        Assert.Equal(Level257Content.WallXRange.Y + last, g.Host.With(() => echidna.Transform.Position.X), 2);
        g.Seconds(3f);
        Assert.Equal(last, LocalX(), 3);
        Assert.False(g.Level.IsFinished);
    }
}
