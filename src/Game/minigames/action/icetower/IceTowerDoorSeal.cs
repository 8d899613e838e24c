using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The frost seal on the tower's exit door: while it holds, the door is locked (<see cref="IceTowerMage.IsDoorLocked"/>);
/// a fire shot melts it and unlocks the door. Ice only thickens it.
/// </summary>
public class IceTowerDoorSeal : FireballTarget
{
    public IceTowerMage? mage;
    public NoiseDead? dead;
    public AudioClip? meltSound;

    protected override void Start()
    {
        if (mage == null) SceneDataWarning.Report(this, nameof(mage), "is empty: melting the seal unlocks no door");
        else mage.IsDoorLocked = true;
    }

    public override void Hit(Fireball fireball)
    {
        if (fireball.type == 1 || IsDead) return;
        IsDead = true;
        GameController.Instance?.SoundAndVibration(meltSound, Vibration.Mode.Pop);
        mage?.UnlockDoor();
        if (dead != null) dead.Dead(0.8f, 0f, true);
        else SceneObject.SetActive(false);
    }
}
