/*
 * Checks aiming by pull: a bow that turns a finger's pull into a line bouncing off marked walls,
 * an arrow that follows such a path, and a bow that shoots an arrow made from a template. Bow
 * stages the scene and Aim calls StartDrag and UpdateDrag directly, so the line tests read points,
 * targets and isReadyToShoot without simulated touches. The two-finger bow is driven through
 * f.Drag instead. Each test owns its fixture and disposes it at the end.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class AimBowTests
{
    /// <summary>
    /// Puts the bow at the origin and a 1 x 4 box at each wall position. A wall's near face is
    /// therefore half a unit before its position: a wall at x 3 is met at x 2.5.
    /// </summary>
    private static AimBowController Bow(LevelFixture f, float maxLineLength, params Vector3[] walls)
        => f.Stage(root =>
        {
            int layer = Engine.Current.Layers.Add("UnitB");
            foreach (var (w, i) in walls.Select((w, i) => (w, i)))
            {
                var go = new SceneObject("Wall" + i) { Layer = layer };
                go.Transform.SetParent(root.Transform, false);
                go.Transform.LocalPosition = w;
                go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 4);
                go.AddComponent<AimBowTarget>();
            }
            var bow = LevelFixture.AddUnit<AimBowController>(root, "Bow", Vector3.Zero, new Vector2(1, 1));
            bow.maxLineLength = maxLineLength;
            return bow;
        });

    /// <summary>
    /// Runs one frame on the staged scene, then starts and moves the drag within a single With
    /// call. The line is read straight after UpdateDrag, before another frame passes.
    /// </summary>
    private static List<Vector2> Aim(LevelFixture f, AimBowController bow, Vector3 finger)
    {
        f.Host.RunFrames(1);
        f.Host.With(() =>
        {
            bow.StartDrag(Vector3.Zero, Vector3.Zero);
            bow.UpdateDrag(finger, Vector3.Zero);
        });
        return bow.points;
    }

    /// <summary>
    /// A maximum of 10 gives a budget of 5, shorter than the 7.5 ray, so the budget decides. A
    /// maximum of 20 gives 10, and the ray decides.
    /// </summary>
    [Theory]
    // max line length -> end of the line (a pull of 2: power 5, rays of 7.5, budget half the maximum)
    [InlineData(10f, 5f)]
    [InlineData(20f, 7.5f)]
    public void A_line_that_meets_no_surface_ends_at_the_smaller_of_budget_and_ray(float maxLength, float end)
    {
        using var f = ObjectsFixture.New();
        var bow = Bow(f, maxLength);
        var pts = Aim(f, bow, new Vector3(-2, 0, 0));
        Assert.Equal(2, pts.Count);
        Assert.Equal(end, pts[1].X, 3);
        Assert.True(bow.isReadyToShoot);
    }

    [Fact]
    public void The_line_bounces_off_a_marked_surface_and_ends_within_its_budget()
    {
        using var f = ObjectsFixture.New();
        var bow = Bow(f, 20f, new Vector3(3, 0, 0));
        var pts = Aim(f, bow, new Vector3(-2, 0, 0));
        Assert.Equal(3, pts.Count);
        Assert.Equal(2.5f, pts[1].X, 3);
        // The first leg uses 2.5 of the budget of 10. The 7.5 left runs back from x 2.5 to x -5.
        Assert.Equal(-5f, pts[2].X, 3);
        Assert.Single(bow.targets);
    }

    [Fact]
    public void A_pull_too_weak_is_no_aim()
    {
        using var f = ObjectsFixture.New();
        var bow = Bow(f, 20f);
        // A strong pull comes first, so the weak one has to clear a readiness already set.
        Aim(f, bow, new Vector3(-2, 0, 0));
        f.Host.With(() => bow.UpdateDrag(new Vector3(-0.2f, 0, 0), Vector3.Zero));
        Assert.False(bow.isReadyToShoot);
    }

    [Fact]
    public void The_aimed_arrow_runs_the_path_and_is_gone_at_its_end()
    {
        using var f = ObjectsFixture.New();
        var arrow = f.Stage(root =>
        {
            var go = new SceneObject("AimArrow");
            go.Transform.SetParent(root.Transform, false);
            return go.AddComponent<AimArrow>();
        });
        f.Host.With(() => arrow.Shoot(new List<Vector2> { new(0, 0), new(1, 0), new(1, 1) }, 2f));
        // At speed 2 and 60 frames a second, 15 frames cover 0.5. After 31 frames the distance is
        // just over 1, past the corner, and after 66 it is 2.2, beyond the path's length of 2.
        f.Host.RunFrames(15);
        ObjectsFixture.Near(new Vector3(0.5f, 0, 0), arrow.Transform.Position, 0.05f);
        f.Host.RunFrames(16);
        Assert.Equal(2, arrow.currentTargetIndex);
        Assert.Equal(1f, arrow.Transform.Position.X, 3); // clamped on the corner, not overshooting
        f.Host.RunFrames(35);
        Assert.True(arrow.isFinish);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_finger_on_the_two_finger_bow_pulls_and_shoots_an_arrow_under_its_parent()
    {
        using var f = ObjectsFixture.New();
        var (bow, template) = f.Stage(root =>
        {
            var arrowGo = new SceneObject("ArrowTemplate") { Tag = "Arrow" };
            arrowGo.Transform.SetParent(root.Transform, false);
            arrowGo.AddComponent<Rigidbody2D>().GravityScale = 0f;
            var a = arrowGo.AddComponent<Arrow>();
            // The template stays inactive, so the later search for active arrows finds only the
            // one that was shot.
            arrowGo.SetActive(false);
            var b = LevelFixture.AddUnit<MultiTouchBowController>(root, "Bow", new Vector3(0, -2, 0), new Vector2(1.5f, 1.5f));
            b.arrowPrefab = a;
            b.IsArrowInstantiateLocal = true;
            b.isSetStartDistance = true;
            b.startDistance = 1f;
            return (b, a);
        });
        bool? shot = null;
        f.Host.With(() => bow.SetShootCallback(s => shot = s));
        f.Drag(new Vector3(0, -2, 0), new Vector3(0, -4, 0));
        Assert.True(shot);
        Assert.Equal(0.5f, bow.pw, 3);
        var arrows = f.Host.With(() => bow.Transform.Parent!.GetComponentsInChildren<Arrow>(false));
        var flying = Assert.Single(arrows);
        Assert.NotSame(template, flying);
        Assert.True(flying.Transform.Position.Y > -1.5f); // placed in front of the bow, flying up
    }

    [Fact]
    public void With_an_origin_set_the_line_leaves_from_it_and_still_bounces_where_it_meets_the_surface()
    {
        using var f = ObjectsFixture.New();
        var bow = Bow(f, 20f, new Vector3(3, 0, 0));
        f.Host.With(() =>
        {
            var nock = new SceneObject("Nock");
            nock.Transform.SetParent(bow.Transform, false);
            // The bow stands at the origin, so this is also the world position. At height 1 a
            // level line still meets the wall, which spans y -2 to 2.
            nock.Transform.LocalPosition = new Vector3(0.5f, 1f, 0);
            bow.lineOrigin = nock.Transform;
        });
        var pts = Aim(f, bow, new Vector3(-2, 0, 0));
        Assert.Equal(new Vector2(0.5f, 1f), pts[0]);
        // Level with the nock, to the wall's face.
        Assert.Equal(2.5f, pts[1].X, 3);
        Assert.Equal(1f, pts[1].Y, 3);
    }
}
