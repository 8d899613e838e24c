using Platform;

namespace Morvane;

/// <summary>A dark mage on level 346's map copy: he closes in on Zizo and catches him within reach, but he never
/// steps off the map.</summary>
public class Level346Mage : Component
{
    public Level346Zizo? target;
    public CharacterBase? chara;
    /// <summary>World units a second.</summary>
    public float speed = 0.7f;
    public float reach = 0.45f;
    /// <summary>The map's rectangle in the map copy's own units, which he keeps inside.</summary>
    public Rect bounds;

    protected override void Start() => chara?.PlayAnimSimple("Walk");

    protected override void Update()
    {
        if (target == null || target.IsDone || Transform.Parent == null) return;
        if (GameController.Instance?.level is not { } lv || lv.disableInput || !lv.IsFadedIn) return;
        var to = target.Transform.Position - Transform.Position;
        float d = MathF.Sqrt(to.X * to.X + to.Y * to.Y);
        if (d <= reach)
        {
            chara?.PlayAnimSimple("Attack");
            target.Caught();
            return;
        }
        float step = MathF.Min(d, speed * Time.DeltaTime);
        var local = Transform.LocalPosition + new Vector3(to.X / d * step, to.Y / d * step, 0);
        local = new Vector3(Math.Clamp(local.X, bounds.XMin, bounds.XMax), Math.Clamp(local.Y, bounds.YMin, bounds.YMax), local.Z);
        Transform.LocalPosition = local;
        if (chara != null && MathF.Abs(to.X) > 0.05f)
            chara.Transform.LocalScale = new Vector3(MathF.Abs(chara.Transform.LocalScale.X) * (to.X < 0 ? -1 : 1), chara.Transform.LocalScale.Y, chara.Transform.LocalScale.Z);
    }
}
