using Platform;

namespace Morvane;

/// <summary>
/// The free frog row: a tapped frog within two stones of the gap always moves into it, either way, turning to face
/// where it goes; each frog must reach its own stone.
/// </summary>
public class FrogGame2 : FrogGame
{
    /// <summary>The first empty stone from the left (0 when the row is full).</summary>
    public int EmptyStone()
    {
        for (int i = 0; i < NumStones; i++)
            if (GetFrog(i) == null) return i;
        return 0;
    }

    public override void Leap(FrogGameFrog frog, bool isRightDir)
    {
        int e = EmptyStone();
        if (Math.Abs(frog.Pos - e) > 2)
        {
            Refuse(frog);
            return;
        }
        frog.Transform.LocalRotation = Quaternion.Euler(0, frog.Pos > e ? 180f : 0f, 0);
        if (frog.marker != null) frog.marker.Transform.LocalRotation = frog.Transform.LocalRotation;
        StartLeap(frog, e);
    }

    public override bool IsOnTarget(FrogGameFrog frog) => frog.Pos == frog.TargetPos;
}
