#!/usr/bin/env python3
"""Writes tests/scripts/chapter-6-road.play: chapter 5's road, then levels 200 to 299 each played as its own win
script plays it (the part after its last `level` line), with Next between them.

Run it from the repository's root after changing a chapter-6 win script (or chapter 5's road):
    python3 tools/roads/chapter6_road.py
"""
import sys, os
root = sys.argv[1] if len(sys.argv) > 1 else '.'
last = int(sys.argv[2]) if len(sys.argv) > 2 else 299
src = open(os.path.join(root, 'tests/scripts/chapter-5-road.play')).read().rstrip('\n').split('\n')
# drop chapter 5's header comment; ours replaces it
i = 0
while src[i].startswith('#'): i += 1
body = src[i:]
head = """# Chapters 1 to 6 from a fresh data folder: chapter 5's road through level 199 (its notes hold), then each level of
# chapter 6 won as its own win script plays it, with Next leading on, through level 299 (its stage is 298). A level
# whose own script seeds its draws is seeded just before the Next that opens it; the phone is laid flat again after
# every level that tilts it and turned upright after every level that turns it over.""".split('\n')
out = head + body
# Where the road differs from a level played on its own: the map's one-time notice of the bag was shown long before
# levels 255 and 293 on the road.
OVERRIDES = {255: [("press ButtonOK\nwait 0.3\n", "")], 293: [("press MapButton\nwait 0.5\npress ButtonOK\nwait 0.3\n", "press MapButton\nwait 0.5\n")]}
def stage(l): return l - 1 if l >= 101 else l
for L in range(200, last + 1):
    p = os.path.join(root, f'tests/scripts/level-{L}-win.play')
    lines = open(p).read().rstrip('\n').split('\n')
    starts = [k for k, l in enumerate(lines) if l.strip() == f'level {L}']
    if not starts: sys.exit(f'level {L}: no "level {L}" line')
    pre = lines[:starts[-1]]
    seeds = [l for l in pre if l.startswith('seed ')]
    part = [l for l in lines[starts[-1] + 1:] if not l.startswith('#') and l.strip()]
    text = '\n'.join(part) + '\n'
    for old, new in OVERRIDES.get(L, []):
        if old not in text: sys.exit(f'level {L}: the road\'s change no longer matches its script')
        text = text.replace(old, new)
    part = text.rstrip('\n').split('\n')
    # the Next that opens this level
    out += ['wait 1.5'] + seeds[-1:] + ['press NextButton', f'expect level {L}', 'wait 0.0167', f'# level {L}']
    out += part
    if not any(l.startswith('expect cleared') for l in part): out.append(f'expect cleared {stage(L)}')
    # A finger still held when the level is won is lifted before Next.
    held = set()
    for l in part:
        w = l.split()
        if w and w[0] == 'down': held.add(w[2] if len(w) > 2 else '1')
        if w and w[0] == 'up': held.discard(w[1] if len(w) > 1 else '1')
    for f in sorted(held): out.append('up' if f == '1' else f'up {f}')
    if any(l.startswith('tilt') or l == 'shake' for l in part): out.append('tilt 0 0 -1 0.1')
    ups = [l for l in part if l.startswith('upsidedown')]
    if ups and ups[-1] == 'upsidedown on': out.append('upsidedown off')
    mutes = [l for l in part if l.startswith('mute')]
    if mutes and mutes[-1] == 'mute on': out.append('mute off')
open(os.path.join(root, 'tests/scripts/chapter-6-road.play'), 'w').write('\n'.join(out) + '\n')
