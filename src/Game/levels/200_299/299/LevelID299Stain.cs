using Platform;

namespace Morvane;

/// <summary>A stain on level 299's fire places: a bare finger does nothing to it, but strokes made while a pulled-out
/// cloud is dragged wipe it thinner, stroke by stroke.</summary>
public class LevelID299Stain : RubbingUnit
{
    public NoiseDead? dead;
    public LevelID299Controller? controller;

    /// <summary>Not called by the level's code: for a scene that hands the stain its controller itself.</summary>
    public void Init(LevelID299Controller c) => controller = c;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (controller == null || !controller.HasCloud) return false;
        return base.UpdateDrag(point, offset);
    }

    public override void UpdateRubCount()
    {
        dead?.SetOpacity(Maths.Clamp01(1f - (float)currentRubCount / rubCount));
        controller?.CheckStainRemoved();
    }

    public override void FinishRub() { }
}
