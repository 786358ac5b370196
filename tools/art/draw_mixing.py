"""mixing/: the stirring spoon and its scoop, the craft table's scissors, dots and cut line."""
from svgkit import P, dk, lt, circle, ellipse, rect, path, line, shadow, hl, sprite

FLOUR = '#FFF8EA'


def _spoon(s):
    # The handle stands up; the bowl of the spoon is at the bottom, where it dips into the bowl.
    s.add(rect(86, 10, 28, 150, 14, P['woodl']))
    s.add(ellipse(100, 180, 46, 34, P['woodl']))
    s.add(ellipse(100, 182, 32, 20, dk(P['woodl'], 0.85), 'none'))
    s.add(hl(92, 40, 5, 20, 0, 0.4))


@sprite('mixing/spoon', 200, 230)
def _plain_spoon(s):
    _spoon(s)


@sprite('mixing/spoon_flour', 200, 230)
def _flour_spoon(s):
    _spoon(s)
    _heap(s, 100, 172)


def _heap(s, cx, cy):
    s.add(path('M %d %d Q %d %d %d %d Q %d %d %d %d Z' % (cx - 40, cy + 10, cx - 30, cy - 34, cx, cy - 36,
                                                         cx + 30, cy - 34, cx + 40, cy + 10), FLOUR, '#D9C9A6'))
    s.add(hl(cx - 14, cy - 18, 8, 5, -20, 0.7))


# The scoop on the stirring spoon, laid exactly over the spoon's bowl; it empties as the flour goes in.
@sprite('mixing/flour_heap', 200, 230)
def _scoop(s):
    _heap(s, 100, 172)


@sprite('mixing/scissors', 220, 140)
def _scissors(s):
    s.add(shadow(110, 128, 80, 8))
    s.add(path('M 96 62 L 210 48 Q 214 54 206 60 L 100 78 Z', P['greyl'], P['greyd']))
    s.add(path('M 96 78 L 206 84 Q 212 90 204 94 L 98 92 Z', P['grey'], P['greyd']))
    s.add(circle(54, 44, 30, P['coral']), circle(54, 44, 14, P['white'], dk(P['coral'])))
    s.add(circle(54, 100, 30, P['coral']), circle(54, 100, 14, P['white'], dk(P['coral'])))
    s.add(path('M 78 56 L 100 70 L 78 88 Z', P['coral']))
    s.add(circle(100, 72, 7, P['yellow']))


@sprite('mixing/dot', 40, 40)
def _dot(s):
    s.add(circle(20, 20, 12, P['lav'], dk(P['lav']), 4))


@sprite('mixing/cut_line', 840, 30)
def _cut(s):
    s.add(rect(6, 6, 828, 18, 9, P['coral'], dk(P['coral']), 4))


@sprite('mixing/paper', 900, 320)
def _paper(s):
    s.add(shadow(450, 304, 420, 12))
    s.add(rect(10, 10, 880, 280, 30, P['cream']))
    for x, y, c in ((120, 70, P['pink']), (780, 80, P['sky']), (150, 230, P['yellow']), (760, 230, P['grass'])):
        s.add(circle(x, y, 26, lt(c, 0.3), dk(c), 5))
    s.add(line(60, 150, 840, 150, lt(P['lav'], 0.5), 4, 'stroke-dasharray="2 22"'))


@sprite('mixing/truck', 600, 260)
def _truck(s):
    s.add(shadow(300, 248, 270, 10))
    s.add(rect(20, 70, 400, 140, 28, P['sky']))
    s.add(rect(420, 20, 160, 190, 30, P['coral']))
    s.add(rect(450, 44, 100, 70, 16, P['skyl'], dk(P['skyl'])))
    s.add(rect(44, 92, 352, 20, 10, lt(P['sky'], 0.4), 'none'))
    s.add(hl(460, 60, 8, 16, 20, 0.4))


@sprite('mixing/wheel', 140, 140)
def _wheel(s):
    s.add(circle(70, 70, 60, '#4A4458', '#2C2836'))
    s.add(circle(70, 70, 28, P['grey']), circle(70, 70, 8, P['greyd'], 'none'))
    s.add(hl(48, 46, 10, 6, -30, 0.3))


@sprite('mixing/wheel_outline', 140, 140)
def _wheel_outline(s):
    s.add(circle(70, 70, 60, lt(P['grey'], 0.6), P['greyd'], 5, 'stroke-dasharray="14 12"'))


@sprite('mixing/hole', 70, 70)
def _hole(s):
    s.add(circle(35, 35, 18, '#4A4458', '#2C2836', 4))
