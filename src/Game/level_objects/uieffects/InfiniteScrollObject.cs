/*
 * Moves a strip of tiles along one axis by watching this object's own position. Start orders the
 * non-null tiles, measures their spacing and finds the two end tiles; Update passes each frame's
 * movement to EndlessStrip.Step and looks the ends up again when that returns true.
 */
using Platform;

namespace Morvane;

/// <summary>An endless strip of tiles placed by the scene, recycled past fixed world limits by the spacing of its
/// first two tiles.</summary>
public class InfiniteScrollObject : Component
{
    public List<SceneObject> nodes = new();
    public bool IsScrollHorizontal = true;
    public float LeftNodeMovePos, RightNodeMovePos;
    public Vector3 ScrollOffset { get; private set; }
    public SceneObject? leftNode, rightNode;
    public float lastPos;

    private bool Y => !IsScrollHorizontal;

    protected override void Start()
    {
        if (nodes.Count(n => n != null) < 2)
        {
            Log.Warning(SceneObject.Name + ": InfiniteScrollObject needs at least two tiles");
            return;
        }
        var sorted = nodes.Where(n => n != null).OrderBy(n => EndlessStrip.Along(n.Transform.Position, Y)).ToList();
        // Only the first gap is measured, and it serves both directions: tiles at x 0, 10 and 20
        // give (10, 0, 0).
        ScrollOffset = sorted[1].Transform.Position - sorted[0].Transform.Position;
        (leftNode, rightNode) = EndlessStrip.Ends(nodes, Y);
        lastPos = EndlessStrip.Along(Transform.Position, Y);
    }

    protected override void Update()
    {
        // Still null when Start gave up for lack of tiles.
        if (leftNode == null) return;
        float pos = EndlessStrip.Along(Transform.Position, Y);
        if (EndlessStrip.Step(pos - lastPos, leftNode, rightNode, Y, v => v > RightNodeMovePos, v => v < LeftNodeMovePos, ScrollOffset, ScrollOffset))
            (leftNode, rightNode) = EndlessStrip.Ends(nodes, Y);
        lastPos = pos;
    }
}
