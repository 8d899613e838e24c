/*
 * Builds the battle pictures from signed-distance shapes: each entry pairs a name with a painter
 * that runs only when its pixels are needed. ArtLibrary enumerates All() once in its static
 * constructor and keeps the pieces by name; a painter later receives a Raster in drawing units and
 * lays shapes on it, back to front. The small shape helpers return outlines only, so one outline
 * can serve several pictures at other scales and paints. Painters may run on worker threads, so
 * they touch nothing but the raster they are given.
 */
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the battle levels: target markers (a blow, a spell, a shield), the ring under the fighter
/// whose turn it is, the guard bubble, the hit burst, the round command and action buttons with their icons, the
/// lane defence's cells, cannons, shots, enemies and its sea monster.</summary>
public static class BattleArt
{
    /// <summary>
    /// These strings are the keys of the table shared by the whole art library and also name the
    /// cached pixels. Each must be unique there: ArtLibrary throws on a second picture of the same
    /// name, hence the common "Battle" prefix. A name without an entry in All() fails on lookup.
    /// </summary>
    public const string MarkAttack = "BattleMarkAttack", MarkMagic = "BattleMarkMagic", MarkGuard = "BattleMarkGuard";
    public const string TurnRing = "BattleTurnRing", GuardBubble = "BattleGuardBubble", Burst = "BattleBurst", Heal = "BattleHeal";
    public const string Button = "BattleButton", ButtonOff = "BattleButtonOff", Plate = "BattlePlate", Command = "BattleCommand", CommandRing = "BattleCommandRing";
    public const string IconSword = "BattleIconSword", IconShield = "BattleIconShield", IconHeart = "BattleIconHeart";
    public const string IconSwitch = "BattleIconSwitch", IconFire = "BattleIconFire", IconPlus = "BattleIconPlus";
    public const string LaneCell = "BattleLaneCell", Spot = "BattleSpot", Cannon = "BattleCannon", Shot = "BattleShot", Muzzle = "BattleMuzzle";
    /// <summary>The laser cannon (a crystal on its barrel) and its beam, a bolt of light.</summary>
    public const string LaserCannon = "BattleLaserCannon", Beam = "BattleBeam";
    public const string Blob = "BattleBlob", BlobStep = "BattleBlobStep", Kraken = "BattleKraken";

    /// <summary>
    /// Leaves Tile false, so a margin of 6 is added on each side: a 128 by 128 picture is 140 by
    /// 140 in full. The pivot stays at the drawing area's centre, (64, 64) by default.
    /// </summary>
    private static ArtPiece Piece(string name, Action<Raster> paint, int w = 128, int h = 128) => new(name, w, h, paint, 0.5f, 0.5f);

    /// <summary>
    /// Y grows upward, so the point is at cy + 40 * s; with cy 58 and s 1.3 that is 110, before the
    /// caller turns the sword. The three parts are joined first, so a single paint covers them as
    /// one silhouette.
    /// </summary>
    private static Sdf Blade(float cx, float cy, float s) => Union(
        Polygon(cx - 5 * s, cy - 10 * s, cx + 5 * s, cy - 10 * s, cx + 5 * s, cy + 30 * s, cx, cy + 40 * s, cx - 5 * s, cy + 30 * s),
        RoundBox(cx, cy - 12 * s, 16 * s, 4 * s, 2 * s),
        RoundBox(cx, cy - 24 * s, 4 * s, 10 * s, 2 * s));

    /// <summary>
    /// Flat edge at cy + 30 * s, point at cy - 34 * s. The corner rounding scales with s too, so a
    /// smaller shield keeps the same form.
    /// </summary>
    private static Sdf ShieldShape(float cx, float cy, float s) =>
        Round(Polygon(cx - 30 * s, cy + 30 * s, cx + 30 * s, cy + 30 * s, cx + 28 * s, cy - 4 * s, cx, cy - 34 * s, cx - 28 * s, cy - 4 * s), 4 * s);

    /// <summary>
    /// The blend distance scales with s like the shapes do, so the round foot melts into the tip
    /// alike at either size used.
    /// </summary>
    private static Sdf Flame(float cx, float cy, float s) => Blend(8 * s,
        Circle(cx, cy - 12 * s, 22 * s),
        Polygon(cx - 20 * s, cy - 8 * s, cx + 20 * s, cy - 8 * s, cx + 4 * s, cy + 36 * s));

    /// <summary>A marker disc over a fighter that can be tapped, in <paramref name="fill"/>, with its sign.</summary>
    private static void Mark(Raster r, Platform.Color fill, Action<Raster> sign)
    {
        // The disc must go down before the sign, or it would cover it.
        r.Draw(Circle(64, 64, 52), new Paint(fill, 5, 1f, P.Ink));
        sign(r);
    }

    /// <summary>
    /// Painters capture nothing: the cache version is taken from the delegate's method, not its
    /// target, so a captured value could change the picture without changing its version.
    /// </summary>
    public static IEnumerable<ArtPiece> All()
    {
        yield return Piece(MarkAttack, r => Mark(r, P.Red, m => m.Draw(Rotate(Blade(64, 58, 1.1f), 64, 64, -35), new Paint(P.Steel, 3, 0.8f, P.Ink))));
        yield return Piece(MarkMagic, r => Mark(r, P.Violet, m => m.Draw(Round(Star(64, 64, 38, 16), 3), new Paint(P.Lemon, 3, 0.8f, P.Ink))));
        yield return Piece(MarkGuard, r => Mark(r, P.ButtonBlue, m => m.Draw(ShieldShape(64, 62, 1.05f), new Paint(P.Steel, 3, 0.8f, P.Ink))));
        yield return Piece(TurnRing, r =>
        {
            // The hole is smaller by 14 sideways but only 10 up and down, so the band looks like a
            // circle lying on the ground.
            r.Draw(Subtract(Ellipse(64, 64, 60, 26), Ellipse(64, 64, 46, 16)), new Paint(P.Gold, 3, 0.6f, P.Hex(0x8A5A10)));
        }, 128, 128);
        yield return Piece(GuardBubble, r =>
        {
            // Only a quarter opaque, so the fighter behind it stays visible.
            r.Draw(Circle(64, 64, 58), Paint.NoLine(P.Hex(0x9FD0FF).WithAlpha(0.25f), 0.2f));
            r.Draw(Ring(64, 64, 56, 3), new Paint(P.Hex(0x7FB8F0), 2, 0.3f, P.Navy));
        });
        yield return Piece(Burst, r =>
        {
            r.Draw(Round(Star(64, 64, 60, 26, 9), 3), new Paint(P.Orange, 3, 0.6f, P.Hex(0x8A2A10)));
            r.Draw(Round(Star(64, 64, 34, 16, 9, 20), 2), Paint.NoLine(P.Lemon, 0.4f));
        });
        yield return Piece(Heal, r =>
        {
            r.Draw(Round(Star(64, 64, 48, 22, 4), 4), new Paint(P.Leaf, 3, 0.6f, P.Ink));
            r.Draw(Union(RoundBox(64, 64, 8, 24, 3), RoundBox(64, 64, 24, 8, 3)), Paint.Flat(P.White));
        });
        yield return Piece(Button, r => r.Draw(Circle(64, 64, 56), new Paint(P.ButtonGold, 5, 1f, P.Ink)));
        // Same radius as Button, so swapping the two does not move the edge.
        yield return Piece(ButtonOff, r => r.Draw(Circle(64, 64, 56), new Paint(P.ButtonGrey, 5, 0.6f, P.Ink)));
        // A command face painted white, to be tinted by its state; the ring round a command that can be chosen.
        yield return Piece(Command, r => r.Draw(Circle(64, 64, 54), new Paint(P.White, 5, 0.7f, P.Ink)));
        // Centred like the command face, with radius 56 against its 54, so it frames the face when
        // both are placed at one point and scale.
        yield return Piece(CommandRing, r => r.Draw(Ring(64, 64, 56, 5), new Paint(P.Lemon, 3, 0.5f, P.Hex(0x8A5A10))));
        yield return Piece(Plate, r => r.Draw(RoundBox(64, 64, 60, 60, 18), new Paint(P.Cream, 5, 0.8f, P.Ink)));
        yield return Piece(IconSword, r => r.Draw(Rotate(Blade(64, 58, 1.3f), 64, 64, -40), new Paint(P.Steel, 4, 0.9f, P.Ink)));
        yield return Piece(IconShield, r =>
        {
            r.Draw(ShieldShape(64, 62, 1.35f), new Paint(P.ButtonBlue, 4, 0.9f, P.Ink));
            // Same centre at a smaller scale leaves a blue rim: the top edges lie at 102.5 and 86,
            // before rounding.
            r.Draw(ShieldShape(64, 62, 0.8f), Paint.NoLine(P.Steel, 0.5f));
        });
        yield return Piece(IconHeart, r => r.Draw(Heart(64, 66, 100), new Paint(P.Pink, 4, 1f, P.Ink)));
        yield return Piece(IconFire, r =>
        {
            r.Draw(Flame(64, 60, 1.3f), new Paint(P.Orange, 4, 0.8f, P.Hex(0x8A2A10)));
            // The core's centre is 12 lower, which keeps it near the foot of the flame: its tip
            // reaches 69.6, the outer one 106.8.
            r.Draw(Flame(64, 48, 0.6f), Paint.NoLine(P.Lemon, 0.4f));
        });
        yield return Piece(IconPlus, r => r.Draw(Union(RoundBox(64, 64, 12, 40, 5), RoundBox(64, 64, 40, 12, 5)), new Paint(P.White, 4, 0.6f, P.Ink)));
        yield return Piece(IconSwitch, r =>
        {
            var paint = new Paint(P.White, 4, 0.6f, P.Ink);
            r.Draw(Union(RoundBox(58, 84, 34, 8, 4), Polygon(88, 104, 116, 84, 88, 64)), paint);
            // The first arrow turned half round (64, 64): every coordinate is 128 minus its
            // counterpart, such as 116 to 12 and 84 to 44. Change both arrows together.
            r.Draw(Union(RoundBox(70, 44, 34, 8, 4), Polygon(40, 64, 12, 44, 40, 24)), paint);
        });
        yield return Piece(LaneCell, r => r.Draw(RoundBox(64, 64, 60, 60, 10), new Paint(P.Hex(0x6FB0D8).WithAlpha(0.55f), 2, 0.3f, P.Hex(0x2F5F8A))));
        yield return Piece(Spot, r => r.Draw(RoundBox(64, 64, 58, 58, 16), new Paint(P.Hex(0xD9C49A), 4, 0.8f, P.DarkWood)));
        yield return Piece(Cannon, r =>
        {
            r.Draw(RoundBox(64, 76, 18, 40, 8), new Paint(P.Charcoal, 4, 1f, P.Ink));
            r.Draw(RoundBox(64, 112, 22, 6, 3), new Paint(P.DarkStone, 3, 0.8f, P.Ink));
            // Drawn after the barrel to hide its lower end; the wheels then go over the carriage.
            r.Draw(RoundBox(64, 34, 44, 22, 10), new Paint(P.Wood, 4, 1f, P.Ink));
            r.Draw(Circle(36, 18, 12), new Paint(P.DarkWood, 3, 0.8f, P.Ink));
            r.Draw(Circle(92, 18, 12), new Paint(P.DarkWood, 3, 0.8f, P.Ink));
        });
        yield return Piece(Shot, r => r.Draw(Circle(64, 64, 40), new Paint(P.Charcoal, 4, 1f, P.Ink)));
        yield return Piece(LaserCannon, r =>
        {
            r.Draw(RoundBox(64, 72, 14, 36, 6), new Paint(P.Steel, 4, 1f, P.Ink));
            r.Draw(Round(Polygon(64, 124, 82, 104, 64, 84, 46, 104), 2), new Paint(P.Hex(0xC58CF0), 3, 0.5f, P.Hex(0x4A2A78)));
            // Carriage and wheels repeat the plain cannon's coordinates, so both cannons stand
            // alike on a spot.
            r.Draw(RoundBox(64, 34, 44, 22, 10), new Paint(P.Hex(0x5A5068), 4, 1f, P.Ink));
            r.Draw(Circle(36, 18, 12), new Paint(P.DarkStone, 3, 0.8f, P.Ink));
            r.Draw(Circle(92, 18, 12), new Paint(P.DarkStone, 3, 0.8f, P.Ink));
        });
        yield return Piece(Beam, r =>
        {
            r.Draw(RoundBox(64, 64, 22, 58, 20), new Paint(P.Hex(0xC58CF0), 3, 0.5f, P.Hex(0x4A2A78)));
            r.Draw(RoundBox(64, 64, 9, 56, 8), Paint.NoLine(P.White, 0.3f));
        });
        yield return Piece(Muzzle, r => r.Draw(Round(Star(64, 64, 52, 24, 7), 3), new Paint(P.Lemon, 3, 0.4f, P.Hex(0x8A3A08))));
        yield return Piece(Blob, r => PaintBlob(r, 0f));
        yield return Piece(BlobStep, r => PaintBlob(r, 10f));
        yield return Piece(Kraken, r =>
        {
            var skin = new Paint(P.Hex(0x9A4FA8), 5, 1f, P.Ink);
            for (int i = 0; i < 4; i++)
            {
                // Feet stand at x 40, 98, 156 and 214, and the upper ends lean alternately to 26,
                // 112, 142 and 228. The body, drawn next, covers the inner two ends, while the
                // outer two show beside it.
                float x = 40 + i * 58;
                r.Draw(Taper(x, 20, x + (i % 2 == 0 ? -14 : 14), 70, 16, 8), skin);
            }
            r.Draw(Ellipse(128, 96, 86, 58), skin);
            r.Draw(Circle(96, 104, 14), new Paint(P.White, 3, 0.3f, P.Ink));
            r.Draw(Circle(160, 104, 14), new Paint(P.White, 3, 0.3f, P.Ink));
            // Pupils sit 2 inward and 4 below the centres of the whites, so the eyes look down and
            // towards each other.
            r.Draw(Circle(98, 100, 6), Paint.Flat(P.Ink));
            r.Draw(Circle(158, 100, 6), Paint.Flat(P.Ink));
        }, 256, 160);
    }

    /// <summary>A round sea sprite with a face; the walking picture leans and lifts.</summary>
    private static void PaintBlob(Raster r, float lean)
    {
        // The body turns about (64, 40), low in its shape, so the top swings more than the foot.
        r.Draw(Rotate(Blend(10, Ellipse(64, 52, 50, 40), Circle(64, 76, 30)), 64, 40, lean), new Paint(P.Hex(0x5FB7A0), 5, 1f, P.Ink));
        // The eyes are shifted, not turned: a lean of 10 moves them 3 to the left, from 50 to 47.
        // Whites and pupils need the same shift to stay together.
        r.Draw(Circle(50 - lean * 0.3f, 62, 8), new Paint(P.White, 2, 0.2f, P.Ink));
        r.Draw(Circle(78 - lean * 0.3f, 62, 8), new Paint(P.White, 2, 0.2f, P.Ink));
        r.Draw(Circle(51 - lean * 0.3f, 61, 4), Paint.Flat(P.Ink));
        r.Draw(Circle(79 - lean * 0.3f, 61, 4), Paint.Flat(P.Ink));
    }
}
