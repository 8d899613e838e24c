using Platform;

namespace Morvane.Content;

/// <summary>
/// The shapes a level scene starts from. A story level: its root (holding the level's definition and its sound
/// list) with a sky; its cast through <see cref="StoryLevelKit.Member{T}"/>, its cover through
/// <see cref="StoryLevelKit.Fade"/>. A door-puzzle level: the root, its door controller and its world, closed by
/// <see cref="DoorPuzzleFrame.Close"/>. Win characters are named in the level's row of <see cref="LevelTable"/>.
/// </summary>
internal static class LevelFrame
{
    /// <summary>The root "Level_id" + <paramref name="id"/> with the level's sound list (key, effect).</summary>
    public static ObjectBuilder Root(SceneKit k, int id, params (string Key, string Effect)[] sounds)
        => sounds.Length == 0 ? LevelsContent.Root(k, id) : LevelsContent.Root(k, id, l => StoryLevelKit.Sounds(l, sounds));

    /// <summary>A story level's root with its sound list and a sky from <paramref name="skyTop"/> to <paramref name="skyBottom"/>.</summary>
    public static ObjectBuilder Story(SceneKit k, int id, Color skyTop, Color skyBottom, params (string Key, string Effect)[] sounds)
    {
        var root = Root(k, id, sounds);
        LevelsContent.Sky(root, skyTop, skyBottom);
        return root;
    }

    /// <summary>A story level whose view zooms out or scrolls far: its sky runs on past the gradient in the gradient's
    /// own end colours, so no edge of it shows at any zoom or scroll.</summary>
    public static ObjectBuilder WideStory(SceneKit k, int id, Color skyTop, Color skyBottom, params (string Key, string Effect)[] sounds)
    {
        var root = Root(k, id, sounds);
        LevelsContent.WideSky(root, skyTop, skyBottom);
        return root;
    }

    /// <summary>A door-puzzle level: its root with the sound list, the door controller "DoorPuzzle" (a
    /// <typeparamref name="T"/>) and the world "World" the player starts in.</summary>
    public static DoorPuzzleFrame DoorPuzzle<T>(SceneKit k, int id, params (string Key, string Effect)[] sounds) where T : DoorPuzzleController, new()
    {
        var root = Root(k, id, sounds);
        var controller = root.AddChild("DoorPuzzle").With<T>();
        return new DoorPuzzleFrame(root, controller, root.AddChild("World"));
    }
}
