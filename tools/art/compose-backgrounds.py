#!/usr/bin/env python3
"""Stacks each room's sky, landmark and foreground into one full-screen background (art/rooms/ROOM/background.svg)
and lists them in the theme backgrounds catalogue. Run from the repository root after changing a room's layers."""
import json, os, re

ROOMS = "content/art/rooms"
LAYERS = ["sky", "landmark", "foreground"]


def layer(path, prefix):
    text = open(path, encoding="utf-8").read()
    inner = re.sub(r"^.*?<svg[^>]*>", "", text, count=1, flags=re.S)
    inner = re.sub(r"</svg>\s*$", "", inner)
    inner = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}{m.group(1)}"', inner)
    inner = re.sub(r"url\(#([^)]+)\)", lambda m: f"url(#{prefix}{m.group(1)})", inner)
    return re.sub(r'href="#([^"]+)"', lambda m: f'href="#{prefix}{m.group(1)}"', inner)


entries = []
for room in sorted(os.listdir(ROOMS)):
    folder = os.path.join(ROOMS, room)
    if not os.path.isdir(folder) or not all(os.path.exists(os.path.join(folder, l + ".svg")) for l in LAYERS):
        continue
    body = "".join(f'<g id="{l}">{layer(os.path.join(folder, l + ".svg"), l + "_")}</g>' for l in LAYERS)
    with open(os.path.join(folder, "background.svg"), "w", encoding="utf-8") as out:
        out.write('<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">' + body + "</svg>\n")
    entries.append({"key": "Background/" + room, "path": f"art/rooms/{room}/background.svg", "labels": ["Background", "Theme_" + room]})

with open("content/art/themes/backgrounds.json", "w", encoding="utf-8") as out:
    json.dump({"entries": entries}, out, indent=1)
    out.write("\n")
