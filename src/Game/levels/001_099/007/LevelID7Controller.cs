using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 7's drag of the scene: the sliding parts follow the finger, and a release that finds the log slid far
/// enough opens the way: the parts snap to their ends, Zizo runs off, and the enemies break into a sweat.
/// </summary>
public class LevelID7Controller : MultiSlidingUnit
{
    /// <summary>The log whose local x decides the way.</summary>
    public Transform? bgWood;

    /// <summary>The log's local x at or below which the way is open.</summary>
    public float detectX;

    public LevelID7Zizo? zizo;
    public List<SceneObject> enemiesSweats = new();

    public const float SnapTime = 0.2f;

    public override void EndDrag()
    {
        base.EndDrag();
        if (bgWood != null && bgWood.LocalPosition.X <= detectX) StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        SetInputState(false);
        GameController.Instance?.SoundAndVibration("Solved2", Vibration.Mode.Nope);
        var gc = GameController.Instance;
        foreach (var part in slidingUnits)
        {
            if (part == null) continue;
            var t = part.Transform;
            var from = t.Position;
            var to = new Vector3(part.minDistance, from.Y, from.Z);
            if (gc != null) gc.TimeAction(SnapTime, f => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
            else t.Position = to;
        }
        yield return null;
        zizo?.Complete();
        yield return new WaitForSeconds(0.5f);
        foreach (var s in enemiesSweats) s?.SetActive(true);
    }
}
