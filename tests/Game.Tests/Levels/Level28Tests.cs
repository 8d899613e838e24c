/*
 * Plays level 28 from Zizo's drop on Rivur, through the scene that follows, to the two-finger zoom
 * onto the ring and the ending. ToTheRing takes a fresh level to the point where the zoom is
 * active and input is open, and Spread then moves the fingers. CurrentOrthoT is the measure of the
 * zoom: it falls from 1 towards 0 as the view closes on the ring. Other tests cover missed drops,
 * a pinch made too early or during a pause, taps on the fallen Zizo, and leaving the level in
 * mid-zoom.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 28, the blow on Rivur and the pinch onto the ring, played in the real level scene.</summary>
public class Level28Tests
{
    private const string Zizo = "/Level_id28/World/Zizo", Rivur = "/Level_id28/World/Rivur", ZizoDown = "/Level_id28/World/ZizoDown",
        Shine = "/Level_id28/World/Ring/Shine0";

    private static LevelID28Controller Controller(GameLevel g) => g.Get<LevelID28Controller>();

    private static float Size(GameLevel g) => g.Host.With(() => Camera.Main!.OrthographicSize);

    private static Vector3 CameraAt(GameLevel g) => g.Host.With(() => Camera.Main!.Transform.Position);

    private static float ZoomT(GameLevel g) => g.Host.With(() => Controller(g).zoomController!.CurrentOrthoT);

    /// <summary>
    /// Looks at the whole hierarchy, so an object under a hidden parent counts as inactive.
    /// </summary>
    private static bool Active(GameLevel g, string path) => g.Host.With(() => g.Find(path).ActiveInHierarchy);

    /// <summary>The copies of the falling effect made so far: one for each time Rivur's attack has played.</summary>
    private static int Strikes(GameLevel g) => g.Host.With(() =>
    {
        // Looks only at direct children of World. The prefix match accepts copies whatever follows
        // the name, and inactive objects are left out.
        var world = g.Find("/Level_id28/World").Transform;
        int n = 0;
        for (int i = 0; i < world.ChildCount; i++)
        {
            var c = world.GetChild(i).SceneObject;
            if (c.Name.StartsWith("DeadParticle") && c.ActiveSelf) n++;
        }
        return n;
    });

    /// <summary>Zizo's blow and everything after it, up to the darkened view that waits for the pinch.</summary>
    private static void ToTheRing(GameLevel g)
    {
        // Needs a level still at its start, with Zizo and Rivur in their places.
        g.Drag(g.PointOf(Zizo), g.PointOf(Rivur));
        g.Seconds(8.5f);
        // Input is locked while the scene plays, so open input together with an active zoom means
        // the level is now waiting for the pinch.
        Assert.False(g.Level.disableInput);
        Assert.True(g.Host.With(() => Controller(g).zoomController!.IsActive));
    }

    /// <summary>Two fingers about the centre of the screen, <paramref name="from"/> and then <paramref name="to"/>
    /// screen widths apart, moved in <paramref name="steps"/> frames; they stay down unless <paramref name="lift"/>.</summary>
    private static void Spread(GameLevel g, float from, float to, int steps = 10, bool press = true, bool lift = true, Action? eachFrame = null)
    {
        var (w, h) = g.Host.With(() => ((float)Screen.Width, (float)Screen.Height));
        // Finger 0 is left of the centre and finger 1 right, each by half the distance: 0.2 apart
        // puts them a tenth of the screen's width to either side.
        Vector2 At(int finger, float apart) => new(w / 2 + (finger == 0 ? -1 : 1) * apart * w / 2, h / 2);
        // Without a press, the fingers must still be down from a call with lift false, and from
        // should be where that call left them, or they jump on the first step.
        if (press)
        {
            g.Host.Input.Press(0, At(0, from));
            g.Host.Input.Press(1, At(1, from));
            g.Frames();
        }
        for (int i = 1; i <= steps; i++)
        {
            // Counts from 1 because the press already stands at from, and the last step lands
            // exactly on to. From 0.2 to 0.8 in 10 steps, step 5 gives 0.5.
            float d = from + (to - from) * i / steps;
            g.Host.Input.MoveTo(0, At(0, d));
            g.Host.Input.MoveTo(1, At(1, d));
            g.Frames();
            // Called after the frame has run, so it sees the effect of this step's move.
            eachFrame?.Invoke();
        }
        if (!lift) return;
        g.Host.Input.Release(1);
        g.Host.Input.Release(0);
        g.Frames();
    }

    /// <summary>
    /// The text only names the case in a failure message. Heights on the floor are taken from
    /// GroundY, so those points move with it.
    /// </summary>
    public static IEnumerable<object[]> MissedDrops() => new[]
    {
        new object[] { "the empty floor before Rivur", new Vector3(-0.2f, Level028Content.GroundY + 0.95f, 0) },
        new object[] { "the sky above his head", new Vector3(1.6f, 1.6f, 0) },
        new object[] { "Vurarazev", new Vector3(-2.5f, Level028Content.GroundY + 0.9f, 0) },
    };

    [Theory]
    [MemberData(nameof(MissedDrops))]
    public void Zizo_dropped_anywhere_but_on_Rivur_only_goes_back(string where, Vector3 drop)
    {
        using var g = new GameLevel(28);
        var home = g.PointOf(Zizo);
        var rivurAt = g.PointOf(Rivur);
        g.Drag(home, drop);
        Assert.True(g.Playing("Reset"), where);
        Assert.Equal(home, g.PointOf(Zizo));
        // Gives a story wrongly started by the drop time to show itself.
        g.Seconds(3f);
        Assert.False(g.Level.disableInput, where);
        Assert.True(Active(g, Zizo));
        Assert.False(Active(g, ZizoDown));
        Assert.Equal(rivurAt, g.PointOf(Rivur));
        Assert.Equal(0, Strikes(g));
        // Dropped on Rivur after all, the story starts.
        g.Drag(g.PointOf(Zizo), rivurAt);
        // The right drop locks input at once, while the fallen Zizo is checked only a second
        // later.
        Assert.True(g.Level.disableInput);
        g.Seconds(1f);
        Assert.True(Active(g, ZizoDown));
        Assert.False(Active(g, Zizo));
    }

    [Fact]
    public void The_pinch_does_nothing_before_the_view_has_darkened()
    {
        using var g = new GameLevel(28);
        float size = Size(g);
        Spread(g, 0.2f, 0.8f);
        Assert.Equal(size, Size(g), 4);
        g.Drag(g.PointOf(Zizo), g.PointOf(Rivur));
        // Four seconds lands in the middle of the scene, which ToTheRing gives 8.5 s, so this
        // second pinch comes while the story is still playing.
        g.Seconds(4f);
        Spread(g, 0.2f, 0.8f);
        Assert.Equal(size, Size(g), 4);
        Assert.False(g.Host.With(() => Controller(g).zoomController!.IsActive));
    }

    [Fact]
    public void The_camera_follows_the_pinch_onto_the_ring_and_back_and_the_ring_shines_the_first_frame_within_two_percent()
    {
        using var g = new GameLevel(28);
        ToTheRing(g);
        var start = CameraAt(g);
        var ring = g.Host.With(() => Controller(g).ring!.Position);
        // Keeps the camera's own Z, since the view travels only in X and Y.
        var target = new Vector3(ring.X, ring.Y, start.Z);
        void OnTheLine()
        {
            // Turns the zoom value into the share of the way travelled: 1 is the start, 0 the
            // ring, and 0.25 means three quarters of the way. The clamp holds the expected point
            // between the two ends.
            float k = Math.Clamp(1f - ZoomT(g), 0f, 1f);
            var want = start + (target - start) * k;
            var at = CameraAt(g);
            Assert.Equal(want.X, at.X, 3);
            Assert.Equal(want.Y, at.Y, 3);
        }

        // Half way in and held: the camera stands as far along the way to the ring.
        Spread(g, 0.2f, 0.45f, lift: false);
        float half = ZoomT(g);
        // Keeps the sample away from both ends, where the check on the line would prove little.
        Assert.InRange(half, 0.1f, 0.9f);
        OnTheLine();
        Assert.True(CameraAt(g).X > start.X);
        // Pinched back out: back towards where it started.
        Spread(g, 0.45f, 0.3f, press: false, lift: true);
        // The fingers go on from 0.45 without a new press, and closing them must raise the value
        // again.
        Assert.True(ZoomT(g) > half);
        OnTheLine();
        Assert.False(Active(g, Shine));
        Assert.False(g.Level.disableInput);

        // All the way in, frame by frame: nothing before two percent, the shine on the frame it is reached.
        bool reached = false;
        // Forty steps from 0.1 to 0.9 move the fingers by 0.02 of a width per frame, fine enough
        // to find the frame on which the limit is crossed.
        Spread(g, 0.1f, 0.9f, steps: 40, eachFrame: () =>
        {
            // Checks end at the first frame within the limit, because from there the ending takes
            // over.
            if (reached) return;
            bool within = ZoomT(g) <= 0.02f;
            // Comparing with the limit on each frame catches a shine that comes too early as well
            // as one that comes too late.
            Assert.Equal(within, Active(g, Shine));
            Assert.Equal(within, g.Level.disableInput);
            reached = within;
        });
        // Without this the test would pass on a zoom that never came near the ring.
        Assert.True(reached);
        Assert.False(g.Level.IsFinished);
        g.Host.RunUntil(() => g.Level.IsComplete, 900, "the ending");
        Assert.True(Active(g, "/Level_id28/Pegasus"));
        // The view is put back as the level found it.
        Assert.Equal(0f, CameraAt(g).X, 3);
        Assert.Equal(0f, CameraAt(g).Y, 3);
        Assert.Equal(g.Host.With(() => Controller(g).zoomController!.DefaultOrthoSize), Size(g), 3);
    }

    [Fact]
    public void While_the_level_is_paused_under_a_popup_the_pinch_leaves_the_view_alone()
    {
        using var g = new GameLevel(28);
        ToTheRing(g);
        float size = Size(g);
        var at = CameraAt(g);
        g.Host.With(() => g.Level.Pause());
        // The same range of spread, 0.1 to 0.9, does light the ring after Resume below.
        Spread(g, 0.1f, 0.9f, steps: 20);
        Assert.Equal(size, Size(g), 4);
        Assert.Equal(at, CameraAt(g));
        Assert.False(Active(g, Shine));
        g.Host.With(() => g.Level.Resume());
        Spread(g, 0.1f, 0.9f, steps: 40);
        Assert.True(Active(g, Shine));
    }

    [Fact]
    public void Tapping_the_knocked_down_Zizo_only_stirs_him()
    {
        using var g = new GameLevel(28);
        ToTheRing(g);
        var down = g.Find(ZizoDown).GetComponent<LevelID28ZizoDown>()!;
        g.Tap(g.PointOf(ZizoDown));
        Assert.True(g.Host.With(() => Controller(g).IsZizoDownTouch));
        Assert.True(g.Host.With(() => down.shake!.isShaking));
        g.Seconds(3f);
        // The one strike is from the blow in ToTheRing; the tap must not add another.
        Assert.Equal(1, Strikes(g));
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Started_by_a_scene_the_wait_for_the_tap_leads_to_Rivurs_attack_once_with_the_blows_own()
    {
        using var g = new GameLevel(28);
        g.Drag(g.PointOf(Zizo), g.PointOf(Rivur));
        // Starts the wait for the tap by hand just after the blow, so it runs alongside the story
        // the blow has set off.
        g.Host.With(() => Controller(g).StartSequence(Controller(g).CoZizoDown()));
        g.Seconds(0.8f);
        Assert.False(g.Level.disableInput);
        g.Tap(g.PointOf(ZizoDown));
        Assert.True(g.Level.disableInput);
        g.Seconds(9f);
        // Both the tap and the blow's own story lead to the attack, and a count of one shows it
        // was not played twice.
        Assert.Equal(1, Strikes(g));
        Assert.True(g.Host.With(() => Controller(g).zoomController!.IsActive));
    }

    public enum Leave { Reload, Deleted }

    [Theory]
    [InlineData(Leave.Reload)]
    [InlineData(Leave.Deleted)] // as the map takes the level away for another
    public void Left_in_the_middle_of_the_zoom_the_view_is_put_back_as_the_level_found_it(Leave how)
    {
        using var g = new GameLevel(28);
        // Taken before the blow, so these are the values the view has to come back to.
        float size = Size(g);
        var at = CameraAt(g);
        ToTheRing(g);
        Spread(g, 0.2f, 0.45f, lift: false);
        // Makes sure the view really has changed, or finding it restored would mean nothing.
        Assert.True(Size(g) < size - 0.5f);
        Assert.NotEqual(at, CameraAt(g));
        // Both fingers are lifted first, so no touch is held while the level goes away.
        g.Host.Input.Release(1);
        g.Host.Input.Release(0);
        g.Frames();
        g.Host.With(() =>
        {
            if (how == Leave.Reload) UIManager.Instance!.OnPressReloadButton();
            else GameController.Instance!.DeleteLevel();
        });
        g.Seconds(2f);
        Assert.Equal(size, Size(g), 4);
        Assert.Equal(at, CameraAt(g));
        // Only a reload leaves a level 28 to look at, and its zoom must be inactive again, as at
        // the start.
        if (how == Leave.Reload)
        {
            Assert.Equal(28, g.Host.With(() => GameController.Instance!.level!.data.level));
            Assert.False(g.Host.With(() => Controller(g).zoomController!.IsActive));
        }
    }
}
