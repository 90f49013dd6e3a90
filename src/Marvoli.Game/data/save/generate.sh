#!/bin/sh
# Regenerates UserData.g.cs from UserData.fbs. Needs flatc (Debian: flatbuffers-compiler).
set -eu
cd "$(dirname "$0")"
out=$(mktemp -d)
trap 'rm -r "$out"' EXIT

flatc --csharp --gen-onefile --gen-object-api --no-warnings -o "$out" UserData.fbs

# The runtime package is newer than the compiler: it has another namespace and another version check.
sed -e 's/global::FlatBuffers/global::Google.FlatBuffers/' \
    -e 's/FLATBUFFERS_[0-9_]*()/FLATBUFFERS_25_2_10()/' "$out"/*.cs > UserData.g.cs
