using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>The figure-point counter: the total points, with the cap marker and its colour once the profile's
/// own points reach the cap (the special figures' points never count towards the cap).</summary>
public class FPView : Component
{
    public AnimationNumber? NumFP;
    public SceneObject? iconMax;
    public Color colorMax = new(1f, 0.82f, 0.25f);

    protected override void OnEnable() => UpdateView(false);

    public void UpdateView(bool isAnim)
    {
        NumFP?.SetNumber(FigureMaster.TotalFP(), isAnim);
        bool atCap = (User.Instance?.FP ?? 0) >= Config.MAXFP;
        iconMax?.SetActive(atCap);
        if (NumFP?.text != null) NumFP.text.Color = atCap ? colorMax : Color.White;
    }
}
