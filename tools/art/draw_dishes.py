"""dishes/: the kitchen of level three after the sink: its room, the puzzle of a teapot picture cut in
nine, the little wooden cabin in six parts with its nails, the floor, wall and table designs and the
card that ends the level. (The sink and rack pictures of this folder were drawn before this script.)"""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']


# ---- the kitchen ----

@sprite('dishes/kitchen_bg', 1280, 720)
def _kitchen(s):
    s.add(rect(0, 0, 1280, 480, 0, P['cream'], None))
    # Tiles on the lower wall, behind the worktop.
    s.add(rect(0, 300, 1280, 180, 0, lt(P['teal'], 0.75), None))
    for x in range(0, 1281, 80):
        s.add(line(x, 300, x, 480, lt(P['teal'], 0.45), 4))
    for y in (340, 400, 460):
        s.add(line(0, y, 1280, y, lt(P['teal'], 0.45), 4))
    s.add(rect(-10, 292, 1300, 16, 8, P['woodl']))
    # The window with its sky, high on the wall between the toys and the door.
    s.add(parts.window(560, 60, 220, 170))
    s.add(rect(548, 228, 244, 18, 9, P['white'], '#C9D3DE'))
    # Shelf with two jars.
    s.add(rect(860, 150, 200, 18, 9, P['wood']))
    for x, c in ((900, P['coral']), (990, P['yellow'])):
        s.add(rect(x - 26, 92, 52, 60, 14, c), rect(x - 30, 84, 60, 16, 8, dk(c, 0.85)))
    # The floor.
    s.add(rect(0, 480, 1280, 240, 0, P['woodl'], None))
    for y in (530, 590, 660):
        s.add(line(0, y, 1280, y, P['wood'], 5))
    s.add(rect(-10, 472, 1300, 18, 9, P['wood']))


# ---- the puzzle: a teapot and a cup, cut into a 3 x 3 board of 150 px pieces ----

def _teapot_picture():
    body = P['sky']
    return [rect(0, 0, 450, 450, 0, P['skyl'], None),
            parts.sun(380, 70, 40, face=False, rays=10),
            rect(0, 330, 450, 120, 0, P['woodl'], None), line(0, 332, 450, 332, P['wood'], 6),
            shadow(190, 350, 130, 16),
            stroke_path('M 300 230 Q 370 200 360 150', dk(body), 22), stroke_path('M 300 230 Q 370 200 360 150', body, 12),
            path('M 96 210 Q 40 230 60 280 Q 70 300 100 290', 'none', dk(body), 16),
            ellipse(190, 250, 130, 100, body),
            hl(130, 210, 30, 50, -30, 0.4),
            rect(140, 140, 100, 28, 14, lt(body, 0.3)), circle(190, 128, 18, P['coral']),
            parts.heart(190, 262, 30, P['pink']),
            circle(150, 236, 9, INK, None), circle(230, 236, 9, INK, None),
            circle(153, 233, 3, P['white'], None), circle(233, 233, 3, P['white'], None),
            stroke_path('M 172 290 Q 190 306 208 290', INK, 6),
            rect(330, 300, 90, 60, 20, P['coral']), stroke_path('M 420 315 Q 444 330 420 345', dk(P['coral']), 8)]


def _piece_sprite(i):
    col, row = i % 3, i // 3

    @sprite('dishes/puzzle_%d' % i, 150, 150)
    def _p(s):
        s.add(g(_teapot_picture(), 'translate(%d %d)' % (-150 * col, -150 * row)))
        s.add(rect(3, 3, 144, 144, 16, 'none', P['white'], 6))


for _i in range(9):
    _piece_sprite(_i)


@sprite('dishes/puzzle_panel', 1040, 600)
def _puzzle_panel(s):
    s.add(parts.card(10, 10, 1020, 580, P['cream']))
    s.add(rect(60, 70, 460, 460, 30, lt(P['lav'], 0.6), P['lav']))
    s.add(rect(560, 70, 420, 460, 30, lt(P['woodl'], 0.5), P['woodl']))


# ---- the cabin: a wooden playhouse in six parts, drawn on one 500 x 420 plan ----

CABIN = {
    'Base': (60, 350, 380, 46),
    'WallLeft': (80, 170, 70, 190),
    'WallRight': (350, 170, 70, 190),
    'Roof': (40, 30, 420, 160),
    'H': (170, 190, 90, 80),
    'door': (270, 220, 76, 136),
}


def _cabin_part(name, x=0, y=0):
    px, py, w, h = CABIN[name]
    x, y = px - x, py - y
    wood, woodl = P['wood'], P['woodl']
    if name == 'Base':
        return [rect(x, y, w, h, 14, woodl), line(x + 20, y + h / 2, x + w - 20, y + h / 2, dk(woodl, 0.85), 4)]
    if name in ('WallLeft', 'WallRight'):
        return [rect(x, y, w, h, 14, wood), line(x + w / 2, y + 16, x + w / 2, y + h - 16, dk(wood, 0.85), 4)]
    if name == 'Roof':
        return [path('M %s %s L %s %s L %s %s Z' % (n(x + 10), n(y + h - 10), n(x + w / 2), n(y + 10), n(x + w - 10), n(y + h - 10)),
                     P['coral']),
                circle(x + w / 2, y + h * 0.6, 20, P['yellow'])]
    if name == 'H':
        return [rect(x, y, w, h, 12, P['white']), rect(x + 10, y + 10, w - 20, h - 20, 8, P['skyl'], None),
                line(x + w / 2, y + 10, x + w / 2, y + h - 10, P['white'], 8), line(x + 10, y + h / 2, x + w - 10, y + h / 2, P['white'], 8)]
    return [path('M %s %s L %s %s Q %s %s %s %s L %s %s Z' % (
        n(x + 6), n(y + h - 4), n(x + 6), n(y + 38), n(x + w / 2), n(y - 10), n(x + w - 6), n(y + 38), n(x + w - 6), n(y + h - 4)),
        P['teal']),
        circle(x + w - 22, y + h * 0.6, 7, P['yellow'])]


def _cabin_whole():
    back = rect(150, 170, 200, 185, 0, lt(P['wood'], 0.35), None)
    return [shadow(250, 400, 210, 16), back] + [_cabin_part(k) for k in ('WallLeft', 'WallRight', 'Base', 'Roof', 'H', 'door')]


def _part_sprite(name):
    _, _, w, h = CABIN[name]

    @sprite('dishes/cabin_%s' % name.lower(), w + 12, h + 12)
    def _c(s):
        px, py, _, _ = CABIN[name]
        s.add(_cabin_part(name, px - 6, py - 6))


for _name in CABIN:
    _part_sprite(_name)


@sprite('dishes/cabin', 500, 420)
def _cabin(s):
    s.add(_cabin_whole())


@sprite('dishes/cabin_broken', 500, 420)
def _cabin_broken(s):
    s.add(shadow(250, 400, 220, 16))
    s.add(g(_cabin_part('Roof'), 'rotate(14 250 260) translate(10 190)'))
    s.add(g(_cabin_part('WallLeft'), 'rotate(-70 120 360) translate(-20 10)'))
    s.add(g(_cabin_part('WallRight'), 'rotate(60 380 360) translate(20 40)'))
    s.add(_cabin_part('Base'))
    s.add(g(_cabin_part('door'), 'rotate(-80 300 360) translate(-40 40)'))


@sprite('dishes/cabin_panel', 1040, 600)
def _cabin_panel(s):
    s.add(parts.card(10, 10, 1020, 580, P['cream']))
    s.add(rect(40, 40, 560, 520, 30, lt(P['sky'], 0.7), P['sky']))
    s.add(rect(40, 450, 560, 110, 30, lt(P['grass'], 0.3), P['grass']))
    s.add(rect(620, 40, 380, 520, 30, lt(P['woodl'], 0.5), P['woodl']))


@sprite('dishes/nail', 48, 48)
def _nail(s):
    s.add(circle(24, 24, 17, P['grey'], sw=4), hl(18, 18, 5, 4, -30, 0.6))


@sprite('dishes/nail_hit', 48, 48)
def _nail_hit(s):
    s.add(circle(24, 24, 13, P['greyd'], sw=4), star(24, 24, 9, P['yellow'], sw=2))


@sprite('dishes/btn_cabin', 160, 160)
def _btn_cabin(s):
    s.add(circle(80, 80, 72, P['teal'], P['white'], 8))
    s.add(g(_cabin_whole(), 'translate(28 34) scale(0.21)'))


# ---- the room design ----

FLOORS = [(P['woodl'], P['wood']), (P['greyl'], P['grey']), (P['pinkl'], P['coral'])]
WALLS = [(P['skyl'], P['white']), (lt(P['yellow'], 0.6), P['coral']), (P['lavl'], P['white'])]
TABLES = [P['wood'], P['teal'], P['coral']]


def _floor(s, i, w, h):
    a, b = FLOORS[i]
    s.add(rect(0, 0, w, h, 0, a, None))
    step = 80
    for k, x in enumerate(range(0, w, step)):
        for j, y in enumerate(range(0, h, step)):
            if (k + j) % 2 == 0 or i == 0:
                if i == 0:
                    s.add(line(0, y, w, y, b, 5))
                else:
                    s.add(rect(x + 4, y + 4, step - 8, step - 8, 10, b, None))


def _wall(s, i, w, h):
    a, b = WALLS[i]
    s.add(rect(0, 0, w, h, 0, a, None))
    for x in range(45, w, 90):
        for y in range(45, h, 90):
            if i == 0:
                s.add(circle(x, y, 14, b, None))
            elif i == 1:
                s.add(line(x - 20, y, x + 20, y, b, 8), line(x, y - 20, x, y + 20, b, 8))
            else:
                s.add(star(x, y, 18, b, sw=0, stroke=None))


def _table(s, i, w, h):
    c = TABLES[i]
    s.add(shadow(w / 2, h - 10, w * 0.42, 10))
    s.add(rect(w * 0.14, 50, 26, h - 66, 10, dk(c, 0.85)), rect(w * 0.86 - 26, 50, 26, h - 66, 10, dk(c, 0.85)))
    s.add(rect(10, 30, w - 20, 36, 16, c))
    if i == 2:
        s.add(rect(30, 24, w - 60, 20, 10, P['white'], '#C9D3DE'))


def _design(kind, i, w, h, fn):
    @sprite('dishes/%s_%d' % (kind, i), w, h)
    def _d(s):
        fn(s, i, w, h)


for _i in range(3):
    _design('floor', _i, 1280, 240, _floor)
    _design('wall', _i, 1280, 180, _wall)
    _design('table', _i, 320, 200, _table)


@sprite('dishes/end_panel', 760, 480)
def _end_panel(s):
    s.add(parts.card(10, 10, 740, 460))
    s.add(parts.ribbon(180, 20, 400, 90))
    for x, y, r in ((240, 80, 34), (380, 60, 44), (520, 80, 34)):
        s.add(parts.shine_star(x, y, r))
    s.add(g(_cabin_whole(), 'translate(250 140) scale(0.52)'))
    for k, c in enumerate((P['coral'], P['sky'], P['yellow'])):
        s.add(ellipse(160, 330 - k * 22, 70, 18, P['white'], c))


# The category buttons of the room design.

@sprite('dishes/icon_floor', 120, 120)
def _icon_floor(s):
    s.add(path('M 20 60 L 100 60 L 112 104 L 8 104 Z', P['woodl']))
    for x in (40, 60, 80):
        s.add(line(x, 64, x + (x - 60) * 0.4, 100, P['wood'], 4))


@sprite('dishes/icon_wall', 120, 120)
def _icon_wall(s):
    s.add(rect(14, 14, 92, 92, 14, lt(P['teal'], 0.6)))
    for k in (45, 75):
        s.add(line(k, 18, k, 102, P['teal'], 4), line(18, k, 102, k, P['teal'], 4))


@sprite('dishes/icon_table', 120, 120)
def _icon_table(s):
    _table(s, 0, 120, 110)
