using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The code chest: its buttons pressed in the order of <see cref="answers"/> unlock it. Unlocked, it opens by
/// itself when <see cref="IsOpenByPlayer"/> is set; otherwise two fingers put down on it must be spread apart,
/// the second drawn upwards from the first. A ring inside rises and completes the chest's door puzzle.
/// </summary>
public class LevelID17Chest : DragAndDropUnit
{
    public List<int> answers = new();
    public List<LevelID17Button> buttons = new();
    public int index;
    public bool IsUnlocked { get; set; }
    public bool isOpened;
    public bool isMultiTouching;
    public bool isOpening;
    /// <summary>How far apart the two fingers must get to lift the lid.</summary>
    public const float detectLength = 5.0f;
    public SceneObject? lidClose;
    public SceneObject? lidOpen;
    public int multiTouchIndex = -1;
    public bool IsRing;
    public SceneObject? ring;
    public Vector2 ringPosY;
    public DoorPuzzle? doorPuzzle;
    public bool IsOpenByPlayer;

    /// <summary>The widest angle from straight up the second finger may be drawn at.</summary>
    private const float OpenAngle = 45f;

    public bool OnPressButton(LevelID17Button button) => CodeRow.Press(answers, ref index, button.id);

    public void ResetButtons()
    {
        foreach (var b in buttons) b.UpdateButton(false);
        index = 0;
    }

    public bool CheckUnlock()
    {
        if (index < buttons.Count) return false;
        level?.PlaySound("Solved");
        IsUnlocked = true;
        foreach (var b in buttons) b.IsInactive = true;
        if (IsOpenByPlayer) Open(0f);
        return true;
    }

    public void Open(float delay)
    {
        if (isOpened) return;
        StartSequence(CoOpen(delay));
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (InputManager.Instance is { IsMultiTouch: true }) return true;
        return base.UpdateDrag(point, offset);
    }

    protected override void Update()
    {
        if (IsOpenByPlayer || !IsUnlocked || isOpened) return;
        var input = InputManager.Instance;
        var lv = level ?? GameController.Instance?.level;
        if (input == null || lv == null) return;
        if (input.IsMultiTouch)
        {
            var first = lv.TouchPosition();
            var second = lv.SecondTouchPosition();
            if (!isMultiTouching)
            {
                isMultiTouching = true;
                isOpening = col != null && Inside(col.Bounds, first) && Inside(col.Bounds, second);
            }
            if (!isOpening) return;
            var d = new Vector2(second.X - first.X, second.Y - first.Y);
            if (d.Magnitude >= detectLength && Vector2.Angle(d, new Vector2(0, 1)) <= OpenAngle) Open(0f);
        }
        else
        {
            isMultiTouching = false;
            isOpening = false;
        }
    }

    private static bool Inside(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

    private IEnumerator CoOpen(float delay)
    {
        SoundManager.Instance?.StopBGM();
        isOpened = true;
        level?.SetInputState(false);
        if (delay > 0f) yield return new WaitForSeconds(delay);
        lidClose?.SetActive(false);
        lidOpen?.SetActive(true);
        level?.PlaySound("OpenDoor");
        yield return new WaitForSeconds(0.5f);
        if (IsRing)
        {
            if (ring != null && GameController.Instance is { } gc)
            {
                var t = ring.Transform;
                var p = t.LocalPosition;
                yield return gc.CoTimeAction(1f, v =>
                    t.LocalPosition = new Vector3(p.X, ringPosY.X + Math.Clamp(v, 0f, 1f) * (ringPosY.Y - ringPosY.X), p.Z));
            }
            doorPuzzle?.Complete(1f);
        }
        else
        {
            yield return new WaitForSeconds(0.5f);
            level?.Complete();
        }
    }
}
