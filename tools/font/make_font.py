"""Cuts the game's font out of the Noto Sans CJK collection (see make-font.sh)."""
import json
import pathlib
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

COLLECTION = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
FACE = "Noto Sans CJK SC Bold"
OUT_DIR = pathlib.Path("src/Game/content/Font")
OUT = OUT_DIR / "FDZH_GBK.ttf"
CODEPOINTS = OUT_DIR / "FDZH_GBK.codepoints"

CJK = re.compile("[\u2000-\u206f\u2190-\u21ff\u2200-\u22ff\u3000-\u303f\u4e00-\u9fff\uff00-\uffef]")
EXTRA = "×÷−–—…·°→←↑↓★☆♥✓，。！？：；、（）【】《》“”‘’￥"


def wanted_characters() -> str:
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars.update(EXTRA)
    chars.update(pathlib.Path("tools/font/texts.txt").read_text(encoding="utf-8"))
    for source in pathlib.Path("src/Game").rglob("*"):
        if source.suffix in {".cs", ".txt", ".json"} and source.is_file():
            chars.update(CJK.findall(source.read_text(encoding="utf-8", errors="ignore")))
    # Texts the game shows as they stand (the leaderboard's nicknames) mix scripts: every character of them.
    for source in pathlib.Path("src/Game/content/TextFiles").glob("*.txt"):
        chars.update(source.read_text(encoding="utf-8"))
    # Every character of every language's text table.
    for source in pathlib.Path("src/Game/content/Texts").glob("*.json"):
        for text in json.loads(source.read_text(encoding="utf-8")).values():
            chars.update(text)
    chars.discard("\n")
    chars.discard("\r")
    return "".join(sorted(chars))


def main() -> int:
    collection = TTCollection(COLLECTION)
    font = next(f for f in collection.fonts if f["name"].getDebugName(4) == FACE)
    text = wanted_characters()
    options = subset.Options()
    options.layout_features = ["kern", "liga", "palt"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(text=text)
    subsetter.subset(font)
    OUT_DIR.mkdir(parents=True, exist_ok=True)
    font.save(str(OUT))
    cmap = font.getBestCmap()
    present = sorted(ord(c) for c in text if ord(c) in cmap)
    missing = [c for c in text if ord(c) not in cmap]
    CODEPOINTS.write_text(" ".join(str(c) for c in present) + "\n", encoding="ascii")
    print(f"{OUT}: {len(present)} characters, {OUT.stat().st_size} bytes")
    if missing:
        print("not in the face:", "".join(missing), file=sys.stderr)
    return 0


if __name__ == "__main__":
    sys.exit(main())
