#!/usr/bin/env bash
# Plays the Release build in a real window. One case per call, on a display of its own:
#   xvfb-run -a -s '-screen 0 1280x1200x24' tests/window.sh opengl
set -euo pipefail
cd "$(dirname "$0")/.."
game=src/Marvoli.Desktop/bin/Release/net10.0/marvoli
tools=tools/Marvoli.Tools/bin/Release/net10.0/Marvoli.Tools.dll


fail() {
  echo "$*" >&2
  cat "$data/marvoli.log" >&2 2>/dev/null || true
  exit 1
}

eventually() {
  local deadline=$((SECONDS + 60))
  while [ $SECONDS -lt $deadline ]; do
    "${@:2}" && return
    sleep 0.1
  done
  fail "Timed out waiting for $1."
}

logged() { grep -qs "$1" "$data/marvoli.log"; }
window_manager_is_up() { xdotool get_num_desktops >/dev/null 2>&1; }
find_window() { window=$(xdotool search --onlyvisible --name '^Marvoli$' 2>/dev/null); }
shows_a_picture() { [ "$(import -window "$window" -format %k info:)" -gt 200 ]; }
is_saved() { [ -s "$data/Master.dat" ]; }
has_ended() { ! kill -0 "$pid" 2>/dev/null; }
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$pid/stat"; }

start() {
  window_manager_is_up || openbox >/dev/null 2>&1 &
  eventually "the window manager" window_manager_is_up
  # Job control keeps the shell from starting the game with Ctrl+C ignored.
  set -m
  "$game" --data-dir "$data" "$@" &
  pid=$!
  set +m
  eventually "the window" find_window
  eventually "a picture" shows_a_picture
}

ends_cleanly() {
  eventually "the game to end" has_ended
  wait "$pid" || fail "The game ended with status $?."
  logged "Going to the background" || fail "The background step did not run."
  ! logged " ERROR " || fail "The game logged an error."
}

# A refusal is one line on standard error. Unless the options are wrong or there is no display, the same line shows in a
# message box too, and the game ends when the player closes it.
refuses() {
  refusal "$@"
  [ -z "$box" ] || fail "A message box came up for '$1'."
}

refuses_in_a_box() {
  refusal "$@"
  [ -n "$box" ] || fail "No message box came up for '$1'."
}

refusal() {
  window_manager_is_up || openbox >/dev/null 2>&1 &
  eventually "the window manager" window_manager_is_up
  local said output refused found deadline=$((SECONDS + 60))
  said=$(mktemp)
  "${@:2}" >"$said" 2>&1 &
  refused=$!
  box=
  while kill -0 "$refused" 2>/dev/null; do
    [ $SECONDS -lt $deadline ] || fail "The refusal did not end: ${*:2}"
    if found=$(active_box); then
      box=$found
      xdotool windowactivate --sync "$box" key Return 2>/dev/null || true
      sleep 0.4
    fi
    sleep 0.1
  done
  wait "$refused" && fail "Expected a failure from: ${*:2}"
  output=$(<"$said")
  rm -f "$said"
  [[ $output == *"$1"* && $output != *$'\n'* ]] || fail "Expected one line about '$1', got: $output"
}

# The box takes the focus. It is named like the game's window, which it is not.
active_box() {
  local active
  active=$(xdotool getactivewindow 2>/dev/null) && [ "$active" != "${window:-}" ] &&
    [ "$(xdotool getwindowname "$active" 2>/dev/null)" = Marvoli ] && echo "$active"
}

click_and_close() {
  eventually "the first save" is_saved
  xdotool sleep 4 mousemove --window "$window" 270 600 click 1 sleep 0.5 click 5 key Escape
  xdotool windowsize --sync "$window" 900 700
  eventually "a picture after resizing" shows_a_picture
  xdotool key alt+F4
  ends_cleanly
}

test_opengl() {
  start --opengl
  logged "Drawing with OpenGL" || fail "OpenGL was not used."
  click_and_close
}

# Xvfb's OpenGL runs on the processor, where drawing in memory costs less; the log says which way and why.
test_software_opengl_draws_in_raster() {
  start
  logged "Drawing without OpenGL: OpenGL here is .* which draws on the processor" ||
    fail "The software renderer was used: $(grep -o 'Drawing.*' "$data/marvoli.log")"
  # A copy of the game asked which OpenGL there is, so the driver takes none of the game's own memory.
  ! grep -Eq 'swrast_dri|libgallium|libLLVM' "/proc/$pid/maps" || fail "The software driver was loaded into the game."
  click_and_close
}

# A machine with neither OpenGL nor sound still plays.
test_raster_fallback() {
  SDL_OPENGL_LIBRARY=absent SDL_EGL_LIBRARY=absent SDL_AUDIO_DRIVER=absent start
  logged "Drawing without OpenGL" || fail "The fallback was not used."
  logged "the game is silent" || fail "The missing audio device went unnoticed."
  click_and_close
}

test_minimised_then_terminated() {
  SDL_AUDIO_DRIVER=dummy start --raster
  eventually "the first save" is_saved
  xdotool windowminimize "$window"
  eventually "the background step" logged "Going to the background"
  eventually "the game to rest below 1% of a core" rests
  xdotool windowactivate "$window"
  eventually "the game to come back" logged "Coming back"
  kill -TERM "$pid"
  ends_cleanly
}

rests() {
  local before
  before=$(cpu_ticks)
  sleep 3
  [ $(($(cpu_ticks) - before)) -lt 3 ]
}

test_suspended_then_interrupted() {
  start --raster
  kill -STOP "$pid"
  sleep 6
  kill -CONT "$pid"
  eventually "the game to come back" logged "Coming back"
  kill -INT "$pid"
  ends_cleanly
}

# The refused link leaves one line in the log for each click that reaches the button.
test_forced_update_takes_one_click() {
  echo '{ "remoteConfig": "remote.json", "storePage": "file:///store" }' >"$data/settings.json"
  echo '{ "force_update_version": 1000000 }' >"$data/remote.json"
  start --raster
  eventually "the update button to answer" clicks_update
  sleep 1
  : >"$data/marvoli.log"
  eventually "the update button to answer again" clicks_update
  [ "$(grep -c file:///store "$data/marvoli.log")" = 1 ] || fail "One click did not count once."
  kill -TERM "$pid"
  ends_cleanly
  ! is_saved || fail "The game started although it is outdated."
}

clicks_update() {
  xdotool mousemove --window "$window" 297 638 click 1
  sleep 2
  logged file:///store
}

# KILLS=50 makes it a long run. The coin button is tapped all the while, so there is always something to save.
# A save is as old as the last write of Master.dat, the file that the next start loads; every start must load it.
test_killed_during_play() {
  dotnet "$tools" play --to-stage 3 --data-dir "$data" >/dev/null
  local round clicks age ages=()
  for round in $(seq "${KILLS:-3}"); do
    start --raster
    eventually "the coin to take taps" coin_takes_taps
    loads_the_save
    clicks=$((RANDOM % 70 + 1))
    xdotool click --repeat "$clicks" --delay 100 1 sleep "0.$((RANDOM % 10))"
    { kill -KILL "$pid" && wait "$pid"; } 2>/dev/null || true
    age=$(($(date +%s%3N) - $(stat -c %.3Y "$data/Master.dat" | tr -d .)))
    ages+=("$age")
    echo "kill $round after $clicks clicks: the save was $age ms old"
    [ "$age" -le 6000 ] || fail "The save was too old."
  done
  start --raster
  sleep 3
  loads_the_save
  kill -TERM "$pid"
  ends_cleanly
  printf '%s\n' "${ages[@]}" | sort -n | awk '{ age[NR] = $1 } END {
    printf "kills=%d oldest_ms=%d median_ms=%d\n", NR, age[NR], age[int((NR + 1) / 2)] }'
}

# The game moves a save that it cannot read aside, and says so in the log.
loads_the_save() {
  ! logged "cannot be read" || fail "A save did not load."
  ! compgen -G "$data/Master.dat.damaged*" >/dev/null || fail "A save was moved aside."
}

# Skips a tutorial and leaves a popup, if there is one. Those may save too, so only three saves in a row count.
coin_takes_taps() {
  xdotool mousemove --window "$window" 545 36 click 1 sleep 0.4 key Escape sleep 0.6 \
    mousemove --window "$window" 297 990 click 1 sleep 0.4
  saves_a_tap && saves_a_tap && saves_a_tap
}

saves_a_tap() {
  touch "$data/mark"
  xdotool click 1 sleep 1
  [ "$data/Master.dat" -nt "$data/mark" ]
}

# A player past the first tutorial: Escape closes what start-up showed, then asks, and OK ends the game.
test_escape_asks_before_quitting() {
  dotnet "$tools" play --to-stage 2 --data-dir "$data" >/dev/null
  start --raster
  local tries
  for tries in 1 2 3 4 5; do
    xdotool key --window "$window" Escape sleep 1.5 mousemove --window "$window" 396 616 click 1 sleep 2
    has_ended && break
  done
  ends_cleanly
}

# Escape takes away the newest thing first: the menu before the question, and nothing once the game is ending.
test_escape_closes_the_menu_before_asking() {
  dotnet "$tools" play --to-stage 2 --data-dir "$data" >/dev/null
  start --raster
  eventually "the first save" is_saved
  local tries
  for tries in 1 2 3 4; do
    xdotool key --window "$window" Escape sleep 1.5 mousemove --window "$window" 196 636 click 1 sleep 1
  done
  xdotool mousemove --window "$window" 556 36 click 1 sleep 1.5 key --window "$window" Escape sleep 1.5 \
    mousemove --window "$window" 396 630 click 1 sleep 2
  ! has_ended || fail "Escape asked to quit while the menu was open."
  xdotool key --window "$window" Escape sleep 1.5 mousemove --window "$window" 396 630 click 1 sleep 0.3 \
    key --window "$window" Escape sleep 0.4
  has_ended || undimmed || fail "Escape asked again while the game was ending."
  ends_cleanly
}

# The quit question dims the whole picture; the play field does not.
undimmed() { [ "$(import -window "$window" -format '%[fx:mean > 0.6 ? 1 : 0]' info:)" = 1 ]; }

test_published_folder_runs_from_anywhere() {
  dotnet publish src/Marvoli.Desktop --no-build -o "$data/published" >/dev/null
  game=$data/published/marvoli
  cd /
  start --raster
  eventually "the first save" is_saved
  kill -TERM "$pid"
  ends_cleanly
}

# Deleting the lock file, or the whole folder, does not let a second copy in while the first goes on saving there.
test_second_copy() {
  start --raster
  eventually "the first save" is_saved
  refuses_in_a_box "already running" "$game" --data-dir "$data"
  rm "$data/Marvoli.lock"
  refuses_in_a_box "already running" "$game" --data-dir "$data"
  rm -r "$data"
  refuses_in_a_box "already running" "$game" --data-dir "$data"
  kill -TERM "$pid"
  eventually "the game to end" has_ended
  wait "$pid" || fail "The game ended with status $?."
  is_saved || fail "The first copy did not save in the folder after it was deleted."
}

# The kit sheet, at half and at full size: the picture has to be sharp, and a tab has to answer a click.
test_kit_sheet() {
  sheet=("$tools" kit)
  start_sheet
  local size
  for size in 540x960 1080x1920; do
    xdotool windowsize --sync "$window" "${size%x*}" "${size#*x}"
    eventually "the sheet at $size" shows_a_picture
    sleep 1
    is_sharp "${size%x*}" "${size#*x}" || fail "The sheet is not sharp at $size."
    answers_a_tab "${size%x*}" || fail "The tab did not answer a click at $size."
  done
  changes "the list" 800x300+140+1150 xdotool mousemove --window "$window" 540 1300 click 5 ||
    fail "The list did not follow the wheel."
  changes "the name field" 400x80+560+1554 xdotool mousemove --window "$window" 740 1594 click 1 sleep 0.5 type Mina ||
    fail "The name field took no typing."
  xdotool key alt+F4
  eventually "the sheet to close" has_ended
  wait "$pid" || fail "The sheet ended with status $?."
  ! grep -q "^ERROR" "$data/sheet.log" || fail "The sheet logged an error: $(cat "$data/sheet.log")"
}

# The loop keeps to either frame rate. It is judged from its first frame to its last, against what was due: a frame is
# due one interval after the one before, or once its work is done when that took longer, and a wait that the machine
# ends late is the machine's. A busy machine lowers both figures, so only the loop can fail: by drawing faster than it
# was asked to, or slower than was due.
test_frame_rates() {
  local rate paced due
  for rate in 30 60; do
    sheet=("$tools" kit --draw raster --fps "$rate")
    start_sheet
    xdotool windowsize --sync "$window" 540 960
    sleep 5
    xdotool key alt+F4
    eventually "the sheet to close" has_ended
    wait "$pid"
    paced=$(grep -oP 'paced_fps=\K[\d.]+' "$data/sheet.log")
    due=$(grep -oP 'due_fps=\K[\d.]+' "$data/sheet.log")
    echo "asked for $rate, drew $paced frames a second, of $due that were due"
    awk -v paced="$paced" -v due="$due" -v rate="$rate" 'BEGIN { exit !(paced <= rate * 1.05 && paced >= due * 0.98) }' ||
      fail "Asked for $rate frames a second, drew $paced, of $due that were due."
  done
}

start_sheet() {
  window_manager_is_up || openbox >/dev/null 2>&1 &
  eventually "the window manager" window_manager_is_up
  dotnet "${sheet[@]}" >"$data/sheet.log" 2>&1 &
  pid=$!
  eventually "the window" find_window
  eventually "a picture" shows_a_picture
}

# The tabs sit at the same share of the sheet at every size; the middle one turns from purple to gold when chosen.
answers_a_tab() {
  local x=$(($1 / 2)) y=$(($1 * 497 / 540))
  xdotool mousemove --window "$window" "$x" "$y" click 1
  sleep 0.5
  [ "$(tab_colour "$x" "$y")" = gold ] && xdotool mousemove --window "$window" "$((x * 6 / 10))" "$y" click 1 &&
    sleep 0.5 && [ "$(tab_colour "$x" "$y")" = purple ]
}

# Whether an action changes a part of the window's picture.
changes() {
  local before
  before=$(import -window "$window" -crop "$2" -format %# info:)
  "${@:3}"
  sleep 1
  [ "$(import -window "$window" -crop "$2" -format %# info:)" != "$before" ]
}

# Looks beside the caption, at the tab's face.
tab_colour() {
  import -window "$window" -crop "1x1+$(($1 - $1 * 45 / 270))+$2" -format '%[fx:r>0.9 && b<0.5 ? 1 : 0]' info: |
    sed 's/1/gold/; s/0/purple/'
}

# Sharp is drawn as the screens tool draws the sheet at that size: scaling a smaller picture up blurs every edge, and
# that changes far more than the one spinning gear does.
is_sharp() {
  local width=$1 height=$2 differing
  dotnet "$tools" screens "$data/$width" --only Kit --scale "$(awk -v w="$width" 'BEGIN { print w / 1080 }')" >/dev/null
  import -window "$window" "$data/window.png"
  differing=$(compare -metric AE -fuzz 15% "$data/window.png" "$data/$width/Kit.png" null: 2>&1)
  echo "$width x $height: $differing of $((width * height)) pixels differ from the screens tool's picture"
  [ "$differing" -lt $((width * height / 100)) ]
}

# One changed byte in the save: the game sets it aside, plays on from the one before, says so, and writes a save that flatc
# reads.
test_damaged_save() {
  dotnet "$tools" play --to-stage 2 --data-dir "$data" >/dev/null
  start --raster
  sleep 2
  xdotool key alt+F4
  ends_cleanly
  [ -s "$data/Master.dat.previous" ] || fail "There is no previous save."
  local at byte
  at=$(($(stat -c %s "$data/Master.dat") / 2))
  byte=$(od -An -tu1 -j "$at" -N1 "$data/Master.dat")
  printf "\\$(printf %03o $((byte ^ 0x10)))" | dd of="$data/Master.dat" bs=1 seek="$at" conv=notrunc status=none
  start --raster
  eventually "the damaged save to be set aside" logged "kept as Master.dat.damaged-1"
  eventually "a new save" is_saved
  sleep 2
  import -window "$window" "${SHOTS:-$data}/damaged-save.png"
  flatc --json --strict-json --raw-binary -o "$data" src/Marvoli.Game/data/save/UserData.fbs -- "$data/Master.dat" 2>/dev/null
  grep -q '"stageidx": 2' "$data/Master.json" || fail "flatc did not read the save that the game wrote."
  xdotool key alt+F4
  ends_cleanly
}

# A pipe in the place of the save, and a link to a file outside in the place of its draft: the game starts at once on the
# save before, writes nothing outside, and saves. Next time a folder stands in the place of the save before.
test_files_that_are_none() {
  dotnet "$tools" play --to-stage 2 --data-dir "$data" >/dev/null
  mv "$data/Master.dat" "$data/Master.dat.previous"
  mkfifo "$data/Master.dat"
  echo "not the game's" >"$data/outside"
  ln -s "$data/outside" "$data/Master.dat.tmp"
  start --raster
  eventually "the pipe to be set aside" \
    logged "Master.dat cannot be read and is kept as Master.dat.damaged-1: Master.dat is a named pipe, not a file."
  eventually "a new save" is_saved
  [ "$(cat "$data/outside")" = "not the game's" ] || fail "The save was written through the link."
  kill -TERM "$pid"
  ends_cleanly
  rm "$data/Master.dat.previous"
  mkdir -p "$data/Master.dat.previous/inside"
  start --raster
  eventually "the folder to be set aside" \
    logged "Master.dat.previous is a folder, not a file, and is kept as Master.dat.previous.damaged-1"
  eventually "a save over the one before" test -f "$data/Master.dat.previous"
  kill -TERM "$pid"
  ends_cleanly
}

test_bad_input() {
  "$game" --help | grep -e --data-dir >/dev/null
  refuses "--bogus" "$game" --bogus
  refuses "--data-dir" "$game" --data-dir
  refuses_in_a_box "cannot be written" "$game" --data-dir /dev/null/marvoli
  refuses "display" env -u DISPLAY -u WAYLAND_DISPLAY "$game" --data-dir "$data"
  local latin1
  latin1="$data/$(printf 'sp\344ter')"
  mkdir "$latin1"
  refuses_in_a_box "is not valid UTF-8" "$game" --data-dir "$latin1"
  [ -z "$(find "$data" -name "*$(printf '\357\277\275')*")" ] || fail "A folder was made in place of one whose name is not UTF-8."
  rmdir "$latin1"
  rm -f "$data/Marvoli.lock"
  mkfifo "$data/Marvoli.lock"
  refuses_in_a_box "Marvoli.lock is a named pipe, not a file" "$game" --data-dir "$data"
  rm "$data/Marvoli.lock"
  echo '{ oops' >"$data/settings.json"
  refuses_in_a_box "settings.json" "$game" --data-dir "$data"
  rm "$data/settings.json"
  mkfifo "$data/settings.json"
  refuses_in_a_box "settings.json is a named pipe, not a file" "$game" --data-dir "$data"
}

if [ "$1" = --list ]; then
  compgen -A function test_ | sed 's/^test_//'
  exit
fi

data=$(mktemp -d)
trap '{ kill -KILL $(jobs -p) || true; wait; } 2>/dev/null; rm -rf "$data"' EXIT
"test_$1"
