/*
 * Swaps the numbers of two fighters when one badge is dropped on another.
 * LevelID287Unit.FightLevel reads MyLevel directly, so a swap counts from the next fight on, and
 * UpdateView must follow each change to keep the text in step. InitGame has to run first, because
 * EndDrag finds the other badges through the controller.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A level badge, "LV" and its number. Dragged onto another fighter's badge, the two swap numbers; it
/// always goes back to where it hung.</summary>
public class LevelID287Lv : DragAndDropOrderUnit
{
    public int MyLevel = 1;
    public Text? text;
    public LevelID287Controller? controller;
    public SceneObject? particle;
    public Canvas? canvas;

    public void InitGame(LevelID287Controller controller) => this.controller = controller;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (canvas != null) canvas.SortingOrder = 1;
        level?.PlaySound("Switch", Vibration.Mode.Peek);
    }

    public override void EndDrag()
    {
        if (canvas != null) canvas.SortingOrder = 0;
        var c = controller;
        if (c != null)
        {
            // A copy, so that adding the player leaves the controller's own list, which IsWin
            // checks, with monsters only.
            var candidates = new List<LevelID287Unit>(c.enemies);
            if (c.player != null) candidates.Add(c.player);
            foreach (var u in candidates)
            {
                var other = u.lv;
                // The badge meets itself among the candidates and must skip it. The first overlap
                // in list order wins, with the player tried last.
                if (u.IsDead || other == null || ReferenceEquals(other, this) || !IsIntersects(other.col)) continue;
                (MyLevel, other.MyLevel) = (other.MyLevel, MyLevel);
                UpdateView();
                other.UpdateView();
                ShowParticle();
                other.ShowParticle();
                level?.PlaySEInList("SwitchGauge", Vibration.Mode.Pop);
                break;
            }
        }
        base.EndDrag();
    }

    public void UpdateView()
    {
        if (text != null) text.Value = "LV " + MyLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowParticle()
    {
        if (particle != null) GameController.Instance?.ShowParticle(particle);
    }
}
