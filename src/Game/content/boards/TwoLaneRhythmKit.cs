using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The look of the two-lane rhythm game's track, shared by the levels that host it: the dark band the notes fall
/// down with its two lanes (notes seen only inside it), and a lane's template note, dim until its voice sounds on it.
/// </summary>
internal static class TwoLaneRhythmKit
{
    public static readonly Color NoteColour1 = P.Hex(0xE06A5A), NoteColour2 = P.Hex(0x5A8AE0);

    /// <summary>The band "Track" from <paramref name="top"/> down to just under the line at <paramref name="lineY"/>.</summary>
    public static void Track(ObjectBuilder root, float top, float lineY, float lane1X, float lane2X)
    {
        float bottom = lineY - 0.9f;
        var band = root.AddChild("Track").At(0, (top + bottom) / 2f);
        band.AddChild("Band").Quad(3.2f, top - bottom).Color(P.Hex(0x2A2238).WithAlpha(0.85f)).Layer("Back", 20);
        band.AddChild("Lane1").Quad(0.06f, top - bottom).Color(NoteColour1.WithAlpha(0.5f)).At(lane1X, 0).Layer("Back", 21);
        band.AddChild("Lane2").Quad(0.06f, top - bottom).Color(NoteColour2.WithAlpha(0.5f)).At(lane2X, 0).Layer("Back", 21);
        band.AddChild("Window").Scale(3.2f / 1.12f, (top - bottom) / 1.12f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox"));
    }

    /// <summary>A lane's template note: dim until its voice sounds on it, lit (its lane's colour, a star on it) once it does.</summary>
    public static void Note(ObjectBuilder notes, string name, float x, Color colour)
    {
        var note = notes.AddChild(name).At(x, 0).With<RhythmGameNote>();
        note.AddChild("Glow").Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteGlow)).Scale(1.1f).Layer("Front", 2).Inactive();
        note.AddChild("Off").Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteOff)).Scale(0.75f).Layer("Front", 3);
        var on = note.AddChild("On").Inactive();
        on.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.62f).Color(colour).Layer("Front", 4);
        on.AddChild("Star").Sprite(ArtLibrary.Sprite("Star")).Scale(0.3f).Color(P.Cream).Layer("Front", 5);
        note.Then((go, _) =>
        {
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
    }

    /// <summary>The template note <paramref name="name"/> under <paramref name="container"/>, its pictures wired.</summary>
    public static RhythmGameNote NoteOf(SceneObject container, string name)
    {
        var n = container.Transform.Find(name)!.SceneObject.GetComponent<RhythmGameNote>()!;
        n.highlight = n.Transform.Find("Glow")!.SceneObject;
        n.noteOff = n.Transform.Find("Off")!.SceneObject;
        n.noteOn = n.Transform.Find("On")!.SceneObject;
        return n;
    }
}
