using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 96's symbol game: loose shapes are moved onto the magic orb with one finger, circles resized by pinching,
/// squares and L-shapes turned with two fingers. A shape let go over the orb is centred on it. When every loose shape
/// lies on the orb and each matches an answer of its own (kind and snapped state), the spell is complete. Levels that
/// reuse the game link their own host instead of level 96's controller.
/// </summary>
public class LevelID96Game : Component
{
    public LevelID96Controller? controller;
    public ILevelID96GameHost? levelID263Controller;
    public ILevelID96GameHost? levelID272Controller;
    public List<LevelID96Shape> shapes = new();
    public LevelID96Shape? selectShape;
    public Vector3 touchOffset;
    public bool isMultiTouching;
    public float lastAngle;
    public Vector3 lastTouchPos;
    public Color normalColor = Color.White;
    public Color selectColor = Color.White;
    public CircleCollider2D? orbCol;
    public List<LevelID96Shape> answers = new();
    public SceneObject? orbHighlight;

    private bool isCompleted;

    /// <summary>Names what would make the game unplayable, once: a loose shape that cannot be picked up, a circle
    /// without its three drawings, fewer answers than loose shapes (the spell could never be completed).</summary>
    protected override void Start()
    {
        if (shapes.RemoveAll(s => s == null) > 0) SceneDataWarning.Report(this, nameof(shapes), "holds empty entries; they are left out");
        for (int i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].col == null) SceneDataWarning.Report(this, $"{nameof(shapes)}[{i}]", "has no collider: it can never be picked up");
            if (shapes[i].shape == LevelID96Shape.Shape.Circle && shapes[i].circleSprites.Count < 3)
                SceneDataWarning.Report(this, $"{nameof(shapes)}[{i}]", $"holds {shapes[i].circleSprites.Count} circle drawings, not 3: a size without one keeps the drawing it had");
        }
        if (answers.Count < shapes.Count) SceneDataWarning.Report(this, nameof(answers), $"holds {answers.Count} answers for {shapes.Count} loose shapes: the spell can never be completed");
        if (orbCol == null) SceneDataWarning.Report(this, nameof(orbCol), "is empty: no shape can be set on the orb");
    }

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        var im = InputManager.Instance;
        if (level == null || im == null || level.disableInput || level.IsFinished) return;
        var first = level.TouchPosition();
        if (im.IsMultiTouch && selectShape != null)
        {
            if (selectShape.shape == LevelID96Shape.Shape.Circle)
            {
                if (!isMultiTouching)
                {
                    isMultiTouching = true;
                    selectShape.StartScaling();
                }
                else selectShape.UpdateScaling(2f * im.PinchLen());
            }
            else
            {
                float angle = FingerAngle(first, level.SecondTouchPosition());
                if (!isMultiTouching)
                {
                    isMultiTouching = true;
                    lastAngle = angle;
                }
                else
                {
                    selectShape.Transform.Rotate(0f, 0f, Maths.DeltaAngle(lastAngle, angle));
                    lastAngle = angle;
                }
            }
            return;
        }
        if (isMultiTouching)
        {
            isMultiTouching = false;
            ResetSelect();
        }
        if (im.IsMultiTouch && selectShape == null)
        {
            var mid = (first + level.SecondTouchPosition()) * 0.5f;
            var nearest = Loose().OrderBy(s => SqrDistance(s, mid)).FirstOrDefault();
            if (nearest?.col != null && nearest.col.OverlapPoint(new Vector2(mid.X, mid.Y))) Select(nearest, first);
        }
        if (im.State == InputManager.TouchState.Down && selectShape == null)
        {
            var hit = Loose().OrderBy(s => SqrDistance(s, first)).FirstOrDefault(s => s.col != null && s.col.OverlapPoint(new Vector2(first.X, first.Y)));
            if (hit != null) Select(hit, first);
            return;
        }
        if (im.State == InputManager.TouchState.Move && selectShape != null)
            selectShape.Transform.Position = new Vector3(first.X + touchOffset.X, first.Y + touchOffset.Y, touchOffset.Z);
        if (im.State == InputManager.TouchState.Up) ResetSelect();
    }

    /// <summary>The loose shapes still in play, in list order (OrderBy keeps ties in it).</summary>
    private IEnumerable<LevelID96Shape> Loose() => shapes.Where(s => s != null && s.SceneObject.ActiveInHierarchy);

    private static float SqrDistance(LevelID96Shape s, Vector3 p)
    {
        var d = s.Transform.Position - p;
        return d.X * d.X + d.Y * d.Y;
    }

    private static float FingerAngle(Vector3 a, Vector3 b) => MathF.Atan2(b.Y - a.Y, b.X - a.X) * Maths.Rad2Deg;

    private void Select(LevelID96Shape s, Vector3 finger)
    {
        selectShape = s;
        var p = s.Transform.Position;
        touchOffset = new Vector3(p.X - finger.X, p.Y - finger.Y, p.Z);
        s.SetSelect(true);
    }

    public void ResetSelect()
    {
        var s = selectShape;
        if (s != null)
        {
            s.FixShape();
            s.SetSelect(false);
            var p = s.Transform.Position;
            if (orbCol != null && orbCol.OverlapPoint(new Vector2(p.X, p.Y)))
            {
                var o = orbCol.Transform.Position;
                s.Transform.Position = new Vector3(o.X, o.Y, p.Z);
                s.IsSetOnOrb = true;
            }
            else s.IsSetOnOrb = false;
            if (SetCorrect(s)) GameController.Instance?.SoundAndVibration("SwitchOn", Vibration.Mode.Pop);
            selectShape = null;
        }
        if (IsComplete()) Complete();
    }

    /// <summary>The shape is on the orb, the spell has an answer like it, and no other shape on the orb is like it.</summary>
    public bool SetCorrect(LevelID96Shape shape)
    {
        if (!shape.IsSetOnOrb) return false;
        if (!answers.Any(a => Same(a, shape))) return false;
        return !shapes.Any(s => s != shape && s.IsSetOnOrb && Same(s, shape));
    }

    private static bool Same(LevelID96Shape a, LevelID96Shape b) => a.shape == b.shape && a.State == b.State;

    /// <summary>Every loose shape is on the orb and matches an answer of its own; the answers' on-orb flags mark
    /// those already matched.</summary>
    public bool IsComplete()
    {
        foreach (var a in answers) a.IsSetOnOrb = false;
        foreach (var s in shapes)
        {
            if (!s.IsSetOnOrb) return false;
            var match = answers.FirstOrDefault(a => !a.IsSetOnOrb && Same(a, s));
            if (match == null) return false;
            match.IsSetOnOrb = true;
        }
        return true;
    }

    public void Complete()
    {
        // Whatever calls it, the spell is completed once.
        if (isCompleted) return;
        isCompleted = true;
        foreach (var a in answers)
            if (a.sr != null) a.sr.Color = normalColor;
        foreach (var s in shapes) s.SceneObject.SetActive(false);
        orbHighlight?.SetActive(true);
        if (controller != null) controller.StartSequence(controller.CoComplete());
        else if (levelID263Controller != null) levelID263Controller.Complete();
        else levelID272Controller?.Complete();
    }

    /// <summary>Fades the spell's answer shapes out over <paramref name="time"/> seconds.</summary>
    public IEnumerator CoHideSpell(float time)
    {
        var gc = GameController.Instance;
        var clear = new Color(normalColor.R, normalColor.G, normalColor.B, 0f);
        void Set(float t)
        {
            var c = Color.Lerp(normalColor, clear, Maths.Clamp01(t));
            foreach (var a in answers)
                if (a.sr != null) a.sr.Color = c;
        }
        if (gc != null) yield return gc.CoTimeAction(time, Set);
        else Set(1f);
    }
}
