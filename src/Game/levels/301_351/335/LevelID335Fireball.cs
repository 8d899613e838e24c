using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 335's fireball: too big for the statue's bowl when it appears. Two fingers pinch it smaller (never below
/// the smallest size, never above the size it came with), and as it shrinks it rises toward the bowl's height while
/// its shadow on the floor fades away; one finger drags it. Small enough and close enough to the bowl, it lights the
/// statue and is gone.
/// </summary>
public class LevelID335Fireball : DragAndDropUnit
{
    public bool isMultiTouch;
    public float startScale;
    public float currentScale;
    public Vector3 startPos;
    /// <summary>x: the size it appears with (the largest), y: the smallest.</summary>
    public Vector2 scaleRange = new(1f, 0.45f);
    public LevelID335Statue? statue;
    public float detectScaleRatio = 0.9f;
    public float detectDistance = 1f;
    public LevelID335Controller? controller;
    public SceneObject? shadow;
    public Vector3 defaultShadowPos;
    public float defaultShadowDistance;

    /// <summary>How far the shadow slides back across the floor over the whole shrink.</summary>
    public float shadowRise = 12f;

    private bool isStarted;

    /// <summary>0 at the size it appears with, 1 at the smallest.</summary>
    public float scaleRatio
    {
        get
        {
            float span = scaleRange.Y - scaleRange.X;
            return span == 0f ? 0f : (currentScale - scaleRange.X) / span;
        }
    }

    /// <summary>Shows the fireball and its shadow and hands it to the level's fingers.</summary>
    public void Show()
    {
        SceneObject.SetActive(true);
        shadow?.SetActive(true);
        if (GameController.Instance?.level is { } lv) lv.AddUnit(this);
    }

    protected override void Start()
    {
        base.Start();
        if (isStarted) return;
        isStarted = true;
        currentScale = scaleRange.X;
        Transform.LocalScale = Vector3.One * currentScale;
        if (shadow != null)
        {
            defaultShadowPos = shadow.Transform.Position;
            defaultShadowDistance = Transform.Position.Y - defaultShadowPos.Y;
        }
        CalcRect();
    }

    protected override void Update()
    {
        var lv = level;
        var im = InputManager.Instance;
        if (lv == null || im == null || lv.disableInput) return;
        if (im.IsMultiTouch)
        {
            if (!isMultiTouch)
            {
                isMultiTouch = true;
                startScale = currentScale;
                startPos = Transform.Position;
            }
            UpdateScale(im.PinchLen());
        }
        else isMultiTouch = false;
        UpdateShadow();
        if (CheckComplete())
        {
            Finish();
            controller?.Complete();
        }
    }

    public void UpdateScale(float delta)
    {
        currentScale = Math.Clamp(currentScale + delta, scaleRange.Y, scaleRange.X);
        Transform.LocalScale = Vector3.One * currentScale;
        if (scaleRange.Y < startScale && statue?.dragTarget is { } target)
        {
            float t = Maths.Clamp01((startScale - currentScale) / (startScale - scaleRange.Y));
            var to = target.Position;
            Transform.Position = new Vector3(startPos.X, startPos.Y + (to.Y - startPos.Y) * t, startPos.Z + (to.Z - startPos.Z) * t);
        }
        // The smaller it is, the larger its touch area, so a small fireball is still easy to take.
        if (col != null)
        {
            float k = 1f + 4f * Maths.Clamp01(scaleRatio);
            col.Size = new Vector2(k, k);
            CalcRect();
        }
    }

    public void UpdateShadow()
    {
        if (shadow == null) return;
        float y = defaultShadowPos.Y;
        float fy = Transform.Position.Y;
        if (fy < defaultShadowPos.Y + defaultShadowDistance) y = fy - defaultShadowDistance;
        y += shadowRise * scaleRatio;
        var t = shadow.Transform;
        t.Position = new Vector3(Transform.Position.X, y, t.Position.Z);
        t.LocalScale = Vector3.One * (1f - scaleRatio);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // A second finger turns the drag into a pinch.
        if (isMultiTouch) return true;
        return base.UpdateDrag(point, offset);
    }

    public bool CheckComplete()
    {
        if (statue?.dragTarget is not { } target) return false;
        return scaleRatio >= detectScaleRatio && Vector3.Distance(target.Position, Transform.Position) <= detectDistance;
    }

    public void Finish()
    {
        statue?.OnFire();
        level?.CancelDrag(this);
        SceneObject.SetActive(false);
    }
}
