# Runs the tests of every project under tests/ in the solution, all projects at once, each project's output shown whole when it
# ends; then says how long each took. Arguments go to every `dotnet test`. Fails when any project fails.
run_test_projects() {
  local projects=() project
  mapfile -t projects < <(dotnet sln Zenthra.slnx list | grep '^tests/.*\.csproj$')
  local results
  results=$(mktemp -d)
  local started
  started=$(date +%s%N)
  for project in "${projects[@]}"; do
    (
      local name begin status=0
      name=$(basename "$project" .csproj)
      begin=$(date +%s%N)
      dotnet test "$project" -c Release --no-build "$@" >"$results/$name.log" 2>&1 || status=$?
      echo "$status $((($(date +%s%N) - begin) / 1000000))" >"$results/$name.result"
      flock "$results" cat "$results/$name.log"
    ) &
  done
  wait

  local failed=0 name status milliseconds
  echo
  echo "Time per test project:"
  for project in "${projects[@]}"; do
    name=$(basename "$project" .csproj)
    read -r status milliseconds <"$results/$name.result"
    printf '  %-24s %8s  %s\n' "$name" "$(seconds_of "$milliseconds")" "$([ "$status" -eq 0 ] && echo passed || echo FAILED)"
    [ "$status" -eq 0 ] || failed=1
  done
  printf '  %-24s %8s\n' "all, side by side" "$(seconds_of $((($(date +%s%N) - started) / 1000000)))"
  rm -rf "$results"
  return "$failed"
}

# 83400 -> "1 m 23 s"; 5300 -> "5.3 s".
seconds_of() {
  local milliseconds=$1
  if [ "$milliseconds" -ge 60000 ]; then
    echo "$((milliseconds / 60000)) m $((milliseconds % 60000 / 1000)) s"
  else
    echo "$((milliseconds / 1000)).$((milliseconds % 1000 / 100)) s"
  fi
}
