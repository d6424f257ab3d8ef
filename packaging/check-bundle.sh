#!/usr/bin/env bash
# Checks a Linux bundle the way a player meets it: unpacked into an empty folder, started with no
# .NET to be found, installed for a user and removed again. Stops at the first thing that is wrong.
#   bash packaging/check-bundle.sh artifacts/tollywick-<version>-linux-x64.tar.gz
# It needs xvfb-run (or an X display), and desktop-file-validate (desktop-file-utils).
set -euo pipefail
self=$(readlink -f "$0")

fail() {
    echo "bundle check: $*" >&2
    exit 1
}

screenshots_logged() {
    { grep -s '^Screenshot saved' "$1/tollywick.log" || true; } | wc -l
}

# Starts the game once, waits for the frame it was asked to save, then stops it with SIGTERM as a
# session's end would; returns the game's exit code.
start_once() {
    local exe=$1 data=$2 nobin=$3 pid rc=0 i shots
    shots=$(screenshots_logged "$data")
    env -u DOTNET_ROOT -u DOTNET_ROOT_X64 PATH="$nobin" "$exe" --data-dir "$data" --screenshot "$data/shot.png" --screenshot-frame 30 &
    pid=$!
    for ((i = 0; i < 600; i++)); do
        [ "$(screenshots_logged "$data")" -gt "$shots" ] && break
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.1
    done
    kill -TERM "$pid" 2>/dev/null || true
    wait "$pid" || rc=$?
    return "$rc"
}

if [ "${1:-}" = --start-once ]; then
    start_once "$2" "$3" "$4"
    exit
fi

[ $# -eq 1 ] || fail "usage: check-bundle.sh BUNDLE.tar.gz"
bundle=$(readlink -f "$1")
name=$(basename "$bundle")
version=${name#tollywick-}
version=${version%-linux-x64.tar.gz}
[ "$version" != "$name" ] || fail "$name is not named tollywick-<version>-linux-x64.tar.gz"
command -v desktop-file-validate >/dev/null || fail "desktop-file-validate is missing (apt-get install desktop-file-utils)"

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
tar -xzf "$bundle" -C "$tmp"
app="$tmp/tollywick"
[ "$(ls "$tmp")" = tollywick ] || fail "the bundle holds more than the folder tollywick/"
for file in tollywick install.sh; do
    [ -x "$app/$file" ] || fail "tollywick/$file is missing or not executable"
done
for file in tollywick.desktop README LICENSE-DejaVu.txt; do
    [ -s "$app/$file" ] || fail "tollywick/$file is missing"
done
desktop-file-validate "$app/tollywick.desktop" || fail "tollywick.desktop is not a valid desktop entry"

# The width and height of a PNG, from its header.
png_size() {
    [ "$(head -c 8 "$1" | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ] || return 1
    echo "$((16#$(od -An -j16 -N4 -tx1 "$1" | tr -d ' \n')))x$((16#$(od -An -j20 -N4 -tx1 "$1" | tr -d ' \n')))"
}
for size in 16 24 32 48 64 128 256; do
    icon="$app/icons/hicolor/${size}x${size}/apps/tollywick.png"
    [ "$(png_size "$icon" 2>/dev/null)" = "${size}x${size}" ] || fail "no ${size}x${size} PNG icon at ${icon#"$tmp"/}"
done

# No .NET for the game: off its PATH, DOTNET_ROOT unset and, where this runs as root, the
# installed .NET hidden behind an empty folder, so a bundle that still looked for it would fail.
nobin="$tmp/no-dotnet-bin"
mkdir "$nobin"
places=()
command -v dotnet >/dev/null && places+=("$(dirname "$(readlink -f "$(command -v dotnet)")")")
places+=("${DOTNET_ROOT:-}")
for registered in /etc/dotnet/install_location*; do
    [ -f "$registered" ] && places+=("$(head -n 1 "$registered")")
done
dotnets=()
for place in "${places[@]}"; do
    [ -d "$place" ] || continue
    place=$(readlink -f "$place")
    [[ " ${dotnets[*]} " == *" $place "* ]] || dotnets+=("$place")
done
hide=()
if ((${#dotnets[@]})); then
    if [ "$(id -u)" -eq 0 ] && unshare --mount true 2>/dev/null; then
        # shellcheck disable=SC2016 # the inner shell expands its own arguments
        hide=(unshare --mount bash -c 'while [ "$1" != -- ]; do mount -t tmpfs no-dotnet "$1"; shift; done; shift; exec "$@"' \
            hide "${dotnets[@]}" --)
        echo "bundle check: the installed .NET (${dotnets[*]}) is hidden from the game"
    else
        echo "bundle check: .NET is off the game's PATH; ${dotnets[*]} can be hidden only as root"
    fi
fi
game() {
    "${hide[@]}" env -u DOTNET_ROOT -u DOTNET_ROOT_X64 PATH="$nobin" "$@"
}
on_display() {
    if command -v xvfb-run >/dev/null; then
        "${hide[@]}" xvfb-run -a -s "-screen 0 1280x1024x24" "$@"
    else
        [ -n "${DISPLAY:-}" ] || fail "no xvfb-run and no DISPLAY to start the game on"
        "${hide[@]}" "$@"
    fi
}

said=$(game "$app/tollywick" --version) || fail "tollywick --version failed"
[ "$said" = "Tollywick $version" ] || fail "tollywick --version says '$said', the bundle's name says $version"
said=$(game "$app/tollywick" --help) || fail "tollywick --help failed"
[[ "$said" == *"--data-dir DIR"* ]] || fail "tollywick --help does not list the options"

# One start in a window: it draws, saves on SIGTERM and exits 0.
data="$tmp/data"
on_display bash "$self" --start-once "$app/tollywick" "$data" "$nobin" || fail "the game exited with $? (log: $(cat "$data/tollywick.log" 2>/dev/null))"
shot=$(png_size "$data/shot.png") || fail "the game saved no screenshot"
[ "$(stat -c %s "$data/shot.png")" -gt 20000 ] || fail "the screenshot ($shot) is blank"
first=$(head -n 1 "$data/tollywick.log")
[[ "$first" == "Tollywick $version started (linux-x64, .NET "* ]] || fail "the log begins '$first', not with the version"
grep -q '"Data"' "$data/settings.json" || fail "the game saved no record at SIGTERM"
echo "bundle check: drew a $shot frame and quit cleanly; the log begins: $first"

# The saved record goes out and into another folder through the bundle's JSON code.
game "$app/tollywick" --data-dir "$data" --export-save "$tmp/save.json" >/dev/null || fail "--export-save failed"
game "$app/tollywick" --data-dir "$tmp/other" --import-save "$tmp/save.json" >/dev/null || fail "--import-save failed"
game "$app/tollywick" --data-dir "$tmp/other" --export-save "$tmp/again.json" >/dev/null || fail "--export-save failed"
cmp -s "$tmp/again.json" "$tmp/save.json" || fail "an imported save exports differently"

# Removed again after a record or a home was tampered with, in fake homes of its own.
bash "$(dirname "$self")/test-install.sh" "$app" || fail "--uninstall is not safe against a tampered install"

# Installed for a user whose saved game is already there, started, and removed again.
home="$tmp/home"
mkdir -p "$home/.local/share/Tollywick"
cp "$data/settings.json" "$data/window.json" "$home/.local/share/Tollywick/"
listing() {
    (cd "$home" && find . -not -path './.local/share/Tollywick/*' | LC_ALL=C sort)
}
# The lines of the first listing that the second lacks.
lacking() {
    LC_ALL=C comm -23 <(echo "$1") <(echo "$2")
}
before=$(listing)
unset XDG_DATA_HOME
HOME="$home" "$app/install.sh" >/dev/null || fail "install.sh failed"
# What the install made; the game, once started, makes files of its own (the sound server's
# settings under ~/.config, say) that are no business of --uninstall.
made=$(lacking "$(listing)" "$before")
[ -L "$home/.local/bin/tollywick" ] || fail "install.sh put no ~/.local/bin/tollywick"
desktop-file-validate "$home/.local/share/applications/tollywick.desktop" || fail "the installed desktop entry is not valid"
[ -f "$home/.local/share/icons/hicolor/48x48/apps/tollywick.png" ] || fail "install.sh put no icons in ~/.local/share/icons"
[ "$(HOME="$home" game "$home/.local/bin/tollywick" --version)" = "Tollywick $version" ] \
    || fail "the installed tollywick does not start"
HOME="$home" on_display bash "$self" --start-once "$home/.local/bin/tollywick" "$home/.local/share/Tollywick" "$nobin" \
    || fail "the installed game exited with $?"
! grep -s 'could not be read' "$home/.local/share/Tollywick/tollywick.log" || fail "the installed game could not read its own files"
HOME="$home" "$home/.local/lib/tollywick/install.sh" --uninstall >/dev/null || fail "install.sh --uninstall failed"
after=$(listing)
left=$(LC_ALL=C comm -12 <(echo "$made") <(echo "$after"))
[ -z "$left" ] || fail "--uninstall left what the install made: $left"
taken=$(lacking "$before" "$after")
[ -z "$taken" ] || fail "--uninstall took away files the install did not make: $taken"
grep -q '"Data"' "$home/.local/share/Tollywick/settings.json" || fail "--uninstall touched the saved game"
echo "bundle check: installed, started from ~/.local/bin, uninstalled; the saved game stayed"
echo "bundle check: $name is sound"
