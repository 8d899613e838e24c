/*
 * Checks the small behaviours of the cast: faces, held items, shrugs that block input, and timed
 * effects such as fading, swaying and breathing fire. Child builds plain sprite objects, and the
 * tests attach one character to them with just the parts it needs. Most tests call a method on the
 * character and read its state at once or after a number of frames; the owl is reached by a
 * simulated tap. Timings are checked in frames, at 60 to the second.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class CastMemberTests
{
    /// <summary>
    /// The SpriteRenderer is added here because tests fetch it afterwards, as a face or to read a
    /// colour.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector3 pos)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = pos;
        go.AddComponent<SpriteRenderer>();
        return go;
    }

    /// <summary>
    /// The shifts are measured from the sweat's own starting place, (0.4, 1.6): a jump puts it at
    /// (2.2, 0.8), and a win leaves it where it was.
    /// </summary>
    [Theory]
    [InlineData("Jump", 1.8f, -0.8f)]
    [InlineData("Fall", 0f, -1f)]
    [InlineData("Win", 0f, 0f)]
    public void The_crows_sweat_follows_the_jump_and_the_fall_and_returns_with_the_idle(string key, float dx, float dy)
    {
        using var f = ObjectsFixture.New();
        var crow = f.Stage(root =>
        {
            var go = Child(root, "Crow", Vector3.Zero);
            var c = go.AddComponent<Crow>();
            c.sweat = Child(go, "Sweat", new Vector3(0.4f, 1.6f, 0));
            c.face = Child(go, "Face", Vector3.Zero).GetComponent<SpriteRenderer>();
            return c;
        });
        f.Host.RunFrames(1);
        // The face is switched on by hand just before the animation, so finding it hidden
        // afterwards proves that PlayAnimSimple hides it.
        f.Host.With(() => { crow.ShowFace(0); crow.face!.SceneObject.SetActive(true); crow.PlayAnimSimple(key); });
        Assert.Equal(new Vector3(0.4f + dx, 1.6f + dy, 0), crow.sweat!.Transform.LocalPosition);
        Assert.False(crow.face!.SceneObject.ActiveSelf);
        f.Host.With(() => crow.PlayDefault());
        Assert.Equal(new Vector3(0.4f, 1.6f, 0), crow.sweat.Transform.LocalPosition);
    }

    /// <summary>
    /// Taking an item hides the weapon and shows the item, so only one of the two is visible in the
    /// hand.
    /// </summary>
    [Fact]
    public void The_crow_and_Pepe_swap_what_they_hold()
    {
        using var f = ObjectsFixture.New();
        var (crow, pepe) = f.Stage(root =>
        {
            var c = Child(root, "Crow", Vector3.Zero).AddComponent<Crow>();
            c.knifeForShoot = Child(c.SceneObject, "Knife", Vector3.Zero);
            c.itemForShoot = Child(c.SceneObject, "Item", Vector3.Zero);
            var p = Child(root, "Pepe", Vector3.Zero).AddComponent<Pepe>();
            p.arrowForShoot = Child(p.SceneObject, "Arrow", Vector3.Zero);
            p.itemForShoot = Child(p.SceneObject, "Item", Vector3.Zero);
            return (c, p);
        });
        f.Host.With(() => { crow.SetItem(true); pepe.SetItem(true); });
        Assert.True(crow.HasItem && pepe.HasItem);
        Assert.False(crow.knifeForShoot!.ActiveSelf);
        Assert.True(crow.itemForShoot!.ActiveSelf);
        Assert.False(pepe.arrowForShoot!.ActiveSelf);
        Assert.True(pepe.itemForShoot!.ActiveSelf);
    }

    /// <summary>
    /// Half a second is 30 frames. The checks at 28 and 32 leave two frames of slack on either side
    /// of it.
    /// </summary>
    [Fact]
    public void Pepes_shrug_keeps_the_level_deaf_for_half_a_second()
    {
        using var f = ObjectsFixture.New();
        var pepe = f.Stage(root => Child(root, "Pepe", Vector3.Zero).AddComponent<Pepe>());
        f.Host.With(() => pepe.PlayNoArrowAnim());
        Assert.True(f.Level.disableInput);
        f.Host.RunFrames(28);
        Assert.True(f.Level.disableInput);
        f.Host.RunFrames(4);
        Assert.False(f.Level.disableInput);
    }

    /// <summary>
    /// With two sprites only 0 and 1 are valid. The face starts hidden, so an index outside the
    /// list must leave it so without failing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void Zave_shows_only_the_faces_she_has(int index, bool shown)
    {
        using var f = ObjectsFixture.New();
        var zave = f.Stage(root =>
        {
            var z = Child(root, "Zave", Vector3.Zero).AddComponent<ZaveCore>();
            z.face = Child(z.SceneObject, "Face", Vector3.Zero).GetComponent<SpriteRenderer>();
            z.faceSprites = new List<Sprite> { Sprite.Create(Texture2D.Solid(Color.Red), 100), Sprite.Create(Texture2D.Solid(Color.Blue), 100) };
            z.face!.SceneObject.SetActive(false);
            return z;
        });
        f.Host.With(() => zave.ShowFace(index));
        Assert.Equal(shown, zave.face!.SceneObject.ActiveSelf);
        f.Host.With(() => zave.PlayAnimSimple("Magic"));
        Assert.False(zave.face.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// After 60 frames the factor has been applied 61 times, one more than the frames run: 1.01 to
    /// the power 61 is about 1.83. At 0.5 a second the tornado has risen about 0.5 by then, and the
    /// 305 frames in total pass the five seconds.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.01f)]
    public void A_tornado_sways_by_its_factor_and_is_gone_after_five_seconds(float upX)
    {
        using var f = ObjectsFixture.New();
        var tornado = f.Stage(root =>
        {
            var t = Child(root, "Tornado", Vector3.Zero).AddComponent<TornadeCharacter>();
            t.moveX = 1f;
            t.moveY = 0.5f;
            t.upX = upX;
            t.rotationSpeed = 90f;
            return t;
        });
        f.Host.With(() => tornado.StartTornado());
        f.Host.RunFrames(60);
        Assert.Equal(MathF.Pow(upX, 61), tornado.moveX, 3);
        Assert.True(tornado.Transform.Position.Y > 0.45f);
        f.Host.RunFrames(245);
        Assert.False(tornado.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The fade takes about a second and ends at white with zero alpha, whatever tint and alpha the
    /// sprite had. The object itself stays active, so code waiting for the end cannot rely on it
    /// being switched off.
    /// </summary>
    [Fact]
    public void The_mad_monkey_fades_out_fully_even_when_tinted()
    {
        using var f = ObjectsFixture.New();
        var monkey = f.Stage(root =>
        {
            var m = Child(root, "Monkey", Vector3.Zero).AddComponent<MadMonkey>();
            m.GetComponent<SpriteRenderer>()!.Color = new Color(0.5f, 0.2f, 0.2f, 0.8f);
            return m;
        });
        f.Host.With(() => monkey.Dead());
        f.Host.RunFrames(30);
        float mid = monkey.GetComponent<SpriteRenderer>()!.Color.A;
        Assert.InRange(mid, 0.4f, 0.6f);
        f.Host.RunFrames(35);
        Assert.Equal(new Color(1, 1, 1, 0), monkey.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(monkey.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_salamander_breathes_in_then_spits_fire_that_stays_or_freezes_without_its_shadow()
    {
        using var f = ObjectsFixture.New();
        var sal = f.Stage(root =>
        {
            var s = Child(root, "Salamander", Vector3.Zero).AddComponent<Salamander>();
            s.anim = s.SceneObject.AddComponent<SimpleAnimationController>();
            s.fireBreath = Child(s.SceneObject, "Breath", Vector3.Zero);
            s.fireBreath.SetActive(false);
            s.shadow = Child(s.SceneObject, "Shadow", Vector3.Zero);
            return s;
        });
        // Fire only starts the breathing in, so the flame is still hidden straight after the call.
        // It appears once that animation has ended.
        f.Host.With(() => sal.Fire());
        Assert.False(sal.fireBreath!.ActiveSelf);
        f.Host.RunFrames(2); // "Breathe" has played through (it holds no clip here)
        Assert.True(sal.fireBreath.ActiveSelf);
        // More than two further seconds pass to show that the flame does not go out by itself.
        f.Host.RunFrames(130);
        Assert.True(sal.fireBreath.ActiveSelf);
        f.Host.With(() => sal.Freeze());
        Assert.False(sal.shadow!.ActiveSelf);
    }

    [Fact]
    public void The_crows_shrug_shows_a_copy_of_the_notice_and_keeps_the_template()
    {
        using var f = ObjectsFixture.New();
        var crow = f.Stage(root =>
        {
            var c = Child(root, "Crow", Vector3.Zero).AddComponent<Crow>();
            var notice = Child(root, "Notice", new Vector3(1, 2, 0));
            notice.AddComponent<NoiseDead>();
            var fx = notice.AddComponent<HitEffect>();
            fx.dead = notice.GetComponent<NoiseDead>();
            // The template is inactive while the copy is shown active, so searching active
            // children under the crow's parent finds the copy alone. The copy keeps the template's
            // place.
            notice.SetActive(false);
            c.noticeEffect = fx;
            return c;
        });
        f.Host.With(() => crow.PlayNoKnifeAnim());
        var shown = f.Host.With(() => crow.Transform.Parent!.GetComponentsInChildren<HitEffect>(false));
        var copy = Assert.Single(shown);
        Assert.NotSame(crow.noticeEffect, copy);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
        Assert.True(f.Level.disableInput);
        // After 40 frames the input is free again and the copy has gone, so repeated shrugs do not
        // pile up notices.
        f.Host.RunFrames(40);
        Assert.False(f.Level.disableInput);
        Assert.Empty(f.Host.With(() => crow.Transform.Parent!.GetComponentsInChildren<HitEffect>(false)));
    }

    [Fact]
    public void A_tap_on_the_owl_hoots_and_still_reaches_its_trigger()
    {
        using var f = ObjectsFixture.New();
        // The sound is registered under the same name as the owl's own clip, "Hoot", before the
        // owl is tapped.
        f.Host.With(() => SoundManager.Instance!.SEList["Hoot"] = AudioClip.Tone("Hoot", 400, 1f));
        var owl = f.Stage(root =>
        {
            var o = LevelFixture.AddUnit<Owl>(root, "Owl", Vector3.Zero, new Vector2(1, 1));
            o.sound = AudioClip.Tone("Hoot", 400, 1f);
            o.SceneObject.AddComponent<ActionTrigger>();
            var shown = Child(root, "Shown", Vector3.Zero);
            shown.SetActive(false);
            var act = shown.AddComponent<UnitActionShow>();
            act.id = 3;
            var target = shown.AddComponent<Unit>();
            // The trigger names a target unit and an action id; the 3 here must equal the id of
            // the UnitActionShow on that unit. As the target starts hidden, finding it active
            // proves that the tap got past the owl's own reaction.
            o.GetComponent<ActionTrigger>()!.actions.Add(new TargetAction(target, 3));
            return o;
        });
        f.Tap(Vector3.Zero);
        Assert.True(f.Host.With(() => SoundManager.Instance!.IsSEPlaying(owl.sound)));
        Assert.True(f.Host.With(() => owl.Transform.Parent!.Find("Shown")!.SceneObject.ActiveSelf));
    }
}
