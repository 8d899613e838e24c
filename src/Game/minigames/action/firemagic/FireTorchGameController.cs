using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The torch door: its torches are lit by the fires circling past them and go out again soon after; the moment every
/// torch burns at once, they all stay lit for good and the door dissolves open.
/// </summary>
public class FireTorchGameController : Component
{
    public List<FireTorchGameTorch> torches = new();
    public NoiseDead? door;
    public bool IsDoorOpen { get; private set; }
    public ZenthicCoin? coin;
    public Collider2D? coinCol;

    protected override void Start()
    {
        torches = GetComponentsInChildren<FireTorchGameTorch>(includeInactive: true).ToList();
        if (torches.Count == 0) SceneDataWarning.Report(this, nameof(torches), "holds no torch under the controller: the door can never open");
        StartSequence(CoCheckComplete());
    }

    public IEnumerator CoCheckComplete()
    {
        while (torches.Count == 0 || !torches.All(t => t.IsOn)) yield return null;
        foreach (var t in torches) t.Complete();
        door?.Dead(1f, 0f, false);
        IsDoorOpen = true;
        SoundManager.Instance?.PlaySE("DoorClose", false);
        SoundManager.Instance?.PlaySE("Solved", false);
    }
}
