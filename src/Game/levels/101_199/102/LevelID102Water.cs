using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 102's water jet: shown once the floor breaks, it rises out of the hole and flickers for the rest of
/// the level, its gushing sound looping.</summary>
public class LevelID102Water : Component
{
    public SceneObject? waterTop;
    public SceneObject? lines;
    /// <summary>x: the jet top's local y before it rises; y: its local y at full height.</summary>
    public Vector2 waterTopPositions;
    public float waterOutTime = 0.5f;
    public bool IsActive { get; private set; }
    public BoxCollider2D? col;

    public void Show()
    {
        SceneObject.SetActive(true);
        IsActive = true;
        StartSequence(CoAnim());
        StartSequence(CoGushOut());
    }

    public IEnumerator CoAnim()
    {
        float turn = 180f;
        while (true)
        {
            if (waterTop != null) waterTop.Transform.LocalRotation = Quaternion.Euler(0, turn, 0);
            if (lines != null) lines.Transform.LocalRotation = Quaternion.Euler(0, turn, 0);
            turn = turn == 180f ? 0f : 180f;
            yield return new WaitForSeconds(0.1f);
        }
    }

    public IEnumerator CoGushOut()
    {
        GameController.Instance?.level?.PlaySEInListLoop("Water");
        if (waterTop == null) yield break;
        var t = waterTop.Transform;
        var p = t.LocalPosition;
        var from = new Vector3(p.X, waterTopPositions.X, p.Z);
        var to = new Vector3(p.X, waterTopPositions.Y, p.Z);
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(t, from, to, waterOutTime, true);
        else t.LocalPosition = to;
    }
}
