# The steps that the checks of .ci/window are made of. They wait on what a program reports, never on the clock.
# They use $game and $playtest, and the running check's data folder $data and output file $out.

# Only a hung program takes this long, even on a busy machine.
patience=120

fail() {
  echo "$*"
  exit 1
}

# The display is asked to go, so that it tidies up its socket; the rest may be hung.
end_jobs() {
  local job
  for job in $(jobs -pr); do
    if [ "$job" = "$xvfb" ]; then kill "$job"; else kill -KILL "$job"; fi
  done
  wait
} 2>/dev/null

# Runs the checks named, or else every one, each in a display of its own, and fails if any fails. A check's data folder is
# the one that `data_of` names.
run_checks() {
  local name status=0
  for name in ${*:-$(compgen -A function check_ | cut -d_ -f2-)}; do
    data=$(data_of "$name") out=$scratch/$name.out
    if (trap end_jobs EXIT; open_display; "check_$name"); then
      echo "ok      ${name//_/ }"
    else
      echo "FAILED  ${name//_/ }"
      tail -n 20 "$out" "$data/game.log" 2>/dev/null
      status=1
    fi
  done
  return $status
}

data_of() {
  echo "$scratch/$1"
}

has_focus() {
  [ "$(xdotool getactivewindow)" = "$window" ]
}

# Repeats a command until it succeeds.
eventually() {
  local deadline=$((SECONDS + patience))
  until "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "waited in vain for: $*"
    sleep 0.05
  done
}

# Gives the check a display of its own, and so its own pointer and keyboard.
open_display() {
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$data.display" 2>/dev/null &
  xvfb=$!
  eventually test -s "$data.display"
  export DISPLAY=:$(<"$data.display")
}

# Starts a program from another working folder and waits for its window. Sets $pid and $window.
launch() {
  (cd / && exec "$@") >"$out" 2>&1 &
  pid=$!
  eventually has_window
  xdotool windowfocus "$window"
}

has_window() {
  window=$(xdotool search --onlyvisible --limit 1 --pid $pid)
}

launch_game() {
  rm -f "$data/game.log"
  launch "$game" --data-dir "$data" --seed 1 "$@"
}

# Sends a signal and expects an orderly end.
quit_by() {
  kill "-$1" $pid
  wait $pid || fail "exit code $? after SIG$1"
}

crash() {
  kill -KILL $pid || fail "the game had ended by itself"
  wait $pid
} 2>/dev/null

# Presses and releases at a pixel "x,y" of the window, with no time between.
click() {
  xdotool mousemove --window "$window" "${1%,*}" "${1#*,}" mousedown 1 mouseup 1
}

# Clicks some pixels in turn, over and over, until a command succeeds.
click_until() {
  local point deadline=$((SECONDS + patience))
  while ((SECONDS < deadline)); do
    for point in $1; do
      "${@:2}" && return
      click "$point"
      sleep 0.4
    done
  done
  fail "clicked $1 in vain for: ${*:2}"
}

# Keeps a picture of the window, once it has had time to settle, when $PICTURES names a folder. Needs ImageMagick.
picture() {
  [ -z "${PICTURES:-}" ] || { sleep 2.5 && import -window "$window" "$PICTURES/$1.png"; }
}

logged() {
  grep -qsF "$1" "$data/game.log"
}

log_is_clean() {
  ! grep -E "Exception:|Unable to (draw|read|save)|backup" "$data/game.log" || fail "errors in the log"
}

# Whether the game has sent an analytics event at least so many times.
sent() {
  (($(grep -cs "\"$1\"" "$data/analytics.jsonl") + 0 >= $2))
}

# Sets $battles, $soft, $hard and $rating from the saved profile.
read_profile() {
  local report name
  report=$("$playtest" profile --data-dir "$data" "$@") || fail "the profile cannot be read"
  for name in battles soft hard rating; do
    [[ $report =~ \"$name\":(-?[0-9]+) ]] || fail "no $name in $report"
    printf -v $name %s "${BASH_REMATCH[1]}"
  done
}

# Sets $seconds, $sounding, $start, $peak, $rms, $quietest and $loud from a raw recording, and $music_difference when
# asked to compare it with music; the levels are in dBFS.
listen() {
  local report name
  report=$("$playtest" listen --file "$@" 2>&1) || fail "the recording cannot be measured: $report"
  unset music_difference
  for name in seconds sounding start peak rms quietest loud music_difference; do
    if [[ $report =~ \"$name\":(-?[0-9.]+) ]]; then
      printf -v $name %s "${BASH_REMATCH[1]}"
    elif [ $name != music_difference ]; then
      fail "no $name in $report"
    fi
  done
}

# Whether one number is below another; they may have decimals.
below() {
  awk "BEGIN { exit !($1 < $2) }"
}

last_printed_is() {
  [ "$(tail -1 "$out")" = "$1" ]
}

prints() {
  eventually last_printed_is "$1"
}

# Expects a command to fail with one line that holds a text.
refuses() {
  local said
  said=$(timeout $patience "${@:2}" 2>&1) && fail "it ran: ${*:2}"
  [[ $said == *"$1"* && $said != *$'\n'* ]] || fail "expected one line with \"$1\", got: $said"
}

# Expects a command to refuse as `refuses` does, but in a message box too, as the player sees it when no script has asked
# for none. Takes a picture of the box, named by $1, and closes it as the player would, by its button.
refuses_in_a_box() {
  local said=$data.said
  (cd / && exec env -u KESTREL_NO_MESSAGE_BOX "${@:3}") >"$said" 2>&1 &
  local refused=$! deadline=$((SECONDS + patience))
  eventually has_box
  [ -z "${PICTURES:-}" ] || { sleep 1 && import -window "$box" "$PICTURES/$1.png"; }
  # Its only button, the one to close it, lies at the foot of the box in the middle.
  until ! kill -0 $refused 2>/dev/null; do
    eval "$(xdotool getwindowgeometry --shell "$box" 2>/dev/null)"
    xdotool mousemove --window "$box" $((WIDTH / 2)) $((HEIGHT - 22)) click 1 2>/dev/null
    sleep 0.5
    ((SECONDS < deadline)) || fail "the box stays"
  done
  wait $refused && fail "it ran: ${*:3}"
  local line
  line=$(<"$said")
  [[ $line == *"$2"* && $line != *$'\n'* ]] || fail "expected one line with \"$2\", got: $line"
}

# A visible window with the game's title that is not the game's own. Sets $box. A search by name misses a box whose title
# is only in UTF-8, so each window is asked.
has_box() {
  local each
  for each in $(xdotool search --maxdepth 2 --onlyvisible "" 2>/dev/null); do
    [ "$each" != "${window:-}" ] && [ "$(xdotool getwindowname "$each")" = "Kestrel Holdfast" ] && box=$each && return
  done
  return 1
}

# From a new player's first battle in a window of 640x360, leaves it from the menu, sits through the advertisement that
# follows and enters the lobby. The pictures that it takes are named after $1.
leave_the_first_battle_for_the_lobby() {
  local menu=612,28 leave=320,256 home=320,318 end_advert=320,318
  click_until "$menu $leave" sent combat_end 1
  picture "${1:-}end-screen"
  click_until $home logged "inter_combat_end"
  picture "${1:-}advert"
  click_until $end_advert logged "Entered the scene Lobby"
}

# When the supply box's opening began, in seconds of the Unix epoch, as saved.
supply_started() {
  local report
  report=$("$playtest" profile --data-dir "$data") && [[ $report =~ \"supply_started\":(-?[0-9]+) ]] &&
    echo "${BASH_REMATCH[1]}"
}

# Whether the supply box has begun again since $last, which it then becomes.
supply_restarted() {
  local started
  started=$(supply_started) && [ "$started" != "$last" ] && last=$started
}
