#!/usr/bin/env bash
# Makes a self-contained archive of the game in artifacts/dist, for this machine or for the platform named.
# Usage: ./publish.sh [linux-x64 | win-x64 | osx-arm64]
set -euo pipefail
shopt -s nullglob nocaseglob
cd "$(dirname "$0")"
source scripts/requirements.sh

require_dotnet
platform=${1:-$(DOTNET_CLI_UI_LANGUAGE=en dotnet --info | awk '$1 == "RID:" { print $2 }')}
if (($# > 1)) || [[ ! $platform =~ ^(linux|win|osx)-(x64|arm64)$ ]]; then
  echo "Usage: ./publish.sh [linux-x64 | win-x64 | osx-arm64]" >&2
  exit 2
fi

# Only for the platforms that the game is made and tried for.
if [[ ! $platform =~ ^(linux-x64|win-x64|osx-arm64)$ ]]; then
  echo "No archive is made for $platform: only for linux-x64, win-x64 and osx-arm64." >&2
  exit 2
fi

project=src/Tarvo.Desktop
name=Tarvo-$(dotnet msbuild "$project" -getProperty:Version)-$platform
work=$PWD/artifacts/publish/$platform
game=$work/$name
dist=$PWD/artifacts/dist

rm -rf "$game"
dotnet publish "$project" --configuration Release --runtime "$platform" --self-contained --verbosity quiet \
  --artifacts-path "$work/build" --output "$game" -p:DebugType=embedded -p:ContinuousIntegrationBuild=true >&2
rm -f "$game"/*.pdb
cp -R content licenses "$game"

# The notices that come inside the packages which went into this build.
packages=$(DOTNET_CLI_UI_LANGUAGE=en dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
sed -nE 's/^    "(runtimepack\.)?([^"/]+\/[^"]+)": \{.*/\2/p' "$game/Tarvo.deps.json" | while read -r package; do
  for notice in "$packages/$(tr '[:upper:]' '[:lower:]' <<<"$package")"/{licen[cs]e,third-party-notices}*; do
    mkdir -p "$game/licenses/${package%/*}"
    cp "$notice" "$game/licenses/${package%/*}"
  done
done

mkdir -p "$dist"
if [[ $platform == win-* ]]; then
  require_packages zip
  archive=$dist/$name.zip
  rm -f "$archive"
  (cd "$work" && zip -qr "$archive" "$name")
else
  archive=$dist/$name.tar.gz
  tar -czf "$archive" -C "$work" "$name"
fi
echo "$archive"
