/*
 * Carries one piece, with its id and turn, between its starting place and the puzzle's slots.
 * EndDrag either gives it to the nearest slot through SetSlot or sends it back, and RemoveFromSlot
 * undoes the placing and restarts the drag. The link runs both ways, slot here and piece there, so
 * both ends change before UpdateLights traces the board.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A path piece in the tray, dragged into an empty slot; pulled out of a free slot it keeps its turn.</summary>
public class RotationTrickPuzzleDraggingPiece : DragAndDropOrderUnit
{
    public RotationTrickPuzzle? puzzle;
    public float defaultScale = 0.7f;
    public int id;
    public int rot;
    public Vector3 startPos;
    public RotationTrickPuzzleSlot? slot;
    public SceneObject? piece;
    public SceneObject? bg;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        Transform.LocalScale = Vector3.One;
        if (slot != null)
        {
            slot.piece = null;
            slot = null;
        }
    }

    public override void EndDrag()
    {
        IsDragging = false;
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        RotationTrickPuzzleSlot? nearest = null;
        float best = float.MaxValue;
        if (puzzle != null)
            foreach (var s in puzzle.slots)
            {
                float d = Vector3.Distance(s.Transform.Position, Transform.Position);
                if (d < best)
                {
                    best = d;
                    nearest = s;
                }
            }
        // Only the nearest slot counts: if it is taken, the piece goes back even when a free slot
        // also lies within 1.5.
        if (nearest != null && nearest.piece == null && best <= 1.5f)
        {
            SetSlot(nearest);
            return;
        }
        Transform.LocalScale = Vector3.One * defaultScale;
        Transform.Position = startPos;
        level?.PlaySound("Reset");
    }

    public void SetSlot(RotationTrickPuzzleSlot s)
    {
        slot = s;
        // Must come before SetRatation, which returns without turning anything while the slot has
        // no piece.
        s.piece = piece;
        s.id = id;
        Transform.Position = s.Transform.Position;
        bg?.SetActive(false);
        s.SetRatation(rot);
        IsInactive = true;
        level?.PlaySound("Switch3", Vibration.Mode.Nope);
        puzzle?.UpdateLights();
    }

    public void RemoveFromSlot()
    {
        level?.PlaySound("Switch3", Vibration.Mode.Nope);
        if (slot != null)
        {
            // Taps turn the slot's rot, not this one: a piece placed at 0 and tapped once takes 90
            // with it to the next slot.
            rot = slot.rot;
            slot.piece = null;
        }
        slot = null;
        bg?.SetActive(true);
        IsInactive = false;
        puzzle?.UpdateLights();
        level?.ForceStartDrag(this, true);
    }
}
