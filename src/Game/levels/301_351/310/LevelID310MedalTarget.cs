namespace Morvane;

/// <summary>The medal bearer on the way up: a knife in it drops the level's hidden coin, and it dissolves.</summary>
public class LevelID310MedalTarget : ArrowTarget
{
    public ZenthicCoin? coin;
    public CharacterBase? chara;

    public override void OnArrowHit()
    {
        coin?.ShowAndAquire();
        chara?.dead?.Dead(1f, 0f, false);
    }
}
