/*
 * Drags two characters to a door, where a knock is played out on a rhythm bar, and checks what
 * appears, what is locked and how each gets home. The mage's drop starts the sample bar and locks
 * input until he has walked back; Zizo's drop opens the play bar, which a tap elsewhere cancels.
 * Tests tell the phases apart by which scene objects are active: the two bars under Track and the
 * separate knocking figures. BarDrawn measures the bar as it is seen, not as its picture is sized.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 169, the door of the secret knock, played in the real level scene.</summary>
public class Level169Tests
{
    private const string World = "/Level_id169/World/";

    private static LevelID169Unit Unit(GameLevel g, string name) => g.Find(World + name).GetComponent<LevelID169Unit>()!;

    /// <summary>What of the rhythm bar is drawn, and its left and right ends in world units.</summary>
    private static (int Drawn, float Left, float Right) BarDrawn(GameLevel g) => g.Host.With(() =>
    {
        // Inactive children are fetched too and then filtered, so a renderer counts only if its
        // whole parent chain is active and it is visible itself.
        var shown = g.Find(World + "Track").GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.SceneObject.ActiveInHierarchy && r.IsVisible).ToList();
        var band = shown.FirstOrDefault(r => r.SceneObject.Name == "Band");
        // Without a visible band both ends come back as 0, so they have a meaning only while the
        // band is drawn.
        if (band == null) return (shown.Count, 0f, 0f);
        // The round box is painted on 112 of its picture's 140 pixels; the rest is clear margin.
        float c = band.Bounds.Center.X, half = band.Bounds.Size.X / 2f * 112f / 140f;
        return (shown.Count, c - half, c + half);
    });

    [Fact]
    public void The_rhythm_bar_shows_only_while_a_knock_is_played_and_its_ends_stay_on_screen()
    {
        using var g = new GameLevel(169);
        g.Seconds(0.3f);
        Assert.Equal(0, BarDrawn(g).Drawn);
        g.Drag(g.PointOf(World + "DevilMage"), g.PointOf(World + "DoorArea"));
        g.Seconds(0.5f);
        var (drawn, left, right) = BarDrawn(g);
        Assert.True(drawn > 0);
        // Half the visible width: the orthographic size is half the height, and the aspect turns
        // it into width. The range below takes the camera to be centred on x = 0.
        float half = g.Host.With(() => Camera.Main!.OrthographicSize * Camera.Main!.Aspect);
        Assert.InRange(left, -half, half);
        Assert.InRange(right, -half, half);
        g.Host.RunUntil(() => !g.Find(World + "Track/SampleBar").ActiveSelf, 60 * 12, "the end of the knock");
        Assert.Equal(0, BarDrawn(g).Drawn);
    }

    [Fact]
    public void Dropped_away_from_the_door_a_character_just_goes_back()
    {
        using var g = new GameLevel(169);
        g.Seconds(0.3f);
        var zizo = Unit(g, "Zizo");
        var home = g.Host.With(() => zizo.Transform.Position);
        g.Drag(g.PointOf(World + "Zizo"), home + new Vector3(1f, 2.5f, 0));
        g.Seconds(0.5f);
        Assert.Equal(home.X, g.Host.With(() => zizo.Transform.Position.X), 2);
        Assert.False(g.Find(World + "Track/PlayBar").ActiveSelf);
        Assert.False(g.Find(World + "Track/SampleBar").ActiveSelf);
    }

    [Fact]
    public void After_every_knock_the_mage_walks_back_from_five_units_beyond_his_place()
    {
        using var g = new GameLevel(169);
        g.Seconds(0.3f);
        var mage = Unit(g, "DevilMage");
        var home = g.Host.With(() => mage.startPosition);
        // The second round shows that the first left nothing behind: the mage can be dragged again
        // and ends at the same home.
        for (int round = 0; round < 2; round++)
        {
            g.Drag(g.PointOf(World + "DevilMage"), g.PointOf(World + "DoorArea"));
            Assert.True(g.Level.disableInput);
            Assert.True(g.Find(World + "Track/SampleBar").ActiveSelf);
            g.Host.RunUntil(() => g.Find(World + "MageKnocking").ActiveSelf == false && !g.Find(World + "Track/SampleBar").ActiveSelf, 60 * 10, "the end of the knock");
            // Through the door, then back along the corridor from the right.
            g.Host.RunUntil(() => g.Host.With(() => mage.Transform.Position.X) > home.X + 4f, 60 * 4, "the walk back");
            g.Host.RunUntil(() => !g.Level.disableInput, 90, "input back");
            // Checked only once input is back, so the unlock may not come before he has reached
            // his place.
            Assert.Equal(home.X, g.Host.With(() => mage.Transform.Position.X), 2);
        }
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_tap_away_from_the_door_cancels_the_try_and_puts_Zizo_back()
    {
        using var g = new GameLevel(169);
        g.Seconds(0.3f);
        var zizo = Unit(g, "Zizo");
        var home = g.Host.With(() => zizo.startPosition);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "DoorArea"));
        Assert.True(g.Find(World + "ZizoKnocking").ActiveSelf);
        // Starts the try first, so the tap that follows a second later interrupts a knock under
        // way.
        g.Tap(g.PointOf(World + "Track/PlayBar/PlayButton"));
        g.Seconds(1f);
        g.Tap(new Vector3(2.5f, 2.8f, 0));
        g.Frames(3);
        Assert.False(g.Find(World + "Track/PlayBar").ActiveSelf);
        Assert.True(g.Find(World + "Zizo").ActiveSelf);
        Assert.False(g.Find(World + "ZizoKnocking").ActiveSelf);
        // Zizo himself is active again in place of the knocking figure, and at his start, not at
        // the door where he was dropped.
        Assert.Equal(home.X, g.Host.With(() => zizo.Transform.Position.X), 2);
        Assert.True(g.Host.With(() => zizo.character!.sweat!.ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }
}
