/*
 * Gives names to fixed ids of the message table, so callers need not write raw numbers. Each value
 * is explicit, so adding a name shifts no other id. Level texts are not named one by one:
 * LevelData computes them, four per level, so level 1 uses 1001 to 1004 and level 348 uses 2389 to
 * 2392, below ChapterTitle.
 */
namespace Morvane;

public static partial class Common
{
    /// <summary>Named ids of the message table; the ones that start a range are bases an index is added to.</summary>
    public enum MessageId
    {
        MainTitle = 2, SubTitle = 3, Items = 10, RateUs = 27, StaffCredit = 28, GoToTheMapMenu = 30, FollowUs = 35,
        /// <summary>
        /// Free is also written as the literal 46 in HintButton.FREE_MESSAGE, so the two must stay
        /// equal.
        /// </summary>
        Yes = 40, No = 41, Ok = 42, Skip = 43, Receive = 44, Free = 46, Hint_withoutN = 47, Hint = 50, LogicGaugePopup = 51,
        SkipMessage = 54, GemPopup = 55, GetStar = 62, GiveupToGetStar = 63, HowToSolve = 64, HintConfirmPopup = 66,
        HintForStar = 69, NoInternet = 70, CoinPopup = 74, Remain = 75, RemainVideo = 76, NewBonusLevelUnlocked = 78,
        Chapter0 = 80, Chapter = 81, FinalChapter = 82, DataSaved = 100, NoData = 101, DataOverwriteConfirm = 102,
        UnavailableCloudService = 104, TransferData = 105, SaveToCloud = 106, LoadFromCloud = 107, HowToTransferData = 108,
        Use = 110, LoginBonus = 111, Day = 115, Claim = 117, LoginBonusDescription = 118, GDPR = 150, ChapterTitle = 4000,
        Level1EasyHint = 5000, Credits = 10000, BackToGame = 10019, CreditsForEnding = 10020, RandomMessage = 11001,
        TakeABreak = 11009, AboutGacha = 20001, SocialShare = 30000, SocialShareSimple = 30001, Language = 40000,
        LevelOnly = 50000, Bonus = 50001, Season = 50002, Settings = 50003, Gacha = 60000, Spin = 60003,
        FigureReward_Description = 60004, Owned = 60005, DemonGacha = 60006, ItemUnlocked = 60100, GachaUnlocked = 60101,
        NewFigureAdded = 60102, SpinMultipul = 60103, ItemName = 61000, ItemDescription = 62000, ZaveLetterMessage = 63000,
        SpBonusLevelTitle = 70000, Figure = 80000, FigureDescription = 90000,
    }
}
