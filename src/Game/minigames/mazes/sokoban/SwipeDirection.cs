using Platform;

namespace Morvane;

/// <summary>The swipe rule the push boards share: once the displacement since touch-down reaches the length on
/// one axis, the move goes along the larger axis (ties horizontal), one cell that way.</summary>
internal static class SwipeDirection
{
    public static bool TryGet(Vector2 displacement, float detectLen, out Vector2Int dir)
    {
        dir = default;
        if (MathF.Abs(displacement.X) < detectLen && MathF.Abs(displacement.Y) < detectLen) return false;
        if (MathF.Abs(displacement.X) >= MathF.Abs(displacement.Y)) dir = displacement.X > 0 ? Vector2Int.Right : Vector2Int.Left;
        else dir = displacement.Y > 0 ? Vector2Int.Up : Vector2Int.Down;
        return true;
    }
}
