using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The crow: face overlays over his animations, a knife (or an item) ready to throw, and a comic reaction
/// when he has nothing to throw. His sweat follows his body in the jump and the fall.
/// </summary>
public class Crow : CharacterBase
{
    public SpriteRenderer? face;
    public List<Sprite> faceSprites = new();
    public HitEffect? noticeEffect;
    public SceneObject? knifeForShoot;
    public SceneObject? itemForShoot;
    public bool HasItem { get; private set; }

    public const float ReactionTime = 0.5f;

    public override void PlayAnimSimple(string key)
    {
        RemoveFace();
        base.PlayAnimSimple(key);
        if (sweat == null) return;
        var offset = key switch
        {
            "Jump" => new Vector3(1.8f, -0.8f, 0),
            "Fall" => new Vector3(0, -1f, 0),
            _ => Vector3.Zero,
        };
        sweat.Transform.LocalPosition = sweatDefaultPos + offset;
    }

    public void ShowFace(int index)
    {
        if (face == null || index < 0 || index >= faceSprites.Count) return;
        face.SceneObject.SetActive(true);
        face.Sprite = faceSprites[index];
    }

    /// <summary>Shows face <paramref name="index"/> for <paramref name="time"/> seconds, then face 0; whether the face shows is left as it is.</summary>
    public void ShowFace(int index, float time) => StartSequence(CoShowFace(index, time));

    private IEnumerator CoShowFace(int index, float time)
    {
        if (face != null && index >= 0 && index < faceSprites.Count) face.Sprite = faceSprites[index];
        yield return new WaitForSeconds(time);
        if (face != null && faceSprites.Count > 0) face.Sprite = faceSprites[0];
    }

    public void RemoveFace()
    {
        if (face != null) face.SceneObject.SetActive(false);
    }

    public void PlayDefaultAnim() => anim?.PlayAnimSimple(HasItem ? "IdleItem" : "Default");

    public void SetItem(bool isItem)
    {
        knifeForShoot?.SetActive(!isItem);
        itemForShoot?.SetActive(isItem);
        HasItem = isItem;
        PlayDefaultAnim();
    }

    public void PlayNoKnifeAnim() => StartSequence(NothingToThrow.CoReact(anim, noticeEffect, "NoKnife", viaLevel: true));
}
