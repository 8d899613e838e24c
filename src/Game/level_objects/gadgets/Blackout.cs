using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The dark opening of a level: the characters lie in the dark until the first tap, which wakes them and opens
/// a hole of light over the scene. After a failure reload the level begins lit.
/// </summary>
public class Blackout : Unit
{
    public List<CharacterBase> charas = new();
    public SpriteMask? mask;
    public float maskTargetScale = 66f;
    public float openTime = 1.5f;

    public Blackout() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        // Without a game manager (a scene opened directly) it counts as a fresh load.
        if (GameManager.Instance is { IsNewLoad: false })
        {
            SceneObject.SetActive(false);
            return;
        }
        foreach (var c in charas) c?.PlayAnimSimple("Down");
    }

    public override bool Detect()
    {
        IsInactive = true;
        var gc = GameController.Instance;
        if (gc != null) gc.StartSequence(CoOpen());
        else StartSequence(CoOpen());
        return base.Detect();
    }

    // Runs on the level controller: the blackout deactivates itself at the end.
    private IEnumerator CoOpen()
    {
        var lv = level ?? GameController.Instance?.level;
        lv?.SetInputState(false);
        foreach (var c in charas)
        {
            if (c == null) continue;
            c.PlayDefault();
            c.ShowSweat(1f);
        }
        lv?.PlaySound("Surprise");
        if (mask != null)
        {
            var from = mask.Transform.LocalScale;
            var to = new Vector3(maskTargetScale, maskTargetScale, maskTargetScale);
            float t = 0f;
            while (t < openTime)
            {
                t += Time.DeltaTime;
                mask.Transform.LocalScale = Vector3.Lerp(from, to, openTime > 0f ? t / openTime : 1f);
                yield return null;
            }
            mask.Transform.LocalScale = to;
        }
        lv?.SetInputState(true);
        SceneObject.SetActive(false);
    }
}
