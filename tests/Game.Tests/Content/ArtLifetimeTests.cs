using System.Runtime.CompilerServices;
using Morvane.Content.Drawing;
using Platform;
using Xunit;

namespace Game.Tests.Content;

/// <summary>An engine keeps the sprites its active scene asked for (a pose may swap a face back and forth), and
/// lets go at a scene change of those the new scene did not ask for and nothing else holds.</summary>
public class ArtLifetimeTests
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Ask(HeadlessHost host, string name) => new(host.With(() => ArtLibrary.Sprite(name)));

    // Apart, so no temporary of the test method keeps the sprite alive (debug builds keep them to the end).
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool SameAgain(HeadlessHost host, WeakReference first, string name) =>
        ReferenceEquals(first.Target, host.With(() => ArtLibrary.Sprite(name)));

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Fact]
    public void A_sprite_lives_while_its_scene_is_active_and_goes_after_a_scene_change()
    {
        var catalog = new ContentCatalog()
            .AddScene("A", _ => { })
            .AddScene("B", _ => ArtLibrary.Sprite("Bush"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("A");
        var tree = Ask(host, "Tree");
        Collect();
        Assert.True(tree.IsAlive);
        Assert.True(SameAgain(host, tree, "Tree"));

        host.With(() => host.Engine.Scenes.LoadScene("B"));
        host.RunFrames(1);
        var bush = Ask(host, "Bush");
        Collect();
        Assert.False(tree.IsAlive);
        // Asked for while B was built: kept for B.
        Assert.True(bush.IsAlive);
        var again = host.With(() => ArtLibrary.Sprite("Tree"));
        Assert.Equal("Tree", again.Name);
        Assert.Equal(ArtLibrary.Piece("Tree").FullWidth, again.Texture.Width);
    }
}
