#!/usr/bin/env bash
# Speaks the caller's voice clips: the five letters and the numbers 1 to 75, as content/audio/Narrator/EN/*.ogg.
# Needs espeak-ng, sox and oggenc. Run again after changing the voice; the clips are committed.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=content/audio/Narrator/EN
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
say() {
    espeak-ng -v en-us+m3 -s 150 -p 45 -a 180 -w "$work/raw.wav" "$2"
    # Trim the silence around the word, so the number can follow the letter closely.
    sox "$work/raw.wav" -r 22050 -c 1 "$work/clip.wav" silence 1 0.01 1% reverse silence 1 0.01 1% reverse gain -n -3
    oggenc -Q -q 3 -o "$out/$1.ogg" "$work/clip.wav"
}
for letter in b i n g o; do say "$letter" "${letter^^}."; done
for n in $(seq 1 75); do say "$n" "$n"; done
