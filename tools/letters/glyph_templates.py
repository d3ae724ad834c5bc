#!/usr/bin/python3
"""Writes the letter recogniser's glyph templates: every capital letter in many fonts, thin and bold.

Usage: glyph_templates.py OUT_FILE [FONT_FILE ...]   (default: TEMPLATE_FONTS)

The templates ship with the program, so they come only from fonts under permissive licences (see FONTS.md);
the test frames of card_frames.py use more fonts, which the recogniser has then never seen.

Format: b"TLG1", a little-endian uint16 count, then per template the letter (one ASCII byte), the width
and height (one byte each, at most 32) and the ink as bits, row by row, most significant bit first.
"""
import struct
import sys

from PIL import Image, ImageDraw, ImageFilter, ImageFont

TEMPLATE_FONTS = [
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
    "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    "/usr/share/fonts/truetype/noto/NotoSerif-Regular.ttf",
    "/usr/share/fonts/truetype/noto/NotoSerif-Bold.ttf",
    "/usr/share/fonts/truetype/noto/NotoSerifDisplay-Bold.ttf",
    "/usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Regular.ttf",
    "/usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Black.ttf",
    "/usr/share/fonts/truetype/roboto/unhinted/RobotoCondensed-Bold.ttf",
    "/usr/share/fonts/truetype/open-sans/OpenSans-Regular.ttf",
    "/usr/share/fonts/truetype/open-sans/OpenSans-ExtraBold.ttf",
    "/usr/share/fonts/truetype/lato/Lato-Regular.ttf",
    "/usr/share/fonts/truetype/lato/Lato-Black.ttf",
    "/usr/share/fonts/truetype/crosextra/Carlito-Bold.ttf",
    "/usr/share/fonts/truetype/crosextra/Caladea-Regular.ttf",
    "/usr/share/fonts/truetype/crosextra/Caladea-Bold.ttf",
    "/usr/share/fonts/opentype/cantarell/Cantarell-Bold.otf",
    "/usr/share/fonts/opentype/ebgaramond/EBGaramond12-Regular.otf",
    "/usr/share/fonts/opentype/ebgaramond/EBGaramond12-Bold.otf",
    "/usr/share/fonts/opentype/comic-neue/ComicNeue-Regular.otf",
    "/usr/share/fonts/opentype/comic-neue/ComicNeue-Bold.otf",
    "/usr/share/fonts/truetype/andika/Andika-Regular.ttf",
    "/usr/share/fonts/truetype/andika/Andika-Bold.ttf",
    "/usr/share/fonts/truetype/quicksand/Quicksand-Medium.ttf",
    "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf",
]

SIDE = 32


def glyph(font, letter, angle, weight):
    f = ImageFont.truetype(font, 96)
    img = Image.new("L", (200, 200), 0)
    ImageDraw.Draw(img).text((100, 100), letter, font=f, fill=255, anchor="mm")
    if weight > 0:
        img = img.filter(ImageFilter.MaxFilter(weight))
    elif weight < 0:
        img = img.filter(ImageFilter.MinFilter(-weight))
    if angle:
        img = img.rotate(angle, resample=Image.BICUBIC)
    box = img.point(lambda v: 255 if v >= 128 else 0).getbbox()
    if box is None:
        return None
    img = img.crop(box)
    scale = SIDE / max(img.width, img.height)
    img = img.resize((max(1, round(img.width * scale)), max(1, round(img.height * scale))), Image.BOX)
    return img.point(lambda v: 1 if v >= 128 else 0)


def main():
    out = sys.argv[1]
    fonts = sys.argv[2:] or TEMPLATE_FONTS
    templates = []
    for font in fonts:
        for letter in "ABCDEFGHIJKLMNOPQRSTUVWXYZ":
            for angle, weight in [(0, 0), (0, 5), (0, -3), (3, 0), (-3, 0)]:
                g = glyph(font, letter, angle, weight)
                if g is not None:
                    templates.append((letter, g))
    with open(out, "wb") as f:
        f.write(b"TLG1" + struct.pack("<H", len(templates)))
        for letter, g in templates:
            bits = list(g.getdata())
            packed = bytearray((len(bits) + 7) // 8)
            for i, b in enumerate(bits):
                if b:
                    packed[i // 8] |= 0x80 >> (i % 8)
            f.write(bytes([ord(letter), g.width, g.height]) + packed)


if __name__ == "__main__":
    main()
