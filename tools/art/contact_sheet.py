"""Lays pictures of one folder side by side in one SVG for a quick look (python3 contact_sheet.py folder out.svg)."""
import os
import re
import sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content', 'sprites')


def main(folder, out, cell=260, cols=6, match=''):
    files = sorted(f for f in os.listdir(os.path.join(ROOT, folder)) if f.endswith('.svg') and match in f)
    rows = (len(files) + cols - 1) // cols
    parts = []
    for i, f in enumerate(files):
        x, y = (i % cols) * cell, (i // cols) * (cell + 20)
        t = open(os.path.join(ROOT, folder, f), encoding='utf-8').read()
        t = re.sub(r'<\?xml[^>]*\?>', '', t)
        t = t.replace(' id="g', ' id="c%dg' % i).replace('url(#g', 'url(#c%dg' % i)
        t = re.sub(r'<svg ([^>]*?)width="\d+" height="\d+"', r'<svg \1x="%d" y="%d" width="%d" height="%d"' % (
            x + 5, y + 5, cell - 10, cell - 10), t, count=1)
        parts.append('<rect x="%d" y="%d" width="%d" height="%d" fill="#E8E4EE" stroke="#999"/>' % (x + 2, y + 2, cell - 4, cell - 4))
        parts.append(t)
        parts.append('<text x="%d" y="%d" font-size="14" font-family="sans-serif">%s</text>' % (x + 6, y + cell + 12, f[:-4]))
    w, h = cols * cell, rows * (cell + 20)
    with open(out, 'w') as fo:
        fo.write('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d"><rect width="100%%" height="100%%" fill="#fff"/>%s</svg>' % (w, h, ''.join(parts)))


if __name__ == '__main__':
    a = sys.argv
    main(a[1], a[2], int(a[3]) if len(a) > 3 else 260, int(a[4]) if len(a) > 4 else 6, a[5] if len(a) > 5 else '')
