"""Tiny SVG writer holding the house style: palette, soft darker outlines, flat shadows."""
import math

P = {
    'sky': '#8ED6FF', 'skyl': '#CDEEFF', 'skyd': '#5FB8EE',
    'grass': '#7DD35A', 'grassd': '#5CB63E', 'grassl': '#A6E77F',
    'yellow': '#FFD43B', 'yellowl': '#FFE98A', 'orange': '#FFA23B',
    'coral': '#FF7F6E', 'corall': '#FFB3A6',
    'teal': '#2EC4B6', 'teall': '#7FE0D6',
    'lav': '#B9A3E8', 'lavl': '#DCD0F5',
    'cream': '#FFF4DC', 'creamd': '#F3E2BD',
    'wood': '#C98B52', 'woodl': '#E3AE72', 'woodd': '#A86F3E',
    'pink': '#FF9EC7', 'pinkl': '#FFCFE3',
    'skin': '#FFD2AE', 'grey': '#B8BEC8', 'greyl': '#DDE2E9', 'greyd': '#8D95A3',
    'white': '#FFFFFF', 'ink': '#3B2F4A', 'shadow': '#2B2340',
    'red': '#F25C54', 'blue': '#5C9DF2', 'brown': '#8A5A2E',
}

SW = 6


def _hex(c):
    c = c.lstrip('#')
    return [int(c[i:i + 2], 16) for i in (0, 2, 4)]


def _fmt(rgb):
    return '#%02X%02X%02X' % tuple(max(0, min(255, int(round(v)))) for v in rgb)


def dk(c, f=0.65):
    """Darker shade of a colour: the outline of a fill."""
    if not c.startswith('#'):
        return P['ink']
    return _fmt([v * f for v in _hex(c)])


def lt(c, f=0.4):
    """Lighter shade, mixed toward white."""
    return _fmt([v + (255 - v) * f for v in _hex(c)])


def n(v):
    return ('%.1f' % v).rstrip('0').rstrip('.')


def st(fill, stroke='auto', sw=SW, extra=''):
    if stroke == 'auto':
        stroke = dk(fill)
    a = 'fill="%s"' % fill
    if stroke:
        a += ' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, n(sw))
    if extra:
        a += ' ' + extra
    return a


def circle(cx, cy, r, fill, stroke='auto', sw=SW, extra=''):
    return '<circle cx="%s" cy="%s" r="%s" %s/>' % (n(cx), n(cy), n(r), st(fill, stroke, sw, extra))


def ellipse(cx, cy, rx, ry, fill, stroke='auto', sw=SW, extra=''):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" %s/>' % (n(cx), n(cy), n(rx), n(ry), st(fill, stroke, sw, extra))


def rect(x, y, w, h, rx, fill, stroke='auto', sw=SW, extra=''):
    return '<rect x="%s" y="%s" width="%s" height="%s" rx="%s" %s/>' % (
        n(x), n(y), n(w), n(h), n(rx), st(fill, stroke, sw, extra))


def path(d, fill, stroke='auto', sw=SW, extra=''):
    return '<path d="%s" %s/>' % (d, st(fill, stroke, sw, extra))


def poly(pts, fill, stroke='auto', sw=SW, extra=''):
    return '<polygon points="%s" %s/>' % (' '.join('%s,%s' % (n(x), n(y)) for x, y in pts), st(fill, stroke, sw, extra))


def line(x1, y1, x2, y2, color, sw=SW, extra=''):
    return '<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="%s" stroke-linecap="round" %s/>' % (
        n(x1), n(y1), n(x2), n(y2), color, n(sw), extra)


def stroke_path(d, color, sw=SW, extra=''):
    return '<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round" %s/>' % (
        d, color, n(sw), extra)


def g(children, transform='', extra=''):
    t = ' transform="%s"' % transform if transform else ''
    e = ' ' + extra if extra else ''
    return '<g%s%s>%s</g>' % (t, e, ''.join(flat(children)))


def flat(items):
    out = []
    for it in items:
        if isinstance(it, (list, tuple)):
            out.extend(flat(it))
        elif it:
            out.append(it)
    return out


def shadow(cx, cy, rx, ry, op=0.18):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" fill-opacity="%s"/>' % (
        n(cx), n(cy), n(rx), n(ry), P['shadow'], op)


def hl(cx, cy, rx, ry, rot=-30, op=0.45):
    """Flat highlight on the upper left of a round shape."""
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" fill-opacity="%s" transform="rotate(%s %s %s)"/>' % (
        n(cx), n(cy), n(rx), n(ry), op, n(rot), n(cx), n(cy))


def star_pts(cx, cy, R, r=None, k=5, rot=-90):
    if r is None:
        r = R * 0.5
    pts = []
    for i in range(2 * k):
        a = math.radians(rot + i * 180.0 / k)
        rr = R if i % 2 == 0 else r
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pts


def star(cx, cy, R, fill=None, r=None, sw=SW, rot=-90, stroke='auto'):
    fill = fill or P['yellow']
    return poly(star_pts(cx, cy, R, r or R * 0.52, 5, rot), fill, stroke, sw)


def heart_d(cx, cy, s):
    """Heart path centred on (cx, cy), about 2s wide."""
    return ('M %s %s C %s %s %s %s %s %s C %s %s %s %s %s %s C %s %s %s %s %s %s C %s %s %s %s %s %s Z' % tuple(
        n(v) for v in (
            cx, cy + 0.9 * s,
            cx - 0.2 * s, cy + 0.7 * s, cx - 1.0 * s, cy + 0.25 * s, cx - 1.0 * s, cy - 0.3 * s,
            cx - 1.0 * s, cy - 0.9 * s, cx - 0.25 * s, cy - 1.05 * s, cx, cy - 0.5 * s,
            cx + 0.25 * s, cy - 1.05 * s, cx + 1.0 * s, cy - 0.9 * s, cx + 1.0 * s, cy - 0.3 * s,
            cx + 1.0 * s, cy + 0.25 * s, cx + 0.2 * s, cy + 0.7 * s, cx, cy + 0.9 * s)))


def rpoly_d(pts, r):
    """Closed path through pts with every corner rounded by radius r."""
    out = []
    k = len(pts)
    for i in range(k):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % k]
        def toward(a, b, d):
            dx, dy = b[0] - a[0], b[1] - a[1]
            L = math.hypot(dx, dy) or 1
            d = min(d, L / 2)
            return (a[0] + dx / L * d, a[1] + dy / L * d)
        a = toward(p1, p0, r)
        b = toward(p1, p2, r)
        out.append(('L' if out else 'M') + ' %s %s Q %s %s %s %s' % (n(a[0]), n(a[1]), n(p1[0]), n(p1[1]), n(b[0]), n(b[1])))
    return ' '.join(out) + ' Z'


def arc_pts(cx, cy, rx, ry, a0, a1, steps=24):
    return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * i / steps)),
             cy + ry * math.sin(math.radians(a0 + (a1 - a0) * i / steps))) for i in range(steps + 1)]


class Svg:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self._gid = 0

    def add(self, *items):
        for it in items:
            if isinstance(it, (list, tuple)):
                self.add(*it)
            elif it:
                self.body.append(it)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        self._gid += 1
        gid = 'g%d' % self._gid
        s = ''.join('<stop offset="%s" stop-color="%s"/>' % (n(o), c) for o, c in stops)
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>' % (
            gid, n(x1), n(y1), n(x2), n(y2), s))
        return 'url(#%s)' % gid

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5):
        self._gid += 1
        gid = 'g%d' % self._gid
        s = ''.join('<stop offset="%s" stop-color="%s"/>' % (n(o), c) for o, c in stops)
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s">%s</radialGradient>' % (
            gid, n(cx), n(cy), n(r), s))
        return 'url(#%s)' % gid

    def text(self):
        head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (
            self.w, self.h, self.w, self.h)
        defs = '<defs>%s</defs>' % ''.join(self.defs) if self.defs else ''
        return '<?xml version="1.0" encoding="UTF-8"?>\n' + head + defs + '\n' + '\n'.join(self.body) + '\n</svg>\n'


REGISTRY = []


def sprite(name, w, h):
    def deco(fn):
        REGISTRY.append((name, w, h, fn))
        return fn
    return deco
