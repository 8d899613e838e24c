/*
 * Drives the owl's poses, dragging and final swoop, with isNightMode deciding which of them apply.
 * LevelID188Controller calls SetNightMode when night falls, and LevelID188FireballTarget calls
 * Dead when ice hits the owl. A night drop on the crow's box leads from EndDrag to CoAttack, which
 * plays the swoop and then calls the controller's Complete.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The owl on its branch. By day it dozes and will not be dragged; at night it is awake, and dropped on the bone
/// crow it swoops on it, which ends the level. Zave's ice wakes it for a moment (turning up the hidden coin).
/// </summary>
public class LevelID188Hou : DragAndDropOrderUnit
{
    public CharacterBase? chara;
    public LevelID188Controller? controller;
    public bool isNightMode;
    /// <summary>
    /// World position read in Start; the swoop both sets out from here and returns here.
    /// </summary>
    public Vector3 startPos;
    public SceneObject? zzz;
    public ZenthicCoin? coin;

    /// <summary>
    /// Set at the first accepted drop and not cleared, so a later drop cannot start a second swoop.
    /// </summary>
    private bool attacking;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
        chara?.PlayDefault();
    }

    public void SetNightMode(bool isNight)
    {
        isNightMode = isNight;
        var level = GameController.Instance?.level;
        var crow = controller?.boneCrow;
        if (isNight)
        {
            chara?.PlayAnimSimple("IdleWake");
            chara?.ShowSweat(false);
            level?.PlaySound("Solved");
            level?.PlaySEInList("Owl");
            crow?.ShowSweat(true);
            zzz?.SetActive(false);
        }
        else
        {
            PlayDefaultAnim();
            chara?.ShowSweat(true);
            level?.PlaySound("Cancel");
            level?.PlaySEInList("BirdVoice");
            crow?.ShowSweat(false);
            zzz?.SetActive(true);
        }
    }

    /// <summary>Awake at night, dozing by day.</summary>
    public void PlayDefaultAnim()
    {
        if (isNightMode) chara?.PlayAnimSimple("IdleWake");
        else chara?.PlayDefault();
    }

    /// <summary>Zave's ice hurts the owl for a moment.</summary>
    public void Dead() => StartSequence(CoHitFire());

    public IEnumerator CoHitFire()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        if (coin != null) coin.ShowAndAquire();
        level?.PlaySEInList("Owl", Vibration.Mode.Nope);
        chara?.PlayAnimSimple("Damage");
        zzz?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        // The mode is read after the wait, so the pose fits the mode at that moment. At night zzz
        // stays hidden, since only the day branch shows it again.
        if (isNightMode) chara?.PlayAnimSimple("IdleWake");
        else
        {
            chara?.PlayDefault();
            zzz?.SetActive(true);
        }
        level?.SetInputState(true);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (!isNightMode) level?.PlaySound("Denied");
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // By day the base update is skipped, so this step does not move the owl.
        if (!isNightMode) return true;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        // Null when the controller, the crow or its box is missing; the drop then ends as an
        // ordinary one.
        var crowCol = controller?.boneCrow?.GetComponent<BoxCollider2D>();
        if (isNightMode && !attacking && crowCol != null && IsIntersects(crowCol))
        {
            // This path returns before base.EndDrag, so the drag flag has to be cleared here.
            IsDragging = false;
            attacking = true;
            IsInactive = true;
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        var crow = controller?.boneCrow;
        gc?.PlayCompleteSound();
        level?.SetInputState(false);
        chara?.PlayAnimSimple("Attack");
        crow?.ShowSweat(true);
        level?.PlaySEInList("Owl");
        level?.PlaySEInList("Bird");
        // The swoop starts from the perch, not from where the owl was dropped. It aims one unit
        // left of and one above the crow: a crow at (2, 0, 0) gives (1, 1, 0).
        var from = startPos;
        var to = (crow != null ? crow.Transform.Position : from) + new Vector3(-1, 1, 0);
        yield return LevelTime.CoTimeAction(0.5f, t => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));

        level?.PlaySEInList("Defeat");
        crow?.anim?.PlayAnimSimple("Dead");
        crow?.ShowSweat(false);
        crow?.dead?.Dead(1f, 0f, true);
        var back = Transform.Position;
        yield return LevelTime.CoTimeAction(0.5f, t => Transform.Position = Vector3.Lerp(back, startPos, Maths.Clamp01(t)));

        chara?.PlayAnimSimple("IdleWake");
        // Called last, so the closing picture waits until the owl is back on its perch.
        controller?.Complete();
    }
}
