using System.Text.Json;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Profile;

public class ProfileExportTests
{
    [Fact]
    public void The_export_is_the_compact_json_of_the_stored_profile_and_writes_nothing()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            f.User.StageCleared(f.Data(1), false);
            BinaryLoader.Save(5, "Gem");
            File.Delete(f.SavePath("BaseSeed"));
        });
        var before = Directory.GetFiles(f.Host.Engine.DataFolder).Order().ToArray();

        string json;
        using (var engine = new Engine(new EngineOptions { Catalog = GameContent.CreateCatalog(), DataFolder = f.Host.Engine.DataFolder }))
            json = ProfileExport.ToJson(engine);

        Assert.DoesNotContain('\n', json);
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal(
            ["Gem", "Coin", "FP", "SpinCount", "baseSeed", "CoinVideoRewardRemainCount", "LastCoinVideoRewardTime", "levelData", "figureData", "spBonusLevelData", "flagData", "stampState"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(5, root.GetProperty("Gem").GetInt32());
        Assert.Equal(0, root.GetProperty("baseSeed").GetInt32());
        var first = root.GetProperty("levelData")[0];
        Assert.Equal(["stage", "isUnlocked", "isCleared", "level", "isLaunched", "UseHintState", "isSkipped", "IsAquireCoin"], first.EnumerateObject().Select(p => p.Name));
        Assert.True(first.GetProperty("isCleared").GetBoolean());
        Assert.True(root.GetProperty("levelData")[1].GetProperty("isUnlocked").GetBoolean());
        Assert.Equal("2000-01-01", root.GetProperty("stampState").GetProperty("lastClaimDate").GetString());
        Assert.Equal(before, Directory.GetFiles(f.Host.Engine.DataFolder).Order().ToArray());
    }
}
