using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A chain level 126's key hangs from. It warms while it lies in the fire and cools slowly out of it; an arrow
/// bounces off it cold, but breaks it once it glows, and the key falls.
/// </summary>
public class LevelID126KeyChain : ArrowTarget
{
    public LevelID126Key? key { get; set; }
    public BoxCollider2D? fireCol;
    public float heatVal;
    public float heatTime = 0.5f, coolingTime = 4f;
    public NoiseDead? heatChain;
    public SceneObject? chainHitEffect;

    /// <summary>Glowing enough to break.</summary>
    public bool IsHeated => heatVal >= 0.5f;

    /// <summary>How much slower a chain cools than it heats.</summary>
    public const float CoolingRate = 0.125f;

    protected override void Start()
    {
        base.Start();
        col = GetComponent<BoxCollider2D>();
        UpdateView();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (fireCol != null && col != null && fireCol.Bounds.Intersects(col.Bounds))
        {
            heatVal += dt;
            if (heatVal >= 1f && key != null && !key.IsHeatedSoundPlayed)
            {
                key.IsHeatedSoundPlayed = true;
                SoundManager.Instance?.PlaySE("Solved", false);
            }
        }
        else heatVal -= dt * CoolingRate;
        heatVal = Maths.Clamp01(heatVal);
        UpdateView();
    }

    public override void OnArrowHit()
    {
        var level = GameController.Instance?.level;
        if (IsHeated)
        {
            level?.PlaySEInList("ArrowHit");
            key?.RemoveChain(this);
        }
        else
        {
            level?.PlaySEInList("ChainHit");
            if (chainHitEffect != null) GameController.Instance?.ShowParticle(chainHitEffect, hitPoint);
        }
    }

    public void UpdateView() => heatChain?.SetOpacity(heatVal);
}
