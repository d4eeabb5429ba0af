// Each test builds its own engine, and every piece of run state lives on it: test classes run in parallel.
