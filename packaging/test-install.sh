#!/usr/bin/env bash
# Installs an unpacked Linux bundle into fake home folders, tampers with each install the way a
# damaged record or a changed home can, removes it again with --uninstall and checks that the
# player's own files all stayed and that of the install only what it can no longer call its own
# is left. Every case runs, each in a home of its own; the test fails if any of them does.
#   bash packaging/test-install.sh UNPACKED/tollywick
# check-bundle.sh runs it on the bundle it checks.
set -euo pipefail

fail() {
    echo "install test: $*" >&2
    exit 1
}

{ [ $# -eq 1 ] && [ -x "$1/install.sh" ]; } || fail "usage: test-install.sh UNPACKED/tollywick"
bundle=$(readlink -f "$1")
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# Every path under the home folder with its kind and content (a file's checksum, a link's
# target), one a line even where a name holds a line break.
state() {
    local path shown
    while IFS= read -r -d '' path; do
        shown=$(printf '%q' "$path")
        if [ -L "$home/$path" ]; then
            echo "l $shown -> $(readlink "$home/$path")"
        elif [ -d "$home/$path" ]; then
            echo "d $shown"
        else
            echo "f $shown $(sha256sum <"$home/$path" | cut -c1-64)"
        fi
    done < <(cd "$home" && find . -mindepth 1 -print0)
}

# A fresh home with a saved game and the player's own things, some named like the install's.
new_home() {
    home="$tmp/$1"
    mkdir -p "$home/.local/share/Tollywick" "$home/Documents/empty"
    echo '{"Data":"saved"}' >"$home/.local/share/Tollywick/settings.json"
    echo "precious" >"$home/Documents/precious.txt"
    echo "the player's own picture" >"$home/Documents/tollywick.png"
    ln -s precious.txt "$home/Documents/shortcut"
    app_dir="$home/.local/lib/tollywick"
    record="$app_dir/installed-files"
    menu_entry="$home/.local/share/applications/tollywick.desktop"
    icon_dir="$home/.local/share/icons/hicolor/48x48/apps"
    precious_sum=$(sha256sum <"$home/Documents/precious.txt" | cut -c1-64)
}

install_in_home() {
    env -u XDG_DATA_HOME HOME="$home" "$bundle/install.sh" >"$tmp/said" 2>&1 || fail "$what: install.sh failed: $(cat "$tmp/said")"
}

# Runs --uninstall from inside the home folder, so a relative path in the record would land there.
uninstall_in_home() {
    (cd "$home" && env -u XDG_DATA_HOME HOME="$home" "$app_dir/install.sh" --uninstall) >"$tmp/said" 2>&1 || true
}

# After --uninstall: the home as it was before the install, but for the lines given (what the
# player made of the install's places); and what --uninstall said names the path given.
check() {
    local mentioned=$1
    shift
    local expected
    expected=$(printf '%s\n' "$before" "$@" | sed '/^$/d' | LC_ALL=C sort)
    local diff
    diff=$(LC_ALL=C diff <(echo "$expected") <(state | LC_ALL=C sort)) \
        || fail "$what: the home after --uninstall differs from what it should be (< expected, > found):
$diff
--uninstall said: $(cat "$tmp/said")"
    if [ -n "$mentioned" ]; then
        grep -qF -- "$mentioned" "$tmp/said" || fail "$what: --uninstall did not say it left $mentioned: $(cat "$tmp/said")"
    fi
}

# A line in the record's form with the file's true checksum, and one with none, as a hand or a
# tool of the first form would add it: neither is the install's.
add_lines_naming() {
    printf 'f %s %s\nf %s\n' "$precious_sum" "$1" "$1" >>"$record"
}

player_file_added() {
    new_home added
    before=$(state)
    install_in_home
    add_lines_naming "$home/Documents/precious.txt"
    uninstall_in_home
    check "$home/Documents/precious.txt"
}

leads_out_with_dotdot() {
    new_home dotdot
    before=$(state)
    install_in_home
    add_lines_naming "$app_dir/../../../Documents/precious.txt"
    uninstall_in_home
    check "$app_dir/../../../Documents/precious.txt"
}

relative_path() {
    new_home relative
    before=$(state)
    install_in_home
    add_lines_naming "Documents/precious.txt"
    uninstall_in_home
    check "Documents/precious.txt"
}

own_folder_and_link() {
    new_home own-folder-and-link
    before=$(state)
    install_in_home
    printf 'd %s\nl %s\n' "$home/Documents/empty" "$home/Documents/shortcut" >>"$record"
    uninstall_in_home
    check "$home/Documents/shortcut"
}

entry_rewritten() {
    new_home changed-entry
    before=$(state)
    install_in_home
    echo "[Desktop Entry]" >"$menu_entry"
    local entry_sum
    entry_sum=$(sha256sum <"$menu_entry" | cut -c1-64)
    uninstall_in_home
    check "$menu_entry" "d ./.local/share/applications" "f ./.local/share/applications/tollywick.desktop $entry_sum"
}

icon_folder_now_a_link() {
    new_home icon-folder-link
    before=$(state)
    install_in_home
    rm -rf "$icon_dir"
    ln -s "$home/Documents" "$icon_dir"
    uninstall_in_home
    check "$icon_dir/tollywick.png" "d ./.local/share/icons" "d ./.local/share/icons/hicolor" \
        "d ./.local/share/icons/hicolor/48x48" "l ./.local/share/icons/hicolor/48x48/apps -> $home/Documents"
}

first_form_record() {
    new_home first-form
    before=$(state)
    install_in_home
    {
        head -n 1 "$record"
        grep -v '^#' "$record" | sed -E 's/^f [0-9a-f]{64} /f /'
        printf 'f %s\n' "$home/Documents/precious.txt" "$app_dir/../../../Documents/precious.txt" Documents/precious.txt
    } >"$tmp/first-form-record"
    cp "$tmp/first-form-record" "$record"
    uninstall_in_home
    check "$home/Documents/precious.txt"
}

installed_again() {
    new_home again
    install_in_home
    echo "f $precious_sum $home/Documents/precious.txt" >>"$record"
    before=$(state)
    if env -u XDG_DATA_HOME HOME="$home" "$bundle/install.sh" >"$tmp/said" 2>&1; then
        fail "$what: the install went ahead"
    fi
    check "$home/Documents/precious.txt"
}

line_break_in_data_home() {
    new_home line-break
    before=$(state)
    local went_ahead=yes
    # The line break would make the record's next line name the player's file.
    HOME="$home" XDG_DATA_HOME="$home/share"$'\n'"f $home/Documents/precious.txt"$'\n' "$bundle/install.sh" \
        >"$tmp/refusal" 2>&1 || went_ahead=
    if [ -f "$record" ]; then
        uninstall_in_home
    fi
    check ""
    [ -z "$went_ahead" ] || fail "$what: the install went ahead"
    grep -q "line break" "$tmp/refusal" || fail "$what: the install did not say why it refused: $(cat "$tmp/refusal")"
}

failed=0
# Each case runs in a subshell, so a failing check ends that case alone.
run() {
    local rc=0
    what=$2
    set +e
    (
        set -e
        "$1"
    )
    rc=$?
    set -e
    ((rc == 0)) || failed=$((failed + 1))
}
run player_file_added "a line added to the record names a file of the player's, with its checksum"
run leads_out_with_dotdot "a line leads out of the install folder with .."
run relative_path "a line names a relative path"
run own_folder_and_link "lines name an empty folder and a link of the player's"
run entry_rewritten "the player rewrote the installed menu entry"
run icon_folder_now_a_link "an installed icon folder was replaced by a link to the player's documents"
run first_form_record "a record in the first form, with no checksums, names a file of the player's"
run installed_again "installing again over a record that names a file of the player's"
run line_break_in_data_home "a data home with a line break in its name"

((failed == 0)) || fail "$failed of the tampered installs went wrong"
echo "install test: every tampered install was removed without touching the player's files"
