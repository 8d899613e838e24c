/*
 * Clones the trail prefab into a fan aimed at one target when the level controller calls Spawn,
 * and hands Vadar a reference to one copy so that his own sequence can follow it.
 */
using Platform;

namespace Morvane;

/// <summary>The threads that shoot across level 292 at its end: six streaks in a fan, the second of which catches Vadar.</summary>
public class LevelID292Thread : Component
{
    public Transform? trailTarget;
    public ThreadTrail? trailPrefab;
    public LevelID292Vadar? vadar;

    /// <summary>
    /// The three arrays are read with the same index and HeightOffset sets the loop's length, so
    /// they must stay equally long.
    /// </summary>
    private static readonly float[] HeightOffset = { 1.5f, 1.0f, 0f, 0f, -1.0f, -1.5f };
    private static readonly float[] SinVal = { 1.5f, 1.0f, 0.5f, 0.5f, 1.0f, 1.5f };
    private static readonly float[] SinAngle = { 360f, 450f, 900f, -900f, -450f, -360f };

    public void Spawn()
    {
        GameController.Instance?.level?.PlaySEInList("Trail");
        if (trailPrefab == null || trailTarget == null) return;
        for (int i = 0; i < HeightOffset.Length; i++)
        {
            var copy = EngineObject.Instantiate(trailPrefab.SceneObject, trailPrefab.Transform.Parent).GetComponent<ThreadTrail>()!;
            copy.Transform.Position = Transform.Position + new Vector3(0, HeightOffset[i], 0);
            copy.StartTrail(20f, SinVal[i], SinAngle[i], 1f, trailTarget.Position, 4 * i);
            if (i == 1) vadar?.SetHitByTrail(copy);
        }
    }
}
