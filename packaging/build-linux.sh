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
archive="out/gullcrest-${version%%+*}-$runtime.tar.gz"
rm -f "$archive"
tar -C out -czf "$archive" "gullcrest-$runtime"

bytes=$(stat -c %s "$archive")
echo "Built $folder ($(du -sh "$folder" | cut -f1)) and $archive ($((bytes / 1024 / 1024)) MB), version $version."
if (( bytes > max_megabytes * 1024 * 1024 )); then
  echo "The archive is larger than $max_megabytes MB; check what the publish step added." >&2
  exit 1
fi
