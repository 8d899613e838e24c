using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The story levels' content: each level's definition asset ("LevelData/" + id, which the catalogue and the
/// level scene share) and its scene ("Levels/Level_id" + id), with the pieces several level scenes build alike.
/// </summary>
internal static class LevelsContent
{
    /// <summary>The levels built so far, in id order (world-map ids run in stage order).</summary>
    public static IReadOnlyList<int> LevelIds { get; } = CheckedIds();

    public static void Register(ContentCatalog catalog)
    {
        foreach (var row in LevelTable.Rows)
        {
            var r = row;
            catalog.AddAsset(DataPath(r.Id), r.MakeData);
            catalog.AddLevel(r.Id, k =>
            {
                r.Build(k);
                AddWinCharacters(k, r);
            });
        }
    }

    /// <summary>The table's ids, which must run in order with none twice.</summary>
    private static int[] CheckedIds()
    {
        var ids = LevelTable.Rows.Select(r => r.Id).ToArray();
        for (int i = 1; i < ids.Length; i++)
            if (ids[i] <= ids[i - 1])
                throw new InvalidOperationException($"the level table lists {ids[i]} after {ids[i - 1]}: ids run in order, each once");
        return ids;
    }

    /// <summary>Once the scene is wired, the row's win characters join the level in the row's order.</summary>
    private static void AddWinCharacters(SceneKit k, LevelRow row)
    {
        if (row.WinCharacters.Count == 0) return;
        var root = k.Roots.Count == 1 ? k.Roots[0] : throw new InvalidOperationException($"level {row.Id} has {k.Roots.Count} roots");
        k.AddLink(() =>
        {
            var level = root.GetComponent<Level>() ?? throw new InvalidOperationException($"{root.Name} has no Level");
            foreach (var name in row.WinCharacters)
                level.winCharacters.Add(k.FindBelow(root, name).GetComponent<CharacterBase>()
                    ?? throw new InvalidOperationException($"{root.Name}'s win character \"{name}\" is not a character"));
        });
    }

    public static string DataPath(int id) => "LevelData/" + id;

    /// <summary>Registers the definition of level <paramref name="id"/>, made once per engine when first loaded.
    /// A world-map level left at stage 0 takes its stage from the fixed table.</summary>
    public static void AddData(ContentCatalog catalog, int id, Func<LevelData> make) => catalog.AddAsset(DataPath(id), () =>
    {
        var data = make();
        if (data.stage == 0) data.stage = StageTable.StageOf(id);
        return data;
    });

    /// <summary>The level's root object with its <see cref="Level"/>, holding the shared definition.</summary>
    public static ObjectBuilder Root(SceneKit k, int id, Action<Level>? set = null)
        => k.Object("Level_id" + id).With<Level>(l =>
        {
            l.data = Engine.Current.Content.Load<LevelData>(DataPath(id)) ?? new LevelData { level = id };
            set?.Invoke(l);
        });

    /// <summary>A sky from <paramref name="top"/> to <paramref name="bottom"/> behind everything, filling the view.</summary>
    public static ObjectBuilder Sky(ObjectBuilder parent, Color top, Color bottom)
        => parent.AddChild("Sky").Sprite(Sprite.Create(Art.VerticalGradient(top, bottom, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg");

    /// <summary>How far a wide sky reaches each way from the level's middle: past every level's zoom and scroll bounds.</summary>
    public const float WideSkyReach = 60f;

    /// <summary>The sky of <see cref="Sky"/> stretched sideways as far as <see cref="WideSkyReach"/>, with its top
    /// colour above it and its bottom colour below it, behind everything: a view zoomed or scrolled far sees no edge.</summary>
    public static ObjectBuilder WideSky(ObjectBuilder parent, Color top, Color bottom)
    {
        const float gradientHalf = 12.8f * 1.05f / 2f, reach = WideSkyReach;
        var sky = parent.AddChild("Sky").Sprite(Sprite.Create(Art.VerticalGradient(top, bottom, 4, 128), 10f)).Scale(reach * 2f / 0.4f, 1.05f).Layer("Bg");
        float h = reach - gradientHalf + 1f;
        parent.AddChild("SkyAbove").Quad(reach * 2f, h).Color(top).At(0, gradientHalf - 0.5f + h / 2f).Layer("Bg", -1);
        parent.AddChild("SkyBelow").Quad(reach * 2f, h).Color(bottom).At(0, -gradientHalf + 0.5f - h / 2f).Layer("Bg", -1);
        return sky;
    }

    /// <summary>A character of the cast whose clip player holds every state key, with its animation wrapper
    /// and its story-character component wired to them.</summary>
    public static ObjectBuilder CastMember(ObjectBuilder b, string who, int baseOrder)
    {
        b.Character(who, baseOrder);
        var player = PoseClipBaker.AddPlayer(b.SceneObject);
        b.With<SimpleAnimationController>(a => a.anim = player);
        return b;
    }

    /// <summary>Holds one pose: the player starts in it and loops it when the pose breathes.</summary>
    public static void HoldPose(SceneObject character, string pose)
    {
        var rig = character.GetComponent<CharacterRig>()!;
        rig.Apply(pose);
        if (character.GetComponent<ClipPlayer>() is { } player) player.Clip = PoseClipBaker.Bake(rig.Look!, PoseClips.Get(pose));
    }

    /// <summary>Every sprite renderer under <paramref name="go"/>, drawn with the dissolve so <see cref="NoiseDead"/> can fade it.</summary>
    public static NoiseDead Dissolvable(SceneObject go)
    {
        var dead = go.GetComponent<NoiseDead>() ?? go.AddComponent<NoiseDead>();
        var material = new Material(Shaders.Dissolve);
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.SharedMaterial = material;
            dead.sprites.Add(r);
        }
        return dead;
    }

    /// <summary>A marker: an empty object whose place (and scale) a script reads.</summary>
    public static ObjectBuilder Marker(ObjectBuilder parent, string name, float x, float y, float scale = 1f)
        => parent.AddChild(name).At(x, y).Scale(scale);
}
