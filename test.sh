#!/usr/bin/env bash
# Installs what is missing, checks the formatting and runs every test. Arguments go to "dotnet test", as in
#   ./test.sh --filter Particle
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

set_up "${play_needs[@]}" "${test_needs[@]}"
dotnet build Kavo.slnx --configuration Release
dotnet format Kavo.slnx --no-restore --verify-no-changes
dotnet test Kavo.slnx --configuration Release --no-build "$@"
