/*
 * Keeps each scene object's pose as local position, rotation and scale, and works out world values
 * through the chain of parents. Changes to the pose, the parent or the sibling order end in
 * MarkDirty, which invalidates the cached matrix and raises Version for the whole subtree below.
 * The matrix is rebuilt only when next read, pulling in the parents' matrices as it goes, while
 * world rotation and scale are worked out afresh on each read. World setters convert into the
 * parent's space and store local values. SetParent keeps both ends of a link, the scene's root
 * list and the active state in step.
 */
using System.Collections;

namespace Platform;

/// <summary>Reference frame of a <see cref="Transform.Translate(Vector3, Space)"/> or rotation.</summary>
public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, and the parent/children
/// links in sibling order. World values are derived from the parents' and cached until something
/// above changes. Enumerating a transform yields its children in sibling order.
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    /// <summary>
    /// Holds the other end of each child's parent link, in sibling order. Both ends must change
    /// together, or matrices and dirty marking would follow different trees.
    /// </summary>
    internal readonly List<Transform> children = new();
    private Matrix4x4 localToWorld;
    /// <summary>
    /// Starts true so that the first read builds the matrix. While it is false, the matrices of the
    /// transforms above are up to date too.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Bumped whenever this transform or one above it changes; renderers and colliders use it to cache.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizes on entry, so repeated multiplication by Rotate cannot let the length drift.
        set { localRotation = value.Normalized; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// Goes through the parent's matrix only, so this transform's own rotation and scale play no
    /// part. Under an unrotated parent at x = 1 with scale 2, local x = 3 reads as 1 + 2 * 3 = 7,
    /// and setting 7 stores (7 - 1) / 2 = 3.
    /// </summary>
    public Vector3 Position
    {
        get => parent is null ? localPosition : parent.LocalToWorldMatrix.MultiplyPoint3x4(localPosition);
        set => LocalPosition = parent is null ? value : parent.WorldToLocalMatrix.MultiplyPoint3x4(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale as the product of the local scales up the hierarchy (rotations ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            // Multiplies per axis: a local scale of (2, 2, 2) under a parent of (3, 1, 1) gives
            // (6, 2, 2).
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent)
                s = Vector3.Scale(s, p.localScale);
            return s;
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.TRS(localPosition, localRotation, localScale);
                // Reading the parent's property, not its field, rebuilds any dirty ancestor first.
                localToWorld = parent is null ? local : parent.LocalToWorldMatrix * local;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read, so keep the result in a local when converting many points.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => LocalToWorldMatrix.Inverse;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation.Normalized;
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 p) => LocalToWorldMatrix.MultiplyPoint3x4(p);
    public Vector3 InverseTransformPoint(Vector3 p) => WorldToLocalMatrix.MultiplyPoint3x4(p);
    /// <summary>
    /// Directions are only rotated and keep their length; the vector methods below go through the
    /// matrix, which carries scale as well.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(Rotation) * d;
    public Vector3 TransformVector(Vector3 v) => LocalToWorldMatrix.MultiplyVector(v);
    public Vector3 InverseTransformVector(Vector3 v) => WorldToLocalMatrix.MultiplyVector(v);

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.World) Position += delta;
        else Position += TransformDirection(delta);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates by Euler angles in degrees, about the local axes by default.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the object's own axes; on the left, about the
        // world's.
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        // A local axis is first turned into world space, because the product below is applied on
        // the left in both cases.
        var q = Quaternion.AngleAxis(angle, relativeTo == Space.Self ? TransformDirection(axis) : axis);
        Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        // Turns the offset from the point: x = 3 turned 180 degrees about a vertical axis through
        // x = 1 has offset 2, becomes -2, and lands at x = -1.
        Position = point + q * (Position - point);
        Rotation = q * Rotation;
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: the scene root), at the end
    /// of its children. With <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again does nothing, so the sibling order stays too.
        if (ReferenceEquals(newParent, parent)) return;
        // IsChildOf counts the transform itself, so this also refuses parenting to itself. A cycle
        // would make the walks up the parents endless.
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {newParent.Name}");
        var go = SceneObject;
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        // The world pose must be read before the links change, as it is derived from the old
        // parent.
        if (worldPositionStays)
        {
            wp = Position;
            wr = Rotation;
            ws = LossyScale;
        }
        if (parent is null) go.scene.RemoveRoot(go);
        else parent.children.Remove(this);
        parent = newParent;
        if (newParent is null) go.scene.AddRoot(go);
        else
        {
            newParent.children.Add(this);
            go.engine.Scenes.MoveToScene(go, newParent.SceneObject.scene);
        }
        if (worldPositionStays)
        {
            // World scale 6 under a new parent of world scale 3 becomes local 2. The setters below
            // then convert rotation and position against the new parent.
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            worldDirty = true;
            Rotation = wr;
            Position = wp;
        }
        MarkDirty();
        go.engine.Lifecycle.RefreshActive(go);
    }

    /// <summary>
    /// A parent scale of zero on an axis cannot be divided out, so the world scale is stored
    /// unchanged.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>The position among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex
    {
        get => parent is null ? SceneObject.scene.roots.IndexOf(SceneObject) : parent.children.IndexOf(this);
        set
        {
            if (parent is null)
            {
                var roots = SceneObject.scene.roots;
                roots.Remove(SceneObject);
                roots.Insert(Math.Clamp(value, 0, roots.Count), SceneObject);
            }
            else
            {
                parent.children.Remove(this);
                // The index is clamped after removal: among three children two remain, so
                // int.MaxValue becomes 2, the last place.
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            }
            MarkDirty();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A descendant by name, or by a path of names "A/B/C" below this transform; null when absent.</summary>
    public Transform? Find(string path)
    {
        // Each name is matched against direct children only, and the first match is taken without
        // backtracking: if the first of two children "A" lacks "B", "A/B" gives null. An empty
        // path returns this transform.
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The path of names from the root, "/Root/Child".</summary>
    public string Path => parent is null ? "/" + Name : parent.Path + "/" + Name;

    public void DetachChildren()
    {
        // Iterates over a copy, since SetParent removes each child from the list.
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>
    /// Reparenting or reordering children during enumeration invalidates it, and the next step
    /// throws.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void MarkDirty()
    {
        worldDirty = true;
        Version++;
        // Descends even into children already dirty, because their Version must still rise for
        // those who cache by it.
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    internal void CopyLocalPoseFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }

    /// <summary>Links a freshly copied child without the bookkeeping of <see cref="SetParent"/>.</summary>
    internal void AttachCopiedChild(Transform child)
    {
        // Neither marks the child dirty nor takes it out of another list, so the child must be
        // unlinked and its matrix not yet read.
        child.parent = this;
        children.Add(child);
    }
}
