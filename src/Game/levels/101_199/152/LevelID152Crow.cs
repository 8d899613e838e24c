using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Crow in level 152: one knife of his own and, dropped on him, one extra that he throws first. With no knife left his
/// bow only shows his empty hands. When every enemy of his list is down the level is won a second later, unless
/// Pepe's check has already ended it.
/// </summary>
public class LevelID152Crow : Unit
{
    public MultiTouchBowController? bowController;
    public Crow? crow;
    public bool HasUIKnife { get; private set; }
    public SpriteRenderer? knife;
    public SceneObject? uiKnife;
    public Arrow? knifeArrow;
    public Arrow? uiKnifeArrow;
    public List<ArrowTarget> enemies = new();
    public SceneObject? particle;
    public bool isFinished;
    public bool isNormalKnifeThrown;

    protected override void Start()
    {
        base.Start();
        if (bowController == null) return;
        bowController.onTouchAndDisabledCallback = OnTouchAndDisabled;
        bowController.onShootCallback = OnShoot;
    }

    public void SetUIKnife(bool on)
    {
        HasUIKnife = on;
        if (knife != null) knife.Enabled = !on;
        uiKnife?.SetActive(on);
        if (bowController == null) return;
        bowController.DisableShoot = false;
        var shot = on ? uiKnifeArrow : knifeArrow;
        if (shot != null) bowController.SetArrowPrefab(shot);
    }

    public override void OnItemDropped(Unit item)
    {
        SetUIKnife(true);
        if (particle != null)
        {
            var fx = Instantiate(particle, Transform.Parent);
            fx.Transform.Position = col != null ? col.Bounds.Center : Transform.Position;
            fx.SetActive(true);
        }
        SoundManager.Instance?.PlaySE("Solved", false);
    }

    public void OnShoot(bool isShoot)
    {
        if (!isShoot || bowController == null) return;
        if (HasUIKnife)
        {
            SetUIKnife(false);
            if (isNormalKnifeThrown) bowController.DisableShoot = true;
        }
        else
        {
            isNormalKnifeThrown = true;
            bowController.DisableShoot = true;
        }
    }

    public void OnTouchAndDisabled() => crow?.PlayNoKnifeAnim();

    /// <summary>Stops the bow for good and stands Crow at rest.</summary>
    public void CancelShoot()
    {
        if (bowController != null) bowController.DisableShoot = true;
        crow?.PlayDefault();
    }

    protected override void Update()
    {
        if (isFinished || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        isFinished = true;
        // Both shooters watch the same enemies: the first to see them fall ends the level, once.
        if (!SharedEnding.Claim(level)) return;
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        level?.SetInputState(false);
        gc?.DelayedAction(() => level?.Complete(), 1f);
    }
}
