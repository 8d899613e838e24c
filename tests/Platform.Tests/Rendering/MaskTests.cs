/*
 * Checks how sprite masks show or hide other renderers, asking the draw list instead of looking at
 * pixels. Each test places a half-opaque mask and some quads, runs a frame to build the list, then
 * queries it by a renderer's index for visibility at a point or for the number of acting masks.
 * Indices belong to the list as last built, so they are looked up again after a frame that may
 * change it.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

public class MaskTests
{
    /// <summary>A 100×100 runtime texture, opaque only in its left half: a 1×1 unit mask at 100 px per unit.</summary>
    private static Texture2D HalfOpaque()
    {
        var t = new Texture2D(100, 100);
        t.FillRect(new RectInt(0, 0, 50, 100), Color.White);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Puts a mask on a new scene object at the given position. It creates scene objects, so the
    /// tests call it inside host.With.
    /// </summary>
    private static SpriteMask Mask(Texture2D tex, Vector3 at)
    {
        var m = new SceneObject("mask").AddComponent<SpriteMask>();
        m.Sprite = Sprite.Create(tex);
        m.Transform.Position = at;
        return m;
    }

    /// <summary>
    /// The mask spans x -0.5 to 0.5, so -0.25 falls on its opaque half, 0.25 on its clear half and
    /// 3 outside it. The clear half counts as outside: it hides inside-only sprites and shows
    /// outside-only ones.
    /// </summary>
    [Theory]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, -0.25f, true)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 0.25f, false)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 3f, false)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, -0.25f, false)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, 0.25f, true)]
    [InlineData(SpriteMaskInteraction.None, -0.25f, true)]
    [InlineData(SpriteMaskInteraction.None, 0.25f, true)]
    public void Opaque_pixels_of_the_mask_reveal_or_hide_by_interaction(SpriteMaskInteraction interaction, float x, bool shown)
    {
        using var host = DrawKit.NewHost();
        SpriteRenderer r = null!;
        host.With(() =>
        {
            Mask(HalfOpaque(), Vector3.Zero);
            r = DrawKit.Quad("sprite", size: 4f);
            r.MaskInteraction = interaction;
        });
        host.RunFrames(1);
        var list = host.DrawList;
        int i = list.IndexOf(r);
        Assert.Equal(shown, list.IsShownAt(i, new Vector3(x, 0, 0)));
        // The mask itself is not drawn.
        Assert.Single(list.Items);
        // A renderer without interaction counts no masks, even where one overlaps it.
        Assert.Equal(interaction == SpriteMaskInteraction.None ? 0 : 1, list.MaskCountOf(i));
    }

    [Fact]
    public void Moving_and_scaling_the_mask_at_run_time_moves_what_it_reveals()
    {
        using var host = DrawKit.NewHost();
        SpriteRenderer r = null!;
        SpriteMask mask = null!;
        host.With(() =>
        {
            mask = Mask(HalfOpaque(), Vector3.Zero);
            r = DrawKit.Quad("sprite", size: 10f);
            r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
        host.RunFrames(1);
        // The unscaled mask reaches only to x -0.5. Scaled by 4 it spans -2 to 2 with its opaque
        // half from -2 to 0, which takes in -1.8. Moved to x 5 it spans 3 to 7 and is opaque up to
        // 5, so 4 shows and -1.8 no longer does.
        var far = new Vector3(-1.8f, 0, 0);
        Assert.False(host.DrawList.IsShownAt(host.DrawList.IndexOf(r), far));
        host.With(() => mask.Transform.LocalScale = new Vector3(4, 4, 1));
        host.RunFrames(1);
        Assert.True(host.DrawList.IsShownAt(host.DrawList.IndexOf(r), far));
        host.With(() => mask.Transform.Position = new Vector3(5, 0, 0));
        host.RunFrames(1);
        Assert.False(host.DrawList.IsShownAt(host.DrawList.IndexOf(r), far));
        Assert.True(host.DrawList.IsShownAt(host.DrawList.IndexOf(r), new Vector3(4, 0, 0)));
    }

    [Fact]
    public void A_custom_range_acts_above_the_back_bound_up_to_and_including_the_front_bound()
    {
        using var host = DrawKit.NewHost();
        var r = new Dictionary<int, SpriteRenderer>();
        SpriteRenderer otherLayer = null!;
        host.With(() =>
        {
            var m = Mask(HalfOpaque(), Vector3.Zero);
            m.IsCustomRangeActive = true;
            // The back bound is exclusive and the front bound inclusive: 20 is not masked, 21 and
            // 23 are, 24 is not.
            m.BackSortingOrder = 20;
            m.FrontSortingOrder = 23;
            foreach (var o in new[] { 19, 20, 21, 23, 24 })
            {
                r[o] = DrawKit.Quad("o" + o, order: o);
                r[o].MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
            // Order 21 lies inside the range, but the renderer is on the Front layer. The range is
            // bound to a layer as well as to numbers, so the mask does not act here.
            otherLayer = DrawKit.Quad("front", "Front", 21);
            otherLayer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
        host.RunFrames(1);
        var list = host.DrawList;
        Assert.Equal(new[] { 0, 0, 1, 1, 0 }, new[] { 19, 20, 21, 23, 24 }.Select(o => list.MaskCountOf(list.IndexOf(r[o]))).ToArray());
        Assert.Equal(0, list.MaskCountOf(list.IndexOf(otherLayer)));
        // With no acting mask, inside-only renderers show nowhere.
        Assert.False(list.IsShownAt(list.IndexOf(r[19]), new Vector3(-0.25f, 0, 0)));
    }

    [Fact]
    public void A_disabled_mask_acts_on_nothing_and_runs_of_the_same_masking_are_grouped()
    {
        using var host = DrawKit.NewHost();
        SpriteMask mask = null!;
        host.With(() =>
        {
            mask = Mask(HalfOpaque(), Vector3.Zero);
            // Orders 0, 1, 2 and 5 fix the list positions as 0 to 3, which the index arguments
            // below rely on.
            for (int i = 0; i < 3; i++) DrawKit.Quad("in" + i, order: i).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            DrawKit.Quad("out", order: 5).MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        });
        host.RunFrames(1);
        var list = host.DrawList;
        Assert.Single(list.Masks);
        Assert.True(list.SameMasking(0, 2));
        // The same single mask is in play for both renderers, but their interactions are opposite,
        // so they cannot share a group.
        Assert.False(list.SameMasking(2, 3));
        host.With(() => mask.Enabled = false);
        host.RunFrames(1);
        Assert.Empty(host.DrawList.Masks);
        Assert.Equal(0, host.DrawList.MaskCountOf(0));
    }
}
