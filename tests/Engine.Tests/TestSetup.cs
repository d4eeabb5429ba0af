// Every test builds its own engine, and all per-run state lives on it: test classes run in parallel.
