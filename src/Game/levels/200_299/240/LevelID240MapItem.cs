using Platform;

namespace Morvane;

/// <summary>A level that advances through numbered steps (level 240 does).</summary>
public interface ILevelStep
{
    int CurrentStep { get; }
}

/// <summary>A thing of level 240 shown on a map or popup only at one step of that level.</summary>
public sealed class LevelID240MapItem : Component
{
    public const int LEVEL_ID = 240;

    public int MyStep;

    /// <summary>True only while level 240 runs, unfinished, at this item's step.</summary>
    public bool CheckIfActive()
    {
        if (User.Instance is not { currentLevel: LEVEL_ID }) return false;
        var lv = GameController.Instance?.level;
        return lv != null && !lv.IsFinished && lv is ILevelStep s && s.CurrentStep == MyStep;
    }
}
