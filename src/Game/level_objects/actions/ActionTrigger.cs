using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Fires when its unit is tapped (or a dragged unit is released): plays its vibration, starts numbered
/// actions on its targets in list order, then plays its sound; a one-shot trigger then switches itself off.
/// </summary>
public class ActionTrigger : Component
{
    public List<TargetAction> actions = new();
    public bool IsOneShot;
    public string sound = "";
    public Vibration.Mode vibrationMode = Vibration.Mode.None;

    public bool IsActive { get; set; } = true;

    /// <summary>Fires if it can; true when it fired.</summary>
    public virtual bool CheckTrigger()
    {
        if (!IsActive) return false;
        if (!Detect()) return false;
        StartAction();
        SoundManager.Instance?.PlaySE(sound, false);
        if (IsOneShot) IsActive = false;
        return true;
    }

    /// <summary>The firing condition; the base plays the vibration and answers true.</summary>
    public virtual bool Detect()
    {
        GameController.Instance?.PlayVibration(vibrationMode);
        return true;
    }

    public virtual void StartAction()
    {
        var invoker = GetComponent<Unit>();
        foreach (var a in actions.ToArray())
            a.unit?.StartAction(a.id, invoker);
    }
}
