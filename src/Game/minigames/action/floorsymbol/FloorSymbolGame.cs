using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The door that opens only for the right symbol: the characters are dragged onto the floor's pads (one character
/// per pad), the parts under them form a symbol previewed in the middle of the room, and once every character
/// stands on a pad the check shows the door's symbol. When every part of it lies under some character the door
/// opens and the level completes; otherwise the level fails.
/// </summary>
public class FloorSymbolGame : Component
{
    public List<FloorSymbolGameFloor> floors = new();
    public List<FloorSymbolGameUnit> units = new();
    public List<SpriteRenderer> centerSprites = new();
    public List<Sprite?> symbolImages = new();
    public SceneObject? centerActiveImage;
    public FloorSymbolGameSymbol? doorSymbol;
    public LevelID208PikeWolf? pikeWolf;
    public SpriteButton? checkButton;
    public bool IsUsePikeWolf;
    public SimpleAnimationController? doorAnim;

    private bool isShowingResult;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        floors = GetComponentsInChildren<FloorSymbolGameFloor>(true);
        foreach (var f in floors)
        {
            if (Image(f.id) == null) SceneDataWarning.Report(f, nameof(f.id), $"is {f.id}, not an index of the game's {symbolImages.Count} symbol images: the pad shows no part");
            if (f.sprite != null) f.sprite.Sprite = Image(f.id);
        }
        units = GetComponentsInChildren<FloorSymbolGameUnit>(true);
        foreach (var u in units) u.InitGame(this);
        if (centerSprites.Count < units.Count)
            SceneDataWarning.Report(this, nameof(centerSprites), $"holds {centerSprites.Count} sprites for {units.Count} characters: the parts past them are not previewed");
        if (doorSymbol == null) SceneDataWarning.Report(this, nameof(doorSymbol), "is empty: no symbol can be matched, so the check fails");
        if (IsUsePikeWolf && pikeWolf == null)
            SceneDataWarning.Report(this, nameof(pikeWolf), "is empty: the result can never be asked for");
        if (!IsUsePikeWolf)
        {
            if (checkButton != null) checkButton.action = OnPressCheckButton;
            else SceneDataWarning.Report(this, nameof(checkButton), "is empty: the result can never be asked for");
        }
        UpdateCenterImage();
        UpdateCheckButton();
    }

    /// <summary>The part image of that id, or none for an id outside the list.</summary>
    public Sprite? Image(int id) => id >= 0 && id < symbolImages.Count ? symbolImages[id] : null;

    public FloorSymbolGameFloor? GetFloor(int id) => floors.FirstOrDefault(f => f.id == id);

    public void InitSymbol()
    {
        int a = symbolImages.Count / 3;
        // Util.Rand keeps the draw below a, so each part stays in its own group.
        doorSymbol?.Init(new List<int> { Util.Rand(a), a + Util.Rand(a), 2 * a + Util.Rand(a) }, this);
    }

    public void StartDragUnit(FloorSymbolGameUnit unit)
    {
        GetFloor(unit.FloorId)?.SetOn(false);
        unit.FloorId = -1;
        UpdateCenterImage();
        UpdateCheckButton();
    }

    public bool EndDragUnit(FloorSymbolGameUnit unit)
    {
        var p = unit.Transform.Position;
        var pad = floors.FirstOrDefault(f => f.Contains(p));
        if (pad == null) return false;
        if (units.Any(u => u != unit && u.FloorId == pad.id)) return false;
        unit.FloorId = pad.id;
        var at = pad.Transform.Position;
        unit.Transform.Position = new Vector3(at.X, at.Y, p.Z);
        pad.SetOn(true);
        UpdateCenterImage();
        UpdateCheckButton();
        CurrentLevel?.PlaySEInList("OnFloor");
        return true;
    }

    public void UpdateCenterImage()
    {
        bool any = false;
        for (int i = 0; i < units.Count; i++)
        {
            int id = units[i].FloorId;
            any |= id >= 0;
            if (i >= centerSprites.Count) continue;
            centerSprites[i].Enabled = id >= 0;
            if (id >= 0) centerSprites[i].Sprite = Image(id);
        }
        centerActiveImage?.SetActive(any);
    }

    public void UpdateCheckButton()
    {
        bool all = units.Count > 0 && units.All(u => u.FloorId >= 0);
        if (!IsUsePikeWolf) checkButton?.SetDisable(!all || isShowingResult);
        else if (pikeWolf != null && !isShowingResult)
        {
            if (all) pikeWolf.Enter();
            else pikeWolf.Exit();
        }
    }

    public bool IsComplete() => doorSymbol != null && doorSymbol.ids.All(id => units.Any(u => u.FloorId == id));

    public void OnPressCheckButton()
    {
        CurrentLevel?.PlaySound("SwitchOn", Vibration.Mode.Nope);
        checkButton?.SetDisable(true);
        ShowResult();
    }

    /// <summary>Shows and judges the door's symbol, once: the game ends either way.</summary>
    public void ShowResult()
    {
        if (isShowingResult) return;
        isShowingResult = true;
        StartSequence(CoShowResult());
    }

    public IEnumerator CoShowResult()
    {
        var level = CurrentLevel;
        SoundManager.Instance?.StopBGM();
        level?.SetInputState(false);
        level?.PlaySEInList("ShowSymbol");
        doorSymbol?.Appear(1f);
        yield return new WaitForSeconds(2f);
        if (IsComplete())
        {
            level?.PlaySound("Solved2");
            doorAnim?.PlayAnimSimple("Open");
            yield return new WaitForSeconds(2f);
            level?.Complete();
        }
        else level?.FailAndReloadLevel();
    }
}
