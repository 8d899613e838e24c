namespace Morvane;

/// <summary>
/// Pepe in level 110: his arrows only scratch the ogre; Zizo's dropped sword given to him becomes his next shot, and
/// the ogre falls to it with its own clip. Once Zizo has given the sword away he takes no more drags.
/// </summary>
public class LevelID110Pepe : PepeSwordArcher
{
    public LevelID110Zizo? zizo;

    public override void OnStartShoot()
    {
        string key = HoldsSword ? "DeadWithSword" : "Dead";
        foreach (var e in enemies) e?.SetAnimKey(key);
        base.OnStartShoot();
    }

    public override void SetSword()
    {
        if (zizo != null) zizo.IsInactive = true;
        base.SetSword();
    }

    protected override void OnWon()
    {
        zizo?.zizo?.PlayAnimSimple("Idle");
        zizo?.zizo?.ShowSweat(true);
    }
}
