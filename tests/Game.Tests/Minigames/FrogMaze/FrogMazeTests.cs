/*
 * Tests a frog that is dragged between floors, takes a key once a sliding step is open, and then
 * finishes the level at a door. Well.Build lays out the scene and links frog, step, key and door
 * to each other. Drop and Slide call the units' drag methods directly instead of sending pointer
 * input, and other tests place the frog by hand and run frames until it settles. The order of play
 * matters: the step must open before the key can be taken, and the key must be taken before the
 * door counts.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FrogMaze;

public class FrogMazeTests
{
    /// <summary>A small well: the ground (top -2) across, a ledge (top 0.5) over x 1..3, a shelf (top -1.2) over
    /// x -3..-1 just above the ground, a key under a slab on the ledge, and a door. The frog sits on the ground at x 0.</summary>
    private sealed class Well : IDisposable
    {
        public LevelFixture F = null!;
        public FrogMazeFrog Frog = null!;
        public FrogMazeStep Slab = null!;
        public SceneObject Key = null!, Door = null!;

        /// <summary>
        /// floorShift moves everything in the well, cameraY only the camera. Passing the same value
        /// for both keeps the view unchanged while its world height differs.
        /// </summary>
        public static Well Build(float cameraY = 0f, float floorShift = 0f)
        {
            var w = new Well { F = ObjectsFixture.New() };
            w.F.Host.With(() =>
            {
                // The layer has to be registered before the floors and the slab look up its index
                // below.
                Engine.Current.Layers.Add(FrogMazeFrog.FloorLayer);
                Camera.Main!.Transform.Position = new Vector3(0, cameraY, -10);
            });
            w.F.Stage(root =>
            {
                SceneObject Floor(string name, float x, float top, float width)
                {
                    var go = new SceneObject(name) { Layer = Engine.Current.Layers.IndexOf(FrogMazeFrog.FloorLayer) };
                    go.Transform.SetParent(root.Transform, false);
                    // Takes the height of the floor's top, not its centre: the box is 0.5 high, so
                    // the ledge with top 0.5 is centred at 0.25 and spans 0 to 0.5.
                    go.Transform.LocalPosition = new Vector3(x, top + floorShift - 0.25f, 0);
                    go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 0.5f);
                    return go;
                }
                Floor("Ground", 0, -2f, 12f);
                Floor("Ledge", 2f, 0.5f, 2f);
                Floor("Shelf", -2f, -1.2f, 2f);
                w.Key = new SceneObject("Key");
                w.Key.Transform.SetParent(root.Transform, false);
                // The key spans x 2.2 to 2.8 and y 0.5 to 1.1, resting on the ledge. The slab
                // below spans x 2.1 to 2.9 and y 0.5 to 1.3, so it covers the key completely when
                // shut.
                w.Key.Transform.LocalPosition = new Vector3(2.5f, 0.8f + floorShift, 0);
                w.Key.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
                w.Key.AddComponent<NoiseDead>();
                var slab = LevelFixture.AddUnit<FrogMazeStep>(root, "Slab", new Vector3(2.5f, 0.9f + floorShift, 0), new Vector2(0.8f, 0.8f));
                // On the floor layer the slab is also something to stand on, with its top at 1.3.
                slab.SceneObject.Layer = Engine.Current.Layers.IndexOf(FrogMazeFrog.FloorLayer);
                slab.interaction = Unit.Interaction.Drag;
                slab.dir = SlidingUnit.Dir.Horizontal;
                // The slab travels from its start at x 2.5 to at most x 3.5.
                slab.minDistance = 0f;
                slab.maxDistance = 1f;
                slab.dragRatio = 1f;
                w.Slab = slab;
                w.Door = new SceneObject("Door");
                w.Door.Transform.SetParent(root.Transform, false);
                w.Door.Transform.LocalPosition = new Vector3(-4f, -1.5f + floorShift, 0);
                w.Door.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
                var frogGo = new SceneObject("Frog");
                frogGo.Transform.SetParent(root.Transform, false);
                frogGo.Transform.LocalPosition = new Vector3(0, -2f + floorShift, 0);
                var col = frogGo.AddComponent<BoxCollider2D>();
                col.Size = new Vector2(0.8f, 0.8f);
                // Lifts the box by half its height, so the frog's position is at its feet and can
                // be compared directly with a floor's top.
                col.Offset = new Vector2(0, 0.4f);
                frogGo.AddComponent<NoiseDead>();
                var frog = frogGo.AddComponent<FrogMazeFrog>();
                frog.IgnoreScreenBounds = true;
                frog.keyCol = w.Key.GetComponent<BoxCollider2D>();
                frog.doorCol = w.Door.GetComponent<BoxCollider2D>();
                frog.doorDead = w.Door.AddComponent<NoiseDead>();
                frog.step = slab;
                // The link runs both ways: the frog asks whether the step is open, and sliding the
                // step can make the frog take the key.
                slab.frog = frog;
                w.Frog = frog;
                return frog;
            });
            w.F.Host.RunFrames(2);
            return w;
        }

        public Vector3 FrogAt => F.Host.With(() => Frog.Transform.Position);

        /// <summary>Picks the frog up at its feet and lets go at <paramref name="to"/>.</summary>
        public void Drop(Vector3 to)
        {
            F.Host.With(() =>
            {
                // Grabbing at the frog's own position leaves no offset, so the feet go exactly
                // where the pointer goes.
                var at = Frog.Transform.Position;
                Frog.StartDrag(at, Vector3.Zero);
                Frog.UpdateDrag(to, Vector3.Zero);
                Frog.EndDrag();
            });
            F.Host.RunFrames(2);
        }

        /// <summary>
        /// Moves in four equal parts, so 1.5 passes through 0.375, 0.75 and 1.125 before the slab's
        /// limit of 1 holds it. No frame is run, so callers see what the drag itself caused.
        /// </summary>
        public void Slide(float dx) => F.Host.With(() =>
        {
            var at = Slab.Transform.Position;
            Slab.StartDrag(at, Vector3.Zero);
            for (int i = 1; i <= 4; i++) Slab.UpdateDrag(at + new Vector3(dx * i / 4f, 0, 0), Vector3.Zero);
            Slab.EndDrag();
        });

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Home is (0, -2), where the frog was picked up. At x 2 the ground lies 2.5 below the ledge,
    /// so a drop beneath the ledge is refused; at x -2 the shelf is only 0.8 above the ground, so
    /// the frog is put on top of it. The ground ends at x 6, which leaves nothing under x 8.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.7f, 2f, 0.5f)] // onto the ledge's top
    [InlineData(-0.5f, -1f, -0.5f, -2f)] // back onto the open ground
    [InlineData(2f, -1.5f, 0f, -2f)] // under the ledge, far above the ground: home
    [InlineData(-2f, -1.5f, -2f, -1.2f)] // under the shelf, which lies within a unit of the ground: onto the shelf
    [InlineData(8f, 0f, 0f, -2f)] // beside every floor: home
    public void A_drop_lands_only_where_the_floor_under_the_frog_is_the_highest_of_its_column(float x, float y, float landX, float landY)
    {
        using var w = Well.Build();
        w.Drop(new Vector3(x, y, 0));
        ObjectsFixture.Near(new Vector3(landX, landY, 0), w.FrogAt, 0.02f);
    }

    [Fact]
    public void Lifted_higher_than_its_drag_height_the_frog_stays_at_that_height_and_faces_where_it_goes()
    {
        using var w = Well.Build();
        w.F.Host.With(() =>
        {
            w.Frog.StartDrag(w.Frog.Transform.Position, Vector3.Zero);
            w.Frog.UpdateDrag(new Vector3(-1f, 6f, 0), Vector3.Zero);
        });
        // The drag started at y -2 and may rise 3 units, so the pointer at y 6 leaves the frog at
        // y 1, while x still follows.
        ObjectsFixture.Near(new Vector3(-1f, -2f + 3f, 0), w.FrogAt);
        Assert.Equal(180f, w.F.Host.With(() => w.Frog.Transform.LocalRotation.EulerAngles.Y), 1f);
        // Moving right turns it back to 0 degrees. The height 0 is under the limit of 1, so it is
        // followed exactly.
        w.F.Host.With(() => w.Frog.UpdateDrag(new Vector3(1f, 0f, 0), Vector3.Zero));
        Assert.Equal(0f, w.F.Host.With(() => w.Frog.Transform.LocalRotation.EulerAngles.Y), 1f);
        // While held, the frog does not fall to the floor.
        w.F.Host.RunFrames(5);
        ObjectsFixture.Near(new Vector3(1f, 0f, 0), w.FrogAt);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)] // a camera far above world 0 still finds the floors below it
    public void The_resting_frog_stands_on_the_floor_below_it_wherever_the_camera_is(float cameraY)
    {
        // With 20 the floors move up too: the ground's top is at 18 and the frog is released from
        // 21.
        using var w = Well.Build(cameraY, floorShift: cameraY);
        w.F.Host.With(() => w.Frog.Transform.Position = new Vector3(-0.5f, cameraY + 1f, 0));
        w.F.Host.RunFrames(3);
        ObjectsFixture.Near(new Vector3(-0.5f, cameraY - 2f, 0), w.FrogAt, 0.02f);
    }

    [Fact]
    public void The_key_waits_for_its_step_and_the_door_for_the_key()
    {
        using var w = Well.Build();
        // Onto the slab's top, over the key: the step is shut, so nothing is taken.
        w.Drop(new Vector3(2.5f, 1f, 0));
        // IsDoorOpened tells whether the key has been taken.
        Assert.False(w.Frog.IsDoorOpened);
        // The door before the key does nothing.
        w.F.Host.With(() => { w.Frog.Transform.Position = new Vector3(-4f, -2f, 0); w.Frog.CheckComplete(); });
        // At (-4, -2) the frog's box lies inside the door's, so only the missing key can be what
        // holds the level back.
        Assert.False(w.F.Level.IsComplete);
        Assert.False(w.Frog.IsInactive);
    }

    [Fact]
    public void Sliding_the_step_open_under_a_frog_on_the_key_takes_the_key_during_the_slide()
    {
        using var w = Well.Build();
        // The frog is on the ledge, its box over the key, beside the shut slab.
        w.F.Host.With(() => w.Frog.Transform.Position = new Vector3(1.9f, 0.5f, 0));
        w.F.Host.RunFrames(1);
        // The frog's box reaches x 2.3 and the key begins at 2.2, so they touch; the shut step is
        // the reason nothing is taken.
        w.F.Host.With(() => w.Frog.CheckKeyGet());
        Assert.False(w.Frog.IsDoorOpened);
        w.Slide(1.5f);
        Assert.True(w.Slab.IsOpened());
        // Checked before any frame runs, so the key was taken by the slide itself and not by a
        // later update.
        Assert.True(w.Frog.IsDoorOpened);
        float keyY = w.F.Host.With(() => w.Key.Transform.Position.Y);
        w.F.Host.RunSeconds(1.2f);
        // The taken key rises 3 units within the 1.2 seconds.
        Assert.Equal(keyY + 3f, w.F.Host.With(() => w.Key.Transform.Position.Y), 1);
        // Then the open door: the frog reaching it completes the level and takes no more input.
        w.Drop(new Vector3(-0.5f, -1.8f, 0));
        w.F.Host.With(() => w.Frog.Transform.Position = new Vector3(-4f, -2f, 0));
        // Dropping the frog where it already stands gives it a drag that ends at the door.
        w.Drop(new Vector3(-4f, -1.8f, 0));
        Assert.True(w.F.Level.IsComplete);
        Assert.True(w.Frog.IsInactive);
    }

    [Fact]
    public void A_frog_left_on_a_sliding_step_that_moves_away_drops_to_the_floor_beneath()
    {
        using var w = Well.Build();
        w.Drop(new Vector3(2.5f, 1.4f, 0));
        // The slab's centre at 0.9 plus half its height of 0.8 gives the top, 1.3.
        ObjectsFixture.Near(new Vector3(2.5f, 1.3f, 0), w.FrogAt, 0.02f);
        w.Slide(1.5f);
        // The slide asks for 1.5 but the slab stops after 1. The frog is not carried along and
        // stays at x 2.5.
        Assert.Equal(3.5f, w.F.Host.With(() => w.Slab.Transform.Position.X), 2);
        w.F.Host.RunFrames(2);
        // The slab now stands under x 3.1..3.9, so the frog at 2.5 is on the ledge.
        ObjectsFixture.Near(new Vector3(2.5f, 0.5f, 0), w.FrogAt, 0.02f);
    }

    /// <summary>
    /// The travel is 1 unit. The cases place the limit between 0.7 and 0.85 for a horizontal step,
    /// and between 0.15 and 0.3 for a vertical one, without fixing it more closely.
    /// </summary>
    [Theory]
    [InlineData(SlidingUnit.Dir.Horizontal, 0.85f, 0f, true)]
    [InlineData(SlidingUnit.Dir.Horizontal, 0.7f, 0f, false)]
    [InlineData(SlidingUnit.Dir.Vertical, 0f, 0.15f, true)] // vertical: open near the lower end (minDistance 0)
    [InlineData(SlidingUnit.Dir.Vertical, 0f, 0.3f, false)]
    public void A_step_is_open_at_the_far_end_of_its_travel(SlidingUnit.Dir dir, float dx, float dy, bool open)
    {
        using var w = Well.Build();
        w.F.Host.With(() =>
        {
            w.Slab.dir = dir;
            // Sets the position from startPos without a drag, so that only the opening rule is
            // tested.
            w.Slab.Transform.LocalPosition = w.Slab.startPos + new Vector3(dx, dy, 0);
        });
        Assert.Equal(open, w.F.Host.With(() => w.Slab.IsOpened()));
    }

    [Fact]
    public void A_maze_without_its_key_or_door_warns_once_and_never_opens()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var frog = f.Stage(root =>
        {
            var go = new SceneObject("LoneFrog");
            go.Transform.SetParent(root.Transform, false);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            return go.AddComponent<FrogMazeFrog>();
        });
        f.Host.RunFrames(2);
        // Exactly one warning naming the frog after two frames shows that it is not repeated on
        // each frame.
        Assert.Single(f.Host.Engine.Warnings, x => x.Contains("LoneFrog"));
        // Both calls must return without throwing although key, door and step are all unset.
        f.Host.With(() => { frog.CheckKeyGet(); frog.CheckComplete(); });
        Assert.False(frog.IsDoorOpened);
        Assert.False(f.Level.IsComplete);
    }
}
