/*
 * Checks which pull directions a bow refuses and how arrow targets count hits and die. The angle
 * tests call static methods of BowController and need no scene. The target tests stage trigger
 * boxes and arrows, then hand the arrow's collider to TakeArrow directly, so the outcome does not
 * depend on arrows flying into place.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class BowTests
{
    /// <summary>
    /// A range holds its start but not its end, and angles are compared after wrapping into 0 to
    /// 360, so a pull just below the horizon counts as almost 360 and not as a small negative
    /// angle.
    /// </summary>
    [Theory]
    // ranges, pull x, pull y -> allowed
    [InlineData(0f, 90f, 1f, 0f, false)] // 0° is inside [0, 90)
    [InlineData(0f, 90f, 1f, 1000f, false)] // 89.94°
    [InlineData(0f, 90f, 0f, 1f, true)] // 90° is the open end
    [InlineData(0f, 90f, -1f, 0f, true)]
    [InlineData(350f, 10f, 1f, 0f, true)] // reversed: forbids nothing
    [InlineData(350f, 10f, 1f, -0.1f, true)]
    [InlineData(180f, 360f, 0f, -1f, false)] // 270°
    [InlineData(180f, 360f, -1f, 0f, false)] // 180°
    [InlineData(180f, 360f, 1f, -0.0001f, false)] // just below the horizon: 359.99°
    public void A_direction_is_refused_only_inside_a_range(float from, float to, float x, float y, bool allowed)
        => Assert.Equal(allowed, BowController.IsAngleAllowed(true, new List<Vector2> { new(from, to) }, new Vector3(x, y, 0)));

    /// <summary>
    /// The pulls stand at about 5.7, 354.3 and 11.3 degrees: the first two fall in one range each,
    /// the third in neither. With the first argument false the ranges are ignored, and even 0
    /// degrees is allowed.
    /// </summary>
    [Fact]
    public void A_sector_round_zero_needs_two_ranges()
    {
        var ranges = new List<Vector2> { new(350, 360), new(0, 10) };
        Assert.False(BowController.IsAngleAllowed(true, ranges, new Vector3(1, 0.1f, 0)));
        Assert.False(BowController.IsAngleAllowed(true, ranges, new Vector3(1, -0.1f, 0)));
        Assert.True(BowController.IsAngleAllowed(true, ranges, new Vector3(1, 0.2f, 0)));
        Assert.True(BowController.IsAngleAllowed(false, ranges, new Vector3(1, 0, 0)));
    }

    /// <summary>
    /// Whole turns are added or removed until the angle lies in [0, 360): -370 plus two turns is
    /// 350, and 720 becomes 0 rather than 360.
    /// </summary>
    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(-370f, 350f)]
    [InlineData(720f, 0f)]
    [InlineData(45f, 45f)]
    public void Degrees_wrap_into_a_turn(float d, float expected) => Assert.Equal(expected, BowController.Degree0To360(d), 3);

    [Fact]
    public void An_arrow_entering_two_targets_in_one_step_counts_once()
    {
        using var f = ObjectsFixture.New();
        var (a, b, arrow) = f.Stage(root =>
        {
            ArrowTarget T(string n)
            {
                var go = new SceneObject(n);
                go.Transform.SetParent(root.Transform, false);
                go.AddComponent<BoxCollider2D>().IsTrigger = true;
                var t = go.AddComponent<ArrowTarget>();
                t.allowOutofScreen = true;
                t.hp = 2;
                return t;
            }
            var shot = new SceneObject("Arrow") { Tag = "Arrow" };
            shot.Transform.SetParent(root.Transform, false);
            shot.AddComponent<BoxCollider2D>();
            return (T("A"), T("B"), shot.AddComponent<Arrow>());
        });
        var col = arrow.GetComponent<BoxCollider2D>()!;
        // Both targets receive the same arrow with no frame between the calls. The first one uses
        // it up, so the second keeps its 2 hit points and a count of 0, though its hitPoint is
        // still the arrow's position.
        f.Host.With(() => { a.TakeArrow(col); b.TakeArrow(col); });
        Assert.Equal(1, a.HitCount);
        Assert.Equal(0, b.HitCount);
        Assert.Equal(1, a.hp);
        Assert.Equal(2, b.hp);
        Assert.Equal(arrow.Transform.Position, b.hitPoint);
    }

    /// <summary>
    /// Hits are counted even when there are no hit points to lose: with hp 0, five arrows give a
    /// HitCount of 5 and no death.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 5, false)]
    public void A_target_dies_at_its_last_hit_point_and_one_without_any_never_does(int hp, int arrows, bool dead)
    {
        using var f = ObjectsFixture.New();
        var target = f.Stage(root =>
        {
            var go = new SceneObject("T");
            go.Transform.SetParent(root.Transform, false);
            go.AddComponent<BoxCollider2D>().IsTrigger = true;
            var t = go.AddComponent<ArrowTarget>();
            t.allowOutofScreen = true;
            t.hp = hp;
            return t;
        });
        for (int i = 0; i < arrows; i++)
        {
            // A new arrow is needed for each hit, because one arrow counts only once.
            var col = f.Stage(root =>
            {
                var shot = new SceneObject("Arrow" + i) { Tag = "Arrow" };
                shot.Transform.SetParent(root.Transform, false);
                shot.AddComponent<Arrow>();
                return shot.AddComponent<BoxCollider2D>();
            });
            f.Host.With(() => target.TakeArrow(col));
            f.Host.RunFrames(1);
        }
        Assert.Equal(arrows, target.HitCount);
        Assert.Equal(dead, target.IsDead);
    }
}
