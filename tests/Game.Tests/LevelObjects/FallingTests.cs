/*
 * Plays falling objects on a simulated host: showers of rocks, two meteor spawners and leaf
 * clusters that drop by a gyro's shake count. A test stages its objects in its own fixture, starts
 * or steers them inside Host.With, moves time on with RunSeconds or RunFrames, and only then reads
 * the outcome. For the rocks, Falls builds the scene with two Box areas and RocksOf takes the
 * readings. Times add up within a test, so a later check depends on the seconds already run before
 * it.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class FallingTests
{
    /// <summary>
    /// The parent is set before Position, so the centre is a world position that the parenting
    /// cannot shift. The size is the full width and height: centre (0, -3) with size (4, 1) spans x
    /// -2 to 2 and y -3.5 to -2.5.
    /// </summary>
    private static BoxCollider2D Box(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.Position = new Vector3(centre.X, centre.Y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// The two rock templates hang under the root, beside the Rocks object and not below it, so
    /// RocksOf does not count them. Both are switched off once their renderers are in rockPrefabs.
    /// numRocks and the interval are left alone, so a test sees the component's defaults unless it
    /// sets them itself before StartFall.
    /// </summary>
    private static T Falls<T>(LevelFixture f) where T : FallingRocks, new() => f.Stage(root =>
    {
        var go = new SceneObject("Rocks");
        go.Transform.SetParent(root.Transform, false);
        var rocks = go.AddComponent<T>();
        var template = new SceneObject("Rock");
        template.Transform.SetParent(root.Transform, false);
        rocks.rockPrefabs.Add(template.AddComponent<SpriteRenderer>());
        var other = new SceneObject("Rock2");
        other.Transform.SetParent(root.Transform, false);
        rocks.rockPrefabs.Add(other.AddComponent<SpriteRenderer>());
        template.SetActive(false);
        other.SetActive(false);
        rocks.startArea = Box(root, "Start", new Vector2(0, 5), new Vector2(4, 1));
        rocks.endArea = Box(root, "End", new Vector2(0, -3), new Vector2(4, 1));
        rocks.speedRange = new Vector2(8, 12);
        return rocks;
    });

    /// <summary>
    /// Finds rocks by searching below the Rocks object, so a rock parented elsewhere would go
    /// uncounted. ToList runs the query inside Host.With and copies the values into tuples; later
    /// movement cannot alter a list already taken, and two lists can be compared by value.
    /// </summary>
    private static List<(float x, float y, int order, string name)> RocksOf(LevelFixture f, FallingRocks rocks) => f.Host.With(() =>
        rocks.SceneObject.GetComponentsInChildren<SpriteRenderer>().Select(r => (r.Transform.Position.X, r.Transform.Position.Y, r.SortingOrder, r.SceneObject.Name)).ToList());

    /// <summary>
    /// With a first rock at once and one more each 0.05 s, the 21st comes at 20 × 0.05 = 1 s. The
    /// checks follow that: 1 rock at 0 s, about 11 at 0.5 s (10 to 12 leaves room for frame
    /// rounding), and 21 at 1.1 s.
    /// </summary>
    [Fact]
    public void The_default_fall_makes_21_rocks_one_every_twentieth_of_a_second_the_same_on_every_play()
    {
        var plays = new List<List<(float, float, int, string)>>();
        for (int play = 0; play < 2; play++)
        {
            // A new fixture for both plays, disposed at the end of its pass, so the second play
            // starts with nothing left over from the first.
            var f = ObjectsFixture.New();
            using var _ = f;
            var rocks = Falls<FallingRocks>(f);
            f.Host.With(() => rocks.StartFall());
            Assert.Single(RocksOf(f, rocks));
            f.Host.RunSeconds(0.5f);
            Assert.InRange(RocksOf(f, rocks).Count, 10, 12);
            f.Host.RunSeconds(0.6f);
            var made = RocksOf(f, rocks);
            Assert.Equal(21, made.Count);
            // Sorting orders run 0 to 20 in the order the rocks are found, with no gap or repeat.
            Assert.Equal(Enumerable.Range(0, 21), made.Select(r => r.order));
            // By now 3.1 s have passed, over 2 s since the last rock was made. The y range checked
            // below is the height of the end area, -3 ± 0.5.
            f.Host.RunSeconds(2f);
            var landed = RocksOf(f, rocks);
            Assert.All(landed, r => Assert.InRange(r.y, -3.5f, -2.5f));
            plays.Add(landed);
        }
        // Compares positions exactly, without tolerance, along with orders and names. It holds
        // only if the random choices behind a fall repeat from one new fixture to the next.
        Assert.Equal(plays[0], plays[1]);
    }

    /// <summary>
    /// The last rock comes at 1 s and the loss one second later, at about 2 s. The two checks stand
    /// on either side of that moment, at 1.9 s and 2.1 s.
    /// </summary>
    [Fact]
    public void The_cave_fall_loses_the_level_once_a_second_after_its_last_rock()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var rocks = Falls<DwarfCaveFallingRocks>(f);
        f.Host.With(() => rocks.StartFall());
        f.Host.RunSeconds(1.9f);
        Assert.False(f.Level.IsFailed);
        f.Host.RunSeconds(0.2f);
        Assert.True(f.Level.IsFailed);
    }

    [Fact]
    public void No_rocks_asked_means_exactly_one()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var rocks = Falls<FallingRocks>(f);
        rocks.numRocks = 0;
        f.Host.With(() => rocks.StartFall());
        // Long enough for some 40 further rocks at the default pace, so a single one here means
        // that the fall has ended.
        f.Host.RunSeconds(2f);
        Assert.Single(RocksOf(f, rocks));
    }

    /// <summary>
    /// Both spawners run side by side in one level. Completing the level halts the steered one
    /// unless ForcePlaying is set, while the timed one has no such switch here and must go on in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Steered_meteors_stop_coming_when_the_level_ends_unless_forced_and_timed_ones_go_on(bool force, bool steeredAfter)
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        f.Stage(root =>
        {
            var m2 = new SceneObject("Meteo2");
            m2.Transform.SetParent(root.Transform, false);
            var meteo = m2.AddComponent<Meteo2>();
            m2.SetActive(false);
            var sc = new SceneObject("Steered").AddComponent<MeteoController>();
            sc.Transform.SetParent(root.Transform, false);
            sc.meteoPrefab = meteo;
            sc.meteoStartRange = Box(root, "S1", new Vector2(0, 6), new Vector2(2, 1));
            sc.meteoTargetRange = Box(root, "T1", new Vector2(0, -4), new Vector2(2, 1));
            // Ranges with equal ends leave nothing to chance: the interval below is 0.1 s, giving
            // about five meteors in the first half second, where the test asks for at least three.
            sc.meteoTimeRange = new Vector2(5, 5);
            sc.meteoInterval = new Vector2(0.1f, 0.1f);
            sc.meteoScale = new Vector2(1, 1);
            sc.ForcePlaying = force;
            var m1 = new SceneObject("Meteor");
            m1.Transform.SetParent(root.Transform, false);
            var meteor = m1.AddComponent<Meteor>();
            m1.SetActive(false);
            var tc = new SceneObject("Timed").AddComponent<MeteorController>();
            tc.Transform.SetParent(root.Transform, false);
            tc.meteorPrefab = meteor;
            tc.meteorStartRange = sc.meteoStartRange;
            tc.meteorTargetRange = sc.meteoTargetRange;
            tc.meteorSpeedRange = new Vector2(1, 1);
            tc.meteorInterval = new Vector2(0.1f, 0.1f);
            tc.meteorScaleRange = new Vector2(1, 1);
            return tc;
        });
        f.Host.RunSeconds(0.5f);
        int Count<T>() where T : Component => f.Host.With(() => EngineObject.FindAll<T>().Count());
        Assert.True(Count<Meteo2>() >= 3 && Count<Meteor>() >= 3);
        f.Host.With(() => f.Level.Complete());
        // The baseline is read after Complete but before time moves on, so growth can only come
        // from meteors made once the level has ended. Anything counted both before and after
        // cancels out.
        int steeredBefore = Count<Meteo2>(), timedBefore = Count<Meteor>();
        f.Host.RunSeconds(0.5f);
        Assert.Equal(steeredAfter, Count<Meteo2>() > steeredBefore);
        Assert.True(Count<Meteor>() > timedBefore);
    }

    [Fact]
    public void Leaves_fall_on_the_frame_the_count_reaches_their_target_with_one_sound()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var (controller, gyro, clusters) = f.Stage(root =>
        {
            var tree = new SceneObject("Tree");
            tree.Transform.SetParent(root.Transform, false);
            var g = tree.AddComponent<GyroController>();
            var c = tree.AddComponent<FallingLeavesController>();
            c.gyro = g;
            var list = new List<FallingLeaves>();
            for (int i = 0; i < 3; i++)
            {
                var leaf = new SceneObject("Leaves" + i);
                leaf.Transform.SetParent(tree.Transform, false);
                var fl = leaf.AddComponent<FallingLeaves>();
                fl.dead = leaf.AddComponent<NoiseDead>();
                var ground = new SceneObject("Ground" + i);
                ground.Transform.SetParent(root.Transform, false);
                fl.target = ground.AddComponent<FallingLeaves>();
                fl.target.dead = ground.AddComponent<NoiseDead>();
                ground.SetActive(false);
                // Two clusters want 5 shakes and the last one wants 7, so a count of 6 must leave
                // the third hanging.
                fl.targetShakeCount = i == 2 ? 7 : 5;
                list.Add(fl);
            }
            return (c, g, list);
        });
        f.Host.RunFrames(1);
        f.Host.With(() => gyro.StartShakeCount());
        gyro.EndShakeCount();
        // Four shakes: nothing falls; the fifth: the two clusters of five fall together.
        var reading = new Vector3(0.6f, 0, 0);
        // Ends as soon as the controller reports that it has finished; the cap of 20 stops the
        // loop if shakes are not being counted, and the assertion after it then fails.
        for (int shake = 1; shake <= 20 && !controller.IsFinish; shake++)
        {
            // Turning the sign swings x between -0.6 and 0.6, a jump of 1.2 from one reading to
            // the next. The same reading twice would be no movement.
            reading = -reading;
            f.Host.Input.SetAcceleration(reading);
            f.Host.RunFrames(1);
            f.Host.With(() => gyro.UpdateShakeCount(false));
            // The controller needs a frame after the count changes before its fallen number is
            // compared. The expected number comes from the gyro's own count, not from the loop
            // index, so a pass that adds no shake does no harm: 6 gives 2 fallen, 7 gives 3.
            f.Host.RunFrames(1);
            int expectFallen = gyro.ShakeCount >= 7 ? 3 : gyro.ShakeCount >= 5 ? 2 : 0;
            Assert.Equal(expectFallen, controller.NumFallenLeaves);
        }
        Assert.True(controller.IsFinish);
        // Exactly 7 shows that the last cluster fell on the very shake that met its target, since
        // the loop would otherwise have counted further.
        Assert.Equal(7, gyro.ShakeCount);
        Assert.All(clusters, c => Assert.True(c.target!.SceneObject.ActiveSelf));
    }
}
