using Platform;

namespace Morvane;

/// <summary>The clear cover that level completions fade in before they close the popups over the level.</summary>
internal static class CompletionFader
{
    public static Fader? Create()
    {
        var template = Engine.Current.Content.Load<SceneObject>(Fader.TemplatePath);
        if (template == null) return null;
        var fader = EngineObject.Instantiate(template).GetComponent<Fader>();
        fader?.SetAlpha(0f);
        return fader;
    }
}
