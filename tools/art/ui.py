"""Pieces of the game screens that the themes hand out: balls, cells, buttons, bars, frames, glows and the logo."""

import math

from svgkit import (B, I, N, G, O, INK, CREAM, GOLD, WHITE, PURPLE, NIGHT, Svg, dark, light, mix, f, star_path,
                    rounded_polygon, letter)
from icons import new_svg, coin, gem, gift, chest, card, dauber, arrow_up, check_mark, bolt_path


def ball(colour):
    s = new_svg(); s.ball(64, 62, 54, colour); return s


def letter_ball(ch, colour):
    s = new_svg()
    s.ball(64, 62, 54, colour, face=False)
    letter(s, ch, 64 - 20 * 1.2, 62 - 28 * 1.2, 1.2, WHITE, outline=dark(colour, 0.45), weight=10)
    return s


def cell(colour, mark=None):
    s = Svg(100, 100)
    s.add('<rect x="4" y="8" width="92" height="88" rx="16" fill="%s"/>' % dark(colour, 0.14))
    s.add('<rect x="4" y="4" width="92" height="88" rx="16" fill="%s"/>' % colour)
    if mark == "ok":
        s.ball(50, 48, 38, N, face=False, shadow=False)
    elif mark == "wrong":
        s.ball(50, 48, 38, B, face=False, shadow=False)
        s.add('<path d="M36 34 L64 62 M64 34 L36 62" stroke="%s" stroke-width="10" stroke-linecap="round"/>' % WHITE)
    return s


def plain_circle(size):
    s = Svg(size, size)
    s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(size / 2), f(size / 2), f(size / 2 - 1), WHITE))
    return s


def slab(colour, w=200, h=80, radius=None):
    s = Svg(w, h + 14)
    s.pill(4, 4, w - 8, h - 6, colour, radius=radius)
    return s


def glow(colour=GOLD, size=256, rays=0):
    s = Svg(size, size)
    c = size / 2
    if rays:
        for k in range(rays):
            a0, a1 = 2 * math.pi * k / rays, 2 * math.pi * (k + 0.45) / rays
            s.add('<path d="M%s %s L%s %s L%s %s Z" fill="%s"/>' % (
                f(c), f(c), f(c + c * math.cos(a0)), f(c + c * math.sin(a0)), f(c + c * math.cos(a1)), f(c + c * math.sin(a1)),
                s.rgrad([(0, colour, 0.7), (1, colour, 0)], r=0.5)))
    s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(c), f(c), f(c * 0.8), s.rgrad([(0, WHITE, 0.8), (0.4, colour, 0.45), (1, colour, 0)])))
    return s


def ring(colour=GOLD, size=128, width=10):
    s = Svg(size, size)
    c = size / 2
    s.add('<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s"/>' % (f(c), f(c + 3), f(c - width), dark(colour, 0.4), f(width)))
    s.add('<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="%s"/>' % (f(c), f(c), f(c - width), colour, f(width)))
    s.add('<path d="M%s %s A%s %s 0 0 1 %s %s" fill="none" stroke="#FFFFFF" stroke-width="%s" stroke-linecap="round" opacity="0.6"/>' % (
        f(c - (c - width) * 0.7), f(c - (c - width) * 0.7), f(c - width), f(c - width), f(c + (c - width) * 0.7), f(c - (c - width) * 0.7), f(width * 0.3)))
    return s


def round_button(colour, draw):
    s = new_svg()
    s.ball(64, 60, 52, colour, face=False)
    draw(s)
    return s


def back_arrow(s, colour=WHITE):
    s.add('<path d="M76 38 L48 62 L76 86" fill="none" stroke="%s" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>' % colour)


def house(s, colour=WHITE):
    s.add('<path d="%s" fill="%s"/>' % (rounded_polygon([(64, 32), (94, 58), (86, 58), (86, 88), (42, 88), (42, 58), (34, 58)], 0.1), colour))


def close_x(s):
    s.add('<path d="M46 42 L82 78 M82 42 L46 78" stroke="%s" stroke-width="14" stroke-linecap="round"/>' % WHITE)


def person(s, colour, cx=64, cy=64, k=1.0):
    s.add('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(cx), f(cy - 14 * k), f(16 * k), colour))
    s.add('<path d="M%s %s C%s %s %s %s %s %s Z" fill="%s"/>' % (
        f(cx - 30 * k), f(cy + 34 * k), f(cx - 30 * k), f(cy + 4 * k), f(cx + 30 * k), f(cy + 4 * k), f(cx + 30 * k), f(cy + 34 * k), colour))


def avatar():
    """The default avatar: a friendly, faceless figure on the game's blue, in a round cream frame."""
    s = Svg(128, 128)
    clip = s.clip('<circle cx="64" cy="64" r="58"/>')
    s.add('<circle cx="64" cy="64" r="62" fill="%s"/>' % INK)
    s.add('<g clip-path="%s">' % clip)
    s.add('<rect width="128" height="128" fill="%s"/>' % s.vgrad([(0, light(G, 0.2)), (1, dark(G, 0.1))]))
    s.add('<circle cx="64" cy="52" r="24" fill="%s"/>' % CREAM)
    s.add('<path d="M20 128 C22 92 42 82 64 82 C86 82 106 92 108 128 Z" fill="%s"/>' % CREAM)
    s.add('<rect width="128" height="60" fill="%s"/>' % s.vgrad([(0, WHITE, 0.3), (1, WHITE, 0)]))
    s.add("</g>")
    s.add('<circle cx="64" cy="64" r="58" fill="none" stroke="%s" stroke-width="5"/>' % CREAM)
    return s


def logo():
    """The game's name: small "QUELT" over five bingo balls that spell the rest."""
    s = Svg(760, 340)
    s.shadow(380, 318, 330, 18, 0.3)
    s.pill(150, 20, 460, 96, PURPLE, radius=40, outline=6)
    for k, ch in enumerate("QUELT"):
        letter(s, ch, 212 + k * 72, 36, 1.05, CREAM, weight=11)
    for k, (ch, colour) in enumerate(zip("BINGO", (B, I, N, G, O))):
        cx = 100 + k * 140
        cy = 220 + (8 if k % 2 else -4)
        s.add('<circle cx="%d" cy="%d" r="70" fill="%s"/>' % (cx, cy + 6, INK))
        s.ball(cx, cy, 64, colour, face=False, shadow=False)
        letter(s, ch, cx - 20 * 1.5, cy - 28 * 1.5, 1.5, WHITE, outline=dark(colour, 0.5), weight=13)
    return s


def window_icon():
    s = Svg(256, 256)
    s.pill(12, 12, 232, 220, PURPLE, radius=56)
    s.ball(128, 118, 84, B)
    letter(s, "B", 128 - 20 * 1.6, 118 - 28 * 1.6, 1.6, INK, outline=CREAM, weight=9)
    s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="4"/>' % (star_path(206, 52, 30, 13), GOLD, WHITE))
    return s


def shapes():
    """Every UI piece by file name."""
    out = {}
    for name, colour in (("ball_red", B), ("ball_yellow", I), ("ball_green", N), ("ball_blue", G), ("ball_purple", O)):
        out[name] = ball(colour)
    for ch, colour in zip("BINGO", (B, I, N, G, O)):
        out["letter_" + ch.lower()] = letter_ball(ch, colour)
    for k in (100, 110, 150, 160, 170, 175, 200):
        out["circle%d" % k] = plain_circle(k)
    out["blank"] = slab(WHITE, 96, 96, radius=20)
    s = Svg(96, 96); s.add('<rect x="0" y="0" width="96" height="96" rx="22" fill="%s"/>' % WHITE); out["blank"] = s
    s = Svg(128, 64)
    s.add('<path d="M16 10 H112 Q120 10 118 18 Q110 40 64 44 Q18 40 10 18 Q8 10 16 10 Z" fill="%s"/>' % s.vgrad([(0, WHITE, 0.7), (1, WHITE, 0.05)]))
    out["button_gloss"] = s
    s = Svg(64, 32); s.add('<ellipse cx="32" cy="14" rx="26" ry="9" fill="%s"/>' % s.vgrad([(0, WHITE, 0.85), (1, WHITE, 0.1)])); out["button_gloss2"] = s
    s = new_svg(); s.ball(64, 62, 54, WHITE, face=False); out["button_circle"] = s
    out["title_pill"] = slab(PURPLE, 240, 70)
    out["night_pill"] = slab(NIGHT, 240, 70)
    out["gold_tab"] = slab(GOLD, 120, 56)
    out["bar_bg"] = slab(NIGHT, 400, 44)
    out["bar_fg"] = slab(N, 400, 44)
    out["top_bar"] = slab(PURPLE, 400, 70)
    out["booster_bar"] = slab(NIGHT, 600, 110, radius=40)
    s = Svg(400, 300)
    s.pill(10, 10, 380, 270, PURPLE, radius=36, lip=10)
    s.add('<rect x="30" y="34" width="340" height="226" rx="24" fill="%s"/>' % CREAM)
    out["window_edge"] = s
    s = Svg(300, 120); s.pill(6, 6, 288, 96, N, outline=4); out["play_button"] = s
    out["play_aura"] = glow(N, 256)
    out["light_back"] = glow(GOLD, 256, rays=16)
    out["spin_light"] = glow(WHITE, 256, rays=12)
    out["anim_light"] = glow(GOLD, 128)
    out["front_shine"] = glow(WHITE, 128)
    s = Svg(64, 64); s.add('<circle cx="32" cy="32" r="30" fill="%s"/>' % s.rgrad([(0, WHITE, 0.9), (1, WHITE, 0)])); out["dot_gradient"] = s
    out["ring_gold"] = ring(GOLD)
    out["ring_cream"] = ring(CREAM)
    out["booster_button"] = round_button(N, lambda s: s.add('<path d="%s" fill="%s" stroke="#E8A20C" stroke-width="3"/>' % (star_path(64, 58, 32, 14), GOLD)))
    out["booster_button_hitier"] = round_button(GOLD, lambda s: s.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (bolt_path(64, 58, 0.85), WHITE, dark(GOLD, 0.3))))
    out["back_button"] = round_button(G, back_arrow)
    out["home_button"] = round_button(G, house)
    out["close_button"] = round_button(B, close_x)
    out["share_button"] = round_button(N, lambda s: s.add(
        '<circle cx="44" cy="60" r="11" fill="#FFFFFF"/><circle cx="84" cy="38" r="11" fill="#FFFFFF"/><circle cx="84" cy="82" r="11" fill="#FFFFFF"/><path d="M44 60 L84 38 M44 60 L84 82" stroke="#FFFFFF" stroke-width="7"/>'))
    out["login_button"] = round_button(G, lambda s: person(s, WHITE, 64, 66, 0.9))
    s = new_svg(); back_arrow(s, WHITE); out["back_icon"] = s
    s = new_svg(); house(s, WHITE); out["home_icon"] = s
    s = Svg(64, 64); s.add('<path d="M22 14 L44 32 L22 50" fill="none" stroke="%s" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>' % WHITE); out["chevron"] = s
    s = Svg(64, 64); s.add('<path d="M14 24 L32 44 L50 24" fill="none" stroke="%s" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>' % INK); out["chevron_down"] = s
    s = new_svg(); person(s, CREAM); out["person_icon"] = s
    s = new_svg(); card(s, 64, 64, 0.9); out["card_icon"] = s
    s = new_svg(); check_mark(s, 64, 64, 1.4); out["check"] = s
    s = Svg(80, 80); s.pill(6, 6, 68, 62, CREAM, radius=16, outline=3); out["checkbox"] = s
    s = Svg(80, 80); s.pill(6, 6, 68, 62, N, radius=16, outline=3); check_mark(s, 40, 36, 0.85, WHITE); out["checkbox_on"] = s
    s = Svg(80, 80); s.pill(6, 6, 68, 62, CREAM, radius=16, outline=3); out["checkbox_off"] = s
    s = Svg(64, 48); s.add('<path d="M8 0 H56 L32 44 Z" fill="%s"/>' % CREAM); out["bubble_point"] = s
    s = Svg(128, 128)
    s.add('<path d="%s" fill="%s"/>' % (rounded_polygon([(10, 18), (118, 8), (122, 116), (6, 120)], 0.15), WHITE))
    out["irregular_square"] = s
    arrow = new_svg(); arrow_up(arrow, 64, 64, 2.2, N); out["multiplier_arrow"] = arrow
    # The results screen's bingo: a star burst with a ball; its empty twin in greys.
    for name, colours in (("bingo_burst", (GOLD, B)), ("bingo_empty", ("#C9C1E0", "#8C7FB3"))):
        s = new_svg()
        s.add('<path d="%s" transform="translate(0 5)" fill="%s"/>' % (star_path(64, 64, 60, 44, points=10), dark(colours[0], 0.35)))
        s.add('<path d="%s" fill="%s"/>' % (star_path(64, 64, 60, 44, points=10), s.body_fill(colours[0])))
        s.ball(64, 62, 32, colours[1], shadow=False)
        out[name] = s
    # Piggy banks and cases of the bet slates' opening animation.
    for k, colour in enumerate(("#FF9FB0", "#FFC2D0"), 1):
        s = new_svg()
        s.shadow(64, 112, 44, 8)
        s.add('<ellipse cx="64" cy="72" rx="48" ry="38" fill="%s"/>' % dark(colour, 0.3))
        s.add('<ellipse cx="64" cy="68" rx="48" ry="38" fill="%s"/>' % s.body_fill(colour))
        s.add('<path d="M30 40 L36 20 L50 34 Z" fill="%s"/><ellipse cx="110" cy="70" rx="12" ry="14" fill="%s"/><circle cx="106" cy="66" r="3" fill="%s"/><circle cx="114" cy="66" r="3" fill="%s"/>' % (
            dark(colour, 0.15), dark(colour, 0.1), INK, INK))
        s.add('<circle cx="84" cy="56" r="5" fill="%s"/><rect x="50" y="34" width="28" height="7" rx="3" fill="%s"/>' % (INK, INK))
        for x in (40, 80):
            s.add('<rect x="%d" y="96" width="14" height="18" rx="5" fill="%s"/>' % (x, dark(colour, 0.3)))
        if k == 2:
            coin(s, 64, 22, 16)
        out["pig%d" % k] = s
    for k, colour in enumerate((N, G, O, I), 1):
        s = new_svg(); gift(s, colour, GOLD if colour != I else B, 0.85 + k * 0.04); out["box%d" % k] = s
        s = new_svg()
        s.pill(14, 34, 100, 72, colour, radius=14)
        s.add('<rect x="48" y="22" width="32" height="18" rx="6" fill="none" stroke="%s" stroke-width="8"/>' % dark(colour, 0.35))
        s.add('<rect x="14" y="62" width="100" height="8" fill="%s"/><rect x="54" y="56" width="20" height="20" rx="5" fill="%s"/>' % (dark(colour, 0.3), GOLD))
        out["case%d" % k] = s
    return out
