using Platform;

namespace Morvane;

/// <summary>The little stand in the world: tapped once, it opens the close-up; afterwards it shows the row the
/// player laid, its small cats in its small slots.</summary>
public class CatMemoryGameMiniStand : Unit
{
    public CatMemoryGameController? controller;

    /// <summary>The small cat of id n is entry n − 1.</summary>
    public List<SceneObject?> pieces = new();

    /// <summary>The small slots, in answer order.</summary>
    public List<SceneObject?> slots = new();

    public override bool Detect()
    {
        IsInactive = true;
        if (controller != null) controller.StartSequence(controller.CoStartGame());
        return base.Detect();
    }

    public void SetPieces(CatMemoryGame game)
    {
        for (int k = 0; k < game.slots.Count && k < slots.Count; k++)
        {
            int id = game.slots[k]?.piece?.id ?? 0;
            if (id < 1 || id > pieces.Count || pieces[id - 1] == null || slots[k] == null) continue;
            pieces[id - 1]!.Transform.Position = slots[k]!.Transform.Position;
        }
    }

    /// <summary>Reports, once per field, the small cats or slots the stand lacks to show a row of <paramref name="slotCount"/>.</summary>
    public void CheckSceneData(int slotCount)
    {
        if (controller == null) SceneDataWarning.Report(this, nameof(controller), "is empty: tapping the stand opens nothing");
        var missing = new List<int>();
        for (int id = 1; id <= 5; id++)
            if (id > pieces.Count || pieces[id - 1] == null) missing.Add(id);
        if (missing.Count > 0)
            SceneDataWarning.Report(this, nameof(pieces), $"has no small cat {string.Join(", ", missing)}: the stand leaves it out of the row");
        if (slots.Count < slotCount || slots.Any(s => s == null))
            SceneDataWarning.Report(this, nameof(slots), $"lacks places for a row of {slotCount}: the stand shows only part of the row");
    }
}
