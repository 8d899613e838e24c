using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The coin of a special place that is not a level, keyed by its own id: worth one coin once per profile,
/// taken and vanishing as a level's coin does, but left on its own sorting layer.
/// </summary>
public class SpZenthicCoin : Component, IHiddenCoin
{
    public enum spId { CreditFinalPage = 1 }

    public spId id = spId.CreditFinalPage;

    public bool IsAquired { get; private set; }

    public AudioClip? sound;
    public SceneObject? body;
    public SimpleAnimationController? anim;

    /// <summary>Shows the coin unless the profile already holds it (then it stays hidden and counts as taken).</summary>
    public bool Show()
    {
        bool held = User.Instance is { } user && user.IsSpZenthicCoinAquired((int)id);
        if (held) IsAquired = true;
        return HiddenCoins.ShowUnlessHeld(SceneObject, held);
    }

    public void ShowAndAquire() => HiddenCoins.ShowAndAquire(this);

    public void Aquire()
    {
        if (IsAquired) return;
        IsAquired = true;
        if (User.Instance is { } user && user.AquireSpZenthicCoin((int)id)) SoundManager.Instance?.PlaySE(sound, false);
        Vanish();
    }

    public void Vanish()
    {
        body?.SetActive(true);
        HiddenCoins.PlayVanish(SceneObject, anim);
    }
}
