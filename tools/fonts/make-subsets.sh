#!/usr/bin/env bash
# Regenerates the subset fonts in content/fonts from Debian's Noto packages.
#
# Dev-time only (the subsets are committed). Needs:
#   apt-get update && apt-get install -y fonttools fonts-noto-core fonts-noto-ui-core fonts-noto-cjk
#
# Each face keeps a fixed base set (ASCII, Latin-1, Latin Extended-A, Cyrillic, general
# punctuation; the Arabic block) plus every character of content/loc/*.tsv and
# tools/fonts/extra-chars.txt that belongs to it. Run it again whenever a table gains a
# character; the same inputs give byte-identical fonts.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$repo/content/fonts"
extra="$repo/tools/fonts/extra-chars.txt"
noto=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
python=/usr/bin/python3   # Debian's python; it carries the fontTools module

for f in /usr/bin/pyftsubset "$noto/NotoSans-Regular.ttf" "$noto/NotoSansArabicUI-Regular.ttf" "$cjk"; do
    if [ ! -e "$f" ]; then
        echo "missing $f" >&2
        echo "install: apt-get install -y fonttools fonts-noto-core fonts-noto-ui-core fonts-noto-cjk" >&2
        exit 1
    fi
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Split the characters of the tables and of extra-chars.txt into one text file per face.
"$python" - "$repo/content/loc" "$extra" "$work" <<'PY'
import glob, os, sys

loc_dir, extra_path, work = sys.argv[1], sys.argv[2], sys.argv[3]
CJK = ["ja", "ko", "zh-Hans", "zh-Hant"]

def language_of_table(path):
    stem = os.path.splitext(os.path.basename(path))[0].lower().replace("-", "_")
    for prefix in ("loc_",):
        if stem.startswith(prefix):
            stem = stem[len(prefix):]
    return {
        "en": "en", "fr": "fr", "de": "de", "ru": "ru", "ar": "ar",
        "ja": "ja", "jp": "ja", "ko": "ko", "kr": "ko",
        "zh": "zh-Hans", "zh_cn": "zh-Hans", "zh_hans": "zh-Hans", "zh_sg": "zh-Hans", "cn": "zh-Hans",
        "zh_tw": "zh-Hant", "zh_hant": "zh-Hant", "zh_hk": "zh-Hant", "tw": "zh-Hant",
    }.get(stem, "")

def owned_by_other_faces(cp):
    # Latin, Greek, Cyrillic and Arabic come from the Latin and Arabic faces, also inside CJK text.
    return (cp < 0x0300 or 0x0370 <= cp <= 0x052F or 0x0600 <= cp <= 0x06FF
            or 0x0750 <= cp <= 0x077F or 0x08A0 <= cp <= 0x08FF
            or 0xFB50 <= cp <= 0xFDFF or 0xFE70 <= cp <= 0xFEFF)

everything = set()              # every table character; the Latin and Arabic faces keep what they have
per_cjk = {lang: set() for lang in CJK}
shared_cjk = set()              # CJK characters in other tables go to every CJK face

def add(lang, text):
    chars = {c for c in text if c not in "\r\n\t"}
    everything.update(chars)
    if lang in per_cjk:
        per_cjk[lang].update(chars)
    else:
        shared_cjk.update(chars)

for path in sorted(glob.glob(os.path.join(loc_dir, "*.tsv"))):
    lang = language_of_table(path)
    with open(path, encoding="utf-8", errors="replace") as f:
        lines = f.read().split("\n")
    for line in lines[1:]:
        fields = line.split("\t")
        if len(fields) >= 2:
            add(lang, fields[1].replace("\\n", "\n"))
    print(f"table {os.path.basename(path)}: language {lang or '(unknown)'}")

with open(extra_path, encoding="utf-8") as f:
    for line in f:
        line = line.rstrip("\n")
        if not line.strip() or line.lstrip().startswith("#"):
            continue
        lang, _, text = line.partition(" ")
        if lang == "all":
            for l in CJK:
                add(l, text)
        elif lang in per_cjk:
            add(lang, text)
        else:
            sys.exit(f"extra-chars.txt: unknown language '{lang}' in: {line}")

def write(name, chars):
    with open(os.path.join(work, name + ".txt"), "w", encoding="utf-8") as f:
        f.write("".join(sorted(chars)))

write("latin", everything)
write("arabic", everything)
for lang in CJK:
    chars = {c for c in per_cjk[lang] | shared_cjk if not owned_by_other_faces(ord(c))}
    chars.add(" ")
    chars.add("\u3000")
    write(lang, chars)
    print(f"{lang}: {len(chars)} characters")
PY

subset() { # source out-name text-name unicodes layout-scripts [extra args]
    local src="$1" name="$2" text="$3" unicodes="$4" scripts="$5"
    shift 5
    pyftsubset "$src" "$@" \
        --text-file="$work/$text.txt" \
        --unicodes="$unicodes" \
        --layout-scripts="$scripts" \
        --layout-features+=locl \
        --name-IDs='*' --name-languages='*' \
        --no-hinting \
        --notdef-outline \
        --output-file="$work/$name"
    mv -f "$work/$name" "$out/$name"
}

mkdir -p "$out"
latin_base="20-7E,A0-FF,100-17F,400-4FF,2000-206F,20AC,2122,FFFD"
arabic_base="20-7E,A0,AB,BB,600-6FF,FE70-FEFF,200B-200F"

subset "$noto/NotoSans-Regular.ttf" NotoSans-Regular.subset.ttf latin "$latin_base" "DFLT,latn,cyrl"
subset "$noto/NotoSansArabicUI-Regular.ttf" NotoSansArabicUI-Regular.subset.ttf arabic "$arabic_base" "DFLT,arab"
# CJK faces: keep only the face's own language system (the others' locl lookups would pull in
# a second set of regional glyphs) and no vertical-writing features or tables.
horizontal=(--layout-features-=vert,vrt2,valt,vkrn,vpal,vhal --drop-tables+=vhea,vmtx,VORG)
subset "$cjk" NotoSansCJKjp-Regular.subset.otf ja "3000" \
    "DFLT,hani.dflt,hani.JAN,kana.dflt,kana.JAN" --font-number=0 "${horizontal[@]}"
subset "$cjk" NotoSansCJKkr-Regular.subset.otf ko "3000" \
    "DFLT,hang.dflt,hang.KOR,hani.dflt,hani.KOR" --font-number=1 "${horizontal[@]}"
subset "$cjk" NotoSansCJKsc-Regular.subset.otf zh-Hans "3000" \
    "DFLT,hani.dflt,hani.ZHS" --font-number=2 "${horizontal[@]}"
subset "$cjk" NotoSansCJKtc-Regular.subset.otf zh-Hant "3000" \
    "DFLT,hani.dflt,hani.ZHT" --font-number=3 "${horizontal[@]}"

ls -l "$out"/*.subset.* | awk '{ total += $5; printf "%8d  %s\n", $5, $NF } END { printf "%8d  total\n", total }'
