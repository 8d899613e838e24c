using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Map;

/// <summary>Level 323's seal on the real stage map: three chapter-7 routes whose last levels are the dark mages, the dark castle's stairs at 319, level
/// 323 after them, and the map opened over that profile as the game opens it.</summary>
public class Level323SealTests
{
    private static readonly int[] Routes = [401, 402, 403];

    private static MapFixture Fixture() => new(m =>
    {
        m.AddComponent<SoundManager>().SEClips = Morvane.Content.Sound.SoundContent.EffectTable();
        var master = m.GetComponent<LevelMaster>()!;
        foreach (var id in Routes) master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { levelIds = { id } });
    }, worldLevels: [10, 20, Common.UNLOCK_INVENTORY_LEVEL, 401, 402, 403, 319, 323, 330]);

    private const string Seal = "Seal323";

    /// <summary>An object of the seal (other chips' pieces on the map may share its names), or the seal itself.</summary>
    private static SceneObject Find(MapFixture f, StageMap map, string name) => f.Host.With(() =>
    {
        var all = map.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true);
        var seal = all.First(t => t.SceneObject.Name == Seal);
        if (name == Seal) return seal.SceneObject;
        var own = seal.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.SceneObject.Name == name);
        return (own ?? all.First(t => t.SceneObject.Name == name)).SceneObject;
    });

    private static bool Shown(MapFixture f, StageMap map, string name) => f.Host.With(() => Find(f, map, name).ActiveSelf);

    private static bool Playing(MapFixture f, string effect) => f.Host.With(() => SoundManager.Instance!.IsSEPlaying(effect));

    [Theory]
    // dark mages beaten, seal last shown; cracks shown at once (1, 2), then a second later, and whether the seal breaks
    [InlineData(2, 1, true, false, false, true, false)]
    [InlineData(1, 0, false, false, true, false, false)]
    [InlineData(3, 2, false, true, false, false, true)]
    public void A_newly_beaten_dark_mage_cracks_the_seal_a_second_after_the_map_opens(int beaten, int shownBefore,
        bool crack1Before, bool crack2Before, bool crack1After, bool crack2After, bool breaks)
    {
        using var f = Fixture();
        f.ClearLevels(Routes[..beaten]);
        f.Host.With(() => f.User.SetChapter7SpecialLevelStep(shownBefore));
        var map = f.Open();
        Assert.True(Playing(f, "Freezing"));
        Assert.Equal(crack1Before, Shown(f, map, "Crack1"));
        Assert.Equal(crack2Before, Shown(f, map, "Crack2"));
        Assert.True(Shown(f, map, "Shield"));
        Assert.True(Shown(f, map, "Chip323Locked"));
        Assert.False(Shown(f, map, "Chip323"));
        Assert.Equal(beaten, f.Host.With(() => f.User.chapter7SpecialLevelStep));
        // The seal lies in the dark castle's cellars: the map turns to that layer to show it.
        Assert.True(f.Host.With(() => ReferenceEquals(map.undergroundMap!.content, map.scrollRect!.Content)));

        f.Host.RunSeconds(LevelID323MapImage.AnimationWait + 0.1f);
        Assert.Equal(crack1After, Shown(f, map, "Crack1"));
        Assert.Equal(crack2After, Shown(f, map, "Crack2"));
        Assert.Equal(!breaks, Shown(f, map, "Shield"));
        Assert.Equal(!breaks, Shown(f, map, "Chip323Locked"));
        Assert.Equal(breaks, Shown(f, map, "Chip323"));
        Assert.Equal(breaks, Playing(f, "Solved2"));
        // The chip the cellars' layer lists (and selects and scrolls to) is the one the seal shows.
        f.Host.With(() =>
        {
            var listed = map.undergroundMap!.stageChips.Where(c => c.data is { level: 323 }).ToList();
            Assert.Single(listed);
            Assert.Equal(breaks, listed[0] is not LevelID323LockedStageChip);
        });
    }

    [Fact]
    public void Under_the_seal_the_chip_shows_its_stage_number_and_its_padlock_and_cannot_be_pressed()
    {
        using var f = Fixture();
        var map = f.Open();
        f.Host.RunSeconds(1.5f);
        f.Host.With(() =>
        {
            var chip = map.SceneObject.GetComponentsInChildren<LevelID323LockedStageChip>(includeInactive: true).Single();
            chip.EnsureInitialized();
            Assert.True(chip.SceneObject.ActiveSelf);
            Assert.Equal("8", chip.text!.Value);
            Assert.True(chip.lockOverlay!.ActiveSelf);
            Assert.False(chip.button!.Interactable);
        });
        Assert.False(Playing(f, "Freezing"));
        Assert.False(Shown(f, map, "Crack1"));
        Assert.False(Shown(f, map, "Crack2"));
        Assert.True(Shown(f, map, "Shield"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Once_level_323_is_open_the_map_shows_its_playable_chip_without_any_seal(int beaten)
    {
        using var f = Fixture();
        f.ClearLevels(Routes[..beaten]);
        f.Host.With(() =>
        {
            f.User.SetChapter7SpecialLevelStep(beaten);
            f.User.UnlockStage(f.Master.db.GetLevelData(323)!.stage, true);
        });
        var map = f.Open();
        Assert.False(Playing(f, "Freezing"));
        Assert.False(Shown(f, map, "Shield"));
        Assert.False(Shown(f, map, "Chip323Locked"));
        Assert.True(Shown(f, map, "Chip323"));
    }
}
