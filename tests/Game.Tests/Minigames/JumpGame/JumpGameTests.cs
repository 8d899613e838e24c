/*
 * Runs the jump game's hero, frog, button and platform inside a level staged in code, and checks
 * where they end up. Course stages a world of box floors plus a hero and runs one frame. A test
 * then acts on the live objects through F.Host.With, lets game time pass with RunFrames or
 * RunSeconds, and reads the state back. Nothing moves between those runs, so a check placed right
 * after a call sees only what that call did at once. The Course owns the level fixture, so tests
 * hold it in a using declaration.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.JumpGame;

/// <summary>The jump game's hero and frog on floors built in code: the fall, the landing test, the failure boxes,
/// the button, and the platforms that hold still under the hero.</summary>
public class JumpGameTests
{
    /// <summary>
    /// World and Floors are filled while the stage callback runs, and Hero is what that callback
    /// returns, so the three are usable once the constructor has finished.
    /// </summary>
    private sealed class Course : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public JumpGamePlayer Hero = null!;
        public Transform World = null!;
        public readonly Dictionary<string, SceneObject> Floors = new();

        /// <summary>Floors as (name, x, top, width); the hero stands at (0, <paramref name="startY"/>) in the world.</summary>
        public Course(float startY, params (string Name, float X, float Top, float Width)[] floors)
        {
            Hero = F.Stage(root =>
            {
                var world = new SceneObject("World");
                world.Transform.SetParent(root.Transform, false);
                World = world.Transform;
                int layer = Engine.Current.Layers.Add("Floor");
                foreach (var (name, x, top, width) in floors)
                {
                    var f = new SceneObject(name) { Layer = layer };
                    f.Transform.SetParent(world.Transform, false);
                    // The box is 0.4 high and centred on its object, so placing the centre 0.2
                    // lower puts the walkable edge exactly at top: a top of 1 gives a centre at
                    // 0.8 and a box from 0.6 to 1.
                    f.Transform.LocalPosition = new Vector3(x, top - 0.2f, 0);
                    f.AddComponent<BoxCollider2D>().Size = new Vector2(width, 0.4f);
                    Floors[name] = f;
                }
                var go = new SceneObject("Hero");
                go.Transform.SetParent(world.Transform, false);
                go.Transform.LocalPosition = new Vector3(0, startY, 0);
                var h = go.AddComponent<JumpGamePlayer>();
                // Tests lean on these two numbers: a full jump rises 2 units in 0.5 seconds, so a
                // wait below 0.5 seconds still finds the hero on his way up.
                h.jumpHeight = 2f;
                h.jumpTime = 0.5f;
                h.jumpCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
                h.defaultParent = world.Transform;
                return h;
            });
            // One frame passes before a test gets the course, so the staged components have been
            // through a frame before the first jump or read.
            F.Host.RunFrames(1);
        }

        public float Y => F.Host.With(() => Hero.Transform.Position.Y);
        public void Jump() => F.Host.With(() => Hero.Jump());
        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Frame n is expected to fall at 5 × 1.02 to the power n + 1, up to the cap of 50. Frame 0
    /// gives 5.1 and frame 1 gives 5.202, while frame 200 would be far beyond 50 without the cap.
    /// </summary>
    [Theory]
    // The frame that ends the rise makes the first fall step, at 5; the steps measured here are the next ones.
    [InlineData(0, 5.1f)]
    [InlineData(1, 5.202f)]
    [InlineData(10, 6.217f)]   // 5 × 1.02¹¹
    [InlineData(200, 50f)]     // capped at ten times the start
    public void The_fall_grows_by_the_factor_every_frame_up_to_ten_times_its_start(int frame, float speed)
    {
        using var c = new Course(0f);
        // The course has no floors, so no landing can interrupt the fall during the 201 measured
        // steps of the last case.
        c.Jump();
        while (c.F.Host.With(() => c.Hero.isJumpingUp)) c.F.Host.RunFrames(1);
        var ys = new List<float> { c.Y };
        for (int i = 0; i <= frame; i++)
        {
            c.F.Host.RunFrames(1);
            ys.Add(c.Y);
        }
        // Two neighbouring heights differ by one frame's fall, and times 60 that is units per
        // second. The earlier height comes first so that falling gives a positive number.
        Assert.Equal(speed, (ys[frame] - ys[frame + 1]) * 60f, 2);
    }

    /// <summary>
    /// The ledge spans x ± width / 2. At x 0 it reaches from -0.75 to 0.75 and lies under the hero,
    /// who stays at x 0; at x 2 it begins at 1.25 and misses him.
    /// </summary>
    [Theory]
    // Where the hero comes down (floors under him) and what follows.
    [InlineData(0f, 1.5f, true, false)]     // a floor under him: he lands on it
    [InlineData(2f, 1.5f, false, false)]    // a floor beside him: he falls past it
    [InlineData(0f, 1.5f, true, true)]      // landing inside a failure box fails the level
    public void A_landing_needs_a_floor_under_both_rays_and_one_inside_a_failure_box_fails(float x, float width, bool lands, bool inBox)
    {
        using var c = new Course(1f, ("Ledge", x, 0f, width), ("Start", 0f, 1f, 0.6f));
        c.F.Host.With(() =>
        {
            if (inBox)
            {
                var box = new SceneObject("Water");
                box.Transform.Position = new Vector3(0, 0, 0);
                var col = box.AddComponent<BoxCollider2D>();
                // The box covers heights from -0.5 to 0.5, so the ledge's top at 0 is inside it
                // and the landing itself happens in the box.
                col.Size = new Vector2(2f, 1f);
                col.IsTrigger = true;
                c.Hero.colFailed.Add(col);
            }
            // The start floor goes once he is up, so he comes down past it.
            c.Hero.Jump();
        });
        // 0.3 seconds is still within the 0.5 second rise, so the start floor is not under his
        // feet when it is switched off.
        c.F.Host.RunSeconds(0.3f);
        c.F.Host.With(() => c.Floors["Start"].SetActive(false));
        c.F.Host.RunSeconds(1.5f);
        // A landing makes the floor the hero's parent, so this tells standing on the ledge from
        // merely having stopped jumping.
        bool standing = c.F.Host.With(() => !c.Hero.IsJumping && c.Hero.Transform.Parent == c.Floors["Ledge"].Transform);
        Assert.Equal(lands, standing);
        // Without a landing he is still dropping and his height means nothing, so it is compared
        // only when he should stand.
        if (lands) Assert.Equal(0f, c.Y, 2);
        Assert.Equal(inBox, c.F.Level.IsFailed);
    }

    [Fact]
    public void A_press_in_the_air_is_ignored_and_a_release_cuts_the_rise_short_but_not_the_fall()
    {
        using var c = new Course(0f, ("Ground", 0f, 0f, 3f));
        var button = c.F.Host.With(() =>
        {
            var go = new SceneObject("Button");
            var b = go.AddComponent<JumpGameJumpButton>();
            b.player = c.Hero;
            b.enableCancel = true;
            return b;
        });
        // StartDrag is the button's press and EndDrag its release; calling them directly leaves
        // out the pointer and any hit test.
        c.F.Host.With(() => button.StartDrag(Vector3.Zero, Vector3.Zero));
        c.F.Host.RunSeconds(0.1f);
        float low = c.Y;
        c.F.Host.With(() => button.StartDrag(Vector3.Zero, Vector3.Zero));   // in the air: nothing new starts
        c.F.Host.RunSeconds(0.1f);
        Assert.True(c.Y > low);
        c.F.Host.With(() => button.EndDrag());
        // No frame has run since the release, so the rise must end inside EndDrag itself and not
        // on a later update.
        Assert.False(c.F.Host.With(() => c.Hero.isJumpingUp));
        c.F.Host.RunSeconds(1f);
        Assert.False(c.F.Host.With(() => c.Hero.IsJumping));
        Assert.Equal(0f, c.Y, 2);
        // A full jump reaches its height; a release during the fall changes nothing.
        c.F.Host.With(() => c.Hero.Jump());
        // The wait equals jumpTime, so he is at or close to the top of 2; the check below allows
        // 0.2 for the frame on which the rise ends.
        c.F.Host.RunSeconds(0.5f);
        float top = c.Y;
        Assert.True(top > 1.8f, $"top {top}");
        // Three more frames take him past the top, so the release that follows comes during the
        // fall.
        c.F.Host.RunFrames(3);
        c.F.Host.With(() => button.EndDrag());
        c.F.Host.RunSeconds(1f);
        Assert.Equal(0f, c.Y, 2);
    }

    [Fact]
    public void A_holding_platform_stops_patrolling_under_the_hero_and_moves_on_when_he_jumps()
    {
        // The raft is 3 wide and patrols between -1 and 1, so even at either end it still reaches
        // under the hero at x 0.
        using var c = new Course(0.5f, ("Raft", 0f, 0f, 3f));
        var (raft, pc) = c.F.Host.With(() =>
        {
            var raft = c.Floors["Raft"];
            var a = new SceneObject("A");
            a.Transform.SetParent(c.World, false);
            // Both targets sit at -0.2, the height of the raft's own centre, so the patrol is
            // level and its top stays at 0.
            a.Transform.LocalPosition = new Vector3(-1, -0.2f, 0);
            var b = new SceneObject("B");
            b.Transform.SetParent(c.World, false);
            b.Transform.LocalPosition = new Vector3(1, -0.2f, 0);
            var pc = raft.AddComponent<PatrolCharacter>();
            pc.moveTargets.Add(a.Transform);
            pc.moveTargets.Add(b.Transform);
            pc.speed = 0.5f;
            pc.NoRotation = true;
            pc.IsUseLocalPosition = true;
            var p = raft.AddComponent<JumpGamePlatform>();
            p.type = 1;
            p.pc = pc;
            // The hero starts half a unit above the raft, and it is the jump that brings him down
            // to land on it.
            c.Hero.Jump();
            return (raft, pc);
        });
        c.F.Host.RunSeconds(1.2f);
        Assert.True(c.F.Host.With(() => c.Hero.Transform.Parent == raft.Transform && pc.IsPausing));
        float x = c.F.Host.With(() => raft.Transform.Position.X);
        c.F.Host.RunSeconds(0.5f);
        // Patrolling at 0.5 units a second would have carried the raft up to 0.25 in this half
        // second, so an equal x shows that it really holds still.
        Assert.Equal(x, c.F.Host.With(() => raft.Transform.Position.X), 3);
        c.Jump();
        c.F.Host.RunSeconds(0.3f);
        Assert.False(c.F.Host.With(() => pc.IsPausing));
        // The pause must end with the jump and not with the next landing: 0.3 seconds is less than
        // the rise, so he is still in the air here.
        Assert.NotEqual(x, c.F.Host.With(() => raft.Transform.Position.X), 3);
    }

    [Fact]
    public void The_frog_wins_on_the_goal_ladybug_and_keeps_the_input_off()
    {
        using var c = new Course(0f, ("Bug", 0f, 0f, 1f));
        var frog = c.F.Host.With(() =>
        {
            // The staged hero is switched off so that the frog alone acts on the floor.
            c.Hero.Enabled = false;
            c.Floors["Bug"].AddComponent<JumpGameLadybug>().type = 2;
            var go = new SceneObject("Frog");
            go.Transform.SetParent(c.World, false);
            go.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            var f = go.AddComponent<JumpGameFrog>();
            f.jumpHeight = 1f;
            f.jumpTime = 0.3f;
            f.jumpCurve = AnimationCurve.Linear(0, 0, 1, 1);
            f.defaultParent = c.World;
            return f;
        });
        c.F.Host.With(() => frog.Jump());
        // Checked before any frame runs: the jump itself turns the input off, and the last check
        // shows that winning does not turn it back on.
        Assert.True(c.F.Level.disableInput);
        c.F.Host.RunSeconds(1.5f);
        Assert.True(c.F.Level.IsComplete);
        Assert.True(c.F.Level.disableInput);
    }
}
