using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A sky that flashes: dark for a draw from <see cref="interval"/>, then a flash of a length drawn from
/// <see cref="lightningTime"/> whose alpha follows <see cref="lightningCurve"/>. With <see cref="IsSetBounds"/> it
/// spans the screen and follows the camera sideways.
/// </summary>
public class LightningSky : Component
{
    public SpriteRenderer? sr;
    public Vector2 interval = new(2f, 5f);
    public AnimationCurve lightningCurve = new(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(1f, 0f));
    public Vector2 lightningTime = new(0.3f, 0.6f);
    public bool IsSetBounds;
    public float ct;
    public float time;
    public bool isLightning;
    public Camera? mCamera;

    /// <summary>The current flash alpha; 0 while dark.</summary>
    public float CurrentT { get; private set; }

    protected override void Start()
    {
        mCamera = Camera.Main;
        if (IsSetBounds && GameController.Instance is { } gc)
        {
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(1.1f * gc.ScreenBounds().Size.X, s.Y, s.Z);
        }
        BeginDark();
    }

    private void BeginDark()
    {
        ct = 0f;
        time = Util.RandF(interval);
        isLightning = false;
    }

    protected override void Update()
    {
        if (IsSetBounds && mCamera != null)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(mCamera.Transform.Position.X, p.Y, p.Z);
        }
        if (!isLightning)
        {
            CurrentT = 0f;
            ct += Time.DeltaTime;
            if (ct >= time)
            {
                time = Util.RandF(lightningTime);
                ct = 0f;
                isLightning = true;
            }
            return;
        }
        ct += Time.DeltaTime;
        float a = lightningCurve.Evaluate(time > 0f ? ct / time : 1f);
        CurrentT = a;
        if (sr != null) sr.Color = new Color(1f, 1f, 1f, a);
        if (ct >= time) BeginDark();
    }
}
