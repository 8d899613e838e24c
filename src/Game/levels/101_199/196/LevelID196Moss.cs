using Platform;

namespace Morvane;

/// <summary>The moss on level 196's wall: it thins with every stroke and, rubbed away, shows what it covered.</summary>
public class LevelID196Moss : RubbingUnit
{
    public NoiseDead? dead;

    public override void UpdateRubCount()
    {
        base.UpdateRubCount();
        dead?.SetOpacity(Maths.Clamp01(1f - (float)currentRubCount / rubCount));
    }

    public override void FinishRub()
    {
        base.FinishRub();
        PlaySound("Solved");
    }
}
