#!/usr/bin/env bash
# Memory over the first LEVELS shipped levels (default 20) played in a row in one headless process (the Debug build:
# scripts are a development hook): each level's recorded solution, the level-complete screens skipped by the level
# system's payload up to level 9 and from level 10 on played through (their button home, the map, its play button:
# the map's return is what lets the player past an opened star gate), the notification permission dialog of level 3,
# the presentation of each new mechanic (levels 8, 11, 14, 17), the profile's greeting on the first home, the battle
# pass's join screen at 12 and the piggy bank's first break at 14 answered by name as a player does; the review prompt
# marked asked, the booster screens marked seen (their tutorials would use the booster and change the board the
# solution expects), interstitials off by their payload. Prints the resident memory each second, and in level 1 and
# after the last level the resident MiB by mapping and the live managed heap by type (bench/HeapWalk, which suspends
# the game while it walks), with the load average, and the resident memory as each level is won. WINDOW=1 plays in
# the window (on a virtual display where none is set) and first prints the `[startup]` lines of a start to home in
# it. Fails on the first solve step that ends without its level won, and when game-statistics.jsonl does not hold a
# `Level_Completed` event for every level. Everything goes into a folder of its own (removed at the end; KEEP=1
# keeps it).
#   bench/levels-memory.sh [LEVELS]
set -euo pipefail
cd "$(dirname "$0")/.."
levels=${1:-20}
skipped=10
. bench/common.sh
bench_folder levels-memory

dotnet build src/Tintora -c Debug -v q -nologo >/dev/null
dotnet build bench/HeapWalk -c Release -v q -nologo >/dev/null
game=src/Tintora/bin/Debug/net10.0/Tintora.dll
walk=bench/HeapWalk/bin/Release/net10.0/HeapWalk.dll

data="$out/data"
mkdir -p "$data/backend/remote-config"
echo "{ \"LevelToForceStartGame\": $skipped, \"LevelToForceTakeHome\": 1, \"LevelsToSkipLevelComplete\": $skipped }" > "$data/backend/remote-config/Level_System.json"
# The live events are off where their payload can say so: their screens open over home as each unlocks (the journey
# offer on the day and hour it begins). The battle pass's join screen comes up at level 12 all the same and is closed.
for topic in JourneyOffer_System PirateQuest_System; do
  echo '{ "IsEnabled": false }' > "$data/backend/remote-config/$topic.json"
done
# Interstitials are off by their payload too: they come on the wall clock (a minute after level 3, then every two or
# three), first behind the ad consent screen, then as an ad that counts down in real time over home or a board, so no
# step of a script can stand where one comes.
inter='{ "Interstitial": { "Eligibility": { "CanShow": false } } }'
echo "{ \"NonPayersAdConfigs\": $inter, \"PayersAdConfigs\": $inter }" > "$data/backend/remote-config/Ads_Configs_V2.json"
# The six booster screens' flags (keys as the preferences file stores them: UTF-16 text in base64).
entries=""
for key in InAppReviewShown BattlePassIsTutorialShown BoosterMagnetTutorialShown BoosterMagnetUnlockPopupShown BoosterPunchTutorialShown BoosterPunchUnlockPopupShown \
    BoosterTimeFreezeTutorialShown BoosterTimeFreezeUnlockPopupShown; do
  encoded=$(printf '%s' "$key" | iconv -f UTF-8 -t UTF-16LE | base64 -w0)
  entries="$entries${entries:+,}{\"key\":\"$encoded\",\"type\":\"int\",\"value\":1}"
done
echo "{\"format\":1,\"entries\":[$entries]}" > "$data/prefs.json"

# The levels whose board brings a mechanic no earlier level has, each presented before its board (8, 11, 14, 17…).
mechanics=$(grep -o '"MechanicType": "[A-Za-z]*"' content/Assets/Systems/MechanicUnlockSystem.json | cut -d'"' -f4)
seen=" "
presented=" "
for n in $(seq 1 "$levels"); do
  for kind in $mechanics; do
    if [[ "$seen" != *" $kind "* ]] && grep -q "\"$kind\"" "$(printf 'content/Levels/Main/level-%02d.json' "$n")"; then
      seen="$seen$kind "
      [ "$n" = 1 ] || presented="$presented$n "
    fi
  done
done

answer() { printf '{"until":"%s shown","frames":900},{"wait":30},{"tap":"%s/%s"},{"until":"%s hidden","frames":300},' "$1" "$1" "$2" "$1"; }
script="["
for n in $(seq 1 "$levels"); do
  if [ "$n" -gt "$skipped" ]; then
    script="$script"'{"until":"GameMenu shown","frames":900},'
    # The first time home opens the profile greets the player, then offers its name editor.
    [ "$n" != $((skipped + 1)) ] || script="$script$(answer ProfileUnlockPopupView CloseButton)$(answer ProfileEditPopupView CloseButton)"
    # At 12 the battle pass asks the player to join on every home until they do: joined, and its pass screen closed.
    [ "$n" != $((skipped + 2)) ] || script="$script$(answer BattlePassJoinView JoinButton)$(answer BattlePassView CloseButton)"
    # At 14 the piggy bank is ready to break for the first time and shows itself (its payload's switch does not
    # reach it): closed unbroken.
    [ "$n" != 14 ] || script="$script$(answer PiggyView CloseButton)"
    script="$script"'{"wait":60},{"tap":"GameMenu/PlayButton"},{"until":"GameplayView shown","frames":900},'
  fi
  [ "$n" != 3 ] || script="$script$(answer NotificationPermissionView DontAllowButton)"
  [[ "$presented" != *" $n "* ]] || script="$script$(answer MechanicsUnlock ClaimButton)"
  script="$script$(printf '{"solve":"content/Levels/Main/level-%02d.solution.json","frames":3600},' "$n")"
  [ "$n" -lt "$skipped" ] || script="$script$(answer LevelComplete NextButton)"
done
# Headless frames run unpaced: the last wait keeps the game up while it is measured.
echo "$script{\"wait\":5000000}]" > "$out/levels.script.json"
last_step=$(grep -o '{' "$out/levels.script.json" | wc -l)

# The first solve step that ended without winning the level its solution is for, if any: a solve plays its drags on
# whatever board is up, so a board of another level (the game put the player elsewhere) runs them out unwon.
unwon() {
  awk '/\[--script\] Solving level /{playing=$4; won=0}
       /\[BoardSystem\] Level [0-9]+ complete\./{if ($3 == playing) won=1}
       /\[--script\] Step [0-9]+ \(solve .*level-[0-9]+\.solution\.json\) over/{
         match($0, /level-[0-9]+\.solution/); want=substr($0, RSTART+6, RLENGTH-15)+0
         if (!won || playing+0 != want) {print "step " $3 " (level " want ") ended on level " playing (won ? ", won" : " unwon"); exit}
         won=0}' "$out/game.txt"
}

measure() {
  echo "== $1: resident $(awk '/VmRSS/{print int($2/1024)}' "/proc/$game_pid/status") MiB, load $(load)"
  awk '/^[0-9a-f]+-[0-9a-f]+ /{k=($6=="")?"anonymous":($6 ~ /\.dll$/)?"assemblies":($6 ~ /doublemapper|memfd/)?"compiled code (double-mapped)":($6 ~ /icu/)?"ICU":($6 ~ /coreclr|clrjit/)?"runtime and JIT":($6 ~ /^\[/)?$6:"other files"}
       /^Rss:/{t[k]+=$2} END{for(k in t) if(t[k]>=1024) printf "%s %d MiB; ", k, t[k]/1024; print ""}' "/proc/$game_pid/smaps"
  dotnet "$walk" "$game_pid" 25
}

mode=(--headless)
if [ "${WINDOW:-0}" = 1 ]; then
  mode=()
  bench_display
  # A first launch starts in level 1: the home figure's back end turns that start off, as bench/startup.sh does.
  mkdir -p "$out/home-data/backend/remote-config"
  echo '{ "LevelToForceStartGame": 0, "LevelsToSkipLevelComplete": 0 }' > "$out/home-data/backend/remote-config/Level_System.json"
  dotnet "$game" --quit-at-home --frames 3000 --data-dir "$out/home-data" 2>&1 | grep '^\[startup\]' | sed 's/^/home: /' || true
fi
echo "load at the start: $(load)"
dotnet "$game" "${mode[@]}" --verbose --data-dir "$data" --script "$out/levels.script.json" --frames 9000000 > "$out/game.txt" 2>&1 &
game_pid=$!
bench_pids+=("$game_pid")
seen_first=0
seen_won=0
while kill -0 "$game_pid" 2>/dev/null; do
  won=$(grep -c '\[BoardSystem\] Level [0-9]* complete\.' "$out/game.txt" || true)
  if [ "$won" != "$seen_won" ]; then
    seen_won=$won
    echo "won $won: resident $(awk '/VmRSS/{print int($2/1024)}' "/proc/$game_pid/status") MiB, load $(load)"
  fi
  echo "$(date +%T) resident $(awk '/VmRSS/{print int($2/1024)}' "/proc/$game_pid/status" 2>/dev/null) MiB, last won: $(grep -o 'Level [0-9]* complete' "$out/game.txt" | tail -1)"
  if [ "$seen_first" = 0 ] && grep -q 'Solving level 1 ' "$out/game.txt"; then
    seen_first=1
    measure "in level 1"
  fi
  if [ -n "$(unwon)" ]; then
    echo "a level was not won: $(unwon)" >&2
    exit 1
  fi
  if grep -q "Step $((last_step - 2)) (" "$out/game.txt"; then
    sleep 5
    measure "after level $levels"
    [ -z "$(unwon)" ] || { echo "a level was not won: $(unwon)" >&2; exit 1; }
    completed=$(grep -c '"Level_Completed"' "$data/game-statistics.jsonl" || true)
    echo "Level_Completed events in game-statistics.jsonl: $completed"
    [ "$completed" = "$levels" ] || { echo "$levels levels played, $completed recorded completed" >&2; exit 1; }
    exit 0
  fi
  grep -q '\[error\] \[--script\]' "$out/game.txt" && { grep '\[error\]' "$out/game.txt" >&2; exit 1; }
  sleep 1
done
echo "the game ended before the last level:" >&2
tail -20 "$out/game.txt" >&2
exit 1
