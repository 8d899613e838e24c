/*
 * Gathers the leaf clusters beneath it once at start, then each frame passes them the gyro's
 * running shake count. A cluster reports true only in the frame it falls, so the sound, the
 * recount and the finish check run only on such frames. IsFinish then ends the polling.
 */
using Platform;

namespace Morvane;

/// <summary>Offers the shake count to every leaf cluster under it each frame until all have fallen.</summary>
public class FallingLeavesController : Component
{
    public GyroController? gyro;
    public bool isUpdateGryo;
    public List<FallingLeaves> leaves = new();
    public bool IsFinish { get; set; }
    public bool HideAllLeavesAfterFallen;
    public int NumFallenLeaves { get; private set; }
    /// <summary>
    /// Negative infinity lets the first fall pass the 0.2 second gap between sounds.
    /// </summary>
    public float soundTime = float.NegativeInfinity;

    protected override void Start()
    {
        leaves.Clear();
        leaves.AddRange(SceneObject.GetComponentsInChildren<FallingLeaves>());
        if (gyro == null) Log.Warning(SceneObject.Name + ": FallingLeavesController.gyro is not set");
    }

    protected override void Update()
    {
        if (IsFinish || gyro == null) return;
        // With the flag off, the count only moves if something else updates the gyro, and this
        // controller plays no sounds.
        if (isUpdateGryo) gyro.UpdateShakeCount(false);
        int shakes = gyro.ShakeCount;
        bool anyFell = false;
        foreach (var leaf in leaves)
            if (leaf != null && leaf.AddShake(shakes)) anyFell = true;
        if (!anyFell) return;
        var level = GameController.Instance?.level;
        if (isUpdateGryo && Time.TimeSinceStart - soundTime >= 0.2f)
        {
            level?.PlaySEInList("FallenLeaves");
            soundTime = Time.TimeSinceStart;
        }
        NumFallenLeaves = leaves.Count(l => l != null && l.IsFallen);
        if (NumFallenLeaves < leaves.Count) return;
        IsFinish = true;
        if (isUpdateGryo) level?.PlaySound("Solved");
        // The hide waits 0.2 seconds, as long as the last twin takes to appear.
        if (HideAllLeavesAfterFallen)
            foreach (var leaf in leaves)
                leaf?.target?.Hide(1f);
    }
}
