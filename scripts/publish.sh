#!/usr/bin/env bash
# Publishes a project precompiled (ReadyToRun) for this machine, so its methods need no JIT at start:
# by default the launcher, into src/Kestrova.Launcher/bin/Release/published/, which ./run starts.
# usage: scripts/publish.sh [PROJECT-FOLDER]   (the output goes to PROJECT-FOLDER/bin/Release/published/)
set -euo pipefail
cd "$(dirname "$0")/.."
project=${1:-src/Kestrova.Launcher}
dotnet publish "$project" -c Release --use-current-runtime --no-self-contained -p:PublishReadyToRun=true \
  -o "$project/bin/Release/published" -nologo -v quiet
