using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A level's hidden coin. It is worth one coin once per level for the whole game: taking it records the
/// level's coin in the profile, plays its sound when that was new, and vanishes with its "Aquired" animation.
/// Scripts reveal it at their story moment (<see cref="ShowAndAquire"/>); the collection rules let a tap, an
/// overlap or the removal of a covering object take it on their own.
/// </summary>
public class ZenthicCoin : Unit, IHiddenCoin
{
    public enum AquireType { Touch = 0, Intersects = 1, OutOfRange = 2, PhysicsTouching = 3 }

    public AquireType aquireType = AquireType.Touch;

    /// <summary>The content id of the level the coin belongs to.</summary>
    public int levelId;

    /// <summary>Run with the coin when it is taken.</summary>
    public Action<ZenthicCoin>? aquiredAction;

    public SimpleAnimationController? anim;

    /// <summary>Taken in this play, or hidden because the profile already holds the coin.</summary>
    public bool IsAquired { get; private set; }

    public AudioClip? sound;

    /// <summary>The picture the "Aquired" animation moves; shown when the coin is taken.</summary>
    public SceneObject? body;

    /// <summary>The box the overlap and touching rules test against.</summary>
    public BoxCollider2D? targetCol;

    public const string AquiredAnimKey = "Aquired";
    public const string OverlayLayer = "Overlay";

    public override void Init(Level lv)
    {
        base.Init(lv);
        levelId = lv.data.level;
        if (IsHeldByProfile(levelId))
        {
            IsAquired = true;
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the coin unless the profile already holds it (then it stays hidden and counts as taken).</summary>
    public bool Show()
    {
        var current = GameController.Instance?.level ?? level;
        if (current != null) levelId = current.data.level;
        bool held = IsHeldByProfile(levelId);
        if (held) IsAquired = true;
        return HiddenCoins.ShowUnlessHeld(SceneObject, held);
    }

    public void ShowAndAquire() => HiddenCoins.ShowAndAquire(this);

    public void Aquire()
    {
        if (IsAquired) return;
        IsAquired = true;
        var user = User.Instance;
        if (user != null && user.AquireZenthicCoin(levelId)) SoundManager.Instance?.PlaySE(sound, false);
        UIManager.Instance?.UpdateZenthicGauge();
        aquiredAction?.Invoke(this);
        Vanish();
    }

    /// <summary>A tap takes the coin; a trigger on the coin never fires.</summary>
    public override bool Detect()
    {
        Aquire();
        return false;
    }

    /// <summary>Shows the body over everything, plays "Aquired" and hides the coin when it has played.</summary>
    public void Vanish()
    {
        if (body != null)
        {
            body.SetActive(true);
            SetSortingLayer(body, OverlayLayer);
        }
        HiddenCoins.PlayVanish(SceneObject, anim);
    }

    private static void SetSortingLayer(SceneObject target, string layer)
    {
        if (GameController.Instance is { } gc) gc.SetSpriteSortingLayer(target, layer);
        else foreach (var r in target.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = layer;
    }

    protected override void Update()
    {
        if (IsAquired || col == null) return;
        switch (aquireType)
        {
            case AquireType.Intersects:
                if (targetCol != null && col.Bounds.Intersects(targetCol.Bounds)) Aquire();
                break;
            case AquireType.OutOfRange:
                if (targetCol != null && !col.Bounds.Intersects(targetCol.Bounds)) Aquire();
                break;
            case AquireType.PhysicsTouching:
                if (targetCol != null && col.IsTouching(targetCol)) Aquire();
                break;
        }
    }

    private static bool IsHeldByProfile(int id) => User.Instance is { } user && user.IsZenthicCoinAquired(id);
}
