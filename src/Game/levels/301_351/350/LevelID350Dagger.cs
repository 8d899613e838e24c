using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Crow's dagger: it flies to the marker, slowing and shrinking on the way. Through a bubble it bursts it and
/// takes the bubble's fire if it held any; landing burning by the statue's bowl, it lights the statue.</summary>
public class LevelID350Dagger : Component
{
    public float speed = 8f;
    public Vector3 targetPos;
    public Vector3 v;
    public bool isStart;
    public Vector3 startPos;
    public float maxDisntace;
    public Vector2 scaleRange = new(1f, 0.2f);
    public float currentSpeed;
    public SceneObject? fire;
    public LevelID350MagicBubble? magicBubble;
    public LevelID350Statue? statue;
    public float statueFireDistance = 1f;

    public bool IsFire { get; private set; }

    /// <summary>The slowest a dagger flies, in units a second.</summary>
    public const float MinSpeed = 1f;

    public void Shoot(Vector3 start, Vector3 target, float maxDistance)
    {
        startPos = start;
        targetPos = target;
        Transform.Position = start;
        v = MarkerBowController.Normalize(target - start);
        maxDisntace = maxDistance;
        Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
        GameController.Instance?.level?.PlaySEInList("Shoot");
        isStart = true;
        currentSpeed = speed;
    }

    public void SetFire()
    {
        fire?.SetActive(true);
        IsFire = true;
        GameController.Instance?.level?.PlaySEInList("FireL");
    }

    protected override void Update()
    {
        if (!isStart) return;
        Transform.Position += v * currentSpeed * Time.DeltaTime;
        // A distance of zero would divide by zero: such a dagger keeps its size and speed.
        float d = maxDisntace > 0f ? (Transform.Position - startPos).Magnitude / maxDisntace : 0f;
        float s = scaleRange.X + Maths.Clamp01(d) * (scaleRange.Y - scaleRange.X);
        Transform.LocalScale = new Vector3(s, s, s);
        currentSpeed = MathF.Max(MinSpeed, speed * (1f - 0.8f * d));
        var left = targetPos - Transform.Position;
        if (left.X * v.X + left.Y * v.Y + left.Z * v.Z <= 0f)
        {
            isStart = false;
            Transform.Position = targetPos;
            if (IsFire && statue?.target != null && Vector3.Distance(statue.target.Position, Transform.Position) <= statueFireDistance) statue.OnFire();
            SceneObject.SetActive(false);
            EngineObject.Destroy(SceneObject);
            return;
        }
        var bubble = magicBubble;
        if (bubble != null && bubble.IsActive && bubble.Contains(Transform.Position))
        {
            if (bubble.IsFire) SetFire();
            bubble.Hide();
        }
    }
}
