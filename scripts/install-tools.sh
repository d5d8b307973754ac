#!/usr/bin/env bash
# Installs the Debian packages that building and testing need besides the .NET SDK, if any are missing.
set -euo pipefail

has_command() { command -v "$1" >/dev/null; }
has_package() { dpkg-query -W -f '${Status}' "$1" 2>/dev/null | grep -q 'ok installed'; }

if ! has_command apt-get; then
  echo "Not a Debian system: the build needs Node.js with npm, and on Linux the tests need Xvfb, xdotool, openbox and Mesa." >&2
  exit 0
fi

missing=()
has_command node || missing+=(nodejs)
has_command npm || missing+=(npm)

# A virtual display with a pointer and a window manager, software OpenGL, and the X libraries that SDL opens at run time.
for package in xvfb xauth xdotool openbox libgl1 libglx-mesa0 libgl1-mesa-dri libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1; do
  has_package "$package" || missing+=("$package")
done

if ((${#missing[@]} > 0)); then
  echo "Installing ${missing[*]}"
  as_root=(env DEBIAN_FRONTEND=noninteractive)
  ((EUID == 0)) || as_root=(sudo "${as_root[@]}")
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi
