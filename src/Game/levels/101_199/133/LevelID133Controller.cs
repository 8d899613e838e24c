using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 133's cave: a cue when the chest's stand reaches the top of its travel, and the floor that gives way.</summary>
public class LevelID133Controller : Component
{
    public List<SceneObject> floorTraps = new();
    public List<CharacterBase> charas = new();
    public SlidingUnit? chestStand;
    public bool isSound;

    /// <summary>How fast the party drops through the floor, in units a second.</summary>
    public const float FallSpeed = 20f;

    private bool completing;

    protected override void Update()
    {
        if (isSound || chestStand == null || chestStand.CurrentRatio < 0.99f) return;
        isSound = true;
        SoundManager.Instance?.PlaySE("Solved", false);
    }

    public void Complete()
    {
        if (completing) return;
        completing = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Trap");
        foreach (var trap in floorTraps) trap?.SetActive(true);
        foreach (var c in charas)
        {
            if (c == null) continue;
            c.PlayAnimSimple("Fall");
            GameController.Instance?.SetMaskInteraction(c.SceneObject, SpriteMaskInteraction.VisibleOutsideMask);
        }
        float t = 0f;
        while (t <= 0.5f)
        {
            float dt = Time.DeltaTime;
            t += dt;
            foreach (var c in charas) if (c != null) c.Transform.Position += new Vector3(0, -FallSpeed * dt, 0);
            yield return null;
        }
        foreach (var c in charas) c?.SceneObject.SetActive(false);
        level?.CompleteWithDarkSound();
    }
}
