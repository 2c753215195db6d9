# Shared by ./run, ./test and ./dev.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

command -v dotnet >/dev/null || { echo "Lanternfall needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2; exit 1; }

font_packages=(libfontconfig1 fonts-nanum)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1)

# Installs the Debian packages that are missing. Where it cannot, it names them and lets the program try anyway.
need() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v dpkg-query >/dev/null; then
    echo "If this fails to start, install your system's equivalent of: $*" >&2
    return 0
  fi
  local missing=() package as_root=() installed
  installed=" $({ dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true; } | sed -n 's/^installed //p' | tr '\n' ' ')"
  for package in "$@"; do
    [[ "$installed" == *" $package "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  { "${as_root[@]}" apt-get update -qq && "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >&2 </dev/null ||
    echo "Please install: ${missing[*]}" >&2
}

# Builds a project or the solution, content included; silent unless it fails. A build that succeeded leaves a stamp, and with no
# source, content or build file newer than the stamp there is nothing to build, which is cheaper to tell than the build's own check.
build() {
  local log stamp="$root/artifacts/built/${1//\//-}"
  if [ -f "$stamp" ] && [ -z "$(find "$root/src" "$root/content" "$root/tests" "$root"/Directory.*.props "$root"/*.slnx \
    "$root"/global.json -newer "$stamp" -print -quit 2>/dev/null)" ]; then
    return 0
  fi
  mkdir -p "$root/artifacts/built"
  touch "$stamp.new"
  log="$(dotnet build "$root/$1" -c Release -v q 2>&1 </dev/null)" || { rm -f "$stamp.new"; awk '!seen[$0]++' <<<"$log" >&2; exit 1; }
  mv "$stamp.new" "$stamp"
}

# The path of a project's built program.
program() {
  ls -t "$root/artifacts/bin/$1"/release_*/"$1.dll" | head -n 1
}
