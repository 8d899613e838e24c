using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The sun or the moon of level 207. Held by a finger it is lifted out of the sky and stays put while the sky turns;
/// let go, it turns with the sky again from where it is. Where the two overlap, a touch takes the sun.
/// </summary>
public class LevelID207Sun : MultiTouchUnit
{
    public Transform? inTheSky;
    public Transform? outOfSky;
    public LevelID207Sun? other;
    public bool isSun;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        if (currentFingerId != fingerId) return;
        if (!isSun && other?.col != null && other.col.Bounds.Contains(new Vector3(point.X, point.Y, other.col.Bounds.Center.Z))) return;
        if (outOfSky != null) Transform.SetParent(outOfSky, true);
        (level ?? GameController.Instance?.level)?.PlaySEInList("Hold", Vibration.Mode.Pop);
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        if (fingerId == currentFingerId && inTheSky != null) Transform.SetParent(inTheSky, true);
        base.TouchUp(fingerId, point);
    }

    /// <summary>The fingers dropped at once (input switched off under them, a popup): a light held out of the sky goes
    /// back into it, so it is never left stranded where the sky cannot bring it.</summary>
    public override void TouchUpAll()
    {
        if (IsHeld && inTheSky != null) Transform.SetParent(inTheSky, true);
        base.TouchUpAll();
    }

    /// <summary>Lifted out of the sky by a finger.</summary>
    public bool IsHeld => outOfSky != null && Transform.Parent == outOfSky;
}
