using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>An endless strip of copies of one tile, laid around the scroller and recycled past the screen's edge.</summary>
public class InfiniteScroll : Component
{
    public SceneObject? node;
    public int repeatTimes = 3;
    public bool IsScrollY;
    public float nodeSize;
    public List<SceneObject> nodes = new();
    public SceneObject? leftNode, rightNode;
    public float lastPos;

    /// <summary>The tracked coordinate: the scroller's own.</summary>
    protected virtual float Tracked() => EndlessStrip.Along(Transform.Position, IsScrollY);

    protected override void Start()
    {
        var box = node?.GetComponent<BoxCollider2D>();
        if (node == null || box == null)
        {
            Log.Warning(SceneObject.Name + ": " + GetType().Name + ".node needs a tile with a box collider");
            return;
        }
        nodeSize = IsScrollY ? box.Bounds.Size.Y : box.Bounds.Size.X;
        nodes.Clear();
        nodes.Add(node);
        while (nodes.Count < repeatTimes) nodes.Add(Instantiate(node, Transform));
        for (int i = 0; i < nodes.Count; i++) Place(nodes[i], i);
        (leftNode, rightNode) = EndlessStrip.Ends(nodes, IsScrollY);
    }

    /// <summary>Tile <paramref name="i"/> at <see cref="nodeSize"/> × (i − 1) along the axis, in the scroller's space.</summary>
    protected virtual void Place(SceneObject tile, int i)
    {
        var t = tile.Transform;
        if (IsScrollY) t.LocalPosition = new Vector3(0, nodeSize * (i - 1), 0);
        else
        {
            // Horizontally the world step is turned into the tile's own local units.
            float local = t.LossyScale.X != 0f ? nodeSize / t.LossyScale.X * t.LocalScale.X : nodeSize;
            t.LocalPosition = new Vector3(local * (i - 1), 0, 0);
        }
    }

    protected override void Update()
    {
        if (nodes.Count == 0) return;
        float pos = Tracked();
        var bounds = GameController.Instance?.level?.ScreenBounds() ?? new Bounds(Vector3.Zero, Vector3.Zero);
        float centre = EndlessStrip.Along(bounds.Center, IsScrollY), extent = EndlessStrip.Along(bounds.Extents, IsScrollY);
        var step = IsScrollY ? new Vector3(0, nodeSize, 0) : new Vector3(nodeSize, 0, 0);
        if (EndlessStrip.Step(pos - lastPos, leftNode, rightNode, IsScrollY,
                v => v > centre + extent + nodeSize, v => v < centre - extent - nodeSize, step, step))
            (leftNode, rightNode) = EndlessStrip.Ends(nodes, IsScrollY);
        lastPos = pos;
    }
}
