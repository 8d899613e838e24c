/*
 * Spawn creates its streaks in one call as children of this object, each with its own random
 * height, speed, swing and duration, and aims them at where the target is at that moment.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Sends a burst of dark streaks at a target on request.</summary>
public class RivurHandTrail : Component
{
    public Transform? trailTarget;
    public DarkTrail? trailPrefab;
    public Vector2 spawnYRange;
    public Vector2 speedRange = new(5, 10);
    public Vector2 sinValRange = new(1, 4);
    public Vector2 durationRange = new(0.6f, 0.9f);

    public void Spawn(int trailCount)
    {
        if (trailPrefab == null || trailTarget == null)
        {
            Log.Warning(SceneObject.Name + ": RivurHandTrail needs its trailPrefab and trailTarget");
            return;
        }
        for (int i = 0; i < trailCount; i++)
        {
            float y = Util.RandF(spawnYRange);
            float speed = Util.RandF(speedRange);
            float swing = Util.RandF(sinValRange);
            float duration = Util.RandF(durationRange);
            var streak = Instantiate(trailPrefab, Transform);
            // The height is relative to this object, not a world y.
            streak.Transform.LocalPosition = new Vector3(0, y, 0);
            // Orders start at 4 and step by 4: the first streak takes 4 to 7, the second 8 to 11.
            streak.StartTrail(speed, swing, DarkTrailController.SwingPhase(), duration, trailTarget.Position, i * 4 + 4);
        }
    }
}
