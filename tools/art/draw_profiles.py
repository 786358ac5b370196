"""profiles/: the pictures children know their profile by, and the picker's tiles, bins and cards."""
import math
from svgkit import P, dk, lt, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, sprite
import parts


def _eyes(cx, cy, gap, r=11):
    out = []
    for x in (cx - gap, cx + gap):
        out.append(circle(x, cy, r, P['ink'], 'none'))
        out.append(circle(x - r * 0.35, cy - r * 0.35, r * 0.38, P['white'], 'none'))
    return out


def _cheeks(cx, cy, gap, r=12):
    return [circle(x, cy, r, P['coral'], 'none', extra='fill-opacity="0.45"') for x in (cx - gap, cx + gap)]


def _smile(cx, cy, w):
    return stroke_path('M %d %d Q %d %d %d %d' % (cx - w, cy, cx, cy + w * 0.8, cx + w, cy), P['ink'], 5)


@sprite('profiles/cat', 200, 200)
def _cat(s):
    fur = P['orange']
    s.add(shadow(100, 184, 62, 9))
    for side in (-1, 1):
        s.add(poly([(100 + side * 30, 62), (100 + side * 70, 22), (100 + side * 74, 88)], fur, dk(fur), 6))
        s.add(poly([(100 + side * 42, 64), (100 + side * 64, 40), (100 + side * 66, 80)], P['pinkl'], 'none'))
    s.add(ellipse(100, 110, 76, 66, fur, dk(fur), 6))
    s.add(hl(66, 72, 20, 10, -30, 0.4))
    # stripes on the forehead
    for x in (86, 100, 114):
        s.add(line(x, 48, x, 62, dk(fur, 0.8), 6))
    s.add(_eyes(100, 104, 28))
    s.add(_cheeks(100, 130, 46))
    s.add(poly([(92, 124), (108, 124), (100, 133)], P['coral'], dk(P['coral']), 4))
    s.add(_smile(100, 140, 12))
    for side in (-1, 1):
        for dy in (-6, 8):
            s.add(line(100 + side * 40, 132 + dy * 0.3, 100 + side * 78, 128 + dy, dk(fur, 0.6), 3))


@sprite('profiles/rocket', 200, 200)
def _rocket(s):
    s.add(shadow(100, 186, 50, 8))
    # flame under the rocket
    s.add(path('M 82 150 Q 100 196 118 150 Z', P['yellow'], dk(P['yellow']), 5))
    s.add(path('M 91 150 Q 100 176 109 150 Z', P['orange'], 'none'))
    for side in (-1, 1):
        s.add(path('M %d 110 L %d 156 L %d 146 Z' % (100 + side * 28, 100 + side * 56, 100 + side * 26), P['red'], dk(P['red']), 6))
    s.add(path('M 100 14 Q 140 50 134 150 L 66 150 Q 60 50 100 14 Z', P['white'], dk(P['white']), 6))
    s.add(path('M 100 14 Q 124 34 132 60 L 68 60 Q 76 34 100 14 Z', P['red'], dk(P['red']), 6))
    s.add(circle(100, 96, 20, P['sky'], dk(P['sky']), 6))
    s.add(hl(93, 89, 7, 4, -30, 0.6))
    s.add(rect(74, 132, 52, 12, 6, P['red'], dk(P['red']), 4))
    s.add(hl(82, 72, 6, 20, -10, 0.35))


@sprite('profiles/flower', 200, 200)
def _flower(s):
    s.add(shadow(100, 186, 46, 8))
    s.add(line(100, 120, 100, 182, P['grassd'], 10))
    s.add(path('M 100 164 Q 62 150 58 124 Q 92 128 100 160 Z', P['grass'], dk(P['grass']), 5))
    s.add(parts.flower(100, 82, 88, P['pink'], P['yellow'], 6, 6))
    s.add(_eyes(100, 80, 12, 6))
    s.add(stroke_path('M 92 92 Q 100 99 108 92', P['ink'], 4))


@sprite('profiles/fish', 200, 200)
def _fish(s):
    body = P['blue']
    s.add(shadow(100, 180, 60, 8))
    s.add(path('M 146 100 L 188 66 Q 180 100 188 134 Z', body, dk(body), 6))
    s.add(path('M 90 52 Q 104 30 124 54 Z', lt(body, 0.3), dk(body), 5))
    s.add(ellipse(94, 102, 70, 50, body, dk(body), 6))
    s.add(path('M 96 58 Q 112 102 96 146', 'none', lt(body, 0.45), 6))
    s.add(hl(68, 78, 18, 9, -25, 0.45))
    s.add(circle(58, 94, 13, P['white'], dk(P['white']), 4))
    s.add(circle(56, 95, 7, P['ink'], 'none'))
    s.add(circle(54, 92, 2.6, P['white'], 'none'))
    s.add(stroke_path('M 36 116 Q 44 124 52 116', P['ink'], 4))
    s.add(circle(72, 120, 9, P['coral'], 'none', extra='fill-opacity="0.45"'))
    for cx, cy, r in ((30, 50, 9), (46, 28, 6)):
        s.add(circle(cx, cy, r, lt(P['sky'], 0.5), dk(P['sky']), 3))


@sprite('profiles/bear', 200, 200)
def _bear(s):
    fur = P['wood']
    s.add(shadow(100, 184, 62, 9))
    for x in (44, 156):
        s.add(circle(x, 50, 26, fur, dk(fur), 6))
        s.add(circle(x, 50, 12, P['woodl'], 'none'))
    s.add(circle(100, 108, 72, fur, dk(fur), 6))
    s.add(hl(66, 70, 20, 10, -30, 0.35))
    s.add(ellipse(100, 132, 34, 26, P['woodl'], dk(P['woodl']), 5))
    s.add(ellipse(100, 120, 12, 8, P['ink'], 'none'))
    s.add(_smile(100, 136, 10))
    s.add(_eyes(100, 94, 28))
    s.add(_cheeks(100, 124, 50))


@sprite('profiles/car', 200, 200)
def _car(s):
    paint = P['teal']
    s.add(shadow(100, 170, 80, 9))
    s.add(path('M 52 100 L 70 60 Q 74 52 84 52 L 122 52 Q 132 52 138 60 L 158 100 Z', paint, dk(paint), 6))
    s.add(path('M 76 96 L 88 64 L 104 64 L 104 96 Z', P['skyl'], dk(P['skyl'], 0.8), 4))
    s.add(path('M 114 96 L 114 64 L 128 64 L 142 96 Z', P['skyl'], dk(P['skyl'], 0.8), 4))
    s.add(rect(20, 94, 164, 52, 22, paint, dk(paint), 6))
    s.add(hl(50, 106, 20, 6, -5, 0.4))
    s.add(circle(176, 112, 7, P['yellow'], dk(P['yellow']), 3))
    s.add(line(96, 112, 110, 112, dk(paint), 5))
    for x in (56, 146):
        s.add(circle(x, 148, 22, P['ink'], dk(P['ink'], 0.8), 6))
        s.add(circle(x, 148, 9, P['greyl'], 'none'))


@sprite('profiles/tile', 260, 260)
def _tile(s):
    s.add(shadow(130, 238, 96, 12))
    s.add(circle(130, 134, 112, dk(P['lav'], 0.8), 'none'))
    s.add(circle(130, 128, 110, P['cream'], P['lav'], 14))
    s.add(circle(130, 128, 92, 'none', P['white'], 5, 'stroke-opacity="0.7"'))


@sprite('profiles/add_tile', 260, 260)
def _add_tile(s):
    s.add(circle(130, 128, 104, P['white'], P['lav'], 8, 'fill-opacity="0.55" stroke-dasharray="22 16"'))
    s.add(g(parts.round_button(s, 130, 128, 56, P['grass'])))
    for a, b in (((100, 128), (160, 128)), ((130, 98), (130, 158))):
        s.add(line(a[0], a[1], b[0], b[1], dk(P['grass'], 0.55), 22), line(a[0], a[1], b[0], b[1], P['white'], 13))


def _bin(cx, cy, k, body=P['grey'], lid=None):
    lid = lid or body
    w, h = 56 * k, 66 * k
    out = [rect(cx - w * 0.22, cy - h * 0.78, w * 0.44, h * 0.16, 6 * k, lid, dk(lid), 5 * k),
           rect(cx - w * 0.62, cy - h * 0.66, w * 1.24, h * 0.18, 8 * k, lid, dk(lid), 5 * k),
           path('M %s %s L %s %s Q %s %s %s %s L %s %s Q %s %s %s %s L %s %s Z' % (
               cx - w * 0.5, cy - h * 0.44, cx - w * 0.4, cy + h * 0.5, cx - w * 0.38, cy + h * 0.58, cx - w * 0.28, cy + h * 0.58,
               cx + w * 0.28, cy + h * 0.58, cx + w * 0.38, cy + h * 0.58, cx + w * 0.4, cy + h * 0.5,
               cx + w * 0.5, cy - h * 0.44), body, dk(body), 5 * k)]
    for dx in (-0.2, 0, 0.2):
        out.append(line(cx + w * dx, cy - h * 0.3, cx + w * dx * 0.9, cy + h * 0.4, dk(body, 0.8), 5 * k))
    return out


@sprite('profiles/btn_remove', 120, 120)
def _btn_remove(s):
    s.add(parts.round_button(s, 60, 58, 50, P['lav']))
    s.add(_bin(60, 62, 0.9, P['white']))


@sprite('profiles/bin_mark', 96, 96)
def _bin_mark(s):
    s.add(circle(48, 50, 42, dk(P['coral'], 0.7), 'none'))
    s.add(circle(48, 46, 40, P['coral'], dk(P['coral']), 4))
    s.add(_bin(48, 50, 0.75, P['white']))


@sprite('profiles/btn_bin', 160, 160)
def _btn_bin(s):
    s.add(parts.round_button(s, 80, 78, 66, P['coral']))
    s.add(_bin(80, 84, 1.2, P['white']))


@sprite('profiles/btn_keep', 160, 160)
def _btn_keep(s):
    s.add(parts.round_button(s, 80, 78, 66, P['grass']))
    s.add(parts.heart(80, 80, 34, P['white'], 6))


@sprite('profiles/big_bin', 200, 200)
def _big_bin(s):
    s.add(shadow(100, 182, 60, 9))
    s.add(_bin(100, 108, 2.2, P['grey'], P['greyd']))


@sprite('profiles/remove_card', 720, 460)
def _remove_card(s):
    s.add(parts.card(20, 20, 680, 410, P['cream'], P['lav'], 50))
    s.add(parts.arrow_right(360, 170, 50, P['yellow']))


@sprite('profiles/second_ask', 720, 460)
def _second_ask(s):
    # The same card asked again: a coral frame and two dots (the second time) say "really?" without words.
    s.add(rect(24, 24, 672, 402, 48, 'none', P['coral'], 18))
    s.add(rect(24, 24, 672, 402, 48, 'none', P['white'], 5, 'stroke-opacity="0.6" stroke-dasharray="18 18"'))
    for cx in (336, 384):
        s.add(circle(cx, 78, 16, P['coral'], dk(P['coral']), 5))
