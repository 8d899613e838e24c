/*
 * Leads Zave through the lava cave of level 139 by finger and checks her ring of fire, the camera,
 * the door and the lava. TakeZave picks her up and leaves the finger down; Lead or a test's own
 * moves then carry her. The ring widens while she is held and shrinks after release, and it lights
 * the torches that open the door. Both the open doorway and the lava set isComplete, so that flag
 * alone does not tell a win from a loss.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 139, the lava cave, played in the real level scene.</summary>
public class Level139Tests
{
    private const string World = "/Level_id139/World/";

    /// <summary>Zave, landed on the floor, taken by the finger.</summary>
    private static (LevelID139Zave Zave, Vector3 At) TakeZave(GameLevel g)
    {
        // She needs this time to land; a point read earlier could lie above her resting place.
        g.Seconds(0.3f);
        var at = g.PointOf(World + "Zave");
        g.Press(at);
        return (g.Get<LevelID139Zave>(), at);
    }

    /// <summary>Leads her to and fro about <paramref name="at"/> for <paramref name="seconds"/>.</summary>
    private static void Lead(GameLevel g, Vector3 at, float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        // Swings 0.8 to either side, one full swing in about 63 frames, so the finger keeps
        // moving.
        for (int i = 0; i < frames; i++) g.MoveTo(at + new Vector3(0.8f * MathF.Sin(i / 10f), 0, 0));
    }

    [Fact]
    public void Four_and_a_half_seconds_of_leading_open_the_ring_fully_and_as_long_standing_close_it()
    {
        using var g = new GameLevel(139);
        var (zave, at) = TakeZave(g);
        Lead(g, at, 4.5f);
        Assert.True(g.Host.With(() => zave.IsDragging));
        // From 1 to 10 in 4.5 s is 2 a second. Closing runs at the same pace: 2.25 s after the
        // release 10 - 4.5 leaves 5.5, and 4.5 s after it the ring is back at 1.
        Assert.Equal(10f, g.Host.With(() => zave.currentFireRadius), 2);
        Assert.All(g.Host.With(() => zave.fires.Select(f => f.radius).ToList()), r => Assert.Equal(10f, r, 2));
        g.Release();
        g.Seconds(2.25f);
        Assert.Equal(5.5f, g.Host.With(() => zave.currentFireRadius), 1);
        g.Seconds(2.25f);
        Assert.Equal(1f, g.Host.With(() => zave.currentFireRadius), 3);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void While_Zave_is_led_the_camera_neither_scrolls_nor_zooms()
    {
        using var g = new GameLevel(139);
        var scroll = g.Get<TouchScrollController>();
        var zoom = g.Get<PinchZoomController>();
        var (_, at) = TakeZave(g);
        Lead(g, at, 0.3f);
        Assert.True(g.Host.With(() => scroll._disableScroll));
        Assert.False(g.Host.With(() => zoom.IsActive));
        g.Release();
        Assert.False(g.Host.With(() => scroll._disableScroll));
        Assert.True(g.Host.With(() => zoom.IsActive));
    }

    [Fact]
    public void The_doorway_does_nothing_while_the_door_is_shut_and_takes_her_once_it_opens()
    {
        using var g = new GameLevel(139);
        var (zave, at) = TakeZave(g);
        var door = g.Get<FireTorchGameController>();
        // Straight up over the lava and into the doorway, too fast for the ring to reach the torches.
        var doorway = g.PointOf(World + "Doorway");
        for (int i = 1; i <= 20; i++) g.MoveTo(at + new Vector3(0, 1.2f * i / 20f, 0));
        var above = at + new Vector3(0, 1.2f, 0);
        var target = new Vector3(doorway.X, above.Y, 0);
        // With the 20 moves up this makes 60, about one second, in which the ring reaches only
        // about 1 + 2 = 3.
        for (int i = 1; i <= 40; i++) g.MoveTo(Vector3.Lerp(above, target, i / 40f));
        // Z is set to 0 for this check, so her own depth plays no part in it.
        Assert.True(g.Host.With(() => zave.doorCol!.Bounds.Contains(new Vector3(zave.Transform.Position.X, zave.Transform.Position.Y, 0))));
        Assert.False(g.Host.With(() => door.IsDoorOpen));
        Assert.False(g.Host.With(() => zave.isComplete));
        Assert.False(g.Level.disableInput);
        // Held there, the ring widens on until every torch burns; the door opens and she walks out.
        for (int i = 0; i < 240 && !g.Host.With(() => door.IsDoorOpen); i++) g.MoveTo(target);
        Assert.True(g.Host.With(() => door.IsDoorOpen));
        g.Frames(2);
        Assert.True(g.Host.With(() => zave.isComplete));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Find(World + "RingFire0").ActiveSelf);
    }

    [Fact]
    public void Dropped_in_the_lava_she_dies_and_the_level_fails_once()
    {
        using var g = new GameLevel(139);
        var (zave, at) = TakeZave(g);
        var pit = g.PointOf(World + "Lava");
        // Lifts her 0.3 at once and changes only X after that, so she hangs over the pit when the
        // finger lets go.
        for (int i = 1; i <= 30; i++) g.MoveTo(at + new Vector3((pit.X - at.X) * i / 30f, 0.3f, 0));
        g.Release();
        for (int i = 0; i < 60 && !g.Host.With(() => zave.isComplete); i++) g.Frames();
        Assert.True(g.Level.disableInput);
        Assert.False(g.Host.With(() => zave.stickFire!.ActiveSelf));
        g.Seconds(0.6f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }
}
