# Builds a project in Release, and shows the build's output only when it fails.
build_quietly() {
  local output
  if ! output=$(dotnet build "$1" -c Release -nologo 2>&1); then
    echo "$output" >&2
    return 1
  fi
}
