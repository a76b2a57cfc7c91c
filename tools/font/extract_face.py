"""Pull one face out of an OpenType collection (.ttc) and save it as a plain .otf.

Usage: extract_face.py COLLECTION.ttc "Family Name" OUT.otf

The face is picked by its family name (name ID 1), not by its index, so a
re-ordered collection in a later package still gives the same face. Prints the
face's copyright notice (name ID 0) so the caller can put it in the licence file.
"""

import sys

from fontTools.ttLib import TTCollection


def main(argv: list[str]) -> int:
    if len(argv) != 4:
        print(__doc__.strip().splitlines()[2], file=sys.stderr)
        return 2
    collection_path, family, out_path = argv[1:]
    # Keep head.modified as shipped: the output must not change between runs.
    collection = TTCollection(collection_path, recalcTimestamp=False)
    names = []
    for font in collection.fonts:
        name = font["name"].getDebugName(1)
        names.append(name)
        if name == family:
            font.save(out_path)
            print(font["name"].getDebugName(0) or "")
            return 0
    print(f"no face named {family!r} in {collection_path}; it has: {', '.join(map(str, names))}",
          file=sys.stderr)
    return 1


if __name__ == "__main__":
    sys.exit(main(sys.argv))
