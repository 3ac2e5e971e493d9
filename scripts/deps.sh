#!/usr/bin/env bash
# Installs the Debian packages the app (and, with "test", its tests) needs, when they are missing.
set -euo pipefail
need=(libgl1-mesa-dri libgl1 fontconfig fonts-wqy-microhei fonts-symbola)
if [ "${1:-}" = "test" ]; then need+=(xvfb xauth xdotool x11-utils imagemagick xclip fonts-dejavu-core); fi
missing=()
for p in "${need[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0
if [ "$(id -u)" = "0" ]; then
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
elif command -v sudo >/dev/null && sudo -n true 2>/dev/null; then
  sudo apt-get update -qq
  sudo DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
else
  echo "Kestrova needs these Debian packages. Install them with:" >&2
  echo "  sudo apt-get install ${missing[*]}" >&2
  exit 1
fi
