"""cast/: hand pointer, the helper in five looks with separate eyes and mouths, portraits, bubbles."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']

# Where the separate face frames sit on a 360x480 body (top-left corner of each frame).
EYES_AT = (80, 160)     # 200x80 frame
MOUTH_AT = (120, 262)   # 120x70 frame
EYE_L, EYE_R, EYE_Y = 55, 145, 40

LOOKS = [
    dict(body=P['teal'], iris='#7A4A2A', lashes=False),
    dict(body=P['coral'], iris='#3B6FCF', lashes=True),
    dict(body=P['yellow'], iris='#4C9A33', lashes=False),
    dict(body=P['lav'], iris='#7D3FB8', lashes=True),
    dict(body=P['grass'], iris='#8A5A2E', lashes=False),
]


@sprite('cast/hand', 160, 200)
def _hand(s):
    parts.hand_sprite(s, False)


@sprite('cast/hand_tap', 160, 200)
def _hand_tap(s):
    parts.hand_sprite(s, True)


def _body_shape(c):
    return path('M 180 78 C 300 78 326 200 326 290 C 326 380 270 424 180 424 C 90 424 34 380 34 290 '
                'C 34 200 60 78 180 78 Z', c)


def helper_body(s, i):
    c = LOOKS[i]['body']
    d = dk(c)
    s.add(shadow(180, 462, 130, 14))
    # feet and arms behind the body
    s.add(ellipse(122, 438, 48, 26, dk(c, 0.85), d), ellipse(238, 438, 48, 26, dk(c, 0.85), d))
    if i == 1:
        s.add(ellipse(40, 300, 30, 52, c, d, extra='transform="rotate(25 40 300)"'),
              ellipse(312, 256, 30, 52, c, d, extra='transform="rotate(-40 312 256)"'))
    else:
        s.add(ellipse(40, 290, 30, 52, c, d, extra='transform="rotate(25 40 290)"'),
              ellipse(320, 290, 30, 52, c, d, extra='transform="rotate(-25 320 290)"'))
    s.add(_body_shape(c))
    s.add(ellipse(180, 350, 100, 60, lt(c, 0.35), 'none'))
    s.add(hl(110, 150, 34, 18, -40, 0.4))
    # cheeks
    s.add(ellipse(92, 282, 22, 13, P['coral'] if i != 1 else P['pink'], 'none', extra='fill-opacity="0.55"'),
          ellipse(268, 282, 22, 13, P['coral'] if i != 1 else P['pink'], 'none', extra='fill-opacity="0.55"'))
    if i == 0:      # tidy helper: cap and neckerchief
        s.add(path('M 86 120 Q 90 30 180 30 Q 270 30 274 120 Z', P['yellow']),
              path('M 250 112 Q 320 104 340 124 Q 310 138 260 128 Z', P['orange'], dk(P['orange'])),
              circle(180, 30, 10, P['coral']),
              hl(140, 60, 24, 10, -20, 0.4),
              path('M 110 356 Q 180 390 250 356 L 214 396 L 180 420 L 146 396 Z', P['coral']))
    elif i == 1:    # baker: chef hat and apron
        s.add(g([path('M 110 110 L 110 60 Q 80 40 96 14 Q 112 -2 140 12 Q 160 -8 196 4 Q 222 -8 246 12 Q 276 4 272 36 '
                   'Q 268 58 250 60 L 250 110 Z', P['white'], '#C9D3DE'),
              rect(104, 92, 152, 26, 12, P['white'], '#C9D3DE')], 'translate(0 8)'),
              path('M 120 330 L 240 330 Q 250 400 226 420 L 134 420 Q 110 400 120 330 Z', P['cream'], P['creamd'].replace('#F3E2BD', '#D9C39A')),
              rect(150, 350, 60, 34, 10, P['pink'], dk(P['pink'])))
    elif i == 2:    # mechanic: hard hat and overalls with a spanner
        s.add(path('M 96 124 Q 96 34 180 34 Q 264 34 264 124 Z', P['orange']),
              rect(76, 112, 208, 24, 12, P['orange']),
              rect(170, 40, 20, 76, 10, lt(P['orange'], 0.3), dk(P['orange'])),
              path('M 84 330 Q 180 356 276 330 Q 290 400 240 420 L 120 420 Q 70 400 84 330 Z', P['blue']),
              line(120, 330, 104, 240, dk(P['blue']), 20), line(120, 330, 104, 240, P['blue'], 8),
              line(240, 330, 256, 240, dk(P['blue']), 20), line(240, 330, 256, 240, P['blue'], 8),
              rect(150, 350, 60, 44, 10, lt(P['blue'], 0.2), dk(P['blue'])),
              g([rect(-5, -28, 10, 46, 5, P['grey']), circle(0, -30, 11, P['grey']), circle(0, -34, 5, lt(P['blue'], 0.2), 'none')],
                'translate(196 366) rotate(20)'))
    elif i == 3:    # dress-up: bow and a skirt
        s.add(path('M 180 70 Q 130 20 116 56 Q 108 92 180 82 Q 252 92 244 56 Q 230 20 180 70 Z', P['pink']),
              circle(180, 74, 16, lt(P['pink'], 0.3), dk(P['pink'])),
              path('M 70 340 Q 180 366 290 340 L 316 400 Q 180 450 44 400 Z', P['pink']),
              circle(120, 386, 8, P['white'], 'none'), circle(180, 396, 8, P['white'], 'none'),
              circle(240, 386, 8, P['white'], 'none'))
    else:           # gardener: straw hat with a flower, apron with a pocket
        s.add(ellipse(180, 108, 150, 28, P['yellowl'], dk(P['yellow'], 0.75)),
              path('M 112 106 Q 116 36 180 36 Q 244 36 248 106 Z', P['yellowl'], dk(P['yellow'], 0.75)),
              path('M 114 92 Q 180 108 246 92 L 246 104 Q 180 118 114 104 Z', P['coral'], 'none'),
              parts.flower(236, 84, 26, P['white'], P['yellow'], 4),
              path('M 116 330 L 244 330 Q 252 400 230 420 L 130 420 Q 108 400 116 330 Z', P['woodl']),
              rect(150, 350, 60, 40, 10, P['wood']))


for _i in range(5):
    sprite('cast/helper_body_%d' % _i, 360, 480)(lambda s, i=_i: helper_body(s, i))


def eye(s, cx, cy, look, state):
    c = LOOKS[look]['body']
    if state == 'shut':
        out = [stroke_path('M %s %s Q %s %s %s %s' % (n(cx - 26), n(cy), n(cx), n(cy + 22), n(cx + 26), n(cy)), INK, 7)]
        if LOOKS[look]['lashes']:
            out.append(line(cx - 26, cy, cx - 36, cy - 6, INK, 5))
            out.append(line(cx + 26, cy, cx + 36, cy - 6, INK, 5))
        return out
    out = [ellipse(cx, cy, 28, 32, P['white'], '#3B2F4A', 5),
           circle(cx + 4, cy + 4, 19, LOOKS[look]['iris'], 'none'),
           circle(cx + 4, cy + 4, 11, INK, 'none'),
           circle(cx - 3, cy - 5, 6.5, P['white'], 'none'),
           circle(cx + 10, cy + 11, 3, P['white'], 'none')]
    if state == 'half':
        lid = c
        out.append(path('M %s %s A 28 32 0 0 1 %s %s Q %s %s %s %s Z' % (
            n(cx - 28), n(cy + 2), n(cx + 28), n(cy + 2), n(cx), n(cy + 8), n(cx - 28), n(cy + 2)), lid, '#3B2F4A', 5))
    if LOOKS[look]['lashes']:
        ly = cy + 2 if state == 'half' else cy - 18
        lx = 24 if state == 'half' else 20
        out.append(line(cx - lx, ly, cx - lx - 12, ly - 10, INK, 5))
        out.append(line(cx + lx, ly, cx + lx + 12, ly - 10, INK, 5))
    return out


def eyes_frame(s, look, state):
    s.add(eye(s, EYE_L, EYE_Y, look, state), eye(s, EYE_R, EYE_Y, look, state))


for _i in range(5):
    for _st in ('open', 'half', 'shut'):
        sprite('cast/eyes_%s_%d' % (_st, _i), 200, 80)(lambda s, i=_i, st=_st: eyes_frame(s, i, st))


@sprite('cast/mouth_0', 120, 70)
def _mouth0(s):
    s.add(stroke_path('M 32 26 Q 60 52 88 26', INK, 7))


@sprite('cast/mouth_1', 120, 70)
def _mouth1(s):
    s.add(path('M 36 22 Q 60 24 84 22 Q 82 52 60 52 Q 38 52 36 22 Z', '#7A2E3A', INK, 5),
          path('M 46 44 Q 60 36 74 44 Q 68 51 60 51 Q 52 51 46 44 Z', P['coral'], 'none'))


@sprite('cast/mouth_2', 120, 70)
def _mouth2(s):
    s.add(path('M 26 14 Q 60 18 94 14 Q 94 62 60 62 Q 26 62 26 14 Z', '#7A2E3A', INK, 5),
          rect(40, 15, 40, 10, 4, P['white'], 'none'),
          path('M 40 52 Q 60 38 80 52 Q 72 61 60 61 Q 48 61 40 52 Z', P['coral'], 'none'))


def portrait(s, look, bg):
    s.add(circle(100, 100, 92, bg))
    inner = [g([], '')]
    body = []
    sub = type('S', (), {})()
    body_s = __import__('svgkit').Svg(360, 480)
    helper_body(body_s, look)
    eyes_s = __import__('svgkit').Svg(200, 80)
    eyes_frame(eyes_s, look, 'open')
    mouth_s = __import__('svgkit').Svg(120, 70)
    _mouth0(mouth_s)
    for d in body_s.defs:
        s.defs.append(d)
    body = body_s.body + [g(eyes_s.body, 'translate(%d %d)' % EYES_AT), g(mouth_s.body, 'translate(%d %d)' % MOUTH_AT)]
    # head and shoulders: body scaled so the face fills the disc
    s.add(g(body, 'translate(100 106) scale(0.37) translate(-180 -250)'))
    s.add(circle(100, 100, 92, 'none', dk(bg), 8))
    del inner, sub


@sprite('cast/portrait_helper', 200, 200)
def _portrait_helper(s):
    portrait(s, 0, P['skyl'])


@sprite('cast/portrait_friend', 200, 200)
def _portrait_friend(s):
    portrait(s, 3, P['yellowl'])


@sprite('cast/speech_bubble', 600, 220)
def _speech(s):
    s.add(shadow(300, 206, 240, 10, 0.12))
    s.add(path('M 50 14 L 550 14 Q 586 14 586 50 L 586 140 Q 586 176 550 176 L 170 176 L 110 208 L 120 176 L 50 176 '
               'Q 14 176 14 140 L 14 50 Q 14 14 50 14 Z', P['white'], '#9FB4CC'))
    s.add(rect(40, 34, 60, 14, 7, P['skyl'], 'none'))


@sprite('cast/thought_bubble', 500, 300)
def _thought(s):
    col, o = P['white'], '#9FB4CC'
    blobs = [(130, 110, 78), (230, 96, 84), (340, 100, 80), (390, 160, 62), (300, 190, 76), (180, 190, 74),
             (100, 170, 56)]
    s.add([circle(x, y, r, o, o, 12) for x, y, r in blobs])
    s.add(circle(80, 262, 18, col, o), circle(44, 286, 10, col, o))
    s.add([circle(x, y, r, col, 'none') for x, y, r in blobs])
    s.add(ellipse(190, 60, 40, 14, P['skyl'], 'none', extra='fill-opacity="0.7"'))
