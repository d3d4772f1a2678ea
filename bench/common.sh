# Sourced by the bench scripts: a folder of their own under $TMPDIR (bench_folder NAME sets $out; removed at the end,
# KEEP=1 leaves it and prints its path), a virtual display where none is set, the processes to end on the way out
# (bench_pids), and the machine's load average.
bench_pids=()
load() { cut -d' ' -f1-3 /proc/loadavg; }
bench_cleanup() {
  local pid
  for pid in "${bench_pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  if [ "${KEEP:-0}" = 1 ]; then echo "kept: $out" >&2; else rm -rf -- "$out"; fi
}
bench_folder() {
  out=$(mktemp -d "${TMPDIR:-/tmp}/tintora-$1.XXXXXX")
  trap bench_cleanup EXIT
}
bench_display() {
  if [ -z "${DISPLAY:-}" ]; then
    local display=:$((90 + RANDOM % 400))
    Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    bench_pids+=($!)
    export DISPLAY=$display
    sleep 1
  fi
}
