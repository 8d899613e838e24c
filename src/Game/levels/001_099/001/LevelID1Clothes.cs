using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The clothes in level 1's bag: they rise out of the open bag (untouchable while rising) and dress Zizo
/// when dropped on his body; dropped anywhere else they go back to where the drag began.
/// </summary>
public class LevelID1Clothes : DragAndDropUnit
{
    /// <summary>The local y the clothes rise from when shown.</summary>
    public float moveStartY = -1f;

    /// <summary>The resting local position, taken when the clothes are created.</summary>
    public Vector3 endPos;

    /// <summary>Zizo's body area: a drop that overlaps it dresses him.</summary>
    public BoxCollider2D? zizoCol;

    public LevelID1Zizo? zizo;

    private bool hasEndPos;

    public const float ShowTime = 0.4f;

    protected override void Awake()
    {
        base.Awake();
        endPos = Transform.LocalPosition;
        hasEndPos = true;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        IsInactive = true;
        StartSequence(CoShow());
    }

    public void Hide()
    {
        StopAllSequences();
        // Clothes never shown have not taken their resting place yet, and have not left it.
        if (hasEndPos) Transform.LocalPosition = endPos;
        SceneObject.SetActive(false);
    }

    private IEnumerator CoShow()
    {
        var from = new Vector3(endPos.X, moveStartY, 0f);
        var to = endPos;
        void Place(float t) => Transform.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(t));
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(ShowTime, Place);
        else
        {
            for (float t = 0f; t < ShowTime; t += Time.DeltaTime)
            {
                Place(t / ShowTime);
                yield return null;
            }
            Place(1f);
        }
        IsInactive = false;
    }

    public override void EndDrag()
    {
        if (zizoCol != null && IsIntersects(zizoCol))
        {
            // No return flight: dressing Zizo hides the clothes.
            IsDragging = false;
            zizo?.ChangeClothes();
            return;
        }
        base.EndDrag();
    }
}
