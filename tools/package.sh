#!/usr/bin/env bash
# Makes the builds a player installs, in out/<rid>/: one self-contained executable (the .NET runtime,
# raylib and HarfBuzz inside), the fonts beside it and, for Linux, the .desktop entry, the AppStream
# metadata and the icon. Usage: tools/package.sh [linux-x64] [win-x64]   (default: both)
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
if ((${#rids[@]} == 0)); then rids=(linux-x64 win-x64); fi
for rid in "${rids[@]}"; do
  rm -rf "out/$rid"
  dotnet publish src/Quibbo.Desktop -p:PublishProfile="$rid" -nologo -v:q
  rm -f "out/$rid"/*.pdb
  if [[ "$rid" == linux-* ]]; then
    install -D -m 644 packaging/quibbo.desktop "out/$rid/share/applications/quibbo.desktop"
    install -D -m 644 packaging/io.quibbo.Quibbo.metainfo.xml "out/$rid/share/metainfo/io.quibbo.Quibbo.metainfo.xml"
    install -D -m 644 packaging/quibbo.png "out/$rid/share/icons/hicolor/256x256/apps/quibbo.png"
  fi
  echo "tools/package.sh: out/$rid ($(du -sh "out/$rid" | cut -f1))"
done
