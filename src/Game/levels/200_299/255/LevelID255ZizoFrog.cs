/*
 * Turns one release of the frog bow into a hop and then judges the landing. Shoot starts CoMove,
 * which locks the bow, corrects the landing point, moves the frog while its body rises and falls,
 * and tests the screen sides before the fire. Only a landing that passes both tests moves the bow
 * to the frog and unlocks it; a failed one leaves it locked while the level fails.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo as a frog in level 255: each release of the frog bow hops him in a straight line by the pull, kept inside
/// the band he may walk in and never onto Zave's spot. Off a side of the screen the level fails at once; into the
/// fire he dissolves and it fails a second later.
/// </summary>
public class LevelID255ZizoFrog : FrogBowFrog
{
    public CharacterBase? character;
    public SpriteRenderer? body;
    public List<Sprite?> sprites = new();
    public SpriteOrderByYPosition? spriteOrderByYPosition;
    public BoxCollider2D? moveArea;
    public CircleCollider2D? zaveCol;
    public BoxCollider2D? fireCol;

    /// <summary>Whether a hop is under way (from release to landing).</summary>
    public bool IsHopping { get; private set; }

    public override void Shoot(Vector2 v)
    {
        character?.ShowSweat(false);
        StartSequence(CoMove(v));
    }

    public IEnumerator CoMove(Vector2 v)
    {
        if (bowController != null) bowController.IsInactive = true;
        IsHopping = true;
        // The longer axis of the pull picks the picture: (0.5, -1.2) gives (0, -1), facing down. A
        // tie counts as vertical. The hop itself still follows the full pull.
        var dir = Math.Abs(v.X) > Math.Abs(v.Y) ? (v.X >= 0f ? 1 : -1, 0) : (0, v.Y >= 0f ? 1 : -1);
        Leap(dir);
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Leap");

        var start = Transform.Position;
        var end = start + new Vector3(v.X, v.Y, 0);
        // Only the landing point is tested; one inside Zave's circle turns the hop into a hop on
        // the spot.
        if (zaveCol != null && zaveCol.OverlapPoint(new Vector2(end.X, end.Y))) end = start;
        if (moveArea != null)
        {
            // Y is held inside the band, so with a band from -4.6 to -0.9 a landing at -5.2
            // becomes -4.6. X is left free, which is what lets a hop leave by the sides.
            var b = moveArea.Bounds;
            float low = b.Center.Y - b.Extents.Y, high = b.Center.Y + b.Extents.Y;
            if (end.Y < low) end.Y = low;
            else if (end.Y >= high) end.Y = high;
        }
        var bodyT = body?.Transform;
        var bodyStart = bodyT != null ? bodyT.LocalPosition : Vector3.Zero;
        // Measured after the corrections, since it sets both height and time: a 2-unit hop rises 1
        // unit and lasts 0.2 seconds.
        float distance = (end - start).Magnitude;
        var bodyPeak = bodyStart + new Vector3(0, 0.5f * distance, 0);
        var gc = GameController.Instance;
        void Step(float f)
        {
            float t = Math.Clamp(f, 0f, 1f);
            Transform.Position = start + (end - start) * t;
            // Rises evenly to 1 at half way and back to 0: t = 0.25 and t = 0.75 both give 0.5.
            float h = Math.Clamp(t < 0.5f ? 2f * t : 1f - 2f * (t - 0.5f), 0f, 1f);
            if (bodyT != null) bodyT.LocalPosition = bodyStart + (bodyPeak - bodyStart) * h;
        }
        if (gc != null) yield return gc.CoTimeAction(distance / 10f, Step);
        else Step(1f);

        if (bodyT != null) bodyT.LocalPosition = bodyStart;
        UpdateImage(dir);
        spriteOrderByYPosition?.UpdateOrder();
        IsHopping = false;

        var p = Transform.Position;
        if (level != null)
        {
            var screen = level.ScreenBounds();
            if (p.X <= screen.Center.X - screen.Extents.X || p.X >= screen.Center.X + screen.Extents.X)
            {
                level.FailAndReloadLevel();
                yield break;
            }
        }
        // The box's own Z is used, so depth can't affect the test.
        if (fireCol != null && fireCol.Bounds.Contains(new Vector3(p.X, p.Y, fireCol.Bounds.Center.Z)))
        {
            Surprise();
            character?.dead?.Dead(1f, 0f, false);
            level?.PlaySEInList("Fire");
            // The second's wait lets the dissolve play out; if the crown is used meanwhile,
            // LevelID255 ignores this call.
            if (level != null) gc?.DelayedAction(() => level.FailAndReloadLevel(), 1f);
            yield break;
        }
        UpdateBowControllerPosition();
        if (bowController != null) bowController.IsInactive = false;
    }

    /// <summary>
    /// Each leaping picture sits one index after its landing picture in UpdateImage: side 3 and 2,
    /// up 5 and 4, down 1 and 0.
    /// </summary>
    public void Leap((int X, int Y) dir) => SetPicture(dir, dir.X != 0 ? 3 : dir.Y > 0 ? 5 : 1);

    public void UpdateImage((int X, int Y) dir) => SetPicture(dir, dir.X != 0 ? 2 : dir.Y > 0 ? 4 : 0);

    private void SetPicture((int X, int Y) dir, int index)
    {
        SetSprite(index);
        // A vertical hop keeps the turn left by the last sideways one.
        if (dir.X < 0) Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        else if (dir.X > 0) Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void Joy() => SetSprite(6);

    public void Surprise() => SetSprite(7);

    private void SetSprite(int index)
    {
        if (body != null && index < sprites.Count && sprites[index] != null) body.Sprite = sprites[index];
    }
}
