using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 299, the door of endless fire, played in the real level scene: the cloud pulled from the mist, the
/// mud it wipes, and Vadar carried over the fire places.</summary>
public class Level299Tests
{
    private const string Root = "/Level_id299/";

    private static LevelID299Controller Controller(GameLevel g) => g.Get<LevelID299Controller>();

    /// <summary>Carries Vadar onto the fire place <paramref name="id"/> and lets go; waits out his breath.</summary>
    private static void Light(GameLevel g, int id, float wait = 1.3f)
    {
        g.Drag(g.PointOf(Root + "Vadar"), g.PointOf(Root + "FirePlace" + id));
        g.Seconds(wait);
    }

    /// <summary>Pulls a cloud out of the mist and takes it to the stain; the finger stays down.</summary>
    private static void PullCloudTo(GameLevel g, int stain)
    {
        var start = g.PointOf(Root + "CloudFloor");
        g.Press(start);
        for (int i = 1; i <= 8; i++) g.MoveTo(start + new Vector3(0, 0.1f * i, 0));
        var to = g.PointOf(Root + "Stain" + stain);
        var from = start + new Vector3(0, 0.8f, 0);
        for (int i = 1; i <= 12; i++) g.MoveTo(Vector3.Lerp(from, to, i / 12f));
    }

    /// <summary>Back-and-forth strokes over the stain with the finger already on it, until it has counted
    /// <paramref name="strokes"/> (or the strokes are spent).</summary>
    private static void Rub(GameLevel g, int stain, int strokes, int tries = 40)
    {
        var s = g.Find(Root + "Stain" + stain).GetComponent<LevelID299Stain>()!;
        var at = g.PointOf(Root + "Stain" + stain);
        for (int i = 0; i < tries && g.Host.With(() => s.currentRubCount) < strokes; i++)
            g.MoveTo(at + new Vector3(i % 2 == 0 ? 0.35f : -0.35f, 0, 0));
    }

    /// <summary>How much of the stain still shows: fully, until its dissolve has first been touched.</summary>
    private static float Opacity(LevelID299Stain s) => s.dead!.mats.Count == 0 ? 1f : s.dead.mats[0].GetFloat(Shaders.MixOpacity);

    private static void WipeAll(GameLevel g)
    {
        for (int i = 0; i < Level299Content.FireX.Length; i++)
        {
            PullCloudTo(g, i);
            Rub(g, i, Level299Content.StainStrokes);
            g.Release();
        }
    }

    public static TheoryData<string, int[], bool, bool> Orders => new()
    {
        { "the order of the pips, read under the mud", Level299Content.CorrectIds, true, true },
        { "the order of the pips, known by heart", Level299Content.CorrectIds, false, true },
        { "left to right, the pips in sight", new[] { 0, 1, 2, 3 }, true, false },
        { "right to left", new[] { 3, 2, 1, 0 }, false, false },
        { "the last two swapped", new[] { 2, 0, 1, 3 }, false, false },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_fourth_fire_judges_the_order_whether_or_not_the_mud_was_wiped(string name, int[] order, bool wipe, bool wins)
    {
        using var g = new GameLevel(Level299Content.Id);
        if (wipe) WipeAll(g);
        foreach (var id in order[..^1]) Light(g, id);
        Assert.False(g.Level.IsFinished, name);
        Light(g, order[^1], 1.1f);
        Assert.True(g.Level.disableInput, name);
        g.Seconds(wins ? 5f : 1f);
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.Equal(!wins, g.Level.IsFailed);
        Assert.Equal(order, g.Host.With(() => Controller(g).firedIds.ToArray()));
        if (wins) Assert.True(g.Find(Root + "Infinity").ActiveSelf, name);
    }

    [Fact]
    public void A_lit_fire_place_is_never_offered_again_and_Vadar_flies_back_from_it()
    {
        using var g = new GameLevel(Level299Content.Id);
        var home = g.PointOf(Root + "Vadar");
        Light(g, 2);
        Assert.Equal(home, g.PointOf(Root + "Vadar"));
        var selector = g.Find(Root + "FirePlace2/Selector");
        // Hovering over the lit one shows no ring; letting go there lights nothing more.
        g.Press(home);
        var to = g.PointOf(Root + "FirePlace2");
        bool ring = false;
        for (int i = 1; i <= 20; i++)
        {
            g.MoveTo(Vector3.Lerp(home, to, i / 20f));
            ring |= g.Host.With(() => selector.ActiveSelf);
        }
        g.Release();
        g.Frames(3);
        // Straight back home: a breath would hold him beside the fire place for a second.
        Assert.Equal(home, g.PointOf(Root + "Vadar"));
        g.Seconds(1.2f);
        Assert.False(ring);
        Assert.Equal(new[] { 2 }, g.Host.With(() => Controller(g).firedIds.ToArray()));
        Assert.Equal(home, g.PointOf(Root + "Vadar"));

        // An unlit one lights its ring while he hovers over it.
        g.Press(home);
        to = g.PointOf(Root + "FirePlace3");
        for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(home, to, i / 20f));
        Assert.True(g.Find(Root + "FirePlace3/Selector").ActiveSelf);
        g.MoveTo(home);
        Assert.False(g.Find(Root + "FirePlace3/Selector").ActiveSelf);
        g.Release();
        g.Seconds(0.3f);
        Assert.Equal(home, g.PointOf(Root + "Vadar"));
        Assert.Single(g.Host.With(() => Controller(g).firedIds.ToArray()));
    }

    public static TheoryData<int, float> Sides => new()
    {
        { 0, 1f }, { 1, 1f }, { 2, -1f }, { 3, -1f },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_left_fire_places_are_breathed_into_from_their_right_and_the_right_ones_from_their_left(int id, float side)
    {
        using var g = new GameLevel(Level299Content.Id);
        var vadar = g.Find(Root + "Vadar").Transform;
        var rest = g.Host.With(() => vadar.LocalRotation);
        g.Drag(g.PointOf(Root + "Vadar"), g.PointOf(Root + "FirePlace" + id));
        g.Seconds(0.25f);
        var fp = g.Find(Root + "FirePlace" + id).Transform;
        float dx = g.Host.With(() => vadar.Position.X - fp.Position.X);
        Assert.Equal(side * Level299Content.FireOffset.X, dx, 3);
        bool turned = g.Host.With(() => vadar.LocalRotation != rest);
        Assert.Equal(side < 0, turned);
        g.Seconds(1.2f);
        Assert.Equal(rest, g.Host.With(() => vadar.LocalRotation));
        Assert.True(g.Find(Root + "FirePlace" + id + "/Fire").ActiveSelf);
    }

    [Fact]
    public void A_bare_finger_does_not_wipe_the_mud_but_the_cloud_does()
    {
        using var g = new GameLevel(Level299Content.Id);
        var stain = g.Find(Root + "Stain1").GetComponent<LevelID299Stain>()!;
        var at = g.PointOf(Root + "Stain1");
        g.Press(at);
        for (int i = 0; i < 20; i++) g.MoveTo(at + new Vector3(i % 2 == 0 ? 0.35f : -0.35f, 0, 0));
        g.Release();
        Assert.Equal(0, g.Host.With(() => stain.currentRubCount));
        Assert.Equal(1f, g.Host.With(() => Opacity(stain)), 3);

        PullCloudTo(g, 1);
        Assert.True(g.Host.With(() => Controller(g).HasCloud));
        Rub(g, 1, 3);
        Assert.Equal(3, g.Host.With(() => stain.currentRubCount));
        Assert.Equal(0.5f, g.Host.With(() => Opacity(stain)), 3);
        g.Release();
        Assert.False(g.Host.With(() => Controller(g).HasCloud));
        Assert.False(g.Find(Root + "DraggingCloud").ActiveSelf);
    }

    [Fact]
    public void The_chime_waits_for_every_stain_at_seven_tenths_and_sounds_once()
    {
        using var g = new GameLevel(Level299Content.Id);
        var c = Controller(g);
        for (int i = 0; i < 3; i++)
        {
            PullCloudTo(g, i);
            Rub(g, i, Level299Content.StainStrokes);
            g.Release();
        }
        PullCloudTo(g, 3);
        Rub(g, 3, 4);
        // Four strokes of six leave the last stain short of seven tenths.
        Assert.False(g.Host.With(() => c.isStainSound));
        Rub(g, 3, 5);
        Assert.True(g.Host.With(() => c.isStainSound));
        Assert.True(g.Playing("Solved"));
        g.Release();
    }
}
