using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 341, the buttons that fill the pits, played with the finger in the real level scene.</summary>
public class Level341Tests
{
    private const string Root = "/Level_id341/";
    private static readonly Vector3 Back = new(Level341Content.BackAt.X, Level341Content.BackAt.Y, 0);
    private static readonly Vector3 Forward = new(Level341Content.ForwardAt.X, Level341Content.ForwardAt.Y, 0);
    private static Vector3 Hole(int i) => new(Level341Content.HoleX[i], Level341Content.FloorY, 0);

    private static float PartyX(GameLevel g) => g.Host.With(() => g.Find(Root + "Party").Transform.LocalPosition.X);
    private static Vector3 Where(GameLevel g, string name) => g.Host.With(() => g.Find(Root + name).Transform.Position);
    private static bool Filled(GameLevel g, int i) => g.Host.With(() => g.Find(Root + "Hole" + i).GetComponent<LevelID341ButtonSlot>()!.IsButton);

    /// <summary>Finger down at <paramref name="at"/>, moved by <paramref name="offset"/> at once, held there for
    /// <paramref name="seconds"/>, then lifted.</summary>
    private static void Touch(GameLevel g, Vector3 at, Vector3 offset, float seconds)
    {
        g.Press(at);
        if (offset != Vector3.Zero) g.MoveTo(at + offset);
        g.Seconds(seconds);
        g.Release();
    }

    public static TheoryData<string, float, float, bool> Touches => new()
    {
        // A tap shorter than a press does nothing.
        { "tap", 0f, 0.05f, false },
        // Held still long enough: a press, the party walks.
        { "held still", 0f, 1f, true },
        // Resting farther than a press allows, short of a pull: neither walks nor pulls.
        { "rest aside", 0.45f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Only_a_touch_held_still_walks_the_party(string name, float aside, float seconds, bool walks)
    {
        using var g = new GameLevel(Level341Content.Id);
        g.Seconds(0.5f);
        float x0 = PartyX(g);
        Touch(g, Forward, new Vector3(aside, 0, 0), seconds);
        g.Seconds(0.3f);
        Assert.True(walks == PartyX(g) > x0 + 0.1f, name);
        Assert.Equal(Forward, Where(g, "ButtonForward"));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_press_that_drifts_keeps_walking_until_the_finger_lifts_and_the_party_stops_with_it()
    {
        using var g = new GameLevel(Level341Content.Id);
        g.Seconds(0.5f);
        float x0 = PartyX(g);
        g.Press(Forward);
        g.Seconds(0.3f);
        g.MoveTo(Forward + new Vector3(0.45f, 0, 0));
        g.Seconds(0.5f);
        float walking = PartyX(g);
        g.Seconds(0.3f);
        Assert.True(PartyX(g) > walking && walking > x0);
        g.Release();
        float stopped = PartyX(g);
        g.Seconds(0.5f);
        Assert.Equal(stopped, PartyX(g));
    }

    [Fact]
    public void Pulling_a_button_loose_while_the_party_walks_stops_it()
    {
        using var g = new GameLevel(Level341Content.Id);
        g.Seconds(0.5f);
        g.Press(Forward);
        g.Seconds(0.5f);
        for (int i = 1; i <= 10; i++) g.MoveTo(Forward + new Vector3(0, 0.12f * i, 0));
        float x = PartyX(g);
        g.Seconds(0.5f);
        Assert.Equal(x, PartyX(g));
        g.Release();
        // Dropped far from any pit: back to where it started.
        Assert.Equal(Forward, Where(g, "ButtonForward"));
    }

    public static TheoryData<string, float, bool> PullsFromAPit => new()
    {
        // A button in a pit needs twice the pull of one lying free.
        { "the free pull", 0.9f, false },
        { "the double pull", 1.8f, true },
    };

    [Theory]
    [MemberData(nameof(PullsFromAPit))]
    public void A_button_in_a_pit_needs_twice_the_pull_to_come_loose(string name, float pull, bool loose)
    {
        using var g = new GameLevel(Level341Content.Id);
        g.Seconds(0.5f);
        g.Drag(Back, Hole(0));
        Assert.True(Filled(g, 0));
        Assert.Equal(Hole(0), Where(g, "ButtonBack"));
        g.Press(Hole(0));
        for (int i = 1; i <= 20; i++) g.MoveTo(Hole(0) + new Vector3(0, -pull * i / 20f, 0));
        Assert.Equal(!loose, Filled(g, 0));
        g.Release();
        // Loose and dropped far from every pit, it goes back to its start; the pit it left stays open.
        Assert.Equal(loose ? Back : Hole(0), Where(g, "ButtonBack"));
        Assert.Equal(!loose, Filled(g, 0));
        Assert.False(g.Level.IsFinished, name);
    }

    [Fact]
    public void A_loose_button_dropped_beside_a_pit_fills_the_nearest_open_one()
    {
        using var g = new GameLevel(Level341Content.Id);
        g.Seconds(0.5f);
        g.Drag(Forward, Hole(1) + new Vector3(0.5f, 0.4f, 0));
        Assert.True(Filled(g, 1));
        Assert.False(Filled(g, 0));
        Assert.Equal(Hole(1), Where(g, "ButtonForward"));
        // In its pit it is still a button: held, it walks the party.
        float x0 = PartyX(g);
        Touch(g, Hole(1), Vector3.Zero, 0.6f);
        Assert.True(PartyX(g) > x0);
    }

    [Fact]
    public void Walking_back_stops_at_the_wall()
    {
        using var g = new GameLevel(Level341Content.Id);
        g.Seconds(0.5f);
        Touch(g, Back, Vector3.Zero, 2f);
        Assert.Equal(Level341Content.MinX, PartyX(g), 3);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_fall_is_seen_by_the_skeletons_and_fails_the_level_once()
    {
        using var g = new GameLevel(Level341Content.Id);
        g.Seconds(0.5f);
        g.Press(Forward);
        for (int i = 0; i < 60 * 4 && !g.Level.disableInput; i++) g.Frames();
        Assert.True(g.Playing("Surprise"));
        float x = PartyX(g);
        Assert.InRange(x, Level341Content.HoleX[0] - Level341Content.HoleWidth / 2f, Level341Content.HoleX[0]);
        g.Seconds(0.3f);
        // The fall stopped the party, and the button under the finger no longer walks it.
        Assert.Equal(x, PartyX(g));
        g.Release();
        g.Seconds(1.5f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }
}
