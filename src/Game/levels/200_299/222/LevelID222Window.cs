using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 222's cracked window: each tap knocks it with a spark; knocked often enough it breaks, and the rubble it
/// leaves under it can be picked up. A broken window takes no more taps.
/// </summary>
public class LevelID222Window : Unit
{
    public HitEffect? hitEffect;
    public NoiseDead? dead;
    public int targetCount = 5;
    public NoiseDead? rubbles;
    public int touchCount;

    public override bool Detect()
    {
        var lv = level ?? GameController.Instance?.level;
        if (hitEffect != null && lv != null)
        {
            var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent);
            copy.GetComponent<HitEffect>()?.Show(lv.TouchPosition(), 0.5f, 0f, 0);
        }
        lv?.PlaySEInList("TouchWindow");
        touchCount++;
        if (touchCount >= targetCount)
        {
            dead?.Dead(0.5f, 0f, false);
            if (rubbles != null)
            {
                rubbles.SceneObject.SetActive(true);
                rubbles.Appear(0.5f, 0f);
            }
            lv?.PlaySEInList("BreakWindow", Vibration.Mode.Nope);
            lv?.PlaySound("Solved");
            IsInactive = true;
        }
        return base.Detect();
    }
}
