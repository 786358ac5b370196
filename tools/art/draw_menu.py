"""menu/: title, play and levels buttons, the sunny street."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, star, sprite
import parts


@sprite('menu/title', 900, 260)
def _title(s):
    s.add(parts.ribbon(150, 70, 600, 140, P['coral']))
    # Small enough to stay on the ribbon's band, clear of its folded tails.
    s.add(parts.title_text(450, 163, 68, 'Little Helpers', P['yellow'], '#8E2E22'))
    s.add(parts.shine_star(70, 80, 44), parts.shine_star(830, 80, 44), parts.shine_star(450, 30, 22))


@sprite('menu/btn_play', 260, 260)
def _play(s):
    s.add(parts.round_button(s, 130, 124, 112, P['grass']))
    s.add(parts.play_triangle(140, 124, 100))


@sprite('menu/btn_levels', 200, 200)
def _levels(s):
    s.add(parts.round_button(s, 100, 96, 86, P['sky']))
    for i, c in enumerate([P['yellow'], P['coral'], P['teal'], P['lav']]):
        x, y = 64 + (i % 2) * 42, 60 + (i // 2) * 42
        s.add(rect(x - 16, y - 16, 32, 32, 9, c, dk(c), 5))
        s.add(circle(x, y, 5, P['white'], 'none'))


@sprite('menu/bg', 1280, 720)
def _bg(s):
    s.add(parts.sky_rect(s))
    s.add(parts.sun(1120, 110, 70))
    s.add(parts.puff_cloud(220, 110, 220), parts.puff_cloud(760, 80, 170))
    s.add(parts.hills(s, 470))
    # pavement and street
    s.add(rect(-10, 560, 1300, 60, 0, P['greyl'], P['grey']))
    for x in range(0, 1280, 120):
        s.add(line(x, 566, x, 614, P['grey'], 4))
    s.add(rect(-10, 616, 1300, 120, 0, '#6E6A7E', '#514D60'))
    for x in range(40, 1280, 200):
        s.add(rect(x, 664, 110, 16, 8, P['white'], 'none'))
    # fence
    for x in range(20, 1280, 50):
        if 360 < x < 860:
            continue
        s.add(path('M %d 562 L %d 500 L %d 486 L %d 500 L %d 562 Z' % (x, x, x + 17, x + 34, x + 34), P['white'], '#C9D3DE', 5))
    s.add(rect(0, 512, 360, 14, 6, P['white'], '#C9D3DE', 5), rect(880, 512, 400, 14, 6, P['white'], '#C9D3DE', 5))
    s.add(parts.tree(230, 556, 1.1), parts.tree(1060, 556, 1.2, P['grass']))
    s.add(parts.house(420, 560, 440))
    s.add(parts.flower(60, 600, 16, P['pink']), parts.flower(1200, 598, 16, P['yellow'], P['coral']))
