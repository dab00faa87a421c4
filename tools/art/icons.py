"""The game's icons at 128 x 128: currencies, boosters, gifts, chest, wheel, task kinds, offers and badges."""

import math

from svgkit import (B, I, N, G, O, INK, CREAM, GOLD, WHITE, PURPLE, NIGHT, Svg, dark, light, mix, f, star_path,
                    rounded_polygon, circle_path)

S = 128


def coin(svg, cx=64, cy=64, r=46, shadow=True):
    if shadow:
        svg.shadow(cx, cy + r * 0.98, r * 0.9, r * 0.2)
    svg.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(cx), f(cy + r * 0.12), f(r), f(r), "#C9860A"))
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy), f(r), svg.rgrad(
        [(0, "#FFE58A"), (0.7, GOLD), (1, "#E8A20C")], cx=0.4, cy=0.35, r=0.75)))
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="none" stroke="#E8A20C" stroke-width="%s"/>' % (f(cx), f(cy), f(r * 0.74), f(r * 0.08)))
    svg.add('<path d="%s" transform="translate(0 %s)" fill="#D8900A"/>' % (star_path(cx, cy, r * 0.5, r * 0.22), f(r * 0.05)))
    svg.add('<path d="%s" fill="#FFF1B8"/>' % star_path(cx, cy, r * 0.5, r * 0.22))
    svg.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (
        f(cx - r * 0.2), f(cy - r * 0.55), f(r * 0.5), f(r * 0.22), svg.vgrad([(0, WHITE, 0.8), (1, WHITE, 0)])))


def gem(svg, cx=64, cy=66, s=1.0, colour=None, shadow=True):
    colour = colour or "#3FD0FF"
    w, h = 48 * s, 44 * s
    top, mid, bot = cy - h * 0.62, cy - h * 0.12, cy + h * 0.85
    outline = "M%s %s L%s %s L%s %s L%s %s L%s %s Z" % (
        f(cx - w * 0.55), f(top), f(cx + w * 0.55), f(top), f(cx + w), f(mid), f(cx), f(bot), f(cx - w), f(mid))
    if shadow:
        svg.shadow(cx, bot + 4 * s, w * 0.7, 7 * s)
    svg.add('<path d="%s" transform="translate(0 %s)" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>'
            % (outline, f(5 * s), dark(colour, 0.45), dark(colour, 0.45), f(6 * s)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (outline, colour, dark(colour, 0.3), f(6 * s)))
    facets = [
        ("M%s %s L%s %s L%s %s Z" % (f(cx - w), f(mid), f(cx - w * 0.55), f(top), f(cx - w * 0.3), f(mid)), light(colour, 0.35)),
        ("M%s %s L%s %s L%s %s Z" % (f(cx - w * 0.55), f(top), f(cx + w * 0.55), f(top), f(cx), f(mid)), light(colour, 0.55)),
        ("M%s %s L%s %s L%s %s Z" % (f(cx + w), f(mid), f(cx + w * 0.55), f(top), f(cx + w * 0.3), f(mid)), light(colour, 0.15)),
        ("M%s %s L%s %s L%s %s Z" % (f(cx - w), f(mid), f(cx - w * 0.3), f(mid), f(cx), f(bot)), dark(colour, 0.05)),
        ("M%s %s L%s %s L%s %s Z" % (f(cx + w), f(mid), f(cx + w * 0.3), f(mid), f(cx), f(bot)), dark(colour, 0.22)),
        ("M%s %s L%s %s L%s %s Z" % (f(cx - w * 0.3), f(mid), f(cx + w * 0.3), f(mid), f(cx), f(bot)), colour),
    ]
    for d, c in facets:
        svg.add('<path d="%s" fill="%s"/>' % (d, c))
    svg.add('<path d="M%s %s L%s %s L%s %s Z" fill="#FFFFFF" opacity="0.75"/>' % (
        f(cx - w * 0.45), f(top + 4 * s), f(cx - w * 0.1), f(top + 4 * s), f(cx - w * 0.35), f(mid - 2 * s)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (outline, dark(colour, 0.3), f(5 * s)))


def bolt_path(cx, cy, s):
    pts = [(cx + 6 * s, cy - 44 * s), (cx - 26 * s, cy + 6 * s), (cx - 2 * s, cy + 6 * s), (cx - 10 * s, cy + 44 * s),
           (cx + 26 * s, cy - 8 * s), (cx + 2 * s, cy - 8 * s)]
    return rounded_polygon(pts, 0.12)


def booster_orb(svg, colour=N):
    """The booster currency: a green orb with a gold star, as on the game screen's boost button."""
    svg.ball(64, 62, 48, colour, face=False)
    svg.add('<path d="%s" transform="translate(0 4)" fill="%s"/>' % (star_path(64, 64, 30, 13), "#C9860A"))
    svg.add('<path d="%s" fill="%s" stroke="#E8A20C" stroke-width="3"/>' % (star_path(64, 62, 30, 13), svg.vgrad([(0, "#FFE58A"), (1, GOLD)])))
    svg.add('<ellipse cx="56" cy="52" rx="9" ry="5" fill="#FFFFFF" opacity="0.6"/>')


def xp_star(svg, colour=O, empty=False):
    d = star_path(64, 66, 52, 25)
    svg.shadow(64, 112, 40, 9)
    if empty:
        svg.add('<path d="%s" transform="translate(0 5)" fill="#8C7FB3"/>' % d)
        svg.add('<path d="%s" fill="#C9C1E0" stroke="#8C7FB3" stroke-width="4"/>' % d)
        svg.add('<path d="%s" fill="#EDE8F8"/>' % star_path(64, 66, 26, 12))
        return
    svg.add('<path d="%s" transform="translate(0 6)" fill="%s"/>' % (d, dark(colour, 0.4)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="4" stroke-linejoin="round"/>' % (d, svg.body_fill(colour), dark(colour, 0.2)))
    svg.add('<path d="%s" fill="%s"/>' % (star_path(64, 68, 24, 11), light(GOLD, 0.2)))
    svg.add('<path d="M36 48 Q64 24 92 48 L86 52 Q64 36 42 52 Z" fill="#FFFFFF" opacity="0.45"/>')


def ticket(svg, colour=I, cx=64, cy=64, s=1.0, rot=-12):
    w, h = 96 * s, 60 * s
    x, y = cx - w / 2, cy - h / 2
    n = 9 * s
    # The ticket's right and bottom edges: close it back along the left with its notch.
    d = ("M%s %s H%s Q%s %s %s %s V%s A%s %s 0 0 0 %s %s V%s Q%s %s %s %s H%s Q%s %s %s %s V%s A%s %s 0 0 0 %s %s V%s Q%s %s %s %s Z" % (
        f(x + n), f(y), f(x + w - n), f(x + w), f(y), f(x + w), f(y + n), f(cy - n), f(n), f(n), f(x + w), f(cy + n),
        f(y + h - n), f(x + w), f(y + h), f(x + w - n), f(y + h), f(x + n), f(x), f(y + h), f(x), f(y + h - n),
        f(cy + n), f(n), f(n), f(x), f(cy - n), f(y + n), f(x), f(y), f(x + n), f(y)))
    svg.add('<g transform="rotate(%s %s %s)">' % (f(rot), f(cx), f(cy)))
    svg.shadow(cx, y + h + 10 * s, w * 0.5, 7 * s)
    svg.add('<path d="%s" transform="translate(0 %s)" fill="%s"/>' % (d, f(6 * s), dark(colour, 0.38)))
    svg.add('<path d="%s" fill="%s"/>' % (d, svg.body_fill(colour)))
    svg.add('<line x1="%s" y1="%s" x2="%s" y2="%s" stroke="%s" stroke-width="%s" stroke-dasharray="%s %s" stroke-linecap="round"/>' % (
        f(x + w * 0.68), f(y + 8 * s), f(x + w * 0.68), f(y + h - 8 * s), CREAM, f(4 * s), f(2 * s), f(7 * s)))
    svg.add('<path d="%s" fill="%s"/>' % (star_path(x + w * 0.36, cy + 2 * s, 18 * s, 8 * s), CREAM))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="#FFFFFF" opacity="0.35"/>' % (
        f(x + 12 * s), f(y + 6 * s), f(w - 24 * s), f(h * 0.22), f(6 * s)))
    svg.add("</g>")


def wheel(svg, cx, cy, r, sectors=8, colours=None, lights=True, rim=GOLD):
    colours = colours or [B, CREAM, G, CREAM, N, CREAM, O, CREAM]
    svg.shadow(cx, cy + r * 1.02, r * 0.9, r * 0.16)
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy + r * 0.08), f(r), dark(rim, 0.45)))
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy), f(r), svg.body_fill(rim)))
    ri = r * 0.82
    for k in range(sectors):
        a0, a1 = 2 * math.pi * k / sectors - math.pi / 2, 2 * math.pi * (k + 1) / sectors - math.pi / 2
        d = "M%s %s L%s %s A%s %s 0 0 1 %s %s Z" % (f(cx), f(cy), f(cx + ri * math.cos(a0)), f(cy + ri * math.sin(a0)),
                                                    f(ri), f(ri), f(cx + ri * math.cos(a1)), f(cy + ri * math.sin(a1)))
        svg.add('<path d="%s" fill="%s"/>' % (d, colours[k % len(colours)]))
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s"/>' % (f(cx), f(cy), f(ri), dark(rim, 0.3), f(r * 0.04)))
    if lights:
        for k in range(12):
            a = 2 * math.pi * k / 12
            svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (
                f(cx + r * 0.91 * math.cos(a)), f(cy + r * 0.91 * math.sin(a)), f(r * 0.05), WHITE if k % 2 == 0 else "#FFF1B8"))
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy + r * 0.03), f(r * 0.2), dark(rim, 0.4)))
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy), f(r * 0.2), svg.body_fill(rim)))
    svg.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (
        f(cx), f(cy - r * 0.45), f(r * 0.7), f(r * 0.38), svg.vgrad([(0, WHITE, 0.45), (1, WHITE, 0)])))


def gift(svg, colour, ribbon, s=1.0, cx=64, base=112, bow=True):
    w, h = 84 * s, 58 * s
    x, y = cx - w / 2, base - h
    svg.shadow(cx, base + 2, w * 0.6, 8 * s)
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (f(x), f(y + 5 * s), f(w), f(h), f(10 * s), dark(colour, 0.4)))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (f(x), f(y), f(w), f(h), f(10 * s), svg.body_fill(colour)))
    lid_h = 20 * s
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
        f(x - 6 * s), f(y - lid_h + 6 * s), f(w + 12 * s), f(lid_h), f(8 * s), dark(colour, 0.3)))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
        f(x - 6 * s), f(y - lid_h + 2 * s), f(w + 12 * s), f(lid_h), f(8 * s), svg.body_fill(light(colour, 0.1))))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s"/>' % (f(cx - 8 * s), f(y - lid_h + 2 * s), f(16 * s), f(h + lid_h - 2 * s), ribbon))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" fill="%s" opacity="0.35"/>' % (f(cx - 8 * s), f(y - lid_h + 2 * s), f(5 * s), f(h + lid_h - 2 * s), WHITE))
    if bow:
        for side in (-1, 1):
            d = "M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
                f(cx), f(y - lid_h + 4 * s), f(cx + side * 10 * s), f(y - lid_h - 26 * s), f(cx + side * 38 * s), f(y - lid_h - 18 * s),
                f(cx + side * 26 * s), f(y - lid_h + 2 * s), f(cx + side * 18 * s), f(y - lid_h + 8 * s), f(cx + side * 6 * s),
                f(y - lid_h + 8 * s), f(cx), f(y - lid_h + 4 * s))
            svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (d, ribbon, dark(ribbon, 0.3), f(3 * s)))
        svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s" stroke="%s" stroke-width="%s"/>' % (
            f(cx), f(y - lid_h + 3 * s), f(8 * s), light(ribbon, 0.1), dark(ribbon, 0.3), f(3 * s)))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="#FFFFFF" opacity="0.35"/>' % (
        f(x), f(y - lid_h + 4 * s), f(w * 0.9), f(6 * s), f(3 * s)))


def chest(svg, open_=False):
    wood, band = "#C0662B", GOLD
    svg.shadow(64, 114, 52, 9)
    if open_:
        # Light bursting out of the open chest.
        for k in range(9):
            a = math.radians(-160 + k * 17.5)
            svg.add('<path d="M64 62 L%s %s L%s %s Z" fill="#FFF1B8" opacity="0.7"/>' % (
                f(64 + 70 * math.cos(a - 0.08)), f(62 + 70 * math.sin(a - 0.08)), f(64 + 70 * math.cos(a + 0.08)), f(62 + 70 * math.sin(a + 0.08))))
        svg.add('<path d="M18 60 L28 22 H100 L110 60 Z" fill="%s"/>' % dark(wood, 0.55))
        svg.add('<rect x="24" y="14" width="80" height="12" rx="5" fill="%s"/>' % svg.body_fill(wood))
        svg.add('<rect x="24" y="12" width="80" height="6" rx="3" fill="%s"/>' % band)
        coin(svg, 46, 56, 13, shadow=False)
        gem(svg, 78, 54, 0.45, colour=B, shadow=False)
        coin(svg, 64, 50, 13, shadow=False)
    else:
        svg.add('<path d="M14 56 Q14 22 64 20 Q114 22 114 56 Z" transform="translate(0 5)" fill="%s"/>' % dark(wood, 0.45))
        svg.add('<path d="M14 56 Q14 22 64 20 Q114 22 114 56 Z" fill="%s"/>' % svg.body_fill(wood))
        svg.add('<path d="M26 54 Q28 30 64 28 Q100 30 102 54" fill="none" stroke="%s" stroke-width="3" opacity="0.35"/>' % WHITE)
    svg.add('<rect x="14" y="58" width="100" height="52" rx="8" transform="translate(0 5)" fill="%s"/>' % dark(wood, 0.45))
    svg.add('<rect x="14" y="58" width="100" height="52" rx="8" fill="%s"/>' % svg.body_fill(wood))
    for x in (24, 96):
        svg.add('<rect x="%d" y="%d" width="10" height="%d" rx="3" fill="%s"/>' % (x - 2, 20 if not open_ else 58, 92 if not open_ else 54, band))
    svg.add('<rect x="14" y="56" width="100" height="10" rx="4" fill="%s"/>' % band)
    svg.add('<rect x="52" y="58" width="24" height="28" rx="6" fill="%s" stroke="%s" stroke-width="3"/>' % (svg.body_fill(GOLD), "#C9860A"))
    svg.add('<circle cx="64" cy="70" r="4.5" fill="%s"/>' % INK)
    svg.add('<rect x="62" y="70" width="4" height="9" rx="2" fill="%s"/>' % INK)


def card(svg, cx=64, cy=64, s=1.0, marks=(0, 6, 12, 18, 24), frame=PURPLE):
    w = 84 * s
    x, y = cx - w / 2, cy - w / 2
    svg.pill(x, y, w, w, frame, radius=14 * s, lip=6 * s)
    cell = (w - 16 * s) / 5
    for k in range(25):
        col, row = k // 5, k % 5
        cxk, cyk = x + 8 * s + cell * (col + 0.5), y + 8 * s + cell * (row + 0.5)
        colour = [B, I, N, G, O][col] if k in marks else CREAM
        svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cxk), f(cyk), f(cell * 0.38), colour))


def dauber(svg, colour=B, cx=64, cy=60, s=1.0):
    """A bingo dauber: a fat rounded bottle with a cream cap, leaning over the dot it stamped."""
    svg.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(cx - 20 * s), f(cy + 48 * s), f(18 * s), f(7 * s), dark(colour, 0.1)))
    svg.add('<g transform="rotate(28 %s %s)">' % (f(cx), f(cy)))
    body = (f(cx - 20 * s), f(cy - 18 * s), f(40 * s), f(58 * s), f(16 * s))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" transform="translate(0 %s)" fill="%s"/>' % (body + (f(5 * s), dark(colour, 0.4))))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (body + (svg.body_fill(colour),)))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="#FFFFFF" opacity="0.4"/>' % (
        f(cx - 13 * s), f(cy - 12 * s), f(9 * s), f(40 * s), f(4.5 * s)))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
        f(cx - 15 * s), f(cy - 44 * s), f(30 * s), f(30 * s), f(12 * s), dark(CREAM, 0.15)))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
        f(cx - 15 * s), f(cy - 46 * s), f(30 * s), f(28 * s), f(12 * s), CREAM))
    svg.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
        f(cx - 10 * s), f(cy + 38 * s), f(20 * s), f(8 * s), f(4 * s), dark(colour, 0.3)))
    svg.add("</g>")


def arrow_up(svg, cx, cy, s, colour=N):
    d = rounded_polygon([(cx, cy - 22 * s), (cx + 20 * s, cy), (cx + 9 * s, cy), (cx + 9 * s, cy + 20 * s), (cx - 9 * s, cy + 20 * s),
                         (cx - 9 * s, cy), (cx - 20 * s, cy)], 0.15)
    svg.add('<path d="%s" transform="translate(0 %s)" fill="%s"/>' % (d, f(3 * s), dark(colour, 0.4)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (d, svg.body_fill(colour), WHITE, f(3 * s)))


def medal(svg, colour=GOLD, ribbon=B):
    svg.add('<path d="M42 10 L58 56 L48 60 L30 16 Z" fill="%s"/><path d="M86 10 L70 56 L80 60 L98 16 Z" fill="%s"/>' % (ribbon, dark(ribbon, 0.2)))
    svg.shadow(64, 118, 30, 6)
    svg.add('<circle cx="64" cy="80" r="34" fill="%s"/>' % dark(colour, 0.4))
    svg.add('<circle cx="64" cy="76" r="34" fill="%s"/>' % svg.body_fill(colour))
    svg.add('<path d="%s" fill="%s"/>' % (star_path(64, 78, 20, 9), light(colour, 0.5)))
    svg.add('<ellipse cx="56" cy="56" rx="16" ry="7" fill="#FFFFFF" opacity="0.5"/>')


def trophy(svg, colour=GOLD):
    svg.shadow(64, 118, 36, 7)
    svg.add('<rect x="38" y="100" width="52" height="14" rx="5" fill="%s"/>' % dark(PURPLE, 0.2))
    svg.add('<rect x="40" y="96" width="48" height="12" rx="5" fill="%s"/>' % svg.body_fill(PURPLE))
    svg.add('<rect x="56" y="78" width="16" height="20" fill="%s"/>' % dark(colour, 0.2))
    for side in (-1, 1):
        svg.add('<path d="M%d 30 C%d 30 %d 64 %d 62" fill="none" stroke="%s" stroke-width="9" stroke-linecap="round"/>' % (
            64 + side * 30, 64 + side * 52, 64 + side * 48, 64 + side * 20, dark(colour, 0.15)))
    cup = "M30 22 H98 C98 62 86 82 64 82 C42 82 30 62 30 22 Z"
    svg.add('<path d="%s" transform="translate(0 5)" fill="%s"/>' % (cup, dark(colour, 0.4)))
    svg.add('<path d="%s" fill="%s"/>' % (cup, svg.body_fill(colour)))
    svg.add('<path d="%s" fill="%s"/>' % (star_path(64, 48, 16, 7), light(colour, 0.55)))
    svg.add('<path d="M38 28 H56 C54 50 50 64 44 68 C38 58 38 40 38 28 Z" fill="#FFFFFF" opacity="0.4"/>')


def door(svg, cx, colour, s=1.0):
    svg.add('<path d="M%s 100 V56 A%s %s 0 0 1 %s 56 V100 Z" fill="%s"/>' % (f(cx - 18 * s), f(18 * s), f(18 * s), f(cx + 18 * s), dark(colour, 0.3)))
    svg.add('<path d="M%s 98 V56 A%s %s 0 0 1 %s 56 V98 Z" fill="%s"/>' % (f(cx - 14 * s), f(14 * s), f(14 * s), f(cx + 14 * s), svg.body_fill(colour)))


def map_pin(svg, cx, cy, s, colour):
    d = "M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        f(cx), f(cy + 30 * s), f(cx - 26 * s), f(cy), f(cx - 22 * s), f(cy - 30 * s), f(cx), f(cy - 30 * s),
        f(cx + 22 * s), f(cy - 30 * s), f(cx + 26 * s), f(cy), f(cx), f(cy + 30 * s))
    svg.add('<path d="%s" transform="translate(0 %s)" fill="%s"/>' % (d, f(4 * s), dark(colour, 0.4)))
    svg.add('<path d="%s" fill="%s"/>' % (d, svg.body_fill(colour)))
    svg.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy - 8 * s), f(9 * s), CREAM))


def check_mark(svg, cx, cy, s, colour=N):
    svg.add('<path d="M%s %s L%s %s L%s %s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round" transform="translate(0 %s)"/>' % (
        f(cx - 18 * s), f(cy), f(cx - 5 * s), f(cy + 13 * s), f(cx + 20 * s), f(cy - 14 * s), dark(colour, 0.4), f(12 * s), f(3 * s)))
    svg.add('<path d="M%s %s L%s %s L%s %s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"/>' % (
        f(cx - 18 * s), f(cy), f(cx - 5 * s), f(cy + 13 * s), f(cx + 20 * s), f(cy - 14 * s), colour, f(12 * s)))


def new_svg():
    return Svg(S, S)


# ---- the pictures, by name ----

def currency_pictures():
    out = {}
    s = new_svg(); coin(s); out["coin"] = s
    s = new_svg()
    coin(s, 44, 80, 28); coin(s, 84, 80, 28); coin(s, 64, 52, 30)
    out["coin_pile"] = s
    s = new_svg(); gem(s, s=1.1); out["gem"] = s
    s = new_svg(); gem(s, 40, 78, 0.6, colour="#FF6FB0"); gem(s, 88, 78, 0.6, colour=O); gem(s, 64, 60, 0.8); out["gem_pile"] = s
    s = new_svg(); booster_orb(s); out["booster"] = s
    s = new_svg(); xp_star(s); out["experience"] = s
    s = new_svg(); xp_star(s, empty=True); out["experience_empty"] = s
    s = new_svg(); ticket(s); out["ticket"] = s
    s = new_svg(); ticket(s, G, 60, 56, 0.8, -20); ticket(s, I, 68, 74, 0.9, 8); out["ticket_pile"] = s
    s = new_svg(); wheel(s, 64, 60, 48); out["roulette"] = s
    s = new_svg(); medal(s); out["collectible"] = s
    s = new_svg(); coin(s, 64, 64, 46); out["coin_reward"] = s
    s = new_svg()
    s.pill(16, 30, 96, 66, G, radius=18)
    s.add('<path d="%s" fill="%s"/>' % (rounded_polygon([(54, 46), (82, 63), (54, 80)], 0.2), WHITE))
    out["video_ad"] = s
    return out


def booster_pictures():
    """The booster icons of the game screen, each on a round glossy badge of its own colour."""
    out = {}

    def badge(colour):
        s = new_svg()
        s.ball(64, 62, 52, colour, face=False)
        s.add('<circle cx="64" cy="62" r="40" fill="%s" opacity="0.25"/>' % dark(colour, 0.5))
        return s

    for key, colour, draw in [
        ("Coins", I, lambda s: coin(s, 64, 60, 28, shadow=False)),
        ("Gems", G, lambda s: gem(s, 64, 62, 0.7, shadow=False)),
        ("Booster", N, lambda s: (s.add('<path d="%s" fill="%s" stroke="#E8A20C" stroke-width="3"/>' % (star_path(64, 62, 30, 13), GOLD)))),
        ("Experience", O, lambda s: s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (star_path(64, 64, 30, 14), light(O, 0.45), WHITE))),
    ]:
        s = badge(colour); draw(s); out["booster_" + key.lower()] = s
        s = badge(colour); draw(s); arrow_up(s, 94, 90, 0.9, N if colour != N else G); out["booster_mult_" + key.lower()] = s
    s = badge(G)
    s.ball(50, 80, 18, N)
    dauber(s, B, 66, 50, 0.62)
    s.add('<path d="%s" fill="%s"/>' % (star_path(96, 34, 12, 5), GOLD))
    out["booster_free1"] = s
    s = badge(G)
    s.ball(40, 82, 16, N); s.ball(74, 86, 16, I)
    dauber(s, B, 70, 48, 0.58)
    s.add('<path d="%s" fill="%s"/><path d="%s" fill="%s"/>' % (star_path(100, 36, 11, 5), GOLD, star_path(30, 44, 8, 3.5), GOLD))
    out["booster_free2"] = s
    s = badge(O)
    s.add('<path d="%s" transform="translate(0 4)" fill="%s"/>' % (bolt_path(64, 62, 0.9), "#C9860A"))
    s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3" stroke-linejoin="round"/>' % (bolt_path(64, 60, 0.9), s.vgrad([(0, "#FFF1B8"), (1, GOLD)]), WHITE))
    out["booster_instant"] = s
    return out


def gift_pictures():
    out = {}
    for tier, (colour, ribbon, scale) in enumerate([(N, GOLD, 0.8), (G, B, 0.9), (O, GOLD, 1.0)], 1):
        s = new_svg()
        if tier == 3:
            for k in range(8):
                a = math.radians(k * 45 + 10)
                s.add('<path d="M64 70 L%s %s L%s %s Z" fill="%s" opacity="0.45"/>' % (
                    f(64 + 62 * math.cos(a - 0.12)), f(70 + 62 * math.sin(a - 0.12)), f(64 + 62 * math.cos(a + 0.12)), f(70 + 62 * math.sin(a + 0.12)), GOLD))
        gift(s, colour, ribbon, scale, base=112 if tier > 1 else 110)
        if tier >= 2:
            s.add('<path d="%s" fill="%s"/>' % (star_path(100, 30, 10, 4), WHITE))
        if tier == 3:
            s.add('<path d="%s" fill="%s"/>' % (star_path(24, 40, 8, 3), WHITE))
        out["gift_tier%d" % tier] = s
    return out


def gift_marks():
    """The gifts a card cell wears, one a tier, each filling its square: the tier's colour, and a star more a tier up."""
    out = {}
    for tier, (colour, ribbon) in enumerate([(N, GOLD), (G, B), (O, GOLD)], 1):
        s = new_svg()
        gift(s, colour, ribbon, 1.15, base=118)
        for k in range(tier - 1):
            s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="2"/>' % (star_path(40 + 48 * k, 86, 13, 5.5), WHITE, dark(colour, 0.4)))
        out["gift_mark%d" % tier] = s
    return out


def chest_pictures():
    s1 = new_svg(); chest(s1)
    s2 = new_svg(); chest(s2, open_=True)
    return {"chest": s1, "chest_open": s2}


def roulette_pictures():
    out = {}
    s = Svg(512, 512); wheel(s, 256, 250, 230); out["roulette_wheel"] = s
    s = Svg(96, 128)
    d = rounded_polygon([(12, 30), (84, 30), (48, 118)], 0.16)
    s.shadow(48, 122, 18, 5)
    s.add('<path d="%s" transform="translate(0 5)" fill="%s"/>' % (d, dark(B, 0.4)))
    s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="5" stroke-linejoin="round"/>' % (d, s.body_fill(B), WHITE))
    s.add('<circle cx="48" cy="30" r="22" fill="%s"/><circle cx="48" cy="28" r="22" fill="%s"/>' % (dark(GOLD, 0.4), s.body_fill(GOLD)))
    s.add('<circle cx="48" cy="28" r="9" fill="%s"/><ellipse cx="42" cy="20" rx="8" ry="4" fill="#FFFFFF" opacity="0.6"/>' % CREAM)
    out["roulette_pointer"] = s
    s = new_svg()
    s.ball(64, 62, 42, GOLD, face=False)
    s.add('<path d="%s" fill="%s"/>' % (star_path(64, 62, 24, 10), WHITE))
    out["roulette_hub"] = s
    for name, colour in (("roulette_sector_white", CREAM), ("roulette_sector_green", N)):
        s = Svg(256, 256)
        d = "M128 248 L%s %s A240 240 0 0 1 %s %s Z" % (f(128 - 240 * math.sin(math.pi / 8)), f(248 - 240 * math.cos(math.pi / 8)),
                                                       f(128 + 240 * math.sin(math.pi / 8)), f(248 - 240 * math.cos(math.pi / 8)))
        s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % (d, s.body_fill(colour), dark(colour, 0.25)))
        out[name] = s
    s = Svg(48, 48)
    s.add('<circle cx="24" cy="24" r="23" fill="%s"/>' % s.rgrad([(0, "#FFF1B8", 0.9), (0.5, GOLD, 0.55), (1, GOLD, 0)]))
    s.add('<circle cx="24" cy="24" r="12" fill="#FFF1B8"/><circle cx="20" cy="20" r="4" fill="#FFFFFF"/>')
    out["roulette_light"] = s
    s = Svg(512, 512)
    s.add('<circle cx="256" cy="256" r="250" fill="none" stroke="%s" stroke-width="20"/>' % dark(GOLD, 0.35))
    s.add('<circle cx="256" cy="250" r="244" fill="none" stroke="%s" stroke-width="18"/>' % GOLD)
    s.add('<circle cx="256" cy="244" r="244" fill="none" stroke="#FFFFFF" stroke-width="4" opacity="0.5"/>')
    out["roulette_frame"] = s
    return out


def task_pictures():
    out = {}
    s = new_svg(); card(s); out["task_play_cards"] = s
    s = new_svg(); dauber(s, B, 60, 58); out["task_mark_numbers"] = s
    s = new_svg(); s.ball(40, 76, 22, B); s.ball(88, 76, 22, G); s.ball(64, 46, 24, N); out["task_bingos"] = s
    s = new_svg()
    s.ball(64, 62, 50, O, face=False)
    s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (bolt_path(64, 60, 0.9), GOLD, WHITE))
    out["task_play_booster"] = s
    s = new_svg()
    s.pill(8, 50, 112, 56, PURPLE, radius=14)
    door(s, 34, B, 0.8); door(s, 64, N, 0.8); door(s, 94, G, 0.8)
    map_pin(s, 96, 34, 0.7, I)
    out["task_rooms"] = s
    s = new_svg(); trophy(s); out["task_first_bingos"] = s
    s = new_svg()
    card(s, 64, 70, 0.86, marks=(0, 1, 2, 3, 4, 10, 11, 12, 13, 14))
    s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (star_path(100, 26, 20, 9), GOLD, WHITE))
    s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (star_path(28, 26, 14, 6), GOLD, WHITE))
    out["task_bingos_one_game"] = s
    s = new_svg()
    card(s, 64, 68, 0.86, marks=(0, 3, 6, 8, 12, 16, 18, 21, 24))
    s.ball(100, 28, 20, N, face=False)
    check_mark(s, 100, 28, 0.6, WHITE)
    out["task_marks_one_game"] = s
    s = new_svg(); gift(s, B, GOLD, 0.9); out["task_gifts"] = s
    s = new_svg(); chest(s); s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (star_path(104, 20, 16, 7), GOLD, WHITE)); out["task_meta"] = s
    return out


def offer_pictures():
    out = {}
    s = new_svg(); coin(s, 64, 66, 40); out["offer_coins_1"] = s
    s = new_svg(); coin(s, 44, 82, 26); coin(s, 84, 82, 26); coin(s, 64, 54, 30); out["offer_coins_2"] = s
    s = new_svg()
    for x, y, r in ((30, 90, 20), (64, 92, 22), (98, 90, 20), (44, 64, 22), (84, 64, 22), (64, 38, 24)):
        coin(s, x, y, r)
    out["offer_coins_3"] = s
    s = new_svg(); gem(s, s=1.0); out["offer_gems_1"] = s
    s = new_svg(); gem(s, 42, 80, 0.65, colour=O); gem(s, 86, 80, 0.65, colour="#FF6FB0"); gem(s, 64, 56, 0.8); out["offer_gems_2"] = s
    s = new_svg()
    chest(s, open_=True)
    gem(s, 40, 46, 0.45, colour=O, shadow=False); gem(s, 90, 44, 0.45, shadow=False)
    out["offer_gems_3"] = s
    s = new_svg(); booster_orb(s); out["offer_boosters_1"] = s
    s = new_svg()
    s.ball(42, 78, 30, N, face=False); s.ball(86, 78, 30, N, face=False); s.ball(64, 48, 34, N, face=False)
    for x, y, r in ((42, 78, 17), (86, 78, 17), (64, 48, 20)):
        s.add('<path d="%s" fill="%s" stroke="#E8A20C" stroke-width="2"/>' % (star_path(x, y, r, r * 0.44), GOLD))
    out["offer_boosters_2"] = s
    s = new_svg()
    s.pill(12, 20, 104, 88, B, radius=24)
    s.add('<circle cx="64" cy="64" r="30" fill="none" stroke="%s" stroke-width="10"/>' % WHITE)
    s.add('<path d="M44 44 L84 84" stroke="%s" stroke-width="10" stroke-linecap="round"/>' % WHITE)
    s.add('<rect x="52" y="54" width="24" height="18" rx="4" fill="%s" opacity="0.9"/>' % WHITE)
    out["offer_no_ads"] = s
    s = new_svg()
    gift(s, O, GOLD, 0.95)
    coin(s, 26, 40, 14); gem(s, 104, 40, 0.4, shadow=False)
    out["offer_pack"] = s
    s = new_svg()
    s.add('<path d="%s" transform="translate(0 6)" fill="%s"/>' % (star_path(64, 64, 56, 40, points=12), dark(B, 0.4)))
    s.add('<path d="%s" fill="%s"/>' % (star_path(64, 64, 56, 40, points=12), s.body_fill(B)))
    s.add('<path d="%s" fill="%s"/>' % (star_path(64, 64, 26, 11), GOLD))
    out["market_featured"] = s
    return out


def badge_pictures():
    """Room badges: a round medallion of a colour, holding a small picture of what the badge means."""
    out = {}

    def medallion(colour):
        s = new_svg()
        s.ball(64, 62, 54, colour, face=False)
        s.add('<circle cx="64" cy="62" r="42" fill="%s"/>' % CREAM)
        return s

    def stars(s, n, colour):
        xs = {1: [64], 2: [48, 80], 3: [40, 64, 88]}[n]
        for k, x in enumerate(xs):
            y = 62 if n != 3 or k == 1 else 70
            s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="2"/>' % (star_path(x, y - (6 if n == 3 and k == 1 else 0), 16, 7), colour, dark(colour, 0.3)))

    s = medallion(N); stars(s, 1, N); out["easy"] = s
    s = medallion(I); stars(s, 2, I); out["medium"] = s
    s = medallion(B); stars(s, 3, B); out["hard"] = s
    s = medallion(O); xp_small = star_path(64, 64, 28, 13); s.add('<path d="%s" fill="%s"/>' % (xp_small, O)); out["exp"] = s
    flame = "M64 96 C40 96 34 74 46 58 C48 68 54 70 56 66 C52 52 60 38 72 30 C70 44 90 54 88 74 C88 88 78 96 64 96 Z"
    s = medallion(B); s.add('<path d="%s" fill="%s"/><path d="M64 92 C54 92 52 80 58 72 C62 80 70 76 70 70 C78 78 76 92 64 92 Z" fill="%s"/>' % (flame, B, GOLD)); out["hc"] = s
    feather = "M40 92 C44 60 64 36 92 30 C90 58 70 84 40 92 Z"
    s = medallion(G); s.add('<path d="%s" fill="%s"/><path d="M40 92 L80 44" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % (feather, G, CREAM)); out["sc"] = s
    s = medallion(I); ticket(s, I, 64, 62, 0.62, -14); out["roulettetickets"] = s
    s = medallion(N); s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (bolt_path(64, 62, 0.7), GOLD, dark(GOLD, 0.3))); out["boosters"] = s
    crown = rounded_polygon([(34, 84), (30, 44), (48, 62), (64, 36), (80, 62), (98, 44), (94, 84)], 0.12)
    s = medallion(GOLD); s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (crown, GOLD, dark(GOLD, 0.35))); out["topreward"] = s
    s = medallion(O)
    s.add('<path d="M50 50 C50 30 80 30 80 48 C80 62 64 62 64 74" fill="none" stroke="%s" stroke-width="11" stroke-linecap="round"/><circle cx="64" cy="90" r="6.5" fill="%s"/>' % (O, O))
    out["mistery"] = s
    s = medallion(G); s.ball(44, 72, 15, B, shadow=False); s.ball(84, 72, 15, G, shadow=False); s.ball(64, 48, 16, N, shadow=False); out["multibingo"] = s
    s = medallion(I)
    s.add('<circle cx="64" cy="62" r="28" fill="%s" stroke="%s" stroke-width="5"/>' % (WHITE, I))
    s.add('<path d="M64 38 L72 62 L64 86 L56 62 Z" fill="%s"/><path d="M64 38 L72 62 L56 62 Z" fill="%s"/>' % (INK, B))
    out["adventure"] = s
    rocket = "M64 28 C78 40 80 62 74 82 H54 C48 62 50 40 64 28 Z"
    s = medallion(G)
    s.add('<path d="M54 72 L42 88 L56 84 Z M74 72 L86 88 L72 84 Z" fill="%s"/>' % B)
    s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/><circle cx="64" cy="54" r="7" fill="%s"/>' % (rocket, WHITE, G, G))
    s.add('<path d="M58 84 Q64 100 70 84 Z" fill="%s"/>' % I)
    out["sci-fi"] = s
    leaf = "M36 88 C36 52 60 34 94 32 C94 66 72 90 36 88 Z"
    s = medallion(N); s.add('<path d="%s" fill="%s"/><path d="M40 86 L84 42" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % (leaf, N, CREAM)); out["nature"] = s
    s = medallion(I)
    s.add('<rect x="38" y="36" width="52" height="10" rx="3" fill="%s"/><rect x="38" y="80" width="52" height="10" rx="3" fill="%s"/>' % (I, I))
    for x in (44, 58, 72):
        s.add('<rect x="%d" y="46" width="10" height="34" fill="%s"/>' % (x, light(I, 0.2)))
    s.add('<path d="M34 36 L64 22 L94 36 Z" fill="%s"/>' % I)
    out["history"] = s
    plane = "M30 66 L56 60 L66 34 L74 34 L70 58 L96 54 L100 62 L70 68 L74 88 L66 88 L58 70 L32 74 Z"
    s = medallion(G); s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3" stroke-linejoin="round"/>' % (plane, G, dark(G, 0.3))); out["travel"] = s
    castle = "M36 92 V52 H46 V60 H54 V44 H60 V36 L64 28 L68 36 V44 H74 V60 H82 V52 H92 V92 Z"
    s = medallion(O); s.add('<path d="%s" fill="%s"/><path d="M58 92 V76 A6 6 0 0 1 70 76 V92 Z" fill="%s"/>' % (castle, O, CREAM)); out["fantasy"] = s
    s = medallion(B)
    s.ball(64, 62, 26, B, face=False, shadow=False)
    s.add('<path d="M40 62 H88 M64 36 V88" stroke="%s" stroke-width="4"/>' % CREAM)
    out["activities"] = s
    s = medallion(B)
    s.add('<path d="M30 54 H98 V60 C98 76 86 80 78 80 C70 80 66 72 64 62 C62 72 58 80 50 80 C42 80 30 76 30 60 Z" fill="%s"/>' % INK)
    s.add('<path d="M38 58 H56 V62 C54 70 44 70 40 66 Z M72 58 H90 V62 C88 70 78 70 74 66 Z" fill="%s" opacity="0.7"/>' % G)
    out["style"] = s
    return out
