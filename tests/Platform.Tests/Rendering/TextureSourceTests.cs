using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

/// <summary>A texture made from a source holds its pixels only until the backend has uploaded them, unless the
/// game reads or writes them; its pixels may be stored at another size than the one sprites measure.</summary>
public class TextureSourceTests
{
    private static Color32[] Checker(int w, int h)
    {
        var px = new Color32[w * h];
        for (int i = 0; i < px.Length; i++) px[i] = (i % w + i / w) % 2 == 0 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 0);
        return px;
    }

    public static TheoryData<string, bool> Uses => new()
    {
        { "nothing", false },
        { "get pixel", true },
        { "raw pixels", true },
        { "get pixels32", false },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void Pixels_are_let_go_after_upload_unless_the_game_used_them(string use, bool keeps)
    {
        int made = 0;
        var tex = Texture2D.FromSource("pic", 8, 4, 4, 2, () => { made++; return Checker(4, 2); });
        Assert.False(tex.HasPixelsInMemory);
        Assert.Equal(0, made);
        Assert.Equal((8, 4, 4, 2), (tex.Width, tex.Height, tex.PixelWidth, tex.PixelHeight));
        switch (use)
        {
            case "get pixel": Assert.Equal(255, tex.GetPixel(0, 0).R * 255f, 1); break;
            case "raw pixels": Assert.Equal(8, tex.RawPixels.Length); break;
            case "get pixels32": Assert.Equal(8, tex.GetPixels32().Length); break;
        }
        // What the backend does: take the pixels and the pending rectangle, then say they are on the GPU.
        Assert.Equal(8, tex.PixelsForUpload.Length);
        tex.TakePendingUpload();
        tex.Uploaded();
        Assert.Equal(keeps, tex.HasPixelsInMemory);
        Assert.Equal(1, made);
        // Needed again (a second window, a read): made again from the source.
        Assert.Equal(new Color32(0, 0, 255, 0), tex.GetPixels32()[1]);
        Assert.Equal(keeps ? 1 : 2, made);
    }

    [Fact]
    public void Writing_takes_a_copy_so_the_shared_source_stays_as_it_was()
    {
        var shared = Checker(2, 2);
        var tex = Texture2D.FromSource("pic", 2, 2, 2, 2, () => shared);
        tex.SetPixel(0, 0, Color.White);
        tex.Apply();
        Assert.Equal(new Color32(255, 0, 0, 255), shared[0]);
        Assert.Equal(new Color32(255, 255, 255, 255), tex.RawPixels[0]);
        tex.TakePendingUpload();
        tex.Uploaded();
        Assert.True(tex.HasPixelsInMemory);
    }

    [Fact]
    public void A_source_of_the_wrong_size_is_cut_or_padded()
    {
        var tex = Texture2D.FromSource("pic", 3, 3, 3, 3, () => new[] { new Color32(1, 2, 3, 4) });
        var px = tex.GetPixels32();
        Assert.Equal(9, px.Length);
        Assert.Equal(new Color32(1, 2, 3, 4), px[0]);
        Assert.Equal(default, px[8]);
    }

    [Fact]
    public void A_mask_stored_at_half_size_is_tested_where_the_sprite_shows_it()
    {
        // Left half opaque, stored 2x1 for a texture of 4x2.
        var tex = Texture2D.FromSource("mask", 4, 2, 2, 1, () => new[] { new Color32(255, 255, 255, 255), new Color32(255, 255, 255, 0) });
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var go = new SceneObject("Mask");
            var mask = go.AddComponent<SpriteMask>();
            mask.Sprite = Sprite.Create(tex, new Rect(0, 0, 4, 2), new Vector2(0.5f, 0.5f), 1f);
            Assert.True(mask.IsOpaqueAt(new Vector3(-1.5f, 0, 0)));
            Assert.True(mask.IsOpaqueAt(new Vector3(-0.5f, 0.5f, 0)));
            Assert.False(mask.IsOpaqueAt(new Vector3(0.5f, 0, 0)));
            Assert.False(mask.IsOpaqueAt(new Vector3(1.5f, -0.5f, 0)));
        });
    }
}
