/*
 * Plays level 96 in a running scene and checks how its shapes snap, when a shape counts as set on
 * the orb, and which set of shapes completes the level. Shown opens the level, taps Reziru and
 * waits until the game accepts input. From there a test either drives fingers through the host's
 * input, or writes a shape's scale, angle or flags inside Host.With and calls FixShape itself.
 * Completion is judged when a finger is released, so tests that write the flags directly still
 * need a tap before they look at the result.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 96, the symbol game, played in the real level scene.</summary>
public class Level96Tests
{
    private const string Root = "/Level_id96/";

    /// <summary>
    /// Looks a shape up by its scene object's name, which is not bound to its kind: one test turns
    /// the object named Square into an L and still finds it here.
    /// </summary>
    private static LevelID96Shape Sign(GameLevel g, string name) => g.Host.With(() => g.Find(Root + "Game/" + name).GetComponent<LevelID96Shape>()!);
    private static LevelID96Game Game(GameLevel g) => g.Get<LevelID96Game>();
    private static Vector3 Orb => new(Level096Content.OrbAt.X, Level096Content.OrbAt.Y, 0);

    /// <summary>Reziru called, the game up and taking input.</summary>
    private static GameLevel Shown()
    {
        var g = new GameLevel(96);
        g.Tap(g.PointOf(Root + "World/Reziru"));
        // The tap locks input while the game comes up; 1.3 seconds is enough for the lock to be
        // lifted again.
        g.Seconds(1.3f);
        return g;
    }

    /// <summary>Two fingers about <paramref name="at"/>, moved apart (or turned) over some frames, then lifted.</summary>
    private static void TwoFingers(GameLevel g, Vector3 at, float startHalf, float endHalf, float turnDegrees)
    {
        // Gives half the gap between the fingers as a vector at the given angle. One finger takes
        // it negated, so the midpoint stays on the target throughout.
        Vector3 Offset(float half, float deg) => new(half * MathF.Cos(deg * Maths.Deg2Rad), half * MathF.Sin(deg * Maths.Deg2Rad), 0);
        g.Host.Input.PressWorld(0, at - Offset(startHalf, 0));
        g.Host.Input.PressWorld(1, at + Offset(startHalf, 0));
        g.Frames(2);
        // Gap and angle move in 20 even steps with a frame after each, so the game sees a gradual
        // gesture. From 0.3 to 1.4, step 10 stands at 0.85.
        for (int i = 1; i <= 20; i++)
        {
            float t = i / 20f, half = startHalf + (endHalf - startHalf) * t, deg = turnDegrees * t;
            g.Host.Input.MoveToWorld(0, at - Offset(half, deg));
            g.Host.Input.MoveToWorld(1, at + Offset(half, deg));
            g.Frames();
        }
        // The fingers lift one after the other with a frame between, so the game also passes
        // through a state with a single finger down.
        g.Host.Input.Release(1);
        g.Frames();
        g.Host.Input.Release(0);
        g.Frames(2);
    }

    /// <summary>
    /// Each row holds the released scale, the expected state and the collider radius. The half-way
    /// points are 1.25 and 0.75, and each belongs to the larger of its two neighbours: 1.25 gives
    /// state 2, 0.75 stays at state 1.
    /// </summary>
    public static TheoryData<float, int, float> Circles => new()
    {
        // Pinch scale as released: from half way to the largest it snaps large, under half way to the smallest small.
        { 1.5f, 2, 3f }, { 1.25f, 2, 3f }, { 1.24f, 1, 2f }, { 0.75f, 1, 2f }, { 0.74f, 0, 1f }, { 0.5f, 0, 1f },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void A_ring_snaps_to_three_sizes(float scale, int state, float radius)
    {
        using var g = Shown();
        var c = Sign(g, "Circle");
        g.Host.With(() =>
        {
            // Both the remembered scale and the transform are set, as a pinch would leave them; a
            // transform already at one would make the later LocalScale check prove nothing.
            c.currentScale = scale;
            c.Transform.LocalScale = new Vector3(scale, scale, scale);
            c.FixShape();
        });
        Assert.Equal(state, g.Host.With(() => c.State));
        Assert.Equal(radius, g.Host.With(() => ((CircleCollider2D)c.col!).Radius), 3);
        // The snapped size is carried by the sprite and the collider radius, so the transform goes
        // back to one, while currentScale keeps the value it was released with.
        Assert.Equal(Vector3.One, g.Host.With(() => c.Transform.LocalScale));
        Assert.Same(c.circleSprites[state], g.Host.With(() => c.sr!.Sprite));
        Assert.Equal(scale, g.Host.With(() => c.currentScale), 3);
    }

    /// <summary>
    /// Each row holds the shape, the turn in degrees, the expected state and the snapped angle. A
    /// square repeats every 90 degrees, so 67 is nearest to 45 (state 2) but 68 is nearer to 90,
    /// which is upright again (state 1). For the L the state is the nearest multiple of 45, wrapped
    /// to eight: 23 gives 1, 350 rounds to 360 and gives 0, and -30 rounds to -45, which is 315 and
    /// gives 7.
    /// </summary>
    public static TheoryData<string, float, int, float> Turns => new()
    {
        // A square turned 30 degrees stands on its corner; 20 degrees and it falls back upright.
        { "Square", 30f, 2, 45f }, { "Square", 20f, 1, 0f }, { "Square", 67f, 2, 45f }, { "Square", 68f, 1, 0f }, { "Square", 100f, 1, 0f },
        // The L snaps to the nearest eighth of a turn, either way round.
        { "L", 20f, 0, 0f }, { "L", 23f, 1, 45f }, { "L", 100f, 2, 90f }, { "L", 350f, 0, 0f }, { "L", -30f, 7, 315f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Squares_and_Ls_snap_to_their_angles(string name, float turn, int state, float snapped)
    {
        using var g = Shown();
        var s = Sign(g, name);
        g.Host.With(() =>
        {
            s.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            s.FixShape();
        });
        Assert.Equal(state, g.Host.With(() => s.State));
        // DeltaAngle measures the shortest way round, so an angle stored as 360 still passes for
        // 0.
        Assert.Equal(0f, Maths.DeltaAngle(snapped, g.Host.With(() => s.Transform.LocalEulerAngles.Z)), 2);
    }

    [Fact]
    public void Two_fingers_spread_on_the_ring_grow_it_and_twisted_on_a_square_turn_it()
    {
        using var g = Shown();
        var ring = Sign(g, "Circle");
        TwoFingers(g, g.PointOf(Root + "Game/Circle"), 0.3f, 1.4f, 0f);
        Assert.Equal(2, g.Host.With(() => ring.State));
        var square = Sign(g, "Square");
        // The gap stays at 0.5 and only the angle changes; 35 degrees is past the 22.5 at which a
        // square tips over to 45.
        TwoFingers(g, g.PointOf(Root + "Game/Square"), 0.5f, 0.5f, 35f);
        Assert.Equal(2, g.Host.With(() => square.State));
        Assert.Null(g.Host.With(() => Game(g).selectShape));
    }

    /// <summary>
    /// Each row holds the distance from the orb's centre to the drop point, and whether the shape
    /// should count. The orb's radius is multiplied by GameScale because the drop is made in world
    /// units.
    /// </summary>
    public static TheoryData<float, bool> Drops => new()
    {
        // The centre just inside the orb's edge: it counts and is centred.
        { Level096Content.OrbRadius * Level096Content.GameScale - 0.1f, true },
        // Partly over the orb, its centre outside: it does not count and stays where it was let go.
        { Level096Content.OrbRadius * Level096Content.GameScale + 0.15f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Only_a_shape_whose_centre_lies_in_the_orb_is_set_on_it(float fromCentre, bool onOrb)
    {
        using var g = Shown();
        var s = Sign(g, "Square");
        var to = Orb + new Vector3(fromCentre, 0, 0);
        g.Drag(g.PointOf(Root + "Game/Square"), to);
        Assert.Equal(onOrb, g.Host.With(() => s.IsSetOnOrb));
        var at = g.Host.With(() => s.Transform.Position);
        // A shape that counts is pulled to the orb's centre, while one that does not must still be
        // at the drop point, so the expected position depends on the case.
        Assert.Equal(onOrb ? Orb.X : to.X, at.X, 2);
        Assert.Equal(onOrb ? Orb.Y : to.Y, at.Y, 2);
    }

    [Fact]
    public void A_duplicate_on_the_orb_never_counts_twice_nor_chimes()
    {
        using var g = Shown();
        var game = Game(g);
        var l = Sign(g, "L");
        // An L turned by 90 degrees is one of the wanted answers, as the SetCorrect check below
        // confirms.
        g.Host.With(() => l.Transform.LocalEulerAngles = new Vector3(0, 0, 90f));
        g.Drag(g.PointOf(Root + "Game/L"), Orb);
        Assert.True(g.Playing("SwitchOn"));
        Assert.True(g.Host.With(() => game.SetCorrect(l)));
        // Lets the first chime run out; otherwise the later check that nothing is playing could
        // hear this one.
        g.Seconds(1.5f);
        // The square made a second L, a quarter turn round like the first.
        var twin = Sign(g, "Square");
        g.Host.With(() =>
        {
            twin.shape = LevelID96Shape.Shape.L;
            twin.Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
        });
        g.Drag(g.PointOf(Root + "Game/Square"), Orb);
        Assert.True(g.Host.With(() => twin.IsSetOnOrb));
        Assert.False(g.Playing("SwitchOn"));
        Assert.False(g.Host.With(() => game.SetCorrect(twin)));
        // With the large ring there too, every answer is covered but the second L has none of its own.
        var ring = Sign(g, "Circle");
        // A scale of 1.5 snaps to state 2, the large ring that the answer needs.
        g.Host.With(() => { ring.currentScale = 1.5f; ring.FixShape(); });
        g.Drag(g.PointOf(Root + "Game/Circle"), Orb);
        Assert.False(g.Host.With(() => game.IsComplete()));
        Assert.False(g.Level.disableInput);
    }

    /// <summary>
    /// Sets up a finished answer by hand (square at 45, L at 90, large ring), so no drop has had
    /// the chance to judge it.
    /// </summary>
    [Fact]
    public void Completion_is_judged_on_every_release_even_with_nothing_held()
    {
        using var g = Shown();
        var game = Game(g);
        g.Host.With(() =>
        {
            foreach (var (name, turn) in new[] { ("Square", 45f), ("L", 90f) })
                Sign(g, name).Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            var ring = Sign(g, "Circle");
            ring.currentScale = 1.5f;
            foreach (var s in game.shapes)
            {
                s.FixShape();
                s.IsSetOnOrb = true;
            }
        });
        // Frames alone must not complete the level, even though the answer already stands.
        g.Frames(5);
        Assert.False(g.Level.disableInput);
        // This tap matters only for its release, which is what triggers the judgement.
        g.Tap(new Vector3(2.4f, 1.5f, 0));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find(Root + "Game/OrbHighlight").ActiveSelf);
        Assert.False(g.Find(Root + "Game/Circle").ActiveSelf);
        g.Host.RunUntil(() => g.Level.IsComplete, 900, "the closing picture");
        Assert.True(g.Find(Root + "CompleteImage").ActiveSelf);
        Assert.False(g.Find(Root + "World").ActiveSelf);
    }

    [Fact]
    public void A_loose_shape_left_off_the_orb_keeps_the_spell_unfinished()
    {
        using var g = Shown();
        var game = Game(g);
        g.Host.With(() =>
        {
            // A fourth loose ring beside the orb.
            var extra = EngineObject.Instantiate(Sign(g, "Circle").SceneObject, g.Find(Root + "Game").Transform).GetComponent<LevelID96Shape>()!;
            // The copy has to be in the game's list, or IsComplete would not take it into account.
            game.shapes.Add(extra);
            foreach (var (name, turn) in new[] { ("Square", 45f), ("L", 90f) })
                Sign(g, name).Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            Sign(g, "Circle").currentScale = 1.5f;
            // Takes the shapes that were there first: the copy was added at the end, so it keeps
            // its flag unset and stays loose.
            foreach (var s in game.shapes.Take(3))
            {
                s.FixShape();
                s.IsSetOnOrb = true;
            }
        });
        // The release makes the game judge completion, so the checks below cover the real path as
        // well as the direct call.
        g.Tap(new Vector3(2.4f, 1.5f, 0));
        Assert.False(g.Host.With(() => game.IsComplete()));
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_game_is_called_up_once_and_takes_no_finger_before()
    {
        using var g = new GameLevel(96);
        var square = Sign(g, "Square");
        var before = g.Host.With(() => square.Transform.Position);
        // Drags along the row of loose shapes before the game is up; the square must not follow.
        g.Drag(new Vector3(0, Level096Content.LooseY, 0), Orb);
        Assert.Equal(before, g.Host.With(() => square.Transform.Position));
        g.Tap(g.PointOf(Root + "World/Zave"));
        // Zave calls the game up as Reziru does, and input is locked while it opens.
        Assert.True(g.Level.disableInput);
        g.Seconds(1.3f);
        Assert.True(g.Find(Root + "Game").ActiveSelf);
        Assert.False(g.Level.disableInput);
        // Reziru, still there under the game's backdrop, calls nothing up again.
        g.Tap(g.PointOf(Root + "World/Reziru"));
        // A second call would lock input again, as the first one did, and the World object would
        // leave the place checked next.
        Assert.False(g.Level.disableInput);
        Assert.Equal(Level096Content.WorldMagicPos, g.Host.With(() => g.Find(Root + "World").Transform.LocalPosition));
    }
}
