/*
 * Copies a tree in two passes around one map from each source object to its copy. CopyTree first
 * builds the scene objects and components in a staging scene. Remapper then goes through the
 * component fields and points references at the copies, which needs the map to hold the whole tree
 * already, since a field may name an object further down. Only then is the root moved to its
 * target scene, placed and activated through engine.Lifecycle. What is to be done with each field
 * is worked out by reflection once per type and kept in static caches.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Deep copies of object trees. Each component is copied field by field; afterwards every field that
/// refers to an object or component inside the copied tree is pointed at its copy, while references
/// outside the tree (assets, other scene objects) stay. Arrays, lists, classes marked
/// <see cref="SerializableAttribute"/> and plain data classes of the game whose fields can hold engine
/// objects (a stored solution step naming a block, say) are copied too, with the same remapping inside them,
/// so references kept in them follow the copy; other class instances are shared. A delegate bound to a
/// component of the tree is re-bound to the copy.
/// </summary>
internal sealed class Instantiator
{
    private readonly Engine engine;
    private readonly Scene staging;

    public Instantiator(Engine engine)
    {
        this.engine = engine;
        staging = new Scene("Staging", false);
    }

    /// <summary>
    /// The whole tree under the original's scene object is copied even when a component is passed;
    /// the map then gives back the counterpart of exactly that component. A given position or
    /// rotation is set in place of the copied one.
    /// </summary>
    public T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("Cannot copy a destroyed object", nameof(original));
        var sourceRoot = original switch
        {
            SceneObject go => go,
            Component c => c.SceneObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated", nameof(original)),
        };

        // Keys are compared by identity, so two distinct objects that call themselves equal still
        // get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(sourceRoot, map);
        var remapper = new Remapper(map);
        // Remapping adds arrays, lists and data objects to the map, so the loop runs over a
        // snapshot; adding while enumerating the dictionary itself would throw. Transforms are
        // left out because CopyTree has already set their pose and links.
        foreach (var pair in map.ToArray())
            if (pair.Key is Component src && src is not Transform)
                remapper.CopyFields(src, (Component)pair.Value);

        // Place, then bring to life in the target scene.
        var target = parent is not null ? parent.SceneObject.scene : engine.Scenes.CreationScene;
        staging.RemoveRoot(copyRoot);
        var rootT = copyRoot.Transform;
        if (parent is not null)
        {
            engine.Scenes.MoveToSceneUnrooted(copyRoot, target);
            parent.AttachCopiedChild(rootT);
            // Without this branch the copied local pose is kept and read relative to the new
            // parent. An explicit position turns the branch off, while an explicit rotation still
            // overrides it further down.
            if (worldPositionStays && position is null)
            {
                rootT.Rotation = sourceRoot.Transform.Rotation;
                rootT.Position = sourceRoot.Transform.Position;
            }
        }
        else
        {
            engine.Scenes.MoveToSceneUnrooted(copyRoot, target);
            target.AddRoot(copyRoot);
        }
        if (position is { } p) rootT.Position = p;
        if (rotation is { } r) rootT.Rotation = r;
        rootT.MarkDirty();
        // Last on purpose: this runs Awake and OnEnable at once for an active copy, and those
        // hooks must find remapped fields and the final pose.
        engine.Lifecycle.RefreshActive(copyRoot);

        return (T)map[original];
    }

    /// <summary>
    /// Builds the copy of one object and, by recursion, of its children in their order, and enters
    /// each pair in the map. Components keep their source fields until Remapper runs.
    /// </summary>
    private SceneObject CopyTree(SceneObject src, Dictionary<object, object> map)
    {
        var copy = new SceneObject(src.Name, staging)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        // Copied as it is, so a child switched off in the source stays off when the copy is
        // activated.
        copy.activeSelf = src.activeSelf;
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        copy.Transform.CopyLocalPoseFrom(src.Transform);
        foreach (var c in src.components)
        {
            // The new object has its own Transform, already paired in the map above. A destroyed
            // component gets no copy and no map entry.
            if (c is Transform || c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            cc.ResetForCopy();
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.children)
        {
            if (child.SceneObject.IsDestroyed) continue;
            var cc = CopyTree(child.SceneObject, map);
            // A child copy is built as a root of staging like any other, so it must leave the
            // roots before it hangs under its parent.
            staging.RemoveRoot(cc);
            copy.Transform.AttachCopiedChild(cc.Transform);
        }
        return copy;
    }

    /// <summary>
    /// How a field is treated. Skip fields never enter a plan and keep what the clone holds; Object
    /// puts the decision off until the value's own type is known.
    /// </summary>
    private enum FieldKind { Skip, EngineRef, Delegate, Array, List, Serializable, Struct, Object }

    private sealed record FieldPlan(FieldInfo Field, FieldKind Kind);

    private static readonly ConcurrentDictionary<Type, FieldPlan[]> plans = new();

    private static FieldPlan[] PlanFor(Type type) => plans.GetOrAdd(type, static t =>
    {
        var list = new List<FieldPlan>();
        // Walks up the base types one by one because reflection does not return a base class's
        // private fields from a derived type. It stops at the engine's own base classes, whose
        // fields are not remapped here.
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(EngineObject) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType && IsPlain(f.FieldType)) continue;
                var kind = KindOf(f.FieldType);
                if (kind != FieldKind.Skip) list.Add(new FieldPlan(f, kind));
            }
        }
        return list.ToArray();
    });

    private static readonly ConcurrentDictionary<Type, bool> plainCache = new();

    /// <summary>A value type with no references inside: a plain copy is already right.</summary>
    private static bool IsPlain(Type t) => plainCache.GetOrAdd(t, static type =>
    {
        // Primitives must be answered before the field walk: an int, for one, has a field of type
        // int inside, and the recursion would not end.
        if (type.IsPrimitive || type.IsEnum || type.IsPointer) return true;
        if (!type.IsValueType) return false;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!IsPlain(f.FieldType)) return false;
        return true;
    });

    /// <summary>
    /// The order of the tests matters, as the first match wins. The declared type decides, so for a
    /// field of a concrete class it is that class, not a subclass found in it, that settles whether
    /// the value is copied or shared.
    /// </summary>
    private static FieldKind KindOf(Type t)
    {
        if (t.IsValueType) return IsPlain(t) ? FieldKind.Skip : FieldKind.Struct;
        if (t == typeof(string)) return FieldKind.Skip;
        if (typeof(EngineObject).IsAssignableFrom(t)) return FieldKind.EngineRef;
        if (typeof(Delegate).IsAssignableFrom(t)) return FieldKind.Delegate;
        if (t.IsArray) return FieldKind.Array;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return FieldKind.List;
        // The attribute is not looked for on base classes: a subclass has to carry it itself to be
        // copied on this ground.
        if (!t.IsAbstract && t.GetCustomAttribute<SerializableAttribute>(false) is not null) return FieldKind.Serializable;
        if (IsDataHoldingEngineRefs(t)) return FieldKind.Serializable;
        // Declared as object or an interface: decide by the value at copy time.
        if (t == typeof(object) || t.IsInterface || t.IsAbstract) return FieldKind.Object;
        return FieldKind.Skip;
    }

    private static readonly ConcurrentDictionary<Type, bool> dataCache = new();

    /// <summary>A concrete class from outside the engine and the runtime whose fields (or those of its lists,
    /// arrays and nested classes of the same sort) can refer to engine objects: copied with its owner.</summary>
    private static bool IsDataHoldingEngineRefs(Type t) => dataCache.GetOrAdd(t, static type => HoldsEngineRefs(type, new HashSet<Type>()));

    /// <summary>
    /// Keeps the search for engine references out of strings, delegates, engine classes and the
    /// runtime's own classes.
    /// </summary>
    private static bool IsPlainDataClass(Type t)
        => t.IsClass && !t.IsAbstract && t != typeof(string) && !typeof(Delegate).IsAssignableFrom(t)
           && !typeof(EngineObject).IsAssignableFrom(t) && t.Assembly != typeof(EngineObject).Assembly
           && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    /// <summary>
    /// The set of types seen ends cycles: a node class with a field of its own type answers no at
    /// the second visit, while the outer call goes on to its other fields. Such an inner no may be
    /// incomplete, so only the outermost answer is cached.
    /// </summary>
    private static bool HoldsEngineRefs(Type t, HashSet<Type> seen)
    {
        if (!IsPlainDataClass(t) || !seen.Add(t)) return false;
        for (var cur = t; cur is not null && cur != typeof(object); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (CanHoldEngineRef(f.FieldType, seen)) return true;
        return false;
    }

    /// <summary>
    /// Looks through arrays and lists to their elements: List&lt;Component[]&gt; leads to
    /// Component[], then to Component, and answers yes.
    /// </summary>
    private static bool CanHoldEngineRef(Type ft, HashSet<Type> seen)
    {
        if (typeof(EngineObject).IsAssignableFrom(ft)) return true;
        if (ft.IsArray) return CanHoldEngineRef(ft.GetElementType()!, seen);
        if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) return CanHoldEngineRef(ft.GetGenericArguments()[0], seen);
        return HoldsEngineRefs(ft, seen);
    }

    private sealed class Remapper
    {
        /// <summary>
        /// Also the record of what has been copied so far: two fields that share one list in the
        /// source share one list in the copy.
        /// </summary>
        private readonly Dictionary<object, object> map;
        private static readonly MethodInfo memberwiseClone =
            typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

        public Remapper(Dictionary<object, object> map) => this.map = map;

        /// <summary>
        /// Expects dst to be a shallow copy of src, or the same boxed struct, so only fields whose
        /// value changes need writing.
        /// </summary>
        public void CopyFields(object src, object dst)
        {
            foreach (var plan in PlanFor(src.GetType()))
            {
                var value = plan.Field.GetValue(src);
                if (value is null) continue;
                var mapped = Map(value, plan.Kind);
                // A struct comes back as the same box with its inside changed, which a reference
                // comparison cannot see, so it is written back regardless.
                if (!ReferenceEquals(mapped, value) || plan.Kind == FieldKind.Struct)
                    plan.Field.SetValue(dst, mapped);
            }
        }

        private object? Map(object? value, FieldKind kind)
        {
            if (value is null) return null;
            switch (kind)
            {
                case FieldKind.EngineRef:
                    // An object outside the copied tree has no entry and stays the shared
                    // reference.
                    return map.TryGetValue(value, out var m) ? m : value;
                case FieldKind.Delegate:
                    return MapDelegate((Delegate)value);
                case FieldKind.Array:
                    return MapArray((Array)value);
                case FieldKind.List:
                    return MapList((IList)value);
                case FieldKind.Serializable:
                    return MapSerializable(value);
                case FieldKind.Struct:
                    {
                        // Boxed copy; its reference fields are remapped in place.
                        var boxed = value;
                        CopyFields(value, boxed);
                        return boxed;
                    }
                case FieldKind.Object:
                    {
                        // A field declared as IList that holds a List<Component> is copied as a
                        // list here. A value that is still undecided by its own type, such as a
                        // bare object, is shared, which also stops the recursion.
                        var k = KindOf(value.GetType());
                        return k == FieldKind.Object ? value : Map(value, k);
                    }
                default:
                    return value;
            }
        }

        /// <summary>
        /// Handles each entry of a multicast delegate by itself. With one handler on a copied
        /// component and one outside the tree, the first is re-bound, the second kept, and the
        /// order stays. If no target has a copy, the same delegate is returned.
        /// </summary>
        private object MapDelegate(Delegate d)
        {
            if (map.TryGetValue(d, out var done)) return done;
            var parts = d.GetInvocationList();
            bool changed = false;
            var mapped = new Delegate[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                var p = parts[i];
                if (p.Target is not null && map.TryGetValue(p.Target, out var newTarget))
                {
                    mapped[i] = Delegate.CreateDelegate(p.GetType(), newTarget, p.Method);
                    changed = true;
                }
                else mapped[i] = p;
            }
            var result = changed ? Delegate.Combine(mapped)! : d;
            map[d] = result;
            return result;
        }

        private object MapArray(Array a)
        {
            if (map.TryGetValue(a, out var done)) return done;
            var copy = (Array)a.Clone();
            // Entered before the elements are mapped, so an element that leads back to this array
            // finds the copy instead of recursing without end.
            map[a] = copy;
            var elementKind = KindOf(a.GetType().GetElementType()!);
            // Elements with nothing to remap are already right after Clone.
            if (elementKind == FieldKind.Skip) return copy;
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Map(copy.GetValue(i), elementKind), i);
            return copy;
        }

        private object MapList(IList list)
        {
            if (map.TryGetValue(list, out var done)) return done;
            var type = list.GetType();
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            // Entered while still empty, for the same reason as with arrays: an item may refer
            // back to its list.
            map[list] = copy;
            var elementKind = KindOf(type.GetGenericArguments()[0]);
            foreach (var item in list)
                copy.Add(elementKind == FieldKind.Skip ? item : Map(item, elementKind));
            return copy;
        }

        private object MapSerializable(object value)
        {
            if (map.TryGetValue(value, out var done)) return done;
            // Clones without running a constructor, so the class needs no parameterless one. The
            // entry in the map comes before CopyFields, which lets two objects that point at each
            // other be copied once each.
            var copy = memberwiseClone.Invoke(value, null)!;
            map[value] = copy;
            CopyFields(value, copy);
            return copy;
        }
    }
}
