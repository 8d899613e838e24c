using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A cloud cut from level 286's bank, or merged from smaller ones: dragged about, dropped onto another cloud it merges
/// with it. Its shadow on the ground below follows its height, fainter the higher it floats.
/// </summary>
public class LevelID286CutCloud : DragAndDropOrderUnit
{
    public int MyScale = 1;
    public LevelID286Controller? controller;
    public SpriteRenderer? shadow;
    /// <summary>The cloud's local heights at which the shadow reaches its two ends.</summary>
    public Vector2 yRange;
    public Vector2 shadowYRange;
    public Vector2 shadowAlphaRange;
    public List<Transform> standPoints = new();

    /// <summary>True when <see cref="yRange"/> came without height: the shadow then keeps to its first end.</summary>
    public bool IsRangeRefused { get; private set; }
    private bool isChecked;

    protected override void Start()
    {
        base.Start();
        CheckRange();
    }

    /// <summary>A range without height would divide by zero; it is refused once, as the cloud first shows.</summary>
    private void CheckRange()
    {
        if (isChecked) return;
        isChecked = true;
        if (shadow == null) return;
        if (yRange.Y - yRange.X == 0f || !float.IsFinite(yRange.Y - yRange.X))
        {
            IsRangeRefused = true;
            SceneDataWarning.Report(this, nameof(yRange), $"{yRange} has no height: the shadow stays at its first place");
        }
    }

    public void Spawn() => StartSequence(CoShow());

    public IEnumerator CoShow()
    {
        GameController.Instance?.SoundAndVibration("Capped", Vibration.Mode.Peek);
        var gc = GameController.Instance;
        if (gc == null)
        {
            Transform.LocalScale = Vector3.One;
            yield break;
        }
        yield return gc.CoTimeAction(0.2f, t => Transform.LocalScale = Vector3.Lerp(new Vector3(2f, 2f, 2f), Vector3.One, t));
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // A second finger is a pinch, not a drag.
        if (InputManager.Instance is { IsMultiTouch: true }) return true;
        bool end = base.UpdateDrag(point, offset);
        if (shadow != null) UpdateShadowPos();
        return end;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        controller?.CheckMerge(this);
    }

    public void InitShadow()
    {
        ShowShadow(true);
        if (shadow != null) UpdateShadowPos();
    }

    public void ShowShadow(bool on) => shadow?.SceneObject.SetActive(on);

    /// <summary>The shadow under the cloud on the ground, placed and faded by the cloud's height in its parent.</summary>
    public void UpdateShadowPos()
    {
        if (shadow == null) return;
        CheckRange();
        var local = Transform.LocalPosition;
        float b = IsRangeRefused ? 0f : Maths.Clamp01((local.Y - yRange.X) / (yRange.Y - yRange.X));
        float y = shadowYRange.X + (shadowYRange.Y - shadowYRange.X) * b;
        // The shadow hangs under the cloud, but its place is a point of the cloud's parent: straight below, on the ground.
        var parent = Transform.Parent;
        var at = new Vector3(local.X, y, 0f);
        var world = parent != null ? parent.TransformPoint(at) : at;
        shadow.Transform.Position = new Vector3(world.X, world.Y, shadow.Transform.Position.Z);
        var c = shadow.Color;
        shadow.Color = new Color(c.R, c.G, c.B, shadowAlphaRange.X + (shadowAlphaRange.Y - shadowAlphaRange.X) * b);
    }
}
