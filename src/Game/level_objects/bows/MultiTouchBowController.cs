/*
 * Turns one finger's drag into an arrow shot. TouchDown stores where the pull begins, TouchMove
 * recomputes v and pw from it through BowAim.Pull, and TouchUp reads those stored values to refuse
 * the shot or launch the arrow. Events from fingers other than currentFingerId leave the aim
 * untouched. CancelTouch drops the pull without launching or reporting a shot.
 */
using Platform;

namespace Morvane;

/// <summary>The slingshot bow held by one of several fingers, for levels where other fingers are busy elsewhere;
/// it animates a story character and can place its arrows under its own parent.</summary>
public class MultiTouchBowController : MultiTouchUnit
{
    public SceneObject? view;
    public Transform? arrowTransform;
    public Transform? maskTarnsform;
    public CharacterBase? character;
    public Arrow? arrowPrefab;
    public float arrowPower = 10f;
    public float minPower = 1f;
    public bool isRestrictAngle;
    /// <summary>
    /// Each range is [x, y) in degrees, compared with an angle wrapped to start at 0, so a
    /// forbidden arc across 0 needs two entries, such as (350, 360) and (0, 10).
    /// </summary>
    public List<Vector2> restrictAngleRanges = new();
    public bool isArrowScaleSet;
    public float arrowScale = 1f;
    public bool isSetStartDistance;
    public float startDistance = 5f;
    public bool IsArrowInstantiateLocal;
    public string ShootSound = "Shoot";
    public Action<bool>? onShootCallback;
    public Action? onStartCallback;
    public Action? onTouchAndDisabledCallback;
    private bool _disableShoot;
    public float fullLength = 4f;
    public Vector3 startPoint;
    public Vector3 v;
    public float pw;

    public bool DisableShoot
    {
        get => _disableShoot;
        set
        {
            _disableShoot = value;
            // Hides the aim view for either value; enabling the bow again shows nothing until the
            // next accepted touch.
            view?.SetActive(false);
        }
    }

    public void SetArrowPrefab(Arrow arrow) => arrowPrefab = arrow;
    public void SetShootCallback(Action<bool> callback) => onShootCallback = callback;
    public void SetStartCallback(Action callback) => onStartCallback = callback;
    public void SetTouchAndDisabledCallback(Action callback) => onTouchAndDisabledCallback = callback;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        if (fingerId != currentFingerId) return;
        if (DisableShoot)
        {
            onTouchAndDisabledCallback?.Invoke();
            return;
        }
        startPoint = point;
        IsDragging = true;
        view?.SetActive(true);
        character?.PlayAnimSimple("ShootIdle");
        onStartCallback?.Invoke();
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        if (DisableShoot) return;
        base.TouchMove(fingerId, point);
        if (fingerId != currentFingerId) return;
        (v, pw) = BowAim.Pull(startPoint, point, fullLength, arrowTransform, maskTarnsform);
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        if (fingerId != currentFingerId) return;
        base.TouchUp(fingerId, point);
        view?.SetActive(false);
        IsDragging = false;
        // With the default values, a pull of 2 units gives pw 0.5 and power 5, which shoots; one
        // shorter than 0.4 units stays under minPower and is refused.
        float power = pw * arrowPower;
        bool shot = false;
        if (power < minPower || DisableShoot || !BowController.IsAngleAllowed(isRestrictAngle, restrictAngleRanges, v)) character?.PlayDefault();
        else
        {
            character?.PlayAnimEndToDefault("Shoot");
            if (ShootSound.Length > 0) PlaySound(ShootSound);
            var arrow = BowAim.Launch(arrowPrefab, Transform.Position, v, power, isSetStartDistance ? startDistance : 5f,
                isArrowScaleSet ? arrowScale : null, IsArrowInstantiateLocal ? Transform.Parent : null);
            // Launch returns null without a template, so the callback gets false even though the
            // animation and sound have played.
            shot = arrow != null;
        }
        // Refused releases report too, with false, letting a listener undo what it did in
        // onStartCallback.
        onShootCallback?.Invoke(shot);
    }

    public override void CancelTouch()
    {
        base.CancelTouch();
        if (!IsDragging) return;
        IsDragging = false;
        view?.SetActive(false);
        character?.PlayDefault();
    }
}
