"""activity/card_*: the picture inside a hint card, one per activity, built from the props the child is
about to handle so the card shows the task itself. Each fits the card's round window (180 x 180)."""
import svgkit
from svgkit import g, shadow, sprite


def _put(s, name, cx, cy, scale, rot=0):
    """Draws a registered picture centred on (cx, cy) at the given scale, into the same canvas so its
    gradients stay unique."""
    entry = next((e for e in svgkit.REGISTRY if e[0] == name), None)
    if entry is None:
        raise KeyError('hint card picture uses unknown sprite %r' % name)
    _, w, h, fn = entry
    start = len(s.body)
    fn(s)
    drawn = s.body[start:]
    del s.body[start:]
    t = 'translate(%g %g) rotate(%g) scale(%g) translate(%g %g)' % (cx, cy, rot, scale, -w / 2, -h / 2)
    s.add(g(drawn, t))


@sprite('activity/card_bath', 180, 180)
def _bath(s):
    # a muddy tub and the soap that washes it
    s.add(shadow(90, 150, 80, 10))
    _put(s, 'cleaning/tub', 90, 118, 0.23)
    _put(s, 'cleaning/mud', 66, 92, 0.6)
    _put(s, 'cleaning/mud', 102, 104, 0.42)
    _put(s, 'cleaning/foam', 122, 92, 0.42)
    _put(s, 'cleaning/soap', 118, 46, 0.5, -18)


@sprite('activity/card_playroom', 180, 180)
def _playroom(s):
    # a toy going into the toy box
    s.add(shadow(90, 158, 72, 10))
    _put(s, 'cleaning/toy_box', 90, 118, 0.5)
    _put(s, 'level1/toy_0', 66, 48, 0.5, -12)
    _put(s, 'level1/toy_1', 118, 56, 0.46, 10)


@sprite('activity/card_yard', 180, 180)
def _yard(s):
    # the rake and the leaves it gathers
    s.add(shadow(90, 160, 70, 9))
    _put(s, 'cleaning/leaf', 42, 140, 0.8, -20)
    _put(s, 'cleaning/leaf', 80, 150, 0.8, 25)
    _put(s, 'cleaning/leaf', 130, 138, 0.8, 60)
    _put(s, 'cleaning/rake', 96, 80, 0.5, 18)


@sprite('activity/card_breakfast', 180, 180)
def _breakfast(s):
    # batter stirred in the bowl, then a pancake in the pan
    s.add(shadow(90, 156, 80, 10))
    _put(s, 'cake/bowl', 62, 70, 0.3)
    _put(s, 'mixing/spoon', 80, 44, 0.32, 20)
    _put(s, 'cooking/pan', 104, 128, 0.44)
    _put(s, 'cooking/pancake_done', 92, 118, 0.38)


@sprite('activity/card_dressfriend', 180, 180)
def _dressfriend(s):
    # two caps to choose from
    s.add(shadow(90, 152, 74, 10))
    _put(s, 'dressup/cap_1', 60, 128, 0.46, -8)
    _put(s, 'dressup/cap_0', 98, 74, 0.62, 6)


@sprite('activity/card_workbench', 180, 180)
def _workbench(s):
    # the toy truck and the screwdriver that fixes its wheel
    s.add(shadow(90, 150, 80, 10))
    _put(s, 'mixing/truck', 84, 104, 0.27)
    _put(s, 'mixing/wheel', 38, 127, 0.27)
    _put(s, 'mixing/wheel', 130, 127, 0.27)
    _put(s, 'chores/screwdriver', 128, 48, 0.55, 20)


@sprite('activity/card_crafttable', 180, 180)
def _crafttable(s):
    # scissors cutting along the paper's line
    s.add(shadow(90, 150, 78, 10))
    _put(s, 'mixing/paper', 90, 112, 0.17)
    _put(s, 'mixing/cut_line', 90, 112, 0.17)
    _put(s, 'mixing/scissors', 104, 72, 0.55, -25)
