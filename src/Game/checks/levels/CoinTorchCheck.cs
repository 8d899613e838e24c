using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9108 ("TestCoinTorch"): a cold torch in a cave holds the level's coin. Drag the burning stick to
/// it: the torch lights, the coin appears and is taken (once per profile), and the level is won.
/// </summary>
internal static class CoinTorchCheck
{
    public const int Id = 9108;
    public const string Scene = "TestCoinTorch";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.Hex(0x3B3450), P.Hex(0x5B5070), Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.4f).Layer("Back");
        root.AddChild("Wall").Quad(7.4f, 4f).Color(P.Hex(0x4A4060)).At(0, 3.6f).Layer("Bg", 1);
        CheckTorches.Torch<CoinTorch>(root, "Torch", 1.2f, -3.1f)
            .Link<CoinTorch, ZenthicCoin>("Coin", (t, c) => t.coin = c);
        root.With<LitTorchWins>().Link<LitTorchWins, Chapter0Torch>("Torch", (w, t) => w.torch = t);
        CheckTorches.Stick(root, -2f, -3f, "Torch");

        CoinClips.HiddenCoin(root, Id, 1.2f, 0.2f);
    }
}

/// <summary>Wins a moment after the torch catches fire, so the coin's flight can be seen.</summary>
public sealed class LitTorchWins : Component
{
    public Chapter0Torch? torch;
    private float lit;

    protected override void Update()
    {
        var level = GetComponent<Level>();
        if (level == null || level.IsFinished || torch is not { IsFire: true }) return;
        lit += Time.DeltaTime;
        if (lit >= 1.2f) level.Complete();
    }
}
