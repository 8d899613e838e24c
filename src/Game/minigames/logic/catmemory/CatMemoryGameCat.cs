using Platform;

namespace Morvane;

/// <summary>One of the places where a cat turns up while the order is shown: it shows the look of the cat it is
/// given, or, for cat 5, drops that cat in with its fall.</summary>
public class CatMemoryGameCat : Component
{
    /// <summary>The look of cat id is entry id; entry 0 is never shown.</summary>
    public List<SceneObject?> cats = new();
    public SimpleAnimationController? id5Anim;
    public SceneObject? particle;

    /// <summary>The id this place shows; 0 until a cat has come.</summary>
    public int MyID { get; private set; }

    public void ShowId(int id)
    {
        MyID = id;
        if (id > 4)
        {
            foreach (var c in cats) c?.SetActive(false);
            if (id5Anim == null) return;
            id5Anim.SceneObject.SetActive(true);
            id5Anim.PlayAnimSimple("Fall");
            return;
        }
        for (int i = 0; i < cats.Count; i++) cats[i]?.SetActive(i == id);
    }

    /// <summary>Reports, once per field, the looks or the fall that cats 1 to 5 would need and this place lacks.</summary>
    public void CheckSceneData()
    {
        var missing = new List<int>();
        for (int id = 1; id <= 4; id++)
            if (id >= cats.Count || cats[id] == null) missing.Add(id);
        if (missing.Count > 0)
            SceneDataWarning.Report(this, nameof(cats), $"has no look for cat {string.Join(", ", missing)}: nothing would show here for it");
        if (id5Anim == null) SceneDataWarning.Report(this, nameof(id5Anim), "is empty: cat 5 would show nothing here");
    }
}
