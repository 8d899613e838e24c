using Platform;

namespace Morvane;

/// <summary>
/// Level 10's heavy gate. A finger can push it up only so far before it slips; with the phone upside down it
/// drops towards the top of the screen by itself until it locks fully open, and while not locked it sinks back
/// when the phone is turned back. An optional lever must be on before the gate moves at all.
/// </summary>
public class LevelID10Gate : MultiTouchUnit
{
    public Vector3 lastPos;

    /// <summary>x: the gate's lowest local y (closed); y: the local y at which a pushing finger slips off.</summary>
    public Vector2 ReleaseY;

    /// <summary>The gate's local y when fully open.</summary>
    public float CompleteY = 10f;

    /// <summary>The gate's speed, local units per second, when it rises or sinks by itself.</summary>
    public const float fallY = 50f;

    /// <summary>The upside-down reading turns on above this and off at or below <see cref="FlipOffY"/>.</summary>
    public const float FlipOnY = 0.5f, FlipOffY = 0f;

    public GyroController? gyro;
    public bool IsCurrentFlip { get; private set; }
    public LevelID10Zizo? zizo;
    public MultiTouchToggleSpriteButton? lever;
    public float my;
    public bool IsFixed;

    public LevelID10Gate() => interaction = Interaction.None;

    protected override void Start()
    {
        base.Start();
        if (lever != null) lever.action = OnLeverChanged;
        UpdateState();
    }

    public bool EnableGoal() => Transform.LocalPosition.Y >= CompleteY * 0.9f;

    public void FlipWorld(bool isFlip) => IsCurrentFlip = isFlip;

    public void OnLeverChanged(bool on)
    {
        level?.PlaySEInList("Lever");
        UpdateState();
    }

    public void UpdateState()
    {
        bool off = lever != null && !lever.IsOn;
        IsInactive = off;
        if (off) CancelTouch();
    }

    private bool IsHeld => activeFingerIds.Count > 0;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        lastPos = point;
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        base.TouchMove(fingerId, point);
        if (IsCurrentFlip) return;
        var p = Transform.LocalPosition;
        float y = p.Y + (point.Y - lastPos.Y);
        lastPos = point;
        if (y < ReleaseY.X) SetY(ReleaseY.X);
        else if (y >= ReleaseY.Y)
        {
            // Too heavy: it slips from the finger.
            PlaySound("DoorClose");
            CancelTouch();
        }
        else SetY(y);
    }

    protected override void Update()
    {
        base.Update();
        if ((level != null && level.disableInput) || (zizo != null && zizo.IsComplete)) return;
        float a = gyro != null ? gyro.Acceleration.Y : 0f;
        if (!IsCurrentFlip && a > FlipOnY) IsCurrentFlip = true;
        else if (IsCurrentFlip && a <= FlipOffY) IsCurrentFlip = false;
        if (IsHeld || (lever != null && !lever.IsOn)) return;
        float y = Transform.LocalPosition.Y;
        if (IsCurrentFlip)
        {
            y += fallY * Time.DeltaTime;
            if (y >= CompleteY)
            {
                SetY(CompleteY);
                if (!IsFixed) PlaySound("DoorClose");
                IsFixed = true;
            }
            else
            {
                IsFixed = false;
                SetY(y);
            }
        }
        else if (!IsFixed) SetY(MathF.Max(ReleaseY.X, y - fallY * Time.DeltaTime));
    }

    private void SetY(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
