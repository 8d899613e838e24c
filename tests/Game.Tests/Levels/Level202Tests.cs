/*
 * Plays level 202 by dragging its keys and Pike through the real scene. Pressing a key on its hook
 * hides it and shows the shared DragKey object in that key's look, and letting go reverses the
 * swap. The key tests check that contact with the lock rattles it without ending the level, while
 * the Pike test covers the one drop that completes it. Drags that need checks on the way use
 * Press, MoveTo and Release in turn, and the others use Drag.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 202, the keys that never fit and Pike who breaks the door, played in the real level scene.</summary>
public class Level202Tests
{
    private const string World = "/Level_id202/World/";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_key_is_dragged_in_its_own_look_rattles_the_lock_and_goes_back_to_its_hook(int id)
    {
        using var g = new GameLevel(202);
        // One DragKey serves all three hooks, so its id and the active entry in keys tell which
        // key is being carried.
        var copy = g.Host.With(() => g.Find(World + "DragKey").GetComponent<LevelID202Key>()!);
        var shake = g.Host.With(() => g.Find(World + "Door/Lock").GetComponent<ShakeController>()!);
        g.Press(g.PointOf(World + "Key" + id));
        Assert.False(g.Find(World + "Key" + id).ActiveSelf);
        Assert.True(g.Find(World + "DragKey").ActiveSelf);
        Assert.Equal(id, g.Host.With(() => copy.id));
        // The expected flags are true at the pressed id alone: id 1 gives false, true, false.
        Assert.Equal(new[] { 0, 1, 2 }.Select(i => i == id), g.Host.With(() => copy.keys.Select(k => k.ActiveSelf).ToArray()));
        // The tip brought onto the lock.
        var from = g.Host.With(() => copy.Transform.Position);
        var to = g.PointOf(World + "Door/Lock") + new Vector3(0, 0.35f, 0);
        // Ten small steps carry the key across the scene as a finger would. The contact checks
        // come before Release, because letting go puts the copy away.
        for (int i = 1; i <= 10; i++) g.MoveTo(Vector3.Lerp(from, to, i / 10f));
        Assert.True(g.Host.With(() => copy.isOnLock));
        Assert.True(g.Host.With(() => shake.isShaking));
        g.Release();
        Assert.True(g.Find(World + "Key" + id).ActiveSelf);
        Assert.False(g.Find(World + "DragKey").ActiveSelf);
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(World + "Door").ActiveSelf);
    }

    [Fact]
    public void The_lock_rattles_once_a_touch_however_long_the_tip_stays_on_it()
    {
        using var g = new GameLevel(202);
        var copy = g.Host.With(() => g.Find(World + "DragKey").GetComponent<LevelID202Key>()!);
        var shake = g.Host.With(() => g.Find(World + "Door/Lock").GetComponent<ShakeController>()!);
        int starts = 0;
        bool was = false;
        // Counts rising edges: a start is added when this sample shakes and the previous one did
        // not. Samples of false, true, true, false, true give 2.
        void Step(Vector3 p)
        {
            g.MoveTo(p);
            bool now = g.Host.With(() => shake.isShaking);
            if (now && !was) starts++;
            was = now;
        }
        g.Press(g.PointOf(World + "Key0"));
        var on = g.PointOf(World + "Door/Lock") + new Vector3(0, 0.35f, 0);
        var off = on + new Vector3(-1.5f, 0, 0);
        Step(off);
        // Resting on the lock for a second, wiggling a little: one rattle.
        for (int i = 0; i < 60; i++) Step(on + new Vector3(0.03f * (i % 3), 0, 0));
        Assert.Equal(1, starts);
        // Off, and on again: a second rattle.
        for (int i = 0; i < 20; i++) Step(off);
        // The twenty steps away come first so that the lock is seen at rest. A rattle still
        // running when the tip returned would hide the second start from the counter.
        for (int i = 0; i < 20; i++) Step(on);
        Assert.Equal(2, starts);
        g.Release();
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<string, string, bool> PikeDrops => new()
    {
        // Where Pike is let go, and whether he breaks the door.
        { "beside Zizo", "Zizo", false },
        { "under the key rack", "Key1", false },
        { "on the empty floor", "-0.2,-3", false },
        { "on the door", "Door", true },
    };

    [Theory]
    [MemberData(nameof(PikeDrops))]
    public void Only_Pike_let_go_on_the_door_breaks_it(string what, string where, bool breaks)
    {
        using var g = new GameLevel(202);
        var pike = g.Get<LevelID202Pike>();
        var home = g.Host.With(() => pike.Transform.Position);
        // A comma marks the floor case, whose point is written out here and not parsed from the
        // text. Other values are object names under World.
        var to = where.Contains(',') ? new Vector3(-0.2f, -3f, 0) : g.PointOf(World + where);
        g.Drag(g.PointOf(World + "Pike"), to);
        // Checked straight after the release, while the return is still under way; the wait that
        // follows lets it finish before his position is compared.
        if (!breaks) Assert.True(g.Playing("Reset"), what);
        g.Seconds(2.2f);
        Assert.Equal(breaks, g.Level.IsComplete);
        if (!breaks)
        {
            Assert.Equal(home, g.Host.With(() => pike.Transform.Position));
            Assert.False(g.Level.disableInput);
        }
    }

    [Fact]
    public void No_key_let_go_on_the_door_or_on_Pike_opens_anything()
    {
        using var g = new GameLevel(202);
        // The three drops share one level, so Key2 has to be back on its hook each time before the
        // next drag can pick it up.
        foreach (var target in new[] { "Door", "Pike", "Door/Lock" })
        {
            g.Drag(g.PointOf(World + "Key2"), g.PointOf(World + target));
            g.Seconds(0.5f);
            Assert.True(g.Find(World + "Key2").ActiveSelf, target);
        }
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
    }
}
