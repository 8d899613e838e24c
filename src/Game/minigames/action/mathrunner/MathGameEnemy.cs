using Kestrune.Engine;
namespace Morvane;

/// <summary>An enemy standing in a lane of the runner: it fights the hero with its number, and falls when he lives through it.</summary>
public class MathGameEnemy : MathGameItem
{
    public SimpleAnimationController? anim;

    public override void GetItem(MathGamePlayer player, MathGameController controller)
    {
        int p = player.Power;
        if (type == Type.Div) p = val == 0 ? 0 : p / val;
        else if (type == Type.Sub) p -= val;
        GameController.Instance?.SoundAndVibration(controller.battleSound, Vibration.Mode.Nope);
        bool a = player.Attacked();
        bool b = player.SetPower(p);
        // An enemy that beat the hero stays where it stood.
        if (!a && !b) return;
        if (anim != null) anim.PlayAnim("Dead", Dead, false);
        else Dead();
    }
}
