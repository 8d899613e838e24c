using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 66's snowball: rolled with the finger it grows in proportion to its size and to the finger's travel, up to
/// <see cref="maxBallSize"/>, turning as it goes, with its rolling sound while it moves. Its lowest point stays on
/// the snow field. A fireball melts it, and the field can make a new one.
/// </summary>
public class LevelID66SnowBall : DragAndDropUnit
{
    public SceneObject? snowBall;
    public float currentSize = 0.5f;
    public List<Sprite> ballSprites = new();
    public List<float> ballSizes = new();
    public SpriteRenderer? ballSprite;
    public SceneObject? shadow;
    public int currentSpriteIndex;
    public Vector3 lastPoint;
    public float maxBallSize = 10f;
    public AudioSource? audioSource;
    public bool isSoundPlaying;
    public SceneObject? players;
    public SceneObject? enemies;
    public NoiseDead? dead;
    public SnowballSpawner? snowballSpawner;
    public SceneObject? firePrefab;
    public bool IsDead { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        audioSource = GetComponent<AudioSource>();
        if (audioSource != null && SoundManager.Instance is { } sm && sm.IsSeMute()) audioSource.Volume = 0f;
        ballSizes = ballSprites.Select(s => s.Rect.Width * 0.01f).ToList();
    }

    /// <summary>In place of the unit's start: the touch rectangle stays empty.</summary>
    protected override void Start()
    {
        if (ballSprites.Count < 3) SceneDataWarning.Report(this, nameof(ballSprites), $"holds {ballSprites.Count} pictures for three sizes: the ball keeps the first");
        UpdateBall();
    }

    public void UpdateBall()
    {
        if (ballSizes.Count >= 3)
        {
            if (currentSpriteIndex <= 1 && currentSize >= ballSizes[2]) currentSpriteIndex = 2;
            else if (currentSpriteIndex == 0 && currentSize >= ballSizes[1]) currentSpriteIndex = 1;
        }
        if (ballSprite != null && currentSpriteIndex < ballSprites.Count) ballSprite.Sprite = ballSprites[currentSpriteIndex];
        float native = currentSpriteIndex < ballSizes.Count && ballSizes[currentSpriteIndex] > 0f ? ballSizes[currentSpriteIndex] : 1f;
        float s = currentSize / native;
        if (snowBall != null) snowBall.Transform.LocalScale = new Vector3(s, s, s);
        if (col != null)
        {
            float box = MathF.Max(currentSize, 3f);
            col.Size = new Vector2(box, box);
        }
        if (shadow != null)
        {
            shadow.Transform.LocalPosition = new Vector3(0, -currentSize * 0.5f, 0);
            float k = currentSize / 2.4f * 0.5f;
            shadow.Transform.LocalScale = new Vector3(k, k, k);
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
        // Marked only: the sound begins with the first movement after a still frame.
        isSoundPlaying = true;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float d = Vector3.Distance(lastPoint, point);
        lastPoint = point;
        if (d > 0f && !isSoundPlaying)
        {
            isSoundPlaying = true;
            audioSource?.Play();
        }
        else if (d == 0f && isSoundPlaying)
        {
            isSoundPlaying = false;
            audioSource?.Pause();
        }
        // A per-frame rule: growth in proportion to the size, the finger's travel and the frame's time.
        currentSize = MathF.Min(currentSize + d * Time.DeltaTime * currentSize, maxBallSize);
        snowBall?.Transform.Rotate(0, 0, -5f * d);
        UpdateBall();
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        isSoundPlaying = false;
        audioSource?.Pause();
        base.EndDrag();
    }

    /// <summary>Keeps the ball inside the restriction area horizontally, and its lowest point inside it vertically.</summary>
    public override Vector3 AdjustPosition(Vector3 pos)
    {
        if (restrictionArea == null) return pos;
        var b = restrictionArea.Bounds;
        float r = currentSize * 0.5f;
        float x = Math.Clamp(pos.X, b.Min.X, b.Max.X);
        float y = Math.Clamp(pos.Y - r, b.Min.Y, b.Max.Y) + r;
        return new Vector3(x, y, pos.Z);
    }

    public void OnHitFire(Fireball fireball)
    {
        if (firePrefab != null)
        {
            var fx = Instantiate(firePrefab, firePrefab.Transform.Parent);
            fx.Transform.Position = fireball.Transform.Position;
            fx.SetActive(true);
        }
        IsDead = true;
        StartSequence(CoDead());
    }

    public IEnumerator CoDead()
    {
        IsInactive = true;
        isSoundPlaying = false;
        audioSource?.Pause();
        dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("Melt");
        yield return new WaitForSeconds(1f);
        snowballSpawner?.Reset();
        dead?.Reset();
        Destroy(SceneObject);
    }
}
