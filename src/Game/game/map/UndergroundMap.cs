using Kestrune.Engine;
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The stage map's second layer, below ground, with chips and gateways of its own. A gateway turns the map over
/// like a card (one layer squashed flat, then the other unfolded, on real time); a stage that lies underground
/// opens the map straight on this layer.
/// </summary>
public sealed class UndergroundMap : Component
{
    public const int MUSIC = 34;
    public const float PHASE_TIME = 0.25f;

    public RectTransform? content;
    public StageMap? stageMap;
    /// <summary>Lines the two layers up with the gateways' offsets.</summary>
    public float offsetY = 28700f;
    public Color defaultBgColor = Color.White;
    public Color underGroundBgColor = Color.Black;
    public List<StageChip> stageChips = new();
    public List<StageGatewayChip> stageGatewayChips = new();
    /// <summary>For each level below ground, the id of the main map's way down to its cavern.</summary>
    public Dictionary<int, int> wayDownOfLevel = new();
    public bool isInit;
    public bool isOnAnimation;

    /// <summary>The image behind both layers (the scroll view's own).</summary>
    public Image? background;

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        if (content == null) return;
        stageChips = content.GetComponentsInChildren<StageChip>();
        foreach (var c in stageChips) c.Init();
        stageGatewayChips = content.GetComponentsInChildren<StageGatewayChip>();
        foreach (var g in stageGatewayChips) g.Init();
        // The layer waits out of sight until a gateway or the selection shows it.
        if (!IsShown) content.SceneObject.SetActive(false);
    }

    private ScrollRect? Scroll => stageMap?.scrollRect;

    private bool IsShown => content != null && Scroll != null && ReferenceEquals(Scroll.Content, content);

    public bool IsUnderGround(int levelID)
    {
        Init();
        return GetStageChip(levelID) != null;
    }

    public bool IsUnderGroundGateway(int id)
    {
        Init();
        foreach (var g in stageGatewayChips)
            if (g.id == id) return true;
        return false;
    }

    public StageChip? GetStageChip(int levelID)
    {
        foreach (var c in stageChips)
            if (c.data != null && c.data.level == levelID) return c;
        return null;
    }

    public void ScrollTo(RectTransform rect)
    {
        if (content != null) StageMap.ScrollLayerTo(content, rect, Scroll);
    }

    public void ScrollTo(StageChip chip) => ScrollTo(chip.RectTransform);

    public void SetBgColor(bool isUnderGround)
    {
        if (background != null) background.Color = isUnderGround ? underGroundBgColor : defaultBgColor;
    }

    public void ShowDirect(int levelID)
    {
        Init();
        if (content == null) return;
        stageMap?.map?.SceneObject.SetActive(false);
        content.SceneObject.SetActive(true);
        if (Scroll != null) Scroll.Content = content;
        SetBgColor(true);
        if (GetStageChip(levelID) is { } chip)
        {
            chip.Select();
            ScrollTo(chip);
        }
    }

    /// <summary>Shows the main map again at once, without the flip (the way the layer is left for a chip up there).</summary>
    public void ShowMainDirect()
    {
        Init();
        if (content == null || stageMap?.map == null || !IsShown) return;
        content.SceneObject.SetActive(false);
        stageMap.map.SceneObject.SetActive(true);
        if (Scroll != null) Scroll.Content = stageMap.map;
        SetBgColor(false);
    }

    /// <summary>True when <paramref name="rect"/> lies on this layer.</summary>
    public bool Holds(RectTransform rect) => content != null && rect.Transform.IsChildOf(content.Transform);

    /// <summary>Shows the layer at once, scrolled to <paramref name="rect"/> (a piece of it), without selecting a chip.</summary>
    public void ShowDirectAt(RectTransform rect)
    {
        Init();
        if (content == null) return;
        stageMap?.map?.SceneObject.SetActive(false);
        content.SceneObject.SetActive(true);
        if (Scroll != null) Scroll.Content = content;
        SetBgColor(true);
        ScrollTo(rect);
    }

    public void FlipToUnderground(float offset)
    {
        if (isOnAnimation) return;
        Init();
        StartSequence(CoFlipToUnderground(offset));
    }

    public void BackToMainMap(float offset)
    {
        if (isOnAnimation) return;
        Init();
        StartSequence(CoBackToMainMap(offset));
    }

    // A layer at (x, y, z) is full at (y, y, z) and flat at (0, y, z): it folds about its vertical middle.
    private static Vector3 Full(RectTransform rt) => new(rt.Transform.LocalScale.Y, rt.Transform.LocalScale.Y, rt.Transform.LocalScale.Z);

    private static Vector3 Flat(RectTransform rt) => new(0f, rt.Transform.LocalScale.Y, rt.Transform.LocalScale.Z);

    private float Shift(float offset, float scale) => (offset + offsetY - 640f + 68f) * scale / 0.98f;

    public IEnumerator CoFlipToUnderground(float offset)
    {
        var main = stageMap?.map;
        if (content == null || main == null) yield break;
        stageMap!.LockUI();
        isOnAnimation = true;
        float my = main.AnchoredPosition.Y, ms = main.Transform.LocalScale.Y;
        content.SceneObject.SetActive(true);
        content.AnchoredPosition = new Vector2(0, my + Shift(offset, ms));
        Vector3 mainFull = Full(main), mainFlat = Flat(main), full = Full(content), flat = Flat(content);
        main.Transform.LocalScale = mainFull;
        content.Transform.LocalScale = flat;

        yield return Fold(main.Transform, mainFull, mainFlat);
        main.Transform.LocalScale = mainFull;
        main.SceneObject.SetActive(false);
        // Level 343 played from within the level keeps its own music below ground.
        if (!(User.Instance?.currentLevel == Common.UNDERGROUND_MAGE_LEVEL && GameController.Instance?.level != null))
            SoundManager.Instance?.PlayBGM(MUSIC);

        yield return Fold(content.Transform, flat, full);
        content.Transform.LocalScale = full;
        SetBgColor(true);
        if (Scroll != null) Scroll.Content = content;
        if (User.Instance is { } user && GetStageChip(user.currentLevel) is { } chip) chip.Select();
        stageMap.UnlockUI();
        isOnAnimation = false;
    }

    public IEnumerator CoBackToMainMap(float offset)
    {
        var main = stageMap?.map;
        if (content == null || main == null) yield break;
        stageMap!.LockUI();
        isOnAnimation = true;
        main.SceneObject.SetActive(true);
        float cy = content.AnchoredPosition.Y, cs = content.Transform.LocalScale.Y;
        main.AnchoredPosition = new Vector2(0, cy - Shift(offset, cs));
        Vector3 mainFull = Full(main), mainFlat = Flat(main), full = Full(content), flat = Flat(content);
        main.Transform.LocalScale = mainFlat;
        content.Transform.LocalScale = full;

        yield return Fold(content.Transform, full, flat);
        content.Transform.LocalScale = full;
        content.SceneObject.SetActive(false);

        yield return Fold(main.Transform, mainFlat, mainFull);
        main.Transform.LocalScale = mainFull;
        SetBgColor(false);
        if (Scroll != null) Scroll.Content = main;
        stageMap.UnlockUI();
        isOnAnimation = false;
    }

    /// <summary>One phase of the flip: from one scale to the other over a quarter second of real time, the first
    /// step at once. It ends in the frame the time is reached, so the next phase starts in that same frame.</summary>
    private static IEnumerator Fold(Transform layer, Vector3 from, Vector3 to)
    {
        float t = 0f;
        while (true)
        {
            layer.LocalScale = from + (to - from) * Maths.Clamp01(t / PHASE_TIME);
            if (t >= PHASE_TIME) yield break;
            yield return null;
            t += Time.UnscaledDeltaTime;
        }
    }
}
