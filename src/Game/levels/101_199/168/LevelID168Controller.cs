using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 168's procession of devil mages: their footsteps, and the startled mage who runs off without his robe.</summary>
public class LevelID168Controller : Component
{
    public SceneObject? devilMageSurprise;
    public LevelID168Zizo? zizo;
    public List<LevelID168DevilMage> mages = new();

    private bool marching;

    private Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        Lv?.PlaySEInListLoop("Footstep");
        marching = true;
    }

    // The march is heard only while the level is played: it stops under the victory panel.
    protected override void Update()
    {
        if (!marching || Lv is not { IsFinished: true } lv) return;
        marching = false;
        lv.StopSEInListLoop("Footstep");
    }

    public void ShowDevilMageEscape() => StartSequence(CoShowDevilMageEscape());

    public IEnumerator CoShowDevilMageEscape()
    {
        if (devilMageSurprise == null) yield break;
        var copy = EngineObject.Instantiate(devilMageSurprise, devilMageSurprise.Transform.Parent);
        copy.Transform.Position = devilMageSurprise.Transform.Position;
        copy.SetActive(true);
        var anim = copy.GetComponentInChildren<SimpleAnimationController>();
        anim?.PlayAnimSimple("Surprise");
        Lv?.PlaySEInList("RemoveCloth");
        yield return new WaitForSeconds(1.5f);
        anim?.PlayAnimSimple("Run");
        var from = copy.Transform.Position;
        var to = new Vector3(15f, from.Y, from.Z);
        yield return GameController.Instance!.CoTimeAction(2f, t => copy.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        copy.SetActive(false);
        EngineObject.Destroy(copy);
    }
}
