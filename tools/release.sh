#!/usr/bin/env bash
# Builds the archives a player downloads, one per runtime identifier:
#   tools/release.sh [RID...]      (default: linux-x64 win-x64 osx-arm64 osx-x64)
# writes artifacts/release/PizzaRunner-<version>-<rid>.tar.gz (.zip for Windows). Each holds one folder
# with a self-contained, single-file build of the game, the raylib library beside it, the assets, a
# README for players and the licences; the Linux one adds a .desktop entry and an icon.
# linux-x64 is compiled natively ahead of time when this machine is a Linux x64 one with a C compiler
# to link it (RELEASE_NATIVE=0 asks for ReadyToRun instead): the game then starts without loading
# types or binding precompiled code at first call, about twice as fast to the end of a short run. The
# native compiler cannot link for Windows or macOS from here, so those builds are ReadyToRun.
# The version is the one set in Directory.Build.props.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

rids=("$@")
if [ ${#rids[@]} -eq 0 ]; then
  rids=(linux-x64 win-x64 osx-arm64 osx-x64)
fi
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "release: no raylib library is shipped for '$rid'; use linux-x64, win-x64, osx-arm64 or osx-x64" >&2; exit 2 ;;
  esac
done

# The C compiler the native build links with: clang where there is one, else gcc.
linker=
if command -v clang >/dev/null 2>&1; then
  linker=clang
elif command -v gcc >/dev/null 2>&1; then
  linker=gcc
fi
native_build() {
  [ "$1" = linux-x64 ] && [ "${RELEASE_NATIVE:-1}" != 0 ] && [ -n "$linker" ] \
    && [ "$(uname -s)" = Linux ] && [ "$(uname -m)" = x86_64 ]
}

project=src/PizzaRunner/PizzaRunner.csproj
version=$(dotnet msbuild "$project" -getProperty:Version)
runtime_version=$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion)
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
out=$root/artifacts/release
mkdir -p "$out"

for rid in "${rids[@]}"; do
  name=PizzaRunner-$version-$rid
  stage=$root/artifacts/stage/$rid
  dir=$stage/$name
  rm -rf "$stage"
  echo "release: $name" >&2
  # Single file for the managed code and the runtime; the native raylib library stays beside the
  # executable (IncludeNativeLibrariesForSelfExtract is off), so the game never unpacks anything into
  # a temporary folder at start and writes nowhere but the player's data folder.
  # EventSourceSupport=false: the runtime's own event sources (for dotnet-counters and the like) cost a
  # tenth of a bare program's start; a player's copy has no use for them.
  if native_build "$rid"; then
    # The native image is one file already; its symbols go to a separate file that is not shipped.
    build=(-p:PublishAot=true "-p:CppCompilerAndLinker=$linker")
    echo "release: $rid compiled natively ahead of time (PublishAot=true, linked with $linker)" >&2
  else
    build=(-p:PublishSingleFile=true -p:PublishReadyToRun=true -p:IncludeNativeLibrariesForSelfExtract=false)
    echo "release: $rid single file, ReadyToRun" >&2
  fi
  dotnet publish "$project" -c Release -r "$rid" --self-contained true -p:EventSourceSupport=false \
    "${build[@]}" -p:DebugType=none -p:DebugSymbols=false -p:GenerateDocumentationFile=false \
    -o "$dir" -v quiet -nologo >&2

  exe=PizzaRunner
  [[ $rid == win-* ]] && exe=PizzaRunner.exe
  if [ ! -f "$dir/$exe" ] || [ ! -d "$dir/assets/Resources" ]; then
    echo "release: FAILED - $dir lacks $exe or its assets" >&2
    exit 1
  fi
  # Only what a player needs: no debug symbols or build leftovers.
  find "$dir" -maxdepth 1 \( -name '*.pdb' -o -name '*.dbg' \) -delete

  sed "s/@VERSION@/$version/" tools/release/README-player.txt > "$dir/README.txt"
  mkdir -p "$dir/licenses"
  cp tools/release/licenses/*.txt "$dir/licenses/"
  cp assets/Resources/Fonts/LICENSE-DejaVu.txt "$dir/licenses/DejaVu-fonts.txt"
  pack=$packages/microsoft.netcore.app.runtime.$rid/$runtime_version
  for f in LICENSE.TXT THIRD-PARTY-NOTICES.TXT; do
    if [ ! -f "$pack/$f" ]; then
      echo "release: FAILED - the .NET runtime's $f is not in $pack" >&2
      exit 1
    fi
    cp "$pack/$f" "$dir/licenses/dotnet-runtime-$f"
  done

  # Modes as a player expects them, whatever the package cache had: programs and libraries 755, the rest 644.
  find "$dir" -type d -exec chmod 755 {} +
  find "$dir" -type f -exec chmod 644 {} +
  chmod 755 "$dir/$exe"
  find "$dir" -maxdepth 1 \( -name '*.so' -o -name '*.dylib' -o -name '*.dll' \) -exec chmod 755 {} +

  case "$rid" in
    win-*)
      archive=$out/$name.zip
      rm -f "$archive"
      if command -v zip >/dev/null 2>&1; then
        (cd "$stage" && zip -qr -X "$archive" "$name")
      else
        (cd "$stage" && python3 -m zipfile -c "$archive" "$name")
      fi
      ;;
    *)
      if [[ $rid == linux-* ]]; then
        cp tools/release/PizzaRunner.desktop "$dir/"
        cp assets/Icon/PizzaRunner.png "$dir/PizzaRunner.png"
      fi
      archive=$out/$name.tar.gz
      tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
      ;;
  esac
  echo "release: wrote $archive ($(du -h "$archive" | cut -f1))" >&2
done
rm -rf "$root/artifacts/stage"
