using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// A test tube of the sorting game: up to four units of coloured liquid stacked from the bottom, drawn as bands by
/// its liquid's material. Dragged onto another tube it pours its top run across, tilted over the other's mouth.
/// </summary>
public class TestTube : DragAndDropUnit
{
    public const int Capacity = 4;

    /// <summary>The colour index of each slot, bottom first; slots at and above <see cref="liquidVolume"/> are ignored.</summary>
    public List<int> ColorIndexes = new();

    public int liquidVolume;

    public SpriteRenderer? liquid;
    public SpriteRenderer? tube;
    public SpriteMask? mask;
    public SpriteRenderer? highLight;
    public BoxCollider2D? hitCol;
    public Material? mat;
    public ColorSortGameController? controller;
    public TestTube? target;
    public SceneObject? shadow;

    public bool IsActive { get; set; } = true;

    private static readonly string[] ColorNames = { "_Color1", "_Color2", "_Color3", "_Color4" };

    /// <summary>The box that finds the tube under this one: its hit box, or its own collider when the scene gave none.</summary>
    public BoxCollider2D? HitBox => hitCol ?? col;

    public void InitTube(ColorSortGameController controller)
    {
        this.controller = controller;
        CheckScene();
        if (liquid != null) mat = liquid.Material;
        UpdateLiquid();
    }

    /// <summary>Makes the tube's contents whole before any pour can index them, and says what was wrong.</summary>
    private void CheckScene()
    {
        string me = $"TestTube '{SceneObject.Name}'";
        if (liquid == null) Log.Warning($"{me}: liquid is not set; its liquid is not drawn");
        if (hitCol == null) Log.Warning($"{me}: hitCol is not set; its own collider finds the tube under it");
        if (ColorIndexes.Count < Capacity)
        {
            Log.Warning($"{me}: ColorIndexes holds {ColorIndexes.Count} slots, not {Capacity}; the missing slots are empty");
            while (ColorIndexes.Count < Capacity) ColorIndexes.Add(-1);
        }
        int volume = Math.Clamp(liquidVolume, 0, Capacity);
        for (int i = 0; i < volume; i++)
            if (ColorIndexes[i] < 0) { volume = i; break; }
        if (volume != liquidVolume)
        {
            Log.Warning($"{me}: liquidVolume {liquidVolume} does not fit its slots; it holds {volume}");
            liquidVolume = volume;
        }
    }

    /// <summary>Fills the tube from plain data, or hides it when there is none. It does not redraw.</summary>
    public void InitData(TubeData? data)
    {
        if (data == null)
        {
            IsActive = false;
            shadow?.SetActive(false);
            SceneObject.SetActive(false);
            return;
        }
        IsActive = true;
        while (ColorIndexes.Count < TubeData.NumColor) ColorIndexes.Add(-1);
        for (int i = 0; i < TubeData.NumColor; i++) ColorIndexes[i] = data.colors[i];
        liquidVolume = data.Volume();
    }

    public void UpdateLiquid()
    {
        SetVolume(liquidVolume * 0.25f);
        if (mat == null || controller == null) return;
        for (int i = 0; i < ColorIndexes.Count && i < ColorNames.Length; i++) mat.SetColor(ColorNames[i], controller.GetColor(ColorIndexes[i]));
    }

    public int TopColor() => liquidVolume > 0 ? ColorIndexes[liquidVolume - 1] : -1;

    /// <summary>Whether the top colours allow pouring this tube into <paramref name="op"/>.</summary>
    public bool EnablePouring(TestTube op)
    {
        if (controller == null || !controller.IsCheckTopColor) return true;
        int top = TopColor();
        if (top == -1) return false;
        int other = op.TopColor();
        return other == -1 || other == top;
    }

    public void SetSortingOrder(bool isDragging)
    {
        if (mask != null)
        {
            mask.FrontSortingOrder = isDragging ? 23 : 3;
            mask.BackSortingOrder = isDragging ? 20 : 0;
        }
        if (tube != null) tube.SortingOrder = isDragging ? 22 : 2;
        if (liquid != null) liquid.SortingOrder = isDragging ? 21 : 1;
    }

    public void SetHighlight(bool on) => highLight?.SceneObject.SetActive(on);

    public void SetVolume(float volume) => mat?.SetFloat(Shaders.Volume, volume);

    public void ResetPosition()
    {
        SetHighlight(false);
        BackToDefaultPosition();
        SetSortingOrder(false);
    }

    /// <summary>Four units or more, all of the bottom slot's colour.</summary>
    public bool IsComplete()
    {
        if (liquidVolume < Capacity) return false;
        for (int i = 1; i < liquidVolume; i++)
            if (ColorIndexes[i] != ColorIndexes[0]) return false;
        return true;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        SetSortingOrder(true);
        target = null;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var h = controller?.GetHitTube(this);
        if (target != null && !ReferenceEquals(target, h)) target.SetHighlight(false);
        if (h != null && !ReferenceEquals(h, target) && EnablePouring(h)) h.SetHighlight(true);
        target = h;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        if (controller == null)
        {
            base.EndDrag();
            SetSortingOrder(false);
            return;
        }
        controller.ResetHighlight();
        var h = controller.GetHitTube(this);
        if (h == null)
        {
            base.EndDrag();
            SetSortingOrder(false);
        }
        else if (EnablePouring(h))
        {
            IsDragging = false;
            StartSequence(CoPouring(h));
        }
        else
        {
            base.EndDrag();
            SetSortingOrder(false);
            controller.NGPut(this, h);
        }
    }

    /// <summary>Pours the top run into <paramref name="op"/> as far as it has room, tilted over its mouth.</summary>
    public IEnumerator CoPouring(TestTube op)
    {
        int p = 0, c = TopColor();
        for (int i = liquidVolume - 1; i >= 0 && ColorIndexes[i] == c; i--) p++;
        p = Math.Min(p, Capacity - op.liquidVolume);
        if (p <= 0)
        {
            PlaySound("Cancel");
            BackToDefaultPosition();
            SetSortingOrder(false);
            yield break;
        }
        PlaySound("Water");
        SetInputState(false);
        Transform.Position = op.Transform.Position + new Vector3(0, 1, 0);
        Transform.Rotate(0, 0, -125f);
        for (int i = op.liquidVolume; i < op.liquidVolume + p; i++) op.ColorIndexes[i] = c;
        op.UpdateLiquid();

        float duration = (controller?.PoringTime ?? 0f) * p;
        float amount = p * 0.25f, s0 = liquidVolume * 0.25f, o0 = op.liquidVolume * 0.25f, t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            float r = Maths.Clamp01(t / duration);
            SetVolume(s0 - amount * r);
            op.SetVolume(o0 + amount * r);
            yield return null;
        }

        liquidVolume -= p;
        op.liquidVolume += p;
        SetVolume(liquidVolume * 0.25f);
        op.SetVolume(op.liquidVolume * 0.25f);
        Transform.LocalRotation = Quaternion.Identity;
        BackToDefaultPosition();
        SetSortingOrder(false);

        if (controller == null) yield break;
        controller.CreateHistory();
        if (op.IsComplete()) PlaySound("PickItem");
        if (controller.CheckComplete()) controller.Complete();
        else SetInputState(true);
    }
}
