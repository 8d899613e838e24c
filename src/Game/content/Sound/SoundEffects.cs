/*
 * Turns an effect name into a short mono clip by running that name's recipe, which lays tones and
 * filtered noise into one Synth buffer and ends with Build. Get is the usual way in and goes
 * through SoundCache, so the recipe runs only when neither memory nor disk can supply the sound;
 * Make runs the recipe directly and gives the caller its own copy. MakeAllInBackground, started by
 * SoundContent's engine setup, fills the cache ahead of play. The private helpers hold the shapes
 * that several recipes share or that need a loop. Sounds repeat exactly because their random
 * numbers are seeded from the name.
 */
using static Morvane.Content.Sound.Wave;

namespace Morvane.Content.Sound;

/// <summary>The global effect table: every effect the game plays by name, each made by a few synth voices.</summary>
public static class SoundEffects
{
    /// <summary>
    /// The key must match the name given to the builder: the key finds the sound and names its
    /// cache entry, while the builder's name seeds the noise and names a freshly made clip. Volumes
    /// only balance the voices within one effect, since Build scales the loudest sample to 0.85; a
    /// recipe with a single voice, such as Select, comes out equally loud whatever its volume. In
    /// note lists 0 is a rest: Stupid3 leaves its fourth slot empty and puts a sliding tone there,
    /// at 3 * 0.18 = 0.54 s. A key entered twice would silently replace the earlier recipe.
    /// </summary>
    private static readonly Dictionary<string, Func<PcmClip>> recipes = new(StringComparer.Ordinal)
    {
        ["Arrow"] = () => S("Arrow", 0.35f).Noise(0, 0.3f, 6000, 1500, 0.6f, 8, highPass: true).Tone(0, 0.25f, 900, 500, Sine, 0.2f, 10).Build(),
        ["Bound"] = () => S("Bound", 0.3f).Tone(0, 0.25f, 180, 420, Sine, 0.9f, 10).Tone(0, 0.06f, 90, 60, Triangle, 0.6f, 30).Build(),
        ["Cancel"] = () => S("Cancel", 0.25f).Notes(0, 0.08f, Square, 0.4f, 14, 76, 69).Build(),
        ["Capped"] = () => S("Capped", 0.3f).Tone(0, 0.05f, 1200, 800, Square, 0.4f, 40).Noise(0, 0.08f, 3000, 800, 0.5f, 30).Tone(0.02f, 0.2f, 300, 260, Triangle, 0.5f, 14).Build(),
        ["Cash"] = () => S("Cash", 0.6f).Notes(0, 0.07f, Square, 0.35f, 6, 88, 93).Noise(0.05f, 0.4f, 9000, 4000, 0.15f, 8, highPass: true).Build(),
        ["Cheer"] = () => Crowd("Cheer", 1.6f, 1.4f),
        ["Close"] = () => S("Close", 0.2f).Tone(0, 0.15f, 700, 350, Sine, 0.6f, 18).Build(),
        ["CloseDoor"] = () => Slam("CloseDoor", 0.9f),
        ["Denied"] = () => S("Denied", 0.4f).Tone(0, 0.15f, 200, 190, Square, 0.4f, 4, duty: 0.3f).Tone(0.17f, 0.2f, 160, 150, Square, 0.4f, 4, duty: 0.3f).Build(),
        ["Door"] = () => Creak("Door", 0.9f, 1f),
        ["DoorClose"] = () => Slam("DoorClose", 0.7f),
        ["Fall"] = () => S("Fall", 0.9f).Tone(0, 0.85f, 1200, 150, Triangle, 0.5f, 1.5f, vibrato: 0.02f).Build(),
        ["Fanfare"] = () => Jingle("Fanfare", new[] { 72, 76, 79, 84, 0, 79, 84 }, 0.12f, Square, 0.3f),
        ["FanfareDark"] = () => Jingle("FanfareDark", new[] { 69, 72, 75, 81, 0, 75, 80 }, 0.16f, Saw, 0.3f),
        ["FanfareSpecial"] = () => Jingle("FanfareSpecial", new[] { 72, 76, 79, 84, 88, 91, 96, 0, 91, 96 }, 0.1f, Square, 0.28f),
        ["FootStepFastx3"] = () => S("FootStepFastx3", 0.45f).Noise(0, 0.06f, 900, 300, 0.9f, 40).Noise(0.13f, 0.06f, 900, 300, 0.9f, 40).Noise(0.26f, 0.06f, 900, 300, 0.9f, 40).Build(),
        ["Freezing"] = () => S("Freezing", 1.2f).Noise(0, 1.1f, 3000, 12000, 0.4f, 2, highPass: true).Tone(0, 1.1f, 2000, 3200, Sine, 0.15f, 2, vibrato: 0.05f).Tone(0.3f, 0.8f, 2637, 2637, Triangle, 0.12f, 3).Build(),
        ["Blizzard"] = () => S("Blizzard", 2.4f).Noise(0, 2.4f, 350, 900, 0.55f, 0, attack: 0.25f).Noise(0, 2.4f, 2500, 5000, 0.18f, 0, highPass: true, attack: 0.4f).Tone(0, 2.4f, 320, 460, Sine, 0.05f, 0, attack: 0.6f, vibrato: 0.08f).Build(),
        ["Horn"] = () => S("Horn", 1.5f).Tone(0, 1.4f, 196, 196, Saw, 0.3f, 1.2f, attack: 0.08f, vibrato: 0.01f).Tone(0, 1.4f, 294, 294, Triangle, 0.2f, 1.2f, attack: 0.1f).Build(),
        ["Hoot"] = () => S("Hoot", 0.8f).Tone(0, 0.22f, 430, 390, Sine, 0.7f, 8).Tone(0.32f, 0.35f, 430, 360, Sine, 0.7f, 6).Build(),
        ["Breathe"] = () => S("Breathe", 0.7f).Noise(0, 0.6f, 400, 1400, 0.6f, 2).Build(),
        ["Hit"] = () => S("Hit", 0.35f).Noise(0, 0.12f, 4000, 500, 0.9f, 25).Tone(0, 0.2f, 160, 60, Sine, 0.9f, 14).Build(),
        ["Hit2"] = () => S("Hit2", 0.4f).Noise(0, 0.15f, 6000, 900, 0.8f, 20).Tone(0, 0.25f, 220, 80, Square, 0.4f, 12).Build(),
        ["Jump"] = () => S("Jump", 0.3f).Tone(0, 0.25f, 280, 720, Square, 0.4f, 6, duty: 0.25f).Build(),
        ["Landing"] = () => S("Landing", 0.3f).Noise(0, 0.15f, 1200, 200, 0.8f, 22).Tone(0, 0.15f, 120, 60, Sine, 0.8f, 18).Build(),
        ["Crack"] = () => S("Crack", 0.4f).Noise(0, 0.05f, 8000, 2500, 0.9f, 40, highPass: true).Noise(0.03f, 0.25f, 1800, 300, 0.7f, 14).Tone(0.02f, 0.2f, 160, 70, Triangle, 0.5f, 16).Build(),
        ["Landing2"] = () => S("Landing2", 0.45f).Noise(0, 0.3f, 2000, 150, 0.9f, 12).Tone(0, 0.3f, 90, 40, Sine, 1f, 10).Build(),
        ["Laugh2"] = () => Laugh("Laugh2", 300),
        ["LevelUp"] = () => Jingle("LevelUp", new[] { 72, 74, 76, 77, 79, 81, 83, 84 }, 0.06f, Square, 0.3f),
        ["Lose"] = () => Jingle("Lose", new[] { 67, 66, 65, 64 }, 0.25f, Triangle, 0.4f, vibrato: 0.01f),
        ["Miss"] = () => S("Miss", 0.4f).Noise(0, 0.35f, 800, 3000, 0.5f, 6, highPass: true).Build(),
        ["Monster1"] = () => Growl("Monster1", 70, 1.0f),
        ["Monster2"] = () => Growl("Monster2", 110, 0.8f),
        ["OpenDoor"] = () => Creak("OpenDoor", 1.0f, 1.3f),
        ["PickItem"] = () => S("PickItem", 0.35f).Notes(0, 0.06f, Square, 0.35f, 10, 84, 88, 91).Build(),
        ["Popup"] = () => S("Popup", 0.2f).Tone(0, 0.15f, 500, 1100, Sine, 0.7f, 14).Build(),
        ["Reset"] = () => S("Reset", 0.5f).Tone(0, 0.45f, 900, 200, Saw, 0.3f, 4).Noise(0, 0.4f, 4000, 300, 0.2f, 5).Build(),
        ["Rub"] = () => S("Rub", 0.6f).Noise(0, 0.25f, 1500, 2500, 0.5f, 2).Noise(0.3f, 0.25f, 2500, 1500, 0.5f, 2).Build(),
        ["Select"] = () => S("Select", 0.12f).Tone(0, 0.1f, 880, 880, Square, 0.35f, 20).Build(),
        ["Select2"] = () => S("Select2", 0.15f).Tone(0, 0.12f, 660, 990, Triangle, 0.6f, 16).Build(),
        ["Select3"] = () => S("Select3", 0.18f).Notes(0, 0.05f, Square, 0.3f, 18, 79, 86).Build(),
        ["Select4"] = () => S("Select4", 0.15f).Tone(0, 0.12f, 1320, 1320, Sine, 0.6f, 24).Tone(0, 0.12f, 1980, 1980, Sine, 0.2f, 30).Build(),
        ["Shock"] = () => S("Shock", 0.7f).Tone(0, 0.6f, 90, 95, Square, 0.4f, 3, vibrato: 0.3f, duty: 0.2f).Noise(0, 0.6f, 5000, 2000, 0.3f, 3, highPass: true).Build(),
        ["Shoot"] = () => S("Shoot", 0.35f).Noise(0, 0.25f, 5000, 800, 0.7f, 12).Tone(0, 0.2f, 600, 150, Square, 0.3f, 10).Build(),
        ["SmallBomb"] = () => S("SmallBomb", 0.8f).Noise(0, 0.7f, 3000, 100, 1f, 6).Tone(0, 0.4f, 80, 35, Sine, 0.9f, 6).Build(),
        ["Solved"] = () => Jingle("Solved", new[] { 79, 84, 88 }, 0.09f, Sine, 0.5f),
        ["Solved2"] = () => Jingle("Solved2", new[] { 76, 79, 83, 88 }, 0.08f, Triangle, 0.5f),
        ["Solving2"] = () => S("Solving2", 0.3f).Notes(0, 0.07f, Triangle, 0.5f, 10, 81, 76).Build(),
        ["Strike"] = () => S("Strike", 0.45f).Noise(0, 0.08f, 9000, 2000, 0.7f, 30, highPass: true).Noise(0.02f, 0.3f, 2500, 200, 0.8f, 12).Tone(0.02f, 0.3f, 140, 50, Sine, 0.8f, 10).Build(),
        ["Stupid"] = () => Boing("Stupid", 200, 140),
        ["Stupid2"] = () => Boing("Stupid2", 260, 170),
        ["Stupid3"] = () => S("Stupid3", 0.8f).Notes(0, 0.18f, Square, 0.35f, 3, 70, 69, 68, 0).Tone(0.54f, 0.25f, Synth.Hz(67), Synth.Hz(64), Square, 0.35f, 3, vibrato: 0.04f).Build(),
        ["Surprise"] = () => S("Surprise", 0.5f).Tone(0, 0.4f, 400, 1400, Triangle, 0.6f, 3, vibrato: 0.03f).Build(),
        ["Swing"] = () => Whoosh("Swing", 0.3f, 1200, 3000),
        ["Swing2"] = () => Whoosh("Swing2", 0.22f, 900, 3600),
        ["Switch"] = () => S("Switch", 0.12f).Noise(0, 0.03f, 8000, 3000, 0.7f, 60).Tone(0, 0.05f, 2000, 1500, Square, 0.3f, 60).Build(),
        ["Switch2"] = () => S("Switch2", 0.2f).Noise(0, 0.04f, 6000, 2000, 0.7f, 50).Noise(0.08f, 0.04f, 4000, 1500, 0.6f, 50).Build(),
        ["Switch3"] = () => S("Switch3", 0.25f).Tone(0, 0.06f, 1000, 700, Square, 0.4f, 40).Tone(0.1f, 0.1f, 1400, 1400, Sine, 0.4f, 20).Build(),
        // A key turned in a lock: two quick metal clicks, the bolt sliding back.
        ["Unlock"] = () => S("Unlock", 0.4f).Noise(0, 0.03f, 7000, 3000, 0.7f, 60).Noise(0.09f, 0.03f, 6000, 2500, 0.7f, 60).Tone(0.1f, 0.22f, 420, 260, Triangle, 0.4f, 10).Build(),
        ["SwitchOn"] = () => S("SwitchOn", 0.35f).Noise(0, 0.04f, 6000, 2000, 0.6f, 50).Tone(0.04f, 0.28f, 500, 1000, Sine, 0.5f, 6).Build(),
        ["Sword2"] = () => Blade("Sword2", 2600),
        ["Sword3"] = () => Blade("Sword3", 3000),
        ["Sword4"] = () => Blade("Sword4", 2200),
        ["SwordHit"] = () => S("SwordHit", 0.6f).Noise(0, 0.1f, 9000, 3000, 0.6f, 25, highPass: true).Tone(0, 0.5f, 1760, 1740, Sine, 0.35f, 6).Tone(0, 0.5f, 2490, 2470, Sine, 0.2f, 7).Tone(0, 0.15f, 200, 80, Sine, 0.6f, 18).Build(),
        ["Warp"] = () => S("Warp", 0.9f).Tone(0, 0.85f, 200, 1600, Sine, 0.5f, 1, vibrato: 0.15f).Tone(0, 0.85f, 300, 2400, Triangle, 0.2f, 1.5f, vibrato: 0.1f).Build(),
        ["Water"] = () => Splash("Water"),
        // Second-chapter garden and road: a dog's two barks, a root's scream, a wingbeat, leaves rustling, a crow's caw.
        ["Bark"] = () => S("Bark", 0.5f).Tone(0, 0.12f, 520, 300, Saw, 0.55f, 10, vibrato: 0.05f).Noise(0, 0.1f, 1800, 600, 0.4f, 20)
            .Tone(0.2f, 0.14f, 560, 320, Saw, 0.55f, 10, vibrato: 0.05f).Noise(0.2f, 0.12f, 1800, 600, 0.4f, 20).Build(),
        ["Scream"] = () => S("Scream", 2.0f).Tone(0, 1.9f, 1250, 1650, Saw, 0.45f, 0.8f, attack: 0.05f, vibrato: 0.09f)
            .Tone(0, 1.9f, 1900, 2400, Square, 0.15f, 0.8f, attack: 0.05f, vibrato: 0.12f, duty: 0.3f).Noise(0, 1.9f, 5000, 3000, 0.15f, 1f, highPass: true).Build(),
        ["Wing"] = () => S("Wing", 0.7f).Noise(0, 0.25f, 500, 1500, 0.8f, 6, attack: 0.08f).Noise(0.33f, 0.25f, 500, 1500, 0.8f, 6, attack: 0.08f).Build(),
        ["Bush"] = () => S("Bush", 0.45f).Noise(0, 0.4f, 2500, 5000, 0.5f, 5, highPass: true, attack: 0.03f).Noise(0.1f, 0.25f, 1200, 2500, 0.3f, 8).Build(),
        ["Bird"] = () => S("Bird", 0.45f).Tone(0, 0.18f, 900, 620, Saw, 0.45f, 6, vibrato: 0.06f).Tone(0.22f, 0.18f, 880, 600, Saw, 0.45f, 6, vibrato: 0.06f).Build(),
        ["Fire2"] = () => S("Fire2", 1.2f).Noise(0, 1.15f, 600, 1400, 0.8f, 1.2f).Noise(0.1f, 0.9f, 3000, 6000, 0.2f, 2, highPass: true).Build(),
        // A camera shutter: two short clicks of bright noise.
        ["Shutter"] = () => S("Shutter", 0.25f).Noise(0, 0.03f, 8000, 3000, 0.8f, 60).Noise(0.09f, 0.05f, 6000, 2000, 0.7f, 45).Build(),
        ["Pashi"] = () => S("Pashi", 0.25f).Noise(0, 0.2f, 7000, 2500, 0.9f, 28).Tone(0, 0.05f, 1800, 900, Square, 0.2f, 50).Build(),
        ["Plowing"] = () => S("Plowing", 0.9f).Noise(0, 0.85f, 300, 700, 0.9f, 1.5f).Noise(0, 0.85f, 2000, 1200, 0.2f, 2, highPass: true).Tone(0, 0.8f, 70, 60, Saw, 0.15f, 1).Build(),
        // The ground quaking: a long low rumble with a few heavier jolts in it.
        ["Quake"] = () => S("Quake", 1.6f).Noise(0, 1.6f, 90, 260, 0.8f, 0, attack: 0.15f).Tone(0, 1.6f, 48, 40, Saw, 0.25f, 0, attack: 0.2f)
            .Noise(0.3f, 0.2f, 200, 90, 0.6f, 12).Noise(0.95f, 0.2f, 220, 90, 0.5f, 12).Build(),
        // A war drum: a deep thump under a short slap of the skin.
        ["Drum"] = () => S("Drum", 0.45f).Tone(0, 0.4f, 130, 55, Sine, 1f, 9).Noise(0, 0.06f, 2500, 600, 0.5f, 40).Build(),
        // The crystal chimes of the pairs game, one pitch per pair, each with a fifth above it.
        ["Chime1"] = () => Chime("Chime1", 67),
        ["Chime2"] = () => Chime("Chime2", 72),
        ["Chime3"] = () => Chime("Chime3", 76),
        ["Chime4"] = () => Chime("Chime4", 79),
        ["Chime5"] = () => Chime("Chime5", 84),
        ["Chime6"] = () => Chime("Chime6", 88),
        ["Shining"] = () => S("Shining", 0.9f).Notes(0, 0.07f, Sine, 0.35f, 5, 96, 100, 103, 108, 103).Noise(0, 0.8f, 8000, 12000, 0.08f, 3, highPass: true).Build(),
        // The dark bell: one deep toll with its hum ringing out, long enough to loop as a slow tolling.
        ["DarkBell"] = () => S("DarkBell", 2.4f).Tone(0, 2.3f, 98, 97, Sine, 0.8f, 1.4f).Tone(0, 1.6f, 196 * 1.19f, 196 * 1.18f, Sine, 0.35f, 2.2f)
            .Tone(0, 0.9f, 392 * 1.5f, 392 * 1.49f, Triangle, 0.15f, 4f).Noise(0, 0.05f, 3000, 800, 0.3f, 40).Build(),
        // Steady rain: a soft hiss that loops without a seam.
        ["Rain"] = () => S("Rain", 2f).Noise(0, 2f, 5000, 5000, 0.3f, 0, highPass: true).Noise(0, 2f, 900, 900, 0.12f, 0).Build(),
    };

    /// <summary>
    /// The warming run, null until the first request and read or set only under the lock. It is
    /// kept after it finishes, so later engine starts get the same task and do not check the cache
    /// again.
    /// </summary>
    private static Task? warming;

    /// <summary>
    /// SoundContent.EffectTable fills its array in this order, so the place of a name here is the
    /// index of its clip there.
    /// </summary>
    public static IEnumerable<string> Names => recipes.Keys;

    /// <summary>The effect, shared while anything holds it and kept in the game's cache (its samples are not to be
    /// written), or null for a name not in the table.</summary>
    public static PcmClip? Get(string name) => recipes.TryGetValue(name, out var make) ? SoundCache.Get("effect", name, make) : null;

    /// <summary>Makes every effect not in the game's cache yet, on worker threads (about a tenth of a second of work
    /// when the cache is empty, nothing when it is full), so effects are ready when first played.</summary>
    public static Task MakeAllInBackground()
    {
        // Without the lock two engines starting together could both find no task and start two
        // runs. It covers only the creation of the task, so callers do not wait for the synthesis.
        lock (recipes)
            // Two workers, as for the pictures: one per core would start a dozen threads, each with its own stack and
            // allocation arena, to check files that are nearly always there.
            return warming ??= Task.Run(() => Parallel.ForEach(recipes.Keys, new ParallelOptions { MaxDegreeOfParallelism = 2 }, n =>
            {
                // Checking first avoids reading the samples of effects already on disk. The clip
                // Get returns is dropped on purpose: the gain is the cache entry, and SoundCache
                // keeps only a weak reference in memory. If the game asks for an effect while it
                // is being made here, SoundCache lets both wait on the same job.
                if (!SoundCache.IsCached("effect", n)) Get(n);
            }));
    }

    /// <summary>
    /// Tells whether a recipe exists, matching case exactly; it says nothing about whether the
    /// sound has been made or cached.
    /// </summary>
    public static bool Has(string name) => recipes.ContainsKey(name);

    /// <summary>A fresh clip of the effect, or null for a name not in the table.</summary>
    public static PcmClip? Make(string name) => recipes.TryGetValue(name, out var make) ? make() : null;

    /// <summary>
    /// Starts a recipe at the default rate without wrapping. The length fixes the buffer, 0.5 s
    /// being 22050 samples, and whatever a voice would write past the end is dropped, so the length
    /// must cover the last voice.
    /// </summary>
    private static Synth S(string name, float seconds) => new(name, seconds);

    /// <summary>
    /// Plays MIDI note numbers at a fixed step, each doubled an octave lower, with a long final
    /// note.
    /// </summary>
    private static PcmClip Jingle(string name, int[] notes, float step, Wave wave, float vol, float vibrato = 0f)
    {
        // The last note starts one step before notes.Length * step and lasts 0.75 s, so 0.8 s
        // always leaves room for it. Fanfare has 7 notes at 0.12 s: the buffer is 1.64 s, and the
        // last note runs from 0.72 to 1.47 s.
        var s = S(name, notes.Length * step + 0.8f);
        for (int i = 0; i < notes.Length; i++)
        {
            // A rest still uses up its step because the start time comes from the index. It must
            // be skipped before the pitch is worked out, since 0 is also a valid MIDI number and
            // would sound as a very low tone.
            if (notes[i] <= 0) continue;
            // Goes by position, so a list ending in a rest would have no long final note.
            bool last = i == notes.Length - 1;
            // Notes last 1.4 steps so that each runs into the next and the tune sounds joined; at
            // a step of 0.12 s that is 0.168 s.
            float dur = last ? 0.75f : step * 1.4f;
            // The final note decays at half the rate and takes a slight vibrato of its own in
            // place of the caller's: in Lose the first three notes use 0.01 and the last 0.006.
            s.Tone(i * step, dur, Synth.Hz(notes[i]), Synth.Hz(notes[i]), wave, vol, last ? 2.5f : 5f, vibrato: last ? 0.006f : vibrato);
            // Twelve semitones down halves the frequency, so note 72 at about 523 Hz gets a softer
            // triangle at about 262 Hz beneath it.
            s.Tone(i * step, dur, Synth.Hz(notes[i] - 12), Synth.Hz(notes[i] - 12), Triangle, vol * 0.5f, last ? 2.5f : 5f);
        }
        return s.Build();
    }

    /// <summary>
    /// A bed of noise with nine voices scattered over it.
    /// </summary>
    private static PcmClip Crowd(string name, float seconds, float rise)
    {
        var s = S(name, seconds);
        // A larger rise makes the noise fade more slowly, as the decay is its inverse: 1.4 gives
        // about 0.71, which leaves roughly a third of the level after 1.6 s.
        s.Noise(0, seconds, 900, 1800, 0.6f, 1f / rise);
        for (int i = 0; i < 9; i++)
        {
            // Random01 draws from the same sequence that the noise above has been using, so
            // changing that noise's length, or the order of these calls, moves and retunes every
            // voice. Starts fall in the first half of the sound and pitches between 300 and 800
            // Hz.
            float at = s.Random01() * seconds * 0.5f, f = 300 + s.Random01() * 500;
            s.Tone(at, 0.5f, f, f * 1.3f, Saw, 0.08f, 3, attack: 0.05f, vibrato: 0.04f);
        }
        return s.Build();
    }

    /// <summary>A struck crystal: a bright bell tone with its fifth, ringing out.</summary>
    private static PcmClip Chime(string name, int midi) => S(name, 0.9f)
        .Tone(0, 0.85f, Synth.Hz(midi), Synth.Hz(midi), Sine, 0.55f, 3.5f)
        .Tone(0, 0.6f, Synth.Hz(midi + 7), Synth.Hz(midi + 7), Sine, 0.2f, 5f)
        .Tone(0, 0.08f, Synth.Hz(midi + 24), Synth.Hz(midi + 24), Triangle, 0.15f, 30f).Build();

    /// <summary>
    /// The voices have fixed lengths and the longest ends at 0.5 s, so seconds only sets how much
    /// silence follows, and a value below 0.5 would cut the thump. CloseDoor and DoorClose also
    /// differ in their noise, through their names.
    /// </summary>
    private static PcmClip Slam(string name, float seconds) =>
        S(name, seconds).Noise(0, 0.4f, 1500, 120, 1f, 9).Tone(0, 0.5f, 95, 45, Sine, 1f, 7).Noise(0.02f, 0.08f, 5000, 2000, 0.3f, 40).Build();

    /// <summary>
    /// Pitch scales the frequencies but not the timing: 1.3 turns the 140 to 210 Hz sweep into 182
    /// to 273 Hz.
    /// </summary>
    private static PcmClip Creak(string name, float seconds, float pitch)
    {
        var s = S(name, seconds);
        s.Tone(0, seconds * 0.8f, 140 * pitch, 210 * pitch, Saw, 0.35f, 1.2f, attack: 0.05f, vibrato: 0.12f);
        // An octave above the first tone, thin because of the narrow pulse. Its slightly smaller
        // vibrato keeps the two from moving in exact step.
        s.Tone(0, seconds * 0.8f, 280 * pitch, 420 * pitch, Square, 0.1f, 1.5f, attack: 0.05f, vibrato: 0.1f, duty: 0.15f);
        // The closing knock starts just before the tones stop at 0.8 of the length, so no gap is
        // heard. It lasts a fixed 0.2 s, so a much shorter sound would cut it off.
        return s.Noise(seconds * 0.78f, 0.2f, 1200, 200, 0.7f, 20).Build();
    }

    private static PcmClip Laugh(string name, float f)
    {
        var s = S(name, 1.0f);
        // Five bursts of 0.12 s, 0.16 s apart, leave short gaps between them. Each starts 4% of f
        // lower than the one before and slides down 15%: with f at 300 the last goes from 252 to
        // about 214 Hz.
        for (int i = 0; i < 5; i++) s.Tone(i * 0.16f, 0.12f, f * (1 - i * 0.04f), f * 0.85f * (1 - i * 0.04f), Saw, 0.5f, 8, attack: 0.01f, vibrato: 0.02f);
        return s.Noise(0, 0.8f, 1500, 800, 0.1f, 3).Build();
    }

    /// <summary>
    /// The tone falls to 0.7 of f, 70 to 49 Hz for Monster1. The noise shares its length, attack
    /// and decay, so both swell and fade as one voice.
    /// </summary>
    private static PcmClip Growl(string name, float f, float seconds) =>
        S(name, seconds).Tone(0, seconds, f, f * 0.7f, Saw, 0.6f, 1.5f, attack: 0.08f, vibrato: 0.08f).Noise(0, seconds, 400, 200, 0.5f, 1.5f, attack: 0.08f).Build();

    /// <summary>
    /// A single sliding tone whose wobble comes from the strong vibrato: at Synth's fixed 6 Hz it
    /// swings 12% either way almost four times in 0.65 s.
    /// </summary>
    private static PcmClip Boing(string name, float f0, float f1) =>
        S(name, 0.7f).Tone(0, 0.65f, f0, f1, Triangle, 0.7f, 2.5f, vibrato: 0.12f).Build();

    /// <summary>
    /// The attack takes 35% of the length, 0.105 s for Swing, so the noise swells like passing air;
    /// the default attack would make it start like a blow.
    /// </summary>
    private static PcmClip Whoosh(string name, float seconds, float c0, float c1) =>
        S(name, seconds).Noise(0, seconds, c0, c1, 0.9f, 3, attack: seconds * 0.35f).Build();

    /// <summary>
    /// The ring enters at 0.12 s, while the swish is still sounding. The upper partial sits at
    /// about 1.51 times the ring, not a whole multiple, which makes it sound like metal and not
    /// like a musical note.
    /// </summary>
    private static PcmClip Blade(string name, float ring) =>
        S(name, 0.55f).Noise(0, 0.22f, 1500, 5000, 0.7f, 5, attack: 0.06f).Tone(0.12f, 0.4f, ring, ring * 0.98f, Sine, 0.25f, 8).Tone(0.12f, 0.4f, ring * 1.51f, ring * 1.5f, Sine, 0.12f, 10).Build();

    private static PcmClip Splash(string name)
    {
        var s = S(name, 0.8f);
        s.Noise(0, 0.5f, 3000, 600, 0.7f, 7);
        for (int i = 0; i < 6; i++)
        {
            // The latest drop starts just before 0.55 s and lasts 0.08 s, so all six fit in the
            // 0.8 s buffer. As in Crowd, the draws continue the sequence the noise has used, so
            // their order matters.
            float at = 0.05f + s.Random01() * 0.5f, f = 500 + s.Random01() * 700;
            // Each drop sweeps up to 1.8 times its starting pitch, for example 500 to 900 Hz,
            // which gives the bubbling sound.
            s.Tone(at, 0.08f, f, f * 1.8f, Sine, 0.3f, 20);
        }
        return s.Build();
    }
}
