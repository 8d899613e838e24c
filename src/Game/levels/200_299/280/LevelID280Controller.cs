using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 280's judge of the sooty mural: the key and the gem wiped clean win the level; the powder keg wiped clean
/// catches a spark and the level starts over. It watches the mask every frame until the level is decided.
/// </summary>
public class LevelID280Controller : Component
{
    public RubbingMask? mask;
    public SceneObject? keg;
    public SceneObject? blast;

    private bool isDecided;

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        if (isDecided || mask == null || lv == null || lv.IsFinished) return;
        if (mask.IsComplete)
        {
            isDecided = true;
            mask.isFinished = true;
            lv.SetInputState(false);
            lv.Complete();
        }
        else if (mask.targets.Any(t => t.IsFailTarget && t.IsComplete))
        {
            isDecided = true;
            mask.isFinished = true;
            StartSequence(CoBlast(lv));
        }
    }

    private IEnumerator CoBlast(Level lv)
    {
        lv.SetInputState(false);
        lv.PlaySound("SmallBomb");
        blast?.SetActive(true);
        keg?.SetActive(false);
        yield return new WaitForSeconds(0.3f);
        lv.FailAndReloadLevel(0.7f);
    }
}
