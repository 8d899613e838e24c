using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9122 ("TestRotationSky"): the sky disc behind the hill, day colour above, night below, with the sun
/// and the moon on it. Dragged sideways it turns; when it turns into night the cottage window lights, and when it
/// turns back to day the window goes dark and the check is won.
/// </summary>
internal static class SkyCheck
{
    public const int Id = 9122;
    public const string Scene = "TestRotationSky";

    /// <summary>The sky starts a little short of the night, so one swipe to the left reaches it.</summary>
    public const float StartAngle = 100f;

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.Hex(0x2E3A66), P.Hex(0x8FB7D8), Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        var unit = root.AddChild("SkyDial").At(0, 1.2f).Collider(ColliderShape.Box(7f, 7f)).With<RotationSky>(s =>
        {
            s.DayColor = P.Hex(0x8FD3F4);
            s.NightColor = P.Hex(0x1E2448);
            s.IsSetNightColor = true;
            s.nightAngle = new Vector2(120, 240);
            s.FixedOrder = true;
        });
        var disc = unit.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Scale(7f).Rotate(StartAngle).Order(1);
        disc.AddChild("Sun").Sprite(ArtLibrary.Sprite("MazeSun")).At(0, 0.33f).Scale(0.16f).Order(2);
        disc.AddChild("Moon").Sprite(ArtLibrary.Sprite("MazeMoon")).At(0, -0.33f).Scale(0.14f).Order(2);
        unit.Then((go, _) =>
        {
            var s = go.GetComponent<RotationSky>()!;
            s.sky = go.Transform.Find("Disc")!.SceneObject;
            s.skySprite = s.sky.GetComponent<SpriteRenderer>();
            s.skySprite!.SharedMaterial = new Material(Shaders.Sky);
        });

        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Grass).At(0, -3.4f).Scale(9f, 5f).Order(10);
        var cottage = root.AddChild("Cottage").Sprite(ArtLibrary.Sprite("MazeHouse")).At(1.5f, -1.7f).Scale(2f).Order(11);
        cottage.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Charcoal).At(0.29f, -0.09f).Scale(0.22f).Order(13);
        cottage.AddChild("Lit").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Lemon).At(0.29f, -0.09f).Scale(0.22f).Order(14).Inactive();
        root.AddChild("Lamp").With<SkyLamp>().Then((go, kit) =>
        {
            var lamp = go.GetComponent<SkyLamp>()!;
            lamp.sky = kit.Find("Level_id" + Id + "/SkyDial").GetComponent<RotationSky>();
            lamp.lit = kit.Find("Level_id" + Id + "/Cottage/Lit");
        });

        var zizo = root.AddChild("Zizo").At(-1.6f, -2.4f).Scale(0.6f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}

/// <summary>The check's judge: the window lights while the sky says night; night come and gone wins.</summary>
public sealed class SkyLamp : Component
{
    public RotationSky? sky;
    public SceneObject? lit;
    private bool sawNight;

    protected override void Start()
    {
        if (sky != null) sky.TimeChanged += OnTimeChanged;
    }

    protected override void OnDestroy()
    {
        if (sky != null) sky.TimeChanged -= OnTimeChanged;
    }

    private void OnTimeChanged(bool night)
    {
        lit?.SetActive(night);
        if (night) sawNight = true;
        else if (sawNight) GameController.Instance?.level?.Complete();
    }
}
