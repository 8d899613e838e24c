using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Checks;

/// <summary>
/// Window checks of the currency popups: the gem popup over the HUD, and the coin popup over a plain coin
/// counter that stands in for the gacha, once with videos left and once counting down to the next window.
/// </summary>
internal static class CurrencyTestScenes
{
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene("TestGemPopup", _ => Build(gem: true, countdown: false));
        catalog.AddScene("TestCoinPopup", _ => Build(gem: false, countdown: false));
        catalog.AddScene("TestCoinPopupCountdown", _ => Build(gem: false, countdown: true));
    }

    private static void Build(bool gem, bool countdown)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = Palette.Dusk;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var sky = new SceneObject("Backdrop");
        var sr = sky.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(Art.VerticalGradient(Palette.SkyTop, Palette.SkyBottom, 8, 128), 10f);
        sky.Transform.LocalScale = new Vector3(12f, 1.05f, 1f);
        sr.SortingLayerName = "Bg";
        if (Engine.Current.Content.Load<SceneObject>(Playthrough.PlaySession.ManagersTemplate) is { } managers)
            EngineObject.Instantiate(managers);
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var starter = new SceneObject("Starter").AddComponent<CurrencyPopupStarter>();
        starter.countdown = countdown;
        if (gem) starter.hud = GameContentAccess.BuildHud();
        else starter.gacha = BuildCoinCounter();
    }

    /// <summary>The coin counter of the gacha scene, with its floating reward label and a button that opens the popup again.</summary>
    private static Gacha BuildCoinCounter()
    {
        var canvas = UIBuild.Canvas("Gacha", RenderMode.ScreenSpaceOverlay, 5);
        var gacha = canvas.SceneObject.AddComponent<Gacha>();
        var header = UIBuild.Image(canvas, "CoinHeader", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(360, 110), Color.White, ArtLibrary.Sprite(UiSkin.Header));
        UIBuild.Image(header, "Coin", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(80, 80), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        var coinText = UIBuild.Label(header, "TextCoin", new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(200, 80), 44, Color.White);
        gacha.animNumCoin = coinText.SceneObject.AddComponent<Kestrune.UI.AnimationNumber>();
        gacha.animNumCoin.style = Kestrune.UI.AnimationNumber.Style.Text;
        gacha.animNumCoin.text = coinText;

        var plus = UIBuild.Label(header, "AddCoin", new Vector2(0.5f, 0f), new Vector2(40, -30), new Vector2(200, 60), 40, new Color(1f, 0.9f, 0.4f));
        gacha.addCoinNumPopup = plus.SceneObject.AddComponent<AddNumberPopup>();
        gacha.addCoinNumPopup.text = plus;
        plus.SceneObject.SetActive(false);

        var open = UIBuild.Button(canvas, "CoinVideoButton", new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(300, 110), Color.White);
        open.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Gold"));
        UIBuild.Image(open, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(80, 80), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Video"))).RaycastTarget = false;
        open.OnClick.AddListener(() => CurrencyPopupStarter.OpenCoinPopup(gacha));
        return gacha;
    }

}

/// <summary>Loads the profile as the launch would, starts the ads service and opens the scene's popup.</summary>
internal sealed class CurrencyPopupStarter : Component
{
    public UIManager? hud;
    public Gacha? gacha;
    public bool countdown;

    protected override void Start()
    {
        Config.Init();
        var user = User.Instance;
        user?.InitData();
        AdMobManager.Instance?.InitAdMobManager();
        if (hud != null)
        {
            if (LevelMaster.Instance?.db.GetLevelDataByStage(1) is { } first) hud.InitLevel(first, true);
            hud.ShowGemPopup();
            return;
        }
        if (user != null && countdown)
        {
            // The window's videos are used up: 100 s ago the last one paid.
            user.SetCoinVideoRewardRemainCount(Config.CoinVideoRewardCount);
            user.SetLastCoinVideoRewardTime(UnixTime.Now - 100);
        }
        gacha?.InitState(false);
        OpenCoinPopup(gacha);
    }

    /// <summary>What the gacha scene does: the popup from its template, told of the gacha, shown without a callback.</summary>
    public static void OpenCoinPopup(Gacha? gacha)
    {
        var template = Engine.Current.Content.Load<SceneObject>(Common.COIN_POPUP_PATH);
        if (template == null) return;
        var popup = EngineObject.Instantiate(template).GetComponent<CoinPopup>();
        if (popup == null) return;
        popup.gacha = gacha;
        popup.Show(null);
    }
}
