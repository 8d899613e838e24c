using Platform;

namespace Morvane;

/// <summary>A row of the snow course: an enemy first in the row stands across the middle of the lanes and meets the
/// hero whatever lane he is in.</summary>
public class MathGameLineSnow : MathGameLine
{
    public override void Init(List<MathGameNode> nodes, MathGameController controller)
    {
        base.Init(nodes, controller);
        if (items.Count > 0 && items[0].isEnemy)
        {
            var p = items[0].Transform.Position;
            items[0].Transform.Position = new Vector3(0, p.Y, p.Z);
        }
    }

    public override void GetItem(MathGamePlayer player)
    {
        if (items.Count > 0 && items[0].isEnemy)
        {
            items[0].GetItem(player, controller!);
            controller!.GetItem(this);
            return;
        }
        base.GetItem(player);
    }
}
