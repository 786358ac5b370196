"""move/ and swipe/: the toy truck, a walking helper, curtains, the view outside, a book page."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts
import draw_cast

INK = P['ink']


@sprite('move/truck', 420, 260)
def _truck(s):
    s.add(shadow(210, 244, 190, 12))
    s.add(rect(20, 60, 240, 140, 20, P['yellow']))
    s.add(rect(36, 76, 208, 20, 10, lt(P['yellow'], 0.4), 'none'))
    s.add(path('M 270 96 L 346 96 Q 362 96 370 110 L 400 160 L 400 200 L 270 200 Z', P['coral']))
    s.add(path('M 290 112 L 340 112 Q 348 112 352 120 L 372 156 L 290 156 Z', P['skyl'], dk(P['coral'])))
    s.add(rect(384, 170, 26, 20, 8, P['yellowl']))
    s.add(rect(14, 196, 396, 22, 11, P['greyd']))
    for x in (90, 320):
        s.add(circle(x, 214, 36, '#4A4458', '#2C2836'), circle(x, 214, 15, P['grey'], dk(P['grey'])))
    for x, c in ((70, P['teal']), (130, P['lav']), (190, P['sky'])):
        s.add(rect(x - 26, 120, 52, 52, 10, c), star(x, 146, 13, P['white'], sw=3, stroke='none'))


@sprite('move/character_walk', 240, 360)
def _walk(s):
    import svgkit
    b = svgkit.Svg(360, 480)
    draw_cast.helper_body(b, 0)
    e = svgkit.Svg(200, 80)
    draw_cast.eyes_frame(e, 0, 'open')
    m = svgkit.Svg(120, 70)
    draw_cast._mouth1(m)
    body = b.body + [g(e.body, 'translate(%d %d)' % draw_cast.EYES_AT), g(m.body, 'translate(%d %d)' % draw_cast.MOUTH_AT)]
    # mid-stride: one foot forward, body leaning a touch
    s.add(g(body, 'translate(120 352) rotate(4) scale(0.64) translate(-180 -470)'))


def _curtain(s, left):
    c = P['coral']
    s.add(rect(-10, 0, 660, 40, 0, P['wood'], 'none') if False else '')
    folds = 6
    w = 640 / folds
    d = 'M 0 0 L 640 0 L 640 700'
    for k in range(folds, 0, -1):
        x0 = k * w
        d += ' Q %s 730 %s 700' % (n(x0 - w / 2), n(x0 - w))
    d += ' Z'
    grad = s.lin([(0, c), (0.5, lt(c, 0.2)), (1, c)], 0, 0, 1, 0)
    s.add(path(d, c, dk(c), 6))
    for k in range(folds):
        x = k * w + w / 2
        s.add(rect(x - 18, 0, 36, 690, 18, lt(c, 0.22), 'none'))
        s.add(line(x + w / 2, 10, x + w / 2, 690, dk(c, 0.85), 5))
    s.add(rect(0, 0, 640, 44, 0, dk(c, 0.85), 'none'))
    for k in range(folds):
        s.add(circle(k * w + w / 2, 22, 14, P['yellow'], dk(P['yellow'])))
    for k in range(10):
        x = 30 + k * 64
        s.add(circle(x, 400 + (k % 2) * 60, 12, P['yellowl'], 'none', extra='fill-opacity="0.7"'))
    if not left:
        s.body = ['<g transform="translate(640 0) scale(-1 1)">'] + s.body + ['</g>']
    del grad


sprite('swipe/curtain_left', 640, 720)(lambda s: _curtain(s, True))
sprite('swipe/curtain_right', 640, 720)(lambda s: _curtain(s, False))


@sprite('swipe/window_view', 1280, 720)
def _view(s):
    s.add(parts.sky_rect(s))
    s.add(parts.sun(1040, 150, 80))
    s.add(parts.puff_cloud(260, 140, 260), parts.puff_cloud(700, 100, 200))
    # the rainbow stands far off, behind the hills and the house
    for k, c in enumerate([P['red'], P['orange'], P['yellow'], P['grass'], P['sky'], P['lav']]):
        r = 300 - k * 22
        s.add(stroke_path('M %d 520 A %d %d 0 0 1 %d 520' % (880 - r, r, r, 880 + r), c, 22, 'stroke-opacity="0.55"'))
    s.add(parts.hills(s, 520))
    s.add(parts.tree(200, 620, 1.2), parts.tree(1120, 640, 1.0, P['grass']))
    s.add(parts.house(520, 640, 300, P['cream'], P['lav'], P['coral']))
    for x in range(60, 1280, 90):
        s.add(parts.flower(x, 690 - (x // 90 % 2) * 14, 16, [P['pink'], P['yellow'], P['coral'], P['lav']][x // 90 % 4]))


@sprite('swipe/book_page', 500, 600)
def _page(s):
    s.add(shadow(250, 588, 220, 10))
    s.add(path('M 20 20 L 440 20 Q 480 20 480 60 L 480 540 Q 480 580 440 580 L 20 580 Z', P['cream'], P['creamd'].replace('#F3E2BD', '#D9C39A')))
    s.add(rect(20, 20, 28, 560, 0, dk(P['cream'], 0.92), 'none'))
    s.add(rect(80, 70, 360, 260, 30, P['skyl'], dk(P['sky'], 0.8)))
    s.add(parts.sun(370, 130, 34, True, 10))
    s.add(path('M 86 300 Q 170 220 260 290 Q 340 240 434 300 L 434 300 Q 434 324 410 324 L 110 324 Q 86 324 86 300 Z', P['grass']))
    s.add(g(parts.teddy(), 'translate(180 250) scale(0.7)'))
    for y in (380, 430, 480):
        s.add(rect(80, y, 360 if y != 480 else 240, 18, 9, P['creamd'], 'none'))
    s.add(star(420, 530, 16, P['yellow'], sw=4))
