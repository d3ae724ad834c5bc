#!/usr/bin/python3
"""Paints the faces of the simulated room's letter cards: one PNG per capital letter, a bold dark letter
on a pastel card with a thin printed edge, vowels in pink and consonants in blue as children's cards are.

Usage: card_faces.py OUT_DIR   (content/builtin/Letters/Cards)
Needs python3-pil and fonts-dejavu-core.
"""
import os
import sys

from PIL import Image, ImageDraw, ImageFont

FONT = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"
SIZE = 128
VOWEL = (255, 214, 224)
CONSONANT = (196, 226, 255)
INK = (30, 32, 60)


def face(letter):
    colour = VOWEL if letter in "AEIOU" else CONSONANT
    img = Image.new("RGB", (SIZE, SIZE), colour)
    d = ImageDraw.Draw(img)
    d.rectangle([0, 0, SIZE - 1, SIZE - 1], outline=tuple(int(c * 0.62) for c in colour), width=5)
    font = ImageFont.truetype(FONT, 80)
    box = d.textbbox((0, 0), letter, font=font, anchor="lt")
    w, h = box[2] - box[0], box[3] - box[1]
    d.text(((SIZE - w) / 2 - box[0], (SIZE - h) / 2 - box[1]), letter, font=font, fill=INK)
    return img


def main():
    out = sys.argv[1]
    os.makedirs(out, exist_ok=True)
    for letter in "ABCDEFGHIJKLMNOPQRSTUVWXYZ":
        face(letter).save(os.path.join(out, letter + ".png"), optimize=True)


if __name__ == "__main__":
    main()
