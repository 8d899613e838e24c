using Platform;

namespace Morvane;

/// <summary>
/// A button of level 83's door. A character dragged onto it weighs it down; with nobody on it, a finger holds
/// it down. It reads every finger itself, so several buttons can be held at once by several fingers: it stays
/// down while any finger that began on it is still on it, and goes up when the last one lifts or slides off.
/// </summary>
public class LevelID83Button : MultiTouchUnit
{
    public bool IsButtonOn { get; private set; }

    /// <summary>The character standing on the button, if any.</summary>
    public LevelID83Character? chara;
    public LevelID83Controller? controller;
    public SceneObject? buttonOn;
    public SceneObject? buttonOff;

    /// <summary>The characters whose weight counts here; empty for a finger button.</summary>
    public List<LevelID83Character> myTargetCharas = new();

    /// <summary>With targets: one of them stands on it. Without: held down by a finger, nobody on it.</summary>
    public bool IsActive()
    {
        if (myTargetCharas.Count > 0) return chara != null && myTargetCharas.Contains(chara);
        return IsButtonOn && chara == null;
    }

    public void ButtonOn(bool on)
    {
        IsButtonOn = on;
        UpdateView();
    }

    public void UpdateView()
    {
        buttonOff?.SetActive(!IsButtonOn);
        buttonOn?.SetActive(IsButtonOn);
    }

    public void RemoveCharacter()
    {
        if (chara == null) return;
        chara = null;
        IsButtonOn = false;
        UpdateView();
    }

    public bool PutCharacter(LevelID83Character c)
    {
        if (chara != null) return false;
        chara = c;
        var at = Transform.Position;
        c.Transform.Position = new Vector3(at.X, at.Y, c.Transform.Position.Z);
        IsButtonOn = true;
        UpdateView();
        level?.PlaySound("SwitchOn");
        return true;
    }

    protected override void Start()
    {
        base.Start();
        UpdateView();
    }

    /// <summary>A finger goes down on the button: down, unless a character stands there. It never moves.</summary>
    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (chara != null) return;
        IsButtonOn = true;
        UpdateView();
    }

    /// <summary>True (the finger lets go) once the finger has slid off the button.</summary>
    public override bool UpdateDrag(Vector3 point, Vector3 offset)
        => col == null || !col.Bounds.Contains(new Vector3(point.X, point.Y, col.Bounds.Center.Z));

    /// <summary>The last finger let go: up, unless the door is won or a character stands there.</summary>
    public override void EndDrag()
    {
        if (controller is { IsComplete: true }) return;
        if (chara != null) return;
        IsButtonOn = false;
        UpdateView();
    }

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        StartDrag(point, Vector3.Zero);
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        base.TouchMove(fingerId, point);
        if (!UpdateDrag(point, Vector3.Zero)) return;
        // Slid off: that finger no longer holds the button.
        activeFingerIds.Remove(fingerId);
        base.TouchUp(fingerId, point);
        if (activeFingerIds.Count == 0) EndDrag();
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        base.TouchUp(fingerId, point);
        if (activeFingerIds.Count <= 1) EndDrag();
    }

    /// <summary>Input switched off (a popup, the level's end): the fingers no longer hold the button.</summary>
    public override void CancelTouch()
    {
        base.CancelTouch();
        EndDrag();
    }
}
