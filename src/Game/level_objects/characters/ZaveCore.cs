using Platform;

namespace Morvane;

/// <summary>Zave, the mage: face overlays that any animation clears, and her book's area for the scripts.</summary>
public class ZaveCore : CharacterBase
{
    public BoxCollider2D? bookCol;
    public SpriteRenderer? face;
    public List<Sprite> faceSprites = new();

    public override void PlayAnimSimple(string key)
    {
        RemoveFace();
        base.PlayAnimSimple(key);
    }

    /// <summary>An index outside the list does nothing.</summary>
    public void ShowFace(int index)
    {
        if (face == null || index < 0 || index >= faceSprites.Count) return;
        face.SceneObject.SetActive(true);
        face.Sprite = faceSprites[index];
    }

    public void ShowFace(int index, float time)
    {
        if (face == null) return;
        if (index >= 0 && index < faceSprites.Count) face.Sprite = faceSprites[index];
        GameController.Instance?.ShowTemporary(face.SceneObject, time);
    }

    public void RemoveFace()
    {
        if (face != null) face.SceneObject.SetActive(false);
    }
}
