#!/usr/bin/env bash
# Fuzzes one target with afl-fuzz for a fixed time: fuzz/run.sh TARGET SECONDS
# Needs Debian's afl++ (apt-get install afl++). Findings stay in $FUZZ_WORK/TARGET (default /tmp/tellumo-fuzz).
set -euo pipefail
cd "$(dirname "$0")/.."

if [ $# -ne 2 ]; then
  echo "usage: fuzz/run.sh TARGET SECONDS" >&2
  exit 2
fi
target=$1 seconds=$2
corpus=fuzz/corpus/$target
if [ ! -d "$corpus" ]; then
  echo "no corpus for target '$target' (targets: $(ls fuzz/corpus | tr '\n' ' '))" >&2
  exit 2
fi
command -v afl-fuzz >/dev/null || { echo "afl-fuzz is missing: apt-get install afl++" >&2; exit 2; }

work=${FUZZ_WORK:-/tmp/tellumo-fuzz}/$target
rm -rf "$work"
mkdir -p "$work"
# The targets write and flush small files on every execution; memory takes that far faster than a disk.
scratch=$(mktemp -d "$( [ -d /dev/shm ] && echo /dev/shm || echo "$work")/tellumo-fuzz-$target.XXXXXX")
trap 'rm -rf "$scratch"' EXIT

# Instrumentation rewrites assemblies in place, so it works on a copy of a fresh publish.
dotnet tool restore >/dev/null
dotnet publish fuzz/Tellumo.Fuzz -c Release -o "$work/publish" -v quiet -nologo
cp -r "$work/publish" "$work/bin"
for assembly in Tellumo.Engine Tellumo.Formats Tellumo.App Tellumo.ContentServer Tellumo; do
  dotnet sharpfuzz "$work/bin/$assembly.dll" >/dev/null
done

# dotnet itself carries no afl instrumentation; the instrumented assemblies report through SharpFuzz.
export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_NO_AFFINITY=1 AFL_SKIP_CPUFREQ=1
export AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_FORKSRV_INIT_TMOUT=60000
# One core: the fuzzer stays within its share, and parallel asset decoding stays in one order, so coverage is stable.
export DOTNET_PROCESSOR_COUNT=1
export TMPDIR="$scratch" DOTNET_CLI_TELEMETRY_OPTOUT=1
afl-fuzz -V "$seconds" -t 10000 -m none -i "$corpus" -o "$work/findings" -- "$(command -v dotnet)" "$work/bin/Tellumo.Fuzz.dll" "$target" >"$work/afl.log" 2>&1 || {
  echo "afl-fuzz failed; the end of $work/afl.log:" >&2
  tail -n 20 "$work/afl.log" >&2
  exit 1
}

stats=$work/findings/default/fuzzer_stats
stat() { sed -n "s/^$1 *: *//p" "$stats"; }
crashes=$(stat saved_crashes)
echo "$target: $(stat execs_done) executions in $(stat run_time) s ($(stat execs_per_sec)/s), corpus $(stat corpus_count), coverage $(stat bitmap_cvg), stability $(stat stability)"
echo "$target: $crashes crashes, $(stat saved_hangs) hangs"
if [ "$crashes" != 0 ]; then
  echo "crash inputs: $work/findings/default/crashes/ (replay one: dotnet run --project fuzz/Tellumo.Fuzz -- replay $target FILE)"
fi
