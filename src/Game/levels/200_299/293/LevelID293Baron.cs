using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The Baron beside the lighthouse of level 293: he bobs in the air, and a tap makes him breathe fire at
/// the torch. Only a torch holding the dragon stone catches.</summary>
public class LevelID293Baron : Unit
{
    public CharacterBase? chara;
    public SceneObject? fire;
    public LevelID293Torch? torch;
    public bool isFiring;

    private static readonly AnimationCurve hoverCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    protected override void Start()
    {
        base.Start();
        StartSequence(CoHovering());
    }

    public override bool Detect()
    {
        Fire();
        return base.Detect();
    }

    public void Fire()
    {
        if (isFiring) return;
        StartSequence(CoFire());
    }

    public IEnumerator CoFire()
    {
        isFiring = true;
        chara?.PlayAnimEndToDefault("Fire");
        if (fire != null) GameController.Instance?.ShowParticle(fire);
        level?.PlaySEInList("Fire");
        yield return new WaitForSeconds(1f);
        // Once the torch has caught, the Baron breathes no more.
        if (torch != null && torch.IsDragonStone) torch.StartSequence(torch.CoFire());
        else isFiring = false;
    }

    /// <summary>Rises one unit over 2 s and sinks back over 2 s, eased at both ends; one step per frame, for as
    /// long as the level runs.</summary>
    public IEnumerator CoHovering()
    {
        var start = Transform.Position;
        var end = start + new Vector3(0, 1f, 0);
        float t = 0f;
        while (true)
        {
            float a = t % 4f;
            float phase = a < 2f ? a / 2f : (4f - a) / 2f;
            Transform.Position = start + (end - start) * hoverCurve.Evaluate(phase);
            yield return null;
            t += Time.DeltaTime;
        }
    }
}
