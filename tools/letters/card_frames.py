#!/usr/bin/python3
"""Renders camera frames of letter cards lying on a table, with the word each one shows.

Usage: card_frames.py OUT_DIR COUNT [--seed N] [--size WxH] [--bare FRACTION]

Each frame is OUT_DIR/NNNN.png; OUT_DIR/truth.tsv lists "file<TAB>word" (empty word for a bare table).
Needs python3-pil and python3-numpy, and the Debian font packages named in FONTS.
"""
import argparse
import math
import os
import random

import numpy as np
from PIL import Image, ImageDraw, ImageFilter, ImageFont

FONTS = [
    "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
    "/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf",
    "/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf",
    "/usr/share/fonts/truetype/dejavu/DejaVuSansMono-Bold.ttf",
    "/usr/share/fonts/truetype/dejavu/DejaVuSansCondensed-Bold.ttf",
    "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
    "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
    "/usr/share/fonts/truetype/liberation2/LiberationSerif-Regular.ttf",
    "/usr/share/fonts/truetype/liberation2/LiberationSerif-Bold.ttf",
    "/usr/share/fonts/truetype/liberation2/LiberationMono-Bold.ttf",
    "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
    "/usr/share/fonts/truetype/freefont/FreeSerifBold.ttf",
    "/usr/share/fonts/truetype/freefont/FreeMonoBold.ttf",
    "/usr/share/fonts/opentype/urw-base35/NimbusSans-Regular.otf",
    "/usr/share/fonts/opentype/urw-base35/NimbusSans-Bold.otf",
    "/usr/share/fonts/opentype/urw-base35/NimbusRoman-Regular.otf",
    "/usr/share/fonts/opentype/urw-base35/NimbusRoman-Bold.otf",
    "/usr/share/fonts/opentype/urw-base35/URWGothic-Book.otf",
    "/usr/share/fonts/opentype/urw-base35/URWGothic-Demi.otf",
    "/usr/share/fonts/opentype/urw-base35/URWBookman-Light.otf",
    "/usr/share/fonts/opentype/urw-base35/URWBookman-Demi.otf",
    "/usr/share/fonts/opentype/urw-base35/C059-Roman.otf",
    "/usr/share/fonts/opentype/urw-base35/C059-Bold.otf",
    "/usr/share/fonts/opentype/urw-base35/P052-Roman.otf",
    "/usr/share/fonts/opentype/urw-base35/P052-Bold.otf",
    "/usr/share/fonts/opentype/urw-base35/NimbusMonoPS-Bold.otf",
    "/usr/share/fonts/opentype/urw-base35/NimbusSansNarrow-Bold.otf",
]

CARD_COLOURS = [(250, 250, 245), (255, 244, 214), (255, 236, 150), (200, 228, 255), (255, 214, 224),
                (210, 245, 210), (255, 255, 255), (235, 225, 255), (255, 210, 160)]
INK_COLOURS = [(20, 20, 20), (30, 40, 110), (160, 20, 30), (20, 90, 40), (60, 30, 90), (0, 0, 0)]
VOCABULARY = ["ANT", "BEAR", "CAR", "DOG", "ELEPHANT", "FROG", "GIRAFFE", "HAT", "ICE", "JET", "KEY", "LION",
              "MONKEY", "NET", "OWL", "PIG", "QUILT", "ROCKET", "SHEEP", "TRAIN", "UMBRELLA", "VAN", "WHALE", "BOX",
              "YELLOW", "ZIPPER", "HORSE", "SHARK", "DOLPHIN", "FISH", "OCTOPUS", "SEALION", "STARFISH"]


def words():
    found = set(VOCABULARY)
    try:
        with open("/usr/share/dict/words", encoding="utf-8") as f:
            for line in f:
                w = line.strip()
                if 3 <= len(w) <= 8 and w.isascii() and w.isalpha() and w.islower():
                    found.add(w.upper())
    except OSError:
        pass
    return sorted(found)


def table(rng, w, h):
    kind = rng.choice(["wood", "wood", "plain", "cloth", "stone"])
    y, x = np.mgrid[0:h, 0:w].astype(np.float32)
    base = np.array(rng.choice([(150, 100, 60), (120, 80, 50), (190, 150, 110), (90, 60, 40), (200, 200, 200),
                                (70, 90, 110), (160, 160, 150), (230, 230, 225), (60, 60, 60)]), np.float32)
    if kind == "wood":
        angle = rng.uniform(-0.3, 0.3)
        u = x * math.cos(angle) + y * math.sin(angle)
        v = -x * math.sin(angle) + y * math.cos(angle)
        grain = np.sin(v / rng.uniform(3, 9) + 3 * np.sin(u / rng.uniform(80, 200))) * 0.5 + 0.5
        shade = 0.8 + 0.25 * grain
    elif kind == "cloth":
        period = rng.uniform(8, 30)
        shade = 0.85 + 0.15 * ((np.floor(x / period) + np.floor(y / period)) % 2)
    elif kind == "stone":
        noise = np.asarray(Image.fromarray((np.random.default_rng(rng.randrange(1 << 30)).random((h // 16 + 1, w // 16 + 1)) * 255).astype(np.uint8)).resize((w, h), Image.BICUBIC), np.float32) / 255
        shade = 0.8 + 0.3 * noise
    else:
        shade = np.ones((h, w), np.float32)
    img = base[None, None, :] * shade[:, :, None]
    return Image.fromarray(np.clip(img, 0, 255).astype(np.uint8), "RGB")


def card(rng, letter, size, aspect, colour, ink, font, border):
    cw, ch = int(size), int(size * aspect)
    img = Image.new("RGBA", (cw, ch), colour + (255,))
    d = ImageDraw.Draw(img)
    if border:
        d.rectangle([0, 0, cw - 1, ch - 1], outline=tuple(int(c * 0.8) for c in colour) + (255,), width=max(1, cw // 40))
    fsize = int(ch * rng.uniform(0.55, 0.72))
    f = ImageFont.truetype(font, fsize)
    bbox = d.textbbox((0, 0), letter, font=f, anchor="lt")
    gw, gh = bbox[2] - bbox[0], bbox[3] - bbox[1]
    if gw > cw * 0.85:
        f = ImageFont.truetype(font, int(fsize * cw * 0.85 / gw))
        bbox = d.textbbox((0, 0), letter, font=f, anchor="lt")
        gw, gh = bbox[2] - bbox[0], bbox[3] - bbox[1]
    d.text(((cw - gw) / 2 - bbox[0], (ch - gh) / 2 - bbox[1]), letter, font=f, fill=ink + (255,))
    return img


def frame(rng, w, h, word):
    img = table(rng, w, h)
    # Things lying on the table that are not cards.
    for _ in range(rng.randrange(0, 4)):
        d = ImageDraw.Draw(img)
        cx, cy, r = rng.uniform(0, w), rng.uniform(0, h), rng.uniform(6, 40)
        colour = tuple(rng.randrange(0, 255) for _ in range(3))
        if rng.random() < 0.5:
            d.ellipse([cx - r, cy - r, cx + r, cy + r], fill=colour)
        else:
            d.line([cx, cy, cx + rng.uniform(-200, 200), cy + rng.uniform(-60, 60)], fill=colour, width=rng.randrange(2, 8))
    if word:
        n = len(word)
        aspect = rng.choice([1.0, 1.0, 1.2, 1.35])
        size = rng.uniform(70, max(70, min(170, (w * 0.76) / (n * 1.15)))) * w / 1280
        gap = rng.choice([size * 0.04, size * rng.uniform(0.08, 0.5)])
        # The child lays the whole word inside the camera's view.
        gap = min(gap, max(size * 0.04, (w * 0.76 - n * size) / max(1, n - 1)))
        font = rng.choice(FONTS)
        same_colour = rng.random() < 0.6
        colour = rng.choice(CARD_COLOURS)
        ink = rng.choice(INK_COLOURS)
        border = rng.random() < 0.4
        total = n * size + (n - 1) * gap
        x = rng.uniform(w * 0.12, max(w * 0.12, w - total - w * 0.12))
        y0 = rng.uniform(h * 0.2, h - size * aspect - h * 0.2)
        slope = rng.uniform(-0.12, 0.12)
        shadow = Image.new("L", (w, h), 0)
        layers = []
        for i, letter in enumerate(word):
            c = card(rng, letter, size, aspect, colour if same_colour else rng.choice(CARD_COLOURS), ink, font, border)
            c = c.rotate(rng.uniform(-12, 12), resample=Image.BICUBIC, expand=True)
            cx = x + i * (size + gap) + size / 2
            cy = y0 + size * aspect / 2 + (cx - w / 2) * slope + rng.uniform(-size * 0.08, size * 0.08)
            pos = (int(cx - c.width / 2), int(cy - c.height / 2))
            layers.append((c, pos))
            shadow.paste(c.getchannel("A"), (pos[0] + 3, pos[1] + 4), c.getchannel("A"))
        shadow = shadow.filter(ImageFilter.GaussianBlur(4))
        dark = Image.new("RGB", (w, h), (0, 0, 0))
        img = Image.composite(dark, img, shadow.point(lambda a: int(a * 0.45)))
        for c, pos in layers:
            # A thin seam where cards touch: real cards have an edge that catches the light differently.
            edge = c.getchannel("A").filter(ImageFilter.MaxFilter(3))
            img.paste((90, 90, 90), pos, edge.point(lambda a: int(a * 0.35)))
            img.paste(c, pos, c)
    if rng.random() < 0.7:
        dx, dy = w * rng.uniform(0, 0.1), h * rng.uniform(0, 0.1)
        quad = [(rng.uniform(0, dx), rng.uniform(0, dy)), (rng.uniform(0, dx), h - rng.uniform(0, dy)),
                (w - rng.uniform(0, dx), h - rng.uniform(0, dy)), (w - rng.uniform(0, dx), rng.uniform(0, dy))]
        img = img.transform((w, h), Image.QUAD, [c for p in quad for c in p], Image.BICUBIC)
    arr = np.asarray(img, np.float32)
    light = rng.choice([rng.uniform(0.35, 0.6), rng.uniform(0.8, 1.1), rng.uniform(1.15, 1.4)])
    yy, xx = np.mgrid[0:h, 0:w].astype(np.float32)
    gradient = 1 + rng.uniform(-0.25, 0.25) * (xx / w - 0.5) + rng.uniform(-0.25, 0.25) * (yy / h - 0.5)
    arr = arr * (light * gradient)[:, :, None]
    img = Image.fromarray(np.clip(arr, 0, 255).astype(np.uint8))
    blur = rng.choice([0, 0, 0.8, 1.5, 2.2])
    if blur:
        img = img.filter(ImageFilter.GaussianBlur(blur))
    sigma = rng.choice([0, 3, 6, 10])
    if sigma:
        arr = np.asarray(img, np.float32) + np.random.default_rng(rng.randrange(1 << 30)).normal(0, sigma, (h, w, 3))
        img = Image.fromarray(np.clip(arr, 0, 255).astype(np.uint8))
    return img


def main():
    p = argparse.ArgumentParser()
    p.add_argument("out")
    p.add_argument("count", type=int)
    p.add_argument("--seed", type=int, default=1)
    p.add_argument("--size", default="1280x720")
    p.add_argument("--bare", type=float, default=0.1)
    a = p.parse_args()
    w, h = (int(v) for v in a.size.split("x"))
    rng = random.Random(a.seed)
    vocabulary = words()
    os.makedirs(a.out, exist_ok=True)
    with open(os.path.join(a.out, "truth.tsv"), "w", encoding="utf-8") as truth:
        for i in range(a.count):
            word = "" if rng.random() < a.bare else (rng.choice(VOCABULARY) if rng.random() < 0.3 else rng.choice(vocabulary))
            name = f"{i:04d}.png"
            frame(rng, w, h, word).save(os.path.join(a.out, name), optimize=True)
            truth.write(f"{name}\t{word}\n")


if __name__ == "__main__":
    main()
