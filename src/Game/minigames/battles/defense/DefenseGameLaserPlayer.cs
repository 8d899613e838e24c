using Platform;

namespace Morvane;

/// <summary>A laser cannon: its beam runs up the whole lane and takes its attack off every enemy there.</summary>
public class DefenseGameLaserPlayer : DefenseGamePlayer
{
    public override void Shoot(DefenseGameEnemy enemy, float cannonSpeed)
    {
        if (controller == null) return;
        foreach (var e in controller.GetEnemies(line)) e.Damage(attack);
        var top = controller.PosToPoint(new Vector2Int(line, controller.boardSize.Y));
        Fire(new Vector3(top.X, top.Y, 0), cannonSpeed);
    }
}
