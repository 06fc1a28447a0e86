#!/usr/bin/env bash
# The release as a player gets it: ./package builds the tarball, which is unpacked in a folder
# of its own and started from yet another one; ./package --install puts it into a temporary
# HOME (never the real one). Prints one line "package: ok" or what failed; exit 1 on a failure.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
fail() { echo "package: FAILED: $*"; exit 1; }

# --quick: the same release without its ahead-of-time code, which would triple the build's time.
"$root/package" --quick --out "$tmp/dist" >"$tmp/package.log" 2>&1 || { cat "$tmp/package.log"; fail "./package exited non-zero"; }
tarball="$(ls "$tmp/dist"/difframa-*-linux-x64.tar.gz 2>/dev/null | head -n1)"
[ -n "$tarball" ] || fail "no tarball in the output folder"
listing="$(tar -tzf "$tarball")"
grep -q '\.pdb$' <<<"$listing" && fail "debug files in the tarball"
for f in lib/difframa/Difframa lib/difframa/libraylib.so bin/difframa share/applications/difframa.desktop; do
    grep -q "/$f\$" <<<"$listing" || fail "the tarball lacks $f"
done
for s in 16 32 48 64 128 256 512; do
    grep -q "/share/icons/hicolor/${s}x${s}/apps/difframa.png\$" <<<"$listing" || fail "the tarball lacks the ${s}px icon"
done

mkdir -p "$tmp/unpacked" "$tmp/elsewhere"
tar -C "$tmp/unpacked" -xzf "$tarball"
game="$(ls -d "$tmp/unpacked"/difframa-*/bin/difframa)"
# Started from another folder, the game must find everything it needs by itself.
(cd "$tmp/elsewhere" && "$game" --headless --frames 5 --data-dir "$tmp/data" >"$tmp/run.log" 2>&1) \
    || { tail -n 20 "$tmp/run.log"; fail "the unpacked game did not run headless"; }
grep -q "Difframa" "$tmp/data/Player.log" || fail "the unpacked game wrote no log"
if [ -n "${DISPLAY:-}" ]; then
    # A window loads Raylib's library from beside the executable and draws the texts with the fonts.
    (cd "$tmp/elsewhere" && "$game" --frames 5 --windowed 320x240 --hidden --data-dir "$tmp/data-window" \
        --screenshot "$tmp/shot.png" >"$tmp/window.log" 2>&1) || { tail -n 20 "$tmp/window.log"; fail "the unpacked game did not open its window"; }
    [ -s "$tmp/shot.png" ] || fail "the unpacked game drew nothing"
fi

mkdir -p "$tmp/home"
HOME="$tmp/home" "$root/package" --install --from "$tarball" >"$tmp/install.log" 2>&1 || { cat "$tmp/install.log"; fail "--install exited non-zero"; }
local_="$tmp/home/.local"
[ -x "$local_/bin/difframa" ] || fail "--install left no ~/.local/bin/difframa"
grep -qx "Exec=$local_/bin/difframa" "$local_/share/applications/difframa.desktop" || fail "the installed menu entry does not start the installed game"
grep -qx "Icon=difframa" "$local_/share/applications/difframa.desktop" || fail "the installed menu entry has no icon"
[ -s "$local_/share/icons/hicolor/256x256/apps/difframa.png" ] || fail "--install left no icon"
(cd "$tmp/elsewhere" && "$local_/bin/difframa" --headless --frames 5 --data-dir "$tmp/data-installed" >"$tmp/installed.log" 2>&1) \
    || { tail -n 20 "$tmp/installed.log"; fail "the installed game did not run"; }
HOME="$tmp/home" "$root/package" --uninstall >/dev/null 2>&1 || fail "--uninstall exited non-zero"
left="$(find "$local_" -name 'difframa*' -o -name 'Difframa')"
[ -z "$left" ] || fail "--uninstall left $left"
echo "package: ok ($(du -h "$tarball" | cut -f1) tarball)"
