#!/usr/bin/env bash
# Builds the desktop game in Release and fails when any of its assemblies still names a developer-only type:
# cheats and the developer panel must have no road into a release build.
set -uo pipefail
cd "$(dirname "$0")/.."
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
if ! dotnet build src/Larkspire.Desktop -c Release -o "$out" -v q -nologo >"$out/build.log" 2>&1; then
  cat "$out/build.log"
  echo "The Release build failed."
  exit 1
fi
found=0
# A type name stands in the metadata strings between two zero bytes.
for type in DeveloperOptions GameSparksCheatService ICheatService CheatEnum DeveloperPanelView DeveloperPanelTemplate DeveloperOptionButton; do
  if grep -laP -- "\x00$type\x00" "$out"/Larkspire.*.dll >/dev/null 2>&1; then
    echo "A Release assembly names $type: $(grep -laP -- "\x00$type\x00" "$out"/Larkspire.*.dll | xargs -n1 basename | tr '\n' ' ')"
    found=1
  fi
done
[ "$found" -eq 0 ] && echo "No developer-only type is in the Release build."
exit $found
