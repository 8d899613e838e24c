using Platform;

namespace Morvane.Content;

/// <summary>On a popup's ribbon: a title turned off while the popup was hidden takes the ribbon with it
/// when the popup shows.</summary>
public sealed class RibbonOfTitle : Component
{
    public SceneObject? title;

    protected override void OnEnable()
    {
        if (title != null && !title.ActiveSelf) SceneObject.SetActive(false);
    }
}
