using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A part of level 107's armoured lizardman that shots hit. Arrows and knives glance off the armour (and startle Crow);
/// a fruit splashes, and a fruit on the head damages his eye, once, so Zizo can beat him.
/// </summary>
public class LevelID107ArmoredLizardman : ArrowTarget
{
    public bool IsHead;
    public HitEffect? splashEffect;
    public bool IsEyeDamaged { get; private set; }
    public NoiseDead? dead;
    public LevelID107Crow? crow;

    /// <summary>The physics layer a fruit shot flies on.</summary>
    public const string FruitLayer = "Unit";

    public static bool IsFruit(SceneObject shot) => Engine.Current.Layers.NameOf(shot.Layer) == FruitLayer;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDead || other.SceneObject.Tag != "Arrow") return;
        var arrow = other.GetComponent<Arrow>();
        if (arrow == null) return;
        hitPoint = arrow.Transform.Position;
        if (arrow.IsHit) return;
        arrow.IsHit = true;
        var gc = GameController.Instance;
        if (IsFruit(arrow.SceneObject))
        {
            gc?.VibrationPop();
            EngineObject.Destroy(arrow.SceneObject);
            if (!IsHead)
            {
                if (splashEffect != null)
                {
                    var copy = EngineObject.Instantiate(splashEffect.SceneObject, splashEffect.Transform.Parent);
                    copy.GetComponent<HitEffect>()?.Show(hitPoint, 0.5f, 0f, 60);
                }
            }
            else if (!IsEyeDamaged)
            {
                simpleAnimationController?.PlayAnimSimple("Damage");
                IsEyeDamaged = true;
                SoundManager.Instance?.PlaySE("Monster1", false);
            }
            gc?.level?.PlaySEInList("FruitHit");
        }
        else
        {
            if (soundName.Length > 0) SoundManager.Instance?.PlaySE(soundName, false);
            gc?.VibrationPop();
            EngineObject.Destroy(arrow.SceneObject);
            if (arrowObject != null)
            {
                arrowObject.SetActive(true);
                if (arrowTime > 0f) gc?.ShowTemporary(arrowObject, arrowTime);
            }
            if (effectPrefab != null) gc?.ShowParticle(effectPrefab, hitPoint);
            crow?.Surprise();
        }
        OnArrowHit();
    }
}
