/*
 * Checks how NoiseDead fades an object's sprites out and in over time, and how HitEffect and
 * DamageNumber show and hide themselves. Each test opens a fixture, stages its objects under the
 * level root, calls the component inside Host.With and then steps frames to see the result. Body
 * builds the usual subject, Opacity reads the material value that the fade drives, and Record
 * samples it after each frame, so index n holds the state after n + 1 frames. Times are turned
 * into frames at 60 a second: 0.5 s is 30 frames.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.LevelObjects;

public class DissolveTests
{
    /// <summary>A body with two dissolving parts, each with its own renderer.</summary>
    private static (NoiseDead dead, SpriteRenderer[] parts) Body(LevelFixture f) => f.Stage(root =>
    {
        var go = new SceneObject("Body");
        go.Transform.SetParent(root.Transform, false);
        var dead = go.AddComponent<NoiseDead>();
        var parts = new SpriteRenderer[2];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = new SceneObject("Part" + i);
            part.Transform.SetParent(go.Transform, false);
            parts[i] = part.AddComponent<SpriteRenderer>();
            parts[i].QuadSize = Vector2.One;
            // A separate material per part, so that a value read from parts[1] shows the fade
            // reached that part and not just a material shared with parts[0].
            parts[i].SharedMaterial = new Material(Shaders.Dissolve);
            dead.sprites.Add(parts[i]);
        }
        return (dead, parts);
    });

    /// <summary>
    /// The 1 is the value to fall back on when the material has no MixOpacity, so a renderer that
    /// was never faded reads as fully visible.
    /// </summary>
    private static float Opacity(LevelFixture f, SpriteRenderer r) => f.Host.With(() => r.Material.GetFloat(Shaders.MixOpacity, 1f));

    /// <summary>Runs frame by frame, answering the opacity of the first part and whether the body is still active, per frame.</summary>
    private static List<(float opacity, bool active)> Record(LevelFixture f, NoiseDead dead, SpriteRenderer r, int frames)
    {
        var list = new List<(float, bool)>();
        for (int i = 0; i < frames; i++)
        {
            f.Host.RunFrames(1);
            // The null check comes first because a destroyed body no longer has an object to ask;
            // it is recorded as inactive instead of failing here.
            list.Add((Opacity(f, r), dead != null && dead.SceneObject.ActiveSelf));
        }
        return list;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delayed_dissolve_keeps_the_body_visible_through_the_delay_then_reaches_0_in_its_time_and_deactivates(bool withController)
    {
        // Both fixtures must give the same timing, so the expectations below do not depend on
        // withController.
        using var f = withController ? ObjectsFixture.New() : new LevelFixture();
        var (dead, parts) = Body(f);
        f.Host.With(() => dead.Dead(0.5f, 1f, true));
        // The delay takes 60 frames and the fade 30, which leaves about 10 frames to see the body
        // go.
        var frames = Record(f, dead, parts[0], 100);
        // One second at 60 frames a second: fully visible.
        Assert.All(frames.Take(59), x => Assert.Equal((1f, true), x));
        // Only an exact 0 counts as the end. A fade that stops just short of it gives -1, which
        // the range check then rejects.
        int end = frames.FindIndex(x => x.opacity == 0f);
        Assert.InRange(end, 59 + 29, 59 + 32);
        // The last call of the interpolation (exactly 1) comes a frame later and then the body goes.
        Assert.True(frames[end - 1].active);
        Assert.False(frames[end + 1].active);
        // The opacity may hold still, as it does through the delay, but must not rise on the way
        // to 0.
        for (int i = 1; i <= end; i++) Assert.True(frames[i].opacity <= frames[i - 1].opacity);
        // Index 74 is about 15 frames into the 30-frame fade, so the opacity should be near one
        // half.
        Assert.InRange(frames[59 + 15].opacity, 0.4f, 0.6f);
        // Every part, not just the first.
        Assert.Equal(0f, Opacity(f, parts[1]));
    }

    [Fact]
    public void With_IsDestroy_the_dissolved_body_is_destroyed()
    {
        using var f = ObjectsFixture.New();
        var (dead, _) = Body(f);
        // Taken before the dissolve, to have something to compare once the component is gone. The
        // variable keeps its reference; comparing it with null asks whether the engine object has
        // been destroyed.
        var body = dead.SceneObject;
        f.Host.With(() =>
        {
            // The call below also asks for deactivation, so this covers both requests at once:
            // destruction must still happen.
            dead.IsDestroy = true;
            dead.Dead(0.5f, 0f, true);
        });
        f.Host.RunFrames(40);
        Assert.True(body == null);
    }

    [Fact]
    public void Without_isSetInactive_the_dissolved_body_stays_active_and_touchable()
    {
        using var f = ObjectsFixture.New();
        var (dead, parts) = Body(f);
        f.Host.With(() => dead.Dead(0.5f, 0f, false));
        f.Host.RunFrames(40);
        Assert.True(dead.SceneObject.ActiveSelf);
        // An opacity of 0 shows that the dissolve has ended, so the body is not active merely
        // because the fade is still running.
        Assert.Equal(0f, Opacity(f, parts[0]));
    }

    [Fact]
    public void A_dissolve_of_no_time_is_done_at_once()
    {
        using var f = ObjectsFixture.New();
        var (dead, parts) = Body(f);
        // The test steps no frame before its checks, so a duration of 0 has to finish within the
        // call itself and not on the next update.
        f.Host.With(() => dead.Dead(0f, 0f, true));
        Assert.Equal(0f, Opacity(f, parts[0]));
        Assert.False(dead.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Appear_hides_at_once_waits_its_delay_then_fades_in()
    {
        using var f = ObjectsFixture.New();
        var (dead, parts) = Body(f);
        f.Host.With(() => dead.Appear(1f, 0.5f));
        // Read before any frame is stepped: the hiding may not wait for the delay.
        Assert.Equal(0f, Opacity(f, parts[0]));
        var frames = Record(f, dead, parts[0], 100);
        // A 0.5 s delay is 30 frames, so the first 29 samples lie wholly inside it.
        Assert.All(frames.Take(29), x => Assert.Equal(0f, x.opacity));
        // Index 59 is 60 frames in: 30 of delay and 30 of the 60-frame fade, hence about half.
        Assert.InRange(frames[29 + 30].opacity, 0.4f, 0.6f);
        Assert.Equal(1f, frames[^1].opacity);
        Assert.True(frames[^1].active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ResetAll_stops_a_dissolve_and_shows_the_body_Reset_stops_it_where_it_is(bool all)
    {
        using var f = ObjectsFixture.New();
        var (dead, parts) = Body(f);
        f.Host.With(() => dead.Dead(1f, 0f, true));
        f.Host.RunFrames(30);
        // Half of the 60-frame dissolve has run, so the value is far from both 0 and 1 and tells a
        // stop in place from a jump to either end.
        float mid = Opacity(f, parts[0]);
        Assert.InRange(mid, 0.4f, 0.6f);
        f.Host.With(() =>
        {
            if (all) dead.ResetAll();
            else dead.Reset();
        });
        // Three times the 30 frames that were left: a dissolve still running would have reached 0
        // and deactivated the body by now.
        f.Host.RunFrames(90);
        Assert.Equal(all ? 1f : mid, Opacity(f, parts[0]));
        Assert.True(dead.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_paused_game_holds_a_dissolve_where_it_is()
    {
        using var f = ObjectsFixture.New();
        var (dead, parts) = Body(f);
        f.Host.With(() => dead.Dead(1f, 0f, true));
        f.Host.RunFrames(20);
        f.Host.With(() => f.Level.Pause());
        float held = Opacity(f, parts[0]);
        // Twice the length of the whole dissolve, so time leaking through the pause could not go
        // unnoticed.
        f.Host.RunFrames(120);
        Assert.Equal(held, Opacity(f, parts[0]));
        Assert.True(dead.SceneObject.ActiveSelf);
        f.Host.With(() => f.Level.Resume());
        // 20 of 60 frames were spent before the pause; the remaining 40 fit in these 60 only if
        // the dissolve carries on after Resume.
        f.Host.RunFrames(60);
        Assert.False(dead.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_materials_are_gathered_once_so_a_renderer_added_later_is_left_alone()
    {
        using var f = ObjectsFixture.New();
        var (dead, parts) = Body(f);
        // This first call fixes the set of materials. A renderer put in the list afterwards is not
        // looked up again, so the later 0.2 reaches parts[1] but not the late one.
        f.Host.With(() => dead.SetOpacity(0.5f));
        var late = f.Host.With(() =>
        {
            var r = new SceneObject("Late").AddComponent<SpriteRenderer>();
            dead.sprites.Add(r);
            return r;
        });
        f.Host.With(() => dead.SetOpacity(0.2f));
        Assert.Equal(0.2f, Opacity(f, parts[1]));
        Assert.Equal(1f, Opacity(f, late));
    }

    [Fact]
    public void An_empty_sprite_list_still_deactivates_the_object()
    {
        using var f = ObjectsFixture.New();
        var dead = f.Stage(root =>
        {
            var go = new SceneObject("Nothing");
            go.Transform.SetParent(root.Transform, false);
            return go.AddComponent<NoiseDead>();
        });
        // There is nothing to fade, yet the 0.2 s (12 frames) must still run out and end in the
        // deactivation.
        f.Host.With(() => dead.Dead(0.2f, 0f, true));
        f.Host.RunFrames(20);
        Assert.False(dead.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_effect_shows_where_asked_then_dissolves_and_shown_again_stays_invisible_through_its_delay()
    {
        using var f = ObjectsFixture.New();
        var hit = f.Stage(root =>
        {
            var go = new SceneObject("Spark");
            go.Transform.SetParent(root.Transform, false);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.SharedMaterial = new Material(Shaders.Dissolve);
            var dead = go.AddComponent<NoiseDead>();
            dead.sprites.Add(sr);
            var h = go.AddComponent<HitEffect>();
            h.dead = dead;
            h.sr = sr;
            // Staged hidden, so that Show has to activate the object itself.
            go.SetActive(false);
            return h;
        });
        f.Host.With(() => hit.Show(new Vector3(1, 2, 0), 0.5f, 0f, 42));
        Assert.True(hit.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), hit.Transform.Position);
        Assert.Equal(42, hit.sr!.SortingOrder);
        f.Host.RunFrames(40);
        Assert.False(hit.SceneObject.ActiveSelf);

        f.Host.With(() => hit.Show(Vector3.Zero, 0.5f, 0.5f, 0));
        // Two frames short of the 30-frame delay. The first dissolve left the opacity at 0, and it
        // must not jump back to 1 while the delay runs.
        f.Host.RunFrames(28);
        Assert.Equal(0f, Opacity(f, hit.sr));
        f.Host.RunFrames(4);
        // 32 frames in, the fade is about 2 of its 30 frames old: 1 - 2/30 is roughly 0.93.
        Assert.InRange(Opacity(f, hit.sr), 0.8f, 0.99f);
    }

    [Fact]
    public void A_damage_number_jumps_between_the_four_corners_for_a_second_then_hides()
    {
        using var f = ObjectsFixture.New();
        var number = f.Stage(root =>
        {
            var canvas = UIBuild.Canvas("Canvas");
            canvas.Transform.SetParent(root.Transform, false);
            var text = UIBuild.Child(canvas, "Damage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80)).SceneObject.AddComponent<Platform.UI.Text>();
            var d = canvas.SceneObject.AddComponent<DamageNumber>();
            d.text = text;
            return d;
        });
        // The text is staged active; after this one frame DamageNumber must have hidden it.
        f.Host.RunFrames(1);
        Assert.False(number.text!.SceneObject.ActiveSelf);
        f.Host.With(() => number.ShowDamage(12));
        Assert.Equal("12", number.text.Value);
        var seen = new HashSet<Vector3>();
        // 58 frames stay just inside the 60 of one second. The checks come before each step, so
        // the state right after ShowDamage is covered too.
        for (int i = 0; i < 58; i++)
        {
            Assert.True(number.text.SceneObject.ActiveSelf);
            var p = number.text.Transform.LocalPosition;
            Assert.True(MathF.Abs(p.X) == 1f && MathF.Abs(p.Y) == 1f && p.Z == 0f, p.ToString());
            seen.Add(p);
            f.Host.RunFrames(1);
        }
        // The set drops repeats, and only four points pass the check in the loop, so a count of 4
        // means that each corner was visited.
        Assert.Equal(4, seen.Count);
        // 61 frames in total, just past the second; the text must also be back at its own place.
        f.Host.RunFrames(3);
        Assert.False(number.text.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, number.text.Transform.LocalPosition);
    }
}
