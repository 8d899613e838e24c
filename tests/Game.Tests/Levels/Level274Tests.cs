/*
 * Covers both halves of a level that is won on the stage map and not in its own scene. In the
 * gorge, scripts and drags test Zizo riding Vadar, the deadly gas line and the looping spray. On
 * the map, MapChip finds the level's chip and DropNearDragon lets it go at a chosen distance from
 * the stone dragon, which decides between winning and going home. The map has to be opened before
 * either helper is of use.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 274, the gorge left by dragging the level's own chip on the stage map, played with fingers through
/// the real HUD and map.</summary>
public class Level274Tests
{
    /// <summary>The effect the level's "Spray" plays.</summary>
    private const string SprayEffect = "Breathe";

    /// <summary>
    /// Checks the script's own result, so a press or drag that the runner reports as failed stops
    /// the test here and not at a later assertion.
    /// </summary>
    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID274Vadar Vadar(GameLevel g) => g.Get<LevelID274Vadar>();

    /// <summary>
    /// Null while no such chip is active, as when the map is closed, so callers open the map first.
    /// </summary>
    private static StageChipLevelID274? MapChip(GameLevel g) => g.Host.With(() =>
        EngineObject.FindAll<StageChipLevelID274>().FirstOrDefault(c => !c.IsDestroyed && c.SceneObject.ActiveInHierarchy));

    private static Vector3 World(GameLevel g, Vector3 screen) => g.Host.With(() =>
    {
        var w = Camera.Main!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        return new Vector3(w.X, w.Y, 0);
    });

    /// <summary>Drags the chip by its centre and lets go (dx, dy) map units from the stone dragon's centre.</summary>
    private static void DropNearDragon(GameLevel g, StageChipLevelID274 chip, float dx, float dy)
    {
        var (from, to) = g.Host.With(() =>
        {
            var target = chip.targetPos!.Transform;
            // Offsets are given in map units and scaled by the target's overall scale, which keeps
            // the drop distance the same whatever size the map is drawn at.
            var s = target.LossyScale;
            return (chip.Transform.Position, target.Position + new Vector3(dx * s.X, dy * s.Y, 0));
        });
        g.Drag(World(g, from), World(g, to), 30);
    }

    /// <summary>
    /// Both drags must end in the same state, whichever of the two is moved onto the other.
    /// </summary>
    [Theory]
    [InlineData("drag LevelID274Zizo LevelID274Vadar 0.5")]
    [InlineData("drag LevelID274Vadar LevelID274Zizo 0.5")]
    public void Zizo_dropped_on_Vadar_or_Vadar_flown_into_Zizo_makes_Zizo_ride_and_Vadar_fly(string move)
    {
        using var g = new GameLevel(274);
        var vadar = Vadar(g);
        Assert.False(vadar.isFlying);
        Play(g, move + "\nwait 0.3");
        Assert.True(vadar.isZizoOn);
        Assert.True(vadar.isFlying);
        Assert.True(g.Host.With(() => vadar.zizoOnBack!.ActiveSelf));
        // The Zizo on Vadar's back is a separate object, so the one that stood in the gorge must
        // be hidden or he would be seen twice.
        Assert.False(g.Host.With(() => vadar.zizo!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Zizo_dropped_beside_Vadar_goes_back_and_rides_nowhere()
    {
        using var g = new GameLevel(274);
        var home = g.PointOf("LevelID274Zizo");
        Play(g, "drag LevelID274Zizo +1.0,2.5 0.5\nwait 0.3");
        Assert.False(Vadar(g).isZizoOn);
        Assert.Equal(home, g.PointOf("LevelID274Zizo"));
    }

    /// <summary>
    /// The two cases lie close on either side of the line: 0.4 below it Vadar lives, 0.05 above it
    /// he dies.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, false)]
    [InlineData(0.05f, true)]
    public void Flown_with_his_feet_at_the_gas_line_Vadar_dies_and_the_level_starts_over(float aboveDeadY, bool dies)
    {
        using var g = new GameLevel(274);
        var vadar = Vadar(g);
        var feet = g.Host.With(() => vadar.Transform.Position);
        var grab = g.PointOf("LevelID274Vadar");
        // The drag is as long as the way from his position to the wanted height, not from the
        // point where he is grabbed. With the line at 3 and his position at -1, the second case
        // would drag up by 4.05.
        g.Drag(grab, grab + new Vector3(0, Level274Content.DeadY + aboveDeadY - feet.Y, 0), 30);
        g.Seconds(1.5f);
        Assert.Equal(dies, vadar.IsDead);
        Assert.Equal(dies, g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void Nothing_in_the_gorge_wins_and_the_spray_keeps_hissing()
    {
        using var g = new GameLevel(274);
        // Vadar is flown about with Zizo on his back, to show that riding and flying alone do not
        // finish the level.
        Play(g, "drag LevelID274Zizo LevelID274Vadar 0.5\ndrag LevelID274Vadar -2,0.5 0.5\ndrag LevelID274Vadar 2,-1 0.5\nwait 3");
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Playing(SprayEffect));
        // Cut from outside, the spray starts again the next frame.
        g.Host.With(() => SoundManager.Instance!.StopSE(SprayEffect));
        g.Frames(2);
        Assert.True(g.Playing(SprayEffect));
    }

    /// <summary>
    /// The second case lies about 78 units off, the root of 50² + 60², and still wins, while 150
    /// does not. The reach is therefore somewhere between the two.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(50f, -60f, true)]
    [InlineData(0f, 150f, false)]
    public void On_the_map_the_chip_let_go_near_the_stone_dragon_wins_and_farther_away_goes_home(float dx, float dy, bool wins)
    {
        using var g = new GameLevel(274);
        Play(g, "press MapButton\nwait 0.6");
        var chip = MapChip(g)!;
        Assert.True(chip.isActive);
        Assert.True(g.Host.With(() => chip.targetPos!.SceneObject.ActiveInHierarchy && chip.lineImage!.SceneObject.ActiveInHierarchy));
        // Taken before the drag, to compare with where the chip ends up after a miss.
        var home = g.Host.With(() => Platform.UI.RectTransform.Of(chip.SceneObject).AnchoredPosition);
        DropNearDragon(g, chip, dx, dy);
        g.Seconds(2.5f);
        Assert.Equal(wins, g.Level.IsComplete);
        if (wins)
        {
            Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
            Assert.False(g.Find("/Level_id274/World").ActiveSelf);
            Assert.True(g.Find("/Level_id274/WorldComplete").ActiveSelf);
            Assert.False(g.Playing(SprayEffect));
            g.Seconds(1f);
            // Asked again a second later because the spray restarts by itself when it is cut
            // during play. The win must end that restarting, not just the sound.
            Assert.False(g.Playing(SprayEffect));
            Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level274Content.Id)));
        }
        else
        {
            Assert.Equal(home, g.Host.With(() => Platform.UI.RectTransform.Of(chip.SceneObject).AnchoredPosition));
            Assert.False(g.Host.With(() => chip.lineComplete!.ActiveSelf));
            Assert.True(g.Host.With(() => EngineObject.FindFirst<StageMap>() != null));
        }
    }

    /// <summary>
    /// The chip is on the map in other levels too, but there it is switched off and its line and
    /// dragon are hidden.
    /// </summary>
    [Fact]
    public void Over_another_level_the_chip_of_274_stays_put_and_the_map_shows_no_line_or_dragon()
    {
        using var g = new GameLevel(273);
        Play(g, "press MapButton\nwait 0.6");
        var chip = g.Host.With(() => EngineObject.FindAll<StageChipLevelID274>().First(c => c.SceneObject.ActiveInHierarchy));
        Assert.False(chip.isActive);
        Assert.False(g.Host.With(() => chip.Enabled));
        Assert.False(g.Host.With(() => chip.targetPos!.SceneObject.ActiveSelf || chip.lineImage!.SceneObject.ActiveSelf));
        var home = g.Host.With(() => chip.Transform.Position);
        var from = World(g, home);
        // A pull of two world units would shift a chip that could be dragged far beyond the 0.01
        // allowed below.
        g.Drag(from, from + new Vector3(2f, 0, 0), 20);
        Assert.Equal(home.X, g.Host.With(() => chip.Transform.Position.X), 0.01f);
    }

    [Fact]
    public void Reloaded_after_Vadar_dies_the_map_again_offers_the_chip_at_its_place()
    {
        using var g = new GameLevel(274);
        Play(g, "press MapButton\nwait 0.6");
        // 200 units is a miss, so the chip has been handled but the map stays open and the level
        // goes on. Vadar is then flown into the gas, and the three seconds leave time for the
        // failure and the reload.
        DropNearDragon(g, MapChip(g)!, 0f, 200f);
        Play(g, "press CloseButton\nwait 0.3\ndrag LevelID274Vadar 1.4,3.5 0.8\nwait 3\nexpect level 274");
        Assert.False(g.Level.IsFinished);
        Play(g, "press MapButton\nwait 0.6");
        var chip = MapChip(g)!;
        Assert.True(chip.isActive);
        Assert.False(chip.IsMoved);
        Assert.Equal(chip.defaultPos, g.Host.With(() => Platform.UI.RectTransform.Of(chip.SceneObject).AnchoredPosition));
    }

    [Fact]
    public void Once_the_chip_is_joined_the_fade_covers_the_maps_close_button_and_the_win_still_comes()
    {
        using var g = new GameLevel(274);
        Play(g, "press MapButton\nwait 0.6");
        DropNearDragon(g, MapChip(g)!, 0f, 0f);
        Play(g, "wait 0.2\npress CloseButton\nwait 0.2");
        // The map is still there after the press on its close button, so the press did not reach
        // it. Had it closed the map, the win that follows from the joined chip could have been cut
        // off.
        Assert.NotNull(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
    }
}
