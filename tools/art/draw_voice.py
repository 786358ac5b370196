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
