using Platform;

namespace Morvane;

/// <summary>Zave's fireball in level 66: it burns the first live target it reaches, and otherwise melts the snowball
/// in play when it flies into the ball.</summary>
public class LevelID66Fireball : Fireball
{
    public LevelID66Controller? controller;

    public override bool CheckHit()
    {
        var p = Transform.Position;
        foreach (var t in targets)
        {
            if (t == null || !t.SceneObject.ActiveInHierarchy || t.IsDead || t.col == null || !Holds(t.col, p)) continue;
            t.Hit(this);
            return true;
        }
        var ball = controller?.Snowball;
        if (ball == null || ball.IsDead || ball.col == null || !Holds(ball.col, p)) return false;
        ball.OnHitFire(this);
        return true;
    }

    private static bool Holds(BoxCollider2D col, Vector3 p)
    {
        var b = col.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }
}
