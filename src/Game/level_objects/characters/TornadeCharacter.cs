using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A tornado that carries a character away: it sways ever wider (or narrower) as it rises, spinning the
/// body, and is gone after five seconds.</summary>
public class TornadeCharacter : Component
{
    public CharacterBase? chara;
    public float moveY;
    public float moveX;
    public float rotationSpeed = 1f;
    public float upX;
    public SceneObject? body;
    public float bodyRotationSpeed;
    public int order;
    public bool AwakeAndStartTornado;

    public const float Duration = 5f;

    protected override void Start()
    {
        if (AwakeAndStartTornado) StartTornado();
    }

    public void StartTornado() => StartSequence(CoTornado());

    private IEnumerator CoTornado()
    {
        if (GameController.Instance is { } gc)
        {
            gc.SetSpriteSortingLayer(SceneObject, "Overlay");
            gc.SortSprites(SceneObject, order);
        }
        chara?.ShowShadow(false);
        chara?.PlayAnimSimple("Tornado");
        float t = 0f;
        float x0 = Transform.Position.X;
        while (t < Duration)
        {
            float dt = Time.DeltaTime;
            t += dt;
            var p = Transform.Position;
            // The sway is read before this frame widens it.
            Transform.Position = new Vector3(x0 + moveX * MathF.Sin(((t * rotationSpeed) % 360f) * MathF.PI / 180f), p.Y + moveY * dt, p.Z);
            moveX *= upX;
            if (body != null) body.Transform.LocalRotation = body.Transform.LocalRotation * Quaternion.Euler(0, 0, bodyRotationSpeed * dt);
            yield return null;
        }
        SceneObject.SetActive(false);
    }
}
