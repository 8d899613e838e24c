/*
 * Tests the gravity flip game in a small hall: when the tilt turns the world over, and what heroes
 * may take, open or die from on each half. Hall builds the controller, the two surfaces and the
 * heroes, and lets a callback add gems, gates and switches. A flip exchanges which surface is
 * active and reverses the heroes' gravity. Most tests set a hero's body straight to a place
 * instead of dragging him, then run some frames so that the physics can report the touch.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FlipGame;

/// <summary>The gravity flip game on a small hall built in code: a floor (top at y −2.5) for normal gravity and a
/// ceiling (bottom at y 2.5) for flipped gravity, heroes that stand 0.8 wide and 1.6 tall.</summary>
public class FlipGameTests
{
    private sealed class Hall : IDisposable
    {
        public readonly LevelFixture F;
        public FlipGameController C = null!;
        public readonly List<FlipGameUnit> Heroes = new();

        public Hall(float[] heroX, Action<SceneObject>? more = null)
        {
            // The surfaces look this layer up by name, so it has to exist before the hall is
            // staged.
            var catalog = new ContentCatalog().AddEngineSetup(e => e.Layers.Add("Floor"));
            F = new LevelFixture(root => new SceneObject("GameController").AddComponent<GameController>(), catalog);
            C = F.Stage(root =>
            {
                var go = Child(root, "Hall", 0, 0);
                var c = go.AddComponent<FlipGameController>();
                c.gyro = go.AddComponent<GyroController>();
                // One surface for each direction of gravity. The controller keeps just one of them
                // active, so a flipped hero has no floor beneath him and a normal one no ceiling
                // above.
                c.colsA = Child(go, "A", 0, 0);
                c.colsB = Child(go, "B", 0, 0);
                Solid(c.colsA, "Floor", -3f);
                Solid(c.colsB, "Ceiling", 3f);
                for (int i = 0; i < heroX.Length; i++)
                {
                    var h = Child(go, "Hero" + i, heroX[i], -2.5f);
                    h.Tag = "Player";
                    var rb = h.AddComponent<Rigidbody2D>();
                    rb.FreezeRotation = true;
                    var cap = h.AddComponent<CapsuleCollider2D>();
                    cap.Size = new Vector2(0.8f, 1.6f);
                    // Raised by half the height, which puts the hero's position at his feet: -2.5
                    // is standing on the floor.
                    cap.Offset = new Vector2(0, 0.8f);
                    var u = h.AddComponent<FlipGameUnit>();
                    var d = h.AddComponent<PhysicalDragUnit>();
                    d.flipGameUnit = u;
                    // Both lists and Heroes are filled in the same order, so one index means the
                    // same hero in all three.
                    c.units.Add(u);
                    c.players.Add(d);
                    Heroes.Add(u);
                }
                // The heroes are in place by now, but C is not assigned until Stage returns, so a
                // callback has to work from the object it is given.
                more?.Invoke(go);
                return c;
            });
            // Lets the heroes come to rest on the floor before a test begins.
            F.Host.RunFrames(30);
        }

        /// <summary>
        /// The slab is 1 thick, so a centre at -3 or 3 puts the inner face at -2.5 or 2.5.
        /// </summary>
        private static void Solid(SceneObject parent, string name, float y)
        {
            var go = Child(parent, name, 0, y);
            go.Layer = LayerMask.NameToLayer("Floor");
            go.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 1f);
        }

        /// <summary>
        /// The tilt stays set after the call. A flip that is refused now can therefore still be
        /// granted later without tilting again.
        /// </summary>
        public void Tilt(float y, int frames = 20)
        {
            F.Host.Input.SetAcceleration(new Vector3(0, y, 0));
            F.Host.RunFrames(frames);
        }

        public float Y(int i) => F.Host.With(() => Heroes[i].Transform.Position.Y);
        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Positions are local to the parent and equal world positions for children of the hall, which
    /// lies at the origin.
    /// </summary>
    public static SceneObject Child(SceneObject parent, string name, float x, float y)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    private static T Trigger<T>(SceneObject parent, string name, float x, float y, float w = 0.6f, float h = 0.6f) where T : Component, new()
    {
        var go = Child(parent, name, x, y);
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = new Vector2(w, h);
        b.IsTrigger = true;
        return go.AddComponent<T>();
    }

    [Fact]
    public void The_world_flips_above_half_a_g_and_back_only_at_zero()
    {
        using var h = new Hall(new[] { 0f });
        // The same tilt of 0.3 appears twice with different results: between the two limits the
        // world keeps the state it has, normal on the way up and flipped on the way back.
        var steps = new (float Tilt, bool Flipped)[] { (0.3f, false), (0.6f, true), (0.3f, true), (-0.1f, false) };
        foreach (var (tilt, flipped) in steps)
        {
            // Long enough to cross the hall and come to rest, as the height is checked too.
            h.Tilt(tilt, 120);
            Assert.Equal(flipped, h.F.Host.With(() => h.C.IsCurrentFlip));
            Assert.Equal(flipped, h.F.Host.With(() => h.Heroes[0].IsFlip));
            Assert.Equal(!flipped, h.F.Host.With(() => h.C.colsA!.ActiveSelf));
            Assert.Equal(flipped, h.F.Host.With(() => h.C.colsB!.ActiveSelf));
            Assert.Equal(flipped ? -1f : 1f, h.F.Host.With(() => h.Heroes[0].rb!.GravityScale));
            // Standing on the half of the present gravity: feet on the floor, or hanging from the ceiling.
            Assert.Equal(flipped ? 2.5f : -2.5f, h.Y(0), 1);
        }
    }

    [Fact]
    public void No_flip_while_a_hero_is_carried_and_the_request_is_granted_once_he_lands()
    {
        using var h = new Hall(new[] { 0f });
        // Presses at the middle of the capsule, 0.8 above the feet at -2.5, so the press surely
        // grips him.
        h.F.Host.Input.PressWorld(0, new Vector3(0, -1.7f, 0));
        h.F.Host.RunFrames(2);
        Assert.True(h.F.Host.With(() => h.C.players[0].IsDragging));
        h.Tilt(0.8f, 30);
        Assert.False(h.F.Host.With(() => h.C.IsCurrentFlip));
        h.F.Host.Input.Release(0);
        // The tilt is still 0.8, so the flip held back during the drag goes through once he is
        // down.
        h.F.Host.RunFrames(60);
        Assert.True(h.F.Host.With(() => h.C.IsCurrentFlip));
    }

    [Theory]
    [InlineData(false, false, true)]   // a gem on the normal half, the hero there: taken
    [InlineData(true, false, false)]   // a flipped hero does not take a gem of the normal half
    [InlineData(true, true, true)]
    public void A_gem_is_taken_only_by_a_hero_on_its_half(bool heroFlipped, bool gemFlipped, bool taken)
    {
        FlipGameGem gem = null!;
        using var h = new Hall(new[] { 0f }, go =>
        {
            gem = Trigger<FlipGameGem>(go, "Gem", 2f, gemFlipped ? 2f : -2f);
            gem.IsFlip = gemFlipped;
            // The gate that counts this gem stands at x 5, out of the hero's way.
            var gate = Trigger<FlipGameGemTarget>(go, "Gate", 5f, 0f);
            gate.gems.Add(gem);
        });
        if (heroFlipped) h.Tilt(1f, 60);
        // He is set on the surface of his present half. A flipped hero hangs from 2.5 down to 0.9
        // and so covers a gem at height 2, just as a standing one covers a gem at -2.
        h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(2f, heroFlipped ? 2.5f : -2.5f));
        h.F.Host.RunFrames(5);
        Assert.Equal(taken, h.F.Host.With(() => gem.IsGet));
    }

    [Fact]
    public void Standing_on_a_switch_opens_the_capsule_and_stepping_off_closes_it()
    {
        FlipGameSwitch sw = null!;
        FlipGameCapsule cap = null!;
        FlipGameGem gem = null!;
        using var h = new Hall(new[] { -4f }, go =>
        {
            gem = Trigger<FlipGameGem>(go, "Gem", 3f, -2f);
            cap = Trigger<FlipGameCapsule>(go, "Capsule", 3f, -2f);
            cap.myGem = gem;
            cap.capsule = Child(cap.SceneObject, "Glass", 0, 0);
            // The switch reaches from -2.55 to -2.25, so it meets the feet of a hero standing at
            // -2.5.
            sw = Trigger<FlipGameSwitch>(go, "Switch", 0f, -2.4f, 0.8f, 0.3f);
            sw.capsule = cap;
        });
        // Being held by a closed capsule is enough to make the gem inactive from the start.
        Assert.False(h.F.Host.With(() => gem.IsActive));
        h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(0f, -2.5f));
        // A few frames are needed for the physics to notice that the body has entered or left a
        // trigger.
        h.F.Host.RunFrames(3);
        // Open means all three together: the switch is on, the gem can be taken and the glass is
        // hidden.
        Assert.True(h.F.Host.With(() => sw.IsOn && gem.IsActive && !cap.capsule!.ActiveSelf));
        h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(-4f, -2.5f));
        h.F.Host.RunFrames(3);
        Assert.False(h.F.Host.With(() => sw.IsOn || gem.IsActive));
        // Caged, the gem is not taken even by a hero on its half.
        h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(3f, -2.5f));
        h.F.Host.RunFrames(3);
        Assert.False(h.F.Host.With(() => gem.IsGet));
    }

    [Theory]
    [InlineData(false, true)]    // live spikes kill
    [InlineData(true, false)]    // the gate's gem taken first: the spikes dissolve and no longer kill
    public void Live_spikes_kill_a_hero_and_collected_ones_do_not(bool gemFirst, bool dies)
    {
        FlipGameGem gem = null!;
        using var h = new Hall(new[] { -4f }, go =>
        {
            gem = Trigger<FlipGameGem>(go, "Gem", -2f, -2f);
            var gate = Trigger<FlipGameGemTarget>(go, "Spikes", 2f, -2f, 0.6f, 1f);
            gate.type = FlipGameGemTarget.Type.Spike;
            // Spikes are a gate of another type and depend on their gems in the same way: once
            // those are collected, they are spent.
            gate.gems.Add(gem);
        });
        if (gemFirst)
        {
            h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(-2f, -2.5f));
            // Time for the taken gem to count and the spikes to dissolve before he is set on them.
            h.F.Host.RunSeconds(2.5f);
            Assert.True(h.F.Host.With(() => gem.IsGet));
        }
        h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(2f, -2.5f));
        h.F.Host.RunSeconds(1.5f);
        Assert.Equal(dies, h.F.Level.IsFailed);
        // IsFinished is set for a hero who died as well, so it tells the two cases apart here.
        Assert.Equal(dies, h.F.Host.With(() => h.Heroes[0].IsFinished));
    }

    [Theory]
    [InlineData(false)]   // the second arrives: complete
    [InlineData(true)]    // the second dies after the first arrived: failed
    public void The_level_is_won_only_when_every_hero_has_arrived(bool secondDies)
    {
        FlipGameGemTarget door = null!;
        using var h = new Hall(new[] { -4f, -2f }, go =>
        {
            var gem = Trigger<FlipGameGem>(go, "Gem", 0f, -2f);
            door = Trigger<FlipGameGemTarget>(go, "Door", 3f, -2f, 0.6f, 1.5f);
            door.gems.Add(gem);
            // These spikes wait for a gem of their own, which nobody takes, so they stay live
            // after the door's gem is collected. They reach to x -4.7, clear of the first hero at
            // -4.
            var spikes = Trigger<FlipGameGemTarget>(go, "Spikes", -5f, -2f, 0.6f, 1f);
            spikes.type = FlipGameGemTarget.Type.Spike;
            spikes.gems.Add(Trigger<FlipGameGem>(go, "FarGem", 5f, 2f));
        });
        h.F.Host.With(() => h.C.units.ForEach(u => u.Init(h.C)));
        h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(0f, -2.5f));
        // The door has to be open before the first hero is set at it, so the gem is given time to
        // count.
        h.F.Host.RunSeconds(2.5f);
        h.F.Host.With(() => h.Heroes[0].rb!.Position = new Vector2(3f, -2.5f));
        h.F.Host.RunSeconds(1.5f);
        Assert.True(h.F.Host.With(() => h.Heroes[0].IsGoaled));
        // IsFinished covers winning and losing: one arrival must settle neither while the second
        // hero is still out.
        Assert.False(h.F.Level.IsFinished);
        // The second hero's place alone decides the outcome: the spikes at -5 or the open door at
        // 3.
        h.F.Host.With(() => h.Heroes[1].rb!.Position = new Vector2(secondDies ? -5f : 3f, -2.5f));
        h.F.Host.RunSeconds(1.5f);
        Assert.Equal(!secondDies, h.F.Level.IsComplete);
        Assert.Equal(secondDies, h.F.Level.IsFailed);
    }

    [Fact]
    public void A_gate_without_gems_only_warns_and_stays_shut()
    {
        FlipGameGemTarget gate = null!;
        using var h = new Hall(new[] { -4f }, go =>
        {
            gate = Trigger<FlipGameGemTarget>(go, "Gate", 2f, -2f);
            // A null entry counts as no gem at all, so the list is as good as empty.
            gate.gems.Add(null!);
        });
        Assert.Contains(h.F.Host.Engine.Warnings, w => w.Contains("FlipGameGemTarget") && w.Contains("gems"));
        // An empty list must not pass for all gems collected, or the gate would open at once.
        Assert.False(h.F.Host.With(() => gate.CheckCompleteGems() || gate.IsOpened));
    }
}
