#!/usr/bin/env bash
# Builds Brimlode's release packages into artifacts/release/:
#   brimlode-VERSION-linux-x64.tar.gz          the game, self-contained and ReadyToRun, with a `brimlode` launcher
#   brimlode_VERSION_amd64.deb                 the same under /opt/brimlode, with a menu entry and a `brimlode` command
#   brimlode-VERSION-win-x64.zip               the game for Windows, Brimlode.exe carrying the icon
#   brimlode-server-VERSION-linux-x64.tar.gz   the backend, self-contained, with a systemd unit and an example config
# Usage: tools/package.sh [VERSION] [--linux-only]
#   VERSION: the release's version; by default the tag on HEAD (without a leading "v"), else 0.0.0+COMMIT.
#   --linux-only: only the Linux tar.gz and .deb (what CI checks).
# Needs the .NET SDK, dpkg-deb and (for the Windows package) zip; the runtime packs come from NuGet.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 MSBUILDDISABLENODEREUSE=1

usage="Usage: tools/package.sh [VERSION] [--linux-only]"
version="" linux_only=0
for arg in "$@"; do
  case $arg in
    --linux-only) linux_only=1 ;;
    -*) echo "Unknown option $arg. $usage" >&2; exit 2 ;;
    *) [ -z "$version" ] || { echo "$usage" >&2; exit 2; }; version=$arg ;;
  esac
done
if [ -z "$version" ]; then
  version=$(git describe --tags --exact-match 2>/dev/null || true)
  version=${version#v}
  [ -n "$version" ] || version="0.0.0+$(git rev-parse --short=7 HEAD)"
fi
# The version names files and goes into the package's control file: digits first, then only safe characters.
if ! [[ $version =~ ^[0-9][0-9A-Za-z.+~-]{0,63}$ ]]; then
  echo "Not a version: '$version' (digits first, then letters, digits and . + ~ -)." >&2
  exit 2
fi
numeric=$(grep -oE '^[0-9]+(\.[0-9]+){0,3}' <<<"$version")
# Debian sorts "~" before the release it leads to, as a pre-release should; a "-" would start a Debian revision.
deb_version=${version//-/\~}

tools=tools/package
out=artifacts/release
work=artifacts/package-work
rm -rf "$work"
mkdir -p "$out" "$work"
packages=$(dotnet nuget locals global-packages --list | sed -E 's/^global-packages: *//')
stamp=(-p:Version="$numeric" -p:InformationalVersion="$version" -p:IncludeSourceRevisionInInformationalVersion=false)
step() { echo "[package] $*"; }

# dotnet publish PROJECT RID FOLDER [MSBUILD ARGS]: self-contained, ReadyToRun, stamped with the version.
publish() {
  local project=$1 rid=$2 folder=$3 log
  shift 3
  log="$work/publish-$(basename "$project")-$rid.log"
  step "publishing $project for $rid"
  if ! dotnet publish "$project" -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
      -p:SatelliteResourceLanguages=en "${stamp[@]}" "$@" -o "$folder" -nodeReuse:false </dev/null >"$log" 2>&1; then
    grep -E "error" "$log" | sort -u | head -20
    echo "[package] publishing $project for $rid failed; the whole log is $log" >&2
    exit 1
  fi
}

# licences DEPS_JSON FOLDER: the licence of every package and runtime a build ships, and of the content's fonts.
licences() {
  local deps=$1 dest=$2 name ver dir expr copyright token file
  mkdir -p "$dest"
  {
    echo "What this package ships, and under which licence. The licence texts are in this folder."
    echo
    echo "Brimlode: the game's code, art and sounds (all made by its code)."
  } >"$dest/README.txt"
  awk '/"libraries": \{/ { lib = 1 }
       lib && /^    "[^"]+\/[^"]+": \{/ { gsub(/[" :{]/, ""); name = $0 }
       lib && /"type": "(package|runtimepack)"/ { print name }' "$deps" |
  while IFS=/ read -r name ver; do
    name=${name#runtimepack.}
    dir="$packages/${name,,}/$ver"
    [ -d "$dir" ] || { echo "[package] no NuGet folder for $name $ver ($dir)" >&2; exit 1; }
    expr=$(sed -nE 's:.*<license type="expression">([^<]*)</license>.*:\1:p' "$dir"/*.nuspec | head -1)
    copyright=$(sed -nE 's:.*<copyright>([^<]*)</copyright>.*:\1:p' "$dir"/*.nuspec | head -1)
    for file in "$dir"/LICENSE* "$dir"/THIRD-PARTY-NOTICES* "$dir"/NOTICE*; do
      [ -f "$file" ] && install -m 644 "$file" "$dest/$name-$(basename "$file")"
    done
    [ -n "$expr" ] || expr="see $name-LICENSE.TXT"
    for token in $(tr '()' '  ' <<<"$expr" | sed -E 's/ (AND|OR|WITH) / /g'); do
      [[ $token == see || $token == *.TXT || $token == "$name-"* ]] && continue
      [ -f "$tools/licenses/$token.txt" ] || { echo "[package] $name $ver is under $token: add its text to $tools/licenses/" >&2; exit 1; }
      cp "$tools/licenses/$token.txt" "$dest/"
    done
    echo "$name $ver: $expr${copyright:+ ($copyright)}" >>"$dest/README.txt"
    if [ "$name" = Raylib-cs ]; then
      echo "  raylib, the native library inside it: Zlib (Ramon Santamaria); it builds in GLFW (Zlib), miniaudio and stb (public domain or MIT-0)." >>"$dest/README.txt"
    fi
    if [ "$name" = SQLitePCLRaw.lib.e_sqlite3 ]; then
      echo "  SQLite, the native library inside it: public domain." >>"$dest/README.txt"
    fi
  done
  find content -iname 'LICENSE*' -type f | while read -r file; do
    cp "$file" "$dest/"
    echo "$(basename "$(dirname "$file")")/: see $(basename "$file")" >>"$dest/README.txt"
  done
}

step "version $version"
step "drawing the icon"
dotnet run --project tools/Brimlode.IconGen -c Release -- "$work/icons" </dev/null >"$work/icons.log" 2>&1 \
  || { cat "$work/icons.log"; exit 1; }

# The Linux game: launcher, desktop entry, icon and licences beside the published folder.
linux_name="brimlode-$version-linux-x64"
linux="$work/$linux_name"
publish src/Brimlode.Desktop linux-x64 "$linux/lib"
# The sprites baked now, so a player's first start reads them as every later start does instead of baking them.
step "baking the sprites"
"$linux/lib/Brimlode.Desktop" --bake-sprites "$linux/lib/baked-sprites" </dev/null >"$work/bake.log" 2>&1 || { cat "$work/bake.log"; exit 1; }
cp "$tools/brimlode" "$tools/brimlode.desktop" "$linux/"
cp "$work/icons/brimlode-256.png" "$linux/brimlode.png"
licences "$linux/lib/Brimlode.Desktop.deps.json" "$linux/licenses"
tar -C "$work" -czf "$out/$linux_name.tar.gz" "$linux_name"
step "wrote $out/$linux_name.tar.gz"

# The Debian package: the same folder as /opt/brimlode, the command linked into /usr/bin, the menu entry and icons.
deb="$work/deb"
mkdir -p "$deb/DEBIAN" "$deb/opt" "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/doc/brimlode"
cp -a "$linux" "$deb/opt/brimlode"
rm "$deb/opt/brimlode/brimlode.desktop"
ln -s /opt/brimlode/brimlode "$deb/usr/bin/brimlode"
cp "$tools/brimlode.desktop" "$deb/usr/share/applications/"
for png in "$work"/icons/brimlode-*.png; do
  size=$(basename "$png" .png); size=${size#brimlode-}
  mkdir -p "$deb/usr/share/icons/hicolor/${size}x$size/apps"
  cp "$png" "$deb/usr/share/icons/hicolor/${size}x$size/apps/brimlode.png"
done
{
  echo "Brimlode is shipped with the libraries and fonts listed in /opt/brimlode/licenses/README.txt;"
  echo "their licence texts are in that folder."
} >"$deb/usr/share/doc/brimlode/copyright"
cat >"$deb/DEBIAN/control" <<EOF
Package: brimlode
Version: $deb_version
Architecture: amd64
Maintainer: Brimlode developers <support@brimlode.invalid>
Installed-Size: $(du -sk --exclude=DEBIAN "$deb" | cut -f1)
Depends: libc6, libgcc-s1, libstdc++6, zlib1g, libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1
Recommends: libasound2
Section: games
Priority: optional
Description: turn-based ball-shooting battle game
 Aim, fire a volley of balls that bounce around a grid arena, and break the
 monsters marching down before they reach you. Self-contained: needs no .NET
 installed.
EOF
dpkg-deb --root-owner-group --build "$deb" "$out/brimlode_${deb_version}_amd64.deb" >/dev/null
step "wrote $out/brimlode_${deb_version}_amd64.deb"

if [ "$linux_only" -eq 1 ]; then
  step "done (Linux only)"
  exit 0
fi

# The Windows game: the icon goes into the executable, which is named for the game.
command -v zip >/dev/null || { echo "[package] zip is needed for the Windows package (apt-get install zip)" >&2; exit 1; }
win_name="brimlode-$version-win-x64"
win="$work/$win_name"
publish src/Brimlode.Desktop win-x64 "$win" -p:ApplicationIcon="$PWD/$work/icons/brimlode.ico"
mv "$win/Brimlode.Desktop.exe" "$win/Brimlode.exe"
# Baked by the same code from the same recipes; a Windows build whose recipes come out different bakes its own.
cp -r "$linux/lib/baked-sprites" "$win/"
licences "$win/Brimlode.Desktop.deps.json" "$win/licenses"
(cd "$work" && zip -qr "../../$out/$win_name.zip" "$win_name")
step "wrote $out/$win_name.zip"

# The server: its unit and example settings beside the published folder.
server_name="brimlode-server-$version-linux-x64"
server="$work/$server_name"
publish src/Brimlode.Server linux-x64 "$server/lib"
cp "$tools/brimlode-server.service" "$server/"
cp "$tools/brimlode-server.env" "$server/brimlode-server.env.example"
licences "$server/lib/Brimlode.Server.deps.json" "$server/licenses"
tar -C "$work" -czf "$out/$server_name.tar.gz" "$server_name"
step "wrote $out/$server_name.tar.gz"
step "done"
