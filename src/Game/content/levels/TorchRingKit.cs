using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The pieces of a torch door's ring that the levels with one build alike: a wall torch that the circling fires
/// light (stick, cup, cold wick and its flame), and a fire that circles the ring's middle.
/// </summary>
internal static class TorchRingKit
{
    /// <summary>A torch "<paramref name="name"/>" under the door's controller <paramref name="game"/>, at
    /// (<paramref name="x"/>, <paramref name="y"/>) from it; a fire within <paramref name="reach"/> of its cup lights it.</summary>
    public static ObjectBuilder Torch(ObjectBuilder game, string name, float x, float y, float reach)
    {
        var torch = game.AddChild(name).At(x, y).Collider(ColliderShape.Circle(reach, trigger: true)).With<FireTorchGameTorch>();
        torch.AddChild("Stick").Quad(0.12f, 0.7f).Color(P.DarkWood).At(0, -0.25f).Layer("Back", 6);
        torch.AddChild("Cup").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Steel).At(0, 0.1f).Scale(0.28f, 0.14f).Layer("Back", 7);
        torch.AddChild("Off").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(0, 0.2f).Scale(0.16f, 0.08f).Layer("Back", 8);
        torch.AddChild("On").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.3f).Scale(0.5f).Layer("Back", 7).Inactive();
        return torch.Link<FireTorchGameTorch>("./On", (t, o) => t.onObject = o).Link<FireTorchGameTorch>("./Off", (t, o) => t.offObject = o);
    }

    /// <summary>A fire "<paramref name="name"/>" under <paramref name="parent"/> that circles <paramref name="centre"/>
    /// at <paramref name="radius"/>, one turn in <paramref name="timeToRotate"/> seconds, owned by the controller at
    /// <paramref name="controllerPath"/>; its flame is kept upright.</summary>
    public static ObjectBuilder Fire(ObjectBuilder parent, string name, Vector2 centre, float radius, float timeToRotate, string controllerPath)
    {
        var fire = parent.AddChild(name).At(centre.X + radius, centre.Y).With<FireTorchGameFire>(f =>
        {
            f.center = new Vector3(centre.X, centre.Y, 0);
            f.radius = radius;
            f.timeToRotate = timeToRotate;
        }).Link<FireTorchGameFire, FireTorchGameController>(controllerPath, (f, c) => f.controller = c);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.5f).Layer("Back", 12);
        return fire.Link<FireTorchGameFire>("./Flame", (f, o) => f.body = o.Transform);
    }
}
