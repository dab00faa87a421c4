"""Drawing helpers for the game's SVG art: the chunky, glossy look of the style kit.

Every shape is built the same way: a soft shadow under it, a darker lip a little below, the body with a gentle
top-to-bottom gradient, and a white gloss over its upper half. Colours are hex strings.
"""

import math
import random

B, I, N, G, O = "#FF4D6D", "#FF9F1C", "#2EC46D", "#2E9BFF", "#A25BFF"
INK, CREAM, GOLD, WHITE = "#2B1B5A", "#FFF6E3", "#FFC21A", "#FFFFFF"
PURPLE, NIGHT = "#6B48D8", "#2A1A5E"


def _rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def _hex(rgb):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(c))) for c in rgb)


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def dark(c, t=0.28):
    return mix(c, "#1A0F3A", t)


def light(c, t=0.35):
    return mix(c, "#FFFFFF", t)


def f(v):
    """A number as short SVG text."""
    return ("%.1f" % v).rstrip("0").rstrip(".")


class Svg:
    """One SVG document: definitions with unique ids, then the body in drawing order."""

    def __init__(self, width, height):
        self.width, self.height = width, height
        self.defs, self.body = [], []
        self._ids = 0

    def uid(self, prefix):
        self._ids += 1
        return "%s%d" % (prefix, self._ids)

    def add(self, text):
        self.body.append(text)
        return self

    def vgrad(self, stops, x1=0, y1=0, x2=0, y2=1):
        """A linear gradient; stops are (offset, colour) or (offset, colour, opacity)."""
        gid = self.uid("g")
        parts = []
        for s in stops:
            op = ' stop-opacity="%s"' % f(s[2]) if len(s) > 2 else ""
            parts.append('<stop offset="%s" stop-color="%s"%s/>' % (f(s[0]), s[1], op))
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                         % (gid, f(x1), f(y1), f(x2), f(y2), "".join(parts)))
        return "url(#%s)" % gid

    def rgrad(self, stops, cx=0.5, cy=0.5, r=0.5):
        gid = self.uid("r")
        parts = []
        for s in stops:
            op = ' stop-opacity="%s"' % f(s[2]) if len(s) > 2 else ""
            parts.append('<stop offset="%s" stop-color="%s"%s/>' % (f(s[0]), s[1], op))
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s">%s</radialGradient>'
                         % (gid, f(cx), f(cy), f(r), "".join(parts)))
        return "url(#%s)" % gid

    def clip(self, shape):
        cid = self.uid("c")
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (cid, shape))
        return "url(#%s)" % cid

    def text(self):
        defs = "<defs>%s</defs>" % "".join(self.defs) if self.defs else ""
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">%s%s</svg>\n'
                % (self.width, self.height, self.width, self.height, defs, "".join(self.body)))

    # ---- the look's building blocks ----

    def shadow(self, cx, cy, rx, ry, strength=0.32):
        fill = self.rgrad([(0, INK, strength), (0.6, INK, strength * 0.6), (1, INK, 0)])
        return self.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (f(cx), f(cy), f(rx), f(ry), fill))

    def body_fill(self, colour):
        return self.vgrad([(0, light(colour, 0.22)), (0.55, colour), (1, dark(colour, 0.12))])

    def gloss(self, shape_path, opacity=0.55):
        fill = self.vgrad([(0, WHITE, opacity), (1, WHITE, 0)])
        return self.add('<path d="%s" fill="%s"/>' % (shape_path, fill))

    def ball(self, cx, cy, r, colour, face=True, shadow=True):
        """A glossy ball with a darker lip; with a cream face like the game's bingo balls when asked."""
        if shadow:
            self.shadow(cx, cy + r * 0.95, r * 0.85, r * 0.2)
        self.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy + r * 0.07), f(r), dark(colour, 0.35)))
        self.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy), f(r), self.rgrad(
            [(0, light(colour, 0.35)), (0.7, colour), (1, dark(colour, 0.15))], cx=0.4, cy=0.35, r=0.7)))
        if face:
            self.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy), f(r * 0.58), CREAM))
        self.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"/>' % (
            f(cx - r * 0.18), f(cy - r * 0.5), f(r * 0.52), f(r * 0.26), self.vgrad([(0, WHITE, 0.75), (1, WHITE, 0.05)])))
        return self

    def pill(self, x, y, w, h, colour, radius=None, lip=None, gloss=True, outline=None):
        """A rounded slab: the button and panel shape of the style kit."""
        r = h / 2 if radius is None else radius
        lip = h * 0.1 if lip is None else lip
        self.shadow(x + w / 2, y + h + lip, w * 0.5, h * 0.14 + 2)
        if outline:
            self.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
                f(x - outline), f(y - outline), f(w + 2 * outline), f(h + lip + 2 * outline), f(r + outline), INK))
        self.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
            f(x), f(y + lip), f(w), f(h), f(r), dark(colour, 0.35)))
        self.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
            f(x), f(y), f(w), f(h), f(r), self.body_fill(colour)))
        if gloss:
            inset = min(w, h) * 0.08
            self.add('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"/>' % (
                f(x + inset * 1.5), f(y + inset), f(w - inset * 3), f(h * 0.42), f(max(1, r - inset)),
                self.vgrad([(0, WHITE, 0.6), (1, WHITE, 0.08)])))
        return self

    def shape(self, d, colour, lip=6, outline=0, gloss_path=None, shadow=None, stroke=None):
        """Any path in the look: shadow ellipse (cx, cy, rx, ry), ink outline, lip, body, gloss."""
        if shadow:
            self.shadow(*shadow)
        if outline:
            self.add('<path d="%s" transform="translate(0 %s)" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>'
                     % (d, f(lip), INK, INK, f(outline * 2)))
        if lip:
            self.add('<path d="%s" transform="translate(0 %s)" fill="%s"/>' % (d, f(lip), dark(colour, 0.35)))
        extra = ' stroke="%s" stroke-width="3" stroke-linejoin="round"' % stroke if stroke else ""
        self.add('<path d="%s" fill="%s"%s/>' % (d, self.body_fill(colour), extra))
        if gloss_path:
            self.gloss(gloss_path)
        return self


def star_path(cx, cy, r_out, r_in, points=5, rot=-90):
    pts = []
    for k in range(points * 2):
        r = r_out if k % 2 == 0 else r_in
        a = math.radians(rot + k * 180 / points)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return rounded_polygon(pts, 0.18)


def rounded_polygon(pts, t=0.2):
    """A closed path through the points with each corner softened by a quadratic curve (t: share of each side)."""
    n = len(pts)
    out = []
    for k in range(n):
        p0, p1, p2 = pts[k - 1], pts[k], pts[(k + 1) % n]
        a = (p1[0] + (p0[0] - p1[0]) * t, p1[1] + (p0[1] - p1[1]) * t)
        b = (p1[0] + (p2[0] - p1[0]) * t, p1[1] + (p2[1] - p1[1]) * t)
        out.append(("M" if k == 0 else "L") + "%s %s Q%s %s %s %s" % (f(a[0]), f(a[1]), f(p1[0]), f(p1[1]), f(b[0]), f(b[1])))
    return " ".join(out) + " Z"


def circle_path(cx, cy, r):
    return "M%s %s a%s %s 0 1 0 %s 0 a%s %s 0 1 0 %s 0 Z" % (f(cx - r), f(cy), f(r), f(r), f(2 * r), f(r), f(r), f(-2 * r))


def wavy_ridge(width, base, amp, steps, rng, bottom):
    """A smooth hill line across the width, closed down to the bottom edge."""
    pts = [(width * k / steps, base - amp * (0.35 + 0.65 * rng.random())) for k in range(steps + 1)]
    d = "M0 %s L%s %s" % (f(bottom), f(pts[0][0]), f(pts[0][1]))
    for k in range(1, len(pts)):
        (x0, y0), (x1, y1) = pts[k - 1], pts[k]
        mx = (x0 + x1) / 2
        d += " C%s %s %s %s %s %s" % (f(mx), f(y0), f(mx), f(y1), f(x1), f(y1))
    return d + " L%s %s Z" % (f(width), f(bottom))


def cloud(svg, cx, cy, s, colour=WHITE, opacity=0.9):
    blobs = [(-0.9, 0.15, 0.55), (-0.3, -0.2, 0.75), (0.45, -0.05, 0.65), (1.0, 0.2, 0.45)]
    shade = mix(colour, "#C9B8F0", 0.35)
    parts = "".join('<circle cx="%s" cy="%s" r="%s"/>' % (f(cx + dx * s), f(cy + dy * s + s * 0.12), f(r * s)) for dx, dy, r in blobs)
    svg.add('<g fill="%s" opacity="%s">%s<rect x="%s" y="%s" width="%s" height="%s" rx="%s"/></g>' % (
        shade, f(opacity), parts, f(cx - 1.2 * s), f(cy + 0.05 * s), f(2.4 * s), f(0.55 * s), f(0.27 * s)))
    parts = "".join('<circle cx="%s" cy="%s" r="%s"/>' % (f(cx + dx * s), f(cy + dy * s), f(r * s)) for dx, dy, r in blobs)
    svg.add('<g fill="%s" opacity="%s">%s<rect x="%s" y="%s" width="%s" height="%s" rx="%s"/></g>' % (
        colour, f(opacity), parts, f(cx - 1.2 * s), f(cy - 0.05 * s), f(2.4 * s), f(0.5 * s), f(0.25 * s)))


def stars_field(svg, width, height, count, rng, colour=WHITE):
    parts = []
    for _ in range(count):
        x, y, r = rng.uniform(0, width), rng.uniform(0, height), rng.uniform(1.2, 3.6)
        parts.append('<circle cx="%s" cy="%s" r="%s" opacity="%s"/>' % (f(x), f(y), f(r), f(rng.uniform(0.35, 0.95))))
    svg.add('<g fill="%s">%s</g>' % (colour, "".join(parts)))


# ---- chunky letters drawn as round strokes (a 40 x 56 box, origin top left) ----

LETTERS = {
    "B": "M4 2 V54 H24 C38 54 38 28 24 28 H4 M4 2 H22 C34 2 34 28 22 28",
    "I": "M20 2 V54",
    "N": "M4 54 V2 L36 54 V2",
    "G": "M36 12 C30 0 4 -2 4 28 C4 58 36 58 36 34 H22",
    "O": "M20 2 C-6 2 -6 54 20 54 C46 54 46 2 20 2 Z",
    "Q": "M20 2 C-6 2 -6 54 20 54 C46 54 46 2 20 2 Z M26 40 L38 56",
    "U": "M4 2 V34 C4 60 36 60 36 34 V2",
    "E": "M34 2 H4 V54 H34 M4 28 H28",
    "L": "M4 2 V54 H34",
    "T": "M2 2 H38 M20 2 V54",
}


def letter(svg, ch, x, y, scale, colour, outline=INK, weight=11):
    d = LETTERS[ch]
    t = 'transform="translate(%s %s) scale(%s)"' % (f(x), f(y), f(scale))
    svg.add('<path d="%s" %s fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"/>'
            % (d, t.replace("translate(%s %s)" % (f(x), f(y)), "translate(%s %s)" % (f(x), f(y + 3 / scale * scale))), outline, f(weight + 8)))
    svg.add('<path d="%s" %s fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"/>'
            % (d, t, outline, f(weight + 8)))
    svg.add('<path d="%s" %s fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"/>'
            % (d, t, colour, f(weight)))


def seeded(name):
    return random.Random(sum(ord(c) * (k + 1) for k, c in enumerate(name)))
