using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 196's mossy door that opens to the dwarf king's rhythm: the drum starts the player's run, and the right
/// run opens the door, fades to the closing picture, lets it glide into place and ends on the dark fanfare.
/// </summary>
public class LevelID196Controller : Component
{
    public SpriteButton? dram;
    public LevelID196RhythmGame? rhythmGame;
    public SimpleAnimationController? doorAnim;
    public SceneObject? completeScene;
    public SceneObject? world;
    public FadeCanvas? fade;

    protected override void Start()
    {
        if (dram != null) dram.action = OnDramPressed;
    }

    public void OnDramPressed()
    {
        // A tap on the drum while a run plays is a beat of that run, not a new run.
        if (rhythmGame == null || rhythmGame.IsPlaying) return;
        rhythmGame.SceneObject.SetActive(true);
        rhythmGame.StartGamePlay();
    }

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        if (!SharedEnding.Claim(lv)) yield break;
        lv?.SetInputState(false);
        gc?.PlayCompleteSound();
        doorAnim?.PlayAnimSimple("Open");
        lv?.PlaySound("Door");
        yield return new WaitForSeconds(1f);
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        lv?.PlaySound("Shock");
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (completeScene != null && gc != null)
        {
            var t = completeScene.Transform;
            var fromPos = t.LocalPosition;
            var fromScale = t.LocalScale;
            yield return gc.CoTimeAction(1f, k =>
            {
                float u = Maths.Clamp01(k);
                t.LocalPosition = Vector3.Lerp(fromPos, Vector3.Zero, u);
                t.LocalScale = Vector3.Lerp(fromScale, Vector3.One, u);
            });
        }
        lv?.CompleteWithDarkSound();
    }
}
