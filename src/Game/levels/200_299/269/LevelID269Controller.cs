using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 269: an ogre bars the way by day. Zave's ice on the sun turns day into night: the view comes home, the ogre
/// falls asleep, Zizo sneaks past him and runs off, and the level ends on its closing picture.
/// </summary>
public class LevelID269Controller : CompleteImageLevel
{
    public SceneObject? Day, Night;
    public LevelID269Ogre? ogre;
    public SceneObject? zzzOgre;
    public HitEffect? exMark;
    public Vector3 finalPos;
    public PinchZoomController? pinchZoomController;
    public TouchScrollController? touchScrollController;
    public Transform? zizoFinalPos;
    public AttackAndDamageZizo? zizo;

    /// <summary>Night has fallen: the sun and Zizo take no more hits.</summary>
    public bool IsFinished { get; private set; }

    public const float ZoomBackTime = 2f, SneakDistance = 7f, SneakTime = 2f, RunDistance = 10f, RunTime = 1f;

    private bool completing;

    public void SetNight()
    {
        if (IsFinished) return;
        var level = GameController.Instance?.level;
        // A shot already on its way to Zizo may have failed the level first.
        if (level != null && (level.IsFinished || level.IsFailed)) return;
        IsFinished = true;
        Day?.SetActive(false);
        Night?.SetActive(true);
        SoundManager.Instance?.PlayBGM(14);
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.ResetDrag();
        level?.SetInputState(false);
        pinchZoomController?.ForceZoomToDefault(ZoomBackTime);
        touchScrollController?.ScrollTo(finalPos, ZoomBackTime, false);
        yield return new WaitForSeconds(ZoomBackTime);

        if (exMark != null)
        {
            var mark = EngineObject.Instantiate(exMark.SceneObject, exMark.Transform.Parent).GetComponent<HitEffect>()!;
            mark.Show(exMark.Transform.Position, 1f, 0f, 0);
        }
        level?.PlaySound("Surprise");
        yield return new WaitForSeconds(1f);

        ogre?.chara?.PlayAnimSimple("Sleep");
        zzzOgre?.SetActive(true);
        level?.PlaySEInList("Snore");
        yield return new WaitForSeconds(0.5f);

        var hero = zizo?.zizo;
        hero?.HideSweat();
        if (zizo != null)
        {
            var start = zizoFinalPos != null ? zizoFinalPos.Position : zizo.Transform.Position;
            zizo.Transform.Position = start;
            hero?.PlayAnimSimple("Sneak");
            var sneakEnd = start + new Vector3(SneakDistance, 0, 0);
            if (gc != null) yield return gc.CoMoveAction(zizo.Transform, start, sneakEnd, SneakTime, false);
            gc?.PlayCompleteSound();
            hero?.PlayAnimSimple("Run");
            if (gc != null) yield return gc.CoMoveAction(zizo.Transform, sneakEnd, sneakEnd + new Vector3(RunDistance, 0, 0), RunTime, false);
        }
        Complete();
    }

    public override void OnSwitchCompleteScene()
    {
        pinchZoomController?.Reset(true);
        touchScrollController?.Reset();
        base.OnSwitchCompleteScene();
    }

    /// <summary>The closing picture runs once, whatever asks for it.</summary>
    public override void Complete()
    {
        if (completing) return;
        var level = GameController.Instance?.level;
        if (level == null || level.IsFinished || level.IsFailed) return;
        completing = true;
        base.Complete();
    }
}
