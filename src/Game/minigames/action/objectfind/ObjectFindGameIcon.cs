using Platform;

namespace Morvane;

/// <summary>One icon of the checklist: ticked when its object is found.</summary>
public class ObjectFindGameIcon : Component
{
    public SceneObject? checkmark;
    public bool IsFound { get; private set; }
    public ObjectFindGame? controller;

    protected override void Awake() => checkmark?.SetActive(false);

    public void Init(ObjectFindGame controller) => this.controller = controller;

    public void Found()
    {
        if (IsFound) return;
        IsFound = true;
        checkmark?.SetActive(true);
        controller?.CheckComplete();
    }
}
