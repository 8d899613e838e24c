/*
 * Exports a stored profile to JSON and proves that the data folder is byte for byte the same
 * afterwards. The fixture first builds a profile with good, missing and damaged files, then a
 * second engine opens the same folder with ReadOnlyData and hands it to ProfileExport.ToJson. The
 * folder is compared before and after that engine's whole life.
 */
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
            // A missing seed must be exported as 0 and not be replaced by a new one.
            File.Delete(f.SavePath("BaseSeed"));
        });
        // Damaged files are read past, not moved aside: the export renames nothing.
        File.WriteAllBytes(f.SavePath("Coin"), [1, 2]);
        var prefs = f.Host.Engine.Prefs.FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        File.WriteAllText(prefs, "{ damaged");
        // Pairs each path with its content in hex, in sorted order, so a renamed, added, removed
        // or changed file alters the result.
        string[] Snapshot() => Directory.GetFiles(f.Host.Engine.DataFolder, "*", SearchOption.AllDirectories).Order()
            .Select(p => p + ":" + Convert.ToHexString(File.ReadAllBytes(p))).ToArray();
        var before = Snapshot();

        string json;
        // The engine is disposed at the end of this block, before the second snapshot, so a write
        // made on closing would be caught as well.
        using (var engine = new Engine(new EngineOptions { Catalog = GameContent.CreateCatalog(), DataFolder = f.Host.Engine.DataFolder, ReadOnlyData = true }))
            json = ProfileExport.ToJson(engine);

        Assert.DoesNotContain('\n', json);
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // Pins both the names and their order.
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
        Assert.Equal(0, root.GetProperty("Coin").GetInt32());
        Assert.Equal(before, Snapshot());
    }
}
