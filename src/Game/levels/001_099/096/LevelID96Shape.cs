using Platform;

namespace Morvane;

/// <summary>
/// One shape of level 96's symbol game: a circle resized by pinching, or a square or L turned with two fingers.
/// Released, it snaps: a circle to small, normal or large, a square upright or onto its corner, an L to the nearest
/// eighth of a turn. <see cref="State"/> names the snapped size or angle; the answers of the spell carry theirs too.
/// </summary>
public class LevelID96Shape : Component
{
    public enum Shape { Circle = 0, Square = 1, L = 2 }

    public LevelID96Game? game;
    public Collider2D? col;

    /// <summary>The circle's scale while it is pinched.</summary>
    public float currentScale = 1f;

    /// <summary>The smallest (x) and largest (y) pinch scale of a circle.</summary>
    public Vector2 scaleRange = new(0.5f, 1.5f);

    /// <summary>The small, normal and large circle drawings.</summary>
    public List<Sprite?> circleSprites = new();

    public SpriteRenderer? sr;
    public int State = 1;
    public bool IsSetOnOrb { get; set; }
    public Shape shape;

    /// <summary>The normal circle's collider radius; the small and large ones scale it by the range's ends.</summary>
    public const float NormalRadius = 2f;

    public void FixShape()
    {
        switch (shape)
        {
            case Shape.Circle:
            {
                float min = scaleRange.X, max = scaleRange.Y;
                float radius;
                if (currentScale >= (max + 1f) / 2f) { State = 2; radius = NormalRadius * max; }
                else if (currentScale < (min + 1f) / 2f) { State = 0; radius = NormalRadius * min; }
                else { State = 1; radius = NormalRadius; }
                if (col is CircleCollider2D c) c.Radius = radius;
                if (sr != null && State < circleSprites.Count && circleSprites[State] != null) sr.Sprite = circleSprites[State];
                Transform.LocalScale = Vector3.One;
                break;
            }
            case Shape.Square:
            {
                float angle = Maths.Repeat(Transform.LocalEulerAngles.Z, 90f);
                bool corner = MathF.Abs(angle - 45f) < 22.5f;
                State = corner ? 2 : 1;
                TurnTo(corner ? 45f : 0f);
                break;
            }
            case Shape.L:
            {
                float angle = Maths.Repeat(Transform.LocalEulerAngles.Z, 360f);
                State = (int)MathF.Floor((angle + 22.5f) / 45f) % 8;
                TurnTo(State * 45f);
                break;
            }
        }
    }

    private void TurnTo(float degrees)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, degrees);
    }

    /// <summary>The colour of a shape in the hand, or at rest.</summary>
    public void SetSelect(bool on)
    {
        if (sr != null && game != null) sr.Color = on ? game.selectColor : game.normalColor;
    }

    public void StartScaling()
    {
        if (sr != null && circleSprites.Count > 1 && circleSprites[1] != null) sr.Sprite = circleSprites[1];
        UpdateScaling(0f);
        if (col is CircleCollider2D c) c.Radius = NormalRadius;
    }

    public void UpdateScaling(float v)
    {
        currentScale = Maths.Clamp(currentScale + v, scaleRange.X, scaleRange.Y);
        Transform.LocalScale = new Vector3(currentScale, currentScale, currentScale);
    }
}
