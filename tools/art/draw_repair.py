"""repair/: what the repair rooms share after their first tasks: flowers and vase, the painting card,
the decoration choices (curtains, lamps, floors, pots) and their panels."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']
FLOWER_COLOURS = [P['pink'], P['coral'], P['yellow'], P['lav'], P['sky'], P['orange'], P['white'], P['teal']]
FLOWER_MIDS = [P['yellow'], P['yellow'], P['orange'], P['yellow'], P['yellow'], P['coral'], P['yellow'], P['yellow']]


def _flower_sprite(i):
    @sprite('repair/flower_%d' % i, 120, 120)
    def _f(s):
        s.add(parts.flower(60, 60, 50, FLOWER_COLOURS[i], FLOWER_MIDS[i], 5, 5 + i % 3))


for _i in range(8):
    _flower_sprite(_i)


def _vase_body(cx, top, w, h, colour):
    return [shadow(cx, top + h + 4, w * 0.55, 10),
            path('M %s %s L %s %s Q %s %s %s %s Q %s %s %s %s L %s %s Q %s %s %s %s Q %s %s %s %s Z' % (
                n(cx - w * 0.3), n(top), n(cx + w * 0.3), n(top),
                n(cx + w * 0.25), n(top + h * 0.25), n(cx + w * 0.5), n(top + h * 0.6),
                n(cx + w * 0.55), n(top + h), n(cx + w * 0.3), n(top + h),
                n(cx - w * 0.3), n(top + h), n(cx - w * 0.55), n(top + h), n(cx - w * 0.5), n(top + h * 0.6),
                n(cx - w * 0.25), n(top + h * 0.25), n(cx - w * 0.3), n(top)), colour),
            rect(cx - w * 0.36, top - 12, w * 0.72, 24, 12, lt(colour, 0.3), dk(colour)),
            parts.heart(cx, top + h * 0.62, w * 0.12, P['pink']),
            hl(cx - w * 0.3, top + h * 0.5, w * 0.06, h * 0.15, 10, 0.4)]


def _bunch(cx, base, spread, height, scale):
    out = []
    tops = [(-0.9, 0.75), (-0.55, 0.95), (-0.2, 1.05), (0.2, 1.05), (0.55, 0.95), (0.9, 0.75), (-0.35, 0.6), (0.35, 0.6)]
    for dx, dy in tops:
        out.append(stroke_path('M %s %s Q %s %s %s %s' % (n(cx), n(base), n(cx + dx * spread * 0.4), n(base - height * 0.5),
                                                         n(cx + dx * spread), n(base - height * dy)), P['grassd'], 8 * scale))
    for i, (dx, dy) in enumerate(tops):
        out.append(parts.flower(cx + dx * spread, base - height * dy, 30 * scale, FLOWER_COLOURS[i], FLOWER_MIDS[i], 4, 5 + i % 3))
    return out


@sprite('repair/vase', 220, 260)
def _vase(s):
    s.add(_vase_body(110, 40, 180, 200, P['sky']))


@sprite('repair/bouquet', 300, 260)
def _bouquet(s):
    s.add(_bunch(150, 250, 110, 200, 1.0))


@sprite('repair/vase_full', 200, 300)
def _vase_full(s):
    s.add(_bunch(100, 190, 70, 150, 0.7))
    s.add(_vase_body(100, 170, 120, 118, P['sky']))


@sprite('repair/paint_card', 900, 600)
def _paint_card(s):
    # The paper sits where the finger may draw: 660 x 430 with its centre 25 below the card's.
    s.add(parts.card(10, 10, 880, 580, P['woodl'], dk(P['woodl']), 40))
    s.add(rect(110, 95, 680, 450, 18, P['wood'], dk(P['wood']), 6))
    s.add(rect(120, 105, 660, 430, 12, P['white'], '#C9D3DE', 4))
    for x in (140, 760):
        s.add(circle(x, 125, 9, P['grey'], dk(P['grey']), 4))
    s.add(rect(330, 22, 240, 56, 28, P['cream'], dk(P['cream'])))


PAINTS = [(1.0, 235 / 255.0, 4 / 255.0), (0, 0, 1.0), (0, 1.0, 0), (1.0, 0, 0)]


def _paint_sprite(i):
    r, g_, b = PAINTS[i]
    colour = '#%02X%02X%02X' % (int(r * 255), int(g_ * 255), int(b * 255))

    @sprite('repair/paint_%d' % i, 120, 120)
    def _p(s):
        s.add(shadow(60, 108, 40, 7))
        s.add(rect(20, 44, 80, 62, 18, P['white'], '#C9D3DE'))
        s.add(ellipse(60, 46, 40, 14, colour, dk(colour, 0.7), 5))
        s.add(path('M 36 46 Q 40 70 48 60 Q 56 80 64 58 Q 72 72 84 46 Z', colour, 'none'))
        s.add(hl(36, 70, 6, 16, 0, 0.4))


for _i in range(4):
    _paint_sprite(_i)


@sprite('repair/btn_tick', 180, 180)
def _tick(s):
    s.add(parts.round_button(s, 90, 86, 76, P['grass']))
    s.add(parts.check_mark(90, 86, 44))


# ---- decoration choices ----

DECO_COLOURS = [P['coral'], P['teal'], P['lav']]


def _curtain(i):
    c = DECO_COLOURS[i]

    @sprite('repair/curtain_%d' % i, 300, 420)
    def _c(s):
        s.add(rect(6, 8, 288, 22, 11, P['wood']))
        for x0 in (14, 164):
            s.add(path('M %s 30 L %s 30 Q %s 200 %s 400 Q %s 410 %s 400 Q %s 200 %s 30 Z' % (
                n(x0), n(x0 + 122), n(x0 + 100), n(x0 + 118), n(x0 + 61), n(x0 + 4), n(x0 + 22), n(x0)), c))
            for k in range(3):
                xx = x0 + 30 + k * 32
                if i == 0:
                    s.add(circle(xx, 150 + k * 60, 10, lt(c, 0.5), 'none'))
                elif i == 1:
                    s.add(line(xx, 60, xx + 6, 380, dk(c, 0.85), 6))
                else:
                    s.add(star(xx, 120 + k * 80, 12, P['yellowl'], sw=3))
        s.add(rect(20, 230, 110, 20, 10, P['yellow']), rect(170, 230, 110, 20, 10, P['yellow']))


def _lamp(i):
    c = DECO_COLOURS[i]

    @sprite('repair/lamp_%d' % i, 200, 260)
    def _l(s):
        s.add(line(100, 0, 100, 90, P['greyd'], 6))
        s.add(circle(100, 228, 26, P['yellowl'], dk(P['yellow'])))
        if i == 0:
            s.add(path('M 40 200 Q 100 60 160 200 Z', c))
        elif i == 1:
            s.add(path('M 56 90 L 144 90 L 180 206 L 20 206 Z', c))
        else:
            s.add(circle(100, 160, 62, c))
            s.add(circle(100, 160, 40, 'none', lt(c, 0.5), 8))
        s.add(hl(70, 150, 10, 24, 20, 0.4))


def _floor(i):
    @sprite('repair/floor_%d' % i, 1280, 230)
    def _fl(s):
        if i == 0:
            s.add(rect(0, 0, 1280, 230, 0, P['wood'], 'none'))
            for y in range(30, 230, 46):
                s.add(line(0, y, 1280, y, dk(P['wood'], 0.85), 5))
        elif i == 1:
            for x in range(0, 1280, 80):
                for y in range(0, 230, 80):
                    s.add(rect(x, y, 80, 80, 0, P['white'] if (x // 80 + y // 80) % 2 == 0 else P['sky'], 'none'))
        else:
            s.add(rect(0, 0, 1280, 230, 0, P['grassl'], 'none'))
            s.add(ellipse(640, 120, 460, 90, P['pink'], dk(P['pink'])))
            s.add(ellipse(640, 120, 380, 62, 'none', P['pinkl'], 10, 'stroke-dasharray="24 16"'))


def _pot(i):
    c = DECO_COLOURS[i]

    @sprite('repair/pot_%d' % i, 180, 240)
    def _p(s):
        s.add(shadow(90, 232, 60, 8))
        if i == 0:
            s.add(ellipse(90, 90, 60, 70, P['grass']), ellipse(60, 120, 30, 40, P['grassd']))
        elif i == 1:
            for a in (-40, -15, 15, 40):
                s.add(g([ellipse(0, -60, 18, 60, P['grass'])], 'translate(90 160) rotate(%d)' % a))
        else:
            s.add(stroke_path('M 90 160 L 90 70', P['grassd'], 8), parts.flower(90, 66, 40, P['yellow'], P['coral']))
        s.add(path('M 36 150 L 144 150 L 128 226 L 52 226 Z', c))
        s.add(rect(28, 140, 124, 22, 10, lt(c, 0.3), dk(c)))


for _i in range(3):
    _curtain(_i)
    _lamp(_i)
    _floor(_i)
    _pot(_i)


@sprite('repair/deco_icon_2', 120, 120)
def _floor_icon(s):
    for x in range(0, 3):
        for y in range(0, 3):
            s.add(rect(16 + x * 30, 16 + y * 30, 28, 28, 4, P['wood'] if (x + y) % 2 else P['woodl'], dk(P['wood']), 4))


@sprite('repair/deco_column', 180, 660)
def _column(s):
    s.add(parts.card(8, 8, 164, 644, P['cream'], P['lav'], 40))


@sprite('repair/deco_strip', 760, 200)
def _strip(s):
    s.add(parts.card(8, 8, 744, 184, P['cream'], P['lav'], 40))


@sprite('repair/item_frame', 150, 150)
def _frame(s):
    s.add(rect(8, 8, 134, 134, 30, P['white'], P['lav']))


@sprite('repair/rays', 170, 170)
def _rays(s):
    for k in range(12):
        a = math.radians(k * 30)
        s.add(path('M 85 85 L %s %s L %s %s Z' % (n(85 + 84 * math.cos(a - 0.12)), n(85 + 84 * math.sin(a - 0.12)),
                                                 n(85 + 84 * math.cos(a + 0.12)), n(85 + 84 * math.sin(a + 0.12))),
                   P['yellowl'], 'none', 0, 'fill-opacity="0.8"'))


# ---- the second home: a blue-tiled bathroom corner with a living room beyond ----

@sprite('repair/room2_bg', 1280, 720)
def _room2(s):
    s.add(rect(0, 0, 1280, 720, 0, P['skyl'], 'none'))
    for x in range(0, 1280, 80):
        for y in range(0, 480, 80):
            s.add(rect(x + 4, y + 4, 72, 72, 10, lt(P['sky'], 0.55) if (x // 80 + y // 80) % 2 else lt(P['sky'], 0.35), 'none'))
    s.add(rect(-10, 470, 1300, 30, 0, P['white'], '#C9D3DE', 5))
    s.add(rect(-10, 500, 1300, 230, 0, P['greyl'], dk(P['greyl'])))
    for x in range(0, 1300, 120):
        s.add(line(x, 500, x, 720, dk(P['greyl'], 0.9), 4))
    s.add(parts.window(520, 70, 260, 200, P['white'], P['skyl']))
    s.add(parts.puff_cloud(620, 160, 100))
    # a towel rail and a round mirror
    s.add(rect(940, 170, 220, 14, 7, P['grey']), rect(970, 184, 70, 130, 16, P['coral']), rect(1060, 184, 70, 110, 16, P['yellow']))
    s.add(circle(230, 190, 80, P['white'], P['grey']), circle(230, 190, 62, P['skyl'], 'none'), hl(200, 160, 16, 30, -30, 0.5))
    s.add(rect(250, 540, 320, 100, 50, P['lav'], dk(P['lav'])))


@sprite('repair/sink_card', 900, 600)
def _sink_card(s):
    s.add(parts.card(10, 10, 880, 580, P['cream'], P['sky'], 40))
    s.add(rect(150, 330, 600, 220, 30, P['white'], '#C9D3DE'))
    s.add(ellipse(450, 330, 300, 60, P['greyl'], '#C9D3DE'))
    s.add(rect(420, 200, 60, 110, 20, P['grey'], dk(P['grey'])), rect(420, 200, 160, 40, 20, P['grey'], dk(P['grey'])))
    s.add(circle(380, 240, 22, P['coral']), circle(620, 240, 22, P['sky']))


@sprite('repair/bath_card', 900, 600)
def _bath_card(s):
    s.add(parts.card(10, 10, 880, 580, P['cream'], P['teal'], 40))
    s.add(path('M 110 300 L 790 300 Q 790 520 620 540 L 280 540 Q 110 520 110 300 Z', P['white'], '#C9D3DE'))
    s.add(rect(90, 280, 720, 40, 20, P['white'], '#C9D3DE'))
    s.add(rect(240, 540, 30, 40, 10, P['yellow']), rect(630, 540, 30, 40, 10, P['yellow']))
    s.add(rect(700, 120, 30, 170, 15, P['grey']), rect(640, 110, 90, 30, 15, P['grey']))


@sprite('repair/dirt', 560, 200)
def _dirt(s):
    for i, (x, y, r) in enumerate([(80, 100, 60), (200, 80, 50), (300, 120, 66), (420, 90, 54), (500, 120, 40)]):
        s.add(ellipse(x, y, r, r * 0.7, '#A8865E', 'none', 0, 'fill-opacity="0.75"'))


@sprite('repair/foam', 120, 100)
def _foam(s):
    for x, y, r in [(36, 56, 28), (64, 40, 30), (88, 60, 24), (60, 70, 26)]:
        s.add(circle(x, y, r, P['white'], '#C9D3DE', 4))
    s.add(circle(50, 40, 6, P['skyl'], 'none'))


@sprite('repair/cleaner', 140, 200)
def _cleaner(s):
    s.add(shadow(70, 192, 44, 7))
    s.add(rect(30, 70, 80, 118, 22, P['teal']), rect(48, 30, 44, 44, 10, P['white'], '#C9D3DE'),
          rect(86, 38, 40, 16, 8, P['white'], '#C9D3DE'), parts.shine_star(70, 128, 22, P['yellow'], 4), hl(44, 100, 6, 22, 0, 0.4))


@sprite('repair/soap', 160, 120)
def _soap(s):
    s.add(shadow(80, 110, 60, 8))
    s.add(rect(20, 30, 120, 76, 30, P['pink']), ellipse(80, 60, 36, 14, P['pinkl'], 'none'), hl(44, 44, 14, 6, -10, 0.5))


@sprite('repair/shower', 160, 200)
def _shower(s):
    s.add(rect(66, 60, 28, 130, 14, P['grey']))
    s.add(path('M 20 70 Q 80 0 140 70 Z', P['grey']))
    for x in (44, 64, 84, 104, 124):
        s.add(circle(x - 4, 78, 5, P['sky'], 'none'))


@sprite('repair/btn_sink', 180, 180)
def _btn_sink(s):
    s.add(parts.round_button(s, 90, 86, 76, P['sky']))
    s.add(rect(70, 50, 20, 50, 8, P['white'], 'none'), rect(70, 50, 56, 18, 8, P['white'], 'none'),
          path('M 122 74 Q 130 96 122 110 Q 114 96 122 74 Z', P['skyl'], 'none'))


@sprite('repair/btn_comod', 180, 180)
def _btn_comod(s):
    s.add(parts.round_button(s, 90, 86, 76, P['teal']))
    s.add(path('M 50 80 L 130 80 Q 130 120 90 124 Q 50 120 50 80 Z', P['white'], 'none'), rect(110, 50, 16, 34, 6, P['white'], 'none'))


@sprite('repair/dim', 128, 72)
def _dim(s):
    s.add(rect(0, 0, 128, 72, 0, P['shadow'], 'none'))
