#!/usr/bin/env bash
# Runs every test: the headless unit tests, then the window tests under a virtual display.
set -euo pipefail
cd "$(dirname "$0")"
dotnet test tests/SushiFocus.Engine.Tests --nologo
dotnet test tests/SushiFocus.Game.Tests --nologo
if [ -n "${DISPLAY:-}" ]; then
  dotnet test tests/SushiFocus.Window.Tests --nologo
else
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/SushiFocus.Window.Tests --nologo
fi
