using Morvane.Content;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>
/// Our own check level (id 9001): pull the lever and the door opens, which wins; touch the spikes and the
/// level fails. It exercises taps, triggers, numbered actions, completion and failure end to end.
/// </summary>
internal static class TestLevelContent
{
    /// <summary>Level id of our own check level; no player sees it on the map.</summary>
    public const int Id = 9001;

    public static void Register(ContentCatalog catalog)
    {
        int id = Id;
        catalog.AddAsset("LevelData/" + id, () => new LevelData { Name = "Level" + id, level = id, stage = 0, bgmIndex = -1 });
        catalog.AddTemplate("Levels/Level_id" + id, Build);
    }

    private static SceneObject Build()
    {
        int id = Id;
        var root = new SceneObject("Level_id" + id);
        var level = root.AddComponent<Level>();
        level.data = Engine.Current.Content.Load<LevelData>("LevelData/" + id)!;

        var door = Block(root, "Door", new Vector3(0, 2f, 0), new Vector2(2f, 3f), new Color(0.55f, 0.36f, 0.2f));
        var doorUnit = door.AddComponent<Unit>();
        var open = door.AddComponent<UnitAction>();
        open.id = 1;
        open.isLevelComplete = true;
        var doorway = Block(door, "Doorway", new Vector3(0, 0, 0), new Vector2(1.6f, 2.6f), new Color(0.1f, 0.1f, 0.12f));
        doorway.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
        doorway.SetActive(false);
        var show = door.AddComponent<AnimationCallback>();
        show.nodes.Add(new AnimationCallbackNode { target = doorway, type = AnimationCallback.Type.ShowObject });
        var callback = door.AddComponent<UnitActionCallback>();
        callback.id = 1;

        var lever = Block(root, "Lever", new Vector3(-1.8f, -2f, 0), new Vector2(0.8f, 1.2f), new Color(0.85f, 0.7f, 0.2f));
        lever.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.2f);
        lever.AddComponent<Unit>().interaction = Unit.Interaction.Touch;
        var trigger = lever.AddComponent<ActionTrigger>();
        trigger.actions.Add(new TargetAction(doorUnit, 1));
        trigger.IsOneShot = true;
        trigger.sound = "Switch";

        var spikes = Block(root, "Spikes", new Vector3(1.8f, -2f, 0), new Vector2(1.2f, 0.6f), new Color(0.75f, 0.2f, 0.2f));
        spikes.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 0.6f);
        spikes.AddComponent<TestTrap>().interaction = Unit.Interaction.Touch;

        // A UI button over the level: giving up fails it too.
        var canvas = UIBuild.Canvas("Canvas");
        canvas.Transform.SetParent(root.Transform, false);
        var giveUp = root.AddComponent<TestGiveUp>();
        UIBuild.Button(canvas, "GiveUp", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(240, 90), new Color(0.3f, 0.3f, 0.35f), giveUp.GiveUp);
        return root;
    }

    private static SceneObject Block(SceneObject parent, string name, Vector3 pos, Vector2 size, Color color)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = pos;
        var r = go.AddComponent<SpriteRenderer>();
        r.QuadSize = size;
        r.Color = color;
        return go;
    }
}

/// <summary>A unit whose touch fails the level.</summary>
public sealed class TestTrap : Unit
{
    public override bool Detect()
    {
        level?.FailAndReloadLevel();
        return base.Detect();
    }
}

/// <summary>Fails the level from a UI button.</summary>
public sealed class TestGiveUp : Component
{
    public void GiveUp() => GetComponent<Level>()?.FailAndReloadLevel();
}
