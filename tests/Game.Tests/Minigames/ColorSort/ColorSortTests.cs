/*
 * Plays the pouring game on small boards built in code, with real drags, and checks what the tubes
 * hold, draw and sound like afterwards. Board stages a ring, a controller and tubes from strings
 * of colour indexes, applies a test's tweak, runs one frame and returns a Scene. The Scene drives
 * the drags and reads state through the fixture's host, and must be disposed to release that
 * fixture. RecordingController stands in for the plain controller so that refusals and history
 * entries can be counted. Contents tells what the game's data says, Volume what the liquid's
 * material shows; during a pour the second slides gradually.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;
using LevelFixture = Game.Tests.Level.LevelFixture;

namespace Game.Tests.Minigames.ColorSort;

public class ColorSortTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Neither override calls its base, so the tests see that the hook was reached but not what the
    /// base version would do.
    /// </summary>
    public sealed class RecordingController : ColorSortGameController
    {
        public readonly List<(TestTube, TestTube)> Refused = new();
        public int Histories;
        public override void NGPut(TestTube t1, TestTube t2) => Refused.Add((t1, t2));
        public override void CreateHistory() => Histories++;
    }

    internal sealed record Scene(LevelFixture F, RecordingController Game) : IDisposable
    {
        public TestTube Tube(int i) => F.Host.With(() => Game.tubes[i]);

        /// <summary>The tube's contents as a string of colour indexes, bottom first ("" when empty).</summary>
        public string Contents(int i) => F.Host.With(() => string.Concat(Game.tubes[i].ColorIndexes.Take(Game.tubes[i].liquidVolume)));

        /// <summary>
        /// The fill level given to the shader, 0.25 for each unit: a tube of three settles at 0.75.
        /// The material must already exist, which is why Board runs a frame before it hands out the
        /// scene.
        /// </summary>
        public float Volume(int i) => F.Host.With(() => Game.tubes[i].mat!.GetFloat(Shaders.Volume));

        public bool Playing(string name) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(name));

        public bool Lit(int i) => F.Host.With(() => Game.tubes[i].highLight!.SceneObject.ActiveSelf);

        /// <summary>Drags tube a by its body onto tube b's body and lets go, then lets any pour run out.</summary>
        public void Pour(int a, int b, float wait = 2.5f)
        {
            // The wait has to outlast the pour: at Board's usual 0.1 seconds a unit, even four
            // units take only 0.4.
            F.Drag(Body(a), Body(b));
            F.Host.RunSeconds(wait);
        }

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// The centre of a tube's body, 1.2 below its mouth. It is worked out from the starting place,
    /// so it does not follow a tube that a tweak moves, nor a reordering of the list.
    /// </summary>
    public static Vector3 Body(int i) => new(X(i), -1.2f, 0);

    /// <summary>
    /// Gives −1.8, −0.6, 0.6 and 1.8 for the first four places.
    /// </summary>
    private static float X(int i) => -1.8f + 1.2f * i;

    /// <summary>Tubes 1.2 units apart from x = −1.8, mouths at y = 0, filled as given (each string lists colour indexes bottom first),
    /// over a ring of red, green and blue with ids 10, 20 and 30.</summary>
    internal static Scene Board(string[] tubes, bool checkTop = true, Action<RecordingController, List<TestTube>>? tweak = null,
        float poringTime = 0.1f, bool mage = true, int[]? colorIds = null)
    {
        var f = ObjectsFixture.New();
        f.Host.With(() =>
        {
            foreach (var name in new[] { "Cancel", "Water", "PickItem" })
                SoundManager.Instance!.SEList[name] = AudioClip.Tone(name, 440, 0.5f);
        });
        var game = f.Stage(root =>
        {
            var ringGo = new SceneObject("Ring");
            ringGo.Transform.SetParent(root.Transform, false);
            var ring = ringGo.AddComponent<ColorController>();
            ring.m_dontDestroyOnLoad = false;
            ring.colors.AddRange(new[] { new ColorSet(10, Red), new ColorSet(20, Green), new ColorSet(30, Blue) });

            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            var g = go.AddComponent<RecordingController>();
            g.colorController = ring;
            // A tube's colour index picks an entry here, and that entry is the id looked up in the
            // ring: index 1 leads to id 20, which is green.
            g.colorIds.AddRange(colorIds ?? new[] { 10, 20, 30 });
            g.IsCheckTopColor = checkTop;
            g.PoringTime = poringTime;
            if (mage)
            {
                var m = new SceneObject("Mage");
                m.Transform.SetParent(go.Transform, false);
                g.mage = m.AddComponent<SimpleAnimationController>();
            }
            for (int i = 0; i < tubes.Length; i++) g.tubes.Add(MakeTube(go, "Tube" + i, new Vector3(X(i), 0, 0), tubes[i]));
            // Runs after the whole board is put together and before its first frame, so the game
            // starts up on the altered data. The list passed in is the controller's own, so
            // inserting or swapping entries in it changes the game.
            tweak?.Invoke(g, g.tubes);
            return g;
        });
        // Lets the game start up before a test looks at it; the test of broken scenes reads its
        // warnings straight after this frame.
        f.Host.RunFrames(1);
        return new Scene(f, game);
    }

    /// <summary>
    /// The tube's origin is its mouth and its body hangs below. Slots run from the bottom up, −1
    /// marks an empty one, and liquidVolume says how many are filled: "21" becomes 2, 1, −1, −1
    /// with a volume of 2.
    /// </summary>
    private static TestTube MakeTube(SceneObject parent, string name, Vector3 at, string contents)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 2.4f);
        box.Offset = new Vector2(0, -1.2f);
        var t = go.AddComponent<TestTube>();
        t.IsBackToPosition = true;
        foreach (var c in contents) t.ColorIndexes.Add(c - '0');
        while (t.ColorIndexes.Count < 4) t.ColorIndexes.Add(-1);
        t.liquidVolume = contents.Length;
        SpriteRenderer Child(string n)
        {
            var p = new SceneObject(n);
            p.Transform.SetParent(go.Transform, false);
            var r = p.AddComponent<SpriteRenderer>();
            r.QuadSize = new Vector2(0.6f, 2f);
            return r;
        }
        t.liquid = Child("Liquid");
        t.liquid.SharedMaterial = new Material(Shaders.Liquid);
        t.tube = Child("Glass");
        t.highLight = Child("Glow");
        // Starts dark, so a glow seen later was switched on by the game.
        t.highLight.SceneObject.SetActive(false);
        var maskGo = new SceneObject("Mask");
        maskGo.Transform.SetParent(go.Transform, false);
        t.mask = maskGo.AddComponent<SpriteMask>();
        var hit = new SceneObject("Hit");
        hit.Transform.SetParent(go.Transform, false);
        t.hitCol = hit.AddComponent<BoxCollider2D>();
        // Half as wide as the body box and on the same centre. Held over place 1 it spans x −0.8
        // to −0.4, well clear of the neighbours' bodies, which end at −1.4 and begin at 0.2, so a
        // drop meets one tube only.
        t.hitCol.Size = new Vector2(0.4f, 1f);
        t.hitCol.Offset = new Vector2(0, -1.2f);
        return t;
    }

    // Each case: the dragged tube's contents, the other's, whether top colours must match, then both afterwards,
    // the sound the drop makes and whether the top-colour test refused it.
    [Theory]
    [InlineData("0111", "21", true, "01", "2111", "Water", false)] // a run of three, room for two
    [InlineData("01", "", true, "0", "1", "Water", false)] // an empty tube takes any colour
    [InlineData("0", "10", true, "", "100", "Water", false)] // the last unit leaves a tube empty
    [InlineData("01", "2", true, "01", "2", "Reset", true)] // other colour on top
    [InlineData("", "1", true, "", "1", "Reset", true)] // nothing to pour
    [InlineData("01", "2221", true, "01", "2221", "Cancel", false)] // matching top, but full
    [InlineData("01", "2", false, "0", "21", "Water", false)] // unchecked: any colour onto any
    [InlineData("", "1", false, "", "1", "Cancel", false)] // unchecked: an empty tube pours nothing
    [InlineData("0222", "2220", false, "0222", "2220", "Cancel", false)] // unchecked: full
    public void A_drop_pours_the_top_run_as_far_as_there_is_room_or_is_sent_back(
        string from, string to, bool checkTop, string fromAfter, string toAfter, string sound, bool refused)
    {
        // Traced for the first case: the top run of "0111" is three, "21" has 4 − 2 = 2 free
        // slots, so two units move and leave "01" and "2111", drawn at 0.5 and 1.
        using var s = Board(new[] { from, to }, checkTop);
        s.F.Drag(Body(0), Body(1));
        // Asked before any more time runs, while the sound of the drop is still playing.
        Assert.True(s.Playing(sound), sound + " did not play");
        s.F.Host.RunSeconds(1.5f);
        Assert.Equal(fromAfter, s.Contents(0));
        Assert.Equal(toAfter, s.Contents(1));
        Assert.Equal(fromAfter.Length * 0.25f, s.Volume(0), 4);
        Assert.Equal(toAfter.Length * 0.25f, s.Volume(1), 4);
        // Only the top-colour test reports through NGPut. A drop that fails for want of room, or
        // for want of liquid on an unchecked board, plays Cancel and is not counted here.
        Assert.Equal(refused ? 1 : 0, s.Game.Refused.Count);
        // One history entry for a drop that pours, however many units move, and none for a drop
        // that is sent back.
        Assert.Equal(sound == "Water" ? 1 : 0, s.Game.Histories);
        s.F.Host.With(() =>
        {
            // Once the pour is over the tube must be home, upright and back in its resting draw
            // order, with input on again; otherwise the next drag would start from a wrong state.
            var t = s.Game.tubes[0];
            ObjectsFixture.Near(new Vector3(X(0), 0, 0), t.Transform.Position);
            Assert.Equal(Quaternion.Identity, t.Transform.LocalRotation);
            Assert.Equal(1, t.liquid!.SortingOrder);
            Assert.False(s.F.Level.disableInput);
            // The poured slots carry their colour into the other tube's bands.
            for (int i = 0; i < toAfter.Length; i++)
                Assert.Equal(s.Game.GetColor(toAfter[i] - '0'), s.Game.tubes[1].mat!.GetColor("_Color" + (i + 1)));
        });
        Assert.False(s.F.Level.IsComplete);
    }

    [Fact]
    public void A_pour_lasts_its_units_times_the_pouring_time_with_input_off_and_the_levels_sliding()
    {
        // Two units move at 0.5 seconds each, so the pour takes one second. The checks below fall
        // at the start, at 0.5, at 0.9 when input must still be off, and at 1.1 when it must be
        // back.
        using var s = Board(new[] { "0111", "21" }, poringTime: 0.5f);
        s.F.Drag(Body(0), Body(1));
        s.F.Host.With(() =>
        {
            var t = s.Game.tubes[0];
            Assert.True(s.F.Level.disableInput);
            // Tilted over the other tube's mouth, a unit above it.
            ObjectsFixture.Near(new Vector3(X(1), 1f, 0), t.Transform.Position);
            // The angle may be reported as 235 instead of −125, so values over 180 are folded back
            // before comparing.
            Assert.Equal(-125f, t.Transform.LocalEulerAngles.Z > 180 ? t.Transform.LocalEulerAngles.Z - 360 : t.Transform.LocalEulerAngles.Z, 1);
            // Raised from its resting 1 so that the tilted tube's liquid draws over the others.
            Assert.Equal(21, t.liquid!.SortingOrder);
        });
        s.F.Host.RunSeconds(0.5f);
        // The margins keep both levels strictly between start and end, which a sudden jump would
        // fail. The sum stays at 1.5, six units of 0.25, since what leaves one tube must show in
        // the other.
        Assert.InRange(s.Volume(0), 0.5f + 0.01f, 1f - 0.01f);
        Assert.InRange(s.Volume(1), 0.5f + 0.01f, 1f - 0.01f);
        Assert.Equal(1.5f, s.Volume(0) + s.Volume(1), 3);
        s.F.Host.RunSeconds(0.4f);
        Assert.True(s.F.Level.disableInput);
        s.F.Host.RunSeconds(0.2f);
        Assert.False(s.F.Level.disableInput);
        Assert.Equal("01", s.Contents(0));
        Assert.Equal("2111", s.Contents(1));
    }

    [Fact]
    public void A_tube_let_go_over_no_tube_goes_home_with_the_reset_sound()
    {
        using var s = Board(new[] { "01", "" });
        // Bodies reach down to y = −2.4, so at −4 the hit box touches none of them and no refusal
        // is reported.
        s.F.Drag(Body(0), new Vector3(0, -4f, 0));
        Assert.True(s.F.ResetPlayed());
        s.F.Host.With(() => ObjectsFixture.Near(new Vector3(X(0), 0, 0), s.Game.tubes[0].Transform.Position));
        Assert.Equal("01", s.Contents(0));
        Assert.Empty(s.Game.Refused);
    }

    [Fact]
    public void While_dragged_a_tube_lights_only_a_tube_that_would_take_its_pour()
    {
        // The dragged tube has colour 1 on top: place 1 shows another colour, place 2 the same
        // one, and place 3 is empty, so only the last two may light.
        using var s = Board(new[] { "01", "2", "1", "" });
        s.F.DragAndHold(Body(0), Body(1));
        Assert.False(s.Lit(1));
        s.F.Host.Input.MoveToWorld(0, Body(2));
        // The drag has to follow the pointer and the glow has to be worked out again before it is
        // read.
        s.F.Host.RunFrames(2);
        Assert.True(s.Lit(2));
        s.F.Host.Input.MoveToWorld(0, Body(3));
        s.F.Host.RunFrames(2);
        Assert.False(s.Lit(2));
        Assert.True(s.Lit(3));
        s.F.Host.Input.MoveToWorld(0, new Vector3(0, -4, 0));
        s.F.Host.RunFrames(2);
        Assert.False(s.Lit(3));
        // Let go away from the tubes, so nothing pours and no glow may be left behind.
        s.F.Lift();
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(s.Lit(i)));
    }

    [Fact]
    public void Over_two_tubes_the_earlier_in_the_list_takes_the_pour()
    {
        // Tubes 1 and 2 stand side by side, close enough for the hit box to touch both.
        using var s = Board(new[] { "01", "", "" }, tweak: (_, t) => t[2].Transform.LocalPosition = new Vector3(-0.1f, 0, 0));
        s.Pour(0, 1);
        Assert.Equal("1", s.Contents(1));
        Assert.Equal("", s.Contents(2));
        // Listed the other way round, the other tube takes it.
        using var r = Board(new[] { "01", "", "" }, tweak: (g, t) =>
        {
            // The move must come before the swap: t is the same list as g.tubes, so afterwards
            // t[2] would be the other tube.
            t[2].Transform.LocalPosition = new Vector3(-0.1f, 0, 0);
            (g.tubes[1], g.tubes[2]) = (g.tubes[2], g.tubes[1]);
        });
        // The drop point is unchanged, but index 1 now names the tube at x = −0.1. It wins
        // although it is the farther one, so list order decides and not distance.
        r.Pour(0, 1);
        Assert.Equal("1", r.Contents(1));
        Assert.Equal("", r.Contents(2));
    }

    [Theory]
    [InlineData(new[] { "0000", "1111", "" }, true)]
    [InlineData(new[] { "", "" }, true)]
    [InlineData(new[] { "0000", "111", "1" }, false)] // one colour but not full
    [InlineData(new[] { "0001", "1110", "" }, false)]
    [InlineData(new[] { "0000", "1111", "2" }, false)]
    public void The_board_is_solved_when_every_tube_is_empty_or_full_of_one_colour(string[] tubes, bool solved)
    {
        // CheckComplete is asked directly on the starting position, with no pour before it.
        using var s = Board(tubes);
        Assert.Equal(solved, s.F.Host.With(() => s.Game.CheckComplete()));
    }

    [Fact]
    public void The_pour_that_sorts_the_board_cheers_the_mage_and_completes_the_level_once_with_input_left_off()
    {
        // The first pour gives "0000", "11" and "11": the 1s lie in two half-full tubes, so the
        // board is not solved. Pouring tube 2 into tube 1 then makes "1111" and an empty tube,
        // which is.
        using var s = Board(new[] { "000", "110", "11" });
        // Fills tube 0 (it sounds) but the reds are still split: play goes on.
        s.Pour(1, 0);
        Assert.Equal("0000", s.Contents(0));
        Assert.False(s.F.Level.IsComplete);
        Assert.False(s.F.Level.disableInput);
        // A bare drag in place of Pour, so that the state can be read as the pour begins and again
        // soon after it ends; two units take 0.2 seconds.
        s.F.Drag(Body(2), Body(1));
        Assert.True(s.F.Level.disableInput);
        s.F.Host.RunSeconds(0.4f);
        Assert.True(s.Playing("PickItem"));
        Assert.True(s.F.Level.IsComplete);
        Assert.Equal("Complete", s.F.Host.With(() => s.Game.mage!.key));
        // After an ordinary pour input comes back; after the winning one it must stay off.
        Assert.True(s.F.Level.disableInput);
        // A second report of the same win changes nothing.
        s.F.Host.With(() => s.Game.Complete());
        Assert.True(s.F.Level.IsComplete);
    }

    [Fact]
    public void Input_switched_off_by_the_level_stops_every_drag()
    {
        using var s = Board(new[] { "01", "" });
        s.F.Host.With(() => s.F.Level.SetInputState(false));
        // This pour would be legal, so only the input switch can be what stops it.
        s.Pour(0, 1);
        Assert.Equal("01", s.Contents(0));
        Assert.Equal("", s.Contents(1));
    }

    // ---- scene data that breaks the game's rules: one warning each, and the game still plays ----

    /// <summary>Each way of breaking the scene, by the warning it must give.</summary>
    private static readonly Dictionary<string, Action<RecordingController, List<TestTube>>> Breaks = new()
    {
        ["colorIds[1] = 99 is not in the colour ring"] = (g, _) => g.colorIds[1] = 99,
        ["colorIds is empty"] = (g, _) => g.colorIds.Clear(),
        ["mage is not set"] = (g, _) => g.mage = null,
        ["colorController is not set; the scene's colour ring 'Ring' is used"] = (g, _) => g.colorController = null,
        ["tubes holds empty entries"] = (g, _) => g.tubes.Insert(1, null!),
        ["TestTube 'Tube0': liquid is not set"] = (_, t) => t[0].liquid = null,
        ["TestTube 'Tube2': hitCol is not set"] = (_, t) => t[2].hitCol = null,
        // The pour into this tube writes its fourth slot.
        ["TestTube 'Tube1': ColorIndexes holds 3 slots"] = (_, t) => t[1].ColorIndexes.RemoveAt(3),
        ["TestTube 'Tube1': liquidVolume 6 does not fit its slots; it holds 3"] = (_, t) => t[1].liquidVolume = 6,
    };

    /// <summary>
    /// Hands over just the warning text, and the test looks up the matching change in Breaks. The
    /// text is thus both the case's name and the message expected.
    /// </summary>
    public static IEnumerable<object[]> BrokenScenes => Breaks.Keys.Select(k => new object[] { k });

    /// <summary>Red, red, red and green; three greens; one red: two pours sort it. Each broken scene is warned of
    /// once, by object and field, at the start, and the two pours still sort the board and win the level.</summary>
    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void Broken_scene_data_is_warned_of_once_at_the_start_and_the_board_still_plays_to_its_win(string warning)
    {
        // The first pour moves the single 1 and leaves "000" and "1111"; the second adds the last
        // 0 to make "0000". Every tube is dragged or poured into, so a broken one cannot go
        // unnoticed.
        using var s = Board(new[] { "0001", "111", "0" }, tweak: Breaks[warning]);
        var warnings = s.F.Host.With(() => Engine.Current.Warnings.ToList());
        // Single fails on a second warning as well as on none, and the key need only be part of
        // the message.
        Assert.Contains(warning, Assert.Single(warnings));
        s.Pour(0, 1);
        s.Pour(2, 0);
        // With an empty entry inserted at index 1, this still finds the second tube, so the game
        // must have dropped such entries from the list.
        Assert.Equal("1111", s.Contents(1));
        Assert.True(s.F.Level.IsComplete);
        // Playing on must not repeat the warning or raise a new one.
        Assert.Equal(warnings.Count, s.F.Host.With(() => Engine.Current.Warnings.Count));
    }

    [Fact]
    public void A_colour_missing_from_the_ring_draws_grey_from_the_first_pour_on()
    {
        // Index 1 leads to id 99, which the ring lacks, so GetColor falls back to grey while the
        // pouring rules go on using the index.
        using var s = Board(new[] { "01", "" }, colorIds: new[] { 10, 99 });
        s.F.Host.With(() => Assert.Equal(ColorSortGameController.FallbackColor, s.Game.GetColor(1)));
        s.Pour(0, 1);
        Assert.Equal("1", s.Contents(1));
        // Bands count from 1 at the bottom, so this is the unit just poured into the empty tube.
        s.F.Host.With(() => Assert.Equal(ColorSortGameController.FallbackColor, s.Game.tubes[1].mat!.GetColor("_Color1")));
    }

    [Fact]
    public void Without_a_mage_the_sorted_board_still_completes_the_level()
    {
        using var s = Board(new[] { "000", "0" }, mage: false);
        // The fourth 0 fills tube 0 and empties tube 1, so this single pour wins.
        s.Pour(1, 0);
        Assert.True(s.F.Level.IsComplete);
    }

    [Fact]
    public void A_tube_filled_from_data_takes_its_slots_and_one_without_data_is_hidden()
    {
        using var s = Board(new[] { "", "" });
        s.F.Host.With(() =>
        {
            var t = s.Game.tubes[0];
            // Two colours fill the lowest slots and the rest are padded with −1 up to four.
            t.InitData(new TubeData(2, 1));
            Assert.True(t.IsActive);
            Assert.Equal(2, t.liquidVolume);
            Assert.Equal(new[] { 2, 1, -1, -1 }, t.ColorIndexes);
            s.Game.tubes[1].InitData(null);
            Assert.False(s.Game.tubes[1].IsActive);
            Assert.False(s.Game.tubes[1].SceneObject.ActiveSelf);
        });
    }
}
