using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Vadar's flight up a gas shaft: the shaft's walls and its light at the top, the poison gas rising from below,
/// the vents in the walls, the patrolling guards and Vadar himself, who flaps up with each tap while the camera
/// follows. The levels of the flight each feed it one <see cref="Stage"/>.
/// </summary>
internal static class VadarFlightBoard
{
    public const float HalfWidth = 3.6f, WallX = 3.05f, VadarX = 0f;

    /// <summary>A vent in the left (or right) wall at height <paramref name="Y"/>: gas across the whole shaft for
    /// <paramref name="ActiveTime"/> seconds, none for <paramref name="Interval"/>, its clock starting at
    /// <paramref name="StartTime"/>; shut by a tap for <paramref name="SquashTime"/> seconds when
    /// <paramref name="Squash"/>; deadly within <paramref name="Reach"/> of its height.</summary>
    public sealed record Vent(float Y, bool Left, float Interval = 1f, float ActiveTime = 2f, float StartTime = 1f,
        bool Squash = false, float SquashTime = 3f, float Reach = 1.3f);

    /// <summary>A guard (a cast member) flying to and fro across the shaft at height <paramref name="Y"/>, between
    /// <paramref name="FromX"/> and <paramref name="ToX"/>, starting <paramref name="StartTime"/> seconds into its first leg.</summary>
    public sealed record Guard(float Y, float FromX, float ToX, float Speed, string Who = "Crow", float StartTime = 0f);

    /// <summary>A sensor vent in the left (or right) wall at height <paramref name="Y"/>: dormant until Vadar comes near
    /// (<paramref name="Burst"/>), then puffing for good; a vent that is not a sensor stays dormant.</summary>
    public sealed record Sensor(float Y, bool Left, bool Burst = true);

    /// <summary>Vadar starting at <paramref name="StartY"/>, the goal at <paramref name="GoalY"/>, the gas's surface
    /// starting at <paramref name="GasY"/> and rising <paramref name="GasSpeed"/> a second. With <paramref name="Down"/>
    /// the goal lies below him: the camera follows him down once he has sunk near the bottom of the view, and the
    /// daylight hangs at <paramref name="LightY"/> over the shaft's top instead of over the goal.</summary>
    public sealed record Stage(float StartY, float GoalY, float GasY, float GasSpeed, Vent[] Vents, Guard[] Guards,
        float Gravity = 0.3f, float FlapLen = 0.11f, float MinVy = -0.09f, float MaxVy = 0.11f,
        bool Down = false, Sensor[]? Sensors = null, float? LightY = null);

    /// <summary>The sound list the flight plays.</summary>
    public static readonly (string Key, string Effect)[] Sounds =
        { ("EnemyAttack", "Hit2"), ("GasDead", "Stupid"), ("Spray", "Breathe") };

    /// <summary>The shaft "World" under <paramref name="root"/>, run by a <typeparamref name="T"/> on it (on the root
    /// with <paramref name="controllerOnRoot"/>, for a level that hides the shaft and carries on): the vents
    /// "Vent0"…, the sensor vents "Sensor0"…, the guards "Guard0"…, the gas "Gas", the goal "Goal" and Vadar "Vadar".
    /// Answers the builder the controller is on.</summary>
    public static ObjectBuilder Build<T>(ObjectBuilder root, Stage s, bool controllerOnRoot = false) where T : LevelID264Controller, new()
    {
        float light = s.LightY ?? s.GoalY;
        float top = (s.Down ? MathF.Max(light, s.StartY) : s.GoalY) + 3.5f, bottom = (s.Down ? s.GoalY : s.StartY) - 4.5f;
        var world = root.AddChild("World");
        var host = controllerOnRoot ? root : world.With<T>();
        if (controllerOnRoot) root.With<T>();
        Shaft(world, bottom, top, light);
        if (s.Down) WayOut(world, s.GoalY);
        world.AddChild("ScrollBounds").Collider(ColliderShape.Box(HalfWidth * 2f, top - (bottom - 2f), trigger: true).At(0, (top + bottom - 2f) / 2f));
        world.AddChild("ScrollTarget").At(0, 0);
        world.AddChild("Goal").At(VadarX, s.GoalY);
        world.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.6f).Layer("Front", 40).With<HitEffect>()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            }).Inactive();

        for (int i = 0; i < s.Vents.Length; i++) AddVent(world, "Vent" + i, s.Vents[i]);
        var sensors = s.Sensors ?? Array.Empty<Sensor>();
        for (int i = 0; i < sensors.Length; i++) AddSensor(world, "Sensor" + i, sensors[i]);
        for (int i = 0; i < s.Guards.Length; i++) AddGuard(world, "Guard" + i, s.Guards[i]);
        Gas(world, s);
        Vadar(world, s, controllerOnRoot ? "/" : "/World");

        root.With<CameraScrollController>(c => c.IsScrollVertical = true)
            .Link<CameraScrollController, BoxCollider2D>("/World/ScrollBounds", (c, b) => c.scrollBounds = b);
        return host.Link<T, CameraScrollController>("/", (c, cam) => c.cameraScrollController = cam)
            .Link<T, Transform>("/World/ScrollTarget", (c, t) => c.scrollTarget = t)
            .Link<T, Transform>("/World/Goal", (c, t) => c.goalPos = t)
            .Link<T, HitEffect>("/World/HitEffect", (c, h) => c.hitEffect = h);
    }

    /// <summary>The way out at the foot of the shaft: an opening in the left wall with daylight beyond, over the floor.</summary>
    private static void WayOut(ObjectBuilder world, float goalY)
    {
        world.AddChild("Floor").Quad(HalfWidth * 2f, 4f).Color(P.Hex(0x33363F)).At(0, goalY - 3.6f).Layer("Back", 3);
        world.AddChild("FloorEdge").Quad(HalfWidth * 2f, 0.14f).Color(P.Hex(0x5C6270)).At(0, goalY - 1.6f).Layer("Back", 4);
        world.AddChild("Opening").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xFFF3C4)).At(-WallX + 0.2f, goalY - 0.3f).Scale(1.4f, 2.2f).Layer("Back", 5);
        world.AddChild("OpeningGlow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFF3C4).WithAlpha(0.35f)).At(-WallX + 0.8f, goalY - 0.3f).Scale(2.4f, 2.6f).Layer("Back", 6);
    }

    /// <summary>Rough stone walls on both sides, darker courses across the back, and daylight at the mouth.</summary>
    private static void Shaft(ObjectBuilder world, float bottom, float top, float goalY)
    {
        float h = top - bottom + 8f, cy = (top + bottom) / 2f;
        world.AddChild("Back").Quad(HalfWidth * 2f, h).Color(P.Hex(0x474D5C)).At(0, cy).Layer("Bg", 1);
        int courses = (int)(h / 1.3f);
        for (int i = 0; i < courses; i++)
            world.AddChild("Course" + i).Quad(HalfWidth * 2f, 0.07f).Color(P.Hex(0x3B404D)).At(0, bottom - 4f + i * 1.3f).Layer("Bg", 2);
        world.AddChild("Daylight").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0xFFF3C4), P.Hex(0x474D5C), 4, 128), 10f))
            .Scale(HalfWidth * 2f / 0.4f, 0.9f).At(0, goalY + 1.5f).Layer("Bg", 3);
        world.AddChild("Sky").Quad(HalfWidth * 2f, 6f).Color(P.Hex(0xFFF3C4)).At(0, goalY + 8f).Layer("Bg", 3);
        foreach (float side in new[] { -1f, 1f })
        {
            string n = side < 0 ? "Left" : "Right";
            world.AddChild(n + "Wall").Quad(0.7f, h).Color(P.Hex(0x4A4F5C)).At(side * (WallX + 0.3f), cy).Layer("Back", 1);
            for (int i = 0; i < courses; i++)
                world.AddChild(n + "Stone" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.55f, 1.0f).Color(P.Hex(0x5C6270))
                    .At(side * (WallX + 0.25f), bottom - 4f + i * 1.3f + (side < 0 ? 0f : 0.65f)).Layer("Back", 2);
        }
    }

    private static void AddVent(ObjectBuilder world, string name, Vent v)
    {
        float side = v.Left ? -1f : 1f;
        var vent = world.AddChild(name).At(side * (WallX - 0.1f), v.Y).Collider(ColliderShape.Box(1.3f, 1.3f))
            .With<FlippyGameGasVent>(g =>
            {
                g.interval = v.Interval;
                g.activeTime = v.ActiveTime;
                g.startTime = v.StartTime;
                g.TapAndSquash = v.Squash;
                g.squashTime = v.SquashTime;
                g.gasHitDetectLen = v.Reach;
                g.FixedOrder = true;
            });
        VentLook(vent, side, v.Squash ? GravityArt.VentOutletSoft : GravityArt.VentOutlet, v.Reach);
        vent.AddChild("Squashed").Sprite(ArtLibrary.Sprite(GravityArt.VentSquashed)).Rotate(side * 90f).At(side * 0.15f, 0).Scale(0.8f).Layer("Back", 12).Inactive();
        vent.Link<FlippyGameGasVent>("./Gas", (g, o) => g.gas = o)
            .Link<FlippyGameGasVent>("./Outlet", (g, o) => g.outlet = o)
            .Link<FlippyGameGasVent>("./Squashed", (g, o) => g.outletSquashed = o)
            .Link<FlippyGameGasVent, LevelID264Vadar>("/World/Vadar", (g, d) => g.vadar = d);
    }

    /// <summary>A sensor vent: the outlet with a red eye over it, its gas hidden until it bursts.</summary>
    private static void AddSensor(ObjectBuilder world, string name, Sensor v)
    {
        float side = v.Left ? -1f : 1f;
        var vent = world.AddChild(name).At(side * (WallX - 0.1f), v.Y).With<LevelID265GasVent>(g => g.isSensorBurst = v.Burst);
        VentLook(vent, side, GravityArt.VentOutlet, LevelID265GasVent.HitDetectLen);
        vent.AddChild("EyeRim").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(side * 0.35f, 0.62f).Scale(0.34f).Layer("Back", 13);
        vent.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(side * 0.35f, 0.62f).Scale(0.22f).Layer("Back", 14);
        vent.Link<LevelID265GasVent>("./Gas", (g, o) => g.gas = o)
            .Link<LevelID265GasVent, LevelID264Vadar>("/World/Vadar", (g, d) => g.vadar = d);
    }

    /// <summary>A vent's outlet and its hidden gas: the band the puff fills, <paramref name="reach"/> above and below
    /// the vent from wall to wall (Vadar anywhere in it is caught), and the puff itself.</summary>
    private static void VentLook(ObjectBuilder vent, float side, string outletArt, float reach)
    {
        // The outlet faces into the shaft: the vent art points up, so it is turned a quarter.
        vent.AddChild("Outlet").Sprite(ArtLibrary.Sprite(outletArt)).Rotate(side * 90f).Scale(0.8f).Layer("Back", 12);
        var gas = vent.AddChild("Gas").Inactive();
        gas.AddChild("Band").Sprite(ArtLibrary.Sprite("RoundBox")).At(-side * (WallX - 0.1f), 0)
            .Scale(WallX * 2f / 1.12f, (reach * 2f) / 1.12f).Color(P.Hex(0x9BD36A).WithAlpha(0.45f)).Layer("Front", 20);
        gas.AddChild("Puff").With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.EmissionRate = 36f;
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 30f;
            ps.Radius = 0.3f;
            ps.StartLifetime = new MinMax(0.8f, 1.2f);
            ps.StartSpeed = new MinMax(3.5f, 5.5f);
            ps.StartSize = new MinMax(0.5f, 0.9f);
            ps.StartColor = P.Hex(0x9BD36A);
            ps.StartColor2 = P.Hex(0xC9E89A);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.85f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        }).Rotate(-side * 90f);
    }

    private static void AddGuard(ObjectBuilder world, string name, Guard gd)
    {
        var guard = world.AddChild(name).At(gd.FromX, gd.Y).Collider(ColliderShape.Box(0.8f, 0.7f, trigger: true));
        LevelsContent.Marker(world, name + "From", gd.FromX, gd.Y);
        LevelsContent.Marker(world, name + "To", gd.ToX, gd.Y);
        var body = guard.AddChild("Figure").At(0, -0.4f).Scale(0.7f);
        StoryLevelKit.Member<CharacterBase>(body, gd.Who, 50);
        body.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Flying");
            go.GetComponent<CharacterRig>()?.Shadow?.SetActive(false);
        });
        guard.AddChild("EffectPos").At(-0.5f, 0.1f);
        guard.With<PatrolCharacter>(p =>
            {
                p.speed = gd.Speed;
                p.defaultTime = gd.StartTime;
            })
            .With<LevelID264Enemy>()
            .Then((go, _) =>
            {
                var p = go.GetComponent<PatrolCharacter>()!;
                var w = go.Transform.Parent!;
                p.moveTargets.Add(w.Find(name + "From")!);
                p.moveTargets.Add(w.Find(name + "To")!);
                var e = go.GetComponent<LevelID264Enemy>()!;
                e.col = go.GetComponent<BoxCollider2D>();
                e.patrolCharacter = p;
                e.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
                e.effectPos = go.Transform.Find("EffectPos");
            });
    }

    /// <summary>The gas: its surface is the object's place, the sickly green body hangs below it.</summary>
    private static void Gas(ObjectBuilder world, Stage s)
    {
        var gas = world.AddChild("Gas").At(0, s.GasY).With<FlippyGameGas>(g => g.speed = s.GasSpeed);
        gas.AddChild("Body").Quad(HalfWidth * 2f, 30f).Color(P.Hex(0x7FB24E).WithAlpha(0.8f)).At(0, -15f + 0.4f).Layer("Front", 30);
        gas.AddChild("Surface").Quad(HalfWidth * 2f, 0.5f).Color(P.Hex(0xB5E07A).WithAlpha(0.85f)).At(0, 0.4f).Layer("Front", 31);
        for (int i = 0; i < 6; i++)
            gas.AddChild("Bubble" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xC9E89A).WithAlpha(0.7f))
                .At(-3f + i * 1.2f, 0.45f + (i % 2) * 0.15f).Scale(0.5f + (i % 3) * 0.15f).Layer("Front", 32);
        gas.Link<FlippyGameGas, LevelID264Vadar>("/World/Vadar", (g, v) => g.vadar = v);
    }

    /// <summary>Vadar's figure "Figure" under <paramref name="parent"/>, his story character wired: in the air
    /// (<paramref name="flying"/>: his flying pose held, no shadow on a ground he is far above) or at rest.</summary>
    public static ObjectBuilder Figure(ObjectBuilder parent, float scale, int order, bool flying)
    {
        var figure = parent.AddChild("Figure").Scale(scale);
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", order);
        if (flying)
            figure.Then((go, _) =>
            {
                LevelsContent.HoldPose(go, "Flying");
                go.GetComponent<CharacterRig>()?.Shadow?.SetActive(false);
            });
        return figure;
    }

    private static void Vadar(ObjectBuilder world, Stage s, string controllerPath)
    {
        var vadar = world.AddChild("Vadar").At(VadarX, s.StartY).Tag("Player")
            .Collider(ColliderShape.Box(0.9f, 0.9f, trigger: true))
            .With<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.FreezeRotation = true;
            })
            .With<LevelID264Vadar>(v =>
            {
                v.gravity = s.Gravity;
                v.flapLen = s.FlapLen;
                v.vyRange = new Vector2(s.MinVy, s.MaxVy);
                v.flapSound = StoryLevelKit.Sound("Swing");
                v.EnableMoveBottom = s.Down;
            });
        Figure(vadar, 0.55f, 60, flying: true).At(0, -0.55f);
        vadar.Link<LevelID264Vadar, LevelID264Controller>(controllerPath, (v, c) => v.controller = c)
            .Then((go, _) =>
            {
                var v = go.GetComponent<LevelID264Vadar>()!;
                v.col = go.GetComponent<BoxCollider2D>();
                v.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
                foreach (var vent in go.Transform.Parent!.SceneObject.GetComponentsInChildren<FlippyGameGasVent>(true))
                    if (vent.TapAndSquash && vent.SceneObject.GetComponent<BoxCollider2D>() is { } c) v.TapExcludeCols.Add(c);
            });
    }
}
