using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A stepping stone: lit while the hero may jump onto it; the stone he leaves sinks for good. Its
/// <see cref="data"/> gives its kind: 0 a hole, 2 a flower that bounces him two cells on, 3 a far stone.</summary>
public class StepGamePoint : Unit
{
    public Vector2Int pos;
    public bool IsGoal;
    public SceneObject? step;
    public SceneObject? marker;
    public StepGameController? controller;
    public bool IsDead { get; set; }
    public bool IsActive { get; protected set; }
    public int data;

    public StepGamePoint() => interaction = Interaction.Touch;

    public void InitGame(StepGameController controller)
    {
        this.controller = controller;
        if (data == 3)
        {
            Transform.Position += controller.farStepOffset;
            Transform.LocalScale = new Vector3(controller.farStepScale, controller.farStepScale, 1f);
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.Size *= 3f;
        }
        else if (data == 0) Remove();
        SetActive(false);
    }

    public void SetActive(bool on)
    {
        IsActive = on;
        marker?.SetActive(on);
    }

    public override bool Detect()
    {
        if (IsActive) controller?.Select(this);
        return base.Detect();
    }

    /// <summary>The stone sinks: dead, and unless it is the goal its picture shrinks away over a second.</summary>
    public void Hide()
    {
        IsDead = true;
        if (!IsGoal) StartSequence(CoHide());
    }

    public IEnumerator CoHide()
    {
        if (step == null) yield break;
        var from = step.Transform.LocalScale;
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(1f, t => step.Transform.LocalScale = from * (1f - Maths.Clamp01(t)));
        step.SetActive(false);
    }

    /// <summary>A hole: dead from the start and not shown.</summary>
    public void Remove()
    {
        IsDead = true;
        step?.SetActive(false);
        SetActive(false);
    }
}
