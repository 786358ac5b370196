"""workshop/: the fifth repair room, a friendly garage workshop: the pegboard wall and bench, the juicer
machine in its pieces, the repair card with its cables and inner parts, the cracked pot and its shards."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, star, sprite, poly
import parts

INK = P['ink']
CABLE_COLOURS = [P['coral'], P['yellow'], P['teal']]


# ---- the room: a warm garage with a pegboard, a shelf of paint tins and a rolled-up door ----

@sprite('workshop/room_bg', 1280, 720)
def _room(s):
    s.add(rect(0, 0, 1280, 720, 0, lt(P['teal'], 0.72), 'none'))
    # wall planks
    for x in range(0, 1280, 160):
        s.add(line(x, 0, x, 470, lt(P['teal'], 0.55), 5))
    # the rolled-up garage door on the right, stripes of a warm yellow
    s.add(rect(930, 40, 330, 430, 20, P['greyl'], dk(P['greyl'])))
    for i in range(5):
        s.add(rect(946, 56 + i * 30, 298, 22, 10, P['yellow'] if i % 2 == 0 else P['yellowl'], dk(P['yellow'], 0.8), 4))
    s.add(rect(946, 210, 298, 244, 12, P['skyl'], dk(P['skyl'], 0.8), 4))
    s.add(parts.puff_cloud(1040, 280, 90), parts.sun(1180, 270, 36, face=False, rays=8))
    s.add(path('M 946 454 Q 1020 360 1100 400 Q 1180 350 1244 420 L 1244 454 Z', P['grass'], 'none'))
    # the pegboard with tool silhouettes
    s.add(rect(80, 60, 560, 300, 26, P['woodl'], dk(P['woodl'])))
    for x in range(110, 620, 40):
        for y in range(90, 340, 40):
            s.add(circle(x, y, 5, dk(P['woodl'], 0.8), 'none'))
    s.add(rect(140, 110, 26, 160, 10, P['coral']), rect(128, 100, 50, 30, 10, P['grey']))           # hammer
    s.add(rect(230, 150, 20, 140, 8, P['teal']), path('M 230 150 L 240 100 L 250 150 Z', P['grey']))  # screwdriver
    s.add(parts.gear(360, 190, 56, P['grey'], 8))
    s.add(rect(460, 110, 24, 170, 10, P['yellow']), circle(472, 110, 30, P['grey'], dk(P['grey'])),
          circle(472, 104, 12, lt(P['teal'], 0.72), 'none'))                                          # spanner
    s.add(rect(540, 140, 70, 110, 16, P['lav']), rect(552, 120, 46, 26, 8, P['grey']))               # oil can
    # a shelf of paint tins
    s.add(rect(680, 230, 220, 18, 8, P['wood']))
    for i, c in enumerate([P['coral'], P['sky'], P['grass']]):
        s.add(rect(696 + i * 68, 170, 56, 62, 10, c), rect(692 + i * 68, 164, 64, 14, 7, P['grey']))
    # the floor: smooth concrete with a painted safety line
    s.add(rect(-10, 470, 1300, 260, 0, P['greyl'], dk(P['greyl'])))
    s.add(rect(-10, 462, 1300, 22, 0, P['wood'], dk(P['wood'])))
    for x in range(0, 1300, 160):
        s.add(line(x, 484, x - 60, 720, dk(P['greyl'], 0.9), 4))
    s.add(rect(-10, 690, 1300, 14, 0, P['yellow'], 'none'))


@sprite('workshop/bench', 700, 260)
def _bench(s):
    s.add(shadow(350, 248, 320, 12))
    s.add(rect(60, 80, 30, 168, 10, P['wood']), rect(610, 80, 30, 168, 10, P['wood']))
    s.add(rect(90, 180, 520, 22, 10, P['woodd']))
    s.add(rect(20, 40, 660, 56, 18, P['woodl']))
    s.add(line(60, 58, 640, 58, lt(P['woodl'], 0.3), 6))


# ---- the machine, in its pieces: body, jug, lid and the sticks ----

@sprite('workshop/machine_base', 240, 170)
def _base(s):
    s.add(shadow(120, 160, 100, 9))
    s.add(rect(20, 40, 200, 116, 30, P['coral']))
    s.add(rect(70, 18, 100, 34, 14, P['grey']))
    s.add(circle(75, 100, 20, P['yellow']), circle(130, 100, 14, P['teal']), circle(172, 100, 14, P['lav']))
    s.add(hl(52, 64, 12, 20, -30, 0.4))


@sprite('workshop/machine_jug', 180, 230)
def _jug(s):
    s.add(path('M 36 30 L 144 30 L 128 206 Q 90 222 52 206 Z', P['skyl'], dk(P['sky'])))
    s.add(path('M 140 70 Q 180 80 170 130 Q 162 160 132 160', 'none', dk(P['sky']), 10))
    s.add(path('M 48 120 L 132 120 L 126 196 Q 90 208 54 196 Z', P['orange'], 'none', 0, 'fill-opacity="0.8"'))
    s.add(hl(62, 80, 10, 34, -6, 0.5))


@sprite('workshop/machine_lid', 190, 80)
def _lid(s):
    s.add(rect(14, 34, 162, 36, 16, P['teal']))
    s.add(rect(74, 10, 42, 30, 12, P['teal']))
    s.add(hl(40, 44, 14, 6, -10, 0.45))


@sprite('workshop/sticks', 120, 200)
def _sticks(s):
    for i, c in enumerate([P['coral'], P['yellow'], P['teal']]):
        x = 36 + i * 24
        s.add(rect(x - 10, 16 + i * 10, 20, 170 - i * 10, 10, c))
        s.add(line(x, 30 + i * 10, x, 170, lt(c, 0.45), 5))


@sprite('workshop/cup', 150, 150)
def _cup(s):
    s.add(shadow(75, 142, 56, 7))
    s.add(path('M 22 40 L 128 40 L 114 136 L 36 136 Z', P['lav']))
    s.add(rect(16, 30, 118, 20, 10, lt(P['lav'], 0.3), dk(P['lav'])))
    s.add(parts.heart(75, 92, 16, P['pink']))


@sprite('workshop/shade', 260, 60)
def _shade(s):
    s.add(ellipse(130, 30, 120, 22, P['shadow'], 'none', 0, 'fill-opacity="0.15"'))
    s.add(ellipse(130, 30, 120, 22, 'none', dk(P['woodl']), 5, 'stroke-dasharray="14 12"'))


# ---- the repair card: the machine opened up, three sockets and three places for its parts ----

@sprite('workshop/repair_card', 900, 600)
def _repair_card(s):
    s.add(parts.card(10, 10, 880, 580, P['cream'], P['coral'], 40))
    s.add(rect(80, 70, 740, 460, 30, P['greyl'], dk(P['greyl'])))
    for x, y in [(110, 100), (790, 100), (110, 500), (790, 500)]:
        s.add(circle(x, y, 12, P['grey'], dk(P['grey']), 4), line(x - 7, y, x + 7, y, dk(P['grey']), 4))
    # the row of sockets' housing on the left, the parts' tray on the right
    s.add(rect(130, 110, 240, 380, 24, lt(P['grey'], 0.3), dk(P['grey'])))
    s.add(rect(450, 110, 330, 380, 24, lt(P['grey'], 0.5), dk(P['grey'])))


def _socket_sprite(i):
    c = CABLE_COLOURS[i]

    @sprite('workshop/socket_%d' % i, 120, 120)
    def _f(s):
        s.add(rect(10, 10, 100, 100, 26, P['white'], dk(c)))
        s.add(circle(60, 60, 30, lt(c, 0.35), dk(c)))
        s.add(circle(48, 60, 7, INK, 'none'), circle(72, 60, 7, INK, 'none'))

    @sprite('workshop/plug_%d' % i, 130, 120)
    def _p(s):
        s.add(stroke_path('M 6 100 Q 30 110 50 84', dk(c), 16))
        s.add(stroke_path('M 6 100 Q 30 110 50 84', c, 9))
        s.add(rect(40, 22, 70, 76, 22, c))
        s.add(rect(104, 42, 20, 10, 4, P['grey'], dk(P['grey']), 4), rect(104, 68, 20, 10, 4, P['grey'], dk(P['grey']), 4))
        s.add(hl(58, 40, 8, 14, -20, 0.45))

    @sprite('workshop/socket_done_%d' % i, 120, 120)
    def _d(s):
        s.add(rect(10, 10, 100, 100, 26, P['white'], dk(c)))
        s.add(circle(60, 60, 34, c))
        s.add(parts.shine_star(60, 60, 20, P['yellow'], 4))


for _i in range(3):
    _socket_sprite(_i)


@sprite('workshop/part_gear', 130, 130)
def _part_gear(s):
    s.add(parts.gear(65, 65, 56, P['yellow'], 8))


@sprite('workshop/part_battery', 110, 150)
def _part_battery(s):
    s.add(rect(36, 8, 38, 20, 8, P['grey']))
    s.add(rect(14, 22, 82, 120, 20, P['grass']))
    s.add(path('M 62 44 L 40 86 L 58 86 L 48 122 L 74 74 L 56 74 Z', P['yellow'], dk(P['yellow']), 4))


@sprite('workshop/part_fan', 140, 140)
def _part_fan(s):
    for k in range(3):
        a = math.radians(k * 120 - 90)
        x, y = 70 + 36 * math.cos(a), 70 + 36 * math.sin(a)
        s.add(ellipse(x, y, 30, 18, P['sky'], dk(P['sky']), 6, 'transform="rotate(%s %s %s)"' % (n(k * 120), n(x), n(y))))
    s.add(circle(70, 70, 16, P['coral']))


@sprite('workshop/place_ring', 170, 170)
def _ring(s):
    s.add(circle(85, 85, 74, P['yellowl'], dk(P['yellow']), 6, 'fill-opacity="0.45" stroke-dasharray="16 12"'))


# ---- the pot: cracked on the floor, its card with the three shards, mended ----

def _pot_body(cx, top, w, h, colour):
    return [path('M %s %s L %s %s L %s %s Q %s %s %s %s Z' % (
        n(cx - w / 2), n(top), n(cx + w / 2), n(top), n(cx + w * 0.36), n(top + h),
        n(cx), n(top + h + 10), n(cx - w * 0.36), n(top + h)), colour),
        rect(cx - w / 2 - 10, top - 16, w + 20, 30, 12, lt(colour, 0.2), dk(colour))]


@sprite('workshop/pot_cracked', 140, 180)
def _pot_cracked(s):
    s.add(shadow(70, 172, 50, 7))
    s.add(stroke_path('M 70 76 Q 62 48 74 24', P['grassd'], 7), parts.flower(74, 26, 20, P['pink'], P['yellow'], 4))
    s.add(_pot_body(70, 90, 104, 74, P['orange']))
    s.add(stroke_path('M 54 96 L 64 118 L 56 134 L 68 156', INK, 5))
    s.add(stroke_path('M 98 102 L 88 120 L 96 136', INK, 5))


@sprite('workshop/pot_mended', 140, 180)
def _pot_mended(s):
    s.add(shadow(70, 172, 50, 7))
    s.add(stroke_path('M 70 76 Q 62 48 74 24', P['grassd'], 7), parts.flower(74, 26, 20, P['pink'], P['yellow'], 4))
    s.add(_pot_body(70, 90, 104, 74, P['orange']))
    s.add(parts.heart(70, 128, 13, P['pink']), hl(40, 112, 6, 15, -10, 0.4))


@sprite('workshop/pot_card', 900, 600)
def _pot_card(s):
    s.add(parts.card(10, 10, 880, 580, P['cream'], P['orange'], 40))
    s.add(ellipse(330, 470, 200, 26, P['shadow'], 'none', 0, 'fill-opacity="0.15"'))
    s.add(_pot_body(330, 180, 300, 260, lt(P['orange'], 0.35)))
    s.add(rect(560, 120, 260, 380, 30, lt(P['orange'], 0.7), dk(P['orange'], 0.9), 5))


SHARDS = [
    'M 10 10 L 110 14 L 96 70 L 40 96 Z',
    'M 14 10 L 100 20 L 110 110 L 30 90 Z',
    'M 10 20 L 90 10 L 110 60 L 60 110 L 20 80 Z',
]


def _shard_sprite(i):
    @sprite('workshop/shard_%d' % i, 120, 120)
    def _f(s):
        s.add(path(SHARDS[i], P['orange']))
        s.add(hl(44, 40, 8, 16, -30, 0.4))


for _i in range(3):
    _shard_sprite(_i)


@sprite('workshop/open_sign', 220, 200)
def _open_sign(s):
    s.add(stroke_path('M 60 40 L 110 8 L 160 40', P['grey'], 6))
    s.add(circle(110, 8, 6, P['grey'], dk(P['grey']), 4))
    s.add(rect(16, 40, 188, 150, 30, P['grass']))
    s.add(parts.shine_star(110, 115, 48, P['yellow'], 6))


@sprite('workshop/plate_dirty', 120, 120)
def _plate_dirty(s):
    s.add(circle(60, 60, 52, P['white'], '#C9D3DE'))
    s.add(circle(60, 60, 32, P['skyl'], '#C9D3DE', 4))
    for x, y, r in [(44, 48, 12), (74, 70, 15), (80, 40, 8), (40, 78, 9)]:
        s.add(ellipse(x, y, r, r * 0.75, '#A8865E', 'none', 0, 'fill-opacity="0.8"'))


@sprite('workshop/plate_clean', 120, 120)
def _plate_clean(s):
    s.add(circle(60, 60, 52, P['white'], '#C9D3DE'))
    s.add(circle(60, 60, 32, P['skyl'], '#C9D3DE', 4))
    s.add(parts.shine_star(84, 36, 12, P['yellow'], 4), hl(40, 40, 8, 14, -30, 0.6))


@sprite('workshop/drop', 40, 56)
def _drop(s):
    s.add(path('M 20 6 Q 36 30 32 40 Q 28 52 20 52 Q 12 52 8 40 Q 4 30 20 6 Z', P['sky'], dk(P['sky']), 4))
