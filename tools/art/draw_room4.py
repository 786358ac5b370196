"""room4/: the fourth repair room, a family's garage corner: a broken wall mended with four shaped tiles,
cement mixed in a bowl and trowelled into the crack, painted over, and a car's wheel changed."""
from svgkit import P, dk, lt, n, g, circle, ellipse, rect, path, poly, stroke_path, shadow, hl, sprite
import parts

PEACH = lt(P['coral'], 0.72)
CEMENT = '#9FA6B2'
CEMENT_WET = '#7E8694'
WATER = P['sky']
TILE_COLOURS = [P['coral'], P['sky'], P['yellow'], P['pink']]


def _bricks(x0, y0, x1, y1, fill, w=120, h=56):
    """Rows of rounded bricks, every other row half a brick along, cut to stay inside x0..x1."""
    out = []
    row = 0
    y = y0
    while y + h <= y1 + 1:
        x = x0 - ((w // 2) if row % 2 else 0)
        while x < x1:
            left, right = max(x, x0), min(x + w, x1)
            if right - left > 20:
                out.append(rect(left + 3, y + 3, right - left - 6, h - 6, 10, fill, 'none'))
            x += w
        y += h
        row += 1
    return out


@sprite('room4/room4_bg', 1280, 720)
def _room(s):
    s.add(rect(0, 0, 1280, 720, 0, PEACH, 'none'))
    s.add(_bricks(0, 0, 1280, 392, lt(P['coral'], 0.62)))
    # the wainscot and the floor of the garage corner
    s.add(rect(-10, 380, 1300, 100, 0, P['woodl'], dk(P['woodl'])))
    for x in range(0, 1300, 64):
        s.add(stroke_path('M %d 384 L %d 476' % (x, x), dk(P['woodl'], 0.85), 4))
    s.add(rect(-10, 470, 1300, 24, 0, P['wood'], dk(P['wood'])))
    s.add(rect(-10, 494, 1300, 236, 0, P['greyl'], dk(P['greyl'])))
    for x in range(-40, 1300, 210):
        s.add(stroke_path('M %d 494 L %d 720' % (x + 60, x), dk(P['greyl'], 0.88), 4))
    s.add(ellipse(640, 640, 360, 60, lt(P['teal'], 0.35), dk(P['teal']), 6))
    s.add(ellipse(640, 640, 300, 44, 'none', lt(P['teal'], 0.7), 5, 'stroke-dasharray="16 14"'))
    # the pegboard the toys hang on
    s.add(rect(40, 210, 440, 260, 26, P['lavl'], dk(P['lav'])))
    for x in range(80, 460, 40):
        for y in range(240, 450, 40):
            s.add(circle(x, y, 5, dk(P['lavl'], 0.8), 'none'))
    # the broken wall, mended with tiles later
    s.add(path('M 470 120 L 530 96 L 600 118 L 660 92 L 700 130 L 692 200 L 708 262 L 640 292 L 560 280 L 486 290 '
               'L 462 220 Z', '#5A4E60', '#3B2F4A', 6))
    s.add(_bricks(480, 110, 690, 280, '#6D6274', 70, 40))
    # a window to the street
    s.add(parts.window(960, 70, 220, 180, P['white'], P['skyl']))
    s.add(parts.puff_cloud(1050, 150, 80))
    # a spare wheel leaning by the wall
    s.add(g(parts.tyre_icon(), 'translate(1190 560) scale(0.7)'))


def _tile_shape(i, cx, cy, r, fill, stroke='auto', sw=6, extra=''):
    if i == 0:
        return circle(cx, cy, r, fill, stroke, sw, extra)
    if i == 1:
        return rect(cx - r, cy - r, 2 * r, 2 * r, 18, fill, stroke, sw, extra)
    if i == 2:
        return poly([(cx, cy - r * 1.05), (cx + r * 1.1, cy + r * 0.85), (cx - r * 1.1, cy + r * 0.85)], fill, stroke, sw, extra)
    d = 'M %s %s C %s %s %s %s %s %s C %s %s %s %s %s %s Z' % tuple(n(v) for v in (
        cx, cy + r, cx - r * 1.5, cy - r * 0.1, cx - r * 0.6, cy - r * 1.25, cx, cy - r * 0.45,
        cx + r * 0.6, cy - r * 1.25, cx + r * 1.5, cy - r * 0.1, cx, cy + r))
    return path(d, fill, stroke, sw, extra)


def _tile_sprite(i):
    @sprite('room4/tile_%d' % i, 160, 160)
    def _t(s):
        s.add(_tile_shape(i, 80, 82, 62, TILE_COLOURS[i]))
        s.add(hl(56, 56, 14, 8, -30, 0.4))


for _i in range(4):
    _tile_sprite(_i)

# Where each tile's hole sits on the wall card, in card pixels (the scene uses the same places).
HOLES = [(260, 230), (640, 230), (260, 420), (640, 420)]


@sprite('room4/wall_card', 900, 600)
def _wall_card(s):
    s.add(parts.card(10, 10, 880, 580, PEACH, P['coral'], 40))
    s.add(_bricks(40, 40, 860, 560, lt(P['coral'], 0.55), 110, 52))
    for i, (x, y) in enumerate(HOLES):
        s.add(_tile_shape(i, x, y, 70, '#5A4E60', '#3B2F4A', 6))


@sprite('room4/wall_mended', 300, 250)
def _mended(s):
    s.add(rect(6, 6, 288, 238, 30, lt(P['coral'], 0.5), dk(P['coral'])))
    for i, (x, y) in enumerate([(90, 78), (210, 78), (90, 172), (210, 172)]):
        s.add(_tile_shape(i, x, y, 38, TILE_COLOURS[i], 'auto', 5))


@sprite('room4/crack', 260, 180)
def _crack(s):
    d = 'M 20 30 L 72 62 L 98 36 L 132 96 L 170 80 L 200 136 L 240 150'
    s.add(stroke_path(d, '#6A5560', 18), stroke_path(d, '#3B2F4A', 8))
    s.add(stroke_path('M 132 96 L 118 146', '#6A5560', 10), stroke_path('M 132 96 L 118 146', '#3B2F4A', 4))


@sprite('room4/patch', 260, 180)
def _patch(s):
    s.add(path('M 20 50 Q 40 10 100 24 Q 160 8 200 50 Q 250 80 236 140 Q 200 176 140 160 Q 70 176 36 136 Q 4 96 20 50 Z',
               CEMENT, dk(CEMENT, 0.8)))
    for x, y in ((70, 70), (140, 60), (180, 110), (100, 120)):
        s.add(circle(x, y, 7, dk(CEMENT, 0.9), 'none'))


@sprite('room4/bucket', 170, 170)
def _bucket(s):
    s.add(shadow(85, 160, 60, 8))
    s.add(path('M 30 60 L 140 60 L 126 152 L 44 152 Z', P['teal']))
    s.add(ellipse(85, 60, 56, 16, CEMENT, dk(CEMENT)))
    s.add(stroke_path('M 34 62 Q 85 -10 136 62', dk(P['teal']), 8))
    # a trowel stuck in the cement
    s.add(poly([(92, 20), (132, 8), (124, 50)], P['grey']), rect(70, 36, 30, 12, 6, P['wood'], dk(P['wood']), 5))
    s.add(hl(50, 96, 8, 24, 0, 0.35))


@sprite('room4/cement_card', 900, 600)
def _cement_card(s):
    s.add(parts.card(10, 10, 880, 580, P['cream'], P['greyd'], 40))
    s.add(rect(40, 420, 820, 150, 30, P['woodl'], dk(P['woodl'])))


@sprite('room4/bowl', 300, 170)
def _bowl(s):
    s.add(shadow(150, 158, 120, 10))
    s.add(path('M 16 40 Q 24 150 150 152 Q 276 150 284 40 Z', P['coral']))
    s.add(ellipse(150, 40, 134, 26, dk(P['coral'], 0.75), dk(P['coral'])))
    s.add(hl(60, 90, 12, 30, -20, 0.35))


@sprite('room4/bowl_dry', 240, 90)
def _dry(s):
    s.add(path('M 12 70 Q 60 10 120 14 Q 180 10 228 70 Q 120 88 12 70 Z', CEMENT))
    for x, y in ((70, 50), (120, 34), (170, 52)):
        s.add(circle(x, y, 6, lt(CEMENT, 0.4), 'none'))


@sprite('room4/bowl_water', 240, 70)
def _water(s):
    s.add(ellipse(120, 40, 108, 22, WATER, dk(WATER), 5), hl(80, 34, 24, 5, 0, 0.5))


@sprite('room4/bowl_mixed', 250, 90)
def _mixed(s):
    s.add(ellipse(125, 48, 118, 32, CEMENT_WET, dk(CEMENT_WET, 0.85), 5))
    s.add(stroke_path('M 60 50 Q 125 26 190 50', lt(CEMENT_WET, 0.35), 6), stroke_path('M 90 60 Q 125 48 160 60', lt(CEMENT_WET, 0.35), 5))


@sprite('room4/bag', 180, 220)
def _bag(s):
    s.add(shadow(90, 210, 66, 8))
    s.add(path('M 30 30 L 150 30 Q 170 120 150 200 L 30 200 Q 10 120 30 30 Z', P['woodl']))
    s.add(path('M 30 30 Q 50 8 90 22 Q 130 8 150 30 Z', lt(P['woodl'], 0.3)))
    s.add(rect(50, 90, 80, 60, 16, P['white'], dk(P['woodl'])))
    s.add(path('M 64 130 Q 90 96 116 130 Z', CEMENT, dk(CEMENT), 4))
    s.add(hl(44, 80, 8, 30, 0, 0.35))


@sprite('room4/jug', 180, 200)
def _jug(s):
    s.add(shadow(84, 192, 60, 8))
    s.add(stroke_path('M 130 60 Q 176 70 160 120 Q 150 150 126 150', dk(P['sky']), 14))
    s.add(path('M 40 40 L 130 40 Q 148 120 130 186 L 40 186 Q 22 120 40 40 Z', lt(P['sky'], 0.2)))
    s.add(poly([(40, 40), (14, 28), (44, 62)], lt(P['sky'], 0.2)))
    s.add(path('M 34 110 L 136 110 Q 140 150 130 186 L 40 186 Q 30 150 34 110 Z', P['sky'], 'none'))
    s.add(hl(56, 80, 8, 26, 0, 0.45))


@sprite('room4/pour_cement', 60, 180)
def _pour_cement(s):
    s.add(path('M 14 6 Q 30 90 18 176 L 44 176 Q 50 90 46 6 Z', CEMENT, dk(CEMENT, 0.8), 4))


@sprite('room4/pour_water', 60, 180)
def _pour_water(s):
    s.add(path('M 18 6 Q 28 90 22 176 L 40 176 Q 44 90 42 6 Z', WATER, dk(WATER), 4))


@sprite('room4/trowel', 200, 120)
def _trowel(s):
    s.add(shadow(100, 112, 70, 6))
    s.add(poly([(70, 30), (190, 40), (176, 96), (70, 80)], P['greyl'], dk(P['grey'])))
    s.add(rect(16, 46, 64, 24, 12, P['wood'], dk(P['wood'])))
    s.add(hl(120, 52, 30, 6, 4, 0.5))


@sprite('room4/trowel_load', 120, 60)
def _load(s):
    s.add(path('M 10 44 Q 20 8 60 12 Q 100 8 110 44 Q 60 56 10 44 Z', CEMENT_WET))


@sprite('room4/brush', 130, 200)
def _brush(s):
    s.add(rect(50, 10, 30, 110, 14, P['wood'], dk(P['wood'])))
    s.add(rect(34, 112, 62, 24, 8, P['grey'], dk(P['grey'])))
    s.add(path('M 34 136 L 96 136 Q 100 176 84 190 L 46 190 Q 30 176 34 136 Z', PEACH, dk(P['coral'], 0.8)))
    s.add(hl(58, 40, 5, 18, 0, 0.4))


@sprite('room4/brush_held', 130, 200)
def _brush_held(s):
    _brush(s)
    s.add(ellipse(66, 60, 34, 28, P['skin'], dk(P['skin'])))


@sprite('room4/grid2', 220, 300)
def _grid2(s):
    s.add(shadow(110, 290, 90, 8))
    s.add(rect(10, 10, 200, 272, 40, P['wood']), rect(26, 26, 168, 240, 28, P['woodl'], dk(P['woodl'])))
    s.add(rect(44, 50, 132, 190, 24, P['cream'], dk(P['woodl'], 0.85), 5))


@sprite('room4/tyre_card', 900, 600)
def _tyre_card(s):
    s.add(parts.card(10, 10, 880, 580, P['skyl'], P['teal'], 40))
    s.add(rect(40, 430, 820, 140, 30, P['greyl'], dk(P['greyl'])))
    # the car's side above the wheel
    s.add(path('M 380 120 Q 420 60 560 60 L 700 60 Q 800 60 840 160 L 860 300 L 380 300 Z', P['coral']))
    s.add(rect(470, 90, 120, 80, 20, P['skyl'], dk(P['coral'])), rect(620, 90, 150, 80, 20, P['skyl'], dk(P['coral'])))
    s.add(circle(800, 320, 14, P['yellow']))


def _wheel(s, worn):
    tread = '#4A4458' if not worn else '#6A6472'
    s.add(shadow(150, 290, 110, 10))
    s.add(circle(150, 150, 132, tread, '#2C2836', 6))
    s.add(circle(150, 150, 132, 'none', '#2C2836', 14, 'stroke-dasharray="12 14"' if not worn else 'stroke-dasharray="4 30"'))
    s.add(circle(150, 150, 76, P['grey'] if not worn else P['greyd'], dk(P['grey'], 0.7)))
    s.add(circle(150, 150, 26, P['greyl'], dk(P['grey'], 0.7), 5))
    if worn:
        s.add(stroke_path('M 60 90 L 84 110 L 70 130', '#2C2836', 6), stroke_path('M 220 200 L 240 180', '#2C2836', 6))
    else:
        s.add(hl(90, 80, 30, 12, -40, 0.3))


@sprite('room4/wheel_old', 300, 300)
def _wheel_old(s):
    _wheel(s, True)


@sprite('room4/wheel_new', 300, 300)
def _wheel_new(s):
    _wheel(s, False)


@sprite('room4/nut', 70, 70)
def _nut(s):
    s.add(poly([(35, 6), (60, 20), (60, 50), (35, 64), (10, 50), (10, 20)], P['yellow'], dk(P['yellow']), 4))
    s.add(circle(35, 35, 10, dk(P['yellow'], 0.8), 'none'))


@sprite('room4/wrench', 300, 300)
def _wrench(s):
    # The ring sits in the middle, on the nut; the handle reaches down to the right.
    s.add(stroke_path('M 150 150 L 270 270', dk(P['teal']), 40), stroke_path('M 150 150 L 270 270', P['teal'], 28))
    s.add(circle(150, 150, 44, P['teal']), circle(150, 150, 22, P['skyl'], dk(P['teal']), 5))
