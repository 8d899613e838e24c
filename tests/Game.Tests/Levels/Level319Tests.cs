/*
 * Checks how level 319 leads from Vadar's flight to the broken ground on the stage map. FlyVadarUp
 * makes the level find the hole, and OpenMap then yields the map's level item, whose pictures
 * follow what the level has found. Press taps the crack until the ground breaks, which closes the
 * map and completes the level. Another test lets heroes go on the road to see who is caught. Vadar
 * has to fly before the map is opened for tapping, since until then it shows the cloud and no
 * cracks.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 319, the crack on the stage map: the guarded road, Vadar's flight and the real map opened over the
/// real level through the HUD's map button.</summary>
public class Level319Tests
{
    private const string World = "/Level_id319/World/";

    private static LevelID319MapItems OpenMap(GameLevel g)
    {
        // The two frames let the map come up before its item is searched for. The item belongs to
        // the map open at this moment, so tests fetch it again after closing.
        g.Host.With(() => UIManager.Instance!.ShowMap(true));
        g.Frames(2);
        var item = g.Host.With(() => EngineObject.FindFirst<StageMap>()!.GetComponentsInChildren<LevelID319MapItems>(includeInactive: true).FirstOrDefault());
        Assert.NotNull(item);
        return item!;
    }

    private static void CloseMap(GameLevel g)
    {
        g.Host.With(() => EngineObject.FindFirst<StageMap>()!.OnPressCloseButton());
        g.Seconds(0.5f);
    }

    private static void Press(GameLevel g, LevelID319MapItems item)
    {
        // Inactive buttons are searched too and the click goes straight to the button, so taps
        // beyond the last crack still reach the code under test.
        g.Host.With(() => item.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "CrackButton").OnPointerClick(new PointerEventData()));
        g.Frames();
    }

    private static void FlyVadarUp(GameLevel g)
    {
        var from = g.PointOf(World + "Vadar");
        g.Drag(from, from + new Vector3(0, 4.4f, 0));
        g.Seconds(0.3f);
    }

    /// <summary>
    /// The order is cloud, cracks, path, hole, and the tuples in the asserts follow it.
    /// </summary>
    private static (bool Cloud, bool Cracks, bool Path, bool Hole) Shown(GameLevel g, LevelID319MapItems m) =>
        g.Host.With(() => (m.cloud!.ActiveSelf, m.cracks!.ActiveSelf, m.pathToHole!.ActiveSelf, m.hole!.ActiveSelf));

    [Fact]
    public void The_map_shows_only_the_cloud_until_Vadar_has_spotted_the_hole_and_then_the_cracks()
    {
        using var g = new GameLevel(Level319Content.Id);
        Assert.Equal((true, false, false, false), Shown(g, OpenMap(g)));
        CloseMap(g);
        FlyVadarUp(g);
        Assert.True(g.Host.With(() => ((LevelID319)g.Level).IsFoundHole));
        var item = OpenMap(g);
        Assert.Equal((false, true, false, false), Shown(g, item));
        Assert.True(g.Host.With(() => item.crackImages[0].ActiveSelf));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(4, 2, true)]
    public void Each_crack_needs_one_tap_and_the_last_breaks_the_ground(int taps, int index, bool completes)
    {
        using var g = new GameLevel(Level319Content.Id);
        FlyVadarUp(g);
        var level = g.Level;
        var item = OpenMap(g);
        for (int i = 0; i < taps; i++) Press(g, item);
        Assert.Equal(index, g.Host.With(() => item.currentCrackIndex));
        // Collects the numbers of the crack pictures that are showing, so one tap must give just
        // 1: the new picture takes the place of the old one.
        Assert.Equal(new[] { index }, g.Host.With(() => item.crackImages.Select((c, i) => (c, i)).Where(p => p.c.ActiveSelf).Select(p => p.i).ToArray()));
        g.Seconds(3f);
        Assert.Equal(completes, level.IsComplete);
        Assert.False(level.IsFailed);
        if (completes)
        {
            // The map is gone by itself after the break, without CloseMap being called.
            Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
            Assert.True(g.Find("/Level_id319/WorldComplete").ActiveSelf);
            Assert.False(g.Find("/Level_id319").GetComponent<LevelID319>()!.world!.ActiveSelf);
            var message = g.Host.With(() => UIManager.Instance!.victoryMessage!.Value);
            Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(LevelID319.CompleteMessageId)), message);
        }
    }

    [Fact]
    public void The_map_button_stops_flashing_when_the_level_ends_and_the_map_then_shows_the_way_down()
    {
        using var g = new GameLevel(Level319Content.Id);
        FlyVadarUp(g);
        var glow = g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject);
        bool flashed = false;
        // The glow blinks, so one look could fall in a dark moment. It is sampled after each frame
        // and a single lit frame is enough.
        for (int i = 0; i < 60 * 3; i++) { g.Frames(); flashed |= g.Host.With(() => glow.ActiveSelf); }
        Assert.True(flashed);
        var item = OpenMap(g);
        Press(g, item);
        Press(g, item);
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        // The ending gets time to play out before the glow is watched for 300 frames, longer than
        // the 180 in which it had to flash.
        g.Seconds(1.5f);
        bool after = false;
        for (int i = 0; i < 60 * 5; i++) { g.Frames(); after |= g.Host.With(() => glow.ActiveSelf); }
        Assert.False(after);
        Assert.Equal((false, false, true, true), Shown(g, OpenMap(g)));
    }

    /// <summary>
    /// The x values bracket the guards' stretch on the left: 1.2 is inside it and -0.2 outside.
    /// </summary>
    public static TheoryData<string, float, bool> Drops => new()
    {
        { "Zizo", 2.0f, true }, { "Zave", 1.2f, true }, { "Zizo", -0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_hero_let_go_among_the_guards_is_caught_and_elsewhere_walks_back(string who, float x, bool caught)
    {
        using var g = new GameLevel(Level319Content.Id);
        var home = g.PointOf(World + who);
        var level = g.Level;
        g.Drag(home, new Vector3(x, home.Y, 0));
        // The wait covers both outcomes, the failure and the walk home. Whoever isn't caught must
        // be back at exactly the starting point.
        g.Seconds(1.5f);
        Assert.Equal(caught, level.IsFailed);
        if (!caught) Assert.Equal(home, g.PointOf(World + who));
    }
}
