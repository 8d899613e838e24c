using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Pepe with a short quiver: his arrows are a row of icons beside him, and a sword dropped on him is shot next
/// without using an arrow. When every enemy of his list is down he cheers and the level is won a second later,
/// unless another ending has already taken it.
/// </summary>
public abstract class PepeSwordArcher : Unit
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
    public bool IsComplete;

    protected bool HoldsSword => pepe != null && pepe.HasItem;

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

    public void UpdateMyArrow(int n)
    {
        for (int i = 0; i < myArrows.Count; i++) myArrows[i]?.SetActive(i < n);
    }

    public virtual void OnStartShoot()
    {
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

    public override void OnItemDropped(Unit item) => SetSword();

    public virtual void SetSword()
    {
        pepe?.SetItem(true);
        pepe?.PlayDefaultAnim();
        if (bowController != null)
        {
            if (swordArrowPrefab != null) bowController.arrowPrefab = swordArrowPrefab;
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

    public void RemoveSword()
    {
        pepe?.SetItem(false);
        pepe?.PlayDefaultAnim();
        if (bowController != null && arrowPrefab != null) bowController.arrowPrefab = arrowPrefab;
    }

    public void OnTouchAndDisabled() => pepe?.PlayNoArrowAnim();

    /// <summary>What the scene does as the level is won, beside Pepe's cheer.</summary>
    protected virtual void OnWon() { }

    protected override void Update()
    {
        if (IsComplete || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        IsComplete = true;
        if (!SharedEnding.Claim(level)) return;
        level?.SetInputState(false);
        GameController.Instance?.DelayedAction(() =>
        {
            level?.Complete();
            OnWon();
            pepe?.anim?.PlayAnimSimple("Joy");
        }, 1f);
    }
}
