"""places/: a room of its own for each grade-chain scene that used to borrow another's, drawn round
where that scene's things stand (a counter under the bowl, a stand under the tank, a floor under the
truck's wheels). Each comes in the chain's four looks, one per grade: the place stays, the light changes."""
from svgkit import P, dk, lt, circle, ellipse, rect, path, line, stroke_path, g, shadow, hl, star, sprite
import parts
from draw_chores import SKIES, WALLS, ACCENT


def _wall(s, grade, color=None, dots=True):
    wall = color or WALLS[grade]
    s.add(rect(0, 0, 1280, 720, 0, wall, 'none'))
    if dots:
        mark = dk(wall, 0.94)
        for x in range(30, 1280, 90):
            for y in range(40, 620, 90):
                cx = x + (y // 90 % 2) * 45
                s.add(star(cx, y, 9, mark, stroke='none') if grade == 3 else circle(cx, y, 7, mark, 'none'))


def _window(s, grade, x, y, w, h, sill=True):
    s.add(parts.window(x, y, w, h, sky=SKIES[grade][1]))
    if grade == 3:
        s.add(star(x + w * 0.3, y + h * 0.3, 10, P['yellowl'], stroke='none'),
              star(x + w * 0.75, y + h * 0.7, 8, P['yellowl'], stroke='none'))
    else:
        s.add(parts.puff_cloud(x + w * 0.3, y + h * 0.32, w * 0.32))
    if sill:
        s.add(rect(x - 22, y + h + 6, w + 44, 18, 8, P['wood']))


def _planks(s, y, color):
    s.add(rect(-10, y, 1300, 740 - y, 0, color, dk(color, 0.85)))
    step = 36
    for k, yy in enumerate(range(y + step, 720, step)):
        s.add(line(0, yy, 1280, yy, dk(color, 0.88), 4))
        off = (k % 2) * 110
        for x in range(off, 1280, 220):
            s.add(line(x, yy - step + 4, x, yy - 4, dk(color, 0.9), 3))
    s.add(rect(-10, y - 14, 1300, 20, 6, lt(color, 0.25)))


def _tiles(s, y, a, b, size=60):
    s.add(rect(-10, y, 1300, 740 - y, 0, a, 'none'))
    for row, yy in enumerate(range(y, 720, size)):
        for col, x in enumerate(range(0, 1280, size)):
            if (row + col) % 2:
                s.add(rect(x, yy, size, size, 0, b, 'none'))
    s.add(line(-10, y, 1290, y, dk(a, 0.75), 6))


def _rug(s, cx, cy, rx, ry, grade):
    c = ACCENT[grade]
    s.add(ellipse(cx, cy, rx, ry, lt(c, 0.35), dk(c)), ellipse(cx, cy, rx * 0.76, ry * 0.7, lt(c, 0.65), 'none'))


def _lamp(s, x, drop, color=P['coral']):
    s.add(line(x, 0, x, drop, P['greyd'], 5),
          path('M %d %d Q %d %d %d %d Q %d %d %d %d Z' % (x - 60, drop + 60, x - 60, drop, x, drop, x + 60, drop, x + 60, drop + 60), color),
          ellipse(x, drop + 64, 22, 10, P['yellowl'], dk(P['yellow'])))


def _jars(s, x0, y, colors):
    for k, c in enumerate(colors):
        x = x0 + k * 80
        s.add(rect(x - 28, y - 60, 56, 60, 14, lt(c, 0.5), dk(c)), rect(x - 30, y - 70, 60, 18, 8, c))


def _frame(s, x, y, w, h, inner):
    s.add(rect(x, y, w, h, 14, P['wood']), rect(x + 12, y + 12, w - 24, h - 24, 8, inner, dk(inner, 0.85), 4))


def _look(s, grade):
    """The evening look dims the whole room a little, as lamplight."""
    if grade == 3:
        s.add(rect(0, 0, 1280, 720, 0, '#3B2F70', 'none', extra='fill-opacity="0.12"'))


# ---- the apple kitchen (L1): a kitchen seen from above, its floor from the wall's foot at 290 ----

def _apple_kitchen(s, grade):
    _wall(s, grade)
    for x in range(0, 1280, 64):
        s.add(rect(x + 4, 196, 56, 56, 10, P['white'], dk(WALLS[grade], 0.85), 3))
    _window(s, grade, 520, 40, 240, 130)
    s.add(rect(220, 140, 260, 18, 8, P['wood']))
    _jars(s, 260, 140, (P['yellow'], P['lav'], P['grass']))
    _lamp(s, 960, 60)
    _tiles(s, 290, lt(ACCENT[grade], 0.55), lt(ACCENT[grade], 0.75), 72)
    s.add(rect(-10, 278, 1300, 16, 6, P['wood']))
    _rug(s, 640, 560, 420, 90, grade)
    _look(s, grade)


# ---- the sock hall (L2): washing machine, a line of socks, the floor from 290 ----

def _sock_hall(s, grade):
    _wall(s, grade, dots=False)
    for x in range(0, 1280, 48):
        s.add(line(x, 0, x, 290, dk(WALLS[grade], 0.95), 10))
    _window(s, grade, 540, 40, 200, 120)
    # washing machine against the wall
    s.add(shadow(880, 292, 110, 10), rect(780, 110, 200, 180, 22, P['white'], '#C9D3DE'),
          rect(800, 124, 160, 26, 10, P['greyl'], P['grey'], 4), circle(880, 220, 52, P['grey']),
          circle(880, 220, 38, lt(P['sky'], 0.2), P['skyd'], 5), hl(866, 204, 12, 8, -30, 0.5),
          circle(940, 137, 8, P['coral'], 'none'))
    # a washing line with socks
    s.add(stroke_path('M 240 60 Q 380 100 520 60', P['greyd'], 4))
    for x, c in ((300, P['coral']), (380, P['yellow']), (460, P['lav'])):
        s.add(rect(x - 4, 70, 8, 16, 3, P['woodl']), g(parts.sock(c), 'translate(%d 120) scale(0.45)' % x))
    s.add(rect(1060, 170, 180, 16, 8, P['wood']))
    _planks(s, 290, P['woodl'])
    _rug(s, 640, 560, 400, 84, grade)
    _look(s, grade)


# ---- the cooking kitchen (Cook): a counter under the bowl at 575, the floor under the stove ----

def _cook_kitchen(s, grade):
    _wall(s, grade)
    for x in range(0, 1280, 64):
        for y in range(250, 460, 64):
            s.add(rect(x + 4, y + 4, 56, 56, 10, P['white'], dk(WALLS[grade], 0.85), 3))
    _window(s, grade, 560, 40, 260, 150, sill=False)
    # the shelf under the flour and the egg, with jars further along
    s.add(rect(30, 226, 400, 18, 8, P['wood']))
    _jars(s, 420 - 80, 226, (P['coral'],))
    _lamp(s, 1080, 40)
    # hood above the stove
    s.add(path('M 760 250 L 1020 250 L 980 190 L 800 190 Z', P['grey']), rect(860, 0, 60, 192, 0, P['greyl'], P['grey']))
    _tiles(s, 640, P['greyl'], P['white'], 60)
    # The worktop runs the whole width: the bowl stands on it, the stove stands in front of it, and
    # the finished plate stands on it once the stove has gone. The mixer's base is on its front.
    s.add(shadow(640, 712, 620, 10))
    s.add(rect(10, 590, 1260, 118, 18, ACCENT[grade], dk(ACCENT[grade], 0.8)))
    for x in (30, 300, 640, 960):
        s.add(rect(x, 608, 250 if x < 640 else 290, 88, 14, lt(ACCENT[grade], 0.2), dk(ACCENT[grade], 0.8)))
    s.add(rect(-10, 566, 1300, 30, 12, P['woodl']))
    _look(s, grade)


# ---- the cottage kitchen (Breakfast): a wooden worktop under the bowl at 625, a rail for the pan ----

def _cottage_kitchen(s, grade):
    wall = lt(WALLS[grade], 0.2)
    s.add(rect(0, 0, 1280, 720, 0, wall, 'none'))
    for y in range(40, 600, 64):
        for k, x in enumerate(range(-40 + (y // 64 % 2) * 60, 1280, 120)):
            s.add(rect(x + 4, y + 4, 112, 56, 8, lt(P['coral'], 0.7), dk(lt(P['coral'], 0.7), 0.9), 3))
    _window(s, grade, 400, 190, 190, 120)
    # a rail with hooks the spoon and the pan hang from
    s.add(rect(180, 44, 980, 14, 7, P['greyd']))
    for x in (310, 560, 760, 970):
        s.add(stroke_path('M %d 58 q 0 16 10 16' % x, P['greyd'], 5))
    s.add(g(parts.cup(P['teal']), 'translate(560 118) scale(0.5)'), g(parts.cup(P['yellow']), 'translate(760 118) scale(0.5)'))
    _tiles(s, 660, P['cream'], lt(P['coral'], 0.55), 60)
    s.add(shadow(340, 712, 300, 10))
    s.add(rect(20, 640, 610, 70, 14, P['cream'], P['creamd']))
    for x in (40, 330):
        s.add(rect(x, 652, 270, 50, 12, lt(P['cream'], 0.3), dk(P['cream'], 0.8), 4),
              circle(x + 135, 676, 8, P['wood'], 'none'))
    s.add(rect(-10, 616, 660, 30, 12, P['wood']))
    _look(s, grade)


# ---- the craft room (CraftTable): a big table seen from above, its top from 240 to 620 ----

def _craft_room(s, grade):
    _wall(s, grade)
    # drawings pinned on the wall
    for x, c in ((260, P['sky']), (520, P['pinkl']), (780, P['yellowl'])):
        s.add(rect(x, 60, 150, 110, 10, P['white'], '#C9D3DE'), circle(x + 75, 56, 9, P['coral'], 'none'))
        s.add(circle(x + 50, 110, 26, c), rect(x + 80, 100, 46, 46, 10, lt(c, 0.3)))
    _window(s, grade, 1020, 40, 200, 140, sill=False)
    _planks(s, 560, P['wood'])
    # the table top runs off both sides; legs stand on the floor
    s.add(shadow(640, 712, 560, 12))
    for x in (120, 1150):
        s.add(rect(x - 18, 620, 36, 96, 10, P['woodd']))
    s.add(path('M -10 240 L 1290 240 L 1290 622 L -10 622 Z', P['woodl']),
          rect(-10, 618, 1300, 34, 10, P['wood']))
    for y in (330, 430, 530):
        s.add(line(0, y, 1280, y, dk(P['woodl'], 0.92), 4))
    # crayons and a paint pot lying on the table, clear of the paper
    for k, c in enumerate((P['coral'], P['sky'], P['grass'])):
        s.add(g([rect(-60, -9, 120, 18, 9, c), path('M 60 -9 L 84 0 L 60 9 Z', dk(c, 0.8))],
                'translate(%d %d) rotate(%d)' % (1150, 300 + k * 34, -8 + k * 6)))
    _look(s, grade)


# ---- the glass room (Locks): a dresser with glasses behind the lock panel, the floor from 600 ----

def _glass_room(s, grade):
    _wall(s, grade, dots=False)
    stripe = dk(WALLS[grade], 0.95)
    for x in range(0, 1280, 80):
        s.add(rect(x, 0, 40, 600, 0, stripe, 'none'))
    _planks(s, 600, P['woodl'])
    # a tall dresser on each side with glasses on its shelves
    for x0 in (20, 1100):
        s.add(shadow(x0 + 80, 604, 90, 8), rect(x0, 120, 160, 480, 20, P['wood']), rect(x0 + 14, 134, 132, 300, 12, lt(P['skyl'], 0.3), P['woodd']))
        for y in (240, 340, 430):
            s.add(rect(x0 + 14, y, 132, 12, 4, P['woodd'], 'none'))
            for k in range(3):
                gx = x0 + 40 + k * 40
                s.add(path('M %d %d L %d %d L %d %d L %d %d Z' % (gx - 12, y - 50, gx + 12, y - 50, gx + 9, y, gx - 9, y),
                           lt(P['skyl'], 0.4), '#7FB6D8', 4))
        s.add(rect(x0 + 14, 450, 132, 130, 12, P['woodl']), circle(x0 + 80, 515, 9, P['yellow']))
    _lamp(s, 640, 20, P['yellow'])
    _look(s, grade)


# ---- the pet corner (PetCorner): a stand under the fish tank, a basket for the puppy ----

def _pet_corner(s, grade):
    _wall(s, grade)
    _window(s, grade, 700, 60, 200, 150)
    _frame(s, 980, 80, 140, 110, P['grassl'])
    s.add(circle(1050, 135, 24, P['woodl']), circle(1036, 112, 10, P['woodl']), circle(1064, 112, 10, P['woodl']))
    _planks(s, 520, P['woodl'])
    # the tank's stand: its top under the tank's foot
    s.add(shadow(220, 566, 190, 10), rect(50, 414, 340, 150, 18, P['wood']), rect(68, 436, 144, 112, 12, P['woodl']),
          rect(228, 436, 144, 112, 12, P['woodl']), circle(196, 492, 7, P['yellow']), circle(244, 492, 7, P['yellow']))
    s.add(rect(36, 402, 368, 22, 10, P['woodd']))
    # a little shelf for the sponge box
    s.add(rect(650, 300, 220, 16, 8, P['wood']))
    # the puppy's basket
    s.add(ellipse(1040, 560, 170, 42, P['coral'], dk(P['coral'])), ellipse(1040, 552, 140, 28, lt(P['coral'], 0.5), 'none'))
    _look(s, grade)


# ---- the dressing room (DressFriend): a mirror and a coat stand, a rug under the friend ----

def _dressing_room(s, grade):
    _wall(s, grade, lt(WALLS[grade], 0.1))
    for x in range(0, 1280, 120):
        s.add(line(x, 0, x, 520, dk(WALLS[grade], 0.96), 20))
    # the tall mirror
    s.add(shadow(130, 528, 100, 10), rect(40, 60, 180, 460, 90, P['woodl']), rect(58, 78, 144, 424, 72, lt(P['skyl'], 0.2), '#9FC7E0'),
          stroke_path('M 90 140 L 130 110 M 90 200 L 170 130', P['white'], 10, 'stroke-opacity="0.7"'))
    # the coat stand with a scarf
    s.add(rect(746, 120, 18, 400, 8, P['woodd']), ellipse(755, 520, 60, 12, P['woodd']),
          circle(755, 116, 14, P['woodd']), path('M 735 160 Q 700 220 720 300 L 744 300 Q 736 220 760 170 Z', P['teal']))
    _planks(s, 520, P['woodl'])
    _rug(s, 430, 640, 300, 60, grade)
    _look(s, grade)


# ---- the back yard (Yard): the house behind the fence, the grass from 470 ----

def _back_yard(s, grade):
    top, low = SKIES[grade]
    s.add(rect(0, 0, 1280, 720, 0, s.lin([(0, top), (1, low)]), 'none'))
    if grade == 3:
        for x, y in ((140, 60), (420, 110), (640, 50), (1180, 150)):
            s.add(star(x, y, 12, P['yellowl'], stroke='none'))
        s.add(circle(560, 130, 44, P['yellowl'], dk(P['yellow'])), circle(580, 118, 38, top, 'none'))
    else:
        s.add(parts.sun(560, 110, 56), parts.puff_cloud(220, 90, 170))
    # the back of the house, its windows lit in the evening
    lit = P['yellowl'] if grade == 3 else SKIES[grade][1]
    s.add(rect(660, 150, 600, 340, 0, P['cream'], P['creamd']),
          path('M 630 160 L 960 20 L 1290 160 Z', P['coral']))
    for x in (720, 1080):
        s.add(rect(x, 200, 120, 100, 14, lit, P['woodl']), line(x + 60, 204, x + 60, 296, P['woodl'], 6))
    s.add(rect(-10, 470, 1300, 260, 0, P['grass'], dk(P['grass'], 0.8)))
    s.add(path('M 560 720 Q 600 600 660 470 L 720 470 Q 680 600 720 720 Z', P['greyl'], P['grey']))
    # a sandpit in the grass
    s.add(ellipse(1060, 640, 170, 40, P['yellowl'], P['orange']), rect(1000, 612, 30, 22, 6, P['coral']))
    _look(s, grade)


# ---- the garage (Workbench): a roller door behind the truck, the floor under its wheels at 460 ----

def _garage(s, grade):
    s.add(rect(0, 0, 1280, 720, 0, '#D7DCE6', 'none'))
    for x in range(0, 1280, 160):
        for y in range(20, 460, 60):
            s.add(rect(x + ((y // 60) % 2) * 80 + 4, y, 152, 56, 6, '#CDD3DE', '#BFC6D3', 3))
    # the roller door, open a crack onto the grade's sky
    s.add(rect(230, 60, 820, 400, 16, P['greyd']), rect(250, 76, 780, 384, 10, SKIES[grade][0], 'none'))
    for y in range(76, 380, 34):
        s.add(rect(250, y, 780, 30, 6, P['grey'], P['greyd'], 3))
    s.add(rect(250, 380, 780, 80, 0, SKIES[grade][1], 'none'))
    # shelves with paint tins at the sides
    for x0 in (40, 1080):
        for y in (200, 330):
            s.add(rect(x0, y, 160, 14, 6, P['wood']))
            for k, c in enumerate((P['coral'], P['sky'], P['yellow'])):
                s.add(rect(x0 + 10 + k * 50, y - 44, 40, 44, 8, c))
    _tiles(s, 460, '#A9AFBC', '#B4BAC6', 80)
    s.add(ellipse(580, 480, 320, 22, '#2B2340', 'none', extra='fill-opacity="0.12"'))
    _look(s, grade)


PLACES = {
    'apple_kitchen': _apple_kitchen, 'sock_hall': _sock_hall, 'cook_kitchen': _cook_kitchen,
    'cottage_kitchen': _cottage_kitchen, 'craft_room': _craft_room, 'glass_room': _glass_room,
    'pet_corner': _pet_corner, 'dressing_room': _dressing_room, 'back_yard': _back_yard, 'garage': _garage,
}

for _name, _fn in PLACES.items():
    for _g in range(4):
        sprite('places/%s_%d' % (_name, _g), 1280, 720)(lambda s, k=_g, fn=_fn: fn(s, k))
