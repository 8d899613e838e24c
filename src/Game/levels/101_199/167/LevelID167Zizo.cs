/*
 * Switches Zizo between walking and throwing, and decides whether he dies or wins. A dropped item
 * freezes his dragging, puts him at his start and wakes the bow; the bow's callback undoes this
 * after a throw. Update watches his position each frame: inside the guarded area he sets off the
 * knight's attack, and once the knight has vanished, touching the exit runs CoGoal. IsFinished is
 * shared by both endings, so only one of them can start from here.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 167: walked by the finger, he dies in the ghost knight's guarded area. Given an item he stands at his
/// start facing back into the hall and throws it with a pull; once the knight has gone, the exit wins the level.
/// </summary>
public class LevelID167Zizo : Unit
{
    public Zizo? zizo;
    public BowController? bowController;
    public BoxCollider2D? deadArea;
    public bool IsFinished { get; private set; }
    public LevelID167GhostKnight? ghostKnight;
    public PhysicalDragUnitSimple? dragUnit;
    public Vector3 startPosition;
    public BoxCollider2D? doorCol;

    /// <summary>The item shown in his hand while he holds one.</summary>
    public SceneObject? heldItem;

    private Level? Lv => level ?? GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        // Taken before he is moved, since both receiving an item and Reset return him here.
        startPosition = Transform.Position;
        if (bowController != null)
        {
            bowController.IsInactive = true;
            bowController.SetShootCallback(OnThrow);
        }
    }

    public override void OnItemDropped(Unit item)
    {
        // With the knight gone there is nothing to distract, and taking the item would stop his
        // walk to the exit.
        if (ghostKnight != null && ghostKnight.IsDisapper) return;
        dragUnit?.SetKinematic(true);
        if (dragUnit != null) dragUnit.IsDisableInput = true;
        if (bowController != null) bowController.IsInactive = false;
        Place(startPosition);
        Transform.LocalRotation = Quaternion.Euler(0, 180f, 0);
        heldItem?.SetActive(true);
        zizo?.anim?.PlayAnimSimple("HasItem");
        if (ghostKnight == null || !ghostKnight.IsActing) Lv?.PlaySound("Solved");
    }

    public void OnThrow(bool isThrow)
    {
        // A pull that ends without a throw leaves him holding the item, with the bow still active
        // for another try.
        if (!isThrow)
        {
            zizo?.anim?.PlayAnimSimple("HasItem");
            return;
        }
        heldItem?.SetActive(false);
        if (bowController != null) bowController.IsInactive = true;
        if (dragUnit != null)
        {
            dragUnit.IsDisableInput = false;
            dragUnit.SetKinematic(false);
        }
    }

    public void SetDisable()
    {
        if (dragUnit != null) dragUnit.IsDisableInput = true;
        if (bowController != null) bowController.DisableShoot = true;
    }

    /// <summary>
    /// Called by the knight's CoNotice, so Zizo is back at his start while the knight floats away.
    /// </summary>
    public void Reset()
    {
        dragUnit?.SetKinematic(false);
        Place(startPosition);
    }

    protected override void Update()
    {
        base.Update();
        if (IsFinished) return;
        var knight = ghostKnight;
        if (knight != null && knight.IsDisapper && col != null && doorCol != null && IsIntersects(doorCol))
        {
            IsFinished = true;
            StartSequence(CoGoal());
            return;
        }
        // IsActing stays true once the knight has begun anything, so after he has been lured off
        // the area is no longer tested and Zizo can cross it to the door.
        if (knight == null || knight.IsActing || deadArea == null) return;
        var b = deadArea.Bounds;
        var p = Transform.Position;
        if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y)
        {
            // Set before the attack so that the next frame neither attacks again nor accepts the
            // exit.
            IsFinished = true;
            SetDisable();
            knight.Attack();
        }
    }

    public IEnumerator CoGoal()
    {
        var lv = Lv;
        bool ends = SharedEnding.Claim(lv);
        lv?.SetInputState(false);
        dragUnit?.SetKinematic(true);
        GameController.Instance?.PlayCompleteSound();
        if (doorCol != null) Place(doorCol.Transform.Position);
        zizo?.PlayAnimSimple("Win");
        zizo?.dead?.Dead(1f, 0f, false);
        zizo?.StopAllParticles();
        yield return new WaitForSeconds(1f);
        if (ends) lv?.Complete();
    }

    private void Place(Vector3 at)
    {
        // The transform and the physics body are both moved, so that the two agree at once.
        Transform.Position = at;
        if (dragUnit?.rb != null) dragUnit.rb.Position = new Vector2(at.X, at.Y);
    }
}
