using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 262, the candles in the dark, played in the real level scene with a finger: Zave's fire dragged from
/// her stick and the portable candle carried about.</summary>
public class Level262Tests
{
    private const string Root = "/Level_id262";

    private static bool Lit(GameLevel g, string name) => g.Host.With(() =>
    {
        var c = g.Find($"{Root}/Room/{name}").GetComponent<LevelID262Candle>()!;
        return c.IsOn && c.fire!.ActiveSelf;
    });

    /// <summary>Presses at the first path's point and moves the finger over the others in turn, then lifts.</summary>
    private static void Trace(GameLevel g, params string[] paths) => Trace(g, paths.Select(p => g.PointOf(p)).ToArray());

    private static void Trace(GameLevel g, params Vector3[] points)
    {
        g.Press(points[0]);
        for (int i = 1; i < points.Length; i++)
            for (int s = 1; s <= 20; s++) g.MoveTo(Vector3.Lerp(points[i - 1], points[i], s / 20f));
        g.Release();
        g.Frames(2);
    }

    /// <summary>A way for the fire round candle B, above its flame.</summary>
    private static readonly Vector3 AboveB = new(0f, -1.0f, 0f);

    private static void FireOverFloor(GameLevel g) =>
        Trace(g, Root + "/Stick", Root + "/Room/CandleA", Root + "/Room/CandleB");

    [Fact]
    public void Zave_s_fire_lights_the_floor_candles_it_passes_but_cannot_rise_to_the_shelf()
    {
        using var g = new GameLevel(Level262Content.Id);
        Trace(g, g.PointOf(Root + "/Stick"), AboveB, g.PointOf(Root + "/Room/CandleA"), g.PointOf(Root + "/Room/HighCandle"), g.PointOf(Root + "/Room/Holder"));
        Assert.True(Lit(g, "CandleA"));
        Assert.False(Lit(g, "CandleB"));
        Assert.False(Lit(g, "HighCandle"));
        Assert.False(g.Host.With(() => g.Find(Root + "/Room/Holder").GetComponent<LevelID262Candle>()!.IsCandle));
        // The fireball is gone and the stick's flame is back; a lit candle passed again stays as it is.
        Assert.Empty(g.Host.With(() => EngineObject.FindAll<LevelID262DraggingFireball>().Where(f => f.SceneObject.ActiveSelf).ToList()));
        Assert.True(g.Host.With(() => g.Find(Root + "/Stick/FireOnStick").ActiveSelf));
        FireOverFloor(g);
        Assert.True(Lit(g, "CandleA") && Lit(g, "CandleB"));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_portable_candle_cannot_be_picked_up_in_the_dark()
    {
        using var g = new GameLevel(Level262Content.Id);
        Trace(g, g.PointOf(Root + "/Stick"), AboveB, g.PointOf(Root + "/Room/CandleA"));
        Trace(g, Root + "/Portable", Root + "/Room/CandleA", Root + "/Room/HighCandle");
        Assert.False(Lit(g, "HighCandle"));
        Assert.True(g.Host.With(() => g.Find(Root + "/Portable").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "/PortableCarried").ActiveSelf));
    }

    // Where the carried candle goes after it is picked up in candle B's light; whether the holder then holds a candle.
    [Theory]
    [InlineData(new[] { "Holder" }, false)]
    [InlineData(new[] { "CandleB", "Holder" }, true)]
    [InlineData(new[] { "CandleA", "HighCandle", "Holder" }, true)]
    public void Only_a_lit_portable_candle_is_set_down_in_the_holder(string[] via, bool setDown)
    {
        using var g = new GameLevel(Level262Content.Id);
        FireOverFloor(g);
        Trace(g, new[] { Root + "/Portable" }.Concat(via.Select(v => $"{Root}/Room/{v}")).ToArray());
        var holder = g.Host.With(() => g.Find(Root + "/Room/Holder").GetComponent<LevelID262Candle>()!);
        Assert.Equal(setDown, g.Host.With(() => holder.IsCandle && holder.candle!.ActiveSelf));
        Assert.Equal(setDown, Lit(g, "Holder"));
        // Not set down: the candle is back at its place, the carried copy put away.
        Assert.Equal(!setDown, g.Host.With(() => g.Find(Root + "/Portable").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "/PortableCarried").ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_flame_carried_back_to_rest_stays_on_the_portable_candle()
    {
        using var g = new GameLevel(Level262Content.Id);
        FireOverFloor(g);
        Trace(g, Root + "/Portable", Root + "/Room/CandleB", Root + "/Portable");
        Assert.True(g.Host.With(() => g.Find(Root + "/Portable/Candle").GetComponent<LevelID262Candle>()!.IsOn));
        // Picked up again it still burns: it lights the high candle and goes into the holder.
        Trace(g, Root + "/Portable", Root + "/Room/HighCandle", Root + "/Room/Holder");
        g.Host.RunUntil(() => g.Level.IsFinished, 200, "the end");
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void With_every_counted_candle_lit_the_darkness_lifts_once_and_the_stub_does_not_count()
    {
        using var g = new GameLevel(Level262Content.Id);
        FireOverFloor(g);
        Trace(g, Root + "/Portable", Root + "/Room/CandleB", Root + "/Room/HighCandle");
        Assert.False(g.Host.With(() => g.Level.disableInput));
        Trace(g, Root + "/Portable", Root + "/Room/Holder");
        Assert.False(Lit(g, "Stub"));
        var overlay = g.Find(Root + "/Darkness").GetComponent<SpriteRenderer>()!;
        float start = g.Host.With(() => overlay.Color.A);
        Assert.True(g.Host.With(() => g.Level.disableInput));
        g.Seconds(0.5f);
        Assert.InRange(g.Host.With(() => overlay.Color.A), start * 0.4f, start * 0.6f);
        g.Host.RunUntil(() => g.Level.IsFinished, 120, "the end");
        Assert.True(g.Level.IsComplete);
        Assert.Equal(0f, g.Host.With(() => overlay.Color.A), 3);
        // Input stays off: Zave's fire cannot be drawn again.
        Trace(g, Root + "/Stick", Root + "/Room/CandleA");
        Assert.Empty(g.Host.With(() => EngineObject.FindAll<LevelID262DraggingFireball>().Where(f => f.SceneObject.ActiveSelf).ToList()));
    }
}
