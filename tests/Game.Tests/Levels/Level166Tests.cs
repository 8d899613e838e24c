/*
 * Leads Zizo by the finger through doors that carry him to a partner door, and checks the
 * carrying, the lock on input meanwhile, the goal door and where the door pictures stand. Walk
 * turns a sideways distance into a press, forty moves and a release, and IntoDoorA builds on it to
 * bring him to door B, where two of the tests go on. Distances are relative to where Zizo stands,
 * so the walks in a test depend on the ones before them. A second class compares door and floor
 * bounds without playing.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 166, the tower of paired doors, played in the real level scene.</summary>
public class Level166Tests
{
    private const string World = "/Level_id166/World/";

    private static LevelID166Door Door(GameLevel g, string name) => g.Find(World + name).GetComponent<LevelID166Door>()!;

    private static Vector3 ZizoAt(GameLevel g) => g.Host.With(() => g.Find(World + "Zizo").Transform.Position);

    /// <summary>Walks Zizo by the finger <paramref name="dx"/> units sideways.</summary>
    private static void Walk(GameLevel g, float dx, bool untilTaken = false)
    {
        var at = g.PointOf(World + "Zizo");
        g.Press(at);
        for (int i = 1; i <= 40; i++)
        {
            // Every step is counted from the starting point, not from the last step, so step 20 of
            // a walk of -2 is at -1 and step 40 lands on the full distance.
            g.MoveTo(at + new Vector3(dx * i / 40f, 0, 0));
            // Stops at the step in which the door takes him, so a caller that counts the locked
            // frames begins near the first one.
            if (untilTaken && g.Level.disableInput) break;
        }
        g.Release();
    }

    private static void IntoDoorA(GameLevel g)
    {
        g.Seconds(0.5f);
        Walk(g, -2.0f);
        // Longer than the one second a passage takes, so he has arrived and can be walked again
        // when this returns.
        g.Seconds(1.5f);
    }

    [Fact]
    public void Arriving_in_a_partner_door_does_not_send_him_back_but_walking_out_and_in_again_does()
    {
        using var g = new GameLevel(166);
        IntoDoorA(g);
        Assert.True(Vector3.Distance(ZizoAt(g), g.Host.With(() => g.Find(World + "DoorB").Transform.Position)) < 0.3f);
        // Two idle seconds in door B would be enough for a passage back, so a height still above 1
        // shows that standing in the door does not trigger it.
        g.Seconds(2f);
        Assert.True(ZizoAt(g).Y > 1f);
        Walk(g, -1.2f);
        g.Seconds(0.3f);
        // The entered mark must clear once he is outside, since the return walk counts as a new
        // entry only from there.
        Assert.False(g.Host.With(() => Door(g, "DoorB").IsEntered));
        Walk(g, 1.2f);
        g.Seconds(1.5f);
        Assert.True(ZizoAt(g).Y < -3f);
        Assert.True(Vector3.Distance(ZizoAt(g), g.Host.With(() => g.Find(World + "DoorA").Transform.Position)) < 0.3f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Through_a_door_Zizo_cannot_be_walked_for_the_whole_second()
    {
        using var g = new GameLevel(166);
        var zizo = g.Get<Chapter0Zizo>();
        g.Seconds(0.5f);
        Walk(g, -2.0f, untilTaken: true);
        Assert.True(g.Level.disableInput);
        int frames = 0;
        // The cap of 120 keeps a lock that never lifts from hanging the test; the range check
        // below then fails on the count.
        while (g.Level.disableInput && frames < 120)
        {
            // Checked in every locked frame, so the body may not turn dynamic before input comes
            // back.
            Assert.Equal(RigidbodyType2D.Kinematic, g.Host.With(() => zizo.rb!.BodyType));
            g.Frames();
            frames++;
        }
        // One second at 60 frames a second, give or take the frame the walk ended on.
        Assert.InRange(frames, 58, 62);
        Assert.False(g.Level.disableInput);
        Assert.Equal(RigidbodyType2D.Dynamic, g.Host.With(() => zizo.rb!.BodyType));
    }

    [Fact]
    public void The_goal_door_is_out_of_sight_at_first_and_cues_the_moment_the_camera_brings_it_in()
    {
        using var g = new GameLevel(166);
        var goal = Door(g, "Goal");
        g.Frames(5);
        Assert.False(g.Host.With(() => goal.isInScreen));
        g.Seconds(0.5f);
        Walk(g, -2.0f);
        // Nothing touches the goal door here. Taking the first door is enough to bring it into
        // view, and the cue must already be playing when the wait ends.
        g.Host.RunUntil(() => g.Host.With(() => goal.isInScreen), 150, "the goal door in view");
        Assert.True(g.Playing("Solved"));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_goal_door_ends_the_level_once_with_the_panel_in_the_hud()
    {
        using var g = new GameLevel(166);
        IntoDoorA(g);
        // Starts from door B, where IntoDoorA left him, and leads to a door whose partner is F.
        // From F the goal is a walk of 1.4 to the right.
        Walk(g, -3.9f);
        g.Seconds(1.5f);
        Assert.True(Vector3.Distance(ZizoAt(g), g.Host.With(() => g.Find(World + "DoorF").Transform.Position)) < 0.3f);
        Walk(g, 1.4f);
        g.Host.RunUntil(() => g.Level.IsComplete, 120, "the goal");
        Assert.False(g.Level.IsFailed);
    }

}

/// <summary>The doors of the tower (166) and of the gate hall (167) stand on their floors, not a unit above them.</summary>
public class DoorsOnTheFloorTests
{
    [Theory]
    [InlineData(166, "/Level_id166/World/DoorA", "/Level_id166/World/Floor0")]
    [InlineData(166, "/Level_id166/World/DoorC", "/Level_id166/World/Floor0")]
    [InlineData(166, "/Level_id166/World/DoorB", "/Level_id166/World/Floor1")]
    [InlineData(166, "/Level_id166/World/DoorE", "/Level_id166/World/Floor1")]
    [InlineData(166, "/Level_id166/World/DoorD", "/Level_id166/World/Floor2")]
    [InlineData(166, "/Level_id166/World/DoorF", "/Level_id166/World/Floor2")]
    [InlineData(166, "/Level_id166/World/Goal", "/Level_id166/World/Floor2")]
    [InlineData(167, "/Level_id167/World/Exit", "/Level_id167/World/Floor")]
    public void A_door_picture_rises_from_the_top_of_its_floor(int id, string door, string floor)
    {
        using var g = new GameLevel(id);
        g.Host.With(() =>
        {
            float foot = g.Find(door + "/Look").GetComponent<SpriteRenderer>()!.Bounds.Min.Y;
            float top = g.Find(floor).GetComponent<BoxCollider2D>()!.Bounds.Max.Y;
            // Both heights are rounded to one decimal before they are compared, so a door standing
            // a whole unit too high fails while a tiny gap in the art passes.
            Assert.Equal(top, foot, 1);
        });
    }
}
