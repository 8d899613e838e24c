using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A mark on a key, lit while the key's line is right.</summary>
public class ColorLogicPoint : Component
{
    public SceneObject? correctMark;

    public void ShowCorrect(bool isCorrect) => correctMark?.SetActive(isCorrect);
}
