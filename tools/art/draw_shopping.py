"""shopping/: the shop: its room with the door and the shelves, the sliding doors, eleven goods, the
cart, the checkout counter with scanner, till and drawer, price pictures, the bag, the cash, the end card."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']


@sprite('shopping/bg', 1280, 720)
def _bg(s):
    s.add(rect(0, 0, 1280, 720, 0, P['cream'], 'none'))
    s.add(rect(0, 0, 1280, 60, 0, P['teal'], 'none'))
    for x in range(0, 1280, 80):
        s.add(path('M %d 60 L %d 60 L %d 100 Q %d 120 %d 100 Z' % (x, x + 80, x + 80, x + 40, x),
                   P['white'] if (x // 80) % 2 else P['coral'], 'none'))
    s.add(rect(-10, 560, 1300, 170, 0, P['woodl'], dk(P['woodl'])))
    for x in range(-40, 1300, 120):
        s.add(line(x, 560, x + 60, 720, dk(P['woodl'], 0.85), 4))
    # the door: the street seen through its frame
    s.add(rect(168, 140, 220, 290, 20, P['wood']))
    s.add(rect(183, 155, 190, 260, 10, P['sky'], 'none'), rect(183, 340, 190, 75, 0, P['grass'], 'none'))
    s.add(parts.puff_cloud(250, 210, 90), circle(340, 190, 22, P['yellow'], dk(P['yellow'], 0.8), 4))
    s.add(rect(160, 420, 236, 20, 8, P['woodd']))
    # shelves on the right
    s.add(rect(560, 120, 700, 440, 24, lt(P['lav'], 0.55), dk(P['lav'], 0.9)))
    for y in (230, 380, 530):
        s.add(rect(570, y, 680, 22, 10, P['woodl']), rect(570, y + 20, 680, 8, 4, P['woodd'], 'none'))


def _door(s):
    s.add(rect(6, 6, 83, 248, 10, P['skyl'], '#7FB2D6', extra='fill-opacity="0.55"'))
    s.add(path('M 22 30 L 40 200', 'none', P['white'], 8, 'stroke-opacity="0.8"'))


sprite('shopping/door_left', 95, 260)(_door)
sprite('shopping/door_right', 95, 260)(_door)


@sprite('shopping/btn_door', 140, 140)
def _btn_door(s):
    s.add(parts.round_button(s, 70, 68, 56, P['grass']))
    s.add(parts.arrow_right(70, 68, 30))


def _good(s, i):
    c = 60
    s.add(shadow(60, 110, 40, 6))
    if i == 0:
        s.add(g(parts.apple(40, P['red']), 'translate(60 66)'))
    elif i == 1:
        s.add(path('M 20 40 Q 40 100 100 90 Q 108 86 104 80 Q 56 84 36 34 Z', P['yellow'], dk(P['yellow'], 0.7)),
              rect(28, 26, 14, 16, 4, P['brown'], 'none'))
    elif i == 2:
        s.add(path('M 30 40 L 60 16 L 90 40 L 90 104 L 30 104 Z', P['white'], '#9FB4CC'),
              rect(30, 56, 60, 30, 0, P['sky'], 'none'), rect(50, 6, 20, 14, 4, P['sky']))
    elif i == 3:
        s.add(path('M 14 70 Q 14 34 60 34 Q 106 34 106 70 L 106 100 L 14 100 Z', P['woodl'], dk(P['woodl'])))
        for x in (40, 60, 80):
            s.add(stroke_path('M %d 44 L %d 60' % (x, x - 8), dk(P['woodl'], 0.8), 5))
    elif i == 4:
        s.add(path('M 14 96 L 106 96 L 106 60 L 14 40 Z', P['yellow'], dk(P['yellow'], 0.75)))
        for x, y, r in ((40, 70, 7), (72, 78, 9), (92, 66, 5)):
            s.add(circle(x, y, r, P['yellowl'], 'none'))
    elif i == 5:
        s.add(path('M 30 40 Q 60 30 76 50 L 44 110 Z', P['orange'], dk(P['orange'], 0.7)),
              path('M 64 36 Q 80 10 90 20 Q 84 30 70 42 Z', P['grass'], dk(P['grass']), 4))
    elif i == 6:
        s.add(rect(20, 30, 80, 76, 14, P['coral']), circle(60, 68, 22, P['woodl'], dk(P['woodl'])))
        for x, y in ((52, 62), (66, 74), (64, 58)):
            s.add(circle(x, y, 4, P['brown'], 'none'))
    elif i == 7:
        s.add(path('M 44 14 L 76 14 L 76 30 Q 94 40 94 56 L 94 104 L 26 104 L 26 56 Q 26 40 44 30 Z', P['orange'], dk(P['orange'], 0.7)),
              rect(34, 60, 52, 30, 8, P['white'], 'none'), circle(60, 75, 10, P['orange'], 'none'))
    elif i == 8:
        s.add(rect(10, 56, 100, 46, 12, P['greyl'], P['greyd']))
        for x in (30, 60, 90):
            s.add(ellipse(x, 54, 14, 18, P['cream'], '#C9A877', 4))
    elif i == 9:
        s.add(circle(60, 70, 38, P['red']), path('M 44 36 L 60 44 L 76 36 L 68 30 L 60 22 L 52 30 Z', P['grass'], dk(P['grass']), 4),
              hl(44, 56, 8, 12, 30, 0.5))
    else:
        s.add(path('M 28 66 L 92 66 L 82 108 L 38 108 Z', P['teal'], dk(P['teal'])),
              path('M 22 68 Q 20 30 60 28 Q 100 30 98 68 Z', P['pink'], dk(P['pink'])), circle(60, 22, 9, P['red']))


for _i in range(11):
    sprite('shopping/goods_%d' % _i, 120, 120)(lambda s, i=_i: _good(s, i))


@sprite('shopping/cart', 280, 250)
def _cart(s):
    s.add(shadow(140, 236, 110, 10))
    s.add(stroke_path('M 10 20 L 40 20 L 60 60', P['greyd'], 10))
    s.add(path('M 50 60 L 266 60 L 244 170 L 76 170 Z', P['sky'], dk(P['sky'])))
    for x in (100, 150, 200):
        s.add(line(x, 64, x - 6 if x < 150 else x + 6, 166, dk(P['sky'], 0.8), 5))
    s.add(line(62, 112, 256, 112, dk(P['sky'], 0.8), 5))
    s.add(stroke_path('M 76 170 L 80 200 L 236 200', P['greyd'], 10))
    s.add(circle(96, 218, 16, INK, 'none'), circle(222, 218, 16, INK, 'none'),
          circle(96, 218, 6, P['grey'], 'none'), circle(222, 218, 6, P['grey'], 'none'))


@sprite('shopping/counter', 380, 190)
def _counter(s):
    s.add(rect(0, 10, 380, 190, 16, P['coral']), rect(0, 0, 380, 34, 14, P['cream'], P['creamd']))
    s.add(rect(24, 60, 330, 100, 18, lt(P['coral'], 0.2), 'none'))
    s.add(parts.heart(190, 110, 24, P['white'], 5))


@sprite('shopping/register', 170, 130)
def _register(s):
    s.add(path('M 16 50 L 154 50 L 164 124 L 6 124 Z', P['teal']))
    s.add(rect(40, 6, 90, 50, 12, INK, dk(P['teal'])), rect(50, 14, 70, 34, 8, '#1F3B45', 'none'))
    for x in range(30, 150, 28):
        s.add(rect(x, 70, 20, 14, 4, P['white'], 'none'), rect(x, 94, 20, 14, 4, P['white'], 'none'))


@sprite('shopping/drawer', 150, 60)
def _drawer(s):
    s.add(rect(6, 6, 138, 48, 10, P['greyl'], P['greyd']))
    for x in (30, 60, 90, 120):
        s.add(rect(x - 10, 14, 20, 30, 5, P['grey'], 'none'))
    s.add(rect(55, 42, 40, 8, 4, P['greyd'], 'none'))


def _price(s, coins):
    s.add(rect(0, 0, 100, 50, 8, '#1F3B45', 'none'))
    xs = [50] if coins == 1 else [50 - 16 * (coins - 1) + 32 * k for k in range(coins)]
    for x in xs:
        s.add(circle(x, 25, 13, P['yellow'], dk(P['yellow'], 0.75), 4))


for _c in range(1, 4):
    sprite('shopping/price_%d' % _c, 100, 50)(lambda s, c=_c: _price(s, c))


@sprite('shopping/scanner', 130, 80)
def _scanner(s):
    s.add(rect(6, 6, 118, 68, 14, P['grey'], P['greyd']), rect(20, 18, 90, 44, 10, '#3B4F5C', 'none'))


@sprite('shopping/scanner_light', 130, 80)
def _scanner_light(s):
    s.add(rect(20, 18, 90, 44, 10, P['red'], 'none', extra='fill-opacity="0.6"'), line(22, 40, 108, 40, '#FFFFFF', 6))


@sprite('shopping/btn_scan', 120, 120)
def _btn_scan(s):
    s.add(parts.round_button(s, 60, 58, 48, P['coral']))
    for k, w in enumerate((5, 3, 7, 3, 5, 7, 3)):
        s.add(line(36 + k * 8, 42, 36 + k * 8, 74, P['white'], w))


def _bag(s, full):
    if full:
        s.add(g(parts.apple(22, P['red']), 'translate(38 30)'), rect(60, 4, 22, 44, 6, P['orange']),
              path('M 76 34 Q 96 10 108 18 Q 98 36 80 40 Z', P['grass'], dk(P['grass']), 4))
    s.add(path('M 14 40 L 116 40 L 108 140 L 22 140 Z', P['woodl'], dk(P['woodl'])))
    s.add(stroke_path('M 40 40 Q 40 16 64 16 Q 90 16 90 40', dk(P['woodl']), 6))
    s.add(parts.heart(65, 92, 16, P['coral'], 4))


sprite('shopping/bag', 130, 150)(lambda s: _bag(s, False))
sprite('shopping/bag_full', 130, 150)(lambda s: _bag(s, True))


@sprite('shopping/cash', 130, 80)
def _cash(s):
    s.add(rect(6, 10, 110, 60, 10, P['grass'], dk(P['grass'])), circle(61, 40, 16, lt(P['grass'], 0.4), 'none'))
    s.add(circle(100, 58, 16, P['yellow'], dk(P['yellow'], 0.75), 4), circle(116, 46, 12, P['yellow'], dk(P['yellow'], 0.75), 4))


@sprite('shopping/end_panel', 900, 600)
def _end_panel(s):
    s.add(parts.end_card(s))
    s.add(g([_bag_parts(True)], 'translate(380 200) scale(1.1)'))


def _bag_parts(full):
    class _S:
        def __init__(self):
            self.items = []

        def add(self, *a):
            self.items.extend(a)
    t = _S()
    _bag(t, full)
    return t.items
