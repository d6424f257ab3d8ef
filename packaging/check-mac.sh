#!/usr/bin/env bash
# Checks a macOS zip without a Mac: Tollywick.app's layout, its Info.plist, its executable and
# libraries (Mach-O for the zip's architecture, signatures whose page hashes still match) and its
# icon, read straight from the zip with the permissions an unzip would give them. Stops at the
# first thing that is wrong, with one line saying what.
#   bash packaging/check-mac.sh artifacts/tollywick-<version>-osx-arm64.zip
# It needs python3 (its standard library reads the zip, the plist and the binaries).
set -euo pipefail
command -v python3 >/dev/null || { echo "mac check: python3 is missing (apt-get install python3)" >&2; exit 1; }
[ $# -eq 1 ] || { echo "mac check: usage: check-mac.sh tollywick-<version>-osx-<arch>.zip" >&2; exit 1; }
exec python3 - "$1" <<'PY'
import hashlib, os, plistlib, re, struct, sys, zipfile

def fail(reason):
    sys.exit(f"mac check: {reason}")

def say(line):
    print(f"mac check: {line}")

path = sys.argv[1]
name = os.path.basename(path)
match = re.fullmatch(r"tollywick-(.+)-(osx-arm64|osx-x64)\.zip", name)
if not match:
    fail(f"{name} is not named tollywick-<version>-osx-arm64.zip or -osx-x64.zip")
version, runtime = match.groups()
arches = {"osx-arm64": (0x0100000C, "arm64"), "osx-x64": (0x01000007, "x86_64")}
cputype, arch = arches[runtime]
labels = dict(arches.values())
try:
    archive = zipfile.ZipFile(path)
except (OSError, zipfile.BadZipFile) as error:
    fail(f"{name} cannot be read as a zip: {error}")
files = {info.filename.rstrip("/"): info for info in archive.infolist()}

top = "tollywick"
app = f"{top}/Tollywick.app/Contents"
if {entry.split("/")[0] for entry in files} != {top}:
    fail(f"the zip holds more than the folder {top}/")
if {entry.split("/")[1] for entry in files if "/" in entry} != {"Tollywick.app", "README", "LICENSE-DejaVu.txt"}:
    fail(f"{top}/ holds other than Tollywick.app, README and the font's licence")

def mode(entry):
    info = files[entry]
    if info.create_system != 3:
        fail(f"{entry} carries no Unix permissions, so an unzip cannot make the executable runnable")
    return info.external_attr >> 16

def read(entry, what):
    if entry not in files or files[entry].is_dir():
        fail(f"{entry} ({what}) is missing")
    if mode(entry) & 0o444 != 0o444:
        fail(f"{entry} is not readable by everyone")
    return archive.read(entry)

read(f"{top}/README", "the README")
read(f"{top}/LICENSE-DejaVu.txt", "the font's licence")
try:
    plist = plistlib.loads(read(f"{app}/Info.plist", "the app's plist"))
except Exception as error:
    fail(f"Contents/Info.plist does not parse: {error}")
if not isinstance(plist, dict):
    fail("Contents/Info.plist is not a dictionary")

def key(field, wanted=None):
    value = plist.get(field)
    if value is None or value == "":
        fail(f"Info.plist sets no {field}")
    if wanted is not None and value != wanted:
        fail(f"Info.plist's {field} is {value!r}, not {wanted!r}")
    return value

key("CFBundleInfoDictionaryVersion", "6.0")
key("CFBundlePackageType", "APPL")
key("CFBundleName")
key("NSHighResolutionCapable", True)
bundle = key("CFBundleIdentifier")
if not re.fullmatch(r"[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+", bundle):
    fail(f"the bundle id {bundle!r} is not a reverse-DNS name")
for field in ("CFBundleShortVersionString", "CFBundleVersion"):
    key(field, version)
if not re.fullmatch(r"\d+(\.\d+){0,2}", version):
    fail(f"macOS reads a version as up to three whole numbers, not {version!r}")

def release(text):
    return tuple(int(part) for part in text.split("."))

lowest = key("LSMinimumSystemVersion")
if not re.fullmatch(r"\d+(\.\d+){0,2}", lowest):
    fail(f"LSMinimumSystemVersion {lowest!r} is not a macOS version")

# Mach-O, as the loader reads it: a thin file for one processor, or a universal one whose table
# points at a file per processor; the slice for this zip's processor is what the Mac runs.
def slice_of(data, entry):
    if data[:4] == b"\xcf\xfa\xed\xfe":
        found = [(struct.unpack_from("<i", data, 4)[0], 0, len(data))]
    elif data[:4] == b"\xca\xfe\xba\xbe":
        count = struct.unpack_from(">I", data, 4)[0]
        found = [struct.unpack_from(">i4xII", data, 8 + 20 * i) for i in range(count)]
    else:
        fail(f"{entry} is not a 64-bit Mach-O (it begins {data[:4].hex()})")
    for kind, start, size in found:
        if kind == cputype:
            return start, [labels.get(k, hex(k)) for k, _, _ in found]
    fail(f"{entry} is Mach-O for {', '.join(labels.get(k, hex(k)) for k, _, _ in found)}, not {arch}")

def version_of(packed):
    return f"{packed >> 16}.{(packed >> 8) & 0xFF}"

def signature(data, start, signed_at, entry):
    """Checks the code directory's page hashes against the pages, as the kernel does when it maps them."""
    offset, size = signed_at
    blob = data[start + offset:start + offset + size]
    magic, _, count = struct.unpack_from(">III", blob)
    if magic != 0xFADE0CC0:
        fail(f"{entry}'s code signature is not a signature blob")
    index = [struct.unpack_from(">II", blob, 12 + 8 * i) for i in range(count)]
    directories = [at for kind, at in index if kind == 0]
    if not directories:
        fail(f"{entry}'s code signature has no code directory")
    cd = directories[0]
    magic, _, _, flags, hashes, ident, _, slots, limit = struct.unpack_from(">9I", blob, cd)
    hash_size, hash_type, _, page_log = struct.unpack_from(">4B", blob, cd + 36)
    digest = {1: "sha1", 2: "sha256"}.get(hash_type)
    if magic != 0xFADE0C02 or digest is None:
        fail(f"{entry}'s code directory is not one this check reads")
    page = 1 << page_log
    for i in range(slots):
        piece = data[start + i * page:start + min(limit, (i + 1) * page)]
        if hashlib.new(digest, piece).digest()[:hash_size] != blob[cd + hashes + i * hash_size:cd + hashes + (i + 1) * hash_size]:
            fail(f"{entry} was changed after it was signed: page {i} no longer matches its signature")
    identifier = blob[cd + ident:blob.index(b"\0", cd + ident)].decode()
    return ("signed ad hoc" if flags & 0x2 else "signed") + f" as {identifier}"

def macho(entry, filetype, what):
    data = read(entry, what)
    try:
        say(f"{entry[len(top) + 1:]}: {described(data, entry, filetype)}, {len(data) / 1e6:.1f} MB")
    except (struct.error, IndexError, ValueError) as error:
        fail(f"{entry} is cut short or garbled ({error})")

def described(data, entry, filetype):
    start, slices = slice_of(data, entry)
    magic, _, _, kind, commands = struct.unpack_from("<IiiII", data, start)
    if magic != 0xFEEDFACF:
        fail(f"the {arch} part of {entry} is not a 64-bit Mach-O")
    if kind != filetype:
        fail(f"{entry} is a Mach-O of type {kind}, not {'an executable' if filetype == 2 else 'a library'}")
    at, minimum, signed_at = start + 32, None, None
    for _ in range(commands):
        command, length = struct.unpack_from("<II", data, at)
        if command == 0x32:  # the platform and the oldest system it runs on
            minimum = version_of(struct.unpack_from("<I", data, at + 12)[0])
        elif command == 0x24:  # the same, as older linkers write it
            minimum = version_of(struct.unpack_from("<I", data, at + 8)[0])
        elif command == 0x1D:
            signed_at = struct.unpack_from("<II", data, at + 8)
        at += length
    if minimum is None:
        fail(f"{entry} does not say which macOS it needs")
    if release(minimum) > release(lowest):
        fail(f"{entry} needs macOS {minimum}, newer than the LSMinimumSystemVersion {lowest} the plist admits")
    # Apple silicon runs no unsigned code at all; on Intel only the executable, which the SDK
    # signs, need carry a signature.
    if signed_at is None and (arch == "arm64" or filetype == 2):
        fail(f"{entry} carries no code signature, which {'Apple silicon' if arch == 'arm64' else 'the SDK gives the executable'} needs")
    signed = signature(data, start, signed_at, entry) if signed_at else "unsigned"
    form = f"universal Mach-O ({', '.join(slices)})" if len(slices) > 1 else f"Mach-O {arch}"
    return f"{form}, macOS {minimum} or later, {signed}"

executable = f"{app}/MacOS/{key('CFBundleExecutable')}"
if executable not in files:
    fail(f"CFBundleExecutable names {executable}, which is missing")
if mode(executable) & 0o111 != 0o111:
    fail(f"{executable} is not executable")
macho(executable, 2, "the executable")
# The game loads these two by name from beside its executable.
libraries = [f"{app}/MacOS/libSDL3.dylib", f"{app}/MacOS/libSkiaSharp.dylib"]
for library in libraries:
    macho(library, 6, "a library the game loads")
stray = sorted(entry for entry in files if entry.startswith(f"{app}/MacOS/") and entry not in libraries + [executable])
if stray:
    fail(f"Contents/MacOS holds what is neither the executable nor a library it loads: {', '.join(stray)}")

# The icon: an ICNS whose every entry is a PNG of the side its type stands for.
icon = key("CFBundleIconFile")
icon = f"{app}/Resources/{icon if icon.endswith('.icns') else icon + '.icns'}"
data = read(icon, "the icon CFBundleIconFile names")
if data[:4] != b"icns" or struct.unpack_from(">I", data, 4)[0] != len(data):
    fail(f"{icon} is not an ICNS file of its own length")
sides = {"icp4": 16, "ic11": 32, "icp5": 32, "ic12": 64, "ic07": 128, "ic13": 256, "ic08": 256, "ic14": 512, "ic09": 512, "ic10": 1024}
found, at = {}, 8
while at < len(data):
    if at + 8 > len(data):
        fail(f"{icon} ends inside an entry's header")
    kind, length = struct.unpack_from(">4sI", data, at)
    kind = kind.decode("latin-1")
    png = data[at + 8:at + length]
    if length < 32 or at + length > len(data) or png[:8] != b"\x89PNG\r\n\x1a\n":
        fail(f"{icon}'s entry {kind!r} is not a whole PNG")
    found[kind] = struct.unpack_from(">II", png, 16)
    at += length
for kind, side in sides.items():
    if found.get(kind) != (side, side):
        fail(f"{icon} has no {side}x{side} PNG as {kind!r} (it has {', '.join(f'{k} {w}x{h}' for k, (w, h) in found.items())})")
say(f"{icon[len(top) + 1:]}: ICNS of {len(found)} PNGs, {', '.join(f'{k} {w}' for k, (w, _) in found.items())}")
say(f"Tollywick.app is {bundle} {version} for macOS {lowest} or later on {arch}; {name} is sound")
PY
