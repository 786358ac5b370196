"""ads/: the house-ad card, banner strip, cross-promotion panel, more-games panel and their buttons."""
from svgkit import P, dk, lt, n, circle, rect, path, line, stroke_path, g, shadow, hl, sprite
import parts


def _cross(cx, cy, s, color=P['white']):
    d1 = 'M %s %s L %s %s' % (n(cx - s), n(cy - s), n(cx + s), n(cy + s))
    d2 = 'M %s %s L %s %s' % (n(cx + s), n(cy - s), n(cx - s), n(cy + s))
    return [stroke_path(d1, dk(P['coral'], 0.6), s * 0.62), stroke_path(d2, dk(P['coral'], 0.6), s * 0.62),
            stroke_path(d1, color, s * 0.36), stroke_path(d2, color, s * 0.36)]


@sprite('ads/btn_close', 120, 120)
def _close(s):
    s.add(parts.round_button(s, 60, 56, 50, P['coral']))
    s.add(_cross(60, 56, 20))


@sprite('ads/badge', 100, 56)
def _badge(s):
    s.add(rect(6, 6, 88, 44, 22, P['yellow'], dk(P['yellow'])))
    s.add('<text x="50" y="39" font-family="sans-serif" font-weight="bold" font-size="30" text-anchor="middle" fill="%s">Ad</text>' % P['ink'])


@sprite('ads/card_frame', 1000, 620)
def _card_frame(s):
    s.add(parts.card(10, 10, 980, 590, P['cream'], P['lav'], 48))


@sprite('ads/banner_strip', 500, 100)
def _banner(s):
    s.add(rect(6, 6, 488, 88, 30, P['cream'], P['lav']))
    s.add(rect(14, 12, 472, 20, 10, P['white'], 'none', extra='fill-opacity="0.5"'))


@sprite('ads/more_panel', 1040, 600)
def _more_panel(s):
    s.add(parts.card(10, 10, 1020, 570, P['lavl'], P['lav'], 48))


@sprite('ads/tile_frame', 230, 230)
def _tile_frame(s):
    s.add(rect(8, 8, 214, 214, 34, P['white'], P['lav']))


@sprite('ads/tile_loading', 200, 200)
def _tile_loading(s):
    s.add(rect(10, 10, 180, 180, 30, P['greyl'], P['grey'], 6, extra='stroke-dasharray="14 12"'))
    for i, x in enumerate((60, 100, 140)):
        s.add(circle(x, 100, 13, [P['coral'], P['yellow'], P['teal']][i]))


@sprite('ads/dot_0', 120, 40)
def _dot0(s):
    s.add(circle(36, 20, 14, P['teal']), circle(84, 20, 10, P['white'], P['grey'], 4))


@sprite('ads/dot_1', 120, 40)
def _dot1(s):
    s.add(circle(36, 20, 10, P['white'], P['grey'], 4), circle(84, 20, 14, P['teal']))


@sprite('ads/arrow_right', 120, 120)
def _arrow_r(s):
    s.add(parts.round_button(s, 60, 56, 50, P['teal']))
    s.add(parts.arrow_right(62, 56, 26))


@sprite('ads/arrow_left', 120, 120)
def _arrow_l(s):
    s.add(parts.round_button(s, 60, 56, 50, P['teal']))
    s.add(g(parts.arrow_right(0, 0, 26), 'translate(58 56) scale(-1 1)'))


@sprite('ads/btn_more', 140, 140)
def _btn_more(s):
    s.add(parts.round_button(s, 70, 66, 60, P['lav']))
    for i, (x, y) in enumerate(((50, 46), (90, 46), (50, 86), (90, 86))):
        c = [P['coral'], P['yellow'], P['teal'], P['pink']][i]
        s.add(rect(x - 16, y - 16, 32, 32, 9, c, dk(c), 4))
