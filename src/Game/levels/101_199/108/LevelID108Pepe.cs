using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Pepe in level 108: his arrows are counted, in the number beside him and in the row of arrows at his feet (the one
/// on the bow leaves the row while he aims). Items dropped on him add arrows. When every enemy of his list is down he
/// cheers, Zizo with him, and the level is won a second later, unless Crow's check has already ended it.
/// </summary>
public class LevelID108Pepe : Unit
{
    public BowController? bowController;
    public Text? textNum;
    public int NumArrow = 2;
    public List<SceneObject> myArrows = new();
    public List<ArrowTarget> enemies = new();
    public SceneObject? addEffectPrefab;
    public Pepe? pepe;
    public Zizo? zizo;
    public bool IsComplete;

    protected override void Start()
    {
        base.Start();
        if (bowController != null)
        {
            bowController.onShootCallback = OnShoot;
            bowController.onStartCallback = OnStartShoot;
            bowController.onTouchAndDisabledCallback = OnTouchAndDisabled;
            if (NumArrow <= 0) bowController.DisableShoot = true;
        }
        UpdateText();
        UpdateMyArrow(NumArrow);
    }

    public void UpdateText()
    {
        if (textNum != null) textNum.Value = "x" + NumArrow.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateMyArrow(int n)
    {
        for (int i = 0; i < myArrows.Count; i++) myArrows[i]?.SetActive(i < n);
    }

    public void OnTouchAndDisabled() => pepe?.PlayNoArrowAnim();

    public void OnStartShoot() => UpdateMyArrow(NumArrow - 1);

    public void OnShoot(bool isShoot)
    {
        if (!isShoot)
        {
            UpdateMyArrow(NumArrow);
            return;
        }
        NumArrow--;
        if (NumArrow <= 0)
        {
            NumArrow = 0;
            if (bowController != null) bowController.DisableShoot = true;
        }
        UpdateText();
    }

    public override void OnItemDropped(Unit item)
    {
        SoundManager.Instance?.PlaySE("Solved", false);
        NumArrow++;
        UpdateText();
        UpdateMyArrow(NumArrow);
        if (bowController != null) bowController.DisableShoot = false;
        if (addEffectPrefab != null)
        {
            var fx = Instantiate(addEffectPrefab, addEffectPrefab.Transform.Parent);
            fx.Transform.Position = addEffectPrefab.Transform.Position;
            fx.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (IsComplete || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        IsComplete = true;
        if (!SharedEnding.Claim(level)) return;
        level?.SetInputState(false);
        GameController.Instance?.DelayedAction(() =>
        {
            pepe?.anim?.PlayAnimSimple("Joy");
            zizo?.PlayAnimSimple("Win");
            level?.Complete();
        }, 1f);
    }
}
