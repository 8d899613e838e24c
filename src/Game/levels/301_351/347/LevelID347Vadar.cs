/*
 * Runs Vadar as both carrier and weapon during a drag. Each UpdateDrag moves his parent, lets a
 * grown Vadar pick up riders there, then feeds a stillness timer that leads to a wind-up and to
 * BreathFire. ShowFire spawns the flame and, if he is grown and it lands on the ogre, starts
 * CoDamage, in which the ogre strikes and Vadar is thrown back to startPos. Riders are swapped for
 * figures on his back, and shrinking swaps them back. InitGame must run before the first drag, as
 * it measures localOffset.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Vadar, dragged by the finger and moved through his parent. Held still he breathes fire. Grown, he carries Zizo and
/// Crow on his back when he is dragged over them (only while they are of their own size), and his fire is strong
/// enough to anger the ogre. He flies, so the bridge breaking never takes him.
/// </summary>
public class LevelID347Vadar : LevelID347Unit
{
    public SceneObject? zizoOnBack;
    public SceneObject? crowOnBack;
    public LevelID347Zizo? zizo;
    public LevelID347Crow? crow;
    public Vector3 localOffset;
    public Vector3 startPos;
    public BoxCollider2D? playerCatchRect;
    public SceneObject? carryOnEffect;
    public SceneObject? firePrefab;
    public Vector3 lastPos;
    public float moveLen;
    public float time;
    public float TimeToReadyFire = 0.25f;
    public float TimeToFire = 0.5f;
    public bool isFireAnim;
    public bool isFireBreathing;
    public bool isCheckZizoCarry;
    public bool isCheckCrowCarry;

    /// <summary>Less movement than this over <see cref="TimeToReadyFire"/> counts as holding still.</summary>
    public const float StillLength = 0.25f;

    private Transform Body => Transform.Parent ?? Transform;

    public override void InitGame(LevelID347Controller controller)
    {
        base.InitGame(controller);
        float sx = Transform.LocalScale.X;
        // UpdateDrag subtracts this because it places the parent, not this object. Local (0, 2, 0)
        // at X scale 0.5 gives (0, 1, 0); only the X scale is used.
        localOffset = Transform.LocalPosition * sx;
        startPos = Body.LocalPosition;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPos = Transform.Position;
        moveLen = 0f;
        time = 0f;
        // Clearing these flags makes each drag begin with the stillness check and allows one new
        // refusal sound per rider.
        isFireAnim = false;
        isCheckZizoCarry = false;
        isCheckCrowCarry = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var p = point + offset + draggingOffset - localOffset;
        if (restrictionArea != null) p = AdjustPosition(p);
        Body.Position = p;

        if (IsScaleUp) Carry();

        var now = Transform.Position;
        moveLen += Vector3.Distance(now, lastPos);
        lastPos = now;
        time += Time.DeltaTime;
        if (isFireAnim)
        {
            // From here movement no longer matters: with the default times the fire comes 0.5 s
            // after the wind-up began, about 0.75 s into a drag held still from the start.
            if (time < TimeToFire) return false;
            BreathFire();
            return true;
        }
        if (time >= TimeToReadyFire)
        {
            if (moveLen < StillLength)
            {
                isFireAnim = true;
                isFireBreathing = false;
                chara?.PlayAnimSimple("FireIdle");
            }
            // Each window is judged alone: 0.3 units moved in 0.25 s fails and counting restarts,
            // while a still one starts the wind-up clock at zero.
            time = 0f;
            moveLen = 0f;
        }
        return false;
    }

    /// <summary>Takes on whoever the catch area touches; a grown rider is refused, once a drag.</summary>
    private void Carry()
    {
        if (playerCatchRect == null) return;
        bool gotOn = false;
        if (zizo != null && !zizo.IsOnVadar && zizo.col != null && LevelID347MagicBall.Overlaps(playerCatchRect.Bounds, zizo.col.Bounds))
        {
            if (!zizo.IsScaleUp)
            {
                SetUnitOn(zizo, true);
                gotOn = true;
            }
            else if (!isCheckZizoCarry)
            {
                isCheckZizoCarry = true;
                GameController.Instance?.SoundAndVibration("Denied", Vibration.Mode.Nope);
            }
        }
        // Checked independently of Zizo, so both can climb on in one call, and the sound below
        // then plays once.
        if (crow != null && !crow.IsOnVadar && crow.col != null && LevelID347MagicBall.Overlaps(playerCatchRect.Bounds, crow.col.Bounds))
        {
            if (!crow.IsScaleUp)
            {
                SetUnitOn(crow, false);
                gotOn = true;
            }
            else if (!isCheckCrowCarry)
            {
                isCheckCrowCarry = true;
                GameController.Instance?.SoundAndVibration("Denied", Vibration.Mode.Nope);
            }
        }
        if (gotOn) SoundManager.Instance?.PlaySE("Solved", false);
    }

    public void SetUnitOn(LevelID347Unit unit, bool isZizo)
    {
        // Comes first so that the unit counts as carried when the bridge breaks, even with no
        // figure to show.
        unit.SetOnVadar();
        var rider = isZizo ? zizoOnBack : crowOnBack;
        if (rider == null) return;
        rider.SetActive(true);
        if (carryOnEffect != null) GameController.Instance?.ShowParticle(carryOnEffect, rider.Transform.Position + new Vector3(0, 0.5f, 0));
    }

    public override void EndDrag()
    {
        base.EndDrag();
        // A fire under way keeps its animation, and its callback restores the default; a wind-up
        // let go early is dropped here.
        if (!isFireBreathing) chara?.PlayDefault();
    }

    public override void ScaleDown()
    {
        // IsScaleUp is false from here, so Carry cannot take the riders back; nothing here moves
        // them before they reappear.
        base.ScaleDown();
        if (zizo != null && zizo.IsOnVadar)
        {
            zizoOnBack?.SetActive(false);
            zizo.RemoveFromVadar();
        }
        if (crow != null && crow.IsOnVadar)
        {
            crowOnBack?.SetActive(false);
            crow.RemoveFromVadar();
        }
    }

    public void ResetFireState()
    {
        // Restarts only the current count; a wind-up already begun stays begun, since isFireAnim
        // is left alone.
        time = 0f;
        moveLen = 0f;
    }

    public void BreathFire()
    {
        isFireBreathing = true;
        if (chara?.anim != null)
            chara.anim.PlayAnim("Fire", () =>
            {
                isFireBreathing = false;
                chara.PlayDefault();
            }, false);
        ShowFire();
    }

    public void ShowFire()
    {
        if (firePrefab == null) return;
        // Placed beside the body when it has a parent, so the flame does not follow Vadar as he
        // moves.
        var parent = Body.Parent ?? Body;
        var copy = EngineObject.Instantiate(firePrefab, parent);
        copy.Transform.Position = firePrefab.Transform.Position;
        copy.SetActive(true);
        if (!IsScaleUp)
        {
            level?.PlaySEInList("Fire");
            return;
        }
        copy.Transform.LocalScale *= ScaleUpRate;
        level?.PlaySEInList("FireScaled");
        var ogre = controller?.ogre;
        var at = copy.Transform.Position;
        // Only the flame's own position is tested, not its extent.
        if (ogre?.col != null && ogre.col.OverlapPoint(new Vector2(at.X, at.Y)))
        {
            IsDragging = false;
            StartSequence(CoDamage(ogre));
        }
    }

    private IEnumerator CoDamage(LevelID347Ogre ogre)
    {
        IsInactive = true;
        yield return new WaitForSeconds(0.5f);
        ogre.Attack();
        // Matches the ogre's half-second wind-up in CoAttack, so the hit shows with his blow.
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("EnemyAttack", Vibration.Mode.Nope);
        ogre.ShowHit(Body.Position + new Vector3(0, 1f, 0));
        chara?.PlayAnimSimple("Damage");
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(Body, Body.LocalPosition, startPos, 0.2f, true);
        yield return new WaitForSeconds(1f);
        chara?.PlayDefault();
        IsInactive = false;
    }

    /// <summary>As the bridge goes, Vadar keeps himself up in the air.</summary>
    public void FlyOver() => chara?.PlayAnimSimple("Flying");
}
