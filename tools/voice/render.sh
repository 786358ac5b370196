#!/usr/bin/env bash
# Renders the spoken form of every written line of the game into content/sounds/voice/say/, the way the
# praise voices were made: espeak-ng speaks, sox converts and brightens, the forge trims, fades and
# normalises to the effects' loudness. Needs espeak-ng and sox (Debian: apt-get install -y espeak-ng sox).
#
#   tools/voice/render.sh              every line of tools/voice/lines.txt
#   tools/voice/render.sh "Hi!"        just the lines given
#
# A file is named after its line: lower case, every run of other characters one underscore
# ("Pick a glass" -> pick_a_glass.wav), the rule the game looks lines up by.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$repo/content/sounds/voice/say"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"

slug() { printf '%s' "$1" | tr 'A-Z' 'a-z' | sed -E 's/[^a-z0-9]+/_/g; s/^_+//; s/_+$//'; }

if [ "$#" -gt 0 ]; then lines=("$@"); else mapfile -t lines < "$here/lines.txt"; fi

dotnet build -v q "$repo/tools/LittleHelpers.SoundForge" >/dev/null
for line in "${lines[@]}"; do
  [ -z "$line" ] && continue
  name="$(slug "$line")"
  # The same voice as the praise (en+f3, raised pitch, a little slow); the friend Pip sounds like
  # someone else.
  case "$line" in
    "And I am Pip!") voice=(-v en+m3 -p 85 -s 150) ;;
    *) voice=(-v en+f3 -p 70 -s 140) ;;
  esac
  espeak-ng "${voice[@]}" -w "$tmp/raw.wav" "$line"
  sox "$tmp/raw.wav" -r 22050 -c 1 -b 16 "$tmp/conv.wav" highpass 120 treble +3
  dotnet run --no-build --project "$repo/tools/LittleHelpers.SoundForge" -- normalise "$tmp/conv.wav" "$out/$name.wav"
  echo "$name.wav  <-  $line"
done
