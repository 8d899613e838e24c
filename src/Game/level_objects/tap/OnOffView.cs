using Platform;

namespace Morvane;

/// <summary>The two looks of a switch: the "on" object shown exactly when on, the "off" one exactly when off.</summary>
internal static class OnOffView
{
    public static void Show(SceneObject? on, SceneObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
