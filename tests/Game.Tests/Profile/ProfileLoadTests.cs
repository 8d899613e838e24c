/*
 * Checks how a profile is read at launch, replaced by a restore and wiped. Tests that need files
 * in place create the fixture with initData false, put saves in the store or raw bytes on disk,
 * and only then call Start, which runs Config.Init and User.InitData. The results are read from
 * User in memory and again through BinaryLoader, so both sides have to agree. The fixture's Writes
 * list records the keys in the order the store writes them.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;

namespace Game.Tests.Profile;

public class ProfileLoadTests
{
    [Fact]
    public void A_first_run_starts_from_the_defaults_with_stage_1_open_and_a_seed_written()
    {
        using var f = new ProfileFixture(initData: false);
        f.Start();
        f.Host.With(() =>
        {
            var d = f.User.userData;
            Assert.Equal((50, 0, 0, 0), (d.Gem, d.Coin, d.FP, d.SpinCount));
            Assert.Empty(d.figureData!);
            Assert.Empty(d.spBonusLevelData!);
            Assert.Empty(d.flagData!.itemNotificationIds);
            Assert.Equal("2000-01-01", d.stampState!.lastClaimDate);
            var only = Assert.Single(d.levelData!);
            Assert.True(only is { stage: 1, level: 1, isUnlocked: true });
            // 0 is excluded because a stored 0 counts as no seed and is replaced at load; the
            // upper bound is one below int.MaxValue.
            Assert.InRange(d.baseSeed, 1, 2147483646);
            Assert.Equal(d.baseSeed, BinaryLoader.Load("BaseSeed"));
            // Stage 1's record is not written by itself.
            Assert.Equal(["BaseSeed"], f.Writes);
        });
    }

    [Fact]
    public void A_stored_profile_is_loaded_and_a_zero_seed_is_replaced()
    {
        using var f = new ProfileFixture(initData: false);
        f.Host.With(() =>
        {
            // These saves must come before Start, since InitData is what reads them.
            BinaryLoader.Save(7, "Gem");
            BinaryLoader.Save(3, "Coin");
            BinaryLoader.Save(0, "BaseSeed");
            // Stage 1 is cleared here but its isUnlocked is left false, which is the case the
            // check on IsUnlocked(1) needs.
            BinaryLoader.Save(new List<UserLevelData> { new() { stage = 1, level = 1, isCleared = true }, new() { stage = 2, level = 2, isUnlocked = true } }, "LevelData");
            BinaryLoader.Save(new LoginStampState { stampIndex = 2 }, "LoginStampState");
        });
        f.Start();
        f.Host.With(() =>
        {
            Assert.Equal((7, 3, 2), (f.User.Gem, f.User.Coin, f.User.loginStampState.stampIndex));
            // Written before stage 1 was ever unlocked: still playable.
            Assert.True(f.User.IsUnlocked(1));
            Assert.True(f.User.IsUnlocked(2));
            Assert.NotEqual(0, f.User.userData.baseSeed);
            Assert.Equal(f.User.userData.baseSeed, BinaryLoader.Load("BaseSeed"));
        });
    }

    [Fact]
    public void A_damaged_file_gives_its_default_and_the_rest_loads()
    {
        using var f = new ProfileFixture(initData: false);
        f.Host.With(() => BinaryLoader.Save(9, "Coin"));
        // Written straight to the file, past the store, so that the load meets bytes it cannot
        // read.
        File.WriteAllBytes(f.SavePath("Gem"), [16, 0, 0, 0, 1, 2, 3]);
        f.Start();
        f.Host.With(() =>
        {
            Assert.Equal(50, f.User.Gem);
            Assert.Equal(9, f.User.Coin);
        });
        // The unreadable file is kept under a new name while the game goes on with 50 gems.
        Assert.True(File.Exists(f.SavePath("Gem") + ".bad"));
    }

    [Fact]
    public void A_value_of_another_shape_under_a_key_reads_as_its_default()
    {
        using var f = new ProfileFixture(initData: false);
        f.Host.With(() =>
        {
            // Both files are well-formed saves, but each holds the wrong type for its key.
            // InitData must fall back to 50 gems and a single stage record instead of failing on a
            // cast.
            BinaryLoader.Save(new UserFlagData(), "Gem");
            BinaryLoader.Save(5, "LevelData");
        });
        f.Start();
        f.Host.With(() =>
        {
            Assert.Equal(50, f.User.Gem);
            Assert.Single(f.User.userData.levelData!);
        });
    }

    [Fact]
    public void A_restore_writes_all_twelve_keys_and_sends_the_game_to_the_map()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            // Set to something other than 0 so that the reset by the restore can be seen.
            f.User.currentLevel = 4;
            // Drops the seed write of the launch, leaving the restore's own writes to be compared.
            f.Writes.Clear();
            // The two null members test the gaps of a copy: they must be stored as an empty list
            // and a new LoginStampState, not as null.
            f.User.UpdateUserData(new UserData
            {
                Gem = 11, Coin = 12, FP = 13, SpinCount = 14, baseSeed = 15, CoinVideoRewardRemainCount = 1, LastCoinVideoRewardTime = 17,
                levelData = [new() { stage = 3, level = 3, isUnlocked = true }],
                figureData = [new() { id = 2, num = 1 }],
                spBonusLevelData = null,
                flagData = new UserFlagData { numFigureInGacha = 4 },
                stampState = null,
            });
            Assert.Equal(0, f.User.currentLevel);
            // The order counts too: LevelData comes fifth and BaseSeed ninth, unlike the order of
            // the members above.
            Assert.Equal(["Gem", "Coin", "FP", "SpinCount", "LevelData", "FigureData", "SpBonusLevelData", "FlagData", "BaseSeed", "CoinVideoCount", "CoinVideoTime", "LoginStampState"], f.Writes);
            // Some keys differ from their members: CoinVideoCount holds CoinVideoRewardRemainCount
            // (1) and CoinVideoTime holds LastCoinVideoRewardTime (17).
            Assert.Equal([11, 12, 13, 14, 15, 1, 17], new[] { "Gem", "Coin", "FP", "SpinCount", "BaseSeed", "CoinVideoCount", "CoinVideoTime" }.Select(k => (int)BinaryLoader.Load(k)!));
            // Stage 1 is always playable, even when the copy did not say so.
            Assert.Equal([(1, true), (3, true)], ((List<UserLevelData>)BinaryLoader.Load("LevelData")!).Select(r => (r.stage, r.isUnlocked)).Order());
            Assert.Empty((List<UserSpBonusLevelData>)BinaryLoader.Load("SpBonusLevelData")!);
            Assert.Equal(4, ((UserFlagData)BinaryLoader.Load("FlagData")!).numFigureInGacha);
            Assert.IsType<LoginStampState>(BinaryLoader.Load("LoginStampState"));
        });
    }

    [Fact]
    public void The_first_run_wipe_takes_the_save_files_and_leaves_the_preferences()
    {
        using var f = new ProfileFixture();
        f.Host.With(() =>
        {
            Prefs.SetInt("Launched", 1);
            Prefs.Save();
            // Gives the wipe a LevelData file to delete, and a hint state of 1 that must be gone
            // after the next InitData.
            f.User.UseHint(1, 1);
            BinaryLoader.DeleteAllFiles(Common.SAVEDATA_KEYS);
            Assert.DoesNotContain(Directory.GetFiles(f.Host.Engine.DataFolder), p => p.EndsWith(SaveStore.Extension));
            // With its file gone the key loads as null, so nothing is served from memory.
            Assert.Null(BinaryLoader.Load("LevelData"));
            Assert.True(File.Exists(f.Host.Engine.Prefs.FilePath));
            Assert.Equal(1, new Preferences(f.Host.Engine.Prefs.FilePath).GetInt("Launched"));
            // After the wipe the defaults of a first run come back.
            f.User.InitData();
            Assert.Equal(0, f.User.GetUserLevelData(1).UseHintState);
        });
    }
}
