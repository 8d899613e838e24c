using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 129: Duzor's gate is worked by a gearbox that lacks a gear, and nothing in the level has one. The gear lies
/// on the stage map opened over the level; dropped on the level's own chip it closes the map, and here it falls into
/// the gearbox and the gate opens.
/// </summary>
public class LevelID129 : Level, IStageMapGuest
{
    public SceneObject? foundGear;
    public SimpleAnimationController? gearBoxAnim;
    public SceneObject? gate;
    public Vector3 gateFinalPos;
    public CharacterBase? Duzor;
    public SceneObject? balloon;

    /// <summary>The gear and its spot as laid on the map, copied into the map's chapter beside the level's chip.</summary>
    public SceneObject? mapGearPrefab;

    /// <summary>Where the gear's spot lies from the chip, in map units, on the side of the road away from the chip.</summary>
    public const float GearOffsetX = 250f, GearOffsetY = 120f;

    /// <summary>The message of the victory.</summary>
    public const int CompleteMessageId = 3024;

    /// <summary>The loose gear now on the map, if any.</summary>
    public LevelID129DraggingGear? MapGear { get; private set; }

    private bool isCompleting;

    public void OnStageMapShown(StageMap map) => ShowGearOnMap(map);

    /// <summary>Lays the gear on the map beside this level's chip; the map's own closing takes it away with it.</summary>
    public LevelID129DraggingGear? ShowGearOnMap(StageMap map)
    {
        var chip = map.stageChips.OfType<LevelID129StageChip>().FirstOrDefault(c => c.data?.level == data.level);
        if (chip == null || mapGearPrefab == null || chip.Transform.Parent is not { } section) return null;
        var copy = Instantiate(mapGearPrefab);
        copy.Transform.SetParent(section, false);
        var at = chip.RectTransform.AnchoredPosition;
        Platform.UI.RectTransform.Of(copy).AnchoredPosition = at + new Vector2(at.X > 0 ? -GearOffsetX : GearOffsetX, GearOffsetY);
        var gear = copy.GetComponentInChildren<LevelID129DraggingGear>(true);
        if (gear != null) gear.stageChip = chip;
        copy.SetActive(true);
        MapGear = gear;
        return gear;
    }

    /// <summary>Called by the chip's fade: once only. The flag is raised at once, so the map's resume at its closing
    /// leaves the input off.</summary>
    public void SetComplete()
    {
        if (IsComplete || isCompleting) return;
        isCompleting = true;
        IsComplete = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        balloon?.SetActive(false);
        Vector3 rest = Vector3.Zero;
        if (foundGear != null)
        {
            rest = foundGear.Transform.LocalPosition;
            foundGear.SetActive(true);
            foundGear.Transform.LocalPosition = rest + new Vector3(0, 3f, 0);
        }
        yield return new WaitForSeconds(1f);
        PlaySEInList("FoundGear");
        if (foundGear != null)
        {
            var high = foundGear.Transform.LocalPosition;
            yield return LevelTime.CoTimeAction(1f, t =>
            {
                if (foundGear != null) foundGear.Transform.LocalPosition = Vector3.Lerp(high, rest, Maths.Clamp01(t));
            });
        }
        PlaySEInList("SetGear");
        yield return new WaitForSeconds(0.5f);
        foundGear?.SetActive(false);
        gearBoxAnim?.PlayAnimSimple("Work");
        Duzor?.PlayAnimSimple("Joy");
        PlaySound("Door");
        if (gate != null)
        {
            var from = gate.Transform.LocalPosition;
            yield return LevelTime.CoTimeAction(3f, t =>
            {
                if (gate != null) gate.Transform.LocalPosition = Vector3.Lerp(from, gateFinalPos, Maths.Clamp01(t));
            });
        }
        PlaySound("DoorClose");
        gearBoxAnim?.PlayAnimSimple("Stop");
        // The flag was raised early only to hold the input; the completion itself (the stage record, the victory,
        // the fanfare) must still happen, so it is lowered for the one real completion.
        IsComplete = false;
        CompleteSpecial(CompleteMessageId, true);
    }
}
