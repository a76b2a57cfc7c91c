"""Check a freshly cut game font before it replaces the committed one.

Usage: check_font.py FONT CODEPOINTS GAME_CHARS MAX_BYTES

Fails (exit 1) unless: FONT is at most MAX_BYTES; its cmap holds exactly the
code points listed in CODEPOINTS (the list the game loads at start-up, so a
gap there would mean a glyph raylib asks for and never gets); the copyright
and licence name records are still there; and every character of GAME_CHARS
that was kept has an outline.
"""

import os
import sys

from fontTools.pens.boundsPen import ControlBoundsPen
from fontTools.ttLib import TTFont

REQUIRED_NAMES = {0: "copyright", 1: "family", 2: "subfamily", 4: "full name",
                  13: "licence", 14: "licence URL"}


def main(argv: list[str]) -> int:
    if len(argv) != 5:
        print(__doc__.strip().splitlines()[2], file=sys.stderr)
        return 2
    font_path, codepoints_path, game_chars_path, max_bytes = argv[1], argv[2], argv[3], int(argv[4])
    problems: list[str] = []

    size = os.path.getsize(font_path)
    if size > max_bytes:
        problems.append(f"font is {size} bytes, more than {max_bytes}")

    font = TTFont(font_path)
    cmap = font.getBestCmap()
    with open(codepoints_path, encoding="ascii") as fh:
        listed = [int(line, 16) for line in fh if line.strip()]
    if listed != sorted(set(listed)):
        problems.append("code point list is not sorted or has duplicates")
    if set(listed) != set(cmap):
        extra = sorted(set(cmap) - set(listed))
        absent = sorted(set(listed) - set(cmap))
        problems.append(f"cmap and code point list differ: {len(absent)} listed but not mapped, "
                        f"{len(extra)} mapped but not listed")

    name = font["name"]
    for name_id, label in REQUIRED_NAMES.items():
        if not name.getDebugName(name_id):
            problems.append(f"name record {name_id} ({label}) is gone")
    licence = name.getDebugName(13) or ""
    if "Open Font License" not in licence:
        problems.append("licence record does not name the SIL Open Font License")

    glyph_set = font.getGlyphSet()
    with open(game_chars_path, encoding="utf-8-sig") as fh:
        game = sorted({ch for ch in fh.read() if not ch.isspace()})
    blank = []
    for ch in game:
        glyph = cmap.get(ord(ch))
        if glyph is None:
            continue
        pen = ControlBoundsPen(glyph_set)
        glyph_set[glyph].draw(pen)
        if pen.bounds is None:
            blank.append(ch)
    if blank:
        problems.append(f"game characters without an outline: {''.join(blank)}")
    present = [ch for ch in game if ord(ch) in cmap]

    print(f"  {font_path}: {size} bytes, {font['maxp'].numGlyphs} glyphs, "
          f"{len(cmap)} code points, outlines {'CFF' if 'CFF ' in font else 'glyf'}")
    print(f"  copyright: {name.getDebugName(0)}")
    print(f"  licence: {licence[:70]}...")
    print(f"  game characters in the font: {len(present)} of {len(game)}, e.g. {''.join(present[:12])}")
    for problem in problems:
        print(f"error: {problem}", file=sys.stderr)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
