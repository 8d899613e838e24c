using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 79's own copy of the HUD's level label and title, drawn where the HUD shows them. The key drawn in the title
/// can be touched and pulled out; dropped with its tip on the lock, it opens the book.
/// </summary>
public class LevelID79Canvas : Component
{
    public Text? textLv;
    public Text? textTitle;
    public BoxCollider2D? hitRect;
    public RectTransform? hitPosition;
    public SceneObject? Pin;
    public NoiseDead? lockDead;
    public LevelID79Key? dragKey;
    public bool isKeyDragging;
    public NoiseDead? bookClosed;
    public NoiseDead? bookOpened;
    public Vector3 bookFinalPos;
    public CompleteImageLevel? completeImageLevel;

    private bool unlocking;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.WorldCamera = Camera.Main;
        Init();
    }

    public void Init()
    {
        UIManager.Instance?.HideLevelInfo();
        var lv = Lv;
        if (lv == null) return;
        IndicatorDragCanvas.ShowLevelTitle(lv, textLv, textTitle);
        PlaceKeyBeforeTitle();
    }

    /// <summary>The room between the key and the title's first letter.</summary>
    public const float KeyGap = 6f;

    /// <summary>The key is drawn just before the title's first letter, the two centred together, in every language.</summary>
    private void PlaceKeyBeforeTitle()
    {
        var titleRect = textTitle?.GetComponent<RectTransform>();
        var pinRect = Pin?.GetComponent<RectTransform>();
        if (textTitle == null || titleRect == null || pinRect == null) return;
        const float gap = KeyGap;
        float key = pinRect.SizeDelta.X;
        float text = MathF.Min(textTitle.PreferredWidth, titleRect.SizeDelta.X);
        float y = titleRect.AnchoredPosition.Y;
        titleRect.AnchoredPosition = new Vector2((key + gap) / 2f, y);
        pinRect.AnchoredPosition = new Vector2((key + gap) / 2f - text / 2f - gap - key / 2f, pinRect.AnchoredPosition.Y);
    }

    protected override void Update()
    {
        var lv = Lv;
        // The title is touched only while the level takes input.
        if (isKeyDragging || unlocking || lv == null || lv.disableInput || lv.IsFinished) return;
        if (hitRect != null && hitPosition != null)
        {
            var p = HitWorldPoint(hitPosition);
            hitRect.Transform.Position = new Vector3(p.X, p.Y, 0);
        }
        if (InputManager.Instance is { State: InputManager.TouchState.Down } && hitRect != null && hitRect.Bounds.Contains(lv.TouchPosition()))
            StartDragKey();
    }

    /// <summary>Where the key's spot of the title is in the world: an overlay canvas lays out in screen pixels.</summary>
    private Vector3 HitWorldPoint(RectTransform spot)
    {
        var p = spot.Transform.Position;
        var canvas = GetComponent<Canvas>();
        if (canvas is { RenderMode: RenderMode.ScreenSpaceOverlay } && Camera.Main is { } cam) return cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        return p;
    }

    public void StartDragKey()
    {
        Pin?.SetActive(false);
        isKeyDragging = true;
        if (dragKey != null)
        {
            dragKey.SceneObject.SetActive(true);
            Lv?.ForceStartDrag(dragKey, true);
        }
        SoundManager.Instance?.PlaySE("Solved", false);
    }

    public void Reset()
    {
        Pin?.SetActive(true);
        isKeyDragging = false;
        dragKey?.SceneObject.SetActive(false);
        SoundManager.Instance?.PlaySE("Reset", false);
    }

    public void UnlockBook()
    {
        if (unlocking) return;
        unlocking = true;
        StartSequence(CoUnlockBook());
    }

    public IEnumerator CoUnlockBook()
    {
        unlocking = true;
        var lv = Lv;
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        lv?.PlaySound("OpenDoor", Vibration.Mode.Nope);
        dragKey?.SceneObject.SetActive(false);
        lockDead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        bookClosed?.Dead(1f, 0f, false);
        if (bookOpened != null)
        {
            bookOpened.SceneObject.SetActive(true);
            bookOpened.Appear(1f, 0f);
        }
        SoundManager.Instance?.PlaySE("Solved2", false);
        yield return new WaitForSeconds(2f);
        completeImageLevel?.Complete();
    }

    /// <summary>The HUD's own label and title come back when the level goes, whichever way it is left.</summary>
    protected override void OnDestroy() => UIManager.Instance?.ShowLevelInfo();
}
