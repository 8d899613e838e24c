using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 93's recipe: once both halves are uncovered, in either order, the candle is put away, the finished
/// recipe fades in, Zave cheers and the level is won.</summary>
public class LevelID93Controller : Component
{
    public LevelID93RecipeMask? fireMask;
    public RubbingMask? rubbingMask;
    public ZaveMagic? zave;

    /// <summary>The finished recipe, hidden at first.</summary>
    public NoiseDead? completeImage;

    public DragAndDropUnit? candle;

    /// <summary>The smoke trailing the candle.</summary>
    public SceneObject? smokeTail;

    public bool isFinished;

    public bool IsComplete => fireMask != null && rubbingMask != null && fireMask.IsComplete && rubbingMask.IsComplete;

    protected override void Update()
    {
        if (isFinished || !IsComplete) return;
        isFinished = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (candle != null)
        {
            candle.BackToDefaultPosition();
            gc?.SetSpriteAndParticleSortingLayer(candle.SceneObject, "Bg");
        }
        smokeTail?.SetActive(false);
        if (completeImage != null)
        {
            completeImage.SceneObject.SetActive(true);
            completeImage.Appear(1f, 0f);
        }
        yield return new WaitForSeconds(0.5f);
        zave?.zave?.PlayAnimSimple("Joy");
        yield return new WaitForSeconds(0.5f);
        level?.Complete();
    }
}
