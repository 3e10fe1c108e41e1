#!/usr/bin/env bash
# Installs what is missing, builds the game, bakes its content and plays.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

set_up "${play_needs[@]}"
dotnet build src/desktop --configuration Release
exec dotnet artifacts/bin/Kavo.Desktop/release/Kavo.dll
