#!/usr/bin/env bash
# Cuts the game's text font down from Noto Sans CJK SC (Regular) and writes,
# under src/Platform.Desktop/Fonts/:
#   NotoSansSC-Blockyard.otf  the subset font
#   codepoints.txt            its code points, one hex number a line, sorted;
#                             the game hands this list to LoadFontEx at start-up
#   OFL.txt                   the font's licence, which must ship with it
#
# Needs Debian's packages: apt-get install -y fonts-noto-cjk fonttools python3-fonttools
# Run from anywhere: bash tools/font/make-font.sh
# Re-run it whenever texts are added: it scans string literals of the *.cs files
# and the *.txt/*.json/*.csv/*.tsv files under src/ for CJK characters, on top of
# ASCII, Chinese punctuation, the 3,755 common characters (GB2312 level 1) and
# tools/font/game-chars.txt. The same inputs always give the same bytes.
# Set PYTHON to pick the interpreter that has fontTools (default: /usr/bin/python3).
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out_dir="$root/src/Platform.Desktop/Fonts"

source_ttc=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
family="Noto Sans CJK SC"
licence_src=/usr/share/doc/fonts-noto-cjk/copyright
font_name=NotoSansSC-Blockyard.otf
# The whole font loads into memory at start-up; keep it well clear of this.
max_bytes=1500000

find_python() {
    local candidate
    for candidate in "${PYTHON:-}" /usr/bin/python3 python3; do
        [[ -n "$candidate" ]] || continue
        if "$candidate" -c 'import fontTools.subset' 2>/dev/null; then
            echo "$candidate"
            return 0
        fi
    done
    return 1
}

if ! py="$(find_python)"; then
    echo "error: no python3 with fontTools; run: apt-get install -y fonttools python3-fonttools" >&2
    exit 1
fi
for needed in "$source_ttc" "$licence_src"; do
    if [[ ! -f "$needed" ]]; then
        echo "error: $needed not found; run: apt-get install -y fonts-noto-cjk" >&2
        exit 1
    fi
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "extracting $family from $source_ttc"
copyright="$("$py" "$here/extract_face.py" "$source_ttc" "$family" "$work/face.otf")"

echo "collecting code points"
"$py" "$here/collect_chars.py" collect --font "$work/face.otf" \
    --game-chars "$here/game-chars.txt" --src "$root/src" --out "$work/codepoints.txt"

echo "subsetting"
# No layout features or hinting: raylib draws glyph by glyph through stb_truetype
# and uses neither. Vertical metrics and the layout tables go for the same reason.
# Flattening the subroutines makes this small subset smaller, not larger.
"$py" -m fontTools.subset "$work/face.otf" \
    --unicodes-file="$work/codepoints.txt" \
    --layout-features='' \
    --no-hinting \
    --desubroutinize \
    --name-IDs='*' \
    --drop-tables+=BASE,GDEF,GSUB,GPOS,VORG,vhea,vmtx \
    --output-file="$work/$font_name"

echo "checking"
"$py" "$here/check_font.py" "$work/$font_name" "$work/codepoints.txt" "$here/game-chars.txt" "$max_bytes"

{
    echo "${copyright%.}, with Reserved Font Name 'Source'."
    echo
    echo "This Font Software is licensed under the SIL Open Font License, Version 1.1."
    echo "This license is copied below, and is also available with a FAQ at:"
    echo "https://openfontlicense.org"
    echo
    # The licence text as Debian ships it: the "License: SIL-1.1" stanza that has a
    # body (the one under "Files:" only names it), one leading space a line, "." for
    # blank lines.
    awk '/^License: SIL-1.1$/ { on = 1; next }
         on && /^ /           { sub(/^ /, ""); if ($0 == ".") $0 = ""; print; body = 1; next }
         on && body           { exit }
         { on = 0 }' "$licence_src"
} > "$work/OFL.txt"
if ! grep -q "SIL OPEN FONT LICENSE Version 1.1" "$work/OFL.txt"; then
    echo "error: no SIL OFL 1.1 text found in $licence_src" >&2
    exit 1
fi

mkdir -p "$out_dir"
cp "$work/$font_name" "$work/codepoints.txt" "$work/OFL.txt" "$out_dir/"
echo "wrote $out_dir/{$font_name,codepoints.txt,OFL.txt}"
