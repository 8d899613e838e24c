using Platform;

namespace Morvane.Content;

/// <summary>On a popup's title: the ribbon shows while the title shows.</summary>
public sealed class RibbonTitle : Component
{
    public SceneObject? ribbon;

    protected override void OnEnable() => ribbon?.SetActive(true);

    // Only the title's own switch counts: a popup closing as a whole keeps its ribbon for the next time.
    protected override void OnDisable()
    {
        if (!SceneObject.ActiveSelf) ribbon?.SetActive(false);
    }
}
