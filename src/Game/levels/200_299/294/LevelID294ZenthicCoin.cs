using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One of the copies of level 294's hidden coin along the flight: flown through (its box touching the hero's),
/// it takes the level's coin, and once its animation ends every other copy in the level goes with it. Copies of
/// a coin already held are gone from the start.
/// </summary>
public class LevelID294ZenthicCoin : Component
{
    public bool IsAquired { get; private set; }
    public BoxCollider2D? col;
    public AudioClip? sound;
    public SceneObject? body;
    public SimpleAnimationController? anim;
    public BoxCollider2D? targetCol;
    public int levelId;

    protected override void Start()
    {
        levelId = GameController.Instance?.level?.data.level ?? levelId;
        if (User.Instance?.IsZenthicCoinAquired(levelId) == true)
        {
            IsAquired = true;
            SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (IsAquired || col == null || targetCol == null) return;
        if (Touching(col.Bounds, targetCol.Bounds)) Aquire();
    }

    /// <summary>Overlap on every axis, edges touching included.</summary>
    private static bool Touching(Bounds a, Bounds b)
        => a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    public void Aquire()
    {
        if (IsAquired) return;
        IsAquired = true;
        User.Instance?.AquireZenthicCoin(levelId);
        SoundManager.Instance?.PlaySE(sound, false);
        if (body != null)
        {
            body.SetActive(true);
            GameController.Instance?.SetSpriteSortingLayer(body, "Overlay");
        }
        if (anim != null) anim.PlayAnim(ZenthicCoin.AquiredAnimKey, Taken, false);
        else Taken();
    }

    private void Taken()
    {
        SceneObject.SetActive(false);
        RemoveOthers();
    }

    public void RemoveOthers()
    {
        var level = GameController.Instance?.level;
        if (level == null) return;
        foreach (var other in level.GetComponentsInChildren<LevelID294ZenthicCoin>())
        {
            if (other == this || !other.SceneObject.ActiveInHierarchy) continue;
            other.IsAquired = true;
            other.SceneObject.SetActive(false);
        }
    }
}
