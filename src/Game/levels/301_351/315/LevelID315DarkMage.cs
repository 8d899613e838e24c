using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One of level 315's dark mages: all alike, only one real. A knife that flies in level enough strikes: a fake one
/// ends the level badly, the real one ends it well. Knives falling steeply pass through.
/// </summary>
public class LevelID315DarkMage : ArrowTarget
{
    public CharacterBase? chara;
    public bool IsRealOne { get; set; }
    public LevelID315Controller? controller;
    public LevelID315Shadow? shadow;
    public ParticleSystem? fireOnStick;
    public ParticleSystem? bodyParticle;
    public List<SpriteRenderer> bodySprites = new();
    public SceneObject? knifeOnBody;

    public void InitGame(LevelID315Controller c)
    {
        controller = c;
        if (shadow != null) shadow.window = c.window;
    }

    /// <summary>Whether a knife of velocity <paramref name="v"/> flies level enough to strike: its sideways speed at
    /// least half its fall (compared without dividing, so a knife with no fall at all strikes and a still one does
    /// not count as steep).</summary>
    public static bool StrikesAt(Vector2 v) => MathF.Abs(v.X) >= 0.5f * MathF.Abs(v.Y);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDead || other.SceneObject.Tag != "Arrow") return;
        if (controller is { IsDecided: true }) return;
        var arrow = other.GetComponent<Arrow>();
        if (arrow == null || !StrikesAt(arrow.verocity)) return;
        IsDead = true;
        if (!IsRealOne)
        {
            controller?.ArrowHitFakeEnemy(this);
            return;
        }
        if (arrow.IsHit) return;
        arrow.IsHit = true;
        EngineObject.Destroy(arrow.SceneObject);
        controller?.ArrowHitRealOne(this);
    }

    public void Vanish()
    {
        IsDead = true;
        chara?.dead?.Dead(1f, 0f, false);
        StopParticles();
    }

    /// <summary>The mage shows its true self: its body in its own colours, its dark haze gone.</summary>
    public void TakeForm()
    {
        foreach (var r in bodySprites)
            if (r != null) r.Color = new Color(1f, 1f, 1f, 1f);
        bodyParticle?.SceneObject.SetActive(false);
    }

    public void StopParticles()
    {
        fireOnStick?.Stop(true);
        bodyParticle?.Stop(true);
    }
}
