/*
 * Checks three separate things: the ending that swaps the world for a closing scene, the fill test
 * of a picture rectangle, and the cutting of a rope. For the ending, Build stages a world, a
 * hidden closing scene, a fade cover and a HUD that notes which victory it was told to show. The
 * tests then call Complete and follow the fades by frame count, looking at the active objects, the
 * playing sounds and the noted text. The other two tests build their own small set-up and do not
 * use Build.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.LevelObjects;

public class ClosingPictureTests
{
    /// <summary>
    /// Notes the latest victory call in Shown and ignores the rest of the interface, so a test can
    /// compare one string to learn which variant was chosen.
    /// </summary>
    private sealed class RecordingHud : Component, ILevelHud
    {
        public string Shown = "";
        public void InitLevel(LevelData data, bool isShowTitle) { }
        public void ShowLevelForDebug(LevelData data) { }
        public void ShowVictory() => Shown = "victory";
        public void ShowUIVictory() => Shown = "ui";
        public void ShowVictoryWithMessage(int messageId) => Shown = "message " + messageId;
        public void ShowFailed(Action? callback) { }
        public void DisableMapButton(bool disable) { }
        public void ShowMap(bool show) { }
        public void StopHintButtonBlink() { }
    }

    private static readonly string[] Sounds = { "Solved2", "Fanfare", "FanfareDark", "FanfareSpecial" };

    private static (LevelFixture F, CompleteImageLevel Ending, RecordingHud Hud) Build(Action<CompleteImageLevel> set)
    {
        var f = ObjectsFixture.New();
        f.Host.With(() =>
        {
            // Three seconds outlast the at most 145 frames a test runs, so a sound that was
            // started at any point is still playing when it is asked for.
            foreach (var s in Sounds) SoundManager.Instance!.SEList[s] = AudioClip.Tone(s, 440, 3f);
        });
        var (ending, hud) = f.Stage(root =>
        {
            var world = new SceneObject("World");
            world.Transform.SetParent(root.Transform, false);
            var done = new SceneObject("Done");
            done.Transform.SetParent(root.Transform, false);
            // Hidden from the start, so finding it active later shows that the ending switched it
            // on.
            done.SetActive(false);
            var canvas = UIBuild.Canvas("Fade");
            canvas.Transform.SetParent(root.Transform, false);
            var cover = UIBuild.Fill(canvas, "Cover");
            var fade = canvas.SceneObject.AddComponent<FadeCanvas>();
            fade.fade = cover.SceneObject.AddComponent<CanvasGroup>();
            var e = new SceneObject("Ending").AddComponent<CompleteImageLevel>();
            e.Transform.SetParent(root.Transform, false);
            e.world = world;
            e.completeScene = done;
            e.fade = fade;
            set(e);
            // Nothing here passes the HUD to the level or the ending; it is placed under the same
            // root and has to be found there.
            var h = new SceneObject("Hud").AddComponent<RecordingHud>();
            h.Transform.SetParent(root.Transform, false);
            return (e, h);
        });
        return (f, ending, hud);
    }

    private static bool Playing(LevelFixture f, string s) => f.Host.With(() => SoundManager.Instance!.IsSEPlaying(s));

    [Theory]
    // special, dark, message id -> what the victory shows, and its fanfare
    [InlineData(false, false, 0, "victory", "Fanfare")]
    [InlineData(false, true, 0, "victory", "FanfareDark")]
    [InlineData(false, true, 120, "message 120", "FanfareDark")]
    [InlineData(true, false, 120, "message 120", "FanfareSpecial")]
    [InlineData(true, true, 120, "message 120", "FanfareSpecial")] // the special ending takes precedence
    public void The_ending_switches_the_world_behind_the_fades_then_completes_with_its_variant(bool special, bool dark, int id, string shown, string fanfare)
    {
        // The flags choose the fanfare and the id chooses the display: 0 gives the plain victory,
        // 120 gives "message 120". The same id field serves the dark ending too, as the third case
        // shows.
        var (f, ending, hud) = Build(e => { e.IsCompleteSpecial = special; e.IsCompleteDark = dark; e.completeSpecialMessageId = id; });
        // Build hands over a live fixture, so the caller has to dispose it; this variable exists
        // for that alone.
        using var _ = f;
        f.Host.With(() => ending.Complete());
        Assert.True(f.Level.disableInput);
        Assert.True(Playing(f, "Solved2"));
        f.Host.RunFrames(55); // still fading out
        Assert.True(ending.world!.ActiveSelf);
        // The switch falls somewhere between frame 55 and frame 65, while the cover hides it. The
        // level is not complete yet at that point, because the picture still has to fade back in.
        f.Host.RunFrames(10);
        Assert.False(ending.world.ActiveSelf);
        Assert.True(ending.completeScene!.ActiveSelf);
        Assert.False(f.Level.IsComplete);
        // Waits for completion itself instead of a fixed frame, with 80 more frames as the limit.
        f.Host.RunUntil(() => f.Level.IsComplete, 80);
        Assert.Equal(shown, hud.Shown);
        Assert.True(Playing(f, fanfare));
        // "Solved2" is left out because its three-second tone may still be sounding from the start
        // of the ending.
        Assert.All(Sounds.Where(s => s != fanfare && s != "Solved2"), s => Assert.False(Playing(f, s)));
    }

    [Fact]
    public void Without_the_completion_sound_nothing_plays_before_the_fanfare()
    {
        var (f, ending, _) = Build(e => e.IsPlayCompleteSound = false);
        using var __ = f;
        f.Host.With(() => ending.Complete());
        // Well before the fanfare: the test above finds the level still incomplete after 65
        // frames. A completion sound started by Complete would still be heard now.
        f.Host.RunFrames(60);
        Assert.All(Sounds, s => Assert.False(Playing(f, s)));
    }

    [Fact]
    public void A_picture_rectangle_is_complete_only_when_every_pixel_is_filled()
    {
        // Two by two pixels, so Init has to provide four cells. The offset of 4 must not affect
        // that size.
        var target = new BurnPictureTarget { TargetRect = new RectInt(4, 4, 2, 2) };
        target.Init();
        Assert.Equal(4, target.targetRectData.Length);
        target.targetRectData[0] = target.targetRectData[1] = target.targetRectData[3] = 1;
        // Set by hand because writing to the cells directly does not update it. FillRate comes
        // from this count: 3 of 4 is 0.75.
        target.filledPixCount = 3;
        Assert.False(target.CheckComplete());
        Assert.False(target.IsComplete);
        Assert.Equal(0.75f, target.FillRate);
        // The count stays at 3, yet the check now succeeds, so CheckComplete goes by the cells.
        // The 7 shows that a value other than 1 also counts as filled.
        target.targetRectData[2] = 7;
        Assert.True(target.CheckComplete());
        Assert.True(target.IsComplete);
    }

    [Fact]
    public void An_arrow_cuts_the_rope_once_and_the_cut_leaves_a_gap_above_the_link()
    {
        using var f = ObjectsFixture.New();
        var (rope, cutter, joint) = f.Stage(root =>
        {
            var r = new SceneObject("Rope");
            r.Transform.SetParent(root.Transform, false);
            var lineGo = new SceneObject("Line");
            lineGo.Transform.SetParent(r.Transform, false);
            var rr = r.AddComponent<Rope>();
            rr.lineRenderer = lineGo.AddComponent<LineRenderer>();
            Rigidbody2D? above = null;
            CutRope? cut = null;
            // Five links hang from y = 4 down to y = 2 in steps of 0.5. Each one after the first
            // is hinged to the link above it, so a link's own joint is the one that holds it up.
            for (int i = 0; i < 5; i++)
            {
                var link = new SceneObject("Link" + i);
                link.Transform.SetParent(r.Transform, false);
                link.Transform.LocalPosition = new Vector3(0, 4 - i * 0.5f, 0);
                var rb = link.AddComponent<Rigidbody2D>();
                // Kinematic bodies do not fall under gravity, so the links stay put after a cut
                // and the line counts depend on the joints alone.
                rb.BodyType = RigidbodyType2D.Kinematic;
                link.AddComponent<BoxCollider2D>().IsTrigger = true;
                if (i > 0)
                {
                    var h = link.AddComponent<HingeJoint2D>();
                    h.ConnectedBody = above;
                }
                if (i == 2)
                {
                    // The cutter sits on the middle link, so there are segments both above and
                    // below the cut to compare.
                    cut = link.AddComponent<CutRope>();
                    cut.allowOutofScreen = true;
                    cut.hp = 0;
                }
                above = rb;
            }
            return (rr, cut!, cut!.GetComponent<HingeJoint2D>()!);
        });
        // The rope's nodes and lines are read after a first frame: five links give four segments,
        // each drawn with two points.
        f.Host.RunFrames(1);
        Assert.Equal(5, rope.nodes.Count);
        Assert.Equal(4, rope.lines.Count);
        Assert.All(rope.lines, l => Assert.Equal(2, l.PositionCount));

        // Makes a fresh arrow for each hit. Its collider is passed straight to TakeArrow, so no
        // flight or physics contact is needed.
        Collider2D Shot() => f.Stage(root =>
        {
            var go = new SceneObject("Arrow") { Tag = "Arrow" };
            go.Transform.SetParent(root.Transform, false);
            go.AddComponent<Arrow>();
            return (Collider2D)go.AddComponent<BoxCollider2D>();
        });
        var first = Shot();
        f.Host.With(() => cutter.TakeArrow(first));
        f.Host.RunFrames(1);
        Assert.False(joint.Enabled);
        // The segment from the second link to the third is gone; the other three stay.
        Assert.Equal(new[] { 2, 0, 2, 2 }, rope.lines.Select(l => l.PositionCount).ToArray());
        var second = Shot();
        f.Host.With(() => cutter.TakeArrow(second));
        f.Host.RunFrames(1);
        Assert.False(joint.Enabled);
        // The second arrow is still counted, although the joint was already off and stays off.
        Assert.Equal(2, cutter.HitCount);
        // Cut at the bottom link, the rope shows the gap there too instead of stretching after what fell.
        f.Host.With(() => rope.nodes[4].joint!.Enabled = false);
        f.Host.RunFrames(1);
        Assert.Equal(new[] { 2, 0, 2, 0 }, rope.lines.Select(l => l.PositionCount).ToArray());
    }
}
