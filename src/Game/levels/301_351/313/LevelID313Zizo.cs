/*
 * Decides what a drop of Zizo does in level 313 and plays the attack that fails. EndDrag picks the
 * outcome: with the popup shown, a hit on the mage in it calls the controller's Win; otherwise a
 * hit on the hall's mage starts CoAttack. CoAttack ends in Reset by itself, while the controller
 * calls StopAction to cut it short when the popup opens or closes. Both ways return to positions
 * recorded at the start, so the attack can be dropped at whichever wait it has reached.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zizo in level 313: dropped on the dark mage in the hall he is outwitted and burnt; dropped on the mage
/// hiding in the video popup he defeats him.</summary>
public class LevelID313Zizo : DragAndDropUnit
{
    public LevelID313DarkMage? darkMage;
    public CharacterBase? chara;
    public LevelID313Controller? controller;
    /// <summary>
    /// Recorded in Start and shared: Reset returns Zizo here, CoAttack makes the mage reappear
    /// here, and the controller's CoWin sends Zizo back here.
    /// </summary>
    public Vector3 startPos;

    protected override void Start()
    {
        base.Start();
        GameController.Instance?.SortSprites(SceneObject, 100);
        startPos = Transform.Position;
    }

    public override void EndDrag()
    {
        var c = controller;
        // With the popup shown the hall's mage is not tested, even if still active; a miss goes on
        // to base.EndDrag.
        if (c != null && c.IsShowPopup)
        {
            var mage = c.darkMagePopup?.darkMage;
            if (mage?.col != null && mage.SceneObject.ActiveInHierarchy && IsIntersects(mage.col))
            {
                IsDragging = false;
                c.Win();
                return;
            }
        }
        else if (darkMage?.col != null && darkMage.SceneObject.ActiveInHierarchy && IsIntersects(darkMage.col))
        {
            IsDragging = false;
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        var mage = darkMage;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        if (mage == null || gc == null) yield break;
        Transform.Position = mage.Transform.Position + new Vector3(3f, 0, 0);
        chara?.PlayAnimSimple("Attack_Idle");
        mage.chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(0.2f);

        mage.flameOnStick?.SetActive(false);
        level?.PlaySEInList("Whiff");
        chara?.PlayAnimSimple("Attack_Exec");
        yield return new WaitForSeconds(0.8f);

        // He reappears where Zizo stood, facing the other way.
        mage.Transform.Position = startPos;
        mage.Transform.LocalRotation = Quaternion.Euler(0, 180f, 0);
        mage.chara?.dead?.Appear(0.5f, 0f);
        mage.flameOnStick?.SetActive(true);
        level?.PlaySEInList("Warp");
        yield return new WaitForSeconds(0.3f);

        chara?.PlayAnimSimple("Upset");
        chara?.ShowSweat(true);
        yield return new WaitForSeconds(0.5f);

        mage.chara?.PlayAnimSimple("Attack");
        mage.flameOnStick?.SetActive(false);
        yield return null;

        // Read only now, after the mage has been moved and turned, so the flame leaves from where
        // the staff is at this moment.
        var start = mage.stickPos != null ? mage.stickPos.Position : mage.Transform.Position;
        var end = Transform.Position + new Vector3(0, 2f, 0);
        var flame = mage.attackingFlame;
        // This runs as the controller's own sequence, so the button shakes while the flame is in
        // flight.
        controller?.ShakeVideoButton(0.5f);
        level?.PlaySEInList("Laugh");
        if (flame != null)
        {
            flame.SetActive(true);
            var d = end - start;
            // Start and end at the same point give a zero direction and so an angle of 0.
            // Otherwise the flame is turned along its path: a d of (-3, 3) gives 135 degrees.
            var dir = d.Magnitude <= 1e-5f ? Vector3.Zero : d.Normalized;
            flame.Transform.Position = start;
            flame.Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(dir.Y, dir.X) * 57.29578f);
            yield return gc.CoMoveAction(flame.Transform, start, end, 1f, false);
            flame.SetActive(false);
        }
        level?.PlaySEInList("Burn");
        if (mage.attackingFlameExec != null) gc.ShowParticle(mage.attackingFlameExec, end);
        chara?.PlayAnimSimple("Damage");
        chara?.ShowSweat(false);
        yield return new WaitForSeconds(1f);

        level?.PlaySEInList("Reset");
        Reset();
        level?.SetInputState(true);
    }

    /// <summary>Stops an attack under way, then puts Zizo and the hall's mage back.</summary>
    public void StopAction()
    {
        // Stopping comes first, or a running attack would go on moving the pair after Reset. Input
        // is not restored here: the controller's Update or the popup's CoFound turns it back on.
        StopAllSequences();
        Reset();
    }

    public void Reset()
    {
        IsDragging = false;
        Transform.Position = startPos;
        chara?.PlayDefault();
        chara?.ShowSweat(1f);
        var mage = darkMage;
        if (mage == null) return;
        mage.Transform.Position = mage.startPos;
        mage.Transform.LocalRotation = Quaternion.Identity;
        mage.chara?.dead?.ResetAll();
        mage.chara?.PlayDefault();
        mage.flameOnStick?.SetActive(true);
        // An attack cut short does not reach its own hiding of the flame, so it is hidden here.
        mage.attackingFlame?.SetActive(false);
    }
}
