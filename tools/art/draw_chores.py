"""chores/: the themed activity rooms of the grade chain (park, pet corner, pantry, bedroom, shed)
and the things the child carries in them. Each room comes in four looks, one per grade."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

# One look per grade: morning, sunny day, golden afternoon, starry evening.
SKIES = [('#8ED6FF', '#E9F7FF'), ('#6CC6FA', '#CDEEFF'), ('#FFB36B', '#FFE6B8'), ('#8C7FD6', '#DCD0F5')]
WALLS = ['#E4F6F2', '#FFF4DC', '#FFE3D6', '#E6DEFA']
ACCENT = [P['teal'], P['grass'], P['coral'], P['lav']]


def _sky(s, grade):
    top, low = SKIES[grade]
    s.add(rect(0, 0, 1280, 720, 0, s.lin([(0, top), (1, low)]), 'none'))
    if grade == 3:
        for x, y in ((120, 80), (340, 150), (620, 60), (900, 130), (1150, 70), (760, 200)):
            s.add(star(x, y, 12, P['yellowl'], stroke='none'))
        s.add(circle(1100, 130, 50, P['yellowl'], dk(P['yellow'])), circle(1122, 116, 44, top, 'none'))
    else:
        s.add(parts.sun(1120, 110, 64 if grade != 2 else 80))
        s.add(parts.puff_cloud(300, 120, 200), parts.puff_cloud(760, 90, 150))


@sprite('chores/park_bg_0', 1280, 720)
def _p0(s):
    _park(s, 0)


def _park(s, grade):
    _sky(s, grade)
    s.add(parts.hills(s, 430))
    s.add(parts.tree(130, 470, 1.2), parts.tree(1170, 470, 1.0, P['grass']))
    s.add(rect(-10, 470, 1300, 260, 0, P['grass'], dk(P['grass'], 0.8)))
    s.add(path('M 520 720 Q 600 560 700 470 L 780 470 Q 720 580 760 720 Z', P['woodl'], P['wood']))
    # a bench under the trees
    s.add(rect(900, 430, 220, 22, 10, P['wood']), rect(900, 470, 220, 22, 10, P['wood']),
          rect(915, 490, 16, 50, 6, P['woodd']), rect(1090, 490, 16, 50, 6, P['woodd']))
    for x in range(40, 1280, 150):
        s.add(parts.flower(x, 690, 14, [P['pink'], P['yellow'], P['coral'], P['lav']][(x // 150) % 4], P['yellow'], 4))


for _g in (1, 2, 3):
    sprite('chores/park_bg_%d' % _g, 1280, 720)(lambda s, k=_g: _park(s, k))


def _floor(s, y, color):
    s.add(rect(-10, y, 1300, 740 - y, 0, color, dk(color, 0.85)))
    for yy in range(y + 40, 720, 50):
        s.add(line(0, yy, 1280, yy, dk(color, 0.88), 4))


def _room(s, grade, kind):
    wall = WALLS[grade]
    s.add(rect(0, 0, 1280, 720, 0, wall, 'none'))
    dots = dk(wall, 0.94)
    for x in range(30, 1280, 90):
        for y in range(40, 500, 90):
            cx = x + (y // 90 % 2) * 45
            s.add(star(cx, y, 9, dots, stroke='none') if grade == 3 else circle(cx, y, 7, dots, 'none'))
    if kind != 'room':
        s.add(parts.window(1000, 70, 220, 180, sky=SKIES[grade][1]))
    if kind == 'shed':
        for x in range(0, 1280, 80):
            s.add(rect(x, 0, 80, 500, 0, P['woodl'] if (x // 80) % 2 else lt(P['woodl'], 0.15), dk(P['woodl'], 0.9), 4))
        s.add(parts.window(1000, 70, 220, 180, sky=SKIES[grade][1]))
        _floor(s, 500, '#A9AFBC')
        s.add(rect(-10, 470, 1300, 40, 12, P['wood']))
        return
    if kind == 'pantry':
        for x in range(0, 1280, 64):
            for y in range(180, 420, 64):
                s.add(rect(x + 4, y + 4, 56, 56, 10, P['white'], dk(wall, 0.85), 3))
        # The cupboards stand on a tiled floor, and so does the fridge in front of them.
        s.add(rect(-10, 636, 1300, 100, 0, P['greyl'], P['grey']))
        for x in range(0, 1280, 80):
            s.add(line(x, 640, x - 30, 720, P['grey'], 4))
        s.add(rect(-10, 440, 1300, 24, 10, P['woodl']), rect(-10, 464, 1300, 176, 0, ACCENT[grade], dk(ACCENT[grade], 0.8)))
        for x in range(20, 1280, 210):
            s.add(rect(x, 484, 180, 140, 18, lt(ACCENT[grade], 0.2), dk(ACCENT[grade], 0.8)),
                  rect(x + 70, 500, 40, 12, 6, P['yellow'], dk(P['yellow'])))
        return
    # The bedroom: a narrow window, a hook rail the loose shirts hang from and a chest of drawers the
    # loose socks lie on, so nothing to carry waits in mid-air.
    s.add(parts.window(1090, 60, 150, 190, sky=SKIES[grade][1]))
    s.add(rect(712, 122, 370, 16, 8, P['wood']), rect(720, 138, 14, 22, 4, P['woodd']), rect(1060, 138, 14, 22, 4, P['woodd']))
    _floor(s, 520, P['woodl'])
    s.add(shadow(910, 524, 190, 10), rect(740, 446, 340, 80, 16, P['wood']), rect(728, 434, 364, 22, 10, P['woodd']))
    for x in (760, 920):
        s.add(rect(x, 462, 140, 50, 10, P['woodl']), circle(x + 70, 487, 7, P['yellow']))
    s.add(ellipse(640, 640, 330, 56, lt(ACCENT[grade], 0.3), dk(ACCENT[grade])), ellipse(640, 640, 250, 38, lt(ACCENT[grade], 0.6), 'none'))


for _g in range(4):
    for _k in ('room', 'pantry', 'shed'):
        sprite('chores/%s_bg_%d' % (_k, _g), 1280, 720)(lambda s, k=_g, kind=_k: _room(s, k, kind))


# ---- park: two bins, a flower bed, a watering can ----

def _bin(s, color, mark):
    s.add(shadow(110, 250, 90, 12))
    s.add(path('M 30 70 L 190 70 L 172 240 Q 170 250 158 250 L 62 250 Q 50 250 48 240 Z', color))
    for x in (80, 110, 140):
        s.add(line(x, 100, x - (x - 110) * 0.1, 225, dk(color, 0.8), 6))
    s.add(rect(18, 46, 184, 32, 14, lt(color, 0.2), dk(color)), ellipse(110, 62, 80, 10, dk(color, 0.55), 'none'))
    s.add(circle(110, 160, 34, P['white'], dk(color, 0.8)), mark, hl(60, 110, 10, 30, 0, 0.3))


sprite('chores/bin_paper', 220, 260)(lambda s: _bin(s, P['blue'], g([rect(-16, -20, 32, 40, 4, P['white'], '#9FB4CC', 4),
                                                                           line(-8, -8, 8, -8, '#9FB4CC', 3), line(-8, 2, 8, 2, '#9FB4CC', 3)],
                                                                          'translate(110 160)')))
sprite('chores/bin_bottle', 220, 260)(lambda s: _bin(s, P['grassd'], g([path('M -6 -24 L 6 -24 L 6 -14 Q 14 -8 14 2 L 14 20 Q 14 24 10 24 '
                                                                               'L -10 24 Q -14 24 -14 20 L -14 2 Q -14 -8 -6 -14 Z',
                                                                               '#A6E3F5', '#5FA9C2', 4)], 'translate(110 160)')))


def _bed(s, bloom):
    s.add(shadow(180, 186, 170, 12))
    s.add(rect(10, 110, 340, 76, 24, P['wood']), rect(24, 96, 312, 40, 20, '#8A5A2E' if not bloom else '#7A4E26'))
    for i, x in enumerate(range(60, 320, 60)):
        if bloom:
            c = [P['pink'], P['yellow'], P['coral'], P['lav'], P['pink']][i]
            # leaves on both sides hide where the dry sprouts stood
            s.add(line(x, 110, x, 50, P['grassd'], 7), ellipse(x - 14, 80, 12, 6, P['grass'], dk(P['grass'])),
                  ellipse(x + 16, 86, 16, 9, P['grass'], dk(P['grass'])),
                  parts.flower(x, 42, 24, c, P['yellow'], 5))
        else:
            s.add(stroke_path('M %d 110 Q %d 86 %d 80' % (x, x + 4, x + 18), '#A8945A', 6),
                  ellipse(x + 20, 80, 10, 5, '#C9B27A', '#A8945A', 4))


sprite('chores/bed_dry', 360, 200)(lambda s: _bed(s, False))
sprite('chores/bed_bloom', 360, 200)(lambda s: _bed(s, True))


def _can(s, pour):
    rot = -35 if pour else 0
    body = [path('M -60 -40 L 50 -40 L 44 50 Q 42 60 32 60 L -42 60 Q -52 60 -54 50 Z', P['teal']),
            stroke_path('M -50 -30 Q -96 -30 -90 10 Q -86 40 -56 40', dk(P['teal']), 16),
            stroke_path('M -50 -30 Q -96 -30 -90 10 Q -86 40 -56 40', P['teal'], 8),
            path('M 44 0 L 96 -50 L 108 -40 L 54 24 Z', P['teal']),
            rect(90, -62, 30, 22, 8, P['yellow'], dk(P['yellow']), 5, ),
            rect(-62, -50, 116, 16, 8, lt(P['teal'], 0.3), dk(P['teal'])), hl(-30, -10, 10, 26, 0, 0.35)]
    s.add(shadow(100, 160, 70, 8))
    s.add(g(body, 'translate(96 92) rotate(%d)' % rot))
    if pour:
        for x, y in ((170, 120), (182, 142), (160, 146), (176, 160)):
            s.add(ellipse(x, y, 5, 8, P['sky'], dk(P['sky'], 0.7), 3))


sprite('chores/can', 200, 170)(lambda s: _can(s, False))
sprite('chores/can_pour', 200, 170)(lambda s: _can(s, True))


# ---- pet corner: tank, fish, net, bowl, puppy, food, sponge, bubbles ----

@sprite('chores/tank', 380, 300)
def _tank(s):
    s.add(shadow(190, 292, 170, 10))
    s.add(rect(16, 40, 348, 240, 26, s.lin([(0, '#BFE9FF'), (1, '#6CC6FA')]), '#4A9AD0'))
    s.add(rect(16, 40, 348, 30, 14, P['skyl'], '#4A9AD0', 5))
    for x in (70, 120, 300):
        s.add(stroke_path('M %d 270 Q %d 220 %d 180 Q %d 150 %d 120' % (x, x - 20, x, x + 20, x), P['grassd'], 10))
    s.add(ellipse(190, 272, 150, 14, '#E3D2A6', 'none'))
    for x, y in ((250, 120), (230, 180), (270, 210)):
        s.add(circle(x, y, 7, P['white'], '#C9D3DE', 3))


def _fish(s, color):
    s.add(path('M 22 40 L 2 16 L 2 64 Z', dk(color, 0.9), dk(color)))
    s.add(ellipse(58, 40, 40, 28, color), path('M 50 14 Q 64 4 76 16 Z', dk(color, 0.9), dk(color), 4))
    s.add(circle(78, 34, 8, P['white'], P['ink'], 3), circle(80, 34, 4, P['ink'], 'none'), hl(46, 28, 12, 6, -20, 0.4))


for _i, _c in enumerate((P['orange'], P['yellow'], P['coral'])):
    sprite('chores/fish_%d' % _i, 110, 80)(lambda s, c=_c: _fish(s, c))


@sprite('chores/net', 220, 240)
def _net(s):
    s.add(line(120, 110, 200, 226, P['wood'], 16), line(120, 110, 200, 226, P['woodl'], 8))
    s.add(ellipse(74, 70, 62, 52, P['white'], P['greyd'], 8, 'fill-opacity="0.35"'))
    for k in range(-3, 4):
        s.add(line(74 + k * 16, 26, 74 + k * 16, 116, P['greyl'], 3), line(16, 70 + k * 13, 134, 70 + k * 13, P['greyl'], 3))
    s.add(ellipse(74, 70, 62, 52, 'none', P['greyd'], 8))


@sprite('chores/bowl', 260, 200)
def _bowl(s):
    s.add(shadow(130, 192, 110, 10))
    s.add(path('M 20 40 L 240 40 Q 250 190 130 190 Q 10 190 20 40 Z', s.lin([(0, '#DDF3FF'), (1, '#8ED6FF')]), '#4A9AD0'))
    s.add(ellipse(130, 40, 110, 14, P['skyl'], '#4A9AD0', 5), hl(56, 100, 10, 40, 0, 0.5))


def _puppy(s, muddy):
    fur = P['woodl']
    s.add(shadow(150, 290, 110, 12))
    s.add(ellipse(150, 230, 90, 66, fur), ellipse(110, 276, 26, 16, fur), ellipse(190, 276, 26, 16, fur))
    s.add(stroke_path('M 236 220 Q 272 190 262 160', dk(fur), 16), stroke_path('M 236 220 Q 272 190 262 160', fur, 8))
    s.add(circle(150, 120, 78, fur), ellipse(78, 110, 26, 52, P['wood']), ellipse(222, 110, 26, 52, P['wood']))
    s.add(ellipse(150, 150, 40, 30, P['cream'], dk(P['cream'])), ellipse(150, 136, 14, 10, P['ink'], 'none'))
    s.add(path('M 130 166 Q 150 190 170 166 Z', P['coral'], dk(P['coral']), 4))
    for x in (118, 182):
        s.add(circle(x, 100, 13, P['white'], P['ink'], 4), circle(x + 2, 100, 7, P['ink'], 'none'), circle(x + 5, 96, 3, P['white'], 'none'))
    s.add(circle(96, 138, 10, P['coral'], 'none', extra='fill-opacity="0.45"'), circle(204, 138, 10, P['coral'], 'none', extra='fill-opacity="0.45"'))
    if muddy:
        for x, y, r in ((110, 220, 22), (190, 240, 18), (170, 70, 16), (90, 170, 12), (220, 200, 14)):
            s.add(circle(x, y, r, '#8A6A4A', '#6B5038', 4))


sprite('chores/puppy', 300, 300)(lambda s: _puppy(s, False))


@sprite('chores/mud', 300, 300)
def _mud(s):
    for x, y, r in ((110, 220, 22), (190, 240, 18), (170, 70, 16), (90, 170, 12), (220, 200, 14)):
        s.add(circle(x, y, r, '#8A6A4A', '#6B5038', 4))


@sprite('chores/bone', 140, 80)
def _bone(s):
    s.add(shadow(70, 72, 52, 6))
    s.add(rect(30, 30, 80, 20, 10, P['white'], '#C9D3DE'))
    for x, y in ((28, 28), (28, 52), (112, 28), (112, 52)):
        s.add(circle(x, y, 14, P['white'], '#C9D3DE'))
    s.add(rect(30, 32, 80, 16, 8, P['white'], 'none'))


@sprite('chores/carrot', 140, 80)
def _carrot(s):
    s.add(shadow(70, 72, 52, 6))
    s.add(path('M 20 40 Q 60 16 110 30 Q 120 40 110 50 Q 60 64 20 40 Z', P['orange']))
    for d in ('M 110 34 L 134 16', 'M 112 40 L 136 40', 'M 110 46 L 132 62'):
        s.add(stroke_path(d, P['grassd'], 8))
    s.add(line(50, 34, 56, 42, dk(P['orange']), 3), line(76, 30, 80, 38, dk(P['orange']), 3))


@sprite('chores/sponge', 150, 110)
def _sponge(s):
    s.add(shadow(75, 100, 60, 7))
    s.add(rect(14, 20, 122, 72, 22, P['yellow']), rect(14, 20, 122, 24, 14, P['grass'], dk(P['grass'])))
    for x, y in ((40, 64), (70, 76), (100, 60), (118, 80)):
        s.add(circle(x, y, 5, dk(P['yellow'], 0.85), 'none'))


@sprite('chores/bubbles', 260, 220)
def _bubbles(s):
    for x, y, r in ((60, 150, 40), (130, 110, 52), (200, 150, 38), (100, 60, 28), (180, 50, 24), (40, 80, 18)):
        s.add(circle(x, y, r, P['white'], '#9FD3F0', 5, 'fill-opacity="0.7"'), hl(x - r * 0.35, y - r * 0.35, r * 0.3, r * 0.18, -30, 0.9))


# ---- pantry: fridge, cheese, tongs, cookie, jar ----

@sprite('chores/fridge', 440, 580)
def _fridge(s):
    s.add(shadow(220, 570, 200, 12))
    s.add(rect(20, 10, 400, 556, 40, P['white'], '#C9D3DE'))
    s.add(rect(44, 34, 352, 508, 26, P['skyl'], '#9FC6E0', 5))
    for y in (190, 350):
        s.add(rect(52, y, 336, 14, 6, P['white'], '#9FC6E0', 4))
    s.add(rect(52, 500, 336, 34, 10, lt(P['sky'], 0.4), '#9FC6E0', 4))
    s.add(circle(220, 60, 10, P['yellowl'], dk(P['yellow']), 4))


@sprite('chores/cheese', 130, 110)
def _cheese(s):
    s.add(shadow(65, 100, 52, 7))
    s.add(path('M 10 80 L 120 80 L 120 44 L 10 60 Z', P['yellow']), path('M 10 60 L 120 44 L 90 16 Z', P['yellowl'], dk(P['yellow'])))
    for x, y, r in ((40, 70, 7), (80, 66, 9), (104, 72, 5)):
        s.add(circle(x, y, r, dk(P['yellow'], 0.85), 'none'))


@sprite('chores/tongs', 260, 120)
def _tongs(s):
    s.add(stroke_path('M 246 60 L 40 30 L 20 40', P['greyd'], 16), stroke_path('M 246 60 L 40 90 L 20 80', P['greyd'], 16))
    s.add(stroke_path('M 246 60 L 40 30 L 20 40', P['greyl'], 8), stroke_path('M 246 60 L 40 90 L 20 80', P['greyl'], 8))
    s.add(rect(170, 44, 70, 32, 14, P['coral']))


@sprite('chores/cookie', 100, 100)
def _cookie(s):
    s.add(shadow(50, 92, 38, 6))
    s.add(circle(50, 48, 40, '#E3AE72'))
    for x, y in ((34, 34), (62, 40), (44, 62), (66, 64), (52, 24)):
        s.add(circle(x, y, 6, P['brown'], 'none'))
    s.add(hl(36, 30, 12, 6, -30, 0.35))


@sprite('chores/jar', 260, 300)
def _jar(s):
    s.add(shadow(130, 292, 110, 10))
    s.add(rect(30, 70, 200, 216, 50, P['white'], '#9FC6E0', 6, 'fill-opacity="0.55"'))
    s.add(rect(44, 40, 172, 42, 16, P['coral']), rect(60, 30, 140, 20, 10, dk(P['coral'], 0.9)))
    s.add(rect(70, 140, 120, 60, 16, P['cream'], P['creamd']), parts.parts_heart_small(130, 170, 16), hl(60, 120, 10, 40, 0, 0.5))


# ---- bedroom: rail and hangers, shirts, shoes, drawer, hat, scarf ----

def _shirt(s, color):
    s.add(stroke_path('M 80 14 Q 80 4 90 6', P['greyd'], 6), path('M 40 30 L 80 20 L 120 30 L 150 24 L 120 40 Z', 'none', P['greyd'], 6))
    s.add(path('M 40 40 L 62 30 Q 80 42 98 30 L 120 40 L 150 70 L 130 88 L 118 76 L 118 150 L 42 150 L 42 76 L 30 88 L 10 70 Z', color))
    s.add(path('M 62 30 Q 80 50 98 30', 'none', dk(color), 5), circle(80, 80, 10, lt(color, 0.5), dk(color), 4))


for _i, _c in enumerate((P['coral'], P['sky'], P['grass'])):
    sprite('chores/shirt_%d' % _i, 160, 160)(lambda s, c=_c: _shirt(s, c))


@sprite('chores/rail', 600, 80)
def _rail(s):
    s.add(rect(10, 20, 580, 20, 10, P['greyl'], P['greyd']), rect(20, 40, 20, 40, 6, P['wood']), rect(560, 40, 20, 40, 6, P['wood']))


def _shoe(s, color, flip):
    body = [path('M 10 70 L 10 30 Q 10 20 22 20 L 50 20 Q 60 44 90 50 Q 120 56 120 72 Q 120 80 110 80 L 18 80 Q 10 80 10 70 Z', color),
            rect(8, 70, 114, 12, 6, P['white'], '#C9D3DE', 4), line(40, 36, 56, 30, P['white'], 5), line(46, 48, 62, 42, P['white'], 5)]
    s.add(shadow(65, 84, 52, 5))
    s.add(g(body, 'translate(130 0) scale(-1 1)' if flip else ''))


sprite('chores/shoe_l', 130, 90)(lambda s: _shoe(s, P['coral'], True))
sprite('chores/shoe_r', 130, 90)(lambda s: _shoe(s, P['coral'], False))


def _shoe_outline(s, flip):
    d = 'M 10 70 L 10 30 Q 10 20 22 20 L 50 20 Q 60 44 90 50 Q 120 56 120 72 Q 120 80 110 80 L 18 80 Q 10 80 10 70 Z'
    s.add(g([path(d, '#FFFFFF', '#8D95A3', 5, 'fill-opacity="0.5" stroke-dasharray="12 10"')], 'translate(130 0) scale(-1 1)' if flip else ''))


sprite('chores/shoe_l_outline', 130, 90)(lambda s: _shoe_outline(s, True))
sprite('chores/shoe_r_outline', 130, 90)(lambda s: _shoe_outline(s, False))


@sprite('chores/rack', 420, 80)
def _rack(s):
    s.add(rect(10, 30, 400, 20, 10, P['wood']), rect(20, 50, 16, 30, 6, P['woodd']), rect(384, 50, 16, 30, 6, P['woodd']))


@sprite('chores/drawer', 340, 200)
def _drawer(s):
    s.add(shadow(170, 192, 150, 10))
    s.add(rect(10, 20, 320, 170, 24, P['woodl']), rect(30, 40, 280, 130, 16, dk(P['woodl'], 0.85), dk(P['woodl'], 0.7), 5))
    s.add(rect(140, 24, 60, 14, 7, P['yellow'], dk(P['yellow']), 4))


@sprite('chores/hat', 180, 130)
def _hat(s):
    s.add(ellipse(90, 104, 84, 20, P['lav']), path('M 40 100 Q 36 30 90 22 Q 144 30 140 100 Z', P['lav']),
          rect(40, 78, 100, 18, 6, P['pink'], dk(P['pink']), 5), circle(90, 20, 14, P['yellow']))


@sprite('chores/scarf', 220, 130)
def _scarf(s):
    s.add(path('M 20 30 Q 110 70 200 30 L 200 56 Q 110 96 20 56 Z', P['red']),
          path('M 140 60 L 170 60 L 176 124 L 146 124 Z', P['red']))
    for x in (50, 90, 130, 170):
        s.add(line(x, 40 + abs(110 - x) * 0.1, x, 62 + abs(110 - x) * 0.1, P['white'], 6))


# ---- shed: pegboard with outlines, tools, shelf, screws, screwdriver, birdhouse ----

def _hammer():
    return [rect(-9, -20, 18, 110, 8, P['wood']), rect(-46, -52, 92, 36, 12, P['greyl'], P['greyd'])]


def _saw():
    return [path('M -60 -10 L 60 -24 L 60 24 L -60 10 Z', P['greyl'], P['greyd']),
            stroke_path('M -58 12 L -48 20 L -38 12 L -28 20 L -18 12 L -8 20 L 2 12 L 12 20 L 22 12 L 32 20 L 42 12 L 52 20', P['greyd'], 4),
            rect(56, -30, 40, 60, 16, P['coral'])]


def _wrench():
    return [rect(-10, -60, 20, 120, 10, P['grey'], P['greyd']), circle(0, -66, 26, P['grey'], P['greyd']),
            rect(-9, -98, 18, 30, 4, lt(P['woodl'], 0.2), 'none'), circle(0, 64, 16, P['grey'], P['greyd'])]


TOOLS = {'hammer': _hammer, 'saw': _saw, 'wrench': _wrench}

for _name, _fn in TOOLS.items():
    sprite('chores/%s' % _name, 200, 200)(lambda s, f=_fn: (s.add(shadow(100, 188, 60, 6)), s.add(g(f(), 'translate(100 100) rotate(-20)'))))


@sprite('chores/pegboard', 640, 300)
def _pegboard(s):
    s.add(rect(10, 10, 620, 280, 26, P['wood']), rect(26, 26, 588, 248, 18, P['woodl']))
    for x in range(50, 600, 36):
        for y in range(46, 270, 36):
            s.add(circle(x, y, 4, P['wood'], 'none'))
    for i, fn in enumerate(TOOLS.values()):
        cx = 120 + i * 200
        # The tool's own shape, dimmed: where it hangs.
        s.add(g(fn(), 'translate(%d 150) rotate(-20)' % cx, 'opacity="0.3"'))


@sprite('chores/shelf', 620, 90)
def _shelf(s):
    s.add(shadow(310, 84, 280, 6))
    s.add(rect(10, 20, 600, 40, 12, P['woodl']), rect(40, 60, 40, 24, 6, P['greyd']), rect(540, 60, 40, 24, 6, P['greyd']))


def _screw(s, tight):
    s.add(circle(35, 35, 22, P['greyl'], P['greyd']))
    if tight:
        s.add(circle(35, 35, 33, P['woodl'], 'none'), circle(35, 35, 22, P['greyl'], P['greyd']))
        s.add(line(22, 35, 48, 35, P['greyd'], 6), hl(28, 26, 8, 4, -30, 0.6))
    else:
        s.add(line(26, 26, 44, 44, P['greyd'], 6), circle(35, 35, 30, 'none', P['yellow'], 5, 'stroke-dasharray="8 8"'))


sprite('chores/screw_loose', 70, 70)(lambda s: _screw(s, False))
sprite('chores/screw_tight', 70, 70)(lambda s: _screw(s, True))


def _driver(s, color):
    s.add(shadow(90, 172, 50, 6))
    s.add(g([rect(-16, -80, 32, 80, 14, color), rect(-4, 0, 8, 60, 3, P['greyl'], P['greyd'], 4),
             path('M -4 60 L 4 60 L 0 72 Z', P['greyd'], 'none'), hl(-6, -60, 5, 14, 0, 0.4)], 'translate(90 92) rotate(-30)'))


sprite('chores/screwdriver', 180, 180)(lambda s: _driver(s, P['coral']))
sprite('chores/screwdriver_big', 180, 180)(lambda s: _driver(s, P['teal']))


@sprite('chores/screw_turning', 120, 120)
def _turning(s):
    s.add(circle(60, 60, 24, P['greyl'], P['greyd']), line(46, 60, 74, 60, P['greyd'], 6))
    for a in (0, 120, 240):
        x0, y0 = 60 + 46 * math.cos(math.radians(a)), 60 + 46 * math.sin(math.radians(a))
        x1, y1 = 60 + 46 * math.cos(math.radians(a + 60)), 60 + 46 * math.sin(math.radians(a + 60))
        s.add(stroke_path('M %s %s A 46 46 0 0 1 %s %s' % (n(x0), n(y0), n(x1), n(y1)), P['yellow'], 8))


def _birdhouse(s, painted):
    wall = P['coral'] if painted else '#D9CBB0'
    roof = P['teal'] if painted else '#B8A98C'
    s.add(shadow(120, 252, 90, 8))
    s.add(rect(110, 200, 20, 50, 6, P['wood']))
    s.add(rect(40, 90, 160, 120, 16, wall), path('M 20 100 L 120 20 L 220 100 Z', roof))
    s.add(circle(120, 140, 24, P['ink'], 'none'), rect(112, 176, 16, 24, 6, P['wood']))
    if painted:
        s.add(parts.flower(70, 190, 12, P['yellow'], P['white'], 4), parts.flower(170, 190, 12, P['yellow'], P['white'], 4), hl(70, 110, 16, 8, -20, 0.4))


sprite('chores/birdhouse', 240, 260)(lambda s: _birdhouse(s, False))
sprite('chores/birdhouse_painted', 240, 260)(lambda s: _birdhouse(s, True))


@sprite('chores/paint_box', 260, 160)
def _paint_box(s):
    s.add(shadow(130, 152, 110, 8))
    s.add(rect(20, 50, 220, 100, 20, P['woodl']), rect(20, 50, 220, 24, 12, P['wood']))
    for x, c in ((60, P['coral']), (110, P['teal']), (160, P['yellow']), (205, P['lav'])):
        s.add(circle(x, 100, 18, c))


@sprite('chores/btn_done', 200, 200)
def _done(s):
    s.add(parts.round_button(s, 100, 94, 86, P['yellow']))
    s.add(parts.check_mark(100, 96, 40))


def _jam(s, jam, lid):
    s.add(shadow(52, 114, 40, 5))
    s.add(rect(14, 34, 76, 78, 20, jam))
    s.add(rect(10, 14, 84, 26, 10, lid), rect(30, 62, 44, 28, 8, P['cream'], P['creamd'], 4))
    s.add(parts.parts_heart_small(52, 76, 8), hl(28, 54, 5, 14, 0, 0.45))


sprite('chores/jam_red', 104, 120)(lambda s: _jam(s, P['red'], P['yellow']))
sprite('chores/jam_blue', 104, 120)(lambda s: _jam(s, P['blue'], P['yellow']))
