using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A UI picture with a version per display language: the language's own, or the English one.</summary>
public class LocalizeImage : Component
{
    public string imageName = "";
    public List<Language> languages = new();

    protected override void Awake()
    {
        var current = MessageManager.Instance?.language ?? Language.en;
        var suffix = languages.Contains(current) ? current.ToString() : "en";
        var sprite = SceneObject.Engine.Content.Load<Sprite>("LocalizeImage/" + imageName + "/" + imageName + "_" + suffix);
        var image = SceneObject.GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }
}
