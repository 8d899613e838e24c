using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FireMagic;

public class FireMagicTests
{
    private static Vector3 P(float x, float y) => new(x, y, 0);

    /// <summary>Zave at (−3, −3) with her staff's flame at (−3, −2), lit; no throwing inside the box (0, 0)–(2, 2).</summary>
    private static (LevelFixture F, FireMagicZave Zave) Staff(bool onRelease, bool lit = true)
    {
        var f = ObjectsFixture.New();
        var zave = f.Stage(root =>
        {
            var m = LevelFixture.AddUnit<FireMagicZave>(root, "Zave", P(-3, -3), new Vector2(0.5f, 0.5f));
            var flame = new SceneObject("Flame");
            flame.Transform.SetParent(root.Transform, false);
            flame.Transform.LocalPosition = P(-3, -2);
            m.fireOnStick = flame;
            var ball = new SceneObject("Fireball");
            ball.Transform.SetParent(root.Transform, false);
            ball.AddComponent<Fireball>();
            ball.SetActive(false);
            m.fireballPrefab = ball.GetComponent<Fireball>();
            m.fireUnableRects.Add(new Rect(0, 0, 2, 2));
            m.IsTouchUpAndReleaseFire = onRelease;
            return m;
        });
        if (lit) f.Host.With(() => zave.SetFire(true));
        return (f, zave);
    }

    private static int Thrown(LevelFixture f) => f.Host.With(() => EngineObject.FindAll<Fireball>().Count(b => b.SceneObject.ActiveSelf && b.isFired));

    [Theory]
    // A press far from the flame throws, and uses the charge.
    [InlineData(false, true, "3,3", "", true)]
    // A press on the flame itself (closer than 2) neither throws nor uses the charge.
    [InlineData(false, true, "-3,-1.2", "", false)]
    // A press inside a no-throw box does nothing.
    [InlineData(false, true, "1,1", "", false)]
    // Unlit, nothing is thrown.
    [InlineData(false, false, "3,3", "", false)]
    // On release: pressed inside the box, let go just outside after a tiny move: thrown.
    [InlineData(true, true, "1.9,1.9", "2.1,2.1", true)]
    // On release: let go inside the box.
    [InlineData(true, true, "3,3", "1.5,1.5", false)]
    // On release: a touch that wandered (its measure reaches 1) throws nothing.
    [InlineData(true, true, "3,3", "4.5,3", false)]
    public void A_lit_staff_throws_once_towards_the_touch_outside_the_flame_and_the_no_throw_boxes(bool onRelease, bool lit, string press, string release, bool thrown)
    {
        var (f, zave) = Staff(onRelease, lit);
        using (f)
        {
            var at = Parse(press);
            f.Host.Input.PressWorld(0, at);
            f.Host.RunFrames(1);
            if (release.Length > 0)
            {
                f.Host.Input.MoveToWorld(0, Parse(release));
                f.Host.RunFrames(1);
            }
            f.Host.Input.Release(0);
            f.Host.RunFrames(1);
            Assert.Equal(thrown ? 1 : 0, Thrown(f));
            Assert.Equal(lit && !thrown, f.Host.With(() => zave.HasFire));
        }
    }

    private static Vector3 Parse(string s)
    {
        var xy = s.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return P(xy[0], xy[1]);
    }

    [Fact]
    public void A_tap_on_Zave_lights_her_staff_only_with_tap_and_fire_and_a_dropped_item_lights_it_once()
    {
        var (f, zave) = Staff(false, lit: false);
        using (f)
        {
            f.Host.With(() => zave.interaction = Unit.Interaction.Touch);
            f.Tap(P(-3, -3));
            Assert.False(f.Host.With(() => zave.HasFire));
            f.Host.With(() => zave.TapAndFire = true);
            f.Tap(P(-3, -3));
            Assert.True(f.Host.With(() => zave.HasFire));
            // The tap on Zave is on her flame's doorstep: it threw nothing.
            Assert.Equal(0, Thrown(f));
            f.Host.RunSeconds(0.6f);
            Assert.Equal(Vector3.One, f.Host.With(() => zave.fireOnStick!.Transform.LocalScale));
            f.Host.With(() => zave.SetFire(false));
            f.Host.With(() => zave.OnItemDropped(zave));
            Assert.True(f.Host.With(() => zave.HasFire));
        }
    }

    /// <summary>Vadar counting his breaths.</summary>
    public class CountingVadar : FireVadar
    {
        public int Breaths;
        public override void ShowFire() => Breaths++;
    }

    public enum Drag { Steady, Still, MovedThenStill }

    [Theory]
    [InlineData(Drag.Steady, false, 0)]     // moving on: every window restarts the count
    [InlineData(Drag.Still, false, 1)]      // held still: the ready pose, then the breath, which ends the drag
    [InlineData(Drag.MovedThenStill, false, 1)]
    [InlineData(Drag.MovedThenStill, true, 0)] // only from where the drag began
    [InlineData(Drag.Still, true, 1)]
    public void Vadar_breathes_fire_only_when_held_nearly_still(Drag drag, bool onlyStartPos, int breaths)
    {
        using var f = ObjectsFixture.New();
        var v = f.Piece<CountingVadar>(P(0, 0), new Vector2(1, 1), u => u.IsFireOnlyStartPos = onlyStartPos);
        f.Host.Input.PressWorld(0, P(0, 0));
        f.Host.RunFrames(1);
        var at = P(0, 0);
        if (drag == Drag.MovedThenStill)
        {
            for (int i = 1; i <= 10; i++) { at = P(0.06f * i, 0); f.Host.Input.MoveToWorld(0, at); f.Host.RunFrames(1); }
        }
        for (int i = 0; i < 150; i++)
        {
            if (drag == Drag.Steady) { at = P(MathF.Sin(i / 10f) * 2f, 0); f.Host.Input.MoveToWorld(0, at); }
            f.Host.RunFrames(1);
        }
        Assert.Equal(breaths, v.Breaths);
        Assert.Equal(breaths == 0, f.Host.With(() => v.IsDragging));
        f.Lift();
    }

    /// <summary>A torch door with torches at the given angles on a circle of radius 2, and fires circling it at the given starting angles.</summary>
    private static (LevelFixture F, FireTorchGameController Door, List<FireTorchGameTorch> Torches) Torches(float[] torchAngles, float[] fireAngles)
    {
        var f = ObjectsFixture.New();
        var (door, torches) = f.Stage(root =>
        {
            var go = new SceneObject("TorchDoor");
            go.Transform.SetParent(root.Transform, false);
            var c = go.AddComponent<FireTorchGameController>();
            var list = new List<FireTorchGameTorch>();
            foreach (var a in torchAngles)
            {
                var t = new SceneObject("Torch" + a);
                t.Transform.SetParent(go.Transform, false);
                float r = a * MathF.PI / 180f;
                t.Transform.LocalPosition = P(2 * MathF.Cos(r), 2 * MathF.Sin(r));
                t.AddComponent<CircleCollider2D>().Radius = 0.3f;
                list.Add(t.AddComponent<FireTorchGameTorch>());
            }
            foreach (var a in fireAngles)
            {
                var fire = new SceneObject("Fire" + a);
                fire.Transform.SetParent(root.Transform, false);
                var ff = fire.AddComponent<FireTorchGameFire>();
                ff.radius = 2f;
                ff.angle = a;
                ff.controller = c;
            }
            return (c, list);
        });
        return (f, door, torches);
    }

    [Fact]
    public void A_torch_burns_while_a_fire_passed_it_in_the_last_half_second()
    {
        var (f, door, torches) = Torches(new[] { 90f, 270f }, new[] { 0f });
        using (f)
        {
            // A quarter turn of two seconds: the fire is over the first torch.
            f.Host.RunSeconds(0.5f);
            Assert.True(f.Host.With(() => torches[0].IsOn));
            f.Host.RunSeconds(0.3f);
            Assert.True(f.Host.With(() => torches[0].IsOn));
            // Half a second after the fire left it, it is out.
            f.Host.RunSeconds(0.4f);
            Assert.False(f.Host.With(() => torches[0].IsOn));
            // One fire never has both lit: the door stays shut.
            f.Host.RunSeconds(4f);
            Assert.False(f.Host.With(() => door.IsDoorOpen));
        }
    }

    [Fact]
    public void Torches_lit_together_stay_lit_for_good_and_open_the_door()
    {
        var (f, door, torches) = Torches(new[] { 90f, 270f }, new[] { 0f, 180f });
        using (f)
        {
            f.Host.RunSeconds(0.6f);
            Assert.True(f.Host.With(() => door.IsDoorOpen));
            f.Host.RunSeconds(3f);
            Assert.True(f.Host.With(() => torches.All(t => t.IsOn && t.isComplete)));
        }
    }
}
