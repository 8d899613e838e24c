using Platform;

namespace Morvane;

/// <summary>A shadow walking a loop that fades away as the player comes near.</summary>
public class WalkingShadow : Component
{
    public List<Transform> moveTargets = new();
    public float speed;
    public int idx;
    public Vector3 start, target;
    public float t, time;
    public List<Vector3> targets = new();
    public Transform? player;
    /// <summary>Distances of the full fade (x) and of the fade's start (y).</summary>
    public Vector2 vanishRange = new(1, 3);
    public SpriteRenderer? sprite;
    public Material? mat;

    public const string Opacity = "_MixOpacity";

    protected override void Start()
    {
        mat = sprite?.Material;
        targets = moveTargets.Select(m => m.Position).ToList();
        idx = 0;
        if (targets.Count > 0) Transform.Position = targets[0];
        SetTarget();
    }

    public void SetTarget()
    {
        if (targets.Count == 0) return;
        idx++;
        if (idx >= targets.Count) idx = 0;
        start = Transform.Position;
        target = targets[idx];
        t = 0f;
        time = (target - start).Magnitude / speed;
        Transform.LocalRotation = Quaternion.Euler(0, target.X - start.X >= 0f ? 180f : 0f, 0);
    }

    protected override void Update()
    {
        if (targets.Count > 0)
        {
            t += Time.DeltaTime;
            float f = time > 0f ? Maths.Clamp01(t / time) : 1f;
            Transform.Position = start + (target - start) * f;
            if (f >= 1f) SetTarget();
        }
        if (player == null || mat == null) return;
        float d = Vector3.Distance(Transform.Position, player.Position);
        // Between the fade's start and a fifth beyond it the opacity is left as it was, so it does not flicker at the edge.
        if (d < vanishRange.Y) mat.SetFloat(Opacity, (d - vanishRange.X) / (vanishRange.Y - vanishRange.X));
        else if (d > 1.2f * vanishRange.Y) mat.SetFloat(Opacity, 1f);
    }
}
