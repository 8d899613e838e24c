using Morvane.Content.Drawing;
using P = Morvane.Content.Drawing.Palette;
using Platform;
using Quillmarsh;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Morvane.Content;

/// <summary>
/// Builds a one-stroke maze in a level scene from a picture of its cells, top row first, one character a cell:
/// '.' a floor, '=' a fixed floor, ' ' no cell; on a floor, 'Z' Zizo, 'g' a gem, 'S' a sword, 'E' a lizardman,
/// 'G' the goal door, 'X' a rock, 'K' a key, 'k' the special key, 'L' a locked goal door, 'T' a trap, 's' its switch,
/// '^' '>' 'v' '<' arrows, 'W' a warp. Every id is 0.
/// </summary>
internal static class OneStrokeMazeKit
{
    /// <summary>The level's own sounds the maze plays, each one of the shared effects.</summary>
    public static readonly (string Key, string Effect)[] LevelSounds =
    {
        ("ChangePlayer", "Select2"), ("Attack", "SwordHit"), ("Step", "Select"), ("Fall", "Fall"), ("GetGem", "Shining"),
        ("Trapped", "Hit2"), ("GetSword", "PickItem"), ("OneWay", "Swing"), ("Warp", "Warp"), ("Bound", "Bound"),
    };

    /// <summary>The tentacle mazes' sounds besides the maze's own: Zizo turned to stone, and a lizardman's blow.</summary>
    public static readonly (string Key, string Effect)[] TentacleSounds = LevelSounds.Concat(new[] { ("Stone", "Freezing"), ("EnemyAttack", "Strike") }).ToArray();

    public static ObjectBuilder Build(ObjectBuilder parent, string[] rows, float tile, float x, float y)
        => Build<OneStrokeMazeController, OneStrokeMazeCell, OneStrokeMazePlayerZizo>(parent, rows, tile, x, y);

    /// <summary>The same with a level's own board, cells and hero; <paramref name="dressCell"/> adds what a level puts on
    /// each of its floor cells.</summary>
    public static ObjectBuilder Build<TMaze, TCell, THero>(ObjectBuilder parent, string[] rows, float tile, float x, float y, Action<ObjectBuilder>? dressCell = null)
        where TMaze : OneStrokeMazeController, new() where TCell : OneStrokeMazeCell, new() where THero : OneStrokeMazePlayer, new()
    {
        int h = rows.Length, w = rows.Max(r => r.Length);
        var board = parent.AddChild("Maze").At(x, y);
        var maze = board.SceneObject.AddComponent<TMaze>();
        maze.gridSize = new Vector2Int(w, h);
        maze.tileSize = new Vector2(tile, tile);
        var cells = board.AddChild("Cells");
        for (int r = 0; r < h; r++)
            for (int cx = 0; cx < w; cx++)
            {
                char c = cx < rows[r].Length ? rows[r][cx] : ' ';
                if (c == ' ') continue;
                var at = maze.GridToPoint(new Vector2Int(cx, h - 1 - r));
                var cell = Cell<TCell>(cells, $"Cell{cx}_{h - 1 - r}", at, tile, c == '=');
                dressCell?.Invoke(cell);
                if (c is not ('.' or '=')) Piece<THero>(board, c, at, tile);
            }
        return board;
    }

    internal static ObjectBuilder Cell<TCell>(ObjectBuilder cells, string name, Vector3 at, float tile, bool isFixed) where TCell : OneStrokeMazeCell, new()
    {
        var b = cells.AddChild(name).At(at.X, at.Y);
        float s = tile / 1.28f;
        var floor = b.AddChild("Floor").Sprite(ArtLibrary.Sprite("MazeTile")).Scale(s).Layer("Back", 0);
        var fixedFloor = b.AddChild("FixedFloor").Sprite(ArtLibrary.Sprite("MazeTileFixed")).Scale(s).Layer("Back", 0).Inactive();
        var selector = b.AddChild("Selector").Sprite(ArtLibrary.Sprite("MazeSelect")).Scale(s * 0.9f).Layer("Back", 2);
        var cell = b.SceneObject.AddComponent<TCell>();
        cell.floor = floor;
        cell.fixedFloor = fixedFloor;
        cell.selector = selector;
        cell.fType = isFixed ? OneStrokeMazeCommon.FloorType.Fixed : OneStrokeMazeCommon.FloorType.Normal;
        cell.dead = LevelsContent.Dissolvable(b.SceneObject);
        return b;
    }

    private static void Piece<THero>(ObjectBuilder board, char c, Vector3 at, float tile) where THero : OneStrokeMazePlayer, new()
        => Piece<THero>(board, c, at, tile, null);

    /// <summary>One piece of the legend at <paramref name="at"/>, under <paramref name="name"/> when given.</summary>
    internal static ObjectBuilder Piece<THero>(ObjectBuilder board, char c, Vector3 at, float tile, string? named) where THero : OneStrokeMazePlayer, new()
    {
        string name = named ?? $"{c switch { 'Z' => "Zizo", 'g' => "Gem", 'S' => "Sword", 'E' => "Lizardman", 'G' => "Goal", 'X' => "Rock", 'K' => "Key", 'k' => "SpecialKey", 'L' => "LockedGoal", 'T' => "Trap", 's' => "Switch", 'W' => "Warp", _ => "Arrow" }}{at.X:0.00}_{at.Y:0.00}";
        var b = board.AddChild(name).At(at.X, at.Y);
        float s = tile / 1.45f;
        switch (c)
        {
            case 'Z':
                Hero<THero>(b, s);
                return b;
            case 'E':
                Enemy(b, s);
                return b;
        }
        OneStrokeMazeItem item;
        switch (c)
        {
            case 'G':
            case 'L':
                b.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -0.55f * s).Scale(0.55f * s).Order(0);
                var closed = b.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.55f * s).Scale(0.55f * s).Order(1);
                var door = c == 'L' ? b.SceneObject.AddComponent<OneStrokeMazeDoorLocked>() : b.SceneObject.AddComponent<OneStrokeMazeDoor>();
                door.door = closed;
                item = door;
                break;
            case 'T':
            case 's':
                var sw = b.SceneObject.AddComponent<OneStrokeMazeSwitch>();
                var on = b.AddChild("On").Sprite(ArtLibrary.Sprite(c == 'T' ? "MazeTrap" : "MazeSwitch")).Scale(0.8f * s);
                sw.ImageOn = on;
                sw.ImageOnSprites.Add(ArtLibrary.Sprite(c == 'T' ? "MazeTrap" : "MazeSwitch"));
                if (c == 's')
                {
                    sw.ImageOff = b.AddChild("Off").Sprite(ArtLibrary.Sprite("MazeSwitch")).Scale(0.8f * s, 0.5f * s).Inactive();
                    sw.ImageOffSprites.Add(ArtLibrary.Sprite("MazeSwitch"));
                }
                item = sw;
                break;
            case '^':
            case '>':
            case 'v':
            case '<':
                var way = b.SceneObject.AddComponent<OneStrokeMazeOneWay>();
                way.arrow = b.AddChild("ArrowPlate").Sprite(ArtLibrary.Sprite("MazeArrow")).Scale(0.8f * s).Layer("Back", 1).SceneObject.GetComponent<SpriteRenderer>();
                item = way;
                break;
            case 'k':
                // The special key glows on a halo of its own, apart from the plain keys: a cool blue one, so the gold
                // key stands out on it.
                b.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.62f * s).Color(new Color(0.45f, 0.78f, 1f, 0.8f));
                b.AddChild("Picture").Sprite(ArtLibrary.Sprite("Key")).Scale(0.5f * s).Rotate(-30f);
                item = b.SceneObject.AddComponent<OneStrokeMazeItem>();
                break;
            default:
                var (sprite, scale, dy) = c switch
                {
                    'g' => ("Gem", 0.42f, 0.05f),
                    'S' => ("Sword", 0.45f, -0.25f),
                    'K' => ("Key", 0.45f, 0f),
                    'W' => ("Hexagon", 0.5f, 0f),
                    _ => ("MazeRock", 0.85f, 0f),
                };
                b.AddChild("Picture").Sprite(ArtLibrary.Sprite(sprite)).At(0, dy * s).Scale(scale * s).Rotate(c == 'S' ? -35f : 0f);
                item = b.SceneObject.AddComponent<OneStrokeMazeItem>();
                break;
        }
        item.type = c switch
        {
            'G' => T.Goal, 'L' => T.GoalLocked, 'g' => T.Gem, 'S' => T.Sword, 'K' => T.Key, 'k' => T.KeySp, 'T' => T.Trap, 's' => T.Switch,
            'W' => T.Warp, 'X' => T.Blank, _ => T.OneWay,
        };
        item.typeId = c switch { '^' => 0, '>' => 1, 'v' => 2, '<' => 3, _ => 0 };
        item.IsSetOrder = true;
        item.dead = LevelsContent.Dissolvable(b.SceneObject);
        return b;
    }

    private static void Hero<THero>(ObjectBuilder b, float s) where THero : OneStrokeMazePlayer, new() => Hero<THero>(b, s, "Zizo", "IdleSword");

    /// <summary>A hero of <paramref name="look"/> who starts without his item and shows it in <paramref name="armedClip"/>.</summary>
    internal static THero Hero<THero>(ObjectBuilder b, float s, string look, string armedClip) where THero : OneStrokeMazePlayer, new()
    {
        var mark = b.AddChild("Mark").Sprite(ArtLibrary.Sprite("MazeHeroMark")).At(0, -0.45f * s).Scale(0.9f * s, 0.9f * s).Order(0);
        var body = b.AddChild("Body").At(0, -0.45f * s).Scale(0.55f * s);
        LevelsContent.CastMember(body, look, 10).With<CharacterBase>();
        var key = b.AddChild("CarriedKey").Sprite(ArtLibrary.Sprite("Key")).At(0.35f * s, 0.85f * s).Scale(0.3f * s).Order(40).Inactive();
        Unarmed(body.SceneObject, armedClip);
        var chara = body.SceneObject.GetComponent<CharacterBase>()!;
        chara.anim = body.SceneObject.GetComponent<SimpleAnimationController>();
        chara.dead = LevelsContent.Dissolvable(body.SceneObject);
        chara.shadow = body.SceneObject.GetComponent<CharacterRig>()?.Shadow;
        var hero = b.SceneObject.AddComponent<THero>();
        hero.chara = chara;
        hero.selector = mark;
        hero.keySprite = key.SceneObject.GetComponent<SpriteRenderer>();
        hero.keySprites.Add(ArtLibrary.Sprite("Key"));
        return hero;
    }

    /// <summary>Zizo starts the maze without his sword: his resting states hide it, and "IdleSword" (his
    /// ordinary stance) shows it while he carries one; the strike keeps it.</summary>
    internal static void Unarmed(SceneObject character, string armedClip)
    {
        var rig = character.GetComponent<CharacterRig>()!;
        var player = character.GetComponent<ClipPlayer>()!;
        player.AddClip(PoseClipBaker.Bake(rig.Look!, PoseClips.Get("Default")), armedClip);
        foreach (var name in new[] { "Default", "Walk", "Win", "Dead", "Fall" })
            player.AddClip(PoseClipBaker.Bake(rig.Look!, WithoutItem(PoseClips.Get(name))), name);
        var rest = WithoutItem(PoseClips.Get("Default"));
        player.Clip = PoseClipBaker.Bake(rig.Look!, rest);
        rig.Apply(rest.Keys[0].Pose);
    }

    /// <summary>The clip with the held item hidden, under a name of its own (baked clips are kept by name).</summary>
    private static PoseClip WithoutItem(PoseClip clip) => clip with
    {
        Name = clip.Name + "NoSword",
        Keys = clip.Keys.Select(k => k with
        {
            Pose = k.Pose with { Parts = k.Pose.Parts.Where(p => p.Part != CastRig.Item).Append(new PartPose(CastRig.Item, Visible: false)).ToArray() },
        }).ToArray(),
    };

    private static void Enemy(ObjectBuilder b, float s) => Enemy(b, s, "Lizardman");

    internal static OneStrokeMazeEnemy Enemy(ObjectBuilder b, float s, string look)
    {
        var body = b.AddChild("Body").At(0, -0.45f * s).Scale(0.5f * s).Mirror();
        LevelsContent.CastMember(body, look, 10).With<CharacterBase>();
        LevelsContent.HoldPose(body.SceneObject, "AttackIdle");
        var chara = body.SceneObject.GetComponent<CharacterBase>()!;
        chara.anim = body.SceneObject.GetComponent<SimpleAnimationController>();
        chara.dead = LevelsContent.Dissolvable(body.SceneObject);
        chara.shadow = body.SceneObject.GetComponent<CharacterRig>()?.Shadow;
        var enemy = b.SceneObject.AddComponent<OneStrokeMazeEnemy>();
        enemy.type = T.Enemy;
        enemy.body = body;
        enemy.chara = chara;
        enemy.IsSetOrder = true;
        return enemy;
    }
}
