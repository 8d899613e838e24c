using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 30: by day a bush touched rustles, the dog barks and Zave takes fright; turned to night the dog sleeps
/// and the bushes are pushed aside quietly. The level is won, checked every frame, while it is night and no night
/// bush covers the flower.
/// </summary>
public class LevelID30Controller : Component
{
    public SimpleAnimationController? dogAnimDay;
    public ZaveCore? zaveDay;
    public ZaveCore? zaveNight;
    public BoxCollider2D? flowerCol;
    public List<LevelID30Bush> bushesAtNight = new();
    public LevelID30Sky? sky;
    public bool IsComplete;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (flowerCol == null) SceneDataWarning.Report(this, nameof(flowerCol), "is not set: the flower can never be uncovered");
        if (sky == null) SceneDataWarning.Report(this, nameof(sky), "is not set: it is never night");
    }

    /// <summary>For a scene that binds the dog's barking to something of its own.</summary>
    public void Bark() => StartSequence(CoBarking());

    public IEnumerator CoBarking()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        dogAnimDay?.PlayAnimEndToDefault("Bark");
        level?.PlaySEInList("Dog");
        zaveDay?.PlayAnimSimple("Fear");
        zaveDay?.ShowSweat(1f);
        yield return new WaitForSeconds(0.5f);
        zaveDay?.PlayAnimSimple("Default");
        level?.SetInputState(true);
    }

    protected override void Update()
    {
        if (IsComplete || sky == null || flowerCol == null || !sky.IsNight) return;
        foreach (var b in bushesAtNight)
            if (b.SceneObject.ActiveInHierarchy && b.IsIntersects(flowerCol)) return;
        IsComplete = true;
        CurrentLevel?.Complete();
    }
}
