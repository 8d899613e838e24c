using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 163's three rooms, one scene: in the first two the statue points at the door that leads on, any other door
/// drops Zizo through the floor; in the last it looks down at the stairs it stands on, and slid aside it lets him out.
/// </summary>
public class LevelID163Controller : Component
{
    public List<BoxCollider2D?> doors = new();
    public SlidingUnit? statue;
    public SceneObject? statueLR;
    public SceneObject? statueDown;
    public BoxCollider2D? stairsCol;
    public FadeCanvas? fade;
    public int currentRoomId;
    public float stairsDetectLen = 3f;
    public int statueSoundState;

    protected static Level? Lv => GameController.Instance?.level;

    protected override void Start() => SetRoom(0);

    public virtual void SetRoom(int id)
    {
        currentRoomId = id;
        if (id == 0 || id == 1)
        {
            statueLR?.SetActive(true);
            statueDown?.SetActive(false);
            if (statue != null) statue.IsInactive = true;
            // Room 1 is room 0 mirrored: the statue turns to the other door.
            if (statueLR != null) statueLR.Transform.LocalRotation = Quaternion.Euler(0f, id == 0 ? 0f : 180f, 0f);
        }
        else if (id == 2)
        {
            statueLR?.SetActive(false);
            statueDown?.SetActive(true);
            if (statue != null) statue.IsInactive = false;
        }
    }

    /// <summary>Whether the drop of Zizo was taken: the stairs first (in the last room, once uncovered), then door 0, then door 1.</summary>
    public virtual bool OnDrop(LevelID163Zizo zizo)
    {
        if (currentRoomId == 2 && statue != null && stairsCol != null
            && MathF.Abs(statue.Transform.LocalPosition.X) >= stairsDetectLen && zizo.IsIntersects(stairsCol))
        {
            StartSequence(CoComplete(zizo));
            return true;
        }
        int chosen = DoorTouched(zizo);
        if (chosen < 0) return false;
        var door = doors[chosen]!.SceneObject;
        if (chosen == currentRoomId) StartSequence(CoSuccess(zizo, door));
        else StartSequence(CoFailed(zizo, door));
        return true;
    }

    /// <summary>The first door, in list order, whose box Zizo's touches; -1 for none.</summary>
    protected int DoorTouched(LevelID163Zizo zizo)
    {
        for (int i = 0; i < doors.Count && i < 2; i++)
            if (doors[i] != null && zizo.IsIntersects(doors[i]!)) return i;
        return -1;
    }

    protected override void Update()
    {
        if (currentRoomId != 2 || statueSoundState > 1 || statue == null) return;
        float x = MathF.Abs(statue.Transform.LocalPosition.X);
        if (statueSoundState == 0 && x >= 0.1f)
        {
            Lv?.PlaySEInList("Slide");
            statueSoundState = 1;
        }
        else if (statueSoundState == 1 && x >= stairsDetectLen)
        {
            Lv?.PlaySound("Solved");
            statueSoundState = 2;
        }
    }

    public IEnumerator CoSuccess(LevelID163Zizo zizo, SceneObject door)
    {
        var lv = Lv;
        lv?.SetInputState(false);
        zizo.Transform.Position = door.Transform.Position;
        zizo.zizo?.dead?.Dead(0.5f, 0f, false);
        zizo.zizo?.StopAllParticles();
        lv?.PlaySound("Solved");
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        SetRoom(currentRoomId + 1);
        zizo.Reset();
        var p = zizo.Transform.Position;
        var from = p - new Vector3(0f, 5f, 0f);
        GameController.Instance?.TimeAction(0.5f, t => zizo.Transform.Position = Vector3.Lerp(from, p, Maths.Clamp01(t)));
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        lv?.SetInputState(true);
    }

    public IEnumerator CoFailed(LevelID163Zizo zizo, SceneObject door)
    {
        var lv = Lv;
        bool ends = SharedEnding.Claim(lv);
        lv?.SetInputState(false);
        // Seen only through the doorways, he drops out of sight below the floor.
        GameController.Instance?.SetMaskInteraction(zizo.SceneObject, SpriteMaskInteraction.VisibleInsideMask);
        zizo.zizo?.StopAllParticles();
        lv?.PlaySound("Stupid3");
        var at = door.Transform.Position;
        zizo.Transform.Position = at;
        zizo.zizo?.PlayAnimSimple("Fall");
        var to = at - new Vector3(0f, 10f, 0f);
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(1f, t => zizo.Transform.Position = Vector3.Lerp(at, to, Maths.Clamp01(t)));
        if (ends) lv?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete(LevelID163Zizo zizo)
    {
        var lv = Lv;
        bool ends = SharedEnding.Claim(lv);
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (stairsCol != null) zizo.Transform.Position = stairsCol.SceneObject.Transform.Position;
        zizo.zizo?.PlayAnimSimple("Win");
        zizo.zizo?.dead?.Dead(1f, 0f, false);
        zizo.zizo?.StopAllParticles();
        yield return new WaitForSeconds(1f);
        if (ends) lv?.Complete();
    }
}
