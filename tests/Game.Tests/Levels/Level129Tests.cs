/*
 * Plays level 129 together with the stage map: a loose gear lies on the map, and dropping it on
 * the level's chip closes the map and starts the level's ending. OpenMap shows the map, MapGear
 * finds the gear on it, and DropAt places the gear at an exact distance and ends its drag. The
 * open map holds Time.TimeScale at 0, and a drop that counts or a closed map brings it back to 1.
 * Where only the ending matters, the tests call SetComplete without the map.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 129, the missing gear found on the stage map, played in the real level scene with the real map.</summary>
public class Level129Tests
{
    /// <summary>
    /// The cast throws for any level but 129, so the test that also opens 128 calls this only in
    /// its other rows.
    /// </summary>
    private static LevelID129 Level(GameLevel g) => (LevelID129)g.Level;

    private static void OpenMap(GameLevel g)
    {
        g.Host.With(() => UIManager.Instance!.ShowMap(true));
        // Frames still step while the map holds time at 0, and the gear uses them to set itself
        // up.
        g.Frames(2);
    }

    /// <summary>
    /// The parent check leaves out a gear that is not on the map and the active check one that has
    /// been put away, so null means no gear to pick up there.
    /// </summary>
    private static LevelID129DraggingGear? MapGear(GameLevel g)
        => g.Host.With(() => EngineObject.FindAll<LevelID129DraggingGear>().FirstOrDefault(x => x.SceneObject.ActiveInHierarchy && x.GetComponentInParent<StageMap>() != null));

    /// <summary>Lets the gear go <paramref name="dx"/>, <paramref name="dy"/> map units from the chip's centre.</summary>
    private static void DropAt(GameLevel g, LevelID129DraggingGear gear, float dx, float dy) => g.Host.With(() =>
    {
        var chip = gear.stageChip!;
        // The parent's scale turns map units into world units: at a scale of 0.01, a dx of 80
        // moves the gear 0.8.
        var s = gear.Transform.Parent!.LossyScale;
        gear.Transform.Position = chip.Transform.Position + new Vector3(dx * s.X, dy * s.Y, 0);
        // Ends the drag right after the gear is placed, with no frame between, so the distance
        // judged is the one asked for.
        gear.OnEndDrag(new PointerEventData());
    });

    [Fact]
    public void The_map_over_the_level_shows_the_loose_gear_on_its_spot_beside_the_levels_own_chip()
    {
        using var g = new GameLevel(129);
        OpenMap(g);
        var gear = MapGear(g);
        Assert.NotNull(gear);
        g.Host.With(() =>
        {
            Assert.True(gear!.isInit);
            Assert.Equal(129, gear.stageChip!.data!.level);
            // Single also fails if the map holds two chips for level 129.
            Assert.Same(gear.stageChip, EngineObject.FindFirst<StageMap>()!.stageChips.Single(c => c.data?.level == 129));
            // The target gear is hidden and only marks the spot. The loose gear starts on it,
            // beyond the drop distance, so letting go without moving it cannot count.
            Assert.False(gear.targetGear!.ActiveSelf);
            Assert.Equal(gear.targetGear.Transform.Position, gear.Transform.Position);
            Assert.True(gear.DistanceToChip() > LevelID129DraggingGear.DropDistance);
        });
        Assert.Equal(0f, g.Host.With(() => Time.TimeScale));
    }

    /// <summary>
    /// The limit is a straight-line distance and 80 itself counts. (48, 64) is exactly 80, since
    /// 2304 + 4096 = 6400, while (60, 60) is about 84.9 and misses although each part is below 80.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(80f, 0f, true)]
    [InlineData(0f, -80f, true)]
    [InlineData(48f, 64f, true)]
    [InlineData(80.5f, 0f, false)]
    [InlineData(60f, 60f, false)]
    [InlineData(300f, 200f, false)]
    public void A_drop_counts_within_80_map_units_of_the_chips_centre_and_any_other_goes_back(float dx, float dy, bool counts)
    {
        using var g = new GameLevel(129);
        OpenMap(g);
        var gear = MapGear(g)!;
        var spot = g.Host.With(() => gear.targetGear!.Transform.Position);
        // Taken before the drop, to tell a chip that changed its picture from one that did not.
        var plain = g.Host.With(() => gear.stageChip!.image!.Sprite);
        DropAt(g, gear, dx, dy);
        g.Frames(2);
        var onChip = g.Host.With(() => gear.stageChip!.image!.Sprite);
        if (counts)
        {
            Assert.False(g.Host.With(() => gear.SceneObject.ActiveSelf));
            Assert.NotSame(plain, onChip);
            Assert.Same(g.Host.With(() => Engine.Current.Content.Load<Sprite>(LevelID129StageChip.GearIconPath)), onChip);
            // Time runs again at once after a drop that counts, while the map is still up with its
            // raycast block on.
            Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
            Assert.True(g.Host.With(() => EngineObject.FindFirst<StageMap>()!.raycastBlock!.ActiveSelf));
        }
        else
        {
            Assert.True(g.Host.With(() => gear.SceneObject.ActiveSelf));
            Assert.Equal(spot, g.Host.With(() => gear.Transform.Position));
            Assert.Same(plain, onChip);
            Assert.Equal(0f, g.Host.With(() => Time.TimeScale));
        }
        // After a drop that counts the map has closed by now; after a miss it stays open and waits
        // for another try.
        g.Seconds(2.5f);
        Assert.Equal(!counts, g.Host.With(() => EngineObject.FindFirst<StageMap>() != null));
        Assert.Equal(counts, g.Level.IsComplete);
        // In the rows that count, the level is already complete here but the profile has no record
        // of it yet; that comes with the end of the ending, as the next test shows.
        Assert.False(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level129Content.Id)));
    }

    [Fact]
    public void The_gear_on_the_chip_closes_the_map_drops_into_the_gearbox_opens_the_gate_and_wins_with_its_own_message()
    {
        using var g = new GameLevel(129);
        var level = Level(g);
        OpenMap(g);
        DropAt(g, MapGear(g)!, 0f, 0f);
        g.Seconds(2.2f);
        // The map is gone; its resume found the level already marked complete and left the input off.
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
        Assert.True(g.Level.disableInput);
        Assert.False(g.Host.With(() => level.balloon!.ActiveSelf));
        Assert.True(g.Host.With(() => level.foundGear!.ActiveSelf));
        // Covers the rest of the ending: the gear's drop, the gate and the victory, which is also
        // when the profile records the level.
        g.Seconds(6f);
        Assert.False(g.Host.With(() => level.foundGear!.ActiveSelf));
        // Exact equality: the gate has to end on gateFinalPos itself and not merely near it.
        Assert.Equal(level.gateFinalPos, g.Host.With(() => level.gate!.Transform.LocalPosition));
        Assert.True(g.Host.With(() => level.gearBoxAnim!.anim!.IsStatePlaying("Stop")));
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level129Content.Id)));
        Assert.True(g.Playing("FanfareSpecial"));
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
    }

    [Fact]
    public void A_second_SetComplete_neither_restarts_the_ending_nor_completes_again()
    {
        using var g = new GameLevel(129);
        var level = Level(g);
        // The gear's place before the ending starts, used below to measure how far the drop has
        // come.
        var rest = g.Host.With(() => level.foundGear!.Transform.LocalPosition);
        g.Host.With(() => level.SetComplete());
        // Puts the second call in the middle of the drop. With a rest height of 1 the gear must
        // then be below 3, which a restarted drop would not give.
        g.Seconds(1.6f);
        g.Host.With(() => level.SetComplete());
        g.Frames(2);
        // Half way down, not back up at the start of the drop.
        Assert.True(g.Host.With(() => level.foundGear!.Transform.LocalPosition.Y) < rest.Y + 2f);
        g.Seconds(6f);
        Assert.True(g.Level.IsComplete);
        // A call after the completion must not bring the gear back or move the gate either.
        g.Host.With(() => level.SetComplete());
        g.Frames(3);
        Assert.False(g.Host.With(() => level.foundGear!.ActiveSelf));
        Assert.Equal(level.gateFinalPos, g.Host.With(() => level.gate!.Transform.LocalPosition));
    }

    /// <summary>
    /// OtherLevel plays 128, AfterCompletion opens the map once 129 is won, and OtherCurrentLevel
    /// plays 129 while the profile points at 130.
    /// </summary>
    public enum Where { OtherLevel, AfterCompletion, OtherCurrentLevel }

    [Theory]
    [InlineData(Where.OtherLevel)]
    [InlineData(Where.AfterCompletion)]
    [InlineData(Where.OtherCurrentLevel)]
    public void No_loose_gear_on_the_map_anywhere_but_in_level_129_while_it_is_played(Where where)
    {
        using var g = new GameLevel(where == Where.OtherLevel ? 128 : 129);
        if (where == Where.AfterCompletion)
        {
            g.Host.With(() => Level(g).SetComplete());
            g.Seconds(7f);
            Assert.True(g.Level.IsComplete);
        }
        // Set before the map opens, because the gear is laid on the map as it is shown.
        if (where == Where.OtherCurrentLevel) g.Host.With(() => User.Instance!.currentLevel = 130);
        OpenMap(g);
        if (where == Where.OtherCurrentLevel)
        {
            // Laid on the map all the same, the gear itself sees the profile is on another level and takes itself away.
            Assert.NotNull(g.Host.With(() => Level(g).ShowGearOnMap(EngineObject.FindFirst<StageMap>()!)));
            // The gear exists when it is laid and needs these frames to check the profile and go.
            g.Frames(2);
        }
        Assert.Null(MapGear(g));
    }

    [Fact]
    public void Closing_the_map_without_the_gear_leaves_the_level_as_it_was_and_the_next_map_brings_a_fresh_gear()
    {
        using var g = new GameLevel(129);
        OpenMap(g);
        var first = MapGear(g)!;
        // Moves the gear off its spot first, so that a place carried over to the next map would
        // show as well.
        g.Host.With(() => RectTransform.Of(first.SceneObject).AnchoredPosition += new Vector2(30, 30));
        g.Host.With(() => EngineObject.FindFirst<StageMap>()!.Hide());
        // The map takes a moment to close, and only then are the input and the time scale checked.
        g.Seconds(0.6f);
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
        Assert.False(g.Level.disableInput);
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        OpenMap(g);
        var again = MapGear(g)!;
        Assert.NotSame(first, again);
        Assert.Equal(g.Host.With(() => again.targetGear!.Transform.Position), g.Host.With(() => again.Transform.Position));
        Assert.False(g.Level.IsFinished);
    }
}
