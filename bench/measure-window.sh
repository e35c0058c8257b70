#!/usr/bin/env bash
# Runs the real game window under Xvfb for a while and prints what it cost: CPU % of one core (from /proc),
# frames drawn per second and the longest frame, idle or with scripted taps on the enemy.
#
#   bench/measure-window.sh [--build DIR] [--seconds N] [--window WxH] [--taps] [--one-thread] [-- game options]
#
#   --build DIR    a published or built game folder (default: build this checkout in Release into a temp folder)
#   --seconds N    measured time (default 60); the first seconds of start-up are left out
#   --window WxH   window size (default 540x960)
#   --taps         tap the enemy five times a second while measuring
#   --one-thread   rasterise on one thread (LP_NUM_THREADS=0), so CPU ms per frame is the raster cost
#   --unfocused    take the focus away from the game window while measuring
# Needs xvfb-run, xdotool and Mesa's software renderer.
set -euo pipefail

build="" seconds=60 window=540x960 taps=0 one_thread=0 unfocused=0
while [[ $# -gt 0 ]]; do
  case "$1" in
    --build) build="$2"; shift 2 ;;
    --seconds) seconds="$2"; shift 2 ;;
    --window) window="$2"; shift 2 ;;
    --taps) taps=1; shift ;;
    --one-thread) one_thread=1; shift ;;
    --unfocused) unfocused=1; shift ;;
    --) shift; break ;;
    *) echo "Unknown option $1 (see the top of $0)" >&2; exit 2 ;;
  esac
done

repo="$(cd "$(dirname "$0")/.." && pwd)"
if [[ -z "$build" ]]; then
  build="$(mktemp -d /tmp/gullcrest-measure-build.XXXXXX)"
  dotnet build -c Release "$repo/src/Gullcrest.Desktop" -o "$build" >/dev/null
fi
[[ -x "$build/Gullcrest" ]] || { echo "No game in $build" >&2; exit 2; }

work="$(mktemp -d /tmp/gullcrest-measure.XXXXXX)"
trap 'rm -rf "$work"' EXIT
warm_up=8
export SECONDS_MEASURED="$seconds" WARM_UP="$warm_up" TAPS="$taps" UNFOCUSED="$unfocused" GAME="$build/Gullcrest" WORK="$work"
export WINDOW_SIZE="$window" LC_ALL=C
[[ "$one_thread" == 1 ]] && export LP_NUM_THREADS=0

# Everything that needs the display runs inside one xvfb-run.
xvfb-run -a -s "-screen 0 $((${window%x*} + 200))x$((${window#*x} + 200))x24" bash -c '
  set -euo pipefail
  "$GAME" --data-dir "$WORK/data" --window "$WINDOW_SIZE" --frame-stats 1 --quit-after $((WARM_UP + SECONDS_MEASURED + 2)) "$@" \
    >"$WORK/log" 2>&1 &
  game=$!
  sleep "$WARM_UP"
  if [[ "$UNFOCUSED" == 1 ]]; then
    # The focus goes to the root window, as when the player switches to another program.
    xdotool windowfocus "$(xwininfo -root | awk "/Window id:/ { print \$4 }")"
    sleep 1
  fi
  ticks() { awk "{ print \$14 + \$15 }" "/proc/$game/stat"; }
  start_ticks=$(ticks); start_time=$(date +%s.%N)
  if [[ "$TAPS" == 1 ]]; then
    win=$(xdotool search --name "^Gullcrest$" | head -1)
    width=${WINDOW_SIZE%x*}; height=${WINDOW_SIZE#*x}
    end=$(( $(date +%s) + SECONDS_MEASURED ))
    while [[ $(date +%s) -lt $end ]]; do
      # Held for a moment, as a finger does; a press and release read in one frame would not count as a tap.
      xdotool mousemove --window "$win" $((width / 2)) $((height * 2 / 5)) mousedown 1 sleep 0.03 mouseup 1
      sleep 0.2
    done
  else
    sleep "$SECONDS_MEASURED"
  fi
  end_ticks=$(ticks); end_time=$(date +%s.%N)
  echo "$start_ticks $end_ticks $start_time $end_time $(getconf CLK_TCK)" >"$WORK/cpu"
  wait "$game"
' -- "$@"

read -r start_ticks end_ticks start_time end_time hz <"$work/cpu"
# Frame figures from the one-second periods inside the measured window.
awk -v from="$warm_up" -v to="$((warm_up + seconds))" \
    -v cpu="$(echo "($end_ticks - $start_ticks) / $hz / ($end_time - $start_time) * 100" | bc -l)" '
  /Frames [0-9]+–[0-9]+ s:/ {
    split($0, head, /Frames |–| s:/); begin = head[2] + 0
    if (begin < from || begin >= to) next
    match($0, /: [0-9]+ in [0-9.]+ s/); split(substr($0, RSTART + 2, RLENGTH - 2), f, / in | s/)
    frames += f[1]; time += f[2]
    match($0, /longest [0-9.]+ ms/); split(substr($0, RSTART, RLENGTH), l, " ")
    if (l[2] + 0 > longest) longest = l[2] + 0
  }
  END {
    if (time == 0) { print "No frame figures in the log." > "/dev/stderr"; exit 1 }
    fps = frames / time
    printf "CPU %.1f %% of one core, %.1f frames per second, longest frame %.1f ms, %.2f CPU-ms per frame\n", cpu, fps, longest, cpu * 10 / fps
  }' "$work/log"
