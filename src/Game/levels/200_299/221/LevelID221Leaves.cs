using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 221's heap of leaves over the hidden puzzle: a tap on the heap opens the puzzle. The heap is scattered from
/// its own seeded generator when it starts, so it looks the same on every play; later leaves lie over earlier ones.
/// </summary>
public class LevelID221Leaves : DoorPuzzleStand
{
    /// <summary>The leaf templates (inactive); copies of them make the heap.</summary>
    public List<SpriteRenderer> leaves = new();
    public int numLeaves;
    public int seed;
    /// <summary>Maps a uniform draw in [0, 1] to how far from the heap's centre a leaf lies, as a fraction of its half size.</summary>
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The heap's start replaces the unit's own (it builds the heap instead), so what the unit's start would
    /// set up for the touch is set up here, when the level takes the unit in: the heap is found under a finger and
    /// measured whatever its start does.</summary>
    public override void Init(Level lv)
    {
        base.Init(lv);
        defaultPos = Transform.LocalPosition;
        if (col == null && interaction != Interaction.None) col = SceneObject.AddComponent<BoxCollider2D>();
        CalcRect();
    }

    protected override void Start() => BuildHeap();

    private void BuildHeap()
    {
        if (leaves.Count == 0 || numLeaves <= 0) return;
        var box = col != null ? col.Bounds.Size : Vector3.Zero;
        float w = box.X / 2f, h = box.Y / 2f;
        var rng = new RandomEx(seed);
        for (int i = 0; i < numLeaves; i++)
        {
            // The order of the draws is the heap's layout: keep it.
            int k = rng.Range(0, leaves.Count);
            float a = curve.Evaluate(rng.Range(0f, 1f));
            float b = curve.Evaluate(rng.Range(0f, 1f));
            int c = rng.Range(0, 100);
            int d = rng.Range(0, 100);
            int r = rng.Range(-45, 45);
            var template = leaves[k];
            if (template == null) continue;
            var leaf = EngineObject.Instantiate(template.SceneObject, Transform);
            leaf.Name = "Leaf" + i;
            leaf.Transform.LocalPosition = new Vector3(a * (c < 50 ? -w : w), b * (d < 50 ? -h : h), 0f);
            leaf.Transform.LocalEulerAngles = new Vector3(0f, 0f, r);
            var sr = leaf.GetComponent<SpriteRenderer>();
            if (sr != null) sr.SortingOrder = i;
            leaf.SetActive(true);
        }
    }
}
