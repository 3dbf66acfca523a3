#!/bin/sh
# Puts Vorrigan in this user's applications menu, pointing at the executable beside this script, and
# turns on completion of its options in bash. Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps" "$data/bash-completion/completions"
cp "$here/vorrigan.png" "$data/icons/hicolor/256x256/apps/vorrigan.png"
cp "$here/vorrigan.bash-completion" "$data/bash-completion/completions/Vorrigan"
# A desktop entry quotes its command; these characters take a backslash inside the quotes.
exe=$(printf '%s' "$here/Vorrigan" | sed 's/[\\"`$]/\\\\&/g')
{ grep -v '^Exec=' "$here/vorrigan.desktop"; printf 'Exec="%s"\n' "$exe"; } > "$data/applications/vorrigan.desktop"
echo "Vorrigan is in the applications menu; open a new shell for completion of its options."
