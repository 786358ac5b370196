"""cleaning/: the bathroom and the messy playroom of the grade chain, with the cleaning tools, the dirt
they lift and the wall clock. The rooms come in four looks, one per grade."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, star, sprite
import parts

TILES = ['#D8F1FF', '#DDF7E6', '#FFE6EE', '#E8E0FA']
WALLS = ['#FFF4DC', '#E4F6F2', '#FFE3D6', '#E6DEFA']


def _bath(s, grade):
    tile = TILES[grade]
    s.add(rect(0, 0, 1280, 720, 0, tile, 'none'))
    for x in range(0, 1280, 80):
        s.add(line(x, 0, x, 560, dk(tile, 0.92), 4))
    for y in range(0, 560, 80):
        s.add(line(0, y, 1280, y, dk(tile, 0.92), 4))
    s.add(parts.window(940, 70, 220, 180))
    if grade == 3:
        s.add(star(990, 120, 12, P['yellowl'], stroke='none'), star(1100, 190, 10, P['yellowl'], stroke='none'))
    s.add(rect(-10, 560, 1300, 170, 0, P['creamd'], dk(P['creamd'], 0.85)))
    for x in range(0, 1280, 120):
        s.add(line(x, 560, x - 60, 720, dk(P['creamd'], 0.9), 4))
    # a shelf with a duck and a cup
    s.add(rect(80, 230, 240, 24, 10, P['wood']), circle(140, 205, 24, P['yellow']), circle(158, 188, 14, P['yellow']),
          rect(230, 180, 50, 50, 10, P['coral']))


for _g in range(4):
    sprite('cleaning/bath_bg_%d' % _g, 1280, 720)(lambda s, k=_g: _bath(s, k))


@sprite('cleaning/tub', 760, 300)
def _tub(s):
    s.add(shadow(380, 290, 330, 14))
    s.add(path('M 20 40 L 740 40 Q 730 250 560 270 L 200 270 Q 30 250 20 40 Z', P['white'], P['greyd']))
    s.add(rect(0, 20, 760, 44, 22, P['greyl'], P['greyd']))
    s.add(hl(160, 130, 60, 20, -10, 0.6))
    s.add(rect(180, 262, 30, 30, 8, P['yellow']), rect(550, 262, 30, 30, 8, P['yellow']))
    for x in (120, 260, 420, 600):
        s.add(circle(x, 44, 18, P['white'], P['skyl'], 4), circle(x + 30, 36, 12, P['white'], P['skyl'], 4))


@sprite('cleaning/mud', 130, 110)
def _mud(s):
    s.add(path('M 20 60 Q 10 20 50 22 Q 70 0 95 22 Q 125 30 112 62 Q 125 95 85 92 Q 60 110 38 92 Q 5 90 20 60 Z',
               P['brown'], dk(P['brown'])))
    s.add(circle(45, 50, 8, lt(P['brown'], 0.25), 'none'), circle(82, 66, 6, lt(P['brown'], 0.25), 'none'))


@sprite('cleaning/foam', 150, 120)
def _foam(s):
    for cx, cy, r in ((40, 70, 30), (75, 50, 36), (110, 72, 30), (70, 86, 26), (50, 40, 20), (105, 38, 18)):
        s.add(circle(cx, cy, r, P['white'], P['skyl'], 4))
        s.add(hl(cx - r * 0.35, cy - r * 0.35, r * 0.28, r * 0.16, -30, 0.8))


@sprite('cleaning/bubble', 64, 64)
def _bubble(s):
    s.add(circle(32, 32, 26, P['skyl'], P['sky'], 4, 'fill-opacity="0.6"'), hl(22, 22, 9, 5, -35, 0.9))


@sprite('cleaning/drop', 48, 64)
def _drop(s):
    s.add(path('M 24 4 Q 44 34 40 44 Q 36 60 24 60 Q 12 60 8 44 Q 4 34 24 4 Z', P['sky'], P['skyd'], 4), hl(18, 40, 5, 9, -10, 0.8))


@sprite('cleaning/soap', 170, 110)
def _soap(s):
    s.add(shadow(85, 100, 70, 8), rect(10, 20, 150, 76, 34, P['pink'], dk(P['pink'])), hl(50, 40, 26, 10, -10, 0.7))
    s.add(circle(140, 20, 14, P['white'], P['skyl'], 4), circle(120, 10, 9, P['white'], P['skyl'], 4))


@sprite('cleaning/shampoo', 130, 210)
def _shampoo(s):
    s.add(shadow(65, 200, 52, 8), rect(40, 10, 50, 40, 10, P['teal'], dk(P['teal'])),
          rect(15, 44, 100, 150, 36, P['lav'], dk(P['lav'])), rect(32, 90, 66, 60, 16, P['white'], dk(P['lav'], 0.8), 4))
    s.add(parts.heart(65, 118, 1.2), hl(40, 70, 10, 24, -5, 0.6))


@sprite('cleaning/blob', 90, 70)
def _blob(s):
    s.add(path('M 12 44 Q 4 18 30 18 Q 42 2 60 16 Q 86 16 78 42 Q 88 62 60 62 Q 44 70 30 62 Q 4 64 12 44 Z',
               P['pinkl'], P['pink'], 5), hl(34, 30, 10, 6, -25, 0.9))


@sprite('cleaning/hair_dirt', 100, 70)
def _dirt(s):
    s.add(ellipse(50, 36, 44, 28, P['greyd'], 'none', extra='fill-opacity="0.8"'),
          circle(30, 30, 8, dk(P['greyd']), 'none'), circle(66, 42, 6, dk(P['greyd']), 'none'))


@sprite('cleaning/shower', 190, 220)
def _shower(s):
    s.add(stroke_path('M 120 200 Q 150 120 110 90', P['greyd'], 22), stroke_path('M 120 200 Q 150 120 110 90', P['grey'], 12))
    s.add(g([ellipse(70, 70, 62, 44, P['grey'], P['greyd'])], 'rotate(-20 70 70)'))
    s.add(g([ellipse(62, 80, 46, 30, P['greyl'], P['greyd'], 4)], 'rotate(-20 62 80)'))
    for dx, dy in ((-20, -6), (0, 0), (20, 6), (-10, 14), (10, 20)):
        s.add(circle(62 + dx, 80 + dy, 4, P['sky'], 'none'))


@sprite('cleaning/towel', 180, 140)
def _towel(s):
    s.add(shadow(90, 132, 76, 8), rect(14, 14, 152, 110, 24, P['yellow'], dk(P['yellow'])))
    for y in (40, 98):
        s.add(line(22, y, 158, y, P['white'], 8))


# ---- the playroom ----

def _room(s, grade):
    wall = WALLS[grade]
    s.add(rect(0, 0, 1280, 720, 0, wall, 'none'))
    for x in range(40, 1280, 120):
        s.add(line(x, 0, x, 500, dk(wall, 0.95), 14))
    s.add(parts.window(80, 70, 260, 200, sky=[P['skyl'], P['skyl'], P['corall'], P['lavl']][grade]))
    s.add(rect(-10, 500, 1300, 230, 0, P['woodl'], P['wood']))
    for y in (560, 630, 700):
        s.add(line(0, y, 1280, y, P['wood'], 4))
    s.add(rect(0, 486, 1280, 22, 0, P['white'], P['greyl']))


for _g in range(4):
    sprite('cleaning/room_bg_%d' % _g, 1280, 720)(lambda s, k=_g: _room(s, k))


@sprite('cleaning/clock', 200, 200)
def _clock(s):
    s.add(circle(100, 100, 92, P['coral'], dk(P['coral'])), circle(100, 100, 76, P['white'], P['greyl'], 4))
    for k in range(12):
        import math
        a = math.radians(k * 30)
        x, y = 100 + 64 * math.sin(a), 100 - 64 * math.cos(a)
        s.add(circle(x, y, 6 if k % 3 == 0 else 4, P['ink'], 'none'))


@sprite('cleaning/hand_hour', 20, 120)
def _hh(s):
    s.add(rect(3, 10, 14, 56, 7, P['ink'], 'none'))


@sprite('cleaning/hand_minute', 16, 160)
def _hm(s):
    s.add(rect(3, 8, 10, 78, 5, P['ink'], 'none'))


@sprite('cleaning/hand_second', 8, 160)
def _hs(s):
    s.add(rect(2, 6, 4, 84, 2, P['red'], 'none'), circle(4, 80, 4, P['red'], 'none'))


@sprite('cleaning/toy_box', 300, 220)
def _box(s):
    s.add(parts.box(150, 130, 240, 160, P['teal']))


@sprite('cleaning/laundry', 260, 220)
def _laundry(s):
    s.add(parts.basket(130, 120, 200, 150, P['wood']))


@sprite('cleaning/shelf', 280, 260)
def _shelf(s):
    s.add(rect(10, 10, 260, 240, 16, P['wood'], dk(P['wood'])), rect(26, 26, 228, 96, 10, lt(P['wood'], 0.3), 'none'),
          rect(26, 138, 228, 96, 10, lt(P['wood'], 0.3), 'none'))
    for i, c in enumerate((P['red'], P['blue'], P['grass'])):
        s.add(rect(40 + i * 34, 150, 28, 84, 6, c))


@sprite('cleaning/book', 100, 120)
def _book(s):
    s.add(rect(10, 10, 80, 100, 10, P['coral'], dk(P['coral'])), rect(18, 18, 10, 84, 4, dk(P['coral'], 0.8), 'none'),
          star(58, 60, 18, P['yellow']))


@sprite('cleaning/sprayer', 150, 200)
def _sprayer(s):
    s.add(shadow(75, 192, 50, 8), rect(30, 70, 90, 120, 30, P['sky'], P['skyd']),
          path('M 40 72 L 40 40 L 110 30 L 130 44 L 100 52 L 100 72 Z', P['coral'], dk(P['coral'])),
          rect(50, 110, 50, 40, 10, P['white'], P['skyd'], 4))


@sprite('cleaning/wiper', 200, 150)
def _wiper(s):
    s.add(rect(20, 20, 160, 40, 14, P['yellow'], dk(P['yellow'])), rect(26, 56, 148, 16, 6, P['ink'], 'none'),
          rect(88, 60, 24, 80, 10, P['teal'], dk(P['teal'])))


@sprite('cleaning/mop', 160, 260)
def _mop(s):
    s.add(rect(70, 10, 20, 170, 10, P['wood'], dk(P['wood'])))
    for k in range(7):
        s.add(stroke_path('M %d 180 Q %d 220 %d 248' % (40 + k * 13, 36 + k * 13, 30 + k * 16), P['greyl'], 14))


@sprite('cleaning/spray_wet', 120, 100)
def _wet(s):
    s.add(path('M 16 50 Q 14 14 52 20 Q 90 8 102 40 Q 116 80 74 86 Q 40 96 22 78 Q 8 66 16 50 Z', P['skyl'], P['sky'], 4,
               'fill-opacity="0.85"'), hl(44, 38, 12, 6, -20, 0.9))


@sprite('cleaning/puddle', 180, 90)
def _puddle(s):
    s.add(ellipse(90, 46, 84, 38, P['sky'], P['skyd'], 4, 'fill-opacity="0.75"'), hl(60, 36, 20, 8, -10, 0.8))


@sprite('cleaning/icon_panel', 520, 140)
def _panel(s):
    s.add(rect(8, 8, 504, 124, 40, P['cream'], P['wood']))


@sprite('cleaning/bin_body', 220, 240)
def _bin(s):
    s.add(shadow(110, 232, 90, 10), path('M 20 30 L 200 30 L 180 226 L 40 226 Z', P['grass'], dk(P['grass'])))
    for x in (70, 110, 150):
        s.add(line(x, 60, x - (x - 110) * 0.1, 200, dk(P['grass'], 0.8), 8))
    s.add(rect(10, 18, 200, 26, 12, P['grassl'], dk(P['grass'])))


@sprite('cleaning/bin_lid', 240, 70)
def _lid(s):
    s.add(rect(6, 24, 228, 34, 16, P['grassd'], dk(P['grass'])), rect(96, 6, 48, 26, 12, P['grassd'], dk(P['grass'])))


@sprite('cleaning/window_dust', 120, 100)
def _wdust(s):
    s.add(ellipse(60, 50, 52, 38, P['greyd'], 'none', extra='fill-opacity="0.75"'),
          circle(36, 40, 10, P['grey'], 'none'), circle(80, 60, 8, P['grey'], 'none'))


# ---- the yard ----

@sprite('cleaning/tree', 420, 460)
def _tree(s):
    s.add(shadow(210, 450, 120, 12), rect(180, 250, 60, 200, 20, P['wood'], dk(P['wood'])))
    for cx, cy, r in ((210, 150, 130), (110, 200, 80), (310, 200, 80), (150, 100, 70), (270, 100, 70)):
        s.add(circle(cx, cy, r, P['grassd'], dk(P['grassd'])))
    s.add(hl(150, 90, 40, 20, -30, 0.35))


@sprite('cleaning/leaf', 70, 60)
def _leaf(s):
    s.add(path('M 8 52 Q 6 10 62 8 Q 64 50 8 52 Z', P['orange'], dk(P['orange'])), line(12, 48, 54, 14, dk(P['orange']), 4))


@sprite('cleaning/rake', 160, 280)
def _rake(s):
    s.add(rect(72, 60, 16, 210, 8, P['wood'], dk(P['wood'])), rect(20, 30, 120, 30, 10, P['grey'], P['greyd']))
    for k in range(6):
        s.add(rect(24 + k * 20, 8, 10, 30, 4, P['greyd'], 'none'))


@sprite('cleaning/magnifier', 200, 200)
def _magnifier(s):
    s.add(stroke_path('M 120 120 L 180 180', P['woodd'], 30), stroke_path('M 120 120 L 180 180', P['wood'], 18))
    s.add(circle(80, 80, 64, P['skyl'], P['greyd'], 14, 'fill-opacity="0.55"'), hl(58, 58, 18, 10, -40, 0.9))


@sprite('cleaning/ladybug', 80, 70)
def _ladybug(s):
    s.add(circle(40, 20, 14, P['ink'], 'none'), ellipse(40, 42, 30, 24, P['red'], dk(P['red'])),
          line(40, 20, 40, 64, P['ink'], 4), circle(28, 38, 5, P['ink'], 'none'), circle(52, 38, 5, P['ink'], 'none'),
          circle(32, 54, 4, P['ink'], 'none'), circle(48, 54, 4, P['ink'], 'none'))


@sprite('cleaning/fence', 560, 260)
def _fence(s):
    s.add(rect(0, 90, 560, 24, 8, P['woodd'], 'none'), rect(0, 180, 560, 24, 8, P['woodd'], 'none'))
    for k in range(7):
        x = 10 + k * 78
        s.add(path('M %d 250 L %d 40 L %d 10 L %d 40 L %d 250 Z' % (x, x, x + 32, x + 64, x + 64), P['woodl'], P['wood']))
