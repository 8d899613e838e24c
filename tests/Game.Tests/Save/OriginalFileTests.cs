/*
 * Loads stored save files through SaveStore and compares them with values written out in the
 * tests. The constructor copies the fixture files into a temporary folder and opens a store on it;
 * each test then loads its keys from there and checks both the type and the contents. Dispose lets
 * go of the folder after each test.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Data;

namespace Game.Tests.Save;

/// <summary>
/// Save files made by the original serialiser (by the compatibility test project, naming another build's
/// assembly) read back through the safe reader.
/// </summary>
public class OriginalFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SaveStore store;

    public OriginalFileTests()
    {
        // The tests run from the build output, so three levels up is taken as the project folder,
        // where the fixtures lie.
        var fixtures = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../Save/Fixtures"));
        // The store works on copies because a load may rename a file it cannot read, and that must
        // not touch the fixtures.
        foreach (var f in Directory.GetFiles(fixtures, "*.bytes")) File.Copy(f, folder.File(Path.GetFileName(f)));
        // A fixture the store complains about fails the test with the store's own message.
        store = new SaveStore(folder.Path) { Report = m => throw new Xunit.Sdk.XunitException(m) };
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void An_int() => Assert.Equal(50, store.Load("Gem"));

    [Fact]
    public void A_list_of_level_records_in_order()
    {
        var list = Assert.IsType<List<UserLevelData>>(store.Load("LevelData"));
        Assert.Equal([1, 2, 1001], list.Select(r => r.stage));
        Assert.Equal([1, 5, 901], list.Select(r => r.level));
        Assert.True(list[0] is { isUnlocked: true, isCleared: true, isLaunched: true, isSkipped: false });
        Assert.True(list[1] is { UseHintState: 1, IsAquireCoin: true, isCleared: false });
        Assert.True(list[2] is { isSkipped: true, IsBonusStage: true });
    }

    [Fact]
    public void A_list_of_records_with_lists()
    {
        var list = Assert.IsType<List<UserSpBonusLevelData>>(store.Load("SpBonusLevelData"));
        Assert.Equal(2, list.Count);
        Assert.Equal([1, 2, 3], list[0].aquiredRewardStages);
        Assert.Equal([2], list[0].hintStages);
        Assert.False(list[0].isNew);
        // An empty list has to come back as a list without items: Assert.Empty does not accept
        // null.
        Assert.Empty(list[1].aquiredRewardStages);
        Assert.True(list[1].isNew);
    }

    [Fact]
    public void A_record()
    {
        var flags = Assert.IsType<UserFlagData>(store.Load("FlagData"));
        Assert.Equal([2, 5, 9], flags.itemNotificationIds);
        Assert.Equal([1001], flags.spZenthicCoinAquiredIds);
        Assert.True(flags is { isShowInventoryMessage: true, isShowGachaMessage: false, numFigureInGacha: 7, IsDragonStoneBroken: true, chapter7SpecialLevelStep: 3, IsTabletMemoryAquired: true, IsIlmasLetterAquired: false });
        var stamp = Assert.IsType<LoginStampState>(store.Load("LoginStampState"));
        Assert.Equal((4, "2026-12-26", "2026-12-27"), (stamp.stampIndex, stamp.lastClaimDate, stamp.maxClaimDate));
    }
}
