using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 233's ring of fires round the torch door: one fire circles from the start, and each fire the friends
/// bring joins it a third of a turn on from the first, until three circle together. The door open, the level is won.</summary>
public class LevelID233Ring : Component
{
    public List<FireTorchGameFire> fires = new();
    public FireTorchGameController? controller;
    private bool done;

    /// <summary>Lights the next unlit fire of the ring; false when all already circle.</summary>
    public bool AddFire()
    {
        if (fires.Count == 0) return false;
        var first = fires[0];
        for (int i = 1; i < fires.Count; i++)
        {
            var f = fires[i];
            if (f.SceneObject.ActiveSelf) continue;
            f.angle = (first.angle + 360f / fires.Count * i) % 360f;
            f.SceneObject.SetActive(true);
            GameController.Instance?.SoundAndVibration("Fire2", Vibration.Mode.Pop);
            return true;
        }
        return false;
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
