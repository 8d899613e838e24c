using Morvane.Content.Drawing;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The pieces of a one-lane rhythm bar: the one template note the game copies for every beat (its glow and its
/// off and on faces, wired to the note), and the plain bar of band, line and notes the drum-lock levels use.
/// </summary>
internal static class RhythmBarKit
{
    /// <summary>The "Notes" container at <paramref name="startLen"/> on <paramref name="bar"/>, holding the template
    /// "Note"; the glow drawn at <paramref name="glowScale"/>, the faces at <paramref name="faceScale"/>.</summary>
    public static ObjectBuilder TemplateNote(ObjectBuilder bar, float startLen, float glowScale, float faceScale)
    {
        var note = bar.AddChild("Notes").At(startLen, 0).AddChild("Note").With<RhythmGameNote>()
            .Link<RhythmGameNote>("./Glow", (n, o) => n.highlight = o)
            .Link<RhythmGameNote>("./Off", (n, o) => n.noteOff = o)
            .Link<RhythmGameNote>("./On", (n, o) => n.noteOn = o);
        note.AddChild("Glow").Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteGlow)).Scale(glowScale).Layer("Front", 2).Inactive();
        note.AddChild("Off").Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteOff)).Scale(faceScale).Layer("Front", 3);
        note.AddChild("On").Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteOn)).Scale(faceScale).Layer("Front", 4).Inactive();
        return note;
    }

    /// <summary>The band, the line and the one template note of a one-lane bar.</summary>
    public static void Plain(ObjectBuilder track, float startLen, float lineX)
    {
        track.AddChild("Band").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(7.6f / 1.12f, 1.3f / 1.12f).Color(P.Hex(0x3A2E4A)).Layer("Front", 0);
        track.AddChild("Line").At(lineX, 0).Quad(0.14f, 1.2f).Color(P.Lemon).Layer("Front", 1);
        TemplateNote(track, startLen, 1.2f, 0.85f);
    }
}
