using Platform;

namespace Morvane;

/// <summary>
/// One row of level 68: its gates, laid along their own tracks in the order given, and the junction before them
/// whose lever the player throws. Passed, the row works out which track was the better and has Crow react.
/// </summary>
public class LevelID68MathGameLine : MathGameLine
{
    public bool IsDead { get; private set; }

    /// <summary>The junction's four track pieces: index = from-lane × 2 + to-lane.</summary>
    public List<SceneObject> rails = new();

    /// <summary>[0] the lever down (to lane 0), [1] the lever up (to lane 1).</summary>
    public List<SceneObject> levers = new();

    public SceneObject? judgePoint, endPoint, finishPoint;

    public const float itemXMergin = 2f, xOffset = -2f;

    private LevelID68MathGamePlayer? Cart => controller?.player as LevelID68MathGamePlayer;

    public override void Init(List<MathGameNode> nodes, MathGameController controller)
    {
        this.controller = controller;
        if (nodes.Count == 0) return;
        Id = nodes[0].id;
        var perLane = new Dictionary<int, int>();
        foreach (var node in nodes)
        {
            if (node.group < 0 || node.group >= controller.linePosY.Count)
            {
                SceneDataWarning.Report(this, nameof(MathGameNode.group), $"of a node of row {Id} is {node.group}, outside the {controller.linePosY.Count} tracks: left out");
                continue;
            }
            var prefab = PrefabFor(node);
            if (prefab == null) continue;
            perLane.TryGetValue(node.group, out int count);
            perLane[node.group] = count + 1;
            var item = Instantiate(prefab, Transform);
            item.SceneObject.Name = (node.isEnemy ? "Enemy" : node.type.ToString()) + node.val;
            item.SceneObject.SetActive(true);
            item.Transform.LocalPosition = new Vector3(itemXMergin * count + xOffset, controller.linePosY[node.group], 0);
            item.Init(node);
            items.Add(item);
        }
        SwitchRails(Cart != null && Cart.CurrentLine != 0);
    }

    public void SwitchRails(bool isUp)
    {
        int c = Cart?.CurrentLine ?? 0;
        for (int i = 0; i < rails.Count; i++) rails[i]?.SetActive(i == c * 2 + (isUp ? 1 : 0));
        if (levers.Count > 0) levers[0]?.SetActive(!isUp);
        if (levers.Count > 1) levers[1]?.SetActive(isUp);
    }

    protected override void Update()
    {
        if (!IsDead)
        {
            base.Update();
            return;
        }
        // Passed rows drift on with the ride, after its end too.
        if (controller != null) Transform.Position += new Vector3(controller.scrollSpeed * Time.DeltaTime, 0, 0);
    }

    public override void GetItem(MathGamePlayer player)
    {
        var lanes = new int[Math.Max(2, controller!.linePosY.Count)];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = player.Power;
        foreach (var item in items)
        {
            if (item.group == player.Line) item.GetItem(player, controller);
            else item.Dead();
            // Halving and speed gates are left out of the comparison.
            lanes[item.group] = item.type switch
            {
                MathGameItem.Type.Add => lanes[item.group] + item.val,
                MathGameItem.Type.Sub => lanes[item.group] - item.val,
                MathGameItem.Type.Mul => lanes[item.group] * item.val,
                _ => lanes[item.group],
            };
        }
        int chosen = Math.Clamp(player.Line, 0, lanes.Length - 1);
        bool isOk = lanes.Where((_, i) => i != chosen).All(v => lanes[chosen] >= v) && player.Power > 0;
        if (player is LevelID68MathGamePlayer cart) cart.ShowReaction(isOk);
        controller.GetItem(this);
    }

    public override void Dead()
    {
        IsDead = true;
        if (controller == null || !controller.IsLastLine(this)) SceneObject.SetActive(false);
    }
}
