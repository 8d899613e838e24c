using Platform;

namespace Morvane;

/// <summary>Pepe, the little archer: an arrow (or an item) ready to shoot, a sweat mark, and the shrug when out of arrows.</summary>
public class Pepe : Component
{
    public SimpleAnimationController? anim;
    public SceneObject? arrowForShoot;
    public SceneObject? itemForShoot;
    public HitEffect? noticeEffect;
    public bool HasItem { get; private set; }
    public SceneObject? sweat;

    public void ShowSweat(bool on) => sweat?.SetActive(on);

    public void ShowSweat(float time)
    {
        if (sweat != null) GameController.Instance?.ShowTemporary(sweat, time);
    }

    public void PlayDefaultAnim() => anim?.PlayAnimSimple(HasItem ? "IdleItem" : "Default");

    /// <summary>Swaps what is held; the idle animation is left as it is.</summary>
    public void SetItem(bool isItem)
    {
        arrowForShoot?.SetActive(!isItem);
        itemForShoot?.SetActive(isItem);
        HasItem = isItem;
    }

    public void PlayNoArrowAnim() => StartSequence(NothingToThrow.CoReact(anim, noticeEffect, "NoArrow", viaLevel: false));
}
