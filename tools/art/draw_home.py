"""home/: playroom, grade buttons, lock, completion marks, terms card and small buttons."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts


@sprite('home/bg', 1280, 720)
def _bg(s):
    s.add(rect(0, 0, 1280, 720, 0, P['cream'], 'none'))
    for x in range(0, 1280, 80):
        s.add(rect(x, 0, 40, 560, 0, '#FCE9C8', 'none'))
    s.add(rect(-10, 250, 1300, 40, 0, P['woodl'], dk(P['woodl'])))
    for i, x in enumerate(range(40, 1280, 110)):
        c = [P['coral'], P['yellow'], P['teal'], P['lav'], P['pink']][i % 5]
        s.add(path('M %d 60 L %d 60 L %d 110 Z' % (x, x + 70, x + 35), c, dk(c), 4))
    s.add(stroke_path('M 0 58 Q 640 78 1280 58', P['wood'], 5))
    # floor
    s.add(rect(-10, 560, 1300, 170, 0, P['woodl'], dk(P['woodl'])))
    for y in (600, 650, 700):
        s.add(line(0, y, 1280, y, dk(P['woodl'], 0.85), 4))
    s.add(rect(-10, 548, 1300, 20, 0, P['white'], '#D9C39A', 5))
    s.add(ellipse(640, 650, 420, 60, P['lavl'], P['lav']), ellipse(640, 650, 330, 40, lt(P['lav'], 0.2), 'none'))
    # window
    s.add(rect(72, 322, 216, 196, 26, P['wood']))
    s.add(rect(80, 330, 200, 180, 20, P['skyl'], P['white'], 12))
    s.add(parts.puff_cloud(160, 390, 90))
    s.add(line(180, 336, 180, 504, P['white'], 10), line(86, 420, 274, 420, P['white'], 10))
    # toy shelf
    s.add(rect(1000, 420, 220, 20, 8, P['wood']))
    s.add(g(parts.teddy(), 'translate(1060 380) scale(0.5)'))
    s.add(circle(1150, 392, 26, P['coral']), hl(1140, 382, 8, 5))
    s.add(rect(1010, 480, 60, 60, 10, P['yellow']), rect(1080, 490, 50, 50, 10, P['teal']), rect(1140, 470, 70, 70, 10, P['lav']))


@sprite('home/title', 700, 180)
def _title(s):
    s.add(parts.ribbon(120, 40, 460, 110, P['teal']))
    s.add(parts.title_text(350, 118, 74, 'Little Helpers', P['yellow'], '#155E58'))
    s.add(parts.shine_star(50, 60, 34), parts.shine_star(650, 60, 34))


def grade_button(s, i):
    c = parts.GRADE_COLORS[i]
    s.add(shadow(150, 284, 110, 12))
    s.add(circle(150, 150, 132, P['white'], dk(c, 0.75), 8))
    s.add(circle(150, 150, 112, s.rad([(0, lt(c, 0.55)), (1, c)], 0.4, 0.35, 0.7), dk(c, 0.85), 5))
    s.add(g(parts.GRADE_ICONS[i](), 'translate(150 156) scale(0.95)'))
    s.add(hl(92, 70, 30, 12, -35, 0.5))


for _i in range(4):
    sprite('home/grade_%d' % _i, 300, 300)(lambda s, i=_i: grade_button(s, i))


@sprite('home/lock', 140, 160)
def _lock(s):
    s.add(shadow(70, 150, 50, 6))
    s.add(parts.padlock(70, 100, 100))


@sprite('home/done_ribbon', 300, 120)
def _ribbon(s):
    s.add(parts.ribbon(60, 30, 180, 60, P['coral']))
    for x, y, r in ((100, 58, 20), (150, 52, 26), (200, 58, 20)):
        s.add(star(x, y, r, P['yellow'], sw=4))


@sprite('home/done_star', 120, 120)
def _star(s):
    s.add(parts.shine_star(60, 64, 54))


@sprite('home/terms_panel', 800, 480)
def _terms(s):
    s.add(parts.card(20, 20, 760, 430, P['cream'], P['lav'], 50))
    # a picture of a friendly page with a shield: the grown-up card
    s.add(rect(90, 90, 220, 280, 24, P['white'], '#C9D3DE'))
    for y in (140, 180, 220, 260, 300):
        s.add(line(130, y, 270, y, P['greyl'], 10))
    s.add(path('M 300 210 Q 350 200 370 180 Q 390 200 440 210 Q 440 300 370 340 Q 300 300 300 210 Z', P['teal']))
    s.add(parts.check_mark(370, 262, 34))
    for x in (500, 560, 620, 680):
        s.add(rect(x - 20, 130, 40, 40, 10, P['lavl'], 'none'))
    s.add(rect(480, 200, 240, 16, 8, P['lavl'], 'none'), rect(480, 240, 200, 16, 8, P['lavl'], 'none'),
          rect(480, 280, 220, 16, 8, P['lavl'], 'none'))


@sprite('home/btn_ok', 200, 120)
def _ok(s):
    s.add(parts.pill_button(s, 10, 10, 180, 104, P['grass']))
    s.add(parts.check_mark(100, 54, 30))


def small_round(s, color):
    s.add(parts.round_button(s, 70, 66, 58, color))


@sprite('home/btn_reset', 140, 140)
def _reset(s):
    small_round(s, P['orange'])
    import math
    cx, cy, r = 70, 68, 28
    t = math.radians(-60)
    ex, ey = cx + r * math.cos(t), cy + r * math.sin(t)
    d = 'M %s %s A %s %s 0 1 1 %s %s' % (cx + r, cy, r, r, n(ex), n(ey))
    s.add(stroke_path(d, dk(P['orange'], 0.6), 20), stroke_path(d, P['white'], 10))
    tx, ty = -math.sin(t), math.cos(t)   # direction of travel at the end of the arc
    px, py = -ty, tx
    head = [(ex + tx * 20, ey + ty * 20), (ex - tx * 4 + px * 18, ey - ty * 4 + py * 18), (ex - tx * 4 - px * 18, ey - ty * 4 - py * 18)]
    s.add(parts.path(parts.rpoly_d(head, 4), P['white'], dk(P['orange'], 0.6), 5))


@sprite('home/btn_privacy', 140, 140)
def _privacy(s):
    small_round(s, P['teal'])
    s.add(path('M 40 44 Q 58 40 70 28 Q 82 40 100 44 Q 100 88 70 104 Q 40 88 40 44 Z', P['white'], dk(P['teal'], 0.6)))
    s.add(parts.padlock(70, 76, 26, P['yellow']))


@sprite('home/btn_rate', 140, 140)
def _rate(s):
    small_round(s, P['pink'])
    s.add(parts.heart(70, 70, 34, P['coral']))
    s.add(star(96, 40, 16, P['yellow'], sw=4))


@sprite('home/reward_sparkle', 64, 64)
def _sparkle(s):
    s.add(path(parts.sparkle_d(32, 32, 28), P['yellow'], P['orange'], 4))
    s.add(circle(32, 32, 5, P['white'], 'none'))
