#!/usr/bin/python3
"""Makes the faces the game ships beside Noto Sans for the scripts it lacks.

Japanese and Simplified Chinese: one face of Debian's Noto Sans CJK collections each
(apt-get install fonts-noto-cjk fonttools), cut down to what the game can show: the
characters of the language's string tables, kana, CJK punctuation, full-width forms and
the common ideographs (JIS X 0208 level 1 for Japanese, GB 2312 level 1 for Chinese), so
that most of a player's own picture names render too. The pseudo-language's brackets come
from Noto Sans Math (fonts-noto-core). Outlines stay CFF: stb_truetype, which the window's
font loader uses, reads them. Run again after a Japanese or Chinese table changes:

    /usr/bin/python3 tools/Fonts/subset_faces.py
"""
import glob
import os
import re
import sys
import xml.etree.ElementTree as ET

from fontTools import subset
from fontTools.ttLib.ttCollection import TTCollection
from fontTools.ttLib import TTFont

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
TEXTS = os.path.join(ROOT, "src", "Tangloom", "texts")
OUT = os.path.join(ROOT, "src", "Tangloom", "Resources", "Fonts")
CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-{weight}.ttc"
MATH = "/usr/share/fonts/truetype/noto/NotoSansMath-Regular.ttf"

# Faces in Debian's collections: 0 is Japanese, 2 Simplified Chinese.
FACES = {"JP": (0, "ja", "euc_jp", range(16, 48)), "SC": (2, "zh-Hans", "gb2312", range(16, 56))}
PSEUDO_BRACKETS = "\u27e6\u27e7"


def table_text(language):
    chars = set()
    for path in glob.glob(os.path.join(TEXTS, f"*.{language}.resx")):
        for value in ET.parse(path).getroot().iter("value"):
            chars.update(value.text or "")
    return chars


def level_one(codec, rows):
    """The ideographs of a two-byte national set's level-1 rows (EUC form: 0xA0 + row, 0xA0 + cell)."""
    chars = set()
    for row in rows:
        for cell in range(1, 95):
            try:
                chars.update(bytes([0xA0 + row, 0xA0 + cell]).decode(codec))
            except UnicodeDecodeError:
                pass
    return chars


def common(codec):
    chars = set()
    for lo, hi in [(0x3000, 0x303F), (0x3040, 0x309F), (0x30A0, 0x30FF), (0x31F0, 0x31FF), (0xFF00, 0xFFEF)]:
        chars.update(map(chr, range(lo, hi + 1)))
    # Row 1 of either national set: its punctuation and signs.
    chars |= level_one(codec, [1])
    return chars


def cut(font, chars, path):
    options = subset.Options()
    # Raylib draws one glyph per character, unshaped: no layout tables, no vertical metrics.
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx", "DSIG"]
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.notdef_outline = True
    options.hinting = False
    options.desubroutinize = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars if ord(c) > 0x7F])
    subsetter.subset(font)
    font.save(path)
    print(f"{path}: {os.path.getsize(path) // 1024} KB, {len(font.getBestCmap())} characters")


def main():
    for tag, (index, language, codec, rows) in FACES.items():
        chars = table_text(language) | common(codec) | level_one(codec, rows)
        for weight in ["Regular", "Bold"]:
            font = TTCollection(CJK.format(weight=weight)).fonts[index]
            cut(font, chars, os.path.join(OUT, f"NotoSansCJK{tag}-{weight}.subset.otf"))
    cut(TTFont(MATH), set(PSEUDO_BRACKETS), os.path.join(OUT, "NotoSansMath-Brackets.ttf"))


if __name__ == "__main__":
    sys.exit(main())
