using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 145, Zizo led through the wolves' house by swipes, played in the real level scene.</summary>
public class Level145Tests
{
    private const string World = "/Level_id145/World/";

    private static LevelID145Zizo Zizo(GameLevel g) => g.Get<LevelID145Zizo>();

    private static Vector3 Pos(GameLevel g) => g.Host.With(() => Zizo(g).Transform.Position);

    /// <summary>Drops Zizo on the door and lets the camera settle on him.</summary>
    private static void GoIn(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "DoorL"));
        g.Seconds(0.8f);
    }

    /// <summary>Inside, standing at <paramref name="x"/> on a floor, the areas worked out again.</summary>
    private static void StandAt(GameLevel g, float x, bool upstairs)
    {
        g.Host.With(() =>
        {
            var z = Zizo(g);
            z.isOnSecondFloor = upstairs;
            z.Transform.Position = new Vector3(x, upstairs ? Level145Content.SecondY : Level145Content.GroundY, 0);
        });
        g.Seconds(0.6f);
    }

    /// <summary>A finger put down beside Zizo and moved by (dx, dy) in <paramref name="steps"/> frames, still held.</summary>
    private static void Hold(GameLevel g, float dx, float dy, int steps = 6)
    {
        var at = Pos(g) + new Vector3(0, 0.8f, 0);
        g.Press(at);
        for (int i = 1; i <= steps; i++) g.MoveTo(at + new Vector3(dx * i / steps, dy * i / steps, 0));
    }

    [Theory]
    [InlineData("Wolves/Prowl", "dead")]
    [InlineData("DoorL", "inside")]
    [InlineData("FirstFloor", "back")]
    public void Outside_a_drop_on_the_wolves_kills_him_on_the_door_takes_him_in_and_elsewhere_sends_him_back(string target, string outcome)
    {
        using var g = new GameLevel(145);
        var start = Pos(g);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + target) + new Vector3(0, 0.3f, 0));
        g.Frames(2);
        var z = Zizo(g);
        switch (outcome)
        {
            case "dead":
                Assert.True(g.Level.disableInput);
                Assert.True(g.Host.With(() => g.Find(World + "Wolves/Wolf1").GetComponent<ClipPlayer>()!.IsStatePlaying("Attack")));
                g.Seconds(1.2f);
                Assert.True(g.Level.IsFailed);
                break;
            case "inside":
                Assert.Equal(LevelID145Zizo.State.InsideStay, g.Host.With(() => z.state));
                Assert.True(g.Host.With(() => z.IsInactive));
                Assert.Equal(new Vector3(Level145Content.DoorX, Level145Content.GroundY, 0), Pos(g));
                Assert.True(g.Find(World + "Zizo/Silhouette").ActiveSelf);
                Assert.All(g.Host.With(() => z.zizo!.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.MaskInteraction).ToList()),
                    m => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, m));
                // Inside he no longer drags: a drag from him leaves him at the door.
                g.Seconds(0.5f);
                g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Zizo") + new Vector3(0, 2f, 0));
                Assert.Equal(Level145Content.GroundY, Pos(g).Y, 3);
                break;
            default:
                Assert.Equal(LevelID145Zizo.State.OutSide, g.Host.With(() => z.state));
                Assert.Equal(start, Pos(g));
                Assert.False(g.Level.IsFinished);
                break;
        }
    }

    /// <summary>A finger held still beside Zizo whose swipe began exactly (dx, dy) away, for one frame (exact sums,
    /// which a finger moved through screen pixels cannot give).</summary>
    private static void Swiped(GameLevel g, float dx, float dy)
    {
        g.Press(Pos(g) + new Vector3(0, 0.8f, 0));
        g.Host.With(() =>
        {
            var t = g.Level.TouchPosition();
            Zizo(g).touchStartPt = new Vector2(t.X - dx, t.Y - dy);
        });
        g.Frames();
    }

    [Theory]
    [InlineData(false, 0f, 0.75f, true)]     // up from the ground floor
    [InlineData(false, 0f, -0.75f, false)]   // down from the ground floor
    [InlineData(true, 0f, 0.75f, false)]     // up from the upper floor
    [InlineData(true, 0f, -0.75f, true)]     // down from the upper floor
    [InlineData(false, 0.5f, 0.5f, false)]   // as long sideways as upwards
    [InlineData(false, -0.75f, 0.75f, false)]
    [InlineData(false, 0.25f, 0.375f, false)] // too short
    public void A_vertical_swipe_on_a_ladder_climbs_only_towards_the_other_floor(bool upstairs, float dx, float dy, bool climbs)
    {
        using var g = new GameLevel(145);
        GoIn(g);
        StandAt(g, Level145Content.LadderLX, upstairs);
        Assert.Equal(LevelID145Zizo.CurrentArea.LadderL, g.Host.With(() => Zizo(g).currentArea));
        Swiped(g, dx, dy);
        Assert.Equal(climbs, g.Host.With(() => Zizo(g).state) == LevelID145Zizo.State.InsideClimb);
        if (climbs)
        {
            float from = upstairs ? Level145Content.SecondY - 1f : Level145Content.GroundY + 1f;
            Assert.Equal(Level145Content.LadderLX, Pos(g).X, 3);
            Assert.Equal(from, Pos(g).Y, 3);
        }
        g.Release();
    }

    [Fact]
    public void Off_a_ladder_a_vertical_swipe_does_nothing_and_a_sideways_hold_walks_within_the_house()
    {
        using var g = new GameLevel(145);
        GoIn(g);
        Hold(g, 0f, 1.5f);
        Assert.Equal(LevelID145Zizo.State.InsideStay, g.Host.With(() => Zizo(g).state));
        Assert.Equal(Level145Content.DoorX, Pos(g).X, 3);
        g.Release();
        Hold(g, -1f, 0f);
        g.Seconds(2f);
        Assert.Equal(LevelID145Zizo.State.InsideWalk, g.Host.With(() => Zizo(g).state));
        // Held against the left wall he stops there, on the left ladder, facing left.
        Assert.Equal(g.Host.With(() => Zizo(g).houseArea!.Bounds.Min.X), Pos(g).X, 3);
        Assert.Equal(LevelID145Zizo.CurrentArea.LadderL, g.Host.With(() => Zizo(g).currentArea));
        Assert.Equal(180f, g.Host.With(() => Zizo(g).Transform.EulerAngles.Y), 1);
        g.Release();
        Assert.Equal(LevelID145Zizo.State.InsideStay, g.Host.With(() => Zizo(g).state));
    }

    [Theory]
    [InlineData(0.2f, true)]    // level with the upper floor
    [InlineData(-0.5f, false)]  // below it, however close
    [InlineData(-3.0f, false)]
    public void Pushed_sideways_off_the_ladder_he_lands_on_the_upper_floor_only_from_its_height(float y, bool upstairs)
    {
        using var g = new GameLevel(145);
        GoIn(g);
        StandAt(g, Level145Content.LadderLX, false);
        g.Host.With(() =>
        {
            var z = Zizo(g);
            z.Transform.Position = new Vector3(Level145Content.LadderLX, y, 0);
            z.state = LevelID145Zizo.State.InsideClimb;
            z.StartSequence(z.CoUpdateClimb(z.ladderLCol!));
        });
        g.Frames();
        Hold(g, 1.2f, 0f, steps: 1);
        g.Frames(2);
        Assert.Equal(LevelID145Zizo.State.InsideStay, g.Host.With(() => Zizo(g).state));
        Assert.Equal(upstairs, g.Host.With(() => Zizo(g).isOnSecondFloor));
        Assert.Equal(new Vector3(Level145Content.LadderLX, upstairs ? Level145Content.SecondY : Level145Content.GroundY, 0), Pos(g));
        g.Release();
    }

    [Fact]
    public void While_climbing_the_finger_moves_him_at_half_its_height_turning_every_step_and_an_even_swipe_moves_nothing()
    {
        using var g = new GameLevel(145);
        GoIn(g);
        StandAt(g, Level145Content.LadderLX, false);
        Hold(g, 0f, 0.6f, steps: 1);
        Assert.Equal(LevelID145Zizo.State.InsideClimb, g.Host.With(() => Zizo(g).state));
        float y0 = Pos(g).Y;
        var at = g.Host.With(() => g.Level.TouchPosition());
        // As far sideways as up: the climb point stays.
        g.MoveTo(at + new Vector3(0.3f, 0.3f, 0));
        g.Frames();
        Assert.Equal(y0, Pos(g).Y, 3);
        Assert.Equal(LevelID145Zizo.State.InsideClimb, g.Host.With(() => Zizo(g).state));
        // 1.2 of finger is 0.6 of ladder, less than a step: still facing right.
        at = g.Host.With(() => g.Level.TouchPosition());
        g.MoveTo(at + new Vector3(0, 1.2f, 0));
        Assert.Equal(y0 + 0.6f, Pos(g).Y, 3);
        Assert.Equal(0f, g.Host.With(() => Zizo(g).Transform.EulerAngles.Y), 1);
        // Past 0.8 he turns to the other side.
        g.MoveTo(at + new Vector3(0, 1.8f, 0));
        Assert.Equal(y0 + 0.9f, Pos(g).Y, 3);
        Assert.Equal(180f, g.Host.With(() => Zizo(g).Transform.EulerAngles.Y), 1);
        // Lifted, he hangs where he is.
        g.Release();
        g.Seconds(0.5f);
        Assert.Equal(y0 + 0.9f, Pos(g).Y, 3);
        Assert.Equal(LevelID145Zizo.State.InsideClimb, g.Host.With(() => Zizo(g).state));
    }

    [Fact]
    public void The_jump_out_starts_from_the_middle_of_the_goal_and_wins_once()
    {
        using var g = new GameLevel(145);
        GoIn(g);
        // The goal moved half a unit to the right: still over the ladder, its middle no longer at Zizo's x.
        g.Host.With(() => g.Find(World + "Goal").Transform.Position += new Vector3(0.5f, 0, 0));
        StandAt(g, Level145Content.LadderRX, true);
        var goal = g.Host.With(() => Zizo(g).goalCol!.Bounds.Center);
        Hold(g, 0f, -2.0f, steps: 10);
        Assert.True(g.Host.With(() => Zizo(g).IsFinished));
        Assert.True(g.Level.disableInput);
        Assert.InRange(Pos(g).X, goal.X, goal.X + 0.3f);
        g.Release();
        g.Seconds(1.6f);
        Assert.True(g.Level.IsComplete);
        // Landed where the scene says and walked away ten units to the right.
        Assert.Equal(Level145Content.LandAt.X + 10f, Pos(g).X, 3);
        Assert.Equal(Level145Content.LandAt.Y, Pos(g).Y, 3);
        Assert.False(g.Find(World + "Zizo/Silhouette").ActiveSelf);
        // Nothing after the win ends the level again.
        g.Host.With(() => Zizo(g).StartSequence(Zizo(g).CoDead()));
        g.Seconds(1.2f);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void Walking_into_the_wolf_inside_kills_him_and_the_wolves_turn_on_him()
    {
        using var g = new GameLevel(145);
        GoIn(g);
        Hold(g, 1f, 0f);
        g.Seconds(0.8f);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => Zizo(g).IsFinished));
        float x = Pos(g).X;
        Assert.True(x < Level145Content.WolfInsideX);
        // The wolf inside is to his right and faces left; the one outside to his left faces right.
        Assert.Equal(180f, g.Host.With(() => g.Find(World + "House/WolfInside").Transform.EulerAngles.Y), 1);
        Assert.Equal(0f, g.Host.With(() => g.Find(World + "Wolves/Wolf1").Transform.EulerAngles.Y), 1);
        g.Release();
        g.Seconds(0.8f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void With_the_level_input_off_a_held_swipe_neither_walks_nor_climbs()
    {
        using var g = new GameLevel(145);
        GoIn(g);
        StandAt(g, Level145Content.LadderLX, false);
        g.Host.With(() => g.Level.SetInputState(false));
        Hold(g, 0f, 1.2f);
        Hold(g, 1.5f, 0f);
        g.Seconds(0.5f);
        Assert.Equal(LevelID145Zizo.State.InsideStay, g.Host.With(() => Zizo(g).state));
        Assert.Equal(Level145Content.LadderLX, Pos(g).X, 3);
        g.Release();
    }
}
