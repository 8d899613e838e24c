using Platform;

namespace Morvane;

/// <summary>Level 124's completion scene: four dark trails shoot from here to their target each time it is shown.</summary>
public class LevelID124CompleteDarkTrail : Component
{
    public Transform? trailTarget;
    public DarkTrail? trailPrefab;

    private static readonly float[] SinVals = { 1f, 2f, 3f, 1f };
    private static readonly float[] SinAngles = { 180f, 360f, 170f, -170f };

    protected override void OnEnable() => Spawn();

    public void Spawn()
    {
        if (trailPrefab == null || trailTarget == null) return;
        for (int i = 0; i < SinVals.Length; i++)
        {
            var trail = Instantiate(trailPrefab, trailPrefab.Transform.Parent);
            trail.Transform.Position = Transform.Position;
            trail.StartTrail(20f, SinVals[i], SinAngles[i], 1f, trailTarget.Position, 4 * i);
        }
    }
}
