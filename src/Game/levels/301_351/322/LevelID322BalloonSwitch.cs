/*
 * Circles a switch round its centre frame by frame and toggles it on an arrow hit. Each accepted
 * hit calls the controller, which recounts the lit switches and, until all are lit, writes a
 * shared speed and radius back into them for their next move.
 */
using Platform;

namespace Morvane;

/// <summary>A balloon switch circling its centre. An arrow flips it: lit if it was dark, dark if it was lit.</summary>
public class LevelID322BalloonSwitch : ArrowTarget
{
    public Transform? center;
    public float distance = 3f;
    public float speed;
    public float startAngle;
    public float currentAngle;
    public SceneObject? onImage;
    public SceneObject? offImage;
    public LevelID322BalloonSwitchController? controller;

    public bool IsOn { get; private set; }

    public void Init(LevelID322BalloonSwitchController c) => controller = c;

    public void SetSpeed(float s) => speed = s;

    public void SetDistance(float d) => distance = d;

    protected override void Start()
    {
        currentAngle = startAngle;
        UpdatePosition();
    }

    protected override void Update()
    {
        if (center == null) return;
        currentAngle += speed * Time.DeltaTime;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (center == null) return;
        // Angles are in degrees: 90 with distance 3 gives an offset of about (0, 3, 0).
        float a = currentAngle * MathF.PI / 180f;
        Transform.Position = center.Position + distance * new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
    }

    public override void OnArrowHit()
    {
        if (controller == null || controller.IsComplete) return;
        // Must flip before UpdateState, which counts IsOn to set the pace or finish.
        IsOn = !IsOn;
        onImage?.SetActive(IsOn);
        offImage?.SetActive(!IsOn);
        controller.UpdateState();
    }
}
