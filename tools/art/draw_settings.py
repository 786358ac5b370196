"""settings/: gear, panel, music and sound switches, slider, toggles, small icons and buttons."""
import math
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']


@sprite('settings/gear', 140, 140)
def _gear(s):
    s.add(parts.round_button(s, 70, 66, 58, P['lav']))
    s.add(parts.gear(70, 66, 36, P['white']))
    s.add(circle(70, 66, 12, P['lav'], dk(P['lav'], 0.7), 5))


@sprite('settings/panel', 700, 560)
def _panel(s):
    s.add(parts.card(16, 40, 668, 500, P['cream'], P['lav'], 54))
    s.add(rect(250, 14, 200, 70, 35, P['lav'], dk(P['lav'])))
    s.add(parts.gear(350, 49, 26, P['white']))
    s.add(circle(350, 49, 9, P['lav'], 'none'))


def music_note(cx, cy, color=P['white']):
    o = dk(P['teal'], 0.55)
    shapes = lambda f, st_, w: [path('M %s %s L %s %s L %s %s L %s %s Z' % (
        n(cx - 14), n(cy - 36), n(cx + 26), n(cy - 46), n(cx + 26), n(cy - 32), n(cx - 14), n(cy - 22)), f, st_, w),
        line(cx - 12, cy - 30, cx - 12, cy + 22, st_ if st_ != 'none' else f, w + 6) if st_ != 'none' else line(cx - 12, cy - 30, cx - 12, cy + 22, f, 7),
        line(cx + 24, cy - 40, cx + 24, cy + 12, st_ if st_ != 'none' else f, w + 6) if st_ != 'none' else line(cx + 24, cy - 40, cx + 24, cy + 12, f, 7),
        ellipse(cx - 22, cy + 24, 14, 11, f, st_, w), ellipse(cx + 14, cy + 14, 14, 11, f, st_, w)]
    return shapes(o, o, 8) + shapes(color, 'none', 0)


def speaker(cx, cy, color=P['white'], waves=True):
    o = dk(P['sky'], 0.5)
    out = [path('M %s %s L %s %s L %s %s L %s %s L %s %s L %s %s Z' % (
        n(cx - 32), n(cy - 14), n(cx - 16), n(cy - 14), n(cx + 6), n(cy - 34), n(cx + 6), n(cy + 34),
        n(cx - 16), n(cy + 14), n(cx - 32), n(cy + 14)), color, o, 6)]
    if waves:
        for r in (18, 34):
            d = 'M %s %s A %s %s 0 0 1 %s %s' % (n(cx + 10 + r * 0.6), n(cy - r * 0.8), r, r, n(cx + 10 + r * 0.6), n(cy + r * 0.8))
            out += [stroke_path(d, o, 14), stroke_path(d, color, 6)]
    return out


def cross(cx, cy, r):
    o = P['white']
    return [line(cx - r, cy - r, cx + r, cy + r, dk(P['coral'], 0.7), 20), line(cx + r, cy - r, cx - r, cy + r, dk(P['coral'], 0.7), 20),
            line(cx - r, cy - r, cx + r, cy + r, P['coral'], 10), line(cx + r, cy - r, cx - r, cy + r, P['coral'], 10)]


@sprite('settings/music_on', 140, 140)
def _music_on(s):
    s.add(parts.round_button(s, 70, 66, 58, P['teal']))
    s.add(music_note(66, 70))


@sprite('settings/music_off', 140, 140)
def _music_off(s):
    s.add(parts.round_button(s, 70, 66, 58, P['grey']))
    s.add(music_note(66, 70, P['greyl']))
    s.add(cross(96, 96, 14))


@sprite('settings/sound_on', 140, 140)
def _sound_on(s):
    s.add(parts.round_button(s, 70, 66, 58, P['sky']))
    s.add(speaker(62, 66))


@sprite('settings/sound_off', 140, 140)
def _sound_off(s):
    s.add(parts.round_button(s, 70, 66, 58, P['grey']))
    s.add(speaker(62, 66, P['greyl'], False))
    s.add(cross(94, 66, 13))


sprite('settings/slider_back', 360, 40)(lambda s: s.add(parts.bar(s, 360, 40, None)))
sprite('settings/slider_fill', 360, 40)(lambda s: s.add(parts.bar(s, 360, 40, P['teal'])))


@sprite('settings/slider_knob', 60, 60)
def _knob(s):
    s.add(circle(30, 32, 24, dk(P['yellow'], 0.7), 'none'), circle(30, 29, 24, P['yellow'], dk(P['yellow'], 0.7), 5),
          hl(22, 20, 8, 4, -30, 0.6))


def toggle(s, on):
    c = P['grass'] if on else P['grey']
    s.add(rect(6, 10, 128, 64, 32, dk(c, 0.75), 'none'))
    s.add(rect(6, 6, 128, 64, 32, c, dk(c, 0.75)))
    kx = 100 if on else 40
    s.add(circle(kx, 38, 24, P['white'], '#C9D3DE'), hl(kx - 8, 30, 7, 4, -30, 0.9))
    if on:
        s.add(parts.check_mark(42, 38, 12))
    else:
        s.add(circle(100, 38, 11, 'none', P['white'], 6))


sprite('settings/toggle_on', 140, 80)(lambda s: toggle(s, True))
sprite('settings/toggle_off', 140, 80)(lambda s: toggle(s, False))


@sprite('settings/icon_vibrate', 80, 80)
def _vibrate(s):
    s.add(rect(24, 10, 32, 60, 9, P['lav'], dk(P['lav'], 0.7), 5), rect(30, 18, 20, 38, 4, P['skyl'], 'none'),
          circle(40, 62, 3, P['white'], 'none'))
    for sgn in (-1, 1):
        x = 40 + sgn * 26
        s.add(stroke_path('M %d 22 L %d 30 L %d 38 L %d 46 L %d 54' % (x, x + sgn * 6, x, x + sgn * 6, x), dk(P['lav'], 0.7), 5))


@sprite('settings/icon_tutor', 80, 80)
def _tutor(s):
    s.add(circle(40, 40, 34, P['yellowl'], dk(P['yellow'], 0.7), 5))
    s.add(g(parts.hand(False), 'translate(34 16) rotate(-20) scale(0.3)'))


def btn(s, color, icon):
    s.add(parts.round_button(s, 70, 66, 58, color))
    s.add(icon)


@sprite('settings/btn_home', 140, 140)
def _home(s):
    o = dk(P['sky'], 0.5)
    btn(s, P['sky'], [path(parts.rpoly_d([(70, 30), (106, 62), (96, 62), (96, 98), (44, 98), (44, 62), (34, 62)], 5), P['white'], o, 6),
                      rect(62, 74, 16, 24, 6, P['sky'], 'none')])


@sprite('settings/btn_shop', 140, 140)
def _shop(s):
    o = dk(P['pink'], 0.5)
    btn(s, P['pink'], [stroke_path('M 56 56 Q 56 34 70 34 Q 84 34 84 56', o, 14), stroke_path('M 56 56 Q 56 34 70 34 Q 84 34 84 56', P['white'], 6),
                       path(parts.rpoly_d([(40, 50), (100, 50), (94, 100), (46, 100)], 8), P['white'], o, 6),
                       star(70, 76, 12, P['yellow'], sw=4)])


@sprite('settings/btn_restart', 140, 140)
def _restart(s):
    s.add(parts.round_button(s, 70, 66, 58, P['orange']))
    cx, cy, r = 70, 68, 28
    t = math.radians(-60)
    ex, ey = cx + r * math.cos(t), cy + r * math.sin(t)
    d = 'M %s %s A %s %s 0 1 0 %s %s' % (cx - r, cy, r, r, n(cx - r * math.cos(t)), n(ey))
    s.add(stroke_path(d, dk(P['orange'], 0.6), 20), stroke_path(d, P['white'], 10))
    ex2 = cx - r * math.cos(t)
    tx, ty = math.sin(t), math.cos(t)
    tx, ty = -tx * -1, ty
    tx, ty = (-0.866, 0.5)  # counter-clockwise travel at the top-left end
    px, py = -ty, tx
    head = [(ex2 + tx * 20, ey + ty * 20), (ex2 - tx * 4 + px * 18, ey - ty * 4 + py * 18), (ex2 - tx * 4 - px * 18, ey - ty * 4 - py * 18)]
    s.add(path(parts.rpoly_d(head, 4), P['white'], dk(P['orange'], 0.6), 5))


@sprite('settings/btn_close', 140, 140)
def _close(s):
    s.add(parts.round_button(s, 70, 66, 58, P['coral']))
    o = dk(P['coral'], 0.55)
    s.add(line(50, 46, 90, 86, o, 26), line(90, 46, 50, 86, o, 26), line(50, 46, 90, 86, P['white'], 14),
          line(90, 46, 50, 86, P['white'], 14))


def clock(cx, cy, r, face, rim):
    return [circle(cx, cy, r, face, rim, 6), line(cx, cy, cx, cy - r * 0.62, rim, 6), line(cx, cy, cx + r * 0.45, cy + r * 0.1, rim, 6),
            circle(cx, cy, 4, rim, 'none')]


def delay_button(s, dots):
    """The hint-delay button: a clock and one, two or three dots for a short, middle or long wait; none: off."""
    color = P['yellow'] if dots else P['grey']
    s.add(parts.round_button(s, 70, 66, 58, color))
    rim = dk(color, 0.55)
    s.add(clock(70, 56, 27, P['white'] if dots else P['greyl'], rim))
    for i in range(dots):
        x = 70 + (i - (dots - 1) / 2) * 20
        s.add(circle(x, 101, 7, P['white'], rim, 4))
    if not dots:
        s.add(cross(98, 96, 13))


for _i, _dots in enumerate((1, 2, 3, 0)):
    sprite('settings/hint_delay_%d' % _i, 140, 140)(lambda s, d=_dots: delay_button(s, d))


def snail(cx, cy, body, shell, o):
    return [path('M %s %s Q %s %s %s %s L %s %s Q %s %s %s %s Z' % (
        n(cx - 40), n(cy + 22), n(cx - 44), n(cy + 8), n(cx - 30), n(cy + 6), n(cx + 36), n(cy + 6),
        n(cx + 44), n(cy + 22), n(cx + 30), n(cy + 22)), body, o, 5),
        line(cx - 34, cy + 8, cx - 40, cy - 14, o, 4), line(cx - 26, cy + 8, cx - 26, cy - 16, o, 4),
        circle(cx - 40, cy - 16, 4, o, 'none'), circle(cx - 26, cy - 18, 4, o, 'none'),
        circle(cx + 8, cy - 8, 24, shell, o, 5),
        stroke_path('M %s %s A 12 12 0 1 1 %s %s A 6 6 0 1 1 %s %s' % (
            n(cx + 8), n(cy - 8), n(cx + 20), n(cy - 8), n(cx + 8), n(cy - 8)), o, 4)]


@sprite('settings/calm_on', 140, 140)
def _calm_on(s):
    s.add(parts.round_button(s, 70, 66, 58, P['teal']))
    s.add(snail(72, 70, P['yellowl'], P['pink'], dk(P['teal'], 0.5)))
    # A tick where the off picture has its cross, covering it: the toggle lays this one over that one.
    s.add(circle(100, 98, 25, P['grass'], dk(P['grass'], 0.6), 5), parts.check_mark(100, 98, 12))


@sprite('settings/calm_off', 140, 140)
def _calm_off(s):
    s.add(parts.round_button(s, 70, 66, 58, P['grey']))
    s.add(snail(72, 70, P['greyl'], P['greyl'], P['greyd']))
    s.add(cross(100, 98, 12))
