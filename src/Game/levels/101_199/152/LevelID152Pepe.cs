using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Pepe in level 152: his quiver holds one arrow; a sword dropped on him is shot instead, without using an arrow.
/// When every enemy of his list is down he cheers and the level is won a second later, unless Crow's check has already
/// ended it.
/// </summary>
public class LevelID152Pepe : Unit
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

    private bool HasSword => pepe != null && pepe.HasItem;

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

    public void OnStartShoot()
    {
        if (!HasSword) UpdateMyArrow(NumArrow - 1);
    }

    public void OnShoot(bool isShoot)
    {
        if (!isShoot)
        {
            UpdateMyArrow(NumArrow);
            pepe?.PlayDefaultAnim();
            return;
        }
        if (HasSword) RemoveSword();
        else NumArrow--;
        if (NumArrow <= 0)
        {
            NumArrow = 0;
            if (bowController != null) bowController.DisableShoot = true;
        }
    }

    public override void OnItemDropped(Unit item) => SetSword();

    public void SetSword()
    {
        pepe?.SetItem(true);
        pepe?.PlayDefaultAnim();
        if (bowController != null)
        {
            if (swordArrowPrefab != null) bowController.arrowPrefab = swordArrowPrefab;
            bowController.DisableShoot = false;
        }
        SoundManager.Instance?.PlaySE("Solved", false);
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

    protected override void Update()
    {
        if (IsComplete || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        IsComplete = true;
        if (!SharedEnding.Claim(level)) return;
        level?.SetInputState(false);
        GameController.Instance?.DelayedAction(() =>
        {
            level?.Complete();
            pepe?.anim?.PlayAnimSimple("Joy");
        }, 1f);
    }
}
