#!/usr/bin/env bash
# Makes the local content server's sounds: the tutorial's voice lines (from voice-lines.tsv, in
# English and Russian) and the radio's music loop. The results are kept in the repository, so
# builds and tests need none of these tools; run this again after changing a line.
# Needs espeak-ng, sox and lame (Debian: apt-get install espeak-ng sox lame).
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/LocalServer/Content/Sounds
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out/en" "$out/ru"

while IFS=$'\t' read -r name en ru; do
  [ -n "$name" ] || continue
  for lang in en ru; do
    text=$en; voice=en-us
    if [ "$lang" = ru ]; then text=$ru; voice=ru; fi
    espeak-ng -v "$voice" -s 150 -p 45 -w "$work/$name.wav" "$text"
    # a little room and a clean start and end, mono as spoken (22 kHz)
    sox "$work/$name.wav" -c 1 "$work/$name-r.wav" fade 0.02 -0 0.05 reverb 18 50 40 gain -n -2
    lame --quiet -t -b 32 -m m "$work/$name-r.wav" "$out/$lang/$name.mp3"
  done
done < scripts/voice-lines.tsv

# the radio: four bars each of A minor, F, C and G over a kick and a hi-hat, 120 beats a minute
bar=2
chords=("A2 C4 E4 A4" "F2 A3 C4 F4" "C3 E4 G4 C5" "G2 B3 D4 G4")
parts=()
for i in "${!chords[@]}"; do
  read -r bass n1 n2 n3 <<<"${chords[$i]}"
  sox -n -r 44100 -c 2 "$work/pad$i.wav" synth $((bar * 2)) pluck "$n1" pluck "$n2" pluck "$n3" sine "$bass" \
    tremolo 4 30 gain -n -12 fade 0.01 $((bar * 2)) 0.05
  parts+=("$work/pad$i.wav")
done
sox "${parts[@]}" "$work/pads.wav"
sox -n -r 44100 -c 2 "$work/kick.wav" synth 0.12 sine 90:40 fade 0 0.12 0.1 gain -n -4 pad 0 0.38
sox -n -r 44100 -c 2 "$work/hat.wav" synth 0.04 noise highpass 7000 fade 0 0.04 0.035 gain -n -16 pad 0.25 0.21
sox -m "$work/kick.wav" "$work/hat.wav" "$work/beat.wav"
sox "$work/beat.wav" "$work/beats.wav" repeat 31
sox -m "$work/pads.wav" "$work/beats.wav" "$work/radio.wav" gain -n -1 trim 0 16
lame --quiet -t -b 96 -m j "$work/radio.wav" "$out/radio.mp3"
ls -l "$out" "$out/en" | tail -n +1 >/dev/null
echo "sounds written to $out"
