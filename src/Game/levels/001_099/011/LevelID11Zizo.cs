using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 11's Zizo, dragged by a finger of his own: released at the door while the teacher is blinded he slips
/// out; released at the door under her eyes he is told off and sent back, and anywhere else he just goes back.
/// </summary>
public class LevelID11Zizo : MultiTouchDraggingUnit
{
    public LevelID11Teacher? teacher;
    public Zizo? zizo;

    /// <summary>The door; its transform marks where Zizo leaves.</summary>
    public BoxCollider2D? doorCol;

    /// <summary>The scene content moved at the end, and where it moves to.</summary>
    public Transform? world;

    public Vector3 worldFinalPos = new(0f, 2.2f, 0f);

    /// <summary>How long the teacher stays angry, and the order Zizo's sprites take while dragged.</summary>
    public const float AngryTime = 0.5f;
    public const int DragOrder = 100;

    public LevelID11Zizo() => interaction = Interaction.None;

    public override void OnDragStart()
    {
        level?.PlaySEInList("Drag");
        GameController.Instance?.SortSprites(SceneObject, DragOrder);
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        if (fingerId != currentFingerId) return;
        GameController.Instance?.SortSprites(SceneObject, 1);
        base.TouchUp(fingerId, point);
        bool isDoor = IsIntersects(doorCol);
        if (isDoor && teacher != null && teacher.IsBlind) StartSequence(CoGoal());
        else StartSequence(CoFailed(isDoor));
    }

    private IEnumerator CoFailed(bool isDoor)
    {
        SetInputState(false);
        BackToDefaultPosition();
        PlaySound("Reset");
        if (isDoor)
        {
            teacher?.Angry();
            yield return new WaitForSeconds(AngryTime);
            teacher?.SetNormal();
        }
        SetInputState(true);
    }

    private IEnumerator CoGoal()
    {
        SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (doorCol != null) Transform.Position = doorCol.Transform.Position + new Vector3(0, 3f, 0);
        zizo?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (world != null)
        {
            var from = world.Position;
            void Step(float t) => world.Position = Vector3.Lerp(from, worldFinalPos, Maths.Clamp01(t));
            if (GameController.Instance is { } gc) yield return gc.CoTimeAction(0.5f, Step);
            else Step(1f);
        }
        teacher?.Surprise();
        level?.Complete();
    }
}
