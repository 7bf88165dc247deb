# What ./run, ./test and ./playtest have in common. Source it; it defines functions and runs nothing.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(
  libx11-6 libglx0 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxi6 libxinerama1 libxrandr2 libxrender1
  libasound2 libfontconfig1 fonts-dejavu-core fonts-ebgaramond fonts-noto-cjk
)
test_packages=(xvfb xdotool)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs those of the named Debian packages that are missing. Other systems look after themselves.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=()
  # A renamed package lists its old name under Provides.
  installed=" $(dpkg-query -W -f '${db:Status-Status} ${Package} ${Provides}\n' | grep '^installed' | tr ',\n' '  ')"
  for package in "$@"; do
    [[ $installed == *" $package "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local advice="System packages are missing. Run: sudo apt-get update && sudo apt-get install -y ${missing[*]}"
  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  if [ "$(id -u)" -ne 0 ]; then
    sudo -n true 2>/dev/null || fail "$advice"
    as_root=(sudo -n "${as_root[@]}")
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null || fail "$advice"
}

need_dotnet() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is missing: https://dotnet.microsoft.com/download"
}

# build PROJECT: builds a project folder or the solution, unless nothing has changed since it was last built here.
build() {
  need_dotnet
  local stamp="$root/artifacts/built/${1##*/}" log
  local inputs=("$root"/{src,tests,content,Directory.*,Orvalis.slnx})
  if [ -f "$stamp" ] && [ -d "$root/artifacts/bin" ] &&
    [ -z "$(find "${inputs[@]}" -newer "$stamp" -print -quit 2>/dev/null)" ]; then
    return 0
  fi
  mkdir -p "${stamp%/*}"
  touch "$stamp.started"
  log=$(dotnet build "$root/$1" -c Release -v q 2>&1) || fail "$log"
  mv "$stamp.started" "$stamp"
}

program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}
