#!/bin/sh
# Installs Runway Rush for this user from the unpacked archive: the game in
# ~/.local/lib/runway-rush, the command ~/.local/bin/runway-rush, the menu entry in
# $XDG_DATA_HOME/applications and the icon in $XDG_DATA_HOME/icons/hicolor ($XDG_DATA_HOME is
# ~/.local/share unless set). Every file and folder it makes is written to
# ~/.local/lib/runway-rush/installed-files, which uninstall.sh removes exactly. An earlier
# install is removed first; a file in the way that this installer did not put there stops it.
set -eu

say() { echo "install.sh: $*"; }
fail() { echo "install.sh: $*" >&2; exit 1; }

here=$(cd -- "$(dirname -- "$0")" && pwd -P)
[ -n "${HOME:-}" ] || fail "HOME is not set"
[ -x "$here/game/RunwayRush" ] && [ -f "$here/runway-rush.desktop" ] && [ -d "$here/icons/hicolor" ] ||
  fail "run install.sh from the unpacked archive (game/, icons/ and runway-rush.desktop beside it)"

data_home=${XDG_DATA_HOME:-}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
lib=$HOME/.local/lib/runway-rush
bin=$HOME/.local/bin
apps=$data_home/applications
icons=$data_home/icons/hicolor
manifest=$lib/installed-files

# The game must start here before anything is copied (a missing system library shows now).
version=$("$here/game/RunwayRush" --version 2>&1) || fail "the game does not start on this machine: $version"

if [ -f "$manifest" ]; then
  say "removing the installed $("$lib/game/RunwayRush" --version 2>/dev/null || echo "version")"
  sh "$here/uninstall.sh" --quiet || fail "the earlier install could not be removed"
fi
[ ! -e "$lib" ] || fail "$lib exists but holds no install record; move it away and run install.sh again"

targets="$bin/runway-rush
$apps/runway-rush.desktop"
for size_dir in "$here"/icons/hicolor/*/; do
  targets="$targets
$icons/$(basename -- "$size_dir")/apps/runway-rush.png"
done
while IFS= read -r target; do
  if [ -e "$target" ] || [ -L "$target" ]; then
    fail "$target already exists and is not from this installer; move it away and run install.sh again"
  fi
done <<TARGETS
$targets
TARGETS

# Folders are made one level at a time, outermost first, so the record names each one this
# install made (and uninstall.sh, going backwards, removes the innermost first). The folders
# above the game's own are held until the record exists inside it.
made=""
make_dirs() {
  missing=""
  d=$1
  while [ ! -d "$d" ]; do
    missing="$d
$missing"
    d=$(dirname -- "$d")
  done
  while IFS= read -r m; do
    [ -n "$m" ] || continue
    mkdir -- "$m"
    if [ -f "$manifest" ]; then
      printf 'dir %s\n' "$m" >>"$manifest"
    else
      made="${made}dir $m
"
    fi
  done <<MISSING
$missing
MISSING
}
record() { printf '%s %s\n' "$1" "$2" >>"$manifest"; }

make_dirs "$lib"
printf '%s' "$made" >"$manifest"
# From here on a failure takes back what was done.
trap 'status=$?; if [ $status -ne 0 ]; then echo "install.sh: failed; taking back what was installed" >&2; sh "$here/uninstall.sh" --quiet || true; fi' EXIT

cp -R -- "$here/game" "$lib/game"
cp -- "$here/runway-rush" "$here/uninstall.sh" "$here/README.txt" "$lib/"
chmod +x "$lib/runway-rush" "$lib/uninstall.sh"
find "$lib" -mindepth 1 -type d -print | sed 's/^/dir /' >>"$manifest"
find "$lib" -mindepth 1 \( -type f -o -type l \) ! -path "$manifest" -print | sed 's/^/file /' >>"$manifest"

make_dirs "$bin"
ln -s -- "$lib/runway-rush" "$bin/runway-rush"
record link "$bin/runway-rush"

# The menu entry starts the installed launcher by its full path, quoted as desktop entries
# quote arguments, so it works whether or not ~/.local/bin is on the PATH.
exec_path=$(printf '%s' "$lib/runway-rush" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
make_dirs "$apps"
sed "s|^Exec=.*|Exec=\"$(printf '%s' "$exec_path" | sed 's/[|&\\]/\\&/g')\"|" "$here/runway-rush.desktop" >"$apps/runway-rush.desktop"
record file "$apps/runway-rush.desktop"

for size_dir in "$here"/icons/hicolor/*/; do
  size=$(basename -- "$size_dir")
  make_dirs "$icons/$size/apps"
    cp -- "$size_dir/apps/runway-rush.png" "$icons/$size/apps/runway-rush.png"
  record file "$icons/$size/apps/runway-rush.png"
done
# Icon themes are re-read when their folder changes.
touch -c -- "$icons"

trap - EXIT
say "installed $version"
say "it is in your application menu as \"Runway Rush\"; the command is $bin/runway-rush"
case ":${PATH:-}:" in
  *":$bin:"*) ;;
  *) say "($bin is not on your PATH: start it from the menu or by its full path)" ;;
esac
say "to remove it: $lib/uninstall.sh"
