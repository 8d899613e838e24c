using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 339, the demon Lugran and the tablet of light, played with fingers on the real scene: Zizo's drops, the
/// bows, Zave with and without the memory of the tablet, the tablet's fragments, the spell of light and the end.</summary>
public class Level339Tests
{
    private const string W = "/Level_id339/World/", T = "/Level_id339/TabletPuzzle/";
    private static readonly Vector3 ZizoGrip = new(-0.6f, -2.4f, 0), ZaveTap = new(0.55f, -3.45f, 0);
    private static readonly Vector3 CrowGrip = new(-2.8f, -2.6f, 0), VadarGrip = new(-1.65f, -2.2f, 0);

    private static GameLevel WithMemory() => new(Level339Content.Id, u => u.AquireTabletMemory());

    private static bool Active(GameLevel g, string path) => g.Host.With(() => g.Find(path).ActiveInHierarchy);

    private static void DropZizoBy(GameLevel g, Vector3 by) => g.Drag(ZizoGrip, ZizoGrip + by, 20);

    /// <summary>Zizo wakes Zave and turns to stone; then the tap on the awake Zave.</summary>
    private static void WakeZaveAndTap(GameLevel g)
    {
        g.Seconds(0.5f);
        DropZizoBy(g, new Vector3(1.15f, -0.9f, 0));
        g.Seconds(4f);
        g.Tap(ZaveTap);
    }

    private static LevelID339TabletPuzzlePiece Piece(GameLevel g, int i)
    {
        // Found by name: a snap moves a fragment under its group's root.
        return g.Host.With(() => EngineObject.FindAll<LevelID339TabletPuzzlePiece>(true).Single(p => p.SceneObject.Name == "Piece" + i));
    }

    private static int BandOf(GameLevel g, int i)
    {
        var p = Piece(g, i);
        return g.Host.With(() => p.BaseOrder);
    }

    /// <summary>The centre of fragment i on screen (where a finger takes it).</summary>
    private static Vector3 CentreOf(GameLevel g, int i)
    {
        var c = Level339Content.PieceCentre[i];
        var p = Piece(g, i);
        return g.Host.With(() => p.Transform.Position) + new Vector3(c.X, c.Y, 0);
    }

    /// <summary>Where fragment i's centre must go to sit against fragment j as on the whole tablet.</summary>
    private static Vector3 BesideOf(GameLevel g, int i, int j)
    {
        var d = Level339Content.PieceCentre[i] - Level339Content.PieceCentre[j];
        return CentreOf(g, j) + new Vector3(d.X, d.Y, 0);
    }

    private static void MovePiece(GameLevel g, int i, Vector3 toCentre) => g.Drag(CentreOf(g, i), toCentre, 12);

    private static LevelID339TabletPuzzlePiece RootOf(GameLevel g, int i)
    {
        var p = Piece(g, i);
        return g.Host.With(() => p.GetRoot());
    }

    private static GameLevel OpenTablet()
    {
        var g = WithMemory();
        WakeZaveAndTap(g);
        g.Seconds(2.3f);
        Assert.True(Active(g, "/Level_id339/TabletPuzzle"));
        return g;
    }

    // ---- the fight ----

    /// <summary>Runs until the demon winds up to strike (the shot has reached it).</summary>
    private static void WaitForStrike(GameLevel g)
    {
        var lugran = g.Get<LevelID339DemonLugran>();
        for (int i = 0; i < 120 && !g.Host.With(() => lugran.IsAttacking); i++) g.Frames();
        Assert.True(g.Host.With(() => lugran.IsAttacking));
    }

    public enum Outcome { Nothing, ZizoStoneAndLost, ZaveAwake }

    [Theory]
    // Onto the demon: the hopeless blow; the demon answers, Zizo turns to stone with Zave asleep, and the level is lost.
    [InlineData(2.5f, 0f, Outcome.ZizoStoneAndLost)]
    // Onto the sleeping Zave: she wakes, and Zizo pays with his stone.
    [InlineData(1.15f, -0.9f, Outcome.ZaveAwake)]
    // Onto both at once: the demon goes first.
    [InlineData(1.6f, -0.8f, Outcome.ZizoStoneAndLost)]
    // Onto the floor between them: back home, nothing happens.
    [InlineData(0.9f, 1.8f, Outcome.Nothing)]
    public void Zizo_dropped_on_the_demon_or_on_Zave(float dx, float dy, Outcome outcome)
    {
        using var g = new GameLevel(Level339Content.Id);
        g.Seconds(0.5f);
        var zizo = g.Get<LevelID339Zizo>();
        var home = g.Host.With(() => zizo.Transform.Position);
        var level = g.Level;
        DropZizoBy(g, new Vector3(dx, dy, 0));
        g.Seconds(4.5f);
        Assert.Equal(outcome != Outcome.Nothing, g.Host.With(() => zizo.IsStoned));
        Assert.Equal(outcome == Outcome.ZaveAwake, g.Host.With(() => g.Get<LevelID339Zave>().IsWakeUp));
        Assert.Equal(outcome == Outcome.ZaveAwake, Active(g, W + "Zave"));
        Assert.Equal(home.X, g.Host.With(() => zizo.Transform.Position.X), 2);
        g.Seconds(1.5f);
        Assert.Equal(outcome == Outcome.ZizoStoneAndLost, g.Host.With(() => level.IsFailed));
        if (outcome == Outcome.ZaveAwake)
        {
            // Stone, he can no longer be taken, and Zave cannot be woken twice.
            DropZizoBy(g, new Vector3(1.15f, -0.9f, 0));
            g.Seconds(1f);
            Assert.Equal(home.X, g.Host.With(() => zizo.Transform.Position.X), 2);
            Assert.False(g.Level.IsFinished);
        }
    }

    [Fact]
    public void A_drop_on_the_demon_while_it_strikes_wakes_Zave_if_she_is_under_him_too_or_else_goes_home()
    {
        using var g = new GameLevel(Level339Content.Id);
        g.Seconds(0.5f);
        // Crow's arrow at the demon: it winds up at Crow for 2 s.
        var lugranAt = new Vector3(Level339Content.LugranAt.X, Level339Content.LugranAt.Y + 1.2f, 0);
        var dir = lugranAt - CrowGrip;
        g.Drag(CrowGrip, CrowGrip - dir / dir.Magnitude * 3.5f, 18);
        WaitForStrike(g);
        // Onto the demon and Zave at once while it strikes: the demon is busy, so Zave wakes.
        DropZizoBy(g, new Vector3(1.6f, -0.8f, 0));
        g.Seconds(4.5f);
        Assert.True(g.Host.With(() => g.Get<LevelID339ZaveOnFloor>().IsWakeUp));
        Assert.True(g.Host.With(() => g.Get<LevelID339Crow>().IsStoned));
        Assert.False(g.Level.IsFinished);
    }

    public enum Shooter { Crow, Vadar }

    [Theory]
    [InlineData(Shooter.Crow)]
    [InlineData(Shooter.Vadar)]
    public void A_shot_at_the_demon_turns_the_one_who_shot_to_stone_and_a_second_while_it_strikes_does_nothing(Shooter shooter)
    {
        using var g = new GameLevel(Level339Content.Id);
        g.Seconds(0.5f);
        var lugranAt = new Vector3(Level339Content.LugranAt.X, Level339Content.LugranAt.Y + 1.2f, 0);
        void Shoot()
        {
            if (shooter == Shooter.Crow)
            {
                var dir = lugranAt - CrowGrip;
                g.Drag(CrowGrip, CrowGrip - dir / dir.Magnitude * 3.5f, 18);
            }
            else
            {
                // Vadar's pull sets the fire's marker: 9 units at full pull (4), the other way.
                var from = new Vector3(Level339Content.VadarAt.X, Level339Content.VadarAt.Y, 0);
                var d = lugranAt - from;
                g.Drag(VadarGrip, VadarGrip - d / d.Magnitude * (d.Magnitude / 9f * 4f), 18);
            }
        }
        Shoot();
        WaitForStrike(g);
        // The second shot lands while the demon winds up: it only breaks.
        Shoot();
        g.Seconds(5f);
        var crow = g.Get<LevelID339Crow>();
        var vadar = g.Get<LevelID339Vadar>();
        Assert.Equal(shooter == Shooter.Crow, g.Host.With(() => crow.IsStoned));
        Assert.Equal(shooter == Shooter.Vadar, g.Host.With(() => vadar.IsStoned));
        // The stone shooter's bow is put away.
        Assert.False(Active(g, W + (shooter == Shooter.Crow ? "CrowBow" : "VadarBow")));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Without_the_memory_Zave_lights_the_map_button_at_every_tap_and_the_tablet_never_opens()
    {
        using var g = new GameLevel(Level339Content.Id);
        var highlight = g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject);
        WakeZaveAndTap(g);
        for (int i = 0; i < 3; i++)
        {
            g.Seconds(0.4f);
            Assert.True(g.Host.With(() => highlight.ActiveSelf));
            g.Seconds(1.5f);
            Assert.False(g.Host.With(() => highlight.ActiveSelf));
            Assert.False(Active(g, "/Level_id339/TabletPuzzle"));
            g.Tap(ZaveTap);
        }
        Assert.False(g.Level.IsFinished);
        // The sleeping Zave is gone, so the drop that woke her does nothing any more.
        Assert.True(g.Host.With(() => g.Get<LevelID339ZaveOnFloor>().IsInactive));
    }

    // ---- the tablet ----

    [Fact]
    public void The_tablet_opens_behind_a_white_fade_with_every_member_of_the_party_put_still()
    {
        using var g = OpenTablet();
        foreach (var u in g.Host.With(() => g.Get<LevelID339Controller>().units.ToArray()))
            Assert.True(g.Host.With(() => u.IsInactive));
        Assert.False(Active(g, W + "CrowBow"));
        Assert.False(Active(g, W + "VadarBow"));
        var puzzle = g.Get<LevelID339TabletPuzzle>();
        Assert.Equal(6, g.Host.With(() => puzzle._allPieces.Length));
        foreach (var p in Enumerable.Range(0, 6).Select(i => Piece(g, i)))
            Assert.Null(g.Host.With(() => p.parentPiece));
    }

    [Theory]
    // The crack point of fragment 1 dropped this far (in x) from fragment 4's: near enough snaps, further does not.
    [InlineData(0.0f, true)]
    [InlineData(0.6f, true)]
    [InlineData(0.8f, false)]
    [InlineData(1.5f, false)]
    public void A_fragment_dropped_near_its_neighbour_snaps_to_it_and_only_near_enough(float off, bool snaps)
    {
        using var g = OpenTablet();
        var target = BesideOf(g, 1, 4) + new Vector3(off, 0, 0);
        var four = Piece(g, 4);
        var fourAt = g.Host.With(() => four.Transform.Position);
        MovePiece(g, 1, target);
        g.Frames(2);
        var one = Piece(g, 1);
        Assert.Equal(snaps, g.Host.With(() => ReferenceEquals(four.parentPiece, one)));
        // The dropped fragment stays where it was dropped; on a snap the other comes to it, exactly into place.
        Assert.Equal(target.X, CentreOf(g, 1).X, 2);
        if (snaps)
            Assert.Equal(g.Host.With(() => one.Transform.Position.X), g.Host.With(() => four.Transform.Position.X), 3);
        else
            Assert.Equal(fourAt.X, g.Host.With(() => four.Transform.Position.X), 3);
        // Either way the dropped fragment lies on top: the first band of the lying ones.
        Assert.Equal(5, g.Host.With(() => one.BaseOrder));
        Assert.Equal(g.Host.With(() => one.BaseOrder + 4), g.Host.With(() => one.touchArea!.SortingOrder));
    }

    [Fact]
    public void A_snap_joins_the_other_group_to_the_dropped_one_even_when_it_is_larger_and_a_member_drags_the_whole_group()
    {
        using var g = OpenTablet();
        // 4 and 1 together, then 3 onto them: a group of three led by 3, the fragment dropped last.
        MovePiece(g, 1, BesideOf(g, 1, 4));
        MovePiece(g, 3, BesideOf(g, 3, 4));
        g.Frames(2);
        var three = Piece(g, 3);
        foreach (int i in new[] { 1, 4 })
            Assert.Same(three, RootOf(g, i));
        Assert.Null(g.Host.With(() => three.parentPiece));
        // The hierarchy stays one level deep.
        foreach (var p in new[] { Piece(g, 1), Piece(g, 4) })
            Assert.True(g.Host.With(() => ReferenceEquals(p.Transform.Parent, three.Transform)));

        // Taken by a member (4), the group moves as one body and keeps its shape.
        var before = Enumerable.Range(0, 6).Select(i => CentreOf(g, i)).ToArray();
        var by = new Vector3(0.3f, -1.1f, 0);
        g.Drag(CentreOf(g, 4), CentreOf(g, 4) + by, 12);
        g.Frames(2);
        foreach (int i in new[] { 1, 3, 4 })
        {
            Assert.Equal(before[i].X + by.X, CentreOf(g, i).X, 2);
            Assert.Equal(before[i].Y + by.Y, CentreOf(g, i).Y, 2);
        }
        foreach (int i in new[] { 0, 2, 5 })
            Assert.Equal(before[i].X, CentreOf(g, i).X, 3);
        // Released through the member, the group's root took the drop: one band for all three, above the rest.
        var bands = new[] { 1, 3, 4 }.Select(i => BandOf(g, i)).Distinct().ToArray();
        Assert.Single(bands);
        Assert.True(bands[0] > BandOf(g, 0));
    }

    [Fact]
    public void A_drop_by_two_groups_snaps_to_one_and_the_next_drop_to_the_other()
    {
        using var g = OpenTablet();
        // 4 put aside; 5 and 3 laid half a fragment too far out on either side of 4's place; 4 dropped back into the gap.
        var place = CentreOf(g, 4);
        MovePiece(g, 4, new Vector3(0f, -1.8f, 0));
        var d5 = Level339Content.PieceCentre[5] - Level339Content.PieceCentre[4];
        var d3 = Level339Content.PieceCentre[3] - Level339Content.PieceCentre[4];
        MovePiece(g, 5, place + new Vector3(d5.X + 0.5f, d5.Y, 0));
        MovePiece(g, 3, place + new Vector3(d3.X - 0.5f, d3.Y, 0));
        g.Frames(2);
        var five = Piece(g, 5);
        Assert.Null(g.Host.With(() => five.parentPiece));
        var three = Piece(g, 3);
        Assert.Null(g.Host.With(() => three.parentPiece));
        MovePiece(g, 4, place + new Vector3(0, 0.05f, 0));
        g.Frames(2);
        // Closer than the snap length to both, while only one snap is made per drop.
        Assert.Equal(1, new[] { 3, 5 }.Count(i => ReferenceEquals(RootOf(g, i), Piece(g, 4))));
        MovePiece(g, 4, CentreOf(g, 4) + new Vector3(0.01f, 0, 0));
        g.Frames(2);
        Assert.Equal(2, new[] { 3, 5 }.Count(i => ReferenceEquals(RootOf(g, i), Piece(g, 4))));
    }

    [Fact]
    public void However_many_drops_a_lying_fragment_never_rises_above_the_one_in_the_finger()
    {
        using var g = OpenTablet();
        // A dragging band set low, so the lying bands reach it within a few dozen drops.
        g.Host.With(() => g.Get<LevelID339TabletPuzzle>().draggingBaseOrder = 40);
        var rest = Enumerable.Range(0, 6).Select(i => CentreOf(g, i)).ToArray();
        var pieces = Enumerable.Range(0, 6).Select(i => Piece(g, i)).ToArray();
        var order = new List<int>();
        for (int n = 0; n < 30; n++)
        {
            int i = new[] { 0, 2, 5, 1, 3 }[n % 5];
            var from = CentreOf(g, i);
            g.Press(from);
            g.MoveTo(from + new Vector3(0.05f, 0, 0));
            // While in the finger, it lies over every other fragment.
            int top = g.Host.With(() => pieces.Where(p => !ReferenceEquals(p, pieces[i])).Max(p => p.body!.SortingOrder));
            Assert.True(g.Host.With(() => pieces[i].body!.SortingOrder) > top);
            g.MoveTo(from);
            g.Release();
            g.Frames();
            order.Remove(i);
            order.Add(i);
            // Dropped, it lies on top of the others, below the dragging band, and the others keep their order.
            var bands = order.Select(k => BandOf(g, k)).ToArray();
            Assert.True(bands.Zip(bands.Skip(1)).All(p => p.First < p.Second), string.Join(",", bands));
            Assert.True(bands[^1] + 4 < 40, string.Join(",", bands));
        }
        Assert.Equal(rest[0].X, CentreOf(g, 0).X, 2);
    }

    // ---- the spell of light and the end ----

    /// <summary>The five drops that join the tablet, each fragment brought beside one already placed.</summary>
    private static void JoinTablet(GameLevel g)
    {
        foreach (var (i, j) in new[] { (1, 4), (3, 4), (5, 4), (0, 1), (2, 1) })
        {
            MovePiece(g, i, BesideOf(g, i, j));
            g.Frames(2);
        }
    }

    [Fact]
    public void The_joined_tablet_glides_to_its_place_once_with_the_input_off_and_the_light_sends_the_sword_to_Zizo_alone()
    {
        using var g = OpenTablet();
        JoinTablet(g);
        var puzzle = g.Get<LevelID339TabletPuzzle>();
        Assert.True(g.Host.With(() => puzzle.IsCompleting));
        Assert.True(g.Level.disableInput);
        // A touch on a fragment while it glides takes nothing.
        g.Drag(CentreOf(g, 0), CentreOf(g, 0) + new Vector3(1f, 0, 0), 6);
        g.Seconds(1.2f);
        Assert.True(Active(g, T + "TabletComplete"));
        var first = Piece(g, 0);
        Assert.False(g.Host.With(() => first.SceneObject.ActiveInHierarchy));
        var whole = g.Host.With(() => g.Find(T + "TabletComplete").Transform.Position);
        Assert.Equal(Level339Content.TabletAt.X, whole.X, 3);
        var finalTarget = g.Host.With(() => puzzle.finalTargetPos!.Position);
        var zero = Piece(g, 0);
        Assert.Equal(finalTarget.X, g.Host.With(() => zero.Transform.Position.X), 2);
        Assert.Equal(finalTarget.Y, g.Host.With(() => zero.Transform.Position.Y), 2);

        // The spell: the tablet is taken away, stone figures come back to look at, the sword comes down to Zizo.
        g.Seconds(13f);
        Assert.False(Active(g, "/Level_id339/TabletPuzzle"));
        Assert.False(g.Level.disableInput);
        var zizo = g.Get<LevelID339Zizo>();
        Assert.True(g.Host.With(() => zizo.hasLightSword && !zizo.IsInactive));
        Assert.True(Active(g, W + "Zizo/Figure"));
        foreach (var u in g.Host.With(() => g.Get<LevelID339Controller>().units.Where(u => !ReferenceEquals(u, zizo)).ToArray()))
            Assert.True(g.Host.With(() => u.IsInactive));
        Assert.True(g.Host.With(() => g.Get<LevelID339DemonLugran>().isStopAction));
        Assert.Equal(0f, g.Host.With(() => g.Get<LevelID339Controller>().volume!.Intensity));

        // Zizo's blow with the sword of light: the dark aftermath darkens the screen's edges, and the level ends once.
        DropZizoBy(g, new Vector3(2.5f, 0, 0));
        g.Seconds(14f);
        Assert.Equal(1f, g.Host.With(() => g.Get<LevelID339Controller>().volume!.Intensity), 3);
        Assert.False(Active(g, W + "Lugran"));
        for (int i = 0; i < 20 && !g.Level.IsComplete; i++) g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(2, g.Host.With(() => g.Get<LevelID339Controller>().directorIndex));
        Assert.False(Active(g, "/Level_id339/World"));
    }
}
