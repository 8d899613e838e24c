using Platform;

namespace Morvane.Content.Drawing;

public enum HeadStyle { Spiky, MageHat, Flame, Hood, Helmet, Lizard, Ogre, DarkHood, Bird, Scarf, Horned, Monkey, Owl, Skull, Flower, Mushroom }
public enum FaceStyle { Kind, Beast, Glow, Bird }
public enum ItemKind { None, Sword, Book, Bow, Knife, Spear, Club, FireOrb, Staff }

/// <summary>What makes one character recognisable: its colours, its head, its face and what it holds.</summary>
public sealed record Look(
    string Name,
    HeadStyle Head,
    FaceStyle Face,
    Color Skin,
    Color Hair,
    Color Outfit,
    Color Trim,
    Color Legs,
    ItemKind Item,
    float Bulk = 1f,
    float Size = 1f,
    bool Robe = false,
    bool Tail = false,
    bool Wings = false,
    bool Plant = false);
