/*
 * Plays the snowball level from a finger's first drag on the snow to the level's win, loss or
 * reload. Tests build a GameLevel for 66, steer it with presses, drags, tilt and waiting frames,
 * and read the scene's state through Host.With. MakeBall supplies a ball of a chosen size by the
 * real drag and then sets the size directly, while FireAt puts a fireball on a point without
 * throwing it. Later steps depend on earlier ones, since the spawner goes inactive once it has
 * made a ball and wakes again after that ball has melted.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 66, the rolling snowball, played in the real level scene.</summary>
public class Level66Tests
{
    private static readonly Vector3 Field = new(Level066Content.FieldCentre.X, Level066Content.FieldCentre.Y, 0);

    private static LevelID66Controller Controller(GameLevel g) => g.Get<LevelID66Controller>();

    /// <summary>A drag on the snow that makes a ball and lets go of it.</summary>
    private static LevelID66SnowBall MakeBall(GameLevel g, float size = 0.5f)
    {
        // A single move of 2.5 units is enough to make the ball, whereas a move of 0.5 needs
        // several drag steps to add up.
        g.Press(Field);
        g.MoveTo(Field + new Vector3(2.5f, 0, 0));
        g.Release();
        var ball = g.Host.With(() => Controller(g).Snowball);
        Assert.NotNull(ball);
        // Growing a ball to 9.5 by finger would take many strokes, so the size is written
        // directly; UpdateBall then has to run for the ball to take the new size on.
        g.Host.With(() =>
        {
            ball!.currentSize = size;
            ball.UpdateBall();
        });
        return ball!;
    }

    /// <summary>
    /// Each drag step adds the finger's distance from its start, even when the finger rests. The
    /// move counts as one step and two frames as two more, so 3 x 0.5 gives the 1.5 read from
    /// moveLen, still without a ball; the fourth step brings 2.0 and the ball appears.
    /// </summary>
    [Fact]
    public void A_finger_held_still_half_a_unit_from_its_start_makes_a_ball_on_the_fourth_drag_step()
    {
        using var g = new GameLevel(66);
        var spawner = g.Get<SnowballSpawner>();
        g.Press(Field);
        g.MoveTo(Field + new Vector3(0.5f, 0, 0));
        g.Frames(2);
        Assert.Null(g.Host.With(() => Controller(g).Snowball));
        Assert.Equal(1.5f, g.Host.With(() => spawner.moveLen), 3);
        g.Frames(1);
        Assert.NotNull(g.Host.With(() => Controller(g).Snowball));
        // The spawner goes inactive as soon as it has made its ball, while the finger is still
        // down.
        Assert.True(g.Host.With(() => spawner.IsInactive));
        g.Release();
    }

    [Theory]
    // size before, finger step: growth is the step times the frame's time times the size, capped at 10.
    [InlineData(0.5f, 0f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(4f, 1.2f)]
    [InlineData(9.99f, 3f)]
    public void The_ball_grows_with_its_size_and_the_fingers_travel_up_to_ten(float size, float step)
    {
        using var g = new GameLevel(66);
        var ball = MakeBall(g, size);
        var at = g.Host.With(() => ball.Transform.Position);
        // The press lands on the ball itself and is given one frame before the move, so that the
        // whole step is measured from a settled finger.
        g.Press(at);
        g.Frames(1);
        g.MoveTo(at + new Vector3(step, 0, 0));
        // One frame lasts 1/60 second. Size 4 with a step of 1.2 gives 4 + 1.2 / 60 x 4 = 4.08;
        // size 9.99 with a step of 3 would give about 10.49 and is cut to 10; a step of 0 leaves
        // the size as it was.
        float expected = MathF.Min(size + step / 60f * size, 10f);
        Assert.Equal(expected, g.Host.With(() => ball.currentSize), 3);
        g.Release();
    }

    public static TheoryData<float, float, float, string> Tilts => new()
    {
        { 4f, 0f, 1f, "none" },
        { 4f, 1f, 0f, "none" },
        { 9.5f, 0.3f, 0.4f, "none" },
        { 9.5f, 0f, 1f, "wolves" },
        // Both readings at least 0.5 and equal: the wolves.
        { 9.5f, 0.7f, 0.7f, "wolves" },
        { 9.5f, 0.8f, 0.6f, "players" },
        { 9.5f, 1f, 0f, "players" },
    };

    /// <summary>
    /// The size is judged as well as the tilt: at size 4 even a full reading moves nothing, and at
    /// 9.5 the readings 0.3 and 0.4 are both too weak. From 0.5 on, the larger of x and z decides,
    /// z winning the level and x losing it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tilts))]
    public void Only_a_big_ball_goes_where_the_tilt_sends_it(float size, float x, float z, string where)
    {
        using var g = new GameLevel(66);
        MakeBall(g, size);
        g.Host.Input.SetAcceleration(new Vector3(x, -0.2f, z));
        g.Seconds(4f);
        // All three flags are checked, so a ball that rolls the wrong way fails the test just as
        // one that stays put does.
        Assert.Equal(where == "none", !g.Level.IsFinished);
        Assert.Equal(where == "wolves", g.Level.IsComplete);
        Assert.Equal(where == "players", g.Level.IsFailed);
    }

    [Fact]
    public void A_melted_big_ball_lets_the_next_big_ball_chime_again()
    {
        using var g = new GameLevel(66);
        var c = Controller(g);
        var ball = MakeBall(g, 9.2f);
        // The controller notices the big ball on a frame of its own, so the flag and the sound are
        // read one frame after the size was set.
        g.Frames(1);
        Assert.True(g.Host.With(() => c.isSnowballSound));
        Assert.True(g.Playing("Solved"));
        FireAt(g, g.Host.With(() => ball.Transform.Position));
        Assert.True(g.Host.With(() => ball.IsDead));
        // A hit marks the ball dead at once, but the object lasts until it has melted. After 1.3
        // seconds it is destroyed, the controller holds no ball and the spawner accepts a new
        // drag.
        g.Seconds(1.3f);
        Assert.True(g.Host.With(() => ball.IsDestroyed));
        Assert.Null(g.Host.With(() => c.Snowball));
        Assert.False(g.Host.With(() => g.Get<SnowballSpawner>().IsInactive));
        g.Seconds(1f);
        MakeBall(g, 9.2f);
        // Reading false here shows that the flag was cleared between the two balls, so the true
        // one frame later belongs to the second ball.
        Assert.False(g.Host.With(() => c.isSnowballSound));
        g.Frames(1);
        Assert.True(g.Host.With(() => c.isSnowballSound));
        Assert.True(g.Playing("Solved"));
    }

    /// <summary>A fireball of the scene's template put at <paramref name="p"/> and asked whether it hit.</summary>
    private static bool FireAt(GameLevel g, Vector3 p) => g.Host.With(() =>
    {
        // The shot is a copy under the template's own parent, which leaves the scene's template in
        // place for later calls. Placing and checking happen in one step with no frame between
        // them, so the result depends on the given point alone.
        var template = g.Find("/Level_id66/Fireball").GetComponent<LevelID66Fireball>()!;
        var f = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent).GetComponent<LevelID66Fireball>()!;
        f.Transform.Position = p;
        return f.CheckHit();
    });

    [Fact]
    public void A_fireball_burns_the_yeti_first_then_melts_a_ball_and_misses_elsewhere()
    {
        using var g = new GameLevel(66);
        var yeti = g.Get<LevelID66BigYeti>();
        // A point high above the field hits nothing; this guards against a check that reports a
        // hit wherever the fireball is.
        Assert.False(FireAt(g, new Vector3(0, 6f, 0)));
        Assert.True(FireAt(g, g.Host.With(() => yeti.col!.Bounds.Center)));
        Assert.True(g.Playing("Monster1"));
        Assert.True(g.Host.With(() => yeti.chara!.anim!.anim!.IsStatePlaying("Attack")));
        var ball = MakeBall(g, 2f);
        // Five units above a ball of size 2 is a miss, and the ball must come out of it alive
        // before the direct hit is tried.
        Assert.False(FireAt(g, g.Host.With(() => ball.Transform.Position) + new Vector3(0, 5f, 0)));
        Assert.False(g.Host.With(() => ball.IsDead));
        Assert.True(FireAt(g, g.Host.With(() => ball.Transform.Position)));
        Assert.True(g.Host.With(() => ball.IsDead));
        // A melting ball is not hit twice.
        Assert.False(FireAt(g, g.Host.With(() => ball.Transform.Position)));
    }

    [Fact]
    public void The_coin_found_on_the_losing_roll_is_kept_over_the_reload()
    {
        using var g = new GameLevel(66);
        int coins = g.Coins;
        MakeBall(g, 9.5f);
        g.Host.Input.SetAcceleration(new Vector3(1f, -0.2f, 0f));
        // After 2.2 seconds the ball is still rolling: the coin is already taken, yet the level
        // has not failed. A change to the roll's speed would move this moment.
        g.Seconds(2.2f);
        // Taken on the roll, before the level fails.
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(66)));
        Assert.False(g.Level.IsFailed);
        Assert.Equal(coins + 1, g.Coins);
        g.Seconds(3f);
        // The failed level is replaced by a fresh one, so the wait looks for an unfinished level
        // numbered 66. The count must then still be one up, neither lost nor paid twice, and the
        // new scene's coin must know it was taken.
        g.Host.RunUntil(() => GameController.Instance?.level is { IsFinished: false } l && l.data.level == 66, 600, "the reload");
        Assert.Equal(coins + 1, g.Coins);
        Assert.True(g.Host.With(() => g.Get<ZenthicCoin>().IsAquired));
    }

    [Fact]
    public void A_wolf_dragged_onto_the_yeti_is_scared_back_home()
    {
        using var g = new GameLevel(66);
        var wolf = g.Get<LevelID66PikeWolf>();
        var home = g.Host.With(() => wolf.Transform.Position);
        g.Drag(g.Host.With(() => wolf.col!.Bounds.Center), g.Host.With(() => g.Get<LevelID66BigYeti>().col!.Bounds.Center));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Playing("Monster1"));
        // The wolf is back at its starting x as soon as the drag ends, with input locked. The
        // scared pose is seen 0.7 seconds later, and input is free again by 1.2 seconds.
        Assert.Equal(home.X, g.Host.With(() => wolf.Transform.Position.X), 3);
        g.Seconds(0.7f);
        Assert.True(g.Host.With(() => wolf.chara!.anim!.anim!.IsStatePlaying("Scared")));
        g.Seconds(0.5f);
        Assert.False(g.Level.disableInput);
    }
    /// <summary>What a thrown fireball does to what the finger points at: the yeti roars, a ball melts.</summary>
    public static TheoryData<string> FireTargets => new() { "yeti", "ball" };

    [Theory]
    [MemberData(nameof(FireTargets))]
    public void A_tap_on_Zave_lights_her_staff_and_the_next_tap_throws_its_fire(string target)
    {
        using var g = new GameLevel(66);
        var staff = g.Find("/Level_id66/Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item + "/StaffFire");
        // The ball is made before the staff is lit, because once it burns the next tap is the one
        // that throws.
        LevelID66SnowBall? ball = target == "ball" ? MakeBall(g, 3f) : null;
        g.Seconds(0.3f);
        g.Tap(g.PointOf("/Level_id66/ZaveMagic"));
        Assert.True(g.Host.With(() => staff.ActiveInHierarchy));
        g.Seconds(0.6f);
        var yeti = g.Get<LevelID66BigYeti>();
        var at = ball != null ? g.Host.With(() => ball.Transform.Position) : g.Host.With(() => yeti.col!.Bounds.Center);
        g.Tap(at);
        Assert.False(g.Host.With(() => staff.ActiveInHierarchy));
        // The staff goes dark at the throw but the fire still has to fly, so the effect on the
        // target is waited for and not read at once.
        g.Host.RunUntil(() => ball != null ? ball.IsDead : yeti.chara!.anim!.anim!.IsStatePlaying("Attack"), 180, "the fireball's hit");
        Assert.False(g.Level.IsFinished);
    }
}
