#!/usr/bin/env bash
# Start-up to the first home-screen frame, the whole process as a player starts it: the ReadyToRun publish
# (dotnet publish src/Tintora -c Release -r linux-x64, with its start-up method list) and the plain Release build
# beside it, each started RUNS times (default 5) on a fresh data folder (a first launch: nothing cached, the
# embedded back end's database made anew), in a virtual display unless one is set. Prints each time the game
# reports (process start to the first drawn home-screen frame, see --quit-at-home), the median of each with the
# medians of the processor time spent by then (the whole process's, and the game thread's: far less bound to the
# machine's load) and of the resident memory then, and publish/plain as a ratio, with the machine's load average
# before and after the runs. Beside them a bare window (bench/BareWindow: the same runtime and window library, the
# game's window and one cleared frame), the yardstick of home / bare; BASE=DIR adds the publish of another checkout
# (today's main), all kinds alternating run for run.
# Everything goes into a folder of its own under $TMPDIR (removed at the end; KEEP=1 leaves it and prints its path).
#   [BASE=DIR] bench/startup.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
. bench/common.sh
bench_folder startup
echo "load average at the start: $(load)"

dotnet build src/Tintora -c Release -v q -nologo >/dev/null
dotnet publish src/Tintora -c Release -r linux-x64 -o "$out/publish" -v q -nologo >/dev/null
# The yardstick: the same runtime and window library, the game's window and one cleared frame.
dotnet publish bench/BareWindow -c Release -r linux-x64 -o "$out/bare" -v q -nologo >/dev/null
if [ -n "${BASE:-}" ]; then
  dotnet publish "$BASE/src/Tintora" -c Release -r linux-x64 -o "$out/main" -v q -nologo >/dev/null
fi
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

# One run of the bare window: its milliseconds and processor time, in the columns of run_once (no thread or memory).
bare_once() {
  local line
  line=$(timeout 60 "$out/bare/BareWindow" 2>/dev/null | grep '^\[bare\] first frame' || true)
  [ -n "$line" ] || { echo "no frame reported by the bare window" >&2; exit 1; }
  sed -E 's/.* drawn ([0-9]+) ms .* time ([0-9]+) ms.*/\1 \2 0 0/' <<<"$line"
}

median() { sort -n | awk '{ a[NR] = $1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }'; }

kinds="publish plain bare"
if [ -n "${BASE:-}" ]; then kinds="main $kinds"; fi
: > "$out/order.txt"
for kind in $kinds; do : > "$out/$kind.txt"; done
# Alternating, one run of each kind a round, so a load that moves during the runs moves every kind alike.
for _ in $(seq "$runs"); do
  for kind in $kinds; do
    case $kind in
      main) run_once "$out/main/Tintora" >> "$out/$kind.txt" ;;
      publish) run_once "$out/publish/Tintora" >> "$out/$kind.txt" ;;
      plain) run_once dotnet src/Tintora/bin/Release/net10.0/Tintora.dll >> "$out/$kind.txt" ;;
      bare) bare_once >> "$out/$kind.txt" ;;
    esac
  done
  echo "round done (load average: $(load))"
done
for kind in $kinds; do
  echo "$kind: $(cut -d' ' -f1 "$out/$kind.txt" | tr '\n' ' ')ms"
done
published=$(cut -d' ' -f1 "$out/publish.txt" | median)
plain=$(cut -d' ' -f1 "$out/plain.txt" | median)
bare=$(cut -d' ' -f1 "$out/bare.txt" | median)
if [ -n "${BASE:-}" ]; then
  main=$(cut -d' ' -f1 "$out/main.txt" | median)
  echo "median ReadyToRun publish of $BASE: $main ms (processor time $(cut -d' ' -f2 "$out/main.txt" | median) ms, game thread $(cut -d' ' -f3 "$out/main.txt" | median) ms, resident $(cut -d' ' -f4 "$out/main.txt" | median) MiB)"
fi
echo "median ReadyToRun publish: $published ms (processor time $(cut -d' ' -f2 "$out/publish.txt" | median) ms, game thread $(cut -d' ' -f3 "$out/publish.txt" | median) ms, resident $(cut -d' ' -f4 "$out/publish.txt" | median) MiB)"
echo "median plain Release build: $plain ms (processor time $(cut -d' ' -f2 "$out/plain.txt" | median) ms, game thread $(cut -d' ' -f3 "$out/plain.txt" | median) ms, resident $(cut -d' ' -f4 "$out/plain.txt" | median) MiB)"
echo "median bare window: $bare ms (processor time $(cut -d' ' -f2 "$out/bare.txt" | median) ms)"
awk -v a="$published" -v b="$plain" 'BEGIN { printf "publish / plain: %.2f\n", a / b }'
awk -v a="$published" -v b="$bare" 'BEGIN { printf "home / bare window (publish): %.2f\n", a / b }'
if [ -n "${BASE:-}" ]; then
  awk -v a="$main" -v b="$bare" 'BEGIN { printf "home / bare window (%s): %.2f\n", ENVIRON["BASE"], a / b }'
fi
echo "load average at the end: $(load)"
