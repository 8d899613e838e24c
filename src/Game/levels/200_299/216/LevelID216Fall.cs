using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One of level 216's falls: it opens with a short showing (no flow yet), then pours until a held finger stops it;
/// its stream reaches down to the water and its flow feeds the water's rise every frame.
/// </summary>
public class LevelID216Fall : TouchAndStopFall
{
    public LevelID216Water? water;

    /// <summary>The outlet pictures: 0 the shut outlet, 1 the open one shown while the fall pours.</summary>
    public List<SceneObject> outlets = new();

    public bool IsShowing;

    public LevelID216Fall()
    {
        interaction = Interaction.None;
        IsHorizontal = true;
    }

    public override void Show()
    {
        base.Show();
        StartSequence(CoShow());
    }

    public override void ForceStop()
    {
        base.ForceStop();
        CloseOutlet();
    }

    public void CloseOutlet()
    {
        foreach (var o in outlets) o?.SetActive(false);
        if (mask != null) mask.LocalScale = new Vector3(0, 1, 1);
        splash?.SetActive(false);
    }

    public IEnumerator CoShow()
    {
        IsShowing = true;
        CloseOutlet();
        GameController.Instance?.level?.PlaySEInList("Show");
        yield return new WaitForSeconds(0.25f);
        if (outlets.Count > 1) outlets[1]?.SetActive(true);
        if (outlets.Count > 0) outlets[0]?.SetActive(false);
        splash?.SetActive(true);
        IsShowing = false;
    }

    protected override void Update()
    {
        if (IsShowing)
        {
            IsStopped = false;
            return;
        }
        base.Update();
        if (water == null) return;
        float surface = water.SurfaceY;
        bool under = surface >= Transform.Position.Y;
        if (splashBottom != null)
        {
            var p = splashBottom.Transform.Position;
            splashBottom.Transform.Position = new Vector3(p.X, surface, p.Z);
            splashBottom.SetActive(!under);
        }
        splashTop?.SetActive(!under);
        if (mask != null)
        {
            var s = mask.LocalScale;
            mask.LocalScale = new Vector3(s.X, MathF.Max(0f, mask.Position.Y - surface) / 10f, s.Z);
        }
        water.CurrentMoveUpVal += t;
    }
}
