#!/usr/bin/env bash
# Installs what is missing, checks the formatting and runs every test. Arguments go to "dotnet test", as in
#   ./test.sh --filter Particle
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

set_up "${play_needs[@]}" "${test_needs[@]}"
dotnet build Kavo.slnx --configuration Release
dotnet format Kavo.slnx --no-restore --verify-no-changes

# A played game has the process to itself, so the play tests run one after another in a process. They are dealt out by
# class to four processes, beside those of the other projects; the classes that no list names go to the last one. The
# lists share out the time that the classes took (a "trx" logger gives it), so that the four end at about the same time.
play_lists=(
    "SaveKillTests MonkeyTests ReenterTests"
    "ItemTests SaveTests SurvivorTests SharingTests"
    "DamagedFileTests GuideTests AirDropTests ZoneTests RollCallTests"
)

filter='' options=()
while (($#)); do
    case $1 in
        --filter) filter=$2 && shift ;;
        --filter=*) filter=${1#*=} ;;
        *) options+=("$1") ;;
    esac
    shift
done

# Each run is a job of its own, so that stopping this script stops the processes that the run started too.
set -m
logs=$(mktemp -d)
pids=()
trap 'for pid in $(jobs -pr); do kill -- -"$pid" || true; done; rm -rf "$logs"' EXIT

# run_tests PROJECT [CONDITION]: runs, in the background, those tests of the project that the condition and the
# caller's filter both pick, and keeps what it prints until the end. A job that read the terminal would be stopped.
run_tests() {
    local condition=${2:-}
    [[ -n $filter ]] && condition="($filter)${condition:+&($condition)}"
    dotnet test "$1" --configuration Release --no-build ${condition:+--filter "$condition"} "${options[@]}" \
        </dev/null >"$logs/${#pids[@]}" 2>&1 &
    pids+=($!)
}

for project in tests/*/*.csproj; do
    [[ $project == tests/play/* ]] || run_tests "$project"
done
rest=()
for list in "${play_lists[@]}"; do
    classes=()
    for class in $list; do
        classes+=("FullyQualifiedName~Kavo.Play.Tests.$class.")
        rest+=("FullyQualifiedName!~Kavo.Play.Tests.$class.")
    done
    run_tests tests/play "$(IFS='|' && echo "${classes[*]}")"
done
run_tests tests/play "$(IFS='&' && echo "${rest[*]}")"

# In the order of starting, so that each project's output stays whole.
failed=0
for i in "${!pids[@]}"; do
    wait "${pids[i]}" || failed=1
    cat "$logs/$i"
done
exit "$failed"
