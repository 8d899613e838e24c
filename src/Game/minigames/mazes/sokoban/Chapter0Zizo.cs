using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The tutorial chapter's hero carried by the physics drag: once a script or the scene has opened his door and
/// he touches its doorway, he walks in (ten units a second), cheers, fades and completes the level.
/// </summary>
public class Chapter0Zizo : PhysicalDragUnitSimple
{
    public Chapter0Door? door;
    public CharacterBase? zizo;

    protected override void Update()
    {
        base.Update();
        var lv = GameController.Instance?.level;
        if ((lv != null && lv.disableInput) || IsDisableInput || door == null || !door.IsOpen) return;
        if (col == null || door.col == null || !col.Bounds.Intersects(door.col.Bounds)) return;
        StartSequence(CoWalkIn());
    }

    private IEnumerator CoWalkIn()
    {
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        IsDisableInput = true;
        GameController.Instance?.PlayCompleteSound();
        SetKinematic(true);
        var from = Transform.Position;
        var to = door!.Transform.Position;
        float distance = Vector3.Distance(from, to);
        if (distance > 0f)
        {
            float time = distance / 10f, t = 0f;
            while (t < time)
            {
                t += Time.DeltaTime;
                Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t / time));
                yield return null;
            }
        }
        if (zizo != null)
        {
            zizo.PlayAnimSimple("Win");
            zizo.dead?.Dead(1f, 0f, false);
            zizo.StopAllParticles();
        }
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }
}
