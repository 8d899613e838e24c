/*
 * Flies the dragon through short courses assembled in code and checks its power, position and
 * state after a stretch of simulated time. Course stages the controller, its marks and the dragon,
 * and hands the course object to the test's callback, which adds foes, items or walls before the
 * first frame is run. Trigger makes the pieces the dragon flies into. Outcomes are read back
 * through Host.With, often in two steps, because the end of a flight and the end of the level come
 * at different moments. The fight arithmetic is also checked alone, without a course.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.DragonFlight;

/// <summary>The flying dragon game on short courses built in code: the fights' exchange, the items, the judged
/// course, the scroll speed, the blocker, the height swap and the ways a flight ends.</summary>
public class FlappyDragonTests
{
    /// <summary>
    /// Owns the fixture and releases it on Dispose, so each test holds its course in a using.
    /// </summary>
    private sealed class Course : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public FlappyDragonController C = null!;
        public FlappyDragon D = null!;

        /// <param name="more">Adds things to the course (its object given); the dragon starts at x 0, height 0.</param>
        public Course(int power, float goalX = 60f, bool judged = false, float speed = 2f, Action<SceneObject>? more = null, float deadX = -1f)
        {
            C = F.Stage(root =>
            {
                var go = Child(root, "Course", 0, 0);
                var c = go.AddComponent<FlappyDragonController>();
                // The controller's flag is the reverse of a judged course: a collecting course has
                // it set.
                c.IsPowerupType = !judged;
                c.speedK = speed;
                c.scrollTarget = Child(go, "Target", 0, 0).Transform;
                // These two marks bound the dragon's height, here from -3 to 3.
                c.movableRangeTop = Child(go, "Top", 0, 3).Transform;
                c.movableRangeBottom = Child(go, "Bottom", 0, -3).Transform;
                c.goal = Child(go, "Goal", goalX, 0).Transform;
                // The finish lies 2 to the right of the goal and 2 above the course's middle, so a
                // goal at x 2 ends the flight at (4, 2).
                c.goalFinishTarget = Child(go, "Finish", goalX + 2, 2).Transform;
                c.finishSpeed = 10f;
                var d = Child(go, "Dragon", 0, 0);
                d.Tag = "Player";
                var rb = d.AddComponent<Rigidbody2D>();
                // With the body's own gravity off, the fall comes from the dragon's gravity field
                // alone.
                rb.GravityScale = 0f;
                rb.FreezeRotation = true;
                d.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0.6f);
                D = d.AddComponent<FlappyDragon>();
                D.controller = c;
                D.gravity = 0.6f;
                D.flapLen = 0.16f;
                D.vyRange = new Vector2(-0.12f, 0.16f);
                D.targetOffset = 0f;
                D.Power = power;
                // How far the dragon may fall behind the scroll target. Tests that press it
                // against a wall choose this by purpose: 1.5 to lose quickly, 20 to leave time for
                // the blocker.
                D.deadDetectXLen = deadX;
                c.dragon = D;
                // C is assigned only once Stage returns, so the callback has to fetch the
                // controller from the object it is given. D is already set by now.
                more?.Invoke(go);
                return c;
            });
            // The first frame lets the pieces start, so that results such as swapped heights can
            // be read as soon as the constructor returns.
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// Positions are local to the parent. The course itself lies at the origin, so they equal
        /// world positions for its direct children.
        /// </summary>
        public static SceneObject Child(SceneObject parent, string name, float x, float y)
        {
            var go = new SceneObject(name);
            go.Transform.SetParent(parent.Transform, false);
            go.Transform.LocalPosition = new Vector3(x, y, 0);
            return go;
        }

        public int Power => F.Host.With(() => D.Power);
        public float X => F.Host.With(() => D.Transform.Position.X);
        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// At height 0 the default h of 6 fills the whole range from -3 to 3, so the dragon cannot miss
    /// the piece; items pass 1 to make them avoidable. The collider is added before the component
    /// that depends on touches.
    /// </summary>
    private static T Trigger<T>(SceneObject course, string name, float x, float y, float h = 6f) where T : Component, new()
    {
        var go = Course.Child(course, name, x, y);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, h);
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Both sides lose the same amount, so the enemy's rest follows from the dragon's: 100 against
    /// 250 ends at 0 and 250 - (100 - 0) = 150, while 25 against 13 ends at 12 and 0.
    /// </summary>
    [Theory]
    [InlineData(25, 13, false, 12)]    // both fall by 1 a frame: after 13 frames the enemy is spent
    [InlineData(100, 250, true, 0)]    // both fall by 10, 9, 8 …: the dragon is spent first
    [InlineData(40, 40, true, 0)]      // a tie is lost
    [InlineData(12, 3, false, 9)]
    public void A_fight_takes_the_smaller_number_off_both_and_a_dragon_without_more_loses(int power, int val, bool lost, int after)
    {
        FlappyEnemy e = null!;
        using var c = new Course(power, more: go => { e = Trigger<FlappyEnemy>(go, "Crows", 3f, 0f); e.val = val; });
        // The dragon's nose is half a unit ahead of its centre and the foe's box begins at 2.6, so
        // at speed 2 they meet after about a second, leaving the rest for the exchange.
        c.F.Host.RunSeconds(4f);
        Assert.Equal(after, c.Power);
        Assert.True(c.F.Host.With(() => e.isBattleStart));
        Assert.Equal(val - (power - after), c.F.Host.With(() => e.val));
        Assert.Equal(lost, c.F.Level.IsFailed);
        Assert.Equal(lost, c.F.Host.With(() => c.D.IsDead));
    }

    /// <summary>
    /// A last value of 0 means the number of frames is not checked, only that the exchange ends
    /// with one side at exactly 0.
    /// </summary>
    [Theory]
    [InlineData(25, 13, 13)]
    [InlineData(100, 250, 0)]
    [InlineData(9, 30, 0)]
    public void The_fight_exchange_steps_by_a_tenth_of_the_smaller_number_from_ten_on(int power, int val, int framesToEnemyOrDragonSpent)
    {
        int frames = 0;
        while (power > 0 && val > 0)
        {
            int d = FlappyFight.Step(power, val);
            // A step of at least 1 is what makes this loop end, even when a tenth of the smaller
            // number is below 1.
            Assert.True(d >= 1);
            power -= d;
            val -= d;
            frames++;
        }
        Assert.True(power == 0 || val == 0);
        if (framesToEnemyOrDragonSpent > 0) Assert.Equal(framesToEnemyOrDragonSpent, frames);
        // Judged on what is left over: 25 against 13 leaves 12 and 0, which is won. Equal rests
        // would count as lost.
        Assert.Equal(val >= power, FlappyFight.IsLost(power, val));
    }

    [Fact]
    public void A_single_foe_fights_alike_and_vanishes_when_beaten()
    {
        FlappyDragonEnemy e = null!;
        using var c = new Course(20, more: go => { e = Trigger<FlappyDragonEnemy>(go, "Mage", 3f, 0f); e.val = 9; });
        c.F.Host.RunSeconds(3f);
        Assert.Equal(11, c.Power);
        Assert.Equal(0, c.F.Host.With(() => e.val));
        // The goal stands at x 60, far beyond what three seconds at speed 2 can reach, so only a
        // lost fight could have finished the level here.
        Assert.False(c.F.Level.IsFinished);
    }

    [Theory]
    [InlineData(7, 3, true, 21)]     // x3 on 7: AddPower of 14
    [InlineData(7, 3, false, 10)]
    [InlineData(0, 5, true, 0)]
    public void An_item_adds_or_multiplies_once(int power, int val, bool multiply, int after)
    {
        FlappyDragonPowerupItem item = null!;
        using var c = new Course(power, more: go =>
        {
            // The item covers x 0.1 to 0.9 and the dragon reaches to 0.5, so they overlap from the
            // start and five frames are enough. A value applied again on a later frame would show
            // up in the power.
            item = Trigger<FlappyDragonPowerupItem>(go, "Item", 0.5f, 0f, 1f);
            item.val = val;
            item.IsMultiply = multiply;
        });
        c.F.Host.RunFrames(5);
        Assert.Equal(after, c.Power);
        Assert.True(c.F.Host.With(() => item.IsAquired && !item.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 3)]   // collecting: the scroll runs at speedK whatever the power
    [InlineData(true, 3)]    // judged: speedK × ln(power + 1)
    [InlineData(true, 0)]    // power 0 stops the scroll
    public void The_scroll_target_moves_at_its_speed(bool judged, int power)
    {
        using var c = new Course(power, judged: judged, speed: 2f);
        float before = c.F.Host.With(() => c.C.scrollTarget!.Position.X);
        c.F.Host.RunFrames(60);
        float moved = c.F.Host.With(() => c.C.scrollTarget!.Position.X) - before;
        // Sixty frames count as one second, so the distance equals the speed. Power 3 in a judged
        // course gives 2 × ln 4, about 2.77; power 0 gives ln 1, which is 0.
        float expected = judged ? 2f * MathF.Log(power + 1) : 2f;
        Assert.Equal(expected, moved, 2);
    }

    [Fact]
    public void In_a_judged_course_a_wrong_item_is_a_miss_the_goal_no_longer_counts_and_the_flight_fails()
    {
        using var c = new Course(5, goalX: 4f, judged: true, more: go =>
        {
            // Neither item is marked correct, so taking one is a miss.
            var wrong = Trigger<FlappyDragonPowerupItem>(go, "Wrong", 1f, 0f, 1f);
            wrong.val = 2;
            var set = new FlappyDragonItemSet();
            set.items1.Add(wrong);
            set.items2.Add(Trigger<FlappyDragonPowerupItem>(go, "Far", 1f, 5f, 1f));
            go.GetComponent<FlappyDragonController>()!.itemList.Add(set);
            go.Transform.Find("Far")!.Transform.Position = new Vector3(1f, 50f, 0);
        });
        // Whatever height the swap gave the wrong item, put it on the dragon's way.
        c.F.Host.With(() => c.C.itemsForCheck.Find(i => i.SceneObject.Name == "Wrong")!.Transform.Position = new Vector3(1f, 0f, 0));
        c.F.Host.RunSeconds(2.5f);
        Assert.Equal(FlappyDragon.PlayerState.Miss, c.F.Host.With(() => c.D.playerState));
        // With power 5 the judged scroll starts at 2 × ln 6, about 3.6 a second, so the goal at x
        // 4 is passed well within this time, yet the level is neither won nor lost.
        Assert.True(c.X > 4f);
        Assert.False(c.F.Level.IsComplete);
        Assert.False(c.F.Level.IsFailed);
        // The missed flight ends in two stages: first the dragon counts as dead, then, after a
        // further wait, the level fails.
        c.F.Host.RunSeconds(2.2f);
        Assert.True(c.F.Host.With(() => c.D.IsDead));
        c.F.Host.RunSeconds(1.2f);
        Assert.True(c.F.Level.IsFailed);
        Assert.False(c.F.Level.IsComplete);
    }

    [Theory]
    [InlineData(true, false, FlappyDragon.PlayerState.Success)]   // the correct one taken
    [InlineData(false, false, FlappyDragon.PlayerState.Miss)]     // a wrong one taken
    [InlineData(false, true, FlappyDragon.PlayerState.Nom)]       // a wrong one passed: nothing
    [InlineData(true, true, FlappyDragon.PlayerState.Miss)]       // a correct one passed: a miss
    public void A_judged_course_watches_the_items_taken_and_passed(bool correct, bool passBy, FlappyDragon.PlayerState state)
    {
        using var c = new Course(5, judged: true, more: go =>
        {
            // Raised to 2.5, the item covers heights 2 to 3 and the untapped dragon, which starts
            // at 0 and only sinks, goes by beneath it.
            var item = Trigger<FlappyDragonPowerupItem>(go, "Item", 1f, passBy ? 2.5f : 0f, 1f);
            item.IsCorrect = correct;
            item.val = 1;
            // Entered straight into the check list rather than through a set, so no swap can
            // change its height.
            go.GetComponent<FlappyDragonController>()!.itemsForCheck.Add(item);
        });
        c.F.Host.RunSeconds(1.6f);
        Assert.Equal(state, c.F.Host.With(() => c.D.playerState));
    }

    [Fact]
    public void Reaching_the_goal_flies_the_dragon_to_the_finish_and_completes_once()
    {
        using var c = new Course(3, goalX: 2f);
        c.F.Host.RunSeconds(1.5f);
        // IsDead is set on reaching the goal too. It marks the end of the flight, not a loss, so
        // it must not be read as a failure.
        Assert.True(c.F.Host.With(() => c.D.IsDead));
        c.F.Host.RunSeconds(1f);
        Assert.True(c.F.Level.IsComplete);
        ObjectsFixture.Near(new Vector3(4f, 2f, 0f), c.F.Host.With(() => c.D.Transform.Position), 0.01f);
        // A fatal event after the goal neither plays a death nor fails the level.
        c.F.Host.With(() => c.D.Dead(true));
        Assert.False(c.F.Level.IsFailed);
    }

    [Fact]
    public void Falling_too_far_behind_the_scroll_target_fails_at_once()
    {
        using var c = new Course(3, speed: 3f, deadX: 1.5f, more: go =>
        {
            // The wall's near face is at 1.25 and stops the dragon's centre near 0.75. The target
            // moves on at 3 a second and is more than 1.5 ahead once it passes 2.25, after about
            // three quarters of a second.
            var wall = Course.Child(go, "Wall", 1.5f, 0f);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 8f);
        });
        c.F.Host.RunSeconds(2f);
        Assert.True(c.F.Level.IsFailed, $"dragon at {c.X}, target at {c.F.Host.With(() => c.C.scrollTarget!.Position.X)}");
    }

    [Theory]
    [InlineData(10, 4, false)]   // the blocker falls, the dragon flies on with 6
    [InlineData(4, 10, true)]    // the dragon is worn to nothing
    public void A_blocker_wears_the_dragon_down_while_it_presses(int power, int hp, bool lost)
    {
        FlappyDragonPushBackEnemy b = null!;
        // At speed 1 the target gets little more than 5 ahead during the whole test, so the limit
        // of 20 keeps the flight from being lost for lagging behind.
        using var c = new Course(power, speed: 1f, deadX: 20f, more: go =>
        {
            var wall = Course.Child(go, "Wall", 2f, 0f);
            var box = wall.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.5f, 8f);
            b = wall.AddComponent<FlappyDragonPushBackEnemy>();
            b.Hp = hp;
            b.damageInterval = 0.1f;
        });
        c.F.Host.RunSeconds(4f);
        // Both sides wear down by the same amount: 10 against 4 leaves 6 and 0, and 4 against 10
        // leaves 0 and 6.
        Assert.Equal(lost ? 0 : power - hp, c.Power);
        Assert.Equal(lost ? hp - power : 0, c.F.Host.With(() => b.Hp));
        Assert.Equal(!lost, c.F.Host.With(() => b.isDead));
        // The wall ends at x 2.25, so a dragon beyond 2.5 has got through it, while a beaten one
        // is still in front.
        Assert.Equal(!lost, c.X > 2.5f);
        c.F.Host.RunSeconds(1.2f);
        Assert.Equal(lost, c.F.Level.IsFailed);
    }

    [Fact]
    public void A_tap_flaps_and_the_height_stays_in_the_range()
    {
        using var c = new Course(3);
        // Far more flaps than the climb of 3 needs, so the height is held by the upper mark and
        // not by running out of taps.
        for (int i = 0; i < 40; i++) c.F.Tap(new Vector3(2f, -2f, 0));
        Assert.Equal(3f, c.F.Host.With(() => c.D.Transform.Position.Y), 2);
        c.F.Host.RunSeconds(3f);
        Assert.Equal(-3f, c.F.Host.With(() => c.D.Transform.Position.Y), 2);
        // Taking the input away halts the whole flight, not just the taps: x must stay the same
        // for a second.
        c.F.Host.With(() => c.F.Level.SetInputState(false));
        float x = c.X;
        c.F.Host.RunSeconds(1f);
        Assert.Equal(x, c.X, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_two_groups_of_a_set_swap_heights_or_stay(int seed)
    {
        var set = new FlappyDragonItemSet();
        using var c = new Course(3, more: go =>
        {
            // The seed has to be set before the controller draws whether to swap, which is why it
            // stands in the callback. Which seed swaps is left open.
            Platform.Engine.Current.SetSeed(seed);
            set.items1.Add(Trigger<FlappyDragonPowerupItem>(go, "A", 10f, 2f, 1f));
            set.items1.Add(Trigger<FlappyDragonPowerupItem>(go, "A2", 12f, 2f, 1f));
            set.items2.Add(Trigger<FlappyDragonPowerupItem>(go, "B", 11f, -2f, 1f));
            go.GetComponent<FlappyDragonController>()!.itemList.Add(set);
        });
        var ys = c.F.Host.With(() => (set.items1[0].Transform.Position.Y, set.items1[1].Transform.Position.Y, set.items2[0].Transform.Position.Y));
        // A group moves as a whole. Heights such as (2, -2, -2), with one group torn apart, would
        // fail.
        Assert.True(ys == (2f, 2f, -2f) || ys == (-2f, -2f, 2f), $"heights {ys}");
        // The check list runs by x across both groups: A at 10, B at 11, A2 at 12.
        Assert.Equal(new[] { "A", "B", "A2" }, c.F.Host.With(() => c.C.itemsForCheck.Select(i => i.SceneObject.Name).ToArray()));
    }

    [Fact]
    public void A_set_with_an_empty_group_keeps_its_heights_and_only_warns()
    {
        var set = new FlappyDragonItemSet();
        using var c = new Course(3, more: go =>
        {
            set.items1.Add(Trigger<FlappyDragonPowerupItem>(go, "A", 10f, 2f, 1f));
            // The null entry is dropped at the start, which leaves the second group empty. With
            // nothing to swap against, A keeps its height and is the one item to check.
            set.items2.Add(null!);
            go.GetComponent<FlappyDragonController>()!.itemList.Add(set);
        });
        Assert.Equal(2f, c.F.Host.With(() => set.items1[0].Transform.Position.Y));
        Assert.Empty(set.items2);
        Assert.Single(c.F.Host.With(() => c.C.itemsForCheck));
    }
}
