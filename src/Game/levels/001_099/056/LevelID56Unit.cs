using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A walker of level 56: it follows its column one point at a time in its own direction, crossing over
/// every drawn path it reaches.</summary>
public class LevelID56Unit : Component
{
    public LevelID56Point? startPoint;
    public int ydir = -1;
    public bool IsPlayer;
    public float speed = 3f;
    public LevelID56Controller? controller;
    public List<LevelID56Point> movePath = new();
    public bool IsGoaled { get; private set; }
    public SpriteOrderByYPosition? orderByYPosition;
    public List<CharacterBase> charas = new();

    public void Init(LevelID56Controller controller)
    {
        this.controller = controller;
        if (startPoint != null) Transform.Position = startPoint.Transform.Position;
        orderByYPosition = GetComponent<SpriteOrderByYPosition>();
        orderByYPosition?.UpdateOrder();
    }

    /// <summary>The way from the start point: down the column by <see cref="ydir"/>, over every joined point.</summary>
    public void CreatePath()
    {
        movePath.Clear();
        if (startPoint == null || controller == null) return;
        movePath.Add(startPoint);
        var p = startPoint;
        // A column is finite, so the way ends; the guard only keeps a scene with a loop of paths from hanging.
        for (int guard = 0; guard < 4 * controller.points.Count + 4; guard++)
        {
            var next = controller.GetPoint(new Vector2Int(p.Pos.X, p.Pos.Y + ydir));
            if (next == null) return;
            movePath.Add(next);
            if (next.connectedPoint != null)
            {
                movePath.Add(next.connectedPoint);
                p = next.connectedPoint;
            }
            else p = next;
        }
    }

    /// <summary>For a scene that starts one walker on its own; the controller starts them all.</summary>
    public void StartMove() => BeginWalk();

    internal void BeginWalk()
    {
        IsGoaled = false;
        StartSequence(CoMove());
    }

    public void StopMove()
    {
        StopAllSequences();
        foreach (var c in charas) c.PlayAnimSimple("Dead");
    }

    public IEnumerator CoMove()
    {
        foreach (var c in charas) c.PlayAnimSimple("Run");
        var gc = GameController.Instance;
        for (int i = 0; i < movePath.Count - 1; i++)
        {
            var next = movePath[i + 1];
            var from = Transform.Position;
            var to = next.Transform.Position;
            if (to.X > from.X) Transform.LocalRotation = Quaternion.Identity;
            else if (to.X < from.X) Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
            float time = Vector3.Distance(from, to) / speed;
            if (gc != null && time > 0f)
                yield return gc.CoTimeAction(time, t =>
                {
                    Transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
                    orderByYPosition?.UpdateOrder();
                });
            Transform.Position = to;
            orderByYPosition?.UpdateOrder();
        }
        foreach (var c in charas) c.PlayAnimSimple("Win");
        IsGoaled = true;
    }
}
