/*
 * Follows the magic circle from Zave's cast, over the stage map, to the win. Cast and OpenMap run
 * short scripts on the level's engine, MapCircle finds the circle shown on the open map, and
 * CarryTo drags it to a chosen distance from its target chip. Distance decides whether
 * currentPower rises or falls, and a full charge closes the map and starts the ending in the
 * level. The circle must be cast before the map is opened, or the map has none to drag.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 273, Zave's circle carried to the stage map, played with fingers through the real HUD and map.</summary>
public class Level273Tests
{
    /// <summary>
    /// A script that does not parse throws with the parser's message, and one that parses but fails
    /// a step fails the test with the run's summary.
    /// </summary>
    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID273 Level(GameLevel g) => (LevelID273)g.Level;

    private static void Cast(GameLevel g) => Play(g, "tap LevelID273Zave\nwait 1");

    private static void OpenMap(GameLevel g) => Play(g, "press MapButton\nwait 0.6");

    /// <summary>
    /// The level has a circle of its own, so this one must be marked IsMap and lie under a
    /// StageMap. It is null when the map is closed or shows no circle.
    /// </summary>
    private static LevelID273MagicCircle? MapCircle(GameLevel g) => g.Host.With(() =>
        EngineObject.FindAll<LevelID273MagicCircle>().FirstOrDefault(c => c.IsMap && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy && c.GetComponentInParent<StageMap>() != null));

    /// <summary>
    /// Map objects give their positions in screen coordinates, but Drag takes world points. The
    /// depth is set to 0 to lie in the plane of the drag.
    /// </summary>
    private static Vector3 World(GameLevel g, Vector3 screen) => g.Host.With(() =>
    {
        var w = Camera.Main!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        return new Vector3(w.X, w.Y, 0);
    });

    /// <summary>Drags the map's circle by its centre until its centre lies (dx, dy) map units from the target chip's.</summary>
    private static void CarryTo(GameLevel g, LevelID273MagicCircle circle, float dx, float dy)
    {
        var (from, to) = g.Host.With(() =>
        {
            var chip = circle.targetStageChip!.Transform;
            // The offset is scaled by the chip's overall scale, so distances in the tests stay in
            // map units. At a scale of 0.5, a dy of 120 would be 60 on the screen.
            var s = chip.LossyScale;
            return (circle.Transform.Position, chip.Position + new Vector3(dx * s.X, dy * s.Y, 0));
        });
        g.Drag(World(g, from), World(g, to), 30);
    }

    private static float Power(GameLevel g, LevelID273MagicCircle c) => g.Host.With(() => c.currentPower);

    [Fact]
    public void The_map_opened_before_Zave_casts_shows_no_circle_and_after_she_casts_it_does()
    {
        using var g = new GameLevel(273);
        OpenMap(g);
        Assert.Null(MapCircle(g));
        Play(g, "press CloseButton\nwait 0.5");
        Cast(g);
        OpenMap(g);
        var circle = MapCircle(g);
        Assert.NotNull(circle);
        Assert.Equal(Level273Content.TargetLevel, g.Host.With(() => circle!.targetStageChip!.data!.level));
        // The map opens on the level's own chip, beside the target but out of its reach: nothing charges yet.
        Assert.True(g.Host.With(() => circle!.DistanceToTarget()) > circle!.detectLen);
        g.Seconds(2f);
        Assert.Equal(0f, Power(g, circle));
    }

    /// <summary>
    /// The middles of the ranges are 1, 0.4 and 0.1 per second. The first two fit a straight fall
    /// over 200 units, 1 - 120 / 200 = 0.4. At 195 that line would give only 0.025, so the expected
    /// 0.1 shows the floor, and at 240 the circle is out of reach.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.95f, 1.05f)]
    [InlineData(0f, 120f, 0.38f, 0.42f)]
    [InlineData(0f, 195f, 0.095f, 0.105f)]
    [InlineData(0f, 240f, 0f, 0f)]
    public void Held_near_the_chip_the_circle_charges_faster_the_closer_it_lies_and_at_least_a_tenth(float dx, float dy, float low, float high)
    {
        using var g = new GameLevel(273);
        Cast(g);
        OpenMap(g);
        var circle = MapCircle(g)!;
        CarryTo(g, circle, dx, dy);
        // The circle may already have charged on its way to the chip, so only the gain from here
        // on is measured.
        float before = Power(g, circle);
        g.Frames(60);
        // One second of frames gains the per-frame step sixty times.
        float gained = Power(g, circle) - before;
        Assert.InRange(gained, low, high);
        // The vision's alpha follows the share of the charge reached, currentPower / targetPower,
        // within 0.01.
        Assert.InRange(g.Host.With(() => circle.vision!.Color.A), Power(g, circle) / circle.targetPower - 0.01f, Power(g, circle) / circle.targetPower + 0.01f);
    }

    [Fact]
    public void Taken_away_the_charge_runs_down_to_nothing_and_the_vision_fades_out()
    {
        using var g = new GameLevel(273);
        Cast(g);
        OpenMap(g);
        var circle = MapCircle(g)!;
        CarryTo(g, circle, 0f, 0f);
        // At about one unit a second on the chip, three seconds give roughly 3, which is short of
        // full.
        g.Seconds(3f);
        Assert.InRange(Power(g, circle), 2.5f, 3.5f);
        Assert.True(g.Host.With(() => circle.vision!.Color.A) > 0.5f);
        // At 400 units the circle is well out of reach, so the charge drains. It must stop at
        // exactly 0, not below.
        CarryTo(g, circle, 0f, 400f);
        g.Seconds(4f);
        Assert.Equal(0f, Power(g, circle));
        Assert.Equal(0f, g.Host.With(() => circle.vision!.Color.A));
        Assert.False(circle.IsComplete);
        Assert.True(g.Host.With(() => EngineObject.FindFirst<StageMap>() != null));
    }

    [Fact]
    public void Full_the_map_closes_with_a_shock_Reziru_vanishes_and_the_level_is_won_once()
    {
        using var g = new GameLevel(273);
        var level = Level(g);
        Cast(g);
        OpenMap(g);
        var circle = MapCircle(g)!;
        CarryTo(g, circle, 0f, 0f);
        // With the circle centred on the chip, the charge fills between 4.6 s and 5.2 s after the
        // drag, so both sides of that moment are checked.
        g.Seconds(4.6f);
        Assert.False(circle.IsComplete);
        g.Seconds(0.6f);
        Assert.True(circle.IsComplete);
        Assert.True(g.Playing("Shock"));
        // The fade covers the screen in 60 frames, then the map is gone and the flash plays.
        g.Frames(64);
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
        Assert.True(level.IsEnding);
        Assert.True(g.Host.With(() => level.flashEffect!.ActiveSelf));
        Assert.False(g.Host.With(() => level.MagicCircleCg!.SceneObject.ActiveSelf));
        Assert.True(g.Level.disableInput);
        // The HUD's map button opens nothing during the flash, so the ending cannot be set off twice.
        OpenMap(g);
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level273Content.Id)));
        // The win swaps the pictures: the complete scene is shown and the world hidden.
        Assert.True(g.Host.With(() => level.completeImageLevel!.completeScene!.ActiveSelf && !level.completeImageLevel.world!.ActiveSelf));
    }

    [Fact]
    public void Over_the_level_the_circle_follows_the_finger_inside_its_range_and_touches_nothing()
    {
        using var g = new GameLevel(273);
        var level = Level(g);
        Cast(g);
        var start = g.Host.With(() => level.magicCircleInLevel!.Transform.Position);
        Play(g, "drag LevelID273MagicCircle /Level_id273/World/Reziru 0.5");
        var moved = g.Host.With(() => level.magicCircleInLevel!.Transform.Position);
        Assert.NotEqual(start, moved);
        // Dragged far up, it stops below the HUD's strip.
        Play(g, "drag LevelID273MagicCircle +0,20 0.5");
        var rt = g.Host.With(() => Platform.UI.RectTransform.Of(level.magicCircleInLevel!.SceneObject).AnchoredPosition);
        // The limit holds for the circle's upper edge, so its centre stops half the circle's
        // height lower. The last argument allows a difference of 1.
        Assert.Equal(640f - Level273Content.TopClear - Level273Content.CircleSize.Y / 2f, rt.Y, 1f);
        g.Seconds(5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(level.IsEnding);
    }

    [Fact]
    public void Reloaded_the_level_starts_with_no_circle_cast_and_the_map_shows_none()
    {
        using var g = new GameLevel(273);
        Cast(g);
        OpenMap(g);
        var circle = MapCircle(g)!;
        CarryTo(g, circle, 0f, 0f);
        g.Seconds(2f);
        // Leaves the charge unfinished, closes the map and reloads. The level is fetched again
        // afterwards, because a reference taken before the reload may belong to the old scene.
        Play(g, "press CloseButton\nwait 0.3\npress ReloadButton\nwait 1.5\nexpect level 273");
        Assert.False(Level(g).IsMagicCircleActive);
        OpenMap(g);
        // Shows that the map did open, so the missing circle below means that none was cast and
        // not that there is no map.
        Assert.NotNull(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
        Assert.Null(MapCircle(g));
    }
}
