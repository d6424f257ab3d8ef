#!/usr/bin/env bash
# Checks a Windows bundle the way a player meets it, under Wine: unpacked, its executable's icon
# and manifest read, started in a fresh Wine prefix with no fonts to be found, its first frame
# compared with the Linux bundle's, the enemy clicked, the window closed with Alt+F4, and started
# again on the game it saved. Stops at the first thing that is wrong.
#   bash packaging/check-windows.sh artifacts/tollywick-<version>-win-x64.zip
# The Linux bundle of the same version must lie beside the zip (its frame is the one to match).
# It starts its own X server (Xvfb, 1920x1080) and window manager (openbox); with --display it
# uses $DISPLAY instead, which must have a window manager that closes a window on Alt+F4.
# It needs wine and wine64, xvfb, openbox, xdotool, x11-utils, imagemagick, icoutils and unzip.
set -euo pipefail
self=$(readlink -f "$0")
started=$SECONDS

fail() {
    echo "windows check: $*" >&2
    exit 1
}
say() {
    echo "windows check: $*"
}

# Wine draws text with its own fonts when the system has none; hidden, they cannot make up for a
# game that brings no font of its own. Hiding takes a mount namespace, so only root can.
if [ "${1:-}" = --fonts-hidden ]; then
    shift
else
    wine_fonts=()
    for folder in /usr/share/wine/fonts /usr/local/share/wine/fonts /opt/wine*/share/wine/fonts; do
        [ -d "$folder" ] && wine_fonts+=("$folder")
    done
    if ((${#wine_fonts[@]})); then
        if [ "$(id -u)" -eq 0 ] && unshare --mount true 2>/dev/null; then
            # shellcheck disable=SC2016 # the inner shell expands its own arguments
            exec unshare --mount bash -c 'while [ "$1" != -- ]; do mount -t tmpfs no-fonts "$1"; shift; done; shift; exec "$@"' \
                hide "${wine_fonts[@]}" -- bash "$self" --fonts-hidden "$@"
        fi
        say "Wine's own fonts (${wine_fonts[*]}) stay visible: they can be hidden only as root"
    fi
fi

own_display=1
if [ "${1:-}" = --display ]; then
    own_display=
    shift
    [ -n "${DISPLAY:-}" ] || fail "--display, but no DISPLAY"
fi
[ $# -eq 1 ] || fail "usage: check-windows.sh [--display] BUNDLE.zip"
bundle=$(readlink -f "$1")
name=$(basename "$bundle")
version=${name#tollywick-}
version=${version%-win-x64.zip}
[ "$version" != "$name" ] || fail "$name is not named tollywick-<version>-win-x64.zip"
linux_bundle="$(dirname "$bundle")/tollywick-$version-linux-x64.tar.gz"
[ -f "$linux_bundle" ] || fail "no $(basename "$linux_bundle") beside the zip, whose frame the Windows one must match"
for tool in wine wineboot wineserver winepath xdotool xprop convert compare wrestool icotool unzip; do
    command -v "$tool" >/dev/null || fail "$tool is missing"
done

tmp=$(mktemp -d)
pids=()
cleanup() {
    {
        [ -z "${WINEPREFIX:-}" ] || wineserver -k || true
        for pid in "${pids[@]}"; do
            kill "$pid" || true
        done
        wait || true
    } 2>/dev/null
    rm -rf "$tmp"
}
trap cleanup EXIT

unzip -q "$bundle" -d "$tmp/windows"
app="$tmp/windows/tollywick"
[ "$(ls "$tmp/windows")" = tollywick ] || fail "the zip holds more than the folder tollywick/"
for file in tollywick.exe SDL3.dll libSkiaSharp.dll README LICENSE-DejaVu.txt tollywick.png; do
    [ -s "$app/$file" ] || fail "tollywick/$file is missing"
done

# The executable as Explorer sees it: a windowed program (subsystem 2, not the console's 3),
# carrying the icon in every size.
exe="$app/tollywick.exe"
header=$(od -An -tu4 -j60 -N4 "$exe" | tr -d ' ')
[ "$(od -An -tx1 -j"$header" -N4 "$exe" | tr -d ' \n')" = 50450000 ] || fail "tollywick.exe is not a Windows executable"
subsystem=$(od -An -tu2 -j$((header + 24 + 68)) -N2 "$exe" | tr -d ' ')
[ "$subsystem" = 2 ] || fail "tollywick.exe is built for subsystem $subsystem, not as a windowed program (2): it would open a console"
wrestool -x -t 14 "$exe" >"$tmp/icon.ico" 2>/dev/null && [ -s "$tmp/icon.ico" ] || fail "tollywick.exe carries no icon"
for size in 16 24 32 48 64 128 256; do
    icotool -l "$tmp/icon.ico" | grep -q -- "--width=$size --height=$size --bit-depth=32" || fail "the icon in tollywick.exe has no ${size}x${size} image"
done
# Its manifest says it follows each display's own scale, so on a scaled display Windows gives it
# the display's pixels instead of stretching a smaller picture into a blur.
wrestool -x --raw -t 24 "$exe" >"$tmp/manifest.xml" 2>/dev/null && [ -s "$tmp/manifest.xml" ] || fail "tollywick.exe carries no manifest"
grep -Eq '<dpiAwareness[^>]*>[^<]*PerMonitorV2' "$tmp/manifest.xml" \
    || fail "tollywick.exe's manifest declares no per-monitor (v2) awareness of the display's scale"

if [ -n "$own_display" ]; then
    Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$tmp/display" 2>"$tmp/xvfb.log" &
    pids+=($!)
    for ((i = 0; i < 100; i++)); do
        [ -s "$tmp/display" ] && break
        sleep 0.1
    done
    [ -s "$tmp/display" ] || fail "Xvfb did not start: $(tail -n 1 "$tmp/xvfb.log")"
    export DISPLAY=":$(cat "$tmp/display")"
    openbox >"$tmp/openbox.log" 2>&1 &
    pids+=($!)
    for ((i = 0; i < 100; i++)); do
        xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id' && break
        sleep 0.1
    done
fi
xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id' || fail "no window manager runs on $DISPLAY to close the window on Alt+F4"

screenshots_logged() {
    { grep -s '^Screenshot saved' "$1" || true; } | wc -l
}

# The frame to match: the Linux bundle's first frame, drawn with this machine's fonts.
mkdir "$tmp/linux"
tar -xzf "$linux_bundle" -C "$tmp/linux"
"$tmp/linux/tollywick/tollywick" --data-dir "$tmp/linux-data" --screenshot "$tmp/linux.png" >"$tmp/linux.out" 2>&1 &
reference=$!
pids+=("$reference")
for ((i = 0; i < 300; i++)); do
    [ "$(screenshots_logged "$tmp/linux-data/tollywick.log")" -gt 0 ] && break
    kill -0 "$reference" 2>/dev/null || break
    sleep 0.1
done
kill -TERM "$reference" 2>/dev/null || true
wait "$reference" || true
[ -s "$tmp/linux.png" ] || fail "the Linux bundle drew no frame to compare with: $(tail -n 1 "$tmp/linux.out")"

# No font for the game from the system: an empty fontconfig for Wine's font lookups. The
# environment Linux has for its own programs reaches the game too; its XDG_DATA_HOME must not count.
printf '<?xml version="1.0"?>\n<!DOCTYPE fontconfig SYSTEM "fonts.dtd">\n<fontconfig></fontconfig>\n' >"$tmp/fonts.conf"
export FONTCONFIG_FILE="$tmp/fonts.conf" XDG_DATA_HOME="$tmp/xdg-data"
export WINEPREFIX="$tmp/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml="
# Wine 8's loader refuses the way .NET maps the precompiled assemblies out of a single-file
# executable; Windows takes it, so only this check asks .NET to read them instead.
export DOTNET_PELoader_DisableMapping=1
# One Wine server for the whole check, rather than one started and stopped for every command.
mkdir "$WINEPREFIX"
wineserver -p
wineboot --init >"$tmp/wine.log" 2>&1 || fail "wineboot could not make a Wine prefix: $(tail -n 1 "$tmp/wine.log")"
fonts=$(find "$WINEPREFIX/drive_c/windows/Fonts" -type f 2>/dev/null | wc -l)
[ "$fonts" -eq 0 ] || say "the Wine prefix came with $fonts fonts of its own"
appdata=$(wine cmd /c echo %APPDATA% 2>>"$tmp/wine.log" | tr -d '\r')
data=$(winepath -u "$appdata\\Tollywick" 2>>"$tmp/wine.log")
data=${data%/}
[[ "$data" == "$WINEPREFIX"/* ]] || fail "%APPDATA% ($appdata) is not inside the Wine prefix"
log="$data/tollywick.log"

said=$(cd "$app" && wine tollywick.exe --version 2>>"$tmp/wine.log" | tr -d '\r') || fail "tollywick.exe --version failed"
[ "$said" = "Tollywick $version" ] || fail "tollywick.exe --version says '$said', not 'Tollywick $version'"
said=$(cd "$app" && wine tollywick.exe --help 2>>"$tmp/wine.log" | tr -d '\r') || fail "tollywick.exe --help failed"
[[ "$said" == *"--data-dir DIR"* ]] || fail "tollywick.exe --help does not list the options"

# Starts the game as Explorer would, in its own folder, and waits until it has saved its first frame.
start_game() {
    local shots i
    shots=$(screenshots_logged "$log")
    (cd "$app" && exec wine tollywick.exe --log-taps --screenshot "$(winepath -w "$1")") >>"$tmp/game.out" 2>&1 &
    game=$!
    pids+=("$game")
    for ((i = 0; i < 900; i++)); do
        [ "$(screenshots_logged "$log")" -gt "$shots" ] && break
        kill -0 "$game" 2>/dev/null || fail "the game stopped before it drew (log: $(tail -n 2 "$log" 2>/dev/null | tr '\n' ' '))"
        sleep 0.1
    done
    [ "$(screenshots_logged "$log")" -gt "$shots" ] || fail "the game drew no frame in 90 s (log: $(tail -n 1 "$log" 2>/dev/null))"
    window=
    for ((i = 0; i < 100; i++)); do
        window=$(xdotool search --onlyvisible --name '^Tollywick$' 2>/dev/null | head -n 1) || true
        [ -n "$window" ] && break
        sleep 0.1
    done
    [ -n "$window" ] || fail "the game drew, but no window named Tollywick is on the screen"
}

# Closes the window the way a player does, and waits for the game to save and exit.
close_game() {
    local i rc=0
    xdotool windowactivate --sync "$window" >/dev/null 2>&1 || true
    xdotool key --clearmodifiers alt+F4
    for ((i = 0; i < 300; i++)); do
        kill -0 "$game" 2>/dev/null || break
        sleep 0.1
    done
    kill -0 "$game" 2>/dev/null && fail "the game did not close on Alt+F4 in 30 s"
    wait "$game" || rc=$?
    [ "$rc" -eq 0 ] || fail "the game exited with $rc when its window was closed (log: $(tail -n 1 "$log"))"
}

# One number from the saved record (a JSON string inside settings.json).
saved() {
    sed 's/\\u0022/"/g; s/\\"/"/g' "$data/settings.json" | grep -oE "\"$1\":[0-9]+" | head -n 1 | cut -d: -f2
}

start_game "$tmp/first.png"
first=$(head -n 1 "$log")
[[ "$first" == "Tollywick $version started (win-x64, .NET "* ]] || fail "the log begins '$first', not with the version"

# The picture: scaled down to an eighth, where the two systems' glyph edges blur into each
# other, the Windows frame has to match the Linux one; missing text differs on several percent.
[ "$(identify -format %wx%h "$tmp/first.png")" = "$(identify -format %wx%h "$tmp/linux.png")" ] \
    || fail "the Windows frame is $(identify -format %wx%h "$tmp/first.png"), the Linux one $(identify -format %wx%h "$tmp/linux.png")"
convert "$tmp/first.png" -scale 12.5% "$tmp/first-small.png"
convert "$tmp/linux.png" -scale 12.5% "$tmp/linux-small.png"
differing=$(compare -metric AE -fuzz 15% "$tmp/first-small.png" "$tmp/linux-small.png" null: 2>&1) || true
[[ "$differing" =~ ^[0-9]+$ ]] || fail "the frames could not be compared: $differing"
pixels=$(identify -format '%[fx:w*h]' "$tmp/first-small.png")
((differing * 1000 <= pixels * 15)) || fail "the Windows frame differs from the Linux one on $differing of $pixels pixels (more than 1.5%): its text is not drawn as on Linux"
say "the first frame ($(identify -format %wx%h "$tmp/first.png")) matches the Linux one but for $differing of $pixels pixels"

# A fight: the enemy clicked until it falls, and the coins it drops left to gather themselves
# (they do after 3.5 s at most).
clicks=12
for ((i = 0; i < clicks; i++)); do
    xdotool mousemove --window "$window" 270 470 click 1
    sleep 0.25
done
sleep 5
taps=$({ grep '^tap ' "$log" || true; } | wc -l)
((taps >= clicks)) || fail "the game took $taps of $clicks clicks on the enemy"
close_game
grep -q '"Data"' "$data/settings.json" 2>/dev/null || fail "the game saved no record in $appdata\\Tollywick when its window was closed"
level=$(saved enemyLevel)
coins=$(saved totalCoin)
((level > 0 && coins > 0)) || fail "after $clicks clicks the saved record has enemy level ${level:-none} and ${coins:-no} coins"
[ ! -e "$XDG_DATA_HOME/Tollywick" ] || fail "the Windows game took XDG_DATA_HOME for its data folder"
said=$(cd "$app" && wine tollywick.exe --export-save - 2>>"$tmp/wine.log" | tr -d '\r') || fail "tollywick.exe --export-save - failed"
[[ "$said" == *totalCoin* ]] || fail "tollywick.exe --export-save - printed no save"
say "$clicks clicks took the game to enemy level $level with $coins coins; Alt+F4 saved it in $appdata\\Tollywick"

# Started again, the game goes on from that save.
start_game "$tmp/again.png"
! grep -q 'could not be read' "$log" || fail "the game could not read its own files: $(grep 'could not be read' "$log" | head -n 1)"
close_game
[ "$(saved enemyLevel)" = "$level" ] && (($(saved totalCoin) >= coins)) \
    || fail "started again, the game did not go on from its save (enemy level $(saved enemyLevel), $(saved totalCoin) coins)"
say "started again on its save and closed; the whole check took $((SECONDS - started)) s"
say "$name is sound"
