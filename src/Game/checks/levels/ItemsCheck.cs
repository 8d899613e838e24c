using Morvane.Content;
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9104 ("TestDragItems"): an apple taken from the basket (a touch) or pulled from the tree (a short
/// drag) is dragged as a copy. Zizo takes it, which wins; the rock refuses it with a buzz and the apple goes
/// back to where it came from; dropped anywhere else it goes back too.
/// </summary>
internal static class ItemsCheck
{
    public const int Id = 9104;
    public const string Scene = "TestDragItems";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.4f).Layer("Back");

        var zizo = root.AddChild("Zizo").At(1.6f, -3f).Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 1.1f))
            .With<ItemTaker>(t => t.wanted = true)
            .Link<ItemTaker>("HeldApple", (t, a) => t.shown = a);
        LevelsContent.CastMember(zizo, "Zizo", 10);
        root.AddChild("HeldApple").Sprite(ArtLibrary.Sprite("Apple")).At(1.1f, -1.6f).Scale(0.6f).Order(40).Inactive();

        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(-1.9f, 1.4f).Scale(1.3f).Order(5)
            .Collider(ColliderShape.Box(1.6f, 1.2f).At(0, 0.5f))
            .With<ItemTaker>(t => t.wanted = false);
        root.AddChild("RockGround").Sprite(ArtLibrary.Sprite("Floor")).Scale(3f, 1f).At(-1.9f, 1.2f).Layer("Back");

        root.AddChild("TreeGround").Sprite(ArtLibrary.Sprite("Floor")).Scale(3f, 1f).At(1.8f, 1.2f).Layer("Back");
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(1.8f, 1.45f).Scale(1.2f).Order(2);
        root.AddChild("TreeApple").Sprite(ArtLibrary.Sprite("Apple")).At(1.5f, 3.35f).Scale(0.6f).Order(6)
            .Collider(ColliderShape.Box(1f, 1f))
            .With<DragAndDropItemWithDetectLen>(u => { u.dragStartDetectLen = 0.5f; u.FixedOrder = true; })
            .Link<DragAndDropItemWithDetectLen, DragAndDropItem>("AppleCopy", (u, c) => u.other = c);
        root.AddChild("Basket").Sprite(ArtLibrary.Sprite("Bag")).At(-1.8f, -3.1f).Scale(1f).Order(10)
            .Collider(ColliderShape.Box(1.2f, 1.2f).At(0, 0.5f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; })
            .Link<DragAndDropItem, DragAndDropItem>("AppleCopy", (u, c) => u.other = c);
        root.AddChild("AppleCopy").Sprite(ArtLibrary.Sprite("Apple")).At(-1.8f, -2.5f).Scale(0.7f).Order(60)
            .Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<DragAndDropItem>(u =>
            {
                u.IsDragOne = true;
                u.IsRevive = false;
                u.FixedOrder = true;
                u.draggingOffset = new Vector3(0, 0.4f, 0);
            })
            .Link<DragAndDropItem, Unit>("Zizo", (u, z) => u.dropTargetUnits.Add(z))
            .Link<DragAndDropItem, Unit>("Rock", (u, r) => u.dropTargetUnits.Add(r))
            .Inactive();
    }
}

/// <summary>A target of the check level: the wanted one takes the item and wins; the other refuses it.</summary>
public sealed class ItemTaker : Unit
{
    public bool wanted;
    public SceneObject? shown;

    public override void OnItemDropped(Unit item)
    {
        var dropped = item as DragAndDropItem;
        if (!wanted)
        {
            level?.PlaySound("Denied", Vibration.Mode.Nope);
            dropped?.Reset();
            return;
        }
        dropped?.Hide();
        shown?.SetActive(true);
        level?.Complete();
    }
}
