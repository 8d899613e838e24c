using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 106's one-eyed snake, in two shapes: the free snake that blocks the way, and the snake squeezing Zizo
/// (<see cref="IsSqueezeOne"/>), which lets him go after <see cref="hp"/> taps.
/// </summary>
public class LevelID106OneEyeSnake : Unit
{
    public LevelID106OneEyeSnake? other;
    public bool IsSqueezeOne;
    public SimpleAnimationController? anim;
    public HitEffect? effectPrefab;
    public LevelID106Zizo? zizo;
    public NoiseDead? dead;
    public SceneObject? sweat;
    public SceneObject? shadow;
    public LevelID106Controller? controller;
    public int maxHp = 5;
    public int hp = 5;

    /// <summary>Taps that free Zizo from the coils.</summary>
    public const int TapsToFree = 5;

    private bool isDying;

    public override bool Detect()
    {
        if (IsSqueezeOne)
        {
            if (effectPrefab != null)
            {
                var copy = Instantiate(effectPrefab.SceneObject, Transform.Parent);
                copy.GetComponent<HitEffect>()?.Show(level != null ? level.TouchPosition() : Transform.Position, 0.5f, 0f, 0);
            }
            hp--;
            PlaySound("Hit");
            if (hp <= 0)
            {
                hp = TapsToFree;
                if (other != null)
                {
                    other.SceneObject.SetActive(true);
                    other.anim?.PlayAnimSimple("Default");
                }
                SceneObject.SetActive(false);
                zizo?.Revive(false);
            }
        }
        return base.Detect();
    }

    /// <summary>The snake dies: an arrow in its eye.</summary>
    public void Dead()
    {
        if (isDying) return;
        isDying = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Dead", Vibration.Mode.Pop);
        anim?.PlayAnimSimple("Dead");
        dead?.Dead(2f, 0f, false);
        zizo?.Revive(true);
        sweat?.SetActive(false);
        shadow?.SetActive(false);
        yield return new WaitForSeconds(2f);
        controller?.Complete();
    }
}
