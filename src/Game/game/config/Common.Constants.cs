/*
 * Holds the game's fixed numbers and strings, with small helpers for integer preferences and grid
 * directions. Save keys are gathered into SAVEDATA_KEYS, so the key constants and that list have
 * to change together. GetFlag and SetFlag keep a boolean as an integer preference, and SetFlag
 * goes through SetInt so the value is written at once. Both DirToVec overloads end in one switch,
 * which depends on the numbers of Dir.
 */
using Platform;

namespace Morvane;

public static partial class Common
{
    // Levels at which a story event happens (and two gateways of the underground map).
    public const int UNLOCK_INVENTORY_LEVEL = 89;
    public const int GEAR_LEVEL = 129;
    public const int PYRAMID_FIND_SECRET_LEVEL = 178;
    public const int USE_OCARINA_LEVEL = 185;
    public const int KINGDOM_LANGUAGE_LEVEL = 200;
    public const int BONECROW_LEVEL = 240;
    public const int USE_CROWN_LEVEL = 255;
    /// <summary>
    /// LIGHTHOUSE_FIRED_LEVEL repeats this number as its own literal, so a change here has to be
    /// made there too.
    /// </summary>
    public const int USE_DRAGONSTONE_LEVEL = 293;
    public const int USE_DRAGON_LIGHT_LEVEL = 303;
    public const int ENTER_LIGHTHOUSE_LEVEL = 311;

    /// <summary>The lighthouse is lit in the dragon-stone level itself.</summary>
    public const int LIGHTHOUSE_FIRED_LEVEL = 293;

    public const int DARKCASTLE_ENTRANCE_LEVEL = 319;
    public const int UNDERGROUND_MAGE_LEVEL = 343;
    /// <summary>
    /// The list is not sorted by number: 170 stands between 343 and 333, so take nothing from a
    /// constant's position.
    /// </summary>
    public const int DARKCASTLE_CROW_ENTER_UNDERGROUND_LEVEL = 170;
    public const int USE_DEMON_FIGURE_LEVEL = 333;
    public const int TABLET_MEMORY_LEVEL = 334;
    public const int LUGRAN_DEMON_LEVEL = 339;
    public const int FINAL_LEVEL = 348;
    public const int LUGRAN_FINAL_LEVEL = 338;
    public const int BLIZZARD_WITCH_APPEAR = 244;
    public const int CHAPTER7_ZAVE_HUB_LEVEL = 336;
    public const int ZAVE_ESCAPE_DARK_LEVEL = 323;
    /// <summary>
    /// This and the next constant are gateway ids; comparing them with a level number would match
    /// levels 1 and 10.
    /// </summary>
    public const int DARKCASTLE_ENTRANCE_GATEWAY_ID = 1;
    public const int CROW_UNDERGROUND_GATEWAY_ID = 10;
    public const int REZIRU_MAGICCIRCLE_LEVEL = 273;
    public const int DRAGON_CONNECT_LEVEL = 274;

    // Save keys: one save file each.
    public const string SAVEDATA_GEM = "Gem";
    /// <summary>
    /// The text identifies the stored data, so changing it leaves the earlier save unread and
    /// outside the wipe. A new key must also be added to SAVEDATA_KEYS, or the wipe passes over its
    /// file.
    /// </summary>
    public const string SAVEDATA_COIN = "Coin";
    public const string SAVEDATA_FP = "FP";
    public const string SAVEDATA_BASESEED = "BaseSeed";
    public const string SAVEDATA_COINVIDEOCOUNT = "CoinVideoCount";
    public const string SAVEDATA_COINVIDEOTIME = "CoinVideoTime";
    public const string SAVEDATA_SPINCOUNT = "SpinCount";
    public const string SAVEDATA_LEVELDATA = "LevelData";
    public const string SAVEDATA_FIGUREDATA = "FigureData";
    public const string SAVEDATA_SPBONUSLEVELDATA = "SpBonusLevelData";
    public const string SAVEDATA_FLAGDATA = "FlagData";
    public const string SAVEDATA_LOGINSTAMP_STATE = "LoginStampState";

    /// <summary>Every save key of the profile: the files the first-run wipe may delete, and nothing else.</summary>
    public static readonly IReadOnlyList<string> SAVEDATA_KEYS =
    [
        SAVEDATA_GEM, SAVEDATA_COIN, SAVEDATA_FP, SAVEDATA_BASESEED, SAVEDATA_COINVIDEOCOUNT, SAVEDATA_COINVIDEOTIME,
        SAVEDATA_SPINCOUNT, SAVEDATA_LEVELDATA, SAVEDATA_FIGUREDATA, SAVEDATA_SPBONUSLEVELDATA, SAVEDATA_FLAGDATA,
        SAVEDATA_LOGINSTAMP_STATE,
    ];

    // Popup templates.
    public const string INVENTORY_PATH = "Popup/Inventory";
    public const string INFO_POPUP_PATH = "Popup/InfoPopup";
    public const string PATH_FADER = "Popup/Fader";
    public const string ENDROLL_PATH = "Popup/EndRoll";
    public const string ENDROLL_FINALPAGE_PATH = "Popup/EndRollFinalPage";
    public const string SETTING_POPUP_PATH = "Popup/SettingPopup";
    public const string LANGUAGE_SETTING_POPUP_PATH = "Popup/LanguageSettingPopup";
    public const string CLOUDSAVE_POPUP_PATH = "Popup/CloudSavePopup";
    public const string LOGINSTAMP_POPUP_PATH = "Popup/LoginStampPopup";
    public const string LOGINBONUS_POPUP_PATH = "Popup/LoginBonusPopup";
    public const string SPBONUS_REWARD_POPUP_PATH = "Popup/SpBonusRewardPopup";
    public const string GEM_POPUP_PATH = "Popup/GemPopup";
    public const string COIN_POPUP_PATH = "Popup/CoinPopup";

    // Preference keys.
    public const string HEADER_HINT = "HeaderHint";
    /// <summary>
    /// Kept in the preferences and not as a save file, so SAVEDATA_KEYS does not list it.
    /// </summary>
    public const string LAUNCHED = "Launched";

    // Data folders of the data-driven puzzle families.
    public const string ONESTROKEMAZE_FILE_PATH = "OneStrokeMaze/";
    /// <summary>
    /// The folder paths end in a slash so that a file name can be appended directly; dropping it
    /// would fuse folder and file names.
    /// </summary>
    public const string ONESTROKEMAZE_SOLVEDATA_FILE_PATH = "OneStrokeMaze/SolveData/";
    public const string TACTICSGAME_SOLVEDATA_FILE_PATH = "TacticsGameSolveData/";
    public const string SUMPUZZLE_SOLVEDATA_FILE_PATH = "SumPuzzleSolveData/";
    public const string SOKOBAN_FILE_PATH = "Sokoban/";
    public const string SOKOBAN_SOLVEDATA_FILE_PATH = "Sokoban/SolveData/";
    public const string DOMINOPUZZLE_FILE_PATH = "DominoPuzzle/";
    public const string LOCALIZE_IMAGE_PATH = "LocalizeImage/";

    /// <summary>A grid direction.</summary>
    public enum Dir { Top = 0, Right = 1, Bottom = 2, Left = 3, None = 4 }

    /// <summary>The integer preference, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    /// <summary>
    /// A missing key reads as 0 and so as false; a negative value is false too.
    /// </summary>
    public static bool GetFlag(string key) => Prefs.GetInt(key, 0) > 0;

    /// <summary>Stores the preference and writes the preferences at once.</summary>
    public static void SetInt(string key, int value)
    {
        // Set before saving, so that the write below includes the new value.
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>
    /// False is stored as 0 and the key stays, which GetFlag cannot tell from a key never set. Each
    /// call writes the preferences, so a loop over many flags writes them many times.
    /// </summary>
    public static void SetFlag(string key, bool isTrue) => SetInt(key, isTrue ? 1 : 0);

    /// <summary>The unit step of a direction; (0, 0) for <see cref="Dir.None"/> and any other value.</summary>
    public static Vector2Int DirToVec(int dir) => dir switch
    {
        0 => new Vector2Int(0, 1),
        1 => new Vector2Int(1, 0),
        2 => new Vector2Int(0, -1),
        3 => new Vector2Int(-1, 0),
        _ => new Vector2Int(0, 0),
    };

    /// <summary>
    /// The cast ties the enum's numbers to the switch above: Right is 1 and gives (1, 0), Top is 0
    /// and gives (0, 1), so y grows upwards. Renumbering Dir would turn the steps without a compile
    /// error.
    /// </summary>
    public static Vector2Int DirToVec(Dir dir) => DirToVec((int)dir);
}
