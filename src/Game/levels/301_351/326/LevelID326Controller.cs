using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The monster's pass: Vadar lights the torch, a line from the torch hands its fire to Zave (standing, or riding on
/// Vadar's back), and one of her fireballs in the monster's core clears the way. Knock-backs never fail the level.
/// </summary>
public class LevelID326Controller : Component
{
    public LevelID326Vadar? vadar;
    public LevelID326Zave? zave;
    public LevelID326LineDrawer? lineDrawer;
    public LevelID326Torch? torch;
    public LevelID326Enemy? enemy;
    public HitEffect? hitEffect;

    private bool isClear;

    /// <summary>The Zave the player can use now: the one on Vadar's back while he carries her.</summary>
    private bool OnBack => vadar != null && vadar.IsCarringZave && vadar.zaveOnBack != null;

    /// <summary>Once the torch burns, its snap point and the snap point of the Zave in use join the line; points once
    /// added stay.</summary>
    public void UpdateSnapPoint()
    {
        if (torch == null || !torch.IsFire || lineDrawer == null) return;
        if (torch.snapPoint != null) lineDrawer.AddSnapPoint(torch.snapPoint);
        var point = OnBack ? vadar!.zaveOnBack!.snapPoint : zave?.snapPoint;
        if (point != null) lineDrawer.AddSnapPoint(point);
    }

    public void SetFireToZave()
    {
        if (OnBack) vadar!.zaveOnBack!.SetFire(true);
        else zave?.SetFire(true);
    }

    public void ShowDamageEffect(Vector3 pos)
    {
        if (hitEffect == null) return;
        var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>()!;
        copy.IsDestroy = true;
        copy.Show(pos, 0.5f, 0f, 5);
    }

    public void Clear(float delay) => StartSequence(CoClear(delay));

    /// <summary>The way is clear: the level is won, once.</summary>
    public IEnumerator CoClear(float delay)
    {
        if (isClear) yield break;
        isClear = true;
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        yield return new WaitForSeconds(delay);
        level?.Complete();
    }
}
