using Platform;

namespace Morvane;

/// <summary>A fire place before level 299's sealed door: unlit until Vadar breathes into it, then lit for good, its plate
/// warmed. Its ring shows while Vadar hovers over it.</summary>
public class LevelID299FirePlace : Component
{
    public SpriteRenderer? bg;
    public SceneObject? fire;
    public Color bgColorDefault = Color.White;
    public Color bgColorFired = Color.White;
    public bool IsFired { get; private set; }
    public SceneObject? selector;
    public int id;

    public void Select(bool on) => selector?.SetActive(on);

    /// <summary>Lights the fire place; a lit one stays as it is.</summary>
    public void PutFire()
    {
        if (IsFired) return;
        IsFired = true;
        fire?.SetActive(true);
        if (bg != null) bg.Color = bgColorFired;
    }
}
