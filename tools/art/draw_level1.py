"""level1/: the messy bedroom, bin, rubbish, tools, dirt, toys and their silhouettes, and the flower panel."""
import math
import random
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite, star_pts
import parts
import toys

INK = P['ink']


@sprite('level1/room_bg', 1280, 720)
def _room(s):
    s.add(rect(0, 0, 1280, 720, 0, '#FFE6D5', 'none'))
    for x in range(0, 1280, 64):
        s.add(rect(x, 0, 32, 500, 0, '#FFDCC6', 'none'))
    for x in range(40, 1280, 128):
        for y in range(60, 460, 128):
            s.add(circle(x + (y // 128 % 2) * 64, y, 8, '#FFC9AE', 'none'))
    s.add(rect(-10, 470, 1300, 30, 0, P['white'], '#E0C9B8', 5))
    s.add(rect(-10, 500, 1300, 230, 0, P['woodl'], dk(P['woodl'])))
    for y in range(540, 720, 50):
        s.add(line(0, y, 1280, y, dk(P['woodl'], 0.87), 4))
    for i, x in enumerate(range(0, 1300, 210)):
        s.add(line(x + (i % 2) * 100, 500 + (i % 3) * 50, x + (i % 2) * 100, 550 + (i % 3) * 50, dk(P['woodl'], 0.87), 4))
    s.add(parts.window(520, 70, 260, 200))
    s.add(parts.puff_cloud(600, 150, 110), parts.sun(720, 120, 26, False, 10))
    s.add(rect(500, 60, 40, 250, 18, P['coral']), rect(760, 60, 40, 250, 18, P['coral']),
          rect(490, 52, 320, 18, 9, P['wood']))
    # crooked picture frame and a shelf
    s.add(g([rect(-70, -50, 140, 100, 14, P['wood']), rect(-56, -36, 112, 72, 8, P['skyl'], 'none'),
             path('M -56 36 L -20 -4 L 10 26 L 30 8 L 56 36 Z', P['grass'], 'none'), circle(30, -16, 10, P['yellow'], 'none')],
            'translate(200 170) rotate(-8)'))
    s.add(rect(930, 200, 240, 18, 8, P['wood']), rect(950, 130, 50, 70, 10, P['lav']), rect(1010, 150, 40, 50, 10, P['yellow']),
          g([rect(0, 0, 36, 64, 8, P['teal'])], 'translate(1070 140) rotate(18)'))
    # a small bed with rumpled blanket, between the window and the tool cabinet that stands at the right
    bed = [rect(900, 330, 40, 240, 16, P['wood']), rect(1230, 390, 40, 180, 16, P['wood']),
           rect(920, 440, 330, 110, 30, P['white'], '#C9D3DE'),
           path('M 920 470 Q 1000 440 1080 476 Q 1160 500 1250 460 L 1250 540 Q 1250 566 1224 566 L 946 566 Q 920 566 920 540 Z', P['lav']),
           rect(940, 410, 110, 56, 26, P['white'], '#C9D3DE')]
    bed += [circle(x, 520, 9, P['lavl'], 'none') for x in range(960, 1240, 56)]
    s.add(g(bed, 'translate(815 0) scale(0.57 1) translate(-900 0)'))
    s.add(rect(260, 540, 340, 100, 50, P['teal'], dk(P['teal'])), rect(282, 558, 296, 64, 32, 'none', lt(P['teal'], 0.4), 5, 'stroke-dasharray="14 10"'))


def _bin(s, open_):
    c = P['teal']
    s.add(shadow(110, 268, 90, 10))
    s.add(path('M 30 96 L 190 96 L 174 258 Q 172 266 162 266 L 58 266 Q 48 266 46 258 Z', c))
    for x in (74, 110, 146):
        s.add(rect(x - 7, 120, 14, 120, 7, dk(c, 0.85), 'none'))
    s.add(rect(86, 236, 48, 18, 9, P['yellow'], dk(P['yellow'])))
    s.add(hl(52, 140, 8, 30, 8, 0.35))
    if open_:
        s.add(rect(22, 88, 176, 18, 9, dk(c, 0.7), 'none'))
        s.add(g([rect(0, -20, 176, 26, 13, lt(c, 0.2)), rect(70, -34, 36, 16, 8, P['yellow'])],
                'translate(30 88) rotate(-58)'))
    else:
        s.add(rect(20, 74, 180, 30, 15, lt(c, 0.2)), rect(90, 58, 40, 20, 10, P['yellow']))


sprite('level1/bin_closed', 220, 280)(lambda s: _bin(s, False))
sprite('level1/bin_open', 220, 280)(lambda s: _bin(s, True))


def _rubbish(s, i):
    s.add(shadow(55, 98, 38, 7))
    if i == 0:      # paper ball
        rnd = random.Random(3)
        pts = [(55 + (38 if k % 2 == 0 else 30) * rnd.uniform(0.9, 1.05) * math.cos(2 * math.pi * k / 14),
                56 + (38 if k % 2 == 0 else 30) * rnd.uniform(0.9, 1.05) * math.sin(2 * math.pi * k / 14)) for k in range(14)]
        s.add(path(parts.rpoly_d(pts, 4), '#F7F9FC', '#A9B4C3'))
        for d in ('M 34 44 L 52 54 L 46 72', 'M 60 26 L 62 46 L 82 50', 'M 58 62 L 70 80', 'M 30 66 L 44 62'):
            s.add(stroke_path(d, '#A9B4C3', 4))
        s.add(path('M 52 54 L 62 46 L 58 62 Z', '#E3E9F1', 'none'), hl(42, 36, 10, 5, -30, 0.8))
    elif i == 1:    # banana peel
        y = P['yellow']
        s.add(path('M 55 40 Q 30 50 14 86 Q 30 84 48 62 Z', y), path('M 55 40 Q 80 50 96 86 Q 80 84 62 62 Z', y),
              path('M 55 40 Q 50 70 56 92 Q 64 70 60 40 Z', y), ellipse(56, 44, 18, 14, P['yellowl'], dk(y)),
              rect(50, 16, 12, 22, 5, P['brown']))
    elif i == 2:    # can
        s.add(g([rect(-26, -40, 52, 80, 12, P['red']), ellipse(0, -40, 26, 8, P['greyl'], P['greyd'], 4),
                 rect(-26, -10, 52, 22, 0, P['white'], 'none'), circle(0, 1, 8, P['red'], 'none'),
                 hl(-14, -14, 4, 14, 0)], 'translate(55 58) rotate(20)'))
    elif i == 3:    # bottle
        s.add(g([path('M -10 -46 L 10 -46 L 10 -30 Q 24 -22 24 -6 L 24 38 Q 24 46 16 46 L -16 46 Q -24 46 -24 38 L -24 -6 '
                      'Q -24 -22 -10 -30 Z', '#A6E3F5', '#5FA9C2'),
                 rect(-12, -54, 24, 14, 5, P['teal']), rect(-24, 0, 48, 22, 4, P['coral'], 'none'),
                 hl(-14, 14, 4, 16, 0)], 'translate(55 56) rotate(-30)'))
    elif i == 4:    # crisp bag
        s.add(g([path('M -30 -40 L 30 -40 Q 36 0 30 40 L -30 40 Q -36 0 -30 -40 Z', P['orange']),
                 path('M -32 -40 L -26 -48 L -18 -40 L -10 -48 L -2 -40 L 6 -48 L 14 -40 L 22 -48 L 32 -40 Z', P['orange']),
                 circle(0, 0, 16, P['yellow'], dk(P['yellow'])), hl(-18, -20, 5, 12, 0)], 'translate(55 56) rotate(-12)'))
    elif i == 5:    # apple core
        s.add(path('M 36 20 Q 55 30 74 20 Q 58 40 66 56 Q 58 74 74 92 Q 55 82 36 92 Q 52 74 44 56 Q 52 40 36 20 Z',
                   P['cream'], P['creamd'].replace('#F3E2BD', '#C9A877')),
              path('M 36 20 Q 55 30 74 20 Q 55 10 36 20 Z', P['red']), path('M 36 92 Q 55 82 74 92 Q 55 102 36 92 Z', P['red']),
              line(55, 14, 58, 4, P['brown'], 5), ellipse(54, 50, 3, 5, P['brown'], 'none'), ellipse(56, 64, 3, 5, P['brown'], 'none'))
    elif i == 6:    # squashed box
        s.add(g([rect(-36, -26, 72, 52, 8, P['woodl']), rect(-36, -26, 72, 14, 4, dk(P['woodl'], 0.9)),
                 line(0, -26, 0, 26, dk(P['woodl'], 0.75), 5)], 'translate(55 60) rotate(-14)'))
    elif i == 7:    # sock
        s.add(g(parts.sock(P['lav']), 'translate(52 56) scale(0.58) rotate(20)'))
    else:           # paper plane
        s.add(path('M 12 60 L 100 24 L 58 96 L 48 68 Z', P['white'], '#9FB4CC'), path('M 48 68 L 100 24 L 40 74 Z', '#DDE7F2', '#9FB4CC'),
              path('M 48 68 L 58 96 L 62 74 Z', '#C9D6E4', '#9FB4CC'))


for _i in range(9):
    sprite('level1/rubbish_%d' % _i, 110, 110)(lambda s, i=_i: _rubbish(s, i))


@sprite('level1/grid', 300, 700)
def _grid(s):
    s.add(shadow(150, 690, 120, 8))
    s.add(rect(10, 10, 280, 672, 50, P['wood']), rect(28, 28, 244, 636, 36, P['woodl'], dk(P['woodl'])))
    for k in range(3):
        y = 50 + k * 208
        s.add(rect(46, y, 208, 180, 30, P['cream'], dk(P['woodl'], 0.85), 5))
        s.add(ellipse(150, y + 150, 70, 12, P['creamd'], 'none'))


def _tool(kind):
    if kind == 'brush':
        return [g([rect(-12, -70, 24, 80, 12, P['coral']), circle(0, -74, 10, P['coral']),
                   rect(-50, 6, 100, 30, 12, P['wood']),
                   path('M -46 36 L 46 36 L 52 66 Q 0 76 -52 66 Z', P['yellow'], dk(P['yellow'], 0.7)),
                   line(-24, 42, -28, 64, dk(P['yellow'], 0.7), 4), line(0, 42, 0, 68, dk(P['yellow'], 0.7), 4),
                   line(24, 42, 28, 64, dk(P['yellow'], 0.7), 4)], 'translate(80 86) rotate(-20)')]
    if kind == 'wiper':
        return [g([rect(-12, -74, 24, 90, 12, P['teal']), circle(0, -78, 10, P['yellow']),
                   rect(-60, 14, 120, 24, 10, P['grey']), rect(-64, 36, 128, 16, 8, '#4A4458', '#2C2836')],
                  'translate(80 86) rotate(-20)')]
    return [g([path('M -56 -30 Q -10 -50 52 -36 Q 66 0 50 40 Q 0 56 -50 40 Q -66 0 -56 -30 Z', P['yellow'], dk(P['yellow'], 0.7)),
               stroke_path('M -40 -14 Q 0 -26 40 -16', dk(P['yellow'], 0.7), 4), stroke_path('M -44 10 Q 0 0 44 10', dk(P['yellow'], 0.7), 4),
               stroke_path('M -40 30 Q 0 22 40 30', dk(P['yellow'], 0.7), 4), hl(-30, -24, 14, 6, -10)],
              'translate(80 84) rotate(-12)')]


def _fist(y):
    """Fist wrapped round a vertical handle at local height y, arm going up along the handle."""
    sk = P['skin']
    o = dk(sk, 0.72)
    return [rect(-22, y - 58, 44, 30, 10, P['teal']),
            rect(-30, y - 34, 60, 48, 22, sk, o),
            stroke_path('M 14 %s L 28 %s' % (y - 18, y - 18), o, 4), stroke_path('M 14 %s L 28 %s' % (y - 4, y - 4), o, 4),
            stroke_path('M 14 %s L 28 %s' % (y + 8, y + 8), o, 4),
            path('M -30 %s Q -44 %s -30 %s Q -14 %s -12 %s Z' % (y - 20, y - 4, y + 10, y + 6, y - 12), sk, o),
            hl(-10, y - 22, 10, 5, 0, 0.4)]


def _held(kind):
    base = _tool(kind)[0]
    fist = {'brush': -40, 'wiper': -44, 'cloth': None}[kind]
    if fist is None:
        return _tool(kind) + [g(_fist(-6), 'translate(80 84) rotate(-12)')]
    tr = 'translate(80 86) rotate(-20)'
    return [base, g(_fist(fist), tr)]


for _k in ('brush', 'wiper', 'cloth'):
    sprite('level1/tool_%s' % _k, 160, 160)(lambda s, k=_k: (s.add(shadow(80, 150, 56, 7)), s.add(_tool(k))))
    sprite('level1/tool_%s_held' % _k, 160, 160)(lambda s, k=_k: (s.add(shadow(80, 150, 56, 7)), s.add(_held(k))))


def _blob(cx, cy, rx, ry, seed, k=9):
    rnd = random.Random(seed)
    pts = []
    for i in range(k):
        a = 2 * math.pi * i / k
        f = rnd.uniform(0.78, 1.0)
        pts.append((cx + rx * f * math.cos(a), cy + ry * f * math.sin(a)))
    return parts.rpoly_d(pts, min(rx, ry) * 0.5)


def _dust(s, i):
    s.add(path(_blob(70, 52, 62, 42, i + 1), '#9AA0AB', 'none', extra='fill-opacity="0.55"'))
    s.add(path(_blob(64, 48, 42, 28, i + 11), '#8A909B', 'none', extra='fill-opacity="0.5"'))
    rnd = random.Random(i)
    for _ in range(6):
        s.add(circle(rnd.uniform(20, 120), rnd.uniform(16, 84), rnd.uniform(3, 7), '#7C828D', 'none', extra='fill-opacity="0.6"'))


def _puddle(s, i):
    s.add(path(_blob(110, 62, 102, 50, i + 5, 11), P['sky'], dk(P['sky'], 0.75), 5, 'fill-opacity="0.85"'))
    s.add(path(_blob(100, 58, 60, 26, i + 21), lt(P['sky'], 0.3), 'none'))
    s.add(ellipse(70, 46, 22, 8, P['white'], 'none', extra='fill-opacity="0.8"'), ellipse(150, 80, 10, 5, P['white'], 'none', extra='fill-opacity="0.7"'))


for _i in range(3):
    sprite('level1/dust_%d' % _i, 140, 100)(lambda s, i=_i: _dust(s, i))
    sprite('level1/puddle_%d' % _i, 220, 120)(lambda s, i=_i: _puddle(s, i))


def _web(cx, cy, a0, a1, R, spokes):
    col = '#F4F6FA'
    o = '#9AA3B2'
    out = []
    angs = [a0 + (a1 - a0) * k / (spokes - 1) for k in range(spokes)]
    for a in angs:
        x, y = cx + R * math.cos(math.radians(a)), cy + R * math.sin(math.radians(a))
        out.append(line(cx, cy, x, y, o, 7))
        out.append(line(cx, cy, x, y, col, 3))
    for r in (R * 0.3, R * 0.55, R * 0.8):
        pts = [(cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a))) for a in angs]
        d = 'M %s %s' % (n(pts[0][0]), n(pts[0][1]))
        for p0, p1 in zip(pts, pts[1:]):
            mx, my = (p0[0] + p1[0]) / 2, (p0[1] + p1[1]) / 2
            qx, qy = cx + (mx - cx) * 0.86, cy + (my - cy) * 0.86
            d += ' Q %s %s %s %s' % (n(qx), n(qy), n(p1[0]), n(p1[1]))
        if a1 - a0 >= 359:
            pass
        out.append(stroke_path(d, o, 7))
        out.append(stroke_path(d, col, 3))
    return out


def _spider(x, y):
    return [line(x, 0, x, y - 12, '#9AA3B2', 3)] + [line(x, y, x + dx, y + dy, INK, 4) for dx, dy in
                                                    ((-18, -8), (-20, 4), (-16, 14), (18, -8), (20, 4), (16, 14))] + \
           [circle(x, y, 13, P['ink'], 'none'), circle(x - 5, y - 3, 4, P['white'], 'none'), circle(x + 5, y - 3, 4, P['white'], 'none'),
            circle(x - 5, y - 2, 2, INK, 'none'), circle(x + 5, y - 2, 2, INK, 'none')]


@sprite('level1/cobweb_0', 200, 200)
def _cw0(s):
    s.add(_web(8, 8, 0, 90, 186, 6))


@sprite('level1/cobweb_1', 200, 200)
def _cw1(s):
    s.add(_web(192, 8, 90, 180, 186, 6), _spider(60, 120))


@sprite('level1/cobweb_2', 200, 200)
def _cw2(s):
    s.add(_web(100, 100, 0, 360, 90, 11), _spider(150, 170))


sprite('level1/bar_back', 500, 50)(lambda s: s.add(parts.bar(s, 500, 50, None)))
sprite('level1/bar_fill', 500, 50)(lambda s: s.add(parts.bar(s, 500, 50, P['grass'])))


@sprite('level1/basket', 360, 260)
def _basket(s):
    s.add(parts.basket(180, 160, 300, 160, P['coral']))


for _i in range(8):
    sprite('level1/toy_%d' % _i, 140, 140)(lambda s, i=_i: s.add(toys.toy(i)))
    sprite('level1/outline_%d' % _i, 140, 140)(lambda s, i=_i: s.add(toys.silhouette(i)))


@sprite('level1/flower_zoom', 900, 600)
def _flower_zoom(s):
    s.add(parts.card(20, 20, 860, 550, P['cream'], P['grass'], 56))
    tops = [(230, 150), (330, 110), (450, 90), (570, 110), (670, 150), (290, 230), (450, 190), (610, 230)]
    for x, y in tops:
        s.add(stroke_path('M 450 420 Q %s %s %s %s' % (n((450 + x) / 2), n(y + 140), n(x), n(y + 40)), P['grassd'], 10))
    for x, y in tops:
        s.add(circle(x, y, 44, '#FFFFFF', '#B3A6C9', 6, 'stroke-dasharray="12 10"'))
        s.add(circle(x, y, 10, P['creamd'], 'none'))
    s.add(ellipse(390, 330, 30, 14, P['grass'], dk(P['grass']), 5, 'transform="rotate(-30 390 330)"'),
          ellipse(510, 330, 30, 14, P['grass'], dk(P['grass']), 5, 'transform="rotate(30 510 330)"'))
    s.add(shadow(450, 540, 130, 14))
    s.add(path('M 370 400 L 530 400 Q 540 400 536 412 Q 520 440 560 480 Q 580 530 520 536 L 380 536 Q 320 530 340 480 '
               'Q 380 440 364 412 Q 360 400 370 400 Z', P['sky']))
    s.add(rect(356, 388, 188, 26, 13, lt(P['sky'], 0.3), dk(P['sky'])))
    s.add(parts.heart(450, 482, 24, P['pink']), hl(370, 470, 8, 24, 10, 0.4))


@sprite('level1/door', 240, 400)
def _door(s):
    s.add(shadow(120, 392, 110, 8))
    s.add(parts.door(10, 10, 220, 380, P['coral'], P['wood']))
    s.add(star(120, 90, 20, P['yellow'], sw=4))
