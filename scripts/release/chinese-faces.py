#!/usr/bin/python3
"""Makes the Chinese faces that the game brings: Noto Sans CJK SC and TC, each in Regular and Bold, cut down to the
characters that the game may show or a player may type, so that a system without Chinese fonts still reads every text.

They hold every character of the game's own texts (its dictionaries, tables, templates and art), and the 3,500 common
characters of the first level of the General Standard Chinese Characters table, which a player may type for a name; the
Traditional faces hold the Traditional forms of those as well. The table's order is that of the Unicode Character
Database's Unihan data (its kTGH field, and kTraditionalVariant for the Traditional forms), which Debian's unicode-data
package brings. Beyond these characters the game falls back on the system's fonts.

The game lays texts out letter by letter, unhinted, so the faces keep neither layout features nor hints.

Usage: chinese-faces.py ASSETS OUTPUT
"""

import bz2
import concurrent.futures
import pathlib
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

FONTS = pathlib.Path("/usr/share/fonts/opentype/noto")
UNIHAN = pathlib.Path("/usr/share/unicode")
COMMON = 3500
TEXT_FILES = {".txt", ".xml", ".json", ".svg"}


def unihan(file, field):
    """Yields the code point and value of each entry of a field in one of the Unihan files."""
    with bz2.open(UNIHAN / file, "rt", encoding="utf-8") as lines:
        for line in lines:
            parts = line.rstrip("\n").split("\t")
            if len(parts) == 3 and parts[1] == field:
                yield chr(int(parts[0][2:], 16)), parts[2]


def common_characters():
    """The first level of the table: its entries are numbered as 2013:NNNN."""
    found = {character for character, place in unihan("Unihan_OtherMappings.txt.bz2", "kTGH")
             if int(place.split(":")[1]) <= COMMON}
    if len(found) != COMMON:
        sys.exit(f"The Unihan data names {len(found)} common characters, not {COMMON}.")
    return found


def traditional_forms(characters):
    return {chr(int(variant[2:], 16))
            for character, variants in unihan("Unihan_Variants.txt.bz2", "kTraditionalVariant")
            if character in characters
            for variant in variants.split()}


def game_characters(assets):
    found = set()
    for path in sorted(assets.rglob("*")):
        if path.suffix in TEXT_FILES:
            found |= set(path.read_text(encoding="utf-8"))
    return {character for character in found if character.isprintable()}


def cut(weight, family, characters, output):
    collection = TTCollection(FONTS / f"NotoSansCJK-{weight}.ttc")
    font = next(face for face in collection.fonts if face["name"].getDebugName(1) == family)
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.name_IDs = ["*"]
    cutter = subset.Subsetter(options)
    cutter.populate(unicodes=sorted(ord(character) for character in characters))
    cutter.subset(font)
    # The face keeps the date of the font that it was cut from, so that each cut is the same.
    font.recalcTimestamp = False
    font.save(output)


def main():
    assets, output = pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2])
    output.mkdir(parents=True, exist_ok=True)
    common = common_characters()
    shown = game_characters(assets) | common
    scripts = {"SC": shown, "TC": shown | traditional_forms(common)}
    with concurrent.futures.ProcessPoolExecutor() as cutters:
        cuts = [cutters.submit(cut, weight, f"Noto Sans CJK {script}", characters,
                               output / f"NotoSansCJK{script}-{weight}.otf")
                for script, characters in scripts.items() for weight in ("Regular", "Bold")]
        for done in cuts:
            done.result()


if __name__ == "__main__":
    main()
