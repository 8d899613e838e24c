/*
 * Puts a capsule-collider hero and a box-collider door on a test stage and checks when an open
 * door takes input away, moves him and completes the level. Each test builds its own Walk, which
 * places both objects and runs one frame, then opens the door inside Host.With and advances the
 * clock by frames or seconds. The doorway's collider is offset separately from the door's object,
 * so whether he touches it and how far he walks are chosen independently.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The tutorial chapter's carried hero and his door.</summary>
public class Chapter0ZizoTests
{
    private sealed class Walk : IDisposable
    {
        public LevelFixture F { get; } = ObjectsFixture.New();
        public Chapter0Zizo Zizo { get; }
        public Chapter0Door Door { get; }

        /// <summary>Zizo at the origin; the door's object <paramref name="doorX"/> to the right, its doorway
        /// <paramref name="doorwayWidth"/> wide and centred on Zizo when it reaches him.</summary>
        public Walk(float doorX, float doorwayWidth)
        {
            // The first test asks for this sound one frame after the walk begins, so a 0.4 s tone
            // is still playing then.
            F.Host.With(() => SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 440, 0.4f));
            (Zizo, Door) = F.Stage(root =>
            {
                var z = new SceneObject("Zizo");
                z.Transform.SetParent(root.Transform, false);
                z.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.8f, 1.7f);
                var hero = z.AddComponent<Chapter0Zizo>();
                var d = new SceneObject("Door");
                d.Transform.SetParent(root.Transform, false);
                d.Transform.LocalPosition = new Vector3(doorX, 0, 0);
                var box = d.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(doorwayWidth, 2f);
                // Cancels the door's own X: with doorX 5 the box is centred at 5 - 5 = 0, over
                // Zizo, while the door's object, where his walk ends, stays at 5.
                box.Offset = new Vector2(-doorX, 0);
                var door = d.AddComponent<Chapter0Door>();
                door.col = box;
                hero.door = door;
                return (hero, door);
            });
            F.Host.RunFrames(1);
        }

        public bool InputOff => F.Host.With(() => F.Level.disableInput);
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public float X => F.Host.With(() => Zizo.Transform.Position.X);
        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void A_closed_door_does_nothing_and_opening_it_while_he_touches_it_starts_the_walk_in_on_the_next_frame()
    {
        using var w = new Walk(0.5f, 1f);
        w.F.Host.RunFrames(10);
        Assert.False(w.InputOff);
        w.F.Host.With(() => w.Door.IsOpen = true);
        w.F.Host.RunFrames(1);
        Assert.True(w.InputOff);
        Assert.True(w.F.Host.With(() => w.Zizo.IsDisableInput));
        Assert.True(w.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved2")));
        // At the ten units a second of the five-unit test, 0.5 units take 0.05 s; with the
        // one-second wait that is about 1.05 s, inside 1.2 s.
        w.F.Host.RunSeconds(1.2f);
        Assert.True(w.Complete);
    }

    [Fact]
    public void A_hero_five_units_from_the_door_walks_in_over_half_a_second_and_completes_a_second_later()
    {
        using var w = new Walk(5f, 12f);
        w.F.Host.With(() => w.Door.IsOpen = true);
        w.F.Host.RunFrames(1);
        w.F.Host.RunSeconds(0.25f);
        Assert.InRange(w.X, 2.2f, 2.8f);
        w.F.Host.RunSeconds(0.3f);
        Assert.Equal(5f, w.X, 3);
        // 0.55 s have passed: the walk is over but the one-second wait is not. It ends near 1.5 s,
        // before the 1.55 s reached below.
        Assert.False(w.Complete);
        w.F.Host.RunSeconds(1f);
        Assert.True(w.Complete);
    }

    [Fact]
    public void Away_from_an_open_door_nothing_happens()
    {
        using var w = new Walk(3f, 1f);
        // The doorway is moved before the door opens, because the constructor left it centred on
        // him. At X 3 and one unit wide it spans 2.5 to 3.5, while his capsule reaches only 0.4.
        w.F.Host.With(() =>
        {
            // The doorway at the door, three units away from him.
            w.Door.col!.Offset = Vector2.Zero;
            w.Door.IsOpen = true;
        });
        w.F.Host.RunFrames(10);
        Assert.False(w.InputOff);
        Assert.Equal(0f, w.X, 3);
    }
}
