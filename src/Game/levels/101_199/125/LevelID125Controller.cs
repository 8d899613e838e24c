using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 125's market stall: Zizo has one coin. Goods dragged onto the merchant are bought when they cost no more;
/// the flying carpet carries Zizo and Zave away, anything else is shown off and the level starts over.
/// </summary>
public class LevelID125Controller : Component
{
    public List<LevelID125Item> items = new();
    public LevelID125Item? selectItem;
    public LevelID125Merchant? merchant;
    public SceneObject? itemTargetPos;
    public Zizo? zizo;
    public ZaveCore? zave;
    public SceneObject? zizoCoin;
    public SimpleAnimationController? coin;

    /// <summary>All Zizo can pay.</summary>
    public const int Money = 1;

    private bool buying;

    private Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        items.Clear();
        items.AddRange(GetComponentsInChildren<LevelID125Item>(true));
        if (merchant != null) merchant.controller = this;
        foreach (var item in items) item.controller = this;
    }

    /// <summary>Buys <paramref name="item"/> when Zizo's coin is enough; false when the merchant asks for more.</summary>
    public bool BuyItem(LevelID125Item item)
    {
        selectItem = item;
        if (item.price > Money)
        {
            merchant?.Deny();
            return false;
        }
        // One purchase per visit: the first sale takes input away, so a second can only come from a script.
        if (buying) return true;
        buying = true;
        StartSequence(CoBuyItem());
        return true;
    }

    public IEnumerator CoBuyItem()
    {
        var item = selectItem!;
        var level = Lv;
        level?.SetInputState(false);
        level?.PlaySEInList("Cash");
        zizoCoin?.SetActive(false);
        if (coin != null)
        {
            coin.Transform.Parent?.SceneObject.SetActive(true);
            coin.SceneObject.SetActive(true);
            var paid = coin;
            paid.PlayAnim("Pop", () => paid.SceneObject.SetActive(false), false);
        }
        merchant?.chara?.PlayAnimSimple("Sold");
        item.Hide();
        yield return new WaitForSeconds(1f);

        item.Show();
        var target = itemTargetPos != null ? itemTargetPos.Transform.Position : item.Transform.Position;
        var end = target + item.offset;
        var start = end + new Vector3(0, 2f, 0);
        if (item.IsCarpet) start.Y = item.Transform.Position.Y;
        GameController.Instance?.SetSpriteSortingLayer(item.SceneObject, "Default");
        if (!item.IsCarpet) itemTargetPos?.SetActive(true);
        yield return GameController.Instance!.CoTimeAction(0.5f, t => item.Transform.Position = Vector3.Lerp(start, end, t));

        if (!item.IsCarpet)
        {
            item.coin?.ShowAndAquire();
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            yield break;
        }
        yield return new WaitForSeconds(0.2f);

        GameController.Instance.PlayCompleteSound();
        zizo?.PlayAnimSimple("OnTheCarpet");
        zave?.PlayAnimSimple("OnTheCarpet");
        var carpet = item.Transform;
        if (zave?.Transform.Parent is { } zaveBody)
        {
            zaveBody.Position = carpet.Position + new Vector3(1.5f, 0, 0);
            zaveBody.Rotation = Quaternion.Identity;
            zaveBody.SetParent(carpet, true);
        }
        if (zizo?.Transform.Parent is { } zizoBody)
        {
            zizoBody.Position = carpet.Position - new Vector3(1.5f, 0, 0);
            zizoBody.SetParent(carpet, true);
        }
        level?.PlaySEInList("Carpet1");
        var ground = carpet.Position;
        yield return GameController.Instance.CoTimeAction(1f, t => carpet.Position = ground + new Vector3(0, 3f * t, 0));
        yield return new WaitForSeconds(0.25f);

        zizo?.PlayAnimSimple("OnTheCarpetSurprise");
        merchant?.chara?.PlayAnimSimple("Surprise");
        level?.PlaySEInList("Carpet2");
        var risen = carpet.Position;
        yield return GameController.Instance.CoTimeAction(1f, t => carpet.Position = risen + new Vector3(15f * t, 0, 0));
        level?.Complete();
    }

    /// <summary>The moment the coin changes hands, for the scene's clips to call.</summary>
    public void PayMoney() { }
}
