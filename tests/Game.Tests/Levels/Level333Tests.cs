/*
 * Plays level 333 with a player prepared to own the demon figurine. Tapping a stand opens a
 * close-up that a second tap shuts, and tapping the crow sends a dagger to the map button. The
 * solution goes through the map and the bag: using the figurine lights the stands and completes
 * the level. Timing matters throughout, because the tests look at the scene in the middle of the
 * throw and count the frames of the ending.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 333, the hall of stands, played in the real scene: stands and crow tapped, the demon figurine used
/// from the bag over the map.</summary>
public class Level333Tests
{
    private const string Root = "/Level_id333";

    private static void Play(GameLevel g, string lines)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>A player whose bag is open and who has won the figurine from the demon machine.</summary>
    private static GameLevel WithFigurine() => new(Level333Content.Id, u =>
    {
        u.StageCleared(LevelMaster.Instance!.db.GetLevelData(Common.UNLOCK_INVENTORY_LEVEL)!, false);
        u.SetInventoryMessageFlag();
        u.AquireDemonFigure();
    });

    /// <summary>
    /// The waits give each window time to open before the next press. Nothing follows the last
    /// press, so a caller can count frames from the moment of use.
    /// </summary>
    private const string UseFigurine = "press MapButton\nwait 0.5\npress InventoryButton\nwait 0.5\npress DemonMedal\nwait 0.3\npress UseButton";

    public static TheoryData<int> Stands => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Stands))]
    public void A_tapped_stand_shows_close_up_with_its_figure_and_lit_sphere_or_bare_and_dark(int i)
    {
        using var g = WithFigurine();
        g.Tap(g.PointOf(Root + "/Stand" + i));
        // The expected figure and sphere colour both come from the content's own table, so the
        // test follows if the stands are rearranged.
        bool figure = Level333Content.HasFigure[i];
        Assert.True(g.Host.With(() => g.Find(Root + "/Detail").ActiveSelf));
        Assert.Equal(figure, g.Host.With(() => g.Find(Root + "/Detail/Figure").ActiveSelf));
        Assert.Equal(figure ? Level333Content.SphereActive : Level333Content.SphereDefault,
            g.Host.With(() => g.Find(Root + "/Detail/Sphere").GetComponent<SpriteRenderer>()!.Color));
        g.Tap(g.PointOf(Root + "/Detail"));
        Assert.False(g.Host.With(() => g.Find(Root + "/Detail").ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_crow_throws_at_the_map_button_once_per_tap_and_can_be_tapped_again_after()
    {
        using var g = WithFigurine();
        var crow = g.PointOf(Root + "/Crow");
        g.Tap(crow);
        g.Seconds(0.5f);
        Assert.True(g.Level.disableInput);
        // This tap comes while input is off. If it got through, a second blade would show in the
        // count below.
        g.Tap(crow);
        g.Seconds(1.1f);
        // Taken 1.6 s after the first tap, with the dagger in the air. By 2.6 s the button is
        // highlighted and input is back, and by 4.1 s blade and highlight are both gone.
        Assert.Equal(1, g.Host.With(() => EngineObject.FindAll<SpriteRenderer>().Count(r => r.SceneObject.Name == "Blade" && r.SceneObject.ActiveInHierarchy)));
        g.Seconds(1f);
        Assert.True(g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject.ActiveSelf));
        Assert.False(g.Level.disableInput);
        Assert.False(g.Host.With(() => g.Get<LevelID333Crow>().IsInactive));
        g.Seconds(1.5f);
        Assert.False(g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject.ActiveSelf));
        Assert.Equal(0, g.Host.With(() => EngineObject.FindAll<SpriteRenderer>().Count(r => r.SceneObject.Name == "Blade" && r.SceneObject.ActiveInHierarchy)));
    }

    public static TheoryData<string> Moments => new() { "at rest", "while the dagger flies" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_figurine_fills_every_stand_and_opens_the_door_with_input_off_to_the_end(string moment)
    {
        using var g = WithFigurine();
        if (moment != "at rest")
        {
            g.Tap(g.PointOf(Root + "/Crow"));
            // The same 1.6 s at which the crow test finds its blade in the scene.
            g.Seconds(1.6f);
        }
        var level = g.Level;
        Play(g, UseFigurine);
        bool inputBack = false;
        int frames = 0;
        // The finish is checked first, so frames ends as the exact number played: 4.4 seconds at
        // 60 a second is 264, inside the range below. The limit of 600 stops a level that never
        // finishes, and the completion check then fails.
        while (!g.Host.With(() => level.IsFinished) && frames++ < 600)
        {
            g.Frames();
            // Remembered from frame to frame, since input returning for a single frame would be
            // missed by a check at the end.
            if (g.Host.With(() => !level.disableInput)) inputBack = true;
        }
        Assert.True(level.IsComplete, moment);
        Assert.False(inputBack, "the level's input came back while the door opened, " + moment);
        Assert.Equal(0, g.Host.With(() => Kestrune.UI.Popup.NumActive));
        // Stands that began without a figure must be lit too.
        for (int i = 0; i < Level333Content.StandX.Length; i++)
        {
            Assert.True(g.Host.With(() => g.Find(Root + $"/Stand{i}/Lit").ActiveSelf && g.Find(Root + $"/Stand{i}/Glow").ActiveSelf));
            Assert.False(g.Host.With(() => g.Find(Root + $"/Stand{i}/Dark").ActiveSelf));
        }
        Assert.False(g.Host.With(() => g.Find(Root + "/Detail").ActiveSelf));
        // About 0.2 + 3 + 0.2 + 1 seconds from the use.
        Assert.InRange(frames, 260, 290);
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level333Content.Id)));
    }
}
