using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 208's pike wolf, who asks the floor-symbol door for its answer: once every character stands on a pad he
/// runs in and can be dragged; dropped on his own pad he lights it and the door shows its symbol. When a character
/// leaves its pad again, he runs back out.
/// </summary>
public class LevelID208PikeWolf : DragAndDropUnit
{
    public CharacterBase? character;
    public Vector3 startPoint;
    public Vector3 endPoint;
    public FloorSymbolGameFloor? floor;
    public FloorSymbolGame? game;
    public bool IsIn { get; private set; }

    public const float RunTime = 0.5f;

    public LevelID208PikeWolf() => IsInactive = true;

    public void Enter()
    {
        if (IsIn) return;
        IsIn = true;
        StopAllSequences();
        StartSequence(CoRun(startPoint, endPoint, "PikeEnter", true));
    }

    public void Exit()
    {
        if (!IsIn) return;
        IsIn = false;
        IsInactive = true;
        if (IsDragging) level?.CancelDrag(this);
        IsDragging = false;
        StopAllSequences();
        StartSequence(CoRun(endPoint, startPoint, "PikeExit", false));
    }

    private IEnumerator CoRun(Vector3 from, Vector3 to, string sound, bool entering)
    {
        character?.PlayAnimSimple("Run");
        level?.PlaySEInList(sound);
        yield return LevelTime.CoTimeAction(RunTime, t => Transform.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        if (entering)
        {
            IsInactive = false;
            character?.PlayAnimSimple("Idle");
        }
        else character?.PlayDefault();
    }

    public override void EndDrag()
    {
        if (floor != null && floor.Contains(Transform.Position))
        {
            IsDragging = false;
            IsInactive = true;
            floor.SetOn(true);
            level?.PlaySEInList("OnFloor");
            game?.ShowResult();
            return;
        }
        base.EndDrag();
    }
}
