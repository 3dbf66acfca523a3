#!/usr/bin/env bash
# Makes the pictures in docs/screenshots/: every menu screen, a mission panel, play in each level
# (the bot at the controls, with the house ads on as a player has them), and the pause, success and
# fail panels. Runs itself on a virtual
# display when there is none. Usage: tools/screenshots.sh [output folder]
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi

out=${1:-docs/screenshots}
# Half a megapixel keeps the committed pictures small and still shows every label clearly.
window=960x540
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build src/Vorrigan -c Release -v quiet -nologo >/dev/null
dotnet build tools/PanelShots -c Release -v quiet -nologo >/dev/null
game=src/Vorrigan/bin/Release/net10.0/Vorrigan.dll
panels=tools/PanelShots/bin/Release/net10.0/PanelShots.dll

# Menus are shot without ads so an interstitial does not hide them; play is shot with the ads on.
ads=--no-ads

# One picture: a fresh save folder each time, so every screen looks as it does to a new player.
shot() {
  local name=$1
  shift
  local data="$work/$name"
  mkdir -p "$data"
  dotnet "$game" --window "$window" $ads --data-dir "$data" "$@" --screenshot "$out/$name.png" >"$data/out.txt" 2>&1 \
    || { echo "screenshot $name failed:"; tail -n 20 "$data/out.txt"; exit 1; }
  echo "$out/$name.png"
}

# Menus slide their buttons in over the first two seconds.
shot splash --scene Splash --frames 120
shot mainmenu --scene Mainmenu --frames 240
shot settings --scene Settings --frames 60
shot shop --scene InAppurchase --frames 180
shot level-selection --scene LevelSelection --frames 180
shot loading --scene Loading --frames 90
# The mission panel comes up two seconds into a level.
shot mission --level 4 --frames 200
ads=
for level in 1 2 3 4 5 6 7 8 9 10; do
  shot "play-level$level" --level "$level" --animal wolf --autoplay --frames 600
done
ads=--no-ads
for panel in pause success fail; do
  dotnet "$panels" --panel "$panel" --level 2 --window "$window" --out "$out/$panel.png" >/dev/null
  echo "$out/$panel.png"
done
# Winning the last level shows the closing panel.
dotnet "$panels" --panel success --level 10 --window "$window" --out "$out/end.png" >/dev/null
echo "$out/end.png"
# A wreck, a kill and a bite as they happen: the frame the blow lands in and four after it.
for moment in "wreck 3" "kill 2" "bite 1"; do
  set -- $moment
  dotnet "$panels" --moment "$1" --level "$2" --window "$window" --out "$work/feel" >/dev/null
  for i in 1 2 3 4 5; do cp "$work/feel/$1-$i.png" "$out/feel-$1-$i.png"; echo "$out/feel-$1-$i.png"; done
done
