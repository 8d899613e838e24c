using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave and her growth magic: a drag pulled out of her draws a ball of magic, which the finger carries on to a
/// target. The target she casts on glows for <see cref="MagicTime"/> seconds (the clock stands still while it is
/// dragged), and meanwhile two fingers pinch it larger or smaller.
/// </summary>
public class LevelID187Zave : DragAndDropUnit
{
    public ZaveCore? zave;
    public SceneObject? magicParticleOnStick;
    public LevelID187ScaleTarget? currentTarget;
    public DraggingFireball? draggingFireballPrefab;
    public Vector3 touchStartPos;
    public bool isFired;
    public float dragDetectLen = 1f;
    public float MagicTime = 3f;
    public float currentMagicTime;

    private static InputManager? Input => InputManager.Instance;

    protected override void Start()
    {
        base.Start();
        EndMagic();
    }

    public override void StartDrag(Vector3 point, Vector3 offset) => touchStartPos = point;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (isFired) return true;
        if (Vector3.Distance(point, touchStartPos) >= dragDetectLen) Fire();
        return false;
    }

    public override void EndDrag() { }

    public void Fire()
    {
        if (draggingFireballPrefab == null || level == null) return;
        var template = draggingFireballPrefab.SceneObject;
        var copy = EngineObject.Instantiate(template, template.Transform.Parent);
        var p = level.TouchPosition() + new Vector3(0f, 2f, 0f);
        copy.Transform.Position = new Vector3(p.X, p.Y, 0f);
        var ball = copy.GetComponent<DraggingFireball>()!;
        ball.EndDragCallback = OnFireEndDrag;
        copy.SetActive(true);
        level.AddUnit(ball);
        level.ForceStartDrag(ball, false);
        magicParticleOnStick?.SetActive(false);
        isFired = true;
        level.PlaySEInList("FireDrag", Vibration.Mode.Peek);
    }

    /// <summary>The ball's release: let go on a target it casts there, anywhere else the magic is spent.</summary>
    public void OnFireEndDrag(DraggingFireball fire)
    {
        if (fire.myTargetUnit is LevelID187ScaleTarget target) StartMagic(target);
        else EndMagic();
    }

    public void StartMagic(LevelID187ScaleTarget target)
    {
        currentTarget = target;
        target.StartMagic(1f);
        currentMagicTime = 0f;
    }

    public void EndMagic()
    {
        if (currentTarget != null)
        {
            currentTarget.EndMagic();
            currentTarget = null;
        }
        isFired = false;
        magicParticleOnStick?.SetActive(true);
    }

    protected override void Update()
    {
        if (level == null || level.disableInput) return;
        if (currentTarget != null && !currentTarget.IsPauseUpdate)
        {
            currentMagicTime += Time.DeltaTime;
            if (currentMagicTime >= MagicTime) EndMagic();
        }
        var im = Input;
        if (im != null && im.IsMultiTouch && currentTarget != null) currentTarget.UpdateScaling(im.PinchLen());
    }
}
