using Platform;

namespace Morvane;

/// <summary>The gryphon statue that counts the lit torches with its eyes: one eye picture per count.</summary>
public class LevelID179Gryphon : Component
{
    public List<SceneObject> eyes = new();

    /// <summary>Shows eye picture <paramref name="index"/> (the last one for any count past it) and hides the others.</summary>
    public void SetEye(int index)
    {
        if (eyes.Count == 0) return;
        int shown = Math.Clamp(index, 0, eyes.Count - 1);
        for (int i = 0; i < eyes.Count; i++)
            eyes[i]?.SetActive(i == shown);
    }
}
