/*
 * Plays level 311 by short text scripts and checks the level's state number, the flashing map
 * button and the icons on the stage map. The path runs from finding the mark, through opening the
 * map, to dropping the crow icon on the island, which wins the level. Play feeds a script to the
 * running game, so successive calls in a test continue from where the last one stopped. FindMark
 * has to come before the tests expect the icon to show on the map.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 311, the crow and the island, played in the real level and on the real stage map.</summary>
public class Level311Tests
{
    private const string Root = "/Level_id311/";

    /// <summary>
    /// Joins the lines into one script and runs it on this level's engine. A script that does not
    /// parse throws with the parser's message, while a step that fails is reported through the
    /// run's summary.
    /// </summary>
    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>
    /// Taps Zave and then drags the magic circle away, which brings up the mark. The first entry
    /// only lets the level settle, so tests that have already waited drop it with Skip(1).
    /// </summary>
    private static readonly string[] FindMark = { "wait 0.5", "tap " + Root + "Zave", "wait 0.3", "drag " + Root + "MagicCircle 1.75,1.3 0.6", "wait 0.3" };
    private const string ThrowAtMark = "drag " + Root + "CrowBow -1.68,-3.18 0.5";
    private const string ThrowAside = "drag " + Root + "CrowBow -0.4,-3.2 0.5";

    /// <summary>
    /// Progress as the tests see it: 0 at the start, 1 once the mark is found, 2 once the crow icon
    /// has been dropped on the island.
    /// </summary>
    private static int State(GameLevel g) => g.Host.With(() => ((LevelID311)g.Level).State);

    /// <summary>
    /// Asks for ActiveInHierarchy, so a highlight under a hidden parent counts as not flashing.
    /// </summary>
    private static bool Flashing(GameLevel g) => g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Finds the component that sits under a stage map and gives null if there is none, so callers
    /// open the map first. Inactive objects are included because the tests also ask about icons
    /// that are hidden.
    /// </summary>
    private static T? OnMap<T>(GameLevel g) where T : Component
        => g.Host.With(() => EngineObject.FindAll<T>(includeInactive: true).FirstOrDefault(c => c.SceneObject.GetComponentInParent<StageMap>(true) != null));

    [Fact]
    public void The_knife_on_the_island_lights_the_map_button_only_once_the_mark_is_found()
    {
        using var g = new GameLevel(Level311Content.Id);
        // The same throw that succeeds further down is made here before the mark is found, so the
        // mark is the only thing that differs.
        Play(g, "wait 0.5", ThrowAtMark, "wait 1.4");
        Assert.Equal(0, State(g));
        Assert.False(Flashing(g));
        Assert.False(g.Host.With(() => g.Find(Root + "Mark").ActiveSelf));

        Play(g, FindMark.Skip(1).ToArray());
        Assert.Equal(1, State(g));
        Assert.True(g.Host.With(() => g.Find(Root + "Mark").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "MagicCircle").ActiveSelf));
        // A knife thrown wide lights nothing; one at the mark does, half a second after it lands.
        Play(g, ThrowAside, "wait 1.8");
        Assert.False(Flashing(g));
        Play(g, ThrowAtMark, "wait 1.4");
        Assert.True(Flashing(g));
        Assert.True(g.Playing("Chime2"));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_map_shows_the_crow_icon_only_once_the_mark_is_found_and_the_path_only_after_the_level_is_cleared()
    {
        using var g = new GameLevel(Level311Content.Id);
        Play(g, "wait 0.5", "press MapButton", "wait 0.6");
        Assert.False(g.Host.With(() => OnMap<LevelID311WorldMapCrow>(g)!.SceneObject.ActiveSelf));
        Assert.True(g.Host.With(() => OnMap<LevelID311WorldMapItem>(g)!.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => OnMap<LevelID311MapPath>(g)!.SceneObject.ActiveSelf));
        Play(g, "press CloseButton", "wait 0.6");

        Play(g, FindMark.Skip(1).ToArray());
        Play(g, "press MapButton", "wait 0.6");
        // Looked up afresh, as the map has been closed and opened again since the first check.
        var crow = OnMap<LevelID311WorldMapCrow>(g)!;
        Assert.True(g.Host.With(() => crow.SceneObject.ActiveSelf));
        // Dropped short of the island, the icon goes back and nothing happens.
        var start = g.Host.With(() => crow._rectTransform!.AnchoredPosition);
        Play(g, "drag LevelID311WorldMapCrow LevelID311WorldMapCrow.moveRange 0.6", "wait 0.3");
        Assert.Equal(start, g.Host.With(() => crow._rectTransform!.AnchoredPosition));
        // A failed drop must not move progress on: the state stays at 1, and the next drag can
        // still win.
        Assert.Equal(1, State(g));

        // No knife has been thrown in this test, so the drop wins without the map button having
        // been lit first.
        Play(g, "drag LevelID311WorldMapCrow LevelID311WorldMapCrow.targetRectTransform 1", "wait 2", "expect popups 0", "expect complete 5");
        Assert.Equal(2, State(g));
        // The level's mark on the map is gone now that it is won, and the path stays on every later visit.
        Play(g, "level 306", "press MapButton", "wait 0.6");
        Assert.True(g.Host.With(() => OnMap<LevelID311MapPath>(g)!.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => OnMap<LevelID311MapPath>(g)!.flash!.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => OnMap<LevelID311WorldMapCrow>(g)!.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => OnMap<LevelID311WorldMapItem>(g)!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-0.5f, -0.5f, true)]    // the left and bottom edges count
    [InlineData(0.5f, 0f, false)]       // the right edge does not
    [InlineData(0f, 0.5f, false)]       // nor the top
    [InlineData(0.49f, 0.49f, true)]
    [InlineData(-0.51f, 0f, false)]
    public void The_islands_spot_takes_the_icon_on_its_left_and_bottom_edges_but_not_its_right_and_top(float fx, float fy, bool on)
    {
        using var g = new GameLevel(Level311Content.Id);
        Play(g, FindMark);
        Play(g, "press MapButton", "wait 0.6");
        var crow = OnMap<LevelID311WorldMapCrow>(g)!;
        bool result = g.Host.With(() =>
        {
            var t = crow.targetRectTransform!;
            // The offsets are fractions of the spot's size from its anchored position. In a spot
            // 100 wide, 0.49 tests a point 49 to the right, which counts, and 0.5 tests one 50 to
            // the right, which does not.
            return crow.IsOnTarget(t.AnchoredPosition + new Vector2(fx * t.SizeDelta.X, fy * t.SizeDelta.Y));
        });
        Assert.Equal(on, result);
    }

    [Fact]
    public void The_map_closing_at_the_end_leaves_the_input_off_until_the_victory()
    {
        using var g = new GameLevel(Level311Content.Id);
        Play(g, FindMark);
        // Goes the whole way, hint throw included, and stops between the closing of the map and
        // the victory. The asserts below hold only in that gap: the map is gone and CrowFinal has
        // replaced Crow, but the level is not finished.
        Play(g, ThrowAtMark, "wait 2", "press MapButton", "wait 0.6", "drag LevelID311WorldMapCrow LevelID311WorldMapCrow.targetRectTransform 1", "wait 1.6");
        Assert.Equal(0, g.Host.With(() => EngineObject.FindAll<StageMap>().Count));
        Assert.False(g.Level.IsFinished);
        // Input must stay off here, or the player could act in the short time before the win.
        Assert.True(g.Host.With(() => g.Level.disableInput));
        Assert.True(g.Host.With(() => g.Find(Root + "CrowFinal").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "Crow").ActiveSelf));
        Play(g, "expect complete 3");
    }
}
