#!/usr/bin/env python3
"""Writes tests/scripts/chapter-7-road.play: chapter 6's road, then chapter 7 in the order it is played, each level
as its own win script plays it (the part after its last `level` line). Next leads on, except where the game sends
the player to the stage map: after the hub (its three routes are chosen there), after each route's dark-mage level
(the seal on level 323 cracks, and breaks after the third) and after the ending.

Run it from the repository's root after changing a chapter-7 win script (or chapter 6's road):
    python3 tools/roads/chapter7_road.py [ROOT [LAST_ID]]
"""
import sys, os
root = sys.argv[1] if len(sys.argv) > 1 else '.'
last = int(sys.argv[2]) if len(sys.argv) > 2 else 351

HUB, ESCAPE, FINAL = 336, 323, 348
ROUTES = [313, 315, 343]
# The play order of chapter 7; the game's stage table holds the same (a road test checks every stage is cleared).
ORDER = [i for i in range(301, 336) if i not in ROUTES and i != ESCAPE] + [HUB] + ROUTES + [ESCAPE] + \
        [i for i in range(337, 352) if i not in ROUTES]
assert sorted(ORDER) == list(range(301, 352))
def stage(l): return 299 + ORDER.index(l)

src = open(os.path.join(root, 'tests/scripts/chapter-6-road.play')).read().rstrip('\n').split('\n')
i = 0
while src[i].startswith('#'): i += 1
body = src[i:]
head = """# The whole game from a fresh data folder: chapter 6's road through level 299 (its notes hold), then chapter 7 in
# the order it is played, each level won as its own win script plays it. Next leads on up to the hub (level 336);
# its Next opens the stage map, where each route's chip is chosen in turn. After each route's dark-mage level the
# map cracks the seal over level 323 once, and after the third it breaks; level 323 is chosen there, Next leads on
# to level 348, whose Next plays the ending and comes back to the map, and the last three stages are chosen from it.""".split('\n')
out = head + body

# Where the road differs from a level played on its own: the map's one-time notice of the bag was shown long before.
# On the road the stone was broken at level 293, so its light is in the bag already.
OVERRIDES = {303: [("press MapButton\nwait 0.5\npress ButtonOK\nwait 0.3\n", "press MapButton\nwait 0.5\n"),
                   ("press DragonStone\nwait 0.3\npress StoneButton\nwait 0.3\npress StoneButton\nwait 0.3\npress StoneButton\n"
                    "wait 1\npress SpecialMessageOk\nwait 0.3\npress DragonStone\n", "press DragonStone\n")]}

# Levels whose Next ends on the stage map, not in the next level (319 shows its way into the castle there).
TO_MAP = {319, HUB, *ROUTES, FINAL}
# Turning the map to the other layer before a chip there: the castle's stairs (gateway 1) lead down, its way up
# (gateway 101) back. The seal lies in the castle's cellars: after a route's dark mage the map shows it crack there,
# then goes back to the routes still open.
MAP_STEPS = {320: ['press Gateway1', 'wait 0.7']}
# Level 333 wants the demon figurine: the gacha's one-time demon machine gives it once the demon medal's level is
# cleared. The player goes from the level to the map, the gacha, and back through the map into the level.
DETOURS = {333: ['press MapButton', 'wait 0.5', 'press GachaButton', 'wait 0.5', 'expect scene Gacha', 'wait 3.5',
                 'press DemonSpinButton', 'wait 2', 'press DemonResultButton', 'wait 1.5', 'press CloseButton', 'wait 1.5',
                 'expect scene Game', 'expect level 0', f'press Stage{stage(333)}', 'expect level 333', 'wait 0.0167']}
# Level 339 wants the tablet's memory: on reaching level 334 the player first uses the lost memory (level 330 gave
# it) from the bag; that memory does not clear 334, its Next leads to the map, and 334 is then won by its torches.
DETOURS[334] = ['press MapButton', 'wait 0.5', 'press InventoryButton', 'wait 0.5', 'press LostMemory', 'wait 0.3',
                'press UseButton', 'wait 3', 'expect complete 12', 'wait 1.5', 'press NextButton', 'wait 1.5', 'expect level 0',
                'expect active StageMap', f'press Stage{stage(334)}', 'expect level 334', 'wait 0.0167']
prev = 299
for L in ORDER:
    if L > last and ORDER.index(L) > ORDER.index(last): break
    p = os.path.join(root, f'tests/scripts/level-{L}-win.play')
    lines = open(p).read().rstrip('\n').split('\n')
    starts = [k for k, l in enumerate(lines) if l.strip() == f'level {L}']
    if not starts: sys.exit(f'level {L}: no "level {L}" line')
    pre = lines[:starts[-1]]
    seeds = [l for l in pre if l.startswith('seed ')]
    part = [l for l in lines[starts[-1] + 1:] if not l.startswith('#') and not l.startswith('screenshot ') and l.strip()]
    text = '\n'.join(part) + '\n'
    for old, new in OVERRIDES.get(L, []):
        if old not in text: sys.exit(f'level {L}: the road\'s change no longer matches its script')
        text = text.replace(old, new)
    part = text.rstrip('\n').split('\n')
    if prev in TO_MAP:
        # The map is open: its sequences (a seal cracking) run to their end; the map is turned to the layer the
        # chip lies on, then the chip is pressed.
        out += ['wait 3'] + MAP_STEPS.get(L, []) + seeds[-1:] + [f'press Stage{stage(L)}', f'expect level {L}', 'wait 0.0167', f'# level {L}']
    else:
        out += ['wait 1.5'] + seeds[-1:] + ['press NextButton', f'expect level {L}', 'wait 0.0167', f'# level {L}']
    out += DETOURS.get(L, [])
    out += part
    if not any(l.startswith('expect cleared') for l in part): out.append(f'expect cleared {stage(L)}')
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
    if L == FINAL:
        # The ending plays through its pictures to the maker's logo; a tap opens its menu, whose way back leads to
        # the stage map.
        out += ['wait 62', 'expect active /LogoCanvas', 'wait 1.5', 'tap 0,0', 'wait 3', 'expect active /MenuCanvas/MenuButtons',
                'press BackToGameButton', 'wait 1', 'expect scene Game', 'expect level 0', 'expect active StageMap']
    if L in (319, HUB, *ROUTES):
        out += ['wait 1.5', 'press NextButton', 'wait 1.5', 'expect level 0', 'expect active StageMap']
    prev = L
    if L == last: break
open(os.path.join(root, 'tests/scripts/chapter-7-road.play'), 'w').write('\n'.join(out) + '\n')
