#!/usr/bin/env bash
# Start-up to the first home-screen frame, the whole process as a player starts it: the ReadyToRun publish
# (dotnet publish src/Tintora -c Release -r linux-x64, with its start-up method list) and the plain Release build
# beside it, each started RUNS times (default 5) on a fresh data folder (a first launch: nothing cached, the
# embedded back end's database made anew), in a virtual display unless one is set. Prints each time the game
# reports (process start to the first drawn home-screen frame, see --quit-at-home), the median of each with the
# medians of the processor time spent by then (the whole process's, and the game thread's: far less bound to the
# machine's load) and of the resident memory then, and publish/plain as a ratio, with the machine's load average
# before and after the runs.
# Everything goes into a folder of its own under $TMPDIR (removed at the end; KEEP=1 leaves it and prints its path).
#   bench/startup.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
. bench/common.sh
bench_folder startup
echo "load average at the start: $(load)"

dotnet build src/Tintora -c Release -v q -nologo >/dev/null
dotnet publish src/Tintora -c Release -r linux-x64 -o "$out/publish" -v q -nologo >/dev/null
# The publish records the methods a start to the home screen compiles (one headless start); without that list its
# runs compile as they go.
[ -f "$out/publish/startup.jitprofile" ] || echo "note: the publish has no start-up method list (its recording run failed)" >&2

bench_display

# One run: a fresh data folder whose back end turns the new player's direct start into level 1 off, so the game
# boots to the home screen; prints the milliseconds the game reports.
run_once() {
  local data="$out/data-$RANDOM$RANDOM"
  mkdir -p "$data/backend/remote-config"
  echo '{ "LevelToForceStartGame": 0, "LevelsToSkipLevelComplete": 0 }' > "$data/backend/remote-config/Level_System.json"
  local line
  line=$(timeout 120 "$@" --quit-at-home --frames 3000 --data-dir "$data" 2>/dev/null | grep '^\[startup\] first home-screen frame' || true)
  rm -rf "$data"
  [ -n "$line" ] || { echo "no home-screen frame reported by: $*" >&2; exit 1; }
  sed -E 's/.* drawn ([0-9]+) ms .* time ([0-9]+) ms, ([0-9]+) ms .* resident ([0-9]+) MiB.*/\1 \2 \3 \4/' <<<"$line"
}

median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }

for kind in publish plain; do
  : > "$out/$kind.txt"
  for _ in $(seq "$runs"); do
    if [ "$kind" = publish ]; then
      run_once "$out/publish/Tintora" >> "$out/$kind.txt"
    else
      run_once dotnet src/Tintora/bin/Release/net10.0/Tintora.dll >> "$out/$kind.txt"
    fi
  done
  echo "$kind: $(cut -d' ' -f1 "$out/$kind.txt" | tr '\n' ' ')ms (load average after: $(load))"
done
published=$(cut -d' ' -f1 "$out/publish.txt" | median)
plain=$(cut -d' ' -f1 "$out/plain.txt" | median)
echo "median ReadyToRun publish: $published ms (processor time $(cut -d' ' -f2 "$out/publish.txt" | median) ms, game thread $(cut -d' ' -f3 "$out/publish.txt" | median) ms, resident $(cut -d' ' -f4 "$out/publish.txt" | median) MiB)"
echo "median plain Release build: $plain ms (processor time $(cut -d' ' -f2 "$out/plain.txt" | median) ms, game thread $(cut -d' ' -f3 "$out/plain.txt" | median) ms, resident $(cut -d' ' -f4 "$out/plain.txt" | median) MiB)"
awk -v a="$published" -v b="$plain" 'BEGIN { printf "publish / plain: %.2f\n", a / b }'
echo "load average at the end: $(load)"
