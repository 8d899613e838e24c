/*
 * Mirrors the engine's colliders, bodies and joints into an Aether world and brings the results
 * back. Components join and leave through the Add and Remove methods, and most of the resulting
 * work waits for the fixed step. That step runs in a strict order: find each collider's body, push
 * transforms and forces in, rebuild changed fixtures, tie joints, simulate, write positions back,
 * gather touching pairs, send callbacks. Two pair dictionaries are swapped each step, and
 * comparing them tells enter, stay and exit apart. Queries do not ask Aether: they walk the
 * collider list and test world shapes, sharing one probe and one hit buffer, so two queries must
 * not run at the same time.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Platform;

/// <summary>
/// The 2D physics of one engine: the simulation of the bodies and solid colliders, stepped only in the fixed
/// step (after FixedUpdate), and the contact bookkeeping that turns begin and end of contacts into enter, stay
/// (every step) and exit callbacks. Triggers are found by our own overlap tests, so a trigger meets static,
/// kinematic and dynamic colliders alike, provided one of the two has a body.
/// </summary>
internal sealed class PhysicsWorld2D
{
    private readonly Engine engine;
    private readonly World aether;
    /// <summary>
    /// Static body at the origin that serves as the other end of a joint with no connected body.
    /// </summary>
    private readonly Body ground;
    /// <summary>
    /// Kept in joining order, which decides the first match of an overlap query and breaks ties
    /// between casts.
    /// </summary>
    private readonly List<Collider2D> colliders = new();
    /// <summary>
    /// The colliders that are triggers, also listed in colliders. A change of IsTrigger has to go
    /// through TriggerChanged to keep the two in agreement.
    /// </summary>
    private readonly List<Collider2D> triggers = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Joint2D> joints = new();
    /// <summary>
    /// Bit b of entry a is set when layers a and b collide. IgnoreLayerCollision writes both
    /// directions, so one lookup answers for either order.
    /// </summary>
    private readonly int[] collisionMasks = new int[32];
    /// <summary>
    /// Pairs touching in the latest step, by Key. It stays filled between steps, which is what
    /// IsTouching reads.
    /// </summary>
    private Dictionary<long, Pair> current = new();
    /// <summary>
    /// Holds the pairs of the step before only from the swap in FindContacts until Dispatch
    /// recycles them.
    /// </summary>
    private Dictionary<long, Pair> previous = new();
    private readonly List<(ContactEvent kind, Pair pair)> events = new();
    private readonly List<Component> receivers = new();
    private readonly Shape2D probe = new();
    /// <summary>
    /// Scratch for Raycast and CircleCast, valid from their Clear until Collect has read it; order
    /// is the index in colliders.
    /// </summary>
    private readonly List<(float d, int order, RaycastHit2D hit)> hitBuffer = new();
    /// <summary>
    /// Ids start at 1, and a collider that leaves and joins again gets a new one. Key packs two ids
    /// into one long, so they must fit in 32 bits.
    /// </summary>
    private long nextId;

    private sealed class Pair
    {
        /// <summary>
        /// A is the collider with the lower id, whichever order the contact named them in.
        /// </summary>
        public Collider2D A = null!, B = null!;
        public bool Trigger;
        public readonly List<ContactPoint2D> Points = new(2);
        /// <summary>
        /// Velocity of B's body minus that of A's, read after the simulation step; zero for trigger
        /// pairs.
        /// </summary>
        public Vector2 RelativeVelocity;
    }

    private PhysicsWorld2D(Engine engine)
    {
        this.engine = engine;
        // Aether's own gravity stays zero because Step applies gravity as a force, which lets each
        // body scale it.
        aether = new World(AVec.Zero);
        aether.ContactManager.ContactFilter = Filter;
        ground = aether.CreateBody(AVec.Zero, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        // -1 has all 32 bits set, so at first every layer collides with every other.
        Array.Fill(collisionMasks, -1);
        engine.FixedStep += Step;
    }

    /// <summary>
    /// Made on first use and cached on the engine; the constructor hooks the fixed step, so an
    /// engine that never asks for physics runs none.
    /// </summary>
    public static PhysicsWorld2D Of(Engine engine) => engine.physics2D ??= new PhysicsWorld2D(engine);
    public static PhysicsWorld2D Of(SceneObject go) => Of(go.engine);

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);
    public bool QueriesHitTriggers { get; set; } = true;
    public bool QueriesStartInColliders { get; set; } = true;
    /// <summary>
    /// Raised when colliders or bodies join, a body leaves or a collider's parent changes; the next
    /// step then looks up each collider's body again.
    /// </summary>
    public bool AttachmentsDirty { get; private set; }

    // ---- layers ----

    public bool LayersCollide(int a, int b) =>
        (uint)a >= 32 || (uint)b >= 32 || (collisionMasks[a] & (1 << b)) != 0;

    /// <summary>
    /// A layer outside 0 to 31 answers with all bits set, in line with LayersCollide, which lets
    /// such layers collide.
    /// </summary>
    public int CollisionMaskOf(int layer) => (uint)layer < 32 ? collisionMasks[layer] : -1;

    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        // The unsigned cast catches negative layers with the same comparison: -1 becomes
        // 4294967295.
        if ((uint)a >= 32 || (uint)b >= 32) throw new ArgumentOutOfRangeException(nameof(a), "layers are 0 to 31");
        // Both entries change to keep the matrix symmetric: ignoring 3 and 5 clears bit 5 of entry
        // 3 and bit 3 of entry 5.
        if (ignore) { collisionMasks[a] &= ~(1 << b); collisionMasks[b] &= ~(1 << a); }
        else { collisionMasks[a] |= 1 << b; collisionMasks[b] |= 1 << a; }
        // Existing contacts were filtered with the old matrix.
        foreach (var c in colliders) c.fixturesDirty = true;
    }

    /// <summary>
    /// Aether asks this before it makes a contact. Sensors are refused because FindContacts tests
    /// triggers itself. Layers come from fixtureLayer, the layer at the last rebuild, so a layer
    /// change takes effect when UpdateFixtures rebuilds the fixtures.
    /// </summary>
    private bool Filter(Fixture fa, Fixture fb)
    {
        if (fa.IsSensor || fb.IsSensor) return false;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        return LayersCollide(a.fixtureLayer, b.fixtureLayer);
    }

    // ---- membership ----

    public void AddCollider(Collider2D c)
    {
        // Adding twice does nothing, so the id and the place in the order are kept.
        if (c.world == this) return;
        c.world = this;
        c.id = ++nextId;
        c.fixturesDirty = true;
        colliders.Add(c);
        if (c.IsTrigger) triggers.Add(c);
        AttachmentsDirty = true;
    }

    public void RemoveCollider(Collider2D c)
    {
        if (c.world != this) return;
        // Has to come before attached is cleared, since DropFixtures uses it to update the mass of
        // the body that loses the fixtures.
        DropFixtures(c);
        colliders.Remove(c);
        triggers.Remove(c);
        // Its contacts end at the next step, which reports their exit to whoever is still there.
        c.world = null;
        c.attached = null;
    }

    public void TriggerChanged(Collider2D c)
    {
        if (c.world != this) return;
        // Removed first in either case, so a repeated call cannot list the trigger twice.
        triggers.Remove(c);
        if (c.IsTrigger) triggers.Add(c);
        c.fixturesDirty = true;
        // A trigger pair and a solid pair differ in kind: the next step ends the old one and begins the new.
    }

    public void AddBody(Rigidbody2D rb)
    {
        if (rb.world == this) return;
        // The Aether body is made before the component is listed, because Step uses the body of
        // each listed component without a null check.
        rb.CreateBody(this, aether);
        bodies.Add(rb);
        AttachmentsDirty = true;
    }

    public void RemoveBody(Rigidbody2D rb)
    {
        if (rb.world != this || rb.body is null) return;
        // Joints on this body leave the simulation first. Their components stay listed with a null
        // joint, so TieJoints can build them again once both ends have a body.
        foreach (var j in joints)
            if (j.joint is { } aj && (aj.BodyA == rb.body || aj.BodyB == rb.body)) { aether.Remove(aj); j.joint = null; }
        // Colliders are released while the body still exists. The next step gives them another
        // body further up their parents or a static one of their own.
        foreach (var c in colliders)
            if (c.attached == rb) { DropFixtures(c); c.attached = null; }
        aether.Remove(rb.body);
        rb.ForgetBody();
        bodies.Remove(rb);
        AttachmentsDirty = true;
    }

    public void SimulatedChanged(Rigidbody2D rb)
    {
        // Nothing to do now: colliders of a body that is not simulated find no contacts, so theirs end at the next step.
    }

    /// <summary>
    /// Only lists the joint; TieJoints makes the Aether joint in a step, when both bodies are
    /// there.
    /// </summary>
    public void AddJoint(Joint2D j)
    {
        if (j.world == this) return;
        j.world = this;
        joints.Add(j);
    }

    public void RemoveJoint(Joint2D j)
    {
        if (j.world != this) return;
        if (j.joint is not null) aether.Remove(j.joint);
        j.joint = null;
        j.world = null;
        joints.Remove(j);
    }

    // ---- the step ----

    private void Step()
    {
        float dt = engine.Clock.FixedDeltaTime;
        // Moves and turns below are divided by dt, so a zero step must stop here.
        if (dt <= 0f) return;
        // A collider moved under another parent may now belong to another body.
        foreach (var c in colliders)
            if (!ReferenceEquals(c.Transform.Parent, c.resolvedParent)) { AttachmentsDirty = true; break; }
        if (AttachmentsDirty) ResolveAttachments();

        var g = Gravity;
        foreach (var rb in bodies)
        {
            var body = rb.body!;
            // Runs before the Simulated test, so a body that is not simulated still follows its
            // transform, and before moves, which measure from the synced position.
            SyncBodyFromTransform(rb);
            if (!rb.Simulated) continue;
            // Multiplying by mass makes the acceleration independent of it: with gravity -9.81,
            // scale 2 and mass 3 the force is -58.86 and the acceleration -19.62.
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.GravityScale != 0f)
                body.ApplyForce(new AVec(g.X * rb.GravityScale * body.Mass, g.Y * rb.GravityScale * body.Mass), body.WorldCenter);
            // Velocities a move borrows for this step are given back afterwards.
            rb.velocityBeforeMove = body.LinearVelocity;
            rb.angularBeforeMove = body.AngularVelocity;
            // A requested move becomes the velocity that covers it in one step, so the body meets
            // others on the way instead of jumping. From x = 1 to 1.5 with dt 0.02 that is 25
            // units per second.
            if (rb.hasMove)
            {
                var p = body.Position;
                body.LinearVelocity = new AVec((rb.moveTarget.X - p.X) / dt, (rb.moveTarget.Y - p.Y) / dt);
            }
            // The difference in radians is not wrapped: a target a full turn away makes the body
            // spin that full turn.
            if (rb.hasTurn)
                body.AngularVelocity = (rb.turnTarget - body.Rotation) / dt;
        }

        // Fixtures are stored in body space, so they are updated only after the bodies have been
        // placed.
        foreach (var c in colliders) UpdateFixtures(c);
        TieJoints();

        aether.Step(dt);

        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            if (!rb.Simulated) continue;
            if (rb.hasMove || rb.hasTurn)
            {
                // The simulation may have changed the borrowed velocity, so the body is set
                // exactly on its target; a part that was not requested keeps its simulated value.
                var target = rb.hasMove ? Rigidbody2D.ToA(rb.moveTarget) : body.Position;
                float angle = rb.hasTurn ? rb.turnTarget : body.Rotation;
                body.SetTransform(target, angle);
                if (rb.hasMove) body.LinearVelocity = rb.velocityBeforeMove;
                if (rb.hasTurn) body.AngularVelocity = rb.angularBeforeMove;
                rb.hasMove = rb.hasTurn = false;
            }
            // A static body takes its place from the transform and never writes to it.
            if (rb.BodyType != RigidbodyType2D.Static) WriteBack(rb);
        }

        // Comes after the write-back, so trigger overlaps are tested where the bodies ended up in
        // this step.
        FindContacts();
        Dispatch();
    }

    /// <summary>Places the body where its transform is, if the transform was moved since the last sync.</summary>
    public void SyncBodyFromTransform(Rigidbody2D rb)
    {
        var t = rb.Transform;
        // WriteBack records the version its own writes leave behind, so only a change made
        // elsewhere gets past this test.
        if (rb.body is null || t.Version == rb.syncedVersion) return;
        var p = t.Position;
        float angle = AngleOf(t);
        rb.body.SetTransform(new AVec(p.X, p.Y), angle);
        // A sleeping body would not be simulated at its new place.
        rb.body.Awake = true;
        rb.syncedVersion = t.Version;
        rb.syncedAngle = angle;
    }

    private static void WriteBack(Rigidbody2D rb)
    {
        var body = rb.body!;
        var t = rb.Transform;
        var bp = body.Position;
        var p = t.Position;
        // Written only on a difference, so a resting body does not touch its transform; z is kept,
        // as the simulation has none.
        if (p.X != bp.X || p.Y != bp.Y) t.Position = new Vector3(bp.X, bp.Y, p.Z);
        // Only the turn since the last sync is applied: from 0.5 to 0.6 radians adds about 5.73
        // degrees.
        float delta = body.Rotation - rb.syncedAngle;
        if (delta != 0f)
        {
            // Turn about z on top of the current rotation, so mirroring half turns about x or y survive.
            t.Rotation = Quaternion.AngleAxis(delta * Maths.Rad2Deg, Vector3.Forward) * t.Rotation;
        }
        rb.syncedAngle = body.Rotation;
        // Read after the writes above; an earlier value would make the next sync take them for an
        // outside move.
        rb.syncedVersion = t.Version;
    }

    /// <summary>The turn about z of a transform, in radians, read from where its up axis points (a mirror half turn about y leaves it 0).</summary>
    public static float AngleOf(Platform.Transform t)
    {
        var up = t.Rotation * Vector3.Up;
        // An up axis pointing along z has no heading in the plane, so the angle is taken as 0.
        if (up.X * up.X + up.Y * up.Y < 1e-12f) return 0f;
        // Turning (0, 1) by an angle gives (-sin, cos), hence the negated x. Up at (-1, 0) gives
        // Atan2(1, 0), a quarter turn counter-clockwise.
        return MathF.Atan2(-up.X, up.Y);
    }

    /// <summary>
    /// Takes a world point into the body's frame by subtracting its position and undoing its
    /// rotation; no scale is involved.
    /// </summary>
    public static Vector2 ToBodySpace(Vector2 w, ATransform bt)
    {
        var v = ATransform.Divide(new AVec(w.X, w.Y), ref bt);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>
    /// Gives each collider the nearest active body on its own object or a parent, or none. Fixtures
    /// are only dropped here; UpdateFixtures makes the new ones later in the same step.
    /// </summary>
    private void ResolveAttachments()
    {
        AttachmentsDirty = false;
        foreach (var c in colliders)
        {
            c.resolvedParent = c.Transform.Parent;
            Rigidbody2D? rb = null;
            for (var t = c.Transform; t is not null && rb is null; t = t.Parent)
            {
                var found = t.SceneObject.GetComponent<Rigidbody2D>();
                // A body that is inactive or has no Aether body is passed over and the search goes
                // on upwards.
                if (found is not null && found.body is not null && found.IsActiveAndEnabled) rb = found;
            }
            // Three cases need a fresh start: the owner changed, there is no owner and no static
            // body yet, or the owner now has a different Aether body.
            if (rb != c.attached || (rb is null && !c.ownsBody) || (rb is not null && c.body != rb.body))
            {
                DropFixtures(c);
                c.attached = rb;
            }
        }
    }

    /// <summary>
    /// Leaves the collider without a body, which makes UpdateFixtures pick or create one. A static
    /// body of its own goes as a whole; from a shared body only this collider's fixtures are taken,
    /// as others may have theirs there.
    /// </summary>
    private void DropFixtures(Collider2D c)
    {
        if (c.body is not null)
        {
            if (c.ownsBody) aether.Remove(c.body);
            else
            {
                foreach (var f in c.fixtures)
                    if (f.Body == c.body) c.body.Remove(f);
                c.attached?.ApplyMass();
            }
        }
        c.fixtures.Clear();
        c.body = null;
        c.ownsBody = false;
        c.fixturesDirty = true;
    }

    /// <summary>
    /// Makes sure the collider has a body, then rebuilds its fixtures if the outline in body space
    /// or the layer changed. Needs up-to-date attachments and bodies already placed.
    /// </summary>
    private void UpdateFixtures(Collider2D c)
    {
        var t = c.Transform;
        if (c.body is null)
        {
            if (c.attached is { body: { } rbBody }) { c.body = rbBody; c.ownsBody = false; }
            else
            {
                var p0 = t.Position;
                c.body = aether.CreateBody(new AVec(p0.X, p0.Y), AngleOf(t), nkast.Aether.Physics2D.Dynamics.BodyType.Static);
                c.body.Tag = c;
                c.ownsBody = true;
                c.ownBodyVersion = -1;
            }
            c.fixturesDirty = true;
        }
        int layer = c.SceneObject.Layer;
        if (c.ownsBody)
        {
            // A static collider that did not move and did not change needs nothing.
            if (c.ownBodyVersion == t.Version && !c.fixturesDirty && layer == c.fixtureLayer) return;
            var p = t.Position;
            c.body.SetTransform(new AVec(p.X, p.Y), AngleOf(t));
            c.ownBodyVersion = t.Version;
        }
        var shape = c.WorldShape;
        // A collider that moves along with its body keeps the same outline in body space, so its
        // fixtures can stay.
        if (!c.BodySpaceChanged(shape, c.body.GetTransform()) && layer == c.fixtureLayer) return;

        var body = c.body;
        foreach (var f in c.fixtures) if (f.Body == body) body.Remove(f);
        c.fixtures.Clear();
        // Stored before the fixtures are made because Filter reads it when the next simulation
        // step looks for contacts.
        c.fixtureLayer = layer;
        var bt = body.GetTransform();
        try
        {
            if (shape.IsPolygon) AddPolygon(c, body, shape, bt);
            else AddCapsule(c, body, shape, bt);
        }
        catch (Exception e)
        {
            // A degenerate or self-crossing outline: the collider still answers queries but takes no part in contacts.
            foreach (var f in c.fixtures) if (f.Body == body) body.Remove(f);
            c.fixtures.Clear();
            engine.ReportWarning($"collider of {c.Name} has an outline the simulation cannot use: {e.Message}");
        }
        foreach (var f in c.fixtures)
        {
            // The tag is how Filter and FindContacts get from a fixture back to its collider.
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = 0.4f;
            f.Restitution = 0f;
        }
        // Aether recomputes a body's mass when its fixtures change, so the component applies its
        // own again.
        c.attached?.ApplyMass();
        body.Awake = true;
    }

    private static void AddPolygon(Collider2D c, Body body, Shape2D s, ATransform bt)
    {
        var verts = new Vertices(s.Count);
        for (int i = 0; i < s.Count; i++)
        {
            var l = ToBodySpace(s.Points[i], bt);
            verts.Add(new AVec(l.X, l.Y));
        }
        // An outline with practically no area gets no fixture.
        if (MathF.Abs(verts.GetSignedArea()) < 1e-8f) return;
        verts.ForceCounterClockWise();
        // A convex outline within Aether's vertex limit becomes one fixture; others are cut by ear
        // clipping into convex parts, each its own fixture.
        if (verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && verts.IsConvex())
        {
            c.fixtures.Add(body.CreateFixture(new PolygonShape(verts, 1f)));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip))
        {
            // Cutting can leave slivers without area, which are skipped like a flat outline.
            if (MathF.Abs(part.GetSignedArea()) < 1e-8f) continue;
            part.ForceCounterClockWise();
            c.fixtures.Add(body.CreateFixture(new PolygonShape(part, 1f)));
        }
    }

    /// <summary>
    /// Builds a capsule from a circle at each end and a rectangle between them, so one collider may
    /// own three fixtures.
    /// </summary>
    private static void AddCapsule(Collider2D c, Body body, Shape2D s, ATransform bt)
    {
        if (s.R <= 1e-5f) return;
        var a = ToBodySpace(s.A, bt);
        var b = ToBodySpace(s.B, bt);
        c.fixtures.Add(body.CreateFixture(new CircleShape(s.R, 1f) { Position = new AVec(a.X, a.Y) }));
        // When the ends coincide the shape is a circle and the first fixture is enough.
        if ((a - b).SqrMagnitude < 1e-10f) return;
        c.fixtures.Add(body.CreateFixture(new CircleShape(s.R, 1f) { Position = new AVec(b.X, b.Y) }));
        var axis = (b - a).Normalized;
        // Half the width, at a right angle to the axis: from (0, 0) to (2, 0) with radius 0.5 it
        // is (0, 0.5), and the rectangle spans (0, -0.5) to (2, 0.5).
        var side = new Vector2(-axis.Y, axis.X) * s.R;
        var verts = new Vertices(4)
        {
            new AVec(a.X - side.X, a.Y - side.Y), new AVec(b.X - side.X, b.Y - side.Y),
            new AVec(b.X + side.X, b.Y + side.Y), new AVec(a.X + side.X, a.Y + side.Y),
        };
        verts.ForceCounterClockWise();
        c.fixtures.Add(body.CreateFixture(new PolygonShape(verts, 1f)));
    }

    /// <summary>
    /// Creates the Aether joints still missing. A joint whose own or connected body is not there
    /// yet is skipped and tried again at the next step.
    /// </summary>
    private void TieJoints()
    {
        foreach (var j in joints)
        {
            if (j.joint is not null) continue;
            var own = j.AttachedRigidbody;
            if (own?.body is null || own.world != this) continue;
            Body other;
            if (j.ConnectedBody is null) other = ground;
            else if (j.ConnectedBody.body is { } cb && j.ConnectedBody.world == this) other = cb;
            else continue;
            // Runs before the anchors are read in the next call, so any values it sets are the
            // ones used.
            j.AutoConfigure();
            var aj = j.CreateJoint(own.body, other, j.WorldAnchor, j.WorldConnectedAnchor);
            aj.CollideConnected = j.EnableCollision;
            aether.Add(aj);
        }
    }

    // ---- contacts ----

    private static long Key(Collider2D a, Collider2D b) => a.id < b.id ? (a.id << 32) | b.id : (b.id << 32) | a.id;

    private void FindContacts()
    {
        (previous, current) = (current, previous);
        current.Clear();

        // Walked by its links: the list's enumerator is made anew (allocated) for every walk, and this runs each step.
        Contact head = aether.ContactList;
        for (var contact = head.Next; contact is not null && !ReferenceEquals(contact, head); contact = contact.Next)
        {
            // Aether also lists contacts whose bounding boxes merely meet; those are not touching
            // yet.
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) continue;
            if (a.IsTrigger || b.IsTrigger || !a.InWorld || !b.InWorld) continue;
            long key = Key(a, b);
            // Two colliders may touch through several fixtures, such as the parts of a capsule;
            // their points are gathered in one pair so that callbacks come once.
            if (!current.TryGetValue(key, out var pair))
            {
                pair = TakePair(key, a, b, false);
                var va = contact.FixtureA.Body.LinearVelocity;
                var vb = contact.FixtureB.Body.LinearVelocity;
                pair.RelativeVelocity = pair.A == a ? new Vector2(vb.X - va.X, vb.Y - va.Y) : new Vector2(va.X - vb.X, va.Y - vb.Y);
            }
            contact.GetWorldManifold(out var normal, out var points);
            // Only the first PointCount entries of points are filled.
            int n = contact.Manifold.PointCount;
            // The manifold's normal points from A to B; ours are kept pointing from the pair's B to its A.
            var nn = pair.A == a ? new Vector2(-normal.X, -normal.Y) : new Vector2(normal.X, normal.Y);
            for (int i = 0; i < n; i++) pair.Points.Add(new ContactPoint2D(new Vector2(points[i].X, points[i].Y), nn));
        }

        foreach (var t in triggers)
        {
            if (!t.InWorld) continue;
            var ts = t.WorldShape;
            int tl = t.SceneObject.Layer;
            foreach (var c in colliders)
            {
                if (c == t || !c.InWorld) continue;
                // Both triggers come up in the outer loop, so the pair is tested only from the one
                // with the lower id.
                if (c.IsTrigger && c.id < t.id) continue; // a pair of triggers is tested once
                // Two colliders without a body never form a trigger pair, and neither do two on
                // the same body.
                if (t.attached is null && c.attached is null) continue;
                if (t.attached is not null && t.attached == c.attached) continue;
                if (!LayersCollide(tl, c.SceneObject.Layer)) continue;
                // The exact shape test comes last, after the cheaper checks have thinned out the
                // candidates.
                if (!ts.Overlaps(c.WorldShape)) continue;
                long key = Key(t, c);
                if (!current.ContainsKey(key)) TakePair(key, t, c, true);
            }
        }
    }

    private readonly Stack<Pair> spare = new();

    private Pair TakePair(long key, Collider2D a, Collider2D b, bool trigger)
    {
        // Pairs of the step before are recycled once dispatched, so a warm step allocates no pairs.
        var pair = spare.Count > 0 ? spare.Pop() : new Pair();
        pair.Points.Clear();
        pair.RelativeVelocity = default;
        // Ordering by id gives a pair the same sides in each step, whichever collider was found
        // first.
        if (a.id < b.id) { pair.A = a; pair.B = b; } else { pair.A = b; pair.B = a; }
        pair.Trigger = trigger;
        current[key] = pair;
        return pair;
    }

    private void Dispatch()
    {
        // The whole list is built before the first callback runs, with exits after enters and
        // stays.
        events.Clear();
        foreach (var (k, p) in current)
            events.Add((previous.TryGetValue(k, out var old) && old.Trigger == p.Trigger ? ContactEvent.Stay : ContactEvent.Enter, p));
        // A pair that changed between solid and trigger has the same key in both dictionaries; it
        // gets an enter of the new kind above and an exit of the old kind here.
        foreach (var (k, p) in previous)
            if (!current.TryGetValue(k, out var now) || now.Trigger != p.Trigger) events.Add((ContactEvent.Exit, p));
        if (events.Count == 0) { RecyclePrevious(); return; }

        foreach (var (kind, p) in events)
        {
            // A collider destroyed at once by an earlier callback is gone; one only marked for destruction is still
            // here. When a collider went away its partner is still told of the exit.
            if (kind != ContactEvent.Exit && (p.A.IsDestroyed || p.B.IsDestroyed)) continue;
            if (p.Trigger)
            {
                Send(p.A, kind, p.B, null);
                Send(p.B, kind, p.A, null);
            }
            else
            {
                Send(p.A, kind, p.B, p);
                // The first side's callback may have destroyed either collider, so both are
                // checked again; an exit is still delivered.
                if (kind == ContactEvent.Exit || (!p.A.IsDestroyed && !p.B.IsDestroyed)) Send(p.B, kind, p.A, p);
            }
        }
        // Exit events point at pairs of the previous step, so these can be reused only after the
        // last callback.
        RecyclePrevious();
    }

    private void RecyclePrevious()
    {
        foreach (var p in previous.Values) spare.Push(p);
        previous.Clear();
    }

    /// <summary>Delivers one side of a contact to the components of the collider's object (and of its body's
    /// object when that is another). The collision record is made only when someone listens.</summary>
    private void Send(Collider2D self, ContactEvent kind, Collider2D other, Pair? solid)
    {
        if (self.IsDestroyed || !self.HasOwner) return;
        var go = self.SceneObject;
        // An inactive object hears nothing, not even an exit.
        if (!go.ActiveInHierarchy) return;
        receivers.Clear();
        go.GetComponents(receivers);
        var rbGo = self.attached is { } rb && rb.HasOwner ? rb.SceneObject : null;
        // Skipped when the body sits on the collider's own object, whose components would
        // otherwise be called twice.
        if (rbGo is not null && rbGo != go) rbGo.GetComponents(receivers);
        Collision2D? collision = null;
        for (int i = 0; i < receivers.Count; i++)
        {
            var comp = receivers[i];
            // A callback earlier in this loop may have destroyed a later receiver.
            if (comp.IsDestroyed) continue;
            var hooks = comp.ContactHooks;
            if (solid is null ? !hooks.trigger : !hooks.collision) continue;
            // Caught for each component, so one failing callback is reported and the others still
            // run.
            try
            {
                if (solid is null) comp.InvokeTrigger(kind, other);
                else comp.InvokeCollision(kind, collision ??= MakeCollision(self, other, solid));
            }
            catch (Exception e) { engine.ReportError(e, $"{kind} callback of {comp}"); }
        }
        receivers.Clear();
    }

    private static Collision2D MakeCollision(Collider2D self, Collider2D other, Pair p)
    {
        // The pair keeps normals pointing from its B to its A; each side sees them pointing from the other to itself.
        bool flip = self == p.B;
        // Copied out because the pair and its list are reused in later steps, while a callback may
        // keep the record.
        var points = new ContactPoint2D[p.Points.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = flip ? p.Points[i] with { Normal = -p.Points[i].Normal } : p.Points[i];
        // Each side gets the other's velocity minus its own: if A moves at (1, 0) and B rests, A
        // gets (-1, 0) and B gets (1, 0).
        return new Collision2D(other, self, points, flip ? -p.RelativeVelocity : p.RelativeVelocity);
    }

    /// <summary>
    /// Answers from the last step's pairs, in either order of arguments; movement since then does
    /// not show.
    /// </summary>
    public bool IsTouching(Collider2D a, Collider2D b) => current.ContainsKey(Key(a, b));

    public bool IsTouchingLayers(Collider2D c, int mask)
    {
        foreach (var p in current.Values)
        {
            var other = p.A == c ? p.B : p.B == c ? p.A : null;
            if (other is not null && other.HasOwner && InMask(other, mask)) return true;
        }
        return false;
    }

    // ---- queries ----

    private static bool InMask(Collider2D c, int mask)
    {
        int layer = c.SceneObject.Layer;
        // A layer outside 0 to 31 has no bit of its own, so only the mask with all bits set finds
        // it.
        return (uint)layer >= 32 ? mask == -1 : (mask & (1 << layer)) != 0;
    }

    private bool Usable(Collider2D c, int mask) =>
        c.InWorld && !c.IsDestroyed && (QueriesHitTriggers || !c.IsTrigger) && InMask(c, mask);

    public Collider2D? OverlapPoint(Vector2 p, int mask)
    {
        foreach (var c in colliders)
            if (Usable(c, mask) && c.WorldShape.Contains(p)) return c;
        return null;
    }

    public Collider2D[]? OverlapPointAll(Vector2 p, int mask)
    {
        // Created at the first match, so a miss allocates nothing and returns null.
        List<Collider2D>? found = null;
        foreach (var c in colliders)
            if (Usable(c, mask) && c.WorldShape.Contains(p)) (found ??= new()).Add(c);
        return found?.ToArray();
    }

    /// <summary>
    /// Serves a Linecast of zero length: with no direction to go by, the hit has a zero normal and
    /// distance 0.
    /// </summary>
    public RaycastHit2D OverlapAsHit(Vector2 p, int mask)
    {
        var c = OverlapPoint(p, mask);
        // The point can only lie inside a collider, so with QueriesStartInColliders off this is a
        // miss.
        return c is null || !QueriesStartInColliders ? default : new RaycastHit2D(c, p, Vector2.Zero, 0f, 0f);
    }

    public Collider2D? OverlapCircle(Vector2 p, float r, int mask, List<Collider2D>? all)
    {
        // A capsule whose two ends are the same point is a circle.
        probe.SetCapsule(p, p, r);
        return OverlapProbe(mask, all);
    }

    public Collider2D? OverlapBox(Vector2 p, Vector2 size, float angle, int mask, List<Collider2D>? all)
    {
        var h = size * 0.5f;
        float cs = MathF.Cos(angle * Maths.Deg2Rad), sn = MathF.Sin(angle * Maths.Deg2Rad);
        probe.SetPolygonCount(4);
        // Corners run counter-clockwise from the lower left, then turn about the centre. For size
        // (4, 2) at the origin and 90 degrees, corner 1 goes from (2, -1) to (1, 2).
        for (int i = 0; i < 4; i++)
        {
            float x = (i == 1 || i == 2) ? h.X : -h.X;
            float y = i >= 2 ? h.Y : -h.Y;
            probe.Points[i] = new Vector2(p.X + x * cs - y * sn, p.Y + x * sn + y * cs);
        }
        probe.FinishPolygon();
        return OverlapProbe(mask, all);
    }

    /// <summary>
    /// Without a list it stops at the first match; with one it gathers them all and returns the
    /// first.
    /// </summary>
    private Collider2D? OverlapProbe(int mask, List<Collider2D>? all)
    {
        foreach (var c in colliders)
        {
            if (!Usable(c, mask) || !probe.Overlaps(c.WorldShape)) continue;
            if (all is null) return c;
            all.Add(c);
        }
        return all is { Count: > 0 } ? all[0] : null;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int mask, List<RaycastHit2D>? all)
    {
        // A zero direction or negative distance is a miss and leaves the caller's list untouched.
        if (direction.SqrMagnitude <= 0f || distance < 0f) return default;
        var dir = direction.Normalized;
        // Zero marks an endless ray, whose hits report fraction 0; otherwise a hit at 2.5 on a ray
        // of length 10 reports 0.25.
        float fracBase = float.IsInfinity(distance) ? 0f : distance;
        hitBuffer.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Usable(c, mask)) continue;
            var s = c.WorldShape;
            if (!RayMayHit(s, origin, dir, distance, 0f)) continue;
            if (!s.Raycast(origin, dir, distance, out float d, out var n)) continue;
            // Drops only shapes the ray starts in; one hit at distance 0 that does not contain the
            // origin is kept.
            if (d == 0f && !QueriesStartInColliders && s.Contains(origin)) continue;
            hitBuffer.Add((d, i, new RaycastHit2D(c, origin + dir * d, n, d, fracBase > 0f ? d / fracBase : 0f)));
        }
        return Collect(all);
    }

    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask, List<RaycastHit2D>? all)
    {
        if (direction.SqrMagnitude <= 0f || distance < 0f) return default;
        var dir = direction.Normalized;
        radius = MathF.Abs(radius);
        // An endless cast is swept a million units at most, which gives the loop and the box test
        // a finite end.
        float limit = float.IsInfinity(distance) ? 1e6f : distance;
        float fracBase = float.IsInfinity(distance) ? 0f : distance;
        hitBuffer.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Usable(c, mask)) continue;
            var s = c.WorldShape;
            if (!RayMayHit(s, origin, dir, limit, radius)) continue;
            // Conservative advancement: step by the clearance, which can never pass through the shape.
            float t = 0f;
            bool hit = false;
            Vector2 closest = default, centre = origin;
            // A circle of radius 0.5 facing a wall 5 away has a gap of 4.5, moves 4.5 and then
            // finds gap 0, a hit at t = 4.5. A shape not reached within 64 rounds counts as
            // missed.
            for (int it = 0; it < 64; it++)
            {
                centre = origin + dir * t;
                float gap = s.Distance(centre, out closest) - radius;
                if (gap <= 1e-4f) { hit = true; break; }
                t += gap;
                if (t > limit) break;
            }
            if (!hit) continue;
            // t is still 0 when the circle touched the shape before moving.
            if (t == 0f && !QueriesStartInColliders) continue;
            var normal = centre - closest;
            // With the centre on the closest point there is no direction between them, so the
            // normal faces back along the cast.
            normal = normal.SqrMagnitude > 1e-12f ? normal.Normalized : -dir;
            hitBuffer.Add((t, i, new RaycastHit2D(c, t == 0f && s.Contains(origin) ? origin : closest, normal, t, fracBase > 0f ? t / fracBase : 0f, centre)));
        }
        return Collect(all);
    }

    private RaycastHit2D Collect(List<RaycastHit2D>? all)
    {
        if (hitBuffer.Count == 0) return default;
        // List.Sort does not keep the order of equal items, so ties in distance are settled by
        // joining order.
        hitBuffer.Sort(static (x, y) => x.d != y.d ? x.d.CompareTo(y.d) : x.order.CompareTo(y.order));
        if (all is not null) foreach (var h in hitBuffer) all.Add(h.hit);
        return hitBuffer[0].hit;
    }

    /// <summary>Whether the swept box of a ray (grown by <paramref name="pad"/>) meets the shape's box.</summary>
    private static bool RayMayHit(Shape2D s, Vector2 o, Vector2 dir, float distance, float pad)
    {
        // An endless ray has no usable box, since a zero direction component times infinity is
        // NaN; the exact test decides instead.
        if (float.IsInfinity(distance)) return true;
        var end = o + dir * distance;
        var min = Vector2.Min(o, end) - new Vector2(pad, pad);
        var max = Vector2.Max(o, end) + new Vector2(pad, pad);
        return s.AabbOverlaps(min, max);
    }
}
