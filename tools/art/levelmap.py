"""The levels map's art: a backdrop for each of its two pages at 1920 x 1080, and the tiles that stand on its path.

Each page is a place of its own, drawn like the rooms' places: a sky, far hills with a landmark, and a near ground
with trees and flowers. The middle of the page, where the game draws the path and its tiles, stays open ground;
the busy pieces keep to the top and the bottom corners.
"""

from svgkit import B, I, N, G, O, INK, CREAM, GOLD, WHITE, Svg, dark, light, f, star_path, cloud
from rooms import W, H, sky, ground, round_tree, flowers


def windmill(s, x, base, h):
    s.add('<path d="M%s %s L%s %s L%s %s L%s %s Z" fill="%s"/>' % (
        f(x - h * 0.16), f(base), f(x - h * 0.09), f(base - h * 0.62), f(x + h * 0.09), f(base - h * 0.62), f(x + h * 0.16), f(base), s.body_fill(CREAM)))
    s.add('<path d="M%s %s Q%s %s %s %s Z" fill="%s"/>' % (f(x - h * 0.13), f(base - h * 0.6), f(x), f(base - h * 0.82), f(x + h * 0.13), f(base - h * 0.6), B))
    s.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (f(x - h * 0.05), f(base - h * 0.2), f(h * 0.1), f(h * 0.2), f(h * 0.05), dark(I, 0.3)))
    hub = (x, base - h * 0.64)
    for k in range(4):
        s.add('<rect x="%s" y="%s" width="%s" height="%s" rx="6" fill="%s" stroke="%s" stroke-width="4" transform="rotate(%d %s %s)"/>' % (
            f(hub[0] - h * 0.05), f(hub[1] - h * 0.5), f(h * 0.1), f(h * 0.44), WHITE, dark(I, 0.2), 20 + k * 90, f(hub[0]), f(hub[1])))
    s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(hub[0]), f(hub[1]), f(h * 0.05), INK))


def tower(s, x, base, h, roof):
    w = h * 0.26
    s.add('<rect x="%s" y="%s" width="%s" height="%s" rx="8" fill="%s"/>' % (f(x - w / 2), f(base - h), f(w), f(h), s.body_fill("#D9C7F2")))
    s.add('<path d="M%s %s L%s %s L%s %s Z" fill="%s"/>' % (f(x - w * 0.7), f(base - h + 6), f(x), f(base - h - h * 0.45), f(x + w * 0.7), f(base - h + 6), roof))
    s.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (f(x - w * 0.18), f(base - h * 0.7), f(w * 0.36), f(h * 0.2), f(w * 0.18), INK))
    s.add('<path d="M%s %s V%s" stroke="%s" stroke-width="4"/>' % (f(x), f(base - h - h * 0.45), f(base - h - h * 0.62), INK))
    s.add('<path d="M%s %s l%s %s l%s %s Z" fill="%s"/>' % (f(x), f(base - h - h * 0.62), f(h * 0.16), f(h * 0.05), f(-h * 0.16), f(h * 0.05), B))


def bush(s, x, base, r, colour):
    for dx, dy, k in ((-0.7, 0, 0.7), (0.7, 0, 0.7), (0, -0.35, 1)):
        s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x + dx * r), f(base + dy * r + 6), f(k * r), dark(colour, 0.3)))
    for dx, dy, k in ((-0.7, 0, 0.7), (0.7, 0, 0.7), (0, -0.35, 1)):
        s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x + dx * r), f(base + dy * r), f(k * r), s.body_fill(colour)))


def pond(s, cx, cy, rx, ry):
    s.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(cx), f(cy + 8), f(rx + 10), f(ry + 8), dark(N, 0.35)))
    s.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(cx), f(cy), f(rx), f(ry), s.vgrad([(0, light(G, 0.3)), (1, G)])))
    for k in range(3):
        s.add('<path d="M%s %s q30 -10 60 0" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round" opacity="0.7"/>' % (
            f(cx - rx * 0.5 + k * rx * 0.3), f(cy - ry * 0.2 + k * 12), WHITE))


def meadow():
    """The first page: a spring meadow under a blue sky, a windmill on the far hills and a pond in the corner."""
    s, rng = sky("#6EC9FF", "#B6E8FF", "#E8F8D8", sun=(1480, 110, 75), seed="map-meadow")
    for x, y, sc in ((250, 110, 50), (1080, 190, 40), (1500, 230, 45)):
        cloud(s, x, y, sc)
    ground(s, "#8FD6A0", 330, 60, "map-meadow-far", steps=5)
    # The windmill stands left of the middle, above the path's low first tiles: the last tiles climb the right side
    # of the page, nearer its middle the narrower the window.
    windmill(s, 620, 330, 200)
    ground(s, "#6CC66E", 420, 50, "map-meadow-mid", steps=6)
    for x, h in ((120, 210), (300, 170), (1010, 170), (1160, 140)):
        round_tree(s, x, 430, h)
    s.add('<rect x="0" y="440" width="%d" height="%d" fill="%s"/>' % (W, H - 440, s.vgrad([(0, "#7FD16B"), (1, "#3E9E5A")])))
    # Soft light patches in the open middle, so the ground is not one flat field under the path.
    for cx, cy, rx, ry in ((560, 620, 360, 90), (1300, 880, 420, 100), (1500, 470, 300, 50)):
        s.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="0.14"/>' % (f(cx), f(cy), f(rx), f(ry), WHITE))
    pond(s, 1760, 990, 170, 60)
    bush(s, 60, 1040, 70, N)
    bush(s, 1000, 1060, 55, "#27A35A")
    flowers(s, rng, 470, 1060, 26, [B, I, WHITE, O])
    return s


def valley():
    """The second page: an autumn valley at sunset, a tower on the far hills and pumpkins in the corners."""
    s, rng = sky("#FF9E6B", "#FFC98A", "#FFE9B8", sun=(1480, 110, 80), sun_colour="#FFF1B8", seed="map-valley")
    for x, y, sc in ((400, 200, 45), (1080, 200, 40)):
        cloud(s, x, y, sc, colour="#FFF4E6")
    ground(s, "#E8A868", 330, 60, "map-valley-far", steps=5)
    tower(s, 560, 330, 170, B)
    ground(s, "#DDA05A", 420, 50, "map-valley-mid", steps=6)
    for x, h, c in ((140, 200, I), (330, 160, "#E0603A"), (1240, 170, GOLD), (1390, 140, I)):
        round_tree(s, x, 430, h, c)
    s.add('<rect x="0" y="440" width="%d" height="%d" fill="%s"/>' % (W, H - 440, s.vgrad([(0, "#F2C66D"), (1, "#D98A4E")])))
    for cx, cy, rx, ry in ((560, 620, 360, 90), (1300, 880, 420, 100), (1500, 470, 300, 50)):
        s.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="0.14"/>' % (f(cx), f(cy), f(rx), f(ry), WHITE))
    # Pumpkins and a haystack in the lower corners.
    for x, y, r in ((1700, 1010, 46), (1790, 1040, 34), (90, 1020, 40)):
        s.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(x), f(y + 6), f(r * 1.2), f(r), dark(I, 0.35)))
        s.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(x), f(y), f(r * 1.2), f(r), s.body_fill(I)))
        s.add('<path d="M%s %s q6 -%s 14 -%s" fill="none" stroke="%s" stroke-width="8" stroke-linecap="round"/>' % (f(x), f(y - r), f(r * 0.3), f(r * 0.4), dark(N, 0.2)))
    bush(s, 1000, 1060, 55, "#C9702E")
    flowers(s, rng, 470, 1060, 18, [B, WHITE, O])
    return s


# ---- tiles: a disc on the path, three stars across its face ----

# Large enough to read at a glance (the middle one as large as the stars elsewhere in the game), and within the
# disc's width, so the path beside it stays clear.
STAR_SPOTS = ((30, 62, 22), (70, 46, 28), (110, 62, 22))


def tile(ring, earned=0, locked=False):
    """A tile of the map, 140 x 140: a chunky disc in its state's colour. An open or beaten tile shows its three
    level stars large, the earned ones filled gold and the others as hollow outlines, so the count is read by shape
    as well as colour; a locked tile shows a padlock."""
    s = Svg(140, 140)
    s.shadow(70, 124, 48, 9)
    s.add('<circle cx="70" cy="70" r="58" fill="%s"/>' % dark(ring, 0.35))
    s.add('<circle cx="70" cy="64" r="58" fill="%s"/>' % s.body_fill(ring))
    face = "#8C7DB8" if locked else CREAM
    s.add('<circle cx="70" cy="64" r="45" fill="%s"/>' % face)
    if locked:
        s.add('<rect x="50" y="60" width="40" height="30" rx="7" fill="%s"/>' % dark(GOLD, 0.25))
        s.add('<rect x="50" y="58" width="40" height="30" rx="7" fill="%s"/>' % GOLD)
        s.add('<path d="M57 58 v-9 a13 13 0 0 1 26 0 v9" fill="none" stroke="%s" stroke-width="7"/>' % GOLD)
        s.add('<circle cx="70" cy="71" r="4.5" fill="%s"/>' % INK)
    s.add('<ellipse cx="48" cy="28" rx="20" ry="8" fill="%s" opacity="0.5" transform="rotate(-25 48 28)"/>' % WHITE)
    if not locked:
        for k, (x, y, r) in enumerate(STAR_SPOTS):
            d = star_path(x, y, r, r * 0.46)
            if k < earned:
                s.add('<path d="%s" transform="translate(0 3)" fill="%s"/>' % (d, dark(GOLD, 0.35)))
                s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3" stroke-linejoin="round"/>' % (d, s.body_fill(GOLD), dark(GOLD, 0.3)))
            else:
                s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % (d, "#E6DDF5", "#7D6DB0"))
    return s


def pictures():
    art = {"backdrop_1": meadow(), "backdrop_2": valley()}
    for k in range(3):
        art["tile_open_%d" % k] = tile(G, earned=k)
    art["tile_beaten"] = tile(GOLD, earned=3)
    art["tile_locked"] = tile("#6B5A9E", locked=True)
    return art
