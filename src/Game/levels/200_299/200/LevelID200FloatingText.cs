using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A letter on a pulsing bubble of level 200: a tap chooses it for this turn.</summary>
public class LevelID200FloatingText : Unit
{
    public SceneObject? bg;
    public Vector2 bgScaleRange = new(0.9f, 1.05f);
    public Text? text;
    public SceneObject? fire;

    private Sequence? pulse;

    public LevelID200FloatingText() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (GameController.Instance?.level is LevelID200 lv) lv.OnPressText(this);
        return base.Detect();
    }

    public void SetText(string s)
    {
        bg?.SetActive(true);
        if (text != null)
        {
            text.SceneObject.SetActive(true);
            text.Value = s;
            if (GameController.Instance?.level is LevelID200 lv) ApplyFont(lv, text);
        }
        if (pulse != null) StopSequence(pulse);
        pulse = StartSequence(CoBgAnim());
        IsInactive = false;
    }

    public void Fire()
    {
        if (fire != null) GameController.Instance?.ShowParticle(fire, fire.Transform.Position);
    }

    public void Disappear(bool isFire)
    {
        StopAllSequences();
        pulse = null;
        if (isFire) Fire();
        bg?.SetActive(false);
        text?.SceneObject.SetActive(false);
        // A bubble that is gone takes no taps.
        IsInactive = true;
    }

    public IEnumerator CoBgAnim()
    {
        var start = Vector3.One * bgScaleRange.X;
        var end = Vector3.One * bgScaleRange.Y;
        var gc = GameController.Instance;
        if (gc == null || bg == null) yield break;
        var t = bg.Transform;
        while (true)
        {
            yield return gc.CoTimeAction(2f, k => t.LocalScale = Vector3.Lerp(start, end, Maths.Clamp01(k)));
            yield return gc.CoTimeAction(2f, k => t.LocalScale = Vector3.Lerp(end, start, Maths.Clamp01(k)));
        }
    }

    /// <summary>Writes a letter of level 200 in the kingdom script once that has been chosen, else in the font the label was made with.</summary>
    public static void ApplyFont(LevelID200 lv, Text t)
    {
        if (!lv.IsKingdomLanguageSelect) return;
        MessageManager.Instance?.SetMessageAsKingdom(t, t.Value);
    }
}
