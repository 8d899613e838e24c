/*
 * Breaks the secret wall on the stage map, which is opened over a running level, and checks what
 * that does to the map, the level and the next chip. The wall item belongs to the open map, so
 * each test calls OpenMap first and taps the item it returns. One group of tests covers the break
 * itself, from the cracks to the win of level 178. The other sets the user's progress beforehand
 * and checks when the wall is visible, when it can be tapped and whether chip 179 is open.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 178, the secret wall: broken on the real stage map opened over the real level.</summary>
public class Level178Tests
{
    /// <summary>
    /// The search includes inactive objects because some tests need the wall item while it is
    /// hidden. The two frames let the map come up before it is searched.
    /// </summary>
    private static Level178MapItem OpenMap(GameLevel g)
    {
        g.Host.With(() => UIManager.Instance!.ShowMap(true));
        g.Frames(2);
        var item = g.Host.With(() => EngineObject.FindFirst<StageMap>()!.GetComponentsInChildren<Level178MapItem>(includeInactive: true).FirstOrDefault());
        Assert.NotNull(item);
        return item!;
    }

    /// <summary>A tap as the player makes it: on the button, which does nothing while it is shut.</summary>
    private static void Tap(GameLevel g, Level178MapItem item)
    {
        // The click goes straight to the button's handler without a screen position, so whatever
        // lies over the wall plays no part.
        g.Host.With(() => item.button!.OnPointerClick(new PointerEventData()));
        g.Frames();
    }

    private static LevelData Data(int id) => LevelMaster.Instance!.db.GetLevelData(id)!;

    /// <summary>
    /// EnsureInitialized runs before the button is read because the search also takes in inactive
    /// chips, which may not have set themselves up yet. First throws if the map has no chip for the
    /// level.
    /// </summary>
    private static bool ChipOpen(GameLevel g, int id) => g.Host.With(() =>
    {
        var chip = EngineObject.FindFirst<StageMap>()!.GetComponentsInChildren<StageChip>(includeInactive: true).First(c => c.data!.level == id);
        chip.EnsureInitialized();
        return chip.button!.IsInteractable();
    });

    /// <summary>
    /// With three cracks, taps 1 to 3 show cracks 0 to 2, and tap 4 breaks the wall and leaves none
    /// showing, written here as -1. Six taps check two taps past the break.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Crack")]
    [InlineData(2, 1, "Crack")]
    [InlineData(3, 2, "Crack")]
    [InlineData(4, -1, "SmallBomb")]
    [InlineData(6, -1, "SmallBomb")]
    public void Each_tap_shows_the_next_crack_and_the_tap_after_the_last_breaks_the_wall(int taps, int shownCrack, string sound)
    {
        using var g = new GameLevel(Level178Content.Id);
        var item = OpenMap(g);
        Assert.Equal(3, g.Host.With(() => item.cracks.Count));
        for (int i = 0; i < taps; i++) Tap(g, item);
        Assert.True(g.Playing(sound));
        // Collects the index of every active crack, so the comparison also proves that the earlier
        // ones are hidden: two taps must give [1], not [0, 1].
        var shown = g.Host.With(() => item.cracks.Select((c, i) => (c, i)).Where(p => p.c.ActiveSelf).Select(p => p.i).ToList());
        Assert.Equal(shownCrack < 0 ? new List<int>() : new List<int> { shownCrack }, shown);
        // Three taps on three cracks leave the wall standing (3 > 3 is false); the fourth breaks
        // it.
        bool broken = taps > item.cracks.Count;
        Assert.Equal(broken, g.Host.With(() => item.IsFinished));
        Assert.Equal(!broken, g.Host.With(() => item.bg!.ActiveSelf));
        Assert.Equal(!broken, g.Host.With(() => item.button!.Interactable));
        // Taps past the breaking one count for nothing.
        Assert.Equal(Math.Min(taps, item.cracks.Count + 1), g.Host.With(() => item.currentIndex));
    }

    [Fact]
    public void The_broken_wall_closes_the_map_the_party_cheers_and_input_stays_off_until_the_level_is_won()
    {
        using var g = new GameLevel(Level178Content.Id);
        var item = OpenMap(g);
        for (int i = 0; i < 4; i++) Tap(g, item);
        // The map pauses the level, and the wall's wait runs all the same; the map cannot be closed under it.
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        Assert.True(g.Host.With(() => EngineObject.FindFirst<StageMap>()!.raycastBlock!.ActiveSelf));
        // Waits for the map to be gone instead of for a set time, and gives up at the bound of
        // 300.
        g.Host.RunUntil(() => EngineObject.FindFirst<StageMap>() == null, 300, "the map to close");
        var level = (LevelID178)g.Level;
        // When the map has just closed the level is not won yet: the crow's face is showing and
        // input is off. The win comes within the next 1.2 seconds and is also stored on the user.
        Assert.False(level.IsFinished);
        Assert.True(level.disableInput);
        Assert.True(g.Host.With(() => level.crow!.face!.SceneObject.ActiveSelf));
        g.Seconds(1.2f);
        Assert.True(level.IsComplete);
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level178Content.Id)));
    }

    [Fact]
    public void Closing_the_map_before_the_break_loses_the_taps()
    {
        using var g = new GameLevel(Level178Content.Id);
        var item = OpenMap(g);
        Tap(g, item);
        Tap(g, item);
        g.Host.With(() => EngineObject.FindFirst<StageMap>()!.Hide());
        g.Seconds(0.6f);
        var again = OpenMap(g);
        // A different item proves that the map was built anew, so the tap count lives in the item
        // and goes with it.
        Assert.NotSame(item, again);
        Assert.Equal(0, g.Host.With(() => again.currentIndex));
        Assert.True(g.Host.With(() => again.cracks.All(c => !c.ActiveSelf)));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void From_another_level_before_178_is_cleared_the_wall_shows_shut_and_the_next_chip_stays_shut()
    {
        // Both neighbouring stages are unlocked, so a shut chip 179 is down to the uncleared wall
        // and not to a locked stage.
        using var g = new GameLevel(177, u =>
        {
            u.UnlockStage(Data(177).stage, false);
            u.UnlockStage(Data(179).stage, false);
        });
        var item = OpenMap(g);
        Assert.True(g.Host.With(() => item.SceneObject.ActiveInHierarchy));
        Assert.False(g.Host.With(() => item.button!.Interactable));
        Tap(g, item);
        Assert.Equal(0, g.Host.With(() => item.currentIndex));
        Assert.False(ChipOpen(g, 179));
        // Chip 177 is the control: it shows that ChipOpen can report an open chip in this same
        // setup.
        Assert.True(ChipOpen(g, 177));
    }

    [Theory]
    [InlineData(177, false)]
    [InlineData(178, true)]
    public void Once_178_is_cleared_the_wall_shows_only_while_178_is_replayed_and_the_next_chip_opens(int playing, bool shown)
    {
        using var g = new GameLevel(playing, u => u.StageCleared(Data(Level178Content.Id), false));
        var item = OpenMap(g);
        // ActiveInHierarchy also counts a hidden parent, so the wall passes as shown only if
        // nothing above it is switched off.
        Assert.Equal(shown, g.Host.With(() => item.SceneObject.ActiveInHierarchy));
        Assert.Equal(shown, g.Host.With(() => item.button!.Interactable));
        Assert.True(ChipOpen(g, 179));
    }

    [Fact]
    public void A_level_already_finished_when_the_fade_covers_the_screen_is_left_alone_and_only_the_map_closes()
    {
        using var g = new GameLevel(Level178Content.Id);
        var item = OpenMap(g);
        for (int i = 0; i < 4; i++) Tap(g, item);
        var level = (LevelID178)g.Level;
        // The fourth tap has started the break but the map is still open, so the level is finished
        // before the wall gets to act on it.
        g.Host.With(() => level.Complete());
        g.Host.RunUntil(() => EngineObject.FindFirst<StageMap>() == null, 300, "the map to close");
        // The crow's face staying off shows that the cheer was skipped.
        Assert.False(g.Host.With(() => level.crow!.face!.SceneObject.ActiveSelf));
        Assert.True(level.IsComplete);
    }
}
