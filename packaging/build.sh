#!/usr/bin/env bash
# Builds the players' bundles into artifacts/: a self-contained game that needs no .NET on the
# machine. Linux gets tollywick-<version>-linux-x64.tar.gz with a desktop entry, icons and an
# installer; Windows gets a zip, and macOS a zip with Tollywick.app for Apple silicon (osx-arm64)
# and one for Intel (osx-x64). Name runtimes to build only those:
#   bash packaging/build.sh linux-x64
set -euo pipefail
cd "$(dirname "$0")/.."

runtimes=("$@")
((${#runtimes[@]})) || runtimes=(linux-x64 win-x64 osx-arm64 osx-x64)

desktop=src/Tollywick.Desktop/Tollywick.Desktop.csproj
version=$(dotnet msbuild "$desktop" -getProperty:Version)
# The bundles are built under artifacts/, apart from the source tree's own bin/ and obj/.
work=artifacts/build
stage=artifacts/stage
rm -rf "$stage"
mkdir -p "$stage"

for runtime in "${runtimes[@]}"; do
    case "$runtime" in
        linux-*) ;;
        win-* | osx-*) command -v zip >/dev/null || { echo "zip is needed for the $runtime bundle (apt-get install zip)" >&2; exit 1; } ;;
        *) echo "no bundle is made for the runtime '$runtime'" >&2; exit 2 ;;
    esac
done

# The icons are drawn by the game's own art on this machine, whatever the bundle's runtime; the
# tool is built as the solution builds it, so after the tests this costs next to nothing.
icons=tools/Tollywick.Icons
dotnet build "$icons/Tollywick.Icons.csproj" -c Release -v quiet -nologo -clp:NoSummary
dotnet "$icons/bin/Release/net10.0/Tollywick.Icons.dll" "$stage/icons"

for runtime in "${runtimes[@]}"; do
    top="$stage/$runtime/tollywick"
    folder=$top
    # A Mac app keeps its executable and libraries in Contents/MacOS, where the single-file host
    # finds the libraries beside itself as it does in the other bundles.
    [[ "$runtime" != osx-* ]] || folder="$top/Tollywick.app/Contents/MacOS"
    # The Windows executable carries the icon for Explorer and the task bar.
    embedded=()
    [[ "$runtime" != win-* ]] || embedded=("-p:ApplicationIcon=$PWD/$stage/icons/tollywick.ico")
    # Symbols go inside the assemblies, so a stack trace in the log keeps its line numbers and the
    # folder holds no .pdb files.
    dotnet publish "$desktop" -c Release -r "$runtime" --artifacts-path "$work" -o "$folder" \
        -p:DebugType=embedded "${embedded[@]}" -v quiet -nologo -clp:NoSummary
    # The executable is named for the game; its own name inside the bundle stays as it is built.
    for suffix in "" .exe; do
        if [ -e "$folder/Tollywick.Desktop$suffix" ]; then
            mv "$folder/Tollywick.Desktop$suffix" "$folder/tollywick$suffix"
        fi
    done
    cp packaging/README "$top/README"
    # The font inside the executable goes out with its licence.
    cp src/Tollywick.Desktop/fonts/LICENSE-DejaVu.txt "$top/"
    name="tollywick-$version-$runtime"
    case "$runtime" in
        linux-*)
            cp packaging/tollywick.desktop "$folder/"
            install -m 755 packaging/install.sh "$folder/install.sh"
            mkdir "$folder/icons"
            cp -r "$stage/icons/hicolor" "$folder/icons/"
            chmod -R u=rwX,go=rX "$folder"
            tar -czf "artifacts/$name.tar.gz" --owner=0 --group=0 --numeric-owner -C "$stage/$runtime" tollywick
            ;;
        *)
            if [[ "$runtime" == osx-* ]]; then
                app="$top/Tollywick.app/Contents"
                sed "s/@VERSION@/$version/g" packaging/Info.plist >"$app/Info.plist"
                mkdir "$app/Resources"
                cp "$stage/icons/tollywick.icns" "$app/Resources/"
            else
                cp "$stage/icons/hicolor/256x256/apps/tollywick.png" "$folder/tollywick.png"
            fi
            chmod -R u=rwX,go=rX "$top"
            rm -f "artifacts/$name.zip"
            (cd "$stage/$runtime" && zip -qr "../../$name.zip" tollywick)
            ;;
    esac
done

rm -rf "$stage"
for runtime in "${runtimes[@]}"; do
    ls -l artifacts/tollywick-"$version-$runtime".*
done
