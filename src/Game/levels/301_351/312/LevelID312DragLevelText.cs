using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The stage label as a piece: the one in the header hands its drag to a copy and stays there greyed while the
/// copy is carried; a copy delivered to a fighter's label uses it up.</summary>
public class LevelID312DragLevelText : DragAndDropItem
{
    public Text? text;
    public Canvas? canvas;
    public Color disableColor = new(1f, 1f, 1f, 0.35f);
    public int myLevel { get; private set; }

    public void Init(int myLevel) => this.myLevel = myLevel;

    /// <summary>Matches the HUD label's size on screen: its font size times its block's scale, over this text's font
    /// size, in world units of the 1280-unit-high layout.</summary>
    public void InitScale(float fontSizeA, float rectScaleA)
    {
        var cam = Camera.Main;
        int own = text?.FontSize ?? 0;
        if (canvas == null || cam == null || own <= 0 || fontSizeA <= 0f || !float.IsFinite(rectScaleA)) return;
        float s = fontSizeA * rectScaleA / own * (2f * cam.OrthographicSize / 1280f);
        canvas.Transform.LocalScale = new Vector3(s, s, s);
    }

    public override void Show()
    {
        if (IsDragOne)
        {
            base.Show();
            return;
        }
        if (text != null) text.Color = Color.White;
        IsInactive = false;
    }

    public override void Hide()
    {
        if (IsDragOne)
        {
            base.Hide();
            return;
        }
        if (text != null) text.Color = disableColor;
        IsInactive = true;
    }
}
