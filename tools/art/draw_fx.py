"""fx/: stars, bursts, sparks, flowers, heart, confetti, the well-done banner, a bouncing arrow."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite, star_pts
import parts
import random


@sprite('fx/star', 96, 96)
def _star(s):
    s.add(parts.shine_star(48, 51, 42, P['yellow'], 5))


@sprite('fx/burst', 160, 160)
def _burst(s):
    pts = star_pts(80, 80, 74, 46, 12)
    s.add(poly(pts, P['yellowl'], P['orange'], 5))
    s.add(poly(star_pts(80, 80, 50, 30, 12, -75), P['white'], 'none'))
    s.add(circle(80, 80, 18, P['yellow'], 'none'))


@sprite('fx/spark', 32, 32)
def _spark(s):
    s.add(path(parts.sparkle_d(16, 16, 13, 3.5), P['yellowl'], P['orange'], 3))


def _flower(s, petal, mid, k):
    s.add(parts.flower(32, 32, 27, petal, mid, 4, k))


sprite('fx/flower_1', 64, 64)(lambda s: _flower(s, P['pink'], P['yellow'], 5))
sprite('fx/flower_2', 64, 64)(lambda s: _flower(s, P['yellow'], P['coral'], 6))
sprite('fx/flower_3', 64, 64)(lambda s: _flower(s, P['lav'], P['white'], 5))


@sprite('fx/heart', 80, 80)
def _heart(s):
    s.add(parts.heart(40, 42, 34, P['coral'], 5))


@sprite('fx/celebrate_confetti', 1280, 720)
def _confetti(s):
    rnd = random.Random(7)
    cols = [P['coral'], P['yellow'], P['teal'], P['lav'], P['pink'], P['sky'], P['grass']]
    for i in range(120):
        x, y = rnd.uniform(20, 1260), rnd.uniform(20, 700)
        c = cols[i % len(cols)]
        a = rnd.uniform(0, 180)
        kind = i % 4
        if kind == 0:
            s.add(rect(x - 14, y - 7, 28, 14, 4, c, dk(c, 0.8), 2, 'transform="rotate(%d %s %s)"' % (a, n(x), n(y))))
        elif kind == 1:
            s.add(circle(x, y, 10, c, dk(c, 0.8), 2))
        elif kind == 2:
            s.add(stroke_path('M %s %s q 12 -14 24 0 q 12 14 24 0' % (n(x - 24), n(y)), c, 7, 'transform="rotate(%d %s %s)"' % (a, n(x), n(y))))
        else:
            s.add(poly(star_pts(x, y, 16, 8, 5, a), c, dk(c, 0.8), 2))


@sprite('fx/celebrate_banner', 900, 300)
def _banner(s):
    s.add(parts.ribbon(170, 110, 560, 130, P['coral']))
    s.add(parts.shine_star(450, 90, 80), parts.shine_star(300, 120, 56), parts.shine_star(600, 120, 56))
    for x, y, r in ((100, 80, 20), (800, 80, 20), (220, 40, 14), (680, 40, 14)):
        s.add(path(parts.sparkle_d(x, y, r * 1.6), P['yellowl'], P['orange'], 4))
    for x in (300, 380, 450, 520, 600):
        s.add(circle(x, 208, 9, P['white'], 'none', extra='fill-opacity="0.85"'))


@sprite('fx/arrow', 120, 120)
def _arrow(s):
    pts = [(40, 10), (80, 10), (80, 56), (106, 56), (60, 108), (14, 56), (40, 56)]
    s.add(path(parts.rpoly_d(pts, 8), P['yellow'], P['orange'], 6))
    s.add(rect(48, 20, 10, 34, 5, P['white'], 'none', extra='fill-opacity="0.6"'))
