/*
 * Drives the real scene of level 338 through simulated fingers and checks what stands, burns or
 * lies down afterwards. Each test opens its own level, lets half a second pass, then acts through
 * helpers that turn a goal (a marker position, a torch, Lugran) into a drag. Results are read back
 * from the scene's objects and components. Order matters in the longer tests: the demon must be
 * shot before the lantern can be taken, and torches 2 and 3 lit before the figure can be drawn.
 * The waits are game time, so they depend on the speeds and delays of the level.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 338, the party against Lugran, played with fingers on the real scene: the bows, the fire, the torches,
/// the lantern, Zizo's blade and the torch line.</summary>
public class Level338Tests
{
    private const string W = "/Level_id338/World/";
    private static readonly Vector3 CrowGrip = new(-2.8f, -3.0f, 0), VadarGrip = new(-1.6f, -3.0f, 0);

    /// <summary>A pull on a bow from its grip by <paramref name="pull"/> (the shot goes the other way).</summary>
    private static void Pull(GameLevel g, Vector3 grip, Vector3 pull) => g.Drag(grip, grip + pull, 18);

    /// <summary>Vadar's pull whose marker lands on <paramref name="target"/>.</summary>
    private static Vector3 FirePullTo(Vector3 target)
    {
        var d = target - new Vector3(Level338Content.VadarAt.X, Level338Content.VadarAt.Y, 0);
        float len = d.Magnitude;
        // The marker stands 9 units out for a pull of 4, opposite to the pull, so the distance is
        // scaled by 4/9 and the direction turned round. A target 4.5 units from the bow needs a
        // pull of 2.
        return -d / len * (len / 9f * 4f);
    }

    private static bool Active(GameLevel g, string path) => g.Host.With(() => g.Find(W + path).ActiveSelf);

    /// <summary>
    /// Counts the fires whose isStart is set, so a fire that has gone out no longer counts even if
    /// its object can still be found.
    /// </summary>
    private static int Fires(GameLevel g) => g.Host.With(() => EngineObject.FindAll<LevelID338VadarFire>(false).Count(f => f.isStart));

    /// <summary>Waits until the patrolling demon is near x, then shoots it from Crow's bow at 60 degrees up.</summary>
    private static void ShootDemon(GameLevel g)
    {
        var demon = g.Get<LevelID338Demon>();
        // The wait is capped at 1200 frames (20 s at 60 a second) and the shot is taken even if
        // the cap is reached, so a demon that never comes near shows up only in the caller's later
        // asserts.
        for (int i = 0; i < 1200 && MathF.Abs(g.Host.With(() => demon.Transform.LocalPosition.X) - -0.8f) > 0.05f; i++) g.Frames();
        Pull(g, CrowGrip, new Vector3(-2f, -3.46f, 0));
        g.Seconds(1f);
    }

    /// <summary>
    /// Drags Zizo onto the fallen lantern, so it must already be lying there. The finger takes him
    /// 0.8 above his position and keeps that offset, which leaves his position 0.4 below the
    /// lantern.
    /// </summary>
    private static void TakeLantern(GameLevel g)
    {
        var zizo = g.Get<LevelID338Zizo>();
        var lantern = g.Host.With(() => g.Find(W + "DroppedLantern").Transform.Position);
        var from = g.Host.With(() => zizo.Transform.Position) + new Vector3(0, 0.8f, 0);
        g.Drag(from, from + (lantern - zizo.Transform.Position) - new Vector3(0, 0.4f, 0), 20);
        g.Seconds(0.5f);
    }

    /// <summary>
    /// Zizo is again held 0.8 above his position. The finger stops 1.0 above LugranAt, which puts
    /// Zizo's position 0.2 above it. Nothing is waited for here; callers let the blow play out
    /// themselves.
    /// </summary>
    private static void ZizoOnLugran(GameLevel g)
    {
        var zizo = g.Get<LevelID338Zizo>();
        var from = g.Host.With(() => zizo.Transform.Position) + new Vector3(0, 0.8f, 0);
        var to = new Vector3(Level338Content.LugranAt.X, Level338Content.LugranAt.Y + 0.9f, 0) + new Vector3(0, 0.8f, 0) - new Vector3(0, 0.7f, 0);
        g.Drag(from, to, 20);
    }

    private static void DrawLine(GameLevel g, params Vector3[] points)
    {
        g.Press(points[0]);
        // Each leg is walked in 12 small moves, so the finger passes along the line between two
        // points instead of jumping from one to the other.
        for (int i = 1; i < points.Length; i++)
            for (int s = 1; s <= 12; s++) g.MoveTo(Vector3.Lerp(points[i - 1], points[i], s / 12f));
        g.Release();
    }

    private static Vector3 TorchAt(int id)
    {
        var t = Level338Content.Torches.First(t => t.Id == id);
        return new Vector3(t.X, t.Y, 0);
    }

    /// <summary>
    /// Read afresh at each call, because the point belongs to Zizo and moves with him; take it just
    /// before drawing.
    /// </summary>
    private static Vector3 LanternPoint(GameLevel g) => g.Host.With(() => g.Get<LevelID338Zizo>().snapPoint!.Transform.Position);

    /// <summary>
    /// The four lengths bracket the threshold: 0.25 is still too weak and 0.35 is enough.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.25f, false)]
    [InlineData(0.35f, true)]
    [InlineData(2.0f, true)]
    public void A_pull_of_Vadar_s_bow_shows_the_marker_only_when_strong_enough_and_only_then_shoots(float length, bool shows)
    {
        using var g = new GameLevel(Level338Content.Id);
        g.Seconds(0.5f);
        var bow = g.Get<LevelID338BowControllerVadar>();
        var pull = new Vector3(0, -length, 0);
        g.Press(VadarGrip);
        for (int i = 1; i <= 10; i++) g.MoveTo(VadarGrip + pull * (i / 10f));
        Assert.Equal(shows, Active(g, "TargetMark"));
        if (shows)
        {
            // A straight pull down puts the marker straight above the bow at 9/4 of its length:
            // 2.0 gives 4.5 units, 0.35 gives about 0.79.
            var expected = g.Host.With(() => bow.Transform.Position) + new Vector3(0, 9f * length / 4f, 0);
            var at = g.Host.With(() => bow.targetIcon!.Transform.Position);
            Assert.Equal(expected.Y, at.Y, 2);
        }
        g.Release();
        Assert.False(Active(g, "TargetMark"));
        g.Frames(2);
        Assert.Equal(shows ? 1 : 0, Fires(g));
    }

    [Fact]
    public void The_fire_flies_at_eight_units_a_second_and_goes_out_on_the_marker_when_it_meets_nothing()
    {
        using var g = new GameLevel(Level338Content.Id);
        g.Seconds(0.5f);
        // Up between the first two torches, where nothing stands.
        var target = new Vector3(-1.0f, 1.6f, 0);
        Pull(g, VadarGrip, FirePullTo(target));
        // The fire is kept by reference because, once it has gone out, a search for started fires
        // would not return it, and its targetPos is still read at the end.
        var fire = g.Host.With(() => EngineObject.FindAll<LevelID338VadarFire>(false).Single(f => f.isStart));
        g.Frames();
        var a = g.Host.With(() => fire.Transform.Position);
        g.Frames(6);
        var b = g.Host.With(() => fire.Transform.Position);
        // Six frames at 60 a second are 0.1 s, so the fire must have covered 0.8 units.
        Assert.Equal(8f * 6f / 60f, (b - a).Magnitude, 2);
        g.Seconds(1.5f);
        Assert.Equal(0, Fires(g));
        Assert.Equal(target.Y, g.Host.With(() => fire.targetPos.Y), 2);
    }

    [Fact]
    public void Fire_lights_a_cold_torch_and_passes_through_a_lit_one_while_an_arrow_lights_nothing()
    {
        using var g = new GameLevel(Level338Content.Id);
        g.Seconds(0.5f);
        var drawer = g.Get<LevelID338LineDrawer>();
        // The torch lit in the scene is a line point from the start; the cold ones are not.
        Assert.Equal(new[] { 1 }, g.Host.With(() => drawer.snapPoints.Select(p => p.id).ToArray()));
        // Fire aimed past the lit torch goes on through it.
        var bow = new Vector3(Level338Content.VadarAt.X, Level338Content.VadarAt.Y, 0);
        // Places the marker 9 units out on the line through torch 1, so that the torch lies in the
        // path and is not the end of it.
        var beyond = bow + (TorchAt(1) - bow) / (TorchAt(1) - bow).Magnitude * 9f;
        Pull(g, VadarGrip, FirePullTo(beyond));
        // After 0.62 s at 8 units a second the fire has gone about 5 of its 9 units, so it must
        // still be flying unless the torch stopped it. The further second below lets it finish.
        g.Seconds(0.62f);
        Assert.Equal(1, Fires(g));
        g.Seconds(1f);
        // An arrow through torch 2 leaves it cold.
        Pull(g, CrowGrip, new Vector3(-2.7f, -5.6f, 0) * 0.6f);
        g.Seconds(1f);
        Assert.False(Active(g, "Torch2/Flame"));
        Pull(g, VadarGrip, FirePullTo(TorchAt(2)));
        g.Seconds(1.5f);
        Assert.True(Active(g, "Torch2/Flame"));
        // The order is compared too: the newly lit torch comes after the one lit from the start.
        Assert.Equal(new[] { 1, 2 }, g.Host.With(() => drawer.snapPoints.Select(p => p.id).ToArray()));
    }

    [Fact]
    public void A_shot_at_Lugran_breaks_on_his_shield_and_knocks_the_shooter_down_and_a_touch_wakes_him_only_after_he_lies_still()
    {
        using var g = new GameLevel(Level338Content.Id);
        g.Seconds(0.5f);
        var crow = g.Get<LevelID338Crow>();
        var lugranAt = new Vector3(Level338Content.LugranAt.X, Level338Content.LugranAt.Y + 1.1f, 0);
        var dir = lugranAt - new Vector3(-2.8f, -3.0f, 0);
        Pull(g, CrowGrip, -dir / dir.Magnitude * 3.5f);
        g.Seconds(0.3f);
        Assert.True(Active(g, "Lugran/Shield"));
        // 0.5 s shield, a frame of charge, 0.25 s, 0.2 s to the blow.
        g.Seconds(1.1f);
        Assert.True(g.Host.With(() => crow.IsDown));
        Assert.False(Active(g, "CrowBow"));
        // Right after the blow Crow is down but still inactive; only after the next 0.6 s does he
        // accept a touch.
        Assert.True(g.Host.With(() => crow.IsInactive));
        g.Seconds(0.6f);
        Assert.False(g.Host.With(() => crow.IsInactive));
        g.Tap(new Vector3(-2.8f, -3.4f, 0));
        g.Frames(2);
        Assert.False(g.Host.With(() => crow.IsDown));
        Assert.True(Active(g, "CrowBow"));
        // Inactive does not mean unable to shoot: once up, Crow himself is inactive again while
        // his bow is back and enabled.
        Assert.True(g.Host.With(() => crow.IsInactive));
        Assert.False(g.Host.With(() => crow.bowController!.DisableShoot));
    }

    [Fact]
    public void Zizo_s_blade_drops_the_book_once_and_sends_Lugran_up_where_the_line_fails_until_a_shot_brings_him_down()
    {
        using var g = new GameLevel(Level338Content.Id);
        g.Seconds(0.5f);
        var lugran = g.Get<LevelID338Lugran>();
        var zizo = g.Get<LevelID338Zizo>();
        ShootDemon(g);
        Assert.True(Active(g, "DroppedLantern"));
        TakeLantern(g);
        Assert.True(g.Host.With(() => zizo.HasLantern));
        Pull(g, VadarGrip, FirePullTo(TorchAt(2)));
        g.Seconds(1.5f);
        Pull(g, VadarGrip, FirePullTo(TorchAt(3)));
        g.Seconds(1.5f);
        Assert.True(Active(g, "Torch3/Flame"));

        ZizoOnLugran(g);
        // Long enough for the blow and its answer. Zizo now lies with the lantern, which makes the
        // lantern usable as the figure's fourth point.
        g.Seconds(3.5f);
        Assert.True(g.Host.With(() => lugran.IsUp && lugran.IsMagicBookDropped && zizo.IsDown));
        Assert.True(Active(g, "DroppedBook"));
        Assert.False(Active(g, "Lugran/BookInArm"));

        // Lines that are not the figure do nothing: one point short, a wrong order.
        foreach (var line in new[]
        {
            new[] { TorchAt(1), TorchAt(2), TorchAt(3) },
            new[] { TorchAt(1), TorchAt(3), TorchAt(2), LanternPoint(g) },
        })
        {
            DrawLine(g, line);
            g.Seconds(2f);
            Assert.False(Active(g, "FinalMagic"));
            Assert.False(g.Level.disableInput);
        }
        // The right line while Lugran floats: the magic fails and can be drawn again.
        DrawLine(g, TorchAt(1), TorchAt(2), TorchAt(3), LanternPoint(g));
        g.Frames(2);
        // The input going off shows that the figure was recognised, which tells this failed cast
        // from the wrong lines above, where nothing is cast.
        Assert.True(g.Level.disableInput);
        g.Seconds(2f);
        Assert.False(Active(g, "FinalMagic"));
        Assert.False(g.Level.disableInput);

        // A shot brings him down before he strikes.
        var up = g.Host.With(() => lugran.Transform.Position) + new Vector3(0, 1.1f, 0);
        // Aimed from where Lugran floats now, since LugranAt is his place on the ground.
        var dir = up - new Vector3(-2.8f, -3.0f, 0);
        Pull(g, CrowGrip, -dir / dir.Magnitude * 3.5f);
        g.Seconds(3f);
        Assert.False(g.Host.With(() => lugran.IsUp));
        // The shot that brings Lugran down still costs the shooter: Crow is knocked down too.
        Assert.True(g.Host.With(() => g.Get<LevelID338Crow>().IsDown));

        DrawLine(g, TorchAt(1), TorchAt(2), TorchAt(3), LanternPoint(g));
        g.Seconds(1f);
        Assert.True(Active(g, "FinalMagic"));
        // The magic puts Zizo back on his feet and takes the lantern from him, so he can be
        // dragged for the final blow.
        Assert.True(g.Host.With(() => lugran.IsInPain && !zizo.IsDown && !zizo.HasLantern));
        Assert.True(Active(g, "ZaveOnGround"));

        // The final blow: nobody can be dragged or shoot any more, and the level ends once, dark.
        ZizoOnLugran(g);
        g.Seconds(1f);
        foreach (var u in g.Host.With(() => g.Get<LevelID338Controller>().units.ToArray()))
            Assert.True(g.Host.With(() => u.IsInactive));
        Assert.False(Active(g, "CrowBow"));
        Assert.False(Active(g, "VadarBow"));
        g.Seconds(14f);
        Assert.True(g.Level.IsComplete);
        Assert.True(Active(g, "DemonLugran"));
    }

    [Fact]
    public void The_figure_drawn_through_the_lantern_while_Zizo_stands_does_nothing()
    {
        using var g = new GameLevel(Level338Content.Id);
        g.Seconds(0.5f);
        var zizo = g.Get<LevelID338Zizo>();
        ShootDemon(g);
        TakeLantern(g);
        Pull(g, VadarGrip, FirePullTo(TorchAt(2)));
        g.Seconds(1.5f);
        Pull(g, VadarGrip, FirePullTo(TorchAt(3)));
        g.Seconds(1.5f);
        // Zizo stands with the lantern: the figure drawn through it casts nothing.
        DrawLine(g, TorchAt(1), TorchAt(2), TorchAt(3), LanternPoint(g));
        // These are the same four points that cast the magic in the test above; here Zizo has not
        // struck Lugran, so he has never been knocked down.
        g.Seconds(1f);
        Assert.False(Active(g, "FinalMagic"));
        Assert.False(g.Host.With(() => zizo.IsDown));
    }
}
