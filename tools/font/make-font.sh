#!/usr/bin/env bash
# Regenerates src/Game/content/Font/FDZH_GBK.ttf: the bold Simplified Chinese face of Noto Sans CJK, cut down to
# ASCII, common punctuation and every character of the game's texts (texts.txt, the text tables in
# src/Game/content/Texts and any CJK character in src/Game). Needs Debian's fonts-noto-cjk and python3-fonttools; uses Debian's own python3.
set -euo pipefail
cd "$(dirname "$0")/../.."
exec /usr/bin/python3 tools/font/make_font.py "$@"
