using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 237's fight against Beelzebub: the heroes it catches hang from its threads until the knots are tapped
/// loose; Zizo hung beneath the flying Vadar and swung into its core ends it, through the closing picture, with the
/// camera put back to its own place and size.
/// </summary>
public class LevelId237Controller : CompleteImageLevel
{
    /// <summary>The jingle as Beelzebub falls: the game's own completion sound (the table has no "Complete2").</summary>
    public const string CompleteSound = "Solved2";

    public LevelID237Beelzebub? beelzebub;
    public LevelID237Zizo? zizo;
    public LevelID237Vadar? vadar;
    public LevelID237HangPos? zizoHangPos;
    public LevelID237HangPos? vadarHangPos;
    public LevelID237Thread? threadPrefab;
    public HitEffect? hitEffect;
    public PinchZoomController? pinchZoomController;
    public TouchScrollController? touchScrollController;

    public bool IsFinished { get; private set; }

    public void ShowHitEffect(Vector3 pos)
    {
        if (hitEffect == null) return;
        var copy = EngineObject.Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
        copy.IsDestroy = true;
        copy.Show(new Vector3(pos.X, pos.Y, 0f), 0.5f, 0f, 0);
    }

    public void ShowSweatOther(LevelID237Unit u)
    {
        LevelID237Unit? other = u.IsZizo ? vadar : zizo;
        if (other != null && !other.IsHanging) other.Surprise();
    }

    public LevelID237Thread? CreateThread()
    {
        if (threadPrefab == null) return null;
        var copy = EngineObject.Instantiate(threadPrefab.SceneObject, threadPrefab.Transform.Parent);
        copy.SetActive(true);
        return copy.GetComponent<LevelID237Thread>();
    }

    /// <summary>The final blow has landed; later blows find the level finished.</summary>
    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        StartSequence(CoFinish());
    }

    private IEnumerator CoFinish()
    {
        GameController.Instance?.level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        beelzebub?.Dead();
        yield return new WaitForSeconds(2f);
        SoundManager.Instance?.PlaySE(CompleteSound, false);
        Complete();
    }

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        pinchZoomController?.Reset(true);
        touchScrollController?.Reset();
    }
}
