/*
 * ChangeHats overwrites currentHatId, so ZaveRoomHat.EndDrag reads the old id first in order to
 * hand that hat back to the stand.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave wearing one hat of the stand.</summary>
public class ZaveRoomZave : Component
{
    public BoxCollider2D? col;
    public SpriteRenderer? hatSprite;
    public int currentHatId;

    public void ChangeHats(ZaveRoomHat hat)
    {
        SoundManager.Instance?.PlaySE("Switch3", false);
        if (hatSprite != null) hatSprite.Sprite = hat.hatSprite;
        currentHatId = hat.id;
    }
}
