using Platform;

namespace Morvane;

/// <summary>Level 108's bone crow: it patrols the sky until a shot hits it, then drops out of it.</summary>
public class LevelID108BoneCrow : ArrowTarget
{
    public PatrolCharacter? patrolCharacter;

    /// <summary>How fast the hit bone crow falls, in units per second.</summary>
    public const float FallSpeed = 10f;

    /// <summary>The height below which the fallen bone crow is gone.</summary>
    public const float GoneY = -20f;

    private bool isFalling;

    public override void OnArrowHit()
    {
        if (patrolCharacter != null) patrolCharacter.IsPausing = true;
        isFalling = true;
    }

    protected override void Update()
    {
        if (!isFalling) return;
        var p = Transform.Position;
        p.Y -= FallSpeed * Time.DeltaTime;
        Transform.Position = p;
        if (p.Y <= GoneY)
        {
            isFalling = false;
            SceneObject.SetActive(false);
        }
    }
}
