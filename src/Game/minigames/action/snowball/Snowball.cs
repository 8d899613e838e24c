using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A snowball rolled about with a finger: every frame of the drag it grows by the distance moved times its own size,
/// up to <see cref="maxBallSize"/>, swaps to bigger drawings as it grows (never back), turns as it rolls and plays
/// its rolling sound while it moves.
/// </summary>
public class Snowball : DragAndDropUnit
{
    public SceneObject? snowball;
    public float currentSize = 0.5f;
    public List<Sprite?> ballSprites = new();
    public List<float> ballSizes = new();
    public float shadowSize;
    public SpriteRenderer? ballSprite;
    public int currentSpriteIndex;
    public Vector3 lastPoint;
    public float maxBallSize = 10f;
    public AudioSource? audioSource;
    public bool isSoundPlaying;
    public CircleCollider2D? ballCol;

    protected override void Awake()
    {
        base.Awake();
        audioSource = GetComponent<AudioSource>();
        if (audioSource != null && SoundManager.Instance is { } sm && sm.IsSeMute()) audioSource.Volume = 0f;
        ballSizes.Clear();
        foreach (var s in ballSprites) ballSizes.Add(s != null ? s.Rect.Width * 0.01f : 0f);
    }

    protected override void Start()
    {
        base.Start();
        CheckScene();
        // A ball hidden when the level started is first given its level when it is dragged.
        var lv = level ?? GameController.Instance?.level;
        if (restrictionArea != null && lv != null)
        {
            var half = lv.ScreenBounds().Extents;
            float sx = restrictionArea.Transform.LossyScale.X;
            restrictionArea.Size = new Vector2(2f * half.X * 0.8f / (sx == 0f ? 1f : sx), restrictionArea.Size.Y);
        }
        UpdateBall();
    }

    /// <summary>Three drawings of growing natural size are needed to pick a stage; without them the ball keeps one.</summary>
    private void CheckScene()
    {
        if (ballSizes.Count < 3 || ballSizes.Take(3).Any(s => s <= 0f))
        {
            SceneDataWarning.Report(this, nameof(ballSprites), $"holds {ballSprites.Count(s => s != null)} drawings, not 3: the ball keeps its first look");
            while (ballSizes.Count < 3) ballSizes.Add(0f);
            for (int i = 0; i < 3; i++) if (ballSizes[i] <= 0f) ballSizes[i] = i == 0 ? 1f : float.MaxValue;
            while (ballSprites.Count < 3) ballSprites.Add(null);
        }
        if (maxBallSize <= 0f)
        {
            SceneDataWarning.Report(this, nameof(maxBallSize), $"is {maxBallSize}; the ball never grows past its start");
            maxBallSize = currentSize;
        }
    }

    public void UpdateBall()
    {
        // The stages only move forward.
        if (currentSpriteIndex <= 1 && currentSize >= ballSizes[2]) SelectDrawing(2);
        else if (currentSpriteIndex == 0 && currentSize >= ballSizes[1]) SelectDrawing(1);
        float natural = ballSizes[currentSpriteIndex];
        if (snowball != null && natural > 0f && natural < float.MaxValue)
        {
            float s = currentSize / natural;
            snowball.Transform.LocalScale = new Vector3(s, s, s);
        }
        if (col != null)
        {
            float side = Math.Max(currentSize, 3f);
            col.Size = new Vector2(side, side);
            CalcRect();
        }
        if (ballCol != null) ballCol.Radius = currentSize * 0.5f;
    }

    private void SelectDrawing(int index)
    {
        currentSpriteIndex = index;
        if (ballSprite != null && ballSprites[index] != null) ballSprite.Sprite = ballSprites[index];
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
        // Marked as playing though silent: the sound starts on the first move after a still frame.
        isSoundPlaying = true;
    }

    /// <summary>One step per frame of the fixed 60 Hz clock.</summary>
    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float moved = Vector3.Distance(lastPoint, point);
        lastPoint = point;
        if (moved > 0f && !isSoundPlaying)
        {
            isSoundPlaying = true;
            audioSource?.Play();
        }
        else if (moved == 0f && isSoundPlaying)
        {
            isSoundPlaying = false;
            audioSource?.Pause();
        }
        currentSize = Math.Min(currentSize + moved * Time.DeltaTime * currentSize, maxBallSize);
        snowball?.Transform.Rotate(0, 0, moved * -5f);
        UpdateBall();
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        isSoundPlaying = false;
        audioSource?.Pause();
        base.EndDrag();
    }

    /// <summary>Keeps the ball inside its area, its lowest point (half its size under its middle) on the ground.</summary>
    public override Vector3 AdjustPosition(Vector3 pos)
    {
        if (restrictionArea == null) return pos;
        CalcRect();
        var b = restrictionArea.Bounds;
        var c = b.Center;
        var e = b.Extents;
        var r = rect;
        float x = pos.X;
        if (x + r.X + r.Width / 2f > c.X + e.X) x = c.X + e.X - r.Width / 2f - r.X;
        if (x + r.X - r.Width / 2f < c.X - e.X) x = c.X - e.X + r.Width / 2f - r.X;
        float y = pos.Y - currentSize / 2f;
        if (y + r.Y + r.Height / 2f > c.Y + e.Y) y = c.Y + e.Y - r.Height / 2f - r.Y;
        if (y + r.Y - r.Height / 2f < c.Y - e.Y) y = c.Y - e.Y + r.Height / 2f - r.Y;
        return new Vector3(x, y + currentSize / 2f, pos.Z);
    }
}
