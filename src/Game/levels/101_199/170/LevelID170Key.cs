/*
 * Handles the hanging key's limited drag and its fall. StartDrag stores the starting point,
 * UpdateDrag keeps the key on a vertical line around it, and EndDrag starts a sequence that moves
 * it back there. Start gives each chain link a reference to this key, through which a breakable
 * link hit by an arrow calls RemoveChain.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 170's hanging key: pulled, it only slides a little up or down on its chains and springs back. Shooting the
/// weak link brings it down onto the floor, where the fallen key takes its place.
/// </summary>
public class LevelID170Key : DragAndDropUnit
{
    public List<LevelID170KeyChain> chains = new();
    public SceneObject? key;
    public SceneObject? targetKey;
    public bool IsFallen { get; private set; }
    public Vector3 dragStartPt;
    public float dragLen = 2f;
    public SceneObject? shadow;

    protected override void Start()
    {
        base.Start();
        foreach (var c in chains) if (c != null) c.key = this;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        dragStartPt = Transform.Position;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var p = Transform.Position;
        float y = p.Y;
        bool clamped = false;
        // With a start at Y = 1.2 and dragLen 2, the key stays between -0.8 and 3.2.
        if (y >= dragStartPt.Y + dragLen) { y = dragStartPt.Y + dragLen; clamped = true; }
        else if (y <= dragStartPt.Y - dragLen) { y = dragStartPt.Y - dragLen; clamped = true; }
        Transform.Position = new Vector3(dragStartPt.X, y, p.Z);
        return clamped || result;
    }

    public override void EndDrag()
    {
        StartSequence(CoBackToDefaultPosition());
        base.EndDrag();
    }

    public void RemoveChain(LevelID170KeyChain chain)
    {
        foreach (var c in chains)
        {
            c?.SceneObject.SetActive(false);
            if (c == chain) break;
        }
        // The fall happens once: a later call can still hide links, but it does not repeat the
        // swap or the sound.
        if (IsFallen) return;
        key?.SetActive(false);
        shadow?.SetActive(false);
        targetKey?.SetActive(true);
        IsFallen = true;
        (level ?? GameController.Instance?.level)?.PlaySound("Solved");
    }

    public IEnumerator CoBackToDefaultPosition()
    {
        IsInactive = true;
        var from = Transform.Position;
        // The time grows with the distance: a full pull of 2 units gives 0.2, and no pull gives 0.
        float time = Vector3.Distance(from, dragStartPt) / 10f;
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(Transform, from, dragStartPt, time, false);
        // Setting the position outright also brings the key home when there is no GameController
        // to run the move.
        Transform.Position = dragStartPt;
        (level ?? GameController.Instance?.level)?.PlaySEInList("Chain");
        IsInactive = false;
    }
}
