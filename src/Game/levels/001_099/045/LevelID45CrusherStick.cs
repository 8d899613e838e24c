using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The pestle: one class for the pestle lying on the table and the one standing in the mortar. The table one carried
/// to the mortar stands in it; the standing one, moved round inside the mortar, grinds the mushroom in it to powder,
/// and lies back on the table once it is done.
/// </summary>
public class LevelID45CrusherStick : DragAndDropOrderUnit
{
    /// <summary>The mortar's middle.</summary>
    public Transform? center;
    public float maxLen;
    public bool IsOnTable;
    public LevelID45Controller? controller;
    public LevelID45CrusherStick? other;
    public SceneObject? shadow;

    /// <summary>Game time of the last grinding sound.</summary>
    public float lastSETime = float.NegativeInfinity;

    /// <summary>The grinding sound repeats at most this often.</summary>
    public const float RubInterval = 0.5f;

    /// <summary>Pestle travel, in units per second of the frame step, that grinds the whole mushroom in one second.</summary>
    public const float GrindTravel = 0.6f;

    private LevelID45Mashroom? Mushroom => controller?.mashroom;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (IsOnTable) shadow?.SetActive(false);
    }

    public override void EndDrag()
    {
        if (IsOnTable && controller?.crusher is { } crusher && IsIntersects(crusher.col) && Mushroom is { IsPowder: false })
        {
            other?.SceneObject.SetActive(true);
            level?.PlaySound("Switch3");
            EndDragNoSound();
            SceneObject.SetActive(false);
            return;
        }
        if (IsOnTable) shadow?.SetActive(true);
        base.EndDrag();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (IsOnTable) return base.UpdateDrag(point, offset);
        var p0 = Transform.Position;
        bool result = base.UpdateDrag(point, offset);
        if (center != null)
        {
            var c = center.Position;
            var d = Transform.Position - c;
            d = new Vector3(d.X, d.Y, 0);
            if (d.Magnitude > maxLen) Transform.Position = new Vector3(c.X, c.Y, Transform.Position.Z) + d.Normalized * maxLen;
        }
        float f = Vector3.Distance(p0, Transform.Position);
        if (Mushroom is not { IsInCrusher: true } m || f <= 0f) return result;
        if (Time.TimeSinceStart - lastSETime >= RubInterval)
        {
            lastSETime = Time.TimeSinceStart;
            level?.PlaySEInList("Rub");
        }
        m.UpdateToPowder(GrindTravel / f);
        if (!m.IsPowder) return result;
        other?.SceneObject.SetActive(true);
        other?.shadow?.SetActive(true);
        if (controller?.crusher is { } crusher) crusher.IsInactive = false;
        SceneObject.SetActive(false);
        return true;
    }
}
