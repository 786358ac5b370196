"""tap/: a cake that gains cream, candles and strawberries; a glass that fills up."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import draw_cooking

STAGES = [(False, False, False), (True, False, False), (True, True, False), (True, True, True)]


def _cake(s, i):
    c, ca, b = STAGES[i]
    s.add(draw_cooking.big_cake(c, ca, b, 200, 370, 1.0))


for _i in range(4):
    sprite('tap/cake_%d' % _i, 400, 400)(lambda s, i=_i: _cake(s, i))


def _glass(s, i):
    top, bot = 40, 330
    s.add(shadow(120, 344, 84, 10))
    inner = 'M 40 %d L 200 %d L 182 318 Q 180 330 166 330 L 74 330 Q 60 330 58 318 Z' % (top, top)
    s.add(path(inner, P['skyl'], 'none', extra='fill-opacity="0.6"'))
    if i > 0:
        level = {1: 0.33, 2: 0.66, 3: 0.9}[i]
        y = bot - (bot - top) * level
        # straight sides taper, so the juice follows the inner edge
        xl = 58 - (58 - 40) * level
        xr = 182 + (200 - 182) * level
        juice = P['coral']
        s.add(path('M %s %s L %s %s L 182 318 Q 180 330 166 330 L 74 330 Q 60 330 58 318 Z' % (
            n(xl + 4), n(y), n(xr - 4), n(y)), juice, 'none'))
        s.add(ellipse(120, y, (xr - xl) / 2 - 4, 10, lt(juice, 0.35), 'none'))
        for bx, by in ((90, y + 40), (140, y + 70), (110, min(300, y + 110))):
            if by < 310:
                s.add(circle(bx, by, 7, P['white'], 'none', extra='fill-opacity="0.6"'))
    if i == 3:
        s.add(path('M 150 60 L 176 10 L 206 10', 'none', P['pink'], 14), path('M 150 60 L 176 10 L 206 10', 'none', P['white'], 4,
                                                                           'stroke-dasharray="10 10"'))
        s.add(circle(60, 60, 22, P['yellow'], P['orange'], 5), circle(60, 60, 12, P['yellowl'], 'none'))
        s.add(line(60, 42, 60, 78, P['orange'], 3), line(42, 60, 78, 60, P['orange'], 3))
    s.add(path(inner, 'none', '#7FB2D6', 6))
    s.add(ellipse(120, top, 80, 10, 'none', '#7FB2D6', 6))
    s.add(rect(62, 80, 12, 200, 6, P['white'], 'none', extra='fill-opacity="0.6"'))


for _i in range(4):
    sprite('tap/glass_%d' % _i, 240, 360)(lambda s, i=_i: _glass(s, i))
