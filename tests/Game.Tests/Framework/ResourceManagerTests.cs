/*
 * Tests which loads ResourceManager keeps in its cache and what it returns when something is
 * missing. Each test registers builders in a ContentCatalog and loads through a headless host, so
 * it can tell a fresh build from a cached result. The cache belongs to the running game, not to
 * the catalog, which two games may share.
 */
using Kestrune.Engine;
using Platform;

namespace Game.Tests.Framework;

public class ResourceManagerTests
{
    [Fact]
    public void Cached_paths_are_read_once_missing_ones_are_remembered_and_templates_give_separate_copies()
    {
        // Counts runs of the template builder. Two loads must leave it at 1, so the second copy
        // comes from the cached template.
        int builds = 0;
        var catalog = new ContentCatalog();
        catalog.AddTemplate("Popup/Thing", () => { builds++; return new SceneObject("Thing"); });
        catalog.AddAsset("Sheets/Digits", () =>
        {
            var tex = new Texture2D(20, 10);
            var s0 = Sprite.Create(tex, new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 100f);
            s0.Name = "digit_0";
            var s1 = Sprite.Create(tex, new Rect(10, 0, 10, 10), new Vector2(0.5f, 0.5f), 100f);
            s1.Name = "digit_1";
            return new SpriteSheet("Digits").Add(s0).Add(s1);
        });
        catalog.AddAsset("Text/Note", () => new TextAsset("Note", "hello"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.With(() =>
        {
            var a = ResourceManager.LoadAndInstantiate("Popup/Thing", true);
            var b = ResourceManager.LoadAndInstantiate("Popup/Thing", true);
            Assert.NotNull(a);
            Assert.NotSame(a, b);
            Assert.Equal(1, builds);

            // The sheet exists but the sprite does not: the result is null, yet the sheet itself
            // stays cached for the next lookup.
            Assert.Null(ResourceManager.LoadSprite("Sheets/Digits", "digit_7"));
            Assert.True(ResourceManager.IsCached("Sheets/Digits"));
            Assert.Equal("digit_1", ResourceManager.LoadSprite("Sheets/Digits", "digit_1")!.Name);
            // Sprite names are matched with case.
            Assert.Null(ResourceManager.LoadSprite("Sheets/Digits", "Digit_1"));

            Assert.Null(ResourceManager.LoadTexture("Nothing/Here"));
            // A miss is stored as well, so IsCached being true does not mean that the asset
            // exists.
            Assert.True(ResourceManager.IsCached("Nothing/Here"));
            Assert.Null(ResourceManager.LoadAndInstantiate("Nothing/There", false));
            // With false as the second argument nothing is remembered, not even the miss.
            Assert.False(ResourceManager.IsCached("Nothing/There"));

            Assert.Equal("hello", ResourceManager.LoadTextAsset("Text/Note"));
            Assert.False(ResourceManager.IsCached("Text/Note"));
            // Text loads bypass the cache, and missing text comes back as an empty string rather
            // than null.
            Assert.Equal("", ResourceManager.LoadTextAsset("Text/Missing"));
        });
    }

    [Fact]
    public void Each_game_has_its_own_table()
    {
        var catalog = new ContentCatalog();
        catalog.AddAsset("T", () => new Texture2D(1, 1));
        using var one = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        using var two = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        var t1 = one.With(() => ResourceManager.LoadTexture("T"));
        var t2 = two.With(() => ResourceManager.LoadTexture("T"));
        // Both hosts use the same catalog, so a static table shared between games would return the
        // same texture twice.
        Assert.NotSame(t1, t2);
    }
}
