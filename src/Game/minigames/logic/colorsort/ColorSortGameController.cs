using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The tube-sorting game: the player drags one tube onto another and the run of one colour on top pours across as far
/// as there is room. When every tube is empty or full of one colour the mage cheers and the level is won.
/// </summary>
public class ColorSortGameController : Component
{
    public List<TestTube> tubes = new();
    public ColorController? colorController;

    /// <summary>Colour index i paints with the ring's entry whose id is colorIds[i].</summary>
    public List<int> colorIds = new();

    public SimpleAnimationController? mage;

    /// <summary>A pour needs the same colour on top of both tubes (or an empty one to pour into).</summary>
    public bool IsCheckTopColor;

    /// <summary>Seconds per poured unit.</summary>
    public float PoringTime { get; set; } = 0.5f;

    /// <summary>Drawn for a colour the ring cannot give, so a scene mistake shows as grey liquid, not a crash.</summary>
    public static readonly Color FallbackColor = new(0.6f, 0.6f, 0.6f);

    protected override void Start()
    {
        CheckScene();
        foreach (var t in tubes) t.InitTube(this);
    }

    /// <summary>Reports what the scene left out or got wrong, once, before the first pour can meet it.</summary>
    private void CheckScene()
    {
        string me = $"ColorSortGameController '{SceneObject.Name}'";
        if (tubes.RemoveAll(t => t == null) > 0) Log.Warning($"{me}: tubes holds empty entries; they are left out");
        if (colorController == null)
        {
            colorController = ColorController.Instance;
            Log.Warning(colorController != null
                ? $"{me}: colorController is not set; the scene's colour ring '{colorController.SceneObject.Name}' is used"
                : $"{me}: colorController is not set and the scene has no colour ring; the liquid is drawn grey");
        }
        if (colorIds.Count == 0) Log.Warning($"{me}: colorIds is empty; the liquid is drawn grey");
        else if (colorController != null)
            for (int i = 0; i < colorIds.Count; i++)
                if (colorController.GetColorSetById(colorIds[i]) == null)
                    Log.Warning($"{me}: colorIds[{i}] = {colorIds[i]} is not in the colour ring '{colorController.SceneObject.Name}'; that colour is drawn grey");
        if (mage == null) Log.Warning($"{me}: mage is not set; the solved board completes the level without the mage's cheer");
    }

    /// <summary>The colour of a colour index, clamped into the table (so −1 gives the first entry).</summary>
    public Color GetColor(int idx)
    {
        if (colorIds.Count == 0 || colorController == null) return FallbackColor;
        int k = Math.Clamp(idx, 0, colorIds.Count - 1);
        return colorController.GetColorSetById(colorIds[k])?.color ?? FallbackColor;
    }

    /// <summary>The first other tube, in list order, whose collider overlaps the hit box of <paramref name="tube"/>.</summary>
    public TestTube? GetHitTube(TestTube tube)
    {
        var box = tube.HitBox;
        if (box == null) return null;
        var bounds = box.Bounds;
        foreach (var t in tubes)
        {
            if (ReferenceEquals(t, tube) || t.col == null || !t.IsActive || !t.SceneObject.ActiveInHierarchy) continue;
            if (t.col.Bounds.Intersects(bounds)) return t;
        }
        return null;
    }

    public void ResetHighlight()
    {
        foreach (var t in tubes) t.SetHighlight(false);
    }

    /// <summary>Solved when every tube is empty or full of one colour.</summary>
    public bool CheckComplete()
    {
        foreach (var t in tubes)
            if (t.liquidVolume > 0 && !t.IsComplete()) return false;
        return true;
    }

    /// <summary>The mage cheers and the level is won: no door waits on this game.</summary>
    public virtual void Complete()
    {
        mage?.PlayAnimSimple("Complete", false);
        CurrentLevel?.Complete();
    }

    /// <summary>Called once after every finished pour; a variant with undo records the position here.</summary>
    public virtual void CreateHistory() { }

    /// <summary>Called when <paramref name="t1"/> was dropped on <paramref name="t2"/> and their top colours refused the pour.</summary>
    public virtual void NGPut(TestTube t1, TestTube t2) { }

    private Level? CurrentLevel => GameController.Instance?.level ?? GetComponentInParent<Level>(true);
}
