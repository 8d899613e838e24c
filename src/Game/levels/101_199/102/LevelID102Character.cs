using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// What Duzor and Zave share in level 102: carried by the finger they stop the view's scrolling; touching the water
/// jet they are carried up above it and dropped; reaching the goal area they vanish there, and once both are in the
/// level is won.
/// </summary>
public static class LevelID102Character
{
    /// <summary>How fast the jet carries a character up, in units per second.</summary>
    public const float CarrySpeed = 20f;

    /// <summary>How far above the jet's top a carried character is dropped.</summary>
    public const float DropAbove = 3f;

    public static bool Intersects(Collider2D? a, Collider2D? b)
    {
        if (a == null || b == null) return false;
        var x = a.Bounds;
        var y = b.Bounds;
        return x.Min.X <= y.Max.X && x.Max.X >= y.Min.X && x.Min.Y <= y.Max.Y && x.Max.Y >= y.Min.Y && x.Min.Z <= y.Max.Z && x.Max.Z >= y.Min.Z;
    }

    /// <summary>The carry: the character is put on the jet's axis and moved straight up to above its top.</summary>
    public static IEnumerator CoCarry(PhysicalDragUnitSimple who, LevelID102Water water)
    {
        var t = who.Transform;
        var p = t.Position;
        var start = new Vector3(water.col != null ? water.col.Bounds.Center.X : water.Transform.Position.X, p.Y, p.Z);
        var end = new Vector3(start.X, water.Transform.Position.Y + water.waterTopPositions.Y + DropAbove, p.Z);
        float time = Vector3.Distance(start, end) / CarrySpeed;
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(time, f => Place(who, Vector3.Lerp(start, end, Math.Clamp(f, 0f, 1f))));
        else Place(who, end);
    }

    private static void Place(PhysicalDragUnitSimple who, Vector3 at)
    {
        who.Transform.Position = at;
        if (who.rb != null) who.rb.Position = new Vector2(at.X, at.Y);
    }

    /// <summary>The character reaches the goal: frozen, placed there and dissolved; a second later the level is
    /// won if the other one has reached it too.</summary>
    public static void Goal(PhysicalDragUnitSimple who, NoiseDead? dead, BoxCollider2D goalCol, Func<bool> otherGoaled)
    {
        who.CancelDrag();
        if (who.rb != null) who.rb.Velocity = Vector2.Zero;
        who.SetKinematic(true);
        who.IsDisableInput = true;
        if (who.col != null) who.col.IsTrigger = true;
        Place(who, goalCol.Transform.Position);
        dead?.Dead(1f, 0f, false);
        var level = GameController.Instance?.level;
        level?.PlaySound("Solved");
        GameController.Instance?.DelayedAction(() =>
        {
            var lv = GameController.Instance?.level;
            if (lv == null || lv.IsComplete || !otherGoaled()) return;
            lv.StopSEInListLoop("Water");
            lv.CompleteWithUIVictory();
        }, 1f);
    }
}
