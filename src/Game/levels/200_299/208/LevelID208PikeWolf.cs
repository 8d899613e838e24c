using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 208's pike wolf, who asks the floor-symbol door for its answer: once every character stands on a pad he
/// runs in and can be dragged; dropped on his own pad he lights it and the door shows its symbol. When a character
/// leaves its pad again, he runs back out.
/// </summary>
public class LevelID208PikeWolf : DragAndDropOrderUnit
{
    public CharacterBase? chara;
    public Transform? startPos;
    public Transform? endPos;
    public FloorSymbolGameFloor? checkFloor;
    public FloorSymbolGame? game;
    public bool IsEnter { get; private set; }

    public const float RunTime = 0.5f;

    private Vector3 StartPoint => startPos != null ? startPos.LocalPosition : Transform.LocalPosition;
    private Vector3 EndPoint => endPos != null ? endPos.LocalPosition : Transform.LocalPosition;

    /// <summary>The touch box is measured here rather than in the start the wolf skips, so that keeping him on
    /// screen and out from under the HUD while he is dragged does not depend on it.</summary>
    public override void Init(Level lv)
    {
        base.Init(lv);
        col ??= GetComponent<BoxCollider2D>();
        CalcRect();
    }

    /// <summary>In place of the unit's start: he waits off the board.</summary>
    protected override void Start()
    {
        IsEnter = false;
        Transform.LocalPosition = StartPoint;
    }

    public void Enter()
    {
        if (IsEnter) return;
        IsEnter = true;
        // The run out may still be under way: only the newer run moves him, and only it decides his draggability.
        StopAllSequences();
        StartSequence(CoEnter());
    }

    public void Exit()
    {
        if (!IsEnter) return;
        IsEnter = false;
        StopAllSequences();
        StartSequence(CoExit());
    }

    public IEnumerator CoEnter()
    {
        chara?.PlayAnimSimple("Run");
        level?.PlaySEInList("PikeEnter");
        var from = StartPoint;
        var to = EndPoint;
        yield return LevelTime.CoTimeAction(RunTime, t => Transform.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        IsInactive = false;
        chara?.PlayAnimSimple("Idle");
    }

    public IEnumerator CoExit()
    {
        chara?.PlayAnimSimple("Run");
        level?.PlaySEInList("PikeExit");
        IsInactive = true;
        var from = EndPoint;
        var to = StartPoint;
        yield return LevelTime.CoTimeAction(RunTime, t => Transform.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        chara?.PlayDefault();
    }

    public override void EndDrag()
    {
        if (checkFloor != null && checkFloor.Contains(Transform.Position))
        {
            IsDragging = false;
            IsInactive = true;
            var at = checkFloor.Transform.Position;
            Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
            GameController.Instance?.SortSprites(SceneObject, defaultOrder);
            level?.PlaySEInList("OnFloor");
            checkFloor.SetOn(true);
            game?.ShowResult();
            return;
        }
        base.EndDrag();
    }
}
