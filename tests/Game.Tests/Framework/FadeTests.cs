/*
 * Checks two ways of covering the screen: FadeCanvas, whose fades run on scaled game time, and
 * Fader, which counts frames and destroys itself when done. The FadeCanvas tests get a small
 * hand-built scene from Make and use Caller to see when a sequence waiting on a fade resumes. The
 * Fader tests go through RunFader, which loads the real template and records alpha and callback
 * count frame by frame. The bounds assume a step of 1/60 second.
 */
using System.Collections;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;

namespace Game.Tests.Framework;

public class FadeTests
{
    /// <summary>
    /// Waits on a fade from inside its own sequence, as game code would, and notes the time and
    /// alpha at the moment it resumes. Both fields stay -1 until then, which is what the tests poll
    /// for.
    /// </summary>
    private sealed class Caller : Component
    {
        public float ResumedAt = -1, AlphaAtResume = -1;

        public void Wait(IEnumerator fade) => StartSequence(Run(fade));

        private IEnumerator Run(IEnumerator fade)
        {
            yield return fade;
            ResumedAt = Time.TimeSinceStart;
            AlphaAtResume = FindFirst<FadeCanvas>(true)!.fade!.Alpha;
        }
    }

    /// <summary>
    /// The cover starts inactive, so a test can see a fade switch it on. One frame runs before
    /// returning; the caller must dispose the host it receives.
    /// </summary>
    private static (FrameworkHost f, FadeCanvas fc, Caller caller) Make()
    {
        FadeCanvas fc = null!;
        Caller caller = null!;
        var f = new FrameworkHost(_ =>
        {
            var canvas = UIBuild.Canvas("FadeCanvas");
            fc = canvas.SceneObject.AddComponent<FadeCanvas>();
            var cover = UIBuild.Fill(canvas, "Cover");
            fc.fade = cover.SceneObject.AddComponent<CanvasGroup>();
            cover.SceneObject.AddComponent<Image>().Color = Color.Black;
            cover.SceneObject.SetActive(false);
            caller = new SceneObject("Caller").AddComponent<Caller>();
        });
        f.Frames();
        return (f, fc, caller);
    }

    [Fact]
    public void A_caller_waiting_on_a_delayed_fade_in_resumes_while_the_screen_is_still_covered_and_it_clears_by_itself()
    {
        var (f, fc, caller) = Make();
        using var _ = f;
        float start = f.With(() => Time.TimeSinceStart);
        f.With(() => caller.Wait(fc.CoFadeIn(0.5f, 0.25f)));
        // The cover is opaque as soon as the sequence starts, before any frame has run and while
        // the delay is still ahead.
        Assert.Equal(1f, fc.fade!.Alpha);
        f.Host.RunUntil(() => caller.ResumedAt >= 0, 60, "the caller resumes");
        // The caller waits out the 0.25 second delay but not the 0.5 second fade, give or take two
        // frames.
        Assert.InRange(caller.ResumedAt - start, 0.25f - 1e-3f, 0.25f + 2f / 60);
        Assert.True(caller.AlphaAtResume > 0.9f, $"alpha {caller.AlphaAtResume}");
        f.Host.RunUntil(() => !fc.fade.SceneObject.ActiveSelf, 60, "the cover hides");
        Assert.Equal(0f, fc.fade.Alpha);
        // Measured from the moment the caller resumed, because the clearing starts there and takes
        // the full 0.5 seconds.
        float clearedAfter = f.With(() => Time.TimeSinceStart) - caller.ResumedAt;
        Assert.InRange(clearedAfter, 0.5f - 1e-3f, 0.5f + 3f / 60);
        Assert.True(fc.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_out_stays_opaque_and_a_fade_in_hides_the_cover_each_ending_a_frame_after_its_time()
    {
        var (f, fc, caller) = Make();
        using var _ = f;
        f.With(() => fc.SetColor(Color.White));
        Assert.Equal(Color.White, fc.fade!.GetComponent<Image>()!.Color);
        f.With(() => caller.Wait(fc.CoFadeOut(0.1f)));
        Assert.True(fc.fade.SceneObject.ActiveSelf);
        // The first step already shows one frame of progress.
        Assert.Equal(1f / 60 / 0.1f, fc.fade.Alpha, 3);
        int frames = f.Host.RunUntil(() => caller.ResumedAt >= 0, 30, "fade-out ends");
        Assert.Equal(1f, fc.fade.Alpha);
        // 0.1 seconds are 6 frames. The first step was taken inside With, so five more reach full
        // cover and one more ends the fade; rounding can add a seventh.
        Assert.InRange(frames, 6, 7);
        f.Frames(10);
        Assert.Equal(1f, fc.fade.Alpha);
        Assert.True(fc.fade.SceneObject.ActiveSelf);

        f.With(() => fc.FadeIn(0.1f));
        f.Host.RunUntil(() => !fc.fade.SceneObject.ActiveSelf, 30, "fade-in ends");
        Assert.Equal(0f, fc.fade.Alpha);
    }

    [Fact]
    public void Fades_stand_still_while_the_game_is_paused_and_a_time_of_zero_ends_at_once()
    {
        var (f, fc, _) = Make();
        using var __ = f;
        f.With(() => { fc.FadeOut(0.5f); Time.TimeScale = 0f; });
        float a = fc.fade!.Alpha;
        f.Frames(20);
        // With a time scale of 0, alpha stays at what the first step left, however many frames
        // pass.
        Assert.Equal(a, fc.fade.Alpha);
        f.With(() => Time.TimeScale = 1f);

        var seq = f.With(() => fc.StartSequence(fc.CoFadeIn(0f)));
        // A time of zero, or below zero as in the next case, completes inside StartSequence
        // without needing a frame.
        Assert.True(seq.IsDone);
        Assert.Equal(0f, fc.fade.Alpha);
        Assert.False(fc.fade.SceneObject.ActiveSelf);
        seq = f.With(() => fc.StartSequence(fc.CoFadeOut(-1f)));
        Assert.True(seq.IsDone);
        Assert.Equal(1f, fc.fade.Alpha);
    }

    /// <summary>
    /// Gives one entry of alpha and callback count per frame while the fader lives, then a last
    /// entry with alpha -1 that marks it gone. The caller must dispose the host.
    /// </summary>
    private static List<(float alpha, int calls)> RunFader(int frames, float timeScale, out Fader fader, out FrameworkHost host)
    {
        host = new FrameworkHost(_ => { }, GameContent.CreateCatalog());
        var f = host;
        int calls = 0;
        fader = f.With(() =>
        {
            var template = Platform.Engine.Current.Content.Load<SceneObject>(Fader.TemplatePath)!;
            var made = EngineObject.Instantiate(template).GetComponent<Fader>()!;
            made.SetAlpha(0f);
            made.StartFade(frames, () => calls++);
            Time.TimeScale = timeScale;
            return made;
        });
        var seen = new List<(float, int)>();
        // A destroyed fader compares equal to null though the variable still refers to it, and
        // that ends the loop. The cap of 100 frames stops a fader that never goes away.
        for (int i = 0; i < 100 && fader != null; i++)
        {
            f.Frames();
            if (fader != null) seen.Add((fader.cg!.Alpha, calls));
        }
        seen.Add((-1, calls));
        return seen;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_fader_of_ten_frames_rises_ten_runs_its_callback_once_falls_nine_and_is_gone(float timeScale)
    {
        // Both time scales must give the same list: a fader counts frames, so it works while the
        // game is paused.
        var seen = RunFader(10, timeScale, out var fader, out var host);
        using var _ = host;
        // 10 rising frames, 1 frame at full cover with the callback, 8 falling frames still alive, then gone.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i / 10f), seen.Take(10).Select(s => s.alpha), new FloatEq());
        Assert.Equal(0, seen[9].calls);
        Assert.Equal((1f, 1), seen[10]);
        // Range(2, 8) runs from 2 to 9, so the falling alphas are 0.8 down to 0.1. The ninth fall
        // would reach 0, and there the fader is already destroyed.
        Assert.Equal(Enumerable.Range(2, 8).Select(i => 1f - i / 10f), seen.Skip(11).Take(8).Select(s => s.alpha), new FloatEq());
        // 10 rising + 1 at full cover + 8 falling + the end marker = 20.
        Assert.Equal(20, seen.Count);
        Assert.Equal(1, seen[^1].calls);
        Assert.True(fader == null);
    }

    [Fact]
    public void A_fader_of_no_frames_behaves_as_one_frame()
    {
        var seen = RunFader(0, 1f, out var fader, out var host);
        using var _ = host;
        // Zero frames count as one: full cover in the first frame, the callback in the second,
        // gone in the third.
        Assert.Equal(new[] { (1f, 0), (1f, 1), (-1f, 1) }, seen);
    }

    private sealed class FloatEq : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
