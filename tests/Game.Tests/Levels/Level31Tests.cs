/*
 * Checks the ways in which the things of level 31 give up their mushrooms or coin, and how Zave
 * counts what she is given. Each test starts a new GameLevel and drives it by finger moves or
 * phone readings, then reads the components through g.Host.With. Path and Line turn a finger's
 * route into one point per frame, because speed and travel matter here as well as the end point.
 * BoneShownToTheDog runs the long opening of the dog's puzzle and hands over with the finger still
 * down, so its caller must finish the gesture.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 31, the mushrooms gathered for Zave, played in the real level scene.</summary>
public class Level31Tests
{
    private const string Root = "/Level_id31";

    private static LevelID31Zave Zave(GameLevel g) => g.Find(Root + "/Zave").GetComponent<LevelID31Zave>()!;

    private static T At<T>(GameLevel g, string path) where T : Component => g.Find(Root + "/" + path).GetComponent<T>()!;

    private static string Counter(GameLevel g) => g.Host.With(() => Zave(g).numText!.Value);

    /// <summary>
    /// Looks at the whole chain of parents, so an object that is on inside a switched-off parent
    /// counts as not shown.
    /// </summary>
    private static bool Active(GameLevel g, string path) => g.Host.With(() => g.Find(Root + "/" + path).ActiveInHierarchy);

    /// <summary>One shake of the phone, as the runner's <c>shake</c> plays it.</summary>
    private static void Shake(GameLevel g)
    {
        // The sideways pull changes sign from frame to frame, and the last reading puts the phone
        // back at rest.
        for (int i = 0; i < 12; i++)
        {
            g.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0.5f, -1f));
            g.Frames();
        }
        g.Host.Input.SetAcceleration(new Vector3(0, 0, -1f));
        g.Frames();
    }

    /// <summary>The finger down at <paramref name="from"/>, through each of <paramref name="points"/> in turn (one frame
    /// each), and up.</summary>
    private static void Path(GameLevel g, Vector3 from, IEnumerable<Vector3> points)
    {
        g.Press(from);
        foreach (var p in points) g.MoveTo(p);
        g.Release();
    }

    private static IEnumerable<Vector3> Line(Vector3 a, Vector3 b, int frames)
    {
        // The points run from one step after a up to b itself, so a is left out: the finger is
        // already there from the press. Fewer frames over the same distance mean a faster finger.
        for (int i = 1; i <= frames; i++) yield return Vector3.Lerp(a, b, i / (float)frames);
    }

    /// <summary>Shakes the bone down and carries the dropped one into the dog's sight, the finger still down there.</summary>
    private static (LevelID31Bone bone, LevelID31Dog dog, Vector3 home, Vector3 finger) BoneShownToTheDog(GameLevel g)
    {
        // Ten calls give 120 jolted frames, far more than the ten shakes that drop the bone. The
        // wait after them lets the dropped bone appear.
        for (int i = 0; i < 10; i++) Shake(g);
        g.Seconds(0.8f);
        var bone = At<LevelID31Bone>(g, "Bone");
        var dog = At<LevelID31Dog>(g, "Dog");
        Assert.True(g.Host.With(() => bone.SceneObject.ActiveInHierarchy));
        // The bone's place is kept before it is carried off, since a failed throw must bring it
        // back there.
        var home = g.Host.With(() => bone.Transform.Position);
        var sight = g.PointOf(Root + "/DogSight");
        g.Press(g.PointOf(Root + "/Bone"));
        foreach (var p in Line(home, sight, 20)) g.MoveTo(p);
        // The finger rests in the dog's sight long enough for the dog to start following. Without
        // that the fling would test nothing, so the assert below guards it.
        g.Seconds(0.3f);
        Assert.True(g.Host.With(() => dog.IsBoneFollowing));
        return (bone, dog, home, sight);
    }

    [Theory]
    // The finger's last move before it lifts: how far, in how many frames; only a fast sideways fling throws.
    [InlineData(-3f, 0f, 6, true)]
    [InlineData(2.5f, 1.5f, 6, true)]
    [InlineData(0f, 3f, 6, false)]     // strong, but straight up: |x| below 1
    [InlineData(-0.9f, 0f, 30, false)] // sideways, but slow
    public void Only_a_fast_sideways_fling_throws_the_bone_else_the_dog_goes_back_to_its_place(float dx, float dy, int frames, bool thrown)
    {
        using var g = new GameLevel(31);
        var (bone, dog, home, finger) = BoneShownToTheDog(g);
        // The dog has already left its place to follow the bone, so its home is read from
        // defaultPos and not from where it stands now.
        var dogHome = g.Host.With(() => dog.defaultPos);
        foreach (var p in Line(finger, finger + new Vector3(dx, dy, 0), frames)) g.MoveTo(p);
        g.Release();
        if (thrown)
        {
            Assert.True(g.Host.With(() => bone.IsInactive));
            // The bone is locked at once on release, but dog and bone take until after this wait
            // to leave the scene.
            g.Seconds(1.2f);
            Assert.False(g.Host.With(() => dog.SceneObject.ActiveSelf));
            Assert.False(g.Host.With(() => bone.SceneObject.ActiveSelf));
            Assert.False(g.Host.With(() => At<DragAndDropItem>(g, "BushMushroom").IsInactive));
            // With the dog gone the bushes change from Touch to Drag, so they can be pushed aside
            // and the mushroom behind is unlocked.
            Assert.All(g.Host.With(() => bone.bushes.Select(b => b.interaction).ToList()), i => Assert.Equal(Unit.Interaction.Drag, i));
            return;
        }
        Assert.False(g.Host.With(() => dog.IsBoneFollowing));
        // The return is checked with no time passed since the release, so dog and bone must be put
        // back at once and not glide home.
        Assert.Equal(dogHome, g.Host.With(() => dog.Transform.LocalPosition));
        Assert.Equal(home, g.Host.With(() => bone.Transform.Position));
        // The same wait as for a real throw, so a dog that ran off late would be noticed.
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => dog.SceneObject.ActiveSelf));
        Assert.True(g.Host.With(() => At<DragAndDropItem>(g, "BushMushroom").IsInactive));
        Assert.All(g.Host.With(() => bone.bushes.Select(b => b.interaction).ToList()), i => Assert.Equal(Unit.Interaction.Touch, i));
    }

    /// <summary>The phone jolted from side to side for <paramref name="frames"/> frames, then at rest: each frame
    /// that reverses the one before is a shake.</summary>
    private static void Jolt(GameLevel g, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            g.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0.5f, -1f));
            g.Frames();
        }
        g.Host.Input.SetAcceleration(new Vector3(0, 0, -1f));
        g.Frames();
    }

    [Fact]
    public void Shakes_count_only_while_the_hanging_bone_is_on_screen()
    {
        using var g = new GameLevel(31);
        var hanging = At<LevelID31Bone>(g, "HangingBone");
        var at = g.Host.With(() => hanging.Transform.Position);
        // At x 9 the bone is off the screen. Twenty jolted frames hold 19 reversals, enough to
        // drop it twice over if they counted.
        g.Host.With(() => hanging.Transform.Position = new Vector3(9f, at.Y, at.Z));
        Jolt(g, 20);
        Assert.Equal(0, g.Host.With(() => hanging.shakeCount));
        g.Host.With(() => hanging.Transform.Position = at);
        Jolt(g, 4);
        // Four jolted frames hold three reversals. The step out of rest and the step back into it
        // may count too, which makes five at most.
        Assert.InRange(g.Host.With(() => hanging.shakeCount), 3, 5);
        Assert.False(g.Host.With(() => hanging.IsInactive));
        // Short jolts go on until the bone locks itself, with a limit of ten rounds so that a bone
        // which stops counting can't hang the test.
        for (int i = 0; i < 10 && !g.Host.With(() => hanging.IsInactive); i++) Jolt(g, 2);
        // The tenth shake drops it, and it counts no further.
        Assert.Equal(10, g.Host.With(() => hanging.shakeCount));
        Assert.True(g.Host.With(() => hanging.IsInactive));
        Jolt(g, 6);
        Assert.Equal(10, g.Host.With(() => hanging.shakeCount));
        g.Seconds(0.8f);
        Assert.True(Active(g, "Bone"));
        Assert.False(Active(g, "HangingBone"));
    }

    [Fact]
    public void A_tap_on_the_hanging_bone_only_shakes_it_and_is_refused()
    {
        using var g = new GameLevel(31);
        var hanging = At<LevelID31Bone>(g, "HangingBone");
        g.Tap(g.PointOf(Root + "/HangingBone"));
        Assert.True(g.Playing("Denied"));
        Assert.True(g.Host.With(() => hanging.shake!.isShaking));
        // The wobble from a tap is just for show and must not add to the count that drops the
        // bone.
        Assert.Equal(0, g.Host.With(() => hanging.shakeCount));
        Assert.False(Active(g, "Bone"));
    }

    public static IEnumerable<object[]> CrankPaths()
    {
        // Each path is 1.75 units of finger travel from the crank's centre.
        yield return new object[] { "back and forth", new[] { (0.4375f, 0f), (0f, 0f), (0.4375f, 0f), (0f, 0f) } };
        // The circle's centre lies one radius left of the crank. The corners are (-r, r), (-2r,
        // 0), (-r, -r) and back to (0, 0), and with r 0.2785 the way round is about 1.75.
        yield return new object[] { "round in a circle", Enumerable.Range(1, 4).Select(q => (0.2785f * (MathF.Cos(q * MathF.PI / 2) - 1), 0.2785f * MathF.Sin(q * MathF.PI / 2))).ToArray() };
        yield return new object[] { "one straight pull", new[] { (0f, 1.75f) } };
    }

    [Theory]
    [MemberData(nameof(CrankPaths))]
    public void The_crank_counts_the_fingers_travel_whatever_its_shape(string shape, (float X, float Y)[] corners)
    {
        using var g = new GameLevel(31);
        var well = At<LevelID31Well>(g, "Well/Crank");
        var start = g.PointOf(Root + "/Well/Crank");
        var bucketY = g.Host.With(() => well.bucket!.Transform.LocalPosition.Y);
        var points = new List<Vector3>();
        var last = start;
        foreach (var (x, y) in corners)
        {
            // Corners are offsets from the crank's start, not from the corner before.
            var next = start + new Vector3(x, y, 0);
            // Circle corners are joined by arcs cut into short chords, the rest by straight moves.
            if (shape == "round in a circle")
            {
                var centre = start + new Vector3(-0.2785f, 0, 0);
                float a0 = MathF.Atan2(last.Y - centre.Y, last.X - centre.X), a1 = MathF.Atan2(next.Y - centre.Y, next.X - centre.X);
                // Atan2 gives angles from -π to π, so the third quarter would run from π to -π/2,
                // three quarters backwards. Adding a full turn makes its end 3π/2, a quarter turn
                // onwards.
                if (a1 < a0) a1 += 2 * MathF.PI;
                // Four quarters of twelve chords come to about 1.749 units, so cutting the arcs
                // loses next to nothing of the travel.
                for (int i = 1; i <= 12; i++)
                {
                    float a = a0 + (a1 - a0) * i / 12f;
                    points.Add(centre + new Vector3(0.2785f * MathF.Cos(a), 0.2785f * MathF.Sin(a), 0));
                }
            }
            else points.AddRange(Line(last, next, 12));
            last = next;
        }
        Path(g, start, points);
        Assert.Equal(3, g.Host.With(() => well.numRotate));
        // Each counted turn lifts the bucket by 0.2, so three turns lift it by 0.6.
        Assert.Equal(bucketY + 3 * 0.2f, g.Host.With(() => well.bucket!.Transform.LocalPosition.Y), 3);
        // One handle picture shows at a time, and after three turns it is the one with index 3.
        Assert.Equal(new[] { false, false, false, true }, g.Host.With(() => well.handles.Select(h => h.ActiveSelf).ToArray()));
        // The crank itself stays where it is.
        Assert.Equal(start, g.PointOf(Root + "/Well/Crank"));
        // Three turns leave the bucket below the top, which takes five, so its mushroom stays
        // locked.
        Assert.True(g.Host.With(() => At<DragAndDropItem>(g, "Well/Bucket/WellMushroom").IsInactive));
    }

    [Fact]
    public void At_the_top_the_bucket_stops_the_crank_and_frees_its_mushroom()
    {
        using var g = new GameLevel(31);
        var well = At<LevelID31Well>(g, "Well/Crank");
        var start = g.PointOf(Root + "/Well/Crank");
        g.Press(start);
        // The pull is 4 units in steps of 0.1, more than the five turns need, so part of it comes
        // after the bucket has stopped.
        foreach (var p in Line(start, start + new Vector3(4f, 0, 0), 40)) g.MoveTo(p);
        // The drag ended itself at the top: the finger still moving turns nothing further.
        Assert.Null(g.Host.With(() => g.Level.draggingUnit));
        g.Release();
        Assert.Equal(5, g.Host.With(() => well.numRotate));
        Assert.Equal(g.Host.With(() => well.bucketTargetY), g.Host.With(() => well.bucket!.Transform.LocalPosition.Y), 4);
        Assert.Equal(well.lineFinalScale, g.Host.With(() => well.line!.Transform.LocalScale));
        Assert.True(g.Host.With(() => well.IsInactive));
        Assert.False(g.Host.With(() => At<DragAndDropItem>(g, "Well/Bucket/WellMushroom").IsInactive));
        // Unlocked is not enough by itself: the mushroom must also be accepted by Zave and show in
        // her counter.
        g.Drag(g.PointOf(Root + "/Well/Bucket/WellMushroom"), g.PointOf(Root + "/Zave"));
        Assert.Equal("1/5", Counter(g));
    }

    [Theory]
    [InlineData("GroundMushroom0", "Stretch", "LooseMushroom0")]
    [InlineData("CoinPlant", "Stretch", "Coin/Body")]
    public void Released_short_of_coming_out_it_springs_back_and_can_be_pulled_again(string unit, string stretched, string freed)
    {
        using var g = new GameLevel(31);
        var at = g.PointOf(Root + "/" + unit);
        var part = g.Find(Root + "/" + unit + "/" + stretched);
        g.Press(at);
        foreach (var p in Line(at, at + new Vector3(0, 2f, 0), 10)) g.MoveTo(p);
        // A pull of 2 units stretches the part from 1 to 3, one for each unit pulled.
        Assert.Equal(3f, g.Host.With(() => part.Transform.LocalScale.Y), 3);
        g.Release();
        Assert.Equal(Vector3.One, g.Host.With(() => part.Transform.LocalScale));
        Assert.False(Active(g, freed));
        // The stretch is held between 1 and 4.8: a pull downwards leaves it at 1.
        g.Press(at);
        foreach (var p in Line(at, at + new Vector3(0, -2f, 0), 10)) g.MoveTo(p);
        // At the same rate a pull of -2 would give -1 and turn the part upside down; the lower
        // limit holds it at 1.
        Assert.Equal(1f, g.Host.With(() => part.Transform.LocalScale.Y), 3);
        g.Release();
        // A pull of 3.5 is enough where 2 was not. It follows two failed pulls, so this also shows
        // that they left nothing behind that blocks the unit.
        g.Drag(at, at + new Vector3(0, 3.5f, 0));
        Assert.True(Active(g, freed));
        Assert.False(g.Host.With(() => part.ActiveSelf));
        Assert.True(g.Playing("Capped"));
    }

    [Fact]
    public void The_pearl_dropped_on_Zave_counts_for_nothing_and_goes_back()
    {
        using var g = new GameLevel(31);
        g.Drag(g.PointOf(Root + "/Pearl"), g.PointOf(Root + "/Zave"));
        // Zave must refuse the pearl completely: no count, no sound of success, and the pearl lies
        // in its place again, not in its carried form.
        Assert.Equal(0, g.Host.With(() => Zave(g).numMashroom));
        Assert.Equal("0/5", Counter(g));
        Assert.False(g.Playing("Solved"));
        Assert.True(Active(g, "Pearl"));
        Assert.False(Active(g, "PearlCarried"));
        // Given to the crow, the crow drops its mushroom and flies off.
        g.Drag(g.PointOf(Root + "/Pearl"), g.PointOf(Root + "/Crow"));
        // The pearl takes the beak's place on the crow at once, while the mushroom and the flight
        // come with time.
        Assert.True(Active(g, "Crow/Pearl"));
        Assert.False(Active(g, "Crow/Beak"));
        g.Seconds(2.6f);
        Assert.True(Active(g, "CrowMushroom"));
        Assert.True(g.Host.With(() => g.Find(Root + "/Crow").Transform.Position.Y) > 15f);
    }

    [Fact]
    public void A_tapped_crow_pecks_once_at_a_time_and_comes_back()
    {
        using var g = new GameLevel(31);
        var crow = At<LevelID31Crow>(g, "Crow");
        var home = g.Host.With(() => crow.Transform.Position);
        g.Tap(g.PointOf(Root + "/Crow"));
        Assert.True(g.Host.With(() => crow.isActing));
        Assert.Equal(home.Y + 1f, g.Host.With(() => crow.Transform.Position.Y), 3);
        g.Tap(g.PointOf(Root + "/Crow"));
        // The second tap comes while the crow is still acting. If it started another peck, the
        // crow would stand at 2 above its home and not at 1.
        Assert.Equal(home.Y + 1f, g.Host.With(() => crow.Transform.Position.Y), 3);
        // Runs until the peck is over and not for a fixed time, so the test doesn't depend on how
        // long the peck lasts.
        g.Host.RunUntil(() => !crow.isActing, 120, "the peck");
        Assert.Equal(home, g.Host.With(() => crow.Transform.Position));
        Assert.True(Active(g, "Crow/Beak"));
    }

    [Fact]
    public void While_the_dog_guards_them_a_tapped_bush_rustles_the_dog_barks_and_nothing_moves()
    {
        using var g = new GameLevel(31);
        var bush = At<LevelID31Bush>(g, "Bush0");
        var at = g.Host.With(() => bush.Transform.Position);
        g.Tap(g.PointOf(Root + "/Bush0"));
        Assert.True(g.Host.With(() => bush.shakeController!.isShaking));
        Assert.True(g.Host.With(() => At<ClipPlayer>(g, "Dog").IsStatePlaying("Bark")));
        // Before the dog is gone a bush reacts to touch alone, so a drag of 2 to the left must
        // leave it where it was.
        g.Drag(g.PointOf(Root + "/Bush0"), g.PointOf(Root + "/Bush0") + new Vector3(-2f, 0, 0));
        g.Seconds(0.5f);
        Assert.Equal(at, g.Host.With(() => bush.Transform.Position));
        Assert.True(g.Host.With(() => At<DragAndDropItem>(g, "BushMushroom").IsInactive));
    }

    [Fact]
    public void A_basket_with_fewer_places_than_mushrooms_wanted_warns_and_still_counts_every_mushroom_to_the_win()
    {
        using var g = new GameLevel(31);
        var copy = g.Host.With(() =>
        {
            var z = Zave(g);
            var c = EngineObject.Instantiate(z.SceneObject, z.Transform.Parent).GetComponent<LevelID31Zave>()!;
            // The list is cut in the same call that makes the copy, before a frame passes, so the
            // copy's start-up already sees two places and gives its warning.
            c.mashrooms = z.mashrooms.Take(2).ToList();
            return c;
        });
        g.Frames(2);
        Assert.Contains(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("mashrooms") && w.Contains("holds 2"));
        var mushroom = At<DragAndDropItem>(g, "LooseMushroom0Carried");
        // The same mushroom is handed over again and again, since the count goes by drops and not
        // by which mushroom it is. Four leave the level open and the fifth wins.
        for (int i = 0; i < 4; i++) g.Host.With(() => copy.OnItemDropped(mushroom));
        Assert.False(g.Level.IsFinished);
        g.Host.With(() => copy.OnItemDropped(mushroom));
        Assert.Equal(5, g.Host.With(() => copy.numMashroom));
        Assert.Equal("5/5", g.Host.With(() => copy.numText!.Value));
        Assert.True(g.Level.IsComplete);
        // The basket has just two places to fill, yet the count went on to five: places are for
        // show and don't limit it.
        Assert.All(g.Host.With(() => copy.mashrooms.Select(m => m.ActiveSelf).ToList()), Assert.True);
    }

    [Fact]
    public void The_coin_is_in_the_stored_profile_the_moment_the_sprout_comes_out()
    {
        using var g = new GameLevel(31);
        int coins = g.Coins;
        var at = g.PointOf(Root + "/CoinPlant");
        g.Drag(at, at + new Vector3(0, 3.5f, 0));
        // The coin is counted as soon as the drag ends, with no frames run in between and the
        // level still open.
        Assert.Equal(coins + 1, g.Coins);
        Assert.False(g.Level.IsFinished);
        // Read from the data folder as the next launch would, with the level still being played.
        using var reader = new Engine(new EngineOptions { Catalog = GameContent.CreateCatalog(), DataFolder = g.Host.Engine.DataFolder, ReadOnlyData = true });
        var stored = ProfileExport.Read(reader);
        // Single throws unless exactly one record for stage 31 is stored, so a missing or doubled
        // record fails here too.
        Assert.True(stored.levelData!.Single(l => l.stage == 31).IsAquireCoin);
    }
}
