#!/usr/bin/env bash
# A Slurm array job that plays one simulator run in 10 shards, one task each, writing the shard files to a shared
# directory: `sbatch deploy/simulate.sbatch`, then, once all tasks are done,
# `dotnet /opt/drovana/drovana.dll simulate merge "$SHARDS" --out report` (or submit the merge with
# `--dependency=afterok:JOBID`). Every task must get the same --spins, --threads and --seed; --threads counts the
# run's streams, a shard plays threads / array size of them, one thread each, so ask for that many cores.
#SBATCH --job-name=drovana-simulate
#SBATCH --array=0-9
#SBATCH --cpus-per-task=15
#SBATCH --mem=1G
#SBATCH --time=00:30:00
#SBATCH --output=drovana-simulate-%A-%a.log
set -euo pipefail

SHARDS="${SHARDS:-$HOME/drovana-shards/$SLURM_ARRAY_JOB_ID}"
mkdir -p "$SHARDS"
exec dotnet /opt/drovana/drovana.dll simulate \
  --spins 10000000000 --threads 150 --seed 2026 \
  --shard "${SLURM_ARRAY_TASK_ID}/${SLURM_ARRAY_TASK_COUNT}" --out "$SHARDS"
