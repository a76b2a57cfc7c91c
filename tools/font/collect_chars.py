"""Work out which code points the game's font has to carry.

Usage:
  collect_chars.py extract FILE...
      Print the CJK characters found anywhere in FILE(s), sorted, 50 to a line
      (the form of game-chars.txt).
  collect_chars.py collect --font FONT --game-chars FILE --src DIR --out FILE
      Write the code points to keep, one upper-case hex number a line, sorted,
      and print where they came from and which ones FONT lacks.

The set is: printable ASCII; the punctuation Chinese text uses; the 3,755
first-level GB2312 characters (the common ones); every character of the
game-chars file; and every CJK character in string and char literals of *.cs
files and in *.txt, *.json, *.csv and *.tsv files under DIR, so texts added
later are covered when the font is rebuilt. Code points FONT has no glyph
for are dropped: raylib would only draw its fallback for them anyway.
"""

import argparse
import os
import sys
from collections.abc import Iterable, Iterator

PUNCTUATION = "，。！？：；、“”‘’（）《》【】…—·～"

# Blocks whose characters count as CJK when scanning texts: radicals, CJK
# symbols and punctuation, strokes, the ideograph blocks, the compatibility
# ideographs, vertical and compatibility forms, full-width forms.
CJK_RANGES = (
    (0x2E80, 0x2FDF),
    (0x3000, 0x303F),
    (0x31C0, 0x31EF),
    (0x3400, 0x4DBF),
    (0x4E00, 0x9FFF),
    (0xF900, 0xFAFF),
    (0xFE10, 0xFE1F),
    (0xFE30, 0xFE4F),
    (0xFF00, 0xFFEF),
    (0x20000, 0x3FFFF),
)

DATA_SUFFIXES = (".txt", ".json", ".csv", ".tsv")
SKIPPED_DIRS = {"bin", "obj"}


def is_cjk(ch: str) -> bool:
    cp = ord(ch)
    return any(lo <= cp <= hi for lo, hi in CJK_RANGES)


def cjk_in(text: str) -> set[str]:
    return {ch for ch in text if is_cjk(ch)}


def ascii_printable() -> set[int]:
    return set(range(0x20, 0x7F))


def punctuation() -> set[int]:
    cps = {ord(ch) for ch in PUNCTUATION}
    cps.update(range(0x3000, 0x3040))
    cps.update(range(0xFF01, 0xFF5F))
    return cps


def gb2312_level1() -> set[int]:
    # Level 1 is rows 16..55 (lead bytes 0xB0..0xD7); the last row stops at 0xF9.
    cps = set()
    for lead in range(0xB0, 0xD8):
        for trail in range(0xA1, 0xFF):
            try:
                ch = bytes((lead, trail)).decode("gb2312")
            except UnicodeDecodeError:
                continue
            cps.add(ord(ch))
    return cps


class CSharpLiterals:
    """Collects the text of every string and char literal in C# source.

    Comments and preprocessor lines are skipped, escapes are decoded, and the
    holes of interpolated strings are read as code so literals nested in them
    are found too. Covers regular, verbatim (@), interpolated ($), raw
    (three or more quotes, any number of $) strings and char literals.
    """

    def __init__(self, source: str) -> None:
        self._s = source
        self._i = 0
        self.texts: list[str] = []

    @classmethod
    def of(cls, source: str) -> list[str]:
        lexer = cls(source)
        lexer._code(in_hole=False)
        return lexer.texts

    def _peek(self, offset: int = 0) -> str:
        j = self._i + offset
        return self._s[j] if j < len(self._s) else ""

    def _at_line_start(self) -> bool:
        j = self._i - 1
        while j >= 0 and self._s[j] in " \t":
            j -= 1
        return j < 0 or self._s[j] == "\n"

    def _skip_to_eol(self) -> None:
        end = self._s.find("\n", self._i)
        self._i = len(self._s) if end < 0 else end

    def _code(self, in_hole: bool) -> None:
        """Reads code; inside a hole, stops after the '}' that closes it."""
        depth = 0
        s = self._s
        while self._i < len(s):
            c = s[self._i]
            if c == "/" and self._peek(1) == "/":
                self._skip_to_eol()
            elif c == "/" and self._peek(1) == "*":
                end = s.find("*/", self._i + 2)
                self._i = len(s) if end < 0 else end + 2
            elif c == "#" and not in_hole and self._at_line_start():
                self._skip_to_eol()
            elif c == "'":
                self._char_literal()
            elif c in "$@\"":
                self._maybe_string()
            elif c == "{":
                depth += 1
                self._i += 1
            elif c == "}":
                self._i += 1
                if in_hole and depth == 0:
                    return
                depth -= 1
            else:
                self._i += 1

    def _char_literal(self) -> None:
        self._i += 1
        if self._peek() == "\\":
            text = self._escape()
        else:
            text = self._peek()
            self._i += 1
        if self._peek() == "'":
            self._i += 1
        self.texts.append(text)

    def _maybe_string(self) -> None:
        s = self._s
        j = self._i
        while j < len(s) and s[j] in "$@":
            j += 1
        prefix = s[self._i:j]
        if j >= len(s) or s[j] != '"' or prefix.count("@") > 1:
            # '@' before an identifier, or a stray '$': not a string.
            self._i = max(j, self._i + 1)
            return
        quotes = 0
        while j + quotes < len(s) and s[j + quotes] == '"':
            quotes += 1
        dollars = prefix.count("$")
        if "@" in prefix:
            self._i = j + 1
            self._verbatim(interpolated=dollars > 0)
        elif quotes >= 3:
            self._i = j + quotes
            self._raw(quotes, dollars)
        else:
            self._i = j + 1
            self._regular(interpolated=dollars > 0)

    def _hole(self, closing_braces: int) -> None:
        self._code(in_hole=True)
        # A raw string with $$ closes its holes with '}}'; the first was eaten.
        for _ in range(closing_braces - 1):
            if self._peek() == "}":
                self._i += 1

    def _escape(self) -> str:
        s = self._s
        kind = self._peek(1)
        self._i += 2
        simple = {"'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b",
                  "e": "\x1b", "f": "\f", "n": "\n", "r": "\r", "t": "\t", "v": "\v"}
        if kind in simple:
            return simple[kind]
        if kind in ("u", "U", "x"):
            most = {"u": 4, "U": 8, "x": 4}[kind]
            j = self._i
            while j < len(s) and j - self._i < most and s[j] in "0123456789abcdefABCDEF":
                j += 1
            digits = s[self._i:j]
            self._i = j
            if digits and int(digits, 16) <= 0x10FFFF:
                return chr(int(digits, 16))
            return ""
        return kind

    def _regular(self, interpolated: bool) -> None:
        s = self._s
        parts: list[str] = []
        while self._i < len(s):
            c = s[self._i]
            if c == "\\":
                parts.append(self._escape())
            elif c == '"':
                self._i += 1
                break
            elif c == "\n":
                break
            elif interpolated and c in "{}" and self._peek(1) == c:
                parts.append(c)
                self._i += 2
            elif interpolated and c == "{":
                self._i += 1
                self._hole(1)
            else:
                parts.append(c)
                self._i += 1
        self.texts.append(_join_surrogates(parts))

    def _verbatim(self, interpolated: bool) -> None:
        s = self._s
        parts: list[str] = []
        while self._i < len(s):
            c = s[self._i]
            if c == '"' and self._peek(1) == '"':
                parts.append('"')
                self._i += 2
            elif c == '"':
                self._i += 1
                break
            elif interpolated and c in "{}" and self._peek(1) == c:
                parts.append(c)
                self._i += 2
            elif interpolated and c == "{":
                self._i += 1
                self._hole(1)
            else:
                parts.append(c)
                self._i += 1
        self.texts.append("".join(parts))

    def _raw(self, quotes: int, dollars: int) -> None:
        s = self._s
        closing = '"' * quotes
        parts: list[str] = []
        while self._i < len(s):
            if s.startswith(closing, self._i):
                self._i += quotes
                break
            c = s[self._i]
            if dollars and c == "{":
                j = self._i
                while j < len(s) and s[j] == "{":
                    j += 1
                run = j - self._i
                if run >= dollars:
                    # The last `dollars` braces open the hole; any before it are text.
                    parts.append("{" * (run - dollars))
                    self._i = j
                    self._hole(dollars)
                else:
                    parts.append("{" * run)
                    self._i = j
            else:
                parts.append(c)
                self._i += 1
        self.texts.append("".join(parts))


def _join_surrogates(parts: list[str]) -> str:
    # "\uD840\uDC00" spells one supplementary character; pair such halves up.
    text = "".join(parts)
    return text.encode("utf-16-le", "surrogatepass").decode("utf-16-le", "replace")


def _read_text(path: str) -> str:
    with open(path, "rb") as fh:
        raw = fh.read()
    try:
        return raw.decode("utf-8-sig")
    except UnicodeDecodeError:
        print(f"warning: {path} is not UTF-8; characters that do not decode are ignored",
              file=sys.stderr)
        return raw.decode("utf-8-sig", "replace")


def source_files(root: str) -> Iterator[str]:
    for dirpath, dirnames, filenames in os.walk(root):
        dirnames[:] = sorted(d for d in dirnames if d not in SKIPPED_DIRS and not d.startswith("."))
        for name in sorted(filenames):
            if name.endswith(".cs") or name.endswith(DATA_SUFFIXES):
                yield os.path.join(dirpath, name)


def chars_in_tree(root: str) -> tuple[set[str], int]:
    found: set[str] = set()
    files = 0
    for path in source_files(root):
        text = _read_text(path)
        if path.endswith(".cs"):
            text = "".join(CSharpLiterals.of(text))
        chars = cjk_in(text)
        if chars:
            files += 1
            found |= chars
    return found, files


def game_chars(path: str) -> set[str]:
    # Anything but white space counts, so a symbol the texts need can be added by hand.
    return {ch for ch in _read_text(path) if not ch.isspace()}


def _fmt(cps: Iterable[int]) -> str:
    return " ".join(f"U+{cp:04X}({chr(cp)})" if cp > 0x20 else f"U+{cp:04X}" for cp in sorted(cps))


def cmd_extract(paths: list[str]) -> int:
    chars: set[str] = set()
    for path in paths:
        chars |= cjk_in(_read_text(path))
    ordered = sorted(chars)
    for k in range(0, len(ordered), 50):
        print("".join(ordered[k:k + 50]))
    return 0


def cmd_collect(args: argparse.Namespace) -> int:
    from fontTools.ttLib import TTFont

    sources = {
        "printable ASCII": ascii_printable(),
        "punctuation": punctuation(),
        "GB2312 level 1": gb2312_level1(),
        "game texts": {ord(ch) for ch in game_chars(args.game_chars)},
    }
    tree_chars, tree_files = chars_in_tree(args.src)
    sources[f"source tree ({tree_files} files)"] = {ord(ch) for ch in tree_chars}

    wanted: set[int] = set().union(*sources.values())
    cmap = TTFont(args.font, lazy=True).getBestCmap()
    kept = sorted(cp for cp in wanted if cp in cmap)
    missing = wanted - set(kept)

    for label, cps in sources.items():
        print(f"  {label}: {len(cps)} code points, {len(cps - missing)} in the font")
    print(f"  wanted {len(wanted)}, kept {len(kept)}, missing {len(missing)}")
    if missing:
        print(f"  missing from the font: {_fmt(missing)}")

    with open(args.out, "w", encoding="ascii", newline="\n") as fh:
        fh.writelines(f"{cp:04X}\n" for cp in kept)
    return 0


def main(argv: list[str]) -> int:
    parser = argparse.ArgumentParser(description="Pick the code points for the game's font.")
    sub = parser.add_subparsers(dest="command", required=True)
    ext = sub.add_parser("extract", help="print the CJK characters of some text files")
    ext.add_argument("files", nargs="+")
    col = sub.add_parser("collect", help="write the code point list for the subsetter")
    col.add_argument("--font", required=True)
    col.add_argument("--game-chars", required=True)
    col.add_argument("--src", required=True)
    col.add_argument("--out", required=True)
    args = parser.parse_args(argv[1:])
    if args.command == "extract":
        return cmd_extract(args.files)
    return cmd_collect(args)


if __name__ == "__main__":
    sys.exit(main(sys.argv))
