using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 233's ring of fires round the torch door: one fire circles from the start, and each friend brings one
/// more (Zave's fireball the second, Vadar's breath the third), a third of a turn on from the first, so both are needed
/// for three to circle together. The door open, the level is won.</summary>
public class LevelID233Ring : Component
{
    public List<FireTorchGameFire> fires = new();
    public FireTorchGameController? controller;
    private bool done;

    /// <summary>The fire of the ring each friend brings.</summary>
    public const int ZaveFire = 1, VadarFire = 2;

    /// <summary>Lights fire <paramref name="index"/> of the ring, a third of a turn on from the first for each step;
    /// false when it already circles (a friend brings only one).</summary>
    public bool AddFire(int index)
    {
        if (index <= 0 || index >= fires.Count) return false;
        var f = fires[index];
        if (f.SceneObject.ActiveSelf) return false;
        f.angle = (fires[0].angle + 360f / fires.Count * index) % 360f;
        f.SceneObject.SetActive(true);
        GameController.Instance?.SoundAndVibration("Fire2", Vibration.Mode.Pop);
        return true;
    }

    protected override void Update()
    {
        if (done || controller == null || !controller.IsDoorOpen) return;
        done = true;
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        GameController.Instance?.DelayedAction(() => lv?.Complete(), 1.2f);
    }
}
