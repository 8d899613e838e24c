/*
 * Waits each frame for a new touch while the level is unfinished, then calls one ending, the first
 * that applies: closing picture, special, dark, dark sound, plain.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A placeholder level: the first touch anywhere, HUD buttons included, ends it with the chosen victory.</summary>
public class DummyLevelController : Component
{
    public bool IsCompleteSp;
    public bool IsCompleteDark;
    public bool IsCompleteWithDarkSound;
    public int spMessageId;
    public ICompleteImageLevel? completeImageLevel;
    public bool isFinished;

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        if (isFinished || lv == null || lv.IsFinished) return;
        if (InputManager.Instance is not { State: InputManager.TouchState.Down }) return;
        if (completeImageLevel != null)
        {
            // Set before the call, because the picture precedes the victory and the level may
            // still count as unfinished at the next touch.
            isFinished = true;
            completeImageLevel.Complete();
        }
        else if (IsCompleteSp) lv.CompleteSpecial(spMessageId, true);
        else if (IsCompleteDark) lv.CompleteDark(spMessageId);
        else if (IsCompleteWithDarkSound) lv.CompleteWithDarkSound();
        else lv.Complete();
    }
}
