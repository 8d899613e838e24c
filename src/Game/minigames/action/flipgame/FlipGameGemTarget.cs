/*
 * Runs a gate from the taking of a gem to the opening. OnStart links the gems to this gate, and a
 * taken gem then calls GetGem, whose sequence shows the gate, refreshes the gem pictures and tests
 * for completion. CheckCompleteGems alone sets IsOpened, which OverlapPlayer reads on each hero
 * contact to choose between goal, death and nothing.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A gate of the flip game that opens when all its gems are collected: a door gate then lets the heroes on its
/// half reach their goal, a spike gate stops killing them.
/// </summary>
public class FlipGameGemTarget : FlipGameTarget
{
    public enum Type { Door = 0, Spike = 1 }

    public List<FlipGameGem> gems = new();
    public List<SceneObject> myGems = new();
    public bool IsOpened { get; private set; }
    public bool IsFlip;
    public TouchScrollController? touchScrollController;
    public FlipGameController? controller;
    public Type type;

    public override void OnStart()
    {
        // Empty entries go first, because the counts, the Init loop and the index pairing in
        // UpdateGems all rely on a list without nulls.
        if (gems.RemoveAll(g => g == null) > 0) SceneDataWarning.Report(this, nameof(gems), "holds empty entries: they are left out");
        if (gems.Count == 0) SceneDataWarning.Report(this, nameof(gems), "is empty: the gate never opens");
        if (myGems.Count < gems.Count) SceneDataWarning.Report(this, nameof(myGems), $"shows {myGems.Count} of {gems.Count} gems: the others are not shown");
        foreach (var g in gems) g.Init(this);
        UpdateGems();
    }

    public void UpdateGems()
    {
        // Pictures pair with gems by index, not by number taken: with three gems and only the last
        // taken, just the third picture lights. Pictures past the gem list stay off.
        for (int i = 0; i < myGems.Count; i++) myGems[i]?.SetActive(i < gems.Count && gems[i].IsGet);
    }

    public void GetGem(FlipGameGem gem, FlipGameUnit unit) => StartSequence(CoGetGem(unit));

    public bool CheckCompleteGems()
    {
        // True only for the call that opens the gate, so overlapping sequences play the door sound
        // once. The count test matters because TrueForAll is true on an empty list.
        if (IsOpened || gems.Count == 0 || !gems.TrueForAll(g => g.IsGet)) return false;
        GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        IsOpened = true;
        return true;
    }

    public IEnumerator CoGetGem(FlipGameUnit unit)
    {
        yield return new WaitForSeconds(0.1f);
        var cam = touchScrollController?.cameraScrollController;
        var gc = GameController.Instance;
        var from = touchScrollController?.scrollTarget != null ? touchScrollController.scrollTarget.Position : Transform.Position;
        if (cam != null)
        {
            cam.Scroll(from, Transform.Position, 0.5f, null);
            yield return new WaitForSeconds(0.5f);
        }
        yield return new WaitForSeconds(0.2f);
        UpdateGems();
        gc?.SoundAndVibration("OpenDoor", Vibration.Mode.Pop);
        // The gate opens about 1.4 seconds after the last gem with a camera (0.1 + 0.5 + 0.2 +
        // 0.6), 0.9 without; until then spikes still kill.
        yield return new WaitForSeconds(0.6f);
        if (CheckCompleteGems())
        {
            SoundManager.Instance?.PlaySE("DoorClose", false);
            yield return new WaitForSeconds(1f);
        }
        if (cam != null)
        {
            cam.Scroll(Transform.Position, unit.Transform.Position, 0.3f, null);
            yield return new WaitForSeconds(0.3f);
            touchScrollController!.SetPosition(unit.Transform.Position);
            cam.target = touchScrollController.scrollTarget;
        }
        if (type != Type.Door || !IsOpened || col == null || controller == null) yield break;
        // Heroes already touching the door as it opens reach their goal here, without needing a
        // new trigger event.
        foreach (var u in controller.units)
        {
            if (u.IsFinished || u.IsFlip != IsFlip) continue;
            var c = u.GetComponent<Collider2D>();
            if (c != null && c.Bounds.Intersects(col.Bounds)) u.Goal();
        }
    }

    public override void OverlapPlayer(FlipGameUnit unit)
    {
        if (unit.IsFinished || unit.IsFlip != IsFlip) return;
        if (type == Type.Door)
        {
            if (IsOpened) unit.Goal();
        }
        else if (!IsOpened)
        {
            GameController.Instance?.SoundAndVibration("Hit", Vibration.Mode.Nope);
            unit.Dead();
        }
    }
}
