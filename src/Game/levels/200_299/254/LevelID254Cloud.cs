using Platform;

namespace Morvane;

/// <summary>The cloud over level 254's sun: each counted stroke thins it, and the last one melts the fort.</summary>
public class LevelID254Cloud : RubbingUnit
{
    public LevelID254Controller? controller;
    public NoiseDead? dead;

    public override void UpdateRubCount() => dead?.SetOpacity(Math.Clamp(1f - CurrentT, 0f, 1f));

    public override void FinishRub()
    {
        if (controller == null) return;
        controller.Finish();
    }
}
