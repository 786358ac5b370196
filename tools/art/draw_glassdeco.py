"""glassdeco/: the sweet-shop counter, the slush machine, four glasses with their layers, ribbons, straws, candies."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite, rpoly_d
import parts

# Slush colours in button order: green, orange, blue, yellow.
SLUSH = [P['grass'], P['orange'], P['blue'], P['yellow']]
GLASS_EDGE = '#7FB2D6'
GW, GH = 200, 260

# The inner outline of each glass (the part the slush fills), as a closed path in a 200x260 box.
GLASS_INNER = [
    # tall tumbler
    'M 34 30 L 166 30 L 150 236 Q 148 248 136 248 L 64 248 Q 52 248 50 236 Z',
    # round bowl glass
    'M 36 40 L 164 40 Q 190 120 160 196 Q 140 240 100 240 Q 60 240 40 196 Q 10 120 36 40 Z',
    # short wide cup
    'M 22 70 L 178 70 L 168 226 Q 166 246 146 246 L 54 246 Q 34 246 32 226 Z',
    # goblet: bowl on top, stem drawn separately
    'M 30 30 L 170 30 Q 172 130 120 168 Q 100 178 80 168 Q 28 130 30 30 Z',
]


def _glass_back(s, i):
    s.add(shadow(100, 252, 70, 8))
    if i == 3:
        s.add(rect(92, 166, 16, 70, 6, lt(GLASS_EDGE, 0.5), GLASS_EDGE, 5))
        s.add(ellipse(100, 240, 50, 12, lt(GLASS_EDGE, 0.5), GLASS_EDGE, 5))
    s.add(path(GLASS_INNER[i], P['skyl'], GLASS_EDGE, 6, 'fill-opacity="0.3"'))


def _glass_shine(s, i):
    s.add(path(GLASS_INNER[i], 'none', GLASS_EDGE, 6))
    top = {0: 30, 1: 40, 2: 70, 3: 30}[i]
    s.add(ellipse(100, top, {0: 66, 1: 64, 2: 78, 3: 70}[i], 9, 'none', GLASS_EDGE, 5))
    s.add(rect(52 if i != 2 else 40, top + 26, 12, {0: 150, 1: 110, 2: 110, 3: 70}[i], 6, P['white'], 'none', extra='fill-opacity="0.6"'))


def _layer(s, i):
    # White, so the scene tints each copy; a few lighter ice dots read as slush.
    s.add(path(GLASS_INNER[i], P['white'], 'none'))
    for k, (x, y) in enumerate([(80, 200), (120, 170), (100, 120), (70, 90), (130, 220), (140, 110)]):
        s.add(circle(x, y, 7 + (k % 2) * 3, '#E8E8E8', 'none'))


for _i in range(4):
    sprite('glassdeco/glass_%d' % _i, GW, GH)(lambda s, i=_i: _glass_back(s, i))
    sprite('glassdeco/glass_shine_%d' % _i, GW, GH)(lambda s, i=_i: _glass_shine(s, i))
    sprite('glassdeco/layer_%d' % _i, GW, GH)(lambda s, i=_i: _layer(s, i))


@sprite('glassdeco/bg', 1280, 720)
def _bg(s):
    s.add(rect(0, 0, 1280, 720, 0, P['pinkl'], 'none'))
    for x in range(0, 1280, 80):
        s.add(rect(x, 0, 40, 520, 0, lt(P['pink'], 0.55), 'none'))
    # bunting
    s.add(stroke_path('M 0 40 Q 640 120 1280 40', dk(P['cream'], 0.8), 5))
    for k in range(13):
        x = 30 + k * 100
        y = 40 + 80 * (1 - ((x - 640) / 640.0) ** 2) * 0.75
        c = [P['coral'], P['yellow'], P['sky'], P['grass'], P['lav']][k % 5]
        s.add(poly([(x - 28, y - 4), (x + 28, y - 4), (x, y + 50)], c))
    # shelf with jars on the wall
    s.add(rect(860, 230, 360, 26, 10, P['woodl']))
    for k, c in enumerate([P['coral'], P['yellow'], P['teal']]):
        x = 900 + k * 110
        s.add(rect(x, 150, 80, 84, 20, lt(P['skyl'], 0.3), GLASS_EDGE, 5))
        for j in range(5):
            s.add(circle(x + 18 + (j * 13) % 44, 200 - (j % 3) * 12, 10, c, dk(c), 3))
        s.add(rect(x + 6, 138, 68, 18, 8, c))
    # counter
    s.add(rect(-10, 520, 1300, 210, 0, P['wood'], dk(P['wood'])))
    s.add(rect(-10, 508, 1300, 30, 12, P['woodl'], dk(P['woodl'])))
    for x in range(40, 1280, 160):
        s.add(rect(x, 560, 120, 130, 20, lt(P['wood'], 0.12), dk(P['wood'], 0.8), 5))


@sprite('glassdeco/machine', 560, 600)
def _machine(s):
    s.add(shadow(280, 588, 240, 14))
    s.add(rect(40, 170, 480, 400, 50, P['lav']))
    s.add(rect(70, 200, 420, 120, 30, lt(P['lav'], 0.45), 'none'))
    # four tanks with slush
    for k, c in enumerate(SLUSH):
        x = 52 + k * 118
        s.add(rect(x, 30, 100, 160, 44, lt(P['skyl'], 0.2), GLASS_EDGE, 6))
        s.add(rect(x + 10, 80, 80, 100, 34, c, dk(c), 4))
        for j in range(3):
            s.add(circle(x + 30 + j * 20, 110 + (j % 2) * 30, 8, lt(c, 0.5), 'none'))
        s.add(rect(x + 16, 44, 12, 60, 6, P['white'], 'none', extra='fill-opacity="0.6"'))
    # face on the front panel
    s.add(circle(220, 250, 16, P['ink'], 'none'), circle(340, 250, 16, P['ink'], 'none'))
    s.add(circle(226, 244, 5, P['white'], 'none'), circle(346, 244, 5, P['white'], 'none'))
    s.add(stroke_path('M 250 282 Q 280 306 310 282', P['ink'], 7))
    s.add(ellipse(190, 284, 18, 10, P['coral'], 'none', extra='fill-opacity="0.45"'),
          ellipse(370, 284, 18, 10, P['coral'], 'none', extra='fill-opacity="0.45"'))
    # spout row
    s.add(rect(60, 340, 440, 60, 26, dk(P['lav'], 0.85), 'none'))
    # drip tray
    s.add(rect(60, 520, 440, 34, 14, P['grey']))
    for x in range(90, 480, 40):
        s.add(line(x, 530, x, 546, dk(P['grey']), 4))
    s.add(hl(110, 210, 40, 14, -20, 0.4))


@sprite('glassdeco/nozzle', 90, 90)
def _nozzle(s):
    s.add(rect(20, 8, 50, 40, 14, P['grey']))
    s.add(path('M 26 44 L 64 44 L 56 78 Q 45 86 34 78 Z', P['greyl'], dk(P['grey'])))
    s.add(hl(34, 20, 10, 5, -20, 0.5))


def _colour_btn(s, i):
    c = SLUSH[i]
    s.add(parts.round_button(s, 60, 56, 48, c))
    # a slush drop on the button
    s.add(path('M 60 28 Q 80 56 78 68 Q 76 86 60 86 Q 44 86 42 68 Q 40 56 60 28 Z', P['white'], dk(c, 0.6), 5))
    s.add(hl(52, 60, 5, 9, -20, 0.6))


for _i in range(4):
    sprite('glassdeco/btn_%d' % _i, 120, 120)(lambda s, i=_i: _colour_btn(s, i))


@sprite('glassdeco/drop', 40, 40)
def _drop(s):
    s.add(circle(20, 20, 14, P['white'], '#D8D8D8', 4))


@sprite('glassdeco/grid', 1040, 250)
def _grid(s):
    s.add(shadow(520, 238, 480, 10))
    s.add(rect(10, 40, 1020, 180, 40, P['cream'], P['woodl'], 8))
    s.add(rect(10, 180, 1020, 46, 20, P['woodl']))


@sprite('glassdeco/btn_tick', 150, 150)
def _tick(s):
    s.add(parts.round_button(s, 75, 70, 62, P['grass']))
    s.add(parts.check_mark(75, 72, 30))


@sprite('glassdeco/panel', 260, 620)
def _panel(s):
    s.add(parts.card(10, 10, 240, 590, P['cream'], P['lav'], 44))


def _ribbon_item(s, i):
    c = [P['coral'], P['pink'], P['lav'], P['teal']][i]
    d = dk(c)
    s.add(path('M 80 56 Q 30 10 14 40 Q 2 70 30 80 Q 60 84 80 56 Z', c, d))
    s.add(path('M 80 56 Q 130 10 146 40 Q 158 70 130 80 Q 100 84 80 56 Z', c, d))
    s.add(path('M 70 62 L 40 104 L 58 100 L 66 110 L 80 68 Z', dk(c, 0.85), d, 5))
    s.add(path('M 90 62 L 120 104 L 102 100 L 94 110 L 80 68 Z', dk(c, 0.85), d, 5))
    s.add(circle(80, 58, 16, lt(c, 0.2), d))
    if i == 1:
        for x, y in ((36, 44), (124, 44), (50, 66), (110, 66)):
            s.add(circle(x, y, 5, P['white'], 'none'))
    if i == 2:
        s.add(star(80, 58, 10, P['yellow'], sw=3))
    if i == 3:
        s.add(stroke_path('M 26 50 Q 40 40 56 56', P['white'], 4), stroke_path('M 134 50 Q 120 40 104 56', P['white'], 4))
    s.add(hl(36, 40, 10, 5, -30, 0.5))


def _straw_item(s, i):
    c = [P['coral'], P['teal'], P['yellow'], P['lav']][i]
    s.add(path('M 30 250 L 30 60 Q 30 40 44 26 L 62 10', 'none', dk(c), 22))
    s.add(path('M 30 250 L 30 60 Q 30 40 44 26 L 62 10', 'none', P['white'], 14))
    s.add(path('M 30 250 L 30 60 Q 30 40 44 26 L 62 10', 'none', c, 14, 'stroke-dasharray="18 18"'))
    if i == 2:
        s.add(parts.flower(44, 120, 22, P['pink'], P['yellow'], 4))
    if i == 3:
        s.add(star(30, 130, 22, P['yellow'], sw=4))


def _candy_item(s, i):
    if i == 0:  # sprinkles on cream
        s.add(path('M 14 80 Q 10 40 50 34 Q 76 6 104 34 Q 142 40 136 80 Z', P['cream'], P['creamd']))
        for k, c in enumerate([P['coral'], P['sky'], P['yellow'], P['grass'], P['lav'], P['pink']]):
            x, y = 36 + k * 16, 56 - (k % 3) * 10
            s.add(line(x, y, x + 8, y - 6, c, 7))
    elif i == 1:  # cherries
        s.add(stroke_path('M 50 50 Q 70 10 92 8 M 100 50 Q 94 20 92 8', P['grassd'], 5))
        s.add(circle(50, 60, 24, P['red']), circle(100, 60, 24, P['red']))
        s.add(hl(42, 50, 7, 4, -30, 0.6), hl(92, 50, 7, 4, -30, 0.6))
    elif i == 2:  # gummy bears
        for k, c in enumerate([P['orange'], P['grass'], P['coral']]):
            x = 34 + k * 42
            s.add(circle(x, 44, 14, c), circle(x - 10, 32, 6, c), circle(x + 10, 32, 6, c))
            s.add(rect(x - 16, 50, 32, 30, 14, c))
            s.add(circle(x - 5, 42, 2.5, P['ink'], 'none'), circle(x + 5, 42, 2.5, P['ink'], 'none'))
    else:  # hearts and stars
        s.add(parts.heart(44, 50, 22, P['pink'], 5))
        s.add(star(104, 50, 26, P['yellow'], sw=5))


for _i in range(4):
    sprite('glassdeco/ribbon_%d' % _i, 160, 120)(lambda s, i=_i: _ribbon_item(s, i))
    sprite('glassdeco/straw_%d' % _i, 80, 260)(lambda s, i=_i: _straw_item(s, i))
    sprite('glassdeco/candy_%d' % _i, 150, 100)(lambda s, i=_i: _candy_item(s, i))


def _cat(s, i):
    c = [P['coral'], P['teal'], P['yellow']][i]
    s.add(parts.round_button(s, 70, 66, 58, P['white'] if False else lt(c, 0.55)))
    inner = [(_ribbon_item, 160, 120, 0.55), (_straw_item, 80, 260, 0.36), (_candy_item, 150, 100, 0.6)][i]
    fn, w, h, k = inner
    sub = _Collect()
    fn(sub, 0 if i != 2 else 1)
    s.add(g(sub.items, 'translate(%s %s) scale(%s)' % (n(70 - w * k / 2), n(64 - h * k / 2), n(k))))


class _Collect:
    def __init__(self):
        self.items = []

    def add(self, *it):
        self.items.extend(it)

    @staticmethod
    def of(fn, i):
        c = _Collect()
        fn(c, i)
        return c.items


for _i in range(3):
    sprite('glassdeco/cat_%d' % _i, 140, 140)(lambda s, i=_i: _cat(s, i))


@sprite('glassdeco/end_panel', 760, 480)
def _end(s):
    s.add(parts.card(20, 40, 720, 420, P['cream'], P['lav'], 56))
    s.add(parts.ribbon(230, 14, 300, 64, P['coral']))
    for x, r in ((260, 46), (380, 62), (500, 46)):
        s.add(parts.shine_star(x, 190, r))


@sprite('glassdeco/icon', 200, 300)
def _icon(s):
    # A finished glass, for the level's button: two layers, a straw, a bow and a cherry.
    body = g([path(GLASS_INNER[0], SLUSH[2], 'none')], 'translate(0 40)')
    s.add(g([_Collect.of(_straw_item, 1)], 'translate(110 -10) scale(0.8)'))
    s.add(body)
    s.add(g([path('M 50 180 L 150 180 L 136 236 Q 134 248 122 248 L 78 248 Q 66 248 64 236 Z', SLUSH[0], 'none')], 'translate(0 40)'))
    s.add(g([path(GLASS_INNER[0], 'none', GLASS_EDGE, 6)], 'translate(0 40)'))
    s.add(g([_Collect.of(_ribbon_item, 0)], 'translate(40 190) scale(0.75)'))
    s.add(circle(70, 62, 18, P['red']), hl(64, 56, 5, 3, -30, 0.6))
