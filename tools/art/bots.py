"""The bots' portraits: friendly faces in round frames, one for each bot of content/bots/botsData.json.

Looks are dealt out in turn (skin, hair, style, extras), so neighbours in the list never look alike, and a bot keeps
its face as long as its place in the list does.
"""

from svgkit import B, I, N, G, O, INK, CREAM, GOLD, WHITE, Svg, dark, light, f

SKINS = ["#F6D3B3", "#E9B98F", "#C98E62", "#A86B43", "#7A4A2C", "#5A3520", "#F1C6A0", "#D9A074"]
HAIRS = ["#2B1B14", "#5A3520", "#B5651D", "#E8B04A", "#8A8A9A", "#C2412B", "#1A1A2E", "#7A4A24", "#F2E6C8"]
BACKS = [B, I, N, G, O, GOLD, "#FF6FB0", "#3FD0FF"]
SHIRTS = [G, B, N, O, I, CREAM, "#FF6FB0", INK, GOLD]
STYLES = ["short", "long", "bun", "curly", "bald", "ponytail", "bob", "scarf", "spiky", "side"]
EXTRAS = ["none", "glasses", "earrings", "cap", "freckles", "round_glasses", "none", "beanie", "earrings"]


def portrait(index):
    skin = SKINS[index % len(SKINS)]
    hair = HAIRS[(index * 5 + 2) % len(HAIRS)]
    back = BACKS[(index * 3) % len(BACKS)]
    shirt = SHIRTS[(index * 7 + 1) % len(SHIRTS)]
    if shirt == back:
        shirt = SHIRTS[(index * 7 + 2) % len(SHIRTS)]
    style = STYLES[(index * 3 + index // 10) % len(STYLES)]
    extra = EXTRAS[(index * 4 + 1) % len(EXTRAS)]
    happy_eyes = index % 3 == 1

    s = Svg(128, 128)
    clip = s.clip('<circle cx="64" cy="64" r="58"/>')
    s.add('<circle cx="64" cy="66" r="62" fill="%s"/>' % INK)
    s.add('<circle cx="64" cy="64" r="62" fill="%s"/>' % dark(back, 0.35))
    s.add('<g clip-path="%s">' % clip)
    s.add('<rect width="128" height="128" fill="%s"/>' % s.rgrad([(0, light(back, 0.35)), (1, back)], cx=0.5, cy=0.35, r=0.7))
    s.add('<circle cx="64" cy="64" r="46" fill="#FFFFFF" opacity="0.12"/>')

    # Hair that falls behind the shoulders.
    if style in ("long", "scarf"):
        colour = hair if style == "long" else shirt_scarf(index)
        s.add('<path d="M34 58 C34 28 94 28 94 58 V108 H34 Z" fill="%s"/>' % dark(colour, 0.1))
    # Shoulders, neck, head.
    s.add('<path d="M16 128 C18 98 40 88 64 88 C88 88 110 98 112 128 Z" fill="%s"/>' % shirt)
    s.add('<path d="M44 92 Q64 104 84 92" fill="none" stroke="%s" stroke-width="4" opacity="0.3"/>' % dark(shirt, 0.5))
    s.add('<rect x="55" y="72" width="18" height="20" rx="7" fill="%s"/>' % dark(skin, 0.12))
    if style != "scarf":
        s.add('<ellipse cx="38" cy="62" rx="5" ry="7" fill="%s"/><ellipse cx="90" cy="62" rx="5" ry="7" fill="%s"/>' % (skin, skin))
    s.add('<ellipse cx="64" cy="59" rx="25" ry="28" fill="%s"/>' % skin)

    hair_front(s, style, hair, index)

    # The face.
    if happy_eyes:
        for x in (54, 74):
            s.add('<path d="M%d 62 Q%d 56 %d 62" fill="none" stroke="%s" stroke-width="3.2" stroke-linecap="round"/>' % (x - 5, x, x + 5, INK))
    else:
        for x in (54, 74):
            s.add('<circle cx="%d" cy="61" r="3.6" fill="%s"/><circle cx="%s" cy="59.8" r="1.2" fill="#FFFFFF"/>' % (x, INK, f(x + 1.2)))
    brow = dark(hair, 0.2) if style != "bald" else dark(skin, 0.45)
    for x in (54, 74):
        s.add('<path d="M%d 52 Q%d 49 %d 52" fill="none" stroke="%s" stroke-width="2.6" stroke-linecap="round"/>' % (x - 5, x, x + 5, brow))
    s.add('<circle cx="47" cy="70" r="4.5" fill="%s" opacity="0.28"/><circle cx="81" cy="70" r="4.5" fill="%s" opacity="0.28"/>' % (B, B))
    if index % 4 == 0:
        s.add('<path d="M55 72 Q64 82 73 72 Z" fill="%s"/><path d="M58 73 H70 V75 H58 Z" fill="#FFFFFF"/>' % INK)
    else:
        s.add('<path d="M56 73 Q64 80 72 73" fill="none" stroke="%s" stroke-width="3" stroke-linecap="round"/>' % INK)
    s.add('<path d="M62 63 Q64 68 66 66" fill="none" stroke="%s" stroke-width="2" stroke-linecap="round" opacity="0.5"/>' % dark(skin, 0.4))

    extras(s, extra, hair, skin, index)
    s.add('<rect width="128" height="64" fill="%s"/>' % s.vgrad([(0, WHITE, 0.25), (1, WHITE, 0)]))
    s.add("</g>")
    s.add('<circle cx="64" cy="64" r="58" fill="none" stroke="%s" stroke-width="5"/>' % CREAM)
    return s


def shirt_scarf(index):
    return [O, B, G, N, I][index % 5]


def hair_front(s, style, hair, index):
    if style == "short":
        s.add('<path d="M38 58 C36 30 92 26 90 58 C86 44 76 38 64 40 C52 38 42 44 38 58 Z" fill="%s"/>' % hair)
    elif style == "long":
        s.add('<path d="M38 64 C34 26 94 26 90 64 C86 46 80 40 64 38 C50 40 42 46 38 64 Z" fill="%s"/>' % hair)
    elif style == "bun":
        s.add('<circle cx="64" cy="26" r="11" fill="%s"/>' % hair)
        s.add('<path d="M38 58 A27 30 0 0 1 90 58 C86 42 42 42 38 58 Z" fill="%s"/>' % hair)
    elif style == "curly":
        for x, y, r in ((40, 50, 10), (48, 38, 11), (60, 33, 12), (74, 34, 11), (86, 42, 10), (90, 54, 9), (37, 60, 8)):
            s.add('<circle cx="%d" cy="%d" r="%d" fill="%s"/>' % (x, y, r, hair))
    elif style == "bald":
        s.add('<ellipse cx="56" cy="38" rx="8" ry="4" fill="#FFFFFF" opacity="0.35"/>')
        s.add('<path d="M39 56 Q40 66 42 68 M89 56 Q88 66 86 68" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round"/>' % hair)
    elif style == "ponytail":
        s.add('<path d="M88 44 C104 50 104 78 96 92 C94 76 92 64 84 54 Z" fill="%s"/>' % dark(hair, 0.1))
        s.add('<path d="M38 58 C36 30 92 26 90 58 C80 46 60 40 38 58 Z" fill="%s"/>' % hair)
        s.add('<circle cx="88" cy="46" r="4" fill="%s"/>' % B)
    elif style == "bob":
        s.add('<path d="M34 72 C30 26 98 26 94 72 H86 C88 52 80 42 64 42 C48 42 40 52 42 72 Z" fill="%s"/>' % hair)
    elif style == "scarf":
        colour = shirt_scarf(index)
        s.add('<path d="M34 64 C30 24 98 24 94 64 C94 84 86 92 64 96 C42 92 34 84 34 64 Z M40 62 C40 80 48 86 64 86 C80 86 88 80 88 62 C88 44 78 38 64 38 C50 38 40 44 40 62 Z" fill="%s" fill-rule="evenodd"/>' % colour)
        s.add('<path d="M40 50 C46 34 82 34 88 50" fill="none" stroke="%s" stroke-width="3" opacity="0.35"/>' % WHITE)
    elif style == "spiky":
        s.add('<path d="M38 58 L36 40 L46 44 L48 28 L58 38 L64 24 L70 38 L80 28 L82 44 L92 40 L90 58 C84 46 44 46 38 58 Z" fill="%s" stroke-linejoin="round"/>' % hair)
    elif style == "side":
        s.add('<path d="M37 60 C34 28 92 24 91 56 C82 48 70 44 58 36 C52 44 44 50 37 60 Z" fill="%s"/>' % hair)


def extras(s, extra, hair, skin, index):
    if extra in ("glasses", "round_glasses"):
        frame = INK if extra == "glasses" else [O, B, G][index % 3]
        if extra == "glasses":
            s.add('<rect x="44" y="54" width="19" height="14" rx="5" fill="#FFFFFF" fill-opacity="0.25" stroke="%s" stroke-width="3"/>' % frame)
            s.add('<rect x="65" y="54" width="19" height="14" rx="5" fill="#FFFFFF" fill-opacity="0.25" stroke="%s" stroke-width="3"/>' % frame)
        else:
            s.add('<circle cx="54" cy="61" r="9" fill="#FFFFFF" fill-opacity="0.25" stroke="%s" stroke-width="3"/><circle cx="74" cy="61" r="9" fill="#FFFFFF" fill-opacity="0.25" stroke="%s" stroke-width="3"/>' % (frame, frame))
        s.add('<path d="M62 60 Q64 58 66 60" fill="none" stroke="%s" stroke-width="3"/>' % frame)
    elif extra == "earrings":
        s.add('<circle cx="38" cy="72" r="3.5" fill="%s"/><circle cx="90" cy="72" r="3.5" fill="%s"/>' % (GOLD, GOLD))
    elif extra == "freckles":
        for x, y in ((47, 66), (51, 68), (45, 70), (77, 68), (81, 66), (83, 70)):
            s.add('<circle cx="%d" cy="%d" r="1.2" fill="%s"/>' % (x, y, dark(skin, 0.4)))
    elif extra == "cap":
        colour = [B, G, N, I][index % 4]
        s.add('<path d="M36 50 C36 22 92 22 92 50 Z" fill="%s"/><path d="M60 48 H104 Q100 56 88 56 H60 Z" fill="%s"/>' % (colour, dark(colour, 0.2)))
        s.add('<circle cx="64" cy="26" r="4" fill="%s"/>' % light(colour, 0.4))
    elif extra == "beanie":
        colour = [O, B, I, N][index % 4]
        s.add('<path d="M36 52 C36 20 92 20 92 52 Z" fill="%s"/><rect x="34" y="46" width="60" height="12" rx="6" fill="%s"/><circle cx="64" cy="20" r="7" fill="%s"/>' % (
            colour, dark(colour, 0.2), WHITE))
