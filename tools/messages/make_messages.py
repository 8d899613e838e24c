#!/usr/bin/env python3
"""Writes the two message tables from the tab-separated sources beside this script.

Each source line is: id <TAB> en|ja|es|fr|de|it|pt|ko|ru|ar|zh_CN|zh_TW|idn|th|vi|tr
The invented script (qz) is made from the English text by a fixed letter substitution, which the
kingdom font draws in its own glyphs; placeholders such as {n} are left as they are.
A line break inside a text is written as the two characters \\n.
"""
import json, os, re, sys

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "..", "src", "Game", "content", "data", "Master")
LANGS = ["en", "ja", "es", "fr", "de", "it", "pt", "ko", "ru", "ar", "zh_CN", "zh_TW", "idn", "th", "vi", "tr"]
FIRST = ["en", "ja", "es", "fr", "de", "it", "pt", "ko"]
SECOND = ["ru", "ar", "zh_CN", "zh_TW", "idn", "th", "vi", "tr", "qz"]
# Language names, each in its own language, at 40000 + the language's value.
NAMES = {1: "English", 2: "日本語", 3: "Español", 4: "Français", 5: "Deutsch", 6: "Italiano", 7: "Português",
         8: "Русский", 9: "한국어", 10: "العربية", 11: "简体中文", 12: "繁體中文", 13: "Bahasa Indonesia",
         14: "ไทย", 15: "Tiếng Việt", 16: "Türkçe"}

PLAIN = "abcdefghijklmnopqrstuvwxyz"
CODED = "ozyxuwvtesrqpnmlkjihgfdcba"


def qz(text):
    out, i = [], 0
    for part in re.split(r"(\{[^}]*\})", text):
        if part.startswith("{") and part.endswith("}"):
            out.append(part)
            continue
        for ch in part:
            lo = ch.lower()
            if lo in PLAIN:
                c = CODED[PLAIN.index(lo)]
                out.append(c.upper() if ch.isupper() else c)
            else:
                out.append(ch)
    return "".join(out)


def main():
    rows = {}
    for name in sorted(os.listdir(HERE)):
        if not name.endswith(".txt"):
            continue
        for n, line in enumerate(open(os.path.join(HERE, name), encoding="utf-8"), 1):
            line = line.rstrip("\n")
            if not line.strip() or line.startswith("#"):
                continue
            ident, texts = line.split("\t", 1)
            cols = [c.replace("\\n", "\n") for c in texts.split("|")]
            if len(cols) != len(LANGS) or any(not c.strip() for c in cols):
                sys.exit(f"{name}:{n}: id {ident} has {len(cols)} texts, needs {len(LANGS)} non-empty")
            ident = int(ident)
            if ident in rows:
                sys.exit(f"{name}:{n}: id {ident} twice")
            rows[ident] = dict(zip(LANGS, cols))
    for value, native in NAMES.items():
        rows[40000 + value] = {lang: native for lang in LANGS}
    for r in rows.values():
        r["qz"] = qz(r["en"])
    os.makedirs(OUT, exist_ok=True)
    for file, langs in (("Messages.json", FIRST), ("Messages2.json", SECOND)):
        table = [dict([("id", i)] + [(l, rows[i][l]) for l in langs]) for i in sorted(rows)]
        with open(os.path.join(OUT, file), "w", encoding="utf-8") as f:
            json.dump(table, f, ensure_ascii=False, indent=1)
            f.write("\n")
    print(f"{len(rows)} messages")


main()
