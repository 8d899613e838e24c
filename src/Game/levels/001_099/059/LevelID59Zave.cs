using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave in level 59, carried by the finger: let go in the goal past the sleeping Duzor, she has got by.</summary>
public class LevelID59Zave : PhysicalDragUnitSimple
{
    public LevelID59Duzor? duzor;
    public Transform? finalPos;
    public BoxCollider2D? goalArea;
    public CharacterBase? chara;
    public bool isComplete;

    protected override void Update()
    {
        base.Update();
        if (isComplete) return;
        if (CheckComplete())
        {
            isComplete = true;
            StartSequence(CoComplete());
        }
    }

    /// <summary>Not carried, Duzor asleep, and standing inside the goal.</summary>
    public bool CheckComplete()
    {
        if (isDragging || duzor == null || !duzor.IsSleeping || goalArea == null) return false;
        var b = goalArea.Bounds;
        var p = Transform.Position;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    public IEnumerator CoComplete()
    {
        CancelDrag();
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        SetKinematic(true);
        if (finalPos != null) Transform.Position = finalPos.Position;
        if (duzor != null) yield return duzor.CoGetUpAndEscape(chara);
        level?.Complete();
    }
}
