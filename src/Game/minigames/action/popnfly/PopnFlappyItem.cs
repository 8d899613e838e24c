/*
 * Bobs a pickup up and down and applies its effect once on contact with Vadar.
 * PopnFlappyGame.Start calls Init, which hands over the controller and starts the floating; Update
 * then polls CheckContact each frame until a contact marks the item dead and switches its object
 * off. PopnFlappyEnemy replaces CheckContact but shares IsDead and Touches.
 */
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A floating item of the pop-and-fly game: touched by Vadar it gives lives, strengthens his flap or takes lives, once.</summary>
public class PopnFlappyItem : Component
{
    public enum Type { LifeUp = 0, JumpUp = 1, LifeDown = 2 }

    public PopnFlappyGame? controller;
    public bool IsDead { get; protected set; }
    public BoxCollider2D? col;
    public SceneObject? body;
    public float floatLength = 1f;
    public float floatTime = 2f;
    public Type type;
    /// <summary>
    /// Lives for LifeUp and LifeDown, hundredths for JumpUp: 5 adds 0.05 to the flap. The label and
    /// the switch supply the sign.
    /// </summary>
    public int val;
    public Text? textVal;

    public void Init(PopnFlappyGame controller)
    {
        this.controller = controller;
        if (textVal != null)
        {
            if (type == Type.LifeDown) textVal.Value = "-" + val;
            else if (type == Type.LifeUp) textVal.Value = "+" + val;
        }
        if (body != null) StartSequence(CoFloating());
    }

    public IEnumerator CoFloating()
    {
        var start = body!.Transform.LocalPosition;
        while (true)
        {
            // One full swing takes floatTime seconds: with 2, the sine peaks at 0.5 s and bottoms
            // at 1.5 s. Zero or less holds the body still and avoids a division by zero.
            float s = floatTime > 0f ? MathF.Sin(2f * MathF.PI * Time.TimeSinceStart / floatTime) : 0f;
            body.Transform.LocalPosition = start + new Vector3(0, 1, 0) * floatLength * s;
            yield return null;
        }
    }

    protected bool Touches(PopnFlappyVadar v) => col != null && v.col != null && col.Bounds.Intersects(v.col.Bounds);

    protected override void Update() => CheckContact();

    protected virtual void CheckContact()
    {
        var v = controller?.vadar;
        if (IsDead || v == null || !Touches(v)) return;
        var level = GameController.Instance?.level;
        switch (type)
        {
            case Type.LifeDown:
                v.Damage(val);
                level?.PlaySEInList("LifeDown");
                break;
            case Type.JumpUp:
                v.JumpUp(val * 0.01f);
                level?.PlaySEInList("JumpUp");
                break;
            default:
                v.LifeUp(val);
                level?.PlaySEInList("LifeUp");
                break;
        }
        GameController.Instance?.VibrationPeek();
        IsDead = true;
        StopAllSequences();
        SceneObject.SetActive(false);
    }
}
