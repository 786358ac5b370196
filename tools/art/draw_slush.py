"""slush/: the slush kitchen: fruits and slices, board and knife, juicer jug, slush machine, glass,
ice tray, freezer, hammer, buttons and the end card."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite, star_pts
import parts

INK = P['ink']
FRUIT = [('peach', P['pink']), ('apple', P['red']), ('plum', P['blue']), ('lemon', P['yellow'])]
FLESH = [P['pinkl'], '#FFF1DA', '#C9B6F2', P['yellowl']]


@sprite('slush/bg', 1280, 720)
def _bg(s):
    s.add(rect(0, 0, 1280, 720, 0, P['cream'], 'none'))
    for y in range(0, 520, 80):
        for x in range((y // 80) % 2 * 40 - 40, 1280, 80):
            s.add(rect(x + 4, y + 4, 72, 72, 14, lt(P['sky'], 0.72), 'none'))
    s.add(rect(760, 60, 300, 200, 26, P['white'], '#C9D3DE'), rect(776, 76, 268, 168, 18, P['skyl'], 'none'))
    s.add(parts.puff_cloud(860, 150, 120), line(910, 76, 910, 244, P['white'], 10), line(776, 160, 1044, 160, P['white'], 10))
    # A deep worktop seen from above: the glass, the board, the knife and the ice tray lie on it, the
    # machines stand at its back edge; only its front edge shows below.
    s.add(rect(-10, 486, 1300, 220, 0, P['woodl'], dk(P['woodl'])), rect(-10, 486, 1300, 20, 8, lt(P['woodl'], 0.2), 'none'))
    for y in (560, 630):
        s.add(line(0, y, 1280, y, dk(P['woodl'], 0.92), 4))
    s.add(rect(-10, 700, 1300, 40, 10, P['wood']))
    # the fruit shelf on the right
    s.add(rect(1000, 300, 270, 24, 12, P['woodl']), rect(1010, 322, 20, 40, 6, P['woodd'], 'none'),
          rect(1240, 322, 20, 40, 6, P['woodd'], 'none'))


def _fruit(s, i):
    name, c = FRUIT[i]
    cx, cy, r = 80, 90, 56
    s.add(shadow(cx, 150, 50, 8))
    if name == 'lemon':
        s.add(path('M 18 90 Q 20 46 80 40 Q 140 46 142 90 Q 140 134 80 140 Q 20 134 18 90 Z', c, dk(c, 0.7)))
        s.add(circle(16, 90, 8, c, dk(c, 0.7)), circle(144, 90, 8, c, dk(c, 0.7)))
    elif name == 'apple':
        s.add(g(parts.apple(54, c), 'translate(80 96)'))
        return
    else:
        s.add(circle(cx, cy, r, c))
        if name == 'peach':
            s.add(stroke_path('M 80 40 Q 60 90 80 142', dk(c, 0.8), 5))
    s.add(stroke_path('M 80 40 Q 84 26 92 18', P['brown'], 7))
    s.add(path('M 88 30 Q 110 8 130 22 Q 112 42 88 30 Z', P['grass'], dk(P['grass']), 5))
    s.add(hl(56, 66, 12, 20, 30, 0.45))


for _i in range(4):
    sprite('slush/fruit_%d' % _i, 160, 160)(lambda s, i=_i: _fruit(s, i))


def _slice(s, i):
    c = FRUIT[i][1]
    s.add(path('M 10 30 L 110 30 Q 106 96 60 96 Q 14 96 10 30 Z', c, dk(c, 0.7)))
    s.add(path('M 22 36 L 98 36 Q 94 84 60 84 Q 26 84 22 36 Z', FLESH[i], 'none'))
    for x in (44, 60, 76):
        s.add(ellipse(x, 56, 4, 7, dk(c, 0.55) if i != 3 else P['white'], 'none'))
    s.add(rect(10, 24, 100, 12, 6, lt(FLESH[i], 0.3), dk(c, 0.7), 4))


for _i in range(4):
    sprite('slush/slice_%d' % _i, 120, 110)(lambda s, i=_i: _slice(s, i))


@sprite('slush/board', 360, 150)
def _board(s):
    s.add(shadow(180, 132, 160, 12))
    s.add(rect(14, 30, 300, 96, 40, P['woodl']), circle(320, 78, 30, P['woodl']), circle(320, 78, 12, P['cream'], dk(P['woodl'])))
    s.add(rect(40, 50, 240, 12, 6, P['white'], 'none', extra='fill-opacity="0.35"'))


@sprite('slush/knife', 300, 110)
def _knife(s):
    s.add(path('M 16 60 Q 40 20 170 26 L 180 26 L 180 74 L 40 74 Q 16 74 16 60 Z', P['greyl'], P['greyd']))
    s.add(path('M 40 40 Q 90 32 160 34', 'none', P['white'], 6, 'stroke-opacity="0.8"'))
    s.add(rect(176, 36, 110, 40, 20, P['coral']), circle(210, 56, 6, P['white'], 'none'), circle(250, 56, 6, P['white'], 'none'))


def _liquid(s):
    # Only the top half is drawn: scaled upright from the centre, the liquid rises from its object's place.
    s.add(rect(0, 0, 300, 250, 30, P['white'], 'none'))


sprite('slush/liquid', 300, 500)(_liquid)


@sprite('slush/jug', 320, 400)
def _jug(s):
    s.add(shadow(150, 388, 120, 10))
    s.add(path('M 250 110 Q 318 120 310 200 Q 302 270 246 280', 'none', dk(P['sky']), 26),
          path('M 250 110 Q 318 120 310 200 Q 302 270 246 280', 'none', P['skyl'], 14))
    s.add(path('M 40 60 L 260 60 L 240 340 Q 238 360 218 360 L 82 360 Q 62 360 60 340 Z', P['skyl'], '#7FB2D6',
               extra='fill-opacity="0.55"'))
    s.add(rect(30, 48, 240, 26, 13, P['white'], '#7FB2D6'))
    s.add(rect(50, 340, 200, 50, 16, P['teal']), circle(150, 366, 10, P['white'], 'none'))
    s.add(path('M 70 100 L 80 300', 'none', P['white'], 12, 'stroke-opacity="0.7"'))


@sprite('slush/jug_lid', 260, 70)
def _jug_lid(s):
    s.add(rect(10, 24, 240, 36, 18, P['coral']), rect(100, 4, 60, 30, 14, P['coral']))
    s.add(hl(60, 36, 30, 6, 0, 0.5))


@sprite('slush/water_jug', 200, 220)
def _water_jug(s):
    s.add(shadow(96, 206, 70, 8))
    s.add(path('M 150 60 Q 196 70 190 120 Q 184 160 146 166', 'none', dk(P['sky']), 22),
          path('M 150 60 Q 196 70 190 120 Q 184 160 146 166', 'none', P['sky'], 10))
    s.add(path('M 36 40 L 160 40 L 150 190 Q 148 200 138 200 L 58 200 Q 48 200 46 190 Z', P['skyl'], '#7FB2D6'))
    s.add(path('M 44 100 L 152 100 L 150 190 Q 148 200 138 200 L 58 200 Q 48 200 46 190 Z', P['sky'], 'none'))
    s.add(path('M 36 40 L 10 22 L 50 30 Z', P['skyl'], '#7FB2D6', 5))
    s.add(path('M 60 60 L 64 170', 'none', P['white'], 8, 'stroke-opacity="0.7"'))


@sprite('slush/drop', 40, 56)
def _drop(s):
    s.add(path('M 20 4 Q 36 28 34 38 Q 32 52 20 52 Q 8 52 6 38 Q 4 28 20 4 Z', P['white'], '#DDE2E9', 4))


@sprite('slush/machine', 640, 640)
def _machine(s):
    # Four tanks with their taps on top, the glass's room under the taps, the drip tray at y 560.
    s.add(shadow(320, 628, 300, 12))
    s.add(rect(10, 40, 620, 380, 50, P['lav']))
    s.add(rect(10, 380, 50, 210, 20, P['lav']), rect(580, 380, 50, 210, 20, P['lav']))
    s.add(rect(30, 20, 580, 60, 30, lt(P['lav'], 0.3), dk(P['lav'])))
    for k in range(4):
        x = 50 + k * 145
        s.add(rect(x, 90, 120, 200, 30, P['skyl'], '#7FB2D6', extra='fill-opacity="0.8"'))
        s.add(path('M %d 110 L %d 270' % (x + 24, x + 24), 'none', P['white'], 10, 'stroke-opacity="0.7"'))
        s.add(rect(x + 35, 300, 50, 36, 12, P['grey']), rect(x + 48, 330, 24, 22, 8, P['greyd'], 'none'))
    s.add(rect(20, 556, 600, 40, 20, lt(P['lav'], 0.2), dk(P['lav'])))
    for k in range(4):
        s.add(rect(70 + k * 145, 566, 80, 10, 5, dk(P['lav'], 0.8), 'none'))
    s.add(hl(70, 60, 40, 10, 0, 0.35))


@sprite('slush/hole', 130, 90)
def _hole(s):
    s.add(path('M 10 16 L 120 16 L 82 70 L 48 70 Z', P['teal']))
    s.add(ellipse(65, 18, 54, 10, dk(P['teal'], 0.6), 'none'))
    s.add(path('M 65 30 L 65 56 M 54 46 L 65 58 L 76 46', 'none', P['white'], 7))


def _round_btn(s, color, icon):
    s.add(parts.round_button(s, 80, 78, 66, color))
    s.add(icon)


sprite('slush/btn_mix', 160, 160)(lambda s: _round_btn(s, P['coral'], [
    stroke_path('M 80 44 Q 116 50 112 80 Q 108 110 80 108 Q 58 104 62 82 Q 66 66 82 70', P['white'], 12)]))
sprite('slush/btn_pour', 160, 160)(lambda s: _round_btn(s, P['teal'], [
    path('M 80 36 Q 108 74 106 90 Q 104 114 80 114 Q 56 114 54 90 Q 52 74 80 36 Z', P['white'], dk(P['teal'], 0.6), 5)]))
sprite('slush/btn_done', 160, 160)(lambda s: _round_btn(s, P['grass'], [parts.shine_star(80, 80, 40)]))
sprite('slush/btn_snow', 160, 160)(lambda s: _round_btn(s, P['sky'], [
    [line(80 + 36 * math.cos(math.radians(a)), 80 + 36 * math.sin(math.radians(a)),
          80 - 36 * math.cos(math.radians(a)), 80 - 36 * math.sin(math.radians(a)), P['white'], 10) for a in (0, 60, 120)],
    circle(80, 80, 10, P['white'], 'none')]))


@sprite('slush/glass', 200, 300)
def _glass(s):
    s.add(shadow(100, 290, 76, 8))
    s.add(path('M 20 20 L 180 20 L 160 270 Q 158 284 144 284 L 56 284 Q 42 284 40 270 Z', P['skyl'], '#7FB2D6',
               extra='fill-opacity="0.45"'))
    s.add(path('M 44 40 L 54 260', 'none', P['white'], 10, 'stroke-opacity="0.7"'))


@sprite('slush/glass_shadow', 200, 300)
def _glass_shadow(s):
    s.add(path('M 20 20 L 180 20 L 160 270 Q 158 284 144 284 L 56 284 Q 42 284 40 270 Z', P['white'], P['teal'],
               extra='fill-opacity="0.35" stroke-dasharray="14 12"'))


@sprite('slush/glass_lid', 220, 200)
def _glass_lid(s):
    s.add(path('M 120 110 L 150 10 L 190 10', 'none', P['pink'], 16), path('M 120 110 L 150 10 L 190 10', 'none', P['white'], 5,
                                                                           'stroke-dasharray="10 10"'))
    s.add(path('M 20 180 Q 24 96 110 96 Q 196 96 200 180 Z', P['white'], '#9FB4CC', extra='fill-opacity="0.75"'))
    s.add(rect(10, 170, 200, 22, 11, P['white'], '#9FB4CC'), hl(70, 130, 20, 10, -20, 0.6))


@sprite('slush/ice_tray', 280, 120)
def _tray(s):
    s.add(shadow(140, 110, 124, 8))
    s.add(rect(10, 20, 260, 80, 24, P['sky']))
    for k in range(4):
        s.add(rect(26 + k * 60, 32, 48, 56, 12, dk(P['sky'], 0.85), 'none'))


@sprite('slush/tray_shadow', 280, 120)
def _tray_shadow(s):
    s.add(rect(10, 20, 260, 80, 24, P['white'], P['teal'], extra='fill-opacity="0.35" stroke-dasharray="14 12"'))


@sprite('slush/ice_cube', 100, 100)
def _cube(s):
    s.add(rect(12, 12, 76, 76, 18, lt(P['sky'], 0.55), '#7FB2D6'))
    s.add(path('M 28 30 L 50 26', 'none', P['white'], 8), circle(66, 66, 6, P['white'], 'none', extra='fill-opacity="0.8"'))


@sprite('slush/hammer', 260, 150)
def _hammer(s):
    s.add(rect(100, 60, 150, 30, 15, P['woodl']))
    s.add(rect(20, 16, 100, 118, 30, P['coral']), rect(20, 50, 100, 16, 0, lt(P['coral'], 0.3), 'none'))
    s.add(hl(44, 34, 14, 8, -20, 0.5))


@sprite('slush/freezer', 320, 480)
def _freezer(s):
    s.add(shadow(160, 470, 150, 10))
    s.add(rect(10, 10, 300, 450, 40, P['white'], '#9FB4CC'))
    s.add(rect(40, 60, 240, 360, 24, '#2F5D8A', '#23476A'))
    s.add(rect(50, 240, 220, 12, 6, '#9FC7EE', 'none'), rect(50, 330, 220, 12, 6, '#9FC7EE', 'none'))
    for x, y in ((90, 120), (200, 160), (140, 290)):
        s.add(line(x - 14, y, x + 14, y, '#CDEEFF', 5), line(x, y - 14, x, y + 14, '#CDEEFF', 5))
    s.add(rect(40, 20, 240, 24, 12, P['skyl'], 'none'))


@sprite('slush/door_closed', 250, 380)
def _door_closed(s):
    s.add(rect(8, 8, 234, 364, 26, P['skyl'], '#7FB2D6'))
    s.add(rect(196, 120, 22, 140, 11, P['grey']))
    s.add(hl(50, 50, 24, 10, -20, 0.6))
    for x, y in ((110, 160), (90, 250)):
        s.add(line(x - 18, y, x + 18, y, P['white'], 6), line(x, y - 18, x, y + 18, P['white'], 6))


@sprite('slush/door_open', 250, 380)
def _door_open(s):
    # The door swung open on its right hinge: only its edge shows, at the left of the frame.
    s.add(path('M 8 40 L 60 8 L 60 372 L 8 340 Z', P['skyl'], '#7FB2D6'))


@sprite('slush/end_panel', 900, 600)
def _end_panel(s):
    s.add(parts.end_card(s))
    # the finished slush: four layers, the lid and the straw
    colours = [P['pink'], P['yellow'], P['blue'], P['red']]
    for k, c in enumerate(colours):
        y = 420 - k * 50
        s.add(rect(392, y - 46, 116, 50, 10, c, 'none'))
    s.add(path('M 380 210 L 520 210 L 504 440 Q 502 452 490 452 L 410 452 Q 398 452 396 440 Z', 'none', '#7FB2D6', 8))
    s.add(path('M 460 200 L 480 130 L 510 130', 'none', P['pink'], 12))


@sprite('slush/end_glass', 200, 260)
def _end_glass(s):
    # The finished slush on its own: the selection screen's picture of this level.
    colours = [P['pink'], P['yellow'], P['blue'], P['red']]
    s.add(shadow(100, 248, 70, 8))
    for k, c in enumerate(colours):
        y = 236 - k * 44
        s.add(rect(52, y - 42, 96, 46, 10, c, 'none'))
    s.add(path('M 40 60 L 160 60 L 146 232 Q 144 244 132 244 L 68 244 Q 56 244 54 232 Z', 'none', '#7FB2D6', 8))
    s.add(path('M 110 56 L 128 10 L 160 10', 'none', P['pink'], 12), hl(66, 100, 6, 30, 0, 0.5))
