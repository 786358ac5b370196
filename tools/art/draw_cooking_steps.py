"""cooking/: what the cooking steps go through: the mixer button, the egg as it sets, the milk poured,
the batter, the pancake, the stove's flames."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, sprite
import parts

METAL = '#9EA7B8'
BATTER = '#F6D48E'
YOLK = '#FFB21E'


def _mixer_btn(s, on):
    """A whisk in a bowl: the mixer's own button, never mistaken for the stove's flame."""
    c = P['teal'] if on else P['grey']
    s.add(parts.round_button(s, 90, 86, 76, c))
    wire = P['white'] if on else P['greyl']
    bowl = P['sky'] if on else P['greyl']
    # the whisk leans into a small bowl; turning, it leaves swirls
    whisk = [rect(82, 20, 16, 44, 8, P['coral'] if on else P['greyd'])]
    for rx in (8, 18, 28):
        whisk.append(path('M 90 62 C %s 74 %s 118 90 124 C %s 118 %s 74 90 62 Z' % (n(90 - rx), n(90 - rx), n(90 + rx), n(90 + rx)),
                          'none', wire, 5))
    s.add(g(whisk, 'rotate(18 90 96)'))
    s.add(path('M 44 108 L 136 108 Q 132 146 90 148 Q 48 146 44 108 Z', bowl, dk(c, 0.6), 5))
    s.add(ellipse(90, 108, 46, 8, lt(bowl, 0.4), dk(c, 0.6), 4))
    if on:
        for r, op in ((54, 0.8), (64, 0.5)):
            s.add(stroke_path('M %s 70 A %s %s 0 0 1 %s 70' % (n(90 - r * 0.7), n(r), n(r), n(90 + r * 0.7)), P['white'], 5,
                              'stroke-opacity="%s"' % op))


sprite('cooking/btn_mixer_off', 180, 180)(lambda s: _mixer_btn(s, False))
sprite('cooking/btn_mixer_on', 180, 180)(lambda s: _mixer_btn(s, True))


def _egg_white(wobble):
    pts = []
    import math
    for i in range(12):
        a = 2 * math.pi * i / 12
        r = 58 + (wobble if i % 2 == 0 else -wobble)
        pts.append((80 + r * math.cos(a) * 1.15, 84 + r * math.sin(a) * 0.8))
    d = 'M %s %s' % (n(pts[0][0]), n(pts[0][1]))
    for i in range(12):
        p1 = pts[(i + 1) % 12]
        mid = ((pts[i][0] + p1[0]) / 2, (pts[i][1] + p1[1]) / 2)
        d += ' Q %s %s %s %s' % (n(pts[i][0]), n(pts[i][1]), n(mid[0]), n(mid[1]))
    return d + ' Z'


@sprite('cooking/egg_raw', 160, 160)
def _egg_raw(s):
    """Just cracked into the pan: a clear, glossy white and a round bright yolk."""
    s.add(path(_egg_white(3), '#EAF4FA', '#B9CFE0', 5, 'fill-opacity="0.55"'))
    s.add(hl(56, 66, 16, 6, -20, 0.6))
    s.add(circle(84, 84, 24, YOLK, dk(YOLK, 0.75)))
    s.add(hl(76, 76, 8, 5, -35, 0.7))
    # two shell halves still beside it
    s.add(path('M 118 20 L 150 20 Q 150 44 134 44 Q 118 44 118 20 L 124 28 L 130 20 L 136 28 L 142 20', P['cream'], '#C9A877', 4))


@sprite('cooking/egg_fried', 160, 160)
def _egg_fried(s):
    """Set: a white with a golden crisp edge, the yolk round and firm."""
    s.add(path(_egg_white(6), '#F7C46A', 'none'))
    s.add(g([path(_egg_white(5), P['white'], '#E3CFA8', 4)], 'translate(80 84) scale(0.92) translate(-80 -84)'))
    s.add(circle(84, 84, 23, '#FFA81E', dk('#FFA81E', 0.75)))
    s.add(hl(76, 76, 7, 4, -35, 0.6), hl(50, 70, 10, 4, -15, 0.5))


@sprite('cooking/milk_in_pot', 240, 60)
def _milk_in_pot(s):
    """The milk's surface, filling the pot's mouth."""
    s.add(ellipse(120, 30, 110, 20, P['white'], '#C9D3DE', 5))
    s.add(ellipse(94, 26, 40, 6, P['skyl'], 'none', extra='fill-opacity="0.7"'))


@sprite('cooking/batter', 300, 200)
def _batter(s):
    """Thick batter filling the bowl: a creamy surface with the whisk's swirl, bubbles and a drip."""
    s.add(ellipse(150, 78, 112, 20, BATTER, dk(BATTER, 0.8), 5))
    s.add(path('M 60 66 Q 90 40 150 46 Q 210 40 240 66 Q 200 58 150 62 Q 100 58 60 66 Z', lt(BATTER, 0.2), dk(BATTER, 0.8), 4))
    s.add(stroke_path('M 98 80 Q 150 62 200 78 Q 170 92 132 84 Q 150 76 172 80', dk(BATTER, 0.85), 4))
    for x, y, r in ((84, 76, 5), (214, 82, 4), (122, 90, 3), (186, 70, 3)):
        s.add(circle(x, y, r, lt(BATTER, 0.5), dk(BATTER, 0.85), 2))
    s.add(path('M 236 84 Q 244 100 240 112 Q 236 120 230 112 Q 228 100 236 84 Z', BATTER, dk(BATTER, 0.8), 4))
    s.add(hl(110, 56, 26, 5, -5, 0.55))


@sprite('cooking/flames', 260, 70)
def _flames(s):
    """The burner's flames, blue at the root and warm at the tips."""
    for i, x in enumerate(range(30, 250, 40)):
        h = 50 if i % 2 == 0 else 40
        s.add(path('M %d 64 Q %d %d %d %d Q %d %d %d 64 Z' % (x - 16, x - 18, 64 - h * 0.6, x, 64 - h, x + 18, 64 - h * 0.6, x + 16),
                   P['orange'], dk(P['orange'], 0.75), 4))
        s.add(path('M %d 64 Q %d %d %d %d Q %d %d %d 64 Z' % (x - 8, x - 9, 64 - h * 0.35, x, 64 - h * 0.55, x + 9, 64 - h * 0.35, x + 8),
                   P['yellowl'], 'none'))
        s.add(ellipse(x, 62, 12, 5, P['blue'], 'none'))


def _pancake(s, top, edge):
    s.add(ellipse(110, 56, 96, 30, edge, dk(edge, 0.75), 5))
    s.add(ellipse(110, 50, 86, 22, top, 'none'))
    for x, y in ((80, 48), (124, 42), (142, 56), (100, 58)):
        s.add(circle(x, y, 4, lt(top, 0.35) if top == BATTER else dk(top, 0.85), 'none'))
    s.add(hl(84, 42, 20, 5, -5, 0.45))


sprite('cooking/pancake_raw', 220, 100)(lambda s: _pancake(s, BATTER, lt(BATTER, 0.2)))
sprite('cooking/pancake_done', 220, 100)(lambda s: _pancake(s, '#E8A452', '#C98B52'))
