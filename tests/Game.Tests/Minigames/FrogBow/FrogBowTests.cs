using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FrogBow;

public class FrogBowTests
{
    /// <summary>A frog standing on a ground floor at y = −3, a high floor above it and one to the right.</summary>
    private sealed class Pond : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public FrogBowFrog Frog = null!;
        public FrogBowController Bow = null!;

        public Pond(float highY = 0f, bool restrictDown = false)
        {
            F.Kit(root =>
            {
                Floor(root, "Ground", 0, -3, 12);
                Floor(root, "High", 0, highY, 1.6f);
                Floor(root, "Right", 3.2f, -1.5f, 1.6f);
                var built = FrogBowKit.Build<FrogBowFrog>(root, new(new Vector2(0, -3), new[] { "Ground", "High", "Right" }, Power: 10f, FullLength: 3f));
                built.Frog.Then((go, kit) => go.Transform.SetParent(kit.Find("Ground").Transform, true));
                return built;
            }, b =>
            {
                Frog = b.Frog.SceneObject.GetComponent<FrogBowFrog>()!;
                Bow = b.Bow.SceneObject.GetComponent<FrogBowController>()!;
                if (restrictDown)
                {
                    Bow.isRestrictAngle = true;
                    Bow.restrictAngleRanges = new List<Vector2> { new(180f, 360f) };
                }
            });
            F.Host.RunFrames(1);
        }

        private static void Floor(ObjectBuilder root, string name, float x, float top, float width)
            => root.AddChild(name).At(x, top - 0.2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f));

        /// <summary>Pulls from the bow by (dx, dy) and lets go.</summary>
        public void Pull(float dx, float dy)
        {
            var from = F.Host.With(() => Bow.Transform.Position);
            F.Drag(from, from + new Vector3(dx, dy, 0), 8);
        }

        public string Parent => F.Host.With(() => Frog.Transform.Parent!.SceneObject.Name);
        public bool Leaping => F.Host.With(() => Frog.isLeaping);

        public void Dispose() => F.Dispose();
    }

    [Theory]
    // Pulled straight down, the frog leaps straight up, passes up through the high floor and lands on it coming down.
    [InlineData(0f, -2.6f, 0f, "High", 0f)]
    // A small hop straight up lands back on the ground.
    [InlineData(0f, -0.9f, 0f, "Ground", 0f)]
    // Pulled down and to the left: a leap up and to the right onto the right floor, facing right.
    [InlineData(-1.0f, -1.8f, 0f, "Right", 0f)]
    // Pulled to the right, it leaps to the left and faces left: half a turn about the vertical axis.
    [InlineData(1.2f, -1.2f, 0f, "Ground", 180f)]
    // A pull too short for the bow's least power does not shoot: the frog stays where it stood.
    [InlineData(0f, -0.2f, 0f, "Ground", 0f)]
    public void The_frog_lands_on_the_first_floor_it_meets_falling(float dx, float dy, float highY, string landedOn, float facing)
    {
        using var p = new Pond(highY);
        p.Pull(dx, dy);
        p.F.Host.RunSeconds(3f);
        Assert.False(p.Leaping);
        Assert.Equal(landedOn, p.Parent);
        var (rot, kinematic, bowAt, frogAt, offset, inactive) = p.F.Host.With(() => (p.Frog.Transform.Rotation.EulerAngles.Y, p.Frog.rb!.BodyType == RigidbodyType2D.Kinematic,
            p.Bow.Transform.Position, p.Frog.Transform.Position, p.Frog.bowControllerOffset, p.Bow.IsInactive));
        Assert.Equal(facing, rot, 1f);
        Assert.True(kinematic);
        Assert.False(inactive);
        ObjectsFixture.Near(frogAt + offset, bowAt);
        // It came down onto the floor: its feet by the floor's top, not stuck under it on the way up.
        float top = p.F.Host.With(() => p.Frog.Transform.Parent!.SceneObject.GetComponent<Collider2D>()!.Bounds.Max.Y);
        Assert.InRange(frogAt.Y, top - 0.35f, top + 0.05f);
    }

    [Fact]
    public void While_leaping_the_bow_takes_no_touch_and_a_forbidden_direction_does_not_shoot()
    {
        using var p = new Pond(restrictDown: true);
        // Pulled up, the leap would go down: forbidden, nothing happens.
        p.Pull(0, 1.5f);
        p.F.Host.RunFrames(2);
        Assert.False(p.Leaping);
        Assert.Equal("Ground", p.Parent);
        p.Pull(0, -2.6f);
        p.F.Host.RunFrames(5);
        Assert.True(p.Leaping);
        Assert.True(p.F.Host.With(() => p.Bow.IsInactive));
        Assert.Equal(p.F.Root.Name, p.Parent);
    }

    [Fact]
    public void The_preview_shows_while_the_pull_can_shoot_and_goes_with_a_weak_pull_or_the_release()
    {
        using var p = new Pond();
        int Dots() => p.F.Host.With(() => p.Bow.drawPredictionLine!.dots.Count(d => d.ActiveSelf));
        var from = p.F.Host.With(() => p.Bow.Transform.Position);
        p.F.DragAndHold(from, from + new Vector3(-1, -1.8f, 0), 8);
        Assert.True(Dots() > 3);
        p.F.Host.Input.MoveToWorld(0, from + new Vector3(0, -0.1f, 0));
        p.F.Host.RunFrames(1);
        Assert.Equal(0, Dots());
        p.F.Host.Input.MoveToWorld(0, from + new Vector3(-1, -1.8f, 0));
        p.F.Host.RunFrames(1);
        Assert.True(Dots() > 3);
        p.F.Lift();
        Assert.Equal(0, Dots());
    }

    [Fact]
    public void A_frog_on_a_moving_floor_rides_it()
    {
        using var p = new Pond();
        p.Pull(0, -2.6f);
        p.F.Host.RunSeconds(3f);
        Assert.Equal("High", p.Parent);
        var before = p.F.Host.With(() => p.Frog.Transform.Position);
        p.F.Host.With(() => { var t = p.Frog.Transform.Parent!; t.Position += new Vector3(1, 0, 0); });
        p.F.Host.RunFrames(1);
        var after = p.F.Host.With(() => p.Frog.Transform.Position);
        ObjectsFixture.Near(before + new Vector3(1, 0, 0), after);
    }
}
