using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 112's salamander: it patrols the path and watches the few steps ahead of it. Zizo in that stretch is
/// spotted and burnt; once every leaf has fallen on the path it no longer sees him.
/// </summary>
public class LevelID112Salamander : PatrolCharacter
{
    public SimpleAnimationController? anim;
    public SceneObject? fire;
    public LevelID112Zizo? zizo;
    public float detectLen = 3f;
    public HitEffect? exMark;
    public FallingLeavesController? fallingLeavesController;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Update()
    {
        if (zizo == null || zizo.IsFinished) return;
        base.Update();
        if (fallingLeavesController != null && fallingLeavesController.IsFinish) return;
        float dx = zizo.Transform.Position.X - Transform.Position.X;
        bool spotted = isFacingRight ? dx >= 0f && dx <= detectLen : dx >= -detectLen && dx <= 0f;
        if (spotted) StartSequence(CoFind());
    }

    public IEnumerator CoFind()
    {
        var level = CurrentLevel;
        zizo?.Found();
        level?.SetInputState(false);
        level?.PlaySound("Surprise");
        SoundManager.Instance?.StopBGM();
        exMark?.Show(Transform.Position + new Vector3(-1f, 5f, 0), 0.2f, 0.8f, 60);
        anim?.PlayAnimSimple("Breathe");
        yield return new WaitForSeconds(1f);
        anim?.PlayAnimSimple("Fire");
        fire?.SetActive(true);
        level?.PlaySEInList("Fire");
        yield return new WaitForSeconds(0.5f);
        zizo?.Failed();
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
