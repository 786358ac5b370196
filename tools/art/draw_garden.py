"""garden/: the back garden with a shed, a sunshade, a rug, a flower pot and a chair, four looks each."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

LOOKS = [P['coral'], P['sky'], P['yellow'], P['lav']]


@sprite('garden/bg', 1280, 720)
def _bg(s):
    s.add(parts.sky_rect(s))
    s.add(parts.puff_cloud(300, 110, 220), parts.puff_cloud(820, 80, 180))
    # fence
    s.add(rect(0, 330, 1280, 22, 6, P['woodl']), rect(0, 400, 1280, 22, 6, P['woodl']))
    for x in range(10, 1280, 70):
        s.add(path('M %d 460 L %d 300 L %d 280 L %d 300 L %d 460 Z' % (x, x, x + 24, x + 48, x + 48), P['cream'], P['creamd']))
    # lawn and a path
    s.add(rect(0, 440, 1280, 280, 0, P['grass'], dk(P['grass'], 0.8)))
    s.add(path('M 520 720 Q 600 600 760 560 L 880 560 Q 760 620 720 720 Z', P['creamd'], dk(P['creamd'], 0.85)))
    for x, y in ((80, 520), (200, 680), (1000, 640), (1180, 520), (420, 560), (900, 480)):
        s.add(parts.flower(x, y, 14, [P['pink'], P['yellow'], P['white']][(x // 10) % 3], P['yellow'] if x % 3 else P['coral'], 3))
    s.add(parts.tree(1160, 460, 0.9))


def _shed(s, i):
    c = LOOKS[i]
    roof = [P['wood'], P['coral'], P['teal'], P['grass']][i]
    s.add(shadow(150, 290, 130, 10))
    s.add(rect(40, 120, 220, 164, 14, c))
    for x in range(60, 260, 36):
        s.add(line(x, 126, x, 278, dk(c, 0.85), 4))
    s.add(path('M 20 130 L 150 30 L 280 130 Z', roof))
    s.add(rect(110, 170, 80, 114, 12, lt(c, 0.35), dk(c)))
    s.add(circle(174, 230, 7, P['yellow'], dk(P['yellow'])))
    s.add(rect(204, 150, 44, 40, 8, P['skyl'], P['white'], 5))
    if i == 1:
        s.add(parts.flower(70, 270, 16, P['pink'], P['yellow'], 4), parts.flower(230, 270, 16, P['yellow'], P['coral'], 4))
    if i == 2:
        s.add(parts.heart(150, 100, 16, P['coral'], 4))
    if i == 3:
        s.add(star(150, 100, 18, P['yellow'], sw=4))


def _umbrella(s, i):
    c = LOOKS[i]
    s.add(shadow(120, 292, 60, 8))
    s.add(rect(112, 90, 16, 200, 6, P['greyl'], P['grey'], 4))
    s.add(path('M 10 120 Q 120 -10 230 120 Q 200 104 175 120 Q 150 104 120 120 Q 90 104 65 120 Q 40 104 10 120 Z', c))
    for k in range(4):
        x = 38 + k * 55
        s.add(path('M 120 26 Q %d 70 %d 118' % (x + 10, x + 14), 'none', dk(c, 0.8), 4))
    if i % 2 == 0:
        s.add(path('M 120 26 Q 90 60 65 120 Q 90 104 120 120 Z', P['white'], 'none', extra='fill-opacity="0.7"'))
        s.add(path('M 120 26 Q 150 60 175 120 Q 150 104 120 120 Z', P['white'], 'none', extra='fill-opacity="0.7"'))
    s.add(circle(120, 24, 9, P['yellow'], dk(P['yellow'])))


def _rug(s, i):
    c = LOOKS[i]
    s.add(ellipse(160, 74, 150, 56, c))
    s.add(ellipse(160, 74, 120, 40, lt(c, 0.4), dk(c, 0.85), 5))
    if i == 0:
        for k in range(6):
            s.add(circle(70 + k * 36, 74, 8, P['white'], 'none'))
    elif i == 1:
        s.add(stroke_path('M 60 74 Q 110 44 160 74 Q 210 104 260 74', P['white'], 7))
    elif i == 2:
        s.add(parts.flower(160, 74, 22, P['coral'], P['white'], 4))
    else:
        for x in (110, 160, 210):
            s.add(star(x, 74, 14, P['yellow'], sw=3))


def _pot(s, i):
    c = [P['coral'], P['teal'], P['yellow'], P['lav']][i]
    flower_c = [P['pink'], P['yellow'], P['coral'], P['white']][i]
    s.add(shadow(70, 152, 48, 6))
    s.add(stroke_path('M 70 96 L 70 50', P['grassd'], 8))
    s.add(ellipse(52, 74, 16, 8, P['grass']), ellipse(88, 66, 16, 8, P['grass']))
    s.add(parts.flower(70, 40, 26, flower_c, P['yellow'] if flower_c != P['yellow'] else P['coral'], 4))
    s.add(path('M 28 96 L 112 96 L 100 150 L 40 150 Z', c))
    s.add(rect(22, 88, 96, 20, 8, lt(c, 0.2), dk(c)))
    if i == 2:
        s.add(parts.heart(70, 126, 10, P['white'], 3))


def _chair(s, i):
    c = LOOKS[i]
    d = dk(c)
    s.add(shadow(80, 192, 62, 7))
    s.add(rect(30, 110, 16, 80, 6, d, 'none'), rect(114, 110, 16, 80, 6, d, 'none'))
    s.add(rect(36, 20, 88, 90, 22, c))
    for x in (58, 80, 102):
        s.add(line(x, 32, x, 98, lt(c, 0.4), 6))
    s.add(rect(20, 104, 120, 26, 12, lt(c, 0.2), d))
    if i == 3:
        s.add(rect(44, 86, 72, 24, 10, P['pink'], dk(P['pink']), 4))


for _i in range(4):
    sprite('garden/shed_%d' % _i, 300, 300)(lambda s, i=_i: _shed(s, i))
    sprite('garden/umbrella_%d' % _i, 240, 300)(lambda s, i=_i: _umbrella(s, i))
    sprite('garden/rug_%d' % _i, 320, 150)(lambda s, i=_i: _rug(s, i))
    sprite('garden/pot_%d' % _i, 140, 160)(lambda s, i=_i: _pot(s, i))
    sprite('garden/chair_%d' % _i, 160, 200)(lambda s, i=_i: _chair(s, i))


class _Collect:
    def __init__(self):
        self.items = []

    def add(self, *it):
        self.items.extend(it)


def _cat(s, i):
    colours = [P['woodl'], P['sky'], P['pink'], P['coral'], P['yellow']]
    s.add(parts.round_button(s, 70, 66, 58, lt(colours[i], 0.45)))
    fn, w, h = [(_shed, 300, 300), (_umbrella, 240, 300), (_rug, 320, 150), (_pot, 140, 160), (_chair, 160, 200)][i]
    sub = _Collect()
    fn(sub, 0)
    k = min(80.0 / w, 80.0 / h)
    s.add(g(sub.items, 'translate(%s %s) scale(%s)' % (n(70 - w * k / 2), n(66 - h * k / 2), n(k))))


for _i in range(5):
    sprite('garden/cat_%d' % _i, 140, 140)(lambda s, i=_i: _cat(s, i))


@sprite('garden/tick', 70, 70)
def _tick(s):
    s.add(circle(35, 35, 28, P['grass'], dk(P['grass']), 4))
    s.add(stroke_path('M 22 36 L 32 46 L 50 26', P['white'], 7))


@sprite('garden/btn_back', 120, 120)
def _back(s):
    s.add(parts.round_button(s, 60, 56, 48, P['lav']))
    s.add(path('M 36 56 L 64 30 L 64 44 L 86 44 L 86 68 L 64 68 L 64 82 Z', P['white'], dk(P['lav'], 0.6), 5))
