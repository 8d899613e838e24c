/*
 * Plays the level's two closing sequences as coroutines, each started by another class.
 * LevelID209Target.OnArrowHit calls Complete, and CoComplete ends by setting IsFinalState.
 * LevelID209Zizo.EndDrag reads that flag, and only then can a drop on dragonHeadCol call
 * Complete2, whose sequence finishes the level. Scene references may be null: the steps that need
 * them are skipped or use a fallback position.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 209: a knife shot through Zave's magic circle into the dragon's jewel opens its mouth; the view returns,
/// Vadar flies in ahead, and Zizo dropped on the dragon's head runs in after him.
/// </summary>
public class LevelID209Controller : Component
{
    public SceneObject? dragonHeadClose;
    public SceneObject? dragonHeadOpen;
    public LevelID209MagicCircle? magicCircle;
    public PinchZoomController? zoomController;
    public TouchScrollController? scrollController;
    public SceneObject? zizo;
    public SceneObject? vadar;
    public Transform? finalStartPos;
    public Transform? finalGoalPos;
    public Transform? movePoint;
    public Transform? finalCameraPosition;
    public MultiTouchBowController? bowController;
    public BoxCollider2D? dragonHeadCol;
    public bool IsFinalState { get; private set; }

    // Each sequence runs once, whatever asks for it again.
    private bool isOpening, isRunning;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>
    /// Looks on the object itself first, then among its children, inactive ones included; null when
    /// neither has a character, so callers use ?. on the result.
    /// </summary>
    private static CharacterBase? Chara(SceneObject? o) => o == null ? null : o.GetComponent<CharacterBase>() ?? o.GetComponentInChildren<CharacterBase>(true);

    public void Complete()
    {
        if (isOpening) return;
        isOpening = true;
        StartSequence(CoComplete());
    }

    public void Complete2()
    {
        if (isRunning) return;
        isRunning = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Dragon", Vibration.Mode.Nope);
        if (bowController != null) bowController.IsInactive = true;
        zoomController?.ForceZoomToDefault(1f);
        scrollController?.ScrollTo(Vector3.Zero, 1f, false);
        yield return new WaitForSeconds(0.2f);

        dragonHeadOpen?.SetActive(true);
        dragonHeadClose?.SetActive(false);
        // Hide also clears the circle's IsActive, so LevelID209Target ignores any knife that
        // arrives from here on.
        magicCircle?.Hide();
        level?.PlaySound("Solved2");
        yield return new WaitForSeconds(1.5f);

        var start = finalStartPos != null ? finalStartPos.Position : Vector3.Zero;
        // Without a goal marker the flight starts and ends at the same point.
        var goal = finalGoalPos != null ? finalGoalPos.Position : start;
        if (vadar != null) vadar.Transform.Position = start;
        // CoComplete2 starts Zizo's run from this same offset, so change both together.
        if (zizo != null) zizo.Transform.Position = start + new Vector3(2f, -0.5f, 0);
        var z = Chara(zizo);
        z?.PlayAnimSimple("Upset");
        z?.ShowSweat(true);
        Chara(vadar)?.PlayAnimSimple("Flying");
        level?.PlaySEInList("Wing");
        if (vadar != null && gc != null) yield return gc.CoMoveAction(vadar.Transform, start, goal, 2f, false);

        vadar?.SetActive(false);
        level?.PlaySEInList("Focus");
        scrollController?.ScrollTo(finalCameraPosition != null ? finalCameraPosition.Position : Vector3.Zero, 0.5f, false);
        yield return new WaitForSeconds(0.5f);

        // No yield separates this from the flag below, so input does not return while a drop on
        // the head would still be refused.
        level?.SetInputState(true);
        IsFinalState = true;
    }

    public IEnumerator CoComplete2()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        level?.PlaySound("Solved");
        var start = finalStartPos != null ? finalStartPos.Position : Vector3.Zero;
        // Zizo was let go somewhere on the head, so he is put back at his waiting place before
        // running: a start of (1, 0) gives (3, -0.5).
        var from = start + new Vector3(2f, -0.5f, 0);
        if (zizo != null) zizo.Transform.Position = from;
        var z = Chara(zizo);
        z?.PlayAnimSimple("Upset");
        z?.ShowSweat(true);
        var end = (finalGoalPos != null ? finalGoalPos.Position : from) - new Vector3(0, 0.5f, 0);
        yield return new WaitForSeconds(1f);

        level?.PlaySEInList("Run");
        z?.PlayAnimSimple("Run");
        z?.ShowSweat(false);
        // Without a movePoint the first leg already reaches the end, and the second goes from end
        // to end.
        var via = movePoint != null ? movePoint.Position : end;
        if (zizo != null && gc != null)
        {
            yield return gc.CoMoveAction(zizo.Transform, from, via, 0.5f, false);
            yield return gc.CoMoveAction(zizo.Transform, via, end, 1.5f, false);
        }
        zizo?.SetActive(false);
        // Input stays off from the top of this sequence through to here.
        level?.Complete();
    }
}
