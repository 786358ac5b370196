"""cake/: the kitchen, its doors, bowl, tools, tins, oven, fridge, fruit, cakes and their decorations."""
from svgkit import P, dk, lt, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']
METAL = '#9EA7B8'
CHOC = '#8A5A2E'
BATTER = '#FFE3A3'
MINT = '#9BE3C8'


# ---- the room ----

@sprite('cake/kitchen_bg', 1280, 720)
def _kitchen(s):
    s.add(rect(0, 0, 1280, 720, 0, P['cream'], 'none'))
    for y in range(0, 480, 64):
        for x in range((y // 64 % 2) * 32, 1280, 64):
            s.add(rect(x + 4, y + 4, 56, 56, 10, '#FFEBC4', 'none'))
    # the doorway to the garden
    s.add(rect(214, 134, 222, 350, 30, P['wood']))
    s.add(rect(230, 150, 190, 330, 16, P['skyl'], 'none'))
    s.add(rect(230, 380, 190, 100, 0, P['grass'], 'none'))
    s.add(parts.sun(380, 200, 24, False, 10), parts.puff_cloud(290, 230, 70))
    # shelves
    for y, x0, x1 in ((225, 600, 1140), (392, 600, 1262)):
        s.add(rect(x0, y, x1 - x0, 20, 10, P['woodl']))
        for x in (x0 + 40, x1 - 40):
            s.add(path('M %d %d L %d %d L %d %d Z' % (x - 12, y + 18, x + 12, y + 18, x, y + 48), P['wood']))
    # a clock
    s.add(circle(520, 80, 44, P['white'], P['coral'], 10), line(520, 80, 520, 52, INK, 6), line(520, 80, 540, 90, INK, 6))
    s.add(rect(0, 470, 1280, 250, 0, P['woodd'], 'none'))
    # the oven
    s.add(rect(1036, 404, 238, 310, 26, P['coral']))
    s.add(rect(1056, 424, 198, 22, 11, dk(P['coral'], 0.85), 'none'))
    for x in (1090, 1150, 1210):
        s.add(circle(x, 435, 9, P['white'], 'none'))
    s.add(rect(1062, 466, 180, 146, 20, '#4A4458', '#2C2836'))
    s.add(rect(1076, 560, 152, 10, 5, METAL, 'none'), rect(1076, 520, 152, 10, 5, METAL, 'none'))
    s.add(rect(1062, 630, 180, 64, 18, dk(P['coral'], 0.85), 'none'))


@sprite('cake/worktop', 920, 260)
def _worktop(s):
    # in front of the chef, so he stands behind it
    s.add(rect(10, 6, 900, 230, 24, P['woodl']))
    s.add(rect(10, 6, 900, 26, 13, lt(P['woodl'], 0.3), 'none'))
    s.add(rect(4, 210, 912, 46, 14, P['teal']))
    for x in range(100, 900, 200):
        s.add(rect(x - 30, 226, 60, 12, 6, P['yellow'], dk(P['yellow']), 4))


@sprite('cake/door', 96, 326)
def _door(s):
    s.add(rect(6, 6, 84, 314, 16, P['wood']))
    s.add(rect(20, 24, 56, 110, 12, P['skyl'], dk(P['wood'], 0.8), 5))
    s.add(rect(20, 160, 56, 140, 12, lt(P['wood'], 0.25), dk(P['wood'], 0.85), 5))
    s.add(hl(30, 50, 6, 18, 10, 0.5))


@sprite('cake/btn_bell', 160, 160)
def _bell(s):
    s.add(parts.round_button(s, 80, 76, 66, P['yellow']))
    s.add(path('M 80 34 Q 110 34 112 72 L 116 96 L 44 96 L 48 72 Q 50 34 80 34 Z', P['white'], dk(P['yellow'], 0.6), 5))
    s.add(circle(80, 106, 10, P['white'], dk(P['yellow'], 0.6), 5))


# ---- bowl and layers (the bowl is drawn at 420x270 and placed at 0.63) ----

@sprite('cake/bowl', 420, 270)
def _bowl(s):
    s.add(shadow(210, 258, 170, 12))
    s.add(path('M 20 90 L 400 90 Q 392 250 210 256 Q 28 250 20 90 Z', P['sky']))
    s.add(ellipse(210, 90, 190, 40, '#6FB8E0', dk(P['sky'])))
    s.add(ellipse(210, 96, 168, 28, '#4F8FB8', 'none'))


@sprite('cake/bowl_front', 420, 270)
def _bowl_front(s):
    s.add(path('M 20 90 Q 30 136 60 150 Q 210 190 360 150 Q 390 136 400 90 Q 392 250 210 256 Q 28 250 20 90 Z', P['sky']))
    s.add(path('M 60 180 Q 210 220 360 180', 'none', P['white'], 12, 'stroke-opacity="0.55"'))
    s.add(hl(70, 170, 10, 26, 40, 0.35))


def _layer(s, color):
    s.add(ellipse(170, 50, 150, 30, color, dk(color, 0.8), 5))
    s.add(ellipse(130, 42, 50, 8, '#FFFFFF', 'none', extra='fill-opacity="0.35"'))


for _n, _c in (('flour', P['white']), ('water', P['sky']), ('sugar', '#FFF0F5'), ('caramel', P['orange'])):
    sprite('cake/layer_' + _n, 340, 100)(lambda s, c=_c: _layer(s, c))


@sprite('cake/batter', 340, 110)
def _batter(s):
    # thick and creamy: the whisk's swirl, a few bubbles, a soft mound where it was stirred
    s.add(ellipse(170, 56, 152, 40, BATTER, dk(BATTER, 0.8)))
    s.add(path('M 70 50 Q 120 22 170 30 Q 220 22 270 50 Q 220 42 170 46 Q 120 42 70 50 Z', lt(BATTER, 0.3), dk(BATTER, 0.85), 4))
    s.add(stroke_path('M 100 62 Q 170 36 240 60 Q 200 78 150 68 Q 172 58 200 62', dk(BATTER, 0.85), 5))
    for x, y, r in ((80, 58, 6), (262, 64, 5), (136, 78, 4), (226, 46, 4), (180, 84, 3)):
        s.add(circle(x, y, r, lt(BATTER, 0.55), dk(BATTER, 0.85), 2))
    s.add(hl(110, 40, 26, 6, -5, 0.5))


@sprite('cake/yolk', 120, 90)
def _yolk(s):
    s.add(path('M 20 50 Q 14 20 50 22 Q 70 4 94 22 Q 116 34 100 60 Q 92 84 60 78 Q 26 82 20 50 Z', P['white'], '#C9D3DE'))
    s.add(circle(60, 48, 22, P['yellow'], dk(P['yellow'])), hl(52, 40, 7, 4, -30, 0.6))


@sprite('cake/stream', 40, 170)
def _stream(s):
    s.add(path('M 8 6 Q 20 2 32 6 L 26 150 Q 20 166 14 150 Z', P['white'], '#D9DEE6', 4))


# ---- tools ----

@sprite('cake/jug', 140, 150)
def _jug(s):
    s.add(shadow(66, 142, 50, 7))
    s.add(path('M 26 30 L 106 30 L 118 14 L 122 34 L 104 132 Q 100 140 90 140 L 42 140 Q 32 140 28 132 Z', P['skyl'], '#7FB4D6'))
    s.add(path('M 34 70 L 100 70 L 96 130 Q 94 136 86 136 L 46 136 Q 38 136 36 130 Z', P['sky'], 'none'))
    s.add(path('M 28 46 Q 4 60 12 92 Q 18 110 32 104', 'none', '#7FB4D6', 10))
    s.add(hl(44, 52, 6, 18, 10, 0.6))


@sprite('cake/corn', 110, 150)
def _corn(s):
    s.add(shadow(55, 142, 42, 7))
    s.add(rect(16, 22, 78, 118, 12, P['yellow']))
    s.add(rect(16, 10, 78, 24, 10, P['orange']))
    s.add(ellipse(55, 84, 22, 32, P['yellowl'], dk(P['yellow'], 0.8), 4))
    for y in (66, 80, 94):
        s.add(line(45, y, 65, y, dk(P['yellow'], 0.75), 4))
    s.add(hl(28, 50, 5, 16, 8, 0.45))


@sprite('cake/caramel', 100, 160)
def _caramel(s):
    s.add(shadow(50, 152, 36, 7))
    s.add(rect(38, 8, 24, 30, 8, P['coral']))
    s.add(path('M 38 36 L 62 36 Q 86 60 86 84 L 86 138 Q 86 148 76 148 L 24 148 Q 14 148 14 138 L 14 84 Q 14 60 38 36 Z', P['orange']))
    s.add(rect(22, 88, 56, 40, 10, P['cream'], dk(P['orange'], 0.8), 4), circle(50, 108, 10, CHOC, 'none'))
    s.add(hl(28, 80, 5, 16, 6, 0.45))


@sprite('cake/whisk', 90, 190)
def _whisk(s):
    s.add(rect(36, 110, 18, 74, 9, P['coral']))
    for dx in (-22, -8, 8, 22):
        s.add(stroke_path('M 45 112 Q %d 60 45 10' % (45 + dx * 1.6), METAL, 6))
    s.add(stroke_path('M 45 112 Q 45 60 45 10', METAL, 6))
    s.add(hl(40, 130, 3, 14, 0, 0.5))


@sprite('cake/chocolate', 140, 80)
def _choc(s):
    s.add(rect(8, 10, 124, 60, 12, CHOC))
    for x in (40, 70, 100):
        s.add(line(x, 16, x, 64, dk(CHOC, 0.8), 4))
    s.add(line(14, 40, 126, 40, dk(CHOC, 0.8), 4))
    s.add(rect(8, 36, 52, 34, 10, P['coral'], dk(P['coral']), 5))
    s.add(hl(24, 22, 12, 4, 0, 0.35))


@sprite('cake/cream', 160, 110)
def _cream(s):
    # the nozzle points left: turned a quarter on the way to a cake, it points down
    s.add(path('M 140 14 Q 156 55 140 96 L 28 62 L 28 48 Z', P['pink']))
    s.add(rect(10, 44, 22, 22, 6, METAL))
    s.add(path('M 138 18 Q 124 55 138 92', 'none', dk(P['pink'], 0.8), 6))
    s.add(hl(100, 36, 20, 6, 15, 0.45))


@sprite('cake/knife', 70, 170)
def _knife(s):
    s.add(path('M 30 10 Q 58 30 52 104 L 26 104 Z', '#DDE2E9', METAL))
    s.add(rect(22, 100, 32, 62, 12, P['wood']))
    s.add(hl(38, 40, 3, 18, 10, 0.6))


# ---- fruit ----

@sprite('cake/mango', 130, 110)
def _mango(s):
    s.add(shadow(65, 102, 50, 6))
    s.add(path('M 14 60 Q 12 16 60 12 Q 116 10 118 56 Q 120 100 66 100 Q 16 100 14 60 Z', P['orange']))
    s.add(path('M 60 12 Q 66 0 78 4', 'none', P['grassd'], 6), ellipse(84, 10, 14, 6, P['grass']))
    s.add(hl(40, 36, 10, 16, 30, 0.45))


@sprite('cake/apple', 120, 120)
def _apple(s):
    s.add(parts.apple(48, P['red']) if False else '')
    s.add(shadow(60, 112, 44, 6))
    s.add(path('M 60 28 Q 100 8 108 56 Q 110 100 74 108 Q 60 112 46 108 Q 10 100 12 56 Q 20 8 60 28 Z', P['red']))
    s.add(stroke_path('M 60 28 Q 58 14 66 6', P['brown'], 6), ellipse(80, 14, 14, 6, P['grass']))
    s.add(hl(36, 46, 8, 16, 30, 0.45))


@sprite('cake/banana', 150, 100)
def _banana(s):
    s.add(shadow(75, 92, 56, 6))
    s.add(path('M 14 30 Q 40 84 100 76 Q 132 70 140 40 Q 130 58 100 60 Q 52 62 28 22 Z', P['yellow']))
    s.add(rect(8, 18, 20, 14, 6, P['brown']))
    s.add(stroke_path('M 40 50 Q 70 68 108 62', lt(P['yellow'], 0.5), 6))


def _slice(s, fill, core):
    s.add(circle(40, 40, 30, fill, dk(fill, 0.75)))
    s.add(circle(40, 40, 16, core, 'none'))
    s.add(hl(30, 30, 6, 4, -30, 0.5))


sprite('cake/slice_mango', 80, 80)(lambda s: _slice(s, P['orange'], P['yellowl']))
sprite('cake/slice_apple', 80, 80)(lambda s: _slice(s, P['cream'], P['red']))
sprite('cake/slice_banana', 80, 80)(lambda s: _slice(s, P['yellowl'], '#E9D6B0'))


# ---- tins, hob, oven, fridge, glass ----

@sprite('cake/tin', 160, 100)
def _tin(s):
    s.add(shadow(80, 92, 66, 6))
    s.add(path('M 12 30 L 148 30 L 140 84 Q 138 90 130 90 L 30 90 Q 22 90 20 84 Z', METAL, '#6E7788'))
    s.add(ellipse(80, 30, 68, 14, '#C4CBD6', '#6E7788'))
    s.add(hl(34, 56, 5, 14, 10, 0.45))


def _tin_fill(s, color, top=None):
    s.add(ellipse(80, 32, 60, 10, color, dk(color, 0.8), 4))
    if top:
        s.add(top)


sprite('cake/tin_batter', 160, 100)(lambda s: _tin_fill(s, BATTER))
sprite('cake/tin_choc', 160, 100)(lambda s: _tin_fill(s, '#C48A5A'))
sprite('cake/tin_melt', 160, 100)(lambda s: _tin_fill(s, CHOC))
sprite('cake/tin_water', 160, 100)(lambda s: _tin_fill(s, P['sky']))
sprite('cake/tin_sugar', 160, 100)(lambda s: _tin_fill(s, '#FFF0F5'))


@sprite('cake/tin_creamed', 160, 100)
def _tin_creamed(s):
    s.add(path('M 18 34 Q 30 6 52 22 Q 66 2 84 20 Q 100 2 116 22 Q 136 8 144 34 Q 80 52 18 34 Z', P['pinkl'], dk(P['pink'], 0.8), 5))
    s.add(circle(80, 14, 8, P['red'], 'none'))


@sprite('cake/hob', 180, 70)
def _hob(s):
    s.add(rect(6, 10, 168, 50, 20, '#4A4458', '#2C2836'))
    s.add(ellipse(90, 34, 56, 12, '#2C2836', 'none'), ellipse(90, 33, 38, 7, '#6E6884', 'none'))


@sprite('cake/fire', 160, 80)
def _fire(s):
    for x, h in ((30, 50), (60, 66), (90, 72), (120, 60), (140, 44)):
        s.add(path('M %d 76 Q %d %d %d %d Q %d %d %d 76 Z' % (x - 14, x - 18, 76 - h * 0.5, x, 76 - h, x + 18, 76 - h * 0.5, x + 14),
                   P['orange'], dk(P['orange'], 0.8), 4))
        s.add(path('M %d 76 Q %d %d %d %d Q %d %d %d 76 Z' % (x - 7, x - 9, 76 - h * 0.3, x, 76 - h * 0.6, x + 9, 76 - h * 0.3, x + 7),
                   P['yellow'], 'none'))


@sprite('cake/oven_door', 190, 150)
def _oven_door(s):
    s.add(rect(6, 6, 178, 138, 20, P['coral']))
    s.add(rect(26, 30, 138, 86, 16, '#6E6884', dk(P['coral'], 0.8), 5))
    s.add(rect(40, 16, 110, 10, 5, P['white'], 'none'))
    s.add(hl(46, 52, 20, 8, -20, 0.3))


@sprite('cake/oven_light', 180, 140)
def _oven_light(s):
    s.add(rect(0, 0, 180, 140, 20, P['yellow'], 'none', extra='fill-opacity="0.45"'))
    s.add(ellipse(90, 70, 60, 40, P['yellowl'], 'none', extra='fill-opacity="0.6"'))


@sprite('cake/fridge', 150, 540)
def _fridge(s):
    s.add(shadow(75, 532, 70, 8))
    s.add(rect(8, 8, 134, 524, 30, P['white'], '#C9D3DE'))
    s.add(rect(20, 20, 110, 500, 22, '#EAF6FF', 'none'))
    for y in (150, 300, 420):
        s.add(rect(24, y, 102, 10, 5, '#C9D3DE', 'none'))


@sprite('cake/fridge_door', 140, 520)
def _fridge_door(s):
    s.add(rect(6, 6, 128, 508, 28, P['skyl'], '#7FB4D6'))
    s.add(rect(100, 190, 16, 110, 8, P['white'], '#7FB4D6', 5))
    s.add(parts.heart(60, 110, 16, P['coral'], 5), star(50, 380, 18, P['yellow']))
    s.add(hl(30, 60, 8, 30, 0, 0.45))


@sprite('cake/glass', 90, 120)
def _glass(s):
    s.add(shadow(45, 114, 30, 5))
    s.add(path('M 8 8 L 82 8 L 72 88 Q 70 96 62 96 L 28 96 Q 20 96 18 88 Z', P['skyl'], '#9FC7E0', 5, 'fill-opacity="0.7"'))
    s.add(rect(36, 96, 18, 14, 4, '#9FC7E0', 'none'), rect(20, 106, 50, 8, 4, '#9FC7E0', 'none'))
    s.add(hl(22, 30, 4, 16, 0, 0.6))


@sprite('cake/glass_dessert', 90, 120)
def _glass_dessert(s):
    s.add(path('M 14 30 L 76 30 L 72 62 L 18 62 Z', P['pinkl'], 'none'))
    s.add(path('M 18 62 L 72 62 L 70 86 Q 68 92 62 92 L 28 92 Q 22 92 20 86 Z', BATTER, 'none'))
    for x in (28, 45, 62):
        s.add(circle(x, 46, 6, P['orange'], 'none'))


# ---- cakes to decorate (all 280x200, laid over each other) ----

def _big_cake(s, sponge, icing):
    s.add(shadow(140, 190, 120, 9))
    s.add(rect(16, 168, 248, 22, 11, P['white'], '#C9D3DE'))
    s.add(rect(40, 70, 200, 100, 24, sponge))
    s.add(rect(40, 112, 200, 14, 7, icing, 'none'))
    s.add(ellipse(140, 72, 100, 20, icing, dk(icing, 0.8)))
    s.add(hl(64, 100, 8, 20, 0, 0.35))


sprite('cake/cake_vanilla', 280, 200)(lambda s: _big_cake(s, BATTER, P['pinkl']))
sprite('cake/cake_choc', 280, 200)(lambda s: _big_cake(s, '#C48A5A', P['cream']))
sprite('cake/cake_berry', 280, 200)(lambda s: _big_cake(s, BATTER, MINT))


@sprite('cake/on_cloud', 280, 200)
def _on_cloud(s):
    s.add(parts.puff_cloud(100, 44, 60))


@sprite('cake/on_bird', 280, 200)
def _on_bird(s):
    s.add(_bird_shape(184, 40, 1.0))


@sprite('cake/on_candy', 280, 200)
def _on_candy(s):
    s.add(_candy_shape(140, 40, 1.0))


GARNISH = (P['red'], P['blue'], P['yellow'])
PASTE = (P['pink'], MINT, CHOC)
TOPS = ('candle', 'star', 'flower')


def _garnish(s, i):
    c = GARNISH[i]
    for k in range(7):
        x = 56 + k * 28
        if i == 2:
            s.add(star(x, 160, 12, c))
        else:
            s.add(circle(x, 160, 12, c), hl(x - 4, 156, 3, 2, -30, 0.6))


def _paste(s, i):
    c = PASTE[i]
    s.add(path('M 40 80 L 240 80 L 240 104 Q 226 120 212 104 Q 196 124 180 104 Q 164 120 148 104 Q 132 126 116 104 '
               'Q 100 120 84 104 Q 68 122 54 104 Q 46 116 40 104 Z', c, dk(c, 0.8), 5))


def _paste_top(s, i):
    c = PASTE[i]
    s.add(ellipse(140, 72, 96, 18, lt(c, 0.3), dk(c, 0.8), 5))


def _top(s, i):
    if i == 0:
        s.add(rect(132, 8, 16, 56, 6, P['sky']), path('M 140 -2 Q 152 12 140 20 Q 128 12 140 -2 Z', P['yellow']))
    elif i == 1:
        s.add(parts.shine_star(140, 40, 30))
    else:
        s.add(parts.flower(140, 42, 24))


for _i in range(3):
    sprite('cake/garnish_%d' % _i, 280, 200)(lambda s, i=_i: _garnish(s, i))
    sprite('cake/paste_%d' % _i, 280, 200)(lambda s, i=_i: _paste(s, i))
    sprite('cake/paste_top_%d' % _i, 280, 200)(lambda s, i=_i: _paste_top(s, i))
    sprite('cake/top_%d' % _i, 280, 200)(lambda s, i=_i: _top(s, i))


def _icon(s, draw):
    s.add(circle(60, 60, 52, P['white'], '#C9D3DE'))
    s.add(draw)


for _i in range(3):
    sprite('cake/icon_garnish_%d' % _i, 120, 120)(lambda s, i=_i: _icon(s, [
        (star(40 + k * 20, 60 + (k % 2) * 14, 12, GARNISH[i]) if i == 2 else circle(40 + k * 20, 60 + (k % 2) * 14, 12, GARNISH[i]))
        for k in range(3)]))
    sprite('cake/icon_paste_%d' % _i, 120, 120)(lambda s, i=_i: _icon(s, [
        path('M 24 50 L 96 50 L 96 62 Q 86 80 76 62 Q 66 84 56 62 Q 44 80 34 62 Q 28 72 24 62 Z', PASTE[i], dk(PASTE[i], 0.8), 5)]))
    sprite('cake/icon_top_%d' % _i, 120, 120)(lambda s, i=_i: _icon(s, [
        [rect(52, 34, 16, 56, 6, P['sky']), path('M 60 20 Q 72 34 60 42 Q 48 34 60 20 Z', P['yellow'])] if i == 0 else
        parts.shine_star(60, 60, 34) if i == 1 else parts.flower(60, 60, 28)]))


# ---- toppings ----

def _bird_shape(cx, cy, k):
    c = P['sky']
    return [ellipse(cx, cy, 34 * k, 26 * k, c),
            path('M %s %s Q %s %s %s %s Z' % (cx - 8 * k, cy - 4 * k, cx - 30 * k, cy - 30 * k, cx + 10 * k, cy - 14 * k), P['skyl'], dk(c)),
            poly([(cx + 30 * k, cy - 6 * k), (cx + 46 * k, cy), (cx + 30 * k, cy + 6 * k)], P['orange'], dk(P['orange']), 4),
            circle(cx + 16 * k, cy - 8 * k, 5 * k, INK, 'none')]


def _candy_shape(cx, cy, k):
    c = P['pink']
    return [poly([(cx - 40 * k, cy - 16 * k), (cx - 22 * k, cy), (cx - 40 * k, cy + 16 * k)], c, dk(c), 5),
            poly([(cx + 40 * k, cy - 16 * k), (cx + 22 * k, cy), (cx + 40 * k, cy + 16 * k)], c, dk(c), 5),
            circle(cx, cy, 24 * k, P['yellow']),
            stroke_path('M %s %s Q %s %s %s %s' % (cx - 14 * k, cy - 12 * k, cx, cy, cx + 14 * k, cy + 12 * k), P['coral'], 6)]


sprite('cake/topping_cloud', 130, 90)(lambda s: s.add(parts.puff_cloud(65, 50, 54)))
sprite('cake/topping_bird', 110, 80)(lambda s: s.add(_bird_shape(50, 44, 1.0)))
sprite('cake/candy', 110, 70)(lambda s: s.add(_candy_shape(55, 35, 1.0)))


# ---- the decoration view and buttons ----

@sprite('cake/deco_panel', 480, 170)
def _deco_panel(s):
    s.add(rect(8, 8, 464, 154, 40, P['cream']))


def _sel(s, color, draw):
    s.add(parts.round_button(s, 70, 66, 58, color))
    s.add(draw)


sprite('cake/sel_garnish', 140, 140)(lambda s: _sel(s, P['grass'], [circle(52, 70, 14, P['red']), circle(80, 62, 14, P['red']),
                                                                     circle(66, 86, 14, P['red'])]))
sprite('cake/sel_paste', 140, 140)(lambda s: _sel(s, P['sky'], [
    path('M 34 58 L 106 58 L 106 70 Q 96 88 86 70 Q 76 92 66 70 Q 54 88 44 70 Q 38 80 34 70 Z', P['pink'], dk(P['pink']), 5)]))
sprite('cake/sel_top', 140, 140)(lambda s: _sel(s, P['lav'], [parts.shine_star(70, 66, 30)]))


@sprite('cake/btn_tick', 170, 170)
def _tick(s):
    s.add(parts.round_button(s, 85, 82, 72, P['grass']))
    s.add(parts.check_mark(85, 82, 34))


@sprite('cake/btn_oven', 130, 130)
def _btn_oven(s):
    s.add(parts.round_button(s, 65, 62, 54, P['yellow']))
    s.add(path('M 44 40 Q 44 26 58 26 Q 72 26 72 40 L 72 48 L 82 42 Q 92 40 92 52 L 80 70 L 80 90 L 44 90 Z', P['coral'], dk(P['coral']), 5))


@sprite('cake/btn_fridge', 130, 130)
def _btn_fridge(s):
    s.add(parts.round_button(s, 65, 62, 54, P['sky']))
    for a in (0, 60, 120):
        s.add(g([line(0, -30, 0, 30, P['white'], 8), line(-8, -22, 0, -14, P['white'], 6), line(8, -22, 0, -14, P['white'], 6)],
                'translate(65 62) rotate(%d)' % a))


@sprite('cake/panel_end', 720, 480)
def _panel_end(s):
    s.add(parts.card(10, 10, 700, 460))
    s.add(parts.ribbon(160, 20, 400, 90))
    for x, y, r in ((220, 80, 34), (360, 60, 44), (500, 80, 34)):
        s.add(parts.shine_star(x, y, r))
    s.add(g([_big_cake_parts()], 'translate(220 150)'))


def _big_cake_parts():
    return [rect(16, 168, 248, 22, 11, P['white'], '#C9D3DE'), rect(40, 70, 200, 100, 24, BATTER),
            ellipse(140, 72, 100, 20, P['pinkl'], dk(P['pinkl'], 0.8)), parts.flower(140, 46, 22)]
