using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The capsule machine: one coin buys a spin, five a batch of five. Each spin draws a figure with the seeded
/// draw, adds it to the profile and earns figure points, all written before the animation starts; the results
/// are then shown one by one, and after the last the points gained rise and a newly opened bonus set is announced.
/// </summary>
public partial class Gacha : Component
{
    public const int TitleMessageId = 60000, SpinMessageId = 60003, SpinManyMessageId = 60103,
        NewBonusLevelMessageId = 78, EmptyPoolMessageId = 65000;
    public const int BatchSize = 5;

    public GachaSceneController? controller;
    public ClipPlayer? gachaBox;
    public GachaResult? gachaResult;
    public Button? spinButton;
    public AnimationNumber? animNumCoin;
    public Text? title, spinButtonLabel, spinButton1Label, spinButton5Label;
    public FPView? fpView;
    public FPAddAnim? fPAddAnim;

    /// <summary>A spin or a coin reward is running: the spin buttons wait for it.</summary>
    public bool isOpening;

    public AudioClip? insertCoin, lever, showResult, showResultRare, addFPSound;
    public int currentAddFp;
    public GachaAbout? about;
    public SceneObject? specialEffect;
    public SceneObject? multipulSpinButtons;
    public Button? spinButton1, spinButton5;
    public SceneObject? spinButton5Cover;
    public CanvasGroup? flashEffect;
    public AddNumberPopup? addCoinNumPopup;

    /// <summary>The current batch's figures in draw order, and beside each whether it was the player's first copy.</summary>
    public List<FigureData> results = new();
    public List<bool> resultNewList = new();

    private GachaSceneMenu? Menu => controller?.menu;

    public void Init()
    {
        var messages = MessageManager.Instance;
        if (messages == null) return;
        if (title != null) messages.SetMessage(title, TitleMessageId);
        if (spinButtonLabel != null) messages.SetMessage(spinButtonLabel, SpinMessageId);
        if (spinButton1Label != null) messages.SetMessage(spinButton1Label, SpinMessageId);
        if (spinButton5Label != null) messages.SetMessage(spinButton5Label, messages.GetMessage(SpinManyMessageId, "n", BatchSize.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void Show() => InitState(false);

    /// <summary>The idle machine: the coins shown, the buttons the coins can pay for, the hint of a special next spin.</summary>
    public void InitState(bool isAnimCoin)
    {
        int c = User.Instance?.Coin ?? 0;
        animNumCoin?.SetNumber(c, isAnimCoin);
        multipulSpinButtons?.SetActive(true);
        spinButton?.SceneObject.SetActive(false);
        if (spinButton1 != null) spinButton1.Interactable = true;
        if (spinButton5 != null) spinButton5.Interactable = c > BatchSize - 1;
        spinButton5Cover?.SetActive(c <= BatchSize - 1);
        if (gachaBox != null) PlayAnimation(gachaBox, "Default");
        isOpening = false;
        Menu?.SetDisableButtons(false, false);
        specialEffect?.SetActive(IsNextSpinSpecial(User.Instance?.SpinCount ?? 0, Config.SpecialSpinInterval));
    }

    /// <summary>Spin number n (counting from 1 over the profile's life) is special when it is a multiple of a positive interval.</summary>
    public static bool IsSpecialSpin(long n, int interval) => interval > 0 && n % interval == 0;

    public static bool IsNextSpinSpecial(int spinCount, int interval) => IsSpecialSpin((long)spinCount + 1, interval);

    public void PlayAnimation(ClipPlayer anim, string key)
    {
        anim.Enabled = true;
        anim.Play(key);
    }

    public void OnPressSpinButton() => Pay(1, animated: false);

    public void OnPressSpin5Button() => Pay(BatchSize, animated: true);

    /// <summary>A spin the coins cannot pay for changes nothing and offers the coin video; neither does a machine
    /// with no figure to give, which says so before any coin is taken.</summary>
    private void Pay(int num, bool animated)
    {
        if (isOpening) return;
        var user = User.Instance;
        if (user == null) return;
        if (FigureMaster.Instance is not { } master || master.CreateList().Count == 0)
        {
            MessagePopup.Create(EmptyPoolMessageId, new MessagePopupOptions { style = MessagePopupOptions.Style.OK })?.Show(null);
            return;
        }
        if (!user.UseCoin(num))
        {
            ShowCoinPopup();
            return;
        }
        animNumCoin?.SetNumber(user.Coin, animated);
        Spin(num);
    }

    public void Spin(int num)
    {
        var user = User.Instance;
        var master = FigureMaster.Instance;
        if (user == null || master == null) return;
        currentAddFp = 0;
        int interval = Config.SpecialSpinInterval;
        results.Clear();
        resultNewList.Clear();
        int n = user.SpinCount;
        for (int i = 0; i < num; i++)
        {
            n++;
            user.SetSpinCount(n, false);
            var f = master.GetOneRandom(IsSpecialSpin(n, interval));
            if (f == null) break;
            user.AddFigure(f.id);
            results.Add(f);
            int gain = f.rarity;
            if (user.NumFigure(f.id) == 1)
            {
                resultNewList.Add(true);
                gain++;
            }
            else resultNewList.Add(false);
            currentAddFp += user.AddFP(gain);
        }
        user.SetSpinCount(n, true);
        if (results.Count == 0) return;
        StartSequence(results.Count == 1 ? CoSpin() : CoSpinMultipul());
    }

    private IEnumerator CoSpin() => CoOpen("Open", 0.5f, 1f);

    private IEnumerator CoSpinMultipul() => CoOpen("Open5", 0.7f, 1.3f);

    private IEnumerator CoOpen(string clip, float coinWait, float leverWait)
    {
        isOpening = true;
        Menu?.SetDisableButtons(true, false);
        if (spinButton != null) spinButton.Interactable = false;
        if (spinButton1 != null) spinButton1.Interactable = false;
        if (spinButton5 != null) spinButton5.Interactable = false;
        if (gachaBox != null) PlayAnimation(gachaBox, clip);
        SoundManager.Instance?.PlaySE(insertCoin);
        yield return new WaitForSeconds(coinWait);
        SoundManager.Instance?.PlaySE(lever);
        yield return new WaitForSeconds(leverWait);
        specialEffect?.SetActive(false);
        ShowResult();
        Menu?.SetDisableButtons(true, true);
    }

    public void ShowResult()
    {
        if (results.Count == 0) return;
        var f = results[0];
        bool isNew = resultNewList[0];
        SoundManager.Instance?.PlaySE(f.rarity > 2 ? showResultRare : showResult);
        gachaResult?.Show(f, isNew, currentAddFp > 0);
        StartSequence(CoShowFlashEffect(0.3f));
    }

    private IEnumerator CoShowFlashEffect(float time)
    {
        if (flashEffect == null) yield break;
        flashEffect.SceneObject.SetActive(true);
        flashEffect.Alpha = 1f;
        float t = 0f;
        while (t < time)
        {
            yield return null;
            t += Time.DeltaTime;
            flashEffect.Alpha = 1f - Maths.Clamp01(t / time);
        }
        flashEffect.SceneObject.SetActive(false);
    }

    /// <summary>The shown result is done with: the next one, or the idle machine with the points gained and the
    /// announcement of a bonus set the batch opened (one notice however many it opened).</summary>
    public void CloseResult()
    {
        if (results.Count > 0)
        {
            results.RemoveAt(0);
            resultNewList.RemoveAt(0);
        }
        if (results.Count > 0)
        {
            ShowResult();
            return;
        }
        InitState(false);
        Menu?.UpdateNewBadge();
        if (currentAddFp <= 0) return;
        if (fPAddAnim != null) Instantiate(fPAddAnim, fPAddAnim.Transform.Parent).Show(currentAddFp);
        fpView?.UpdateView(true);
        SoundManager.Instance?.PlaySE(addFPSound);
        int current = FigureMaster.TotalFP();
        if (FindCrossedReward(FigureMaster.Instance?.rewardDb, current - currentAddFp, current) is { } row)
            ShowNewBonusLevelUnlocked(row);
    }

    /// <summary>The first reward row, in table order, whose threshold lies in (last, current].</summary>
    public static FigureRewardData? FindCrossedReward(FigureRewardDatabase? db, int last, int current)
    {
        if (db == null) return null;
        foreach (var row in db.datas)
            if (row != null && last < row.fp && row.fp <= current) return row;
        return null;
    }

    public void ShowNewBonusLevelUnlocked(FigureRewardData data)
    {
        var popup = MessagePopup.Create(NewBonusLevelMessageId, new MessagePopupOptions { style = MessagePopupOptions.Style.OK });
        if (popup == null) return;
        popup.SetOpenSound("Fanfare");
        popup.Show(null);
    }

    public void OnPressAddCoinButton() => ShowCoinPopup();

    /// <summary>The coin-video offer, told of this machine so a paid video counts up here.</summary>
    public void ShowCoinPopup()
    {
        var template = SceneObject.Engine.Content.Load<SceneObject>(Common.COIN_POPUP_PATH);
        if (template == null) return;
        var popup = Instantiate(template).GetComponent<CoinPopup>();
        if (popup == null) return;
        popup.gacha = this;
        popup.Show(null);
    }

    /// <summary>After <paramref name="delay"/> real seconds the counter counts up, "Cash" plays and the video's coins rise.</summary>
    public void ShowAddCoinAsReward(float delay) => StartSequence(CoShowAddCoinAsReward(delay));

    private IEnumerator CoShowAddCoinAsReward(float delay)
    {
        isOpening = true;
        yield return new WaitForSecondsRealtime(delay);
        InitState(true);
        SoundManager.Instance?.PlaySE("Cash");
        ShowAddCoinNumPopup(Config.MedalsPerAdView);
    }

    public void ShowAddCoinNumPopup(int val)
    {
        if (addCoinNumPopup == null) return;
        Instantiate(addCoinNumPopup, addCoinNumPopup.Transform.Parent).Play(val);
    }

    public void OnPressAboutButton()
    {
        SoundManager.Instance?.PlaySE("Select2");
        about?.SceneObject.SetActive(true);
    }
}
