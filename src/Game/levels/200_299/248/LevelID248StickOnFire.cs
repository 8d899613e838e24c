using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The burning stick: a tap pulls a fireball out of its flame, which the finger carries on.</summary>
public class LevelID248StickOnFire : Unit
{
    public LevelID248Zave? zave;
    public DraggingFireball? draggingFireball;
    public SceneObject? fire;
    public Unit? bonefire, snowball;
    public ZenthicCoin? coin;

    public LevelID248StickOnFire() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        // A stick without its flame has no fire to give: a fireball is out, or the bonfire already burns.
        if (fire == null || fire.ActiveSelf) StartDrag();
        return base.Detect();
    }

    public void StartDrag()
    {
        if (draggingFireball == null || level == null) return;
        var template = draggingFireball.SceneObject;
        var copy = EngineObject.Instantiate(template, template.Transform.Parent);
        var p = level.TouchPosition() + new Vector3(0f, 2f, 0f);
        copy.Transform.Position = new Vector3(p.X, p.Y, 0f);
        var ball = copy.GetComponent<DraggingFireball>()!;
        if (zave != null) ball.EndDragCallback = zave.OnFireEndDrag;
        copy.SetActive(true);
        level.AddUnit(ball);
        level.ForceStartDrag(ball, false);
        fire?.SetActive(false);
        level.PlaySEInList("FireDrag", Vibration.Mode.Peek);
    }
}
