#!/usr/bin/env bash
# Game ÷ bare of the same draws: each level's recorded solution replayed in the window (the Debug build: replays are
# a development hook), uncapped, then the kept frame's draws issued BARE more times; the levels one after the other
# in one run, the whole round RUNS times, with the load average before and after each level. Prints the summary lines
# of --frame-stats for each. Everything goes into a folder of its own (removed at the end; KEEP=1 keeps it).
#   bench/bare-ratio.sh [RUNS] [BARE] [LEVEL…]     (defaults: 2 runs, 300 bare frames, levels 1 20 40)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-2}
bare=${2:-300}
shift $(( $# > 2 ? 2 : $# ))
levels=("$@")
[ ${#levels[@]} -gt 0 ] || levels=(1 20 40)
. bench/common.sh
bench_folder bare

dotnet build src/Tintora -c Debug -v q -nologo >/dev/null
game=src/Tintora/bin/Debug/net10.0/Tintora.dll

bench_display

for run in $(seq 1 "$runs"); do
  for level in "${levels[@]}"; do
    name=$(printf 'level-%02d' "$level")
    data="$out/data-$run-$level"
    mkdir -p "$data"
    before=$(load)
    timeout 900 dotnet "$game" --data-dir "$data" --level "content/Levels/Main/$name.json" \
      --replay "content/Levels/Main/$name.solution.json" --uncapped --frame-stats "$out/$run-$level.csv" \
      --bare-frames "$bare" >/dev/null 2>&1 || echo "run $run, level $level: exit $?"
    grep -o '\[frame-stats\].*' "$data/tintora.log" | sed "s/^/run $run, level $level: /" || true
    rm -rf -- "$data"
    echo "run $run, level $level: load $before -> $(load)"
  done
done
