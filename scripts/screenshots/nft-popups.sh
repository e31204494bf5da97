#!/bin/sh
# Pictures of the NFT popups and four frames of the tutor box's opening reel, in English and Thai, from the real
# window under a virtual display. Each language gets a fresh server data folder, so the box opened is always there.
# Usage: scripts/screenshots/nft-popups.sh [OUTPUT_DIR]   (default /tmp/nftpopups-shots; needs xvfb-run)
set -eu
out=$(mkdir -p "${1:-/tmp/nftpopups-shots}" && cd "${1:-/tmp/nftpopups-shots}" && pwd)
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
dotnet build "$repo/src/Pathway.Desktop" -c Release -v q -nologo
for lang in en th; do
    rm -rf "$out/server-$lang" "$out/data-$lang" "$out/$lang"
    mkdir -p "$out/$lang"
    # Preferences of their own too (XDG_DATA_HOME), so a setting of the user's own (reduced motion) changes nothing here.
    (cd "$out/$lang" && XDG_DATA_HOME="$out/data-$lang" xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --no-build -c Release --project "$repo/src/Pathway.Desktop" -- \
        --user collector --language "$lang" --server-data "$out/server-$lang" --script "$here/nft-popups.script")
    echo "$lang: $(ls "$out/$lang" | wc -l) pictures in $out/$lang"
done
