using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A frog on the board; type 1 is a king. A leapt frog dissolves but stays, so undo can bring it back.</summary>
public class PegSolitaireFrog : Unit
{
    public int type;
    public PegSolitaireTile? tile;
    public SceneObject? outline;
    public PegSolitaire? controller;
    public NoiseDead? dead;

    public bool IsDead { get; set; }

    public PegSolitaireFrog() => interaction = Interaction.Touch;

    public void InitGame(PegSolitaire owner) => controller = owner;

    public override bool Detect()
    {
        if (IsDead) return false;
        controller?.SelectFrog(this);
        return base.Detect();
    }

    public void ShowOutline(bool on)
    {
        if (!IsDead) outline?.SetActive(on);
    }
}
