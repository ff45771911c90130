#!/usr/bin/env python3
"""Fails when a PNG screenshot is missing, unreadable or blank (almost one colour), or, for a
screenshot named in EXPECTED, when it is not of the window's shape for its scene or shows fewer
colours than its scene paints.

Usage: check_png.py SHOT.png [--colours RRGGBB,RRGGBB,...]
With --colours, it also fails unless each of those colours shows somewhere in the shot (a part
of the scene that must be drawn: the enemy lineup's band of each map, in that map's sky colour).
"""
import os
import struct
import sys
import zlib

# Screenshot name (without ".png") -> (window shape, least distinct colours in the sample).
# The gun simulator and the front screens run in portrait; the shooter's battle in landscape,
# its map painted behind the hero and the targets.
PORTRAIT = ("portrait", 8)
EXPECTED = {
    "smoke": PORTRAIT,
    "gallery": PORTRAIT,
    "rate_from_settings": PORTRAIT,
    "settings_rated": PORTRAIT,
    "muzzle": PORTRAIT,
    "flame": PORTRAIT,
    "explosion": PORTRAIT,
    "drawer": PORTRAIT,
    "counter": PORTRAIT,
    "rain": PORTRAIT,
    "popup-bounce": PORTRAIT,
    "loading": PORTRAIT,
    "launcher": PORTRAIT,
    "battle": ("landscape", 1000),
    # One per weapon family: the same battle with that family's projectile or beam out.
    **{f"battle_{family}": ("landscape", 1000) for family in ("bullets", "tesla", "laser", "flame", "fireball", "rocket", "shotgun")},
    # One per boss fight.
    **{f"boss_{boss}": ("landscape", 1000) for boss in ("megatron", "megatank", "venom", "venom_volley", "submarine", "professor", "professor_sweep", "monkey")},
    # Map 1's stages in the GamePlay scene: mid-fight, a boss fight, the win screen over the dimmed stage.
    **{f"stage_{moment}": ("landscape", 1000) for moment in ("fight", "boss", "win")},
}


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, width, height, depth, ctype = 8, b"", 0, 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(ctype)
    if depth != 8 or channels is None:
        raise ValueError(f"unsupported PNG (depth {depth}, colour type {ctype})")
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        ftype, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if ftype == 1:
                line[x] = (line[x] + a) & 255
            elif ftype == 2:
                line[x] = (line[x] + b) & 255
            elif ftype == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif ftype == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


def main():
    path = sys.argv[1]
    wanted = []
    if len(sys.argv) == 4 and sys.argv[2] == "--colours":
        wanted = [bytes.fromhex(c) for c in sys.argv[3].split(",")]
    elif len(sys.argv) != 2:
        print(__doc__)
        return 2
    try:
        width, height, channels, rows = pixels(path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"screenshot {path}: {e}")
        return 1
    colours = set()
    for y in range(0, height, 4):
        row = rows[y]
        for x in range(0, width, 4):
            colours.add(row[x * channels:x * channels + min(channels, 3)])
    print(f"screenshot {path}: {width}x{height}, {len(colours)} distinct colours in the sample")
    if len(colours) < 8:
        print("screenshot looks blank")
        return 1
    shape, least = EXPECTED.get(os.path.splitext(os.path.basename(path))[0], (None, 8))
    if shape is not None and (width > height) != (shape == "landscape"):
        print(f"screenshot is {width}x{height}, not {shape}")
        return 1
    if len(colours) < least:
        print(f"screenshot shows {len(colours)} colours, fewer than the {least} its scene paints")
        return 1
    missing = [c.hex().upper() for c in wanted if c not in colours]
    if missing:
        print(f"screenshot lacks the colours {', '.join(missing)}")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
