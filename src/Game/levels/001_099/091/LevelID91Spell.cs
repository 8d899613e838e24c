using Platform;

namespace Morvane;

/// <summary>
/// Level 91's rune panel: runes are tapped one by one, and once as many are lit as the right spell has, the spell
/// is judged. Closed before that, it forgets every rune.
/// </summary>
public class LevelID91Spell : ZaveSpell
{
    public List<LevelID91SpellCell> cells = new();
    public List<int> correctIds = new();
    public List<int> ids = new();
    public bool IsSequence = true;

    protected override void Awake()
    {
        cells = GetComponentsInChildren<LevelID91SpellCell>(true).ToList();
        foreach (var c in cells) c.spell = this;
    }

    public void PressCell(LevelID91SpellCell cell)
    {
        if (ids.Contains(cell.id)) return;
        var lv = GameController.Instance?.level;
        lv?.PlaySEInList("Spell");
        ids.Add(cell.id);
        if (ids.Count != correctIds.Count) return;
        lv?.SetInputState(false);
        GameController.Instance?.DelayedAction(() =>
        {
            zave?.OnSpellDrawn(IsCorrect());
            SceneObject.SetActive(false);
        }, 0.2f);
    }

    public bool IsCorrect() => IsSequence ? ids.SequenceEqual(correctIds) : ids.All(correctIds.Contains);

    public override void Close()
    {
        (zave as LevelID91Zave)?.button?.UpdateState(false);
        foreach (var c in cells) c.Reset();
        ids.Clear();
        base.Close();
    }
}
