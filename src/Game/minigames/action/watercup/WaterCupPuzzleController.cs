using Platform;

namespace Morvane;

/// <summary>
/// The pouring puzzle: cups of different sizes hold whole units of water, and a cup dragged onto another pours as
/// much as fits. Read from the fullest cup down, the contents must equal <see cref="targetVolumes"/>; then Zave
/// cheers and the level is won.
/// </summary>
public class WaterCupPuzzleController : Component
{
    public List<WaterCup> cups = new();
    public SimpleAnimationController? dezarAnim;

    /// <summary>The wanted contents, largest first; cups beyond its length are not compared.</summary>
    public List<int> targetVolumes = new();

    /// <summary>Seconds of pouring per unit of water.</summary>
    public float pouringSpeed = 0.25f;

    private bool isCompleted;

    protected override void Start()
    {
        CheckScene();
        foreach (var c in cups) c.InitCup(this);
    }

    /// <summary>Makes the cup list and the targets safe to compare before the first pour meets them.</summary>
    private void CheckScene()
    {
        if (cups.RemoveAll(c => c == null) > 0) SceneDataWarning.Report(this, nameof(cups), "holds empty entries; they are left out");
        if (cups.Count == 0) SceneDataWarning.Report(this, nameof(cups), "is empty: nothing can be poured, so the puzzle cannot be won");
        if (targetVolumes.Count > cups.Count)
        {
            SceneDataWarning.Report(this, nameof(targetVolumes), $"holds {targetVolumes.Count} volumes for {cups.Count} cups; the extra ones are left out");
            targetVolumes.RemoveRange(cups.Count, targetVolumes.Count - cups.Count);
        }
        if (pouringSpeed < 0f)
        {
            SceneDataWarning.Report(this, nameof(pouringSpeed), $"is {pouringSpeed}; pours run at once");
            pouringSpeed = 0f;
        }
        if (dezarAnim == null) SceneDataWarning.Report(this, nameof(dezarAnim), "is empty: the solved puzzle completes the level without Zave's cheer");
    }

    /// <summary>The cups ordered fullest first (equal volumes keep list order) match every target.</summary>
    public bool CheckComplete()
    {
        var ordered = cups.OrderByDescending(c => c.CurrentVolume).ToList();
        for (int i = 0; i < targetVolumes.Count; i++)
            if (i >= ordered.Count || ordered[i].CurrentVolume != targetVolumes[i]) return false;
        return true;
    }

    /// <summary>Zave cheers and the level is won, once.</summary>
    public void Complete()
    {
        if (isCompleted) return;
        isCompleted = true;
        dezarAnim?.PlayAnim("Joy", null, false);
        GameController.Instance?.level?.Complete();
    }
}
