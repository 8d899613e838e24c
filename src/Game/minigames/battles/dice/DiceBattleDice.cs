using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A die the player taps once: the marker walks its number of cells round the ring.</summary>
public class DiceBattleDice : Unit
{
    public SpriteRenderer? dice;
    public NoiseDead? dead;
    public int Num;
    public DiceBattle? controller;

    private const float DissolveTime = 0.5f;

    public DiceBattleDice() => interaction = Interaction.Touch;

    public void InitGame(DiceBattle battle)
    {
        controller = battle;
        if (dice != null) dice.Sprite = battle.FaceOf(this);
    }

    public override bool Detect()
    {
        if (controller != null && controller.OnDicePressed(this))
        {
            IsInactive = true;
            dead?.Dead(DissolveTime, 0f, true);
        }
        return base.Detect();
    }
}
