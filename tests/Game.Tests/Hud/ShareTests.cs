using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Hud;

public class ShareTests
{
    [Fact]
    public void A_won_level_shared_posts_its_photo_and_text_and_lets_the_photo_go()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        var script = File.ReadAllText(Path.Combine(RepoScripts(), "level-1-share.play"));
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(PlayScript.Parse(script, out _)!);
        Assert.True(result.Ok, output.ToString());

        var sheet = Assert.IsType<ShareSheetStandIn>(host.Engine.Services.ShareSheet);
        var post = Assert.NotNull(sheet.LastPost);
        Assert.True(File.Exists(post.Jpeg));
        var jpeg = File.ReadAllBytes(post.Jpeg);
        // FF D8 opens a JPEG stream, so an empty file or another picture format fails here.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpeg[..2]);
        // Read from the live message table, so rewording message 30000 does not break the test.
        var text = host.With(() => MessageManager.Instance!.GetMessage(30000)).Replace("{n}", "1");
        Assert.Contains("1", text);
        Assert.Equal(text, File.ReadAllText(post.Text));
        Assert.Null(host.With(() => UIManager.Instance!.socialShare!.Picture));
    }

    private static string RepoScripts()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine(dir.FullName, "tests", "scripts");
        throw new Xunit.Sdk.XunitException("the repository root was not found");
    }
}
