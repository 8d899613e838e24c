/*
 * Shows one hint button from the user's level record and hands presses to the UIManager. Init
 * comes first: it sets record, manager and price, then calls UpdateView, which works out the taken
 * and available states from UseHintState. Update counts play time and starts the ring through
 * Blink.
 */
using System.Globalization;
using Morvane.Data;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// One of the HUD's two hint buttons: its price (or "free"), a check mark once the hint was taken, a grey cover
/// while hint 2 waits for hint 1, and a ring that starts blinking after half a minute of play on an untaken hint.
/// </summary>
public class HintButton : Component
{
    public const int FREE_MESSAGE = 46;

    public int id = 1;
    public HintButtonBlinker? blinker;
    public SceneObject? checkMark;
    public SceneObject? gemIcon;
    public Text? textPrice;
    public Button? button;
    public SceneObject? cover;
    public Color activeTextColor = Color.White;
    public Color inactiveTextColor = new(0.6f, 0.6f, 0.6f);
    public Color gemInactiveColor = new(0.55f, 0.55f, 0.55f);
    public UIManager? manager;
    public UserLevelData? data;
    public bool isBlinking;
    public float time;
    public bool disableBlink;

    public int price { get; private set; }

    public void Init(UserLevelData _data, UIManager? _manager)
    {
        data = _data;
        manager = _manager;
        price = id == 1 ? Config.HintPrice1 : Config.HintPrice2;
        SetPrice(price.ToString(CultureInfo.InvariantCulture));
        // Checked after the normal price is set, so a free hint overrides both the number and the
        // label.
        if (GameController.Instance is { } gc && gc.IsHintFree(id))
        {
            price = 0;
            SetPrice(MessageManager.Instance?.GetMessage(FREE_MESSAGE) ?? "");
        }
        UpdateView();
        time = 0f;
    }

    private void SetPrice(string text) => PopupText.SetLiteral(textPrice, text);

    public void UpdateView()
    {
        int s = data?.UseHintState ?? 0;
        bool taken = s >= id;
        checkMark?.SetActive(taken);
        if (textPrice != null) textPrice.Enabled = !taken;
        bool priceShown = textPrice != null && textPrice.Enabled;
        gemIcon?.SetActive(priceShown);
        // Hint 1 needs state 0, so it is open from the start; hint 2 needs state 1. At state 2
        // both are taken but stay pressable.
        bool available = s >= id - 1;
        if (button != null) button.Interactable = available;
        cover?.SetActive(!available);
        var gem = gemIcon?.GetComponent<Image>();
        if (available)
        {
            if (textPrice != null) textPrice.Color = activeTextColor;
            if (priceShown)
            {
                if (gem != null) gem.Color = Color.White;
                // Returns before the final Blink(false), so refreshing an untaken hint does not
                // stop a ring already blinking.
                return;
            }
        }
        else
        {
            if (textPrice != null) textPrice.Color = inactiveTextColor;
            if (priceShown && gem != null) gem.Color = gemInactiveColor;
        }
        Blink(false);
    }

    public void Blink(bool on)
    {
        // Turning off is ignored too while the button is not interactable.
        if (button == null || !button.Interactable) return;
        blinker?.SceneObject.SetActive(on);
        isBlinking = on;
    }

    /// <summary>Stops the blink for the rest of this scene (a timeline has started playing).</summary>
    public void StopBlink()
    {
        Blink(false);
        // Without this flag Update would start the ring again, since time is not reset.
        disableBlink = true;
    }

    public void OnPressButton() => manager?.OnPressHintButton(id);

    protected override void Update()
    {
        // The clock stands still while the hint is covered or taken, so hint 2's wait begins only
        // after hint 1 is taken.
        if (disableBlink || button == null || !button.Interactable || textPrice == null || !textPrice.Enabled || isBlinking) return;
        time += Time.DeltaTime;
        if (time >= (id == 1 ? Config.HintBlinkTime1 : Config.HintBlinkTime2)) Blink(true);
    }
}
