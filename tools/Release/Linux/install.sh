#!/bin/sh
# Tangloom @VERSION@ for the current user, no root needed:
#   ./install.sh               installs the game (an older copy installed this way goes first)
#   ./install.sh --uninstall   removes it again
# The program goes to ~/.local/lib/tangloom, the command to ~/.local/bin/tangloom, and the
# menu entry, the icons and the metainfo under ${XDG_DATA_HOME:-~/.local/share}. Every file and
# folder made is listed in ~/.local/lib/tangloom/installed-files; uninstalling removes exactly
# those (a folder only once it is empty) and never the saves, which the game keeps in
# ${XDG_DATA_HOME:-~/.local/share}/Tangloom.
set -eu

app_id=@APP_ID@
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
bin_dir=$HOME/.local/bin
lib_dir=$HOME/.local/lib/tangloom
manifest=$lib_dir/installed-files
here=$(cd "$(dirname "$0")" && pwd)

say() { printf '%s\n' "$*"; }
fail() { printf 'install.sh: %s\n' "$*" >&2; exit 1; }
record() { printf '%s %s\n' "$1" "$2" >> "$manifest"; }

# What this script may remove: the files it installs, by their own names, nothing else.
owned() {
    case $1 in
        "$lib_dir"/*|"$bin_dir/tangloom") return 0 ;;
        */applications/"$app_id.desktop"|*/metainfo/"$app_id.metainfo.xml") return 0 ;;
        */icons/hicolor/*/apps/"$app_id.png"|*/icons/hicolor/scalable/apps/"$app_id.svg") return 0 ;;
    esac
    return 1
}

# Makes a folder and its missing parents, listing each one it made.
makedir() {
    [ -d "$1" ] && return 0
    makedir "$(dirname "$1")"
    mkdir "$1"
    record d "$1"
}

# Puts one file in place (never over a file that is not this script's own).
place() {
    [ -e "$2" ] && fail "$2 is already there and was not installed by this script; move it away first"
    makedir "$(dirname "$2")"
    cp "$1" "$2"
    record f "$2"
}

uninstall() {
    [ -f "$manifest" ] || fail "Tangloom is not installed here (there is no $manifest)"
    list=$(cat "$manifest")
    printf '%s\n' "$list" | sed -n 's/^f //p' | while IFS= read -r path; do
        if owned "$path" && { [ -f "$path" ] || [ -L "$path" ]; }; then
            rm -f "$path"
        fi
    done
    # Folders deepest first; one that still holds something of someone else's stays.
    printf '%s\n' "$list" | sed -n 's/^d //p' | awk '{ line[NR] = $0 } END { for (i = NR; i > 0; i--) print line[i] }' | while IFS= read -r path; do
        case $path in
            "$HOME"/*) rmdir "$path" 2>/dev/null || true ;;
        esac
    done
    say "Tangloom is uninstalled. Your saves stay in $data_home/Tangloom."
}

install() {
    [ -x "$here/Tangloom" ] || fail "run this script from the unpacked archive (there is no Tangloom beside it)"
    if [ -f "$manifest" ]; then
        "$lib_dir/install.sh" --uninstall >/dev/null 2>&1 || uninstall >/dev/null
    fi

    # The manifest lives in the program's folder: list the folders made for it once it is there.
    made=""
    dir=$lib_dir
    while [ ! -d "$dir" ]; do
        made="$dir
$made"
        dir=$(dirname "$dir")
    done
    mkdir -p "$lib_dir"
    : > "$manifest"
    printf '%s' "$made" | while IFS= read -r dir; do
        if [ -n "$dir" ]; then record d "$dir"; fi
    done
    record f "$manifest"

    # The program, its library, its content and its notices, and this script for uninstalling.
    for item in Tangloom libraylib.so THIRD-PARTY-NOTICES.txt install.sh; do
        place "$here/$item" "$lib_dir/$item"
    done
    chmod 755 "$lib_dir/Tangloom" "$lib_dir/install.sh"
    [ ! -e "$lib_dir/Resources" ] || fail "$lib_dir/Resources is already there; move it away first"
    cp -R "$here/Resources" "$lib_dir/Resources"
    find "$lib_dir/Resources" -type d | while IFS= read -r path; do record d "$path"; done
    find "$lib_dir/Resources" -type f | while IFS= read -r path; do record f "$path"; done

    # The command: a small script, so the program finds its Resources beside it.
    command=$bin_dir/tangloom
    [ -e "$command" ] && fail "$command is already there and was not installed by this script; move it away first"
    makedir "$bin_dir"
    quoted=$(printf '%s' "$lib_dir/Tangloom" | sed "s/'/'\\\\''/g")
    printf "#!/bin/sh\nexec '%s' \"\$@\"\n" "$quoted" > "$command"
    chmod 755 "$command"
    record f "$command"

    # The menu entry starts the command by its full path (~/.local/bin is not always on PATH).
    entry=$data_home/applications/$app_id.desktop
    [ -e "$entry" ] && fail "$entry is already there and was not installed by this script; move it away first"
    makedir "$data_home/applications"
    exec_path=$(printf '%s' "$command" | sed 's/[\\"`$]/\\\\&/g')
    while IFS= read -r line; do
        case $line in
            Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
            *) printf '%s\n' "$line" ;;
        esac
    done < "$here/share/applications/$app_id.desktop" > "$entry"
    record f "$entry"

    for icon in "$here"/share/icons/hicolor/*/apps/"$app_id".*; do
        size=$(basename "$(dirname "$(dirname "$icon")")")
        place "$icon" "$data_home/icons/hicolor/$size/apps/$(basename "$icon")"
    done
    place "$here/share/metainfo/$app_id.metainfo.xml" "$data_home/metainfo/$app_id.metainfo.xml"

    # Desktops notice a changed icon folder and reload the theme.
    touch "$data_home/icons/hicolor" 2>/dev/null || true

    say "Tangloom @VERSION@ is installed: start it from the menu, or run $command."
    case ":${PATH:-}:" in
        *":$bin_dir:"*) ;;
        *) say "($bin_dir is not on your PATH, so the command needs its full path.)" ;;
    esac
    say "To remove it: $lib_dir/install.sh --uninstall"
}

case "${1:-}" in
    "") install ;;
    --uninstall) uninstall ;;
    -h|--help) sed -n '2,9p' "$0" | sed 's/^# \{0,1\}//' ;;
    *) fail "unknown option '$1' (use --uninstall, or nothing to install)" ;;
esac
