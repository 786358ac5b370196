"""panels/: the grown-up gate, the exit dialog, the privacy and more-games cards, the selection screen."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts


@sprite('panels/gate_card', 720, 460)
def _gate_card(s):
    s.add(parts.card(20, 20, 680, 410, P['cream'], P['lav'], 50))
    # two grown-up hands holding, one on each side: the card is for parents
    s.add(g(parts.hand(), 'translate(110 300) rotate(-20) scale(0.6)'))
    s.add(g(parts.hand(), 'translate(610 300) rotate(20) scale(-0.6 0.6)'))


def _ring(s, color, track):
    cx = cy = 120
    if track:
        s.add(circle(cx, cy + 6, 104, dk(color, 0.8), 'none'))
    s.add(circle(cx, cy, 100, 'none', color, 36))
    s.add(circle(cx, cy, 118, 'none', dk(color), 4))
    s.add(circle(cx, cy, 82, 'none', dk(color), 4))


sprite('panels/ring_back', 240, 240)(lambda s: _ring(s, P['greyl'], True))
sprite('panels/ring_fill', 240, 240)(lambda s: _ring(s, P['yellow'], False))


@sprite('panels/hold_button', 160, 160)
def _hold(s):
    s.add(parts.round_button(s, 80, 78, 66, P['teal']))
    s.add(g(parts.hand(True), 'translate(80 44) scale(0.42)'))


@sprite('panels/btn_close', 110, 110)
def _close(s):
    s.add(parts.round_button(s, 55, 52, 46, P['coral']))
    for a, b in (((36, 33), (74, 71)), ((74, 33), (36, 71))):
        s.add(line(a[0], a[1], b[0], b[1], dk(P['coral'], 0.55), 18), line(a[0], a[1], b[0], b[1], P['white'], 11))


@sprite('panels/exit_card', 720, 460)
def _exit_card(s):
    s.add(parts.card(20, 20, 680, 410, P['cream'], P['sky'], 50))
    # an open doorway with the sky behind it: leaving the helpers' house
    s.add(rect(290, 52, 140, 196, 46, P['wood'], dk(P['wood'])))
    s.add(rect(304, 66, 112, 182, 38, P['skyl'], dk(P['skyl'], 0.85), 4))
    s.add(parts.puff_cloud(372, 120, 70))
    s.add(rect(304, 196, 112, 52, 0, P['grassl'], 'none'))
    # the door swung open towards us, hinged on the left
    s.add(poly([(304, 70), (262, 52), (262, 262), (304, 248)], P['teal'], dk(P['teal']), 6))
    s.add(circle(272, 160, 7, P['yellow'], dk(P['yellow'], 0.7), 4))
    s.add(rect(120, 246, 480, 12, 6, P['woodl'], dk(P['woodl']), 4))


@sprite('panels/btn_stay', 200, 200)
def _stay(s):
    s.add(parts.round_button(s, 100, 96, 86, P['grass']))
    s.add(parts.play_triangle(108, 96, 70))


@sprite('panels/btn_leave', 160, 160)
def _leave(s):
    s.add(parts.round_button(s, 80, 76, 66, P['coral']))
    s.add(g(parts.door(0, 0, 120, 160, P['teal'], P['wood']), 'translate(50 36) scale(0.5)'))
    s.add(parts.arrow_right(112, 86, 20, P['yellow']))


@sprite('panels/info_card', 900, 600)
def _info(s):
    s.add(parts.card(20, 20, 860, 550, P['white'], P['lav'], 50))


@sprite('panels/btn_more_games', 140, 140)
def _more(s):
    s.add(parts.round_button(s, 70, 66, 58, P['lav']))
    for i, c in enumerate([P['yellow'], P['coral'], P['teal'], P['grass']]):
        x, y = 50 + (i % 2) * 40, 46 + (i // 2) * 40
        s.add(rect(x - 15, y - 15, 30, 30, 8, c, dk(c), 4))


@sprite('panels/btn_link', 140, 140)
def _link(s):
    s.add(parts.round_button(s, 70, 66, 58, P['sky']))
    # a globe: the page opens on the web
    s.add(circle(70, 66, 32, P['teall'], dk(P['teal']), 5))
    s.add(ellipse(70, 66, 14, 32, 'none', dk(P['teal']), 4), line(38, 66, 102, 66, dk(P['teal']), 4))


@sprite('panels/selection_bg', 1280, 720)
def _selection_bg(s):
    s.add(parts.sky_rect(s))
    s.add(parts.sun(960, 105, 58))
    s.add(parts.puff_cloud(180, 90, 200), parts.puff_cloud(700, 60, 150))
    s.add(parts.hills(s, 560))
    s.add(parts.flower(70, 680, 18, P['pink']), parts.flower(1210, 676, 18, P['yellow'], P['coral']),
          parts.flower(640, 700, 14, P['lav']))


@sprite('panels/level_frame', 240, 160)
def _frame(s):
    s.add(shadow(120, 154, 100, 8))
    s.add(rect(6, 6, 228, 140, 26, P['white'], '#C9D3DE', 8))


@sprite('panels/btn_home', 140, 140)
def _home(s):
    s.add(parts.round_button(s, 70, 66, 58, P['yellow']))
    s.add(path('M 40 70 L 70 42 L 100 70 L 92 70 L 92 96 L 48 96 L 48 70 Z', P['coral'], dk(P['coral']), 5))
    s.add(rect(62, 76, 16, 20, 5, P['cream'], dk(P['cream']), 4))
