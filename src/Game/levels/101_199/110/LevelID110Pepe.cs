using Platform;

namespace Morvane;

/// <summary>
/// Pepe in level 110: his arrows are a row of icons beside him, and only scratch the ogre; Zizo's dropped sword given to
/// him becomes his next shot. When every enemy of his list is dead he cheers and the level is won, unless another
/// ending has already taken it.
/// </summary>
public class LevelID110Pepe : Unit
{
    public BowController? bowController;
    public int NumArrow = 1;
    public List<SceneObject> myArrows = new();
    public List<ArrowTarget> enemies = new();
    public HitEffect? noticeEffect;
    public SceneObject? addEffectPrefab;
    public Pepe? pepe;
    public Arrow? arrowPrefab;
    public Arrow? swordArrowPrefab;
    public LevelID110Zizo? zizo;
    public bool IsComplete;

    protected override void Start()
    {
        base.Start();
        if (bowController != null)
        {
            bowController.onShootCallback = OnShoot;
            bowController.onStartCallback = OnStartShoot;
            bowController.onTouchAndDisabledCallback = OnTouchAndDisabled;
        }
        UpdateMyArrow(NumArrow);
    }

    private bool HoldsSword => pepe != null && pepe.HasItem;

    public void UpdateMyArrow(int n)
    {
        for (int i = 0; i < myArrows.Count; i++) myArrows[i]?.SetActive(i < n);
    }

    public void OnStartShoot()
    {
        string key = HoldsSword ? "DeadWithSword" : "Dead";
        foreach (var e in enemies) e?.SetAnimKey(key);
        if (!HoldsSword) UpdateMyArrow(NumArrow - 1);
    }

    public void OnShoot(bool isShoot)
    {
        if (!isShoot)
        {
            UpdateMyArrow(NumArrow);
            pepe?.PlayDefaultAnim();
            return;
        }
        if (HoldsSword) RemoveSword();
        else NumArrow--;
        if (NumArrow <= 0)
        {
            NumArrow = 0;
            if (bowController != null) bowController.DisableShoot = true;
        }
    }

    public void RemoveSword()
    {
        pepe?.SetItem(false);
        pepe?.PlayDefaultAnim();
        if (bowController != null) bowController.arrowPrefab = arrowPrefab;
    }

    public void OnTouchAndDisabled() => pepe?.PlayNoArrowAnim();

    public override void OnItemDropped(Unit item) => SetSword();

    public void SetSword()
    {
        if (zizo != null) zizo.IsInactive = true;
        pepe?.SetItem(true);
        pepe?.PlayDefaultAnim();
        if (bowController != null)
        {
            bowController.arrowPrefab = swordArrowPrefab;
            bowController.DisableShoot = false;
        }
        PlaySound("Solved");
        if (addEffectPrefab != null)
        {
            var fx = Instantiate(addEffectPrefab, addEffectPrefab.Transform.Parent);
            fx.Transform.Position = addEffectPrefab.Transform.Position;
            fx.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (IsComplete || enemies.Any(e => e != null && !e.IsDead)) return;
        IsComplete = true;
        if (!SharedEnding.Claim(level)) return;
        level?.SetInputState(false);
        GameController.Instance?.DelayedAction(() =>
        {
            level?.Complete();
            zizo?.zizo?.PlayAnimSimple("Idle");
            zizo?.zizo?.ShowSweat(true);
            pepe?.anim?.PlayAnimSimple("Joy");
        }, 1f);
    }
}
