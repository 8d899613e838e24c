using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The fire magic Zave holds: the flame on her staff, her own snap point for fire lines, and a dropped
/// fireball that lights the staff.</summary>
public class FireMagicZave : Unit
{
    public SceneObject? fireOnStick;
    public LineSnapPoint? snapPoint;
    public ZaveCore? zave;
    public bool HasFire { get; private set; }

    public virtual void SetFire(bool on)
    {
        HasFire = on;
        fireOnStick?.SetActive(on);
        if (on) zave?.ShowFace(0);
        else zave?.RemoveFace();
    }

    public override void OnItemDropped(Unit item)
    {
        if (HasFire) return;
        level?.PlaySEInList("OnFire", Vibration.Mode.Nope);
        SetFire(true);
    }
}
