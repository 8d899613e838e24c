using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// An object that goes away once it has been rubbed back and forth <see cref="rubCount"/> times: a stroke counts at
/// each reversal of the finger, and only when the finger has been over the object since the last counted stroke.
/// Drags come from the level's touch dispatch (interaction Drag) or from the unit's own tracking (interaction None).
/// Subclasses fade it by <see cref="CurrentT"/> and hook <see cref="UpdateRubCount"/> and <see cref="FinishRub"/>.
/// </summary>
public class RubbingUnit : Unit
{
    public const float MIN_DETECT_LEN = 0.1f;

    public int rubCount = 10;
    public bool isOnce;
    public Vector3 lastPoint;
    public int currentRubCount;
    public Vector3 lastVec;
    public bool isContentPoint;
    public bool isDragging;

    public float CurrentT => rubCount > 0 ? (float)currentRubCount / rubCount : 1f;

    public bool IsFinished => currentRubCount >= rubCount;

    protected override void Start()
    {
        base.Start();
        if (rubCount <= 0)
        {
            SceneDataWarning.Report(this, nameof(rubCount), $"is {rubCount}; one stroke finishes the rubbing");
            rubCount = 1;
        }
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is missing: no stroke can count, so it can never be rubbed away");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        lastPoint = point;
        isContentPoint = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (!isContentPoint && col != null && RubbingMask.Contains2D(col.Bounds, point)) isContentPoint = true;
        var d = point - lastPoint;
        if (d.Magnitude < MIN_DETECT_LEN) return false;
        var previous = lastVec;
        lastPoint = point;
        lastVec = d;
        if (Vector3.Dot(d, previous) < 0f && isContentPoint)
        {
            isContentPoint = false;
            currentRubCount++;
            PlaySound("Rub");
            UpdateRubCount();
            if (currentRubCount >= rubCount)
            {
                FinishRub();
                return true;
            }
        }
        return false;
    }

    public override void EndDrag()
    {
        if (currentRubCount < rubCount) return;
        if (isOnce) IsInactive = true;
        else currentRubCount = 0;
        Detect();
    }

    /// <summary>Called after each counted stroke.</summary>
    public virtual void UpdateRubCount() { }

    /// <summary>Called once the last needed stroke is counted, before the drag ends.</summary>
    public virtual void FinishRub() { }

    /// <summary>The unit's own touch tracking, used when the level's dispatch does not drag it.</summary>
    protected override void Update()
    {
        if (interaction != Interaction.None) return;
        var lv = level;
        var input = InputManager.Instance;
        if (IsInactive || lv == null || lv.disableInput || input == null)
        {
            StopOwnDrag();
            return;
        }
        var p = lv.TouchPosition();
        switch (input.State)
        {
            case InputManager.TouchState.Down:
                isDragging = true;
                StartDrag(p, Vector3.Zero);
                break;
            case InputManager.TouchState.Move when isDragging:
                if (UpdateDrag(p, Vector3.Zero))
                {
                    isDragging = false;
                    EndDrag();
                }
                break;
            case InputManager.TouchState.Up:
                StopOwnDrag();
                break;
        }
    }

    private void StopOwnDrag()
    {
        if (!isDragging) return;
        isDragging = false;
        EndDrag();
    }
}
