using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave's drawing board before Rivur's shadow: opening, the scene behind it darkens over half a second, and
/// the board takes no stroke until it has.</summary>
public class LevelID220DrawFreeSpell : DrawFreeSpell
{
    public SpriteRenderer? bg;
    public float bgAlpha = 0.6f;

    public override void Show()
    {
        base.Show();
        StartSequence(CoFadeIn());
    }

    private System.Collections.IEnumerator CoFadeIn()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        lv?.SetInputState(false);
        if (bg != null && gc != null)
        {
            var c = bg.Color;
            bg.Color = c.WithAlpha(0f);
            yield return gc.CoTimeAction(0.5f, t => bg.Color = c.WithAlpha(bgAlpha * t));
        }
        lv?.SetInputState(true);
    }
}
