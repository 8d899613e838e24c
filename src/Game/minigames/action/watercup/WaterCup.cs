using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A cup of the pouring puzzle: it holds <see cref="CurrentVolume"/> whole units out of <see cref="MaxVolume"/>,
/// drawn by its liquid's material. Dragged onto another cup it tilts over it and pours as much as fits; dropped
/// elsewhere it behaves as any dragged unit. An empty cup cannot be picked up.
/// </summary>
public class WaterCup : DragAndDropUnit
{
    public int MaxVolume;
    public int CurrentVolume;
    public SpriteRenderer? liquid;
    public SpriteRenderer? cup;
    public SpriteMask? mask;
    public Canvas? TextCanvas;
    public Text? text;
    public BoxCollider2D? hitCol;
    public SceneObject? highlight;
    public WaterCupPuzzleController? controller;
    public Material? mat;
    public WaterCup? currentTargetCup;
    public float pouringAngle = -125f;
    public Vector3 pouringOffset = new(0, 1, 0);
    public bool IsPouring;

    public void InitCup(WaterCupPuzzleController controller)
    {
        this.controller = controller;
        CheckScene();
        if (liquid != null) mat = liquid.Material;
        SetLiquid(CurrentVolume);
        SetSortingOrder(false);
    }

    /// <summary>Keeps the volumes whole and in range, so every pour and every fill fraction can be computed.</summary>
    private void CheckScene()
    {
        if (MaxVolume <= 0)
        {
            SceneDataWarning.Report(this, nameof(MaxVolume), $"is {MaxVolume}; the cup holds 1 unit");
            MaxVolume = 1;
        }
        if (CurrentVolume < 0 || CurrentVolume > MaxVolume)
        {
            int v = Math.Clamp(CurrentVolume, 0, MaxVolume);
            SceneDataWarning.Report(this, nameof(CurrentVolume), $"is {CurrentVolume} in a cup of {MaxVolume}; it holds {v}");
            CurrentVolume = v;
        }
        if (liquid == null) SceneDataWarning.Report(this, nameof(liquid), "is empty: the cup's water is not drawn");
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is missing: the cup can neither pour nor be poured into");
    }

    public void SetLiquid(int volume)
    {
        CurrentVolume = volume;
        UpdateLiquidView(volume);
        if (text != null)
        {
            text.Value = volume.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Enabled = volume > 0;
        }
        IsInactive = volume == 0;
    }

    public void UpdateLiquidView(float volume) => mat?.SetFloat(Shaders.Volume, MaxVolume > 0 ? volume / MaxVolume : 0f);

    /// <summary>The fill fraction shown now.</summary>
    public float CurrentLiquidVolume => mat?.GetFloat(Shaders.Volume) ?? 0f;

    /// <summary>The dragged cup is drawn over every resting one.</summary>
    public void SetSortingOrder(bool isDragging)
    {
        if (mask != null)
        {
            mask.FrontSortingOrder = isDragging ? 23 : 3;
            mask.BackSortingOrder = isDragging ? 20 : 0;
        }
        if (cup != null) cup.SortingOrder = isDragging ? 22 : 2;
        if (liquid != null) liquid.SortingOrder = isDragging ? 21 : 1;
        if (TextCanvas != null) TextCanvas.SortingOrder = isDragging ? 24 : 4;
    }

    public void ShowHighlight(bool on) => highlight?.SetActive(on);

    /// <summary>The nearest other cup (by centre distance, ties in list order) whose box overlaps this one's.</summary>
    public WaterCup? HitCup()
    {
        if (controller == null || col == null) return null;
        var me = Transform.Position;
        foreach (var c in controller.cups.Where(c => !ReferenceEquals(c, this))
                     .OrderBy(c => Vector3.Distance(c.Transform.Position, me)))
            if (c.col != null && c.SceneObject.ActiveInHierarchy && IsIntersects(c.col)) return c;
        return null;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        SetSortingOrder(true);
        currentTargetCup = null;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var hit = HitCup();
        if (!ReferenceEquals(hit, currentTargetCup))
        {
            currentTargetCup?.ShowHighlight(false);
            hit?.ShowHighlight(true);
        }
        currentTargetCup = hit;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        currentTargetCup?.ShowHighlight(false);
        IsDragging = false;
        var target = HitCup();
        if (target != null)
        {
            // The cup stays over its target until the pour puts it back.
            StartSequence(CoPouring(target));
            return;
        }
        base.EndDrag();
        SetSortingOrder(false);
    }

    /// <summary>Pours as much as <paramref name="op"/> has room for, tilted over it, then puts the cup back.</summary>
    public IEnumerator CoPouring(WaterCup op)
    {
        int amount = Math.Min(CurrentVolume, op.MaxVolume - op.CurrentVolume);
        if (amount <= 0)
        {
            PlaySound("Cancel");
            BackToDefaultPosition();
            SetSortingOrder(false);
            yield break;
        }
        PlaySound("Water");
        IsPouring = true;
        SetInputState(false);
        Transform.Position = op.Transform.Position + pouringOffset;
        Transform.LocalRotation = Quaternion.Euler(0, 0, pouringAngle);

        int start = CurrentVolume, opStart = op.CurrentVolume;
        float time = (controller?.pouringSpeed ?? 0.25f) * amount;
        Action<float> step = t =>
        {
            float k = Maths.Clamp01(t);
            UpdateLiquidView(start + k * (start - amount - start));
            op.UpdateLiquidView(opStart + k * amount);
        };
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, step);
        else step(1f);

        SetLiquid(start - amount);
        op.SetLiquid(opStart + amount);
        Transform.LocalRotation = Quaternion.Identity;
        BackToDefaultPosition();
        SetSortingOrder(false);
        IsPouring = false;
        if (controller != null && controller.CheckComplete()) controller.Complete();
        else SetInputState(true);
    }
}
