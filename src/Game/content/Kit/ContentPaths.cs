namespace Morvane.Content;

/// <summary>The content paths the game loads by, built in one place so content and code agree.</summary>
public static class ContentPaths
{
    public const string StageMap = "StageMap";
    public const string Messages = "Master/Messages";
    public const string Messages2 = "Master/Messages2";

    public static string Level(int id) => "Levels/Level_id" + id;
    public static string BonusLevel(int setId) => "SpBonusLevels/Level_Sp" + setId;
    public static string Popup(string name) => "Popup/" + name;
    public static string Music(string name) => "BGM/" + name;
    public static string Sound(string name) => "SE/" + name;
    public static string HintImage(int id, int hint) => "HintImages/id" + id + "_" + hint;
    public static string MapImage(string id) => "MapImage/" + id;
}
