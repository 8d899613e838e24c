namespace Kestrune.Engine;

/// <summary>The display languages; the member names are the keys of the message tables. <c>qz</c> is the kingdom's invented script.</summary>
public enum Language
{
    en = 1, ja = 2, es = 3, fr = 4, de = 5, it = 6, pt = 7, ru = 8, ko = 9,
    ar = 10, zh_CN = 11, zh_TW = 12, idn = 13, th = 14, vi = 15, tr = 16,
    qz = 100,
}
