using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The lighthouse torch of level 293: cold and smoking until the dragon stone lies in it; then a breath of
/// the Baron sets it burning, the sky brightens and the closing picture follows.</summary>
public class LevelID293Torch : Component
{
    public SceneObject? smoke;
    public SceneObject? fire;
    public SceneObject? flashEffect;
    public NoiseDead? topGold;
    public SceneObject? dragonStone;
    public SceneObject? stoneEffect;
    public CompleteImageLevel? completeImageLevel;
    public Color skyTargetColor = Color.White;
    public SpriteRenderer? sky;

    public bool IsDragonStone { get; private set; }

    public void SetDragonStone()
    {
        dragonStone?.SetActive(true);
        IsDragonStone = true;
        var gc = GameController.Instance;
        if (stoneEffect != null) gc?.ShowParticle(stoneEffect);
        gc?.level?.PlaySEInList("DragonStone");
    }

    public void Fire() => StartSequence(CoFire());

    public IEnumerator CoFire()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        gc?.PlayCompleteSound();
        level?.PlaySEInList("Flash");
        smoke?.SetActive(false);
        flashEffect?.SetActive(true);
        if (topGold != null)
        {
            topGold.SceneObject.SetActive(true);
            topGold.Appear(1f, 0.5f);
        }
        yield return new WaitForSeconds(1f);

        fire?.SetActive(true);
        level?.PlaySEInList("Fire2");
        if (sky != null && gc != null)
        {
            var from = sky.Color;
            yield return gc.CoTimeAction(1f, t => sky.Color = Color.Lerp(from, skyTargetColor, t));
        }
        completeImageLevel?.Complete();
    }
}
