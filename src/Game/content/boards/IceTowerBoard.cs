using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The ice tower: stone floors, Zave walked by the finger with her charging line and her two shots, ice crystals and
/// fires to charge from, patrolling ghosts, hanging icicle floors and the exit door, sealed with frost or open. The
/// host level and the family's tests build their towers here, from a <see cref="Stage"/>.
/// </summary>
internal static class IceTowerBoard
{
    /// <summary>A slab <paramref name="Width"/> wide whose top is at <paramref name="Top"/>, centred on <paramref name="X"/>.</summary>
    public sealed record Block(float X, float Top, float Width, float Height = 0.8f);

    /// <summary>A ghost walking its <paramref name="Points"/> in a loop at <paramref name="Speed"/>.</summary>
    public sealed record Patrol(Vector2[] Points, float Speed = 1.2f);

    /// <summary>A tower: its <paramref name="Floors"/>; Zave's feet at <paramref name="Zave"/>; the charging points
    /// <paramref name="Crystals"/> and <paramref name="Fires"/>; the <paramref name="Ghosts"/>; the
    /// <paramref name="Icicles"/> (hanging floors); the exit door's foot at <paramref name="Door"/>, frost-sealed when
    /// <paramref name="Sealed"/> (a fire shot melts the seal); everyone drawn at <paramref name="CastScale"/>. A tower whose
    /// fight is its level's own has no door (<paramref name="HasDoor"/> false): Zave cannot leave it.</summary>
    public sealed record Stage(Block[] Floors, Vector2 Zave, Vector2[] Crystals, Vector2[] Fires, Patrol[] Ghosts,
        Block[] Icicles, Vector2 Door, bool Sealed = false, float CastScale = 0.7f, bool HasDoor = true);

    // The staff's orb is painted 90 pixels above the hand holding it.
    private const float StaffOrbAbovePivot = 90f;

    /// <summary>The tower "Tower" under <paramref name="parent"/>: "Floor{i}", "Zave", "Lines", "Crystal{i}",
    /// "Fire{i}", "Ghost{i}", "Icicle{i}", "Door" (with "Seal" when sealed) and the shot templates "IceShot" and "FireShot".</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Tower")
    {
        var tower = parent.AddChild(name);
        for (int i = 0; i < stage.Floors.Length; i++)
        {
            var f = stage.Floors[i];
            Slab(tower, "Floor" + i, f);
        }

        // The exit door and its frost seal.
        if (stage.HasDoor) Door(tower, stage);

        // Zave, her staff's two charges and the point her shots leave from.
        var zave = tower.AddChild("Zave").At(stage.Zave.X, stage.Zave.Y).Scale(stage.CastScale)
            .Collider(ColliderShape.Capsule(1.1f, 1.75f).At(0, 0.875f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; })
            .With<IceTowerMage>(m => { m.IsOppositeDirection = true; m.IsInScreen = true; m.IsFallOnNoFloor = false; });
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.AddChild("Orb").With<LineSnapPoint>();
        tower.AddChild("ChargeIce").Sprite(ArtLibrary.Sprite(GravityArt.IceBall)).Scale(0.4f).Order(60).Inactive();
        tower.AddChild("ChargeFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.35f).Order(60).Inactive();
        zave.Then((go, _) =>
        {
            var m = go.GetComponent<IceTowerMage>()!;
            m.zave = go.GetComponent<ZaveCore>();
            var staff = go.Transform.Find(CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var orb = go.Transform.Find("Orb")!;
            orb.SetParent(staff, false);
            orb.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            m.firePos = orb;
            foreach (var charge in new[] { "ChargeIce", "ChargeFire" })
            {
                var c = go.Transform.Parent!.Find(charge)!;
                var size = c.LossyScale;
                c.SetParent(orb, false);
                c.LocalPosition = Vector3.Zero;
                var ps = orb.LossyScale;
                c.LocalScale = new Vector3(size.X / ps.X, size.Y / ps.Y, 1);
                if (charge == "ChargeIce") m.fireBlue = c.SceneObject; else m.fireRed = c.SceneObject;
            }
        });
        if (stage.HasDoor) zave.Then((go, _) => go.GetComponent<IceTowerMage>()!.doorCol = Sibling(go, "Door").GetComponent<BoxCollider2D>());

        // The charging points: ice crystals and fires.
        for (int i = 0; i < stage.Crystals.Length; i++)
        {
            var c = stage.Crystals[i];
            tower.AddChild("Crystal" + i).At(c.X, c.Y).With<LineSnapPoint>()
                .Child("Look", b => b.Sprite(ArtLibrary.Sprite("Map/Crystal")).Scale(0.9f).Color(GravityArtIce).Layer("Back", 8));
        }
        for (int i = 0; i < stage.Fires.Length; i++)
        {
            var c = stage.Fires[i];
            var fire = tower.AddChild("Fire" + i).At(c.X, c.Y).With<LineSnapPoint>();
            fire.AddChild("Bowl").Sprite(ArtLibrary.Sprite("Rock")).At(0, -0.3f).Scale(0.6f, 0.35f).Color(P.DarkStone).Layer("Back", 8);
            fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.05f).Scale(0.55f).Layer("Back", 9);
        }

        // The charging line over the whole tower.
        var lines = tower.AddChild("Lines").Collider(ColliderShape.Box(7.2f, 12.8f, trigger: true))
            .With<IceTowerLineDrawer>(d =>
            {
                d.maxLineCount = 1;
                d.snapPointOnly = true;
                d.isCheckSnapToLine = true;
                d.snapDistance = 0.45f;
                d.FixedOrder = true;
                d.iceColor = Band(P.White, P.Hex(0x6FB7E0));
                d.fireColor = Band(P.Lemon, P.Red);
            });
        lines.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = 0.18f;
            r.EndWidth = 0.1f;
            r.SortingOrder = 70;
        });
        lines.Link<IceTowerLineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r))
            .Then((go, _) =>
            {
                var d = go.GetComponent<IceTowerLineDrawer>()!;
                d.mage = Sibling(go, "Zave").GetComponent<IceTowerMage>();
                if (d.mage != null) d.mage.lineDrawer = d;
                var t = go.Transform.Parent!;
                d.SnapMage = t.Find("Zave")!.SceneObject.GetComponentInChildren<LineSnapPoint>(true);
                for (int i = 0; i < stage.Crystals.Length; i++) d.SnapBlue.Add(t.Find("Crystal" + i)!.SceneObject.GetComponent<LineSnapPoint>()!);
                for (int i = 0; i < stage.Fires.Length; i++) d.SnapRed.Add(t.Find("Fire" + i)!.SceneObject.GetComponent<LineSnapPoint>()!);
            });

        // The ghosts and their rounds.
        for (int i = 0; i < stage.Ghosts.Length; i++)
        {
            var g = stage.Ghosts[i];
            var ghost = tower.AddChild("Ghost" + i).At(g.Points[0].X, g.Points[0].Y).Collider(ColliderShape.Box(0.9f, 1.0f, trigger: true))
                .With<PatrolCharacter>(p => { p.speed = g.Speed; p.NoRotation = true; })
                .With<IceTowerGhost>(h => { h.frozenSound = StoryLevelKit.Sound("Freezing"); h.reviveSound = StoryLevelKit.Sound("Warp"); });
            ghost.AddChild("Look").Sprite(ArtLibrary.Sprite(GravityArt.Ghost)).Scale(0.85f).Color(new Color(1, 1, 1, 0.92f)).Layer("Back", 20)
                .With<SimpleAnimationController>();
            ghost.AddChild("Frozen").Sprite(ArtLibrary.Sprite(GravityArt.GhostFrozen)).Scale(0.85f).Layer("Back", 20).Inactive();
            var route = tower.AddChild($"Ghost{i}Route");
            for (int k = 0; k < g.Points.Length; k++) route.AddChild("P" + k).At(g.Points[k].X, g.Points[k].Y);
            int gi = i;
            ghost.Link<IceTowerGhost>("./Look", (h, o) => h.ghost = o)
                .Link<IceTowerGhost>("./Frozen", (h, o) => h.frozen = o)
                .Then((go, _) =>
                {
                    var h = go.GetComponent<IceTowerGhost>()!;
                    h.mage = Sibling(go, "Zave").GetComponent<IceTowerMage>();
                    h.col = go.GetComponent<BoxCollider2D>();
                    h.patrolCharacter = go.GetComponent<PatrolCharacter>();
                    var r = go.Transform.Parent!.Find($"Ghost{gi}Route")!;
                    for (int k = 0; k < r.ChildCount; k++) h.patrolCharacter!.moveTargets.Add(r.GetChild(k));
                    // The ghost's look turns to "Dead" (faded, sunk) while knocked out, back to "Default" after.
                    var look = go.Transform.Find("Look")!.SceneObject;
                    var player = look.AddComponent<ClipPlayer>();
                    player.AddClip(new AnimationClip("Default") { WrapMode = ClipWrapMode.Once }.Tint("", (0f, new Color(1, 1, 1, 0.92f))), "Default");
                    player.AddClip(new AnimationClip("Dead") { WrapMode = ClipWrapMode.Once }.Tint("", (0f, new Color(1, 1, 1, 0.92f)), (0.3f, new Color(0.6f, 0.6f, 0.7f, 0.35f))), "Dead");
                    look.GetComponent<SimpleAnimationController>()!.anim = player;
                });
        }

        // The hanging icicle floors.
        for (int i = 0; i < stage.Icicles.Length; i++)
        {
            var b = stage.Icicles[i];
            var icicle = tower.AddChild("Icicle" + i).At(b.X, b.Top - b.Height / 2f).PhysicsLayer("Floor")
                .With<Rigidbody2D>(rb => { rb.BodyType = RigidbodyType2D.Kinematic; rb.FreezeRotation = true; rb.Mass = 3f; })
                .Collider(ColliderShape.Box(b.Width, b.Height + 0.6f, trigger: true).At(0, -0.3f))
                .With<IcicleFloor>();
            icicle.AddChild("Look").Sprite(ArtLibrary.Sprite(GravityArt.IcicleSlab)).At(0, -0.12f).Scale(b.Width / 2.56f, (b.Height + 0.5f) / 0.96f).Layer("Back", 15);
            icicle.AddChild("Solid").Collider(ColliderShape.Box(b.Width, b.Height));
            icicle.Then((go, _) =>
            {
                var f = go.GetComponent<IcicleFloor>()!;
                f.col = go.GetComponent<BoxCollider2D>();
                f.bodyCol = go.Transform.Find("Solid")!.SceneObject.GetComponent<BoxCollider2D>();
                f.bodyCol!.Enabled = false;
            });
        }

        // The two shots, each able to hit every ghost, icicle floor and the seal.
        tower.AddChild("IceShot").With<Fireball>(f => { f.type = 1; f.sound = StoryLevelKit.Sound("Shoot"); })
            .Child("Ball", c => c.Sprite(ArtLibrary.Sprite(GravityArt.IceBall)).Scale(0.5f).Order(65)).Inactive();
        tower.AddChild("FireShot").With<Fireball>(f => { f.type = 2; f.sound = StoryLevelKit.Sound("Fire2"); })
            .Child("Flame", c => c.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Order(65)).Inactive();
        tower.Then((go, _) =>
        {
            var targets = go.GetComponentsInChildren<FireballTarget>(true);
            var mage = go.Transform.Find("Zave")!.SceneObject.GetComponent<IceTowerMage>()!;
            foreach (var shot in new[] { "IceShot", "FireShot" })
            {
                var f = go.Transform.Find(shot)!.SceneObject.GetComponent<Fireball>()!;
                f.targets.AddRange(targets);
                if (shot == "IceShot") mage.fireballBluePrefab = f; else mage.fireballRedPrefab = f;
            }
            foreach (var s in go.GetComponentsInChildren<IceTowerDoorSeal>(true)) s.mage = mage;
        });
        return tower;
    }

    /// <summary>The exit door "Door" at the stage's door foot, with its frost seal when the stage is sealed.</summary>
    private static void Door(ObjectBuilder tower, Stage stage)
    {
        var door = tower.AddChild("Door").At(stage.Door.X, stage.Door.Y).Collider(ColliderShape.Box(0.9f, 1.6f, trigger: true).At(0, 0.8f));
        door.AddChild("Look").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0.8f).Scale(1.0f).Layer("Back", 4);
        if (stage.Sealed)
        {
            var seal = door.AddChild("Seal").At(0, 0.85f).Collider(ColliderShape.Box(1.0f, 1.6f, trigger: true)).With<IceTowerDoorSeal>(s => s.meltSound = StoryLevelKit.Sound("Fire2"))
                .With<NoiseDead>();
            seal.AddChild("Frost").Sprite(ArtLibrary.Sprite(GravityArt.FrostSeal)).Scale(0.9f).Layer("Back", 6);
            seal.AddChild("Sheet").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.85f, 1.3f).Color(new Color(0.75f, 0.9f, 0.98f, 0.7f)).Layer("Back", 5);
            seal.Then((go, _) =>
            {
                var s = go.GetComponent<IceTowerDoorSeal>()!;
                s.col = go.GetComponent<BoxCollider2D>();
                s.dead = LevelsContent.Dissolvable(go);
            });
        }

    }

    /// <summary>A hanging icicle "name" whose tip points down at <paramref name="at"/>'s foot: a fireball knocks it loose and
    /// it drops on what it is aimed at (the scene links its target). Its box is a trigger, so it falls through floors.</summary>
    public static ObjectBuilder HangingIcicle(ObjectBuilder parent, string name, Vector2 at, float scale = 1f)
    {
        var icicle = parent.AddChild(name).At(at.X, at.Y)
            .With<Rigidbody2D>(rb => { rb.BodyType = RigidbodyType2D.Kinematic; rb.FreezeRotation = true; rb.Mass = 2f; })
            .Collider(ColliderShape.Box(0.7f * scale, 1.3f * scale, trigger: true))
            .With<IceTowerIcicle>();
        icicle.AddChild("Look").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Icicle)).Scale(scale).Layer("Back", 16);
        icicle.Then((go, _) => go.GetComponent<IceTowerIcicle>()!.col = go.GetComponent<BoxCollider2D>());
        return icicle;
    }

    /// <summary>The tower's own child <paramref name="name"/>, seen from another of its children.</summary>
    private static SceneObject Sibling(SceneObject go, string name) => go.Transform.Parent!.Find(name)!.SceneObject;

    private static readonly Color GravityArtIce = P.Hex(0xCFEFFF);

    /// <summary>A stone slab of the tower, solid on the layer "Floor".</summary>
    private static void Slab(ObjectBuilder tower, string name, Block f)
    {
        var slab = tower.AddChild(name).At(f.X, f.Top - f.Height / 2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(f.Width, f.Height));
        slab.AddChild("Look").Quad(f.Width, f.Height).Color(P.Hex(0x7E8FA6)).Layer("Back", 2);
        slab.AddChild("Rim").Quad(f.Width, 0.14f).Color(P.Hex(0xDDEBF7)).At(0, f.Height / 2f - 0.07f).Layer("Back", 3);
    }

    /// <summary>A line's colour from its start to its end.</summary>
    private static Gradient Band(Color from, Color to)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) }, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        return g;
    }
}
