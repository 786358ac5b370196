"""dressup/: a girl drawn in layers (body, hair, hat, bow, glasses, eyes, lashes, eye shadow, necklace,
dress, shoes, toy) whose pieces sit at fixed spots of a 400x640 body, four looks each, and four rooms."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']
SKIN = P['skin']
SKIN_D = dk(SKIN, 0.78)

# Where each piece's frame sits on the body, measured from the body's top-left corner: (x, y, w, h).
FRAMES = {
    'hair': (20, -15, 360, 380), 'cap': (70, -5, 260, 160), 'bow': (225, 55, 120, 80),
    'glasses': (90, 142, 220, 80), 'lense': (125, 157, 150, 50), 'lashes': (115, 140, 170, 50),
    'shadow': (115, 143, 170, 50), 'necklace': (120, 265, 160, 90), 'dress': (50, 260, 300, 320),
    'shoe': (80, 572, 240, 80), 'toy': (250, 360, 140, 140),
}


def at(kind, items):
    """Draws body-frame coordinates into the piece's own frame."""
    x, y, _, _ = FRAMES[kind]
    return g(items, 'translate(%s %s)' % (n(-x), n(-y)))


@sprite('dressup/body', 400, 640)
def _body(s):
    s.add(shadow(200, 628, 110, 10))
    # legs and feet
    s.add(rect(168, 460, 28, 150, 14, SKIN, SKIN_D), rect(204, 460, 28, 150, 14, SKIN, SKIN_D))
    s.add(ellipse(178, 612, 22, 12, SKIN, SKIN_D), ellipse(222, 612, 22, 12, SKIN, SKIN_D))
    # arms
    s.add(stroke_path('M 150 312 Q 118 380 104 446', SKIN_D, 40), stroke_path('M 150 312 Q 118 380 104 446', SKIN, 28))
    s.add(stroke_path('M 250 312 Q 282 380 296 446', SKIN_D, 40), stroke_path('M 250 312 Q 282 380 296 446', SKIN, 28))
    s.add(circle(102, 452, 20, SKIN, SKIN_D), circle(298, 452, 20, SKIN, SKIN_D))
    # simple vest and shorts under the dress
    s.add(path('M 144 300 Q 200 284 256 300 L 262 470 Q 200 482 138 470 Z', P['white'], dk(P['white'], 0.8)))
    s.add(rect(160, 450, 80, 40, 14, P['white'], dk(P['white'], 0.8)))
    # neck and head
    s.add(rect(184, 250, 32, 50, 12, SKIN, SKIN_D))
    s.add(circle(96, 180, 18, SKIN, SKIN_D), circle(304, 180, 18, SKIN, SKIN_D))
    s.add(ellipse(200, 170, 106, 108, SKIN, SKIN_D))
    # eye whites; the eyes themselves, lashes and shadow are pieces
    s.add(ellipse(160, 182, 21, 24, P['white'], '#C9B8B0', 4), ellipse(240, 182, 21, 24, P['white'], '#C9B8B0', 4))
    s.add(ellipse(200, 210, 7, 5, SKIN_D, 'none'))
    s.add(stroke_path('M 176 232 Q 200 250 224 232', INK, 6))
    s.add(ellipse(134, 218, 20, 12, P['coral'], 'none', extra='fill-opacity="0.45"'),
          ellipse(266, 218, 20, 12, P['coral'], 'none', extra='fill-opacity="0.45"'))
    s.add(hl(150, 110, 30, 14, -30, 0.3))


HAIR = [('#8A5A2E', 'bob'), (P['yellow'], 'pigtails'), ('#E0703A', 'curls'), ('#4A3A5A', 'long')]


def _hair(s, i):
    c, style = HAIR[i]
    d = dk(c)
    items = []
    if style == 'long':
        items.append(path('M 100 150 Q 80 330 120 380 L 160 340 L 150 190 Z', c, d))
        items.append(path('M 300 150 Q 320 330 280 380 L 240 340 L 250 190 Z', c, d))
    if style == 'pigtails':
        for sx in (-1, 1):
            cx = 200 + sx * 130
            items.append(ellipse(cx, 240, 36, 70, c, d))
            items.append(circle(200 + sx * 104, 170, 14, P['coral'], dk(P['coral']), 5))
    if style == 'curls':
        for k in range(11):
            a = math.radians(180 + k * 18)
            items.append(circle(200 + 118 * math.cos(a), 175 + 112 * math.sin(a), 34, c, d))
        for sx in (-1, 1):
            items += [circle(200 + sx * 120, 220, 30, c, d), circle(200 + sx * 116, 262, 26, c, d)]
    # the cap of hair over the head, leaving the face free
    items.append(path('M 92 190 Q 86 62 200 58 Q 314 62 308 190 Q 300 150 270 128 Q 220 150 150 118 Q 112 140 92 190 Z', c, d))
    if style == 'bob':
        items.append(path('M 92 180 Q 88 260 120 270 L 130 200 Z', c, d))
        items.append(path('M 308 180 Q 312 260 280 270 L 270 200 Z', c, d))
    items.append(hl(160, 86, 34, 12, -15, 0.35))
    s.add(at('hair', items))


def _cap(s, i):
    if i == 0:  # sun hat
        c = P['yellow']
        items = [ellipse(200, 120, 128, 26, c), path('M 130 120 Q 130 40 200 38 Q 270 40 270 120 Z', c),
                 rect(132, 96, 136, 20, 8, P['coral'], dk(P['coral'])), parts.flower(252, 104, 18, P['pink'], P['yellow'], 4)]
    elif i == 1:  # crown
        c = P['yellow']
        items = [path('M 130 120 L 126 40 L 162 78 L 200 24 L 238 78 L 274 40 L 270 120 Z', c, dk(c, 0.7)),
                 circle(200, 92, 12, P['coral'], dk(P['coral']), 4), circle(160, 100, 8, P['sky'], dk(P['sky']), 4),
                 circle(240, 100, 8, P['grass'], dk(P['grass']), 4)]
    elif i == 2:  # woolly hat
        c = P['teal']
        items = [path('M 112 124 Q 110 36 200 32 Q 290 36 288 124 Z', c), rect(106, 106, 188, 30, 14, lt(c, 0.4), dk(c)),
                 circle(200, 28, 20, P['white'], dk(P['white'], 0.8))]
    else:  # flower wreath
        items = [stroke_path('M 108 128 Q 200 60 292 128', P['grassd'], 14)]
        for k, c in enumerate([P['pink'], P['yellow'], P['lav'], P['coral'], P['sky']]):
            t = k / 4.0
            x = 108 + 184 * t
            y = 128 - 68 * 4 * t * (1 - t)
            items.append(parts.flower(x, y, 22, c, P['yellow'] if c != P['yellow'] else P['coral'], 4))
    s.add(at('cap', items))


def _bow(s, i):
    c = [P['coral'], P['pink'], P['sky'], P['lav']][i]
    items = [path('M 285 95 Q 250 62 240 80 Q 232 104 260 110 Z', c), path('M 285 95 Q 320 62 330 80 Q 338 104 310 110 Z', c),
             circle(285, 96, 12, lt(c, 0.2), dk(c))]
    if i == 1:
        items += [circle(256, 88, 4, P['white'], 'none'), circle(314, 88, 4, P['white'], 'none')]
    if i == 3:
        items.append(star(285, 96, 9, P['yellow'], sw=3))
    s.add(at('bow', items))


def _glasses(s, i):
    c = [P['coral'], P['ink'], P['teal'], P['pink']][i]
    items = []
    for cx in (160, 240):
        if i == 3:
            items.append(path(parts.heart_d(cx, 182, 26), P['white'], c, 6, 'fill-opacity="0.25"'))
        elif i == 2:
            items.append(rect(cx - 30, 160, 60, 44, 14, P['white'], c, 6, 'fill-opacity="0.25"'))
        else:
            items.append(circle(cx, 182, 30, P['white'], c, 6, 'fill-opacity="0.25"'))
    items.append(stroke_path('M 188 178 Q 200 170 212 178', c, 6))
    items.append(line(130, 176, 100, 170, c, 6))
    items.append(line(270, 176, 300, 170, c, 6))
    s.add(at('glasses', items))


def _lense(s, i):
    c = ['#7A4A2A', '#3B6FCF', '#4C9A33', '#7D3FB8'][i]
    items = []
    for cx in (160, 240):
        items += [circle(cx, 184, 14, c, dk(c), 3), circle(cx, 184, 7, INK, 'none'),
                  circle(cx + 5, 178, 4.5, P['white'], 'none')]
    s.add(at('lense', items))


def _lashes(s, i):
    items = []
    for cx, sx in ((160, -1), (240, 1)):
        items.append(stroke_path('M %s 176 Q %s 150 %s 176' % (n(cx - 22), n(cx), n(cx + 22)), INK, 5))
        k = [2, 3, 4, 3][i]
        for j in range(k):
            x = cx + sx * (14 + j * 5)
            items.append(line(x, 172 - j * 5, x + sx * 9, 166 - j * 7 - (i == 2) * 4, INK, 3.5))
    s.add(at('lashes', items))


def _shadow(s, i):
    c = [P['pink'], P['lav'], P['teal'], P['yellow']][i]
    items = []
    for cx in (160, 240):
        items.append(path('M %s 172 Q %s 146 %s 172 Q %s 162 %s 172 Z' % (n(cx - 24), n(cx), n(cx + 24), n(cx), n(cx - 24)),
                          c, 'none', extra='fill-opacity="0.7"'))
    s.add(at('shadow', items))


def _necklace(s, i):
    c = [P['white'], P['coral'], P['yellow'], P['sky']][i]
    items = [stroke_path('M 160 292 Q 200 336 240 292', dk(c, 0.8), 4)]
    for k in range(7):
        t = k / 6.0
        x = 160 + 80 * t
        y = 292 + 44 * 4 * t * (1 - t) * 0.75 + 4
        items.append(circle(x, y, 7, c, dk(c, 0.75), 3))
    if i == 2:
        items.append(parts.heart(200, 332, 12, P['coral'], 4))
    if i == 3:
        items.append(star(200, 334, 13, P['yellow'], sw=4))
    s.add(at('necklace', items))


def _dress(s, i):
    c = [P['pink'], P['sky'], P['yellow'], P['lav']][i]
    d = dk(c)
    hem = 560 if i != 3 else 576
    items = [path('M 146 296 Q 200 282 254 296 L 258 420 L 322 %d Q 200 %d 78 %d L 142 420 Z' % (hem, hem + 24, hem), c, d),
             rect(140, 404, 120, 26, 12, dk(c, 0.85), d, 5),
             path('M 146 296 Q 200 282 254 296 L 252 318 Q 200 304 148 318 Z', lt(c, 0.3), 'none')]
    if i == 0:
        items += [circle(x, y, 8, P['white'], 'none') for x, y in ((140, 500), (200, 520), (260, 500), (170, 460), (230, 460))]
        items.append(parts.flower(200, 416, 16, P['white'], P['yellow'], 4))
    elif i == 1:
        items += [stroke_path('M 96 %d Q 200 %d 304 %d' % (hem - 30, hem - 8, hem - 30), P['white'], 6),
                  rect(176, 330, 48, 50, 10, lt(c, 0.35), d, 4)]
    elif i == 2:
        items += [parts.flower(x, y, 18, P['coral'], P['white'], 4) for x, y in ((150, 480), (250, 486), (200, 530), (198, 350))]
    else:
        items += [star(x, y, 12, P['yellow'], sw=3) for x, y in ((130, 520), (200, 470), (270, 520), (200, 340))]
        items.append(path('M 142 430 L 200 560 L 258 430', 'none', lt(c, 0.45), 6))
    s.add(at('dress', items))


def _shoe(s, i):
    c = [P['coral'], P['teal'], P['yellow'], P['lav']][i]
    items = []
    for cx in (178, 222):
        items.append(path('M %s 600 Q %s 590 %s 600 L %s 622 Q %s 630 %s 622 Z' % (
            n(cx - 24), n(cx), n(cx + 24), n(cx + 26), n(cx), n(cx - 26)), c))
        if i == 0:
            items.append(line(cx - 20, 602, cx + 20, 602, dk(c), 5))
        if i == 1:
            items.append(rect(cx - 26, 618, 52, 10, 5, P['white'], dk(P['white'], 0.8), 3))
        if i == 2:
            items.append(parts.flower(cx, 604, 9, P['white'], P['coral'], 3))
        if i == 3:
            items.append(star(cx, 606, 8, P['yellow'], sw=3))
    s.add(at('shoe', items))


def _toy(s, i):
    cx, cy = 320, 430
    if i == 0:
        items = [g(parts.teddy(P['woodl']), 'translate(%s %s) scale(0.75)' % (cx, cy))]
    elif i == 1:  # balloon on a string
        items = [stroke_path('M 300 452 Q 320 420 326 400', INK, 3), ellipse(330, 400, 34, 40, P['coral']),
                 hl(318, 386, 8, 12, -20, 0.5)]
        items = [g(items, 'translate(0 10)')]
    elif i == 2:  # ice cream
        items = [path('M 296 430 L 344 430 L 320 496 Z', P['woodl']), circle(320, 420, 26, P['pink']),
                 circle(308, 404, 8, P['white'], 'none'), circle(320, 396, 8, P['red'], dk(P['red']), 3)]
    else:  # star wand
        items = [line(300, 456, 336, 396, P['lav'], 8), star(340, 390, 30, P['yellow'], sw=5)]
    s.add(at('toy', items))


for _i in range(4):
    for kind, fn in (('hair', _hair), ('cap', _cap), ('bow', _bow), ('glasses', _glasses), ('lense', _lense),
                     ('lashes', _lashes), ('shadow', _shadow), ('necklace', _necklace), ('dress', _dress),
                     ('shoe', _shoe), ('toy', _toy)):
        w, h = FRAMES[kind][2], FRAMES[kind][3]
        sprite('dressup/%s_%d' % (kind, _i), w, h)(lambda s, i=_i, f=fn: f(s, i))


# ---- rooms ----

def _room(s, i):
    if i == 0:  # bedroom
        s.add(rect(0, 0, 1280, 720, 0, P['lavl'], 'none'))
        for x in range(40, 1280, 120):
            s.add(parts.flower(x, 90 + (x // 120 % 2) * 80, 14, lt(P['lav'], 0.3), P['white'], 0, 5))
        s.add(parts.window(880, 120, 260, 220))
        s.add(rect(0, 560, 1280, 160, 0, P['woodl'], dk(P['woodl'])))
        s.add(ellipse(640, 640, 420, 50, P['pinkl'], dk(P['pinkl'], 0.85)))
    elif i == 1:  # garden
        s.add(parts.sky_rect(s))
        s.add(parts.sun(1080, 120, 60))
        s.add(parts.hills(s, 540))
        for x in (120, 1180):
            s.add(parts.tree(x, 600, 1.1))
        for x in range(60, 1280, 140):
            s.add(parts.flower(x, 660, 18, [P['pink'], P['yellow'], P['coral']][x // 140 % 3], P['white'], 4))
    elif i == 2:  # beach
        s.add(parts.sky_rect(s))
        s.add(parts.sun(160, 120, 56))
        s.add(rect(0, 420, 1280, 140, 0, P['sky'], dk(P['sky'])))
        for x in range(0, 1280, 160):
            s.add(stroke_path('M %d 470 q 40 -20 80 0' % x, P['white'], 6))
        s.add(rect(0, 540, 1280, 180, 0, P['yellowl'], dk(P['yellowl'], 0.85)))
        s.add(path('M 1040 560 L 1060 380', 'none', P['wood'], 10), path('M 960 400 Q 1060 300 1160 400 Z', P['coral']))
    else:  # stage
        s.add(rect(0, 0, 1280, 720, 0, '#6A4C9C', 'none'))
        for x in range(0, 1280, 90):
            s.add(rect(x, 0, 50, 560, 20, lt('#8A5FC8', 0.1), 'none'))
        s.add(path('M 0 0 L 260 0 Q 200 300 260 560 L 0 560 Z', P['coral']), path('M 1280 0 L 1020 0 Q 1080 300 1020 560 L 1280 560 Z', P['coral']))
        s.add(rect(0, 540, 1280, 180, 0, P['wood'], dk(P['wood'])))
        for x in (420, 640, 860):
            s.add(star(x, 80, 26, P['yellow'], sw=5))


for _i in range(4):
    sprite('dressup/bg_%d' % _i, 1280, 720)(lambda s, i=_i: _room(s, i))


# ---- buttons ----

class _Collect:
    def __init__(self):
        self.items = []

    def add(self, *it):
        self.items.extend(it)


CATS = ['hair', 'dress', 'lashes', 'lense', 'shoe', 'cap', 'necklace', 'bow', 'glasses', 'shadow', 'toy', 'bg']
CAT_COLORS = [P['coral'], P['pink'], P['lav'], P['sky'], P['teal'], P['yellow'], P['coral'], P['pink'], P['sky'],
              P['lav'], P['grass'], P['teal']]


def _piece_icon(kind, i, size):
    """A piece drawn into a square of that size, centred and scaled to fit."""
    sub = _Collect()
    if kind == 'bg':
        _room(sub, i)
        w, h = 1280, 720
    else:
        {'hair': _hair, 'cap': _cap, 'bow': _bow, 'glasses': _glasses, 'lense': _lense, 'lashes': _lashes,
         'shadow': _shadow, 'necklace': _necklace, 'dress': _dress, 'shoe': _shoe, 'toy': _toy}[kind](sub, i)
        w, h = FRAMES[kind][2], FRAMES[kind][3]
    k = min(size / float(w), size / float(h))
    return g(sub.items, 'translate(%s %s) scale(%s)' % (n((size - w * k) / 2), n((size - h * k) / 2), n(k)))


def _cat(s, i):
    s.add(parts.round_button(s, 60, 56, 50, lt(CAT_COLORS[i], 0.45)))
    kind = CATS[i]
    if kind == 'bg':
        # a little framed picture of a garden
        s.add(rect(26, 30, 68, 52, 10, P['skyl'], P['woodl'], 5), path('M 30 78 Q 60 52 90 78 Z', P['grass'], 'none'),
              circle(76, 46, 8, P['yellow'], 'none'))
        return
    s.add(g([_piece_icon(kind, 0, 72)], 'translate(24 20)'))


for _i in range(len(CATS)):
    sprite('dressup/cat_%d' % _i, 120, 120)(lambda s, i=_i: _cat(s, i))


@sprite('dressup/item_frame', 150, 150)
def _frame(s):
    s.add(shadow(75, 142, 60, 6))
    s.add(rect(8, 8, 134, 128, 30, P['white'], P['lav']))


@sprite('dressup/ray', 170, 170)
def _ray(s):
    for k in range(12):
        a = math.radians(k * 30)
        s.add(line(85 + 58 * math.cos(a), 85 + 58 * math.sin(a), 85 + 78 * math.cos(a), 85 + 78 * math.sin(a), P['yellow'], 8))
    s.add(circle(85, 85, 60, 'none', P['yellow'], 6))


@sprite('dressup/panel', 220, 600)
def _panel(s):
    s.add(parts.card(8, 8, 204, 584, P['cream'], P['lav'], 40))


@sprite('dressup/arrow_up', 120, 80)
def _up(s):
    s.add(path('M 60 10 L 110 66 L 10 66 Z', P['grass']))


@sprite('dressup/arrow_down', 120, 80)
def _down(s):
    s.add(path('M 60 70 L 110 14 L 10 14 Z', P['grass']))


@sprite('dressup/btn_camera', 140, 140)
def _camera(s):
    s.add(parts.round_button(s, 70, 66, 58, P['sky']))
    s.add(rect(32, 46, 76, 52, 14, P['ink'], 'none'), rect(50, 36, 30, 16, 6, P['ink'], 'none'))
    s.add(circle(70, 72, 18, P['white'], P['ink'], 5), circle(70, 72, 8, P['sky'], 'none'))


def _sound(s, on):
    s.add(parts.round_button(s, 70, 66, 58, P['teal'] if on else P['grey']))
    s.add(path('M 36 56 L 52 56 L 74 38 L 74 96 L 52 78 L 36 78 Z', P['white'], dk(P['teal'], 0.6), 5))
    if on:
        s.add(stroke_path('M 86 52 Q 96 67 86 82', P['white'], 6), stroke_path('M 96 42 Q 112 67 96 92', P['white'], 6))
    else:
        s.add(line(86, 50, 112, 84, P['coral'], 8), line(112, 50, 86, 84, P['coral'], 8))


sprite('dressup/sound_on', 140, 140)(lambda s: _sound(s, True))
sprite('dressup/sound_off', 140, 140)(lambda s: _sound(s, False))


@sprite('dressup/dress_white', 300, 320)
def _dress_white(s):
    c = '#F4F4F4'
    d = '#B8B8B8'
    s.add(at('dress', [
        path('M 146 296 Q 200 282 254 296 L 258 420 L 322 560 Q 200 584 78 560 L 142 420 Z', c, d),
        rect(140, 404, 120, 26, 12, '#DADADA', d, 5),
        path('M 146 296 Q 200 282 254 296 L 252 318 Q 200 304 148 318 Z', P['white'], 'none'),
        stroke_path('M 96 530 Q 200 552 304 530', P['white'], 6)]))


@sprite('dressup/spa_bg', 1280, 720)
def _spa(s):
    s.add(rect(0, 0, 1280, 720, 0, P['teall'], 'none'))
    for x in range(0, 1280, 80):
        for y in range(0, 560, 80):
            s.add(rect(x + 4, y + 4, 72, 72, 12, lt(P['teal'], 0.7), 'none'))
    # mirror with lights
    s.add(rect(470, 60, 340, 300, 150, P['skyl'], P['woodl'], 14))
    s.add(hl(560, 140, 40, 20, -30, 0.5))
    for k in range(7):
        a = math.radians(200 + k * 23.3)
        s.add(circle(640 + 190 * math.cos(a), 210 + 170 * math.sin(a), 12, P['yellowl'], P['yellow'], 4))
    # towels on a shelf and a plant
    s.add(rect(60, 260, 260, 22, 10, P['woodl']))
    for k, c in enumerate([P['pink'], P['cream'], P['lav']]):
        s.add(rect(80 + k * 78, 200, 70, 60, 16, c))
    s.add(rect(1070, 430, 100, 110, 24, P['coral']))
    for k in range(5):
        a = math.radians(-150 + k * 30)
        s.add(ellipse(1120 + 60 * math.cos(a), 410 + 70 * math.sin(a), 24, 50, P['grass'], extra='transform="rotate(%s %s %s)"' % (
            n(k * 30 - 60), n(1120 + 60 * math.cos(a)), n(410 + 70 * math.sin(a)))))
    s.add(rect(0, 540, 1280, 180, 0, P['cream'], P['creamd']))
    for x in range(0, 1280, 160):
        s.add(line(x, 540, x, 720, P['creamd'], 5))
