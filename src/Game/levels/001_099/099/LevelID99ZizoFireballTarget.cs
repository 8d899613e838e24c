namespace Morvane;

/// <summary>Zizo as a fireball's target: he bats every fireball that reaches him straight at the ghost.</summary>
public class LevelID99ZizoFireballTarget : FireballTarget
{
    public LevelID99Zizo? zizo;
    public Fireball? fireballPrefab;

    public override void Hit(Fireball f)
    {
        base.Hit(f);
        zizo?.zizo?.PlayAnimEndToDefault("Attack");
        GameController.Instance?.level?.PlaySEInList("Repel");
        zizo?.zizo?.ShowSweat(2f);
        Fire(f.Transform.Position);
    }

    public void Fire(Platform.Vector3 pos)
    {
        var to = zizo?.ghost != null ? zizo.ghost.Transform.Position : pos;
        LevelID99Shots.Fire(fireballPrefab, pos, to, 20f, 1f);
    }
}
