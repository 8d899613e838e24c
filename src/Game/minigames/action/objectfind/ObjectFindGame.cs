using Platform;

namespace Morvane;

/// <summary>A hidden-object game: a checklist of icons, each ticked when its object is found; when every icon is
/// ticked the level is won.</summary>
public class ObjectFindGame : Component
{
    public List<ObjectFindGameIcon> icons = new();

    protected bool isCompleted;

    public bool IsComplete => icons.Count > 0 && icons.TrueForAll(i => i.IsFound);

    protected override void Start()
    {
        if (icons.RemoveAll(i => i == null) > 0) SceneDataWarning.Report(this, nameof(icons), "holds empty entries: they are left out");
        if (icons.Count == 0) SceneDataWarning.Report(this, nameof(icons), "is empty: nothing can be found");
        foreach (var i in icons) i.Init(this);
    }

    public virtual void CheckComplete()
    {
        if (isCompleted || !IsComplete) return;
        isCompleted = true;
        GameController.Instance?.level?.Complete();
    }
}
