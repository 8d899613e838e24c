/*
 * Dragging sets the facing that breathing fire later uses: UpdateDrag stores it in dir, and
 * ShowFire reads dir to mirror the flame. Each flame then gets its own CoCheckMagicBubble
 * sequence, which ends when the bubble catches the flame or the flame is destroyed.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Vadar, dragged and held still, breathes fire the way he faces; fire that touches Zave's bubble is caught in
/// it, when it holds none yet.</summary>
public class LevelID350Vadar : FireVadar
{
    public float dirDetectLen = 0.1f;
    public Vector3 dirCheckLastPos;
    public int dir = -1;
    public LevelID350MagicBubble? magicBubble;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        dirCheckLastPos = Transform.Position;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var p = Transform.Position;
        // The checkpoint moves only when this test passes, so slow steps add up: at 0.1, steps of
        // 0.04 turn him on the third (0.12), while smaller jitter leaves him as he is.
        if (MathF.Abs(p.X - dirCheckLastPos.X) >= dirDetectLen)
        {
            dir = p.X > dirCheckLastPos.X ? 1 : -1;
            Transform.LocalRotation = Quaternion.Euler(0, dir > 0 ? 180f : 0f, 0);
            dirCheckLastPos = p;
        }
        return result;
    }

    public override void EndDrag() => base.EndDrag();

    public override void ShowFire()
    {
        if (firePrefab == null) return;
        var at = firePos != null ? firePos.Position : Transform.Position;
        // Placed beside him in the hierarchy, so his later turns do not rotate the flame.
        var copy = EngineObject.Instantiate(firePrefab, Transform.Parent);
        copy.Transform.Position = at;
        copy.SetActive(true);
        level?.PlaySEInList("Fire");
        // Breathed to the right, the flame is drawn the other way round.
        var s = copy.Transform.LocalScale;
        // Abs lets dir alone decide the sign: a scale of 0.5 or -0.5 becomes -0.5 when facing
        // right.
        copy.Transform.LocalScale = new Vector3(dir > 0 ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
        StartSequence(CoCheckMagicBubble(copy));
    }

    public IEnumerator CoCheckMagicBubble(SceneObject fire)
    {
        yield return new WaitForSeconds(0.2f);
        while (fire != null && !fire.IsDestroyed)
        {
            var bubble = magicBubble;
            if (bubble != null && bubble.IsActive && !bubble.IsFire && bubble.Contains(fire.Transform.Position))
            {
                bubble.SetFire();
                EngineObject.Destroy(fire);
                yield break;
            }
            yield return null;
        }
    }
}
