using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One of level 258's hidden figures: dim and seen only through the lens until every pair of its eyes is
/// inside the lens at once; then it shows for good, everywhere, and tells the controller.</summary>
public class LevelID258Silhouette : Component
{
    public NoiseDead? dead;
    public float defaultOpacity = 0.25f;
    public List<LevelID258Eyes> eyes = new();
    public LevelID258Controller? controller;

    public bool IsFound { get; private set; }
    public bool IsAppear { get; private set; }

    public void Init(LevelID258Controller controller)
    {
        this.controller = controller;
        eyes.Clear();
        eyes.AddRange(SceneObject.GetComponentsInChildren<LevelID258Eyes>(true));
        foreach (var e in eyes) e.Init(this, controller);
        dead?.SetOpacity(defaultOpacity);
    }

    public void Appear()
    {
        if (IsFound) return;
        foreach (var e in eyes)
            if (!e.IsFound) return;
        IsFound = true;
        GameController.Instance?.SetMaskInteraction(SceneObject, SpriteMaskInteraction.None);
        StartSequence(CoAppeaer());
    }

    public IEnumerator CoAppeaer()
    {
        var gc = GameController.Instance;
        gc?.level?.PlaySEInList("Find");
        foreach (var e in eyes) e.SetMaskOut();
        if (gc != null) yield return gc.CoTimeAction(1f, t => dead?.SetOpacity(Maths.Lerp(defaultOpacity, 1f, Math.Clamp(t, 0f, 1f))));
        else dead?.SetOpacity(1f);
        IsAppear = true;
        controller?.CheckComplete();
    }

    public void Dead(float time) => StartSequence(CoDead(time));

    public IEnumerator CoDead(float time)
    {
        foreach (var e in eyes) e.Dead();
        dead?.Dead(time, 0f, false);
        yield return new WaitForSeconds(time);
    }
}
