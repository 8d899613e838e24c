using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A spell panel shown over the level, with an opening and a closing sound.</summary>
public class ZaveSpell : Component
{
    public ZaveMagic? zave;
    public AudioClip? soundOpen;
    public AudioClip? soundClose;
    public Action? CloseAction;

    public virtual void Show()
    {
        if (soundOpen != null) SoundManager.Instance?.PlaySE(soundOpen, false);
        SceneObject.SetActive(true);
    }

    public virtual void DoAction() { }

    public virtual void Close()
    {
        if (soundClose != null) SoundManager.Instance?.PlaySE(soundClose, false);
        CloseAction?.Invoke();
        SceneObject.SetActive(false);
    }
}
