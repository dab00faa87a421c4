"""The rooms' places, each in three layers at 1920 x 1080: the sky, the landmark and the foreground.

The layers are drawn to stack: the sky is opaque, the landmark and the foreground are transparent outside their
shapes, so the game can pan them at different speeds. Each room is its own place, not a recolour of another.
"""

import math
import re

from svgkit import (B, I, N, G, O, INK, CREAM, GOLD, WHITE, Svg, dark, light, mix, f, star_path, rounded_polygon,
                    wavy_ridge, cloud, stars_field, seeded)

W, H = 1920, 1080


def sky(top, middle, bottom, sun=None, sun_colour="#FFE3A0", stars=0, seed="sky"):
    s = Svg(W, H)
    if sun and for_lobby:
        sun = LOBBY_SUN
    s.add('<rect width="%d" height="%d" fill="%s"/>' % (W, H, s.vgrad([(0, top), (0.55, middle), (1, bottom)])))
    rng = seeded(seed)
    if stars:
        stars_field(s, W, H * 0.6, stars, rng)
    if sun:
        x, y, r = sun
        s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x), f(y), f(r * 2.2), s.rgrad([(0, sun_colour, 0.45), (1, sun_colour, 0)])))
        s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x), f(y), f(r), s.rgrad([(0, light(sun_colour, 0.5)), (1, sun_colour)])))
    return s, rng


def layer():
    return Svg(W, H)


# Where a room's landmark stands, in the picture's pixels: behind the right card of a two- or four-card game at every
# window shape (16:9 and wider, where the picture shows whole at the window's height, and 4:3, where its sides are cut),
# and beside the card of a one-card game, clear of it, under the top bar and above the card's lower edge.
LANDMARK = (1384, 250, 1594, 716)
# A smaller piece's place, the same way behind the left card and beside a one-card game's card.
BESIDE = (550, 250, 634, 716)


# Whether the places are drawn for the game screen, where the cards stand over them; a room's card in the lobby shows
# the place whole and small, each piece where it was drawn.
for_game = True

# Whether the places are drawn as the lobby's backdrop. The lobby's cards, tiles and buttons leave almost no sky open,
# so the place keeps its sky, clouds and ground and drops its standing pieces (everything that fitted() places, and
# the tall pieces a room marks with `if not for_lobby`); its sun or moon moves to the one spot that is open at every
# window shape: above the left room card's title, right of the Gift tile, under the top bar (16:9, 4:3 and 21:9).
for_lobby = False
LOBBY_SUN = (620, 300, 40)


def lobby_sun(x, y, r):
    """Where a sun, moon or planet drawn at (x, y) with radius r stands: there, or in the lobby's open spot."""
    return LOBBY_SUN if for_lobby else (x, y, r)


def fitted(box, into=LANDMARK):
    """A group transform that puts what was drawn in box (x0, y0, x1, y1) into the other box at its own proportions,
    standing on the other box's floor, centred across it; for a room's card, the piece stays where it was drawn."""
    if for_lobby:
        return HIDDEN
    if not for_game:
        return "<g>"
    x0, y0, x1, y1 = box
    a0, b0, a1, b1 = into
    k = min((a1 - a0) / (x1 - x0), (b1 - b0) / (y1 - y0))
    dx = (a0 + a1) / 2 - k * (x0 + x1) / 2
    dy = b1 - k * y1
    return '<g transform="translate(%s %s) scale(%s)">' % (f(dx), f(dy), f(k))


HIDDEN = '<g data-lobby="none">'
GROUP_OPENING = re.compile(r"<g[\s>]")


def standing(transform=""):
    """Opens a group of pieces that stand up from the ground: the lobby leaves them out."""
    if for_lobby:
        return HIDDEN
    return '<g transform="%s">' % transform if transform else "<g>"


def without_hidden(text):
    """The picture's text without the groups that the lobby leaves out (each opened by HIDDEN, to its own close)."""
    out, at = [], 0
    while (start := text.find(HIDDEN, at)) >= 0:
        out.append(text[at:start])
        depth, k = 0, start
        while True:
            found = GROUP_OPENING.search(text, k)
            opening, closing = found.start() if found else -1, text.find("</g>", k)
            if 0 <= opening < closing:
                depth, k = depth + 1, opening + 2
            else:
                depth, k = depth - 1, closing + 4
                if depth == 0:
                    break
        at = k
    out.append(text[at:])
    return "".join(out)


def palm(s, x, base, h, lean=1, trunk="#A8683A", leaf=N):
    top = (x + lean * h * 0.25, base - h)
    s.add('<path d="M%s %s Q%s %s %s %s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round"/>' % (
        f(x), f(base), f(x + lean * h * 0.02), f(base - h * 0.6), f(top[0]), f(top[1]), dark(trunk, 0.25), f(h * 0.085)))
    s.add('<path d="M%s %s Q%s %s %s %s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round"/>' % (
        f(x), f(base), f(x + lean * h * 0.02), f(base - h * 0.6), f(top[0]), f(top[1]), trunk, f(h * 0.06)))
    for k in range(7):
        a = math.radians(-180 + k * 30 + lean * 6)
        ex, ey = top[0] + math.cos(a) * h * 0.55, top[1] + math.sin(a) * h * 0.32 + h * 0.12
        cx1, cy1 = top[0] + math.cos(a) * h * 0.3, top[1] - h * 0.14
        s.add('<path d="M%s %s Q%s %s %s %s Q%s %s %s %s Z" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (
            f(top[0]), f(top[1]), f(cx1), f(cy1 - h * 0.04), f(ex), f(ey), f(cx1), f(cy1 + h * 0.1), f(top[0]), f(top[1] + 4),
            leaf, dark(leaf, 0.3)))
    s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(top[0]), f(top[1] + 6), f(h * 0.04), "#7A4A24"))


def pine(s, x, base, h, colour="#2E8C6A", snow=False):
    w = h * 0.42
    s.add('<rect x="%s" y="%s" width="%s" height="%s" fill="#6B3E26"/>' % (f(x - h * 0.04), f(base - h * 0.16), f(h * 0.08), f(h * 0.16)))
    for k in range(3):
        top = base - h + k * h * 0.24
        bot = base - h * 0.12 - (2 - k) * h * 0.2
        ww = w * (0.55 + k * 0.25)
        d = rounded_polygon([(x, top), (x + ww, bot), (x - ww, bot)], 0.12)
        s.add('<path d="%s" transform="translate(0 8)" fill="%s"/>' % (d, dark(colour, 0.35)))
        s.add('<path d="%s" fill="%s"/>' % (d, s.body_fill(colour)))
        if snow:
            sd = "M%s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
                f(x), f(top + 4), f(x + ww * 0.45), f(top + (bot - top) * 0.45), f(x + ww * 0.2), f(top + (bot - top) * 0.55),
                f(x), f(top + (bot - top) * 0.45), f(x - ww * 0.2), f(top + (bot - top) * 0.55), f(x - ww * 0.45), f(top + (bot - top) * 0.45))
            s.add('<path d="%s" fill="%s"/>' % (sd, WHITE))


def round_tree(s, x, base, h, colour=N):
    s.add('<rect x="%s" y="%s" width="%s" height="%s" rx="6" fill="#7A4A24"/>' % (f(x - h * 0.05), f(base - h * 0.45), f(h * 0.1), f(h * 0.45)))
    for dx, dy, r in ((-0.22, -0.55, 0.26), (0.2, -0.58, 0.25), (0, -0.78, 0.3)):
        s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x + dx * h), f(base + dy * h + 8), f(r * h), dark(colour, 0.3)))
    for dx, dy, r in ((-0.22, -0.55, 0.26), (0.2, -0.58, 0.25), (0, -0.78, 0.3)):
        s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x + dx * h), f(base + dy * h), f(r * h), s.body_fill(colour)))
    s.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#FFFFFF" opacity="0.3"/>' % (f(x - h * 0.08), f(base - h * 0.92), f(h * 0.14), f(h * 0.06)))


def ground(s, colour, base, amp, seed, steps=6, lip=14):
    rng = seeded(seed)
    d = wavy_ridge(W, base, amp, steps, rng, H)
    s.add('<path d="%s" fill="%s"/>' % (d, dark(colour, 0.3)))
    s.add('<path d="%s" transform="translate(0 %d)" fill="%s"/>' % (d, lip, s.vgrad([(0, light(colour, 0.12)), (1, dark(colour, 0.1))])))


def flowers(s, rng, y0, y1, count, colours):
    for _ in range(count):
        x, y = rng.uniform(20, W - 20), rng.uniform(y0, y1)
        c = rng.choice(colours)
        r = rng.uniform(7, 13)
        for k in range(5):
            a = 2 * math.pi * k / 5
            s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x + r * math.cos(a)), f(y + r * math.sin(a)), f(r * 0.7), c))
        s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x), f(y), f(r * 0.55), GOLD))


# ---- the eight places ----

def beach():
    sk, rng = sky("#55C7FF", "#9EE3FF", "#FFE0B8", sun=(1500, 260, 110), seed="beach")
    for x, y, sc in ((300, 200, 70), (820, 130, 50), (1200, 300, 60), (1750, 160, 45)):
        cloud(sk, x, y, sc)
    lm = layer()
    sea = lm.vgrad([(0, "#2EB8E6"), (1, "#1E7FC7")])
    lm.add('<rect x="0" y="640" width="%d" height="440" fill="%s"/>' % (W, sea))
    for k in range(9):
        lm.add('<path d="M%d %d q40 -14 80 0" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.6"/>' % (120 + k * 200, 690 + (k % 3) * 40))
    # The lighthouse on its rocks, where a landmark stands.
    lm.add(fitted((1180, 170, 1560, 720)))
    lm.add('<path d="M1180 720 C1200 640 1300 610 1420 630 C1500 650 1540 700 1560 720 Z" fill="#7B6A8F"/>')
    lm.add('<path d="M1180 720 C1200 660 1280 640 1360 650 C1300 670 1250 700 1240 720 Z" fill="#9C8BB0"/>')
    lm.add('<path d="M1310 640 L1330 300 H1410 L1430 640 Z" fill="%s"/>' % lm.vgrad([(0, WHITE), (1, "#E5DCF5")], 0, 0, 1, 0))
    for y in (360, 480, 590):
        lm.add('<path d="M%s %d L%s %d H%s L%s %d Z" fill="%s"/>' % (f(1326 - (y - 300) * 0.02), y, f(1322 - (y + 50 - 300) * 0.02), y + 50,
                                                                    f(1418 + (y + 50 - 300) * 0.02), f(1414 + (y - 300) * 0.02), y, B))
    lm.add('<rect x="1306" y="250" width="128" height="54" rx="12" fill="%s"/>' % INK)
    lm.add('<rect x="1322" y="258" width="96" height="40" rx="8" fill="%s"/>' % GOLD)
    lm.add('<path d="M1300 252 Q1370 170 1440 252 Z" fill="%s"/>' % B)
    lm.add('<path d="M1370 278 L1000 200 L1000 356 Z" fill="#FFF1B8" opacity="0.35"/>')
    lm.add('</g>')
    # A sailboat far away, beside the cards.
    lm.add(fitted((520, 580, 640, 730), BESIDE))
    lm.add('<path d="M520 700 H640 L620 730 H540 Z" fill="%s"/><path d="M580 696 V580 L640 690 Z" fill="%s"/><path d="M574 696 V600 L530 690 Z" fill="%s"/>' % (I, WHITE, CREAM))
    lm.add('</g>')
    fg = layer()
    ground(fg, "#FFD98C", 900, 70, "beach-sand", steps=5)
    fg.add(standing())
    palm(fg, 220, 960, 520, 1)
    palm(fg, 1760, 980, 460, -1, leaf="#27B36A")
    fg.add('</g>')
    # A beach umbrella (no ball: a round one between the cards read as a called ball), small on the sand under the
    # cards, where no window shape puts a card or a button over it.
    fg.add(standing("translate(880 1064) scale(0.45) translate(-700 -960)"))
    fg.add('<path d="M700 960 L730 760" stroke="%s" stroke-width="10" stroke-linecap="round"/>' % WHITE)
    for k, c in enumerate((B, WHITE, I, WHITE, B)):
        a0, a1 = math.radians(200 + k * 28), math.radians(200 + (k + 1) * 28)
        fg.add('<path d="M730 760 L%s %s Q%s %s %s %s Z" fill="%s"/>' % (
            f(730 + 190 * math.cos(a0)), f(760 + 80 * math.sin(a0) + 40), f(730 + 200 * math.cos((a0 + a1) / 2)), f(740 + 90 * math.sin((a0 + a1) / 2)),
            f(730 + 190 * math.cos(a1)), f(760 + 80 * math.sin(a1) + 40), c))
    fg.add('</g>')
    # Starfish on the sand, which the lobby leaves out: there they would lie against its bottom row.
    fg.add(standing())
    for x, y in ((520, 1010), (1250, 1000), (1580, 1040)):
        fg.add('<path d="%s" fill="%s"/>' % (star_path(x, y, 30, 13), I))
    fg.add('</g>')
    return sk, lm, fg


def candy():
    sk, rng = sky("#FF8FC8", "#FFC2E2", "#FFE9D6", sun=(540, 285, 70), sun_colour="#FFF1B8", seed="candy")
    for x, y, sc in ((860, 170, 70), (1250, 120, 55), (1650, 260, 65)):
        cloud(sk, x, y, sc, colour="#FFFFFF")
    lm = layer()
    ground(lm, "#C79BFF", 760, 120, "candy-hills", steps=4)
    # A gingerbread castle with frosting, where a landmark stands.
    lm.add(fitted((684, 218, 1236, 790)))
    x0 = 760
    lm.add('<rect x="%d" y="420" width="400" height="360" rx="24" fill="#B06A3B"/>' % x0)
    lm.add('<path d="M%d 440 q25 40 50 0 q25 40 50 0 q25 40 50 0 q25 40 50 0 q25 40 50 0 q25 40 50 0 q25 40 50 0 q25 40 50 0 V420 H%d Z" fill="%s"/>' % (x0, x0, WHITE))
    for tx, th, c in ((x0 - 60, 360, B), (x0 + 400 - 30, 360, G), (x0 + 170, 410, O)):
        lm.add('<rect x="%d" y="%d" width="90" height="%d" rx="14" fill="#C27A46"/>' % (tx, 780 - th, th))
        lm.add('<path d="M%d %d L%d %d L%d %d Z" fill="%s"/>' % (tx - 16, 790 - th, tx + 45, 790 - th - 130, tx + 106, 790 - th, c))
        lm.add('<circle cx="%d" cy="%d" r="14" fill="%s"/>' % (tx + 45, 790 - th - 134, GOLD))
    lm.add('<path d="M%d 780 V660 A60 60 0 0 1 %d 660 V780 Z" fill="#6B3E26"/>' % (x0 + 140, x0 + 260))
    for k, c in enumerate((B, G, I, O, N)):
        lm.add('<circle cx="%d" cy="520" r="22" fill="%s"/>' % (x0 + 60 + k * 70, c))
        lm.add('<circle cx="%d" cy="512" r="8" fill="#FFFFFF" opacity="0.6"/>' % (x0 + 54 + k * 70))
    lm.add('</g>')
    fg = layer()
    ground(fg, "#FF9FD0", 930, 50, "candy-ground", steps=7)
    # The outer lollipops stand in the ground; a third, on the hill, stands beside the cards.
    for x, base, h, c in ((180, 980, 320, B), (1720, 980, 460, G), (556, 770, 300, O)):
        inner = base < 980
        fg.add(fitted((x - 70, base - 78 - h, x + 70, base), BESIDE) if inner else standing())
        fg.add('<rect x="%d" y="%d" width="18" height="%d" rx="9" fill="%s"/>' % (x - 9, base - h, h, WHITE))
        fg.add('<circle cx="%d" cy="%d" r="%d" fill="%s"/>' % (x, base - h, 70, dark(c, 0.3)))
        fg.add('<circle cx="%d" cy="%d" r="%d" fill="%s"/>' % (x, base - 8 - h, 70, fg.body_fill(c)))
        fg.add('<path d="M%d %d a40 40 0 1 1 40 40 a25 25 0 1 1 -25 -25" fill="none" stroke="%s" stroke-width="12" stroke-linecap="round"/>' % (x - 20, base - 8 - h, WHITE))
        fg.add('</g>')
    fg.add(standing())
    for x in range(80, W, 180):
        c = (B, N, G, O, I)[(x // 180) % 5]
        fg.add('<path d="M%d 1060 q0 -70 40 -70 q40 0 40 70 Z" fill="%s"/>' % (x, c))
        fg.add('<ellipse cx="%d" cy="1010" rx="12" ry="8" fill="#FFFFFF" opacity="0.5"/>' % (x + 30))
    fg.add('</g>')
    return sk, lm, fg


def jungle():
    sk, rng = sky("#3FB8A8", "#9BE0B0", "#FFE9A8", sun=(1500, 300, 100), seed="jungle")
    cloud(sk, 400, 220, 60, opacity=0.7)
    cloud(sk, 1100, 160, 50, opacity=0.7)
    lm = layer()
    ground(lm, "#3E9E5E", 800, 160, "jungle-hills", steps=5)
    # A stepped temple, where a landmark stands.
    stone = "#B89A6A"
    lm.add(fitted((660, 300, 1260, 804)))
    for k in range(6):
        w = 600 - k * 84
        y = 800 - (k + 1) * 70
        lm.add('<rect x="%s" y="%d" width="%d" height="74" rx="8" fill="%s"/>' % (f(960 - w / 2), y, w, dark(stone, 0.25)))
        lm.add('<rect x="%s" y="%d" width="%d" height="64" rx="8" fill="%s"/>' % (f(960 - w / 2), y, w, lm.body_fill(stone)))
    lm.add('<rect x="900" y="300" width="120" height="80" rx="8" fill="%s"/><rect x="930" y="320" width="60" height="60" rx="6" fill="%s"/>' % (dark(stone, 0.1), INK))
    lm.add('<rect x="920" y="400" width="80" height="400" fill="%s" opacity="0.25"/>' % INK)
    lm.add('</g>')
    # Vines hang behind the cards, none in the gap between them nor under them.
    lm.add(standing())
    for x in (600, 700, 1180, 1240):
        lm.add('<path d="M%d 520 q-30 90 10 180 q20 30 -10 76" fill="none" stroke="#2E8C4A" stroke-width="10" stroke-linecap="round"/>' % x)
        for y in (560, 630, 700):
            lm.add('<ellipse cx="%d" cy="%d" rx="18" ry="10" fill="#3FB86A"/>' % (x + 4, y))
    lm.add('</g>')
    fg = layer()
    rng = seeded("jungle-fg")
    for x, side in ((0, 1), (W, -1)):
        for k in range(6):
            a = math.radians(-70 + k * 22) if side == 1 else math.radians(-110 - k * 22)
            # In the lobby the leaves stay low, under the left column and beside the bottom row.
            L = rng.uniform(380, 560) * (0.35 if for_lobby else 1)
            ex, ey = x + math.cos(a) * L * side * side, 1080 + math.sin(a) * L
            c = ("#1F8A4C", "#27A35A", "#34B86A")[k % 3]
            mx, my = (x + ex) / 2, (1080 + ey) / 2
            nx, ny = -(ey - 1080) / L * 90, (ex - x) / L * 90
            fg.add('<path d="M%s 1080 Q%s %s %s %s Q%s %s %s 1080 Z" fill="%s" stroke="%s" stroke-width="6"/>' % (
                f(x), f(mx + nx), f(my + ny), f(ex), f(ey), f(mx - nx), f(my - ny), f(x), c, dark(c, 0.3)))
            fg.add('<path d="M%s 1080 Q%s %s %s %s" fill="none" stroke="%s" stroke-width="5"/>' % (f(x), f(mx), f(my), f(ex), f(ey), light(c, 0.3)))
    ground(fg, "#2E9E55", 1000, 40, "jungle-ground", steps=8, lip=10)
    flowers(fg, rng, 1010, 1070, 14, (B, I, O))
    # A toucan on a branch.
    fg.add(standing())
    fg.add('<path d="M1400 760 Q1600 730 1800 780" fill="none" stroke="#7A4A24" stroke-width="22" stroke-linecap="round"/>')
    fg.add('<ellipse cx="1560" cy="700" rx="46" ry="60" fill="%s"/><circle cx="1572" cy="660" r="30" fill="%s"/><ellipse cx="1570" cy="708" rx="24" ry="34" fill="%s"/>' % (INK, INK, CREAM))
    fg.add('<path d="M1596 650 Q1680 640 1690 676 Q1640 690 1596 676 Z" fill="%s"/><circle cx="1578" cy="656" r="8" fill="%s"/><circle cx="1578" cy="656" r="4" fill="%s"/>' % (I, WHITE, INK))
    fg.add('</g>')
    return sk, lm, fg


def space():
    sk, rng = sky("#120A3A", "#2B1B6A", "#6A3C99", stars=260, seed="space")
    px, py, pr = lobby_sun(1500, 260, 90)
    k = pr / 90
    sk.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(px), f(py), f(pr), sk.rgrad([(0, "#FFB0D0"), (1, B)], cx=0.35, cy=0.35)))
    sk.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="none" stroke="%s" stroke-width="%s" transform="rotate(-16 %s %s)"/>' % (
        f(px), f(py), f(170 * k), f(36 * k), GOLD, f(14 * k), f(px), f(py)))
    if not for_lobby:
        sk.add('<circle cx="360" cy="200" r="44" fill="%s"/>' % sk.rgrad([(0, "#9FE8FF"), (1, G)], cx=0.35, cy=0.35))
    sk.add('<path d="M0 420 Q480 300 960 400 T1920 360" fill="none" stroke="%s" stroke-width="120" opacity="0.12"/>' % O)
    lm = layer()
    # A rocket on its pad where a landmark stands, and a domed base behind the left card, so that nothing shows in
    # the gap between the cards or under them.
    lm.add(fitted((830, 260, 1090, 800)))
    lm.add('<rect x="860" y="760" width="200" height="40" rx="10" fill="#5A4A8F"/>')
    for x in (880, 1020):
        lm.add('<rect x="%d" y="560" width="20" height="210" fill="#7A6AB0"/>' % x)
    rocket = "M960 260 C1040 340 1050 520 1020 700 H900 C870 520 880 340 960 260 Z"
    lm.add('<path d="M900 620 L830 740 L905 720 Z M1020 620 L1090 740 L1015 720 Z" fill="%s"/>' % B)
    lm.add('<path d="%s" transform="translate(0 10)" fill="#B8B0D8"/>' % rocket)
    lm.add('<path d="%s" fill="%s"/>' % (rocket, lm.vgrad([(0, WHITE), (1, "#D8D0F0")], 0, 0, 1, 0)))
    lm.add('<path d="M960 260 C990 290 1010 330 1020 370 H900 C910 330 930 290 960 260 Z" fill="%s"/>' % B)
    lm.add('<circle cx="960" cy="470" r="44" fill="%s"/><circle cx="960" cy="470" r="30" fill="%s"/><circle cx="948" cy="458" r="9" fill="#FFFFFF" opacity="0.7"/>' % (GOLD, G))
    lm.add('<path d="M920 700 Q960 800 1000 700 Z" fill="%s"/>' % I)
    lm.add('</g>')
    lm.add(fitted((340, 600, 940, 800), (560, 470, 940, 716)))
    lm.add('<path d="M340 800 A180 150 0 0 1 700 800 Z" fill="%s"/>' % lm.vgrad([(0, "#B0F0FF", 0.85), (1, "#5AB8E8", 0.85)]))
    lm.add('<path d="M380 760 A140 110 0 0 1 520 680" fill="none" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round" opacity="0.6"/>')
    lm.add('<g transform="translate(-620 0)">')
    lm.add('<rect x="1300" y="700" width="260" height="100" rx="30" fill="#6B5AA8"/><rect x="1330" y="720" width="60" height="40" rx="10" fill="%s"/><rect x="1420" y="720" width="60" height="40" rx="10" fill="%s"/>' % (GOLD, GOLD))
    lm.add('<path d="M1530 700 V600 M1500 600 H1560" stroke="#B8B0D8" stroke-width="8" stroke-linecap="round"/>')
    lm.add('</g>')
    lm.add('</g>')
    fg = layer()
    ground(fg, "#8C7FC8", 880, 60, "space-ground", steps=5)
    rng = seeded("space-craters")
    for _ in range(9):
        x, y, r = rng.uniform(80, W - 80), rng.uniform(950, 1050), rng.uniform(30, 70)
        fg.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#6A5AA8"/><ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#7A6AB8"/>' % (
            f(x), f(y), f(r), f(r * 0.35), f(x), f(y + r * 0.08), f(r * 0.8), f(r * 0.25)))
    # A little astronaut waving, at the left edge, where the game's boost ball and cards leave it alone.
    fg.add(standing("translate(-1560 0)"))
    fg.add('<rect x="1620" y="880" width="80" height="100" rx="30" fill="%s"/><circle cx="1660" cy="850" r="46" fill="%s"/><circle cx="1660" cy="850" r="32" fill="%s"/><circle cx="1648" cy="838" r="10" fill="#FFFFFF" opacity="0.7"/>' % (WHITE, WHITE, INK))
    fg.add('<path d="M1700 900 L1750 840" stroke="%s" stroke-width="22" stroke-linecap="round"/><path d="M1620 910 L1590 960" stroke="%s" stroke-width="22" stroke-linecap="round"/>' % (WHITE, WHITE))
    fg.add('<path d="M1740 840 V700" stroke="#B8B0D8" stroke-width="6"/><path d="M1740 700 h80 v50 h-80 Z" fill="%s"/>' % B)
    fg.add('</g>')
    return sk, lm, fg


def winter():
    sk, rng = sky("#1E3A7A", "#4A78C8", "#BFE4FF", stars=90, seed="winter")
    for k, c in enumerate(("#5CFFB0", "#7AE0FF", "#C08CFF")):
        sk.add('<path d="M0 %d Q480 %d 960 %d T1920 %d" fill="none" stroke="%s" stroke-width="60" opacity="0.28" stroke-linecap="round"/>' % (
            200 + k * 50, 100 + k * 40, 240 + k * 40, 160 + k * 40, c))
    mx, my, mr = lobby_sun(1600, 180, 60)
    sk.add('<circle cx="%s" cy="%s" r="%s" fill="#FFF6E3"/>' % (f(mx), f(my), f(mr)))
    lm = layer()
    for x, w, h, c in ((300, 700, 520, "#5B6FC4"), (1000, 900, 640, "#6F86D8"), (1600, 700, 480, "#5B6FC4")):
        # In the lobby the range stays a low, bare ridge on the horizon, no peak between the cards and tiles.
        h = h * 0.25 if for_lobby else h
        d = rounded_polygon([(x, 840 - h), (x + w / 2, 840), (x - w / 2, 840)], 0.08)
        lm.add('<path d="%s" fill="%s"/>' % (d, lm.vgrad([(0, light(c, 0.15)), (1, dark(c, 0.15))])))
        # The shaded side of the mountain.
        lm.add('<path d="M%s %s L%s 840 L%s 840 Z" fill="%s" opacity="0.35"/>' % (f(x), f(840 - h + 10), f(x + w / 2 - 10), f(x + w * 0.05), dark(c, 0.4)))
        if not for_lobby:
            lm.add('<path d="M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s Z" fill="%s"/>' % (
                f(x), f(840 - h + 6), f(x + w * 0.12), f(840 - h * 0.72), f(x + w * 0.05), f(840 - h * 0.76), f(x), f(840 - h * 0.66),
                f(x - w * 0.06), f(840 - h * 0.76), f(x - w * 0.12), f(840 - h * 0.72), WHITE))
    # A log cabin with a warm window, where a landmark stands.
    lm.add(fitted((1150, 496, 1470, 810)))
    lm.add('<rect x="1180" y="640" width="260" height="170" rx="10" fill="#9C5A2E"/>')
    for y in range(655, 810, 30):
        lm.add('<rect x="1180" y="%d" width="260" height="8" rx="4" fill="#7A4020"/>' % y)
    lm.add('<path d="M1150 650 L1310 540 L1470 650 Z" fill="%s"/>' % WHITE)
    lm.add('<rect x="1230" y="690" width="60" height="50" rx="8" fill="%s"/><rect x="1340" y="700" width="56" height="110" rx="8" fill="#5A2E14"/>' % GOLD)
    lm.add('<rect x="1390" y="560" width="30" height="60" fill="#7A4020"/><circle cx="1410" cy="530" r="18" fill="#FFFFFF" opacity="0.6"/><circle cx="1430" cy="496" r="24" fill="#FFFFFF" opacity="0.45"/>')
    lm.add('</g>')
    fg = layer()
    ground(fg, "#F4F8FF", 900, 60, "winter-ground", steps=5)
    fg.add(standing())
    for x, h in ((120, 420), (300, 320), (1650, 460), (1820, 340)):
        pine(fg, x, 1000, h, snow=True)
    fg.add('</g>')
    # A little snowman on the snow under the cards, below the gap between them.
    fg.add(fitted((820, 712, 980, 1040), (930, 944, 990, 1070)))
    fg.add('<circle cx="900" cy="960" r="80" fill="#DDE8FF"/><circle cx="900" cy="950" r="80" fill="%s"/>' % WHITE)
    fg.add('<circle cx="900" cy="840" r="56" fill="#DDE8FF"/><circle cx="900" cy="832" r="56" fill="%s"/>' % WHITE)
    fg.add('<circle cx="882" cy="820" r="7" fill="%s"/><circle cx="918" cy="820" r="7" fill="%s"/><path d="M900 836 L950 846 L900 850 Z" fill="%s"/>' % (INK, INK, I))
    fg.add('<path d="M850 870 Q900 896 950 870 L960 900 Q900 920 840 900 Z" fill="%s"/>' % B)
    fg.add('<rect x="856" y="760" width="88" height="18" rx="6" fill="%s"/><rect x="870" y="712" width="60" height="56" rx="8" fill="%s"/>' % (INK, INK))
    fg.add('</g>')
    rng = seeded("snow")
    fg.add('<g fill="#FFFFFF" opacity="0.8">%s</g>' % "".join(
        '<circle cx="%s" cy="%s" r="%s"/>' % (f(rng.uniform(0, W)), f(rng.uniform(0, 880)), f(rng.uniform(3, 8))) for _ in range(70)))
    return sk, lm, fg


def city():
    sk, rng = sky("#3A2A8F", "#C65C9E", "#FFB877", sun=(960, 720, 150), sun_colour="#FFD27A", seed="city")
    stars_field(sk, W, 300, 50, rng)
    lm = layer()
    rng = seeded("city-towers")
    x = 0
    while x < W:
        w = rng.uniform(110, 190)
        # In the lobby the skyline stays low behind the cards, a band of lit windows in the gaps between them.
        h = rng.uniform(260, 560) * (0.25 if for_lobby else 1)
        c = rng.choice(("#4A2C82", "#5A3A9A", "#3E2470"))
        lm.add('<rect x="%s" y="%s" width="%s" height="%s" rx="10" fill="%s"/>' % (f(x), f(860 - h), f(w - 12), f(h + 40), c))
        for wy in range(int(860 - h + 30), 840, 44):
            for wx in range(int(x + 16), int(x + w - 30), 34):
                if rng.random() < 0.55:
                    lm.add('<rect x="%d" y="%d" width="18" height="24" rx="4" fill="%s"/>' % (wx, wy, GOLD if rng.random() < 0.7 else "#FFF1B8"))
        x += w
    # A tall tower with a spire, behind the right card, its tip under the card's top.
    lm.add(standing("translate(529 146)"))
    lm.add('<path d="M900 860 V300 L960 220 L1020 300 V860 Z" fill="#2E1A66"/><path d="M960 220 V110" stroke="#2E1A66" stroke-width="10"/><circle cx="960" cy="104" r="12" fill="%s"/>' % B)
    for y in range(320, 840, 40):
        lm.add('<rect x="920" y="%d" width="80" height="16" rx="5" fill="%s" opacity="0.85"/>' % (y, G))
    lm.add('</g>')
    fg = layer()
    fg.add('<rect x="0" y="930" width="%d" height="150" fill="%s"/>' % (W, fg.vgrad([(0, "#3E2470"), (1, "#2A1A5E")])))
    fg.add('<rect x="0" y="920" width="%d" height="20" fill="#6B48D8"/>' % W)
    for x in range(40, W, 140):
        fg.add('<rect x="%d" y="1000" width="70" height="12" rx="6" fill="%s" opacity="0.6"/>' % (x, GOLD))
    fg.add(standing())
    for x in (260, 1900):
        fg.add('<rect x="%d" y="640" width="16" height="290" rx="8" fill="%s"/><circle cx="%d" cy="630" r="34" fill="%s"/><circle cx="%d" cy="630" r="90" fill="%s"/>' % (
            x - 8, INK, x, GOLD, x, fg.rgrad([(0, GOLD, 0.4), (1, GOLD, 0)])))
    # Trees at the edges, none under the cards.
    for x in (80, 1840):
        round_tree(fg, x, 930, 240, "#3FB86A")
    fg.add('</g>')
    # A little taxi on the road under the gap between the cards, between whatever stands under them.
    fg.add(fitted((1420, 910, 1660, 1046), (915, 940, 1020, 1070)))
    fg.add('<rect x="1420" y="960" width="240" height="60" rx="24" fill="%s"/><path d="M1460 962 Q1480 910 1540 910 Q1600 910 1620 962 Z" fill="%s"/>' % (GOLD, GOLD))
    fg.add('<path d="M1480 958 Q1494 926 1530 926 V958 Z M1550 958 V926 Q1590 926 1604 958 Z" fill="%s"/>' % G)
    fg.add('<circle cx="1480" cy="1024" r="22" fill="%s"/><circle cx="1600" cy="1024" r="22" fill="%s"/>' % (INK, INK))
    fg.add('</g>')
    return sk, lm, fg


def desert():
    sk, rng = sky("#FF7A59", "#FFB36B", "#FFE3A0", sun=(1400, 380, 140), sun_colour="#FFF1B8", seed="desert")
    lm = layer()
    # Red mesas and an arch.
    for pts, c in (([(100, 820), (180, 460), (560, 440), (640, 820)], "#C4553A"),
                   ([(1240, 820), (1300, 520), (1700, 500), (1780, 820)], "#B04A36")):
        if for_lobby:
            pts = [(x, 820 - (820 - y) * 0.3) for x, y in pts]
        d = rounded_polygon(pts, 0.06)
        lm.add('<path d="%s" fill="%s"/>' % (d, lm.vgrad([(0, light(c, 0.15)), (1, dark(c, 0.1))])))
        for k in range(3):
            y = pts[1][1] + 80 + k * 90
            lm.add('<path d="M%s %d H%s" stroke="%s" stroke-width="10" opacity="0.35" stroke-linecap="round"/>' % (f(pts[1][0] + 20 - k * 10), y, f(pts[2][0] - 20 + k * 10), dark(c, 0.3)))
    lm.add(standing())
    lm.add('<path d="M760 820 V560 Q760 440 960 440 Q1160 440 1160 560 V820 H1060 V600 Q1060 540 960 540 Q860 540 860 600 V820 Z" fill="%s"/>' % lm.vgrad([(0, "#E07A4A"), (1, "#B85A36")]))
    lm.add('</g>')
    ground(lm, "#F2B66B", 800, 40, "desert-dunes", steps=4)
    fg = layer()
    ground(fg, "#FFD08A", 920, 70, "desert-ground", steps=5)

    def cactus(x, base, h):
        c = "#2EA863"
        fg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (f(x - h * 0.09), f(base - h), f(h * 0.18), f(h), f(h * 0.09), dark(c, 0.25)))
        fg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (f(x - h * 0.09), f(base - h), f(h * 0.15), f(h), f(h * 0.08), c))
        for side, y, ah in ((-1, 0.45, 0.3), (1, 0.6, 0.25)):
            ax = x + side * h * 0.22
            fg.add('<path d="M%s %s H%s V%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"/>' % (
                f(x), f(base - h * y), f(ax), f(base - h * (y + ah)), c, f(h * 0.13)))
        fg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x), f(base - h - 4), f(h * 0.06), B))

    fg.add(standing())
    cactus(200, 1000, 360)
    cactus(1700, 1010, 420)
    cactus(560, 1070, 120)
    fg.add('</g>')
    rng = seeded("desert-stones")
    for _ in range(8):
        x, y = rng.uniform(300, 1600), rng.uniform(980, 1060)
        fg.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="#C4883E"/>' % (f(x), f(y), f(rng.uniform(20, 40)), f(rng.uniform(10, 18))))
    # A tumbleweed and a skull-free, friendly lizard.
    fg.add(standing())
    fg.add('<circle cx="700" cy="990" r="44" fill="none" stroke="#A8743A" stroke-width="8" stroke-dasharray="30 12"/>')
    fg.add('<path d="M1000 1000 q60 -40 120 0 q30 10 70 -10" fill="none" stroke="%s" stroke-width="26" stroke-linecap="round"/><circle cx="1000" cy="996" r="20" fill="%s"/><circle cx="994" cy="990" r="5" fill="%s"/>' % (N, N, INK))
    fg.add('</g>')
    return sk, lm, fg


def castle():
    sk, rng = sky("#2A1A6E", "#6A3CB8", "#E48FC0", stars=160, seed="castle")
    mx, my, mr = lobby_sun(420, 230, 70)
    sk.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(mx), f(my), f(mr * 12 / 7), sk.rgrad([(0, "#FFF6E3", 0.5), (1, "#FFF6E3", 0)])))
    sk.add('<circle cx="%s" cy="%s" r="%s" fill="#FFF6E3"/>' % (f(mx), f(my), f(mr)))
    lm = layer()
    ground(lm, "#5A3C9A", 780, 200, "castle-hill", steps=4)
    stone = "#C8B8F0"
    # The castle, flags and all, where a landmark stands.
    lm.add(fitted((684, -10, 1226, 800)))
    lm.add('<rect x="780" y="420" width="360" height="380" fill="%s"/>' % lm.vgrad([(0, light(stone, 0.2)), (1, dark(stone, 0.15))]))
    for k in range(8):
        lm.add('<rect x="%d" y="396" width="30" height="30" fill="%s"/>' % (780 + k * 47, stone))
    for tx, top, c in ((700, 300, B), (1100, 300, O), (905, 200, G)):
        lm.add('<rect x="%d" y="%d" width="110" height="%d" fill="%s"/>' % (tx, top, 800 - top, lm.vgrad([(0, light(stone, 0.25)), (1, dark(stone, 0.1))])))
        lm.add('<path d="M%d %d L%d %d L%d %d Z" fill="%s"/>' % (tx - 16, top + 6, tx + 55, top - 150, tx + 126, top + 6, c))
        lm.add('<path d="M%d %d V%d" stroke="%s" stroke-width="5"/><path d="M%d %d l50 14 l-50 14 Z" fill="%s"/>' % (tx + 55, top - 150, top - 210, INK, tx + 57, top - 212, GOLD))
        lm.add('<rect x="%d" y="%d" width="34" height="54" rx="17" fill="%s"/>' % (tx + 38, top + 60, GOLD))
    lm.add('<path d="M900 800 V680 A60 60 0 0 1 1020 680 V800 Z" fill="%s"/>' % INK)
    lm.add('</g>')
    fg = layer()
    ground(fg, "#3FB86A", 930, 60, "castle-meadow", steps=6)
    rng = seeded("castle-mushrooms")

    def mushroom(x, base, h, cap):
        fg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (f(x - h * 0.14), f(base - h * 0.7), f(h * 0.28), f(h * 0.7), f(h * 0.1), CREAM))
        d = "M%s %s Q%s %s %s %s Z" % (f(x - h * 0.55), f(base - h * 0.62), f(x), f(base - h * 1.45), f(x + h * 0.55), f(base - h * 0.62))
        fg.add('<path d="%s" transform="translate(0 8)" fill="%s"/>' % (d, dark(cap, 0.35)))
        fg.add('<path d="%s" fill="%s"/>' % (d, fg.body_fill(cap)))
        for dx, dy, r in ((-0.22, -0.85, 0.08), (0.18, -0.95, 0.1), (0.02, -1.1, 0.07)):
            fg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x + dx * h), f(base + dy * h), f(r * h), WHITE))

    fg.add(standing())
    mushroom(180, 1010, 260, B)
    mushroom(360, 1030, 150, O)
    mushroom(1700, 1020, 300, B)
    mushroom(1200, 1064, 90, G)
    fg.add('</g>')
    flowers(fg, rng, 960, 1070, 18, (WHITE, GOLD, "#FF9FD0"))
    # Fireflies.
    for _ in range(24):
        x, y = rng.uniform(0, W), rng.uniform(600, 920)
        fg.add('<circle cx="%s" cy="%s" r="16" fill="%s"/><circle cx="%s" cy="%s" r="5" fill="#FFF1B8"/>' % (
            f(x), f(y), fg.rgrad([(0, GOLD, 0.6), (1, GOLD, 0)]), f(x), f(y)))
    return sk, lm, fg


ROOMS = {
    "beach": (beach, B),
    "candy": (candy, "#FF6FB0"),
    "jungle": (jungle, N),
    "space": (space, O),
    "winter": (winter, G),
    "city": (city, I),
    "desert": (desert, "#E0603A"),
    "castle": (castle, "#7A4BD8"),
}


def lobby():
    """The lobby's own backdrop: the evening sky with hills and a round sun, as the game's look has it; the sun stands
    in the lobby's open spot, whole at every window shape."""
    sk, rng = sky("#3A2A8F", "#7A4BB8", "#E46F8E", sun=LOBBY_SUN, stars=120, seed="lobby")
    ground(sk, "#6A3C99", 820, 120, "lobby-far", steps=4)
    ground(sk, "#4A2C82", 920, 90, "lobby-near", steps=5)
    return sk


def body_of(svg_text, prefix):
    """The inner drawing of an SVG document (its definitions and body), for stacking layers into one picture; its
    ids get the prefix, so the gradients of one layer never answer for another's."""
    start = svg_text.index(">", svg_text.index("<svg")) + 1
    inner = svg_text[start:svg_text.rindex("</svg>")]
    return inner.replace('id="', 'id="' + prefix).replace("url(#", "url(#" + prefix)


def collectible(name, colour):
    """A room's collectible: something that belongs to the place, on a cream token."""
    from icons import new_svg, gem
    s = new_svg()
    s.ball(64, 62, 52, colour, face=False)
    s.add('<circle cx="64" cy="62" r="40" fill="%s"/>' % CREAM)
    draw = {
        "beach": '<path d="M64 30 C40 34 32 70 40 88 H88 C96 70 88 34 64 30 Z" fill="#FF9FB0"/><path d="M64 34 V88 M50 40 L46 88 M78 40 L82 88" stroke="#FFFFFF" stroke-width="4"/>',
        "candy": '<circle cx="64" cy="62" r="24" fill="%s"/><path d="M40 62 L24 48 V76 Z M88 62 L104 48 V76 Z" fill="%s"/><path d="M52 50 Q64 62 76 50 M52 74 Q64 62 76 74" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round"/>' % (B, B),
        "jungle": '<path d="M64 30 C34 42 34 82 64 94 C94 82 94 42 64 30 Z" fill="%s"/><path d="M64 34 V92" stroke="#FFFFFF" stroke-width="4"/>' % N,
        "space": '<circle cx="64" cy="62" r="22" fill="%s"/><ellipse cx="64" cy="62" rx="38" ry="10" fill="none" stroke="%s" stroke-width="6" transform="rotate(-18 64 62)"/>' % (O, GOLD),
        "winter": '<path d="M64 30 V94 M36 46 L92 78 M36 78 L92 46" stroke="%s" stroke-width="8" stroke-linecap="round"/><circle cx="64" cy="62" r="8" fill="%s"/>' % (G, G),
        "city": '<rect x="44" y="40" width="22" height="50" rx="4" fill="%s"/><rect x="70" y="28" width="18" height="62" rx="4" fill="%s"/><rect x="50" y="48" width="8" height="8" fill="#FFFFFF"/><rect x="75" y="38" width="8" height="8" fill="#FFFFFF"/>' % (I, O),
        "desert": '<rect x="58" y="36" width="14" height="56" rx="7" fill="%s"/><path d="M58 64 H44 V48 M72 72 H86 V54" fill="none" stroke="%s" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>' % (N, N),
        "castle": rounded_polygon([(64, 30), (74, 52), (98, 54), (80, 70), (86, 94), (64, 82), (42, 94), (48, 70), (30, 54), (54, 52)], 0.15),
    }[name]
    if name == "castle":
        draw = '<path d="%s" fill="%s"/>' % (draw, GOLD)
    s.add(draw)
    return s
