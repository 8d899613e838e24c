using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 299's sealed door: stains hide the marks on its fire places until a cloud wipes them, and Vadar lights the
/// fire places one by one. Once as many are lit as the right order is long, the order decides: the right one opens
/// the door and Vadar flies off; any other fails the level. Either end comes once.
/// </summary>
public class LevelID299Controller : Component
{
    public List<LevelID299FirePlace> firePlaces = new();
    public List<LevelID299Stain> stains = new();
    public bool HasCloud { get; set; }
    public List<int> correctIds = new();
    public NoiseDead? doorDead;
    public List<int> firedIds = new();
    public LevelID299Vadar? vadar;
    public Transform? vadarFinalPos;
    public TimelineDirector? director;
    public NoiseDead? infinteSymbol;
    public bool isStainSound;

    /// <summary>The outcome has been decided; nothing decides it again.</summary>
    public bool IsDecided { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        foreach (var s in stains)
            if (s != null) s.controller = this;
        firedIds = new List<int>();
        if (correctIds.Count == 0) SceneDataWarning.Report(this, nameof(correctIds), "is empty: the first fire lit would judge the door");
    }

    /// <summary>Not called by the level's code: for a scene that starts and ends the cloud's drag itself.</summary>
    public void StartCloudDrag() => HasCloud = true;

    public void EndCloudDrag() => HasCloud = false;

    /// <summary>Chimes once, when every stain is wiped at least seven tenths away.</summary>
    public void CheckStainRemoved()
    {
        if (isStainSound) return;
        foreach (var s in stains)
            if (s != null && s.CurrentT < 0.7f) return;
        isStainSound = true;
        CurrentLevel?.PlaySound("Solved");
    }

    public void PutFire(LevelID299FirePlace fp)
    {
        if (!firedIds.Contains(fp.id)) firedIds.Add(fp.id);
    }

    public bool IsFinished => firedIds.Count >= correctIds.Count;

    /// <summary>The lit order against the right one, place by place.</summary>
    public void CheckComplete()
    {
        bool right = firedIds.Count == correctIds.Count;
        for (int i = 0; right && i < correctIds.Count; i++)
            if (firedIds[i] != correctIds[i]) right = false;
        if (right) Complete();
        else Failed();
    }

    public void Complete()
    {
        if (IsDecided) return;
        IsDecided = true;
        StartSequence(CoComplete());
    }

    public void Failed()
    {
        if (IsDecided) return;
        IsDecided = true;
        StartSequence(CoFailed());
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        vadar?.chara?.PlayAnimSimple("Win");
        foreach (var s in stains)
        {
            if (s?.dead == null) continue;
            s.dead.Reset();
            s.dead.SetOpacity(0f);
        }
        level?.PlaySEInList("DoorOpen");
        if (infinteSymbol != null)
        {
            infinteSymbol.SceneObject.SetActive(true);
            infinteSymbol.Appear(1f, 0f);
        }
        doorDead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1.5f);
        if (vadar != null)
        {
            if (vadarFinalPos != null) vadar.Transform.Position = vadarFinalPos.Position;
            vadar.chara?.PlayAnimSimple("Flying");
            vadar.chara?.ShowShadow(false);
            vadar.chara?.dead?.Dead(1f, 0f, false);
        }
        level?.PlaySEInList("Wing");
        yield return new WaitForSeconds(1.2f);
        level?.PlaySound("Solved");
        if (director != null && GameController.Instance is { } gc) yield return gc.CoPlayDirector(director, null);
        level?.Complete();
    }

    public IEnumerator CoFailed()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(1f);
        vadar?.chara?.PlayAnimSimple("Surprise");
        level?.FailAndReloadLevel();
    }
}
