#!/usr/bin/env bash
# Installs Tollywick for the current user from this folder:
#   the game       ~/.local/lib/tollywick/, started by ~/.local/bin/tollywick
#   the menu entry ~/.local/share/applications/tollywick.desktop
#   the icons      ~/.local/share/icons/hicolor/<size>/apps/tollywick.png
# (under $XDG_DATA_HOME instead of ~/.local/share when that is set).
#   ./install.sh --uninstall
# removes exactly what the install put there, as listed in its record of the install. The
# player's data folder is never touched: it holds the saved game.
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-}
[[ "$data_home" == /* ]] || data_home="$HOME/.local/share"
bin_dir="$HOME/.local/bin"
app_dir="$HOME/.local/lib/tollywick"
record="$app_dir/installed-files"

version=
# What this run has made, in order: "d PATH" for a folder it created, "f PATH" for a file and
# "l PATH" for the link that puts the command on the PATH.
made=()

make_dir() {
    local dir=$1 missing=()
    while [ ! -d "$dir" ]; do
        missing=("$dir" "${missing[@]}")
        dir=$(dirname "$dir")
    done
    local d
    for d in "${missing[@]}"; do
        mkdir "$d"
        made+=("d $d")
    done
}

put() {
    local mode=$1 from=$2 to=$3
    make_dir "$(dirname "$to")"
    install -m "$mode" "$from" "$to"
    made+=("f $to")
}

uninstall() {
    if [ ! -f "$record" ]; then
        echo "Tollywick is not installed here (there is no $record)."
        return 0
    fi
    local lines=() i kind path
    mapfile -t lines < <(grep -v '^#' "$record")
    # Files first, then the folders the install created, deepest first; a folder the player has
    # since put something of their own into stays.
    for ((i = ${#lines[@]} - 1; i >= 0; i--)); do
        kind=${lines[i]%% *}
        path=${lines[i]#* }
        case "$kind" in
            f) rm -f -- "$path" ;;
            l) [ -L "$path" ] && rm -f -- "$path" ;;
        esac
    done
    rm -f -- "$record"
    for ((i = ${#lines[@]} - 1; i >= 0; i--)); do
        kind=${lines[i]%% *}
        path=${lines[i]#* }
        if [ "$kind" = d ]; then
            rmdir -- "$path" 2>/dev/null || true
        fi
    done
    echo "Tollywick removed. Your saved game stays in $data_home/Tollywick."
}

write_record() {
    {
        echo "# $1, installed $(date -u +%Y-%m-%dT%H:%M:%SZ)"
        printf '%s\n' "${made[@]}"
    } >"$record"
}

desktop_exec() {
    # The menu starts the game by its full path: ~/.local/bin is not on every desktop session's PATH.
    local exe="$app_dir/tollywick"
    case "$exe" in
        *[\"\`\$\\]*) echo "tollywick" ;;
        *) echo "\"$exe\"" ;;
    esac
}

install_here() {
    [ -x "$here/tollywick" ] || { echo "run install.sh from the unpacked tollywick folder" >&2; exit 1; }
    if [ "$here" = "$(cd "$app_dir" 2>/dev/null && pwd)" ]; then
        echo "This is the installed copy; to install again, run install.sh from an unpacked bundle." >&2
        exit 1
    fi
    if ! version=$("$here/tollywick" --version); then
        echo "not installed: the game does not start on this machine (see above)" >&2
        exit 1
    fi
    if [ -f "$record" ]; then
        echo "Replacing the installed Tollywick."
        uninstall >/dev/null
    fi
    local taken=()
    local path
    for path in "$bin_dir/tollywick" "$data_home/applications/tollywick.desktop"; do
        [ -e "$path" ] || [ -L "$path" ] && taken+=("$path")
    done
    if ((${#taken[@]})); then
        echo "not installed: ${taken[*]} already exists and is not from an install of this game" >&2
        exit 1
    fi

    make_dir "$app_dir"
    # Whatever happens from here, the record lists what was made, so --uninstall can take it away.
    trap 'write_record "$version"' EXIT
    local file
    for file in "$here"/*; do
        case "$(basename "$file")" in
            icons | tollywick.desktop) ;;
            tollywick | install.sh) put 755 "$file" "$app_dir/$(basename "$file")" ;;
            *) put 644 "$file" "$app_dir/$(basename "$file")" ;;
        esac
    done
    make_dir "$bin_dir"
    ln -s "$app_dir/tollywick" "$bin_dir/tollywick"
    made+=("l $bin_dir/tollywick")
    local icon
    while IFS= read -r icon; do
        put 644 "$here/icons/$icon" "$data_home/icons/$icon"
    done < <(cd "$here/icons" && find . -name '*.png' | sed 's|^\./||' | sort)
    local entry
    entry=$(mktemp)
    local line
    while IFS= read -r line; do
        case "$line" in
            Exec=*) echo "Exec=$(desktop_exec)" ;;
            *) printf '%s\n' "$line" ;;
        esac
    done <"$here/tollywick.desktop" >"$entry"
    put 644 "$entry" "$data_home/applications/tollywick.desktop"
    rm -f "$entry"

    echo "Tollywick installed: start it from the menu or with $bin_dir/tollywick."
    case ":$PATH:" in
        *":$bin_dir:"*) ;;
        *) echo "($bin_dir is not on your PATH; the menu entry works all the same.)" ;;
    esac
    echo "To remove it: $app_dir/install.sh --uninstall"
}

case "${1:-}" in
    "") install_here ;;
    --uninstall) uninstall ;;
    *)
        echo "usage: install.sh [--uninstall]" >&2
        exit 2
        ;;
esac
