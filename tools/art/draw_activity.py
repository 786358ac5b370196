"""activity/: the four grade rooms, hint pop-ups, draggable items, targets, next/door buttons."""
from svgkit import P, dk, lt, n, circle, ellipse, rect, path, poly, line, stroke_path, g, shadow, hl, star, sprite
import parts


def _floor(s, y, color):
    s.add(rect(-10, y, 1300, 740 - y, 0, color, dk(color, 0.85)))
    for k, yy in enumerate(range(y + 40, 720, 50)):
        s.add(line(0, yy, 1280, yy, dk(color, 0.88), 4))


@sprite('activity/bg_grade_0', 1280, 720)
def _kitchen(s):
    s.add(rect(0, 0, 1280, 720, 0, '#E4F6F2', 'none'))
    for x in range(0, 1280, 64):
        for y in range(200, 420, 64):
            s.add(rect(x + 4, y + 4, 56, 56, 10, '#FFFFFF', '#C4E7E1', 3))
    s.add(parts.window(500, 40, 280, 170))
    s.add(parts.puff_cloud(590, 110, 110))
    s.add(rect(-10, 420, 1300, 24, 10, P['woodl']))
    s.add(rect(-10, 444, 1300, 276, 0, P['teal']))
    for x in range(20, 1280, 210):
        s.add(rect(x, 470, 180, 220, 18, lt(P['teal'], 0.2), dk(P['teal'], 0.8)))
        s.add(rect(x + 70, 490, 40, 12, 6, P['yellow'], dk(P['yellow'])))
    # shelf with jars and a hanging lamp
    s.add(rect(60, 140, 340, 18, 8, P['wood']))
    for x, c in ((100, P['coral']), (180, P['yellow']), (260, P['lav']), (340, P['grass'])):
        s.add(rect(x - 28, 80, 56, 60, 14, lt(c, 0.5), dk(c)), rect(x - 30, 70, 60, 18, 8, c))
    s.add(line(1000, 0, 1000, 90, P['greyd'], 5), path('M 940 150 Q 940 90 1000 90 Q 1060 90 1060 150 Z', P['coral']),
          ellipse(1000, 154, 22, 10, P['yellowl'], dk(P['yellow'])))
    # No painted apple on the counter: it would read as a second one beside the apple to carry.
    s.add(g(parts.cup(P['yellow']), 'translate(880 380) scale(0.6)'))


@sprite('activity/bg_grade_1', 1280, 720)
def _garden(s):
    s.add(parts.sky_rect(s))
    s.add(parts.sun(1120, 110, 70), parts.puff_cloud(300, 120, 220), parts.puff_cloud(760, 90, 160))
    s.add(parts.hills(s, 420))
    for x in range(0, 1300, 56):
        s.add(path('M %d 500 L %d 390 L %d 372 L %d 390 L %d 500 Z' % (x, x, x + 20, x + 40, x + 40), P['woodl']))
    s.add(rect(-10, 410, 1300, 18, 8, P['woodl']), rect(-10, 460, 1300, 18, 8, P['woodl']))
    s.add(rect(-10, 490, 1300, 240, 0, P['grass'], dk(P['grass'], 0.8)))
    s.add(parts.tree(140, 520, 1.3), parts.tree(1150, 520, 1.1, P['grass']))
    for i, x in enumerate(range(300, 1050, 70)):
        c = [P['pink'], P['yellow'], P['coral'], P['lav']][i % 4]
        s.add(line(x, 540, x, 500, P['grassd'], 6), parts.flower(x, 494, 20, c))
    s.add(ellipse(640, 650, 260, 40, P['woodl'], P['wood']), ellipse(400, 610, 60, 14, P['woodl'], P['wood']),
          ellipse(900, 612, 60, 14, P['woodl'], P['wood']))


@sprite('activity/bg_grade_2', 1280, 720)
def _garage(s):
    s.add(rect(0, 0, 1280, 720, 0, '#D7DCE6', 'none'))
    for y in range(0, 500, 60):
        s.add(line(0, y, 1280, y, '#C5CBD7', 4))
    s.add(rect(420, 60, 440, 330, 24, P['wood']), rect(436, 76, 408, 298, 16, P['woodl']))
    for x in range(460, 840, 40):
        for y in range(100, 370, 40):
            s.add(circle(x, y, 4, P['wood'], 'none'))
    # tools on the board
    s.add(g([rect(-8, -60, 16, 90, 8, P['coral']), rect(-20, -80, 40, 30, 10, P['grey'])], 'translate(520 220) rotate(-10)'),
          g([rect(-8, -70, 16, 120, 8, P['grey']), circle(0, -74, 18, P['grey'])], 'translate(620 220)'),
          g([rect(-8, -40, 16, 90, 8, P['yellow']), rect(-5, -90, 10, 54, 4, P['grey'])], 'translate(720 230)'),
          g([rect(-30, -30, 60, 60, 10, P['teal'])], 'translate(800 300)'))
    # tyre stack and shelf
    for k in range(3):
        s.add(ellipse(140, 470 - k * 50, 100, 34, '#4A4458', '#2C2836'), ellipse(140, 462 - k * 50, 40, 12, '#2C2836', 'none'))
    s.add(rect(960, 180, 260, 18, 8, P['wood']), rect(960, 320, 260, 18, 8, P['wood']))
    s.add(rect(980, 120, 70, 60, 10, P['coral']), rect(1070, 130, 60, 50, 10, P['yellow']), rect(1140, 110, 60, 70, 10, P['sky']))
    s.add(g(parts.tyre_icon(), 'translate(1030 268) scale(0.32)'), rect(1100, 250, 90, 70, 12, P['lav']))
    s.add(rect(-10, 500, 1300, 230, 0, '#A9AFBC', '#7C8494'))
    for x in range(0, 1280, 160):
        s.add(line(x, 500, x - 80, 720, '#979DAA', 4))
    s.add(rect(540, 600, 200, 20, 10, P['yellow'], 'none'), ellipse(1000, 640, 90, 20, '#8D93A0', 'none'))


@sprite('activity/bg_grade_3', 1280, 720)
def _bedroom(s):
    s.add(rect(0, 0, 1280, 720, 0, P['lavl'], 'none'))
    for x in range(30, 1280, 90):
        for y in range(40, 520, 90):
            s.add(star(x + (y // 90 % 2) * 45, y, 10, '#EDE6FB', stroke='none'))
    s.add(parts.window(120, 100, 240, 200))
    s.add(parts.sun(190, 170, 30, False, 10))
    _floor(s, 520, P['woodl'])
    s.add(ellipse(640, 640, 330, 56, P['pink'], dk(P['pink'])), ellipse(640, 640, 250, 38, P['pinkl'], 'none'))
    # bed
    s.add(rect(860, 260, 40, 300, 16, P['wood']), rect(1220, 340, 40, 220, 16, P['wood']),
          rect(880, 400, 360, 120, 30, P['white'], '#C9D3DE'),
          rect(880, 430, 360, 110, 30, P['sky']), rect(910, 370, 110, 60, 26, P['white'], '#C9D3DE'))
    for x in range(920, 1230, 60):
        s.add(circle(x, 480, 10, P['white'], 'none'))
    # wardrobe with a dress
    s.add(rect(440, 120, 250, 400, 30, P['woodl']), line(565, 130, 565, 510, dk(P['woodl']), 6),
          circle(550, 320, 10, P['yellow']), circle(580, 320, 10, P['yellow']))
    s.add(g(parts.dress_icon(P['coral']), 'translate(380 460) scale(0.5)'))
    s.add(rect(320, 500, 120, 20, 10, P['wood']))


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
