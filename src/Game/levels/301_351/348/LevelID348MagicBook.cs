using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>Zave's book in the last battle: its page, the figure of the constellation, fades in over a second, during
/// which a tap does not close it; the first full opening plays the solved chime.</summary>
public class LevelID348MagicBook : MagicBook
{
    public Image? picture;
    public bool isAnimating;
    public bool isOpened;

    public void ShowWithAnim()
    {
        Show();
        StartSequence(CoShowWithAnim());
    }

    private IEnumerator CoShowWithAnim()
    {
        isAnimating = true;
        if (picture != null) picture.Color = new Color(1f, 1f, 1f, 0f);
        var gc = GameController.Instance;
        if (gc != null)
            yield return gc.CoTimeAction(1f, t =>
            {
                if (picture != null) picture.Color = new Color(1f, 1f, 1f, Maths.Clamp01(t));
            });
        if (picture != null) picture.Color = new Color(1f, 1f, 1f, 1f);
        if (!isOpened)
        {
            isOpened = true;
            SoundManager.Instance?.PlaySE("Solved", false);
        }
        isAnimating = false;
    }

    protected override void Update()
    {
        if (isAnimating)
        {
            // A touch that began during the fade-in does not count towards closing.
            isTouched = false;
            return;
        }
        base.Update();
    }
}
