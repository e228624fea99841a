# Sourced by the bench scripts once they have set $here (their own folder): $root is this
# checkout, release_build CHECKOUT... builds the game in Release in each checkout given, and
# game_dir CHECKOUT names the folder that build lands in.
root=$(cd "$here/../.." && pwd)

release_build() {
  for checkout in "$@"; do
    dotnet build "$checkout/src/Hushwood.Desktop" -c Release -v q -nologo >/dev/null
  done
}

game_dir() { echo "$1/src/Hushwood.Desktop/bin/Release/net10.0"; }
