using Platform;

namespace Morvane;

/// <summary>A door of the cat rooms: the cat picture over it, by cat number, and the door area the party is dropped on.</summary>
public class LevelID174Door : Component
{
    public List<SceneObject> cats = new();
    public BoxCollider2D? col;

    public int CatIndex { get; private set; }

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    /// <summary>Shows the cat of number <paramref name="index"/> and hides every other one.</summary>
    public void SetCat(int index)
    {
        CatIndex = index;
        if (index < 0 || index >= cats.Count)
            SceneDataWarning.Report(this, nameof(cats), $"holds {cats.Count} pictures: cat {index} has none, the door shows no cat");
        for (int i = 0; i < cats.Count; i++) cats[i]?.SetActive(i == index);
    }
}
