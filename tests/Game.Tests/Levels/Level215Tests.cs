using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 215, the two-winged gate, played in the real level scene with a finger on each wing.</summary>
public class Level215Tests
{
    private const string World = "/Level_id215/World/";
    private static readonly Vector3 OnLeft = new(-0.6f, Level215Content.GateMidY, 0);
    private static readonly Vector3 OnRight = new(0.6f, Level215Content.GateMidY, 0);

    /// <summary>Fingers put down together, each moved by its own offset in even steps over the same frames, lifted.</summary>
    private static void Swipe(GameLevel g, int frames, params (Vector3 From, Vector3 By)[] fingers)
    {
        var input = g.Host.Input;
        for (int f = 0; f < fingers.Length; f++) input.Press(f, input.WorldToScreen(fingers[f].From));
        g.Frames();
        for (int i = 1; i <= frames; i++)
        {
            for (int f = 0; f < fingers.Length; f++) input.MoveTo(f, input.WorldToScreen(fingers[f].From + fingers[f].By * (i / (float)frames)));
            g.Frames();
        }
        for (int f = 0; f < fingers.Length; f++) input.Release(f);
        g.Frames();
    }

    private static (float Left, float Right) Closed(GameLevel g) => g.Host.With(() =>
        (g.Find(World + "LeftWing/Planks").Transform.LocalScale.X, g.Find(World + "RightWing/Planks").Transform.LocalScale.X));

    private static readonly Vector3 Out = new(1, 0, 0), Up = new(0, 1, 0), None = Vector3.Zero;

    public static TheoryData<string, Vector3, Vector3, float> Swipes => new()
    {
        // What each finger does (as seen from the left wing: +x outward is to the left), and how shut the gate is after.
        { "the left wing alone", -Out, None, 1f },
        { "the right wing alone", None, Out, 1f },
        { "left outwards, right inwards", -Out, -Out, 1f },
        { "left inwards, right outwards", Out, Out, 1f },
        { "both outwards", -Out, Out, 1f - Level215Content.ScaleRatio },
        { "both upwards", Up, Up, 1f - Level215Content.ScaleRatio },
        { "one up, one down", Up, -Up, 1f },
        // The faster finger of the pair sets the pace.
        { "both outwards, the right one half as far", -Out, Out * 0.5f, 1f - Level215Content.ScaleRatio },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void The_gate_moves_only_while_both_wings_are_swiped_the_same_way(string what, Vector3 left, Vector3 right, float closed)
    {
        using var g = new GameLevel(215);
        Swipe(g, 30, (OnLeft, left), (OnRight, right));
        var (l, r) = Closed(g);
        Assert.True(MathF.Abs(l - closed) < 0.02f, $"{what}: left wing at {l}");
        Assert.Equal(l, r);
        Assert.False(g.Level.IsFinished, what);
    }

    [Fact]
    public void Swiped_inwards_together_the_wings_shut_again()
    {
        using var g = new GameLevel(215);
        Swipe(g, 30, (OnLeft, -Out), (OnRight, Out));
        Assert.True(Closed(g).Left < 0.6f);
        Swipe(g, 30, (OnLeft + new Vector3(0.5f, -0.5f, 0), Out * 1.5f), (OnRight + new Vector3(-0.5f, -0.5f, 0), -Out * 1.5f));
        Assert.Equal((1f, 1f), Closed(g));
        // The edge pieces are back at the middle.
        Assert.Equal(Level215Content.WingWidth, g.Host.With(() => g.Find(World + "LeftWing/Edge").Transform.LocalPosition.X), 3);
    }

    [Theory]
    [InlineData(30)]
    // A flick from shut to nearly open in one frame springs the gate too.
    [InlineData(1)]
    public void Narrowed_past_a_fifth_the_wings_spring_open_and_the_level_ends_once(int frames)
    {
        using var g = new GameLevel(215);
        Swipe(g, frames, (OnLeft, -Out * 1.8f), (OnRight, Out * 1.8f));
        Assert.Equal((0f, 0f), Closed(g));
        Assert.Equal(-Level215Content.WingWidth + 0.08f, g.Host.With(() => g.Find(World + "LeftWing/Edge").Transform.Position.X), 3);
        Assert.True(g.Level.disableInput);
        // Swiping on during the picture's fade moves nothing back.
        Swipe(g, 20, (OnLeft, Out), (OnRight, -Out));
        Assert.Equal((0f, 0f), Closed(g));
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id215/CompleteScene").ActiveSelf);
    }

    [Fact]
    public void A_second_finger_resting_on_the_same_wing_is_no_swipe()
    {
        using var g = new GameLevel(215);
        // Two fingers still on the left wing, a little apart, while the right wing is swiped outwards.
        Swipe(g, 30, (OnLeft, None), (OnLeft - new Vector3(0.7f, 0, 0), None), (OnRight, Out));
        Assert.Equal((1f, 1f), Closed(g));
    }
}
