/*
 * Puts a hero who falls by tilt into a single room built in code and checks his gravity, the gate,
 * the deadly zone and the landing sound. Two directions have to be kept apart: the controller's
 * GravityDir is what the tilt asks for, and the hero's own gravityDir is what he falls by, which
 * follows only when he stands. Dungeon wires up the room and lets it settle; Tilt then sets the
 * accelerometer and runs the time the change needs. The waits matter, since a check made too early
 * finds him still in the air.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FlipDown;

public class FlipDownDungeonTests
{
    /// <summary>A dungeon in code: a floor with its top at y −3, a ceiling with its bottom at y 3, the hero at
    /// (<paramref name="heroX"/>, <paramref name="heroY"/>), a gate and an optional deadly zone.</summary>
    private sealed class Dungeon : IDisposable
    {
        /// <summary>
        /// The layer has to be registered in the engine's setup, because the floor and the ceiling
        /// are put on it by name.
        /// </summary>
        public readonly LevelFixture F = ObjectsFixture.New(new ContentCatalog().AddEngineSetup(e => e.Layers.Add("Floor")));
        public FlipDownDungeonController C = null!;
        public FlipDownDungeonUnit Hero = null!;

        public Dungeon(float heroX = -2f, float heroY = -3f, Vector2? gateAt = null, float gateDir = -1f, Vector2? zoneAt = null)
        {
            F.Host.With(() =>
            {
                F.Level.soundList.Add(new SoundNode { key = "Landing", audioClip = AudioClip.Tone("Landing", 400, 0.3f) });
                F.Level.soundList.Add(new SoundNode { key = "Dead", audioClip = AudioClip.Tone("Dead", 200, 1f) });
            });
            F.Kit(root =>
            {
                var d = root.AddChild("Dungeon").With<GyroController>().With<FlipDownDungeonController>();
                d.AddChild("Floor").At(0, -3.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(12f, 1f));
                d.AddChild("Ceiling").At(0, 3.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(12f, 1f));
                // At y -2.3 with a height of 1.4 the gate stands on the floor, from -3 to -1.6.
                var g = gateAt ?? new Vector2(4f, -2.3f);
                d.AddChild("Gate").At(g.X, g.Y).Collider(ColliderShape.Box(0.8f, 1.4f, trigger: true)).With<FlipDownDungeonGate>(x => x.yDir = gateDir);
                if (zoneAt is { } z) d.AddChild("Zone").At(z.X, z.Y).Collider(ColliderShape.Box(1f, 0.4f, trigger: true));
                // The capsule is raised by half its height, so the hero's position is at his feet:
                // y -3 is standing on the floor. The body's gravity is off, as he falls by
                // gravityDir.
                var hero = d.AddChild("Hero").At(heroX, heroY).Collider(ColliderShape.Capsule(0.8f, 1.4f).At(0, 0.7f))
                    .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.GravityScale = 0f; })
                    .With<FlipDownDungeonUnit>(u => u.isDefaultRightDir = true);
                // The body turns about the capsule's middle, so upside down it still fills the
                // same space.
                hero.AddChild("Body").At(0, 0.7f);
                hero.AddChild("Shadow").Inactive();
                hero.With<CharacterBase>().Then((go, _) =>
                {
                    var u = go.GetComponent<FlipDownDungeonUnit>()!;
                    u.chara = go.GetComponent<CharacterBase>();
                    u.chara!.shadow = go.Transform.Find("Shadow")!.SceneObject;
                    u.body = go.Transform.Find("Body")!.SceneObject;
                    var zone = go.Transform.Parent!.Find("Zone");
                    // Without a zone the hero's list simply stays empty.
                    if (zone != null) u.DeadZone.Add(zone.SceneObject.GetComponent<BoxCollider2D>()!);
                });
                // Joins the parts both ways: the controller gets its gate and gyro, and the hero
                // gets the controller whose wanted direction he follows.
                d.Link<FlipDownDungeonController, FlipDownDungeonGate>("./Gate", (c, gt) => c.gate = gt).Then((go, _) =>
                {
                    var c = go.GetComponent<FlipDownDungeonController>()!;
                    c.gyro = go.GetComponent<GyroController>();
                    go.GetComponentInChildren<FlipDownDungeonUnit>(true)!.controller = c;
                });
                return d.SceneObject;
            }, go =>
            {
                C = go.GetComponent<FlipDownDungeonController>()!;
                Hero = go.GetComponentInChildren<FlipDownDungeonUnit>(true)!;
            });
            // Time for a hero set on the floor to take on the starting gravity; the tests read it
            // right away.
            F.Host.RunSeconds(0.5f);
        }

        /// <summary>
        /// A y of 0 is sent with z -1, as from a device lying flat. The acceleration stays set
        /// after the call, so later runs keep the same tilt.
        /// </summary>
        public void Tilt(float y, float seconds = 0.3f)
        {
            F.Host.Input.SetAcceleration(new Vector3(0, y, y == 0f ? -1f : 0f));
            F.Host.RunSeconds(seconds);
        }

        public float HeroY => F.Host.With(() => Hero.Transform.Position.Y);
        public Vector2 Gravity => F.Host.With(() => Hero.gravityDir);
        /// <summary>
        /// Tells whether the clip is sounding at this moment, not how often it has played. The clip
        /// lasts 0.3 seconds, so this must be read soon after the landing.
        /// </summary>
        public int Landings => F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Landing")) ? 1 : 0;
        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(0.4f, -1)]
    [InlineData(0.6f, 1)]
    [InlineData(-0.6f, -1)]
    public void The_tilt_sets_the_wanted_gravity_past_its_threshold(float y, int wanted)
    {
        using var d = new Dungeon();
        // Down is also the starting direction, so the world is turned up first; otherwise the last
        // case would pass without any change.
        if (wanted == -1 && y < 0f) d.Tilt(0.8f);
        d.Tilt(y);
        Assert.Equal(new Vector2Int(0, wanted), d.F.Host.With(() => d.C.GravityDir));
    }

    [Fact]
    public void Turned_over_the_hero_falls_to_the_ceiling_and_back_taking_the_new_gravity_only_once_he_stands()
    {
        using var d = new Dungeon();
        Assert.Equal(new Vector2(0, -1), d.Gravity);
        d.Tilt(1f, 1.5f);
        // Standing on the ceiling now, his head towards the floor.
        Assert.Equal(new Vector2(0, 1), d.Gravity);
        // Against the ceiling at 3 the capsule's middle is at 2.3 and the hero's position at 1.6;
        // on the floor it would be -3.
        Assert.True(d.HeroY > 1f);
        Assert.Equal(180f, d.F.Host.With(() => d.Hero.body!.Transform.LocalRotation.EulerAngles.Z), 1);
        // Turned back: standing, he takes it at once and falls towards the floor.
        d.Tilt(-1f, 0.3f);
        Assert.Equal(new Vector2(0, -1), d.Gravity);
        // Turned over again while he falls: he keeps falling down until he stands on the floor, then goes up again.
        d.Tilt(1f, 0.05f);
        Assert.Equal(new Vector2(0, -1), d.Gravity);
        // Rules out a landing: had he already reached the floor at -3, keeping the old gravity
        // would prove nothing.
        Assert.True(d.HeroY > -2f, "still in the air");
        // Long enough for the rest of the fall, the landing and the way up again.
        d.F.Host.RunSeconds(2f);
        Assert.Equal(new Vector2(0, 1), d.Gravity);
        Assert.True(d.HeroY > 1f);
    }

    [Fact]
    public void A_change_of_gravity_asked_in_the_air_waits_for_the_landing()
    {
        using var d = new Dungeon(heroY: 1f);
        // Starting in the air he has no gravity of his own yet; he is given the floor's.
        d.F.Host.With(() => d.Hero.gravityDir = new Vector2(0, -1));
        d.F.Host.RunFrames(5);
        d.Tilt(1f, 0.1f);
        // The tilt already asks for up, but he has not landed yet and keeps falling down.
        Assert.Equal(new Vector2(0, -1), d.Gravity);
        d.F.Host.RunSeconds(1.5f);
        Assert.True(d.HeroY > 1f, "landed on the floor, he took the wanted gravity up and fell to the ceiling");
    }

    [Theory]
    [InlineData(-1f, false)] // on the floor, a gate for the floor: in
    [InlineData(-1f, true)]  // upside down at a gate for the floor: not in
    [InlineData(1f, true)]
    [InlineData(1f, false)]
    public void The_gate_lets_the_hero_in_only_with_his_gravity_pointing_its_way(float gateDir, bool onCeiling)
    {
        using var d = new Dungeon(gateAt: onCeiling ? new Vector2(4f, 2.3f) : new Vector2(4f, -2.3f), gateDir: gateDir);
        if (onCeiling) d.Tilt(1f, 1.5f);
        var grip = d.F.Host.With(() => d.Hero.col!.Bounds.Center);
        // Carries him from x -2 to 4.5, through the gate at 4, along the surface he stands on.
        d.F.Drag(grip, grip + new Vector3(6.5f, 0, 0), 40);
        d.F.Host.RunSeconds(1.5f);
        // In when his gravity and the gate's direction have the same sign: floor and -1 give 1,
        // ceiling and -1 give -1.
        bool wanted = (onCeiling ? 1f : -1f) * gateDir > 0f;
        Assert.Equal(wanted, d.Hero.IsGoaled);
        Assert.Equal(wanted, d.F.Host.With(() => d.F.Level.IsComplete));
    }

    [Fact]
    public void A_deadly_zone_kills_the_hero_and_the_level_fails_a_second_later_once()
    {
        // The zone lies on the floor from x -0.5 to 0.5 and the drag aims at 0.4, inside it. The
        // gate close behind shows that a dead hero is not let in.
        using var d = new Dungeon(zoneAt: new Vector2(0f, -2.8f), gateAt: new Vector2(1.2f, -2.3f));
        var grip = d.F.Host.With(() => d.Hero.col!.Bounds.Center);
        d.F.Drag(grip, grip + new Vector3(2.4f, 0, 0), 30);
        Assert.True(d.Hero.IsDead);
        Assert.True(d.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Dead")));
        // Input is cut at the death itself, about a second before the level fails.
        Assert.True(d.F.Host.With(() => d.F.Level.disableInput));
        d.F.Host.RunSeconds(1.2f);
        Assert.True(d.F.Host.With(() => d.F.Level.IsFailed));
        Assert.False(d.Hero.IsGoaled);
        Assert.False(d.F.Host.With(() => d.F.Level.IsComplete));
    }

    [Fact]
    public void The_landing_sound_plays_once_after_each_change_of_gravity_not_on_every_landing()
    {
        using var d = new Dungeon(heroY: -1f);
        d.F.Host.With(() => d.Hero.gravityDir = new Vector2(0, -1));
        d.F.Host.RunSeconds(1f);
        // Landing with the gravity it started with is silent.
        Assert.Equal(0, d.Landings);
        // The crossing takes most of this time, so the short clip is still sounding when it is
        // checked.
        d.Tilt(1f, 0.6f);
        Assert.Equal(1, d.Landings);
        d.F.Host.RunSeconds(1f);
        var lastDir = d.F.Host.With(() => d.Hero.lastLandingSoundDir);
        Assert.Equal(1f, lastDir);
    }
}
