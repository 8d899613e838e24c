using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 77's code chest, read finger by finger: the first two buttons of the code are tapped in turn and stay
/// lit; the last two must be down together, so a finger lifted off one of them before the other is lit clears
/// the whole code. A wrong button in the first two steps lights briefly and clears it too.
/// </summary>
public class LevelID77Chest : MultiTouchUnit
{
    public List<LevelID17Button> buttons = new();

    /// <summary>The code: four button ids, in order.</summary>
    public List<int> answers = new();

    /// <summary>How many steps of the code are done.</summary>
    public int index;
    public LevelID17Chest? chest;

    /// <summary>The bound buttons lit at the last step, by the finger holding each: that finger sliding off its button
    /// or lifting anywhere lets go of it.</summary>
    private readonly Dictionary<int, LevelID17Button> held = new();

    protected override void Start()
    {
        base.Start();
        // Fewer than four ids would leave the held pair without a second button; the chest then never opens.
        if (answers.Count < 4) Log.Warning($"{SceneObject.Name}: LevelID77Chest.answers has {answers.Count} ids, not 4");
        if (chest == null) Log.Warning(SceneObject.Name + ": LevelID77Chest.chest is not set");
    }

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        if (chest == null || chest.IsUnlocked || answers.Count < 4) return;
        var button = GetButton(point);
        if (button == null || button.IsOn) return;
        InputButton(button, false);
        if (index == 2 && button.IsOn && IsHeldPair(button.id) && !chest.IsUnlocked) held[fingerId] = button;
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        base.TouchMove(fingerId, point);
        if (chest == null || chest.IsUnlocked || index != 2 || !held.TryGetValue(fingerId, out var button)) return;
        if (GetButton(point) != button) LetGo();
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        base.TouchUp(fingerId, point);
        if (chest == null || chest.IsUnlocked || index != 2 || answers.Count < 4)
        {
            held.Remove(fingerId);
            return;
        }
        var button = GetButton(point);
        if (held.ContainsKey(fingerId) || (button != null && IsHeldPair(button.id))) LetGo();
    }

    public override void TouchUpAll()
    {
        base.TouchUpAll();
        if (held.Count > 0 && chest is { IsUnlocked: false } && index == 2) LetGo();
        held.Clear();
    }

    /// <summary>A bound button let go before both are down: the whole code is cleared.</summary>
    private void LetGo()
    {
        held.Clear();
        index = 0;
        StartSequence(CoMiss2());
    }

    /// <summary>The button nearest the point (the first among equals), when the point is on it.</summary>
    public LevelID17Button? GetButton(Vector3 point)
    {
        LevelID17Button? best = null;
        float bestD = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == null) continue;
            var p = b.Transform.Position;
            float d = (p.X - point.X) * (p.X - point.X) + (p.Y - point.Y) * (p.Y - point.Y);
            if (d < bestD)
            {
                best = b;
                bestD = d;
            }
        }
        if (best?.col == null) return null;
        var box = best.col.Bounds;
        return box.Contains(new Vector3(point.X, point.Y, box.Center.Z)) ? best : null;
    }

    public void UpdateButton(LevelID17Button button, bool on)
    {
        button.IsOn = on;
        button.UpdateButton(on);
    }

    public void ResetAllButton()
    {
        foreach (var b in buttons)
            if (b != null) UpdateButton(b, false);
    }

    public void InputButton(LevelID17Button button, bool isOtherFinger)
    {
        if (index < 2)
        {
            if (button.id != answers[index])
            {
                index = 0;
                StartSequence(CoMiss(button));
                return;
            }
            PlaySound("Switch3");
            UpdateButton(button, true);
            index++;
            return;
        }
        if (!IsHeldPair(button.id)) return;
        PlaySound("Switch3");
        UpdateButton(button, true);
        foreach (var b in buttons)
            if (b != null && !b.IsOn) return;
        Finish();
    }

    public void Finish()
    {
        PlaySound("Solved");
        IsInactive = true;
        if (chest == null) return;
        chest.IsUnlocked = true;
        chest.Open(0.5f);
    }

    private bool IsHeldPair(int id) => id == answers[2] || id == answers[3];

    private IEnumerator CoMiss(LevelID17Button button)
    {
        level?.SetInputState(false);
        UpdateButton(button, true);
        PlaySound("Switch3");
        yield return new WaitForSeconds(0.5f);
        PlaySound("Cancel");
        ResetAllButton();
        level?.SetInputState(true);
    }

    private IEnumerator CoMiss2()
    {
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.2f);
        PlaySound("Cancel");
        ResetAllButton();
        level?.SetInputState(true);
    }
}
