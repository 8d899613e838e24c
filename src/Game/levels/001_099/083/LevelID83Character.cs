using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A friend of level 83 that can be dragged onto a button to weigh it down; dropped anywhere else it
/// jumps back to where it stood at the start.</summary>
public class LevelID83Character : DragAndDropUnit
{
    public int id;
    public LevelID83Controller? controller;

    /// <summary>Where it stood when the level started (world position).</summary>
    public Vector3 startPos;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (controller != null)
            foreach (var b in controller.buttons)
                if (b != null && b.chara == this) b.RemoveCharacter();
        GameController.Instance?.SortSprites(SceneObject, 100);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        GameController.Instance?.SortSprites(SceneObject, 0);
        var b = Nearest();
        if (b?.col != null && b.col.Bounds.Contains(new Vector3(Transform.Position.X, Transform.Position.Y, b.col.Bounds.Center.Z)) && b.PutCharacter(this))
            return;
        Transform.Position = startPos;
    }

    /// <summary>The button nearest to the character; the first in the list among equals.</summary>
    private LevelID83Button? Nearest()
    {
        if (controller == null) return null;
        LevelID83Button? best = null;
        float bestD = float.MaxValue;
        var p = Transform.Position;
        foreach (var b in controller.buttons)
        {
            if (b == null) continue;
            float d = Vector3.Distance(b.Transform.Position, p);
            if (d < bestD)
            {
                best = b;
                bestD = d;
            }
        }
        return best;
    }
}
