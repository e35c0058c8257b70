#!/usr/bin/env bash
# Builds the Linux release: out/gullcrest-linux-x64, a folder that plays without .NET installed, and a .tar.gz of it.
# Needs the .NET 10 SDK; the player needs neither it nor this repository.
set -euo pipefail
cd "$(dirname "$0")/.."

runtime=linux-x64
folder="out/gullcrest-$runtime"
# The archive is about 37 MB; a jump past this means something unintended came along.
max_megabytes=45

rm -rf "$folder"
dotnet publish src/Gullcrest.Desktop -p:PublishProfile="$runtime" --nologo -v quiet
dotnet run --project tools/Gullcrest.IconExport -- content "$folder/icons" >/dev/null
cp packaging/gullcrest.desktop packaging/install-local.sh "$folder/"

# Asking the built program for its version also proves it starts on its own runtime.
version="$("$folder/Gullcrest" --version | awk '{ print $2 }')"

# A short game on a virtual display catches what trimming might have cut: any error in the log fails the build.
if command -v xvfb-run >/dev/null; then
  trial="$(mktemp -d)"
  trap 'rm -rf "$trial"' EXIT
  xvfb-run -a -s "-screen 0 1280x1024x24" "$folder/Gullcrest" --data-dir "$trial" --quit-after 6 >/dev/null 2>&1 \
    || { echo "The built game did not run cleanly; its log is below." >&2; cat "$trial"/logs/run-*.log >&2; exit 1; }
  if grep -q "\[Error\]" "$trial"/logs/run-*.log; then
    echo "The built game logged errors:" >&2
    grep "\[Error\]" "$trial"/logs/run-*.log >&2
    exit 1
  fi
else
  echo "No xvfb-run here, so the built game was not tried; install xvfb to have it played for a few seconds." >&2
fi
archive="out/gullcrest-${version%%+*}-$runtime.tar.gz"
rm -f "$archive"
tar -C out -czf "$archive" "gullcrest-$runtime"

bytes=$(stat -c %s "$archive")
echo "Built $folder ($(du -sh "$folder" | cut -f1)) and $archive ($((bytes / 1024 / 1024)) MB), version $version."
if (( bytes > max_megabytes * 1024 * 1024 )); then
  echo "The archive is larger than $max_megabytes MB; check what the publish step added." >&2
  exit 1
fi
