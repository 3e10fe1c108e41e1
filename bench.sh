#!/usr/bin/env bash
# Measures the game and prints one "name value" line a figure. Name groups to run only those, as in
#   ./bench.sh search
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

# The window figures need an X server of their own.
set_up "${play_needs[@]}" "${test_needs[@]}" >&2
dotnet build benchmarks --configuration Release >&2
exec dotnet artifacts/bin/Kavo.Benchmarks/release/Kavo.Benchmarks.dll "$@"
