using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The hero of level 294's flight: he bobs in place until the first touch; from then on he is carried forward,
/// a finger held on the screen makes him climb and a free screen makes him sink, both with acceleration up to a
/// top speed. A hazard ("FloorB") kills him, the goal ("UnitB") ends the flight; whichever he meets first decides.
/// </summary>
public class LevelID294Player : Component
{
    public float ascendAcceleration = 20f;
    public float maxAscendSpeed = 5f;
    public float descendAcceleration = 10f;
    public float maxDescendSpeed = 7f;
    public float gravity = 9.8f;
    public float verticalSpeed;
    public Rigidbody2D? rb;
    public bool IsDead { get; private set; }
    public bool IsFinished { get; private set; }
    public NoiseDead? dead;
    public Color deadColor = Color.White;
    public LevelID294Controller? controller;
    public SpriteRenderer? body;
    public Material? deadMaterial;
    public SceneObject? headNormal;
    public SceneObject? headDamage;
    public AutoScroll? autoScroll;
    public bool isReady;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb != null) rb.GravityScale = 0f;
        controller?.scrollController?.SetTarget(Transform);
        isReady = true;
        if (autoScroll != null) autoScroll.Enabled = false;
        levelStart = Time.TimeSinceStart;
        StartSequence(CoFloating());
    }

    /// <summary>When this level's play began: the bob is timed from it, so the flight starts the same however long
    /// the game has been running.</summary>
    private float levelStart;

    protected override void Update()
    {
        if (IsDead || IsFinished) return;
        var level = CurrentLevel;
        var im = InputManager.Instance;
        if (im == null || level == null || level.disableInput) return;
        if (isReady && im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            StopAllSequences();
            isReady = false;
            if (autoScroll != null) autoScroll.Enabled = true;
            level.PlaySEInList("StartSound");
        }
        // Also before the first touch: the flight then begins with the speed it has settled at.
        verticalSpeed += (im.IsTouching ? ascendAcceleration : -descendAcceleration) * Time.DeltaTime;
        verticalSpeed = Math.Clamp(verticalSpeed, -maxDescendSpeed, maxAscendSpeed);
    }

    protected override void FixedUpdate()
    {
        if (isReady || IsDead || IsFinished || rb == null) return;
        rb.Velocity = new Vector2(0f, verticalSpeed);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDead || IsFinished || isReady) return;
        int layer = other.SceneObject.Layer;
        if (layer == LayerMask.NameToLayer("FloorB")) Dead();
        else if (layer == LayerMask.NameToLayer("UnitB")) Finish();
    }

    public void Dead()
    {
        if (body != null && deadMaterial != null) body.SharedMaterial = deadMaterial;
        headDamage?.SetActive(true);
        headNormal?.SetActive(false);
        FadeSprites(deadColor, deadColor.WithAlpha(0f));
        Stop();
        if (rb != null) rb.BodyType = RigidbodyType2D.Kinematic;
        CurrentLevel?.PlaySEInList("Dead", Vibration.Mode.Nope);
        IsDead = true;
        controller?.scrollController?.RemoveTarget();
        if (controller != null) controller.Failed();
        else CurrentLevel?.FailAndReloadLevel();
    }

    public void Finish()
    {
        if (body != null && deadMaterial != null) body.SharedMaterial = deadMaterial;
        FadeSprites(Color.White, Color.White.WithAlpha(0f));
        if (rb != null) rb.Velocity = new Vector2(2f, -0.5f * maxDescendSpeed);
        if (autoScroll != null) autoScroll.Enabled = false;
        IsFinished = true;
        controller?.scrollController?.RemoveTarget();
        if (controller != null) controller.Finish();
        else CurrentLevel?.Complete();
    }

    private void Stop()
    {
        if (rb != null) rb.Velocity = Vector2.Zero;
        if (autoScroll != null) autoScroll.Enabled = false;
    }

    private void FadeSprites(Color from, Color to)
    {
        var sprites = GetComponentsInChildren<SpriteRenderer>(true);
        GameController.Instance?.TimeAction(1f, t =>
        {
            var c = Color.Lerp(from, to, t);
            foreach (var s in sprites) if (s != null) s.Color = c;
        });
    }

    /// <summary>A bob of one unit either way over two seconds, timed by the level's clock (not by this sequence's
    /// steps); one step per frame until the flight begins.</summary>
    public IEnumerator CoFloating()
    {
        var start = Transform.LocalPosition;
        while (true)
        {
            Transform.LocalPosition = start + new Vector3(0, 1f, 0) * MathF.Sin(2f * MathF.PI * (Time.TimeSinceStart - levelStart) / 2f);
            yield return null;
        }
    }
}
