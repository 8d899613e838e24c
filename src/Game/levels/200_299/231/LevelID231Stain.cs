using Platform;

namespace Morvane;

/// <summary>A stain on level 231's mural: a bare finger does nothing to it, but strokes made while a pulled-out cloud
/// is dragged rub it thinner until it is gone.</summary>
public class LevelID231Stain : RubbingUnit
{
    public NoiseDead? dead;
    public LevelID231Controller? controller;

    public void Init(LevelID231Controller c) => controller = c;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (controller == null || !controller.HasCloud) return false;
        return base.UpdateDrag(point, offset);
    }

    public override void UpdateRubCount() => dead?.SetOpacity(Maths.Clamp01(1f - (float)currentRubCount / rubCount));

    public override void FinishRub() => controller?.CheckStainRemoved();
}
