#!/bin/sh
# Removes Runway Rush as install.sh installed it for this user: exactly the files named in
# ~/.local/lib/runway-rush/installed-files, then the folders named there that are left empty
# (a folder that holds anything else stays). The profile and logs stay unless --purge is given;
# then they go too, with the folders above them that are left empty.
set -eu

usage() {
  echo "usage: uninstall.sh [--purge]"
  echo "  removes the files install.sh installed for this user;"
  echo "  --purge also removes the profile and logs (saved progress is lost)"
}
say() { [ "$quiet" -eq 1 ] || echo "uninstall.sh: $*"; }
fail() { echo "uninstall.sh: $*" >&2; exit 1; }

purge=0
quiet=0
for arg in "$@"; do
  case $arg in
    --purge) purge=1 ;;
    --quiet) quiet=1 ;;
    -h | --help) usage; exit 0 ;;
    *) echo "uninstall.sh: unknown option '$arg'" >&2; usage >&2; exit 2 ;;
  esac
done

[ -n "${HOME:-}" ] || fail "HOME is not set"
data_home=${XDG_DATA_HOME:-}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
state_home=${XDG_STATE_HOME:-}
case $state_home in /*) ;; *) state_home=$HOME/.local/state ;; esac
lib=$HOME/.local/lib/runway-rush
bin=$HOME/.local/bin
apps=$data_home/applications
icons=$data_home/icons/hicolor
manifest=$lib/installed-files
# Where the game keeps the profile and the logs (the same rule as the game's own).
profile=$data_home/runway-rush
logs=$state_home/runway-rush

# Only the kinds of file install.sh puts are removed, whatever the record says.
ours() {
  case $1 in
    "$lib"/* | "$apps/runway-rush.desktop" | "$icons"/*/apps/runway-rush.png) return 0 ;;
  esac
  return 1
}

# With --purge the game's own folders go first, so the folders install.sh made above them are
# empty when their turn comes.
if [ "$purge" -eq 1 ]; then
  for dir in "$profile" "$logs"; do
    if [ -d "$dir" ]; then
      rm -rf -- "$dir"
      say "removed $dir"
    fi
  done
fi

removed=0
if [ -f "$manifest" ]; then
  # Folders innermost first: the record lists them outermost first.
  dirs=$(sed -n 's/^dir //p' "$manifest" | awk '{ line[NR] = $0 } END { for (i = NR; i > 0; i--) print line[i] }')
  while IFS= read -r line; do
    kind=${line%% *}
    path=${line#* }
    case $kind in
      file)
        if ! ours "$path"; then
          echo "uninstall.sh: left $path alone: install.sh puts no such file" >&2
        elif [ -f "$path" ] || [ -L "$path" ]; then
          rm -f -- "$path"
          removed=$((removed + 1))
        fi
        ;;
      link)
        if [ "$path" = "$bin/runway-rush" ] && [ -L "$path" ] && [ "$(readlink -- "$path")" = "$lib/runway-rush" ]; then
          rm -f -- "$path"
          removed=$((removed + 1))
        elif [ -e "$path" ] || [ -L "$path" ]; then
          echo "uninstall.sh: left $path alone: it no longer points at the game" >&2
        fi
        ;;
    esac
  done <"$manifest"
  rm -f -- "$manifest"
  while IFS= read -r dir; do
    [ -n "$dir" ] || continue
    case $dir in "$HOME"/*) rmdir -- "$dir" 2>/dev/null || true ;; esac
  done <<DIRS
$dirs
DIRS
  [ ! -d "$icons" ] || touch -c -- "$icons"
  say "removed Runway Rush ($removed files)"
elif [ "$purge" -eq 0 ]; then
  fail "Runway Rush is not installed for this user (no $manifest)"
fi

if [ "$purge" -eq 1 ]; then
  # The folders the game made to hold its own (~/.local/state, say) go too once they are empty.
  for dir in "$profile" "$logs"; do
    parent=$(dirname -- "$dir")
    while [ "$parent" != "$HOME" ] && case $parent in "$HOME"/*) true ;; *) false ;; esac && rmdir -- "$parent" 2>/dev/null; do
      parent=$(dirname -- "$parent")
    done
  done
else
  for dir in "$profile" "$logs"; do
    [ ! -d "$dir" ] || say "kept $dir (uninstall.sh --purge removes it)"
  done
fi
