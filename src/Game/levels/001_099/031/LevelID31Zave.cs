using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 31's Zave, who takes the mushrooms dropped on her: each shows in her basket and on the counter, and
/// the last one wanted wins the level. Only mushrooms count: an item on another layer changes nothing.
/// </summary>
public class LevelID31Zave : Unit
{
    public List<SceneObject> mashrooms = new();
    public int numMashroom { get; private set; }
    public int targetNumMashroom = 5;
    public Text? numText;
    public ZaveCore? zave;

    /// <summary>The physics layer the mushrooms are on.</summary>
    public const string MashroomLayer = "Unit";

    protected override void Start()
    {
        base.Start();
        if (targetNumMashroom < 1)
        {
            SceneDataWarning.Report(this, nameof(targetNumMashroom), $"is {targetNumMashroom}; Zave wants 1");
            targetNumMashroom = 1;
        }
        // Each mushroom received shows in the basket: a shorter list would run out before the last.
        if (mashrooms.Count < targetNumMashroom)
            SceneDataWarning.Report(this, nameof(mashrooms), $"holds {mashrooms.Count} basket places for {targetNumMashroom} mushrooms; the ones past it are counted but not drawn");
        foreach (var m in mashrooms) m.SetActive(false);
        ShowCount();
    }

    private void ShowCount()
    {
        if (numText != null) numText.Value = $"{numMashroom}/{targetNumMashroom}";
    }

    public override void OnItemDropped(Unit item)
    {
        var lv = level ?? GameController.Instance?.level;
        if (lv is { IsFinished: true }) return;
        if (item.SceneObject.Layer != LayerMask.NameToLayer(MashroomLayer)) return;
        if (numMashroom < mashrooms.Count) mashrooms[numMashroom].SetActive(true);
        numMashroom++;
        lv?.PlaySound("Solved");
        ShowCount();
        if (numMashroom < targetNumMashroom)
        {
            zave?.ShowFace(0, 1f);
            return;
        }
        zave?.ShowFace(0);
        lv?.Complete();
    }
}
