#!/usr/bin/env bash
# Installs Tollywick for the current user from this folder:
#   the game       ~/.local/lib/tollywick/, started by ~/.local/bin/tollywick
#   the menu entry ~/.local/share/applications/tollywick.desktop
#   the icons      ~/.local/share/icons/hicolor/<size>/apps/tollywick.png
# (under $XDG_DATA_HOME instead of ~/.local/share when that is set).
#   ./install.sh --uninstall
# removes what the install put there, as listed in its record of the install: only the paths in
# those places, not reached through a link, that still are what the install made (a file with
# the checksum it had, the link pointing at the game); anything else the record names is left
# and reported. The player's data folder is never touched: it holds the saved game.
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-}
[[ "$data_home" == /* ]] || data_home="$HOME/.local/share"
bin_dir="$HOME/.local/bin"
app_dir="$HOME/.local/lib/tollywick"
record="$app_dir/installed-files"

version=
# What this run has made, in order: "d PATH" for a folder it created, "f SHA-256 PATH" for a file
# and "l PATH" for the link that puts the command on the PATH.
made=()
# The record's second line says which of its forms it is in. The first form, with no such line,
# gave no checksums: its files are judged by where they are alone.
record_form="# form 2"

# The record names one path a line, so a path with a line break (or any other control character)
# could be read back as another path.
unnameable() {
    [[ "$1" == *[[:cntrl:]]* ]]
}

# One name in a folder, which cannot lead out of it.
plain_name() {
    [ -n "$1" ] && [[ "$1" != */* ]] && [ "$1" != . ] && [ "$1" != .. ]
}

checksum() {
    local sum
    read -r sum _ < <(sha256sum <"$1")
    echo "$sum"
}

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
    made+=("f $(checksum "$to") $to")
}

# The files the install writes, by their names alone: each file of the game directly in its
# folder (the record aside), the menu entry and one icon in each size's folder.
install_file() {
    local path=$1 rest
    case "$path" in
        "$data_home/applications/tollywick.desktop") return 0 ;;
        "$app_dir"/*)
            rest=${path#"$app_dir"/}
            plain_name "$rest" && [ "$rest" != "$(basename "$record")" ]
            return
            ;;
        "$data_home/icons/hicolor/"*/apps/tollywick.png)
            rest=${path#"$data_home/icons/hicolor/"}
            plain_name "${rest%/apps/tollywick.png}"
            return
            ;;
    esac
    return 1
}

# The folders the install makes when they are missing: its own, the ones its files go in, and
# those above them up to the home folder.
install_folder() {
    local path=$1 rest place
    [ "$path" != "$HOME" ] || return 1
    case "$path" in
        "$app_dir" | "$bin_dir" | "$data_home" | "$data_home/applications" | "$data_home/icons" | "$data_home/icons/hicolor") return 0 ;;
        "$data_home/icons/hicolor/"*)
            rest=${path#"$data_home/icons/hicolor/"}
            plain_name "${rest%/apps}"
            return
            ;;
    esac
    [[ "$path" == "$HOME"/* ]] || return 1
    for place in "$app_dir" "$bin_dir" "$data_home"; do
        [[ "$place" == "$path"/* ]] && return 0
    done
    return 1
}

# True when every folder on the way to the path, below the home folder (or below the data home
# when that lies outside it), is a real folder: a link put in since could lead anywhere.
through_real_folders() {
    local root=$HOME dir
    [[ "$1" == "$HOME"/* ]] || root=$data_home
    dir=$(dirname -- "$1")
    while [ "${#dir}" -gt "${#root}" ]; do
        [ -d "$dir" ] && [ ! -L "$dir" ] || return 1
        dir=$(dirname -- "$dir")
    done
}

# What --uninstall will take away and what it will leave, decided before anything goes.
doomed=()
left=()

# Judges one line of the record: what it names joins doomed, or left with the reason; a path that
# is no longer there is passed over.
judge() {
    local line=$1 form=$2 kind path sum='' why=''
    kind=${line:0:2}
    path=${line:2}
    if [ "$kind" = "f " ] && [ "$form" = 2 ]; then
        sum=${path%% *}
        path=${path#* }
        [[ "$sum" =~ ^[0-9a-f]{64}$ ]] || why="the record gives no checksum for it"
    fi
    case "$kind" in
        "f ") install_file "$path" || why="not a file the install writes, with this HOME and XDG_DATA_HOME" ;;
        "l ") [ "$path" = "$bin_dir/tollywick" ] || why="not the link the install makes, with this HOME" ;;
        "d ") install_folder "$path" || why="not a folder the install makes, with this HOME and XDG_DATA_HOME" ;;
        *)
            left+=("$line (not a line the install writes)")
            return
            ;;
    esac
    if [ -z "$why" ]; then
        [ -e "$path" ] || [ -L "$path" ] || return 0
        if ! through_real_folders "$path"; then
            why="reached through a link"
        else
            case "$kind" in
                "f ")
                    if [ ! -f "$path" ] || [ -L "$path" ]; then
                        why="no longer a plain file"
                    elif [ -n "$sum" ] && [ "$(checksum "$path")" != "$sum" ]; then
                        why="changed since the install"
                    fi
                    ;;
                "l ") [ -L "$path" ] && [ "$(readlink -- "$path")" = "$app_dir/tollywick" ] || why="no longer the install's link to the game" ;;
                "d ") [ -d "$path" ] && [ ! -L "$path" ] || why="no longer a folder" ;;
            esac
        fi
    fi
    if [ -n "$why" ]; then
        left+=("$path ($why)")
    else
        doomed+=("$kind$path")
    fi
}

# Fills doomed and left from the record.
plan_uninstall() {
    local lines=() line form=1 i
    doomed=()
    left=()
    mapfile -t lines <"$record"
    [ "${lines[1]:-}" = "$record_form" ] && form=2
    for ((i = ${#lines[@]} - 1; i >= 0; i--)); do
        line=${lines[i]}
        [ -z "$line" ] || [ "${line:0:1}" = "#" ] || judge "$line" "$form"
    done
    if through_real_folders "$record" && [ -f "$record" ] && [ ! -L "$record" ]; then
        doomed+=("r $record")
    else
        left+=("$record (reached through a link)")
    fi
}

tell_left() {
    echo "Left in place: the record of the install names these, but --uninstall cannot tell they are still what the install made:" >&2
    printf '  %s\n' "${left[@]}" >&2
}

# Files and the link first, then the record, then the folders deepest first (the record lists
# them parents first); a folder the player has put something of their own into stays.
uninstall() {
    if [ ! -f "$record" ]; then
        echo "Tollywick is not installed here (there is no $record)."
        return 0
    fi
    plan_uninstall
    local entry
    for entry in "${doomed[@]}"; do
        case "$entry" in
            "f "* | "l "*) rm -f -- "${entry:2}" || left+=("${entry:2} (could not be removed)") ;;
        esac
    done
    for entry in "${doomed[@]}"; do
        case "$entry" in
            "r "*) rm -f -- "${entry:2}" || left+=("${entry:2} (could not be removed)") ;;
        esac
    done
    for entry in "${doomed[@]}"; do
        case "$entry" in
            "d "*) rmdir -- "${entry:2}" 2>/dev/null || true ;;
        esac
    done
    if ((${#left[@]})); then
        tell_left
        echo "Tollywick removed, but for what is listed above. Your saved game stays in $data_home/Tollywick."
        return 1
    fi
    echo "Tollywick removed. Your saved game stays in $data_home/Tollywick."
}

write_record() {
    {
        echo "# $1, installed $(date -u +%Y-%m-%dT%H:%M:%SZ)"
        echo "$record_form"
        echo "# f SHA-256 PATH: a file it wrote; l PATH: its link to the game; d PATH: a folder it made"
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
    local names=() icons=() icon file
    for file in "$here"/*; do
        names+=("$(basename "$file")")
    done
    while IFS= read -r -d '' icon; do
        icons+=("${icon#./}")
    done < <(cd "$here/icons" && find . -name '*.png' -print0 | LC_ALL=C sort -z)
    local path
    for path in "$app_dir" "$bin_dir" "$data_home" "${names[@]}" "${icons[@]}"; do
        if unnameable "$path"; then
            echo "not installed: the path $(printf '%q' "$path") holds a line break or another control character, which the record of the install could not name without doubt" >&2
            exit 1
        fi
    done
    if [ -f "$record" ]; then
        plan_uninstall
        if ((${#left[@]})); then
            tell_left
            echo "not installed: the installed Tollywick cannot be replaced whole; remove it with $here/install.sh --uninstall first" >&2
            exit 1
        fi
        echo "Replacing the installed Tollywick."
        uninstall >/dev/null
    fi
    local taken=()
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
    for icon in "${icons[@]}"; do
        put 644 "$here/icons/$icon" "$data_home/icons/$icon"
    done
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

if [[ "$HOME" != /* ]]; then
    echo "HOME ($HOME) is not an absolute path: there is no telling where the install goes" >&2
    exit 1
fi
case "${1:-}" in
    "") install_here ;;
    --uninstall) uninstall ;;
    *)
        echo "usage: install.sh [--uninstall]" >&2
        exit 2
        ;;
esac
