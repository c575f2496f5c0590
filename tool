#!/usr/bin/env bash
# The project's tools, built in Release: ./tool gallery DIR [--language CODE] [--edition E]
set -euo pipefail
source "$(dirname "$0")/tools/shell/common.sh"

need_dotnet
TOOLS="$ROOT/artifacts/bin/Zandrovix.Tools/release/Zandrovix.Tools.dll"
if [[ ${1:-} == gallery ]]; then
    need_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
    ensure_display
fi
build_release "$ROOT/tools/Zandrovix.Tools.csproj" "$TOOLS"
dotnet "$TOOLS" "$@"
