using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>Level 293: the dragon-stone firewood from the inventory is laid in the lighthouse torch behind a fade;
/// the Baron's next breath lights it.</summary>
public partial class LevelID293 : Level
{
    public LevelID293Torch? torch;

    /// <summary>The firewood has been used; a second use changes nothing.</summary>
    public bool IsStoneUsed { get; private set; }

    /// <summary>The inventory's firewood. Ignored once the level has ended or the stone is already on its way.</summary>
    public void SetComplete()
    {
        if (IsFinished || IsStoneUsed || (torch != null && torch.IsDragonStone)) return;
        IsStoneUsed = true;
        StopAllSequences();
        PlaySound("Solved");
        var fader = CompletionFader.Create();
        Time.TimeScale = 1f;
        if (fader == null) AfterCover();
        else fader.StartFade(60, AfterCover);
    }

    private void AfterCover()
    {
        Popup.CloseAll();
        torch?.SetDragonStone();
    }
}
