/*
 * Checks the three rooms of level 163, where the right door leads on, a wrong one drops Zizo
 * through the floor, and the last room is won by sliding a statue off the stairs. Tests reach a
 * room with ToRoom, which really plays the earlier rooms, and then drop Zizo or slide the statue
 * by drags. A drop on a door locks the input, so waiting for it to be unlocked is how they know
 * that the next room is ready. Some tests move doors together to find out which target is decided
 * first.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 163, the rooms of the statue, played in the real level scene.</summary>
public class Level163Tests
{
    private const string World = "/Level_id163/World/";

    private static LevelID163Controller Controller(GameLevel g) => g.Get<LevelID163Controller>();

    private static void DropOn(GameLevel g, string target) => g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + target));

    /// <summary>Walks Zizo through the first two rooms by their right doors.</summary>
    private static void ToRoom(GameLevel g, int room)
    {
        g.Seconds(0.5f);
        for (int r = 0; r < room; r++)
        {
            // The right door has the number of its room: Door0 in room 0, then Door1 in room 1.
            // The level must still be in room 0 when this helper is called.
            DropOn(g, "Door" + r);
            // Works because a drop on a door locks the input at once. Otherwise the condition
            // would already hold and the wait would end before the change of room.
            g.Host.RunUntil(() => !g.Level.disableInput, 120, "the next room");
        }
        Assert.Equal(room, g.Host.With(() => Controller(g).currentRoomId));
    }

    private static void SlideStatue(GameLevel g, float dx)
    {
        var s = g.PointOf(World + "Statue");
        g.Drag(s, s + new Vector3(dx, 0, 0));
    }

    /// <summary>
    /// In room 2 both doors are wrong, because only the stairs lead out of it.
    /// </summary>
    [Theory]
    [InlineData(0, "Door0", true)]
    [InlineData(0, "Door1", false)]
    [InlineData(1, "Door1", true)]
    [InlineData(1, "Door0", false)]
    [InlineData(2, "Door0", false)]
    [InlineData(2, "Door1", false)]
    public void Only_the_door_of_the_room_leads_on_and_any_other_drops_Zizo_through_the_floor(int room, string door, bool leadsOn)
    {
        using var g = new GameLevel(163);
        ToRoom(g, room);
        DropOn(g, door);
        if (leadsOn)
        {
            g.Host.RunUntil(() => !g.Level.disableInput, 120, "the next room");
            Assert.Equal(room + 1, g.Host.With(() => Controller(g).currentRoomId));
            Assert.False(g.Level.IsFinished);
        }
        else
        {
            var zizo = g.Get<LevelID163Zizo>();
            // Includes inactive children, so a sprite switched on during the fall is also cut off
            // by the mask and does not show below the floor.
            Assert.True(g.Host.With(() => zizo.GetComponentsInChildren<SpriteRenderer>(true).All(r => r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask)));
            g.Host.RunUntil(() => g.Level.IsFailed, 120, "the fall");
            Assert.Equal(room, g.Host.With(() => Controller(g).currentRoomId));
            Assert.False(g.Level.IsComplete);
        }
    }

    [Fact]
    public void Touching_both_doors_door_zero_decides()
    {
        using var g = new GameLevel(163);
        g.Seconds(0.5f);
        // The doors moved together where Zizo is dropped: in room 0 door 0 leads on, so the drop must not fail.
        g.Host.With(() =>
        {
            g.Find(World + "Door0").Transform.Position = new Vector3(-0.3f, 0.5f, 0);
            g.Find(World + "Door1").Transform.Position = new Vector3(0.3f, 0.5f, 0);
        });
        // Dropped midway between the two doors, which stand 0.3 to either side. Door 1 alone would
        // mean failure in room 0, so moving on shows that door 0 is looked at first.
        g.Drag(g.PointOf(World + "Zizo"), new Vector3(0, 1.5f, 0));
        g.Host.RunUntil(() => !g.Level.disableInput, 120, "the next room");
        Assert.Equal(1, g.Host.With(() => Controller(g).currentRoomId));
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void In_the_last_room_the_uncovered_stairs_win_before_a_door_that_is_touched_too()
    {
        using var g = new GameLevel(163);
        ToRoom(g, 2);
        SlideStatue(g, 3.4f);
        // Puts a door over the stairs. Any door fails in this room, so a win is possible only if
        // the stairs are decided first.
        g.Host.With(() => g.Find(World + "Door1").Transform.Position = g.Find(World + "Stairs").Transform.Position - new Vector3(0, 0.5f, 0));
        DropOn(g, "Stairs");
        g.Host.RunUntil(() => g.Level.IsFinished, 120, "the end");
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Before_the_statue_is_slid_far_enough_the_stairs_are_an_ordinary_drop()
    {
        using var g = new GameLevel(163);
        ToRoom(g, 2);
        var zizo = g.Get<LevelID163Zizo>();
        // 2.5 units is short of what is needed, while the 3.4 used in the test above is enough.
        SlideStatue(g, 2.5f);
        var home = g.Host.With(() => zizo.Transform.Position);
        DropOn(g, "Stairs");
        g.Seconds(0.5f);
        Assert.Equal(home.Y, g.Host.With(() => zizo.Transform.Position.Y), 2);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_statue_slides_only_in_the_last_room_and_sounds_each_cue_once()
    {
        using var g = new GameLevel(163);
        var c = Controller(g);
        var statue = g.Get<SlidingUnit>();
        g.Seconds(0.5f);
        SlideStatue(g, 2f);
        // Compared exactly, because the statue must not have moved at all in the first room.
        Assert.Equal(0f, g.Host.With(() => statue.Transform.LocalPosition.X));
        ToRoom(g, 2);

        SlideStatue(g, 1f);
        Assert.Equal(1, g.Host.With(() => c.statueSoundState));
        Assert.True(g.Playing("Plowing"));
        // Added to the first slide this makes 3.5 units, enough to uncover the stairs and move the
        // state from 1 to 2.
        SlideStatue(g, 2.5f);
        Assert.Equal(2, g.Host.With(() => c.statueSoundState));
        Assert.True(g.Playing("Solved"));
        // Lets both sounds end first, so that one found playing after the next slides could only
        // have been started again by them.
        g.Seconds(2f);
        SlideStatue(g, -3.3f);
        SlideStatue(g, 3.3f);
        Assert.Equal(2, g.Host.With(() => c.statueSoundState));
        Assert.False(g.Playing("Plowing"));
        Assert.False(g.Playing("Solved"));
    }

    [Fact]
    public void After_a_right_door_Zizo_comes_up_at_his_start_fully_visible()
    {
        using var g = new GameLevel(163);
        var zizo = g.Get<LevelID163Zizo>();
        g.Seconds(0.5f);
        DropOn(g, "Door0");
        Assert.True(g.Level.disableInput);
        g.Host.RunUntil(() => !g.Level.disableInput, 120, "the next room");
        // He must stand exactly at his start, with no remainder of the movement that brought him
        // up.
        Assert.Equal(g.Host.With(() => zizo.startPos), g.Host.With(() => zizo.Transform.Position));
        // Each material must be back at full opacity, so that no part of him stays faded after the
        // change of room.
        Assert.True(g.Host.With(() => zizo.zizo!.dead!.mats.All(m => m.GetFloat(Shaders.MixOpacity, 1f) == 1f)));
        // By the second room the statue has turned away from its unrotated pose.
        Assert.False(g.Host.With(() => g.Find(World + "Statue/StatueLR").Transform.LocalRotation == Quaternion.Identity));
    }
}
