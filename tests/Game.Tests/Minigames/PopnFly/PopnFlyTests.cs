/*
 * Builds a small climb in code and drives it with taps and simulated time, then checks lives,
 * speed and the level's outcome. Each test creates its own Climb, whose constructor wires the
 * game, goal and Vadar and runs one frame, so the tests start from a staged level. Extra objects
 * come in through a callback that runs during staging.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.PopnFly;

/// <summary>The pop-and-fly game on a short climb built in code: flaps that cost lives, the items, the taps that do
/// not count, falling out of the screen and the goal.</summary>
public class PopnFlyTests
{
    private sealed class Climb : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public PopnFlappyGame G = null!;
        public PopnFlappyVadar V = null!;

        /// <summary>
        /// The callback gets the game object once Vadar is wired to it, so it can reach him through
        /// the game's vadar field. The default goal height of 50 keeps the goal out of the way of
        /// tests that are not about it.
        /// </summary>
        public Climb(int life, float goalY = 50f, Action<SceneObject>? more = null)
        {
            G = F.Stage(root =>
            {
                var go = new SceneObject("Game");
                go.Transform.SetParent(root.Transform, false);
                var g = go.AddComponent<PopnFlappyGame>();
                var goal = new SceneObject("Goal");
                goal.Transform.SetParent(go.Transform, false);
                goal.Transform.Position = new Vector3(0, goalY, 0);
                g.goal = goal.Transform;
                var v = new SceneObject("Vadar");
                v.Transform.SetParent(go.Transform, false);
                // The body's own gravity is off, so the fall comes from the gravity value set
                // below and Vadar can hang still before the first tap.
                v.AddComponent<Rigidbody2D>().GravityScale = 0f;
                V = v.AddComponent<PopnFlappyVadar>();
                V.col = v.AddComponent<BoxCollider2D>();
                V.col.Size = new Vector2(0.5f, 0.5f);
                V.controller = g;
                V.gravity = 0.3f;
                V.flapLen = 0.1f;
                V.vyRange = new Vector2(-0.1f, 0.1f);
                V.Life = life;
                g.vadar = V;
                more?.Invoke(go);
                return g;
            });
            F.Host.RunFrames(1);
        }

        public void Tap(float x = 2f, float y = -2f) => F.Tap(new Vector3(x, y, 0));
        public int Life => F.Host.With(() => V.Life);
        public float Y => F.Host.With(() => V.Transform.Position.Y);
        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Each_flap_spends_a_life_and_with_none_left_a_tap_does_nothing()
    {
        using var c = new Climb(3);
        Assert.True(c.F.Host.With(() => c.V.IsReady));
        c.F.Host.RunSeconds(0.5f);
        Assert.Equal(0f, c.Y, 3);   // hanging until the first tap
        for (int i = 0; i < 3; i++)
        {
            c.Tap();
            c.F.Host.RunSeconds(0.2f);
        }
        Assert.Equal(0, c.Life);
        // The speed is read just before the tap, with no lives left: a flap would raise it, so a
        // lower value afterwards shows that only gravity acted.
        float vy = c.F.Host.With(() => c.V.vy);
        c.Tap();
        Assert.True(c.F.Host.With(() => c.V.vy) < vy);   // no lift, only gravity
        Assert.Equal(0, c.Life);
    }

    /// <summary>
    /// Flap length and the upper speed limit both start at 0.1, so one expected value serves for
    /// both: JumpUp 50 gives 0.1 + 0.5 = 0.6. LifeDown 5 from 2 lives stops at 0 instead of
    /// reaching -3.
    /// </summary>
    [Theory]
    [InlineData(PopnFlappyItem.Type.LifeUp, 5, 0, 5, 0.1f)]     // a tired Vadar gets five flaps back
    [InlineData(PopnFlappyItem.Type.LifeDown, 5, 2, 0, 0.1f)]   // never below 0
    [InlineData(PopnFlappyItem.Type.JumpUp, 50, 2, 2, 0.6f)]    // 50 raises the flap by 0.5
    public void An_item_Vadar_touches_works_once(PopnFlappyItem.Type type, int val, int life, int after, float flap)
    {
        PopnFlappyItem item = null!;
        using var c = new Climb(life, more: go =>
        {
            // The item keeps its parent's origin, where Vadar hangs too, so their boxes overlap
            // from the start and no tap is needed to touch it.
            var i = new SceneObject("Item");
            i.Transform.SetParent(go.Transform, false);
            item = i.AddComponent<PopnFlappyItem>();
            item.type = type;
            item.val = val;
            item.col = i.AddComponent<BoxCollider2D>();
            item.col.Size = new Vector2(1f, 1f);
        });
        c.F.Host.RunFrames(2);
        Assert.Equal(after, c.Life);
        Assert.Equal(flap, c.F.Host.With(() => c.V.flapLen), 3);
        Assert.Equal(flap, c.F.Host.With(() => c.V.vyRange.Y), 3);
        Assert.True(c.F.Host.With(() => item.IsDead && !item.SceneObject.ActiveSelf));
        // Vadar has not moved away, so an item that still worked would act again here: LifeUp
        // would go from 5 to 10.
        c.F.Host.RunFrames(2);
        Assert.Equal(after, c.Life);
    }

    [Fact]
    public void A_tap_inside_an_excluded_box_neither_flaps_nor_costs_a_life()
    {
        using var c = new Climb(3, more: go =>
        {
            var b = new SceneObject("Button");
            b.Transform.SetParent(go.Transform, false);
            // The box spans x 1.5 to 2.5 and y -2.5 to -1.5, so the first tap hits its centre and
            // the second, at x -2, falls well outside.
            b.Transform.Position = new Vector3(2, -2, 0);
            var box = b.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f, 1f);
            go.GetComponent<PopnFlappyGame>()!.vadar!.TapExcludeCols.Add(box);
        });
        c.Tap(2f, -2f);
        Assert.Equal(3, c.Life);
        c.Tap(-2f, -2f);
        Assert.Equal(2, c.Life);
    }

    [Theory]
    [InlineData(1.5f, true)]    // the goal within two flaps' reach
    [InlineData(50f, false)]    // out of reach: he drops out of the screen
    public void The_goal_completes_and_a_fall_out_of_the_screen_fails(float goalY, bool won)
    {
        // Two lives allow exactly the two taps below. The six seconds after them leave time either
        // to reach the goal or to drop out of the screen.
        using var c = new Climb(2, goalY);
        c.Tap();
        c.F.Host.RunSeconds(0.2f);
        c.Tap();
        c.F.Host.RunSeconds(6f);
        Assert.Equal(won, c.F.Level.IsComplete);
        Assert.Equal(!won, c.F.Level.IsFailed);
    }
}
