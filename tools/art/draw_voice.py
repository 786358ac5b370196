"""The voices: the speaker button beside a spoken line, and the voice volume button of the settings."""
from svgkit import P, dk, n, circle, ellipse, path, line, stroke_path, sprite
import parts


def speaker_icon(cx, cy, color, outline, waves):
    out = [path('M %s %s L %s %s L %s %s L %s %s L %s %s L %s %s Z' % (
        n(cx - 30), n(cy - 13), n(cx - 14), n(cy - 13), n(cx + 6), n(cy - 32), n(cx + 6), n(cy + 32),
        n(cx - 14), n(cy + 13), n(cx - 30), n(cy + 13)), color, outline, 6)]
    for r in (17, 31)[:waves]:
        d = 'M %s %s A %s %s 0 0 1 %s %s' % (n(cx + 10 + r * 0.6), n(cy - r * 0.8), r, r, n(cx + 10 + r * 0.6), n(cy + r * 0.8))
        out += [stroke_path(d, outline, 14), stroke_path(d, color, 6)]
    return out


@sprite('cast/speaker_button', 140, 140)
def _speaker_button(s):
    s.add(parts.round_button(s, 70, 66, 58, P['yellow']))
    s.add(speaker_icon(62, 66, P['white'], dk(P['yellow'], 0.55), 2))


def talking_face(cx, cy, color, outline):
    """A round face in profile-free front view with an open, talking mouth."""
    return [circle(cx, cy, 26, color, outline, 6),
            circle(cx - 9, cy - 7, 4, P['ink'], 'none'), circle(cx + 9, cy - 7, 4, P['ink'], 'none'),
            ellipse(cx, cy + 10, 9, 7, P['coral'], dk(P['coral'], 0.6), 4)]


def voice_button(s, waves):
    color = P['pink'] if waves else P['grey']
    o = dk(color, 0.5)
    s.add(parts.round_button(s, 70, 66, 58, color))
    s.add(talking_face(54, 66, P['white'] if waves else P['greyl'], o))
    for i in range(waves):
        r = 12 + i * 11
        d = 'M %s %s A %s %s 0 0 1 %s %s' % (n(80 + r * 0.5), n(66 - r * 0.8), r, r, n(80 + r * 0.5), n(66 + r * 0.8))
        s.add(stroke_path(d, o, 12), stroke_path(d, P['white'], 5))
    if not waves:
        s.add(line(82, 52, 106, 80, dk(P['coral'], 0.7), 18), line(106, 52, 82, 80, dk(P['coral'], 0.7), 18),
              line(82, 52, 106, 80, P['coral'], 9), line(106, 52, 82, 80, P['coral'], 9))


# One picture per step of the voice button, loudest first: three waves, two, one, off.
for step, waves in enumerate((3, 2, 1, 0)):
    sprite('settings/voice_%d' % step, 140, 140)(lambda s, w=waves: voice_button(s, w))


@sprite('panels/grown_up', 120, 140)
def _grown_up(s):
    """A grown-up holding a child's hand: beside the gate's words, for a child who cannot read them."""
    s.add(ellipse(60, 130, 50, 7, P['shadow'], 'none', 0, 'fill-opacity="0.18"'))
    # the grown-up: tall, lavender coat
    s.add(path('M 22 128 L 26 62 Q 28 48 42 48 L 54 48 Q 68 48 70 62 L 74 128 Z', P['lav'], dk(P['lav']), 6))
    s.add(circle(48, 28, 18, P['skin'], dk(P['skin']), 6))
    s.add(circle(42, 26, 2.5, P['ink'], 'none'), circle(54, 26, 2.5, P['ink'], 'none'),
          stroke_path('M 42 34 Q 48 39 54 34', P['ink'], 3))
    # the child: small, teal, hand in hand
    s.add(stroke_path('M 70 92 L 84 98', dk(P['skin']), 10), stroke_path('M 70 92 L 84 98', P['skin'], 5))
    s.add(path('M 80 128 L 82 100 Q 84 92 92 92 L 98 92 Q 106 92 108 100 L 110 128 Z', P['teal'], dk(P['teal']), 6))
    s.add(circle(95, 78, 12, P['skin'], dk(P['skin']), 5))
    s.add(circle(91, 77, 2, P['ink'], 'none'), circle(99, 77, 2, P['ink'], 'none'))
