"""cooking/: pans, stove, bowl, ingredients, plate, progress bar, the finished cake and pancakes."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts

INK = P['ink']
METAL = '#9EA7B8'


@sprite('cooking/pan', 320, 220)
def _pan(s):
    s.add(shadow(130, 186, 110, 12))
    s.add(rect(200, 112, 116, 28, 14, P['wood']), circle(296, 126, 6, P['woodl'], 'none'))
    s.add(path('M 20 110 L 240 110 L 226 160 Q 222 174 206 174 L 54 174 Q 38 174 34 160 Z', '#5C5670', '#3A3548'))
    s.add(ellipse(130, 110, 112, 32, '#6E6884', '#3A3548'), ellipse(130, 112, 90, 22, '#4A4458', 'none'))
    s.add(hl(70, 100, 20, 6, -5, 0.3))


@sprite('cooking/pot', 320, 220)
def _pot(s):
    s.add(shadow(160, 204, 120, 12))
    s.add(rect(14, 86, 60, 24, 12, METAL), rect(246, 86, 60, 24, 12, METAL))
    s.add(rect(50, 70, 220, 130, 30, P['coral']))
    s.add(rect(40, 56, 240, 30, 15, lt(P['coral'], 0.25)))
    s.add(rect(70, 110, 180, 24, 12, lt(P['coral'], 0.35), 'none'))
    s.add(parts.heart(160, 156, 18, P['white'], 4), hl(76, 100, 8, 18, 0, 0.4))
    for x in (120, 160, 200):
        s.add(stroke_path('M %d 42 Q %d 28 %d 16 Q %d 4 %d -8' % (x, x - 10, x, x + 10, x), P['white'], 8, 'stroke-opacity="0.7"'))


@sprite('cooking/stove', 600, 260)
def _stove(s):
    s.add(shadow(300, 250, 280, 10))
    s.add(rect(10, 60, 580, 184, 30, P['white'], '#B9C2CF'))
    s.add(rect(10, 40, 580, 50, 24, '#4A4458', '#2C2836'))
    for x in (160, 440):
        s.add(ellipse(x, 64, 110, 20, '#2C2836', 'none'), ellipse(x, 62, 80, 12, '#6E6884', 'none'))
    s.add(rect(60, 120, 480, 100, 20, '#E4E9F0', '#B9C2CF', 5), rect(90, 140, 420, 60, 14, '#4A4458', '#2C2836', 5))
    s.add(rect(110, 150, 120, 14, 7, '#FFFFFF', 'none', extra='fill-opacity="0.2"'))
    for x in (100, 500):
        s.add(circle(x, 104, 12, P['grey']))


def _stove_btn(s, on):
    c = P['coral'] if on else P['grey']
    s.add(parts.round_button(s, 90, 86, 76, c))
    fl = P['yellow'] if on else P['greyl']
    s.add(path('M 90 30 Q 126 70 118 106 Q 112 134 90 138 Q 68 134 62 106 Q 56 74 78 56 Q 80 80 92 84 Q 86 58 90 30 Z',
               P['orange'] if on else P['greyl'], dk(c, 0.6)))
    s.add(path('M 90 84 Q 108 102 102 120 Q 96 132 90 132 Q 80 130 78 118 Q 76 104 90 84 Z', fl, 'none'))


sprite('cooking/btn_stove_off', 180, 180)(lambda s: _stove_btn(s, False))
sprite('cooking/btn_stove_on', 180, 180)(lambda s: _stove_btn(s, True))


@sprite('cooking/bowl', 300, 200)
def _bowl(s):
    s.add(shadow(150, 188, 110, 10))
    s.add(path('M 16 70 L 284 70 Q 278 180 150 184 Q 22 180 16 70 Z', P['sky']))
    s.add(ellipse(150, 70, 134, 26, lt(P['sky'], 0.35), dk(P['sky'])), ellipse(150, 74, 112, 16, P['cream'], 'none'))
    s.add(path('M 40 110 Q 150 140 260 110', 'none', P['white'], 10, 'stroke-opacity="0.6"'))
    s.add(hl(56, 112, 8, 20, 30, 0.4))


@sprite('cooking/egg', 160, 160)
def _egg(s):
    s.add(shadow(80, 146, 44, 8))
    s.add(path('M 80 16 C 124 16 136 90 132 108 C 126 136 104 146 80 146 C 56 146 34 136 28 108 C 24 90 36 16 80 16 Z', P['cream'],
               '#C9A877'))
    s.add(hl(60, 56, 10, 22, 20, 0.7), circle(104, 92, 5, '#E9D6B0', 'none'), circle(94, 118, 4, '#E9D6B0', 'none'))


def _sack(s, color, label):
    s.add(shadow(80, 148, 56, 8))
    s.add(path('M 36 40 L 124 40 Q 144 90 134 136 Q 130 146 118 146 L 42 146 Q 30 146 26 136 Q 16 90 36 40 Z', color))
    s.add(path('M 36 40 L 50 16 L 66 34 L 80 14 L 94 34 L 110 16 L 124 40 Z', color))
    s.add(rect(50, 70, 60, 50, 14, P['white'], dk(color, 0.8), 4))
    s.add(label)


@sprite('cooking/flour', 160, 160)
def _flour(s):
    _sack(s, P['woodl'], [path('M 80 76 Q 60 90 64 110 L 96 110 Q 100 90 80 76 Z', P['yellowl'], dk(P['yellow'], 0.75), 4),
                          line(80, 84, 80, 106, dk(P['yellow'], 0.75), 3)])


@sprite('cooking/sugar', 160, 160)
def _sugar(s):
    _sack(s, P['pinkl'], [rect(66, 80, 14, 14, 3, P['white'], '#9FB4CC', 3), rect(82, 80, 14, 14, 3, P['white'], '#9FB4CC', 3),
                          rect(74, 96, 14, 14, 3, P['white'], '#9FB4CC', 3)])


@sprite('cooking/milk', 160, 160)
def _milk(s):
    s.add(shadow(80, 148, 48, 8))
    s.add(path('M 40 50 L 80 20 L 120 50 L 120 140 Q 120 146 114 146 L 46 146 Q 40 146 40 140 Z', P['white'], '#9FB4CC'))
    s.add(path('M 40 50 L 80 20 L 120 50 Z', P['sky'], dk(P['sky'])), rect(68, 8, 24, 20, 6, P['sky']))
    s.add(rect(40, 76, 80, 50, 0, P['sky'], 'none'))
    s.add(path('M 56 110 Q 62 92 80 94 Q 98 92 104 110 Z', P['white'], 'none'), circle(70, 96, 4, INK, 'none'),
          circle(90, 96, 4, INK, 'none'))
    s.add(rect(40, 50, 80, 96, 6, 'none', '#9FB4CC', 6))


@sprite('cooking/plate', 260, 120)
def _plate(s):
    s.add(shadow(130, 100, 116, 12))
    s.add(ellipse(130, 60, 122, 40, P['white'], '#B9C2CF'), ellipse(130, 60, 86, 24, '#F1F4F8', '#D6DDE6', 4))
    s.add(ellipse(130, 60, 104, 32, 'none', P['sky'], 4, 'stroke-dasharray="6 10"'))


sprite('cooking/progress_back', 400, 50)(lambda s: s.add(parts.bar(s, 400, 50, None)))
sprite('cooking/progress_fill', 400, 50)(lambda s: s.add(parts.bar(s, 400, 50, P['orange'])))


def big_cake(cream=True, candles=True, berries=True, cx=200, base=340, k=1.0):
    """Two-tier cake standing on y = base."""
    out = [shadow(cx, base + 10 * k, 170 * k, 18 * k),
           ellipse(cx, base, 176 * k, 30 * k, P['white'], '#B9C2CF'),
           rect(cx - 150 * k, base - 120 * k, 300 * k, 116 * k, 40 * k, P['woodl']),
           rect(cx - 150 * k, base - 90 * k, 300 * k, 14 * k, 7 * k, P['cream'], 'none'),
           rect(cx - 104 * k, base - 214 * k, 208 * k, 100 * k, 34 * k, P['woodl']),
           rect(cx - 104 * k, base - 182 * k, 208 * k, 14 * k, 7 * k, P['cream'], 'none')]
    if cream:
        for top, w in ((base - 120 * k, 150 * k), (base - 214 * k, 104 * k)):
            d = 'M %s %s' % (n(cx - w), n(top + 34 * k))
            steps = 6
            for i in range(steps):
                x0 = cx - w + 2 * w * i / steps
                d += ' Q %s %s %s %s' % (n(x0 + w / steps), n(top + 64 * k), n(x0 + 2 * w / steps), n(top + 34 * k))
            d += ' L %s %s Q %s %s %s %s L %s %s Q %s %s %s %s Z' % (
                n(cx + w), n(top + 24 * k), n(cx + w), n(top - 2 * k), n(cx + w - 30 * k), n(top - 2 * k),
                n(cx - w + 30 * k), n(top - 2 * k), n(cx - w), n(top - 2 * k), n(cx - w), n(top + 24 * k))
            out.append(path(d, P['pink'], dk(P['pink'])))
            out.append(hl(cx - w * 0.6, top + 12 * k, 18 * k, 6 * k, 0, 0.6))
    if berries:
        for x, y in ((-120, -110), (-60, -116), (0, -118), (60, -116), (120, -110)):
            out += [path('M %s %s Q %s %s %s %s Q %s %s %s %s Z' % (
                n(cx + x * k - 14 * k), n(base + y * k - 4 * k), n(cx + x * k), n(base + y * k + 30 * k), n(cx + x * k + 14 * k),
                n(base + y * k - 4 * k), n(cx + x * k), n(base + y * k - 14 * k), n(cx + x * k - 14 * k), n(base + y * k - 4 * k)),
                P['red'], dk(P['red'])),
                path('M %s %s L %s %s L %s %s Z' % (n(cx + x * k - 8 * k), n(base + y * k - 8 * k), n(cx + x * k), n(base + y * k - 18 * k),
                                                    n(cx + x * k + 8 * k), n(base + y * k - 8 * k)), P['grass'], dk(P['grass']), 4)]
    if candles:
        for x, c in ((-60, P['sky']), (0, P['yellow']), (60, P['teal'])):
            X = cx + x * k
            out += [rect(X - 9 * k, base - 280 * k, 18 * k, 66 * k, 7 * k, c),
                    line(X - 8 * k, base - 262 * k, X + 8 * k, base - 270 * k, P['white'], 4),
                    line(X - 8 * k, base - 242 * k, X + 8 * k, base - 250 * k, P['white'], 4),
                    path('M %s %s Q %s %s %s %s Q %s %s %s %s Z' % (
                        n(X), n(base - 322 * k), n(X + 14 * k), n(base - 298 * k), n(X), n(base - 286 * k),
                        n(X - 14 * k), n(base - 298 * k), n(X), n(base - 322 * k)), P['orange'], dk(P['orange'], 0.8), 4)]
    return out


@sprite('cooking/final_cake', 500, 400)
def _final_cake(s):
    s.add(big_cake(True, True, True, 250, 356, 0.95))
    s.add(star(50, 80, 24, P['yellow'], sw=4), star(450, 110, 20, P['yellow'], sw=4))


@sprite('cooking/final_pancakes', 500, 400)
def _final_pancakes(s):
    s.add(shadow(250, 362, 200, 18))
    s.add(ellipse(250, 340, 210, 38, P['white'], '#B9C2CF'), ellipse(250, 340, 160, 24, '#F1F4F8', 'none'))
    for k in range(5):
        y = 320 - k * 40
        s.add(ellipse(250, y, 150, 34, P['woodl'], P['wood']), ellipse(250, y - 8, 144, 24, '#F2C48C', 'none'))
    s.add(path('M 130 150 Q 250 110 370 150 Q 380 176 360 180 Q 350 220 336 182 Q 290 196 250 190 Q 230 240 214 192 '
               'Q 160 186 140 178 Q 120 170 130 150 Z', '#C8742E', '#8A4A1A'))
    s.add(rect(224, 100, 52, 36, 10, P['yellowl'], dk(P['yellow'], 0.75)), hl(238, 110, 8, 4, 0, 0.7))
    for x, y in ((180, 150), (320, 152)):
        s.add(circle(x, y, 16, P['red'], dk(P['red'])))
    s.add(star(60, 90, 22, P['yellow'], sw=4), star(440, 80, 26, P['yellow'], sw=4))
