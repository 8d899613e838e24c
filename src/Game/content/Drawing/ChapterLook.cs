using Platform;

namespace Morvane.Content.Drawing;

/// <summary>How one chapter's stretch of the map looks: its ground, the marks on it and the landmarks beside the road.</summary>
public sealed record ChapterLook(Color Ground, Color Patch, Color Detail, bool Tufts, int Seed, string[] Landmarks);
