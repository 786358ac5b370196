"""activity/: hint pop-ups, draggable items, targets, next/door buttons (the rooms are under places/ and chores/)."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts


def popup(s, i, icon=True):
    c = parts.GRADE_COLORS[i]
    s.add(shadow(300, 388, 250, 10, 0.15))
    s.add(path('M 60 16 L 540 16 Q 584 16 584 60 L 584 300 Q 584 344 540 344 L 200 344 L 150 392 L 150 344 L 60 344 '
               'Q 16 344 16 300 L 16 60 Q 16 16 60 16 Z', P['white'], dk(c, 0.75), 8))
    s.add(rect(40, 40, 520, 280, 30, lt(c, 0.6), 'none'))
    s.add(circle(170, 180, 110, lt(c, 0.25), dk(c, 0.8)))
    if icon:
        s.add(g(parts.GRADE_ICONS[i](), 'translate(170 186) scale(0.9)'))
    for k in range(3):
        s.add(circle(318 + k * 30, 180, 9, dk(c, 0.8), 'none'))
    s.add(parts.shine_star(450, 180, 70))
    s.add(star(520, 90, 20, P['yellow'], sw=4), star(400, 270, 16, P['yellow'], sw=4))


for _i in range(4):
    sprite('activity/popup_grade_%d' % _i, 600, 400)(lambda s, i=_i: popup(s, i))
    # The same card in the grade's colours with its circle left empty for the activity's own picture.
    sprite('activity/hint_card_%d' % _i, 600, 400)(lambda s, i=_i: popup(s, i, icon=False))


@sprite('activity/step_apple', 180, 180)
def _apple(s):
    s.add(shadow(90, 160, 56, 10), g(parts.apple(), 'translate(90 96)'))


@sprite('activity/step_toy', 180, 180)
def _toy(s):
    s.add(shadow(90, 164, 60, 10), g(parts.teddy(), 'translate(90 92) scale(0.95)'))


@sprite('activity/step_sock', 180, 180)
def _sock(s):
    s.add(shadow(96, 162, 50, 8), g(parts.sock(), 'translate(84 88)'))


@sprite('activity/step_cup', 180, 180)
def _cup(s):
    s.add(shadow(92, 160, 60, 10), g(parts.cup(), 'translate(78 96) scale(1.05)'))


@sprite('activity/target_basket', 320, 260)
def _basket(s):
    s.add(parts.basket(160, 150, 270, 150))


@sprite('activity/target_box', 320, 260)
def _box(s):
    s.add(parts.box(160, 160, 240, 170))


@sprite('activity/btn_next', 220, 220)
def _next(s):
    s.add(parts.round_button(s, 110, 104, 96, P['grass']))
    s.add(parts.arrow_right(114, 104, 56, P['white'], dk(P['grass'], 0.55)))


@sprite('activity/btn_door', 180, 240)
def _door(s):
    s.add(shadow(90, 232, 80, 8))
    s.add(parts.door(10, 10, 160, 222, P['teal'], P['wood']))
    s.add(parts.arrow_right(88, 118, 26, P['yellow']))


@sprite('activity/slide_panel', 500, 300)
def _slide(s):
    s.add(parts.card(10, 10, 480, 270, P['cream'], P['sky'], 44))
    s.add(rect(60, 130, 380, 30, 15, P['creamd'], 'none'))
    s.add(circle(120, 145, 34, P['yellow']), parts.arrow_right(300, 145, 40, P['sky']))
