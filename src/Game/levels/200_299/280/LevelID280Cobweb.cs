using Platform;

namespace Morvane;

/// <summary>The cobweb over the mural: it thins with every stroke and, rubbed away, no longer keeps the finger off
/// the soot behind it.</summary>
public class LevelID280Cobweb : RubbingUnit
{
    public SpriteRenderer? web;

    public override void UpdateRubCount()
    {
        if (web != null) web.Color = new Color(1, 1, 1, 1f - 0.8f * Maths.Clamp01(CurrentT));
    }

    public override void FinishRub()
    {
        PlaySound("Solved");
        SceneObject.SetActive(false);
    }
}
