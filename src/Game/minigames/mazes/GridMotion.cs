using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>What the grid mazes share about moving on the grid: a finger's travel read as one step, and a piece
/// glided from cell to cell.</summary>
internal static class GridMotion
{
    /// <summary>One step along the larger axis of <paramref name="travel"/> (sideways on a tie) once either axis
    /// reaches <paramref name="length"/>.</summary>
    public static bool TrySwipeStep(Vector2 travel, float length, out Vector2Int step)
    {
        float ax = MathF.Abs(travel.X), ay = MathF.Abs(travel.Y);
        if (ax < length && ay < length)
        {
            step = Vector2Int.Zero;
            return false;
        }
        step = ax >= ay ? new Vector2Int(travel.X > 0 ? 1 : -1, 0) : new Vector2Int(0, travel.Y > 0 ? 1 : -1);
        return true;
    }

    /// <summary>The local position run linearly over <paramref name="time"/>, ending exactly on <paramref name="to"/>
    /// (at once when no game controller runs the timing).</summary>
    public static IEnumerator Glide(Transform t, Vector3 from, Vector3 to, float time)
    {
        if (GameController.Instance is { } gc) yield return gc.CoMoveAction(t, from, to, time, true);
        t.LocalPosition = to;
    }
}
