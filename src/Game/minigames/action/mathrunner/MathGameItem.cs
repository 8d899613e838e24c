using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A number gate of the lane runner: it adds to, takes from, multiplies or divides the hero's power, or
/// speeds the course up, when the hero runs through it.</summary>
public class MathGameItem : Component
{
    public enum Type { Add = 0, Sub = 1, Mul = 2, Div = 3, SpeedUp = 4 }

    public Type type;
    public int val;
    public Text? text;
    public bool IsDead { get; protected set; }

    /// <summary>A picture shown instead of the label on a halving gate.</summary>
    public SceneObject? half;
    public int group;
    public bool isEnemy;

    public virtual void Init(MathGameNode node)
    {
        type = node.type;
        val = node.val;
        isEnemy = node.isEnemy;
        group = node.group;
        SetLabel(Label(type, val, isEnemy));
        if (type == Type.Div && half != null)
        {
            half.SetActive(true);
            if (text != null) text.Enabled = false;
        }
    }

    /// <summary>What a gate reads: "+5", "-3" (an enemy shows its number alone), "x2", "1/2", nothing on a speed gate.</summary>
    public static string Label(Type type, int val, bool isEnemy) => type switch
    {
        Type.Add => "+" + val,
        Type.Sub => isEnemy ? val.ToString() : "-" + val,
        Type.Mul => "x" + val,
        Type.Div => "1/" + val,
        _ => "",
    };

    protected void SetLabel(string s)
    {
        if (text != null) text.Value = s;
    }

    /// <summary>The power this gate leaves from <paramref name="pw"/>; a division truncates toward zero and a
    /// division by zero leaves nothing.</summary>
    public int GetValue(int pw) => type switch
    {
        Type.Add => pw + val,
        Type.Sub => pw - val,
        Type.Mul => pw * val,
        Type.Div => val == 0 ? 0 : pw / val,
        _ => pw,
    };

    public virtual void GetItem(MathGamePlayer player, MathGameController controller)
    {
        int p = player.Power;
        var gc = GameController.Instance;
        int next = p;
        switch (type)
        {
            case Type.Add:
            case Type.Mul:
                next = GetValue(p);
                gc?.SoundAndVibration(controller.powerUpSound, Vibration.Mode.Pop);
                break;
            case Type.Sub:
            case Type.Div:
                next = GetValue(p);
                if (controller.powerDownSound != null) gc?.SoundAndVibration(controller.powerDownSound, Vibration.Mode.Pop);
                break;
            case Type.SpeedUp:
                controller.SetSpeed(controller.scrollSpeed + 0.1f * val);
                gc?.SoundAndVibration(controller.speedUpSound, Vibration.Mode.Pop);
                break;
        }
        player.SetPower(next);
        if (controller.particlePlus != null && player.particlePosition != null)
        {
            var fx = Instantiate(controller.particlePlus, player.particlePosition.Transform);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.SetActive(true);
        }
        Dead();
    }

    public void Dead()
    {
        IsDead = true;
        SceneObject.SetActive(false);
    }
}
