using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 222: with his sword he can be dragged onto the bomb bug (whose shell knocks him down). Given a piece
/// of rubble he puts the sword away and stands still, and a pull on him throws it; every throw, hit or miss, gives
/// him his sword back.
/// </summary>
public class LevelID222Zizo : AttackAndDamageZizo
{
    public SceneObject? weapon;
    public SceneObject? rubble;
    public bool HasRubble { get; private set; }
    public BowController? bowController;

    protected override void Start()
    {
        base.Start();
        if (bowController != null) bowController.onShootCallback = OnThrow;
        SetRubble(false);
    }

    public void SetRubble(bool on)
    {
        HasRubble = on;
        if (weapon != null)
        {
            weapon.SetActive(!on);
            // Zizo's pose clips switch his hand's item back on: its picture stays off while he holds rubble.
            foreach (var r in weapon.GetComponentsInChildren<SpriteRenderer>(true)) r.Enabled = !on;
        }
        rubble?.SetActive(on);
        if (bowController != null) bowController.IsInactive = !on;
        IsInactive = on;
    }

    public override void OnItemDropped(Unit item)
    {
        if (HasRubble) return;
        level?.PlaySound("Solved");
        SetRubble(true);
    }

    public void OnThrow(bool isThrown)
    {
        if (isThrown) SetRubble(false);
    }
}
