"""shell/: boot splash, sky, clouds, loading screen."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, star, sprite
import parts


@sprite('shell/bg_sky', 1280, 720)
def _bg_sky(s):
    s.add(parts.sky_rect(s))
    s.add(parts.sun(1080, 140, 80))
    s.add(parts.hills(s, 600))


@sprite('shell/cloud_1', 300, 160)
def _cloud1(s):
    s.add(parts.puff_cloud(150, 88, 270))


@sprite('shell/cloud_2', 240, 130)
def _cloud2(s):
    s.add(parts.puff_cloud(120, 72, 212))


@sprite('shell/boot_splash', 1280, 720)
def _boot(s):
    s.add(parts.sky_rect(s))
    s.add(parts.sun(640, 250, 110))
    s.add(parts.puff_cloud(200, 150, 260), parts.puff_cloud(1080, 200, 220))
    s.add(parts.hills(s, 610))
    s.add(parts.flower(140, 650, 26), parts.flower(1150, 640, 26, P['coral']), parts.flower(960, 680, 20, P['lav']))
    # The lettering keeps well inside its plate, clear of the two stars at the ends.
    s.add(parts.card(200, 430, 880, 170, P['cream'], P['coral'], 60))
    s.add(star(256, 515, 30), star(1024, 515, 30))
    s.add(parts.title_text(640, 543, 80, 'Little Helpers', P['yellow'], '#B23A2E'))


@sprite('shell/loading_panel', 1280, 720)
def _loading(s):
    s.add(rect(0, 0, 1280, 720, 0, s.lin([(0, P['lav']), (1, '#8E74D6')]), 'none'))
    for i, (x, y, r) in enumerate([(120, 120, 20), (300, 600, 14), (1100, 100, 24), (1180, 560, 16), (640, 80, 12),
                                    (900, 640, 18), (200, 360, 10), (1040, 360, 12)]):
        s.add(star(x, y, r, P['yellowl'], sw=4, rot=-90 + i * 13))
    s.add(parts.puff_cloud(320, 300, 300, '#FFFFFF', '#C9BEEA'), parts.puff_cloud(980, 280, 260, '#FFFFFF', '#C9BEEA'))
    s.add(parts.sun(640, 300, 90))


def _bar(s, fill):
    s.add(parts.bar(s, 600, 60, fill))


sprite('shell/loading_bar_back', 600, 60)(lambda s: _bar(s, None))
sprite('shell/loading_bar_fill', 600, 60)(lambda s: _bar(s, P['yellow']))
