"""Drawings used by more than one picture."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, star_pts, \
    heart_d, rpoly_d

INK = P['ink']


def hand(tap=False):
    """Pointing hand, fingertip at (0, 0), hand below it (upright local frame)."""
    sk = P['skin']
    o = dk(sk, 0.72)
    parts = [
        rect(-20, 150, 92, 40, 14, P['teal']),
        line(-10, 162, 62, 162, lt(P['teal'], 0.35), 5),
        rect(-30, 72, 104, 88, 34, sk, o),
        # folded fingers
        rect(16, 74, 56, 28, 14, sk, o),
        rect(18, 98, 54, 28, 14, sk, o),
        rect(18, 122, 50, 28, 14, sk, o),
        # index finger
        rect(-18, 0, 36, 112, 18, sk, o),
        rect(-10, 8, 20, 22, 9, lt(sk, 0.55), 'none'),
        stroke_path('M -10 64 Q 0 68 10 64', o, 4),
        # thumb across the palm
        path('M -30 112 Q -44 96 -30 86 Q -14 80 6 98 Q 18 110 10 122 Q 0 130 -14 124 Z', sk, o),
        hl(-12, 40, 6, 18, 0, 0.35),
    ]
    return parts


def hand_sprite(s, tap):
    tip = (40, 28)
    body = hand(tap)
    scale = 0.74 if not tap else 0.69
    if tap:
        s.add(circle(tip[0], tip[1], 22, 'none', P['white'], 5, 'stroke-opacity="0.9"'))
        s.add(circle(tip[0], tip[1], 34, 'none', P['white'], 4, 'stroke-opacity="0.55"'))
    s.add(g(body, 'translate(%s %s) rotate(-28) scale(%s)' % (tip[0], tip[1], scale)))


def sun(cx, cy, r, face=True, rays=12):
    out = []
    for i in range(rays):
        a = 2 * math.pi * i / rays
        x1, y1 = cx + math.cos(a) * r * 1.2, cy + math.sin(a) * r * 1.2
        x2, y2 = cx + math.cos(a) * r * 1.55, cy + math.sin(a) * r * 1.55
        out.append(line(x1, y1, x2, y2, P['yellow'], r * 0.16))
    out.append(circle(cx, cy, r, P['yellow'], P['orange'], 6))
    out.append(hl(cx - r * 0.35, cy - r * 0.4, r * 0.3, r * 0.18, -35, 0.5))
    if face:
        out += [circle(cx - r * 0.32, cy - r * 0.08, r * 0.09, INK, 'none'),
                circle(cx + r * 0.32, cy - r * 0.08, r * 0.09, INK, 'none'),
                stroke_path('M %s %s Q %s %s %s %s' % (n(cx - r * 0.3), n(cy + r * 0.22), n(cx), n(cy + r * 0.5),
                                                        n(cx + r * 0.3), n(cy + r * 0.22)), INK, max(4, r * 0.07)),
                ellipse(cx - r * 0.55, cy + r * 0.25, r * 0.14, r * 0.09, P['coral'], 'none', extra='fill-opacity="0.5"'),
                ellipse(cx + r * 0.55, cy + r * 0.25, r * 0.14, r * 0.09, P['coral'], 'none', extra='fill-opacity="0.5"')]
    return out


def puff_cloud(cx, cy, w, fill='#FFFFFF', stroke='#C9DDF0', sw=6):
    """Cloud of overlapping circles on a flat base: outline drawn first, fills on top."""
    k = w / 300.0
    blobs = [(-85, 10, 48), (-30, -20, 62), (40, -30, 70), (95, 5, 50), (0, 18, 58)]
    base = (cx - 120 * k, cy + 10 * k, 240 * k, 50 * k)
    out = [circle(cx + x * k, cy + y * k, r * k, stroke, stroke, sw * 2) for x, y, r in blobs]
    out.append(rect(base[0], base[1], base[2], base[3], 25 * k, stroke, stroke, sw * 2))
    out += [circle(cx + x * k, cy + y * k, r * k, fill, 'none') for x, y, r in blobs]
    out.append(rect(base[0], base[1], base[2], base[3], 25 * k, fill, 'none'))
    out.append(ellipse(cx - 30 * k, cy - 50 * k, 30 * k, 14 * k, '#FFFFFF', 'none'))
    out.append(ellipse(cx + 10 * k, cy + 50 * k, 110 * k, 8 * k, '#E4F1FC', 'none'))
    return out


def round_button(s, cx, cy, r, color, ring=P['white']):
    """Big glossy round button base."""
    top = lt(color, 0.25)
    fill = s.lin([(0, top), (1, color)])
    return [shadow(cx, cy + r * 0.92, r * 0.8, r * 0.12),
            circle(cx, cy + r * 0.06, r, dk(color, 0.7), 'none'),
            circle(cx, cy, r - 3, fill, dk(color), 6),
            circle(cx, cy, r * 0.84, 'none', ring, r * 0.05, 'stroke-opacity="0.6"'),
            hl(cx - r * 0.38, cy - r * 0.45, r * 0.3, r * 0.14, -35, 0.5)]


def play_triangle(cx, cy, r, fill=P['white']):
    pts = [(cx - r * 0.45, cy - r * 0.6), (cx + r * 0.65, cy), (cx - r * 0.45, cy + r * 0.6)]
    return path(rpoly_d(pts, r * 0.18), fill, dk(P['grass'], 0.55), 6)


def arrow_right(cx, cy, s, fill=P['white'], stroke=None):
    """Chunky right arrow about 2s wide."""
    pts = [(cx - s, cy - s * 0.3), (cx + s * 0.05, cy - s * 0.3), (cx + s * 0.05, cy - s * 0.75), (cx + s, cy),
           (cx + s * 0.05, cy + s * 0.75), (cx + s * 0.05, cy + s * 0.3), (cx - s, cy + s * 0.3)]
    return path(rpoly_d(pts, s * 0.12), fill, stroke or dk(fill), 6)


def heart(cx, cy, s, fill=P['coral'], sw=6):
    return [path(heart_d(cx, cy, s), fill, dk(fill), sw),
            hl(cx - s * 0.5, cy - s * 0.45, s * 0.22, s * 0.13, -40, 0.5)]


def shine_star(cx, cy, R, fill=P['yellow'], sw=6):
    return [poly(star_pts(cx, cy, R, R * 0.5), fill, dk(fill, 0.75), sw),
            poly(star_pts(cx - R * 0.08, cy - R * 0.1, R * 0.42, R * 0.22), lt(fill, 0.5), 'none')]


def padlock(cx, cy, w, body=P['yellow']):
    """Padlock, body centred at (cx, cy), shackle above."""
    h = w * 0.8
    sh = dk(P['grey'], 0.8)
    return [stroke_path('M %s %s L %s %s A %s %s 0 0 1 %s %s L %s %s' % (
        n(cx - w * 0.3), n(cy - h * 0.3), n(cx - w * 0.3), n(cy - h * 0.6), n(w * 0.3), n(w * 0.3),
        n(cx + w * 0.3), n(cy - h * 0.6), n(cx + w * 0.3), n(cy - h * 0.3)), sh, w * 0.2),
            stroke_path('M %s %s L %s %s A %s %s 0 0 1 %s %s L %s %s' % (
                n(cx - w * 0.3), n(cy - h * 0.3), n(cx - w * 0.3), n(cy - h * 0.6), n(w * 0.3), n(w * 0.3),
                n(cx + w * 0.3), n(cy - h * 0.6), n(cx + w * 0.3), n(cy - h * 0.3)), P['greyl'], w * 0.2 - 10),
            rect(cx - w / 2, cy - h * 0.4, w, h, w * 0.18, body),
            circle(cx, cy + h * 0.02, w * 0.1, INK, 'none'),
            path('M %s %s L %s %s L %s %s Z' % (n(cx - w * 0.06), n(cy + h * 0.05), n(cx + w * 0.06), n(cy + h * 0.05),
                                                n(cx), n(cy + h * 0.3)), INK, INK, 4),
            hl(cx - w * 0.28, cy - h * 0.2, w * 0.1, w * 0.05, -20, 0.5)]


def gear(cx, cy, R, fill=P['grey'], teeth=8):
    pts = []
    for i in range(teeth * 4):
        a = 2 * math.pi * i / (teeth * 4) - math.pi / 2
        rr = R if (i % 4) in (0, 1) else R * 0.78
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return [path(rpoly_d(pts, R * 0.06), fill, dk(fill), 6),
            circle(cx, cy, R * 0.34, P['white'], dk(fill), 6)]


def flower(cx, cy, r, petal=P['pink'], mid=P['yellow'], sw=5, k=5):
    out = []
    for i in range(k):
        a = 2 * math.pi * i / k - math.pi / 2
        out.append(ellipse(cx + math.cos(a) * r * 0.55, cy + math.sin(a) * r * 0.55, r * 0.42, r * 0.42, petal,
                           dk(petal), sw))
    out.append(circle(cx, cy, r * 0.36, mid, dk(mid, 0.75), sw))
    out.append(hl(cx - r * 0.1, cy - r * 0.12, r * 0.12, r * 0.07, -30, 0.6))
    return out


# --- grade pictures: broom, cake, tyre, dress (drawn in a 200x200 box centred on 0,0) ---

def broom_icon():
    return [g([rect(-9, -95, 18, 120, 9, P['wood']),
               path('M -40 20 L 40 20 L 62 90 Q 0 104 -62 90 Z', P['yellow'], dk(P['yellow'], 0.7)),
               line(-25, 40, -35, 85, dk(P['yellow'], 0.75), 5), line(0, 40, 0, 92, dk(P['yellow'], 0.75), 5),
               line(25, 40, 35, 85, dk(P['yellow'], 0.75), 5),
               rect(-44, 10, 88, 22, 10, P['coral'])], 'rotate(20)')]


def cake_icon():
    return [shadow(0, 78, 80, 12),
            rect(-72, 0, 144, 74, 22, P['woodl']),
            rect(-72, 0, 144, 28, 14, P['pink']),
            path('M -72 24 Q -60 46 -48 24 Q -36 46 -24 24 Q -12 46 0 24 Q 12 46 24 24 Q 36 46 48 24 Q 60 46 72 24',
                 P['pink'], 'none'),
            rect(-52, -60, 104, 64, 20, P['cream']),
            path('M -52 -34 Q -40 -14 -28 -34 Q -16 -14 -4 -34 Q 8 -14 20 -34 Q 32 -14 44 -34 L 52 -34 L 52 -46 L -52 -46 Z',
                 P['pink'], 'none'),
            rect(-52, -60, 104, 28, 14, P['pink']),
            circle(0, -76, 16, P['red']),
            stroke_path('M 0 -92 Q 4 -102 12 -104', P['grass'], 5),
            hl(-38, -50, 10, 5, 0, 0.6)]


def tyre_icon():
    return [circle(0, 0, 82, '#4A4458', '#2C2836', 6),
            circle(0, 0, 82, 'none', '#2C2836', 12, 'stroke-dasharray="10 14"'),
            circle(0, 0, 46, P['grey'], dk(P['grey'], 0.7)),
            circle(0, 0, 16, P['greyl'], dk(P['grey'], 0.7), 5),
            circle(-26, -14, 6, P['greyd'], 'none'), circle(26, -14, 6, P['greyd'], 'none'),
            circle(0, 28, 6, P['greyd'], 'none'),
            hl(-40, -50, 20, 8, -40, 0.25)]


def dress_icon(color=P['pink']):
    return [path('M -30 -80 L -14 -64 L 14 -64 L 30 -80 L 44 -70 L 30 -24 L 78 78 Q 0 100 -78 78 L -30 -24 L -44 -70 Z',
                 color),
            path('M -30 -24 L 30 -24 L 34 -14 L -34 -14 Z', dk(color, 0.85), 'none'),
            rect(-36, -30, 72, 16, 8, P['lav']),
            circle(0, -22, 10, P['yellow'], dk(P['yellow'], 0.7), 4),
            circle(-30, 40, 7, P['white'], 'none'), circle(10, 55, 7, P['white'], 'none'),
            circle(40, 30, 7, P['white'], 'none'), circle(-10, 10, 6, P['white'], 'none'),
            hl(-20, -50, 6, 14, 10, 0.5)]


GRADE_ICONS = [broom_icon, cake_icon, tyre_icon, dress_icon]
GRADE_COLORS = [P['sky'], P['pink'], P['yellow'], P['lav']]


# --- everyday things (centred on 0,0, about 150 across) ---

def apple(r=60, color=P['red']):
    return [path('M 0 %s C %s %s %s %s 0 %s C %s %s %s %s 0 %s Z' % (
        n(-r * 0.7), n(-r * 1.2), n(-r * 1.3), n(-r * 1.1), n(r * 1.1), n(r * 0.95),
        n(r * 1.1), n(r * 1.1), n(r * 1.2), n(-r * 1.3), n(-r * 0.7)), color),
            stroke_path('M 0 %s Q %s %s %s %s' % (n(-r * 0.7), n(r * 0.05), n(-r * 1.0), n(r * 0.12), n(-r * 1.15)),
                        P['brown'], 7),
            path('M %s %s Q %s %s %s %s Q %s %s %s %s Z' % (
                n(r * 0.1), n(-r * 0.9), n(r * 0.5), n(-r * 1.3), n(r * 0.85), n(-r * 1.0), n(r * 0.5), n(-r * 0.7),
                n(r * 0.1), n(-r * 0.9)), P['grass'], dk(P['grass']), 5),
            hl(-r * 0.5, -r * 0.3, r * 0.18, r * 0.3, 20, 0.45)]


def sock(color=P['teal']):
    return [path('M -30 -66 L 26 -66 L 26 20 Q 62 22 62 50 Q 62 72 36 72 L -8 72 Q -34 72 -34 40 Z', color),
            rect(-36, -76, 68, 26, 10, P['white'], dk(color)),
            path('M 24 40 Q 50 40 62 50 Q 62 72 36 72 L 24 72 Z', P['coral'], dk(P['coral']), 5),
            circle(-8, -20, 8, P['yellow'], 'none'), circle(12, 4, 8, P['yellow'], 'none'),
            circle(-12, 24, 8, P['yellow'], 'none')]


def cup(color=P['coral']):
    return [stroke_path('M 42 -20 Q 80 -20 74 12 Q 68 38 38 34', dk(color), 22),
            stroke_path('M 42 -20 Q 80 -20 74 12 Q 68 38 38 34', color, 10),
            path('M -52 -44 L 52 -44 L 44 44 Q 42 58 28 58 L -28 58 Q -42 58 -44 44 Z', color),
            ellipse(0, -44, 52, 12, lt(color, 0.5), dk(color)),
            ellipse(0, -44, 40, 7, P['brown'], 'none'),
            heart(0, 8, 14, P['white'], 4),
            hl(-34, -10, 6, 22, 0, 0.45)]


def teddy(color=P['woodl']):
    d = dk(color)
    return [circle(-36, -42, 18, color), circle(36, -42, 18, color),
            circle(-36, -42, 9, P['pinkl'], 'none'), circle(36, -42, 9, P['pinkl'], 'none'),
            ellipse(0, 34, 42, 36, color),
            ellipse(-40, 22, 14, 20, color), ellipse(40, 22, 14, 20, color),
            ellipse(-24, 62, 18, 13, color), ellipse(24, 62, 18, 13, color),
            ellipse(0, 38, 22, 20, lt(color, 0.45), 'none'),
            circle(0, -16, 40, color),
            ellipse(0, -4, 18, 13, lt(color, 0.45), d, 4),
            ellipse(0, -9, 7, 5, INK, 'none'),
            circle(-15, -24, 5.5, INK, 'none'), circle(15, -24, 5.5, INK, 'none'),
            stroke_path('M -6 2 Q 0 7 6 2', INK, 3.5),
            path('M -14 14 L -2 20 L -14 26 Z M 14 14 L 2 20 L 14 26 Z', P['coral'], dk(P['coral']), 4)]


def sky_rect(s, w=1280, h=720):
    return rect(0, 0, w, h, 0, s.lin([(0, '#6CC6FA'), (0.7, P['skyl']), (1, '#E9F7FF')]), 'none')


def hills(s, y=520, w=1280):
    far = P['grassl']
    near = P['grass']
    return [path('M 0 %d Q 200 %d 420 %d Q 640 %d 860 %d Q 1080 %d 1280 %d L 1280 720 L 0 720 Z' % (
        y - 40, y - 150, y - 40, y + 30, y - 60, y - 160, y - 60), far, dk(far, 0.8)),
            path('M 0 %d Q 320 %d 640 %d Q 960 %d 1280 %d L 1280 720 L 0 720 Z' % (
                y + 10, y - 70, y + 20, y + 90, y - 10), near, dk(near, 0.8))]


def title_text(x, y, size, words, fill=P['yellow'], outline=None, anchor='middle', rot=0):
    """Bubbly title lettering: dark rim, white rim, colour fill (reads as a banner without the font too)."""
    outline = outline or '#7A3E1C'
    t = '<text x="%s" y="%s" font-family="sans-serif" font-weight="bold" font-size="%s" text-anchor="%s"%s' % (
        n(x), n(y), n(size), anchor, ' transform="rotate(%s %s %s)"' % (rot, x, y) if rot else '')
    return [t + ' fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round">%s</text>' % (outline, outline, n(size * 0.28), words),
            t + ' fill="%s" stroke="#FFFFFF" stroke-width="%s" stroke-linejoin="round">%s</text>' % (fill, n(size * 0.1), words),
            t + ' fill="%s">%s</text>' % (fill, words)]


def bar(s, w, h, fill):
    """Progress bar: rounded track (fill None) or the fill that sits exactly inside it."""
    r = h / 2 - 3
    if fill is None:
        return [rect(3, 3, w - 6, h - 6, r, '#5B4A73', '#3B2F4A', 6),
                rect(12, 10, w - 24, h * 0.22, h * 0.1, '#FFFFFF', 'none', extra='fill-opacity="0.12"')]
    gr = s.lin([(0, lt(fill, 0.35)), (1, fill)])
    return [rect(9, 9, w - 18, h - 18, r - 6, gr, dk(fill, 0.8), 4),
            rect(18, 13, w - 36, (h - 18) * 0.28, (h - 18) * 0.14, '#FFFFFF', 'none', extra='fill-opacity="0.5"')]


def card(x, y, w, h, fill=P['cream'], edge=None, r=40):
    edge = edge or P['woodl']
    return [shadow(x + w / 2, y + h + 4, w * 0.46, 14, 0.15),
            rect(x, y, w, h, r, edge, dk(edge)),
            rect(x + 16, y + 16, w - 32, h - 32, r - 14, fill, dk(fill, 0.88), 4)]


def house(x, y, w, wall=P['cream'], roof=P['coral'], door=P['teal']):
    """Little house with its front bottom-left corner at (x, y), w wide."""
    k = w / 400.0
    def X(v): return x + v * k
    def Y(v): return y - v * k
    return [shadow(X(200), Y(-6), 230 * k, 16 * k),
            rect(X(270), Y(400), 44 * k, 90 * k, 6, P['woodl']),
            rect(X(20), Y(250), 360 * k, 250 * k, 10, wall),
            path('M %s %s L %s %s L %s %s Z' % (n(X(-20)), n(Y(240)), n(X(200)), n(Y(410)), n(X(420)), n(Y(240))), roof),
            path('M %s %s L %s %s L %s %s Z' % (n(X(30)), n(Y(262)), n(X(200)), n(Y(392)), n(X(370)), n(Y(262))), lt(roof, 0.2), 'none'),
            circle(X(200), Y(310), 34 * k, P['skyl'], dk(P['woodl'])),
            line(X(200), Y(276), X(200), Y(344), dk(P['woodl']), 5), line(X(166), Y(310), X(234), Y(310), dk(P['woodl']), 5),
            rect(X(150), Y(170), 100 * k, 170 * k, 50 * k, door),
            circle(X(228), Y(90), 8 * k, P['yellow'], dk(P['yellow'])),
            rect(X(50), Y(200), 80 * k, 80 * k, 12, P['skyl'], P['woodl']),
            line(X(90), Y(200), X(90), Y(120), P['woodl'], 5), line(X(50), Y(160), X(130), Y(160), P['woodl'], 5),
            rect(X(270), Y(200), 80 * k, 80 * k, 12, P['skyl'], P['woodl']),
            line(X(310), Y(200), X(310), Y(120), P['woodl'], 5), line(X(270), Y(160), X(350), Y(160), P['woodl'], 5),
            rect(X(40), Y(110), 100 * k, 22 * k, 10, P['wood']), rect(X(260), Y(110), 100 * k, 22 * k, 10, P['wood']),
            flower(X(60), Y(118), 16 * k, P['pink'], P['yellow'], 4), flower(X(120), Y(118), 16 * k, P['coral'], P['yellow'], 4),
            flower(X(280), Y(118), 16 * k, P['lav'], P['yellow'], 4), flower(X(340), Y(118), 16 * k, P['yellow'], P['coral'], 4)]


def tree(x, y, s_=1.0, leaf=P['grassd']):
    return [shadow(x, y, 60 * s_, 10 * s_),
            rect(x - 16 * s_, y - 110 * s_, 32 * s_, 112 * s_, 10, P['wood']),
            circle(x - 40 * s_, y - 130 * s_, 50 * s_, leaf), circle(x + 40 * s_, y - 130 * s_, 50 * s_, leaf),
            circle(x, y - 180 * s_, 62 * s_, leaf),
            circle(x - 40 * s_, y - 130 * s_, 44 * s_, leaf, 'none'), circle(x + 40 * s_, y - 130 * s_, 44 * s_, leaf, 'none'),
            hl(x - 24 * s_, y - 206 * s_, 24 * s_, 12 * s_, -30, 0.3),
            circle(x + 30 * s_, y - 150 * s_, 9 * s_, P['red']), circle(x - 36 * s_, y - 120 * s_, 9 * s_, P['red']),
            circle(x + 6 * s_, y - 200 * s_, 9 * s_, P['red'])]


def ribbon(x, y, w, h, fill=P['coral']):
    """Banner ribbon with folded tails; (x, y) top-left of the middle band."""
    d = dk(fill, 0.75)
    t = h * 0.5
    return [path('M %s %s L %s %s L %s %s L %s %s L %s %s Z' % (
        n(x + 20), n(y + t * 0.5), n(x - t * 1.3), n(y + t * 0.5), n(x - t * 0.8), n(y + h * 0.5 + t * 0.5),
        n(x - t * 1.3), n(y + h + t * 0.5), n(x + 20), n(y + h + t * 0.5)), d),
            path('M %s %s L %s %s L %s %s L %s %s L %s %s Z' % (
                n(x + w - 20), n(y + t * 0.5), n(x + w + t * 1.3), n(y + t * 0.5), n(x + w + t * 0.8),
                n(y + h * 0.5 + t * 0.5), n(x + w + t * 1.3), n(y + h + t * 0.5), n(x + w - 20), n(y + h + t * 0.5)), d),
            path('M %s %s Q %s %s %s %s L %s %s Q %s %s %s %s Z' % (
                n(x), n(y), n(x + w / 2), n(y - h * 0.25), n(x + w), n(y), n(x + w), n(y + h),
                n(x + w / 2), n(y + h * 0.75), n(x), n(y + h)), fill),
            path('M %s %s Q %s %s %s %s' % (n(x + 14), n(y + 14), n(x + w / 2), n(y - h * 0.25 + 14), n(x + w - 14), n(y + 14)),
                 'none', lt(fill, 0.45), 6)]


def check_mark(cx, cy, s, color=P['white']):
    d = 'M %s %s L %s %s L %s %s' % (n(cx - s), n(cy), n(cx - s * 0.3), n(cy + s * 0.7), n(cx + s), n(cy - s * 0.7))
    return [stroke_path(d, dk(P['grass'], 0.55), s * 0.5), stroke_path(d, color, s * 0.3)]


def pill_button(s, x, y, w, h, color):
    top = lt(color, 0.25)
    return [shadow(x + w / 2, y + h - 2, w * 0.42, 8),
            rect(x, y + 6, w, h - 12, (h - 12) / 2, dk(color, 0.7), 'none'),
            rect(x + 3, y + 3, w - 6, h - 18, (h - 18) / 2, s.lin([(0, top), (1, color)]), dk(color)),
            hl(x + w * 0.28, y + h * 0.24, w * 0.14, h * 0.07, -10, 0.5)]


def sparkle_d(cx, cy, R, r=None):
    r = r or R * 0.22
    return 'M %s %s Q %s %s %s %s Q %s %s %s %s Q %s %s %s %s Q %s %s %s %s Z' % tuple(n(v) for v in (
        cx, cy - R, cx + r, cy - r, cx + R, cy, cx + r, cy + r, cx, cy + R, cx - r, cy + r, cx - R, cy, cx - r, cy - r, cx, cy - R))


def basket(cx, cy, w, h, color=P['wood']):
    """Woven basket, rim centred at (cx, cy - h/2)."""
    top = cy - h / 2
    d = dk(color)
    out = [shadow(cx, cy + h / 2 + 4, w * 0.48, 12),
           stroke_path('M %s %s Q %s %s %s %s' % (n(cx - w * 0.36), n(top + 4), n(cx), n(top - h * 0.9), n(cx + w * 0.36), n(top + 4)), d, 26),
           stroke_path('M %s %s Q %s %s %s %s' % (n(cx - w * 0.36), n(top + 4), n(cx), n(top - h * 0.9), n(cx + w * 0.36), n(top + 4)), P['woodl'], 14),
           path('M %s %s L %s %s L %s %s Q %s %s %s %s Z' % (
               n(cx - w / 2), n(top), n(cx + w / 2), n(top), n(cx + w * 0.4), n(cy + h / 2 - 20),
               n(cx), n(cy + h / 2 + 10), n(cx - w * 0.4), n(cy + h / 2 - 20)), color)]
    for k in range(1, 4):
        y = top + (h - 10) * k / 4
        out.append(stroke_path('M %s %s Q %s %s %s %s' % (n(cx - w * 0.48 + k * 6), n(y), n(cx), n(y + 14), n(cx + w * 0.48 - k * 6), n(y)), d, 5))
    for k in range(-3, 4):
        out.append(line(cx + k * w * 0.12, top + 14, cx + k * w * 0.1, cy + h / 2 - 8, d, 4, 'stroke-opacity="0.6"'))
    out.append(rect(cx - w / 2 - 8, top - 14, w + 16, 28, 14, P['woodl'], d))
    return out


def box(cx, cy, w, h, color=P['woodl']):
    top = cy - h / 2
    d = dk(color)
    return [shadow(cx, cy + h / 2 + 4, w * 0.5, 12),
            path('M %s %s L %s %s L %s %s L %s %s Z' % (n(cx - w / 2), n(top + 20), n(cx - w / 2 - 30), n(top - 30),
                                                        n(cx - 20), n(top - 20), n(cx - 10), n(top + 20)), dk(color, 0.9), d),
            path('M %s %s L %s %s L %s %s L %s %s Z' % (n(cx + w / 2), n(top + 20), n(cx + w / 2 + 30), n(top - 30),
                                                        n(cx + 20), n(top - 20), n(cx + 10), n(top + 20)), dk(color, 0.9), d),
            rect(cx - w / 2, top + 20, w, h - 20, 14, color, d),
            rect(cx - w / 2 + 4, top + 20, w - 8, 30, 8, dk(color, 0.85), 'none'),
            rect(cx - 40, top + 90, 80, 40, 10, lt(color, 0.45), d, 5),
            parts_heart_small(cx, top + 110, 12)]


def parts_heart_small(cx, cy, s_):
    return path(heart_d(cx, cy, s_), P['coral'], dk(P['coral']), 4)


def door(x, y, w, h, color=P['teal'], frame=P['wood']):
    return [rect(x, y, w, h, w * 0.35, frame),
            rect(x + 14, y + 14, w - 28, h - 14, w * 0.3, color),
            rect(x + 32, y + 40, w - 64, h * 0.28, 16, lt(color, 0.25), dk(color, 0.85), 5),
            rect(x + 32, y + 60 + h * 0.28, w - 64, h * 0.3, 16, lt(color, 0.25), dk(color, 0.85), 5),
            circle(x + w - 40, y + h * 0.58, 11, P['yellow'], dk(P['yellow'], 0.7), 5)]


def window(x, y, w, h, frame=P['white'], sky=P['skyl']):
    return [rect(x - 8, y - 8, w + 16, h + 16, 26, P['wood']),
            rect(x, y, w, h, 20, sky, frame, 12),
            line(x + w / 2, y + 6, x + w / 2, y + h - 6, frame, 10), line(x + 6, y + h / 2, x + w - 6, y + h / 2, frame, 10)]


def end_card(s):
    """The end-of-level card: a cream card, a ribbon with three stars, four little stars round the middle."""
    out = [card(20, 20, 860, 560, P['cream'], P['lav'], 50), ribbon(150, 40, 600, 110, P['coral'])]
    for x, y, r in ((330, 95, 30), (450, 80, 40), (570, 95, 30)):
        out.append(star(x, y, r))
    for x, y in ((280, 290), (620, 290), (260, 410), (640, 410)):
        out.append(shine_star(x, y, 24))
    return out
