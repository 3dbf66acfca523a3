#!/usr/bin/env bash
# Draws docs/gallery/: every animal and townsperson, every vehicle whole and wrecked, and the city's
# buildings and props, each in a labelled tile. Runs itself on a virtual display when there is none.
# Usage: tools/gallery.sh [output folder] [more Gallery options, e.g. --pose Walk]
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1200x24" "$0" "$@"
fi
out=${1:-docs/gallery}
shift || true
dotnet run --project tools/Gallery -c Release -- --out "$out" "$@"
