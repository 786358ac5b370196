"""Writes every game picture into content/sprites/ (run: python3 tools/art/make_sprites.py [folder ...])."""
import os
import sys
import xml.dom.minidom

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import svgkit  # noqa: E402
import parts  # noqa: E402,F401  (shared drawings)
for mod in ('draw_cast', 'draw_shell', 'draw_menu', 'draw_home', 'draw_activity', 'draw_settings', 'draw_fx',
            'draw_level1', 'draw_cooking', 'draw_cooking_steps', 'draw_tap', 'draw_move', 'draw_locks',
            'draw_glassdeco',
            'draw_panels', 'draw_ads',
            'draw_dressup', 'draw_slush', 'draw_shopping', 'draw_garden',
            'draw_chores', 'draw_cake', 'draw_cleaning',
            'draw_repair', 'draw_mixing', 'draw_dishes', 'draw_profiles', 'draw_places', 'draw_workshop',
            'draw_voice', 'draw_room4', 'draw_hints'):
    __import__(mod)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'sprites')


def main(folders):
    count = 0
    for name, w, h, fn in svgkit.REGISTRY:
        if folders and name.split('/')[0] not in folders:
            continue
        s = svgkit.Svg(w, h)
        fn(s)
        text = s.text()
        xml.dom.minidom.parseString(text.encode('utf-8'))  # every picture must be well-formed XML
        out = os.path.join(ROOT, name + '.svg')
        os.makedirs(os.path.dirname(out), exist_ok=True)
        with open(out, 'w', encoding='utf-8') as f:
            f.write(text)
        count += 1
    print('wrote %d pictures' % count)


if __name__ == '__main__':
    main(sys.argv[1:])
