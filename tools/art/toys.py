"""The eight toys as plain shapes, so the same geometry draws the toy and its dashed silhouette."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, hl, star_pts, rpoly_d

INK = P['ink']
SIL_FILL = '#EFE9F8'
SIL_EDGE = '#8B7BB0'


def _ball():
    base = [('c', 70, 72, 56, P['coral'])]
    det = [path('M 22 50 Q 70 80 118 50 L 124 70 Q 70 104 16 70 Z', P['yellow'], 'none'),
           path('M 60 16 Q 84 70 60 128 L 80 128 Q 104 70 80 16 Z', P['white'], 'none'),
           circle(70, 72, 56, 'none', dk(P['coral']), 6), hl(48, 42, 14, 8)]
    return base, det


def _teddy():
    c = P['woodl']
    base = [('c', 40, 32, 17, c), ('c', 100, 32, 17, c), ('e', 70, 100, 40, 30, c), ('e', 30, 92, 13, 18, c),
            ('e', 110, 92, 13, 18, c), ('e', 48, 126, 17, 10, c), ('e', 92, 126, 17, 10, c), ('c', 70, 56, 36, c)]
    det = [circle(40, 32, 8, P['pinkl'], 'none'), circle(100, 32, 8, P['pinkl'], 'none'),
           ellipse(70, 104, 22, 16, lt(c, 0.45), 'none'),
           ellipse(70, 68, 16, 11, lt(c, 0.45), dk(c), 4), ellipse(70, 63, 6, 4, INK, 'none'),
           circle(56, 50, 5, INK, 'none'), circle(84, 50, 5, INK, 'none'), stroke_path('M 65 73 Q 70 77 75 73', INK, 3)]
    return base, det


def _car():
    base = [('p', 'M 14 96 L 14 70 Q 14 60 26 58 L 40 56 L 54 28 Q 58 22 66 22 L 96 22 Q 104 22 108 30 L 118 56 '
                  'Q 128 58 128 70 L 128 96 Z', P['sky']),
            ('c', 40, 100, 18, '#4A4458'), ('c', 102, 100, 18, '#4A4458')]
    det = [path('M 60 32 L 84 32 L 84 54 L 50 54 Z', P['skyl'], dk(P['sky']), 4),
           path('M 92 32 Q 98 32 100 36 L 108 54 L 92 54 Z', P['skyl'], dk(P['sky']), 4),
           rect(14, 74, 114, 10, 5, P['white'], 'none', extra='fill-opacity="0.7"'),
           circle(40, 100, 7, P['grey'], 'none'), circle(102, 100, 7, P['grey'], 'none'),
           circle(124, 70, 5, P['yellow'], 'none')]
    return base, det


def _duck():
    y = P['yellow']
    base = [('e', 70, 96, 56, 32, y), ('c', 54, 50, 28, y), ('p', 'M 22 50 Q 6 50 8 60 Q 14 66 32 60 Z', P['orange'])]
    det = [path('M 118 84 Q 132 70 126 92 Z', y, dk(y)), path('M 60 98 Q 84 80 104 96 Q 88 116 66 108 Z', P['yellowl'], dk(y), 4),
           circle(48, 44, 5, INK, 'none'), circle(46, 42, 1.8, P['white'], 'none'),
           ellipse(62, 58, 7, 4, P['coral'], 'none', extra='fill-opacity="0.5"'), hl(44, 32, 8, 4)]
    return base, det


def _block():
    base = [('r', 20, 20, 100, 100, 18, P['teal'])]
    det = [rect(34, 34, 72, 72, 12, lt(P['teal'], 0.3), dk(P['teal']), 4),
           path(rpoly_d(star_pts(70, 72, 26, 13), 3), P['yellow'], dk(P['yellow']), 4), hl(40, 36, 12, 5, -20)]
    return base, det


def _robot():
    gr = P['grey']
    base = [('r', 34, 18, 72, 52, 14, gr), ('r', 26, 70, 88, 50, 14, gr), ('e', 18, 90, 10, 18, gr),
            ('e', 122, 90, 10, 18, gr), ('r', 40, 116, 22, 14, 6, gr), ('r', 78, 116, 22, 14, 6, gr),
            ('c', 70, 10, 8, P['coral'])]
    det = [line(70, 12, 70, 18, dk(gr), 5), rect(44, 28, 52, 30, 10, P['skyl'], dk(gr), 4),
           circle(58, 43, 6, INK, 'none'), circle(82, 43, 6, INK, 'none'),
           rect(46, 82, 48, 24, 8, P['yellow'], dk(P['yellow']), 4), circle(58, 94, 5, P['coral'], 'none'),
           circle(82, 94, 5, P['teal'], 'none')]
    return base, det


def _rocket():
    base = [('p', 'M 70 8 Q 104 36 100 96 L 40 96 Q 36 36 70 8 Z', P['white']),
            ('p', 'M 40 70 L 16 108 L 44 100 Z', P['coral']), ('p', 'M 100 70 L 124 108 L 96 100 Z', P['coral']),
            ('p', 'M 50 96 L 90 96 L 82 112 L 58 112 Z', P['grey']),
            ('p', 'M 58 112 Q 70 140 82 112 Z', P['orange'])]
    det = [path('M 70 8 Q 90 22 96 40 L 44 40 Q 50 22 70 8 Z', P['coral'], 'none'),
           circle(70, 62, 14, P['sky'], dk(P['sky']), 5), hl(66, 58, 5, 3),
           path('M 62 114 Q 70 130 78 114 Z', P['yellow'], 'none')]
    return base, det


def _drum():
    r = P['red']
    base = [('r', 22, 46, 96, 70, 16, r), ('e', 70, 46, 48, 16, P['cream'])]
    det = [path('M 22 60 L 46 110 L 70 60 L 94 110 L 118 60', 'none', P['yellow'], 6),
           rect(22, 104, 96, 14, 7, P['yellowl'], dk(P['yellow']), 4),
           line(92, 10, 60, 40, P['wood'], 7), line(48, 10, 80, 40, P['wood'], 7),
           circle(92, 10, 7, P['woodl'], dk(P['wood']), 4), circle(48, 10, 7, P['woodl'], dk(P['wood']), 4)]
    return base, det


TOYS = [_ball, _teddy, _car, _duck, _block, _robot, _rocket, _drum]


def shape(sh, fill=None, stroke='auto', sw=6, extra=''):
    k = sh[0]
    col = fill or sh[-1]
    if k == 'c':
        return circle(sh[1], sh[2], sh[3], col, stroke, sw, extra)
    if k == 'e':
        return ellipse(sh[1], sh[2], sh[3], sh[4], col, stroke, sw, extra)
    if k == 'r':
        return rect(sh[1], sh[2], sh[3], sh[4], sh[5], col, stroke, sw, extra)
    return path(sh[1], col, stroke, sw, extra)


def toy(i):
    base, det = TOYS[i]()
    return [shape(b) for b in base] + det


def silhouette(i):
    base, _ = TOYS[i]()
    edge = [shape(b, SIL_FILL, SIL_EDGE, 12, 'stroke-dasharray="12 10"') for b in base]
    fill = [shape(b, SIL_FILL, 'none') for b in base]
    return edge + fill
