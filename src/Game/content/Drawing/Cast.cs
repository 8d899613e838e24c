using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The story's characters, each with a look of its own on the one shared rig.</summary>
public static class Cast
{
    public static readonly IReadOnlyList<Look> Looks = new[]
    {
        // The young swordsman: spiky brown hair, blue tunic, red headband, a sword.
        new Look("Zizo", HeadStyle.Spiky, FaceStyle.Kind, P.SkinLight, P.Hair, P.Blue, P.Red, P.Navy, ItemKind.Sword),
        // Zizo before he is dressed for the road: a plain shirt, no sword (level 1 dresses him).
        new Look("ZizoPlain", HeadStyle.Spiky, FaceStyle.Kind, P.SkinLight, P.Hair, P.Cream, P.Hex(0xD8C49C), P.Navy, ItemKind.None),
        // The mage: violet robe and pointed hat, long dark hair, her staff.
        new Look("Zave", HeadStyle.MageHat, FaceStyle.Kind, P.SkinLight, P.Plum, P.Violet, P.Gold, P.Plum, ItemKind.Staff, Robe: true),
        // The fire warrior: flaming hair, red and gold armour, a fire orb in hand.
        new Look("Vadar", HeadStyle.Flame, FaceStyle.Kind, P.SkinTan, P.Hex(0xC2402F), P.Red, P.Gold, P.Brown, ItemKind.FireOrb, Bulk: 1.2f, Size: 1.08f),
        // The little archer: green hood, a bow.
        new Look("Pepe", HeadStyle.Hood, FaceStyle.Kind, P.SkinLight, P.Forest, P.Leaf, P.Brown, P.DarkWood, ItemKind.Bow, Size: 0.85f),
        // The crow: black feathers, yellow beak, a knife to throw.
        new Look("Crow", HeadStyle.Bird, FaceStyle.Bird, P.Charcoal, P.Charcoal, P.Charcoal, P.Hex(0x55506A), P.Gold, ItemKind.Knife, Size: 0.8f, Wings: true),
        // Ruroz, the arena fighter: a dark topknot of spikes, a green tunic with a gold sash, a sword.
        new Look("Ruroz", HeadStyle.Spiky, FaceStyle.Kind, P.SkinTan, P.Charcoal, P.Forest, P.Gold, P.Brown, ItemKind.Sword, Size: 1.02f),
        // Vozu on watch: a red-crested helmet, a long spear.
        new Look("Vozu", HeadStyle.Helmet, FaceStyle.Kind, P.SkinLight, P.Red, P.Hex(0x5A4A6A), P.Red, P.Charcoal, ItemKind.Spear, Bulk: 1.15f),
        // Vozu turned to stone: his shape, all in greys.
        new Look("VozuStone", HeadStyle.Helmet, FaceStyle.Kind, P.Hex(0xA8A8AE), P.Hex(0x8E8E96), P.Hex(0x9A9AA2), P.Hex(0x86868E), P.Hex(0x7A7A82), ItemKind.Spear, Bulk: 1.15f),
        // Zizo turned to stone: his shape, all in greys.
        new Look("ZizoStone", HeadStyle.Spiky, FaceStyle.Kind, P.Hex(0xB0B0B6), P.Hex(0x8E8E96), P.Hex(0x9C9CA4), P.Hex(0x86868E), P.Hex(0x7A7A82), ItemKind.Sword),
        // Crow and Vadar turned to stone by the demon's blow: their shapes, all in greys.
        new Look("CrowStone", HeadStyle.Bird, FaceStyle.Bird, P.Hex(0x9C9CA4), P.Hex(0x9C9CA4), P.Hex(0x9C9CA4), P.Hex(0x86868E), P.Hex(0xB0B0B6), ItemKind.Knife, Size: 0.8f, Wings: true),
        new Look("VadarStone", HeadStyle.Flame, FaceStyle.Kind, P.Hex(0xB0B0B6), P.Hex(0x8E8E96), P.Hex(0x9C9CA4), P.Hex(0x86868E), P.Hex(0x7A7A82), ItemKind.FireOrb, Bulk: 1.2f, Size: 1.08f),
        // The evil flower: a ring of crimson petals round a sharp-toothed face, on a leafy stem; it spits seeds.
        new Look("EvilFlower", HeadStyle.Flower, FaceStyle.Beast, P.Hex(0xE8D27A), P.Hex(0xC2304A), P.Forest, P.Hex(0x8E1E3A), P.Hex(0x2E6A3A), ItemKind.None, Plant: true),
        new Look("Soldier", HeadStyle.Helmet, FaceStyle.Kind, P.SkinTan, P.Steel, P.DarkStone, P.Red, P.Charcoal, ItemKind.Spear),
        new Look("Lizardman", HeadStyle.Lizard, FaceStyle.Beast, P.Lizard, P.Lizard, P.Brown, P.Orange, P.Forest, ItemKind.Spear, Tail: true),
        // The skeleton: bare bones, a rusty sword.
        new Look("Skeleton", HeadStyle.Skull, FaceStyle.Glow, P.Hex(0xEDE6D2), P.Hex(0xEDE6D2), P.Hex(0xD8D0BA), P.Hex(0xB8AE94), P.Hex(0xD8D0BA), ItemKind.Sword),
        // The ghost knight: pale spectral armour under a closed helmet, glowing eyes, a long sword.
        new Look("GhostKnight", HeadStyle.Helmet, FaceStyle.Glow, P.Hex(0xC8DCEE), P.Hex(0x8FA8C8), P.Hex(0x9CB4D4), P.Hex(0x5E7AA8), P.Hex(0x7A90B4), ItemKind.Sword, Bulk: 1.2f, Size: 1.15f),
        // The dark ghost knight: black spectral armour with violet trim, red glowing eyes; his hands hold a shield.
        new Look("DarkGhostKnight", HeadStyle.Helmet, FaceStyle.Glow, P.Hex(0x6E6A8C), P.Hex(0x3A3450), P.Hex(0x2E2A40), P.Hex(0x8E5AC8), P.Hex(0x24202E), ItemKind.None, Bulk: 1.25f, Size: 1.15f),
        // The devil mage: red skin, black horns, a hooded violet robe with gold trim, a staff.
        new Look("DevilMage", HeadStyle.Horned, FaceStyle.Glow, P.Hex(0xC8483A), P.Hex(0x2A2238), P.Hex(0x4A2A6A), P.Gold, P.Hex(0x2A2238), ItemKind.Staff, Robe: true),
        // The devil mage shaken out of his robe: red all over but for his striped shorts.
        new Look("DevilMageBare", HeadStyle.Horned, FaceStyle.Glow, P.Hex(0xC8483A), P.Hex(0x2A2238), P.Hex(0xC8483A), P.Hex(0xE8D27A), P.Hex(0x2E6A8C), ItemKind.None),
        // The stone golem: grey rock all over, glowing eyes.
        new Look("StoneGolem", HeadStyle.Ogre, FaceStyle.Glow, P.Hex(0x9A968C), P.Hex(0x9A968C), P.Hex(0x7E7A72), P.Hex(0x5E5A54), P.Hex(0x6E6A62), ItemKind.None, Bulk: 1.6f, Size: 1.3f),
        // The mash monster of the forest path: a red, white-spotted mushroom cap over a pale stalk, stubby arms.
        new Look("Mash", HeadStyle.Mushroom, FaceStyle.Beast, P.Hex(0xF2E6CC), P.Hex(0xC8402F), P.Hex(0xE8D6B0), P.White, P.Hex(0x8C6A4A), ItemKind.None, Bulk: 1.3f, Size: 1.3f),
        new Look("Ogre", HeadStyle.Ogre, FaceStyle.Beast, P.Olive, P.Olive, P.Brown, P.DarkWood, P.DarkWood, ItemKind.Club, Bulk: 1.5f, Size: 1.35f),
        // The young spearman: a teal tunic, an orange scarf, a spear.
        new Look("Pike", HeadStyle.Scarf, FaceStyle.Kind, P.SkinTan, P.Hex(0x3B2A22), P.Hex(0x2E8C8C), P.Orange, P.Hex(0x2F3B4A), ItemKind.Spear, Size: 0.95f),
        // The horned warlord: grey skin, crimson cape and crest, his great sword.
        new Look("Vurarazev", HeadStyle.Horned, FaceStyle.Glow, P.Hex(0x8C8FA6), P.Hex(0x3A2E4A), P.Hex(0x9E1F34), P.Gold, P.Charcoal, ItemKind.Sword, Robe: true, Bulk: 1.25f, Size: 1.25f),
        // The fire salamander: red-orange scales, a long tail, a flame crest; nothing in hand.
        new Look("Salamander", HeadStyle.Lizard, FaceStyle.Beast, P.Hex(0xE0552E), P.Hex(0xE0552E), P.Hex(0xF08A3C), P.Lemon, P.Hex(0xB8362E), ItemKind.None, Tail: true, Size: 0.8f),
        // The mad monkey: brown fur, a pale muzzle, a tail, a club of a bone.
        new Look("MadMonkey", HeadStyle.Monkey, FaceStyle.Beast, P.Hex(0xE8C9A0), P.Hex(0x7A4A2A), P.Hex(0x7A4A2A), P.Hex(0xE8C9A0), P.Hex(0x5E3820), ItemKind.Club, Tail: true, Size: 0.8f),
        // The owl: brown feathers with a cream breast and tufted ears.
        new Look("Owl", HeadStyle.Owl, FaceStyle.Bird, P.Hex(0x8A6440), P.Hex(0x8A6440), P.Hex(0x8A6440), P.Cream, P.Gold, ItemKind.None, Size: 0.65f, Wings: true),
        // The woodpecker of the forest chest: a red head, a black back and wings, a cream breast.
        new Look("Woodpecker", HeadStyle.Bird, FaceStyle.Bird, P.Hex(0xD8382E), P.Hex(0xB82A24), P.Charcoal, P.Cream, P.Hex(0x9A9AA2), ItemKind.None, Size: 0.55f, Wings: true),
        // The dwarf king: a golden helm for a crown, a crimson robe with gold trim, a broad beardless frown.
        new Look("DwarfKing", HeadStyle.Helmet, FaceStyle.Kind, P.SkinTan, P.Gold, P.Hex(0x9E1F34), P.Gold, P.DarkWood, ItemKind.None, Bulk: 1.35f, Size: 0.82f, Robe: true),
        // The demon general who fights by dice, the drinking brute who guards the road, and the little miners of the track.
        new Look("Rivur", HeadStyle.Horned, FaceStyle.Glow, P.Hex(0x5E8C7A), P.Hex(0x1F3A34), P.Hex(0x2F5E8C), P.Hex(0xC0E0F0), P.Charcoal, ItemKind.Sword, Robe: true, Bulk: 1.2f, Size: 1.15f),
        new Look("Duzor", HeadStyle.Ogre, FaceStyle.Beast, P.Hex(0xB08A6A), P.Hex(0x5A3A2A), P.Hex(0x6A4A8C), P.Gold, P.DarkWood, ItemKind.Club, Bulk: 1.45f, Size: 1.3f),
        new Look("Dwarf", HeadStyle.Helmet, FaceStyle.Kind, P.SkinTan, P.Hex(0xB0683A), P.Hex(0x8C5A3A), P.Steel, P.DarkWood, ItemKind.None, Bulk: 1.25f, Size: 0.72f),
        // The smith: grey hair under a scarf, a leather apron, his hammer.
        new Look("Hugin", HeadStyle.Scarf, FaceStyle.Kind, P.SkinTan, P.Hex(0x8E8E96), P.Hex(0x7A4A2A), P.Orange, P.Charcoal, ItemKind.Club, Bulk: 1.3f, Size: 1.05f),
        new Look("DarkMage", HeadStyle.DarkHood, FaceStyle.Glow, P.Charcoal, P.Hex(0x2A2238), P.Hex(0x2A2238), P.Hex(0xC23A5A), P.Charcoal, ItemKind.Staff, Robe: true, Size: 1.1f),
        // The bone crow that watches the ferry: bleached feathers and bone, glowing eyes.
        // Reziru, the old spirit of the temple: a deep hood, glowing eyes, a teal robe with gold trim and his book of signs.
        new Look("Reziru", HeadStyle.DarkHood, FaceStyle.Glow, P.Hex(0xB8D8E0), P.Hex(0x2E5E6A), P.Hex(0x2E8C8C), P.Gold, P.Hex(0x1F3A44), ItemKind.Book, Robe: true, Size: 1.05f),
        // Echidna, the witch: pale skin, dark green robe under a tall hat, and her staff.
        new Look("Echidna", HeadStyle.MageHat, FaceStyle.Kind, P.Hex(0xE8DDE8), P.Hex(0x2A3A2E), P.Hex(0x2E5A3E), P.Hex(0xB8E060), P.Hex(0x1E2A22), ItemKind.Staff, Robe: true, Size: 1.05f),
        // The dark crow: blue-black feathers with a red sheen, glowing eyes, a throwing knife.
        new Look("DarkCrow", HeadStyle.Bird, FaceStyle.Glow, P.Hex(0x2A2436), P.Hex(0x1E1A2A), P.Hex(0x2A2436), P.Hex(0xA8283A), P.Hex(0x1E1A2A), ItemKind.Knife, Size: 0.85f, Wings: true),
        new Look("BoneCrow", HeadStyle.Bird, FaceStyle.Glow, P.Hex(0xE6E0CE), P.Hex(0xD8D0BA), P.Hex(0xCFC6AE), P.Hex(0x9A917C), P.Hex(0xB8AE94), ItemKind.None, Size: 0.85f, Wings: true),
        // The kobold that pesters the village: a small horned beast with rust-brown hide, a tail and a club.
        new Look("Kobold", HeadStyle.Horned, FaceStyle.Beast, P.Hex(0xB0683A), P.Hex(0x5E3820), P.Hex(0x8C5A3A), P.Hex(0xD8C49C), P.Hex(0x5E3820), ItemKind.Club, Tail: true, Size: 0.75f),
        // The village elder who knows one spell: a straw-coloured hood over a long brown robe.
        new Look("Villager", HeadStyle.Hood, FaceStyle.Kind, P.SkinTan, P.Hex(0xD8C08A), P.Hex(0x7A5A3A), P.Hex(0xD8C08A), P.Hex(0x5E4430), ItemKind.None, Robe: true, Size: 0.95f),
        // Legran, the wanderer of the dark wood: a steel helm, a midnight-blue cloak over grey mail, and his sword.
        new Look("Legran", HeadStyle.Helmet, FaceStyle.Kind, P.SkinTan, P.Steel, P.Hex(0x2E3A6A), P.Steel, P.Charcoal, ItemKind.Sword, Robe: true, Size: 1.1f),
        // The water monster of the rainy lane: a hulking shape of water, pale blue with glowing eyes; it dries up under cover.
        new Look("WaterMonster", HeadStyle.Ogre, FaceStyle.Glow, P.Hex(0x7EB8E0), P.Hex(0x4E8EC0), P.Hex(0x5E9ED0), P.Hex(0xC8E8F8), P.Hex(0x3E7EB0), ItemKind.None, Bulk: 1.35f, Size: 1.15f),
        // The demon Lugran: a great horned shape of shadow, violet-black all over, with burning eyes.
        new Look("Lugran", HeadStyle.Horned, FaceStyle.Glow, P.Hex(0x3A2A4E), P.Hex(0x1E1628), P.Hex(0x2A1E3A), P.Hex(0xE0603A), P.Hex(0x1E1628), ItemKind.None, Bulk: 1.3f, Size: 1.3f, Robe: true),
        // The Baron of the dark castle: ash-grey skin under black horns, a long crimson coat with gold trim.
        new Look("Baron", HeadStyle.Horned, FaceStyle.Glow, P.Hex(0xA8A4B4), P.Hex(0x1E1A2A), P.Hex(0x8E1E34), P.Gold, P.Hex(0x1E1A2A), ItemKind.None, Robe: true, Bulk: 1.2f, Size: 1.2f),
    };

    public static Look Look(string name) => Looks.FirstOrDefault(l => l.Name == name) ?? throw new KeyNotFoundException("no character named " + name);

    public static IEnumerable<ArtPiece> AllPieces()
    {
        foreach (var f in Faces.All()) yield return f;
        foreach (var p in CastPropArt.All()) yield return p;
        foreach (var l in Looks)
            foreach (var p in CastParts.For(l)) yield return p;
    }

    /// <summary>Makes a character as a child tree of <paramref name="b"/>, in its "Default" pose: a shadow on the
    /// ground, and a rig of parts with a hidden sweat mark. Sorting orders run from <paramref name="baseOrder"/> − 2 to + 9.</summary>
    public static ObjectBuilder Character(this ObjectBuilder b, string name, int baseOrder = 0)
    {
        CastRig.Build(b.SceneObject, Look(name), baseOrder);
        return b;
    }
}
