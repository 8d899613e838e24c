using Platform;

namespace Morvane;

/// <summary>Weighs what stands on top of a box: three rays up from its top edge (left, middle, right) on the layer
/// "Unit", each weighed thing counted once however many rays meet it.</summary>
public class WeightObjectChecker : Component
{
    public BoxCollider2D? col;
    public float rayOffsetX = 0.05f;
    public float rayOffsetY = 0.05f;
    public float rayLength = 1f;
    public List<WeightObject> weightObjects = new();

    /// <summary>The weight found by the last check.</summary>
    public int CurrentWeight { get; private set; }

    private int unitMask;

    protected override void Awake()
    {
        col ??= GetComponent<BoxCollider2D>();
        unitMask = LayerMask.GetMask("Unit");
    }

    protected override void Update() => CurrentWeight = CheckObject();

    public int CheckObject()
    {
        weightObjects.Clear();
        if (col == null) return 0;
        var b = col.Bounds;
        float y = b.Max.Y - rayOffsetY;
        int sum = 0;
        foreach (var x in stackalloc float[] { b.Min.X + rayOffsetX, Transform.Position.X, b.Max.X - rayOffsetX })
        {
            var hit = Physics2D.Raycast(new Vector2(x, y), Vector2.Up, rayLength, unitMask);
            if (!hit) continue;
            var w = hit.Collider!.GetComponent<WeightObject>() ?? hit.Collider.GetComponentInParent<WeightObject>();
            if (w == null || !w.IsWeightActive || weightObjects.Contains(w)) continue;
            weightObjects.Add(w);
            sum += w.weight;
        }
        return sum;
    }
}
