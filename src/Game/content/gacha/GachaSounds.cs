/*
 * Synthesises the gacha sounds in code, from recipes keyed by name. Register hands the catalog one
 * loader per recipe, so no recipe runs at registration; Clip later loads by the same name through
 * ContentPaths.Sound. Register must therefore run before Clip can find these sounds.
 */
using Morvane.Content.Sound;
using Platform;
using static Morvane.Content.Sound.Wave;

namespace Morvane.Content;

/// <summary>The machine's own sounds, loadable as "SE/Gacha/" + name: the coin dropping in, the lever's ratchet,
/// the capsule opening (a brighter one for a very rare figure), the points rising, and the demon machine's call.</summary>
internal static class GachaSounds
{
    /// <summary>
    /// Each constant is at once the recipe key, the name given to Synth and the input to the
    /// content path, so they change together.
    /// </summary>
    public const string InsertCoin = "Gacha/InsertCoin", Lever = "Gacha/Lever", Result = "Gacha/Result",
        ResultRare = "Gacha/ResultRare", AddFP = "Gacha/AddFP", DemonIntro = "Gacha/DemonIntro";

    private static readonly Dictionary<string, Func<PcmClip>> recipes = new()
    {
        [InsertCoin] = () => new Synth(InsertCoin, 0.5f).Tone(0, 0.05f, 2400, 2200, Square, 0.25f, 30).Tone(0.08f, 0.06f, 1800, 1700, Square, 0.2f, 30)
            .Tone(0.2f, 0.2f, 500, 300, Triangle, 0.4f, 12).Build(),
        [Lever] = () =>
        {
            var s = new Synth(Lever, 0.9f);
            // Six clicks start 0.12 apart, at 0 to 0.6; the last noise burst ends at 0.65, inside
            // the 0.9 given to Synth.
            for (int i = 0; i < 6; i++) s.Noise(i * 0.12f, 0.05f, 3000, 1200, 0.5f, 40).Tone(i * 0.12f, 0.04f, 300, 250, Square, 0.2f, 40);
            return s.Build();
        },
        [Result] = () => new Synth(Result, 0.8f).Noise(0, 0.08f, 4000, 1500, 0.4f, 30).Notes(0.08f, 0.08f, Triangle, 0.4f, 6, 76, 79, 84).Build(),
        [ResultRare] = () => new Synth(ResultRare, 1.4f).Noise(0, 0.08f, 4000, 1500, 0.4f, 30).Notes(0.08f, 0.07f, Square, 0.3f, 5, 72, 76, 79, 84, 88, 91, 96)
            .Tone(0.6f, 0.7f, Synth.Hz(96), Synth.Hz(96), Sine, 0.25f, 2.5f, vibrato: 0.008f).Build(),
        [AddFP] = () => new Synth(AddFP, 0.6f).Notes(0, 0.05f, Sine, 0.4f, 8, 84, 88, 91, 96).Build(),
        [DemonIntro] = () => new Synth(DemonIntro, 2f).Tone(0, 1.8f, 55, 45, Saw, 0.35f, 1.2f, attack: 0.2f, vibrato: 0.02f)
            .Tone(0.3f, 1.5f, 82, 70, Square, 0.2f, 1.5f, attack: 0.3f, duty: 0.3f).Noise(0, 1.5f, 600, 200, 0.2f, 1.5f).Build(),
    };

    public static void Register(ContentCatalog catalog)
    {
        foreach (var (name, make) in recipes)
        {
            var m = make;
            // The slash becomes a dash only in the name passed to SoundCache, so "Gacha/Lever" is
            // "Gacha-Lever" there, while the catalog path is built from the unchanged name.
            catalog.AddReleasableAsset(ContentPaths.Sound(name), () => SoundContent.ToClip(SoundCache.Get("effect", name.Replace('/', '-'), m), stream: false));
        }
    }

    /// <summary>
    /// Expects a full constant such as "Gacha/Lever", prefix included; callers must handle null.
    /// </summary>
    public static AudioClip? Clip(string name) => Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound(name));
}
