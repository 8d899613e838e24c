using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 258's hidden figures in the dark wood: once every one has been revealed through the lens, the lens goes,
/// Legran takes shape out of the dark and the level is won on the dark fanfare.
/// </summary>
public class LevelID258Controller : Component
{
    public LevelID258Mask? mask;
    public List<LevelID258Silhouette> silhouettes = new();
    public bool isComplete;
    public CharacterBase? legran;

    protected override void Start()
    {
        silhouettes.Clear();
        silhouettes.AddRange(SceneObject.GetComponentsInChildren<LevelID258Silhouette>(true));
        foreach (var s in silhouettes) s.Init(this);
    }

    public void CheckComplete()
    {
        if (isComplete) return;
        foreach (var s in silhouettes)
            if (!s.IsAppear) return;
        isComplete = true;
        mask?.SceneObject.SetActive(false);
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        level?.PlaySEInList("Finish");
        if (legran != null)
        {
            legran.SceneObject.SetActive(true);
            legran.dead?.Appear(2f, 0f);
        }
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(1f);
        // The end is reached once, whatever else reports meanwhile.
        if (level is { IsFinished: false }) level.CompleteDark(3019);
    }
}
