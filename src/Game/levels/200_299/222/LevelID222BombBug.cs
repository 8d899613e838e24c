using Kestrune.Engine;

namespace Morvane;

/// <summary>Level 222's bomb bug: its shell shrugs off the sword, but a thrown piece of rubble that hits it ends the level.</summary>
public class LevelID222BombBug : ArrowTarget
{
    public CharacterBase? chara;
    public LevelID222Controller? controller;
    public HitEffect? hitEffect;

    public override void OnArrowHit()
    {
        if (hitEffect != null)
        {
            var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent);
            copy.GetComponent<HitEffect>()?.Show(hitPoint, 1f, 0f, 0);
        }
        controller?.Finish();
    }
}
