using Platform;

namespace Morvane;

/// <summary>The one show-and-take path of every hidden coin, so none can show a coin already taken.</summary>
public static class HiddenCoins
{
    /// <summary>Shows the coin and takes it at once, unless it was taken before (in this play or the profile).</summary>
    public static void ShowAndAquire(IHiddenCoin coin)
    {
        if (!coin.IsAquired && coin.Show()) coin.Aquire();
    }

    /// <summary>Shows <paramref name="coin"/>, or hides it when <paramref name="held"/>; answers whether it shows.</summary>
    public static bool ShowUnlessHeld(SceneObject coin, bool held)
    {
        coin.SetActive(!held);
        return !held;
    }

    /// <summary>Plays the "Aquired" animation and hides the coin at its end (at once without one).</summary>
    public static void PlayVanish(SceneObject coin, SimpleAnimationController? anim)
    {
        if (anim != null && anim.SceneObject.ActiveInHierarchy) anim.PlayAnim(ZenthicCoin.AquiredAnimKey, () => coin.SetActive(false), false);
        else coin.SetActive(false);
    }
}
