#!/usr/bin/env bash
# Installs the Debian packages the window needs at run time, if any are missing: OpenGL (Mesa renders in software
# where there is no GPU driver), the X11 client libraries Raylib looks for, and ALSA (the game runs silent without
# a sound device, but the library must load). Extra package names given as arguments are installed too.
set -euo pipefail

need=()
for pkg in libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 "$@"; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
# Debian 13 renamed the ALSA library.
dpkg -s libasound2 >/dev/null 2>&1 || dpkg -s libasound2t64 >/dev/null 2>&1 || need+=(alsa)
[ ${#need[@]} -eq 0 ] && exit 0

as_root=()
if [ "$(id -u)" -ne 0 ]; then
  if command -v sudo >/dev/null 2>&1; then as_root=(sudo); else
    echo "Missing packages: ${need[*]} (install them as root with apt-get)." >&2
    exit 1
  fi
fi
export DEBIAN_FRONTEND=noninteractive
"${as_root[@]}" apt-get update -qq
for i in "${!need[@]}"; do
  if [ "${need[$i]}" = alsa ]; then
    if apt-cache show libasound2t64 >/dev/null 2>&1; then need[$i]=libasound2t64; else need[$i]=libasound2; fi
  fi
done
"${as_root[@]}" apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
