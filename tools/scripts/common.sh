# Shared by play, test and playtest.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

text_packages=(fonts-noto-core fonts-noto-cjk libfontconfig1)
window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2)
virtual_display_packages=(xvfb xauth)

has_display() {
  [ "$(uname)" != Linux ] || [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]
}

# Installs those of the named Debian packages that are missing. Other systems bring their own fonts and graphics.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() sudo=
  installed=$(dpkg-query -W -f '${db:Status-Abbrev}${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qx "ii $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing missing Debian packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=sudo
  { $sudo apt-get update -qq && $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } </dev/null >/dev/null
}

# Builds a project in Release if any source is newer than its last build. Says nothing unless the build fails.
build_if_stale() {
  local project=$1 log stamp
  stamp="$root/artifacts/$(basename "$1").built"
  command -v dotnet >/dev/null || { echo "Whirlway needs the .NET 10 SDK: dotnet was not found." >&2; exit 1; }
  if [ ! -e "$stamp" ] || [ -n "$(find "$root/src" "$root/tools" "$root"/*.props -newer "$stamp" -print -quit)" ]; then
    mkdir -p "$root/artifacts"
    touch "$stamp.next"
    log=$(dotnet build "$root/$project" -c Release -v quiet </dev/null 2>&1) || { sort -u <<<"$log" >&2; exit 1; }
    mv "$stamp.next" "$stamp"
  fi
}

# Runs a command on a virtual display of its own.
on_virtual_display() {
  local number status=0 pipe
  pipe=$(mktemp -u)
  mkfifo "$pipe"
  Xvfb -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp 3>"$pipe" >/dev/null 2>&1 &
  local server=$!
  read -r number <"$pipe"
  rm "$pipe"
  DISPLAY=":$number" "$@" || status=$?
  kill "$server"
  return "$status"
}
