using Platform;

namespace Morvane;

/// <summary>Level 195's bomb bug: an arrow in it drops its bomb, the fuse lit, from where it flew.</summary>
public class LevelID195BombBug : ArrowTarget
{
    public LevelID195BombBugBomb? bomb;

    public override void OnArrowHit()
    {
        base.OnArrowHit();
        if (bomb != null)
        {
            // The bomb hangs from the bug: it falls from where the bug was hit.
            var p = Transform.Position;
            var b = bomb.Transform.Position;
            bomb.Transform.Position = new Vector3(p.X, p.Y, b.Z);
            bomb.SceneObject.SetActive(true);
            bomb.StartExplosion(bomb.TimeToExplosion);
        }
        SceneObject.SetActive(false);
    }
}
