#!/usr/bin/env bash
# The project's tools, built in Release: ./tool gallery DIR [--language CODE] [--edition E], ./tool bench,
# ./tool soak [--minutes N] [--seed S] [--edition E], ./tool views DIR, ./tool economy
set -euo pipefail
source "$(dirname "$0")/tools/shell/common.sh"

need_dotnet
TOOLS="$ROOT/artifacts/bin/Zandrovix.Tools/release/Zandrovix.Tools.dll"
if [[ ${1:-} == gallery || ${1:-} == bench || ${1:-} == views ]]; then
    need_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
    ensure_display
fi
# The bench's window figures are taken on the software rasteriser, the same on every machine with or without a GPU.
[[ ${1:-} == bench || ${1:-} == views ]] && export LIBGL_ALWAYS_SOFTWARE=1
build_release "$ROOT/tools/Zandrovix.Tools.csproj" "$TOOLS"
dotnet "$TOOLS" "$@"
