"""locks/: level buttons counted in dots, a small lock, the level panel."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

COLORS = [P['grass'], P['sky'], P['yellow'], P['coral'], P['lav'], P['teal']]
# dot layouts like dice faces, one to six
DOTS = [[(0, 0)], [(-1, -1), (1, 1)], [(-1, -1), (0, 0), (1, 1)], [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)], [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)]]


def _btn(s, i):
    c = COLORS[i]
    s.add(shadow(80, 148, 60, 8))
    s.add(rect(12, 16, 136, 134, 36, dk(c, 0.7), 'none'))
    s.add(rect(12, 10, 136, 134, 36, s.lin([(0, lt(c, 0.25)), (1, c)]), dk(c)))
    s.add(rect(30, 28, 100, 98, 24, P['white'], dk(c, 0.85), 5, 'fill-opacity="0.9"'))
    for dx, dy in DOTS[i]:
        s.add(circle(80 + dx * 26, 77 + dy * 26, 11, dk(c, 0.75), 'none'))
    s.add(hl(40, 22, 16, 5, -10, 0.5))


for _i in range(6):
    sprite('locks/level_btn_%d' % _i, 160, 160)(lambda s, i=_i: _btn(s, i))


@sprite('locks/lock_small', 80, 90)
def _lock(s):
    s.add(parts.padlock(40, 58, 56))


@sprite('locks/panel', 900, 500)
def _panel(s):
    s.add(parts.card(20, 30, 860, 440, P['cream'], P['sky'], 56))
    s.add(parts.ribbon(300, 8, 300, 60, P['coral']))
    for x in (380, 450, 520):
        s.add(star(x, 42, 16, P['yellow'], sw=4))
