using Platform;

namespace Morvane;

/// <summary>Level 235's frog: home once it lands on the mossy ledge; a leap that ends in the river sends it back. It
/// rides the drifting log, so its bow is kept beside it while it stands.</summary>
public class LevelID235Frog : FrogBowFrog
{
    public Collider2D? home;
    public float riverY = -4.6f;
    private bool ended;

    public override void OnLand(Collider2D other)
    {
        base.OnLand(other);
        if (ended || other != home) return;
        ended = true;
        if (bowController != null) bowController.IsInactive = true;
        GameController.Instance?.level?.Complete();
    }

    protected override void Update()
    {
        if (!isLeaping) UpdateBowControllerPosition();
        if (ended || !isLeaping || Transform.Position.Y > riverY) return;
        ended = true;
        var lv = GameController.Instance?.level;
        lv?.PlaySEInList("Splash");
        chara?.dead?.Dead(0.5f, 0f, true);
        lv?.FailAndReloadLevel(0.6f);
    }
}
