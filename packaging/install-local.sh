#!/usr/bin/env bash
# Adds the game in this folder to the current user's desktop menu, or takes it out again with --uninstall.
# Saves and logs in the data folder (~/.local/share/Gullcrest) are never touched.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
share="${XDG_DATA_HOME:-$HOME/.local/share}"
applications="$share/applications"
icons="$share/icons/hicolor"
entry="$applications/gullcrest.desktop"

usage() {
  echo "Usage: $0 [--uninstall]" >&2
  echo "  Run from the unpacked game folder (the one holding the Gullcrest program)." >&2
}

# The Exec key quotes its argument and escapes \ " \` \$ for the quoting, then every \ again for the file's own
# string escaping, and % as %%. Always quoting keeps paths with spaces working.
desktop_exec_quote() {
  local text="$1"
  text="${text//\\/\\\\}"
  text="${text//\"/\\\"}"
  text="${text//\`/\\\`}"
  text="${text//\$/\\\$}"
  text="${text//\\/\\\\}"
  text="${text//%/%%}"
  printf '"%s"' "$text"
}

refresh_menus() {
  # Menus and icon caches pick the change up by themselves, sooner when these tools are present.
  touch "$icons" 2>/dev/null || true
  if command -v update-desktop-database >/dev/null; then update-desktop-database -q "$applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null && [ -f "$icons/index.theme" ]; then gtk-update-icon-cache -q -t "$icons" || true; fi
}

uninstall() {
  rm -f "$entry"
  if [ -d "$icons" ]; then
    find "$icons" -path '*/apps/gullcrest.*' -type f -delete
  fi
  refresh_menus
  echo "Removed the menu entry and the icons. Your progress stays in ${share}/Gullcrest."
}

install() {
  if [ ! -x "$here/Gullcrest" ] || [ ! -d "$here/icons/hicolor" ] || [ ! -f "$here/gullcrest.desktop" ]; then
    echo "$here does not hold the built game (Gullcrest, icons/, gullcrest.desktop)." >&2
    echo "Build it with packaging/build-linux.sh and run the install-local.sh inside out/gullcrest-linux-x64." >&2
    exit 1
  fi
  mkdir -p "$applications" "$icons"
  cp -R "$here/icons/hicolor/." "$icons/"
  local exec_line
  exec_line="Exec=$(desktop_exec_quote "$here/Gullcrest")"
  local line
  {
    while IFS= read -r line || [ -n "$line" ]; do
      if [[ "$line" == Exec=* ]]; then printf '%s\n' "$exec_line"; else printf '%s\n' "$line"; fi
    done < "$here/gullcrest.desktop"
    printf 'Path=%s\n' "${here//\\/\\\\}"
  } > "$entry"
  if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$entry"; fi
  refresh_menus
  echo "Added Gullcrest to the menu ($entry), starting $here/Gullcrest."
}

case "${1:-}" in
  "") install ;;
  --uninstall) uninstall ;;
  -h | --help) usage ;;
  *) usage; exit 2 ;;
esac
