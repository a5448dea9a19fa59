#!/usr/bin/env bash
# The backend bench through PgBouncer in transaction mode, at 1, 2 and 4 servers on one PostgreSQL, each run on a
# fresh database. Loopback only; each run is bounded (warm-up + --seconds, 10 by default), the whole script by a
# timeout. Needs Debian's postgresql and pgbouncer packages and root (PgBouncer itself runs as the postgres user).
# usage: bench/backend-pgbouncer.sh [--clients 200] [--seconds 10] [--servers "1 2 4"] [--pool 16] [--bouncer-pool 20]
# (--pool: connections each server may open to PgBouncer; --bouncer-pool: PgBouncer's connections to PostgreSQL)
set -euo pipefail
cd "$(dirname "$0")/.."

clients=200 seconds=10 counts="1 2 4" pool=16 bouncer_pool=20
while [ $# -gt 0 ]; do
  case "$1" in
    --clients) clients=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    --servers) counts=$2; shift 2 ;;
    --pool) pool=$2; shift 2 ;;
    --bouncer-pool) bouncer_pool=$2; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done
command -v pgbouncer >/dev/null || { echo "pgbouncer is not installed (apt-get install pgbouncer)" >&2; exit 2; }
as_postgres() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else sudo -u postgres "$@"; fi; }

pg_lsclusters -h | while read -r version cluster _; do pg_ctlcluster "$version" "$cluster" start >/dev/null 2>&1 || true; done
for _ in $(seq 30); do pg_isready -q -h /var/run/postgresql && break; sleep 1; done

dotnet build -c Release bench/Brimlode.Bench -nodeReuse:false -v q >/dev/null

work=$(mktemp -d /tmp/brimlode-pgbouncer.XXXXXX)
chown postgres "$work"
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
database=brimlode_bench_$$
cleanup() {
  stop_pgbouncer
  as_postgres dropdb --if-exists "$database" >/dev/null 2>&1 || true
  rm -rf "$work"
}
trap cleanup EXIT

# Every client logs in as the one database user: auth_type "any" takes the user from the database line. The
# servers' pools are PgBouncer's clients; PgBouncer keeps at most default_pool_size connections to PostgreSQL.
cat >"$work/pgbouncer.ini" <<INI
[databases]
brimlode = host=/var/run/postgresql dbname=$database user=postgres

[pgbouncer]
listen_addr = 127.0.0.1
listen_port = $port
unix_socket_dir =
auth_type = any
pool_mode = transaction
max_client_conn = 2000
default_pool_size = $bouncer_pool
logfile = $work/pgbouncer.log
pidfile = $work/pgbouncer.pid
ignore_startup_parameters = extra_float_digits
INI

stop_pgbouncer() {
  if [ -f "$work/pgbouncer.pid" ]; then
    kill "$(cat "$work/pgbouncer.pid")" 2>/dev/null || true
    for _ in $(seq 50); do [ -f "$work/pgbouncer.pid" ] || break; sleep 0.1; done
  fi
}

for servers in $counts; do
  as_postgres createdb "$database"
  as_postgres pgbouncer -d "$work/pgbouncer.ini"
  for _ in $(seq 50); do [ -f "$work/pgbouncer.pid" ] && break; sleep 0.1; done
  echo
  echo "== $servers server(s) through PgBouncer (transaction mode, at most $pool connections per server, $bouncer_pool to PostgreSQL)"
  timeout 180 dotnet bench/Brimlode.Bench/bin/Release/net10.0/Brimlode.Bench.dll backend --engine postgres --pgbouncer \
    --servers "$servers" --clients "$clients" --seconds "$seconds" \
    --postgres "Host=127.0.0.1;Port=$port;Database=brimlode;Username=bench;Maximum Pool Size=$pool" || echo "(the run above reported failures)"
  stop_pgbouncer
  as_postgres dropdb --if-exists "$database"
done
