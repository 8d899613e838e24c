using Kestrune.Engine;
using Platform;

namespace Game.Tests.Minigames;

/// <summary>Pieces the board fixtures build alike.</summary>
internal static class BoardBits
{
    /// <summary>An empty object under <paramref name="parent"/> at a local point.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = at;
        return c;
    }
}
