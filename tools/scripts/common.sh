# Shared by play, test and playtest.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

text_packages=(fonts-noto-core fonts-noto-ui-core fonts-noto-cjk libfontconfig1)
window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2)
virtual_display_packages=(xvfb xauth)
window_check_packages=(xdotool x11-utils openbox gcc)
wine_packages=(wine64 unzip)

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

# The game's version, as the build gives it.
game_version() {
  dotnet msbuild "$root/src/Whirlway.Desktop" -getProperty:Version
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

# Sets play_button and craft_button: where the title's play button and the main scene's craft button lie, in pixels of a
# 540x960 window.
find_title_to_craft_buttons() {
  local pixels=(awk '{ printf "%d %d", $1 / 2, $2 / 2 }')
  play_button=$(printf 'wait 20\nwhere GoGameScene\n' | "$root/playtest" | "${pixels[@]}")
  craft_button=$(printf 'open GameScene\nwhere BoomerangCreateButton\n' | "$root/playtest" | "${pixels[@]}")
}

# Prints the game's window once it shows, waiting up to some seconds while the process that opens it runs.
# Prints nothing if none came.
await_window() {
  local process=$1 end=$((SECONDS + $2)) window
  while [ "$SECONDS" -lt "$end" ] && kill -0 "$process" 2>/dev/null; do
    # A search fails now and then when another window closes during it.
    window=$(xdotool search --onlyvisible --name '^Whirlway$' 2>/dev/null | head -n 1) || true
    [ -z "$window" ] || { echo "$window"; return; }
    sleep 0.5
  done
}

# Clicks a window from the title to the craft button, over and over, for some seconds.
click_title_to_craft() {
  local window=$1 end=$((SECONDS + $2))
  while [ "$SECONDS" -lt "$end" ]; do
    # shellcheck disable=SC2086 # each is two words, x and y
    xdotool mousemove --window "$window" $play_button click 1 sleep 0.2 mousemove --window "$window" $craft_button click 1 sleep 0.2
  done
}

# Lists the program's own files in a published folder with their sizes and SHA-256 hashes, which the game checks at each start:
# the libraries of the game and of its packages, managed and native, as its dependency file names them, less the symbols of the
# native ones, which a release leaves out. The runtime's own files run before any of the game's code, and are not listed.
write_program_files() {
  local folder=$1 deps
  deps=$(echo "$folder"/*.deps.json)
  [ -f "$deps" ] || { echo "$folder holds no dependency file." >&2; return 1; }
  {
    echo "# The program's own files: size in bytes, SHA-256, name. The game checks them as it starts; unpacking it again mends one that differs."
    jq -r '(.libraries | with_entries(select(.value.type != "runtimepack")) | keys) as $own
      | .targets[] | to_entries[] | select(.key as $name | $own | index($name)) | .value
      | (.runtime // {}), (.native // {}) | keys[]' "$deps" | sed 's|.*/||' | grep -v '\.pdb$' | sort -u | while read -r name; do
      [ -f "$folder/$name" ] || { echo "$deps names $name, which is not in $folder." >&2; return 1; }
      printf '%s %s %s\n' "$(stat -c %s "$folder/$name")" "$(sha256sum "$folder/$name" | cut -d' ' -f1)" "$name"
    done
  } >"$folder/program-files.txt"
}
