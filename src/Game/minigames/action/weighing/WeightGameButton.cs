using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A round floor button of the weighing game: it takes at most <see cref="MaxUnitNum"/> characters, its top
/// sinks as weight is added, and it is pressed once the load reaches <see cref="MaxWeight"/>.</summary>
public class WeightGameButton : Component
{
    public int MaxWeight;
    public int MaxUnitNum = 2;
    public List<WeightGameUnit> units = new();
    public WeightGame? controller;
    public CircleCollider2D? col;
    public SpriteRenderer? buttonTop;
    public SceneObject? switchBody;
    public SimpleAnimationController? holeAnim;
    /// <summary>How far apart the characters on the button stand, side by side on its top.</summary>
    public float unitSpacing = 0.8f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public int CurrentWeight => units.Sum(u => u.Weight);

    public bool IsPressed => CurrentWeight >= MaxWeight;

    public void InitGame(WeightGame game)
    {
        controller = game;
        units.Clear();
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: nothing can be dropped on this button");
        if (buttonTop == null) SceneDataWarning.Report(this, nameof(buttonTop), "is empty: the button shows no top and characters stand on the button itself");
        UpdateView();
    }

    public void UpdateView()
    {
        if (buttonTop == null) return;
        var t = buttonTop.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, Maths.Max(0f, (controller?.ButtonHeightRatio ?? 0.2f) * (MaxWeight - CurrentWeight)), p.Z);
        var s = IsPressed ? controller?.buttonTopSpriteOn : controller?.buttonTopSpriteOff;
        if (s != null) buttonTop.Sprite = s;
    }

    public bool PutUnit(WeightGameUnit unit)
    {
        if (units.Count >= MaxUnitNum || units.Contains(unit)) return false;
        units.Add(unit);
        unit.Transform.SetParent(buttonTop != null ? buttonTop.Transform : Transform, true);
        UpdateView();
        LayOut();
        var level = CurrentLevel;
        level?.PlaySEInList("Switch");
        if (IsPressed) level?.PlaySEInList("SwitchOn");
        foreach (var u in units) u.orderByYPosition?.UpdateOrder();
        return true;
    }

    public void RemoveUnit(WeightGameUnit unit)
    {
        if (!units.Remove(unit)) return;
        unit.Transform.SetParent(controller != null ? controller.Transform : Transform.Parent, true);
        UpdateView();
        LayOut();
    }

    /// <summary>Stands the characters on the button side by side, their feet on the middle of its top.</summary>
    private void LayOut()
    {
        var top = buttonTop != null ? buttonTop.Transform.Position : Transform.Position;
        for (int i = 0; i < units.Count; i++)
        {
            var t = units[i].Transform;
            t.Position = new Vector3(top.X + (i - (units.Count - 1) / 2f) * unitSpacing, top.Y, t.Position.Z);
        }
    }

    /// <summary>The floor gives way under the first character on the button: it drops through the hole, which closes.</summary>
    public IEnumerator CoHoleAnim()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        var first = units.Count > 0 ? units[0] : null;
        if (first != null) first.Transform.SetParent(controller != null ? controller.Transform : Transform.Parent, true);
        switchBody?.SetActive(false);
        if (holeAnim != null)
        {
            holeAnim.SceneObject.SetActive(true);
            holeAnim.PlayAnimSimple("Open");
        }
        level?.PlaySEInList("HoleOpen", Vibration.Mode.Nope);
        first?.chara?.PlayAnimSimple("Surprise");
        yield return new WaitForSeconds(1f);
        if (first != null)
        {
            gc?.SetMaskInteraction(first.SceneObject, SpriteMaskInteraction.VisibleInsideMask);
            level?.PlaySEInList("Fall");
            var t = first.Transform;
            var from = t.LocalPosition;
            if (gc != null) yield return gc.CoMoveAction(t, from, from + new Vector3(0, -10f, 0), 0.5f, true);
            else t.LocalPosition = from + new Vector3(0, -10f, 0);
        }
        holeAnim?.PlayAnimSimple("Close");
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("HoleClose");
    }
}
