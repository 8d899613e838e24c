using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One row of the lane runner: a gate or an enemy per lane, in a random lane order every play. The row runs
/// towards the hero; when it reaches him the gate in his lane works on him and the others vanish.</summary>
public class MathGameLine : Component
{
    public MathGameItem? itemPrefab;
    public MathGameEnemy? enemyPrefab;
    public MathGameItem? speedUpPrefab;
    public MathGameController? controller;
    public List<MathGameItem> items = new();
    public int Id { get; set; }
    public bool isFinished;

    /// <summary>The template a node is made from: an enemy, a speed gate or a number gate.</summary>
    public MathGameItem? PrefabFor(MathGameNode node)
        => node.isEnemy ? enemyPrefab : node.type == MathGameItem.Type.SpeedUp ? speedUpPrefab : itemPrefab;

    public virtual void Init(List<MathGameNode> nodes, MathGameController controller)
    {
        this.controller = controller;
        if (nodes.Count == 0) return;
        Id = nodes[0].id;
        Util.Shuffle(nodes);
        int lanes = controller.linePosY.Count;
        for (int i = 0; i < nodes.Count && i < lanes; i++)
        {
            var prefab = PrefabFor(nodes[i]);
            if (prefab == null) continue;
            var item = Instantiate(prefab, Transform);
            // Named for what it does ("Add5", "Enemy12"), so a gate can be found whichever lane it drew.
            item.SceneObject.Name = (nodes[i].isEnemy ? "Enemy" : nodes[i].type.ToString()) + nodes[i].val;
            item.SceneObject.SetActive(true);
            var p = Transform.Position;
            item.Transform.Position = controller.IsVerticalScroll
                ? new Vector3(controller.linePosY[i], p.Y, p.Z)
                : new Vector3(p.X, controller.linePosY[i], p.Z);
            item.Init(nodes[i]);
            items.Add(item);
        }
    }

    public virtual void Dead() => Destroy(SceneObject);

    protected override void Update()
    {
        if (controller == null) return;
        if (isFinished)
        {
            if (items.TrueForAll(i => i.IsDead)) Dead();
            return;
        }
        if (controller.IsFinished) return;
        float speed = controller.scrollSpeed;
        float step = speed * Time.DeltaTime;
        var pos = Transform.Position;
        pos = controller.IsVerticalScroll ? new Vector3(pos.X, pos.Y + step, pos.Z) : new Vector3(pos.X + step, pos.Y, pos.Z);
        Transform.Position = pos;
        float c = controller.IsVerticalScroll ? pos.Y : pos.X;
        if ((speed > 0 && c >= controller.lineDetectX) || (speed < 0 && c <= controller.lineDetectX))
        {
            isFinished = true;
            if (controller.player != null) GetItem(controller.player);
        }
    }

    public virtual void GetItem(MathGamePlayer player)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (i == player.Line) items[i].GetItem(player, controller!);
            else items[i].Dead();
        }
        controller!.GetItem(this);
    }

    /// <summary>The best power any gate of the row gives from <paramref name="current"/> (the power itself for an empty row).</summary>
    public int GetMaxValue(int current)
    {
        if (items.Count == 0) return current;
        int best = int.MinValue;
        foreach (var item in items) best = Math.Max(best, item.GetValue(current));
        return best;
    }
}
