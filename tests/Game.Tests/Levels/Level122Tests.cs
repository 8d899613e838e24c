/*
 * Plays level 122, where soldiers are dragged to the monster, to a tentacle that holds a captive,
 * or sent home again. Send does a full drag between two named scene objects, and the tests then
 * read the soldier's type and position. Two soldiers are not free at first: the captive needs a
 * rescuer at the tentacle and the guard needs his door opened. The level is won only when all five
 * stand at their posts, so the order of rescue, door and sending matters.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 122, soldiers sent to free Vurarazev, played in the real level scene.</summary>
public class Level122Tests
{
    private const string At = "/Level_id122/World/";

    private static LevelID122Soldier Soldier(GameLevel g, string name) => g.Host.With(() => g.Find(At + name).GetComponent<LevelID122Soldier>()!);

    /// <summary>The finger on the soldier's collider, released over <paramref name="target"/>'s.</summary>
    private static void Send(GameLevel g, string name, string target) => g.Drag(g.PointOf(At + name), g.PointOf(At + target));

    /// <summary>
    /// Reads the soldier's present type, which doubles as his state: he turns to Joy after the
    /// rescue and to Attack at his post.
    /// </summary>
    private static LevelID122Soldier.Type TypeOf(GameLevel g, LevelID122Soldier s) => g.Host.With(() => s.type);

    [Fact]
    public void Rescue_and_posts_for_all_five_win_once()
    {
        using var g = new GameLevel(122);
        var c = g.Get<LevelID122Controller>();
        Send(g, "Runner", "Tentacle");
        // Long enough for the rescue to finish. Both rescuer and captive then show Joy and can be
        // sent on.
        g.Seconds(2.3f);
        Assert.Equal(LevelID122Soldier.Type.Joy, TypeOf(g, Soldier(g, "Runner")));
        Assert.Equal(LevelID122Soldier.Type.Joy, TypeOf(g, Soldier(g, "Captive")));
        foreach (var n in new[] { "Runner", "Captive", "Coward" })
        {
            Send(g, n, "Monster");
            Assert.Equal(LevelID122Soldier.Type.Attack, TypeOf(g, Soldier(g, n)));
        }
        g.Tap(g.PointOf(At + "Door"));
        // The guard can be dragged only once the door has finished opening, so sending him
        // straight after the tap would come too early.
        g.Seconds(0.7f);
        Send(g, "Guard", "Monster");
        Assert.Equal(LevelID122Soldier.Type.Attack, TypeOf(g, Soldier(g, "Guard")));
        // Four of the five are posted here, which must not be enough; the Fighter's arrival
        // completes the level with no further wait.
        Assert.False(g.Host.With(() => c.IsComplete));
        Send(g, "Fighter", "Monster");
        Assert.True(g.Host.With(() => c.IsComplete));
        // A second completion after the win must not disturb the ending.
        g.Host.With(() => c.Complete());
        g.Seconds(4.5f);
        Assert.True(g.Level.IsComplete);
        // Freed, Vurarazev is let down onto the yard where the monster stood, not left in the air where it held her.
        Assert.Equal(Morvane.Content.Level122Content.GroundY, g.Host.With(() => g.Find(At + "Monster/Grip").Transform.Position.Y), 1);
    }

    [Fact]
    public void A_soldier_already_at_his_post_dropped_on_the_monster_again_goes_back_to_it_without_the_cheer()
    {
        using var g = new GameLevel(122);
        var coward = Soldier(g, "Coward");
        Send(g, "Coward", "Monster");
        // The post is known only after the first drop, so it is read here and used to check the
        // second.
        var post = g.Host.With(() => coward.attackPos!.Position);
        Assert.Equal(post, g.Host.With(() => coward.Transform.Position));
        // Lets a sound from the first posting run out, so that Solved heard after the second drop
        // could only be a new cheer.
        g.Seconds(2.5f);
        Assert.False(g.Playing("Solved"));
        // Dragged off his post and dropped on the monster's far edge.
        var edge = g.PointOf(At + "Monster") + new Vector3(1.1f, 0.9f, 0);
        g.Drag(g.PointOf(At + "Coward"), edge);
        Assert.Equal(post, g.Host.With(() => coward.Transform.Position));
        Assert.Equal(LevelID122Soldier.Type.Attack, TypeOf(g, coward));
        Assert.False(g.Playing("Solved"));
    }

    [Fact]
    public void The_lone_tentacle_takes_one_rescuer_and_afterwards_a_soldier_dropped_there_goes_home()
    {
        using var g = new GameLevel(122);
        var runner = Soldier(g, "Runner");
        var coward = Soldier(g, "Coward");
        var captive = Soldier(g, "Captive");
        Assert.True(g.Host.With(() => captive.IsInactive));
        Send(g, "Runner", "Tentacle");
        // Lets the rescue begin but not end, so the next soldier arrives while the tentacle is
        // still in the scene.
        g.Frames(2);
        // While the rescue runs the tentacle counts as dead: a second soldier is not taken.
        var home = g.PointOf(At + "Coward");
        Send(g, "Coward", "Tentacle");
        Assert.Equal(home, g.PointOf(At + "Coward"));
        Assert.Equal(LevelID122Soldier.Type.Coward, TypeOf(g, coward));
        g.Seconds(2.3f);
        Assert.Equal(LevelID122Soldier.Type.Joy, TypeOf(g, runner));
        Assert.Equal(LevelID122Soldier.Type.Joy, TypeOf(g, captive));
        Assert.False(g.Host.With(() => captive.IsInactive));
        Assert.False(g.Host.With(() => g.Find(At + "Tentacle").ActiveSelf));
        // The tentacle is inactive by now, but its collider's place can still be read, so the drop
        // lands where it used to be.
        var area = g.Host.With(() => g.Get<LevelID122Tentacle>().col!.Transform.Position);
        home = g.PointOf(At + "Coward");
        g.Drag(home, area + new Vector3(0, 0.5f, 0));
        Assert.Equal(home, g.PointOf(At + "Coward"));
        Assert.Equal(LevelID122Soldier.Type.Coward, TypeOf(g, coward));
    }

    /// <summary>
    /// A soldier 1.5 to the right of the monster's captive is turned by 180 degrees, and one 1.5 to
    /// the left keeps a yaw of 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 180f)]
    [InlineData(-1.5f, 0f)]
    public void A_soldier_faces_the_monster_from_his_side(float dx, float yaw)
    {
        using var g = new GameLevel(122);
        var s = Soldier(g, "Fighter");
        g.Host.With(() =>
        {
            var m = s.controller!.vurarazev!.Transform.Position;
            s.Transform.Position = new Vector3(m.X + dx, s.Transform.Position.Y, 0);
            // Called directly, without a drop, so he is judged from the place set above. The yaw
            // must already be right when the call returns.
            s.SetAttack();
        });
        Assert.Equal(yaw, g.Host.With(() => s.Transform.LocalRotation.EulerAngles.Y), 1);
        Assert.False(g.Host.With(() => s.chara!.sweat!.ActiveSelf));
    }

    [Fact]
    public void Without_the_freed_captive_the_other_four_at_their_posts_do_not_win()
    {
        using var g = new GameLevel(122);
        var c = g.Get<LevelID122Controller>();
        // The door is opened so that the guard can take part. That leaves the missing captive as
        // the only reason not to win.
        g.Tap(g.PointOf(At + "Door"));
        g.Seconds(0.7f);
        foreach (var n in new[] { "Runner", "Coward", "Guard", "Fighter" }) Send(g, n, "Monster");
        // The captive cannot be dragged while the tentacle holds him.
        var held = g.PointOf(At + "Captive");
        Send(g, "Captive", "Monster");
        Assert.Equal(held, g.PointOf(At + "Captive"));
        // Gives a delayed win time to show itself before the result is checked.
        g.Seconds(3f);
        Assert.False(g.Host.With(() => c.IsComplete));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_barred_door_never_opens_and_the_guard_waits_for_his_door()
    {
        using var g = new GameLevel(122);
        var barred = g.Host.With(() => g.Find(At + "BarredDoor").GetComponent<LevelID122Door>()!);
        var door = g.Host.With(() => g.Find(At + "Door").GetComponent<LevelID122Door>()!);
        var guard = Soldier(g, "Guard");
        var home = g.PointOf(At + "Guard");
        // Sent before the door is open, the guard must stay exactly where he was.
        Send(g, "Guard", "Monster");
        Assert.Equal(home, g.PointOf(At + "Guard"));
        // Repeated taps with time between them make sure the door does not give way after a
        // certain number of tries.
        for (int i = 0; i < 3; i++) { g.Tap(g.PointOf(At + "BarredDoor")); g.Seconds(0.2f); }
        Assert.False(g.Host.With(() => barred.IsOpen));
        g.Tap(g.PointOf(At + "Door"));
        Assert.True(g.Host.With(() => door.IsOpen));
        // IsOpen is true right after the tap, but the guard is checked only after this wait.
        g.Seconds(0.7f);
        Assert.False(g.Host.With(() => guard.IsInactive));
        Send(g, "Guard", "Monster");
        Assert.Equal(LevelID122Soldier.Type.Attack, TypeOf(g, guard));
    }
}
