#!/usr/bin/env bash
# Publishes the launcher precompiled (ReadyToRun) for this machine, into src/Kestrova.Launcher/bin/Release/published/:
# what ./run starts, and what benchmarks/frames times. The methods then need no JIT at start.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet publish src/Kestrova.Launcher -c Release --use-current-runtime --no-self-contained -p:PublishReadyToRun=true \
  -o src/Kestrova.Launcher/bin/Release/published -nologo -v quiet
