using Platform;

namespace Morvane;

/// <summary>
/// A bow aimed like a slingshot: touch it, pull back and let go. The pull (from the finger back to where the
/// touch began) gives the direction and, through its length, the power; forbidden directions and too weak a
/// pull shoot nothing. Angles are degrees from +x towards +y.
/// </summary>
public class BowController : Unit
{
    public SceneObject? view;
    public Transform? arrowTransform;
    public Transform? maskTarnsform;
    public SimpleAnimationController? archerAnim;
    public Arrow? arrowPrefab;
    public float arrowPower = 10f;
    public float minPower = 1f;
    public bool isRestrictAngle;
    /// <summary>Forbidden directions, each [x, y) in degrees; a range with x > y forbids nothing.</summary>
    public List<Vector2> restrictAngleRanges = new();
    public bool isArrowScaleSet;
    public float arrowScale = 1f;
    public bool isSetStartDistance;
    public float startDistance = 5f;
    public string ShootSound = "Shoot";
    public Action<bool>? onShootCallback;
    public Action? onStartCallback;
    public Action? onTouchAndDisabledCallback;
    private bool _disableShoot;
    public float FullLength = 4f;
    public Vector3 startPoint;
    public Vector3 v;
    public float pw;

    public BowController() => interaction = Interaction.Drag;

    public bool DisableShoot
    {
        get => _disableShoot;
        set
        {
            _disableShoot = value;
            view?.SetActive(false);
        }
    }

    public void SetArrowPrefab(Arrow arrow) => arrowPrefab = arrow;
    public void SetArrowScale(float scale) => arrowScale = scale;
    public void SetShootCallback(Action<bool> callback) => onShootCallback = callback;
    public void SetStartCallback(Action callback) => onStartCallback = callback;
    public void SetTouchAndDisabledCallback(Action callback) => onTouchAndDisabledCallback = callback;
    public void SetAnim(SimpleAnimationController anim) => archerAnim = anim;

    public static float Degree0To360(float degree)
    {
        float d = degree % 360f;
        while (d < 0f) d += 360f;
        return d;
    }

    public bool IsAngleOk() => IsAngleAllowed(isRestrictAngle, restrictAngleRanges, v);

    /// <summary>The direction of <paramref name="pull"/> is refused when some range holds it: x ≤ a &lt; y.</summary>
    public static bool IsAngleAllowed(bool restrict, List<Vector2> ranges, Vector3 pull)
    {
        if (!restrict) return true;
        float a = Degree0To360(MathF.Atan2(pull.Y, pull.X) * 180f / MathF.PI);
        foreach (var r in ranges)
            if (r.X <= a && a < r.Y) return false;
        return true;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (DisableShoot)
        {
            onTouchAndDisabledCallback?.Invoke();
            return;
        }
        startPoint = point;
        IsDragging = true;
        view?.SetActive(true);
        archerAnim?.PlayAnimSimple("ShootIdle");
        onStartCallback?.Invoke();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (DisableShoot) return true;
        (v, pw) = BowAim.Pull(startPoint, point, FullLength, arrowTransform, maskTarnsform);
        return false;
    }

    public override void EndDrag()
    {
        view?.SetActive(false);
        IsDragging = false;
        float power = pw * arrowPower;
        bool shot = false;
        if (power < minPower || DisableShoot || !IsAngleOk()) archerAnim?.PlayDefault();
        else
        {
            archerAnim?.PlayAnimEndToDefault("Shoot");
            if (ShootSound.Length > 0) PlaySound(ShootSound);
            var arrow = BowAim.Launch(arrowPrefab, Transform.Position, v, power, isSetStartDistance ? startDistance : 5f, isArrowScaleSet ? arrowScale : null, null);
            shot = arrow != null;
        }
        onShootCallback?.Invoke(shot);
    }

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        if (IsDragging && lv != null && lv.disableInput) CancelShoot();
        if (!DisableShoot && lv != null && lv.IsFinished) DisableShoot = true;
    }

    public void CancelShoot()
    {
        if (!IsDragging) return;
        level?.CancelDrag(this);
        view?.SetActive(false);
        archerAnim?.PlayDefault();
        IsDragging = false;
    }
}
