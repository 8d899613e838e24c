using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>The face overlay a story character shows over its painted face (<see cref="ZaveCore.ShowFace(int)"/>,
/// <see cref="Crow.ShowFace(int)"/>): a renderer just above the face, hidden until a script shows one.</summary>
internal static class FaceOverlayKit
{
    /// <summary>An overlay on the character's face with the given expressions as its face list, in order.</summary>
    public static SpriteRenderer Add(CharacterBase c, FaceStyle style, params Expression[] faces)
    {
        var face = c.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face)!;
        var overlay = new SceneObject("FaceOverlay");
        overlay.Transform.SetParent(face, false);
        var r = overlay.AddComponent<SpriteRenderer>();
        var own = face.SceneObject.GetComponent<SpriteRenderer>()!;
        r.SortingLayerName = own.SortingLayerName;
        r.SortingOrder = own.SortingOrder + 1;
        var sprites = faces.Select(f => ArtLibrary.Sprite(Faces.Name(style, f))!).ToList();
        if (sprites.Count > 0) r.Sprite = sprites[0];
        switch (c)
        {
            case ZaveCore z:
                z.face = r;
                z.faceSprites.AddRange(sprites);
                break;
            case Crow w:
                w.face = r;
                w.faceSprites.AddRange(sprites);
                break;
        }
        overlay.SetActive(false);
        return r;
    }
}
