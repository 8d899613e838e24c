using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Draws a rope through the bodies of its links, top to bottom, one line segment per pair; the physics moves
/// the links. A link whose hinge has been switched off leaves a gap above it, the tip's too.
/// </summary>
public class Rope : Component
{
    public LineRenderer? lineRenderer;
    public LineRenderer? outlineRenderer;
    public RopeNode? tip;
    public List<LineRenderer> lines = new();
    public List<LineRenderer> outlines = new();
    public List<RopeNode> nodes = new();

    protected override void Start()
    {
        var bodies = new List<Rigidbody2D>();
        Collect(SceneObject, bodies);
        // A stable sort: equal heights keep their order in the hierarchy.
        var ordered = bodies.Select((b, i) => (b, i)).OrderByDescending(x => x.b.Transform.Position.Y).ThenBy(x => x.i).Select(x => x.b).ToList();
        nodes = ordered.Select(b => new RopeNode { rb = b, joint = b.GetComponent<HingeJoint2D>() }).ToList();
        tip = nodes.Count > 0 ? nodes[^1] : null;
        lines = Segments(lineRenderer);
        outlines = outlineRenderer != null ? Segments(outlineRenderer) : new List<LineRenderer>();
    }

    private static void Collect(SceneObject go, List<Rigidbody2D> into)
    {
        go.GetComponents(into);
        foreach (var child in go.Transform)
            if (child.SceneObject.ActiveSelf)
            {
                var more = new List<Rigidbody2D>();
                Collect(child.SceneObject, more);
                into.AddRange(more);
            }
    }

    private List<LineRenderer> Segments(LineRenderer? template)
    {
        var list = new List<LineRenderer>();
        if (template == null) return list;
        list.Add(template);
        for (int i = 1; i < nodes.Count - 1; i++)
            list.Add(EngineObject.Instantiate(template.SceneObject, template.Transform.Parent).GetComponent<LineRenderer>()!);
        return list;
    }

    protected override void Update() => UpdateLines();

    public virtual void UpdateLines()
    {
        for (int i = 0; i < nodes.Count - 1 && i < lines.Count; i++)
        {
            var below = nodes[i + 1];
            bool cut = below.joint != null && !below.joint.Enabled;
            Set(lines[i], cut, i);
            if (i < outlines.Count) Set(outlines[i], cut, i);
        }
    }

    private void Set(LineRenderer line, bool hidden, int i)
    {
        if (hidden)
        {
            line.PositionCount = 0;
            return;
        }
        line.PositionCount = 2;
        line.SetPosition(0, nodes[i].rb!.Transform.Position);
        line.SetPosition(1, nodes[i + 1].rb!.Transform.Position);
    }
}
